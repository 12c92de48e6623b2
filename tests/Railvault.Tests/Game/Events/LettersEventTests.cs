/*
 * Tests the event in which letters picked up in runs spell a character's name. StartEvent makes
 * the active manager, and its Progress holds the list of characters, the current one and the
 * letters collected so far. That progress is stored as JSON in Player.characterNameEventData, so
 * tests build a second manager to see what a later start would read. The first test takes letters
 * from a real pickup in the scene, while the others call the manager directly or work through its
 * popup.
 */
using Railvault.Catalog;
using Railvault.Content.Tracks;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Tests.Run;
using Railvault.Tests.Support;
using Railvault.UI.Collection;
using Railvault.Workbench;
using static Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Tests.Events;

public sealed class LettersEventTests
{
    private const string Open = "|......|......|";

    private static PlayerInfo Player => PlayerInfo.Instance;

    /// <summary>
    /// There is an active manager only once StartEvent has run, so a test must start the event
    /// before it uses this.
    /// </summary>
    private static CharacterNameEventManager Letters => CharacterNameEventManager.Active!;

    [Fact]
    public void Letters_picked_up_in_runs_spell_the_name_and_the_completed_name_pays_a_celebrated_super_box()
    {
        using var game = TrackTests.Run(Open, Open, Open);
        game.StartEvent(RVEventType.CharacterName, "0");
        // A real pickup is placed in the scene so that the letter comes through its spawn point,
        // as it does in a run.
        var point = App.Scene.Add(PickupTemplates.RandomPickup().At(0, 0, 900)).GetInChildren<SpawnPoint>()!;
        var letter = point.characterLetter;
        Assert.Equal(zoviv, Letters.Progress!.currentCharacter);

        // Activating the pickup again makes it choose its letter afresh. A disabled volume means
        // that it can't be touched, which counts as no letter.
        char Shown()
        {
            letter.Require<PickupDefault>().Activate();
            return letter.Require<Volume>().Enabled ? letter.Require<CharacterLetterPickup>().Letter : LetterPickup.NoLetter;
        }
        // Reports the pickup to the character as if the runner had touched it, so the letter goes
        // the same way as in play.
        void Take() => Character.Instance.NotifyPickup(letter.Require<Pickup>(), null);

        // Only the next missing letter counts.
        Assert.Equal('R', Shown());
        Take();
        // E is the next missing letter, so M must be ignored although it is in the name too.
        Letters.OnPickup('M');
        Assert.Equal('E', Shown());
        Take();

        // The progress outlives the manager: a later start goes on where the last run stopped.
        var stored = Player.characterNameEventData;
        // The index counts from 0 and is -1 before the first letter, so R and E give 1. The second
        // manager has the same event id, which is why it keeps the progress.
        Assert.Equal(1, new CharacterNameEventManager(RVEventType.CharacterName, 1).Progress!.collectedLetterIndex);
        // Reading the progress must not rewrite it.
        Assert.Equal(stored, Player.characterNameEventData);

        var rewards = RewardManager.rewardsToUnlockCount;
        // Two rounds are needed for M and Y, but the loop's own letters are not used. Shown has to
        // come before Take each time, because it puts the next missing letter on the pickup.
        foreach (var _ in "MY")
        {
            Shown();
            Take();
        }
        // With the name complete, nothing more is offered until the event starts again.
        Assert.Equal(LetterPickup.NoLetter, Shown());
        var reward = RewardManager.NextReward!;
        Assert.Equal(rewards + 1, RewardManager.rewardsToUnlockCount);
        Assert.Equal(
            (CelebrationRewardOrigin.CharacterEventSuperMysteryBox, "REMY", 1),
            (reward.CelebrationRewardOrigin, reward.description, reward.characterEventCompleted)
        );
        // The name belongs to a character, yet the prize is what the box holds and not a
        // character.
        Assert.NotEqual(CelebrationRewardType.character, reward.rewardType);
        Assert.Equal(
            (1, 1),
            (Player.stats[Stat.WordyWeekendChallengesCompleted], Player.stats[Stat.WordyWeekendChallengesCompletedOneWeekend])
        );

        // The next start moves on to the next name, which spawns nothing until the player runs with that character.
        var next = new CharacterNameEventManager(RVEventType.CharacterName, 1);
        // The event id is still 1, so the move to the next name comes from the completed one and
        // not from a new event.
        Assert.Equal(greeceCharacter01, next.Progress!.currentCharacter);
        Assert.True(next.ShouldShowTheCompletedSign());
        // Letters wait for the player's current character to match the name, so choosing that
        // character is all that changes between the two checks.
        Assert.False(next.ShouldSpawnLetters());
        Player.currentCharacter = greeceCharacter01;
        Assert.True(next.ShouldSpawnLetters());
    }

    /// <summary>
    /// The first place stays with zoviv. The offset turns the extra characters, seen at place 1,
    /// and the holiday ones, seen at place 28. An offset of 24 gives the same as 0 and 25 the same
    /// as 1, so the turn comes round after 24. An empty, negative or fractional offset reads as 0.
    /// </summary>
    [Theory]
    [InlineData("", greeceCharacter01, elfmarlow)]
    [InlineData("1", kim, zombieremy)]
    [InlineData("23", moscowCharacter01, londonCharacter02)]
    [InlineData("24", greeceCharacter01, elfmarlow)]
    [InlineData("25", kim, zombieremy)]
    [InlineData("-3", greeceCharacter01, elfmarlow)]
    [InlineData("1.5", greeceCharacter01, elfmarlow)]
    public void The_offset_turns_the_extra_and_holiday_places_and_every_character_comes_once(
        string offset,
        Characters.CharacterType firstExtra,
        Characters.CharacterType firstHoliday
    )
    {
        using var game = new TestGame();
        game.StartEvent(RVEventType.CharacterName, offset);
        var list = Letters.Progress!.charactersList;
        // The distinct count equals the full count, so turning the places neither loses a
        // character nor repeats one.
        Assert.Equal((43, 43), (list.Count, list.Distinct().Count()));
        Assert.Equal((zoviv, firstExtra, firstHoliday), (list[0], list[1], list[28]));
    }

    [Fact]
    public void Skips_cost_more_each_time_and_a_new_id_or_a_damaged_record_starts_afresh()
    {
        using var game = new TestGame();
        game.StartEvent(RVEventType.CharacterName, "0");
        Player.amountOfKeys = 10;
        // Paying and moving on are two separate calls. The prices 2 and 3 take 10 keys down to 5,
        // and two skips from the first place lead to the third character.
        foreach (var price in (int[])[2, 3])
        {
            Assert.Equal(price, Letters.GetNumberOfKeysToSkip());
            Letters.UseKeysToSkip();
            Letters.SkipCurrentCharacter();
        }
        Assert.Equal((5, facebookRewardCharacter01), (Player.amountOfKeys, Letters.Progress!.currentCharacter));

        // The four records fail in different ways: text that breaks off, an array where an object
        // belongs, a key in the wrong case, and a current character that is not in its own list.
        // Each must give the first character, no letters and no skips.
        foreach (
            var stored in (string[])
                ["{\"charactersList\":[1,2", "[]", "{\"CURRENTCHARACTER\":4}", "{\"charactersList\":[0],\"currentCharacter\":7}"]
        )
        {
            Player.characterNameEventData = stored;
            var manager = new CharacterNameEventManager(RVEventType.CharacterName, 1);
            Assert.Equal(
                (zoviv, -1, 0),
                (manager.Progress!.currentCharacter, manager.Progress.collectedLetterIndex, manager.Progress.skippedCharacters)
            );
        }

        // The count for one weekend is set to 1 and a record with event id 1 is stored. A manager
        // with id 2 must take the new id and set that count back to 0.
        Player.stats[Stat.WordyWeekendChallengesCompletedOneWeekend] = 1;
        Player.characterNameEventData = new CharacterNameEventManager(RVEventType.CharacterName, 1).Progress!.ToJson();
        Assert.Equal(2L, new CharacterNameEventManager(RVEventType.CharacterName, 2).Progress!.eventID);
        Assert.Equal(0, Player.stats[Stat.WordyWeekendChallengesCompletedOneWeekend]);
    }

    [Fact]
    public void The_popup_skips_for_keys_scrolls_on_and_closes_when_its_event_ends()
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        game.StartEvent(RVEventType.CharacterName, "0", days: 1);
        // One skip beforehand raises the price to 3, exactly the keys given next, so the popup's
        // own skip must leave 0.
        Letters.SkipCurrentCharacter();
        Player.amountOfKeys = 3;
        game.OpenPopup(UIScreens.CHARACTER_NAME_EVENT_POPUP);
        Assert.Empty(game.LabelProblems());

        game.Press("Skip");
        game.Advance(1);
        Assert.Equal((facebookRewardCharacter01, 0), (Letters.Progress!.currentCharacter, Player.amountOfKeys));
        Assert.Equal(UIScreens.CHARACTER_NAME_EVENT_POPUP, game.Popup);

        // The games start 6 hours before midnight by the events' clock.
        game.Clock.Advance(TimeSpan.FromHours(6) - TimeSpan.FromSeconds(1.5));
        // The timer is started again after the clock has jumped, so that it works from the new
        // time. The event then has 1.5 seconds left, and the 3 seconds that follow carry the game
        // past its end.
        RVEventsManagerController.instance.StartEventTimer();
        game.Advance(3);
        Assert.Equal(RVEventType.None, RVEventsManagerController.ActiveEventType());
        Assert.NotEqual(UIScreens.CHARACTER_NAME_EVENT_POPUP, game.Popup);
    }

    [Fact]
    public void A_spelt_name_is_celebrated_at_the_front_and_paid_once()
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        game.StartEvent(RVEventType.CharacterName, "0");
        foreach (var letter in "REMY")
            Letters.OnPickup(letter);
        // The name is spelt a second time in the same event, which must not add a second reward.
        foreach (var letter in "REMY")
            Letters.OnPickup(letter);
        Assert.Equal(1, RewardManager.rewardsToUnlockCount);

        // The reward is opened as a queued box. It is still counted while its label is on show and
        // leaves the queue once the celebration is finished.
        game.Screens.QueueMysteryBox();
        game.Step();
        game.RevealReward();
        Assert.Contains(game.Showing<Label>(), label => label.Text.Contains("NAME 1 SPELT!", StringComparison.Ordinal));
        Assert.Empty(game.LabelProblems());
        game.FinishCelebration();
        Assert.Equal(0, RewardManager.rewardsToUnlockCount);
    }

    /// <summary>
    /// Letters are joined by single spaces, each with its colour in front. With five collected, all
    /// of BARON is lit and V is not. The space in the name gets no colour of its own and stands
    /// between two joining spaces, which makes three in a row.
    /// </summary>
    [Theory]
    [InlineData("AB", 1, "[FFFFFF]A [B56B12]B")]
    [InlineData("BARON V", 5, "[FFFFFF]B [FFFFFF]A [FFFFFF]R [FFFFFF]O [FFFFFF]N   [B56B12]V")]
    [InlineData("", 0, "")]
    public void The_name_lights_its_collected_letters_and_a_space_counts_as_collected(string name, int collected, string lit) =>
        Assert.Equal(lit, CharacterNameEventPopup.LitName(name.ToCharArray(), collected).Label);

    [Fact]
    public void With_the_events_character_chosen_the_popup_spells_its_name_over_a_shadow_in_the_shadows_colours()
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        game.StartEvent(RVEventType.CharacterName, "0");
        // The player must run as the event's character before the popup opens, for it to spell the
        // name. One letter is then collected, hence the 1 given to LitName below.
        Player.currentCharacter = zoviv;
        Letters.OnPickup(Letters.NextLetterToSpawn()!.Value);
        game.OpenPopup(UIScreens.CHARACTER_NAME_EVENT_POPUP);

        var popup = game.Screen<CharacterNameEventPopup>();
        var (lit, shadow) = CharacterNameEventPopup.LitName(CharacterNameEventManager.GetCharacterDisplayEnglishNameArray(zoviv), 1);
        // The labels are compared below with LitName's own result, which can't tell whether the
        // colours are right, so the shadow's first colour is pinned here.
        Assert.StartsWith("[8F4500]", shadow, StringComparison.Ordinal);
        Assert.Equal((lit, shadow), (popup.eventDescriptionBoxNameActive.Text, popup.eventDescriptionBoxNameActiveShadow.Text));
        Assert.True(popup.eventDescriptionBoxNameActiveShadow.Node.IsActive);
        Assert.Empty(game.LabelProblems());
    }
}
