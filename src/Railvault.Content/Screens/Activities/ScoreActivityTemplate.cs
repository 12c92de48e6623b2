/*
 * Lays out the score ladder and gives its moving parts to a ScoreActivityPopup. Create makes the
 * header, the progress bar with its star, and one row per target; Row in turn calls Slot for its
 * three prizes. Row and Slot return the objects that drive the parts, not the nodes, so the layout
 * finds its nodes through those objects. The texts are empty at this point, apart from the claim
 * button's, and the labels go to the popup and to the row items.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;

namespace Railvault.Content.Screens;

/// <summary>The score activity's ladder: the climbing bar, and a row for each target with its prizes and its claim button.</summary>
internal static class ScoreActivityTemplate
{
    /// <summary>
    /// Fixes how many ScoreActivityItem objects the popup receives; their indexes run from 0 to 4.
    /// </summary>
    private const int Rows = 5;
    private const float BarWidth = 214;
    private const float RowHeight = 38;

    /// <summary>
    /// Shared by the rows, which look up a prize's picture by its ScoreItem value. A prize kind
    /// without an entry here has no icon to be found.
    /// </summary>
    private static readonly ImmutableDictionary<int, string> RewardIcons = new Dictionary<int, string>
    {
        [ScoreItem.Keys] = Icons.Key,
        [ScoreItem.Hoverboards] = Icons.Board,
        [ScoreItem.Coins] = Icons.Coin,
        [ScoreItem.SuperMysteryBoxes] = Icons.SuperMysteryBox,
    }.ToImmutableDictionary();

    public static Node Create()
    {
        var dates = Kit.Text("", TextStyle.Note.Sized(11), PopupFrame.ContentWidth);
        var (scoreBadge, magnetBadge) = (Kit.Icon(Icons.Star, 34).Named("ScoreBadge"), Kit.Icon(Icons.Magnet, 34).Named("MagnetBadge"));
        var description = Kit.Paragraph("", PopupFrame.ContentWidth - 44, TextStyle.Body.Sized(11.5f)).Aligned(Align.Start);
        // Both badges are centred in the same 34-unit box and so overlap; the popup gets them
        // separately and can show the one it needs.
        var about = Kit.Row(8, Kit.Box(34, 34, scoreBadge, magnetBadge), description);
        var bar = Kit.Bar(BarWidth, 18, Tone.Selected);
        // The star stands on the bar, counted from the bar's left end.
        var star = Kit.Icon(Icons.Star, 24).Named("ClaimedStar");
        // The bar's origin is its centre, so the anchor sits at -214 / 2 + 2.2 = -104.8. The
        // star's own x is then simply its distance from the bar's start.
        bar.Holding(new Node("BarStart").At(-BarWidth / 2 + 2.2f, 1).Add(star));
        var trophy = Kit.Icon(Icons.Cup, 30);
        var rows = Enumerable.Range(0, Rows).Select(Row).ToList();
        var frame = Kit.Popup(
            "",
            dates,
            about,
            Kit.Row(6, bar, trophy),
            Kit.Column(2, [.. rows.Select(row => row.Node)]),
            Kit.OkButton().OnClick(Close)
        );
        return frame.DrivenBy(
            new ScoreActivityPopup
            {
                mainTitle = frame.Title,
                timeTitle = dates,
                labelDescription = description,
                slider = bar.Bar,
                labelProgress = bar.Label,
                goProgressBarStar = star,
                scoreBadge = scoreBadge,
                magnetBadge = magnetBadge,
                scoreActivityItems = rows,
            }
        );
    }

    private static void Close() => UIScreenController.Instance.ClosePopup();

    private static ScoreActivityItem Row(int index)
    {
        var background = Kit.Picture(Skin.Rounded, PopupFrame.ContentWidth, RowHeight).Named("Background");
        var score = Kit.TextBox("", 70, RowHeight, TextStyle.Heading.Sized(13));
        score.Align = Align.Start;
        var slots = Enumerable.Range(0, 3).Select(_ => Slot()).ToList();
        var state = Kit.TextBox("", 66, RowHeight, TextStyle.Note.Sized(10.5f));
        var claim = Kit.Button(Tone.Go, StringID.SCORE_ACTIVITY_COLLECT_AWARD, 66, 28).Named($"Claim{index}");
        claim.Label.Capitals = true;
        var tick = Kit.Icon(Icons.Tick, 26);
        // State text, claim button and tick share one box, so they are alternatives for the same
        // place and the row keeps its width whichever is shown.
        var right = Kit.Box(66, RowHeight, state, claim, tick);
        // Slot hands back just the icon and the amount, so the column around them is reached as
        // the icon's parent. The parent is there because Slot has already put the icon in that
        // column.
        var prizes = Kit.Row(2, [.. slots.Select(slot => slot.Icon.Node.Parent!)]);
        var line = Kit.Row(4, score, Kit.Box(108, RowHeight, prizes), right);
        var row = Kit.Box(PopupFrame.ContentWidth, RowHeight, background, line).Named($"Target{index}");
        var item = new ScoreActivityItem
        {
            labelScoreRequired = score,
            rewards = slots,
            labelState = state,
            spriteBackground = background,
            goTick = tick,
            goButtonCollect = claim,
            rewardIcons = RewardIcons,
            stripeColor = Tone.Selected.WithAlpha(0.14f),
            nextColor = Tone.Sky.WithAlpha(0.3f),
        };
        // The item must sit on the row before Row returns, since Create takes item.Node to build
        // the ladder.
        row.With(item);
        claim.OnClick(item.OnClickButtonCollectAward);
        return item;
    }

    // An icon with its amount under it.
    private static ScoreActivityItem.RewardSlot Slot()
    {
        var icon = Kit.Icon(Icons.Coin, 22);
        var amount = Kit.Text("", TextStyle.Heading.Sized(10.5f), 50);
        // The column is not kept in a variable; Row finds it again through the icon, so the icon
        // must stay its direct child.
        Kit.Column(0, icon, amount).Named("Prize");
        return new(icon, amount);
    }
}
