namespace Railvault.Framework;

/// <summary>Slides the anchor on its node up by half its container's height whenever it appears, in game time.</summary>
public sealed class AnchorSlide : Behaviour
{
    private const float From = -1;
    private const float To = -0.5f;
    private const float Seconds = 0.2f;

    protected override void OnEnabled()
    {
        var anchor = Node.Require<Anchor>();
        StartRoutine(pTween.To(Seconds, t => anchor.RelativeOffset = anchor.RelativeOffset with { Y = MathX.Lerp(From, To, t) }));
    }
}
