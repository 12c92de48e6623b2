/*
 * Builds the slide-in banners and the controller that refers to them. Create makes one panel at
 * the top of the screen, then builds the banners one after another as it fills in the controller's
 * fields. The builders below, some by way of TwoLines or Notice, end in Hang, which puts the
 * banner's nodes under the panel, switched off, and returns the banner object for the controller
 * to keep. The labels and icons a banner object holds are the very nodes in its row, so a change
 * to one shows on the card.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Presentation;

namespace Railvault.Content.Screens;

/// <summary>The banners: each a cream card under the top edge, with a picture on the left and a line or two beside it.</summary>
public static class Banners
{
    /// <summary>
    /// Hang and Notice derive their offsets from this, so the content stays centred when it
    /// changes.
    /// </summary>
    private const float Height = 46;
    private const float IconSize = 34;
    private const float TextWidth = 226;
    /// <summary>
    /// Handed to the LetterRow of both banners that spell a word, beside the colour that is that
    /// banner's own.
    /// </summary>
    private static readonly Color MissingLetter = Tone.Disabled;

    /// <summary>
    /// Attach hands back the component it was given, so the caller gets the controller and reaches
    /// the panel through its Node.
    /// </summary>
    public static UISlideInController Create()
    {
        var rail = Kit.Make("SlideIns", new Panel()).Pinned(Pivot.Top).Node;
        // Declared ahead so that the initializer can assign it halfway and read its coinLabelSizer
        // for coinReward. Initializers run from top to bottom, so missionSetSlideIn has to stay
        // above coinReward.
        UISlideInMissionSetHelper missionSet;
        return rail.Attach(
            new UISlideInController
            {
                dropInRun = 112,
                dropElsewhere = 38,
                slideInSound = AudioClipInfo.Of(SoundKeys.UiBanner),
                slideInFanfare = AudioClipInfo.Of(SoundKeys.UiMission),
                missionSlideIn = TwoLines(
                    rail,
                    Icons.Tick,
                    (done, mission) => new UISlideInMissionHelper { line1 = mission, line2 = done }
                ),
                unlockSlideIn = TwoLines(rail, Icons.Unlock, (tip, name) => new UISlideInUnlock { unlockTip = tip, UnlockName = name }),
                bragSlideIn = TwoLines(rail, Icons.Crown, (first, second) => new UISlideInBrag { firstLine = first, secondLine = second }),
                offerWallSlideIn = TwoLines(rail, Icons.Coin, (tip, price) => new UISlideInOfferPayoutHelper { tip = tip, price = price }),
                topRunTimerSlideIn = TwoLines(
                    rail,
                    Icons.Clock,
                    (top, timer) => new UISlideInTopRunTimer { topLabel = top, timerLabel = timer }
                ),
                keyAwardHelper = TwoLines(
                    rail,
                    Icons.Key,
                    (first, second) => new UISlideInKeyAward { messageLabel = first, messageLabel1 = second }
                ),
                errorSlideInRestoreData = TwoLines(
                    rail,
                    Icons.Warning,
                    (first, second) => new UISlideInErrorMessageRestoreData { messageLabel = first, messageLabel1 = second }
                ),
                errorSlideIn = Notice(rail, Icons.Warning, text => new UISlideInErrorMessage { messageLabel = text }),
                twoLineTipHelper = Notice(rail, Icons.Info, text => new UISlideInTwoLineTip { unlockTip = text }),
                itemHuntSlideIn = Notice(rail, Icons.HuntItem, text => new UISlideInItemHunt { textLabel = text }),
                characterEventRewardSlideIn = Notice(rail, Icons.Star, text => new UISlideInCharacterEventRewardHelper { label = text }),
                missionSetSlideIn = missionSet = MissionSet(rail),
                coinReward = missionSet.coinLabelSizer,
                lettersSlideIn = DailyWord(rail),
                characterEventSlideIn = CharacterName(rail),
                awardsSlideIn = Award(rail),
                monthCardSlideIn = Payout(rail),
                finishSurveyHelper = Survey(rail),
                collectionActivitySlideIn = CollectActivity(rail),
                dragonBoadRawardSlidein = Festival(rail),
            }
        );
    }

    /// <summary>
    /// The last step for a banner. The pieces become a row in the order given, left to right, so a
    /// caller sets the layout by the order of its arguments.
    /// </summary>
    private static T Hang<T>(Node rail, T banner, params ReadOnlySpan<Node> pieces)
        where T : UISlideIn
    {
        // The pivot is the top edge, so the card reaches from 0 down to -46. The width passed is
        // 0: this method settles only the height.
        banner.background = Kit.Card(0, Height).Pivoted(Pivot.Top);
        // The card's middle is at -46 / 2 = -23, and the row is centred two units above it, at
        // -21.
        banner.content = Kit.Row(7, pieces).At(0, 2 - Height / 2);
        // Reads background and content, so both must be set first. The group takes the banner's
        // type name, starts at the off position and is inactive until something turns it on.
        rail.Add(Kit.Group(typeof(T).Name, banner.background, banner.content).At(UISlideIn.posOff).SetActive(false).With(banner));
        return banner;
    }

    /// <summary>
    /// With no argument, Words is its default and Text is null, hence the fallback to an empty
    /// string. A caller can then name just the width, as MissionSet does.
    /// </summary>
    private static Label Heading(Words words = default, float width = TextWidth) => Kit.Text(words.Text ?? "", TextStyle.Heading, width);

    /// <summary>
    /// Takes the same fallback as Heading, for the smaller second line.
    /// </summary>
    private static Label Detail(Words words = default, float width = TextWidth) =>
        Kit.Text(words.Text ?? "", TextStyle.Note.Sized(11), width);

    private static Label Word() => Kit.Text("", TextStyle.Title.Sized(21).Colored(Color.White), TextWidth);

    /// <summary>
    /// Start alignment gives lines of different lengths a common left edge.
    /// </summary>
    private static Stack Lines(params ReadOnlySpan<Node> lines) => Kit.Column(0, lines).Aligned(Align.Start);

    private static Sprite Picture(string icon) => Kit.Icon(icon, IconSize).Wobbling();

    /// <summary>
    /// Keeps the order of its arguments. Both callers begin with key, board and coin, so those have
    /// indexes 0, 1 and 2 in either banner.
    /// </summary>
    private static ImmutableArray<Node> Pictures(params string[] icons) => [.. icons.Select(icon => Picture(icon).Node)];

    /// <summary>
    /// The factory gets the upper label first and the lower one second, whatever the lambda calls
    /// them. The mission banner uses this to put line2, its "done" text, above line1.
    /// </summary>
    private static T TwoLines<T>(Node rail, string icon, Func<Label, Label, T> create)
        where T : UISlideIn
    {
        // The same two labels go to the banner object and into the row. Making new ones for either
        // would cut the object off from what is on the card.
        var (first, second) = (Heading(), Detail());
        return Hang(rail, create(first, second), Picture(icon), Lines(first, second));
    }

    /// <summary>
    /// For banners with a single text, which may fill the card's height instead of sharing it with
    /// a second line.
    /// </summary>
    private static T Notice<T>(Node rail, string icon, Func<Label, T> create)
        where T : UISlideIn
    {
        // The box is 46 - 10 = 36 high, which leaves five units of the card's height on either
        // side.
        var text = Kit.TextBox("", TextWidth, Height - 10, TextStyle.Heading.Sized(13)).Aligned(Align.Start);
        text.MaxWidth = TextWidth;
        return Hang(rail, create(text), Picture(icon), text);
    }

    private static UISlideInMissionSetHelper MissionSet(Node rail)
    {
        // Made before the banner because it is used twice: the sizer attached to its node holds
        // its label, and the tag itself goes into the row.
        var coins = Kit.Price(Icons.Coin, style: TextStyle.Gold.Sized(20));
        var banner = new UISlideInMissionSetHelper
        {
            line1 = Heading(width: 180),
            lineReward = Kit.Text("", TextStyle.Display, 70),
            superMysteryBox = Picture(Icons.SuperMysteryBox),
            eggHuntIcon = Picture(Icons.Egg),
            coinLabelSizer = coins.Node.Attach(new CoinLabelSizer { coinLabel = coins.Label }),
        };
        // The reward pieces all go in, none of them hidden here, with the text last. That line is
        // 180 wide, not the usual 226, because it shares the row with them.
        return Hang(rail, banner, banner.lineReward, banner.superMysteryBox, banner.eggHuntIcon, coins, banner.line1);
    }

    private static UISlideInLettersHelper DailyWord(Node rail)
    {
        // LetterRow wraps the label, and it is that same label, read back as word.Label, that goes
        // into the row.
        var word = new LetterRow(Word(), Tone.Gold, MissingLetter);
        return Hang(rail, new UISlideInLettersHelper { word = word }, Picture(Icons.Calendar), word.Label);
    }

    private static UISlideInCharacterEventHelper CharacterName(Node rail)
    {
        var word = new LetterRow(Word(), Tone.Sky, MissingLetter);
        return Hang(rail, new UISlideInCharacterEventHelper { word = word }, Picture(Icons.RandomCharacter), word.Label);
    }

    private static UISlideInAwards Award(Node rail)
    {
        // The bronze can is only the first picture. The banner keeps the sprite, so it can be
        // changed along with the two lines.
        var banner = new UISlideInAwards
        {
            icon = Picture(Icons.BronzeCan),
            textLine1 = Heading(),
            textLine2 = Detail(),
        };
        return Hang(rail, banner, banner.icon, Lines(banner.textLine1, banner.textLine2));
    }

    private static UISlideInMonthCard Payout(Node rail)
    {
        (int Kind, string Icon)[] kinds =
        [
            (UISlideInMonthCard.Keys, Icons.Key),
            (UISlideInMonthCard.Boards, Icons.Board),
            (UISlideInMonthCard.Coins, Icons.Coin),
            (UISlideInMonthCard.SuperBoxes, Icons.SuperMysteryBox),
        ];
        // Keyed by the kind constants of UISlideInMonthCard. ToDictionary throws on a repeated
        // key, so the four constants must differ.
        var groups = kinds.ToDictionary(
            kind => kind.Kind,
            kind => Group(Kit.Price(kind.Icon, style: TextStyle.Heading.Sized(13), maxWidth: 70))
        );
        var banner = new UISlideInMonthCard { labelTitle = Heading(), groups = groups };
        return Hang(
            rail,
            banner,
            Picture(Icons.Gift),
            Lines(banner.labelTitle, Kit.Row(8, [.. groups.Values.Select(group => group.Root)]))
        );

        // Pairs the whole tag, as the root to show or hide, with the label inside it that carries
        // the amount.
        static UISlideInMonthCard.Group Group(PriceTag tag) => new(tag, tag.Label);
    }

    private static UISlideInFinishSurveyHelper Survey(Node rail)
    {
        var keys = Kit.Price(Icons.Key, style: TextStyle.Gold.Sized(22));
        // The banner object receives only the amount's label, so the two lines beside it get their
        // fixed words here.
        return Hang(
            rail,
            new UISlideInFinishSurveyHelper { amount = keys.Label },
            keys,
            Lines(Heading("Survey done!"), Detail("Thanks for your answers"))
        );
    }

    private static UISlideInCollectActivity CollectActivity(Node rail)
    {
        var banner = new UISlideInCollectActivity
        {
            collectActivityTexture = Kit.Make("Fragment", new Photo { Size = new(IconSize) }),
            awardIcons = Pictures(Icons.Key, Icons.Board, Icons.Coin, Icons.MysteryBox, Icons.SuperMysteryBox),
            firstLine = Heading(),
            secondLine = Detail(),
        };
        // The spread puts the icons straight into the row, not in a group: one texture, five icons
        // and the lines make seven pieces.
        return Hang(rail, banner, [banner.collectActivityTexture, .. banner.awardIcons, Lines(banner.firstLine, banner.secondLine)]);
    }

    private static SlideinDragonBoadRaward Festival(Node rail)
    {
        var banner = new SlideinDragonBoadRaward
        {
            rewardIcons = Pictures(Icons.Key, Icons.Board, Icons.Coin),
            amountLabel = Heading(),
            tipsLabel = Detail(),
        };
        // Three icons and the lines make four pieces, with the icons at the same level as the
        // text.
        return Hang(rail, banner, [.. banner.rewardIcons, Lines(banner.amountLabel, banner.tipsLabel)]);
    }
}
