using static Railvault.Catalog.HoverboardThemes.ThemeIdentifier;
using static Railvault.Catalog.HoverboardThemes.UIOrder;
using static Railvault.Core.StringID;
using Ability = Railvault.Powerups.Hoverboard.BoardAbility;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;

namespace Railvault.Catalog;

public static partial class HoverboardThemes
{
    /// <summary>The payment tier of the themes that can also be sold for money.</summary>
    private const int PayTier = 15;

    private static readonly AddOn ZapSideways = new(Ability.Teleport, 80, "icon_upgrade_zap_sideways", 0x005D72, 0x26EDFF);
    private static readonly AddOn SuperJump = new(Ability.Jumper, 110, "icon_upgrade_super_jump", 0xD15B00, 0xD3F93B);
    private static readonly AddOn StarTrail = new(Ability.Vanity, 0, "icon_upgrade_star_trail", 0x516709, 0xFFF82E);
    private static readonly AddOn DoubleJump = new(Ability.DoubleJump, 90, "icon_upgrade_double_jump", 0x851897, 0xFFE934);
    private static readonly AddOn SpeedUp = new(Ability.HighSpeed, 100, "icon_upgrade_speed_up", 0xB11B1B, 0xFFEF39);
    private static readonly AddOn SmoothDrift = new(Ability.Glider, 150, "icon_upgrade_smooth_drift", 0x197B49, 0x00FF8A);
    private static readonly AddOn StayLow = new(Ability.Lowrider, 130, "icon_upgrade_stay_low", 0x3266B3, 0xBFFF51);
    private static readonly AddOn PinkTrail = new(Ability.Vanity, 60, "icon_upgrade_pink_trail", 0xE84A95, 0xFFB9D9);
    private static readonly AddOn Firework = new(Ability.Vanity, 50, "icon_upgrade_firework", 0xBC1121, 0xF6FF00);

    /// <summary>Each board's themes, in the order of their buttons. A board without themes has no entry.</summary>
    public static readonly IReadOnlyDictionary<BoardType, IReadOnlyList<HoverboardTheme>> hoverboardCustomThemes = new OrderedDictionary<
        BoardType,
        IReadOnlyList<HoverboardTheme>
    >
    {
        [BoardType.theoriginal] =
        [
            ZapSideways.As(
                heroboardTheme01,
                First,
                HOVERBOARD_THEME_HERO_TELEPORT_TITLE,
                HOVERBOARD_THEME_HERO_TELEPORT_DESCRIPTION,
                PayTier
            ),
            SuperJump.As(
                heroboardTheme02,
                Second,
                HOVERBOARD_THEME_HERO_SUPER_JUMP_TITLE,
                HOVERBOARD_THEME_HERO_SUPER_JUMP_DESCRIPTION,
                PayTier
            ),
        ],
        [BoardType.starboard] =
        [
            StarTrail.As(starboardTheme01, First, HOVERBOARD_THEME_STARBOARD_TRAIL_TITLE, HOVERBOARD_THEME_STARBOARD_TRAIL_DESCRIPTION),
            // Existing profiles hold this theme under the other board's identifier.
            DoubleJump.As(
                heroboardTheme02,
                Second,
                HOVERBOARD_THEME_STARBOARD_DOUBLE_JUMP_TITLE,
                HOVERBOARD_THEME_STARBOARD_DOUBLE_JUMP_DESCRIPTION,
                PayTier
            ),
        ],
        [BoardType.greatWhiteWakeboard] =
        [
            SpeedUp.As(
                greatWhiteTheme01,
                First,
                HOVERBOARD_THEME_GREAT_WHITE_SPEEDUP_TITLE,
                HOVERBOARD_THEME_GREAT_WHITE_SPEEDUP_DESCRIPTION,
                PayTier
            ),
            SmoothDrift.As(
                greatWhiteTheme02,
                Second,
                HOVERBOARD_THEME_GREAT_WHITE_GLIDER_TITLE,
                HOVERBOARD_THEME_GREAT_WHITE_GLIDER_DESCRIPTION,
                PayTier
            ),
        ],
        [BoardType.surfboard] =
        [
            StayLow.As(
                surfboardTheme01,
                First,
                HOVERBOARD_THEME_SURF_BOARD_LOWRIDER_TITLE,
                HOVERBOARD_THEME_SURF_BOARD_LOWRIDER_DESCRIPTION,
                PayTier
            ),
            SmoothDrift.As(
                surfboardTheme02,
                Second,
                HOVERBOARD_THEME_SURF_BOARD_GLIDER_TITLE,
                HOVERBOARD_THEME_SURF_BOARD_GLIDER_DESCRIPTION,
                PayTier
            ),
        ],
        [BoardType.monster] =
        [
            SpeedUp.As(monsterTheme1, First, HOVERBOARD_THEME_MONSTER_SPEEDUP_TITLE, HOVERBOARD_THEME_MONSTER_SPEEDUP_DESCRIPTION, PayTier),
            SuperJump.As(monsterTheme2, Second, HOVERBOARD_THEME_MONSTER_JUMPER_TITLE, HOVERBOARD_THEME_MONSTER_JUMPER_DESCRIPTION),
        ],
        [BoardType.snowboard] =
        [
            DoubleJump.As(
                snowboardTheme1,
                First,
                HOVERBOARD_THEME_FREESTYLER_DOUBLE_JUMP_TITLE,
                HOVERBOARD_THEME_FREESTYLER_DOUBLE_JUMP_DESCRIPTION,
                PayTier
            ),
            SuperJump.As(
                snowboardTheme2,
                Second,
                HOVERBOARD_THEME_FREESTYLER_SUPER_JUMP_TITLE,
                HOVERBOARD_THEME_FREESTYLER_SUPER_JUMP_DESCRIPTION
            ),
        ],
        [BoardType.miami] =
        [
            PinkTrail.As(miamiTheme1, First, HOVERBOARD_THEME_MIAMI_PINK_TRAIL_TITLE, HOVERBOARD_THEME_MIAMI_PINK_TRAIL_DESCRIPTION),
            SmoothDrift.As(miamiTheme2, Second, HOVERBOARD_THEME_MIAMI_SMOOTHDRIFT_TITLE, HOVERBOARD_THEME_MIAMI_SMOOTHDRIFT_DESCRIPTION),
        ],
        [BoardType.skullfire] =
        [
            DoubleJump.As(
                skullfireTheme1,
                First,
                HOVERBOARD_THEME_SKULLFIRE_DOUBLE_JUMP_TITLE,
                HOVERBOARD_THEME_SKULLFIRE_DOUBLE_JUMP_DESCRIPTION
            ),
            SpeedUp.As(skullfireTheme02, Second, HOVERBOARD_THEME_SKULLFIRE_SPEEDUP_TITLE, HOVERBOARD_THEME_SKULLFIRE_SPEEDUP_DESCRIPTION),
        ],
        [BoardType.lionBoard] =
        [
            Firework.As(lionBoardTheme1, First, HOVERBOARD_THEME_LIONBOARD_FIRE_TITLE, HOVERBOARD_THEME_LIONBOARD_FIRE_DESCRIPTION),
        ],
        [BoardType.rome] =
        [
            ZapSideways.As(romeTheme01, First, HOVERBOARD_THEME_ROME_ZAPSIDEWAYS_TITLE, HOVERBOARD_THEME_ROME_ZAPSIDEWAYS_DESCRIPTION),
            SpeedUp.As(romeTheme02, Second, HOVERBOARD_THEME_ROME_SPEEDUP_TITLE, HOVERBOARD_THEME_ROME_SPEEDUP_DESCRIPTION),
        ],
        [BoardType.treehugger] =
        [
            DoubleJump.As(
                lumberjackTheme01,
                First,
                HOVERBOARD_THEME_LUMBERJACK_DOUBLE_JUMP_TITLE,
                HOVERBOARD_THEME_LUMBERJACK_DOUBLE_JUMP_DESCRIPTION
            ),
            StayLow.As(
                lumberjackTheme02,
                Second,
                HOVERBOARD_THEME_LUMBERJACK_LOWRIDER_TITLE,
                HOVERBOARD_THEME_LUMBERJACK_LOWRIDER_DESCRIPTION
            ),
        ],
    };

    /// <summary>What a kind of theme does, costs and looks like, whichever board it is for. Colours are 0xRRGGBB.</summary>
    private sealed record AddOn(Ability Power, int Keys, string Icon, uint FillColor, uint IconColor)
    {
        public HoverboardTheme As(ThemeIdentifier id, UIOrder order, StringID title, StringID description, int payTier = 0) =>
            new()
            {
                identifier = id,
                uiOrder = order,
                title = title,
                unlockDescription = description,
                replacePrice = payTier,
                power = Power,
                price = Keys,
                unlockType = Keys == 0 ? Hoverboards.UnlockType.free : Hoverboards.UnlockType.keys,
                iconName = Icon,
                buttonBgColor = Color.Hex(FillColor),
                buttonIconColor = Color.Hex(IconColor),
            };
    }
}
