namespace Railvault.Content.Sounds;

/// <summary>Note names such as "C5", "F#4" or "Bb3", and their pitches.</summary>
internal static class Notes
{
    private const string Semitones = "C.D.EF.G.A.B";
    private const int ConcertA = 69;

    /// <summary>The note's number, on which 60 is middle C.</summary>
    public static int Number(string name) => PitchClass(name) + 12 * (name[^1] - '0' + 1);

    /// <summary>Semitones above C of the letter, with its sharp or flat, that <paramref name="name"/> starts with.</summary>
    public static int PitchClass(string name) =>
        Semitones.IndexOf(name[0])
        + name.ElementAtOrDefault(1) switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };

    public static float Hertz(int number) => 440 * MathF.Pow(2, (number - ConcertA) / 12f);

    public static float Hertz(string name) => Hertz(Number(name));
}
