namespace Railvault.Content.Sounds;

/// <summary>Every sound and music loop of the game. Each is a list of partials, and is synthesised when it is first played.</summary>
public sealed partial class SoundBank
{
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
        bank.Music("music_classic", Songs.SunquayExpress);
        bank.Music("music_bgm_1", Songs.PierParty);
        bank.Music("music_bgm_2", Songs.GuardsStrut);
        bank.Music("music_bgm_3", Songs.NightMail);
    }

    private void Effect(string name, float loudness, params Partial[] partials) =>
        Add(name, partials.Max(partial => partial.End), loudness, room: 0, isLoop: false, partials);

    /// <summary>An effect that rings in a room.</summary>
    private void Jingle(string name, float loudness, params Partial[] partials) =>
        Add(name, partials.Max(partial => partial.End) + Tape.RoomTail, loudness, JingleRoom, isLoop: false, partials);

    private void Loop(string name, float seconds, float loudness, params Partial[] partials) =>
        Add(name, seconds, loudness, room: 0, isLoop: true, partials);

    private void Music(string name, Song song) =>
        library.Add(name, () => new Sound(name, Performance.LengthOf(song), () => new Performance(song).Record()) { IsSeamless = true });

    private void Add(string name, float seconds, float loudness, float room, bool isLoop, Partial[] partials)
    {
        library.Add(name, () => new Sound(name, seconds, Record) { IsSeamless = isLoop });

        float[] Record()
        {
            var tape = new Tape(seconds, isLoop);
            foreach (var (seed, partial) in partials.Index())
                tape.Add(Synthesiser.Render(partial, seed), partial.Start);
            tape.AddRoom(room);
            return tape.Master(loudness);
        }
    }
}
