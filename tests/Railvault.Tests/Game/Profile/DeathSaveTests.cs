/*
 * Checks that a crash leaves what the run collected in the profile file on disk, without the
 * profile in memory being reloaded on the way.
 */
using Railvault.Catalog;
using Railvault.Core;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Tests.Support;

namespace Railvault.Tests.Profile;

public class DeathSaveTests
{
    [Fact]
    public void Dying_saves_what_the_run_has_brought_and_loads_nothing()
    {
        using var game = TestGame.InFullStride();
        var player = PlayerInfo.Instance;
        player.Save();
        var themes = player.HoverboardCustomizationData;
        game.Collect(PowerupType.saveMeToken);

        game.Crash();
        game.AdvanceUntil(() => Game.Instance.gamePlayer == Game.GamePlayer.Die);

        var saved = ProfileRecord.FromBytes(FileUtil.Load(PlayerInfo.GetSavePath(), PlayerInfo.SECRET));
        Assert.Equal($"{Globals.INITIAL_AMOUNT_OF_KEYS + 1}", saved.Texts["AmountOfKeys"]);
        // A reload would be expected to replace this object, so finding the same one stands for no
        // load.
        Assert.Same(themes, player.HoverboardCustomizationData);
    }
}
