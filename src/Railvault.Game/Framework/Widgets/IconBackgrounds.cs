namespace Railvault.Framework;

/// <summary>The sprites that lie behind an icon and say what kind of thing it is.</summary>
public static class IconBackgrounds
{
    public const string Normal = "icon_background_normal";
    public const string Violet = "icon_background_violet";
    public const string Keys = "icon_background_keys";
    public const string Offer = "icon_background_theme";
}
