/*
 * Gives templates and drawing code constants for the keys under which icons are loaded from the
 * resource library. Artworks.Register adds each SVG file under its file name without the
 * extension, so a constant reaches such a drawing only if it matches that name. Some of the
 * constants are also the targets of aliases there, and changing one of those redirects the aliases
 * too. RunCoin alone is computed, from the current start mode.
 */
using Railvault.Core;

namespace Railvault.Content.Art;

/// <summary>The sprite names of the icons that templates use. The catalogs name theirs themselves.</summary>
public static class Icons
{
    /// <summary>
    /// Being constants, these values are copied into other assemblies when those are compiled, so a
    /// changed value reaches them only after a rebuild.
    /// </summary>
    public const string ArrowDown = "icon_arrow_down";
    public const string ArrowLeft = "icon_arrow_left";
    public const string ArrowRight = "icon_arrow_right";
    public const string ArrowUp = "icon_arrow_up";
    public const string Bell = "icon_bell";
    /// <summary>
    /// Besides its direct uses, this is the picture behind each BoardType name and behind the alias
    /// "icon_upgrades_hoverboard".
    /// </summary>
    public const string Board = "icon_hoverboard";
    public const string Bolt = "icon_bolt";

    /// <summary>A bundle that is sold, which a gift's box would misname.</summary>
    public const string Bundle = "icon_bundle_01";
    public const string Bramblet = "icon_bramblet";
    public const string BronzeCan = "icon_bronze_can";
    public const string Calendar = "icon_calendar";
    public const string Candy = "icon_candy";
    /// <summary>
    /// Each CharacterType name leads to this one icon, so replacing its drawing changes the picture
    /// for all characters at once.
    /// </summary>
    public const string Characters = "icon_characters";
    public const string Chest = "icon_chest";
    public const string ChevronDown = "icon_chevron_down";
    public const string ChevronLeft = "icon_chevron_left";
    public const string ChevronRight = "icon_chevron_right";
    public const string Clock = "icon_clock";
    /// <summary>
    /// Two aliases, "button_close_big" and "button_close_bigX", resolve to this icon.
    /// </summary>
    public const string Close = "icon_close";
    public const string Cloud = "icon_cloud";
    /// <summary>
    /// RunCoin returns this in any mode but Zuv. The alias "coin2d" and the month card poster use
    /// it directly, so they show a coin whatever the mode.
    /// </summary>
    public const string Coin = "icon_coin";
    public const string Crown = "icon_crown";
    public const string Cup = "icon_cup";
    public const string Distance = "icon_distance";
    /// <summary>
    /// Also shown for "scoreboard_doublecoins_overlay", which therefore does not lead to
    /// DoubleCoins.
    /// </summary>
    public const string CoinPoints = "icon_coinPoints";
    public const string DoubleCoins = "icon_doubleCoins";
    public const string DoubleScore = "icon_upgrades_doubleScore";
    /// <summary>
    /// RunCoin picks this while StartModes.Current is Zuv. It checks the mode at each read, so code
    /// that stores the result keeps the old icon after a change of mode.
    /// </summary>
    public const string Egg = "icon_egg";

    /// <summary>What a run picks up: eggs in the Zuv mode, where they stand in for coins.</summary>
    public static string RunCoin => StartModes.Current == StartMode.Zuv ? Egg : Coin;
    public const string Exit = "icon_exit";
    public const string Family = "icon_family";
    public const string Flame = "icon_flame";
    public const string Friends = "icon_friends";
    public const string Gear = "icon_gear";
    public const string Gift = "icon_gift";
    public const string Globe = "icon_globe";
    public const string GoldCan = "icon_gold_can";
    public const string GoldMedal = "icon_gold_medal";
    public const string Guard = "icon_guard";
    public const string Hand = "icon_hand";
    /// <summary>
    /// Differs from MegaHeadstart only in the digits at its end, so a slip there shows the other
    /// icon.
    /// </summary>
    public const string Headstart = "icon_upgrades_headstart500";
    public const string Heart = "icon_heart";
    public const string Help = "icon_help";
    public const string Home = "icon_home";
    public const string HuntItem = "icon_hunt_item_big";
    public const string Info = "icon_info";
    public const string Jetpack = "icon_upgrades_jetpack";
    public const string Key = "icon_key";
    public const string Lock = "icon_lock";
    public const string Magnet = "icon_upgrades_coinMagnet";
    public const string Mail = "icon_mail";
    public const string Market = "icon_market";
    public const string MegaHeadstart = "icon_upgrades_headstart2000";
    public const string Missions = "icon_missions";
    public const string Modes = "icon_modes";
    public const string Multiplier = "icon_multiplier";
    public const string Music = "icon_music";
    /// <summary>
    /// The "upgrades" part belongs to this key but not to SuperMysteryBox, so neither can be
    /// derived from the other by adding "super".
    /// </summary>
    public const string MysteryBox = "icon_upgrades_mysteryBox";
    public const string NoCoin = "icon_no_coin";
    public const string Notice = "icon_notice";
    public const string Outfit = "icon_outfit";
    public const string Pause = "icon_pause";
    public const string Pencil = "icon_pencil";
    public const string Phone = "icon_phone";
    public const string Play = "icon_play";
    public const string Plus = "icon_plus";
    public const string RandomBoard = "icon_random_board";
    public const string RandomCharacter = "icon_random_character";
    public const string Restart = "icon_restart";
    public const string Rotate = "icon_rotate";
    public const string ScoreBooster = "icon_upgrades_scorebooster";
    public const string Search = "icon_search";
    public const string Share = "icon_share";
    public const string Shield = "icon_shield";
    public const string Shirt = "icon_shirt";
    public const string Shop = "icon_shop";
    public const string SilverCan = "icon_silver_can";
    public const string Snack = "icon_snack";
    public const string Sneakers = "icon_upgrades_superSneakers";
    public const string Soda = "icon_soda";
    public const string SoundOn = "icon_sound_on";
    public const string Star = "icon_star";
    /// <summary>
    /// Serves two aliases, "icon_small_superMysteryBox" and "icon_bigSuperMysteryBox", so the small
    /// and the big picture are one drawing.
    /// </summary>
    public const string SuperMysteryBox = "icon_superMysteryBox";
    public const string Tick = "icon_tick";
    /// <summary>
    /// A key of its own beside Tick; the alias "button_check_grey" resolves to this one.
    /// </summary>
    public const string TickWhite = "icon_tick_white";
    public const string Ticket = "icon_ticket";
    public const string Train = "icon_train";
    public const string Trash = "icon_trash";
    public const string Unlock = "icon_unlock";
    public const string User = "icon_user";
    public const string Warning = "icon_warning";
}
