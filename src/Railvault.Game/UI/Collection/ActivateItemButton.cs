/*
 * Carries the button's origin and a click callback that is reached through App, and takes the two
 * purchase answers without acting on them.
 */
namespace Railvault.UI.Collection;

// PENDING: collection
public sealed partial class ActivateItemButton
{
    public sealed class Shared
    {
        public Action? onClickSelectedButton;
    }

    public static Shared shared => App.Get<Shared>();

    public enum OriginStates
    {
        characters,
        boards,
        characterNameEventPopup,
    }

    public OriginStates activeOrigin;

    public void PurchaseSuccessful(bool isBoardTheme, int themeIndex) { }

    public void PurchaseFailure() { }
}
