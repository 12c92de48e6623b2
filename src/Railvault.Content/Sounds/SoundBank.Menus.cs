/*
 * Registers the short sounds of the menus and the longer jingles. Each entry lists partials that
 * sound together unless a start time delays them, and goes to Effect when it is dry or to Jingle
 * when a room should ring after it. Tape.Master later scales the finished mix to the entry's
 * loudness, so Level sets the balance between partials and not the volume of the whole.
 */
using Railvault.Presentation;
using static Railvault.Content.Sounds.Foley;
using static Railvault.Content.Sounds.Instruments;
using static Railvault.Content.Sounds.Loudness;

namespace Railvault.Content.Sounds;

public sealed partial class SoundBank
{
    private void AddMenus()
    {
        Effect(SoundKeys.UiClick, Soft, Pop((480, 860)), Knock(900).Level(0.25f));
        Effect(SoundKeys.UiBack, Soft, Pop((700, 380), 0.1f), Knock(600).Level(0.25f));
        Effect(SoundKeys.UiTick, Faint, Knock(1100));
        // The pop starts 0.04 seconds into the whoosh, and the effect lasts until the later of the
        // two has ended.
        Effect(SoundKeys.UiOpen, Soft, Whoosh((600, 2600), 0.18f).Level(0.5f), Pop((330, 780), 0.14f).At(0.04f));
        Effect(SoundKeys.UiError, Soft, [.. Phrase(Chip, "Eb4 A3", 0.11f, 0.12f)]);
        Effect(SoundKeys.BoxShake, Soft, [.. Rattle(Knock(260), 6, 0.07f), .. Rattle(Clang(1500, 0.08f).Level(0.2f), 4, 0.1f)]);
        Jingle(SoundKeys.UiSelect, Normal, [.. Phrase(Marimba, "C5 G5 C6", 0.06f, 0.05f)]);
        Jingle(SoundKeys.UiBanner, Soft, [Whoosh((500, 2000), 0.25f).Level(0.5f), .. Phrase(Bell, "G5 D6", 0.1f, 0.15f, 0.08f)]);
        Jingle(SoundKeys.UiMission, Normal, [.. Phrase(SteelPan, "G5 C6 E6 G6", 0.085f, 0.2f), .. Sparkle(0.3f)]);
        Jingle(
            SoundKeys.UiPurchase,
            Normal,
            [Knock(420), .. Rattle(Clang(2400, 0.09f).Level(0.4f), 6, 0.04f), .. Phrase(Bell, "E6 A6", 0.09f, 0.35f, 0.14f)]
        );
    }

    private void AddJingles()
    {
        Jingle(SoundKeys.JingleTap, Normal, [Knock(300), Pop((380, 900), 0.12f), .. Phrase(Marimba, "G5 C6", 0.07f, 0.05f)]);
        Jingle(
            SoundKeys.JingleBoxOpen,
            Loud,
            [
                Thump(200, 0.2f),
                Crunch(2200, 0.15f),
                Whoosh((500, 5000), 0.6f),
                .. Phrase(Bell, "C5 E5 G5 C6 E6 G6 C7", 0.06f, 0.3f, 0.08f, 0.5f),
            ]
        );
        // A step of 0 sounds the notes of the second phrase together, as a held chord under the
        // end of the run.
        Jingle(
            SoundKeys.JingleReward,
            Normal,
            [.. Phrase(SteelPan, "E5 G5 C6 . A5", 0.1f, 0.1f), .. Phrase(SteelPan, "E5 G5 C6", 0, 0.8f, 0.5f, 0.6f), .. Sparkle(0.5f)]
        );
        // The cymbal is moved to 0.75 seconds to fall with the brass chord, after a run whose
        // sixth note starts at 5 times 0.12, or 0.6. Move the chord and the crash together.
        Jingle(
            SoundKeys.JingleUnlock,
            Loud,
            [
                .. Phrase(Brass, "G4 C5 E5 D5 G5 B5", 0.12f, 0.11f),
                .. Phrase(Brass, "C4 G4 E5 G5 C6", 0, 1, 0.75f, 0.5f),
                .. Cymbal.Select(crash => crash.At(0.75f).Level(0.35f)),
                .. Sparkle(0.85f),
            ]
        );
        Jingle(
            SoundKeys.JingleRevive,
            Normal,
            [
                Whoosh((300, 5000), 0.8f),
                .. Phrase(Bell, "F4 A4 C5 F5 G5 B5 D6 G6", 0.07f, 0.2f, gain: 0.6f),
                .. Phrase(Whistle, "C6 E6 G6", 0, 0.7f, 0.6f, 0.3f),
            ]
        );
    }
}
