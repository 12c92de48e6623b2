/*
 * Builds the holiday share, the summer holiday panel, the red-envelope share and a ribbon that
 * announces shared envelopes. Each method makes its nodes and passes them to a component that
 * fills and drives them; the first three are popups in a frame, while the ribbon is a bare group
 * with its component attached. The three popups also name one of the component's methods to run on
 * closing. Register only stores the factories, so nothing is built until a resource is asked for.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.UI.Run;

namespace Railvault.Content.Screens;

/// <summary>The festival's popups: the holiday share with its card, the summer holiday's panel and the red-envelope share.</summary>
public static class FestivalTemplates
{
    private const float CardWidth = 236;
    private const float PictureHeight = 132;

    public static void Register(ResourceLibrary library)
    {
        library.AddPopup(UIScreens.HOLIDAY_SHARE_POPUP, HolidayShare);
        library.AddPopup(UIScreens.SUMMERHOLIDAY_ACTIVITY_POPUP, SummerHoliday);
        library.AddPopup(UIScreens.SHARE_HONGBAO, RedEnvelopeShare);
        // Registered by its full path and wrapped in a Template by hand, not through AddPopup like
        // the others. The path and the template carry the same name.
        library.Add(UIScreenController.DYNAMIC_RESOURCE_PATH + UIScreens.MarqueePopup, () => new Template(UIScreens.MarqueePopup, Marquee));
    }

    /// <summary>The card that a share sends is the one on the popup: the picture, the player's runner and name, and the campaign's line.</summary>
    private static Node HolidayShare()
    {
        // The card's parts add up to its size: picture 132, gap 4 and footing 80 make 216 of the
        // 230, and both are 12 narrower than the card. The name runs from -44 to 106, short of the
        // footing's edge at 112.
        var picture = Kit.Make("Picture", new Photo());
        (picture.Width, picture.Height) = (CardWidth - 12, PictureHeight);
        // An empty stand, already placed and scaled, which goes to the popup as its avator; no
        // figure is put on it here.
        var stand = new Node("Runner").At(-84, -38).Scaled(5.5f);
        var name = Kit.Text("", TextStyle.Heading, 150).Pivoted(Pivot.Left).At(-44, 20);
        var line = Kit.Paragraph("", 150, TextStyle.Body).Pivoted(Pivot.TopLeft).At(-44, 8);
        line.MaxLines = 2;
        var footing = Kit.Box(CardWidth - 12, 80, stand, name, line).Named("Footing");
        var card = Kit.Card(CardWidth, PictureHeight + 98, Kit.Column(4, picture, footing)).Named("ShareCard");
        card.Color = Tone.Lemon;

        var tips = Kit.Paragraph("");
        // The order is fixed by the popup's fields further down, which take the pictures by index:
        // 0 keys, 1 hoverboard, 2 coins, 3 and 4 the two boxes. A new icon belongs at the end.
        string[] icons = [Icons.Key, Icons.Board, Icons.Coin, Icons.MysteryBox, Icons.SuperMysteryBox];
        var rewards = icons.Select(icon => Kit.Icon(icon, 40).Node).ToArray();
        // Room for the widest gift of the server's table, "x500" coins.
        var amount = Kit.Text("", TextStyle.Gold, 54).Pivoted(Pivot.Left).At(40, 0);
        // The five icons lie on one spot, from -6 to 34, so just one should be visible at a time.
        // The amount starts at 40 and ends at 94, inside the pill's edge at 100.
        var reward = Kit.Pill(200, 46, [Kit.Text("YOUR GIFT", TextStyle.Caption).At(-50, 0), Kit.Box(40, 40, rewards).At(14, 0), amount]);
        var share = Kit.Button(Tone.Go, "SHARE", 150, 42, Icons.Share).Named("Share");
        var frame = Kit.Popup("HOLIDAY GIFT", card, tips, reward, share);
        var popup = new HolidaySharePopup
        {
            printTexture = picture,
            title = frame.Title,
            tips = tips,
            keys = rewards[0],
            hoverboard = rewards[1],
            coins = rewards[2],
            mysterybox = rewards[3],
            supermysterybox = rewards[4],
            card = card,
            avator = stand,
            playerName = name,
            cardTitle = line,
            rewardAmount = amount,
        };
        share.OnClick(popup.OnClickShareButton);
        return frame.DrivenBy(popup, popup.ClosePopup);
    }

    private static Node SummerHoliday()
    {
        var dates = Kit.Text("", TextStyle.Note.Sized(11), PopupFrame.ContentWidth);
        // Local functions and not shared labels, because each call has to give a new node: the two
        // captions stand in different wells.
        Label Figure() => Kit.Text("", TextStyle.Gold.Sized(14), 110);
        Label Caption() => Kit.Text("", TextStyle.Note, 116);
        var (missions, missionsTitle, rewardTitle) = (Figure(), Caption(), Caption());
        // Narrower than the other figure because it shares its line with an icon: 18, a gap of 4
        // and 86 come to 108, which fits the well of 118.
        var reward = Kit.Text("", TextStyle.Gold.Sized(14), 86);
        var panel = Kit.Row(
            8,
            Kit.WellColumn(118, 2, missions, missionsTitle).Named("Missions"),
            Kit.WellColumn(118, 2, Kit.Row(4, Kit.Icon(Icons.SuperMysteryBox, 18), reward), rewardTitle).Named("Reward")
        );
        var rank = Kit.Text("", TextStyle.Heading, PopupFrame.ContentWidth);
        var grid = Kit.Column(2).Named("Grid");
        // Grid, offline card and rules follow each other in the frame's column and do not share a
        // box as in the collect popup, so showing or hiding one can change the popup's height.
        var offline = Kit.CardColumn(
                PopupFrame.ContentWidth,
                4,
                Kit.Paragraph("The ranking is not in yet.", PopupFrame.ContentWidth - 24, TextStyle.Note)
            )
            .Named("Offline");
        var ruleText = Kit.Paragraph("", PopupFrame.ContentWidth - 24);
        var ruleTitle = Kit.Text("", TextStyle.Heading, PopupFrame.ContentWidth - 24);
        var rules = Kit.CardColumn(PopupFrame.ContentWidth, 6, ruleTitle, ruleText).Named("Rules");
        var button = Kit.Button(Tone.Violet, "", 130, 36).Named("RuleButton");
        button.Label.Capitals = true;
        var frame = Kit.Popup("", dates, panel, rank, grid, offline, rules, button);
        var popup = new SummerHolidayActivityPopup
        {
            mainTitle = frame.Title,
            missonsCount = missions,
            missonsTitle = missionsTitle,
            rawardCount = reward,
            rawardTitle = rewardTitle,
            myRank = rank,
            collectTimeTile = dates,
            buttonText = button.Label,
            ruleTitle = ruleTitle,
            ruleText = ruleText,
            buttonRule = button,
            grid = grid,
            rulePanel = rules,
            offlineState = offline,
        };
        return frame.DrivenBy(popup, popup.OnClickCloseButton);
    }

    /// <summary>The red envelope's share: the apps that take it.</summary>
    private static Node RedEnvelopeShare()
    {
        var envelope = Kit.Showcase(Icons.Gift, 96);
        // Made before the frame, since the button inside the column already needs its WeiboShare
        // method.
        var popup = new ShareHongbao();
        var apps = Kit.Column(8, Kit.Button(Tone.Orange, "WEIBO", 170, 40).Named("Weibo").OnClick(popup.WeiboShare));
        var frame = Kit.Popup("RED ENVELOPE", envelope, Kit.Paragraph(StringID.POPUP_WECHAT_HONGBAO_TIP), apps);
        return frame.DrivenBy(popup, popup.ClosePopup);
    }

    /// <summary>A ribbon at the top of the screen with the count of red envelopes shared.</summary>
    private static Node Marquee()
    {
        var message = Kit.Text("", TextStyle.Caption, 250);
        // The icon sits near the left end, and the message, 250 wide and moved 12 to the right,
        // runs from -113 to 137, clear of the icon's edge and inside the ribbon's at 140.
        var ribbon = Kit.Pill(280, 30, Kit.Icon(Icons.Gift, 22).At(-124, 0), message.At(12, 0)).Named("Messages");
        ribbon.Color = Tone.Red;
        // Under the balances and the best score.
        return Kit.Group(UIScreens.MarqueePopup, ribbon.At(0, Ui.Height / 2 - 92))
            .With(new MarqueePopup { Messages = ribbon.Node, message1 = message });
    }
}
