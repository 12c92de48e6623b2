/*
 * Adds one chip loop and four babbled voice lines, for which KeeperSays turns a list of pitches
 * into Vowel partials and hands them to Effect as a single sound.
 */
using Railvault.Presentation;
using static Railvault.Content.Sounds.Foley;
using static Railvault.Content.Sounds.Instruments;
using static Railvault.Content.Sounds.Loudness;

namespace Railvault.Content.Sounds;

public sealed partial class SoundBank
{
    private void AddAccountPanels()
    {
        // Eight notes spaced at 0.12 seconds make the loop's 0.96, so the two change together.
        Loop(SoundKeys.UltimateLoop, 0.96f, Faint, [.. Phrase(Chip, "C5 E5 G5 C6 D5 G5 B5 D6", 0.12f, 0.08f)]);
        KeeperSays(SoundKeys.KeeperHello, 230, 300, 260, 340);
        KeeperSays(SoundKeys.KeeperGoodbye, 310, 270, 290, 210);
        KeeperSays(SoundKeys.KeeperChat, 240, 270, 230, 280, 250, 220);
        KeeperSays(SoundKeys.KeeperChuckle, 330, 310, 290, 270, 250);
    }

    /// <summary>Babble: a syllable for each pitch, in hertz, on open and closed vowels in turn.</summary>
    private void KeeperSays(SoundKey name, params float[] pitches)
    {
        const float Syllable = 0.13f;
        // Each syllable starts where the last one ends and sinks by 8%: a second pitch of 300
        // starts at 0.13 seconds and falls to 276 Hz.
        var syllables = pitches.SelectMany(
            (pitch, index) =>
                Vowel((pitch, pitch * 0.92f), index % 2 == 0 ? 720f : 430f, index % 2 == 0 ? 1200f : 1900f, Syllable, index * Syllable)
        );
        Effect(name, Soft, [.. syllables]);
    }
}
