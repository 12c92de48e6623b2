/*
 * Holds the fixed palette, one named value for each use, grouped by the screens that need it. A
 * colour is a 0xRRGGBB number, with an optional second argument for opacity, written as a byte
 * over 255f. SchemeOf gathers the button colours into schemes. The entries don't refer to one
 * another, so their order is free, but a shade that appears under several names has to be changed
 * under each.
 */
namespace Railvault.Framework;

/// <summary>The named colours that the screens set from code.</summary>
public static partial class GlobalColors
{
    /// <summary>How much darker each channel of a pressed button's fill is, out of 255.</summary>
    public const int COLOR_BUTTON_PRESSED_OFFSET = 30;

    // Button schemes
    public static readonly Color PRIMARY_ACTION_COLOR_LIGHT = Color.Hex(0x8BC23E);
    /// <summary>
    /// Selecting a primary button turns it from green to this blue, the same shade as the tertiary
    /// fill.
    /// </summary>
    public static readonly Color PRIMARY_ACTION_COLOR_SELECTED = Color.Hex(0x3689BE);
    /// <summary>
    /// The grey is repeated in TERTIARY_ACTION_COLOR_UNAVAILABLE and FOOTER_BIG_WAIT_COLOR; change
    /// all three to keep them alike.
    /// </summary>
    public static readonly Color PRIMARY_ACTION_COLOR_UNAVAILABLE = Color.Hex(0x767676);
    public static readonly Color PRIMARY_ACTION_COLOR = Color.Hex(0x469D2B);
    public static readonly Color SECONDARY_ACTION_COLOR_LIGHT = Color.Hex(0xFFC72E);
    public static readonly Color SECONDARY_ACTION_COLOR = Color.Hex(0xF44C00);
    /// <summary>
    /// 0x70 / 255f is 112 / 255, about 0.44. The f matters: in whole numbers the division would
    /// give 0, and the highlight would be invisible.
    /// </summary>
    public static readonly Color TERTIARY_ACTION_COLOR_LIGHT = Color.Hex(0xB7E3F5, 0x70 / 255f);
    /// <summary>
    /// Equal to TERTIARY_ACTION_COLOR, so selecting a tertiary button doesn't change its fill.
    /// </summary>
    public static readonly Color TERTIARY_ACTION_COLOR_SELECTED = Color.Hex(0x3689BE);
    public static readonly Color TERTIARY_ACTION_COLOR_UNAVAILABLE = Color.Hex(0x767676);
    public static readonly Color TERTIARY_ACTION_COLOR = Color.Hex(0x3689BE);
    /// <summary>
    /// White at 60 / 255, about 0.24, lightens the fill beneath instead of covering it.
    /// </summary>
    public static readonly Color FACEBOOK_COLOR_LIGHT = Color.Hex(0xFFFFFF, 0x3C / 255f);
    public static readonly Color FACEBOOK_COLOR = Color.Hex(0x3B5B99);
    public static readonly Color GAMECENTER_COLOR_LIGHT = Color.Hex(0xFFFFFF, 0x3C / 255f);
    public static readonly Color GAMECENTER_COLOR = Color.Hex(0xFFFFFF);
    /// <summary>
    /// The back button has only this and its fill; the other three footer types also have a
    /// selected colour.
    /// </summary>
    public static readonly Color FOOTER_BACK_COLOR_LIGHT = Color.Hex(0x828282);
    public static readonly Color FOOTER_BACK_COLOR = Color.Hex(0x383838);
    public static readonly Color FOOTER_ME_COLOR_LIGHT = Color.Hex(0x769845);
    /// <summary>
    /// Darker than the fill at rest: green drops from 0x65 to 0x30, or 101 to 48.
    /// </summary>
    public static readonly Color FOOTER_ME_COLOR_SELECTED = Color.Hex(0x013001);
    public static readonly Color FOOTER_ME_COLOR = Color.Hex(0x016501);
    /// <summary>
    /// The FOOTER_SOCIAL colours belong to ButtonType.Footer_friends.
    /// </summary>
    public static readonly Color FOOTER_SOCIAL_COLOR_LIGHT = Color.Hex(0x8A6CCA);
    public static readonly Color FOOTER_SOCIAL_COLOR_SELECTED = Color.Hex(0x241241);
    public static readonly Color FOOTER_SOCIAL_COLOR = Color.Hex(0x502B8B);
    public static readonly Color FOOTER_SHOP_COLOR_LIGHT = Color.Hex(0x639BC2);
    public static readonly Color FOOTER_SHOP_COLOR_SELECTED = Color.Hex(0x0F314F);
    public static readonly Color FOOTER_SHOP_COLOR = Color.Hex(0x266EAB);
    /// <summary>
    /// The same opacity as the tertiary highlight, about 0.44, so the seasonal fill shows through.
    /// </summary>
    public static readonly Color SEASONAL_COLOR_FILL_LIGHT = Color.Hex(0x94E355, 0x70 / 255f);
    public static readonly Color SEASONAL_COLOR_FILL_NORMAL = Color.Hex(0x5BAA1C);
    /// <summary>
    /// Opaque in spite of its name, as no opacity is given. SchemeOf passes it as the highlight of
    /// SocialGrey.
    /// </summary>
    public static readonly Color SOCIAL_GRAY_OVERLAY = Color.Hex(0xA0A0A0);
    public static readonly Color SOCIAL_GREY = Color.Hex(0x777676);
    public static readonly Color COLOR_WHITE = Color.Hex(0xFFFFFF);
    /// <summary>
    /// A colour in its own right, not worked out from COLOR_BUTTON_PRESSED_OFFSET; changing one
    /// leaves the other as it is.
    /// </summary>
    public static readonly Color COLOR_PRESSED = Color.Hex(0x808080);
    /// <summary>
    /// One step of blue away from PRIMARY_ACTION_COLOR, 0x2A against 0x2B, so the two look alike
    /// but don't compare equal.
    /// </summary>
    public static readonly Color FOOTER_BIG_PLAY_RESUME_COLOR = Color.Hex(0x469D2A);
    public static readonly Color FOOTER_BIG_WAIT_COLOR = Color.Hex(0x767676);

    // Stickers
    public static readonly Color GIFT_COLOR = Color.Hex(0xF89700);
    public static readonly Color GIFT_LABEL_COLOR = Color.Hex(0xFFFFFF);
    public static readonly Color DISCOUNT_STICKER_COLOR = Color.Hex(0xFFCA00);
    public static readonly Color DISCOUNT_STICKER_LABEL_COLOR = Color.Hex(0x003366);
    public static readonly Color AWARDS_NEW_STICKER_COLOR = Color.Hex(0xFF7826);
    public static readonly Color AWARDS_COLLECTIBLE_STICKER_COLOR = Color.Hex(0xFFE73F);
    public static readonly Color TOP_RUN_STICKER_COLOR = Color.Hex(0xF55503);
    public static readonly Color FAMILY_MODE_DESCRIPTION_BUTTON_ICON = Color.Hex(0xFFFFFF);

    // Target activity cells
    public static readonly Color NEW_ACTIVITY_ITEM_TYPE_LOCKED = Color.Hex(0x5C4A9C);
    public static readonly Color WEEKLYHUNT_ACTIVE_BACKGROUND = Color.Hex(0xD8F5B8);
    public static readonly Color WEEKLYHUNT_ACTIVE_CIRCLE = Color.Hex(0x46C828);
    public static readonly Color WEEKLYHUNT_ACTIVE_MAINTITLE = Color.Hex(0x1E6410);
    public static readonly Color WEEKLYHUNT_ACTIVE_PERIODTITLE = Color.Hex(0xFFFFFF);
    public static readonly Color WEEKLYHUNT_ACTIVE_PERIODTITLE_SHADOW = Color.Hex(0x2E8A18);
    public static readonly Color WEEKLYHUNT_INACTIVE_BACKGROUND = Color.Hex(0xFFEFD0);
    public static readonly Color WEEKLYHUNT_INACTIVE_CIRCLE = Color.Hex(0xA8A4C4);
    /// <summary>
    /// White stands out little from the pale WEEKLYHUNT_INACTIVE_BACKGROUND, so the dark shadow
    /// colour below is what keeps such a title readable.
    /// </summary>
    public static readonly Color WEEKLYHUNT_INACTIVE_MAINTITLE = Color.Hex(0xFFFFFF);
    public static readonly Color WEEKLYHUNT_INACTIVE_MAINTITLE_SHADOW = Color.Hex(0x2A1A52);
    public static readonly Color WEEKLYHUNT_INACTIVE_PROGRES_TITLE = Color.Hex(0x2A1A52);

    // In-run display
    public static readonly Color COINS_ORIGINAL_COLOR = Color.Hex(0xFFFFFF);
    public static readonly Color COINS_LIGHT_PURPLE = Color.Hex(0xD0A6FF);
    public static readonly Color COINS_DARK_PURPLE = Color.Hex(0x8E1FBA);
    /// <summary>
    /// The multiplier's two purples repeat the coins' two, yet are set apart from them; recolour
    /// both pairs if they are to match.
    /// </summary>
    public static readonly Color MULTIPLIER_LIGHT_PURPLE = Color.Hex(0xD0A6FF);
    public static readonly Color MULTIPLIER_DARK_PURPLE = Color.Hex(0x8E1FBA);

    // Boost offers and their dials
    public static readonly Color INACTIVE_HEADSTART_BUTTON_BACKGROUND_COLOR = Color.Hex(0x000000, 0x80 / 255f);
    /// <summary>
    /// Black at 128 / 255, about half opacity, as for the inactive headstart button.
    /// </summary>
    public static readonly Color INACTIVE_SCOREBOOSTER_BUTTON_BACKGROUND_COLOR = Color.Hex(0x000000, 0x80 / 255f);
    /// <summary>
    /// 0xE5 / 255f is about 0.9, so an active button is nearly solid where an inactive one is half
    /// clear.
    /// </summary>
    public static readonly Color ACTIVE_HEADSTART_BUTTON_BACKGROUND_COLOR = Color.Hex(0xFDE10F, 0xE5 / 255f);
    public static readonly Color ACTIVE_SCOREBOOSTER_BUTTON_BACKGROUND_COLOR = Color.Hex(0x0084FF, 0xE5 / 255f);
    /// <summary>
    /// Has the same RGB as the final glow, with opacity 0. A blend between the two therefore
    /// changes only the opacity; with different RGB values the hue would drift as well.
    /// </summary>
    public static readonly Color INITIAL_HEADSTART_BUTTON_GLOW_COLOR = Color.Hex(0xFFF3B0, 0);
    public static readonly Color FINAL_HEADSTART_BUTTON_GLOW_COLOR = Color.Hex(0xFFF3B0);
    public static readonly Color ACTIVE_HEADSTART_GEAR_BACKGROUND_COLOR = Color.Hex(0xFEEB00);
    public static readonly Color ACTIVE_HEADSTART_GEAR_COUNT_COLOR = Color.Hex(0x991507);
    public static readonly Color ACTIVE_SCOREBOOSTER_GEAR_BACKGROUND_COLOR = Color.Hex(0x60D6FF);
    public static readonly Color ACTIVE_SCOREBOOSTER_GEAR_COUNT_COLOR = Color.Hex(0x1A3EA2);
    /// <summary>
    /// 102 / 255 is 0.4, a little fainter than the inactive buttons' backgrounds.
    /// </summary>
    public static readonly Color INACTIVE_GEAR_BACKGROUND_COLOR = Color.Hex(0x000000, 0x66 / 255f);
    public static readonly Color INACTIVE_GEAR_COUNT_COLOR = Color.Hex(0xFFFFFF);
    /// <summary>
    /// Pairs with FINAL_GEAR_GLOW_COLOR as the headstart glows do: one RGB value, from clear to
    /// opaque.
    /// </summary>
    public static readonly Color INITIAL_GEAR_GLOW_COLOR = Color.Hex(0xFFFFFF, 0);
    public static readonly Color FINAL_GEAR_GLOW_COLOR = Color.Hex(0xFFFFFF);

    // Discounted products
    public static readonly Color DISCOUNT_BUTTON_TITLE_COLOR = Color.Hex(0x033B5F);
    public static readonly Color DISCOUNT_BUTTON_TITLE_COLOR_SHADOW = Color.Hex(0xFFF9A0);
    public static readonly Color DISCOUNT_BUTTON_DESCRIPTION1_ACTIVE_COLOR = Color.Hex(0x2C5594);
    public static readonly Color DISCOUNT_BUTTON_DESCRIPTION1_ACTIVE_SHADOW_COLOR = Color.Hex(0x86D5E4);
    /// <summary>
    /// The second description repeats the title's text and shadow colours; the first has a pair of
    /// its own.
    /// </summary>
    public static readonly Color DISCOUNT_BUTTON_DESCRIPTION2_COLOR = Color.Hex(0x033B5F);
    public static readonly Color DISCOUNT_BUTTON_DESCRIPTION2_SHADOW_COLOR = Color.Hex(0xFFF9A0);
    public static readonly Color DISCOUNT_BUTTON_PRICE_COLOR = Color.Hex(0xF5F6F9);
    /// <summary>
    /// The price turns the title's scheme round: the title's dark text colour is the shadow here,
    /// under near-white text.
    /// </summary>
    public static readonly Color DISCOUNT_BUTTON_PRICE_SHADOW_COLOR = Color.Hex(0x033B5F);
    public static readonly Color DISCOUNT_BUTTON_LIMITED_TIME_COLOR = Color.Hex(0xC8E8FB);
    public static readonly Color DISCOUNT_BUTTON_LIMITED_TIME_SHADOW_COLOR = Color.Hex(0x033B5F);

    // Collection screens
    public static readonly Color EXPIRE_TIME_COUNTER_TRY_NOT_SELECTED = Color.Hex(0xD6EDBD);
    public static readonly Color EXPIRE_TIME_COUNTER_TRY_SELECTED = Color.Hex(0xFFFFFF);
    public static readonly Color HOVERBOARD_CUSTOMIZATION_POPUP_BOARD_THEME_FOOTER_COLOR = Color.Hex(0xE16A00);
    public static readonly Color HOVERBOARD_CUSTOMIZATION_BASE_SKIN_FILL = Color.Hex(0x3689BE);
    public static readonly Color HOVERBOARD_CUSTOMIZATION_BASE_SKIN_ICON = Color.Hex(0x0E3650);
    /// <summary>
    /// The characters' fill and icon repeat the hoverboards' values. Change both pairs to keep the
    /// two screens alike.
    /// </summary>
    public static readonly Color CHARACTERS_CUSTOMIZATION_BASE_SKIN_FILL = Color.Hex(0x3689BE);
    public static readonly Color CHARACTERS_CUSTOMIZATION_BASE_SKIN_ICON = Color.Hex(0x0E3650);

    // Event popups
    public static readonly Color EVENTS_POPUP_SPLASH_COLOR = Color.Hex(0x00A2FF);
    public static readonly Color EVENTS_POPUP_DESCRIPTION_BOX_NORMAL_COLOR = Color.Hex(0xFE9D01);
    public static readonly Color EVENTS_POPUP_DESCRIPTION_BOX_JACKPOT_EVENT_COLOR = Color.Hex(0x018FFE);
    /// <summary>
    /// About 0.71 opacity, against 0.78 for the jackpot glow.
    /// </summary>
    public static readonly Color EVENTS_POPUP_GLOW_DEFAULT_COLOR = Color.Hex(0xDDD14C, 0xB6 / 255f);
    public static readonly Color EVENTS_POPUP_GLOW_JACKPOT_COLOR = Color.Hex(0xAACFE5, 0xC8 / 255f);
    /// <summary>
    /// Both stripe colours use 75 / 255, about 0.29, so an event type changes their hue but not
    /// their strength.
    /// </summary>
    public static readonly Color EVENTS_POPUP_STRIPES_NORMAL = Color.Hex(0xFFF242, 0x4B / 255f);
    public static readonly Color EVENTS_POPUP_STRIPES_JACKPOT = Color.Hex(0xFFFFFF, 0x4B / 255f);
    public static readonly Color CHARACTERWORDEVENT_POPUP_NAME_ACTIVE = Color.Hex(0xFFFFFF);
    public static readonly Color CHARACTERWORDEVENT_POPUP_NAME_INACTIVE = Color.Hex(0xB56B12);
    /// <summary>
    /// Text and shadow swap roles with the state: active is light text on a dark shadow, inactive
    /// is dark text on a light one. Switch both together, or the name loses its contrast.
    /// </summary>
    public static readonly Color CHARACTERWORDEVENT_POPUP_NAME_SHADOW_ACTIVE = Color.Hex(0x8F4500);
    public static readonly Color CHARACTERWORDEVENT_POPUP_NAME_SHADOW_INACTIVE = Color.Hex(0xFEE68C);

    // Leaderboards
    public static readonly Color TOPRUN_ME_PLAYER_BACKGROUND_COLOUR = Color.Hex(0x0B2B53, 0xCC / 255f);
    /// <summary>
    /// The same navy serves as TOPRUN_PLAYER_TEXT_COLOUR and, at 0.8 opacity, as the background of
    /// the player's own row. A new tone has to be entered three times.
    /// </summary>
    public static readonly Color TOPRUN_NORMAL_PLAYER_TEXT_COLOUR = Color.Hex(0x0B2B53);
    public static readonly Color TOPRUN_SCREEN_TITLE_COLOUR = Color.Hex(0x004A80);
    public static readonly Color TOPRUN_COUNTRY_NAME_COLOUR = Color.Hex(0x0374A5);
    public static readonly Color TOPRUN_PLAYER_TEXT_COLOUR = Color.Hex(0x0B2B53);
    public static readonly Color TOPRUN_POPUP_TEXT_BACKGROUND_PURPLE = Color.Hex(0x6F5796);
    public static readonly Color TOPRUN_POPUP_DIAMOND_BACKGROUND = Color.Hex(0x987DC4);
    public static readonly Color TOPRUN_POPUP_GOLD_BACKGROUND = Color.Hex(0xFFB91D);
    public static readonly Color TOPRUN_POPUP_SILVER_BACKGROUND = Color.Hex(0x55A9E9);
    public static readonly Color TOPRUN_POPUP_BRONZE_BACKGROUND = Color.Hex(0xF88E56);
    /// <summary>
    /// Each rank number, 00 to 40 in tens, has a set of five: header background, title, title
    /// shadow, and a dark and a light row background. Treat the five as one when recolouring.
    /// </summary>
    public static readonly Color TOPRUN_RANK_HEADER_00_BACKGROUND_COLOUR = Color.Hex(0x70549C);
    public static readonly Color TOPRUN_RANK_HEADER_00_TITLE_COLOUR = Color.Hex(0xF3EBFF);
    /// <summary>
    /// In each of the five sets the shadow is darker than its header background in red, green and
    /// blue, which keeps the pale title's edge visible.
    /// </summary>
    public static readonly Color TOPRUN_RANK_HEADER_00_TITLE_SHADOW_COLOUR = Color.Hex(0x200040);
    /// <summary>
    /// 127 / 255 is just under half, and both row colours of every set use it. What lies behind a
    /// row therefore affects how it looks.
    /// </summary>
    public static readonly Color TOPRUN_PLAYER_BACKGOURD_00_DARK_COLOUR = Color.Hex(0x8253A8, 0x7F / 255f);
    public static readonly Color TOPRUN_PLAYER_BACKGOURD_00_LIGHT_COLOUR = Color.Hex(0xCB9FDD, 0x7F / 255f);
    public static readonly Color TOPRUN_RANK_HEADER_10_BACKGROUND_COLOUR = Color.Hex(0xEEB548);
    public static readonly Color TOPRUN_RANK_HEADER_10_TITLE_COLOUR = Color.Hex(0xFFF9E5);
    public static readonly Color TOPRUN_RANK_HEADER_10_TITLE_SHADOW_COLOUR = Color.Hex(0xBD7C00);
    public static readonly Color TOPRUN_PLAYER_BACKGOURD_10_DARK_COLOUR = Color.Hex(0xFFBE10, 0x7F / 255f);
    /// <summary>
    /// Red is 0xFF in both rows of this set; the light one differs by more green and blue.
    /// </summary>
    public static readonly Color TOPRUN_PLAYER_BACKGOURD_10_LIGHT_COLOUR = Color.Hex(0xFFE898, 0x7F / 255f);
    public static readonly Color TOPRUN_RANK_HEADER_20_BACKGROUND_COLOUR = Color.Hex(0x3C7CAD);
    public static readonly Color TOPRUN_RANK_HEADER_20_TITLE_COLOUR = Color.Hex(0xF3FDFF);
    public static readonly Color TOPRUN_RANK_HEADER_20_TITLE_SHADOW_COLOUR = Color.Hex(0x024D87);
    public static readonly Color TOPRUN_PLAYER_BACKGOURD_20_DARK_COLOUR = Color.Hex(0x31A6FF, 0x7F / 255f);
    /// <summary>
    /// Paler than the dark row through more red and green, though its blue is lower, 0xE9 against
    /// 0xFF. It can't be had by simply brightening the dark one.
    /// </summary>
    public static readonly Color TOPRUN_PLAYER_BACKGOURD_20_LIGHT_COLOUR = Color.Hex(0x8AC4E9, 0x7F / 255f);
    public static readonly Color TOPRUN_RANK_HEADER_30_BACKGROUND_COLOUR = Color.Hex(0xEC9160);
    public static readonly Color TOPRUN_RANK_HEADER_30_TITLE_COLOUR = Color.Hex(0xFFFFFF);
    public static readonly Color TOPRUN_RANK_HEADER_30_TITLE_SHADOW_COLOUR = Color.Hex(0xB95722);
    public static readonly Color TOPRUN_PLAYER_BACKGOURD_30_DARK_COLOUR = Color.Hex(0xFCA375, 0x7F / 255f);
    public static readonly Color TOPRUN_PLAYER_BACKGOURD_30_LIGHT_COLOUR = Color.Hex(0xFFE2D3, 0x7F / 255f);
    public static readonly Color TOPRUN_RANK_HEADER_40_BACKGROUND_COLOUR = Color.Hex(0x708491);
    /// <summary>
    /// A neutral light grey, with equal channels, where the titles of sets 00, 10 and 20 are
    /// tinted.
    /// </summary>
    public static readonly Color TOPRUN_RANK_HEADER_40_TITLE_COLOUR = Color.Hex(0xF4F4F4);
    public static readonly Color TOPRUN_RANK_HEADER_40_TITLE_SHADOW_COLOUR = Color.Hex(0x3E5B6E);
    public static readonly Color TOPRUN_PLAYER_BACKGOURD_40_DARK_COLOUR = Color.Hex(0x6D99B8, 0x7F / 255f);
    /// <summary>
    /// Shares its opacity with the dark row, so the two differ in colour alone.
    /// </summary>
    public static readonly Color TOPRUN_PLAYER_BACKGOURD_40_LIGHT_COLOUR = Color.Hex(0xAAC9DF, 0x7F / 255f);
}
