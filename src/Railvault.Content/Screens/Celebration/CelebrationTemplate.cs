/*
 * Registers the builders for the celebration, the two prize lists and the share popup, and builds
 * the celebration from smaller parts. Create gathers what Stage, Labels, Aura, Offer and Overtaken
 * return into one CelebrationPopup, wires the clicks to it, and then adds the nodes in the order
 * in which they should overlap. The helpers return behaviours or named parts, not bare nodes, so
 * that the popup can drive them later. Handlers are wired after the popup is made, because they
 * are its methods.
 */
using Railvault.Content.Art;
using Railvault.Content.Effects;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Presentation;
using Railvault.Social;
using Railvault.UI.Collection;
using Railvault.UI.Run;

namespace Railvault.Content.Screens;

/// <summary>
/// The celebration. It has no backdrop of its own: the menu models' background lies under it, and their characters over it.
/// </summary>
public static class CelebrationTemplate
{
    /// <summary>
    /// Shared by Stage and Aura, which are separate groups, so that the aura stays centred on the
    /// box.
    /// </summary>
    private const float StageY = 22;

    /// <summary>
    /// Hands over builders, not finished nodes. The two prize list entries use the same method with
    /// a different box type, so a change to PrizeListTemplate shows in both.
    /// </summary>
    public static void Register(ResourceLibrary library)
    {
        library.AddPopup(UIScreens.MYSTERYBOX_POPUP, Create);
        library.AddPopup(UIScreens.PRIZE_MB_POPUP_KEYS, () => PrizeListTemplate.AsPopup(MysteryBox.Type.Normal));
        library.AddPopup(UIScreens.PRIZE_SMB_POPUP_KEYS, () => PrizeListTemplate.AsPopup(MysteryBox.Type.Super));
        library.AddPopup(UIScreens.SHARE_POPUP, SharePopup);
    }

    /// <summary>The picture about to be shared, and the apps to share it with.</summary>
    private static Node SharePopup()
    {
        const float Width = 160;
        // The photo is given a portrait shape of 16 to 9: 160 wide and 160 * 16 / 9, about 284.4,
        // high. The width is a float, so the division keeps its fraction.
        var picture = Kit.Make("Picture", new Photo());
        (picture.Width, picture.Height) = (Width, Width * 16 / 9);
        // Made before the buttons, since their click handlers are methods of this object.
        var popup = new SharePopup { printTexture = picture, message = Kit.Paragraph("") };
        var apps = Kit.Row(
            6,
            Kit.Button(Tone.Go, "WECHAT", 88, 36).Named("WeChat").OnClick(popup.WeixinShare),
            Kit.Button(Tone.Sky, "QQ", 70, 36).Named("QQ").OnClick(popup.QQShare),
            Kit.Button(Tone.Orange, "WEIBO", 80, 36).Named("Weibo").OnClick(popup.WeiboShare)
        );
        // The dark picture is 8 units larger than the photo both ways and shows as a border of 4
        // units on each side.
        var frame = Kit.Popup(
            "SHARE YOUR BEST",
            Kit.Box(Width + 8, picture.Height + 8, Kit.Picture(Skin.White, Width + 8, picture.Height + 8, Tone.Ink), picture),
            popup.message,
            apps
        );
        return frame.DrivenBy(popup, popup.ClosePopup);
    }

    /// <summary>The best fellow that a new best score has overtaken, and how many it overtook.</summary>
    private static BragCelebrationHandler Overtaken()
    {
        var face = FellowTemplates.Face(40, out var faceNode);
        var justBeat = Kit.Text("", TextStyle.Note, 170).Pivoted(Pivot.Left).At(-64, 15);
        var name = Kit.Text("", TextStyle.Heading, 170).Pivoted(Pivot.Left).At(-64, 0);
        var count = Kit.Text("", TextStyle.Note.Colored(Tone.Red), 170).Pivoted(Pivot.Left).At(-64, -15);
        // Face and name form one group, so the handler can show or hide them together while the
        // two lines of words stay separate.
        var picture = Kit.Group("Fellow", faceNode.At(-92, 0), name);
        var well = Kit.Well(236, 54, picture, justBeat, count).Named("OvertakenFellow");
        var compete = Kit.Button(Tone.Go, "", 210, 40, Icons.Friends).Named("CompeteWithFriends");
        var handler = new BragCelebrationHandler
        {
            _friendPicture = picture,
            _justBeatLabel = justBeat,
            _firstBeatenFriendLabel = name,
            _beatenFriendsLeftLabel = count,
            _fellowP = face,
            _fellowGroup = well,
            _noFriendsStateGo = compete.Node,
            _competeWithFriendsButtonTitle = compete.Label,
        };
        compete.OnClick(handler.LoginToFacebookBtnClicked);
        // The well and the login button share one position because they stand for two states: a
        // fellow was overtaken, or there are no friends to compare with. The group starts
        // inactive. It is not returned, but Create can still reach it through the handler's Node.
        Kit.Group("Overtaken", well.At(0, 160), compete.At(0, 160)).With(handler).ActiveSelf = false;
        return handler;
    }

    private static Node Create()
    {
        // Built with no size and then stretched over the screen, so a tap away from the buttons
        // can move the celebration on.
        var tapArea = Kit.Box(0, 0).Named("Continue").FillingScreen().Node.Attach(new HitArea { TakesTapsOnTop = true });
        var prizes = Kit.Button(Tone.Violet, "WHAT'S INSIDE?", 150, 34, Icons.Info).Named("Prizes").At(0, -168).FadingIn(delay: 0.3f);
        prizes.Breadcrumbed(BreadCrumbHelper.BreadCrumbLocations.mysteryBoxPrizeList);
        var counter = Kit.TextPill("").Named("BoxCounter").At(0, -118).FadingIn();
        var offer = Offer();
        var share = Kit.Button(Tone.Sky, "SHARE", 130, 36, Icons.Share).Named("Share").At(0, -214).FadingIn(delay: 0.3f);
        // These lists belong to the celebration and are apart from the registered popups. Create
        // gives them no close handler, so their Close buttons are wired further down.
        var lists = (Normal: PrizeListTemplate.Create(MysteryBox.Type.Normal), Super: PrizeListTemplate.Create(MysteryBox.Type.Super));
        // Stage, Labels, Aura and Overtaken run inside this initializer, so their nodes exist but
        // have no parent until the tree is put together at the end.
        var popup = new CelebrationPopup
        {
            stage = Stage(),
            labels = Labels(),
            superMysteryBoxEffect = Aura(),
            continueLabel = Kit.Text("", TextStyle.Title).Named("Prompt").At(0, -256).Pulsing(),
            coinBoxParent = Kit.Group("Balances"),
            wrappingOf = RewardModels.WrappingOf,
            modelOf = RewardModels.PrizeOf,
            prizeListButton = prizes,
            prizeList = lists.Normal.Hidden(),
            superPrizeList = lists.Super.Hidden(),
            boxCounter = counter,
            boxCounterLabel = counter.Label,
            buyAgainButton = offer.Button,
            buyAgainPrice = offer.Price,
            buyAgainWords = offer.Words,
            coinIcon = offer.Coin,
            keyIcon = offer.Key,
            shareButton = share,
            bragOverlay = Overtaken(),
        };
        share.OnClick(popup.Brag);
        tapArea.Clicked += popup.FingerReleased;
        prizes.OnClick(() => popup.ShowPrizeList(true));
        offer.Button.OnClick(popup.BuyAgain);
        // Both lists close through the same call. ShowPrizeList takes just a flag, so which list
        // is meant is left to the popup.
        lists.Normal.Close.OnClick(() => popup.ShowPrizeList(false));
        lists.Super.Close.OnClick(() => popup.ShowPrizeList(false));

        // The order of these calls is the order of layers. The tap area lies lowest, then aura,
        // stage and labels, then the buttons. The flash follows the buttons so that it covers them
        // too, the prize lists lie above the flash, and the overtaken fellow comes last.
        return Kit.Make("Celebration", new Panel())
            .Holding(tapArea.Node, popup.superMysteryBoxEffect.Node, popup.stage.Node, popup.labels.Node, popup.continueLabel)
            .Holding(prizes, share, counter, offer.Button, popup.coinBoxParent, popup.stage.flash, lists.Normal, lists.Super)
            .Holding(popup.bragOverlay!.Node)
            .With(popup)
            .With(new BackBtnCelebrationScreen());
    }

    private static CelebrationStage Stage()
    {
        var stage = new CelebrationStage
        {
            boxSlot = new Node("Box"),
            prizeSlot = new Node("Prize"),
            halo = Kit.Box(0, 0, Kit.Rays(400, Color.White.WithAlpha(0.75f)), Kit.Glow(300, Tone.Lemon)).Named("Halo"),
            flash = Kit.Picture(Skin.White, color: Color.White.WithAlpha(0.85f)).Named("Flash").FillingScreen(),
            burst = MenuEffects.RewardBurst(),
            party = Kit.Group(
                "Party",
                MenuEffects.Confetti().Node,
                MenuEffects.Fireworks().Node.At(-105, 115),
                MenuEffects.Fireworks(Hues.Pink, everySeconds: 1.7f).Node.At(110, 70)
            ),
            landingSound = AudioClipInfo.Of(SoundKeys.Landing, volume: 0.7f),
            shakeSound = AudioClipInfo.Of(SoundKeys.BoxShake, volume: 0.9f),
        };
        // The prize comes before the box, so the closed box hides it. The flash is left out of
        // this group on purpose: it has to cover the buttons as well, so Create adds it higher up.
        return Kit.Group("Stage", stage.halo, stage.party, stage.prizeSlot, stage.boxSlot, stage.burst.Node).At(0, StageY).Attach(stage);
    }

    private static SuperMysteryBoxEffect Aura()
    {
        var (rays, glow, sparks) = (Kit.Rays(430, Tone.Lemon), Kit.Glow(330), MenuEffects.Twinkles(radius: 95));
        // Rays and glow are passed as renderers and the sparks as a particle system, so the effect
        // can steer them; a piece added to the group alone would stay out of its control.
        var effect = new SuperMysteryBoxEffect { glowRenderers = [rays, glow], particleSystems = [sparks] };
        return Kit.Group("Aura", rays, glow, sparks.Node).At(0, StageY).Attach(effect);
    }

    private static CelebrationPopupLabelTemplate Labels()
    {
        var big = Kit.Text("", TextStyle.Display.Sized(31), 280).Named("Prize");
        // Pivoted at its top edge, so a note of several lines grows downwards, away from the prize
        // name above it.
        var note = Kit.Paragraph("", 286, TextStyle.Caption.Sized(13)).Named("Note").Pivoted(Pivot.Top).At(0, -21);
        var labels = new CelebrationPopupLabelTemplate
        {
            topLabel = Kit.Text("", TextStyle.Display.Sized(28), 280).Named("Title").At(0, 212),
            topSubLabel = Kit.Text("", TextStyle.Caption).At(0, 183),
            bigLabel = big,
            subLabel = note,
            prizeLines = Kit.Box(Kit.RowWidth, 0, big, note).At(0, -134).PoppingIn(delay: 0.12f),
            countSound = new() { scoreSound = App.Resources.Load<Sound>(SoundKeys.ScoreTick), volume = 0.2f },
        };
        // The sound component is attached to the same node as the labels, and the labels also hold
        // a reference to it for their counting.
        return Kit.Group("Labels", labels.topLabel, labels.topSubLabel, labels.prizeLines).With(labels.countSound).Attach(labels);
    }

    /// <summary>
    /// Returns the parts side by side because the popup needs to change the price, the words and
    /// the currency icon separately.
    /// </summary>
    private static (Button Button, Label Price, Label Words, Node Coin, Node Key) Offer()
    {
        var (coin, key) = (Kit.Icon(Icons.Coin, 24), Kit.Icon(Icons.Key, 24));
        var price = Kit.Text("", TextStyle.Caption.Sized(16), 70);
        // The words are set while the tree is built, from the default number of boxes; the popup
        // also receives the label and can write to it later.
        var words = Kit.Text(
            Strings.Get(StringID.BUY_SUPER_MYSTERY_BOX_AGAIN, Debug.DebugSystemManager.DefaultBoxTimes),
            TextStyle.Caption,
            110
        );
        // Both currency icons stand in the row, so the popup has to hide the one that does not
        // match the price.
        var plate = Kit.Plate(Tone.Go, 214, 40, Kit.Row(3, words, Kit.Box(4, 0), coin, key, price).At(0, 1.5f));
        return (Kit.Tappable(plate).Named("BuyAgain").At(0, -216).PoppingIn(), price, words, coin, key);
    }
}
