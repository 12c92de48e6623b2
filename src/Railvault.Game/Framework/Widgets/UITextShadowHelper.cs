/*
 * Copies the front label's text, with its own colours, depth and offset, to the shadow label in
 * UpdateNow. That runs once at the start, then in each Update if updateDynamically is set;
 * otherwise callers must call it after changing the text. The shadow's node is switched on and off
 * with this behaviour.
 */
namespace Railvault.Framework;

/// <summary>Keeps a second label behind the one on its node, as its drop shadow.</summary>
public sealed class UITextShadowHelper : Behaviour
{
    public Label? shadowLabel { get; set; }
    public Color frontColor { get; set; } = Color.White;
    public Color shadowColor { get; set; } = Color.Black;
    public Vector3 shadowOffset { get; init; }

    /// <summary>Follows the front label in every frame, not only on <see cref="UpdateNow"/>.</summary>
    public bool updateDynamically { get; init; }

    protected override void OnCreated()
    {
        // A label that was its own shadow would take the shadow's colour and move by the offset on
        // each update.
        if (shadowLabel != Node.Require<Label>())
            return;
        Log.Error("front and shadow label are the same!");
        shadowLabel = null;
    }

    protected override void OnEnabled() => shadowLabel?.Node.ActiveSelf = true;

    protected override void OnStarted() => UpdateNow();

    protected override void Update()
    {
        if (updateDynamically)
            UpdateNow();
    }

    protected override void OnDisabled() => shadowLabel?.Node.ActiveSelf = false;

    public void UpdateNow()
    {
        var front = Node.Require<Label>();
        front.Color = frontColor;
        front.EffectColor = shadowColor;
        if (shadowLabel is null)
            return;
        shadowLabel.Text = front.Text;
        shadowLabel.Color = shadowColor;
        shadowLabel.Depth = front.Depth - 1;
        // Both positions are local, so the offset holds only if the two nodes share a parent.
        shadowLabel.Node.LocalPosition = Node.LocalPosition + shadowOffset;
    }
}
