using BoardType = Railvault.Catalog.Hoverboards.BoardType;

namespace Railvault.Profile;

/// <summary>What the player's data asks of the run and its power-ups.</summary>
public interface IPlayerRun
{
    public static IPlayerRun Instance => App.Require<IPlayerRun>();

    /// <summary>What the run adds to the missions' multiplier at this moment: the character's day, a booster, power-ups, a combination.</summary>
    int ScoreMultiplierBonus(PlayerInfo player);

    /// <summary>The seconds of a board that a mystery power-up gave; null while the board is not one.</summary>
    float? MysteryHoverboardDuration();

    /// <summary>The letter pickups show the next missing letter of the word of the day.</summary>
    void UpdateDailyLetter();

    /// <summary>A board that the tokens of the run have bought: its unlock is shown, and the boxes stop holding its tokens.</summary>
    void BoardBoughtWithTokens(BoardType board);

    /// <summary>The coins spent on boxes changed the chances of the next box.</summary>
    void MysteryboxSpendingChanged();

    /// <summary>The keys spent on super boxes changed the chances of the next one.</summary>
    void SuperMysteryboxSpendingChanged();
}
