using Microsoft.Extensions.Time.Testing;
using Railvault.Server;

namespace Railvault.Workbench;

/// <summary>The popup of each kind of activity, with the list that the game server runs for that kind's week.</summary>
public sealed class ActivityExhibits : IExhibitSource
{
    private static readonly (int Kind, string Look)[] Kinds =
    [
        (SpecificActivitySystem.CharacterTarget, "characters"),
        (SpecificActivitySystem.ActivityItems, "prize-tiers"),
        (SpecificActivitySystem.MoonCakes, "score"),
        (SpecificActivitySystem.BoardTarget, "boards"),
        (SpecificActivitySystem.GreatWall, "veziz-adur"),
        (SpecificActivitySystem.CollectModels, "collect"),
        (SpecificActivitySystem.PartnerVideo, "partner"),
    ];

    public IEnumerable<Exhibit> Exhibits() =>
        Kinds
            .Select(kind => ScreenExhibit.Of($"activity-{kind.Look}", game => Show(game, kind.Kind)))
            .Append(
                ScreenExhibit.Of(
                    "activity-partner-rules",
                    game =>
                    {
                        Show(game, SpecificActivitySystem.PartnerVideo);
                        game.Press("Rules");
                        game.Advance(0.5f);
                    }
                )
            );

    private static void Show(HeadlessGame game, int kind)
    {
        var folder = Directory.CreateTempSubdirectory("railvault-activities-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "activity-kind"), $"{kind}");
            var secrets = Secrets.Create();
            using (var server = LocalServer.Start(folder, secrets, new FakeTimeProvider(game.Clock.GetUtcNow())))
            {
                App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = secrets.RequestSalt });
                var done = false;
                ActivityDataManager.instance.AddOnFinishedDownloadingOnlineSettingsHandler(() => done = true);
                ActivityDataManager.instance.DownloadNow();
                game.AdvanceUntil(() => done);
            }
            // Some targets are reached already.
            if (SpecificActivity.Instance.items is [var first, ..])
                first.hasFinished = true;
            PlayerInfo.Instance.curActivityItemNum = 25;
            ScoreActivityManager.Instance.CurrentScore = 45_000;
            // The first target's prize is claimed already.
            App.Preferences.SetInt(ScoreActivityManager.SAVE_COLLECT_AWARD_KEY + 0, 1);
            YoukuActivityManager.Instance.LoadData(LenientJson.Parse("""{"collectNum":30}"""));
            game.OpenPopup(ActivityPopup.PopupName(kind)!.Value);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
