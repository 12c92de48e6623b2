using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Shop;

namespace Railvault.UI.Run;

/// <summary>Explains the board, or where to get more of them, and gives three away.</summary>
public sealed class TutorialHoverboardPopup : TutorialPopup
{
    private bool hasUsedBoard;

    protected override Characters.CharacterType Speaker => Characters.CharacterType.zoviv;
    protected override StringID FirstText =>
        hasUsedBoard ? StringID.UI_SCREEN_TUTORIALHOVERBOARDPOPUP11 : StringID.UI_SCREEN_TUTORIALHOVERBOARDPOPUP1;
    protected override string ReportedName =>
        "POPUP Screen " + (hasUsedBoard ? "GuidelineHoverboardNeverBought" : "GuidelineHoverboardNeverUsed");

    public override void Show()
    {
        hasUsedBoard = Achievements.Instance.GetNumberOfHoverboardsUsed() != 0;
        base.Show();
        BuyHoverboardButton.s_hoverBoardNum = TutorialButton.NUMBER_OF_FREE_HOVERBOARDS;
    }

    public override void OkClicked()
    {
        PlayerInfo.Instance.IncreaseUpgradeAmount(PowerupType.hoverboard, TutorialButton.NUMBER_OF_FREE_HOVERBOARDS);
        base.OkClicked();
    }

    private const int TutorialHoverboardGift = 3;

    /// <summary>Going back still hands over the gift, and brings up the boards' popup in its place.</summary>
    protected internal override bool TakeBackKey(UIScreenController screens, string name)
    {
        PlayerInfo.Instance.IncreaseUpgradeAmount(PowerupType.hoverboard, TutorialHoverboardGift);
        screens.QueuePopup(UIScreens.HOVERBOARD_POPUP);
        screens.ClosePopup();
        return false;
    }
}
