/*
 * Init fills the stands with previews of one example board, and Confirm leaves requests that make
 * the board screen open on that board.
 */
using Railvault.Catalog;
using Railvault.Presentation;
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.UI.Collection;

/// <summary>Introduces board themes with one board in its three looks, and leads to that board.</summary>
public sealed class HoverboardCustomizationPopup : UIScreen
{
    /// <summary>
    /// BoardScreen names the same board itself when it is reached from here, so the two must change
    /// together.
    /// </summary>
    private const Hoverboards.BoardType Example = Hoverboards.BoardType.theoriginal;

    /// <summary>For the plain board and each of its themes.</summary>
    public required ImmutableArray<Node> stands { get; init; }

    public override void Init()
    {
        base.Init();
        var looks = Hoverboard.Instance.GetActiveCustomSets(Example)!;
        // Pairs by position and stops at the shorter list; the first look stays the plain board.
        foreach (var (look, stand) in looks.Zip(stands))
        {
            var preview = HoverboardModelPreviewFactory.Instance.GetHoverboardModelPreview(
                Hoverboards.boardData[Example].boardModelName,
                Example
            )!;
            if (look != looks[0] && look.modelPrefab is { } addOn)
                HoverboardModelPreviewFactory.AddCustomModel(addOn, preview.Children[0]);
            stand.Add(preview);
        }
    }

    public static void Confirm()
    {
        PlayerInfo.Instance.hasShownHoverboardCustmoizationPopup = true;
        // Set before browsing, so that the screen finds them: the first asks for centring, the
        // second picks the board.
        BoardScreen.shared.forceCenterOnSpecificBoard = BoardScreen.shared.comingFromHoverboardCustomizationPopup = true;
        HoverboardPopup.Browse();
    }
}
