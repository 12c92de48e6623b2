/*
 * Turns a queued notice into one slide-in: Present unpacks it, and SetupSlideInColletion sets
 * picture, icons and both lines from its type before starting the slide. Any type other than award
 * or finish is worded as a fragment.
 */
namespace Railvault.Events;

/// <summary>Reports a fragment, a completed set or a reward of the collect activity.</summary>
public sealed class UISlideInCollectActivity : UISlideIn
{
    public required Photo collectActivityTexture { get; init; }
    public required Label firstLine { get; init; }
    public required Label secondLine { get; init; }

    /// <summary>For the award kinds "1" to "5": key, board, coin, mystery box, super mystery box.</summary>
    public required ImmutableArray<Node> awardIcons { get; init; }

    public override void Present(UIScreenController.SlideIn notice) => SetupSlideInColletion(notice.type, notice.payload, notice.parameter);

    public void SetupSlideInColletion(UIScreenController.SlideInType type, string text, string awardKind)
    {
        var isAward = type == UIScreenController.SlideInType.CollectActivityAward;
        var isFinish = type == UIScreenController.SlideInType.CollectActivityFinish;
        // Looked up only while no picture is set, so a null result is asked for again at the next
        // notice.
        collectActivityTexture.Picture ??= CollectActivityAssets.Instance.CollectTipPic;
        collectActivityTexture.Node.ActiveSelf = !isAward && collectActivityTexture.Picture is not null;
        // Kinds count from 1 and icons from 0: "3" gives index 2, the coin. Other notices and
        // unparsable kinds give -1, which matches no icon.
        ShowOnly(isAward && int.TryParse(awardKind, out var kind) ? kind - 1 : -1, awardIcons.AsSpan());
        firstLine.Text =
            isAward ? Strings.Get(StringID.COLLECTACTIVITY_AWARD_FINISH_TIP, CollectActivityManager.Instance.AmountOfTotalFragments(), text)
            : isFinish ? text
            : Strings.Get(StringID.COLLECTION_SLIDEIN_TIP1, text);
        secondLine.Text = Strings.Get(StringID.COLLECTION_SLIDEIN_TIP4);
        // Set both ways, so a notice after a finish hides the line again.
        secondLine.Node.ActiveSelf = isFinish;
        SlideIn();
    }
}
