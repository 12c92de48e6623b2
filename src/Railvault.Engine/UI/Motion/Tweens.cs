/*
 * Ties the shared tween clock to single properties: in each frame the base passes an eased share
 * to Mix and writes the blend to Value, or To itself at share 1. The static starters read Value
 * for From, so a new tween sets out from where the property stands.
 */
namespace Railvault.Engine.UI;

public abstract class VectorTween : Tween<Vector3>
{
    /// <summary>
    /// Lerp does not clamp, so Ease.Overshoot can pass the end: from 0 to 10, share 1.1 gives 11.
    /// </summary>
    protected sealed override Vector3 Mix(Vector3 from, Vector3 to, float share) => Vector3.Lerp(from, to, share);
}

public sealed class MoveTween : VectorTween
{
    public override Vector3 Value
    {
        get => Node.LocalPosition;
        set => Node.LocalPosition = value;
    }
}

public sealed class ScaleTween : VectorTween
{
    public override Vector3 Value
    {
        get => Node.LocalScale;
        set => Node.LocalScale = value;
    }
}

/// <summary>Between Euler angles, so that it can make whole turns.</summary>
public sealed class TurnTween : VectorTween
{
    public override Vector3 Value
    {
        get => Node.LocalEuler;
        set => Node.LocalEuler = value;
    }
}

/// <summary>Fades a node with all below it. A node that has no element is given a panel.</summary>
public sealed class FadeTween : Tween<float>
{
    public override float Value
    {
        get => Target.Alpha;
        set => Target.Alpha = value;
    }

    /// <summary>
    /// Looked up at each access, so merely reading Value can attach the panel.
    /// </summary>
    private Element Target => Node.Get<Element>() ?? Node.Attach(new Panel());

    protected override float Mix(float from, float to, float share) => MathX.Lerp(from, to, share);
}

public sealed class TintTween : Tween<Color>
{
    public override Color Value
    {
        // The widget must be there before a tint starts, as starting reads Value.
        get => Node.Require<Widget>().Color;
        set => Node.Require<Widget>().Color = value;
    }

    protected override Color Mix(Color from, Color to, float share) => Color.Lerp(from, to, share);
}

public sealed class ResizeTween : Tween<Vector2>
{
    public override Vector2 Value
    {
        get => Node.Require<Widget>().Size;
        // A Stretch on the same node writes this size too, at each layout.
        set => Node.Require<Widget>().Size = value;
    }

    protected override Vector2 Mix(Vector2 from, Vector2 to, float share) => Vector2.Lerp(from, to, share);
}
