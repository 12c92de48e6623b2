using Railvault.Content.Art;
using Railvault.Social;

namespace Railvault.Content.Screens;

public static partial class IngameTemplate
{
    private const float RivalHeight = 46;

    /// <summary>How far down from the top edge of the screen the rival reaches while it is on show.</summary>
    internal static float RivalBottom => -FriendGhostHelper.ActivePosition.Y + RivalHeight / 2;

    /// <summary>
    /// The next rival to overtake, just under the pause button, clear of the banners and messages that drop in the middle: a face, a
    /// name, where they come from and the points still missing.
    /// </summary>
    private static Node Rival()
    {
        var background = Kit.Pill(134, RivalHeight).Pivoted(Pivot.Left).At(-22, 0);
        background.Color = Tone.Night.WithAlpha(0.55f);
        var face = FellowTemplates.Face(34, out var faceNode);
        var title = Kit.Text("", TextStyle.Tag.Colored(Tone.Lemon), 84).Pivoted(Pivot.Left).At(24, 13);
        var name = Kit.Text("", TextStyle.Caption.Sized(12), 84).Pivoted(Pivot.Left).At(24, 0);
        var points = Kit.Text("", TextStyle.Title.Sized(15), 84).Pivoted(Pivot.Left).At(24, -14);
        var body = Kit.Group("Body", background, faceNode.At(0, 0), title, name, points);
        var helper = new FriendGhostHelper
        {
            background = background,
            // Never narrower than the title and the name, which stand beside the face whatever the points.
            defaultBackgroundWidth = 134,
            head = face,
            points = points,
            nickName = name,
            rankTitle = title,
            body = body,
        };
        var ghost = Kit.Group("Ghost", body).With(new FriendGhostHandler { helper = helper }).With(helper);
        return Kit.Make("Rival", new Panel()).PinnedToScreen(Pivot.TopLeft, Margin + 28, 0).Holding(ghost);
    }
}
