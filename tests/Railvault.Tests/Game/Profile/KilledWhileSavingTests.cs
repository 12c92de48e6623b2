/*
 * Runs the torture command with three kills and expects nothing reported.
 */
using Railvault.Workbench;

namespace Railvault.Tests.Profile;

public class KilledWhileSavingTests
{
    [Fact]
    public void A_killed_process_loses_no_finished_save() => Assert.Empty(TortureCommand.Torture(kills: 3));
}
