/*
 * Turns a song's text notation into numbered partials and timed strokes, which MusicLoop later
 * mixes. Arrange lays out verse, verse, chorus, chorus and sends melody and backing to the list
 * heard through the room, then bass and drums to the dry list. The Play methods turn symbols into
 * partials, and all of them end in the last Play, which sets the time and the number. The lists
 * only grow, so an instance serves for one Arrange.
 */
namespace Railvault.Content.Sounds;

/// <summary>Writes out a <see cref="Song"/> as the score of a loop.</summary>
internal sealed class Performance(Song song)
{
    private const int StepsPerBar = 16;
    private const int BarsPerSection = 8;
    private const int Sections = 4;
    private const string Fill = "....x...x.x.xxxx";

    /// <summary>The lowest notes of the bass and of the backing chords.</summary>
    private const int BassFloor = 36;
    /// <summary>
    /// As 57 % 12 is 9, backing notes fall between 57 and 68. The bass floor is a multiple of 12,
    /// so a pitch class can be added to it directly.
    /// </summary>
    private const int BackingFloor = 57;

    /// <summary>Notes end a little early, so that repeated ones are heard apart.</summary>
    private const float Articulation = 0.92f;

    private const float Room = 0.4f;

    /// <summary>
    /// Maps a partial to its index in partials. MusicLoop also passes that number to the
    /// synthesiser, so changing the order of play changes the numbering.
    /// </summary>
    private readonly Dictionary<Partial, int> numbers = [];
    private readonly List<Partial> partials = [];
    private readonly List<Stroke> throughRoom = [];
    private readonly List<Stroke> dry = [];
    private readonly float step = StepOf(song);
    /// <summary>
    /// The list that Play currently writes to; null until Arrange picks one.
    /// </summary>
    private List<Stroke> strokes = null!;

    /// <summary>
    /// At 132 beats a minute a step lasts 60 / 132 / 4 = 0.1136 seconds, and the 512 steps about
    /// 58.2.
    /// </summary>
    public static float LengthOf(Song song) => StepOf(song) * StepsPerBar * BarsPerSection * Sections;

    public Score Arrange()
    {
        strokes = throughRoom;
        (Section Section, Instrument Lead)[] form =
        [
            (song.Verse, song.Lead),
            (song.Verse, song.SecondLead),
            (song.Chorus, song.Lead),
            (song.Chorus, song.SecondLead),
        ];
        for (var i = 0; i < Sections; i++)
            PlayMelody(form[i].Section, form[i].Lead, i * BarsPerSection);

        // A chord's index is its bar, so each section must give exactly eight. One too few would
        // pull later chords a bar ahead of the melody, which starts at fixed bars.
        string[] chords = [.. form.SelectMany(part => Words(part.Section.Chords))];
        for (var bar = 0; bar < chords.Length; bar++)
            PlayBacking(chords[bar], bar);
        // Bass and drums come after the room, which would only blur them.
        strokes = dry;
        for (var bar = 0; bar < chords.Length; bar++)
        {
            PlayBass(chords[bar], bar);
            PlayDrums(bar);
        }
        return new(Synthesiser.SampleCount(LengthOf(song)), [.. partials], [.. throughRoom], [.. dry], Room, Loudness.Music);
    }

    private static float StepOf(Song song) => 60f / song.BeatsPerMinute / 4;

    private static string[] Words(string text) => text.Split([' ', '|', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);

    private static string[] Steps(string rhythm) => [.. rhythm.Select(symbol => $"{symbol}")];

    /// <summary>Each struck symbol of a line, where it comes and for how many places it is held.</summary>
    private static IEnumerable<(string Symbol, int Place, int Held)> Strikes(string[] line) =>
        line.Index()
            .Where(entry => entry.Item is not ("." or "-"))
            .Select(entry => (entry.Item, entry.Index, 1 + line.Skip(entry.Index + 1).TakeWhile(next => next == "-").Count()));

    private static int Interval(string chord, string degree) =>
        degree switch
        {
            "3" => chord.EndsWith('m') ? 3 : 4,
            "5" => 7,
            "8" => 12,
            _ => 0,
        };

    private void PlayMelody(Section section, Instrument lead, int firstBar)
    {
        // An eighth is two steps, so melody places are even and swing never moves them.
        foreach (var (note, place, held) in Strikes(Words(section.Melody)))
            Play(lead(Notes.Hertz(note), Duration(2 * held)), firstBar, 2 * place, 0.5f);
    }

    /// <summary>
    /// With "Am", pitch class 9, the degrees give 57 + 0, 57 + 3 and 57 + 7: 57, 60 and 64.
    /// </summary>
    private void PlayBacking(string chord, int bar)
    {
        foreach (var (_, place, held) in Strikes(Steps(song.BackingRhythm)))
        foreach (var degree in Steps("135"))
        {
            // Folded into one octave, so that the chords move by small steps.
            var note = BackingFloor + (Notes.PitchClass(chord) + Interval(chord, degree) + 12 - BackingFloor % 12) % 12;
            Play(song.Backing(Notes.Hertz(note), Duration(held)), bar, place, 0.17f);
        }
    }

    private void PlayBass(string chord, int bar)
    {
        foreach (var (degree, place, held) in Strikes(Steps(song.BassLine)))
            Play(
                Instruments.Bass(Notes.Hertz(BassFloor + Notes.PitchClass(chord) + Interval(chord, degree)), Duration(held)),
                bar,
                place,
                0.4f
            );
    }

    private void PlayDrums(int bar)
    {
        // Bars 0, 8, 16 and 24 get the cymbal; bars 7, 15, 23 and 31 swap the snare for the fill.
        var barOfSection = bar % BarsPerSection;
        Beat(Instruments.Kick, song.Kick, bar, 0.8f);
        Beat(Instruments.Snare, barOfSection == BarsPerSection - 1 ? Fill : song.Snare, bar, 0.5f);
        Beat(Instruments.Hat, song.Hat, bar, 0.22f);
        if (barOfSection == 0)
            Play(Instruments.Cymbal, bar, 0, 0.2f);
    }

    /// <summary>"x" is a full stroke and "o" a light one.</summary>
    private void Beat(Partial[] drum, string rhythm, int bar, float gain)
    {
        foreach (var (stroke, place, _) in Strikes(Steps(rhythm)))
            Play(drum, bar, place, stroke == "x" ? gain : gain * 0.4f);
    }

    private float Duration(int steps) => steps * step * Articulation;

    private void Play(Partial[] partials, int bar, int place, float gain)
    {
        // Only odd steps are delayed: bar 1, place 3 with a swing of 0.12 starts at 19.12 steps.
        var start = (bar * StepsPerBar + place + place % 2 * song.Swing) * step;
        foreach (var partial in partials)
        {
            if (!numbers.TryGetValue(partial, out var number))
            {
                numbers[partial] = number = this.partials.Count;
                this.partials.Add(partial);
            }
            strokes.Add(new(number, Synthesiser.SampleCount(start), gain));
        }
    }
}
