/*
 * Fills a slide-in with a text, an amount and one reward icon. Both Setup methods end in Show,
 * which sets the content before sliding in.
 */
namespace Railvault.Framework;

/// <summary>Announces a reward of the festival or for a holiday share.</summary>
public sealed class SlideinDragonBoadRaward : UISlideIn
{
    public required Label tipsLabel { get; init; }
    public required Label amountLabel { get; init; }

    /// <summary>For the reward kinds 1 to 3: key, board, coin.</summary>
    public required ImmutableArray<Node> rewardIcons { get; init; }

    public void SetupAwardMessage(string collected, string amount, int rewardKind) =>
        Show(Strings.Get(StringID.DRAGONBOAT_COLLECTION_SLIDE_DESCRIPTION, collected), amount, rewardKind);

    /// <summary>
    /// An empty text falls back to the standard one. A reward kind that is not a number counts as
    /// 0.
    /// </summary>
    public void SetupHolidayShareMessage(int amount, string rewardKind, string text) =>
        Show(
            text.Length > 0 ? text : Strings.Get(StringID.DRAGONBOAT_COLLECTION_SHARE_SUCCESS_SLIDE_DESCRIPTION),
            $"{amount}",
            int.TryParse(rewardKind, out var kind) ? kind : 0
        );

    private void Show(string tip, string amount, int rewardKind)
    {
        tipsLabel.Text = tip;
        amountLabel.Text = "x" + amount;
        // Kinds count from 1 and icons from 0, so kind 2 picks icon 1, the board.
        ShowOnly(rewardKind - 1, rewardIcons.AsSpan());
        SlideIn();
    }
}
