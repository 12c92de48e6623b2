/*
 * Stages the character and board screens and the popups about boards and events. `Crew` and
 * `Boards` pass through `Showroom`, which arranges the player's state, opens the screen, browses
 * to an item and may press a button. `Popup` arranges in the same way and then opens a popup. The
 * helpers below supply the arranging actions: they start events, override online settings, give
 * the player items or load replies in the form the server sends. They change the state that the
 * game shares, so they have to run before the screen opens.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Shop;
using static Railvault.Catalog.Characters.CharacterType;
using static Railvault.Catalog.Hoverboards.BoardType;

namespace Railvault.Workbench;

/// <summary>The character and board screens in each of their looks, and the popups about boards and the timed event.</summary>
public sealed class CollectionExhibits : IExhibitSource
{
    /// <summary>
    /// A property and not a field, so that the lambdas reach the player who is current when the
    /// exhibit is taken, not when this class is first used.
    /// </summary>
    private static PlayerInfo Player => PlayerInfo.Instance;

    /// <summary>
    /// Actions joined with `+` run from left to right. The lambdas delay their work until the
    /// exhibit is taken; listing the exhibits changes nothing in the game.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() =>
        [
            Crew("selected", zoviv),
            Crew("gift-outfit", zoviv, press: "Outfit1"),
            Crew("coins", lucy),
            Crew("outfit-locked", lucy, press: "Outfit1"),
            Crew("outfit-keys", king, Own(king), "Outfit2"),
            Crew("owned", ninja, Own(ninja)),
            Crew("tokens", tango),
            Crew("limited", tony),
            Crew("mission-level", monkeyking, _ => Characters.ChangeCharacterUnlockTypeToMissionLevel()),
            Crew("super-box", facebookRewardCharacter01, Setting("SuperMysteryboxCharacterRate", "3")),
            Crew("combination", naZha),
            Crew("event", kim, Event(RVEventType.ExpiredLimitedCharacter, kim)),
            Crew("character-day", frank, Event(RVEventType.CharacterDay, frank)),
            Boards("selected", normal),
            Boards("limited", liberty),
            Boards("gift", starboard),
            Boards("power", hotrod),
            Boards("theme-locked", monster, press: "Theme1"),
            Boards("theme-keys", surfboard, _ => Player.UnlockHoverboard(surfboard), "Theme2"),
            Boards("theme-on", theoriginal, OwnBothThemes, "Theme1"),
            Boards("money", fireBoard),
            Boards("box", panda, WinFromBox(panda) + Setting("MysteryboxHoverboardRate", "2")),
            Boards("tokens", DragonBoard, _ => Hoverboards.ChangeHoverboardUnlockTypeToCollectBoardTokens(DragonBoard)),
            Boards("trial", bouncer, Event(RVEventType.SpecialPowerBoard, bouncer)),
            Boards("event", kitty, Event(RVEventType.ExpiredLimitedBoard, kitty)),
            ScreenExhibit.Popup(UIScreens.HOVERBOARD_POPUP),
            Popup(UIScreens.HOVERBOARD_POPUP, "money", Setting("IsHoverboardCoinBuyOn", "false")),
            Popup(UIScreens.HOVERBOARD_POPUP, "in-a-run", PauseARun),
            ScreenExhibit.Popup(UIScreens.HOVERBOARD_CUSTOMIZATION_POPUP),
            Popup(UIScreens.EVENTS_POPUP, "board", Event(RVEventType.SpecialPowerBoard, bouncer)),
            Popup(UIScreens.EVENTS_POPUP, "character", Event(RVEventType.ExpiredLimitedCharacter, kim)),
            Popup(UIScreens.EVENTS_POPUP, "boxes", game => game.StartEvent(RVEventType.SuperMysteryBox)),
            Popup(UIScreens.EVENTS_POPUP, "jackpot", game => game.StartEvent(RVEventType.BiggerJackpot)),
            Popup(UIScreens.EVENTS_POPUP, "lucky-dip", game => game.StartEvent(RVEventType.MysteryPowerup)),
            Popup(UIScreens.EVENTS_POPUP, "character-day", Event(RVEventType.CharacterDay, frank)),
            Popup(UIScreens.EVENTS_POPUP, "limited-board", Event(RVEventType.ExpiredLimitedBoard, kitty)),
            Popup(UIScreens.CHARACTER_NAME_EVENT_POPUP, "spelling", Letters("RE")),
            Popup(UIScreens.EVENTS_POPUP2, "return", ReturnOffer),
            ScreenExhibit.Of("return-offer-confirm", ConfirmReturnOffer),
            Popup(UIScreens.RVEVENTSPOPUPAD, "coins", BoardOffer(useCoins: 1)),
            Popup(UIScreens.RVEVENTSPOPUPAD, "money", BoardOffer(useCoins: 0)),
            StarsLit(UIScreens.DRAGON_POPUP),
            StarsLit(UIScreens.MONKEY_KING_POPUP),
            Popup(UIScreens.CHARACTER_NAME_EVENT_POPUP, "next", Letters("RE", skips: 2)),
        ];

    /// <summary>
    /// The item is a plain `Enum`, so that characters and boards can go through the same
    /// `Showroom`.
    /// </summary>
    private static Exhibit Crew(string look, Enum item, Action<HeadlessGame>? arrange = null, string? press = null) =>
        Showroom(UIScreens.CHARACTER_SCREEN, look, item, arrange, press);

    private static Exhibit Boards(string look, Enum item, Action<HeadlessGame>? arrange = null, string? press = null) =>
        Showroom(UIScreens.BOARD_SCREEN, look, item, arrange, press);

    /// <summary>
    /// The name joins screen and look, so `selected` can stand for both a character and a board.
    /// </summary>
    private static Exhibit Showroom(ScreenKey screen, string look, Enum item, Action<HeadlessGame>? arrange, string? press) =>
        ScreenExhibit.Of(
            $"{screen}-{look}",
            game =>
            {
                // Comes before the screen is opened, so that the screen is built from the arranged
                // state and needs no refresh.
                arrange?.Invoke(game);
                game.OpenScreen(screen);
                // Browsing comes before the press, because buttons such as `Outfit1` and `Theme1`
                // concern the item in view. Pressed earlier, they would act on whichever item the
                // screen opened with.
                game.Browse(item);
                if (press is not null)
                    game.Press(press);
                // Lets the movement after browsing and pressing run on before the picture.
                game.Advance(0.7f);
            }
        );

    /// <summary>
    /// The opening is added after `arrange`, so the popup finds the state ready. For `in-a-run`
    /// that means a run already started and paused.
    /// </summary>
    private static Exhibit Popup(PopupKey popup, string look, Action<HeadlessGame> arrange) =>
        ScreenExhibit.Of($"{popup}-{look}", arrange + (game => game.OpenPopup(popup)));

    /// <summary>Long enough after the popup opens for its first star to light.</summary>
    private static Exhibit StarsLit(PopupKey popup) =>
        ScreenExhibit.Of(
            popup,
            game =>
            {
                game.OpenPopup(popup);
                game.Advance(0.5f);
            }
        );

    /// <summary>
    /// The event takes its item as text: `kim` is passed as "kim".
    /// </summary>
    private static Action<HeadlessGame> Event(RVEventType type, Enum item) => game => game.StartEvent(type, $"{item}");

    /// <summary>
    /// Ignores the game it is given, as the settings are shared; the parameter is there so that it
    /// can be added to other actions.
    /// </summary>
    private static Action<HeadlessGame> Setting(string key, string value) => _ => OnlineSettings.instance.Override(key, value);

    /// <summary>
    /// Hands over the whole price as tokens in one call, so that the character is owned afterwards
    /// whatever the price is.
    /// </summary>
    private static Action<HeadlessGame> Own(Characters.CharacterType character) =>
        _ => Player.CollectToken(character, Characters.characterData[character].Price, forRestoreData: true);

    /// <summary>
    /// The board goes into both lists before the unlock types are changed. In the `box` exhibit the
    /// rate setting follows as a second action, and all of it precedes the opening of the screen.
    /// </summary>
    private static Action<HeadlessGame> WinFromBox(Hoverboards.BoardType board) =>
        _ =>
        {
            MysteryBox.fixedListMysteryBoxHoverboards.Add(board);
            MysteryBox.listMysteryBoxHoverboards.Add(board);
            Hoverboards.ChangeHoverboardUnlockTypeToMysterybox();
        };

    private static void PauseARun(HeadlessGame game)
    {
        game.Press("Play");
        // Takes the run past its intro, so that the pause falls within the run itself.
        game.FinishIntro();
        Game.Instance.TriggerPause(true);
    }

    private static void OwnBothThemes(HeadlessGame game)
    {
        // The board is unlocked before its themes are handed out, since they are owned on top of
        // it.
        Player.UnlockHoverboard(theoriginal, forRestoreData: true);
        var themes = HoverboardThemes.ThemesOf(theoriginal);
        // A theme is recorded by its identifier together with its position from 0. The buttons
        // count from 1, so position 0 is `Theme1`.
        foreach (var (position, theme) in themes.Index())
            Player.HoverboardCustomizationData.SetThemeAcquired(theoriginal, theme.identifier, position);
        // Both themes are owned but only the first is put on. The board must have at least one
        // theme, or this index fails.
        Player.HoverboardCustomizationData.SetThemeActive(theoriginal, themes[0].identifier, true);
    }

    /// <summary>A letters event in which these letters have been picked up, after that many names were skipped.</summary>
    private static Action<HeadlessGame> Letters(string picked, int skips = 0) =>
        game =>
        {
            game.StartEvent(RVEventType.CharacterName, "0");
            // Set only while a letters event runs, so the event has to be started first.
            var letters = CharacterNameEventManager.Active!;
            // Skipping comes before picking, so that the letters count for the name reached after
            // the skips. With "RE" and two skips, two names are passed and the third gets R and
            // then E.
            for (var i = 0; i < skips; i++)
                letters.SkipCurrentCharacter();
            foreach (var letter in picked)
                letters.OnPickup(letter);
        };

    /// <summary>The server brings back three characters.</summary>
    // The server asks for a second word before a purchase: the buy button leads to the confirmation.
    private static void ConfirmReturnOffer(HeadlessGame game)
    {
        // Loads the offer itself; the reply below only adds the settings for confirming a
        // purchase. Both have to be in before the popup opens.
        ReturnOffer(game);
        ThirdPaymentManager.instance.LoadData("""{"code":0,"data":[{"coinEmpty":0,"gameover":1,"confirmType":1,"revive":0}]}""");
        game.OpenPopup(UIScreens.EVENTS_POPUP2);
        // Presses the buy button, which here leads to the confirmation, and gives it a second to
        // appear.
        game.Press("GoToItem");
        game.Advance(1);
    }

    private static void ReturnOffer(HeadlessGame game)
    {
        // The reply carries the characters in one string, parted by `#`, so "tony#kim#nick" offers
        // three. `BoardOffer` names its boards in the same way, and fills in whether coins are
        // used.
        PopupManager.instance.LoadData(
            """{"code":0,"data":[{"type":"1","popPlace":2,"frequency":1,"useCoins":1,"CharacterType":"tony#kim#nick"}]}"""
        );
        // Raised by hand here once the offer is loaded; the popup itself is opened by the caller.
        CharactersAdPopup.shared.shouldCallShow = true;
    }

    /// <summary>The server advertises three boards, sold for coins or for money.</summary>
    private static Action<HeadlessGame> BoardOffer(int useCoins) =>
        _ =>
            PopupManager.instance.LoadData(
                $$"""{"code":0,"data":[{"type":"2","popPlace":1,"frequency":1,"useCoins":{{useCoins}},"BoardType":"hotrod#panda#teleboard"}]}"""
            );
}
