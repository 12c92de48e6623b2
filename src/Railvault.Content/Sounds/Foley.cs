namespace Railvault.Content.Sounds;

/// <summary>RMS levels of a sound's loudest moment, which keep the sounds in balance with each other.</summary>
internal static class Loudness
{
    public const float Faint = 0.06f;
    public const float Soft = 0.11f;
    public const float Normal = 0.17f;
    public const float Loud = 0.26f;
    public const float Music = 0.36f;
}

/// <summary>The gestures that the sound effects are put together from.</summary>
internal static class Foley
{
    /// <summary>A weight coming down.</summary>
    public static Partial Thump(float hertz, float seconds) => new Partial(Wave.Sine, (hertz, hertz * 0.4f), seconds).Shaped(0.002f, 5);

    /// <summary>Gravel, leaves or a crack, by its centre frequency.</summary>
    public static Partial Crunch(float hertz, float seconds) =>
        new Partial(Wave.Noise, 0, seconds).Through(Pass.Band, (hertz, hertz * 0.6f)).Shaped(0.002f, 5).Level(1.5f);

    /// <summary>Air rushing past.</summary>
    public static Partial Whoosh(Glide hertz, float seconds) =>
        new Partial(Wave.Noise, 0, seconds).Through(Pass.Band, hertz, 2.2f).Shaped(seconds * 0.35f, 5).Level(1.5f);

    public static Partial Hiss(float hertz, float seconds) =>
        new Partial(Wave.Noise, 0, seconds).Through(Pass.High, hertz).Shaped(0.04f, 0.8f);

    public static Partial Rumble(Glide hertz, float seconds) =>
        new Partial(Wave.Noise, 0, seconds).Through(Pass.Low, hertz, 1.2f).Shaped(0.02f, 3).Level(4);

    public static Partial Spring(Glide hertz, float seconds) =>
        new Partial(Wave.Triangle, hertz, seconds).Wobbling(24, 0.13f).Shaped(0.004f, 3);

    public static Partial Knock(float hertz) => new Partial(Wave.Sine, (hertz, hertz * 0.85f), 0.08f).Modulated(2, 1.5f).Shaped(0.001f, 6);

    public static Partial Clang(float hertz, float seconds) => new Partial(Wave.Sine, hertz, seconds).Modulated(2.76f, 3).Shaped(0.001f, 6);

    /// <summary>A bubble: up for yes, down for no.</summary>
    public static Partial Pop(Glide hertz, float seconds = 0.08f) =>
        new Partial(Wave.Sine, hertz, seconds).Modulated(1, 0.7f).Shaped(0.003f, 3);

    /// <summary>An electric sweep.</summary>
    public static Partial Zap(Glide hertz, float seconds) =>
        new Partial(Wave.Saw, hertz, seconds).Through(Pass.Low, (hertz.From * 5, hertz.To * 5), 3).Shaped(seconds * 0.15f, 3).Level(0.4f);

    /// <summary>Notes one after another, or with no gap a chord; "." rests.</summary>
    public static IEnumerable<Partial> Phrase(
        Instrument instrument,
        string notes,
        float gap,
        float held,
        float start = 0,
        float gain = 1
    ) =>
        notes
            .Split(' ')
            .Index()
            .Where(note => note.Item != ".")
            .SelectMany(note =>
                instrument(Notes.Hertz(note.Item), held).Select(partial => partial.At(start + note.Index * gap).Level(gain))
            );

    public static IEnumerable<Partial> Sparkle(float start = 0) => Phrase(Instruments.Bell, "G6 E7 C7 G7 D7", 0.055f, 0.02f, start, 0.22f);

    /// <summary>The same gesture several times over, never quite evenly.</summary>
    public static IEnumerable<Partial> Rattle(Partial gesture, int count, float gap, float start = 0)
    {
        var hand = new RandomSource(count);
        return Enumerable.Range(0, count).Select(i => gesture.At(start + (i + hand.Range(0, 0.45f)) * gap).Level(hand.Range(0.55f, 1)));
    }

    /// <summary>A steady stretch for a loop: overlapping swells, each half a loop apart.</summary>
    public static IEnumerable<Partial> Drone(Partial source, float loopSeconds)
    {
        var swell = source with { Length = loopSeconds, IsSwell = true };
        return [swell, swell.At(loopSeconds / 2)];
    }
}
