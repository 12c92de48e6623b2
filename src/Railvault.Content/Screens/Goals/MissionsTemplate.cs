/*
 * Builds the missions popup and the panel of mission rows. Panel makes a row for each mission in a
 * set and returns the MissionPanel along with a separate reward node, which Popup sets in its
 * banner beside the set's label. Row lays out one mission and, when skipping is allowed, adds a
 * button that buys the skip.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Profile;
using Railvault.Shop;
using Railvault.UI.Run;

namespace Railvault.Content.Screens;

/// <summary>The missions popup, and the panel of missions that it shares with the pause screen.</summary>
internal static class MissionsTemplate
{
    private const float SkipWidth = 58;

    public static Node Popup()
    {
        var (panel, reward) = Panel(PopupFrame.ContentWidth, rowHeight: 66, canSkip: true);
        var note = Kit.TextBox("", 148, 46, TextStyle.Caption.Sized(11.5f));
        // Panel made this label in the heading style. ApplyTo restyles it and returns it, so the
        // panel still holds the label that is shown.
        var words = Kit.Column(0, TextStyle.Title.ApplyTo(panel.setLabel), note);
        var banner = Kit.Feature(Tone.Orange, 88, reward.Scaled(1.7f), words, pictureX: -80);
        var frame = Kit.Popup(StringID.MISSION_POPUP_MAIN_TITLE, banner, panel.Node);
        return frame.DrivenBy(new MissionPopup { card = frame.Card, rewardNote = note });
    }

    /// <summary>The rows. The caller places the set's label and its reward.</summary>
    public static (MissionPanel Panel, Node Reward) Panel(float width, float rowHeight, bool canSkip = false)
    {
        // Made into a list so that the lines and the roots below come from the same rows.
        var rows = Enumerable.Range(0, PlayerInfo.MissionsPerSet).Select(mission => Row(mission, width, rowHeight, canSkip)).ToList();
        var panel = new MissionPanel
        {
            lines = [.. rows.Select(row => row.Line)],
            setLabel = Kit.Text("", TextStyle.Heading, 150),
            nextMultiplier = Kit.Text("", TextStyle.Display.Sized(22), 44),
            superMysteryBox = Kit.Icon(Icons.SuperMysteryBox, 34),
        };
        Kit.Column(4, [.. rows.Select(row => row.Root)]).Named("Missions").With(panel);
        // The multiplier and the super box share one spot, for the panel to show whichever
        // applies.
        return (panel, Kit.Box(44, 30, panel.nextMultiplier, panel.superMysteryBox));
    }

    private static (Node Root, MissionPanel.Line Line) Row(int mission, float width, float height, bool canSkip)
    {
        const float NumberRoom = 42;
        const float BarHeight = 15;
        // Takes off the number's room and, on the right, either the skip button with six units on
        // both sides or a plain margin of nine.
        var textWidth = width - NumberRoom - (canSkip ? SkipWidth + 12 : 9);
        // Both are centres measured from the row's middle. At a width of 300 with a skip button
        // the text is 188 wide, left is -129 and middle is -14, so the text runs from -108 to 80.
        var (left, middle) = (NumberRoom / 2 - width / 2, NumberRoom + (textWidth - width) / 2);
        var description = Kit.TextBox("", textWidth, height - BarHeight - 12, TextStyle.Body.Sized(12)).Aligned(Align.Start);
        // Keeps the bar six units above the row's lower edge: at a height of 66 its centre is
        // -19.5 and its bottom -27, against an edge at -33.
        var meter = Kit.Bar(textWidth, BarHeight).At(middle, BarHeight / 2 + 6 - height / 2);
        var number = Kit.Plate(Tone.Violet, 29, 30, Kit.Text($"{mission + 1}", TextStyle.Caption).At(0, 1.5f)).At(left, 0);
        var tick = Kit.Icon(Icons.Tick, 32).At(left, 0).PoppingIn();
        var row = Kit.Well(width, height, number, tick, description.At(middle, BarHeight / 2 + 1), meter).Named($"Mission{mission + 1}");
        // Without skipping, the line's Offer is null, so code that reads the lines must allow for
        // that.
        if (!canSkip)
            return (row, new(description, meter.Bar, meter.Label, number, tick, Offer: null));

        var price = Kit.Price(Icons.Coin, "", TextStyle.Tag, SkipWidth - 6);
        var face = Kit.Plate(Tone.Go, SkipWidth, 44, Kit.Column(-2, Kit.Text("SKIP", TextStyle.Caption.Sized(12)), price).At(0, 2));
        var buyer = new BuyButtonIngame();
        // Tells the buyer which mission's skip it sells, before the button below can be clicked.
        buyer.initBuyButton(MissionPanel.SkipOf(mission));
        var button = Kit.Tappable(face).GreysWith(face).Named("Skip").At((width - SkipWidth) / 2 - 6, 0).With(buyer).OnClick(buyer.OnClick);
        return (row.Holding(button), new(description, meter.Bar, meter.Label, number, tick, new(button, price.Label)));
    }
}
