/*
 * Holds four songs as data: tempo, swing, instruments, and the notes and rhythms as text.
 * Performance reads them, splitting chords and melody at spaces, bar lines and line breaks, and
 * the rhythms into single characters. Each property builds a new Song whenever it is read, so
 * nothing is shared between readers. PierParty and NightMail leave Swing out, which makes it 0 and
 * keeps their sixteenths even.
 */
namespace Railvault.Content.Sounds;

/// <summary>
/// A section needs eight chords and 64 melody entries, eight to a bar, and a rhythm needs 16
/// characters. Nothing checks these counts: a melody entry left out moves the rest of that section
/// an eighth early, whatever the bar lines show, and extra ones run into the next section. Width
/// does not matter, so "F#5 -" and "F5 -" are two entries each. A hold in the melody may cross a
/// bar line, but a rhythm's hold ends with its bar. In the bass line "1--.5-.18-.5.35." the root
/// sounds for three steps, the fifth enters at step 4 for two, the root returns at step 7 and the
/// octave follows at 8. Over a C chord those four are notes 36, 43, 36 and 48. In drum lines "x" is
/// full and "o" plays at 0.4 of it.
/// </summary>
internal static class Songs
{
    /// <summary>The theme: a seaside band in a hurry, over hats that chuff like an engine.</summary>
    public static Song SunquayExpress =>
        new()
        {
            BeatsPerMinute = 132,
            Swing = 0.12f,
            Verse = new(
                "C Am F G C Am Dm G",
                """
                E5 .  G5 E5 C6 -  G5 .  | A5 .  E5 A5 C6 -  B5 A5 | F5 .  A5 F5 C6 -  A5 F5 | G5 -  D5 G5 B5 -  .  .
                E5 .  G5 E5 C6 -  D6 E6 | C6 -  A5 -  E5 .  A5 C6 | D6 -  A5 F5 D5 F5 A5 C6 | B5 -  G5 -  D5 E5 F5 D5
                """
            ),
            Chorus = new(
                "F G Em Am F G C G",
                """
                A4 -  -  C5 -  -  A4 .  | B4 -  -  D5 -  -  B4 .  | G4 B4 E5 -  D5 B4 G4 -  | A4 -  -  -  .  E4 A4 B4
                C5 -  A4 C5 F5 -  E5 D5 | D5 -  B4 G4 .  G4 A4 B4 | C5 -  G4 C5 E5 -  G5 -  | D5 .  D5 .  G5 -  F5 D5
                """
            ),
            Lead = Instruments.SteelPan,
            SecondLead = Instruments.Brass,
            Backing = Instruments.Pluck,
            BackingRhythm = "..x-..x-..x-.xx-",
            BassLine = "1--.5-.18-.5.35.",
            Kick = "x...x...x...x..o",
            Snare = "....x.......x...",
            Hat = "xoxoxoxoxoxoxoxo",
        };

    /// <summary>A calypso.</summary>
    public static Song PierParty =>
        new()
        {
            BeatsPerMinute = 116,
            Verse = new(
                "G C D G G C D G",
                """
                B4 D5 .  G5 -  D5 B4 .  | C5 E5 .  G5 -  E5 C5 .  | A4 D5 .  F#5 - A5 G5 F#5 | G5 -  D5 -  B4 -  .  .
                B4 D5 .  G5 -  A5 B5 .  | C6 -  G5 E5 -  G5 E5 .  | D5 F#5 . A5 -  F#5 E5 F#5 | G5 -  .  G5 G5 -  .  .
                """
            ),
            Chorus = new(
                "Em C G D Em C D D",
                """
                G5 -  -  E5 -  -  B4 -  | E5 -  -  G5 -  -  C6 -  | B5 -  A5 G5 -  D5 G5 B5 | A5 -  -  -  .  D5 E5 F#5
                G5 -  -  B5 -  -  G5 -  | E5 -  G5 E5 -  C5 E5 G5 | F#5 - A5 F#5 - D5 E5 F#5 | A5 .  A5 .  D5 -  C5 -
                """
            ),
            Lead = Instruments.Marimba,
            SecondLead = Instruments.SteelPan,
            Backing = Instruments.Piano,
            BackingRhythm = "..xx..x-..xx..x-",
            BassLine = "1--3--5-1--3--5-",
            Kick = "x...x...x...x...",
            Snare = "...o..x....o..x.",
            Hat = "x.ooxoo.x.ooxoo.",
        };

    /// <summary>A swinging strut.</summary>
    public static Song GuardsStrut =>
        new()
        {
            BeatsPerMinute = 108,
            Swing = 0.28f,
            Verse = new(
                "Am Am Dm Dm Am Am F E",
                """
                A4 .  C5 D5 E5 .  D5 C5 | E5 -  A4 .  .  G4 A4 .  | D5 .  F5 G5 A5 .  G5 F5 | A5 -  D5 .  .  C5 D5 .
                A4 .  C5 D5 E5 .  G5 A5 | G5 E5 .  D5 E5 -  .  .  | F5 -  C5 A4 C5 -  F5 .  | E5 .  B4 G#4 B4 - E5 .
                """
            ),
            Chorus = new(
                "F G C Am Dm G E E",
                """
                A5 -  -  G5 F5 -  C5 -  | D5 -  G5 -  B5 -  A5 G5 | G5 -  -  E5 C5 -  E5 G5 | A5 -  -  -  .  .  E5 .
                F5 -  A5 -  D5 -  F5 -  | G5 -  B5 -  D5 -  G5 -  | G#5 - -  E5 -  -  B4 -  | E5 .  D5 .  C5 .  B4 .
                """
            ),
            Lead = Instruments.Brass,
            SecondLead = Instruments.Whistle,
            Backing = Instruments.Piano,
            BackingRhythm = "x--...x-..x--...",
            BassLine = "1-.1..8.1-.35.8.",
            Kick = "x..o..x...x.....",
            Snare = "....x..o.o..x...",
            Hat = "x.xox.xox.xox.xo",
        };

    /// <summary>An arcade chase.</summary>
    public static Song NightMail =>
        new()
        {
            BeatsPerMinute = 148,
            Verse = new(
                "Dm Dm Bb C Dm Dm Gm A",
                """
                D5 A4 D5 E5 F5 -  E5 D5 | A5 -  -  F5 D5 -  .  .  | F5 D5 F5 G5 Bb5 - A5 F5 | G5 -  -  E5 C5 -  .  .
                D5 A4 D5 E5 F5 -  G5 A5 | D6 -  -  A5 F5 -  A5 .  | Bb5 - G5 D5 G5 -  Bb5 G5 | A5 -  E5 C#5 A4 - .  .
                """
            ),
            Chorus = new(
                "Bb C F Dm Gm C A A",
                """
                D5 -  F5 -  Bb5 - -  A5 | G5 -  E5 -  C5 -  E5 G5 | A5 -  F5 -  C6 -  -  Bb5 | A5 -  -  -  F5 -  D5 -
                G5 -  Bb5 - D6 -  C6 Bb5 | C6 -  G5 -  E5 -  G5 -  | A5 .  A5 .  C#6 - A5 -  | E5 F5 G5 E5 C#5 - A4 -
                """
            ),
            Lead = Instruments.Chip,
            SecondLead = Instruments.Bell,
            Backing = Instruments.Chip,
            BackingRhythm = "x..x..x...x..x..",
            BassLine = "1-8-1-8-1-8-1-5-",
            Kick = "x...x...x...x...",
            Snare = "....x.......x..o",
            Hat = "o.x.o.x.o.x.o.xo",
        };
}
