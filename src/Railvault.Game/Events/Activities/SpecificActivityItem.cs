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
    public bool hasFinished;
}
