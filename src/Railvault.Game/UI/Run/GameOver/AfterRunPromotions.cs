/*
 * Keeps a queue of popup names and shows the front one after a run, then moves it to the back.
 * Choose must run before ShowNext: it updates which offers are wanted and rebuilds the queue if it
 * is empty or holds something that no longer applies. ShowNext trusts the queue and doesn't check
 * again. Three entries are Offer objects with their own state, while the restore and gift popups
 * are queued by name alone.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Shop;

namespace Railvault.UI.Run;

/// <summary>The offers that follow a run: at most one each time, taking turns, and none on a device without a SIM card.</summary>
public sealed class AfterRunPromotions
{
    private sealed class Offer(string name, Action show)
    {
        public string Name => name;
        public bool IsWanted { get; set; }
        /// <summary>
        /// Held in memory only, so the once-a-launch limit lasts as long as this object.
        /// </summary>
        private bool WasShown { get; set; }

        /// <param name="frequency">A <see cref="PopupFrequency"/>; any other number means every time.</param>
        public bool MayShow(int frequency, bool wasShownToday) =>
            frequency switch
            {
                PopupFrequency.OnceADay => !wasShownToday,
                PopupFrequency.OnceALaunch => !WasShown,
                _ => true,
            };

        public void Show()
        {
            (WasShown, IsWanted) = (true, false);
            show();
        }
    }

    /// <summary>
    /// The name only identifies the offer in the queue; the action is what opens the popup.
    /// </summary>
    private readonly Offer doubleCoins = new("DoubleCoinPopup", () => FirstPayPopup.ShowIfNeeded());
    private readonly Offer character = new(UIScreens.EVENTS_POPUP2, () => CharactersAdPopup.ShowIfNeeded());
    private readonly Offer board = new(UIScreens.RVEVENTSPOPUPAD, ShowBoardOffer);
    private readonly Queue<string> gameoverPopup = [];

    /// <summary>The popups in the order of their turns.</summary>
    public IReadOnlyCollection<string> Rotation => gameoverPopup;

    private static bool AreAllowed => Nimbro.getSimCardType() != Nimbro.SIM_TYPE_UNKNOWN;
    private static bool WantsGiftPackage => CustomizationDataManager.instance.shouldShowPopupInGoverUI();
    private static bool WantsRestoreOffer =>
        RestorePurcharsePopup.Exists && !PlayerInfo.Instance.HasUnlockedRestore && OnlineSettings.instance.shouldShowRestorePopup;
    private Offer[] Offers => [doubleCoins, character, board];

    /// <summary>Decides which offers apply. The turns go on undisturbed unless one of them no longer does.</summary>
    public void Choose()
    {
        DecideOffers();
        if (AreAllowed && (gameoverPopup.Count == 0 || IsStale()))
            Rebuild();
    }

    public void ShowNext()
    {
        if (!AreAllowed)
            return;
        // Emptying the queue ends this call without a popup, and also makes the next allowed
        // Choose rebuild it.
        if (ParentsModelManager.Instance.IsOn)
            gameoverPopup.Clear();
        if (!gameoverPopup.TryDequeue(out var name))
            return;
        if (Offers.FirstOrDefault(offer => offer.Name == name) is { } offer)
            offer.Show();
        else if (name == UIScreens.RESTORE_POPUP)
            UIScreenController.Instance.QueuePopup(UIScreens.RESTORE_POPUP);
        else if (name == UIScreens.RECHARGEPACKAGE_POPUP)
            UIScreenController.Instance.QueuePopup(UIScreens.RECHARGEPACKAGE_POPUP);
        // The name goes back whatever the action did. A queue of A, B, C becomes B, C, A.
        gameoverPopup.Enqueue(name);
        // Stores the popup whose turn comes next, not the one just shown. With a single entry they
        // are the same.
        PlayerInfo.Instance.LastShowGameOverPopup = gameoverPopup.Peek();
    }

    // Only the board offer is withdrawn again; the others stay wanted until they have been shown.
    private void DecideOffers()
    {
        var (player, config, settings) = (PlayerInfo.Instance, PopupManager.instance, OnlineSettings.instance);
        // Plain assignment, so each call decides afresh. An empty board list counts as all
        // unlocked and gives no offer.
        board.IsWanted =
            board.MayShow(config.showHoverboardAdTimes, player.HasShownBoardAdPopupToday)
            && settings.ShowHoverboardAd
            && !Hoverboards.game_over_ad_board_list.All(player.isHoverboardUnlocked);
        // Once wanted, it stays so even if a condition here later fails; only Show clears it.
        doubleCoins.IsWanted |=
            doubleCoins.MayShow(config.showDoubleCoinsTimes, player.HasShownDoubleCoinsPopupToday)
            && !player.hasDoubleCoins
            && settings.DoubleCoinsPopupInGameOver;
        character.IsWanted |=
            CharactersAdManager.ActiveEventType() == RVEventType.ExpiredLimitedCharacter
            && character.MayShow(config.showCharacterAdTimes, player.HasShownEventPopupToday)
            && settings.ShowCharacterAdInGameOverUI;
    }

    /// <summary>
    /// Looks only for entries to remove. An offer that becomes wanted while the queue is still
    /// valid waits for the next rebuild.
    /// </summary>
    private bool IsStale() =>
        Offers.Any(offer => !offer.IsWanted && gameoverPopup.Contains(offer.Name))
        || (gameoverPopup.Contains(UIScreens.RECHARGEPACKAGE_POPUP) && !WantsGiftPackage)
        || (gameoverPopup.Contains(UIScreens.RESTORE_POPUP) && PlayerInfo.Instance.HasUnlockedRestore && Globals.hasSIM());

    /// <summary>
    /// The order here is the order of turns. The restore popup takes the place of double coins, so
    /// one rebuild never queues both.
    /// </summary>
    private void Rebuild()
    {
        gameoverPopup.Clear();
        if (!doubleCoins.IsWanted && WantsRestoreOffer)
            gameoverPopup.Enqueue(UIScreens.RESTORE_POPUP);
        foreach (var offer in Offers.Where(offer => offer.IsWanted))
            gameoverPopup.Enqueue(offer.Name);
        if (WantsGiftPackage)
            gameoverPopup.Enqueue(UIScreens.RECHARGEPACKAGE_POPUP);
    }

    private static void ShowBoardOffer()
    {
        RVEventsPopupAd.shared.shouldCallShow = true;
        RVEventsPopupAd.ShowIfNeeded();
    }
}
