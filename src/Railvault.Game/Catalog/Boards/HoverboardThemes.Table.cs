/*
 * Builds the fixed catalogue of board themes that the shop and the player's saved theme state are
 * based on. An AddOn holds what a kind of theme has in common on any board: its ability, its price
 * in keys and its icon. Its As method adds what belongs to one board, such as the identifier,
 * texts and colours, and returns a finished HoverboardTheme. The table at the end calls As once
 * per button, and HoverboardCustomizationData reads that table to learn which boards have themes
 * and which themes to count.
 */
using static Railvault.Catalog.HoverboardThemes.ThemeIdentifier;
using static Railvault.Catalog.HoverboardThemes.UIOrder;
using static Railvault.Core.StringID;
using Ability = Railvault.Run.Hoverboard.BoardAbility;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;

namespace Railvault.Catalog;

public static partial class HoverboardThemes
{
    /// <summary>The payment tier of the themes that can also be sold for money.</summary>
    private const int PayTier = 15;

    // The theme buttons on the board screen: a fill behind each icon, and the icon's own colour.
    private static readonly Color HOVERBOARD_THEME_HERO_TELEPORT_FILL = Color.Bytes(0, 93, 114);
    /// <summary>
    /// Colours go with the kind of theme, not with the board: ROME_ZAPSIDEWAYS repeats this pair.
    /// They are separate fields, so restyling a kind means changing each of its pairs.
    /// </summary>
    private static readonly Color HOVERBOARD_THEME_HERO_TELEPORT_ICON = Color.Bytes(38, 237, 255);
    /// <summary>
    /// The super jump pair, repeated by MONSTER_JUMPER and FREESTYLER_SUPER_JUMP.
    /// </summary>
    private static readonly Color HOVERBOARD_THEME_HERO_SUPER_JUMP_FILL = Color.Bytes(209, 91, 0);
    private static readonly Color HOVERBOARD_THEME_HERO_SUPER_JUMP_ICON = Color.Bytes(211, 249, 59);
    /// <summary>
    /// Used by StarTrail alone, so this pair can change without putting another board out of step.
    /// </summary>
    private static readonly Color HOVERBOARD_THEME_STARBOARD_TRAIL_FILL = Color.Bytes(81, 103, 9);
    private static readonly Color HOVERBOARD_THEME_STARBOARD_TRAIL_ICON = Color.Bytes(255, 248, 46);
    /// <summary>
    /// The double jump pair, repeated for FREESTYLER, SKULLFIRE and LUMBERJACK.
    /// </summary>
    private static readonly Color HOVERBOARD_THEME_STARBOARD_DOUBLE_JUMP_FILL = Color.Bytes(133, 24, 151);
    private static readonly Color HOVERBOARD_THEME_STARBOARD_DOUBLE_JUMP_ICON = Color.Bytes(255, 233, 52);
    /// <summary>
    /// The speed-up pair, repeated for MONSTER, SKULLFIRE and ROME.
    /// </summary>
    private static readonly Color HOVERBOARD_THEME_GREAT_WHITE_SPEEDUP_FILL = Color.Bytes(177, 27, 27);
    private static readonly Color HOVERBOARD_THEME_GREAT_WHITE_SPEEDUP_ICON = Color.Bytes(255, 239, 57);
    /// <summary>
    /// GLIDER in a colour's name goes with the SmoothDrift add-on, whose ability is Glider.
    /// SURF_BOARD_GLIDER and MIAMI_SMOOTHDRIFT hold the same pair.
    /// </summary>
    private static readonly Color HOVERBOARD_THEME_GREAT_WHITE_GLIDER_FILL = Color.Bytes(25, 123, 73);
    private static readonly Color HOVERBOARD_THEME_GREAT_WHITE_GLIDER_ICON = Color.Bytes(0, 255, 138);
    /// <summary>
    /// The StayLow pair, whose ability is Lowrider; LUMBERJACK_LOWRIDER repeats it.
    /// </summary>
    private static readonly Color HOVERBOARD_THEME_SURF_BOARD_LOWRIDER_FILL = Color.Bytes(50, 102, 179);
    private static readonly Color HOVERBOARD_THEME_SURF_BOARD_LOWRIDER_ICON = Color.Bytes(191, 255, 81);
    /// <summary>
    /// Equal to the GREAT_WHITE_GLIDER pair, since both boards offer SmoothDrift as their second
    /// theme.
    /// </summary>
    private static readonly Color HOVERBOARD_THEME_SURF_BOARD_GLIDER_FILL = Color.Bytes(25, 123, 73);
    private static readonly Color HOVERBOARD_THEME_SURF_BOARD_GLIDER_ICON = Color.Bytes(0, 255, 138);
    /// <summary>
    /// Equal to the GREAT_WHITE_SPEEDUP pair.
    /// </summary>
    private static readonly Color HOVERBOARD_THEME_MONSTER_SPEEDUP_FILL = Color.Bytes(177, 27, 27);
    private static readonly Color HOVERBOARD_THEME_MONSTER_SPEEDUP_ICON = Color.Bytes(255, 239, 57);
    /// <summary>
    /// JUMPER here is the SuperJump add-on, so the values are those of HERO_SUPER_JUMP.
    /// </summary>
    private static readonly Color HOVERBOARD_THEME_MONSTER_JUMPER_FILL = Color.Bytes(209, 91, 0);
    private static readonly Color HOVERBOARD_THEME_MONSTER_JUMPER_ICON = Color.Bytes(211, 249, 59);
    /// <summary>
    /// FREESTYLER colours belong to the entry for BoardType.snowboard.
    /// </summary>
    private static readonly Color HOVERBOARD_THEME_FREESTYLER_DOUBLE_JUMP_FILL = Color.Bytes(133, 24, 151);
    private static readonly Color HOVERBOARD_THEME_FREESTYLER_DOUBLE_JUMP_ICON = Color.Bytes(255, 233, 52);
    private static readonly Color HOVERBOARD_THEME_FREESTYLER_SUPER_JUMP_FILL = Color.Bytes(209, 91, 0);
    private static readonly Color HOVERBOARD_THEME_FREESTYLER_SUPER_JUMP_ICON = Color.Bytes(211, 249, 59);
    /// <summary>
    /// Used by PinkTrail alone. It shares the Vanity ability with StarTrail but not the colours, so
    /// the ability does not decide the look.
    /// </summary>
    private static readonly Color HOVERBOARD_THEME_MIAMI_PINK_TRAIL_FILL = Color.Bytes(232, 74, 149);
    private static readonly Color HOVERBOARD_THEME_MIAMI_PINK_TRAIL_ICON = Color.Bytes(255, 185, 217);
    /// <summary>
    /// Equal to the two GLIDER pairs, although this name follows the add-on and not the ability.
    /// </summary>
    private static readonly Color HOVERBOARD_THEME_MIAMI_SMOOTHDRIFT_FILL = Color.Bytes(25, 123, 73);
    private static readonly Color HOVERBOARD_THEME_MIAMI_SMOOTHDRIFT_ICON = Color.Bytes(0, 255, 138);
    /// <summary>
    /// Equal to the STARBOARD_DOUBLE_JUMP pair.
    /// </summary>
    private static readonly Color HOVERBOARD_THEME_SKULLFIRE_DOUBLE_JUMP_FILL = Color.Bytes(133, 24, 151);
    private static readonly Color HOVERBOARD_THEME_SKULLFIRE_DOUBLE_JUMP_ICON = Color.Bytes(255, 233, 52);
    private static readonly Color HOVERBOARD_THEME_SKULLFIRE_SPEEDUP_FILL = Color.Bytes(177, 27, 27);
    private static readonly Color HOVERBOARD_THEME_SKULLFIRE_SPEEDUP_ICON = Color.Bytes(255, 239, 57);
    /// <summary>
    /// Used by Firework alone. The matching texts are named LIONBOARD_FIRE, without the WORK, so a
    /// search for one name misses the other.
    /// </summary>
    private static readonly Color HOVERBOARD_THEME_LIONBOARD_FIREWORK_FILL = Color.Bytes(188, 17, 33);
    private static readonly Color HOVERBOARD_THEME_LIONBOARD_FIREWORK_ICON = Color.Bytes(246, 255, 0);
    /// <summary>
    /// Equal to the HERO_TELEPORT pair; both belong to ZapSideways.
    /// </summary>
    private static readonly Color HOVERBOARD_THEME_ROME_ZAPSIDEWAYS_FILL = Color.Bytes(0, 93, 114);
    private static readonly Color HOVERBOARD_THEME_ROME_ZAPSIDEWAYS_ICON = Color.Bytes(38, 237, 255);
    private static readonly Color HOVERBOARD_THEME_ROME_SPEEDUP_FILL = Color.Bytes(177, 27, 27);
    private static readonly Color HOVERBOARD_THEME_ROME_SPEEDUP_ICON = Color.Bytes(255, 239, 57);
    /// <summary>
    /// LUMBERJACK colours belong to the entry for BoardType.treehugger.
    /// </summary>
    private static readonly Color HOVERBOARD_THEME_LUMBERJACK_DOUBLE_JUMP_FILL = Color.Bytes(133, 24, 151);
    private static readonly Color HOVERBOARD_THEME_LUMBERJACK_DOUBLE_JUMP_ICON = Color.Bytes(255, 233, 52);
    /// <summary>
    /// Equal to the SURF_BOARD_LOWRIDER pair.
    /// </summary>
    private static readonly Color HOVERBOARD_THEME_LUMBERJACK_LOWRIDER_FILL = Color.Bytes(50, 102, 179);
    private static readonly Color HOVERBOARD_THEME_LUMBERJACK_LOWRIDER_ICON = Color.Bytes(191, 255, 81);

    /// <summary>
    /// These add-ons and the colours above must stay ahead of the table in this file. Static fields
    /// are initialised in textual order, so the table would otherwise call As on a null add-on or
    /// copy colours not yet set. The number is the price in keys on every board that uses the
    /// add-on: 80 here applies to theoriginal and rome alike.
    /// </summary>
    private static readonly AddOn ZapSideways = new(Ability.Teleport, 80, "icon_upgrade_zap_sideways");
    /// <summary>
    /// Shared by theoriginal, monster and snowboard, so a new price or icon changes all three. The
    /// first can also be sold for money, the other two cannot, because the pay tier is given per
    /// board.
    /// </summary>
    private static readonly AddOn SuperJump = new(Ability.Jumper, 110, "icon_upgrade_super_jump");
    /// <summary>
    /// A price of 0 makes As mark the theme as free; the other add-ons all cost keys. Giving this
    /// one a price would turn the starboard trail into a theme unlocked with keys.
    /// </summary>
    private static readonly AddOn StarTrail = new(Ability.Vanity, 0, "icon_upgrade_star_trail");
    /// <summary>
    /// The most widely shared kind along with SpeedUp: starboard, snowboard, skullfire and
    /// treehugger use it. It is the second button on starboard and the first on the others.
    /// </summary>
    private static readonly AddOn DoubleJump = new(Ability.DoubleJump, 90, "icon_upgrade_double_jump");
    /// <summary>
    /// Shared by greatWhiteWakeboard, monster, skullfire and rome, at 100 keys on each.
    /// </summary>
    private static readonly AddOn SpeedUp = new(Ability.HighSpeed, 100, "icon_upgrade_speed_up");
    /// <summary>
    /// The dearest kind at 150 keys, used as the second theme of greatWhiteWakeboard, surfboard and
    /// miami.
    /// </summary>
    private static readonly AddOn SmoothDrift = new(Ability.Glider, 150, "icon_upgrade_smooth_drift");
    /// <summary>
    /// First on surfboard and second on treehugger; the position comes from the UIOrder passed to
    /// As, not from the add-on.
    /// </summary>
    private static readonly AddOn StayLow = new(Ability.Lowrider, 130, "icon_upgrade_stay_low");
    /// <summary>
    /// Vanity, like StarTrail, yet priced: the unlock type follows from the keys and not from the
    /// ability.
    /// </summary>
    private static readonly AddOn PinkTrail = new(Ability.Vanity, 60, "icon_upgrade_pink_trail");
    /// <summary>
    /// The only theme of lionBoard, which shows that a board may have fewer than two.
    /// </summary>
    private static readonly AddOn Firework = new(Ability.Vanity, 50, "icon_upgrade_firework");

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
                HOVERBOARD_THEME_HERO_TELEPORT_FILL,
                HOVERBOARD_THEME_HERO_TELEPORT_ICON,
                PayTier
            ),
            SuperJump.As(
                heroboardTheme02,
                Second,
                HOVERBOARD_THEME_HERO_SUPER_JUMP_TITLE,
                HOVERBOARD_THEME_HERO_SUPER_JUMP_DESCRIPTION,
                HOVERBOARD_THEME_HERO_SUPER_JUMP_FILL,
                HOVERBOARD_THEME_HERO_SUPER_JUMP_ICON,
                PayTier
            ),
        ],
        [BoardType.starboard] =
        [
            StarTrail.As(
                starboardTheme01,
                First,
                HOVERBOARD_THEME_STARBOARD_TRAIL_TITLE,
                HOVERBOARD_THEME_STARBOARD_TRAIL_DESCRIPTION,
                HOVERBOARD_THEME_STARBOARD_TRAIL_FILL,
                HOVERBOARD_THEME_STARBOARD_TRAIL_ICON
            ),
            // Existing profiles hold this theme under the other board's identifier.
            DoubleJump.As(
                heroboardTheme02,
                Second,
                HOVERBOARD_THEME_STARBOARD_DOUBLE_JUMP_TITLE,
                HOVERBOARD_THEME_STARBOARD_DOUBLE_JUMP_DESCRIPTION,
                HOVERBOARD_THEME_STARBOARD_DOUBLE_JUMP_FILL,
                HOVERBOARD_THEME_STARBOARD_DOUBLE_JUMP_ICON,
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
                HOVERBOARD_THEME_GREAT_WHITE_SPEEDUP_FILL,
                HOVERBOARD_THEME_GREAT_WHITE_SPEEDUP_ICON,
                PayTier
            ),
            SmoothDrift.As(
                greatWhiteTheme02,
                Second,
                HOVERBOARD_THEME_GREAT_WHITE_GLIDER_TITLE,
                HOVERBOARD_THEME_GREAT_WHITE_GLIDER_DESCRIPTION,
                HOVERBOARD_THEME_GREAT_WHITE_GLIDER_FILL,
                HOVERBOARD_THEME_GREAT_WHITE_GLIDER_ICON,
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
                HOVERBOARD_THEME_SURF_BOARD_LOWRIDER_FILL,
                HOVERBOARD_THEME_SURF_BOARD_LOWRIDER_ICON,
                PayTier
            ),
            SmoothDrift.As(
                surfboardTheme02,
                Second,
                HOVERBOARD_THEME_SURF_BOARD_GLIDER_TITLE,
                HOVERBOARD_THEME_SURF_BOARD_GLIDER_DESCRIPTION,
                HOVERBOARD_THEME_SURF_BOARD_GLIDER_FILL,
                HOVERBOARD_THEME_SURF_BOARD_GLIDER_ICON,
                PayTier
            ),
        ],
        [BoardType.monster] =
        [
            SpeedUp.As(
                monsterTheme1,
                First,
                HOVERBOARD_THEME_MONSTER_SPEEDUP_TITLE,
                HOVERBOARD_THEME_MONSTER_SPEEDUP_DESCRIPTION,
                HOVERBOARD_THEME_MONSTER_SPEEDUP_FILL,
                HOVERBOARD_THEME_MONSTER_SPEEDUP_ICON,
                PayTier
            ),
            SuperJump.As(
                monsterTheme2,
                Second,
                HOVERBOARD_THEME_MONSTER_JUMPER_TITLE,
                HOVERBOARD_THEME_MONSTER_JUMPER_DESCRIPTION,
                HOVERBOARD_THEME_MONSTER_JUMPER_FILL,
                HOVERBOARD_THEME_MONSTER_JUMPER_ICON
            ),
        ],
        [BoardType.snowboard] =
        [
            DoubleJump.As(
                snowboardTheme1,
                First,
                HOVERBOARD_THEME_FREESTYLER_DOUBLE_JUMP_TITLE,
                HOVERBOARD_THEME_FREESTYLER_DOUBLE_JUMP_DESCRIPTION,
                HOVERBOARD_THEME_FREESTYLER_DOUBLE_JUMP_FILL,
                HOVERBOARD_THEME_FREESTYLER_DOUBLE_JUMP_ICON,
                PayTier
            ),
            SuperJump.As(
                snowboardTheme2,
                Second,
                HOVERBOARD_THEME_FREESTYLER_SUPER_JUMP_TITLE,
                HOVERBOARD_THEME_FREESTYLER_SUPER_JUMP_DESCRIPTION,
                HOVERBOARD_THEME_FREESTYLER_SUPER_JUMP_FILL,
                HOVERBOARD_THEME_FREESTYLER_SUPER_JUMP_ICON
            ),
        ],
        [BoardType.miami] =
        [
            PinkTrail.As(
                miamiTheme1,
                First,
                HOVERBOARD_THEME_MIAMI_PINK_TRAIL_TITLE,
                HOVERBOARD_THEME_MIAMI_PINK_TRAIL_DESCRIPTION,
                HOVERBOARD_THEME_MIAMI_PINK_TRAIL_FILL,
                HOVERBOARD_THEME_MIAMI_PINK_TRAIL_ICON
            ),
            SmoothDrift.As(
                miamiTheme2,
                Second,
                HOVERBOARD_THEME_MIAMI_SMOOTHDRIFT_TITLE,
                HOVERBOARD_THEME_MIAMI_SMOOTHDRIFT_DESCRIPTION,
                HOVERBOARD_THEME_MIAMI_SMOOTHDRIFT_FILL,
                HOVERBOARD_THEME_MIAMI_SMOOTHDRIFT_ICON
            ),
        ],
        [BoardType.skullfire] =
        [
            DoubleJump.As(
                skullfireTheme1,
                First,
                HOVERBOARD_THEME_SKULLFIRE_DOUBLE_JUMP_TITLE,
                HOVERBOARD_THEME_SKULLFIRE_DOUBLE_JUMP_DESCRIPTION,
                HOVERBOARD_THEME_SKULLFIRE_DOUBLE_JUMP_FILL,
                HOVERBOARD_THEME_SKULLFIRE_DOUBLE_JUMP_ICON
            ),
            SpeedUp.As(
                skullfireTheme02,
                Second,
                HOVERBOARD_THEME_SKULLFIRE_SPEEDUP_TITLE,
                HOVERBOARD_THEME_SKULLFIRE_SPEEDUP_DESCRIPTION,
                HOVERBOARD_THEME_SKULLFIRE_SPEEDUP_FILL,
                HOVERBOARD_THEME_SKULLFIRE_SPEEDUP_ICON
            ),
        ],
        [BoardType.lionBoard] =
        [
            Firework.As(
                lionBoardTheme1,
                First,
                HOVERBOARD_THEME_LIONBOARD_FIRE_TITLE,
                HOVERBOARD_THEME_LIONBOARD_FIRE_DESCRIPTION,
                HOVERBOARD_THEME_LIONBOARD_FIREWORK_FILL,
                HOVERBOARD_THEME_LIONBOARD_FIREWORK_ICON
            ),
        ],
        [BoardType.rome] =
        [
            ZapSideways.As(
                romeTheme01,
                First,
                HOVERBOARD_THEME_ROME_ZAPSIDEWAYS_TITLE,
                HOVERBOARD_THEME_ROME_ZAPSIDEWAYS_DESCRIPTION,
                HOVERBOARD_THEME_ROME_ZAPSIDEWAYS_FILL,
                HOVERBOARD_THEME_ROME_ZAPSIDEWAYS_ICON
            ),
            SpeedUp.As(
                romeTheme02,
                Second,
                HOVERBOARD_THEME_ROME_SPEEDUP_TITLE,
                HOVERBOARD_THEME_ROME_SPEEDUP_DESCRIPTION,
                HOVERBOARD_THEME_ROME_SPEEDUP_FILL,
                HOVERBOARD_THEME_ROME_SPEEDUP_ICON
            ),
        ],
        [BoardType.treehugger] =
        [
            DoubleJump.As(
                lumberjackTheme01,
                First,
                HOVERBOARD_THEME_LUMBERJACK_DOUBLE_JUMP_TITLE,
                HOVERBOARD_THEME_LUMBERJACK_DOUBLE_JUMP_DESCRIPTION,
                HOVERBOARD_THEME_LUMBERJACK_DOUBLE_JUMP_FILL,
                HOVERBOARD_THEME_LUMBERJACK_DOUBLE_JUMP_ICON
            ),
            StayLow.As(
                lumberjackTheme02,
                Second,
                HOVERBOARD_THEME_LUMBERJACK_LOWRIDER_TITLE,
                HOVERBOARD_THEME_LUMBERJACK_LOWRIDER_DESCRIPTION,
                HOVERBOARD_THEME_LUMBERJACK_LOWRIDER_FILL,
                HOVERBOARD_THEME_LUMBERJACK_LOWRIDER_ICON
            ),
        ],
    };

    /// <summary>What a kind of theme does, costs and shows, whichever board it is for.</summary>
    private sealed record AddOn(Ability Power, int Keys, string Icon)
    {
        /// <summary>
        /// Joins the shared part with one board's details in a new object on each call. The unlock
        /// type is derived from Keys, so the two cannot disagree: StarTrail with 0 becomes free,
        /// and ZapSideways with 80 becomes keys. The pay tier goes into replacePrice and stays 0
        /// when left out, as for both miami themes, while both theoriginal themes pass PayTier and
        /// get 15. Title and description are passed as StringID values, so no text is looked up
        /// here. The fill and icon colours have the same type, and the compiler will not notice if
        /// they are swapped.
        /// </summary>
        public HoverboardTheme As(
            ThemeIdentifier id,
            UIOrder order,
            StringID title,
            StringID description,
            Color fill,
            Color icon,
            int payTier = 0
        ) =>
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
                buttonBgColor = fill,
                buttonIconColor = icon,
            };
    }
}
