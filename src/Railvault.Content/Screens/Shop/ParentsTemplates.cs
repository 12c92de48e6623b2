/*
 * Builds what the player sees of parents mode: a settings row, the offer to buy it, the keypad
 * gate and an explanation. Each of the first three creates its labels empty, gives them to a
 * behaviour and wires the clicks to that behaviour's methods. The explanation has fixed texts and
 * needs only a plain UIScreen. Perk supplies the icon and text lines for both the offer and the
 * explanation.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Shop;

namespace Railvault.Content.Screens;

/// <summary>Parents mode: its button in the settings, its offer, its number gate and the page that explains them.</summary>
public static class ParentsTemplates
{
    private const float Width = PopupFrame.ContentWidth;
    /// <summary>
    /// With three columns in the keypad this gives two full rows; a number that is not a multiple
    /// of three leaves the last row short.
    /// </summary>
    private const int DigitButtons = 6;

    public static Node SettingsRow()
    {
        var row = SettingsTemplate.LinkRow(Icons.Family, Tone.Go, "", "");
        // Pivoted on its right edge, the time ends 32 short of the row's right side and grows to
        // the left as its text gets longer.
        var time = Kit.Text("", TextStyle.Alert.Sized(9), 50).Pivoted(Pivot.Right).At(Width / 2 - 32, 9);
        var button = Kit.Tappable(row.Holding(time)).Named("ParentsMode");
        var mode = new FamilyMode
        {
            button = button,
            mainTitle = row.Title,
            decsTitle = row.Note,
            timeLabel = time,
        };
        // The behaviour sits on an outer group and not on the button it controls, so hiding the
        // button would leave the behaviour's own node shown.
        return Kit.Group("Parents", button.OnClick(mode.OnClickFamilyModeButton)).With(mode);
    }

    internal static Node Offer()
    {
        // Both perks start without words. Their rows go into the well and their labels to the
        // popup, which is why Perk returns the two separately.
        var (lent, locked) = (Perk(Icons.Characters, ""), Perk(Icons.Lock, ""));
        var (value, oldPrice) = (Kit.Text("", TextStyle.Heading, Width), OfferRow.Struck("", TextStyle.Heading.Colored(Tone.Cocoa)));
        var (buy, clock) = (PromotionTemplates.BuyButton(""), OfferRow.Clock());
        var frame = Kit.Popup(
            "",
            Kit.Showcase(Icons.Family, 80),
            value,
            Kit.WellColumn(Width, 4, lent.Row, locked.Row),
            Kit.Row(12, oldPrice, buy),
            clock
        );
        var popup = new ParentModePopup
        {
            _originalPricelable = oldPrice,
            _valueLable = value,
            price = buy.Label,
            timeLabel = clock.Label,
            _1title = lent.Text,
            _2title = locked.Text,
            parentModeLabel = frame.Title,
        };
        buy.OnClick(popup.GoToButton);
        return frame.DrivenBy(popup);
    }

    /// <summary>
    /// Shows a numerals box, a field for the entry and its error, and the keypad. The key presses
    /// go to each key's own helper, while the gate holds all the helpers and takes the click of the
    /// help button.
    /// </summary>
    internal static Node Gate()
    {
        var (hint, numerals) = (Kit.Paragraph(""), Kit.TextBox("", Width - 16, 64, TextStyle.Heading.Sized(26)).Named("Numerals"));
        var (entry, error) = (Kit.Text("", TextStyle.Heading.Sized(24)).Named("Entry"), Kit.Text("", TextStyle.Alert, Width - 70));
        // The spread into an array runs Digit once for each place. Select alone is lazy, and going
        // through it twice, for the grid and for the gate, would build two sets of keys, with the
        // gate holding ones that are not on show.
        ImmutableArray<NumberButtonHelper> digits = [.. Enumerable.Range(0, DigitButtons).Select(Digit)];
        var help = Kit.Button(Tone.Neutral, "", 130, 30, Icons.Help).Named("Help");
        var keypad = Kit.Grid(3, 68, 52, [.. digits.Select(digit => digit.Node)]);
        var frame = Kit.Popup(
            "",
            hint,
            Kit.Well(Width, 72, numerals),
            Kit.Picture(Skin.Field, 196, 38).Holding(entry, error),
            keypad,
            help
        );
        var gate = new FamilyModePopup
        {
            mainTitle = frame.Title,
            secondTitle = hint,
            familyPasswardNumber = numerals,
            buttonTitle = help.Label,
            inputLabel = entry,
            labelError = error,
            numberButtonHelpers = digits,
        };
        help.OnClick(gate.OnClick);
        return frame.DrivenBy(gate);

        // The place, 0 to 5, only names the node. What a key shows is written later through
        // numberLabel, so place and digit need not agree.
        static NumberButtonHelper Digit(int place)
        {
            var button = Kit.Button(Tone.Cream, "", 60, 46).Named($"Digit{place}");
            TextStyle.Heading.Sized(22).ApplyTo(button.Label);
            // Needs the button's label and fill, so it follows the button; the click is then bound
            // to this helper. Returning the helper still gives Gate the node through digit.Node.
            var digit = new NumberButtonHelper { numberLabel = button.Label, _buttonSprite = button.Fill };
            button.With(digit).OnClick(digit.OnClick);
            return digit;
        }
    }

    /// <summary>
    /// The number of days is read from ParentsModelManager.PERIOD, so the text follows that
    /// constant. The words on the lock are fixed and must be kept in step with its behaviour by
    /// hand.
    /// </summary>
    internal static Node About() =>
        Kit.Popup(
                StringID.ABOUT_FAMILY_MODE,
                Kit.WellColumn(
                    Width,
                    8,
                    Perk(
                        Icons.Calendar,
                        $"For {ParentsModelManager.PERIOD} days it lends a whole crew of runners and a rack of boards."
                    ).Row,
                    Perk(Icons.Lock, "With the lock on, no offers pop up and every payment in money waits for a grown-up.").Row,
                    Perk(Icons.Unlock, "Tapping the three numbers switches the lock on or off. It stays off after a payment.").Row
                ),
                Kit.Button(Tone.Go, StringID.OK).Named("Done").ClosesPopup()
            )
            .DrivenBy(new UIScreen());

    private static (Node Row, Label Text) Perk(string icon, Words words)
    {
        // Of the 58 held back, the icon takes 32 and the row's gap 8, which leaves 18 of slack
        // within the width. A larger icon in the next line has to come out of that.
        var text = Kit.Paragraph(words, Width - 58).Aligned(Align.Start);
        return (Kit.Row(8, Kit.Icon(icon, 32), text), text);
    }
}
