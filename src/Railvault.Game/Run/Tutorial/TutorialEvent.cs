using Railvault.Profile;

namespace Railvault.Run;

/// <summary>An invisible gate on the tutorial track. It acts each time the runner leaves it, also after a rewind.</summary>
public sealed class TutorialEvent : Behaviour
{
    /// <summary>Why the runner goes back: the track has not ended, and the lesson comes again, more slowly.</summary>
    public const string RewindText = "Crash! Again, slower:\nmove when you read it";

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

    /// <summary>
    /// Units before the gate from which a move the way of its arrow, made in a lane that the gate spans, waits for its moment instead of
    /// coming too soon.
    /// </summary>
    public float earlyReach;

    /// <summary>Units past the gate at which a waiting move is made, where it clears the obstacle; 0 makes it as the gate is passed.</summary>
    public float moveAt;

    /// <summary>
    /// Units before its obstacle at which the waiting move is made on the first try. A repeat runs more slowly, and the move is then
    /// made that much nearer to the gate, so that it comes as long before the obstacle as on the first try.
    /// </summary>
    public float moveLead;

    private Node? _mesh;
    private SwipeDir? held;

    private Node? mesh => _mesh ??= Camera.Main?.Node.Find("arrow");

    /// <summary>Units past the gate at which a waiting move is made at the pace of this try.</summary>
    private float MomentOfMove => moveAt + moveLead * (1 - Game.Instance.lessonPace);

    /// <summary>The move that the arrow asks for.</summary>
    public SwipeDir Move =>
        direction switch
        {
            0 => SwipeDir.Up,
            180 => SwipeDir.Down,
            > 0 => SwipeDir.Right,
            _ => SwipeDir.Left,
        };

    /// <summary>
    /// Keeps a move made a little before the lesson that asks for it, or before its moment, for that moment. A pupil who is quick
    /// to obey then passes as well as one who waits for the arrow.
    /// </summary>
    public static bool TryHold(SwipeDir move)
    {
        foreach (var gate in App.Scene.FindAll<TutorialEvent>(activeOnly: true))
        {
            if (gate.Move == move && gate.Awaits(Character.Instance))
            {
                gate.held = move;
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A crash sends the pupil back to the last checkpoint, and no move is taken until he runs again: the lesson's words and arrow
    /// go, so that nothing asks for a move that would be lost, and he is told why he goes back. The lesson shows again as he passes it.
    /// </summary>
    public static void Rewind()
    {
        foreach (var gate in App.Scene.FindAll<TutorialEvent>(activeOnly: true))
        {
            gate.StopRoutines();
            gate.held = null;
            gate._mesh?.ActiveSelf = false;
        }
        UIScreenController.Instance.ShowMessageAtOnce(RewindText);
    }

    protected override void OnCreated() => Node.Require<Volume>().Exited += OnExited;

    protected override void Update()
    {
        if (held is not { } move)
            return;
        var z = Character.Instance.z;
        if (z < Node.Position.Z - earlyReach || Character.Instance.stopColliding)
            held = null;
        else if (z >= Node.Position.Z + MomentOfMove)
        {
            held = null;
            Game.Instance.CharacterState?.HandleSwipe(move);
        }
    }

    // The arrow's routine ends with this node, which a new run switches off.
    protected override void OnDisabled() => _mesh?.ActiveSelf = false;

    private void OnExited(Volume other)
    {
        if (other.Node.Name != "Character" || Character.Instance.stopColliding || !IsPassedBy(other))
            return;
        // A lesson that waited behind the last one's text would come late, beside the next one's arrow.
        if (displayText)
            UIScreenController.Instance.ShowMessageAtOnce(text);
        if (displayMesh && mesh is { } arrow)
            StartRoutine(ShowArrow(arrow));
        if (allowHoverboard)
            AllowHoverboard();
        if (endTutorial)
            EndTutorial();
    }

    /// <summary>Whether the runner is on the stretch where this gate's move waits for its moment, in a lane that the gate spans.</summary>
    private bool Awaits(Character runner)
    {
        var (z, gateZ) = (runner.z, Node.Position.Z);
        var across = Node.Require<Volume>().WorldBounds;
        var x = runner.Node.Position.X;
        return z >= gateZ - earlyReach && z < gateZ + MomentOfMove && x >= across.Min.X && x <= across.Max.X;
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
