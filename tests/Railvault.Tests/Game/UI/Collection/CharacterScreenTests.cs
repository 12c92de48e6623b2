/*
 * Plays through the character screen as a returning player: buying, selecting, browsing the strip,
 * changing outfits and seeing which characters are listed. The base class supplies the session,
 * the wallet and the buying steps, and Open brings a chosen character into focus. Most checks
 * compare what the screen shows with what PlayerInfo holds. Server settings and events must be in
 * place before the screen is opened, since the list and the first character shown depend on them.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Presentation;
using Railvault.Shop;
using Railvault.UI.Collection;
using Railvault.Workbench;
using static Railvault.Catalog.Characters.CharacterType;
using static Railvault.UI.Collection.ActivateItemButton;

namespace Railvault.Tests.UI;

public sealed class CharacterScreenTests : ShowroomTest
{
    [Fact]
    public void A_bought_character_and_outfit_run_next_and_survive_a_kill()
    {
        // Goes in by the front screen's own button instead of Open. The character must be bought
        // before the outfit, because an outfit stays locked until its character is owned.
        Session.Press("Crew");
        Session.Browse(lucy);
        BuyAndCelebrate();
        Session.Press("Outfit1");
        BuyAndCelebrate();

        // The character takes 7,000 coins and the outfit 15 keys, which leaves 5,450 and 3. The
        // same two numbers are checked again after the kill, so the purchases must have been
        // saved.
        Assert.Equal((12_450 - 7000, 18 - 15), Wallet);
        Assert.Equal((lucy, 1), (UIModelController.Instance.currentlyShownModel, UIModelController.Instance.currentlyShownThemeIndex));
        Assert.False(Session.CanPress("Action"));
        // The mask keeps the status bits of zoviv's markers, so other markers on that cell cannot
        // upset the comparison. Lucy's cell is compared whole.
        Assert.Equal(
            (StripMarkers.Selected, StripMarkers.Owned),
            (Session.CellOf(lucy).Markers, Session.CellOf(zoviv).Markers & StripMarkers.Status)
        );
        Assert.Equal("lucy", CharacterModel.Instance!.ModelName);

        RunAfterAKill();

        Assert.Equal((lucy, 1, "lucy"), (Player.currentCharacter, Player.currentThemeIndex, CharacterModel.Instance!.ModelName));
        Assert.Equal((5450, 3), Wallet);
    }

    [Fact]
    public void A_short_balance_costs_nothing_and_leaves_the_button_alive()
    {
        Open(frank);
        Session.Press("Action");
        Assert.Equal(UIScreens.SECONDECONFIRM_POPUP, Session.Popup);
        // The strip needs one step after the popup opens before the cell's face goes inactive.
        Session.Step();
        Assert.False(Session.CellOf(frank).face.IsActive);
        Session.Press(Key.Escape);
        Assert.Equal((12_450, false), (Player.amountOfCoins, Player.IsCollectionComplete(frank)));

        Player.amountOfCoins = 90_000;
        // The same button is used again after the refusal, so this fails if the first attempt left
        // it locked. The purchase takes 40,000 of the 90,000 coins.
        BuyAndCelebrate();
        // A further click on a character already bought must not charge again: the balance stays
        // at 50,000 and frank is the current character.
        Action.OnClick();

        Assert.Equal((50_000, frank), (Player.amountOfCoins, Player.currentCharacter));
    }

    /// <summary>
    /// Bubble 0 means that no outfit is pressed and the base look is judged. Captions and notes are
    /// compared by their beginnings, which lets the seconds of a countdown such as "20 d 13:59:"
    /// vary. An empty string matches any text, so those rows say nothing about the note.
    /// </summary>
    [Theory]
    [InlineData(zoviv, 0, ButtonStates.select, "SELECTED", "", CornerSticker.Look.None)]
    [InlineData(zoviv, 1, ButtonStates.buy, "FREE", "", CornerSticker.Look.Gift)]
    [InlineData(zoviv, 2, ButtonStates.buy, "30", "", CornerSticker.Look.None)]
    [InlineData(lucy, 2, ButtonStates.select, "30", "UNLOCK LUCY FIRST", CornerSticker.Look.None)]
    [InlineData(tango, 0, ButtonStates.select, "0 / 50", "Find tokens", CornerSticker.Look.None)]
    [InlineData(tony, 0, ButtonStates.buy, "95,000", "20 d 13:59:", CornerSticker.Look.DaysLeft)]
    [InlineData(facebookRewardCharacter01, 0, ButtonStates.buy, "TRY A BOX", "", CornerSticker.Look.None)]
    public void The_button_and_the_sticker_suit_what_is_shown(
        Characters.CharacterType character,
        int bubble,
        ButtonStates state,
        string caption,
        string note,
        CornerSticker.Look sticker
    )
    {
        Open(character);
        if (bubble != 0)
            Session.Press($"Outfit{bubble}");
        Session.Advance(0.3f);

        Assert.Equal((state, sticker), (Action.State, Session.Showroom.Sticker.Shown));
        Assert.StartsWith(caption, Action.face.Caption.Text);
        Assert.StartsWith(note, Action.face.Note.Text);
        // Holds for these rows because their select cases are either selected already, locked
        // behind the character or short of tokens. An owned character that is not the current one
        // also has a button that can be pressed.
        Assert.Equal(state == ButtonStates.buy, Session.CanPress("Action"));
        Assert.Empty(Session.LabelProblems());
        Assert.Empty(Session.DeadButtons());
    }

    [Fact]
    public void Outfit_bubbles_follow_their_rank_and_not_the_catalog()
    {
        Open(tango);
        Session.Press("Outfit1");

        // The first bubble after the base look gives theme index 2, so a bubble's place must not
        // be used as a theme index.
        Assert.Equal(2, UIModelController.Instance.currentlyShownThemeIndex);
        Session.Browse(facebookRewardCharacter01);
        Assert.False(Session.CanPress("Outfit0"));
    }

    [Fact]
    public void The_outfit_row_wears_the_base_colours_first_and_reports_a_change_once_to_whoever_listens()
    {
        Open(tango);
        var shifter = Session.Screens.GetScreenFromCache<CharacterScreen>(UIScreens.CHARACTER_SCREEN)!.themeShifter;
        var heard = new List<int>();
        shifter.AddOnChangeThemeListener(heard.Add);
        // A null listener has to be accepted without disturbing the one already added or the next
        // report.
        shifter.AddOnChangeThemeListener(null);

        // The second press picks the outfit already worn, so it must not be reported. The list
        // ends up holding a single 2, the theme index behind Outfit1.
        Session.Press("Outfit1");
        Session.Press("Outfit1");
        // The method group makes a new delegate here, yet it equals the one added before because
        // target and method are the same. That equality is what lets the removal find it, and
        // Outfit0 then goes unheard.
        shifter.RemoveOnChangeThemeListener(heard.Add);
        Session.Press("Outfit0");

        Assert.Equal([2], heard);
        Assert.Equal(
            (GlobalColors.CHARACTERS_CUSTOMIZATION_BASE_SKIN_FILL, GlobalColors.CHARACTERS_CUSTOMIZATION_BASE_SKIN_ICON),
            (shifter.buttons[0].background.Color, shifter.buttons[0].icon.Color)
        );
        Assert.Equal(0, UIModelController.Instance.currentlyShownThemeIndex);
    }

    [Fact]
    public void Selecting_a_character_tells_the_listeners_of_the_button_until_they_leave()
    {
        var heard = 0;
        void Count() => heard++;
        ActivateItemButton.AddOnClickSelectedBtnListener(Count);
        ActivateItemButton.AddOnClickSelectedBtnListener(null);
        // Gives lucy enough tokens to be owned without a purchase, so that the press below selects
        // her.
        Player.CollectToken(lucy, 7000);
        Open(lucy);
        Session.Press("Action");
        // The listeners are registered on the type, not on one button, so the same call takes
        // Count off for whichever character is shown next. Selecting zoviv therefore changes the
        // player but leaves the count at 1.
        ActivateItemButton.RemoveOnClickSelectedBtnListener(Count);
        Open(zoviv);
        Session.Press("Action");

        Assert.Equal((1, zoviv), (heard, Player.currentCharacter));
    }

    [Fact]
    public void A_tap_centres_and_a_second_one_selects_only_what_is_owned()
    {
        Player.CollectToken(lucy, 7000);
        Open(tag);
        // Tag is already in the middle, so this counts as a second tap, but tag is not owned and
        // zoviv stays current. The tap on lucy merely centres her, although she is owned.
        Tap(tag);
        Tap(lucy);
        Assert.Equal(("Lucy", zoviv), (ShownName, Player.currentCharacter));

        // Previews an outfit that has not been bought. The tap that follows selects lucy with
        // theme 0, so the previewed theme is not taken along.
        Session.Press("Outfit2");
        Tap(lucy);

        Assert.Equal(("Lucy", lucy, 0), (ShownName, Player.currentCharacter, Player.currentThemeIndex));
    }

    [Fact]
    public void The_strip_moves_by_wheel_arrow_buttons_and_dragging()
    {
        Open(ninja);
        // The pixel of the middle cell serves both the wheel and the drag, which need the pointer
        // to be over the strip. The waits after each move let the strip come to rest before the
        // name is read.
        var middle = Ui.ToPixel(Session.CellOf(ninja).Node.Position.Flat());
        App.Input.MovePointer(middle);
        App.Input.TurnWheel(-1);
        Session.Advance(0.5f);
        Assert.Equal("Petra", ShownName);

        Session.Press("Previous");
        Session.Advance(0.8f);
        Assert.Equal("Ninja", ShownName);

        Session.Drag(middle, middle + new Vector2(100, 0), frames: 60);
        Session.Advance(1);
        Assert.Equal("Tinbot", ShownName);
    }

    [Fact]
    public void The_first_visit_shows_off_the_featured_character_and_later_ones_return_to_the_last_shown()
    {
        // Nothing has been browsed in this session, so the screen picks the character itself.
        // Showing Tony also marks him as seen.
        Session.Press("Crew");
        Session.Step();
        Assert.Equal("Tony", ShownName);
        Assert.True(Player.HasCharacterBeenSeen(tony));
        Session.Browse(king);

        Session.Press("HomeTab");
        Session.ReachFront();
        Session.Press("Crew");
        Session.Step();
        Assert.Equal("King", ShownName);

        Session.Press("BoardsTab");
        // Asks the next opening for a particular character, which takes precedence over the last
        // one shown. The request is used up at once: the field is back at zoviv afterwards.
        Globals.AC_CHARACTER_TYPE = zoe;
        Session.Press("CharactersTab");
        Session.Step();
        Assert.Equal(("Zoe", zoviv), (ShownName, Globals.AC_CHARACTER_TYPE));
    }

    [Fact]
    public void A_character_out_of_season_is_listed_only_once_owned_or_brought_back()
    {
        Set("IsFacebookCharacterOn", "false");
        // All three are past their date. Kim is neither owned nor brought back and drops out, coco
        // stays because she is owned, and nick returns through the event.
        foreach (var character in new[] { kim, coco, nick })
            Set($"character_expiretime_{character}", "01-01-2020");
        Player.CollectToken(coco, 95_000);
        Session.StartEvent(RVEventType.ExpiredLimitedCharacter, "nick");

        Session.OpenScreen(UIScreens.CHARACTER_SCREEN);

        // Intersect keeps the order of ListedCharacters, so this checks the order as well as the
        // membership. LionMan is in the filter to show that he is not listed either.
        Assert.Equal([coco, nick], Session.Screen<CharacterScreen>().ListedCharacters.Intersect([kim, coco, nick, lionMan]));
        Assert.Equal(("Nick", ButtonStates.buyWithInapp), (ShownName, Action.State));
        Assert.Contains("Run as Nick!", Session.ShownTexts());
        Assert.StartsWith("53:59:", Action.face.Note.Text);
    }

    /// <summary>
    /// The setting is split at semicolons into three lines, each trimmed and given the character's
    /// name for {0}. Two parts are too few, and "Stray {" is no valid format. In both cases all the
    /// lines fall back to the built-in text, even those that could have been used.
    /// </summary>
    [Theory]
    [InlineData(" {0} day ; Go ; Be {0} ", "Frank day", "Be Frank")]
    [InlineData("One;Two", "SPECIAL", "Run as Frank!")]
    [InlineData("One;Two;Stray {", "SPECIAL", "Run as Frank!")]
    public void The_servers_ribbon_is_used_when_it_is_whole(string setting, string first, string third)
    {
        Set("event_ribbon_text", setting);
        Session.StartEvent(RVEventType.CharacterDay, "frank", days: 1);
        Session.OpenScreen(UIScreens.CHARACTER_SCREEN);

        var lines = Session.Showroom.Ribbon.ribbonLabels;
        Assert.Equal((first, third), (lines[0].Text, lines[2].Text));
        Assert.StartsWith("05:59:", Session.Screen<CharacterScreen>().characterDayEventTimer.Text);
    }

    [Fact]
    public void A_box_character_sells_one_box_for_its_price()
    {
        var price = Upgrades.upgrades[PowerupType.supermysterybox].getPrice(0);
        // One key short: the press must open the confirmation for keys and report a shortage of
        // exactly 1. With the full price afterwards, the same button opens the box and leaves no
        // keys.
        Player.amountOfKeys = price - 1;
        Open(facebookRewardCharacter01);
        Session.Press("Action");
        Assert.Equal((SecondConfirmType.keys, 1), (SecondConfirmManager.instance.confirmType, SecondConfirmManager.instance.notEnoughKeys));
        Session.Press(Key.Escape);

        Player.amountOfKeys = price;
        Session.Press("Action");

        Assert.True(Session.IsCelebrating);
        Assert.Equal((0, price), (Player.amountOfKeys, Player.AmountOfKeysToOpenSuperMysterybox));
    }

    [Fact]
    public void The_mission_level_character_is_claimed_from_thirty_sets_on()
    {
        // Must come before the screen opens, as it changes how the character is unlocked. The
        // count of completed sets is then tried on both sides of the limit, 29 and 30.
        Characters.ChangeCharacterUnlockTypeToMissionLevel();
        Player.missionCompletedSum = 29;
        Open(monkeyking);
        Assert.False(Session.CanPress("Action"));

        Player.missionCompletedSum = 30;
        // Moves the focus away so that the cell is judged as one among the others, where it
        // carries the Unlock marker. Claiming then costs no coins and leaves the character to be
        // selected by another press.
        Session.Browse(lucy);
        Assert.Equal(StripMarkers.Unlock, Session.CellOf(monkeyking).Markers);
        Session.Browse(monkeyking);
        BuyAndCelebrate();

        Assert.Equal((true, 12_450, "SELECT"), (Player.IsCollectionComplete(monkeyking), Player.amountOfCoins, Action.Look.Caption));
    }

    [Fact]
    public void The_count_of_new_characters_falls_as_they_are_looked_at()
    {
        Open(zoviv);
        var badge = Session.Screen<CharacterScreen>().Node.GetInChildren<CharactersNotificationHelper>()!;
        // Read after the screen has opened, since showing a character already counts as looking at
        // it. Browsing to one new character must then lower the badge by exactly one.
        var before = CharacterStickerManager.getNumberOfNewCharactersOrThemes();

        Session.Browse(greeceCharacter01);

        Assert.Equal($"{before - 1}", badge.notificationLabel.Text);
    }

    [Fact]
    public void Where_steps_run_between_frames_the_strip_makes_two_models_for_each_frame_built_from_the_middle_out()
    {
        RenderScene.Current.MayStepBetweenFrames = true;
        Session.OpenScreen(UIScreens.CHARACTER_SCREEN);
        var strip = Session.Showroom.Strip;
        var cells = strip.Cells;
        int Made() => cells.Count(cell => cell.Model is not null);
        // Eight steps run before a frame is built, and none of them may make a model. The first
        // entry of the list is therefore 0.
        Session.Step(8);
        var made = new List<int> { Made() };
        var firstMade = new List<int>();
        var frame = new DrawList();
        // Each round builds one frame, takes four steps and records the total. It ends when every
        // cell with an active face has its model; the limit of ten entries stops a strip that
        // never finishes.
        while (made[^1] < cells.Count(cell => cell.face.IsActive) && made.Count < 10)
        {
            RenderScene.Current.Build(frame);
            Session.Step(4);
            made.Add(Made());
            if (firstMade.Count == 0)
                firstMade.AddRange(Enumerable.Range(0, cells.Count).Where(place => cells[place].Model is not null));
        }

        // The frame that the screen opens in shows none, and no frame shows more than two new ones however many steps ran before it.
        Assert.Equal(0, made[0]);
        // Fewer than ten entries proves that the loop ended because the strip was complete, and
        // more than two that the work was spread over several frames.
        Assert.True(made.Count is > 2 and < 10, string.Join(", ", made));
        Assert.All(made.Zip(made.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 1, 2));
        // The one in focus comes first, with a neighbour.
        var middle = strip.CenteredIndex!.Value;
        // The indices were gathered in ascending order, so this states which two cells were
        // filled, not which of them came first.
        Assert.Equal([middle - 1, middle], firstMade);
    }

    private void Open(Characters.CharacterType character)
    {
        Session.OpenScreen(UIScreens.CHARACTER_SCREEN);
        Session.Browse(character);
    }
}
