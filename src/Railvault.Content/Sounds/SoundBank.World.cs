/*
 * Registers the pickups, boosters, trains and pursuers, and holds the helpers that build rail
 * joints, whistles, voices and footsteps out of partials. Helpers that take a start time return
 * partials already moved there, so a caller can repeat them along a loop with SelectMany. Vowel
 * does the same for the barks and the shout, and KeeperSays strings its syllables together with
 * it. In a loop the repeats have to add up to the stated length, because Tape brings whatever runs
 * over in again at the start.
 */
using Railvault.Presentation;
using static Railvault.Content.Sounds.Foley;
using static Railvault.Content.Sounds.Instruments;
using static Railvault.Content.Sounds.Loudness;

namespace Railvault.Content.Sounds;

public sealed partial class SoundBank
{
    private void AddPickups()
    {
        // Two notes a fourth apart, the second 0.035 seconds later, so close that they are heard
        // as one rising chink.
        Effect(SoundKeys.Coin, Soft, [.. Phrase(Marimba, "G5", 0, 0.01f, gain: 0.6f), .. Phrase(SteelPan, "C6", 0, 0.02f, 0.035f)]);
        Effect(SoundKeys.ScoreTick, Soft, Clang(1050, 0.06f));
        Jingle(SoundKeys.Powerup, Normal, [.. Phrase(SteelPan, "C5 E5 G5 C6 E6", 0.055f, 0.08f), .. Sparkle(0.22f)]);
        Effect(SoundKeys.Powerdown, Soft, Zap((700, 110), 0.6f).Wobbling(14, 0.06f), Pop((520, 130), 0.5f).Level(0.4f));
        Effect(SoundKeys.JetpackStart, Loud, Thump(160, 0.25f), Rumble((300, 2600), 0.9f), Zap((70, 330), 0.8f));

        string[] boosterChords = ["C4 E4 G4 C5", "E4 G#4 B4 E5", "G4 B4 D5 G5"];
        SoundKey[] turbos = [SoundKeys.Turbo1, SoundKeys.Turbo2, SoundKeys.Turbo3];
        SoundKey[] boosters = [SoundKeys.ScoreBooster1, SoundKeys.ScoreBooster2, SoundKeys.ScoreBooster3];
        // Levels count from 1 because they also scale the sound, hence the level - 1 into the
        // three arrays, which must stay in the same order and of the same length.
        for (var level = 1; level <= 3; level++)
        {
            var seconds = 0.7f + 0.3f * level;
            // Length and top pitch grow with the level: level 3 lasts 1.6 seconds, with a rumble
            // from 500 to 4500 and a zap from 180 to 1140 Hz.
            Effect(
                turbos[level - 1],
                Loud,
                Thump(180, 0.35f),
                Rumble((500, 1500 * level), seconds),
                Zap((60 * level, 380 * level), seconds)
            );
            var chord = boosterChords[level - 1];
            // The chord is struck twice, briefly at the start and then held from 0.13 seconds.
            Jingle(
                boosters[level - 1],
                Normal,
                [.. Phrase(Brass, chord, 0, 0.1f), .. Phrase(Brass, chord, 0, 0.4f, 0.13f), .. Sparkle(0.15f)]
            );
        }

        // The 2 given to each Drone repeats the loop's length and has to change with it.
        Loop(SoundKeys.JetpackLoop, 2, Normal, [.. Drone(Rumble(520, 0).Pulsing(28, 0.3f), 2), .. Drone(Hiss(3000, 0).Level(0.12f), 2)]);
        Loop(
            SoundKeys.MagnetLoop,
            2,
            Soft,
            [.. Drone(Zap(110, 0).Pulsing(6, 0.6f), 2), .. Drone(Pop(440).Wobbling(6, 0.02f).Level(0.12f), 2)]
        );
    }

    private void AddWorld()
    {
        // Four rail joints half a second apart fill the 2 seconds. Dividing by 2f matters:
        // whole-number division would put them in pairs at 0 and 1.
        Loop(
            SoundKeys.TrainPass,
            2,
            Normal,
            [
                .. Drone(Rumble(260, 0), 2),
                .. Drone(Hiss(1800, 0).Level(0.08f), 2),
                .. Enumerable.Range(0, 4).SelectMany(i => RailJoint(i / 2f)),
            ]
        );
        Effect(SoundKeys.BoardStart, Normal, Thump(150, 0.15f), Zap((90, 720), 0.5f), Pop((440, 1320), 0.4f).Level(0.3f));
        Effect(
            SoundKeys.BoardCrash,
            Loud,
            [Thump(170, 0.35f), Rumble((2600, 200), 0.7f), Zap((800, 60), 0.5f), .. Rattle(Knock(640).Level(0.5f), 6, 0.07f, 0.1f)]
        );
        Effect(SoundKeys.Teleport, Soft, Zap((1400, 200), 0.1f), Zap((250, 1800), 0.14f).At(0.08f));
        Effect(SoundKeys.GliderOpen, Soft, Whoosh((300, 1300), 0.35f), Thump(210, 0.08f).At(0.12f));
        Effect(
            SoundKeys.Die,
            Loud,
            [
                Thump(180, 0.3f),
                Crunch(1100, 0.25f),
                Clang(210, 0.4f).Level(0.5f),
                .. Phrase(Brass, "E4 Eb4 D4 Db4", 0.17f, 0.2f, 0.25f, 0.4f),
            ]
        );

        // A blast of 0.13 seconds, a gap of 0.07, then a longer blast that ends at 0.65.
        Effect(SoundKeys.GuardWhistle, Soft, PeaWhistle(0.13f), PeaWhistle(0.45f).At(0.2f));
        Effect(SoundKeys.GuardShout, Normal, [.. Vowel((175, 120), (560, 330), (900, 2100), 0.38f)]);
        Effect(SoundKeys.DogBark, Normal, [.. Bark(0), .. Bark(0.23f)]);
        // Both rhythms fill the 1.6 seconds exactly: four steps 0.4 apart, and eight breaths 0.2
        // apart.
        Loop(SoundKeys.GuardLoop, 1.6f, Faint, [.. Enumerable.Range(0, 4).SelectMany(i => HeavyStep(i * 0.4f)), .. Panting()]);
    }

    private static Partial[] RailJoint(float at) =>
        [Thump(150, 0.1f).At(at), Clang(240, 0.08f).At(at), Thump(135, 0.1f).At(at + 0.11f), Clang(220, 0.08f).At(at + 0.11f)];

    /// <summary>
    /// Vibrato and tremolo share the rate of 38, so pitch and level flutter together: the pitch
    /// strays 4% to each side, between 2400 and 2600 Hz.
    /// </summary>
    private static Partial PeaWhistle(float seconds) =>
        new Partial(Wave.Sine, 2500, seconds).Wobbling(38, 0.04f).Pulsing(38, 0.5f).Shaped(0.012f, 0.4f);

    /// <summary>A cartoon voice: a buzz through the two resonances that make a vowel.</summary>
    private static Partial[] Vowel(Glide pitch, Glide lower, Glide upper, float seconds, float at = 0)
    {
        var buzz = new Partial(Wave.Saw, pitch, seconds).Wobbling(31, 0.03f).Shaped(0.02f, 1.6f).At(at);
        // A partial holds one filter, and a second Through would replace the first, so the buzz is
        // copied and the two bands are mixed side by side.
        return [buzz.Through(Pass.Band, lower, 5), buzz.Through(Pass.Band, upper, 6).Level(0.6f)];
    }

    private static Partial[] Bark(float at) => [.. Vowel((560, 330), (1000, 600), (1900, 1200), 0.13f, at), Crunch(1400, 0.09f).At(at)];

    private static Partial[] HeavyStep(float at) => [Thump(95, 0.13f).At(at), Crunch(1000, 0.1f).At(at).Level(0.6f)];

    private static IEnumerable<Partial> Panting() => Rattle(Whoosh((1700, 1200), 0.13f).Level(0.35f), 8, 0.2f);
}
