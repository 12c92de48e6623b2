/*
 * Holds the screen type and render mode that other panels read through gameMainMenuPanel, which
 * finds nothing until OnShow has registered this panel with the App.
 */
namespace Railvault.Account;

// PENDING: account
public sealed class GameMainMenuPanel : BasePanel
{
    public enum ScreenType
    {
        Horizontal,
        Vertical,
    }

    public enum CharacterRenderMode
    {
        Normal,
        Game2DMode,
        Game3DMode,
    }

    public ScreenType screenType;
    public CharacterRenderMode renderModeType;

    public static GameMainMenuPanel? gameMainMenuPanel => App.Find<GameMainMenuPanel>();

    public override void OnShow(params object[] args) => App.Set(this);
}
