namespace Railvault.Run;

/// <summary>An invisible gate on the tutorial track. It acts each time the runner leaves it, also after a rewind.</summary>
public sealed class TutorialEvent : Behaviour
{
    private const float ArrowSweep = 5;
    private const float ArrowTextureScroll = -0.035f;
    private static readonly Vector3 ArrowCenter = new(0, 0, 20);
    private static readonly Vector3 OutOfView = new(2000, 2000, 0);

    public bool displayText;
    public string text = "";

    /// <summary>Whether to show the guide arrow.</summary>
    public bool displayMesh;

    /// <summary>Degrees by which the arrow is turned: 0 points up, 90 right.</summary>
    public float direction;

    /// <summary>Seconds for the arrow's sweep.</summary>
    public float time = 1;
    public bool allowHoverboard;
    public bool endTutorial;

    private Node? _mesh;

    private Node? mesh => _mesh ??= Camera.Main?.Node.Find("arrow");

    protected override void OnCreated() => Node.Require<Volume>().Exited += OnExited;

    // The arrow's routine ends with this node, which a new run switches off.
    protected override void OnDisabled() => _mesh?.ActiveSelf = false;

    private void OnExited(Volume other)
    {
        if (other.Node.Name != "Character" || Character.Instance.stopColliding || !IsPassedBy(other))
            return;
        if (displayText)
            UIScreenController.Instance.QueueMessage(text);
        if (displayMesh && mesh is { } arrow)
            StartRoutine(ShowArrow(arrow));
        if (allowHoverboard)
            AllowHoverboard();
        if (endTutorial)
            EndTutorial();
    }

    // Leaving for the menu takes the runner out of a gate too, but backwards.
    private bool IsPassedBy(Volume runner) => runner.Node.Position.Z > Node.Position.Z;

    private IEnumerator<Wait> ShowArrow(Node arrow)
    {
        arrow.Rotation = Rotations.Euler(0, 180, direction);
        arrow.ActiveSelf = true;
        var material = arrow.GetInChildren<MeshRenderer>()?.OwnMaterial;
        yield return Wait.For(
            pTween.To(
                time,
                t =>
                {
                    arrow.LocalPosition = Game.Instance.IsInGame.Value
                        ? ArrowCenter + arrow.Up * MathX.Lerp(-ArrowSweep, ArrowSweep, t)
                        : OutOfView;
                    material?.TextureOffset = new Vector2(0, ArrowTextureScroll * t);
                }
            )
        );
        arrow.ActiveSelf = false;
    }

    private static void AllowHoverboard()
    {
        Hoverboard.Instance.isAllowed = true;
        PlayerInfo.Instance.isShowHoverBoard = true;
        PlayerInfo.Instance.onAllowShowHoverBoard?.Invoke();
    }

    private static void EndTutorial()
    {
        Track.Instance.IsRunningOnTutorialTrack = false;
        PlayerInfo.Instance.tutorialCompleted = true;
        Track.Instance.tutorial = false;
    }
}
