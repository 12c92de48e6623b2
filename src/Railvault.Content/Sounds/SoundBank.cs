/*
 * Fills the resource library with the game's sounds, under their keys. Register runs each Add
 * method once on a single bank; these describe sounds through Effect, Jingle and Loop, which
 * differ only in length, room and looping and all end in Add. The partials are built at
 * registration, but Add gives the library a function, and the costly rendering waits for Record.
 * Music bypasses the tape and streams a Performance instead.
 */
using Railvault.Presentation;

namespace Railvault.Content.Sounds;

/// <summary>Every sound and music loop of the game. Each is a list of partials, and is synthesised when it is first played.</summary>
public sealed partial class SoundBank
{
    /// <summary>
    /// Scales each reflection of the room: the first, at 0.5, is mixed in at 0.225.
    /// </summary>
    private const float JingleRoom = 0.45f;

    private readonly ResourceLibrary library;

    private SoundBank(ResourceLibrary library) => this.library = library;

    public static void Register(ResourceLibrary library)
    {
        var bank = new SoundBank(library);
        bank.AddRunner();
        bank.AddBoard();
        bank.AddPickups();
        bank.AddWorld();
        bank.AddMenus();
        bank.AddAccountPanels();
        bank.AddJingles();
        bank.Music(SoundKeys.MusicClassic, Songs.SunquayExpress);
        bank.Music(SoundKeys.MusicBgm1, Songs.PierParty);
        bank.Music(SoundKeys.MusicBgm2, Songs.GuardsStrut);
        bank.Music(SoundKeys.MusicBgm3, Songs.NightMail);
    }

    /// <summary>
    /// The length is the latest end among the partials, so at least one is needed: Max throws on an
    /// empty list.
    /// </summary>
    private void Effect(SoundKey name, float loudness, params Partial[] partials) =>
        Add(name, partials.Max(partial => partial.End), loudness, room: 0, isLoop: false, partials);

    /// <summary>An effect that rings in a room.</summary>
    private void Jingle(SoundKey name, float loudness, params Partial[] partials) =>
        Add(name, partials.Max(partial => partial.End) + Tape.RoomTail, loudness, JingleRoom, isLoop: false, partials);

    /// <summary>
    /// The length is given rather than measured, since partials may run past the seam and wrap
    /// round.
    /// </summary>
    private void Loop(SoundKey name, float seconds, float loudness, params Partial[] partials) =>
        Add(name, seconds, loudness, room: 0, isLoop: true, partials);

    private void Music(SoundKey name, Song song) =>
        library.Add(
            name,
            () => Sound.Streamed(name, Performance.LengthOf(song), () => new MusicLoop(new Performance(song).Arrange()), isSeamless: true)
        );

    private void Add(SoundKey name, float seconds, float loudness, float room, bool isLoop, Partial[] partials)
    {
        library.Add(name, () => new Sound(name, seconds, Record) { IsSeamless = isLoop });

        float[] Record()
        {
            var tape = new Tape(seconds, isLoop);
            // The index serves as the seed, so that two noise partials of one sound do not get the
            // same seed.
            foreach (var (seed, partial) in partials.Index())
                tape.Add(Synthesiser.Render(partial, seed), partial.Start);
            // The room goes in before mastering, so that its reflections count towards the
            // loudness and are rounded off with the rest.
            tape.AddRoom(room);
            return tape.Master(loudness);
        }
    }
}
