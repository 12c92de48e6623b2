using Railvault.Content.Clips;

namespace Railvault.Content.Cast;

/// <summary>Gives a face the expression that goes with the figure's clip, and lets it blink.</summary>
internal sealed class FacePlay : Behaviour
{
    public required Figure Figure { get; init; }

    // After the late updates, in which a blink begins and ends.
    protected override void Layout()
    {
        var expression = LeadingClip() is { } clip ? ClipFaces.Of(clip.Name) : Expression.Usual;
        Figure.Express(expression == Expression.Usual && Figure.ClosedEyes.ActiveSelf ? Expression.Blinking : expression);
    }

    /// <summary>The clip of the highest layer that has more than half the say.</summary>
    private Clip? LeadingClip()
    {
        if (Figure.Root.GetInParents<ClipPlayer>()?.States is not { } states)
            return null;

        ClipState? leading = null;
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i] is { Enabled: true, Weight: > 0.5f } state && (leading is null || state.Layer > leading.Layer))
                leading = state;
        }
        return leading?.Clip;
    }
}
