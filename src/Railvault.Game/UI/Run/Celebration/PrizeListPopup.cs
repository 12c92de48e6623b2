/*
 * Fills its labels afresh whenever it is enabled, so a running jackpot event or a changed loot
 * table shows at the next opening. SetJackpotLabels handles the jackpots, and Fill works out each
 * line's amounts and rarity from the rows of that prize.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;

namespace Railvault.UI.Run;

/// <summary>What a kind of box can hold, read from the loot table that is in force.</summary>
public sealed class PrizeListPopup : UIScreen
{
    /// <summary>One kind of prize. It is hidden while the box cannot give it.</summary>
    public sealed record Line(CelebrationRewardType Kind, PowerupType Powerup, Node Root, Label Amount, Label Rarity);

    public required MysteryBox.Type box { get; init; }
    public required ImmutableArray<Line> lines { get; init; }
    public required Label jackpotTitle { get; init; }
    public required Label jackpotLabel { get; init; }

    /// <summary>The everyday jackpot, shown beside the bigger one of an event.</summary>
    public required Label usualJackpotLabel { get; init; }

    protected override void OnEnabled()
    {
        SetJackpotLabels();
        foreach (var line in lines)
            Fill(line);
    }

    public void SetJackpotLabels()
    {
        var isMega = RVEventsManagerController.IsJackpotEvent;
        jackpotTitle.Text = Strings.Get(isMega ? StringID.CELEBRATION_LABEL_TEMPLATE_MEGA_JACKPOT : StringID.PRIZE_MB_POPUP_JACKPOT);
        jackpotLabel.SetNumber(isMega ? MysteryBox.GetMegaJackpotAmount(box) : MysteryBox.JackpotOf(box));
        // Written in either case, but visible only during the event, when jackpotLabel holds the
        // mega amount.
        usualJackpotLabel.Text = $"instead of {MysteryBox.JackpotOf(box):N0}";
        usualJackpotLabel.Node.ActiveSelf = isMega;
    }

    /// <summary>
    /// Each bound belongs to the higher class: 0.08 is common, 0.03 special, 0.005 rare, and
    /// anything below that mega.
    /// </summary>
    private static StringID RarityOf(float chance) =>
        chance switch
        {
            >= 0.08f => StringID.PRIZE_MB_POPUP_COMMON,
            >= 0.02f => StringID.PRIZE_MB_POPUP_SPECIAL,
            >= 0.005f => StringID.PRIZE_MB_POPUP_RARE,
            _ => StringID.PRIZE_MB_POPUP_MEGA,
        };

    private void Fill(Line line)
    {
        var table = MysteryBox.LootTable(box);
        // Rows that start at the jackpot amount or above are left out, since the jackpot has its
        // own label.
        var rows = table
            .Where(row =>
                (row.itemType, row.powerupType) == (line.Kind, line.Powerup) && row.weight > 0 && row.min < MysteryBox.JackpotOf(box)
            )
            .ToList();
        line.Root.ActiveSelf = rows.Count > 0;
        if (rows.Count == 0)
            return;
        // A row's max is exclusive: min 2 and max 5 give "2 to 4", min 1 and max 2 give "x1". The
        // inner Math.Max covers rows whose max equals their min.
        var (least, most) = (rows.Min(row => row.min), rows.Max(row => Math.Max(row.min, row.max - 1)));
        line.Amount.Text = least == most ? $"x{least}" : $"{least:N0} to {most:N0}";
        // The divisor is the weight of the whole table, jackpot rows included.
        line.Rarity.Text = Strings.Get(RarityOf(rows.Sum(row => row.weight) / table.Sum(row => row.weight)));
    }
}
