/*
 * Builds the rows for single-use and permanent upgrades from one method. Build lays out the card,
 * FoldOut adds the hidden part with its buttons and growth tween, and an UpgradeHelper ties them
 * together as the row's controller. A tap on the card goes to the row, and the fold reports the
 * start and end of its animation back to it. Row, fold and buy button refer to one another, so
 * some links can only be set once all three exist.
 */
using Railvault.Catalog;
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Shop;
using Railvault.UI.Collection;

namespace Railvault.Content.Screens;

/// <summary>
/// The rows of the upgrade shop. A row hangs from its upper edge and grows downwards as it folds out. Its price lies on a green plate
/// while it is folded in, and on a dark one while the buy button below is the thing to press.
/// </summary>
public static class UpgradeRows
{
    /// <summary>
    /// Contents start 8 inside the card's edge. The icon plate, 52 wide, spans from here to Left +
    /// 52, which leaves 7 before the text at Left + 59.
    /// </summary>
    private const float Left = -Kit.RowWidth / 2 + 8;
    private const float TextX = Left + 59;
    private const float TextWidth = 136;
    private const float PriceWidth = 84;
    private const float PriceHeight = 32;
    /// <summary>
    /// This is the centre of the price plate, whose right edge lies 8 inside the card.
    /// </summary>
    private const float PriceX = Kit.RowWidth / 2 - 8 - PriceWidth / 2;
    private const float FoldHeight = 44;
    private const float FoldSeconds = 0.16f;

    /// <summary>
    /// The permanent row is 14 taller, to hold its line of tiers under the note.
    /// </summary>
    public static Template SingleUse { get; } = new("UpgradeSingle", () => Build(height: 66, permanent: false));
    public static Template Permanent { get; } = new("UpgradePermanent", () => Build(height: 80, permanent: true));

    /// <summary>
    /// Types not named here get the neutral tone, so a new power-up still shows without an entry.
    /// </summary>
    private static Color ToneOf(PowerupType type) =>
        type switch
        {
            PowerupType.hoverboard or PowerupType.jetpack => Tone.Violet,
            PowerupType.coinmagnet or PowerupType.mysterybox => Tone.Sky,
            PowerupType.supersneakers or PowerupType.scorebooster => Tone.Orange,
            PowerupType.doubleMultiplier or PowerupType.supermysterybox => Tone.Pink,
            PowerupType.headstart2000 => Tone.Teal,
            _ => Tone.Neutral,
        };

    private static Node Build(float height, bool permanent)
    {
        // Heights count downwards from the card's upper edge, as its pivot is there. A row of 66
        // gives -31 and one of 80 gives -38, each 2 above the true middle.
        var middle = 2 - height / 2;
        var card = Kit.Card(Kit.RowWidth, height).Pivoted(Pivot.Top);
        var plate = Kit.IconPlate("", Tone.Neutral, 52).At(Left + 26, middle);
        var title = Kit.Text("", TextStyle.Heading.Sized(13.5f), TextWidth)
            .Named("Title")
            .Pivoted(Pivot.Left)
            .At(TextX, permanent ? -18 : -21);
        var note = Kit.TextBox("", TextWidth, permanent ? 16 : 27, TextStyle.Note).Named("Note").Aligned(Align.Start).Pivoted(Pivot.Left);
        var (priceTag, price, forSale, full, tooDear) = PricePlates();
        // A permanent row lowers its price by 7, to -45, to clear the level label at -18.
        card.Holding(plate, title, note.At(TextX, permanent ? -34 : -41), priceTag.At(PriceX, permanent ? middle - 7 : middle));

        // A title has no room for its few words twice.
        title.HanGloss = label => EnglishLines.For(label.Text) ?? label.Text;

        // Created ahead of the fold and the row because both take it. Its updater is the row, so
        // that link is set after the row exists.
        var buyButton = new BuyButtonIngame();
        var fold = FoldOut(card, forSale, buyButton, withPrizes: !permanent);
        // The same two texts swap roles. In a permanent row the note is the description and the
        // folded text tells of the next tier, while in a single-use row the folded text is the
        // description and the note shows the amount. Fields for the other kind are null, as with
        // tierHelper in a single-use row, so code that uses them must allow for that.
        var row = new UpgradeHelper
        {
            iconBG = plate.Plate.Face,
            toneOf = ToneOf,
            powerupIcon = plate.Icon,
            titleLabel = title,
            priceLabel = price.Label,
            coin = price.Icon,
            buyButton = buyButton,
            contentChanger = fold,
            descLabel = permanent ? note : fold.descriptionText,
            amountLabel = permanent ? null : note,
            _descButtonTitle = fold.descriptionButton?.GetInChildren<Label>(),
            jackpotSticker = permanent ? null : Onto(card, Breadcrumbs.Sticker(Breadcrumbs.InUpgradeList).At(Left + 8, -13)),
            tierHelper = permanent ? Onto(card, Kit.Group("Tiers").At(TextX, -62)).Attach(new UITierHelper()) : null,
            levelLabel = permanent ? Onto(card, Kit.Text("", TextStyle.Note.Sized(9)).At(PriceX, -18)).Get<Label>() : null,
            nextTierLabel = permanent ? fold.descriptionText : null,
            _fullBG = full,
            _shortBG = tooDear,
        };
        (buyButton.updater, fold.AnimationStarted) = (row, row.AnimationStarted);
        // FoldOut puts exactly one tween in the list. If more are added, this still reports the
        // end of the first alone.
        fold.tweens[0].Finished += row.AnimationEnded;
        // The button is attached to the card, so the whole row takes the tap, while the price tag
        // serves as its face.
        var tap = new Button { Face = priceTag, ClickSound = Kit.ToggleSound };
        tap.Clicked += row.OnClick;
        return card.With(tap).With(fold).With(row);
    }

    /// <summary>
    /// The three plates lie on the same spot and only the green one starts visible. The price comes
    /// last in the group, in front of whichever plate is shown.
    /// </summary>
    private static (Node Root, PriceTag Price, Plate ForSale, Plate Full, Plate TooDear) PricePlates()
    {
        var price = Kit.Price(Icons.Coin, "", TextStyle.Caption, PriceWidth - 10).At(0, Kit.FaceLift);
        var forSale = Kit.Plate(Tone.Go, PriceWidth, PriceHeight);
        var full = Kit.Plate(Tone.Selected, PriceWidth, PriceHeight).Named("Full").Hidden();
        var tooDear = Kit.Plate(Tone.Disabled, PriceWidth, PriceHeight).Named("Short").Hidden();
        var root = Kit.Group("PriceTag", Kit.Pill(PriceWidth - 1, 25).At(0, Kit.FaceLift), forSale, tooDear, full, price);
        return (root, price, forSale, full, tooDear);
    }

    private static ContentChange FoldOut(Sprite card, Node openButton, BuyButtonIngame buyButton, bool withPrizes)
    {
        // The text starts at Left + 3, so this width ends it 5 short of the buy button.
        const float DescriptionWidth = PriceX - PriceWidth / 2 - Left - 8;
        // The centre line of the unfolded part. For a row of 66 it is -66 - 22 + 8 = -80, and the
        // card then reaches down to -110, so a button 34 high ends 13 above the edge.
        var y = -card.Height - FoldHeight / 2 + 8;
        var description = Kit.TextBox("", DescriptionWidth, 34, TextStyle.Body.Sized(11)).Named("Description").Aligned(Align.Start);
        var buy = Kit.Button(Tone.Go, StringID.UI_COINBOX_BUY_TITLE, PriceWidth, 34)
            .Named("Buy")
            .With(buyButton)
            .OnClick(buyButton.OnClick);
        // Permanent rows have no prizes button, so this stays null and so does descriptionButton.
        // In the other rows it lies over the start of the description.
        var prizes = withPrizes
            ? Kit.Button(Tone.Neutral, "", 110, 34, Icons.Gift).Named("Prizes").With(new DescriptionButtonHelper())
            : null;
        card.Holding(description.Pivoted(Pivot.Left).At(Left + 3, y).FadingIn().Hidden(), buy.At(PriceX, y).PoppingIn().Hidden());
        if (prizes is not null)
            card.Holding(prizes.At(Left + 55, y).PoppingIn().Hidden());

        // Reads the card's size while it is folded, so the card must already have its final
        // height. The top pivot makes the added 44 extend downwards, from 66 to 110 for instance.
        // The tween starts disabled, and the same instance goes to the table element, which ties
        // the list's handling of the row to this growth.
        var growth = new ResizeTween
        {
            From = card.Size,
            To = card.Size + new Vector2(0, FoldHeight),
            Seconds = FoldSeconds,
            Ease = Ease.InOut,
            Enabled = false,
        };
        return new ContentChange
        {
            descriptionText = description,
            openButton = openButton,
            button = buy,
            descriptionButton = prizes?.Node,
            tweens = [card.Node.Attach(growth)],
            tableElement = card.Node.Attach(new TableElementAlwaysVisible { foldTween = growth }),
        };
    }

    /// <summary>
    /// Returns the part instead of the card, so that the initializer in Build can add a part and
    /// store it, or a component on it, in one expression.
    /// </summary>
    private static Node Onto(Sprite card, Node part)
    {
        card.Holding(part);
        return part;
    }
}
