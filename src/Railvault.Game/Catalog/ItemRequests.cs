namespace Railvault.Catalog;

/// <summary>
/// The shared values that name an item of the catalogue: the board or character that a screen of the collection opens on when an offer
/// leads to it. They are read as members of <see cref="Globals"/>, and stand here, beside the items that they name.
/// </summary>
public static class ItemRequests
{
    extension(Globals)
    {
        /// <summary>The board that the board screen opens on when an offer leads to it.</summary>
        public static ref Hoverboards.BoardType AC_BOARD_TYPE => ref Requests.BoardToShow;

        /// <summary>The character that the character screen opens on when an offer leads to it.</summary>
        public static ref Characters.CharacterType AC_CHARACTER_TYPE => ref Requests.CharacterToShow;
    }

    private static Shared Requests => App.Get<Shared>();

    private sealed class Shared
    {
        public Hoverboards.BoardType BoardToShow;
        public Characters.CharacterType CharacterToShow;
    }
}
