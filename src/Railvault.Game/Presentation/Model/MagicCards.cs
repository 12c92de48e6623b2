/*
 * Each enabling starts one routine that hides all four cards, then shows the first and fourth and,
 * once they are gone, the second and third.
 */
namespace Railvault.Presentation;

/// <summary>Four cards that are conjured up, two at a time.</summary>
public sealed class MagicCards : SpecialAssetAttachment
{
    public required Node _card1;
    public required Node _card2;
    public required Node _card3;
    public required Node _card4;

    protected override void OnEnabled() => StartRoutine(Conjure());

    private IEnumerator<Wait> Conjure()
    {
        _card1.ActiveSelf = _card2.ActiveSelf = _card3.ActiveSelf = _card4.ActiveSelf = false;
        yield return Wait.For(ShowPair(_card1, _card4, delay: 1.32f, seconds: 0.96f));
        // Begins when the first pair has vanished: cards 1 and 4 show from 1.32 to 2.28 s, cards 2
        // and 3 from 2.68 to 3.96 s.
        yield return Wait.For(ShowPair(_card2, _card3, delay: 0.4f, seconds: 1.28f));
    }

    private static IEnumerator<Wait> ShowPair(Node first, Node second, float delay, float seconds)
    {
        yield return Wait.Seconds(delay);
        first.ActiveSelf = second.ActiveSelf = true;
        yield return Wait.Seconds(seconds);
        first.ActiveSelf = second.ActiveSelf = false;
    }
}
