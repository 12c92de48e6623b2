/*
 * Plays celebrations in a headless game and checks what the player sees, what is paid and what is
 * left to unlock. Most tests take a snapshot of Holdings, celebrate one or more samples, reveal
 * them and compare through GainSince, whose text names just the balances that changed. Kill
 * restarts the game as if it had died and returns to the front screen, which shows whether a
 * payment was stored, lost or made again. The constructor has already brought a returning player
 * to the front screen, so each test begins there with known balances.
 */
using Railvault.Catalog;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Shop;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;
using Origin = Railvault.Profile.CelebrationRewardOrigin;

namespace Railvault.Tests.UI;

public sealed class CelebrationTests : IDisposable
{
    /// <summary>
    /// The returning player's coins at the start, against which a test can show that nothing has
    /// been paid.
    /// </summary>
    private const int Wallet = 12_450;

    private readonly TestGame game = new(prepare: ScreenDriver.AsReturningPlayer);

    public CelebrationTests() => game.ReachFront();

    /// <summary>
    /// Looked up at each use, so that a check after a restart reads the instance of that moment and
    /// not one held from before.
    /// </summary>
    private static PlayerInfo Player => PlayerInfo.Instance;

    /// <summary>
    /// Builds a new dictionary at each read, so a snapshot keeps its numbers while the player's go
    /// on changing. The keys are the words that the expected gains use, and their order here is the
    /// order in those texts: a box with a board reads "ownedBoards+1 boxes+1", not the other way
    /// round.
    /// </summary>
    private static Dictionary<string, int> Holdings =>
        new()
        {
            ["coins"] = Player.amountOfCoins,
            ["keys"] = Player.amountOfKeys,
            ["boards"] = Player.GetUpgradeAmount(PowerupType.hoverboard),
            ["headstarts"] = Player.GetUpgradeAmount(PowerupType.headstart2000),
            ["boosters"] = Player.GetUpgradeAmount(PowerupType.scorebooster),
            ["guitars"] = Player.GetCollectedTokens(Characters.CharacterType.rocco),
            ["treats"] = Player.AmountOfRiceDumplings,
            ["trophies"] = Player.NumberOfUnlockedTrophyForFirstAchievement(),
            ["shelved"] = Player.stats[Stat.Headphones],
            ["ownedBoards"] = Hoverboards.boardData.Keys.Count(Player.isHoverboardUnlocked),
            ["crew"] = Characters.characterData.Keys.Count(Player.IsCollectionComplete),
            ["boxes"] = Player.stats[Stat.MysteryBoxesOpened],
            ["jackpots"] = Player.stats[Stat.JackpotsWon],
        };

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The gain is checked after the reveal and again after a kill. A payment that was not stored
    /// would make the second gain empty, and one made again at the start would double it:
    /// "coins+1500 boxes+1" would become "coins+3000 boxes+1" or more. An empty gain stands for a
    /// reward that changes none of the balances in Holdings.
    /// </summary>
    [Theory]
    [InlineData("coins", "coins+1500 boxes+1")]
    [InlineData("jackpot", "coins+300000 boxes+1 jackpots+1")]
    [InlineData("keys", "keys+3")]
    [InlineData("boards", "boards+4 boxes+1")]
    [InlineData("headstart", "headstarts+1")]
    [InlineData("token", "guitars+3 boxes+1")]
    [InlineData("boardToken", "treats+2 boxes+1")]
    [InlineData("trophy", "trophies+1 shelved+1 boxes+1")]
    [InlineData("board", "ownedBoards+1 boxes+1")]
    [InlineData("character", "crew+1 boxes+1")]
    [InlineData("gift", "coins+500 headstarts+1 boosters+1")]
    [InlineData("award", "keys+2")]
    [InlineData("envelope", "coins+188")]
    [InlineData("outfit", ""), InlineData("highscore", ""), InlineData("poster", ""), InlineData("sets", ""), InlineData("tournament", "")]
    public void A_revealed_reward_is_paid_once_and_survives_a_kill(string sample, string gain)
    {
        var before = Holdings;
        game.Celebrate(Sample(sample));
        game.RevealReward();
        game.Advance(1);
        Assert.Empty(game.LabelProblems());
        Assert.Equal(gain, GainSince(before));

        Kill();

        // The zero demands that the reward has also left the queue; otherwise a later celebration
        // could pay it again.
        Assert.Equal((gain, 0), (GainSince(before), RewardManager.rewardsToUnlockCount));
    }

    [Theory]
    [InlineData(1, "One full set"), InlineData(2, "2 full sets")]
    public void The_full_sets_of_the_collect_activity_are_counted_in_words_that_agree(int sets, string words)
    {
        // The title is set here so that the test knows the second line to look for.
        CollectActivityAssets.Instance.CollectActivityTitle = "Relic Parts";
        var reward = Sample("sets");
        reward.amount = sets;
        game.Celebrate(reward);
        game.RevealReward();
        game.Advance(1);

        // Intersect keeps the order of the shown texts, so this also demands that the count stands
        // before the title.
        Assert.Equal([words, "Relic Parts"], game.ShownTexts().Intersect([words, "Relic Parts"]));
    }

    /// <summary>
    /// Two rewards wait when the game dies: a box with 1,500 coins and an award of two keys. The
    /// front screen pays the award without a celebration, while the box stays queued until the next
    /// run ends. That run brings 7 coins of its own, hence 1,500 + 7 = 1,507 at the end.
    /// </summary>
    [Fact]
    public void A_kill_before_the_opening_keeps_the_box_for_the_next_celebration_and_pays_the_rest_at_the_front_screen()
    {
        var before = Holdings;
        game.Celebrate(Sample("coins"), Sample("award"));
        game.Press("Continue");
        // The first press only moves the celebration on; nothing may be paid before the box is
        // opened.
        Assert.Equal("", GainSince(before));

        Kill();
        Assert.Equal("keys+2", GainSince(before));

        game.ReachGameOver(score: 10, coins: 7);
        game.FinishCelebration();
        Assert.Equal("coins+1507 keys+2 boxes+1", GainSince(before));
    }

    /// <summary>
    /// Each row clicks the same place twice: the first click has to bring the prize into view and
    /// the second has to close the celebration.
    /// </summary>
    [Theory]
    [InlineData("coins", "prompt"), InlineData("coins", "middle"), InlineData("coins", "prize")]
    [InlineData("highscore", "prompt"), InlineData("highscore", "middle"), InlineData("gift", "title"), InlineData("gift", "slowly")]
    public void A_click_on_the_words_or_the_middle_of_a_celebration_goes_on_as_the_space_bar_does(string sample, string where)
    {
        game.Celebrate(Sample(sample));
        var popup = game.Screen<CelebrationPopup>();
        game.Advance(1.5f);
        ClickOn(where, popup);
        // The second click counts only when the prize and the prompt are both showing, so the test
        // waits for the two together, for six seconds at most.
        game.AdvanceUntil(() => popup.labels.prizeLines.ActiveSelf && popup.continueLabel.Node.ActiveSelf, maxSeconds: 6);
        game.Advance(1.5f);

        ClickOn(where, popup);
        game.Advance(1);

        Assert.False(game.IsCelebrating, $"A click on the {where} of the prize on the {UIScreens.MYSTERYBOX_POPUP} left it open.");
    }

    /// <summary>
    /// Turns a word into a point on the screen and clicks there. "middle" and "slowly" name no
    /// label and take the fixed point (0, 22), as does a label whose text is empty. "prize" means
    /// the prompt until the prize lines are active and the big label from then on, so one word
    /// serves both clicks of the test.
    /// </summary>
    private void ClickOn(string where, CelebrationPopup popup)
    {
        Label? words = where switch
        {
            "prompt" => popup.continueLabel,
            "prize" => popup.labels.prizeLines.ActiveSelf ? popup.labels.bigLabel : popup.continueLabel,
            "title" => popup.labels.topLabel,
            _ => null,
        };
        // The text's rectangle is in the label's own space; the world matrix has to be applied
        // before its centre can become a pixel.
        var point = Ui.ToPixel(words is { Text: not "" } ? words.TextRect.Transformed(words.Node.WorldMatrix).Center : new Vector2(0, 22));
        if (where != "slowly")
        {
            game.Click(point);
            return;
        }
        // A press held for 0.8 seconds must count like a quick click. The two steps after the
        // release give the game frames in which to handle it.
        App.Input.PressPointer(point);
        game.Advance(0.8f);
        App.Input.ReleasePointer(point);
        game.Step(2);
    }

    [Fact]
    public void The_character_granted_for_the_missions_is_celebrated()
    {
        OnlineSettings.instance.Override("IsFacebookCharacterOn", "true");
        // The sum is set to exactly the limit, which must already be enough for the unlock.
        Player.missionCompletedSum = Characters.CHARACTER_MISSION_LEVEL_LIMIT;
        Characters.UnlockCharacterByMissionLevel();
        Assert.True(Player.IsCollectionComplete(Characters.missionLevelCharacterType));
        Assert.Equal(UIScreens.MYSTERYBOX_POPUP, game.Popup);
    }

    /// <summary>
    /// The token completes a runner, which raises a celebration of its own while the award still
    /// waits behind it. Both rewards go straight into the queue and are met after a restart, as
    /// left-overs of an earlier session.
    /// </summary>
    [Fact]
    public void A_left_over_token_that_opens_a_celebration_gets_nothing_after_it_paid_twice()
    {
        var (rocco, token) = (Characters.CharacterType.rocco, Sample("token"));
        // Leaves the runner three tokens short, the number that the token sample brings.
        Player.CollectToken(rocco, Characters.characterData[rocco].Price - 3);
        token.CelebrationRewardOrigin = Origin.WeeklyChallengeNormal;
        RewardManager.AddRewardToUnlock(token);
        RewardManager.AddRewardToUnlock(Sample("award"));
        var keys = Player.amountOfKeys;

        game.Restart();
        game.AdvanceUntil(() => App.Find<UIScreenController>()?.isShowingPopup == true);
        game.Advance(1);
        game.FinishCelebration();

        // The award is worth two keys: four more would mean that it was paid twice, none that it
        // was lost.
        Assert.Equal((keys + 2, 0), (Player.amountOfKeys, RewardManager.rewardsToUnlockCount));
        game.AdvanceUntil(() => game.CanPress("Play"));
    }

    [Fact]
    public void Frantic_taps_and_a_popup_in_between_neither_skip_nor_repeat_a_reward()
    {
        var (before, closings) = (Holdings, 0);
        // Counts how often the celebration reports its end; three rewards in a row must still make
        // one closing.
        CelebrationPopup.shared.CloseCelebrationPopupEventHandler += () => closings++;
        game.Celebrate(Sample("coins"), Sample("keys"), Sample("boards"));
        game.Press("Continue");
        // Another popup covers the celebration for two seconds, in which nothing may open or be
        // paid behind it.
        game.Screens.PushPopup(UIScreens.ABOUT_POPUP);
        game.Advance(2);
        Assert.Equal("", GainSince(before));
        game.Press("Close");

        HashSet<string> seen = [];
        // The texts are gathered before each tap, since the tap may take them off the screen.
        // Every pass taps, whatever the celebration is doing at that moment.
        game.AdvanceUntil(() =>
        {
            seen.UnionWith(game.ShownTexts());
            game.Tap(Key.Space);
            return !game.IsCelebrating;
        });

        // The coins and the boards come in boxes and the keys do not, so three rewards make two
        // opened boxes.
        Assert.Equal(("coins+1500 keys+3 boards+4 boxes+2", 1), (GainSince(before), closings));
        // The first set must be contained in the second: both prizes were on the screen at some
        // time despite the tapping.
        Assert.Superset(new HashSet<string> { "3 keys", "Hoverboard x4" }, seen);
    }

    [Fact]
    public void The_last_token_brings_on_its_owner()
    {
        var rocco = Characters.CharacterType.rocco;
        // Three tokens short again, so that the sample's three complete the set. The first reveal
        // shows the tokens, and the second shows the runner whom they unlock.
        Player.CollectToken(rocco, Characters.characterData[rocco].Price - 3);
        game.Celebrate(Sample("token"));
        game.RevealReward();
        game.Press("Continue");
        game.RevealReward();

        Assert.Contains("NEW RUNNER!", game.ShownTexts());
        game.Press("Continue");
        Assert.Equal(("", true), (game.Popup, game.CanPress("Play")));
    }

    // The runner's full set of tokens raises an unlock of its own, which the box's reveal has already shown; another runner's waits.
    [Fact]
    public void A_runner_won_in_a_box_comes_on_once_and_another_runners_unlock_still_comes()
    {
        var won = Sample("character");
        won.characterType = Characters.CharacterType.rocco;
        // An outfit reward pays nothing in Holdings, so the other runner's turn is recognised by
        // the name on the screen.
        var other = Sample("outfit");
        (other.characterType, other.characterOutfitIndex) = (Characters.CharacterType.naZha, 0);
        game.Celebrate(won, other);

        List<string> revealed = [];
        // Each pass reveals one reward, notes which of the two names is showing and taps on to the
        // next. A second showing of the first runner would add a third entry and fail the exact
        // comparison below.
        while (game.IsCelebrating)
        {
            game.RevealReward();
            revealed.AddRange(game.ShownTexts().Intersect(["Rocco", "Li"]));
            game.TapOn();
        }

        Assert.Equal(["Rocco", "Li"], revealed);
        Assert.Equal((true, 0), (Player.IsCollectionComplete(Characters.CharacterType.rocco), RewardManager.rewardsToUnlockCount));
    }

    /// <summary>
    /// The two numbers are the glow's alpha one second into the celebration and one second after
    /// the reveal. The jackpot's box goes from 0.5 to 0, the award rises from 0.5 to 1, and a plain
    /// coin box stays at 0.
    /// </summary>
    [Theory]
    [InlineData("jackpot", 0.5f, 0), InlineData("award", 0.5f, 1), InlineData("coins", 0, 0)]
    public void A_precious_box_glows_until_it_is_opened_and_an_award_throughout(string sample, float afterASecond, float whenOpen)
    {
        game.Celebrate(Sample(sample));
        var glow = game.Screen<CelebrationPopup>().superMysteryBoxEffect.glowRenderers[0];
        game.Advance(1);
        Assert.Equal(afterASecond, glow.Alpha, 0.03f);

        game.RevealReward();
        game.Advance(1);
        Assert.Equal(whenOpen, glow.Alpha, 0.03f);
    }

    [Fact]
    public void The_back_key_closes_only_the_prize_list_which_shields_the_box()
    {
        game.Celebrate(Sample("coins"));
        game.Advance(1);
        game.Press("Prizes");
        // With the prize list open, the space bar must not reach the box behind it.
        game.Press(Key.Space);
        game.Advance(2);
        Assert.Contains("100,000", game.ShownTexts());

        // The first press closes the list. The second finds only the celebration, which must stay
        // open with the box unopened and the wallet unchanged.
        game.Press(Key.Escape);
        game.Press(Key.Escape);

        Assert.Equal((true, true, Wallet), (game.IsCelebrating, game.CanPress("Prizes"), Player.amountOfCoins));
    }

    /// <summary>
    /// The player is given exactly the price of the offer, 5,000 coins or 20 keys, so a purchase
    /// leaves both balances at zero and ten boxes to open.
    /// </summary>
    [Theory]
    [InlineData(Origin.MysteryBox, 5000, 0), InlineData(Origin.SuperMysteryBox, 0, 20)]
    public void A_bought_box_ends_with_the_offer_of_ten_more(Origin origin, int coins, int keys)
    {
        (BuyButtonIngame.buyMysteryBoxFromShop, BuyButtonIngame.buySuperMysteryBoxFromShop) = (coins > 0, keys > 0);
        RewardManager.AddRewardToUnlock(origin);
        game.Celebrate();
        // The balances are set after the reveal, so that what the box itself pays cannot add to
        // them. The kill that follows the purchase then shows that both the payment and the boxes
        // were stored.
        game.RevealReward();
        (Player.amountOfCoins, Player.amountOfKeys) = (coins, keys);
        game.Press("BuyAgain");

        Kill();

        Assert.Equal((0, 0, 10), (Player.amountOfCoins, Player.amountOfKeys, RewardManager.BoxesToOpen));
    }

    [Fact]
    public void A_super_box_that_the_player_could_not_afford_does_not_turn_the_next_offer_into_keys()
    {
        // Both marks are set at once, as when an earlier attempt at a super box left its mark
        // behind; the price must still be the one in coins.
        BuyButtonIngame.buyMysteryBoxFromShop = BuyButtonIngame.buySuperMysteryBoxFromShop = true;
        game.Celebrate(Sample("boards"));
        game.RevealReward();
        Assert.Equal("5,000", game.Screen<CelebrationPopup>().buyAgainPrice.Text);
    }

    [Fact]
    public void A_short_balance_buys_no_more_boxes_and_a_won_box_offers_none()
    {
        BuyButtonIngame.buyMysteryBoxFromShop = true;
        game.Celebrate(Sample("boards"));
        game.RevealReward();
        // One coin less than the price of 5,000: the press must open the confirmation popup, take
        // nothing and add no boxes.
        Player.amountOfCoins = 4999;
        game.Press("BuyAgain");
        game.Advance(1);
        Assert.Equal((4999, 0), (Player.amountOfCoins, RewardManager.BoxesToOpen));
        Assert.Equal(UIScreens.SECONDECONFIRM_POPUP, game.Popup);
        game.Press(Key.Escape);

        // The mark is not set again for this second box, so it counts as won and must come without
        // the offer.
        game.Celebrate(Sample("boards"));
        game.RevealReward();
        game.Advance(1);
        Assert.False(game.CanPress("BuyAgain"));
    }

    private static CelebrationReward Sample(string name) => CelebrationExhibits.Samples[name]();

    /// <summary>
    /// Writes each changed balance with its sign, in the order of Holdings, and leaves out the
    /// others. Coins that went from 12,450 to 13,950 give "coins+1500"; when nothing has changed
    /// the result is an empty string.
    /// </summary>
    private static string GainSince(Dictionary<string, int> before) =>
        string.Join(
            ' ',
            Holdings.Where(now => now.Value != before[now.Key]).Select(now => $"{now.Key}{now.Value - before[now.Key]:+0;-0}")
        );

    [Fact]
    public void A_new_best_that_overtook_no_fellow_offers_to_race_friends_until_a_login_brings_them()
    {
        // The reward names no overtaken fellow, which is the case in which the offer may appear.
        static CelebrationReward NewBest() =>
            new() { CelebrationRewardOrigin = Origin.NewHighScore, rewardType = CelebrationRewardType.highscore };
        var race = Strings.Get(StringID.BRAG_CELEBRATION_COMPETE_WITH_FRIENDS_BUTTON).ToUpperInvariant();
        game.Celebrate(NewBest());
        game.RevealReward();
        game.Advance(1.4f);

        Assert.True(game.CanPress("CompeteWithFriends"));
        Assert.Contains(race, game.ShownTexts());
        game.Press("CompeteWithFriends");
        // Any state other than None shows that the button has set a login going; the test does not
        // wait for its end.
        Assert.NotEqual(SocialManager.FacebookState.None, SocialManager.instance.fbState);

        game.Screens.ClosePopup();
        game.Step();
        // The login is completed by hand. The same reward is then celebrated again, and only the
        // login state differs.
        SocialManager.instance.fbState = SocialManager.FacebookState.LoggedIn;
        game.Celebrate(NewBest());
        game.RevealReward();
        game.Advance(1.4f);
        Assert.DoesNotContain(race, game.ShownTexts());
    }

    /// <summary>
    /// Restarts as after a kill and goes on to the front screen, where rewards still waiting
    /// outside a box are paid. Checks after it therefore see stored balances together with those
    /// late payments.
    /// </summary>
    private void Kill()
    {
        game.Restart(killed: true);
        game.ReachFront();
    }

    /// <summary>
    /// Asks for the line directly, without playing a celebration. Rank 4 still wins bronze, 7 just
    /// misses a medal, and 0 gets the line for a week without a rank.
    /// </summary>
    [Theory]
    [InlineData(1, "The diamond medal is yours!"), InlineData(2, "The gold medal is yours!"), InlineData(4, "The bronze medal is yours!")]
    [InlineData(7, "So close to a medal!"), InlineData(0, "A new week, a new chance!")]
    public void The_tournament_celebration_names_the_medal_that_the_rank_won(int rank, string medal) =>
        Assert.Equal(medal, CelebrationPopupLabelTemplate.MedalOf(rank));
}
