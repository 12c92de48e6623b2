using Railvault.Catalog;

namespace Railvault.Events;

/// <summary>A score to reach with a certain character or board, and its prize.</summary>
public sealed class SpecificActivityItem
{
    // Values of activityType.
    public const int ForCharacter = 1;
    public const int Ignored = 2;
    public const int ForBoard = 3;

    public int activityType;
    public Characters.CharacterType roleName;
    public Hoverboards.BoardType boardName;
    public int scoreRequire;

    /// <summary>1 keys, 2 boards, 3 coins.</summary>
    public int prizeType;

    public int prizeAmount;

    /// <summary>
    /// The target was reached, and paid. It is kept by its character and score, so a new download of the same list pays nothing again;
    /// board targets key it by the first character, as their character.
    /// </summary>
    public bool hasFinished
    {
        get => App.Preferences.GetInt(FinishedKey, 0) != 0;
        set
        {
            if (value)
                App.Preferences.SetInt(FinishedKey, 1);
        }
    }

    private string FinishedKey => FormattableString.Invariant($"Arabia_2015{roleName}{scoreRequire}");
}
