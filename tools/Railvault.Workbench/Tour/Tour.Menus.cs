using Railvault.Catalog;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Profile;

namespace Railvault.Workbench;

// The round through the menus.
public sealed partial class Tour
{
    /// <summary>Each way is the buttons to press from the front screen, with a picture after each.</summary>
    public static readonly ImmutableArray<ImmutableArray<string>> Ways =
    [
        ["Missions"],
        ["Daily"],
        ["Hunt"],
        ["Events"],
        ["Crew", "BoardsTab", "AwardsTab"],
        ["Boards"],
        ["Shop", "UpgradesTab", "CoinsTab"],
        ["Settings", "About"],
        ["CustomButton", "MarketButton"],
        ["NoCoinButton"],
        ["UltimateButton"],
        ["SnackShopButton"],
    ];

    private void VisitMenus()
    {
        foreach (var way in Ways)
        {
            foreach (var button in way)
            {
                var before = game.Foremost;
                game.Press(button);
                game.Advance(SettleSeconds);
                Expect(game.Foremost != before, $"{button} to lead from {before} to another screen or popup");
                if (game.ByPointerAlone)
                    LeftByPointer.Add(before);
                album.Add(button.ToLowerInvariant());
            }
            BackOutToFront();
        }
        VisitShowrooms();
        if (game.ByPointerAlone)
            VisitTheLeagueAndTheFriends();
    }

    /// <summary>Reaches the weekly league and the friends from the front screen by what their buttons say.</summary>
    private void VisitTheLeagueAndTheFriends()
    {
        if (game.CanPress("Challenge"))
        {
            Leave("Challenge");
            Look("contests");
            Leave(Strings.Get(StringID.TOPRUN_TOURNAMENT_DISPLAY_NAME));
        }
        else
            Leave("Friends");
        game.AdvanceUntil(() => game.TopScreen == UIScreens.TOPRUN_SCREEN || game.TopScreen == UIScreens.REALRANK_SCREEN);
        Look("rankings");
        Leave("FriendsTab");
        Look("friends");
        Expect(game.TopScreen == UIScreens.FRIENDS_SCREEN);
        BackOutToFront();
    }

    /// <summary>Takes the free outfit and the free board, which even a new player can afford.</summary>
    private void VisitShowrooms()
    {
        // The tile opens whichever of its three screens was seen last.
        game.Press("Crew");
        game.Press("CharactersTab");
        Choose(Characters.CharacterType.zoviv);
        game.Press("Outfit1");
        TakeShownItem("crew");
        game.Press("BoardsTab");
        Choose(Hoverboards.BoardType.starboard);
        TakeShownItem("boards");
        Expect(PlayerInfo.Instance is { currentThemeIndex: 1, currentHoverboard: Hoverboards.BoardType.starboard });
        BackOutToFront();
    }

    /// <summary>A mouse player drags the strip to the item, and then tries its arrows once each way.</summary>
    private void Choose(Enum item)
    {
        if (!game.ByPointerAlone)
        {
            game.Browse(item);
            return;
        }
        var strip = game.Showroom.Strip;
        Expect(
            strip.CenteredIndex != game.CellOf(item).Node.Require<OverlayIndex>().index,
            $"{item} to stand away from the middle, for a drag to reach"
        );
        game.DragTo(item);
        var (chosen, last) = (strip.CenteredIndex, strip.Cells.Count - 1);
        var (away, back) = chosen == last ? ("Previous", "Next") : ("Next", "Previous");
        game.Press(away);
        Expect(strip.CenteredIndex != chosen, $"{away} to move the strip on from {item}");
        game.Press(back);
        game.Advance(SettleSeconds);
        Expect(strip.CenteredIndex == chosen, $"{back} to bring the strip back to {item}");
    }

    /// <summary>Notes, for a round by pointer, each screen and popup that it leaves on the way.</summary>
    private void BackOutToFront()
    {
        var left = game.BackOutToFront();
        if (game.ByPointerAlone)
            LeftByPointer.UnionWith(left);
    }

    private void TakeShownItem(string picture)
    {
        Look(picture);
        game.Press("Action");
        game.FinishCelebration();
    }

    /// <summary>Spends the welcome gift.</summary>
    private void BuyABox()
    {
        var (price, wallet) = (Upgrades.upgrades[PowerupType.mysterybox].getPrice(0), Player.amountOfCoins);
        game.Press("Shop");
        game.Press("BoostsTab");
        game.Unfold(PowerupType.mysterybox);
        Look("box-on-sale");
        game.BuyUpgrade(PowerupType.mysterybox);
        Expect(Player.amountOfCoins == wallet - price);
        Celebrate("bought-box");
        BackOutToFront();
    }
}
