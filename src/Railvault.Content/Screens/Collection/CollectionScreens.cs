/*
 * Registers the character and board screens with their popups, and builds both screens and the
 * count badges for buttons. Crew and Boards follow the same path: ShowroomTemplate gives the room
 * and its visible pieces, ThemeBubbles gives the theme buttons, and a screen object receives the
 * room and the theme shifter. Crew adds a countdown for the character day. The badges go through
 * CountBadge, which is also open to other screens of the assembly.
 */
using Railvault.Content.Art;
using Railvault.Content.Effects;
using Railvault.Core;
using Railvault.Framework;
using Railvault.UI.Collection;

namespace Railvault.Content.Screens;

/// <summary>The character and board screens.</summary>
public static class CollectionScreens
{
    /// <summary>
    /// Each identifier is paired with a method that builds a new tree, so the popups share no nodes
    /// through this table. A new screen or popup of this group needs its entry here.
    /// </summary>
    public static void Register(ResourceLibrary library)
    {
        library.AddScreen(UIScreens.CHARACTER_SCREEN, Crew);
        library.AddScreen(UIScreens.BOARD_SCREEN, Boards);
        library.AddPopup(UIScreens.HOVERBOARD_POPUP, BoardPopups.Packs);
        library.AddPopup(UIScreens.HOVERBOARD_CUSTOMIZATION_POPUP, BoardPopups.ThemesIntroduction);
        library.AddPopup(UIScreens.EVENTS_POPUP, EventPopupTemplate.Create);
        library.AddPopup(UIScreens.CHARACTER_NAME_EVENT_POPUP, LettersPopupTemplate.Create);
        library.AddPopup(UIScreens.EVENTS_POPUP2, ReturnOfferPopupTemplate.Create);
        library.AddPopup(UIScreens.RVEVENTSPOPUPAD, AdBoardPopupTemplate.Create);
        library.AddPopup(UIScreens.DRAGON_POPUP, PromotionPopupTemplates.Dragon);
        library.AddPopup(UIScreens.MONKEY_KING_POPUP, PromotionPopupTemplates.MonkeyKing);
    }

    private static Node Crew()
    {
        // The pieces go into the layout and the room to the CharacterScreen below. Both come from
        // one call and belong together.
        var (room, pieces) = ShowroomTemplate.Create(
            ActivateItemButton.OriginStates.characters,
            StripTemplate.CharacterCell,
            Icons.SuperMysteryBox,
            combination: (StringID.CHARACTER_ABILITY_LABEL1, StringID.CHARACTER_ABILITY_LABEL2)
        );
        // The shifter gets the bubbles and the marker, and the same shifter then goes to the
        // column that shows them and to the screen that uses it. Two separate shifters would leave
        // the screen working on bubbles that are not displayed.
        var (bubbles, marker) = ThemeBubbles.Create("Outfit", Icons.Shirt);
        var shifter = new UICharacterThemeShifter { buttons = bubbles, selectedMarker = marker };
        var timer = Kit.Text("", TextStyle.Gold.Sized(14), 70);
        var countdown = ShowroomTemplate.SideNote("Countdown", StringID.CHARACTER_SCREEN_DAYEVENTDESC, timer).At(117, -32);
        // The group starts inactive while the countdown inside is set active, so that switching
        // the group on is enough to show both the note and the twinkles.
        var characterDay = Kit.Group("CharacterDay", countdown.Node.SetActive(true), MenuEffects.Twinkles(radius: 105).Node.At(0, 70))
            .SetActive(false);
        return Kit.Screen(StringID.ME_FOOTER_CHARACTERS, pieces, ThemeBubbles.Column(shifter), characterDay)
            .DrivenBy(
                new CharacterScreen
                {
                    room = room,
                    themeShifter = shifter,
                    characterDayEventElements = characterDay,
                    characterDayEventTimer = timer,
                    FooterPrefab = Footers.Me,
                    selectedFooterButton = Footers.CharactersTab,
                }
            );
    }

    private static Node Boards()
    {
        // Built like the character screen but with the board origin and board cells. The origin
        // and the cell template have to match, since both describe the same kind of item.
        var (room, pieces) = ShowroomTemplate.Create(
            ActivateItemButton.OriginStates.boards,
            StripTemplate.BoardCell,
            Icons.MysteryBox,
            combination: (StringID.BOARD_ABILITY_LABEL1, StringID.BOARD_ABILITY_LABEL2)
        );
        var (bubbles, marker) = ThemeBubbles.Create("Theme", Icons.Board);
        // Boards have a shifter type of their own, though the bubbles come from the same template
        // as the outfits.
        var shifter = new UIHoverboardThemeShifter { buttons = bubbles, selectedMarker = marker };
        return Kit.Screen(StringID.ME_FOOTER_BOARDS, pieces, ThemeBubbles.Column(shifter))
            .DrivenBy(
                new BoardScreen
                {
                    room = room,
                    themeShifter = shifter,
                    FooterPrefab = Footers.Me,
                    selectedFooterButton = Footers.BoardsTab,
                }
            );
    }

    /// <summary>The count of new characters and outfits, for a button's corner.</summary>
    public static Node NewCharactersBadge(Button button) =>
        CountBadge(button, badge => new CharactersNotificationHelper { notificationIcon = badge, notificationLabel = badge.Label });

    /// <summary>The count of new boards, for a button's corner.</summary>
    public static Node NewBoardsBadge(Button button) =>
        CountBadge(button, badge => new BoardsNotificationHelper { notificationIcon = badge, notificationLabel = badge.Label });

    /// <summary>
    /// The caller supplies the counter as a function because it needs the badge and its label,
    /// which exist only once the badge has been made here.
    /// </summary>
    internal static Node CountBadge(Button button, Func<Captioned, NewItemsBadge> counter)
    {
        // The pivot is the right edge, so the badge reaches 2 units past the button's right side
        // whatever its width, and extends to the left. Its middle lies 3 below the button's top.
        var badge = Kit.Badge().Pivoted(Pivot.Right).At(button.Rect.Max.X + 2, button.Rect.Max.Y - 3);
        // The counter sits on the group and not on the badge, so hiding the badge does not switch
        // off the node that carries the counter.
        return Kit.Group("NewItems", badge).With(counter(badge));
    }
}
