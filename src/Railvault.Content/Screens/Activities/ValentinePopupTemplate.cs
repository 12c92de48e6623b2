/*
 * Assembles the heart popup and passes its bar, labels and tier rows to a ValenvtineActivityPopup.
 * Create stacks the heart stage, the progress gauge and a ladder of rows; Tier builds a row and
 * returns the JobHelper that controls it, whose Node the ladder then takes. Both states of a row
 * are built up front, and the helper holds the pieces of each.
 */
using Railvault.Content.Art;
using Railvault.Content.Props;
using Railvault.Events;
using Railvault.Framework;

namespace Railvault.Content.Screens;

/// <summary>The heart-collecting activity's popup: a heart over its rays, the hearts gathered so far, and the prize tiers.</summary>
internal static class ValentinePopupTemplate
{
    private const int Tiers = 5;
    private const float BarWidth = 200;

    public static Node Create()
    {
        var dates = Kit.Text("", TextStyle.Note.Sized(11), PopupFrame.ContentWidth);
        var subtitle = Kit.Paragraph("", style: TextStyle.Heading);
        var heart = PropModels.Pickup(PickupLook.Heart).At(0, -6).Scaled(3.4f).Turned(0, 200, 0);
        // Order gives depth: the rays come first, the glow lies on them, and the heart model
        // stands in front.
        var stage = Kit.Box(150, 84, Kit.Rays(150, Tone.Close.WithAlpha(0.55f)), Kit.Glow(96, Tone.Lemon), heart)
            .Holding(Kit.Sparkle(16).At(-56, 22), Kit.Sparkle(12, delay: 0.4f).At(58, -10));
        var bar = Kit.Bar(BarWidth, 20, Tone.Close);
        var gauge = Kit.Row(6, Kit.Icon(Icons.Heart, 28), bar);
        var rows = Enumerable.Range(0, Tiers).Select(Tier).ToList();
        var ladder = Kit.WellColumn(PopupFrame.ContentWidth, 2, [.. rows.Select(row => row.Node)]);
        var frame = Kit.Popup("", dates, stage, subtitle, gauge, ladder, Kit.OkButton().OnClick(Close));
        return frame.DrivenBy(
            new ValenvtineActivityPopup
            {
                mainTitle = frame.Title,
                mainSubtitle = subtitle,
                valentineTimeTile = dates,
                heartProgressSlider = bar.Bar,
                heartProgressFg = bar.Bar.Foreground,
                heartProgressText = bar.Label,
                tiers = rows,
            }
        );
    }

    private static void Close() => UIScreenController.Instance.ClosePopup();

    private static JobHelper Tier(int index)
    {
        // Leaves 8 units free on either side of the row inside the well.
        const float Width = PopupFrame.ContentWidth - 16;
        const float Height = 26;
        var hearts = Kit.TextBox("", 40, 22, TextStyle.Body);
        var keys = Kit.TextBox("", 70, 22, TextStyle.Body);
        hearts.Align = keys.Align = Align.Start;
        var (heart, divider, key, tick) = (
            Kit.Icon(Icons.Heart, 20),
            Kit.Icon(Icons.ArrowRight, 14),
            Kit.Icon(Icons.Key, 20),
            Kit.Icon(Icons.Tick, 20)
        );
        // The two capsules have the same size and place, with the reached one later in the row and
        // so on top. The open one can be seen when the reached one is hidden or lets it through.
        var (inactive, active) = (
            Kit.Picture(Skin.Capsule, Width, Height, Color.White.WithAlpha(0.35f)).Named("Open"),
            Kit.Picture(Skin.Capsule, Width, Height, Tone.Lemon.WithAlpha(0.8f)).Named("Reached")
        );
        // The tick sits in a box of fixed size, so the columns keep their places whether or not it
        // shows.
        var content = Kit.Row(6, heart, hearts, divider, key, keys, Kit.Box(22, 22, tick));
        var row = Kit.Box(Width, Height, inactive, active, content).Named($"Tier{index}");
        // The helper counts tiers from 1 while the node names count from 0: the row named Tier0
        // gets index 1, and Tier4 gets 5.
        var helper = new JobHelper
        {
            activeHeartIndexItem = index + 1,
            rewardHeartLable = hearts,
            rewardKeyLable = keys,
            heartIconSprite = heart,
            dividerSprite = divider,
            keyIconSprite = key,
            checkMarkJob = tick,
            backgroundActive = active,
            backgroundInActive = inactive,
        };
        // Gives the helper its Node, which Create reads to fill the ladder.
        row.With(helper);
        return helper;
    }
}
