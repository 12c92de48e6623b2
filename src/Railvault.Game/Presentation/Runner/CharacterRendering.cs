using Railvault.Run;

namespace Railvault.Presentation;

/// <summary>
/// Makes the runner's model answer the run's events. It keeps no state of the game, and changes it in only two places: the end of the
/// roll's clip ends the roll, and an oncoming train throws the runner at the camera.
/// </summary>
public sealed partial class CharacterRendering : RunnerRendering
{
    private const int StumbleLayer = 2;

    /// <summary>Its root carries a <see cref="Presentation.CharacterModel"/>.</summary>
    public required Template characterModelPrefab;
    public required Template characterRenderingEffectsPrefab;

    /// <summary>The menu's pose, the stumbles and the hits: what stays the same however the runner gets along.</summary>
    public required ClipSet commonAnimations;
    public required ClipSet defaultAnimations;
    public required ClipSet SuperSneaksAnimations;
    public required ClipSet jetpackAnimations;
    public required ClipSet pogostickClips;

    /// <summary>Raised once, at the start, with the slot in which boards ride.</summary>
    public event Action<Node>? CharacterModelInitialized;

    public static CharacterRendering Instance => App.Require<CharacterRendering>();

    public override CharacterModel characterModel => model;
    public Animations animations { get; private set; } = null!;

    private CharacterModel model = null!;
    private CharacterRenderingEffects characterRenderingEffects { get; set; } = null!;

    private static Game game => Game.Instance;
    private static Character character => Character.Instance;
    private static Hoverboard hoverboard => Hoverboard.Instance;
    private static bool IsGrounded => Game.Charactercontroller.IsGrounded;

    public override void Initialize()
    {
        model = App.Set(characterModelPrefab.Instantiate(Node).Require<CharacterModel>());
        PrepareClips();
        characterRenderingEffects = characterRenderingEffectsPrefab.Instantiate(Node).Require<CharacterRenderingEffects>();
        characterRenderingEffects.Initialize(characterModel);
        ListenToRun();
        ListenToMoves();
        ListenToCrashes();
        ListenToPowerups();
        ListenToBoard();
    }

    protected override void OnStarted() => CharacterModelInitialized?.Invoke(characterModel.meshHoverboard);

    protected override void Update() => WatchRoll();

    private void PrepareClips()
    {
        animations = new Animations(characterAnimation);
        foreach (
            var set in (ReadOnlySpan<ClipSet>)
                [commonAnimations, pogostickClips, jetpackAnimations, SuperSneaksAnimations, defaultAnimations]
        )
            animations.Use(set);
        foreach (var name in (ReadOnlySpan<string>)["caught", "caught2"])
            characterAnimation[name].Layer = CaughtLayer;
        foreach (var name in (ReadOnlySpan<string>)["stumble", "stumbleCornerLeft", "stumbleCornerRight"])
            (characterAnimation[name].Layer, characterAnimation[name].Mask) = (StumbleLayer, characterModel.spineTransform);
    }

    private void ListenToRun()
    {
        game.OnStageMenuSequence += OnStageMenuSequence;
        game.OnIntroRun += OnIntroRun;
        character.IsGrounded.OnChange += grounded => characterModel.shadow.SetActive(grounded);
        character.OnTutorialMoveBackToCheckPoint += fade => CrossFade(MoveKind.Run, fade);
        character.OnTutorialStartFromCheckPoint += () => CrossFade(MoveKind.Run, 0);
        game.IsInTopMenu.OnChange += _ => characterModel.StartEyeAnimations(UIModelController.ModelScreen.Character);
    }

    private void OnStageMenuSequence()
    {
        StopRoutines();
        ResetTeleportFx();
        ShowThrusters(false);
        caught?.Enabled = false;
        characterModel.Node.Rotation = Quaternion.Identity;
        CrossFade(MoveKind.TopMenu, 0);
        characterModel.shadow.SetActive(true);
        characterModel.sprayCanModel.SetActive(true);
        characterModel.StartEyeAnimations(UIModelController.ModelScreen.Character);
    }

    private void OnIntroRun()
    {
        OnSwitchToRunning();
        characterAnimation.CrossFadeQueued(PickRun(speed: 1), 0.2f);
        characterModel.sprayCanModel.SetActive(false);
        characterModel.StopEyeAnimations();
    }

    private void CrossFade(MoveKind move, float seconds) => characterAnimation.CrossFade(animations.Pick(move), seconds);

    /// <summary>Draws a clip of a kind and sets its speed.</summary>
    private string Pick(MoveKind move, float speed)
    {
        var name = animations.Pick(move);
        characterAnimation[name].Speed = speed;
        return name;
    }

    private string PickRun(float speed) => Pick(MoveKind.Run, speed);

    /// <summary>Legs keep pace with the ground; the sneakers' long bounds, a board and a flight keep their own.</summary>
    private string PickRun() => PickRun(game.HasSuperSneakers ? 1 : Pace);

    private static float Pace => hoverboard.isActive || Jetpack.Instance.isActive ? 1 : game.NormalizedGameSpeed;
}
