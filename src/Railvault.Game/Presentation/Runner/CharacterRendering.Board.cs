using Railvault.Run;

namespace Railvault.Presentation;

// Riding a board, and its teleport. The bare numbers are the seconds of cross-fades.
public sealed partial class CharacterRendering
{
    /// <summary>
    /// The share of the model that has dissolved when a teleport takes it away. Our dissolve is a share of the surface, not a
    /// scroll of a pattern: at a fifth the runner would still look whole while he is squeezed to nothing.
    /// </summary>
    private const float TeleportDissolve = 0.6f;

    /// <summary>The pace of the warp's clip for each unit a second of the run's speed.</summary>
    private const float WarpPace = 0.01f;

    public required TeleboardWarp teleboardWarp;
    public required Material teleboardFXMaterial;

    private readonly WarpSkin warpSkin = new();
    private Node? currentHoverboard;
    private Hoverboard.BoardAbility[] currentBoardAbilities = [];
    private ClipPlayer? hoverboardAnimation;
    private Routine? teleport;

    /// <summary>The clips of the plain board, for every move that another board has none for.</summary>
    private HoverboardRendering defaultHoverboardRendering =>
        field ??= hoverboard.hoverboardSelector[0].hoverboardPrefab.Build().Require<HoverboardRendering>();

    public override void ResetTeleportFx()
    {
        if (!warpSkin.IsOn)
            return;
        teleport?.Stop();
        warpSkin.Uncover();
        characterModel.Node.At(Vector3.Zero).Scaled(1);
    }

    private void ListenToBoard()
    {
        hoverboard.OnSwitchToHoverboard += OnSwitchToHoverboard;
        hoverboard.OnEndHoverboard += OnSwitchToRunning;
        hoverboard.OnJump += OnJump;
        hoverboard.OnRun += OnRun;
        character.OnTeleboardStart += (duration, _) => HandleOnTeleboardStart(duration);
        character.OnTeleboardEnd += HandleOnTeleboardEnd;
    }

    private void OnSwitchToHoverboard(Node board, Hoverboard.BoardAbility[] abilities)
    {
        ToggleCustomHoverboard(board, abilities);
        if (abilities.Contains(Hoverboard.BoardAbility.Glider))
            board.GetInChildren<GliderAnimation>()?.AddEvents();
        characterModel.meshHoverboard.SetActive(true);
        (board.Get<HoverboardRendering>() ?? defaultHoverboardRendering).Initialize(
            this,
            hoverboardAnimation,
            defaultHoverboardRendering,
            abilities
        );

        hangtimeAnimation = animations.Pick(MoveKind.Hangtime);
        CrossFadeBoth(animations.Pick(MoveKind.GetOnBoard), 0.1f);
        if (character.isFalling || character.isJumping)
            CrossFadeBoth(hangtimeAnimation, 0.2f);
        else
            QueueBoth(PickRun(), 0.2f);
    }

    private void OnSwitchToRunning()
    {
        animations.Use(defaultAnimations);
        if (game.HasSuperSneakers)
            animations.Use(SuperSneaksAnimations);
        ResetTeleportFx();
        ToggleCustomHoverboard(null, []);
    }

    private void ToggleCustomHoverboard(Node? board, Hoverboard.BoardAbility[] abilities)
    {
        if (currentHoverboard != board && currentHoverboard.IsAlive())
            currentHoverboard.Destroy();
        (currentHoverboard, currentBoardAbilities, hoverboardAnimation) = (board, abilities, board?.Get<ClipPlayer>());
    }

    /// <summary>Cross-fades the runner and, while he has one, his board.</summary>
    private void CrossFadeBoth(string name, float seconds)
    {
        characterAnimation.CrossFade(name, seconds);
        if (GetHoverboardAnimationName(name) is { } boardClip)
            hoverboardAnimation?.CrossFade(boardClip, seconds);
    }

    private void QueueBoth(string name, float seconds)
    {
        characterAnimation.CrossFadeQueued(name, seconds);
        if (GetHoverboardAnimationName(name) is { } boardClip)
            hoverboardAnimation?.CrossFadeQueued(boardClip, seconds);
    }

    private string? GetHoverboardAnimationName(string name) =>
        hoverboardAnimation?.Has(name) == true ? name : animations.DEFAULT_HOVERBOARD_ANIMATION;

    // The model stays in the lane that it leaves and fades there, while the runner is already crossing.
    private void HandleOnTeleboardStart(float duration)
    {
        var (model, start) = (characterModel.Node, Node.Position);
        warpSkin.Cover(model, teleboardFXMaterial);
        teleport?.Stop();
        teleport = StartRoutine(
            pTween.To(
                duration,
                t =>
                {
                    model.Position = t < 1 ? start.WithZ(Node.Position.Z) : Node.Position;
                    model.LocalScale = WarpSkin.SqueezeAt(t);
                    teleboardFXMaterial.Fade = TeleportDissolve * t;
                }
            )
        );
    }

    private void HandleOnTeleboardEnd(float duration, float speed)
    {
        if (IsGrounded)
            OnRun();
        else
            OnHangtime();
        teleboardWarp.Close(WarpPace * speed);
        teleport?.Stop();
        if (warpSkin.IsOn)
            teleport = StartRoutine(Reappear(duration));
    }

    private IEnumerator<Wait> Reappear(float duration)
    {
        yield return Wait.For(
            pTween.To(
                duration,
                1,
                0,
                t =>
                {
                    characterModel.Node.At(Vector3.Zero).LocalScale = WarpSkin.SqueezeAt(t);
                    teleboardFXMaterial.Fade = TeleportDissolve * t;
                }
            )
        );
        ResetTeleportFx();
    }
}
