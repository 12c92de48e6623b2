using Railvault.Profile;

namespace Railvault.Social;

/// <summary>The pictures and colours that the tournament's rows share.</summary>
public static class TopRunLook
{
    private static readonly Color[] RoleColours =
    [
        Color.Hex(0xF04438),
        Color.Hex(0x2F7FF0),
        Color.Hex(0x14A8A8),
        Color.Hex(0x8A62F0),
        Color.Hex(0xFF8A3C),
        Color.Hex(0x46C828),
        Color.Hex(0xE85A9C),
    ];

    /// <summary>The medal's sprite for ranks 1 to 4; none for any other.</summary>
    public static string? MedalSprite(int rank) =>
        rank switch
        {
            1 => "icon_diamond_medal_big",
            2 => "icon_gold_medal",
            3 => "icon_silver_medal",
            4 => "icon_bronze_medal",
            _ => null,
        };

    public static void ShowMedal(Sprite medal, int rank)
    {
        medal.Enabled = MedalSprite(rank) is not null;
        if (MedalSprite(rank) is { } sprite)
            medal.SpriteName = sprite;
    }

    /// <summary>
    /// A runner's badge: a disc in the colour of the character they run as, with the first letter of their name, as on the friends'
    /// rows.
    /// </summary>
    public static void ShowRole(Sprite disc, Label initial, string role, string name)
    {
        var character = Tournament.RoleOf(role);
        disc.Color = RoleColours[character.Sum(letter => letter) % RoleColours.Length];
        ShowInitial(initial, name);
    }

    /// <summary>The badge's letter, which follows the name when the player picks another.</summary>
    public static void ShowInitial(Label initial, string name) =>
        initial.Text = name.Trim() is { Length: > 0 } shown ? char.ToUpperInvariant(shown[0]).ToString() : "?";

    /// <summary>The colour set of a rank's rows: 00 diamond, 10 gold, 20 silver, 30 bronze, 40 the rest.</summary>
    public static (Color Dark, Color Light) RowColours(int rank) =>
        rank switch
        {
            1 => (GlobalColors.TOPRUN_PLAYER_BACKGOURD_00_DARK_COLOUR, GlobalColors.TOPRUN_PLAYER_BACKGOURD_00_LIGHT_COLOUR),
            2 => (GlobalColors.TOPRUN_PLAYER_BACKGOURD_10_DARK_COLOUR, GlobalColors.TOPRUN_PLAYER_BACKGOURD_10_LIGHT_COLOUR),
            3 => (GlobalColors.TOPRUN_PLAYER_BACKGOURD_20_DARK_COLOUR, GlobalColors.TOPRUN_PLAYER_BACKGOURD_20_LIGHT_COLOUR),
            4 => (GlobalColors.TOPRUN_PLAYER_BACKGOURD_30_DARK_COLOUR, GlobalColors.TOPRUN_PLAYER_BACKGOURD_30_LIGHT_COLOUR),
            _ => (GlobalColors.TOPRUN_PLAYER_BACKGOURD_40_DARK_COLOUR, GlobalColors.TOPRUN_PLAYER_BACKGOURD_40_LIGHT_COLOUR),
        };
}

/// <summary>The head of a rank: its medal's name and the best score that still belongs to it.</summary>
public sealed class RankHeader : Behaviour
{
    public required Label _title { get; init; }
    public required Label _best { get; init; }
    public required Sprite _background { get; init; }

    public void InitHeader(int rank, int bestScore)
    {
        (StringID? title, Color background, Color text) = rank switch
        {
            1 => (
                StringID.TOPRUN_RANK_1_MEDAL,
                GlobalColors.TOPRUN_RANK_HEADER_00_BACKGROUND_COLOUR,
                GlobalColors.TOPRUN_RANK_HEADER_00_TITLE_COLOUR
            ),
            2 => (
                StringID.TOPRUN_RANK_2_MEDAL,
                GlobalColors.TOPRUN_RANK_HEADER_10_BACKGROUND_COLOUR,
                GlobalColors.TOPRUN_RANK_HEADER_10_TITLE_COLOUR
            ),
            3 => (
                StringID.TOPRUN_RANK_3_MEDAL,
                GlobalColors.TOPRUN_RANK_HEADER_20_BACKGROUND_COLOUR,
                GlobalColors.TOPRUN_RANK_HEADER_20_TITLE_COLOUR
            ),
            4 => (
                StringID.TOPRUN_RANK_4_MEDAL,
                GlobalColors.TOPRUN_RANK_HEADER_30_BACKGROUND_COLOUR,
                GlobalColors.TOPRUN_RANK_HEADER_30_TITLE_COLOUR
            ),
            _ => ((StringID?)null, GlobalColors.TOPRUN_RANK_HEADER_40_BACKGROUND_COLOUR, GlobalColors.TOPRUN_RANK_HEADER_40_TITLE_COLOUR),
        };
        _title.Enabled = title is not null;
        _title.Text = title is { } id ? Strings.Get(id) : "";
        (_background.Color, _title.Color, _best.Color) = (background, text, text);
        // The first rank has no score above it to name.
        _best.Enabled = rank != 1;
        _best.Text =
            rank != 1 && bestScore >= 1
                ? $"{Strings.Get(StringID.TOPRUN_RANK_BEST)} {bestScore.ToString("N0", CultureInfo.InvariantCulture)}"
                : "";
    }
}

/// <summary>A rank that nobody reached this week.</summary>
public sealed class TopRunEmptyCell : Behaviour
{
    public required Sprite _background { get; init; }

    /// <summary>It takes the colour that a row of the rank below would have.</summary>
    public void InitCell(int rank) => _background.Color = TopRunLook.RowColours(Math.Min(rank + 1, 5)).Dark;
}

/// <summary>One participant: the runner's badge, the name, last week's medal and the week's best score.</summary>
public sealed class TopRunPlayerCell : Behaviour
{
    public required Label _name { get; init; }
    public required Label _score { get; init; }
    public required Sprite _medal { get; init; }
    public required Sprite _background { get; init; }
    public required Sprite spriteProfile { get; init; }
    public required Label _initial { get; init; }

    public void InitCell(Player player, bool useDarkColour, int rank, bool isLocalUser)
    {
        var tournament = Tournament.Instance;
        var own = Tournament.IsOwn(player.publicKey);
        _name.Text = own && PlayerInfo.Instance.hadChangeNickName ? PlayerInfo.Instance.playerNickName : player.name;
        _score.Text = player.score.ToString("N0", CultureInfo.InvariantCulture);
        TopRunLook.ShowRole(spriteProfile, _initial, player.roleName, _name.Text);
        var medal = own
            ? (player.rankOfLastWeek is >= 1 and <= 4 && !tournament.HasReward ? tournament.rankOfLastWeek : 0)
            : player.rankOfLastWeek;
        TopRunLook.ShowMedal(_medal, medal);
        var (dark, light) = TopRunLook.RowColours(rank);
        _background.Color =
            own ? Globals.ME_ITEM_BACKGROUND_COLOR
            : useDarkColour ? dark
            : light;
        var text = own ? Color.White : GlobalColors.TOPRUN_NORMAL_PLAYER_TEXT_COLOUR;
        (_name.Color, _score.Color) = (text, text);
    }
}

/// <summary>The row under the player's own: the way to a name of one's own, which goes once one is chosen.</summary>
public sealed class TopRunNameRow : Behaviour
{
    public required Node button { get; init; }

    protected override void OnEnabled() => Update();

    protected override void Update() => button.ActiveSelf = !PlayerInfo.Instance.hadChangeNickName;
}
