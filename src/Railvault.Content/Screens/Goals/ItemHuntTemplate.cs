/*
 * Builds the weekly hunt popup. Popup makes one Line per prize period, stacks their root nodes in
 * a column under the title picture, and passes the same lines to ItemHuntPopup, which can then
 * reach each row's status, meter, highlight and tick. The prize's icon and name are chosen once,
 * while the row is built.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Goals;
using Railvault.UI.Run;
using PeriodId = Railvault.Goals.WeeklyHuntManager.PrizePeriodId;

namespace Railvault.Content.Screens;

/// <summary>The weekly hunt's popup: a row for each of its three periods.</summary>
internal static class ItemHuntTemplate
{
    private const float Width = PopupFrame.ContentWidth;
    private const float RowHeight = 60;

    public static Node Popup()
    {
        ImmutableArray<ItemHuntPopup.Line> lines = [Line(PeriodId.First), Line(PeriodId.Second), Line(PeriodId.Third)];
        var blurb = Kit.TextBox(StringID.WEEKLY_HUNT_SUBTITLE, 156, 70, TextStyle.Caption.Sized(12.5f));
        return Kit.Popup(
                StringID.WEEKLY_HUNT_TITLE,
                Kit.Feature(Tone.Teal, 88, Icons.HuntItem, blurb),
                Kit.Column(4, [.. lines.Select(line => line.Root.Node)]),
                Kit.OkButton().ClosesPopup()
            )
            .DrivenBy(new ItemHuntPopup { lines = lines });
    }

    private static ItemHuntPopup.Line Line(PeriodId period)
    {
        const float TextWidth = 182;
        // Positions count from the row's centre, so this is 60 units in from its left edge. The
        // prize icon, 42 wide and centred 29 further left, covers 10 to 52 of that room.
        const float Left = 60 - Width / 2;
        var (icon, name) = PrizeOf(WeeklyHuntManager.GetPrizeDataForPeriod(period));
        var highlight = Kit.Picture(Skin.GoldCard, Width, RowHeight);
        // Pinned by its right end to the end of the text. With the title taking 96 and this 84 of
        // the 182 units, two remain between them.
        var status = Kit.Text("", TextStyle.Note, 84).Pivoted(Pivot.Right).At(Left + TextWidth, 11);
        var meter = Kit.Bar(TextWidth, 16).At(Left + TextWidth / 2, -9);
        var tick = Kit.Icon(Icons.Tick, 26).At(Left - 16, -12);
        var title = Kit.Text(name, TextStyle.Heading.Sized(13), 96).Pivoted(Pivot.Left).At(Left, 11);
        var row = Kit.Well(Width, RowHeight, highlight, Kit.Icon(icon, 42).At(Left - 29, 1), tick, title, status, meter);
        return new(period, row, status, meter.Bar, meter.Label, highlight, tick);
    }

    /// <summary>
    /// The box that the prize's origin stands for decides first, whatever the reward type. Only
    /// when it is neither super nor normal do coins or keys count, so 1500 coins read "1,500 coins"
    /// where commas group digits.
    /// </summary>
    private static (string Icon, string Name) PrizeOf(WeeklyHuntManager.WeeklyPrize prize) =>
        (RewardManager.BoxOf(prize.origin), prize.rewardType) switch
        {
            (MysteryBox.Type.Super, _) => (Icons.SuperMysteryBox, "Super box"),
            (MysteryBox.Type.Normal, _) => (Icons.MysteryBox, "Mystery box"),
            (_, CelebrationRewardType.coins) => (Icons.Coin, $"{prize.amount:N0} coins"),
            (_, CelebrationRewardType.keys) => (Icons.Key, $"{prize.amount} keys"),
            _ => (Icons.Gift, "A surprise"),
        };
}
