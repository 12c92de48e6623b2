/*
 * Defines the instruments as functions from a pitch and a held time to a few partials, which all
 * start at 0 and are moved into place by the caller. Pitched ones fit the Instrument delegate, so
 * a phrase can be given any of them. The drums take no pitch and are properties that build fresh
 * partials at each read. Filters written as multiples of the pitch keep the same tone from low
 * notes to high.
 */
namespace Railvault.Content.Sounds;

/// <summary>The partials of one note, held for so many seconds.</summary>
internal delegate Partial[] Instrument(float hertz, float seconds);

/// <summary>The band, which plays the jingles as well as the music.</summary>
internal static class Instruments
{
    /// <summary>
    /// Sets the second horn slightly sharp: 440 Hz against 442.2 beats about twice a second, which
    /// thickens the sound.
    /// </summary>
    private const float Detune = 1.005f;

    /// <summary>
    /// The ratio of 3.5 is not whole, which gives the metallic ring. The added 0.4 seconds let it
    /// ring on after the note, so one held for 0.1 lasts 0.5.
    /// </summary>
    public static Partial[] Bell(float hertz, float seconds) =>
        [
            new Partial(Wave.Sine, hertz, seconds + 0.4f).Modulated(3.5f, 0.9f).Shaped(0.002f, 5),
            new Partial(Wave.Sine, hertz * 2, seconds + 0.2f).Level(0.3f).Shaped(0.002f, 6),
        ];

    /// <summary>
    /// The knock of the mallet is two octaves up and stays at 0.09 seconds however long the note
    /// is.
    /// </summary>
    public static Partial[] Marimba(float hertz, float seconds) =>
        [
            new Partial(Wave.Sine, hertz, seconds + 0.25f).Shaped(0.002f, 5),
            new Partial(Wave.Sine, hertz * 4, 0.09f).Level(0.35f).Shaped(0.001f, 5),
        ];

    /// <summary>
    /// The upper partial is a little sharp of the octave, so it shimmers against the second
    /// harmonic that the modulation gives the lower one.
    /// </summary>
    public static Partial[] SteelPan(float hertz, float seconds) =>
        [
            new Partial(Wave.Sine, hertz, seconds + 0.25f).Modulated(1, 1.3f).Shaped(0.006f, 3.5f),
            new Partial(Wave.Sine, hertz * 2.008f, seconds + 0.2f).Level(0.4f).Shaped(0.02f, 4),
        ];

    /// <summary>
    /// The breath is noise, whose pitch has no effect on its samples; the band filter at twice the
    /// note is what tunes it.
    /// </summary>
    public static Partial[] Whistle(float hertz, float seconds) =>
        [
            new Partial(Wave.Triangle, hertz, seconds).Wobbling(5.5f, 0.006f).Shaped(0.02f, 0.6f).Level(0.8f),
            new Partial(Wave.Noise, hertz, seconds).Through(Pass.Band, hertz * 2, 6).Shaped(0.01f, 4).Level(0.1f),
        ];

    public static Partial[] Brass(float hertz, float seconds)
    {
        // The filter closes from 6 to 2.5 times the pitch, so a note at 440 Hz starts bright at
        // 2640 and mellows to 1100.
        var horn = new Partial(Wave.Saw, hertz, seconds).Through(Pass.Low, (hertz * 6, hertz * 2.5f), 1.1f).Shaped(0.018f, 1).Level(0.5f);
        return [horn.Wobbling(5, 0.003f), horn with { Pitch = hertz * Detune }];
    }

    public static Partial[] Chip(float hertz, float seconds) =>
        [new Partial(Wave.Square, hertz, seconds).Through(Pass.Low, (4500, 2200)).Wobbling(6, 0.005f).Shaped(0.004f, 1.2f).Level(0.45f)];

    public static Partial[] Pluck(float hertz, float seconds) =>
        [new Partial(Wave.Saw, hertz, seconds + 0.05f).Through(Pass.Low, (hertz * 9, hertz * 1.2f), 1.4f).Shaped(0.002f, 3.5f)];

    public static Partial[] Piano(float hertz, float seconds) =>
        [new Partial(Wave.Sine, hertz, seconds + 0.1f).Modulated(1, 1.6f).Pulsing(4.5f, 0.2f).Shaped(0.004f, 2.2f)];

    /// <summary>
    /// The plain sine keeps the low end steady while the filtered saw adds an edge that fades
    /// sooner.
    /// </summary>
    public static Partial[] Bass(float hertz, float seconds) =>
        [
            new Partial(Wave.Sine, hertz, seconds).Shaped(0.004f, 0.9f),
            new Partial(Wave.Saw, hertz, seconds).Through(Pass.Low, (hertz * 14, hertz * 3), 1.5f).Shaped(0.004f, 1.8f).Level(0.6f),
        ];

    /// <summary>
    /// The drop in pitch makes the thud: it glides by ratio, so halfway from 150 to 42 it is at
    /// about 79 Hz. The burst of noise is the beater.
    /// </summary>
    public static Partial[] Kick =>
        [
            new Partial(Wave.Sine, (150, 42), 0.17f).Shaped(0.001f, 3),
            new Partial(Wave.Noise, 0, 0.015f).Through(Pass.Band, 2500).Shaped(0.001f, 5).Level(0.4f),
        ];

    public static Partial[] Snare =>
        [
            new Partial(Wave.Noise, 0, 0.18f).Through(Pass.Band, (3200, 2000), 0.6f).Shaped(0.001f, 5).Level(1.5f),
            new Partial(Wave.Triangle, (230, 165), 0.1f).Shaped(0.001f, 5).Level(0.6f),
        ];

    public static Partial[] Hat => [new Partial(Wave.Noise, 0, 0.05f).Through(Pass.High, 7500).Shaped(0.001f, 5)];

    public static Partial[] Cymbal => [new Partial(Wave.Noise, 0, 1.3f).Through(Pass.High, (5000, 7000)).Shaped(0.002f, 5)];
}
