/*
 * Drives the game's menus by pointer alone, and checks both that the drivers get through and that
 * their refusals name the place and the control. The constructor brings a returning player to the
 * front screen, and each test goes on from there. The failing cases first spoil one control:
 * MakeDeaf swaps it for a twin that does nothing, ShrinkTo narrows its hit area, and a cover takes
 * the drags meant for a strip. The others count the Dragged events, to show that the item was
 * reached by dragging.
 */
using Railvault.Catalog;
using Railvault.Framework;
using Railvault.Tests.Support;
using Railvault.UI.Collection;
using Railvault.UI.Run;
using Railvault.Workbench;

namespace Railvault.Tests.Workbench;

/// <summary>The drivers play as a mouse player does, and fail at once where such a player would be stuck, saying where.</summary>
public sealed class PointerDriverTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of this class for each test, so no test sees a
    /// control that another has spoilt.
    /// </summary>
    private readonly TestGame game = new(prepare: ScreenDriver.AsReturningPlayer) { ByPointerAlone = true };

    public PointerDriverTests() => game.ReachFront();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_close_button_that_hears_nothing_fails_the_way_out_naming_the_popup_and_the_button()
    {
        game.OpenPopup(UIScreens.SETTINGS_POPUP);
        MakeDeaf(game.Screen<SettingsPopup>().Node.FindDeep("Close")!.Get<HitArea>()!);

        var refusal = Assert.Throws<InvalidOperationException>(() => game.BackOutToFront());

        Assert.Contains("Close", refusal.Message);
        Assert.Contains(UIScreens.SETTINGS_POPUP.Name, refusal.Message);
    }

    [Fact]
    public void A_prize_that_a_tap_does_not_lead_on_from_fails_the_celebration_naming_it()
    {
        game.Celebrate(CelebrationExhibits.Samples["coins"]());
        game.RevealReward();
        MakeDeaf(game.Screen<CelebrationPopup>().Node.FindDeep("Continue")!.Get<HitArea>()!);

        // Any exception type will do here; what counts is that the message names the prize's
        // prompt and the popup.
        var refusal = Assert.ThrowsAny<Exception>(game.FinishCelebration);

        Assert.Contains("Tap to continue", refusal.Message);
        Assert.Contains(UIScreens.MYSTERYBOX_POPUP.Name, refusal.Message);
    }

    [Fact]
    public void A_celebration_that_takes_taps_only_on_its_words_fails_the_tap_naming_the_middle_of_the_screen()
    {
        game.Celebrate(CelebrationExhibits.Samples["coins"]());
        game.RevealReward();
        var popup = game.Screen<CelebrationPopup>();
        // Only the words of the label still take taps, so a tap on the middle of the screen
        // misses.
        ShrinkTo(popup.Node.FindDeep("Continue")!.Get<HitArea>()!, popup.continueLabel.Node);

        var refusal = Assert.Throws<InvalidOperationException>(game.TapOn);

        Assert.Contains("the middle of the screen", refusal.Message);
        Assert.Contains(UIScreens.MYSTERYBOX_POPUP.Name, refusal.Message);
    }

    [Fact]
    public void A_row_whose_words_miss_its_hit_area_cannot_be_pressed_though_its_picture_can()
    {
        game.OpenPopup(UIScreens.SETTINGS_POPUP);
        var about = game.Screen<SettingsPopup>().Node.FindDeep("About")!.Get<Button>()!;
        // The hit area now covers the icon alone, and the words "About" lie outside it.
        ShrinkTo(about, about.Node.FindDeep("IconPlate")!);

        var refusal = Assert.Throws<InvalidOperationException>(() => game.Press("About"));

        Assert.Contains(UIScreens.SETTINGS_POPUP.Name, refusal.Message);
        Assert.Contains("words \"About\"", refusal.Message);
        // The same popup is still up, so the refused press opened nothing.
        Assert.Equal(UIScreens.SETTINGS_POPUP, game.Popup);
    }

    [Fact]
    public void A_row_out_of_view_is_reached_by_dragging_its_list()
    {
        game.Press("Shop");
        game.Advance(0.7f);
        var row = game.UpgradeRow(PowerupType.mysterybox);
        var list = row.Node.GetInParents<Scroller>()!;
        // The row's final state would not tell how it was reached; this count shows that the list
        // was really dragged.
        var dragged = 0;
        list.Dragged += _ => dragged++;

        game.Unfold(PowerupType.mysterybox);

        Assert.True(dragged > 0, "The list was not dragged.");
        Assert.Equal(UpgradeHelper.AnimState.Open, row.animState);
    }

    /// <summary>
    /// The item is passed as an object because the two rows hold values of different enums;
    /// ofBoards has to match the item's kind, as it picks the screen.
    /// </summary>
    [Theory]
    [InlineData(false, Characters.CharacterType.lucy)]
    [InlineData(true, Hoverboards.BoardType.starboard)]
    public void A_showroom_strip_brings_a_far_item_to_its_middle_by_drags(bool ofBoards, object item)
    {
        var strip = OpenShowroom(ofBoards ? UIScreens.BOARD_SCREEN : UIScreens.CHARACTER_SCREEN);
        var target = game.CellOf((Enum)item).Node;
        var dragged = 0;
        strip.centerer.scroller.Dragged += _ => dragged++;
        // An item already in the middle would need no drag, and the count below would stay at
        // zero.
        Assert.NotSame(target, strip.centerer.scroller.Centered);

        game.DragTo((Enum)item);

        Assert.Same(target, strip.centerer.scroller.Centered);
        Assert.True(dragged > 0, "The strip was not dragged.");
    }

    [Fact]
    public void A_showroom_strip_that_a_drag_does_not_reach_fails_naming_the_screen_and_the_strip()
    {
        var strip = OpenShowroom(UIScreens.BOARD_SCREEN);
        var scroller = strip.centerer.scroller;
        // The cover shares the strip's parent, local position and rectangle, so it lies exactly
        // where the driver drags.
        var cover = new Node("Cover") { LocalPosition = scroller.Node.LocalPosition };
        cover.Attach(new HitArea { Size = scroller.Rect.Size, Center = scroller.Rect.Center });
        scroller.Node.Parent!.Add(cover);

        var refusal = Assert.Throws<InvalidOperationException>(() => game.DragTo(Hoverboards.BoardType.starboard));

        Assert.Contains(UIScreens.BOARD_SCREEN.Name, refusal.Message);
        Assert.Contains("Shelf/Strip", refusal.Message);
    }

    private ShowroomStrip OpenShowroom(ScreenKey screen)
    {
        game.OpenScreen(screen);
        game.Advance(0.8f);
        return game.Showroom.Strip;
    }

    /// <summary>Puts in a control's place a twin of the same name and rectangle, which takes the pointer and does nothing.</summary>
    private static void MakeDeaf(HitArea control)
    {
        // The twin keeps the name, so a search by name still finds a control here, and it has no
        // handler to answer a press.
        var twin = new Node(control.Node.Name) { LocalPosition = control.Node.LocalPosition };
        twin.Attach(new HitArea { Size = control.Rect.Size, Center = control.Rect.Center });
        // The real control has to be switched off, or it could still answer the press.
        control.Node.SetActive(false);
        control.Node.Parent!.Add(twin);
    }

    /// <summary>
    /// Fits the hit area to the rectangle of one part, so that presses elsewhere on the control
    /// miss.
    /// </summary>
    private static void ShrinkTo(HitArea area, Node part)
    {
        // The part must have bounds of its own; without them, reading Value throws.
        var bounds = Widget.BoundsOf(part, deep: false)!.Value.Transformed(part.WorldMatrix);
        // The bounds go through world space because the part and the area may have different
        // parents. Corners at (-30, -10) and (50, 10) in the area's own space give a size of 80 by
        // 20 and a centre of (10, 0).
        var (min, max) = (area.Node.ToLocal(new(bounds.Min, 0)), area.Node.ToLocal(new(bounds.Max, 0)));
        (area.Size, area.Center) = (new Vector2(max.X - min.X, max.Y - min.Y), new Vector2(min.X + max.X, min.Y + max.Y) / 2);
    }
}
