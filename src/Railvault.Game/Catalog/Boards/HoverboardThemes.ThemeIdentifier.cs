/*
 * Identifies the board themes for saving ownership. The first member, none, has the value 0, so it
 * is what a theme row holds when it sets no identifier, and what GetThemeIdentifier returns when
 * nothing matches.
 */
namespace Railvault.Catalog;

public static partial class HoverboardThemes
{
    /// <summary>The names under which ownership of a theme is saved.</summary>
    public enum ThemeIdentifier
    {
        none,
        heroboardTheme01,
        heroboardTheme02,
        starboardTheme01,
        starboardTheme02,
        greatWhiteTheme01,
        greatWhiteTheme02,
        surfboardTheme01,
        surfboardTheme02,
        monsterTheme1,
        monsterTheme2,
        snowboardTheme1,
        miamiTheme1,
        miamiTheme2,
        skullfireTheme1,
        snowboardTheme2,
        lionBoardTheme1,
        romeTheme01,
        skullfireTheme02,
        lumberjackTheme01,
        lumberjackTheme02,
        romeTheme02,
    }
}
