namespace Railvault.Events;

/// <summary>Offers returning boards. This edition never shows it, but the board screen sells the board that it would advertise.</summary>
public static class RVEventsPopupAd
{
    public sealed class Shared
    {
        public bool shouldCallShow;

        /// <summary>Another board is advertised now. The board screen clears it.</summary>
        public bool hasChangedCurrentType;
    }

    public static Shared shared => App.Get<Shared>();

    public static void ShowIfNeeded() { }

    /// <summary>The first advertised board that the player lacks; the plain board when there is none.</summary>
    public static Hoverboards.BoardType GetBoardTypeShowInBoardScreen() =>
        Hoverboards.game_over_ad_board_list.Find(board => !PlayerInfo.Instance.isHoverboardUnlocked(board));

    public static void BuyBoardSuccessInScreen() => shared.hasChangedCurrentType = true;
}
