/*
 * Adds a purchase widget to the character's explanation, made on the first showing and kept for
 * later ones.
 */
using Railvault.Catalog;
using Railvault.Shop;

namespace Railvault.UI.Run;

/// <summary>Explains the double-coins upgrade and offers it.</summary>
public sealed class TutorialDoubleCoinsPopup : TutorialPopup
{
    public required Label topTitle;
    public required Template doubleCoinsPrefab;

    /// <summary>Where the purchase widget goes.</summary>
    public required Node offerPlace;

    private Node? doubleCoins;

    protected override Characters.CharacterType Speaker => Characters.CharacterType.halloweenCharacter01;
    protected override StringID FirstText => StringID.UI_SCREEN_CHANGE;

    public override void Show()
    {
        base.Show();
        topTitle.Text = Strings.Get(StringID.PRIZE_MB_POPUP_COINS);
        // The labels are written on each showing, but a second Instantiate would put another
        // widget in the same place.
        if (doubleCoins is not null)
            return;
        doubleCoins = doubleCoinsPrefab.Instantiate(offerPlace);
        doubleCoins.GetInChildren<DoubleCoinUpgradeHelper>()?.Init();
    }

    /// <summary>
    /// Closes without the close report that the base method would log.
    /// </summary>
    public override void CloseClicked() => UIScreenController.Instance.ClosePopup();
}
