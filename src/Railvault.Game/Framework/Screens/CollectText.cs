/*
 * Spawn builds a node with a label and this behaviour, adds it to the parent and places it. From
 * then on Update derives the opacity and height from the age alone, and destroys the node once the
 * lifetime is over. The age adds up Time.Delta, so the animation follows that clock.
 */
namespace Railvault.Framework;

/// <summary>A short gold text that fades in, floats up, fades out and removes itself.</summary>
public sealed class CollectText : Behaviour
{
    private const float FontSize = 16;
    private const float Rise = 50;
    private const float FadeInSeconds = 0.1f;
    private const float RiseSeconds = 1;
    private const float FadeOutAt = FadeInSeconds + 0.8f;
    private const float FadeOutSeconds = 0.2f;
    /// <summary>
    /// Comes to 1.15 s, just past the end of both the fade-out and the rise at 1.1 s, so the node
    /// goes when the text is already invisible.
    /// </summary>
    private const float Lifetime = FadeOutAt + 0.25f;
    private static readonly Color Gold = Color.Hex(0xFAC63C);

    private Vector3 start;
    private float age;

    public required Label label { get; init; }

    public static void Spawn(Node parent, Vector3 position, string text)
    {
        var label = new Label
        {
            Text = text,
            FontSize = FontSize,
            Color = Gold,
            Alpha = 0,
            Markup = false,
            Outline = 1.5f,
        };
        var node = new Node("CollectText").With(label).With(new CollectText { label = label });
        parent.Add(node);
        // Keeps the node's own Z and takes only X and Y from the caller. OnStarted must run after
        // this, as it records the place from which the text rises.
        node.Position = position with { Z = node.Position.Z };
    }

    protected override void OnStarted() => start = Node.LocalPosition;

    protected override void Update()
    {
        age += Time.Delta;
        // Fade-in minus fade-out: at 0.05 s this gives 0.5 - 0 = 0.5, at 0.5 s it gives 1, and at
        // 1.0 s it gives 1 - 0.5 = 0.5.
        label.Alpha = MathX.Clamp01(age / FadeInSeconds) - MathX.Clamp01((age - FadeOutAt) / FadeOutSeconds);
        Node.LocalPosition = start + Vector3.UnitY * Rise * MathX.Clamp01((age - FadeInSeconds) / RiseSeconds);
        if (age >= Lifetime)
            Node.Destroy();
    }
}
