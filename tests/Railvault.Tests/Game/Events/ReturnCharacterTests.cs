/*
 * Checks the offer of returning characters, which turns through a list of names parted by '#'.
 * PopupManager takes the list as JSON, CharactersAdManager holds the name on offer and stores the
 * one shown last in the preferences, and a purchase takes the character out of Characters' list.
 * The first class works this rotation without a screen. The second opens the popup in a whole game
 * and follows a purchase with coins, with a coin pack bought on the way, or as a store product.
 * The promotion has to be loaded before the popup is opened.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Presentation;
using Railvault.Profile;
using Railvault.Shop;
using Railvault.Tests.Support;
using Railvault.Workbench;
using static Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Tests.Events;

/// <summary>
/// Covers the rotation by calling the manager directly on a bare app, so places in the list can be
/// set and read without a popup moving them on.
/// </summary>
public sealed class ReturnCharacterTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Loads a single promotion whose CharacterType is the whole list, its names parted by '#' in
    /// the order in which they are offered.
    /// </summary>
    private static void Offer(string names) =>
        PopupManager.instance.LoadData($$"""{"code":0,"data":[{"type":"1","popPlace":1,"frequency":1,"CharacterType":"{{names}}"}]}""");

    /// <summary>
    /// Reading this after the name was emptied gives a newly chosen one, the character after the
    /// one stored as shown last.
    /// </summary>
    private static string Offered => CharactersAdManager.lastRandomCharacterName;

    [Fact]
    public void The_offer_turns_through_the_list_and_a_restart_goes_on_after_the_one_shown_last()
    {
        Offer("tony#kim#nick");
        Assert.Equal((RVEventType.ExpiredLimitedCharacter, "tony"), (CharactersAdManager.ActiveEventType(), Offered));
        // The list is a ring: one step back from tony, the first, gives nick, the last, and one
        // step on from nick gives tony again.
        CharactersAdManager.getPreCharacterName();
        Assert.Equal("nick", Offered);
        CharactersAdManager.ChangeToNextReturnCharacter();
        Assert.Equal("tony", Offered);

        // Stores tony as shown last. Emptying the name then stands for a restart, which loses the
        // name on offer but keeps the preferences, so the turn goes on with kim.
        CharactersAdManager.RememberShown();
        CharactersAdManager.lastRandomCharacterName = "";
        Assert.Equal("kim", Offered);
    }

    /// <summary>
    /// The character shown last is the one bought. With tony shown, kim and nick remain, kim is
    /// offered, and nick is stored because he stands before kim in the ring, so a restart would
    /// choose kim again. With nick shown, the offer wraps round to tony and kim is stored.
    /// </summary>
    [Theory]
    [InlineData("tony", "kim", "nick")]
    [InlineData("nick", "tony", "kim")]
    // Nothing or nonsense stored counts as the first place.
    [InlineData("", "kim", "nick")]
    [InlineData("Tony7", "kim", "nick")]
    public void Buying_drops_the_character_and_offers_the_next(string shown, string offered, string stored)
    {
        Offer("tony#kim#nick");
        App.Preferences.SetString(CharactersAdManager.LAST_TIME_SHOWN_RETURN_CHARACTER, shown);
        CharactersAdManager.RefreshReturnCharacterName();
        Assert.Equal(2, Characters.listCurrentVersionReturnCharacters.Count);
        Assert.Equal((offered, stored), (Offered, CharactersAdManager.LastTimeShownReturnCharacter));
    }

    [Fact]
    public void Buying_the_only_character_ends_the_offer()
    {
        Offer("tony");
        CharactersAdManager.RefreshReturnCharacterName();
        // With the list empty there is no next name to turn to, so the name, the event and the
        // character all have to report that there is no offer.
        Assert.Equal(("", RVEventType.None), (Offered, CharactersAdManager.ActiveEventType()));
        Assert.Null(CharactersAdManager.OfferedCharacter);
    }
}

/// <summary>
/// Covers the popup and its ways of paying. Each test builds and disposes its own game or app,
/// because the store, promotion and settings differ between them. Before an opening, shouldCallShow
/// is set on the shared popup.
/// </summary>
public sealed class ReturnOfferPopupTests
{
    [Fact]
    public void The_popup_shows_the_offer_buys_the_character_shown_and_moves_the_rotation_on()
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        PopupManager.instance.LoadData(
            """{"code":0,"data":[{"type":"1","popPlace":2,"frequency":1,"useCoins":1,"CharacterType":"tony#kim#nick"}]}"""
        );
        PlayerInfo.Instance.amountOfCoins = 10_000_000;
        CharactersAdPopup.shared.shouldCallShow = true;
        game.OpenPopup(UIScreens.EVENTS_POPUP2);
        Assert.Empty(game.LabelProblems());
        // Opening the popup has already moved the rotation on: tony is on show and stored, while
        // the manager's current name is kim. The purchase must therefore go by the character
        // shown, or the player would get kim.
        Assert.Equal(("tony", "kim"), (CharactersAdManager.LastTimeShownReturnCharacter, CharactersAdManager.lastRandomCharacterName));
        var shown = game.Screen<CharactersAdPopup>();
        Assert.Equal(("Back", "again!"), (shown.labelTriangle0.Text, shown.labelTriangle1.Text));
        // The offer has no end: nothing counts down to one, or says that it ends today.
        Assert.DoesNotContain(game.ShownTexts(), text => text.EndsWith(" left") || text.Contains("Today"));

        // Read after the opening and right before the press, so the difference below is the price
        // alone.
        var coins = PlayerInfo.Instance.amountOfCoins;
        game.Press("GoToItem");
        Assert.True(game.IsCelebrating);
        game.FinishCelebration();
        Assert.True(PlayerInfo.Instance.IsCollectionComplete(Characters.CharacterType.tony));
        Assert.Equal(coins - Characters.characterData[Characters.CharacterType.tony].Price, PlayerInfo.Instance.amountOfCoins);
        Assert.DoesNotContain(Characters.CharacterType.tony, Characters.listCurrentVersionReturnCharacters);
    }

    [Fact]
    public void Short_of_coins_the_offer_shows_its_price_and_is_bought_once_the_pack_is_paid()
    {
        using var game = ReturningPlayerWithAStore();
        PopupManager.instance.LoadData(
            """{"code":0,"data":[{"type":"1","popPlace":2,"frequency":1,"useCoins":1,"CharacterType":"tony#kim#nick"}]}"""
        );
        OnlineSettings.instance.Override("PopupToScreen", "false");
        // This is 77,341 short of the price of 95,000, so the press has to lead to a coin pack
        // first.
        PlayerInfo.Instance.amountOfCoins = 17_659;
        CharactersAdPopup.shared.shouldCallShow = true;
        game.OpenPopup(UIScreens.EVENTS_POPUP2);
        Assert.Contains("95,000", game.ShownTexts());

        game.Press("GoToItem");
        game.Advance(0.4f);
        Assert.Contains("250,000 coins: 10000 Bramblets (¥100.00)", game.ShownTexts());
        game.Press("Buy");
        // Nothing more is pressed after the pack is paid: the purchase that was held up must go
        // through by itself.
        game.AdvanceUntil(() => game.IsCelebrating);
        game.FinishCelebration();
        game.Advance(1);

        Assert.True(PlayerInfo.Instance.IsCollectionComplete(tony));
        // The pack and the price both count, once each: 17,659 + 250,000 - 95,000 = 172,659.
        Assert.Equal(17_659 + 250_000 - 95_000, PlayerInfo.Instance.amountOfCoins);
        Assert.NotEqual(UIScreens.EVENTS_POPUP2, game.Popup);
    }

    [Fact]
    public void With_confirmation_asked_for_the_offer_is_bought_after_a_yes_and_comes_back_with_the_same_character_after_a_no()
    {
        using var game = ReturningPlayerWithAStore();
        PopupManager.instance.LoadData("""{"code":0,"data":[{"type":"1","popPlace":2,"frequency":1,"CharacterType":"tony#kim#nick"}]}""");
        // With this payment setting the press opens a confirmation before the store is asked.
        ThirdPaymentManager.instance.LoadData("""{"code":0,"data":[{"coinEmpty":0,"gameover":1,"confirmType":1,"revive":0}]}""");
        CharactersAdPopup.shared.shouldCallShow = true;
        game.OpenPopup(UIScreens.EVENTS_POPUP2);

        game.Press("GoToItem");
        Assert.Equal(UIScreens.SECONDECONFIRM_POPUP, game.Popup);
        Assert.Equal(SecondConfirmType.package, SecondConfirmManager.instance.confirmType);
        // The character on sale presents itself.
        static Mesh? Body(Node? model) => model!.GetInChildren<SkinnedRenderer>()!.Mesh;
        // The two models are separate nodes, so they are compared by the mesh they share, which
        // tells one character from another.
        Assert.Same(
            Body(CharacterModelPreviewFactory.Instance.GetEventScreenModel("tony", 0)),
            Body(game.Screen<SecondConfirmPopup>().characterAnchor.Children.Single())
        );
        game.Press("Cancel");
        game.Advance(1);
        Assert.Equal(UIScreens.EVENTS_POPUP2, game.Popup);
        // Coming back must not count as another showing. That would store kim here, and the second
        // press would sell a different character.
        Assert.Equal("tony", CharactersAdManager.LastTimeShownReturnCharacter);

        game.Press("GoToItem");
        Assert.Equal(UIScreens.SECONDECONFIRM_POPUP, game.Popup);
        game.Press("Buy");
        game.AdvanceUntil(() => game.IsCelebrating);
        game.FinishCelebration();
        Assert.True(PlayerInfo.Instance.IsCollectionComplete(Characters.CharacterType.tony));
    }

    // Without coins the offer sells the character as a product. From the front screen, the character screen then opens on it, whether
    // the store took the payment or not.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_coins_the_offer_is_paid_in_the_store_and_leads_to_the_character_on_its_screen(bool storeTakesIt)
    {
        // The store setting is the one difference between the two runs: without the sandbox store
        // the payment does not go through.
        using var game = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                SandboxStore = storeTakesIt,
            },
            prepare: ScreenDriver.AsReturningPlayer
        );
        game.ReachFront();
        PopupManager.instance.LoadData("""{"code":0,"data":[{"type":"1","popPlace":1,"frequency":1,"CharacterType":"tony#kim#nick"}]}""");
        var coins = PlayerInfo.Instance.amountOfCoins;
        CharactersAdPopup.shared.shouldCallShow = true;
        game.OpenPopup(UIScreens.EVENTS_POPUP2);

        game.Press("GoToItem");
        game.Advance(1);
        if (storeTakesIt)
        {
            Assert.True(game.IsCelebrating);
            game.FinishCelebration();
        }
        game.Advance(1);

        Assert.Equal(storeTakesIt, PlayerInfo.Instance.IsCollectionComplete(tony));
        // The character is sold as a product, so the coins stay the same whether the payment
        // succeeds or not.
        Assert.Equal(coins, PlayerInfo.Instance.amountOfCoins);
        Assert.Equal(UIScreens.CHARACTER_SCREEN, game.TopScreen);
        var strip = game.Showroom.Strip;
        // A cell's node name has three characters in front of the character's name, which the
        // slice takes off.
        Assert.Equal($"{tony}", strip.Cells[strip.CenteredIndex!.Value].Node.Name[3..]);
        // A payment that fails leaves tony in the list, so he can be offered again. Only the
        // purchase takes him out.
        Assert.Equal(storeTakesIt ? [kim, nick] : [tony, kim, nick], Characters.listCurrentVersionReturnCharacters);
    }

    /// <summary>
    /// Type 2 wears the plain sprite enlarged by 40/30, about 1.33, and type 1 wears the X sprite
    /// at its own size. The scale sits on the button's node.
    /// </summary>
    [Theory]
    [InlineData(2, "button_close_big", 40f / 30)]
    [InlineData(1, "button_close_bigX", 1f)]
    public void The_close_button_wears_the_sprite_that_the_characters_promotion_chooses(int buttonType, string sprite, float scale)
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        PopupManager.instance.LoadData(
            $$"""{"code":0,"data":[{"type":"1","popPlace":2,"frequency":1,"buttonType":{{buttonType}},"CharacterType":"tony#kim"}]}"""
        );
        CharactersAdPopup.shared.shouldCallShow = true;
        game.OpenPopup(UIScreens.EVENTS_POPUP2);

        var close = game.Screen<CharactersAdPopup>()._closeButton2;
        Assert.Equal((sprite, scale), (close.SpriteName, close.Node.LocalScale.X));
        Assert.True(close.Node.IsActive);
    }

    [Fact]
    public void A_long_title_is_set_smaller_by_the_same_amount_at_every_showing()
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        PopupManager.instance.LoadData("""{"code":0,"data":[{"type":"1","popPlace":2,"frequency":1,"CharacterType":"tony#kim"}]}""");
        OnlineSettings.instance.Override("event_popup_title_second2", "TEN LETTER");
        var sizes = new List<float>();
        // Shrinking the label from its current size instead of its first one would add up over the
        // showings: 0.828, then about 0.686, then 0.568 of the full size.
        for (var showing = 0; showing < 3; showing++)
        {
            CharactersAdPopup.shared.shouldCallShow = true;
            game.OpenPopup(UIScreens.EVENTS_POPUP2);
            sizes.Add(game.Screen<CharactersAdPopup>()._titleLabel.FontSize);
            game.Screens.ClosePopup();
            game.Advance(1);
        }

        Assert.Single(sizes.Distinct());
        // Ten characters, the space included, bring the size down to 0.828, while six still fit at
        // full size.
        Assert.Equal(0.828f, CharactersAdPopup.TitleSize(1, 10), 3);
        Assert.Equal(1, CharactersAdPopup.TitleSize(1, 6));
    }

    /// <summary>
    /// A setting that does not give three numbers is dropped as a whole. The valid 10 in front is
    /// not kept, and the X of the default, 8, is used.
    /// </summary>
    [Theory]
    [InlineData("10,10,10", 10)]
    [InlineData("10,10", 8)]
    [InlineData("10,ten,10", 8)]
    public void A_placement_setting_needs_three_numbers(string setting, float scale)
    {
        using var app = new TestApp();
        OnlineSettings.instance.Override(CharactersAdPopup.SCALE_SETTING, setting);
        Assert.Equal(scale, CharactersAdPopup.VectorSetting(CharactersAdPopup.SCALE_SETTING, CharactersAdPopup.LIMITED_CHAR_SCALE).X);
    }

    // A returning player at the front screen, whose payments the sandbox store confirms at once.
    private static TestGame ReturningPlayerWithAStore()
    {
        // The caller owns the game that is returned and has to dispose it.
        var game = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                SandboxStore = true,
            },
            prepare: ScreenDriver.AsReturningPlayer
        );
        game.ReachFront();
        return game;
    }
}
