/*
 * Draws the rows of the fellows' weekly board and handles the press that asks to remove one.
 * FellowLeaderboardhelper.ReloadFellows empties the grid, creates a row per fellow and hands each
 * to FellowRankCell.InitFellowCell, which fills the labels, medal, face and background. The cell
 * also attaches a FellowLongPress, which shares the background sprite with it: the cell sets the
 * resting colour, and the press saves, darkens and restores it.
 */
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Social;

/// <summary>A fellow's face on a row: a disc in the colour of the character they run as, with the first letter of their name.</summary>
public sealed class FellowFace : Behaviour
{
    private static readonly Color[] Colors =
    [
        Color.Hex(0xE8505B),
        Color.Hex(0xF9A03F),
        Color.Hex(0x3FA7D6),
        Color.Hex(0x59C36A),
        Color.Hex(0x9B6BDF),
        Color.Hex(0xF25F9C),
        Color.Hex(0x2BB3A3),
    ];

    public required Sprite disc { get; init; }
    public required Label letter { get; init; }

    public void Show(string? profile, string name)
    {
        // A null, "0" or unknown profile becomes the default character here, so such fellows share
        // that character's colour.
        var role = GSocialSystem.Role(profile);
        // Hashing the role gives a character the same colour on each call without a table; a first
        // value of 200 gives 200 % 7 = 4, the fifth colour. Two characters can share one, and
        // changing the number of colours reassigns them.
        disc.Color = Colors[(int)(Signer.Sha1(role)[0] % Colors.Length)];
        letter.Text = name.Length > 0 ? char.ToUpperInvariant(name[0]).ToString() : "?";
    }
}

/// <summary>
/// Holding a row for longer than 0.6 s asks to remove the fellow on it; the row darkens after 0.4 s, and moving the finger lets go.
/// </summary>
public sealed class FellowLongPress
{
    private const float DarkenAfter = 0.4f;
    private const float RemoveAfter = 0.6f;

    private readonly Behaviour owner;
    private readonly Sprite background;
    private Color recentColor;
    private Routine? darkening;
    private double beginTime;
    private bool selected;

    public FellowLongPress(Behaviour owner, HitArea area, Sprite background, Func<(int Id, string Name)?> fellow)
    {
        (this.owner, this.background) = (owner, background);
        // The fellow is looked up afresh on press and on release; when it is null, as on the
        // player's own row, neither does anything.
        area.Pressed += down =>
        {
            if (fellow() is not { } chosen)
                return;
            if (down)
                OnPressTime();
            else
                OnReleaseTime(chosen);
        };
        area.Dragged += _ => OnMoveTime();
    }

    public void OnPressTime()
    {
        // Saved before the darkening is scheduled, since afterwards the resting colour could not
        // be read back from the sprite.
        recentColor = background.Color;
        darkening = owner.After(DarkenAfter, TurnDark);
        selected = true;
        beginTime = Time.RealNow;
    }

    public void OnMoveTime()
    {
        // Clearing this makes the coming release ask nothing, however long the finger stayed down.
        selected = false;
        Restore();
    }

    public void OnReleaseTime((int Id, string Name) fellow)
    {
        var durationTime = Time.RealNow - beginTime;
        Restore();
        // The hold is judged on release, not by a timer: 0.5 s has darkened the row but only
        // restores it, while 0.7 s opens the popup.
        if (selected && durationTime > RemoveAfter)
        {
            (SocialSystemManager.Instance.removeInfo.removeId, SocialSystemManager.Instance.removeInfo.removeName) = fellow;
            // Nothing is removed here; the popup is queued once removeInfo already names the
            // fellow.
            UIScreenController.Instance.QueuePopup(UIScreens.CONFIRM_REMOVE_FRIEND);
        }
        selected = false;
    }

    public void TurnDark() => background.Color = Globals.ME_ITEM_BACKGROUND_COLOR;

    private void Restore()
    {
        darkening?.Stop();
        // Matching the dark colour shows that TurnDark ran; after a shorter press there is nothing
        // to put back.
        if (background.Color == Globals.ME_ITEM_BACKGROUND_COLOR)
            background.Color = recentColor;
    }
}

/// <summary>The week's board of fellows, best first, with an invite row after them.</summary>
public sealed class FellowLeaderboardhelper : Behaviour
{
    public required Template FellowRankTemplate { get; init; }
    public required Template inviteButton { get; init; }
    public required Stack grid { get; init; }
    public required Scroller scrollView { get; init; }

    /// <summary>
    /// Rebuilds all rows; an empty board leaves the grid empty, without the invite row.
    /// </summary>
    public void ReloadFellows()
    {
        grid.Node.DiscardChildren();
        var board = SocialSystemManager.Instance.SetToLeaderboard();
        if (board.Count == 0)
            return;
        foreach (var (index, fellow) in board.Index())
        {
            var row = FellowRankTemplate.Instantiate(grid.Node);
            row.Name = $"{index:000}";
            row.Require<FellowRankCell>().InitFellowCell(fellow, index + 1);
        }
        inviteButton.Instantiate(grid.Node).Name = inviteButton.Name;
        // Laid out once the invite row exists too, so that it gets its place after the fellows.
        grid.Arrange();
        scrollView.ResetToStart();
    }
}

/// <summary>One row of the week's board.</summary>
public sealed class FellowRankCell : Behaviour
{
    private FellowLongPress? press;

    public required Sprite background { get; init; }
    public required Label rank { get; init; }
    public required Label name { get; init; }
    public required Label score { get; init; }
    public required FellowFace head { get; init; }
    public required Sprite topRankModel { get; init; }
    public required HitArea area { get; init; }
    public Color localPlayerColor { get; init; } = Color.White.WithAlpha(0);
    public Color meColor { get; init; } = Color.White;

    public int id { get; private set; }
    public bool IsOwn { get; private set; }

    public void InitFellowCell(GFellow fellow, int rankNumber)
    {
        id = fellow.Id;
        IsOwn = fellow.Id == PlayerInfo.Instance.nimbroUserId;
        rank.Text = rankNumber.ToString(CultureInfo.InvariantCulture);
        name.Text = IsOwn ? GSocialSystem.OwnName() : fellow.Name;
        score.Text = string.Format(
            CultureInfo.InvariantCulture,
            Strings.Get(StringID.CHALLENGE_SCORE),
            fellow.Score.ToString("N0", CultureInfo.InvariantCulture)
        );
        FellowMedal.Show(topRankModel, fellow.TopRank);
        head.Show(fellow.Profile, name.Text);
        // Even ranks take this colour, odd ones keep the template's. The own-row colour must come
        // later to win on either.
        if (rankNumber % 2 == 0)
            background.Color = localPlayerColor;
        if (IsOwn)
        {
            background.Color = Globals.ME_ITEM_BACKGROUND_COLOR;
            rank.Color = score.Color = name.Color = meColor;
        }
        // Created once per cell, because each FellowLongPress subscribes to the area and a second
        // would handle every press twice. The lambda reads the id and name when called, so a
        // refilled cell offers its current fellow.
        press ??= new FellowLongPress(this, area, background, () => IsOwn ? null : (id, name.Text));
    }
}

/// <summary>The tournament medal that a fellow wears: 1 diamond, 2 gold, 3 silver, 4 bronze.</summary>
public static class FellowMedal
{
    public static void Show(Sprite medal, int topRank)
    {
        // Outside 1 to 4 the medal is hidden and its sprite left alone, so the last arm below
        // stands for 4 alone.
        medal.Node.ActiveSelf = topRank is >= 1 and <= 4;
        if (medal.Node.ActiveSelf)
            medal.SpriteName = topRank switch
            {
                1 => "icon_diamond_medal",
                2 => "icon_gold_medal",
                3 => "icon_silver_medal",
                _ => "icon_bronze_medal",
            };
    }
}
