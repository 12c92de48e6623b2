/*
 * Checks what the player is told, and what is kept, when saves on disk cannot be read or written.
 * Both tests run a whole game on its own data folder, cause the trouble there, wait for the
 * message on screen and then look at what survived.
 */
using Railvault.Profile;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Profile;

public sealed class SaveTroubleTests
{
    private static PlayerInfo Player => PlayerInfo.Instance;

    [Fact]
    public void Unreadable_saves_are_set_aside_at_once_and_the_player_is_told_where()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        Player.amountOfCoins = 777;
        Player.Save();
        // Overwrites every file that starts with playerdata, so no intact copy is left there to
        // load from.
        foreach (var slot in Directory.GetFiles(game.DataFolder, "playerdata*"))
            File.WriteAllText(slot, "damaged");

        game.Restart(killed: true);
        game.ReachMainMenu();
        game.AdvanceUntil(() => game.ShownTexts().Any(text => text.Contains("could not be read") && text.Contains(game.DataFolder)));
        Assert.NotEmpty(Directory.GetFiles(game.DataFolder, "*.unreadable"));
        // Saving again must not touch the files set aside, so this comes before the check that
        // they still hold the damaged text.
        Player.Save();
        Assert.All(Directory.GetFiles(game.DataFolder, "*.unreadable"), keepsake => Assert.Equal("damaged", File.ReadAllText(keepsake)));
    }

    [FullDiskFact]
    public void A_full_disk_is_told_to_the_player_and_saving_goes_on_once_there_is_room()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        using var disk = new RealFullDisk(game.DataFolder);
        disk.Fill();
        Player.ResetHighestScoreTo(4321);
        Player.SaveIfDirty();
        game.AdvanceUntil(() => game.ShownTexts().Any(text => text.Contains("could not be saved")));
        // The failed save has to leave the flag set, because the SaveIfDirty after the disk is
        // freed has no new change to prompt it.
        Assert.True(Player.dirty);

        disk.Free();
        Player.SaveIfDirty();
        game.AdvanceUntil(() => game.ShownTexts().Any(text => text.Contains("saved again")));
        game.Restart(killed: true);
        game.ReachMainMenu();
        Assert.Equal(4321, Player.highestScore);
    }
}
