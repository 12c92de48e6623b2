namespace Railvault.Content.Sounds;

/// <summary>Eight bars of a song.</summary>
/// <param name="Chords">One a bar: a root, with "m" for minor.</param>
/// <param name="Melody">Eighth notes: a note name, "-" to hold it or "." to rest. Bar lines are only for the eye.</param>
internal sealed record Section(string Chords, string Melody);

/// <summary>
/// A music loop: verse and chorus, each played twice, the second time by the other lead. The rhythms are one bar of sixteenths, in which
/// "-" holds and "." rests; the bass plays the chord's root (1), third (3), fifth (5) or octave (8).
/// </summary>
internal sealed record Song
{
    public required int BeatsPerMinute { get; init; }

    /// <summary>How late every second sixteenth comes, as a share of one.</summary>
    public float Swing { get; init; }

    public required Section Verse { get; init; }
    public required Section Chorus { get; init; }
    public required Instrument Lead { get; init; }
    public required Instrument SecondLead { get; init; }
    public required Instrument Backing { get; init; }
    public required string BackingRhythm { get; init; }
    public required string BassLine { get; init; }
    public required string Kick { get; init; }
    public required string Snare { get; init; }
    public required string Hat { get; init; }
}
