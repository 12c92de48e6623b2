using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Profile;

/// <summary>What the player's data asks of the events and activities.</summary>
public interface IPlayerEvents
{
    public static IPlayerEvents Instance => App.Require<IPlayerEvents>();

    /// <summary>Whether a running event brings this character back, whatever its dates say.</summary>
    bool BringsBack(CharacterType character);

    /// <summary>Whether a running event brings this board back, even one that is hidden or disabled.</summary>
    bool BringsBack(BoardType board);

    /// <summary>The id of the activity that runs now; null when none does.</summary>
    int? CurrentActivityId { get; }
}
