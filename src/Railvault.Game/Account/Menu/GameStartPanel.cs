namespace Railvault.Account;

/// <summary>The first picture, which shows the start mode. It goes on at a press or a key, or after a moment by itself.</summary>
public sealed class GameStartPanel : Behaviour
{
    private sealed class Shared
    {
        public bool isNewVersion;
    }

    public const string Package = "com.ostrafin.dravikrailvaultvantlers";

    private const float SecondsOnShow = 0.5f;

    private bool isStartGame;

    /// <summary>The account server has called this version current, which every account call needs.</summary>
    public static ref bool IsNewVersion => ref App.Get<Shared>().isNewVersion;

    /// <summary>A picture for each start mode.</summary>
    public required ImmutableArray<Template> tilie { get; init; }
    public required Node GameStartImage { get; init; }
    public required HitArea GameStart { get; init; }

    /// <summary>Both modes share their scenes, whose parts ask for the mode themselves.</summary>
    public required string NextScene { get; init; }

    public void StartGame()
    {
        if (isStartGame)
            return;
        isStartGame = true;
        App.Scene.Load(NextScene);
    }

    protected override void OnCreated()
    {
        Log.Error($"GameMode:{App.Preferences.GetInt(StartModes.Key)}");
        tilie[(int)StartModes.Current].Instantiate(GameStartImage);
        GameStart.Clicked += StartGame;
        After(Wait.RealSeconds(SecondsOnShow), StartGame);
    }

    protected override void Update()
    {
        if (App.Input.WasAnyKeyPressed)
            StartGame();
    }
}
