/*
 * Gathers the flaws SoundsCommand finds in its sounds, expecting none.
 */
using Railvault.Workbench;

namespace Railvault.Tests.Content;

public class SoundBankTests
{
    [Fact]
    public void No_sound_is_silent_clips_or_clicks() => Assert.Empty(SoundsCommand.AllSounds.SelectMany(SoundsCommand.Flaws));
}
