/*
 * Builds the two tab bars, one for the player's collection and one for the shop, each offered as a
 * Template made from its build method. A build method makes the tabs, hangs badges and stickers on
 * them, and puts a UIFooterHandler on the bar with the tabs' overlay states. The tab constants are
 * positions in that list of states.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Framework;
using Railvault.UI.Collection;
using static Railvault.UI.Collection.BreadCrumbHelper.BreadCrumbLocations;

namespace Railvault.Content.Screens;

/// <summary>The bars of tabs under the menus. A screen names its own tab as its selected footer button.</summary>
public static class Footers
{
    /// <summary>
    /// Positions in the States call of BuildMe, where home is 0. Reordering the tabs there means
    /// changing these too.
    /// </summary>
    public const int CharactersTab = 1;
    public const int BoardsTab = 2;
    public const int AwardsTab = 3;

    /// <summary>
    /// The same for BuildShop, so 1 means a different tab in each footer.
    /// </summary>
    public const int BoostsTab = 1;
    public const int UpgradesTab = 2;
    public const int CoinsTab = 3;

    private static readonly ButtonColorScheme TabColors = new(original: Tone.Dusk, selected: Tone.Selected);

    public static Template Me { get; } = new("MeFooter", BuildMe);

    public static Template Shop { get; } = new("ShopFooter", BuildShop);

    private static Node BuildMe()
    {
        var home = Home(StringID.ME_FOOTER_MENU);
        var characters = Tab("CharactersTab", Icons.Characters, StringID.ME_FOOTER_CHARACTERS, UIScreens.CHARACTER_SCREEN);
        var boards = Tab("BoardsTab", Icons.Board, StringID.ME_FOOTER_BOARDS, UIScreens.BOARD_SCREEN);
        var awards = Tab("AwardsTab", Icons.Cup, StringID.ME_FOOTER_AWARDS, UIScreens.AWARDS_SCREEN);
        var gift = $"{Strings.Get(StringID.ME_FOOTER_BOARDS_GIFT_TOP)} {Strings.Get(StringID.ME_FOOTER_BOARDS_GIFT_BOTTOM)}";
        // Breadcrumbed returns the group for ordinary badges, which hides while the breadcrumb's
        // sticker shows. Whatever is added to it below hides as well.
        var (characterBadges, boardBadges) = (characters.Breadcrumbed(charactersButton), boards.Breadcrumbed(hoverboardsButton));
        var (newCharacters, newBoards) = (CollectionScreens.NewCharactersBadge(characters), CollectionScreens.NewBoardsBadge(boards));
        // The gift sticker's parent is the badge group, so it goes when the group goes. The
        // component also gets the "new" badge, because both compete for the same corner of the
        // tab.
        characterBadges.With(
            new GiftBreadCharacters { sticker = characters.Stickered(gift, characterBadges), notification = newCharacters }
        );
        boardBadges.With(new GiftBreadHoverboards { sticker = boards.Stickered(gift, boardBadges), notification = newBoards });
        characterBadges.Add(newCharacters);
        boardBadges.Add(newBoards);
        // This tab has no gift sticker, so its badge goes straight into the group.
        awards.Breadcrumbed(awardsButton).Add(AwardTemplates.Badge(awards));
        return Kit.TabBar(home, characters, boards, awards)
            .With(new UIFooterHandler { buttons = States(home, characters, boards, awards) });
    }

    private static Node BuildShop()
    {
        var home = Home(StringID.SHOP_FOOTER_MENU);
        var boosts = Tab("BoostsTab", Icons.Headstart, StringID.SHOP_FOOTER_BOOSTS, UIScreens.UPGRADE_SCREEN);
        var upgrades = Tab("UpgradesTab", Icons.Bolt, "UPGRADES", UIScreens.UPGRADE_PERMANENT_SCREEN);
        var coins = Tab("CoinsTab", Icons.Chest, StringID.SHOP_FOOTER_STORE, UIScreens.COINS_SCREEN);
        // The boosts discount hangs in that tab's badge group and gives way to its breadcrumb. The
        // coins tab has no breadcrumb, so its sticker sits directly on the face.
        return Kit.TabBar(home, boosts, upgrades, coins)
            .With(
                new UIFooterHandler
                {
                    buttons = States(home, boosts, upgrades, coins),
                    boostDiscount = boosts.Stickered(StringID.SHOP_FOOTER_COOL_DEAL_SINGLE_LINE, boosts.Breadcrumbed(upgradesFooter)),
                    coinshopDiscount = coins.Stickered(StringID.SHOP_FOOTER_COOL_DEAL_SINGLE_LINE),
                }
            );
    }

    /// <summary>
    /// Pushes its screen, where the other tabs switch to theirs, and sounds like going back.
    /// </summary>
    private static PlateButton Home(Words caption) =>
        Kit.Tab(Icons.Home, caption).Named("HomeTab").Sounding(Kit.BackSound).PushesScreen(UIScreens.FRONT_SCREEN);

    private static PlateButton Tab(string name, string icon, Words caption, ScreenKey screen) =>
        Kit.Tab(icon, caption).Named(name).SwitchesToScreen(screen);

    /// <summary>
    /// Attaches a state to each tab's node and keeps the order of the arguments, on which the tab
    /// constants depend.
    /// </summary>
    private static ImmutableArray<UIButtonOverlayOff> States(params PlateButton[] tabs) =>
        [.. tabs.Select(tab => tab.Node.Attach(new UIButtonOverlayOff { fillSprite = tab.Fill, ownScheme = TabColors }))];
}
