/*
 * Builds the daily challenge popup and its word panel. Popup asks Panel for the letters and hint,
 * places the panel's clock under them, and adds a ladder of rewards with one rung per day. The
 * panel gets a function for making letter tiles, so it can fill its empty row later. Each rung
 * comes back as a root for the layout and the parts that DailyChallengePopup goes on to change.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Goals;
using Railvault.UI.Run;

namespace Railvault.Content.Screens;

/// <summary>The daily challenge, and the panel with its word that it shares with the pause screen.</summary>
internal static class DailyWordTemplate
{
    public static Node Popup()
    {
        var word = Panel(PopupFrame.ContentWidth - 16, tileSize: 38);
        // Turned into a list because it is read twice, for the roots and for the parts. A lazy
        // query would build every rung twice, and the popup would hold parts that are not on show.
        var ladder = Enumerable.Range(0, DailyWord.LadderLength).Select(Rung).ToList();
        return Kit.Popup(
                StringID.DAILY_CHALLENGE_TOP_TITLE,
                Kit.WellColumn(PopupFrame.ContentWidth, 6, word.Node, word.clock),
                Kit.Text(StringID.DAILY_CHALLENGE_COME_BACK_FOR_MORE, TextStyle.Heading.Sized(12.5f), PopupFrame.ContentWidth),
                Kit.Row(3, [.. ladder.Select(rung => rung.Root)]),
                Kit.OkButton().ClosesPopup()
            )
            .DrivenBy(new DailyChallengePopup { ladder = [.. ladder.Select(rung => rung.Parts)] });
    }

    /// <summary>The letters over a hint. The caller places the clock.</summary>
    public static DailyWordPanel Panel(float width, float tileSize)
    {
        var clock = Kit.Price(Icons.Clock, "", TextStyle.Heading.Sized(11.5f), maxWidth: 150);
        var panel = new DailyWordPanel
        {
            letters = Kit.Row(3).Named("Letters"),
            maxWidth = width,
            makeTile = (letter, isFound) => Tile(letter, isFound, tileSize),
            hint = Kit.Paragraph("", width, TextStyle.Note.Sized(10.5f)),
            clock = clock,
            timeLabel = clock.Label,
        };
        // Nothing keeps the column in a variable: With ties it to the panel, and callers reach it
        // as panel.Node. The box is tileSize + 4 high, the height of a tile's plate.
        Kit.Column(4, Kit.Box(width, tileSize + 4, panel.letters), panel.hint).Named("DailyWord").With(panel);
        return panel;
    }

    private static Node Tile(char letter, bool isFound, float size)
    {
        // The letter scales with its tile: a size of 38 gives text of about 22.
        var style = TextStyle.Title.Sized(size * 0.58f);
        var label = Kit.Text($"{letter}", isFound ? style : style.Colored(Tone.Frost), size).At(0, 2);
        return Kit.Plate(isFound ? Tone.Selected : Tone.Disabled, size, size + 4, label);
    }

    /// <summary>
    /// The day counts from zero, as Popup's range does.
    /// </summary>
    private static (Node Root, DailyChallengePopup.Rung Parts) Rung(int day)
    {
        const float Width = 48;
        const float Height = 76;
        var reward = DailyWord.GetRewardForDay(day);
        // Coins are matched first, so the box type matters only for other rewards. Any box that
        // isn't super gets the plain box's picture.
        var (icon, amount) = reward.type switch
        {
            DailyWord.DailyWordRewardType.Coins => (Icons.Coin, $"{reward.coins:N0}"),
            _ when reward.mysteryBoxType == MysteryBox.Type.Super => (Icons.SuperMysteryBox, "BOX"),
            _ => (Icons.MysteryBox, "BOX"),
        };
        var rung = new DailyChallengePopup.Rung(
            Kit.Text("", TextStyle.Tag.Sized(9.5f), Width - 6).At(0, 25),
            Kit.Plate(Tone.Selected, Width, Height),
            Kit.Icon(Icons.Tick, 24).At(11, -3)
        );
        var prize = Kit.Group("Prize", Kit.Icon(icon, 30).At(0, 3), Kit.Text(amount, TextStyle.Tag.Sized(11), Width - 6).At(0, -21));
        // The highlight comes first among the plate's children, behind the day, prize and tick.
        // The prize is fixed once built, so it is left out of the parts.
        return (Kit.Plate(Tone.Dusk, Width, Height, rung.Highlight, rung.Day, prize, rung.Tick), rung);
    }
}
