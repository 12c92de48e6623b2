using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Social;
using Railvault.UI.Collection;
using Railvault.UI.Run;

namespace Railvault.Content.Screens;

/// <summary>The front screen. The right edge, and the top's second row, are left to the account panel that lies over it.</summary>
public static partial class FrontTemplate
{
    private const float Wing = LandscapePlace.Wing;

    /// <summary>In landscape the logo and the main buttons stand here, beside the runner.</summary>
    private const float LandscapeMenuX = -270;

    /// <summary>Clear of the logo as it bobs, and five tiles above the corner button below.</summary>
    private const float ColumnTop = 72;

    public static Node Create()
    {
        var screen = default(FrontScreen)!;
        var startArea = Kit.Make("StartArea", new Widget()).FillingScreen().Node.Attach(new HitArea()).StartsRun();
        var settings = Kit.IconButton(Tone.Violet, Icons.Gear).Named("Settings").OnClick(() => screen.OnClickSetting());
        var menu = Menu();
        var side = new SideButtons(() => screen);

        var (boxButton, boxPrice) = MysteryBoxButton(() => screen);
        var gameCenter = Kit.IconButton(Tone.Neutral, Icons.Crown, 29).Named("GameCenter").With(new GameCenterFrontButton());
        // Between the best score and the Bramblets, which the account layer puts at the right.
        var corner = Kit.Box(0, 0, settings.At(-136, 0), BestScore().At(-102, -38), boxButton.At(-8, -38), gameCenter.At(52, -38))
            .InLandscape(-Wing, 0);
        var logo = FlyIn("Logo", 0, 146, from: new(0, 260), Kit.Logo(240).Bobbing(5, 1.8f));
        var play = FlyIn("TapToPlay", 0, -181, from: new(0, -160), PlayButton());
        var top = FlyIn("Top", 0, 262, from: new(0, 90), corner);
        var left = FlyIn("Left", -131 - SideButtons.HalfTile, ColumnTop, from: new(-90, 0), side.Column);
        var bottom = FlyIn("Bottom", 0, -247, from: new(0, -110), menu.Row);
        // The logo stands right of and above the column's second line of tiles, so that it covers none of them as it bobs.
        MoveInLandscape(logo, LandscapeMenuX + 22, 100, scale: 1.2f);
        MoveInLandscape(play, LandscapeMenuX, -100, scale: 1.3f);
        MoveInLandscape(bottom, LandscapeMenuX, -200);
        MoveInLandscape(left, -131 - SideButtons.HalfTile - Wing, 160);

        screen = new FrontScreen
        {
            startButtonCollider = startArea,
            flyIns = [logo, play, top, left, bottom],
            cornerGroups = [top.Parent!, left.Parent!, bottom.Parent!],
            coinBoxParent = top,
            missionsNumLabel = menu.MissionSet,
            mysteryBoxPriceLabel = boxPrice,
            discountSticker = menu.Discount,
            eventIcon = menu.EventIcon,
            infosettings = Dot(settings),
            eventsButton = side.Events,
            surveyBtn = side.Survey,
            otherGames = side.MoreGames,
            debugButton = side.Debug,
            returnOfferButton = side.ReturnOffer,
            boardButton = side.Board,
            FriendsButton = side.Friends,
            duelButton = side.Duel,
            goButtonChallenge = side.Challenge,
            loginZorvicButton = side.Login,
            friendScoresButton = side.Scores,
            activityCenter = side.Activity,
            holidayShare = side.Share,
            holidayShareRewards = side.ShareRewards,
            weiXinAttention = side.Follow,
            packageGift = side.Gift,
        };
        return Kit.Group("Front", [startArea, .. screen.flyIns.Select(piece => piece.Parent!)]).With(screen);
    }

    /// <summary>Gives the node that moves. Its parent stands where it comes to rest.</summary>
    private static Node FlyIn(string name, float x, float y, Vector2 from, params ReadOnlySpan<Node> children)
    {
        var mover = Kit.Group("FlyIn", children).At(from.X, from.Y);
        Kit.Group(name, mover).At(x, y);
        return mover;
    }

    private static void MoveInLandscape(Node flyIn, float x, float y, float scale = 1) =>
        flyIn.Parent!.With(new LandscapePlace(new(x, y), scale));

    private static Node PlayButton()
    {
        var button = Kit.Button(Tone.Go, StringID.FRONT_UI_TAP_TO_PLAY, 212, 50, Icons.Play).Named("Play").StartsRun();
        return Kit.Box(0, 0, button).Pulsing(1.045f, 0.7f);
    }

    /// <summary>Buys a mystery box for coins and opens it at once; the price is the screen's to show, since it grows with the missions.</summary>
    private static (Button Button, Label Price) MysteryBoxButton(Func<FrontScreen> screen)
    {
        var price = Kit.Price(Icons.Coin, "", TextStyle.Tag.Sized(11), maxWidth: 52);
        var plate = Kit.Plate(Tone.Selected, 84, 29, Kit.Row(1, Kit.Icon(Icons.MysteryBox, 27), price).At(2, Kit.FaceLift));
        return (Kit.Tappable(plate).Named("MysteryBox").OnClick(() => screen().BuyMysteryBox()), price.Label);
    }

    // A tap on it bounces it, and does not reach the start area behind.
    private static Button BestScore()
    {
        var score = Kit.Text("", TextStyle.Number, 66).Named("BestScore").Pivoted(Pivot.Right).At(41, 0);
        var plate = Kit.Box(100, 29, Kit.Pill(94).At(3, 0), Kit.Icon(Icons.Cup, 29).At(-38, 1));
        plate.Holding(score.With(new FrontHighscoreLabel { plate = plate }));
        return Kit.Tappable(plate).Named("Best").OnClick(() => Tween.Pop(score.Node, swell: 1.15f));
    }

    private static (Node Row, Label MissionSet, Sticker Discount, Node EventIcon) Menu()
    {
        var missions = Kit.Tile(Tone.Neutral, Icons.Missions, StringID.FRONT_UI_MISSIONS).Named("Missions");
        var crew = CrewTile();
        var boards = Kit.Tile(Tone.Violet, Icons.Board, StringID.ME_FOOTER_BOARDS).Named("Boards");
        var (shop, discount, eventIcon) = ShopTile();

        var missionSet = Kit.Text("", TextStyle.Tag, 60).Hidden();
        missions.Face!.Add(missionSet);
        Guide(missions, GuidelineButton.GuidelineButtonType.mission1);
        Guide(boards, GuidelineButton.GuidelineButtonType.hoverboard);

        // Each tile lies over its right neighbour, which its badge overhangs.
        (missions.Depth, crew.Depth, boards.Depth) = (3, 2, 1);
        return (Kit.Row(5, missions, crew, boards, shop), missionSet, discount, eventIcon);
    }

    private static PlateButton CrewTile()
    {
        var crew = Kit.Tile(Tone.Selected, Icons.Characters, StringID.ME_FOOTER_CHARACTERS).Named("Crew");
        var gift = $"{Strings.Get(StringID.FRONT_UI_FREE)} {Strings.Get(StringID.FRONT_UI_GIFT)}";
        var breadcrumb = Kit.Group("Breadcrumb");
        var badges = crew.Breadcrumbed(BreadCrumbHelper.BreadCrumbLocations.meButton, breadcrumb);
        var newCharacters = CollectionScreens.NewCharactersBadge(crew);
        badges.With(
            new GiftBreadCharacters
            {
                sticker = crew.Stickered(gift, badges),
                notification = newCharacters,
                isFrontpage = true,
            }
        );
        badges.Add(newCharacters);
        crew.Face!.Add(breadcrumb);
        return Guide(crew, GuidelineButton.GuidelineButtonType.playerMenuIntroduction, breadcrumb);
    }

    private static (PlateButton Tile, Sticker Discount, Node EventIcon) ShopTile()
    {
        var shop = Kit.Tile(Tone.Close, Icons.Shop, "SHOP").Named("Shop");
        var offers = Kit.Group("Offers");
        var discount = shop.Stickered("", offers);
        var eventIcon = Kit.Icon(Icons.MysteryBox, 15);
        discount.Root.Add(eventIcon);
        shop.Face!.Add(offers);
        shop.Breadcrumbed(BreadCrumbHelper.BreadCrumbLocations.shopButton, offers, discount.Root);
        return (Guide(shop, GuidelineButton.GuidelineButtonType.shopMenuIntroduction, offers), discount, eventIcon);
    }

    /// <param name="badges">What else lies on the button's corner, and makes way for the guide's icon.</param>
    private static PlateButton Guide(PlateButton button, GuidelineButton.GuidelineButtonType type, Node? badges = null)
    {
        var highlight = Kit.Picture(Skin.Glow, 34, 34, Tone.Lemon.WithAlpha(0.4f)).Also(glow => glow.Additive = true);
        var icon = Kit.Group("Guide", Kit.Badge("!"), highlight).SetActive(false).Attach(new GuideIcon { highlight = highlight });
        return button
            .Badged(icon.Node)
            .With(
                new GuidelineButton
                {
                    guidelineButtonType = type,
                    icon = icon,
                    breadcrumb = badges,
                }
            );
    }

    private static Node Dot(Button button)
    {
        var dot = Kit.Picture(Skin.Badge, 14, 14).Named("Dot").Pulsing(1.15f);
        button.Badged(dot);
        return dot;
    }
}
