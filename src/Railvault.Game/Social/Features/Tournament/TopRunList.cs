namespace Railvault.Social;

public enum TopRunCellType
{
    HEADER,
    HEADER_NO_WIDGET,
    PLAYER,
    EMPTY_CELL,
    STATE_NORMAL,
    STATE_RESULTS,
    STATE_OFFLINE,
    FACEBOOK_BUTTON,
}

public enum TopRunStates
{
    NORMAL,
    RESULTS,
    OFFLINE,
}

/// <summary>One entry of a tournament list.</summary>
public sealed class TopRunCell
{
    public TopRunCellType cellType { get; init; }

    /// <summary>The rank on screen; 1 is the best.</summary>
    public int rank { get; init; } = -1;

    public int bestScore { get; init; } = -1;
    public Player? player { get; init; }
    public bool useDarkColour { get; init; }
    public bool noPadding { get; init; }

    /// <summary>The height that the entry takes in the list, and the gap below it when it ends a rank.</summary>
    public float Height { get; init; }

    public float GapBelow { get; init; }
}

/// <summary>
/// Lays the tournament out as one list: a header for each rank, its participants or an empty cell, and the login row under the
/// player's own. It follows the height of each row from the top, so that the list can be centred on the player.
/// </summary>
public sealed class TopRunList
{
    public const float HeaderHeight = 15;
    public const float RowHeight = 34;
    public const float EmptyHeight = 33;
    public const float OwnRowHeight = 55;
    public const float LoginHeight = 24;

    /// <summary>Between the last row of a rank and the next header.</summary>
    public const float RankGap = 15;

    public List<TopRunCell> Cells { get; } = [];

    /// <summary>The height of the player's own row from the list's origin; that of an earlier list when the player has none.</summary>
    public float myYPosition { get; private set; }

    public float allScrollHeight { get; private set; }
    public bool HasOwnRow { get; private set; }

    /// <param name="top">Where the list's top stands.</param>
    /// <param name="start">Where its first row stands.</param>
    /// <param name="loginRow">Whether the player's own row is followed by the login row.</param>
    public static TopRunList Build(
        Tournament tournament,
        float top,
        float start,
        bool firstHeaderHasWidget,
        bool loginRow,
        float previousOwnY = 0
    )
    {
        var list = new TopRunList { myYPosition = previousOwnY };
        var y = start;
        for (var r = 0; r < tournament.rankCount; r++)
        {
            var isLastRank = r == tournament.rankCount - 1;
            list.Cells.Add(
                new TopRunCell
                {
                    cellType = r == 0 && !firstHeaderHasWidget ? TopRunCellType.HEADER_NO_WIDGET : TopRunCellType.HEADER,
                    rank = r + 1,
                    bestScore = tournament.GetBestScoreForRank(r),
                    Height = HeaderHeight,
                }
            );
            y -= HeaderHeight;
            var players = tournament.GetPlayersForRank(r).ToList();
            if (players.Count == 0)
            {
                list.Cells.Add(
                    new TopRunCell
                    {
                        cellType = TopRunCellType.EMPTY_CELL,
                        rank = r + 1,
                        Height = EmptyHeight,
                    }
                );
                if (isLastRank)
                    list.allScrollHeight = top - y + 8.75f;
                else
                    y -= EmptyHeight;
                continue;
            }
            for (var i = 0; i < players.Count; i++)
            {
                var isLastOfRank = i == players.Count - 1;
                var own = Tournament.IsOwn(players[i].publicKey);
                var gap = isLastOfRank && !isLastRank ? RankGap : 0;
                var withLogin = own && loginRow;
                list.Cells.Add(
                    new TopRunCell
                    {
                        cellType = TopRunCellType.PLAYER,
                        rank = r + 1,
                        player = players[i],
                        useDarkColour = i % 2 == 0,
                        Height = own ? OwnRowHeight : RowHeight,
                        GapBelow = withLogin ? 0 : gap,
                    }
                );
                if (withLogin)
                    list.Cells.Add(
                        new TopRunCell
                        {
                            cellType = TopRunCellType.FACEBOOK_BUTTON,
                            noPadding = true,
                            Height = LoginHeight,
                            GapBelow = gap,
                        }
                    );
                if (own)
                {
                    (list.myYPosition, list.HasOwnRow) = (y, true);
                    y -= OwnRowHeight;
                    if (isLastOfRank && isLastRank)
                        list.allScrollHeight = top - y + 21;
                    else
                        y -= LoginHeight + gap;
                }
                else if (isLastOfRank && isLastRank)
                    list.allScrollHeight = top - y + 20;
                else
                    y -= RowHeight + gap;
            }
        }
        return list;
    }

    /// <summary>How far to scroll a view of height <paramref name="viewHeight"/> for the player's row to stand in its middle.</summary>
    public float CentringOffset(float top, float viewHeight)
    {
        var target = top - viewHeight / 2 - myYPosition;
        return target < 0 ? 0 : Math.Min(target, allScrollHeight - viewHeight);
    }
}
