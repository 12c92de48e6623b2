using System.Text.Json;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Workbench;

public sealed class TourTests
{
    [LinuxFact]
    public void A_first_launch_and_two_players_meeting_on_its_server_can_be_played_through_in_the_window()
    {
        var folder = Directory.CreateTempSubdirectory("railvault-tour-");
        try
        {
            using var tour = new ChildProgram(null, "dotnet", [typeof(TourCommand).Assembly.Location, "tour", "--out", folder.FullName]);
            var (exitCode, output, errors) = tour.Finish();

            Assert.True(exitCode == 0, errors);
            var report = JsonDocument.Parse(output.Split('\n')[^1]).RootElement;
            Assert.Equal(0, report.GetProperty("faults").GetInt32());
            Assert.Equal(folder.GetFiles("???-*.png").Length, report.GetProperty("steps").GetInt32());
            Assert.Single(folder.GetFiles("*-front-second-launch.png"));
            Assert.Single(folder.GetFiles("*-ann-collects-from-bob.png"));
            Assert.Single(folder.GetFiles("*-cleo-with-anns-progress.png"));
            Assert.Single(folder.GetFiles("*-ann-back-after-the-kick.png"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [LinuxFact]
    public void A_first_launch_can_be_played_through_by_pointer_alone_leaving_every_screen_by_a_click()
    {
        var folder = Directory.CreateTempSubdirectory("railvault-tour-");
        try
        {
            using var tour = new ChildProgram(
                null,
                "dotnet",
                [typeof(TourCommand).Assembly.Location, "tour", "--pointer", "--out", folder.FullName]
            );
            var (exitCode, output, errors) = tour.Finish();

            Assert.True(exitCode == 0, errors);
            var report = JsonDocument.Parse(output.Split('\n')[^1]).RootElement;
            Assert.Equal(0, report.GetProperty("faults").GetInt32());
            Assert.Single(folder.GetFiles("*-front-second-launch.png"));
            var left = report.GetProperty("screens left").GetString()!.Split(' ').ToHashSet();
            Assert.Superset(
                new HashSet<string>
                {
                    "CelebrationPopup",
                    "SaveMePopup",
                    "CoinsUI_quick",
                    "NickNamePopup",
                    "SnackShopPanel",
                    "GameoverUI",
                    "FriendsUI",
                },
                left
            );
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
