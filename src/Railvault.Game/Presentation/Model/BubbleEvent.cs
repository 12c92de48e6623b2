namespace Railvault.Presentation;

/// <summary>Bubble gum that is blown up every few seconds, by its node's default clip.</summary>
public sealed class BubbleEvent : SpecialAssetAttachment
{
    // Seconds from one bubble to the next.
    public float randomMin = 2;
    public float randomMax = 5;

    protected override void OnEnabled() => StartRoutine(BlowBubbles(Node.Require<ClipPlayer>()));

    private IEnumerator<Wait> BlowBubbles(ClipPlayer animation)
    {
        while (true)
        {
            yield return Wait.Seconds(Dice.Cosmetic.Range(randomMin, randomMax));
            animation.Play();
        }
    }
}
