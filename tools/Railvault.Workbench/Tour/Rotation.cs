using Railvault.Content.Tracks;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.UI.Run;
using Kind = Railvault.Run.SpawnSetup.SpawnPrefabType;

namespace Railvault.Workbench;

/// <summary>
/// Eight weeks of the live events and activities in the real window, on the game's own server: each week the calendar moves on, the
/// game fetches the week's settings and activity list, and the week's event popup, activity popup and any pickups of theirs in a run
/// are pictured.
/// </summary>
public sealed class Rotation(WindowedGame game, Album album)
{
    private const float SettleSeconds = 0.8f;
    private const int Weeks = 8;

    private static readonly Dictionary<int, Kind[]> ActivityPickups = new()
    {
        [SpecificActivitySystem.ActivityItems] = [Kind.ACollect],
        [SpecificActivitySystem.GreatWall] = [Kind.GreatWall],
        [SpecificActivitySystem.CollectModels] = [Kind.CollectModel1, Kind.CollectModel2, Kind.CollectModel3, Kind.CollectModel4],
        [SpecificActivitySystem.PartnerVideo] = [Kind.YoukuDebris],
    };

    public void Play()
    {
        game.AdvanceUntil(() => App.Find<UIScreenController>()?.GetTopScreenName() == UIScreens.FRONT_SCREEN, maxSeconds: 60);
        PlayerInfo.Instance.tutorialCompleted = true;
        for (var week = 1; week <= Weeks; week++)
        {
            Fetch();
            DismissPopups();
            ShowGreetings(week);
            var type = RVEventsManagerController.ActiveEventType();
            var kind = SpecificActivity.CurrentSortId ?? 0;
            game.Screen<FrontScreen>().EventsButtonClicked();
            SnapPopup($"week{week}-event-{type}");
            DismissPopups();
            game.Screen<FrontScreen>().OnClickActivityCenter();
            SnapPopup($"week{week}-activity-{kind}");
            DismissPopups();
            ShowOffer(week);
            var pickups = (type == RVEventType.SuperMysteryBox ? [Kind.SuperMysteryBox] : Array.Empty<Kind>())
                .Concat(ActivityPickups.GetValueOrDefault(kind, []))
                .Concat(OnlineSettings.instance.HasCollectActivityOn ? [Kind.YuanBao, Kind.HongBao] : [])
                .ToList();
            if (pickups.Count > 0)
                ShowPickups(week, pickups);
            if (kind == SpecificActivitySystem.MoonCakes)
                ClaimFirstScoreTarget(week);
            game.Clock.Advance(TimeSpan.FromDays(7));
        }
    }

    // As the game does on its next start.
    private void Fetch()
    {
        OnlineSettings.instance.DownloadNow();
        PopupManager.instance.DownloadNow();
        ActivityDataManager.instance.DownloadNow();
        game.Advance(2);
        RVEventsManagerController.instance.StartEventTimer();
        game.Advance(1);
    }

    // The pickups lie in a row ahead of the runner, close enough to be told apart.
    private void ShowPickups(int week, List<Kind> pickups)
    {
        game.StartRun();
        game.Advance(0.5f);
        var placed = new List<(SpawnSetup Setup, Node Point)>();
        for (var i = 0; i < pickups.Count; i++)
        {
            var setup = PickupManager.Instance.spawnSetups.Single(each => each.SPAWN_PREFAB_TYPE == pickups[i]);
            var point = new Node().At((i % 3 - 1) * 20, PieceSizes.PickupHeight, Character.Instance.z + 120 + 25 * i);
            setup.InstatiateSpawn(point);
            placed.Add((setup, point));
        }
        game.Advance(0.4f);
        album.Add(OnlineSettings.instance.HasCollectActivityOn ? $"week{week}-pickups-with-ingots-and-envelopes" : $"week{week}-pickups");
        // Not to lie ahead of the next run.
        foreach (var (setup, point) in placed)
            setup.RemovePoint(point);
        game.OpenScreen(UIScreens.PAUSE_SCREEN);
        game.Press("Home");
        game.Advance(0.5f);
        game.Press("Leave");
        game.AdvanceUntil(() => game.TopScreen == UIScreens.FRONT_SCREEN);
    }

    /// <summary>The week's greetings of the gift packages and of double coins, as the front screen's next launch brings them.</summary>
    private void ShowGreetings(int week)
    {
        string[] greetings = [UIScreens.CUSTOMIZE_NEW_POPUP, UIScreens.FIRST_PAY_POPUP];
        var arrivals = new ArrivalPopups();
        arrivals.FillIfNeeded();
        while (arrivals.Count > 0)
        {
            arrivals.RunNext();
            game.Advance(SettleSeconds);
            if (greetings.Contains(game.Popup))
                SnapPopup($"week{week}-greeting-{game.Popup}");
            DismissPopups();
        }
    }

    // The weeks take turns with the board offer and the returning characters.
    private void ShowOffer(int week)
    {
        if (PopupManager.instance.EntriesOf(PopupManager.PopType.Hoverboards).Any())
        {
            RVEventsPopupAd.shared.shouldCallShow = true;
            RVEventsPopupAd.ShowIfNeeded();
            SnapPopup($"week{week}-offer-boards");
        }
        else if (CharactersAdManager.IsAnyEventActive())
        {
            game.Screen<FrontScreen>().OnClickEventsPopup2();
            SnapPopup($"week{week}-offer-return");
        }
        DismissPopups();
    }

    // As if the week's runs had reached the first target.
    private void ClaimFirstScoreTarget(int week)
    {
        var activity = ScoreActivityManager.Instance;
        activity.CurrentScore = activity.ListScoreItem[0].scoreRequired;
        game.OpenPopup(UIScreens.SCORE_ACTIVITY_POPUP);
        SnapPopup($"week{week}-score-reached");
        game.Press("Claim0");
        SnapPopup($"week{week}-score-claimed");
        DismissPopups();
    }

    /// <summary>Pictures a popup that the step has opened; a step that opened none is a fault, not a picture of the front screen.</summary>
    private void SnapPopup(string step)
    {
        game.Advance(SettleSeconds);
        if (game.Popup == "")
            throw new InvalidOperationException($"Expected {step} to open a popup.");
        album.Add(step);
    }

    private void DismissPopups()
    {
        for (game.Advance(SettleSeconds); game.Popup is { Length: > 0 }; game.Advance(SettleSeconds))
        {
            if (game.IsCelebrating)
                game.FinishCelebration();
            else
                game.Screens.ClosePopup();
        }
    }
}
