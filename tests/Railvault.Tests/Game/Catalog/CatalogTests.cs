/*
 * Checks the character and hoverboard tables, the stored state of board themes, and the prices and
 * combinations built on them. The tables are static and some rules rewrite their rows, so what one
 * test changes must not reach the next; a restart of the app brings the rows back. Theme state is
 * checked through its serialized text, and damage to it through the errors in the app's journal.
 */
using Railvault.Catalog;
using Railvault.Core;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Tests.Support;
using static Railvault.Catalog.Characters;
using static Railvault.Catalog.Hoverboards;
using static Railvault.Catalog.HoverboardThemes;

namespace Railvault.Tests.Catalog;

public sealed class CatalogTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Every_character_and_board_has_one_row_one_place_in_the_menu_and_a_name_of_its_own()
    {
        // This enum member stands for a group and has no row of its own, so it is taken out before
        // the comparison.
        var characters = EnumNames<CharacterType>.All.Remove(CharacterType.allHolidayCharacters);
        // Comparing sorted sequences finds a missing entry as well as a doubled one, which matters
        // for the menu orders, as a list could hold a character twice.
        Assert.Equal(characters, characterData.Keys.Order());
        Assert.Equal(characters, characterOrder.Order());
        Assert.Equal(EnumNames<BoardType>.All, boardData.Keys.Order());
        Assert.Equal(EnumNames<BoardType>.All, boardOrder.Order());
        // The names are compared after the lookup in Strings, so two different keys with the same
        // text would fail too.
        Assert.Distinct(characterData.Values.Select(row => Strings.Get(row.name)));
        Assert.Distinct(boardData.Values.Select(row => Strings.Get(row.name)));

        // These totals are fixed by hand and have to be changed together with the tables.
        Assert.Equal(
            (33, 35),
            (characterData.Values.Count(row => row.hasOnlineSettings), boardData.Values.Count(row => row.hasOnlineTimeLimit))
        );
        Assert.Equal(
            (54, 21),
            (CharacterThemes.characterCustomThemes.Values.Sum(list => list.Count), hoverboardCustomThemes.Values.Sum(list => list.Count))
        );
        Assert.Equal(
            (CharacterType.tony, BoardType.liberty),
            (GetUniqueCharacterInCurrentVersion(), GetUniqueHoverboardInCurrentVersion())
        );
        VerifyData();
        Assert.Empty(app.Logged("UIOrder"));
    }

    /// <summary>
    /// A position with no theme, -1 included, yields none and does not throw.
    /// </summary>
    [Theory]
    [InlineData(BoardType.starboard, 1, ThemeIdentifier.heroboardTheme02), InlineData(BoardType.lionBoard, 1, ThemeIdentifier.none)]
    [InlineData(BoardType.normal, 0, ThemeIdentifier.none), InlineData(BoardType.monster, -1, ThemeIdentifier.none)]
    public void A_theme_is_found_by_its_position(BoardType board, int position, ThemeIdentifier expected) =>
        Assert.Equal(expected, GetThemeIdentifier(board, position));

    /// <summary>
    /// Board names are read in any letter case and written back in the enum's spelling, but a theme
    /// name in the wrong case is lost. In the third row romeTheme01 has two flags where three are
    /// needed, so it is dropped with one error and romeTheme02 stays. In the fourth row the board
    /// comes twice and the first entry wins.
    /// </summary>
    [Theory]
    [InlineData("MONSTER=monsterTheme1#true:false:true", "monster=monsterTheme1#True:False:True", 0)]
    [InlineData("monster=MonsterTheme1#True:True:True;rome=romeTheme01#True:True:True;", "rome=romeTheme01#True:True:True", 2)]
    [InlineData("rome=romeTheme01#True:True,romeTheme02#False:False:True", "rome=romeTheme02#False:False:True", 1)]
    [InlineData("rome=romeTheme01#True:True:True;rome=romeTheme02#True:True:True", "rome=romeTheme01#True:True:True", 1)]
    [InlineData("rome=a,b,c;monster=;8=monsterTheme1#True:True:True;miami=miamiTheme1#yes:no:no", "", 3)]
    public void A_damaged_entry_of_the_theme_state_costs_only_itself(string stored, string kept, int errors)
    {
        Assert.Equal(kept, new HoverboardCustomizationData(stored).ToSerializedString());
        Assert.Equal(errors, app.App.Journal.Recent.Count(line => line.Level == LogLevel.Error));
    }

    [Fact]
    public void Only_an_owned_theme_switches_on_and_showing_a_board_ends_any_preview()
    {
        var (themes, manager) = (PlayerInfo.Instance.HoverboardCustomizationData, HoverboardManager.Instance);
        // The first theme is owned and the second merely seen, so the attempt to switch on the
        // second has no effect and its text keeps False:False:True.
        themes.SetThemeAcquired(BoardType.rome, ThemeIdentifier.romeTheme01, 0);
        themes.SetThemeSeen(BoardType.rome, ThemeIdentifier.romeTheme02);
        themes.SetThemeActive(BoardType.rome, ThemeIdentifier.romeTheme01, true);
        themes.SetThemeActive(BoardType.rome, ThemeIdentifier.romeTheme02, true);
        // Previews set 1. Showing the board below ends that preview, and the active set 0 is
        // displayed again.
        manager.DisplayCustomSet(1, true);

        manager.ChangedDisplayedHoverboard(BoardType.rome);

        Assert.Equal("rome=romeTheme01#True:True:True,romeTheme02#False:False:True", themes.ToSerializedString());
        Assert.Equal((true, false), (manager.ShouldCustomSetBeDisplayed(0), manager.ShouldCustomSetBeDisplayed(1)));
    }

    [Fact]
    public void Rewritten_rows_last_until_the_game_restarts()
    {
        ChangeCharacterUnlockTypeToMissionLevel();
        ChangeHoverboardUnlockTypeToCollectBoardTokens(BoardType.rose);
        Assert.Equal(
            (Characters.UnlockType.missionlevel, 60),
            (characterData[CharacterType.monkeyking].unlockType, boardData[BoardType.rose].price)
        );
        // The restart rebuilds the rows: the board's price goes from 60 tokens back to 50,000 and
        // the character is sold for coins again.
        app.Restart();
        Assert.Equal(
            (Characters.UnlockType.coins, 50_000),
            (characterData[CharacterType.monkeyking].unlockType, boardData[BoardType.rose].price)
        );
    }

    [Fact]
    public void Skipping_a_mission_costs_more_with_each_story_set()
    {
        // The row is fetched once and asked for its price twice. The second answer is 400 higher,
        // so the price is worked out at each call from the current mission set, while the
        // jetpack's stays a plain table price.
        var skip = Upgrades.upgrades[PowerupType.skipmission2];
        Assert.Equal(1500, skip.getPrice(0));
        PlayerInfo.Instance.InitCurrentMissionSet(4, 3, resetProgress: true);
        Assert.Equal((1900, 3000), (skip.getPrice(0), Upgrades.upgrades[PowerupType.jetpack].getPrice(3)));
    }

    [Fact]
    public void A_combination_costs_no_booster_and_the_server_hides_it_from_the_menus_only()
    {
        var combinations = CombineManager.instance;
        Assert.Equal(BoardType.fireBoard, combinations.getHoverboard(CharacterType.naZha));
        // The setting changes what getHoverboard suggests, not what checkActivateCombination
        // accepts: the right pair still activates below. The player owns no score booster at that
        // point, so none is needed.
        OnlineSettings.instance.Override("CombinationAbility", "False");
        Assert.Equal(BoardType.normal, combinations.getHoverboard(CharacterType.naZha));

        combinations.checkActivateCombination(CharacterType.naZha, BoardType.normal);
        Assert.False(GameStats.Instance.combinationActivated);
        combinations.checkActivateCombination(CharacterType.naZha, BoardType.fireBoard);
        Assert.Equal((true, 0), (GameStats.Instance.combinationActivated, PlayerInfo.Instance.GetUpgradeAmount(PowerupType.scorebooster)));
    }
}
