/*
 * Turns a CelebrationReward into the texts of four labels, in two steps. SetupHeading comes first,
 * while the reward is still unpaid: it writes the upper labels and hides the lower ones.
 * SetupPrize follows after payment and fills and shows the lower ones. HeadingOf chooses by origin
 * and PrizeOf by reward type, each with a last arm that words whatever is not listed as an
 * activity's reward. For coins and high scores a routine then rewrites bigLabel as it counts up,
 * and the next SetupHeading stops it.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Presentation;
using Railvault.Profile;
using Railvault.Run;
using static Railvault.Core.StringID;
using Kind = Railvault.Goals.CelebrationRewardType;
using Origin = Railvault.Profile.CelebrationRewardOrigin;

namespace Railvault.UI.Run;

/// <summary>The celebration's words: above the stage where a reward comes from, and below it what it is.</summary>
public sealed class CelebrationPopupLabelTemplate : Behaviour
{
    private const float CountSeconds = 0.9f;

    public required Label topLabel { get; init; }
    public required Label topSubLabel { get; init; }
    public required Label bigLabel { get; init; }
    public required Label subLabel { get; init; }

    /// <summary>Holds the two lower labels, and plays their entrance when it is shown.</summary>
    public required Node prizeLines { get; init; }
    public required ScoreCounterSoundPlayer countSound { get; init; }

    private static PlayerInfo Player => PlayerInfo.Instance;

    public void SetupHeading(CelebrationReward reward)
    {
        // A count that is still running would go on writing its numbers into bigLabel over the
        // next reward's text.
        StopRoutines();
        // A stopped CountUp never reaches its own StopScoreSound, so the sound has to be ended
        // here as well.
        countSound.StopScoreSound();
        // Hidden so that SetupPrize really switches the lines from off to on, which is what plays
        // their entrance.
        prizeLines.ActiveSelf = false;
        (topLabel.Text, topSubLabel.Text) = HeadingOf(reward);
        Tween.Pop(topLabel.Node, swell: 1.12f);
    }

    /// <summary>Call it once the reward is paid: it tells how many tokens are still missing.</summary>
    public void SetupPrize(CelebrationReward reward)
    {
        (bigLabel.Text, subLabel.Text) = PrizeOf(reward);
        // Shown after the texts are set, so the entrance does not begin with the last reward's
        // words.
        prizeLines.ActiveSelf = true;
        // Replaces the title that SetupHeading wrote, so a jackpot is not given away before the
        // reveal.
        if (RewardManager.IsJackpot(reward))
            topLabel.Text = Strings.Get(IsMegaJackpot(reward) ? CELEBRATION_LABEL_TEMPLATE_MEGA_JACKPOT : PRIZE_MB_POPUP_JACKPOT);
        // PrizeOf has already written the final text; the count overwrites it and works up to the
        // same wording. Only these two types count: red envelopes and the first play gift also
        // show coins, but at once.
        if (reward.rewardType == Kind.coins)
            StartRoutine(CountUp(0, reward.amount, Coins));
        else if (reward.rewardType == Kind.highscore)
            StartRoutine(CountUp(Player.oldHighestScore, Player.highestScore, score => $"{score:N0}"));
    }

    /// <summary>
    /// Meaningful only for a reward already known to be a jackpot, since it compares nothing but
    /// the amount. An origin without a box is measured against the default box type.
    /// </summary>
    private static bool IsMegaJackpot(CelebrationReward reward) =>
        reward.amount == MysteryBox.GetMegaJackpotAmount(RewardManager.BoxOf(reward.CelebrationRewardOrigin) ?? default);

    /// <summary>
    /// The weekly challenge arm is a range, so it relies on the order in which the origins are
    /// declared: one inserted between its ends would get the item hunt title. The GreatWall arm
    /// applies only while its manager has a non-empty title; otherwise that origin falls to the
    /// last arm, as does any origin not named here.
    /// </summary>
    private static (string Title, string Note) HeadingOf(CelebrationReward reward) =>
        reward.CelebrationRewardOrigin switch
        {
            Origin.MysteryBox => (Text(UPGRADES_MYSTERY_BOX).ToUpperInvariant(), reward.description),
            Origin.SuperMysteryBox or Origin.BeatFellowSuperMysteryBox => (
                Text(UPGRADES_SUPER_MYSTERY_BOX).ToUpperInvariant(),
                reward.description
            ),
            >= Origin.WeeklyChallengeNormal and <= Origin.WeeklyChallengeHiddenPrize => (Text(CELEBRATION_ITEM_HUNT_TOP_TITLE), ""),
            Origin.CharacterUnlock => (reward.characterOutfitIndex > 0 ? "NEW OUTFIT!" : Text(CELEBRATION_POPUP_CHARACTER_UNLOCK), ""),
            Origin.BoardUnlock => (BoardHeading(reward), ""),
            Origin.NewHighScore => (Text(BRAG_CELEBRATION_NEW_HIGHSCORE), ""),
            Origin.FirstPlayGift => (Text(FIRSTPLAYGIFT), "For your very first run"),
            Origin.Poster => (Text(UI_CELEBRATIONPOPUPLABEL_IMAGE_SOUVENIR), ""),
            Origin.ShareHongbao => (Text(CELEBRATION_HONGBAO_TOP_TITLE), ""),
            Origin.ValenvtineAward => (Text(CELEBRATION_VALENTINE_ACTIVITY_TOP_TITLE), ""),
            Origin.Award => (Text(AwardHeading(reward.awardTierType)), reward.awardTitle),
            Origin.TopRun => (Text(TOPRUN_CELEBRATION_TITLE), Text(TOPRUN_CELEBRATION_WEEKTITLE, reward.weekNumber)),
            Origin.Challenge => (Text(CELEBRATION_CHALLENGE_TOP_TITLE), reward.description),
            Origin.GreatWall when CollectGreatWallManager.Instance.titleText is { Length: > 0 } title => (title, ""),
            Origin.TotalCollect => (Text(CELEBRATION_ITEM_TOTAL_TOP_TITLE), ""),
            Origin.CharacterEventSuperMysteryBox => (
                Text(CELEBRATION_LABEL_TEMPLATE_CHARACTEREVENT_PART1, reward.characterEventCompleted),
                Text(CELEBRATION_LABEL_TEMPLATE_CHARACTEREVENT_PART2, reward.description)
            ),
            _ => (Text(CELEBRATION_ACTIVITY_TOP_TITLE), reward.description),
        };

    /// <summary>
    /// The order matters: a board that is not unlocked is announced as a tryout even if the reward
    /// carries a power. SetupHeading calls this before payment, so it sees the player's boards as
    /// they were then.
    /// </summary>
    private static string BoardHeading(CelebrationReward reward) =>
        !Player.isHoverboardUnlocked(reward.boardType) ? Text(CELEBRATION_POPUP_EVENT_BOARD_TRYOUT)
        : reward.boardPower != Hoverboard.BoardAbility.None ? "NEW POWER!"
        : Text(CELEBRATION_POPUP_BOARD_UNLOCK);

    /// <summary>
    /// A tier other than these three gets the general award title.
    /// </summary>
    private static StringID AwardHeading(AwardTierType tier) =>
        tier switch
        {
            AwardTierType.Bronze => AWARD_CELEBRATION_BRONZE,
            AwardTierType.Silver => AWARD_CELEBRATION_SILVER,
            AwardTierType.Gold => AWARD_CELEBRATION_GOLD,
            _ => AWARD_CELEBRATION_TOP_TITLE,
        };

    /// <summary>
    /// Expects the reward to be paid already, as the token, board token and high score arms read
    /// the player's current numbers. Red envelopes and the first play gift take their coins from
    /// RewardManager and ignore reward.amount. The tables are indexed directly, so a reward must
    /// name a power-up, board, trophy or character that has an entry.
    /// </summary>
    private static (string Name, string Note) PrizeOf(CelebrationReward reward) =>
        reward.rewardType switch
        {
            Kind.coins => (Coins(reward.amount), ""),
            Kind.hongbao => (Coins(RewardManager.RedEnvelopeCoins), ""),
            Kind.keys => (
                Text(reward.amount == 1 ? CELEBRATION_POPUP_KEY_AMOUNT : CELEBRATION_POPUP_KEYS_AMOUNT, reward.amount),
                "A key gets you up again after a crash"
            ),
            Kind.powerup => PowerupOf(Upgrades.upgrades[reward.powerupType], reward.amount),
            Kind.token => TokensOf(reward),
            Kind.boardToken => (
                Several(reward.amount, Text(CELEBRATION_RICE_DUMPLING)),
                Progress(
                    Hoverboards.boardData[reward.boardType].price - Player.AmountOfRiceDumplings,
                    Hoverboards.boardData[reward.boardType].name
                )
            ),
            Kind.trophy => (Text(Trophies.trophyData[reward.trophyType].name), Text(Trophies.trophyData[reward.trophyType].description)),
            Kind.specialBoard => (Text(Hoverboards.boardData[reward.boardType].name), BoardNote(reward)),
            Kind.character or Kind.poster => (Text(Characters.characterData[reward.characterType].name), CharacterNote(reward)),
            Kind.highscore => (
                $"{Player.highestScore:N0}",
                Player.oldHighestScore > 0 ? $"Your old best was {Player.oldHighestScore:N0}" : "Now go and beat it!"
            ),
            Kind.firstplaygift => (Coins(RewardManager.FirstPlayGiftCoins), $"{Text(HEADSTARTTIP)}\n{Text(SCORETIP)}"),
            Kind.topRun => (Text(TOPRUN_CELEBRATION_RANKTITLE, reward.rank), MedalOf(reward.rank)),
            // The count above, and the activity's own name for what was collected beneath it.
            _ => (
                Text(reward.amount == 1 ? GET_COLLECT_ACTIVITY_AWARD_SINGLE : GET_COLLECT_ACTIVITY_AWARD, reward.amount),
                CollectActivityAssets.Instance.CollectActivityTitle
            ),
        };

    private static (string, string) PowerupOf(Upgrade row, int amount) =>
        (Several(amount, Text(row.name)), Text(row.mysteryBoxDescription));

    private static (string, string) TokensOf(CelebrationReward reward)
    {
        var owner = Characters.characterData[reward.characterType];
        return (
            Several(reward.amount, owner.tokenName),
            Progress(owner.Price - Player.GetCollectedTokens(reward.characterType), owner.name)
        );
    }

    /// <summary>
    /// With a price of 50 and 47 collected, 3 are missing and the text asks for 3 more. At 50 or
    /// beyond, the difference is zero or negative and the text announces the unlock.
    /// </summary>
    private static string Progress(int missing, StringID goal) =>
        missing > 0 ? Text(CELEBRATION_POPUP_COLLECT_MORE_TOKENS, missing, Text(goal)) : $"That unlocks {Text(goal)}!";

    /// <summary>
    /// A reward for a board's power names that power; one for the board itself shows the board's
    /// description.
    /// </summary>
    private static string BoardNote(CelebrationReward reward) =>
        reward.boardPower == Hoverboard.BoardAbility.None
            ? Text(Hoverboards.boardData[reward.boardType].description)
            : HoverboardThemes.GetBoardPowerName(reward.boardType, reward.boardPower);

    /// <summary>
    /// A matching theme wins for characters and posters alike, so its title replaces the crew line.
    /// Without one, a character has joined the crew and a poster gets an empty note.
    /// </summary>
    private static string CharacterNote(CelebrationReward reward) =>
        CharacterThemes.GetThemeForCharacter(reward.characterType, reward.characterOutfitIndex) is { } outfit ? Text(outfit.title)
        : reward.rewardType == Kind.character ? "has joined your crew"
        : "";

    /// <summary>The tournament's medals: diamond for rank 1, then gold, silver and bronze.</summary>
    public static string MedalOf(int rank) =>
        rank switch
        {
            1 => "The diamond medal is yours!",
            2 => Text(TOPRUN_CELEBRATION_GOLDMEDAL),
            3 => Text(TOPRUN_CELEBRATION_SILVERMEDAL),
            4 => Text(TOPRUN_CELEBRATION_BRONZEMEDAL),
            > 4 and <= 10 => Text(TOPRUN_CELEBRATION_ALMOSTTHERE),
            _ => Text(TOPRUN_CELEBRATION_NEXTTIME),
        };

    /// <summary>
    /// The number is formatted before it goes into the translated text, so 12500 arrives with its
    /// thousands separator, as the current culture writes it.
    /// </summary>
    private static string Coins(int amount) => Text(CELEBRATION_POPUP_COINS_AMOUNT, $"{amount:N0}");

    /// <summary>
    /// One piece shows the bare name; 3 pieces show the name followed by "x3".
    /// </summary>
    private static string Several(int amount, string name) => amount == 1 ? name : $"{name} x{amount}";

    private static string Text(StringID id, params ReadOnlySpan<object?> values) => Strings.Get(id, values);

    /// <summary>
    /// Runs on real time, with t going from 0 to 1 over CountSeconds. The label follows the eased
    /// share while the sound gets the plain t, so the numbers and the sound do not advance at the
    /// same rate.
    /// </summary>
    private IEnumerator<Wait> CountUp(int from, int to, Func<int, string> wording)
    {
        yield return Wait.For(
            pTween.RealtimeTo(
                CountSeconds,
                0,
                1,
                t =>
                {
                    // The cast drops the fraction: counting from 0 to 500, an eased share of 0.25
                    // shows 125, and one of 0.999 still shows 499. Working in double keeps large
                    // scores exact, which float cannot above about 16.7 million.
                    bigLabel.Text = wording((int)double.Lerp(from, to, Ease.Out.At(t)));
                    countSound.PlayCoinSound(t);
                }
            )
        );
        countSound.StopScoreSound();
        Tween.Pop(bigLabel.Node, swell: 1.1f);
    }
}
