/*
 * Checks which offer AfterRunPromotions puts first after one run after another. The theory fills
 * the popup list and the board list that the promotions draw on, then asks NextOffer once for each
 * expected entry. The promotions object is kept for the whole test, so what one turn shows can
 * decide the next.
 */
using Railvault.Catalog;
using Railvault.Profile;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;
using static Railvault.Online.PopupManager;

namespace Railvault.Tests.UI;

public sealed class AfterRunPromotionsTests : IDisposable
{
    private const string DoubleCoins = "DoubleCoinPopup";

    // The name of the board offer, in the rotation.
    private const string Board = "EventsPopupAd";

    private readonly TestGame game = new(prepare: ScreenDriver.AsReturningPlayer);
    private readonly AfterRunPromotions promotions = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, new[] { DoubleCoins, Board, DoubleCoins, Board }), InlineData(2, new[] { DoubleCoins, Board, null, null })]
    public void Offers_take_turns_for_as_long_as_their_frequency_allows(int frequency, string?[] expected)
    {
        game.ReachFront();
        // The first board in the catalogue that the player has not unlocked serves as the board to
        // offer.
        Hoverboards.game_over_ad_board_list.Add(
            Hoverboards.boardData.Keys.First(board => !PlayerInfo.Instance.isHoverboardUnlocked(board))
        );
        foreach (var type in (PopType[])[PopType.DoubleCoin, PopType.Hoverboards])
            instance.PopupList.Add(
                new()
                {
                    popType = type,
                    popPlace = PopPlace.GameOver,
                    frequency = frequency,
                }
            );

        // ToList runs the calls one by one, in the order of the expected names.
        Assert.Equal(expected, expected.Select(_ => NextOffer()).ToList());
    }

    /// <summary>
    /// Reads the head of the rotation after the choice and before the showing; an empty rotation
    /// gives null.
    /// </summary>
    private string? NextOffer()
    {
        promotions.Choose();
        var offer = promotions.Rotation.FirstOrDefault();
        promotions.ShowNext();
        return offer;
    }
}
