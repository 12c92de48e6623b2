/*
 * Registers the builders of the awards screen and its introduction popup, and makes the badge that
 * a button carries. Each builder assembles a tree of nodes and passes it to the object that drives
 * it: AwardsScreen gets its list and the AwardCell template, AwardsPopup the finished
 * introduction. Can and Point make the repeated pieces of the introduction.
 */
using Railvault.Content.Art;
using Railvault.Content.Props;
using Railvault.Core;
using Railvault.Framework;
using Railvault.UI.Collection;

namespace Railvault.Content.Screens;

/// <summary>The awards screen, its introduction and its badge.</summary>
public static class AwardTemplates
{
    /// <summary>
    /// Hands over the builder methods and builds nothing here itself.
    /// </summary>
    public static void Register(ResourceLibrary library)
    {
        library.AddScreen(UIScreens.AWARDS_SCREEN, Screen);
        library.AddPopup(UIScreens.AWARDS_POPUP, Introduction);
    }

    /// <summary>Counts the unseen awards on the button's upper right corner.</summary>
    public static Node Badge(Button button) =>
        CollectionScreens.CountBadge(
            button,
            badge => new AwardsNotificationHelper { notificationIcon = badge, notificationLabel = badge.Label }
        );

    // There is no social network to log in to, so the list has no row for that.
    private static Node Screen()
    {
        // The screen needs this object twice: its Rows as the table that holds the cells, and the
        // list itself as the scroller.
        var list = Kit.ScreenList();
        return Kit.Screen(StringID.ME_FOOTER_AWARDS, list)
            .DrivenBy(
                new AwardsScreen
                {
                    _uiTable = list.Rows,
                    scroller = list,
                    listTitleComponent = ShopRows.Title,
                    cellTemplate = AwardCell.Template,
                    FooterPrefab = Footers.Me,
                    selectedFooterButton = Footers.AwardsTab,
                }
            );
    }

    private static Node Introduction()
    {
        // Created before the layout, because the OK button binds its click to this instance, which
        // must also be the one that drives the popup.
        var popup = new AwardsPopup();
        // Gold is listed after bronze and silver, in the middle, larger and without tilt. The
        // outer two lean in opposite directions.
        var cans = Kit.Box(
            PopupFrame.ContentWidth,
            112,
            Kit.Rays(190),
            Kit.Glow(130),
            Can(CanGrade.Bronze, x: -62, size: 8, tilt: 12),
            Can(CanGrade.Silver, x: 62, size: 8, tilt: -12),
            Can(CanGrade.Gold, x: 0, size: 10.5f, tilt: 0),
            Kit.Sparkle(16).At(-34, 44),
            Kit.Sparkle(12, delay: 0.5f).At(98, 30)
        );
        return Kit.Popup(
                StringID.POPUP_AWARDS_TITLE_LINE_1,
                cans,
                Kit.Column(
                    5,
                    Point(Icons.Missions, StringID.POPUP_AWARDS_LINE1BIG, StringID.POPUP_AWARDS_LINE1SMALL),
                    Point(Icons.Cup, StringID.POPUP_AWARDS_LINE2BIG, StringID.POPUP_AWARDS_LINE2SMALL),
                    Point(Icons.Key, StringID.POPUP_AWARDS_LINE3BIG, StringID.POPUP_AWARDS_LINE3SMALL)
                ),
                Kit.Button(Tone.Go, StringID.OK, 140, 40).Named("Ok").OnClick(popup.OkClicked)
            )
            .DrivenBy(popup);
    }

    private static Node Can(CanGrade grade, float x, float size, float tilt)
    {
        // The inner turn leans the model about its sideways axis, and the outer one tilts it in
        // the plane of the screen.
        var can = Kit.Group("Can", ItemModels.Can(grade).Turned(-12, 0, 0)).Turned(0, 0, tilt).Scaled(size);
        // The empty box carries position and bobbing, apart from the node with tilt and scale, so
        // the movement is not scaled. The can at x 0 stands 10 units higher than the others.
        // Larger cans bob more slowly: size 8 gives 1 second, 10.5 about 1.3.
        return Kit.Box(0, 0, can).At(x, x == 0 ? 2 : -8).Bobbing(4, seconds: size / 8);
    }

    private static Node Point(string icon, Words heading, Words detail)
    {
        // The text starts 48 units from the well's left edge and its width leaves 8 at the right.
        // The icon, 32 wide and centred 23 before the text, covers 9 to 41 from that edge and so
        // keeps clear of it.
        const float TextX = 48 - PopupFrame.ContentWidth / 2;
        const float TextWidth = PopupFrame.ContentWidth - 56;
        return Kit.Well(
            PopupFrame.ContentWidth,
            44,
            Kit.Icon(icon, 32).At(TextX - 23, 0),
            Kit.Text(heading, TextStyle.Heading, TextWidth).Pivoted(Pivot.Left).At(TextX, 7),
            Kit.Text(detail, TextStyle.Note, TextWidth).Pivoted(Pivot.Left).At(TextX, -9)
        );
    }
}
