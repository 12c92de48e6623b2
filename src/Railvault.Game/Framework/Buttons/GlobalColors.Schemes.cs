/*
 * Maps a button type to the colours it is drawn with. GetButtonColorScheme asks SchemeOf, which
 * builds the scheme from the named colours and returns null for a type it doesn't list; only then
 * is an error logged.
 */
using static Railvault.Framework.UIButtonOverlayOff;

namespace Railvault.Framework;

public static partial class GlobalColors
{
    /// <summary>
    /// The owner serves only to name the button in the log. An unlisted type still gets a usable
    /// result: the default scheme, with all four colours absent.
    /// </summary>
    public static ButtonColorScheme GetButtonColorScheme(ButtonType type, Node owner)
    {
        if (SchemeOf(type) is { } scheme)
            return scheme;
        Log.Error($"No color scheme for button type: {type} {owner.Name}");
        return default;
    }

    /// <summary>
    /// Arguments go by position: original, light, selected, unavailable. Secondary passes two, so
    /// its last two stay null. Custom and the inactive types return an empty scheme rather than
    /// null, which keeps them out of the error log.
    /// </summary>
    private static ButtonColorScheme? SchemeOf(ButtonType type) =>
        type switch
        {
            ButtonType.Custom or ButtonType.Primary_inactive or ButtonType.Tertiary_inactive => new ButtonColorScheme(),
            ButtonType.Primary => new(
                PRIMARY_ACTION_COLOR,
                PRIMARY_ACTION_COLOR_LIGHT,
                PRIMARY_ACTION_COLOR_SELECTED,
                PRIMARY_ACTION_COLOR_UNAVAILABLE
            ),
            ButtonType.Secondary => new(SECONDARY_ACTION_COLOR, SECONDARY_ACTION_COLOR_LIGHT),
            ButtonType.Tertiary => new(
                TERTIARY_ACTION_COLOR,
                TERTIARY_ACTION_COLOR_LIGHT,
                TERTIARY_ACTION_COLOR_SELECTED,
                TERTIARY_ACTION_COLOR_UNAVAILABLE
            ),
            ButtonType.Facebook => new(FACEBOOK_COLOR, FACEBOOK_COLOR_LIGHT),
            ButtonType.GameCenter => new(GAMECENTER_COLOR, GAMECENTER_COLOR_LIGHT),
            ButtonType.Footer_back => new(FOOTER_BACK_COLOR, FOOTER_BACK_COLOR_LIGHT),
            ButtonType.Footer_me => new(FOOTER_ME_COLOR, FOOTER_ME_COLOR_LIGHT, FOOTER_ME_COLOR_SELECTED),
            ButtonType.Footer_friends => new(FOOTER_SOCIAL_COLOR, FOOTER_SOCIAL_COLOR_LIGHT, FOOTER_SOCIAL_COLOR_SELECTED),
            ButtonType.Footer_shop => new(FOOTER_SHOP_COLOR, FOOTER_SHOP_COLOR_LIGHT, FOOTER_SHOP_COLOR_SELECTED),
            ButtonType.Seasonal => new(SEASONAL_COLOR_FILL_NORMAL, SEASONAL_COLOR_FILL_LIGHT),
            ButtonType.SocialGrey => new(SOCIAL_GREY, SOCIAL_GRAY_OVERLAY),
            _ => null,
        };
}
