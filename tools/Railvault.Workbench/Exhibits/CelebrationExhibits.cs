/*
 * Stages reward celebrations in their various stages. `Samples` holds a recipe for each reward,
 * and `Exhibits` turns the recipes into one revealed celebration apiece, next to a few special
 * scenes. `Present` stops while the reward is still waiting, `Reveal` goes on to uncover it, and
 * the other scenes build on one of these two. The recipes are called inside the exhibits' lambdas,
 * when the game already exists.
 */
using Railvault.Catalog;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Shop;
using Kind = Railvault.Goals.CelebrationRewardType;
using Origin = Railvault.Profile.CelebrationRewardOrigin;

namespace Railvault.Workbench;

/// <summary>The celebration with every kind of reward, and the opening of a box step by step.</summary>
public sealed class CelebrationExhibits : IExhibitSource
{
    /// <summary>A reward takes its id from the App, so each is made when it is wanted.</summary>
    public static IReadOnlyDictionary<string, Func<CelebrationReward>> Samples { get; } =
        new OrderedDictionary<string, Func<CelebrationReward>>
        {
            ["coins"] = () => Reward(Origin.MysteryBox, Kind.coins, 1500),
            ["jackpot"] = () => Reward(Origin.SuperMysteryBox, Kind.coins, MysteryBox.superMysteryBoxJackpotAmount),
            ["keys"] = () => Reward(Origin.WeeklyChallengeNormal, Kind.keys, 3),
            ["boards"] = () => Reward(Origin.MysteryBox, Kind.powerup, 4, r => r.powerupType = PowerupType.hoverboard),
            ["headstart"] = () => Reward(Origin.ActivityAward, Kind.powerup, 1, r => r.powerupType = PowerupType.headstart2000),
            ["token"] = () => Reward(Origin.SuperMysteryBox, Kind.token, 3, r => r.characterType = Characters.CharacterType.rocco),
            ["boardToken"] = () => Reward(Origin.SuperMysteryBox, Kind.boardToken, 2, r => r.boardType = MysteryBox.boardTokenRewardType),
            ["trophy"] = () => Reward(Origin.MysteryBox, Kind.trophy, 1, r => r.trophyType = Trophies.Trophy.headphones),
            ["board"] = () => Reward(Origin.MysteryBox, Kind.specialBoard, 1, r => r.boardType = Hoverboards.BoardType.lionBoard),
            ["character"] = () => Reward(Origin.SuperMysteryBox, Kind.character, 1, r => r.characterType = Characters.CharacterType.naZha),
            ["outfit"] = () => Reward(Origin.CharacterUnlock, Kind.character, 0, r => r.characterOutfitIndex = 1),
            ["highscore"] = () => Reward(Origin.NewHighScore, Kind.highscore),
            ["gift"] = () => Reward(Origin.FirstPlayGift, Kind.firstplaygift),
            ["award"] = () =>
                Reward(Origin.Award, Kind.keys, 2, r => (r.awardTierType, r.awardTitle) = (AwardTierType.Silver, "Roof Runner")),
            ["envelope"] = () => Reward(Origin.ShareHongbao, Kind.hongbao),
            ["poster"] = () => Reward(Origin.Poster, Kind.poster),
            ["sets"] = () => Reward(Origin.CollectActivity, Kind.collectActivity, 2),
            ["spelt"] = () =>
                Reward(Origin.CharacterEventSuperMysteryBox, Kind.keys, 5, r => (r.characterEventCompleted, r.description) = (1, "REMY")),
            ["tournament"] = () => Reward(Origin.TopRun, Kind.topRun, 0, r => (r.rank, r.weekNumber) = (1, 11)),
        };

    /// <summary>
    /// Added actions run from left to right, so the landscape exhibit turns the screen before the
    /// celebration is laid out. The sample exhibits take their names from the dictionary keys, in
    /// the order written there.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() =>
        [
            new(ExhibitKind.Screens, "celebration-opening", FilmOpening),
            ScreenExhibit.Of("celebration-super", game => Present(game, Samples["jackpot"](), Samples["coins"]())),
            ScreenExhibit.Of("celebration-prizes", ShowPrizeList),
            ScreenExhibit.Of("celebration-more", OfferMore),
            ScreenExhibit.Of("celebration-landscape", ScreenExhibit.InLandscape + OfferMore),
            .. Samples.Select(sample => ScreenExhibit.Of($"celebration-{sample.Key}", game => Reveal(game, sample.Value()))),
            ScreenExhibit.Popup(UIScreens.PRIZE_MB_POPUP_KEYS),
            ScreenExhibit.Popup(UIScreens.PRIZE_SMB_POPUP_KEYS),
        ];

    /// <summary>
    /// Makes a reward from what all of them share; the amount stays 0 for kinds that are shown
    /// without one.
    /// </summary>
    private static CelebrationReward Reward(Origin origin, Kind kind, int amount = 0, Action<CelebrationReward>? fill = null)
    {
        var reward = new CelebrationReward
        {
            CelebrationRewardOrigin = origin,
            rewardType = kind,
            amount = amount,
        };
        // Runs last, so it can fill in what only some kinds need, such as a board type or a title,
        // and could also overrule the values above.
        fill?.Invoke(reward);
        return reward;
    }

    /// <summary>
    /// Leaves the celebration two seconds in, before anything has been pressed or revealed.
    /// </summary>
    private static void Present(HeadlessGame game, params CelebrationReward[] rewards)
    {
        game.Celebrate(rewards);
        game.Advance(2);
    }

    /// <summary>
    /// Goes straight to the uncovered reward, without the press on `Continue` that `FilmOpening`
    /// makes.
    /// </summary>
    private static void Reveal(HeadlessGame game, CelebrationReward reward)
    {
        // Raised for whichever reward is shown, though it is the high score sample that is about
        // it. It has to happen before the celebration starts; from 0 the score would be 31,250.
        PlayerInfo.Instance.highestScore += 31_250;
        game.Celebrate(reward);
        game.RevealReward();
        // Time for the reveal to play out before the picture.
        game.Advance(1.4f);
    }

    private static void ShowPrizeList(HeadlessGame game)
    {
        // The prize button belongs to the celebration that is still waiting, so this uses
        // `Present` and not `Reveal`.
        Present(game, Samples["coins"]());
        game.Press("Prizes");
        game.Advance(0.5f);
    }

    private static void OfferMore(HeadlessGame game)
    {
        // Marks the box as bought from the shop before the celebration begins, so that the flag is
        // set by the time the reward is revealed.
        BuyButtonIngame.buyMysteryBoxFromShop = true;
        Reveal(game, Samples["boards"]());
    }

    /// <summary>
    /// Takes six pictures, named 0 to 5, of one box: the first while it waits and five after
    /// `Continue` is pressed.
    /// </summary>
    private static void FilmOpening(Shoot shoot)
    {
        var game = shoot.Game(prepare: ScreenDriver.AsReturningPlayer);
        // The celebration is started from the front screen, so the game has to get there first.
        game.ReachFront();
        Present(game, Samples["coins"]());
        shoot.Snap("0");
        game.Press("Continue");
        // These are steps and not moments. The pictures fall 0.5, 0.7, 0.82, 1.0 and 1.3 seconds
        // after the press, closest together in the middle. A change to one step moves all later
        // pictures.
        foreach (var (index, seconds) in ((float[])[0.5f, 0.2f, 0.12f, 0.18f, 0.3f]).Index())
        {
            game.Advance(seconds);
            shoot.Snap($"{index + 1}");
        }
    }
}
