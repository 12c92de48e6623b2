/*
 * Builds the gallery's pictures of the upgrade shop, its permanent power-ups, the awards screen
 * and the stickers that events and awards put on menus. Shop is the usual route: it prepares a
 * returning player, applies an optional arrangement to the profile, opens the screen and then runs
 * an optional driver. OpenDuring starts an event before the screen opens, and other drivers reach
 * a popup through the buttons a player would press. RaiseTiers and EarnAwards write to
 * PlayerInfo.Instance, so they run as preparation, ahead of the screens that read it.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.UI.Collection;

namespace Railvault.Workbench;

/// <summary>The upgrade shop, the awards and the menu stickers.</summary>
public sealed class UpgradeExhibits : IExhibitSource
{
    public IEnumerable<Exhibit> Exhibits() =>
        [
            ScreenExhibit.Screen(UIScreens.UPGRADE_SCREEN),
            Shop("UpgradesUI_shop-box", UIScreens.UPGRADE_SCREEN, game => game.Unfold(PowerupType.mysterybox)),
            Shop("UpgradesUI_shop-skip", UIScreens.UPGRADE_SCREEN, game => game.Unfold(PowerupType.skipmission3)),
            Shop("UpgradesUI_shop-boards", UIScreens.UPGRADE_SCREEN, game => game.BuyUpgrade(PowerupType.hoverboard, thenWait: 0.4f)),
            Shop(
                "UpgradesUI_shop-packs",
                UIScreens.UPGRADE_SCREEN,
                arrange: () => OnlineSettings.instance.Override("IsHoverboardCoinBuyOn", "false")
            ),
            Shop("UpgradesUI_shop_Permanent", UIScreens.UPGRADE_PERMANENT_SCREEN, arrange: RaiseTiers),
            Shop(
                "UpgradesUI_shop_Permanent-open",
                UIScreens.UPGRADE_PERMANENT_SCREEN,
                game => game.Unfold(PowerupType.coinmagnet),
                RaiseTiers
            ),
            ScreenExhibit.Of("UpgradesUI_shop-jackpot", game => OpenDuring(game, RVEventType.BiggerJackpot, UIScreens.UPGRADE_SCREEN)),
            ScreenExhibit.Of(
                "UpgradesUI_shop_Permanent-jackpot",
                game => OpenDuring(game, RVEventType.BiggerJackpot, UIScreens.UPGRADE_PERMANENT_SCREEN)
            ),
            ScreenExhibit.Of("AwardsScreen-stickers", game => OpenDuring(game, RVEventType.CharacterDay, UIScreens.AWARDS_SCREEN)),
            ScreenExhibit.Of(UIScreens.UPGRADE_POPUP, OpenQuickShop),
            ScreenExhibit.Of(
                UIScreens.UPGRADESPERMANENT_POPUP,
                OpenPowerUpsFromTheTournament,
                (Action)ScreenDriver.AsReturningPlayer + RaiseTiers,
                HeadlessGame.DefaultSettings with
                {
                    Offline = false,
                }
            ),
            ScreenExhibit.Popup(UIScreens.AWARDS_POPUP),
            Shop(UIScreens.AWARDS_SCREEN, UIScreens.AWARDS_SCREEN, arrange: EarnAwards),
            Shop("AwardsScreen-collected", UIScreens.AWARDS_SCREEN, CollectOne, EarnAwards),
            Shop("AwardsScreen-finished", UIScreens.AWARDS_SCREEN, ShowFinishedAndLocked, EarnAwards),
            ScreenExhibit.Of("FrontUI-award-sticker", _ => { }, prepare: (Action)ScreenDriver.AsReturningPlayer + EarnAwards),
        ];

    /// <summary>
    /// Adding null to a delegate leaves it unchanged, so both extras may be left out. For the
    /// collected awards the order is AsReturningPlayer, EarnAwards, opening the screen, CollectOne;
    /// the arrangement therefore works on the returning player's profile.
    /// </summary>
    private static Exhibit Shop(string name, ScreenKey screen, Action<HeadlessGame>? drive = null, Action? arrange = null) =>
        ScreenExhibit.Of(name, (game => game.OpenScreen(screen)) + drive, ScreenDriver.AsReturningPlayer + arrange);

    private static void OpenDuring(HeadlessGame game, RVEventType type, ScreenKey screen)
    {
        // The event starts before the front is reached, so both the front and the screen opened
        // after it find it running. The character's name is passed as text for each type of event.
        game.StartEvent(type, $"{Characters.CharacterType.lionMan}");
        game.ReachFront();
        game.OpenScreen(screen);
    }

    private static void RaiseTiers()
    {
        // The numbers are steps to climb, not tiers to reach: each call raises the tier by one
        // from wherever the profile stands.
        foreach (var (type, tiers) in new[] { (PowerupType.jetpack, 2), (PowerupType.supersneakers, 6), (PowerupType.coinmagnet, 4) })
        {
            for (var tier = 0; tier < tiers; tier++)
                PlayerInfo.Instance.IncreasePowerupTier(type);
        }
    }

    private static void OpenQuickShop(HeadlessGame game)
    {
        // The quick shop is opened from its button on the game-over screen, so a run has to end
        // first.
        game.ReachGameOver(score: 8_420, coins: 214);
        game.Press("QuickBoosts");
        game.Unfold(PowerupType.scorebooster);
    }

    /// <summary>The tournament's list offers the power-ups under the player's own row.</summary>
    private static void OpenPowerUpsFromTheTournament(HeadlessGame game)
    {
        game.OpenScreen(UIScreens.TOPRUN_SCREEN);
        // The button belongs to a list that may take a while to arrive, so the driver waits until
        // it can be pressed instead of for a fixed time.
        game.AdvanceUntil(() => game.CanPress("UpgradesButton"));
        game.Press("UpgradesButton");
        game.Advance(1);
    }

    private static void EarnAwards()
    {
        var player = PlayerInfo.Instance;
        // Marks the introduction as seen, so that its popup does not cover the awards.
        player.hasShownAwardsIntroductionPopup = true;
        player.stats[Stat.PickupPowerup] = 150;
        player.stats[Stat.HavePowerupsActive] = 3;
        player.stats[Stat.Headphones] = 1;
    }

    /// <summary>
    /// Presses Collect once for every award the loop yields, not just one; the award itself is
    /// unused and only counts the presses. Each celebration is finished before the next press, as
    /// it would otherwise stand in the way. With nothing to collect, only the final wait remains.
    /// </summary>
    private static void CollectOne(HeadlessGame game)
    {
        foreach (var _ in AwardsManager.Instance.GetAwardsForState(AwardState.Collectible))
        {
            game.Press("Collect");
            game.FinishCelebration();
        }
        game.Advance(1.6f);
    }

    // No award that needs a login is on offer, so its cell is put in by hand.
    private static void ShowFinishedAndLocked(HeadlessGame game)
    {
        var (screen, position) = (game.Screen<AwardsScreen>(), 99);
        // Paid out before LoadAwards, so the reloaded list already shows the award as finished.
        // The extra cell goes in after the reload, which could otherwise drop it.
        AwardsManager.Instance[AwardId.HAVE_X_POWERUPS_ACTIVE].RewardPayedOut();
        screen.LoadAwards();
        screen.InsertAndSetupCellForMission(AwardsManager.Instance[AwardId.NUDGE_X_FRIENDS], ref position);
        // The jump to the end of the range brings the last cells into view, and one step lets the
        // screen take up the new position.
        screen.scroller.JumpTo(screen.scroller.Range.Max);
        game.Step();
    }
}
