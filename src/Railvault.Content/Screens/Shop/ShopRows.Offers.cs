/*
 * Builds the shop rows for gifts, partner promotions, restores, the month card and similar offers.
 * Each row method starts an OfferRow, adds chips, notes, a price or a sticker to it, gives the
 * widgets that change to a behaviour object, and ends with Finish, which takes the row's name,
 * that behaviour and its click handler and yields the node. The methods take a width, so
 * ShopRows.Of can wrap them as templates; PartnerRow has a second parameter and needs a lambda for
 * that. GiftLines addresses the items of PrizeItems by index, so the two must change together.
 */
using Railvault.Backup;
using Railvault.Catalog;
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Shop;

namespace Railvault.Content.Screens;

// The rows that are sold for money, or given away.
public static partial class ShopRows
{
    /// <summary>Which of a gift package's nine kinds of contents share a line. The two mysteries have words instead of amounts.</summary>
    private static readonly ImmutableArray<ImmutableArray<int>> GiftLines =
    [
        [4, 6, 5],
        [7, 8, 2, 3],
        [0],
        [1],
    ];

    public static Node ThanksGiftRow(float width)
    {
        var row = new OfferRow(width, OfferRow.TallHeight, Icons.Heart, IconBackgrounds.Offer, DiscountButton.SaleCard);
        var (coins, keys) = (OfferRow.Chip(Icons.Coin), OfferRow.Chip(Icons.Key));
        var gift = new ThanksGiftButton
        {
            _title = row.Title,
            _3descTop = row.AddNote(),
            _coinNum = coins.Label,
            _keyNum = keys.Label,
            _6price = row.AddPrice().Label,
            _newLable = row.AddSticker().Label,
        };
        // The board amount is written here from InAppData when the row is built, and its chip is
        // not handed to the behaviour. The coin and key chips are, through _coinNum and _keyNum.
        row.AddLine(coins, OfferRow.Chip(Icons.Board, $"{InAppData.ThanksGiftHoverboards}"), keys);
        return row.Finish("ThanksGift", gift, gift.Buy);
    }

    /// <summary>A partner promotion: its name, the amount of each item it pays, and a plate to collect it.</summary>
    public static Node PartnerRow(float width, bool raffle)
    {
        var row = new OfferRow(
            width,
            OfferRow.TallHeight,
            raffle ? Icons.Ticket : Icons.Gift,
            IconBackgrounds.Offer,
            DiscountButton.SaleCard
        );
        // This order is also the order of uiPellmorGiftItems below, because the line and the array
        // both come from the same slots.
        string[] icons = [Icons.Coin, Icons.Key, Icons.Board, Icons.MegaHeadstart, Icons.ScoreBooster];
        // ToList makes the factory run once. The slots are read twice, for the line and for the
        // button's items; a lazy Select would build a second set of nodes, and the button would
        // hold items that are not on the row.
        var slots = icons
            .Select(icon =>
            {
                // Each slot has its own plus sign, the first one included, and hands it to its
                // item as labelPlus, so a sign can be treated together with its amount.
                var plus = Kit.Text("+", OfferRow.Amount, 10).Named("Plus");
                var chip = OfferRow.Chip(icon);
                return Kit.Row(1, plus, chip).Named(icon).With(new UIPellmorGiftItem { labelAmount = chip.Label, labelPlus = plus.Node });
            })
            .ToList();
        row.AddLine([.. slots.Select(slot => slot.Node)]).Gap = 3;
        // The partner's name is written in the sale's gold, so it carries an outline to stand out on the card.
        TextStyle.Gold.Sized(15).ApplyTo(row.Title);
        row.Title.Text = raffle ? "Lucky draw" : "Partner gift bag";
        var price = row.AddPrice();
        row.AddSticker("PARTNER");
        // The button gets these two hidden 1 by 1 pictures as its fill sprites, not the row's card
        // and plate as DiscountWidgets does, so a colour set on them leaves the card and plate as
        // they are.
        var plain = Kit.Picture(Skin.White, 1, 1).Named("Fill").Hidden();
        var fill = Kit.Picture(Skin.White, 1, 1).Named("Highlight").Hidden();
        row.Box.Holding(plain, fill);
        // The declared base type is needed: the two button classes do not convert to each other,
        // so with var the conditional would have no type. The fields set are the same in both
        // branches, and a change to one belongs in the other.
        PartnerPromotionButton button = raffle
            ? new UIPellmorRaffleButton
            {
                spriteFillGray = plain,
                spriteFillColor = fill,
                labelGiftName = row.Title,
                labelPrice = price.Label,
                uiPellmorGiftItems = [.. slots.Select(slot => slot.Node.Require<UIPellmorGiftItem>())],
            }
            : new UIPellmorGiftButton
            {
                spriteFillGray = plain,
                spriteFillColor = fill,
                labelGiftName = row.Title,
                labelPrice = price.Label,
                uiPellmorGiftItems = [.. slots.Select(slot => slot.Node.Require<UIPellmorGiftItem>())],
            };
        return row.Finish(raffle ? "PartnerRaffle" : "PartnerGift", button, button.OnClick);
    }

    public static Node SuperGiftRow(float width)
    {
        var row = new OfferRow(width, OfferRow.TallHeight, Icons.Chest, IconBackgrounds.Offer, DiscountButton.SaleCard);
        var (coins, keys, boards) = (OfferRow.Chip(Icons.Coin), OfferRow.Chip(Icons.Key), OfferRow.Chip(Icons.Board));
        row.Title.Text = Strings.Get(StringID.SHOP_GAME_SUPERGIFT);
        row.AddLine(coins, boards, keys).Gap = 2;
        // The price words are fixed text from the string table, so the behaviour below receives no
        // price label.
        row.AddPrice(words: StringID.SUPER_GIFT_BUTTON_PRICE);
        row.AddSticker(StringID.DISCOUNT_BUTTON_COOL_DEAL_SINGLE_LINE);
        // The timer sits on the clock's label as a component of its own; SuperGiftButton has no
        // reference to the clock.
        row.AddClock().Label.With(new UISuperGiftTimer());
        var gift = new SuperGiftButton
        {
            _coinLable = coins.Label,
            _keyLable = keys.Label,
            _boardLable = boards.Label,
        };
        return row.Finish("SuperGift", gift, gift.Buy);
    }

    public static Node TrafficRow(float width)
    {
        var row = new OfferRow(width, OfferRow.Height, Icons.Phone, IconBackgrounds.Violet);
        row.Plate.Face.Color = Tone.Neutral;
        var traffic = new TrafficButtonHelper { title = row.Title, getIt = row.AddPrice().Label };
        return row.Finish("Traffic", traffic, traffic.OnClick);
    }

    public static Node GiftPackageRow(float width)
    {
        var row = new OfferRow(width, OfferRow.TallHeight + 6, Icons.Gift, IconBackgrounds.Offer, DiscountButton.SaleCard);
        // Each item is attached to its chip's node, so that items[i].Node below is the chip to lay
        // out and items[i].num its text.
        var items = PrizeItems(icon =>
        {
            var chip = Kit.Price(icon, "", OfferRow.Amount, row.TextWidth);
            return chip.Node.Attach(new CustomizationPrizeItem { num = chip.Label });
        });
        // Lays the items out by index. The first line takes 4, 6 and 5, which PrizeItems makes as
        // coin, board and key; the second takes 7, 8, 2 and 3, the headstart, the booster and the
        // two mystery boxes; 0 and 1, the random character and the random board, get a line each.
        // Each index from 0 to 8 occurs once, so no item is left out or placed twice.
        foreach (var line in GiftLines)
            row.AddLine([.. line.Select(slot => items[slot].Node)]);
        row.GrowWithTexts();

        var (price, clock) = (row.AddPrice(), OfferRow.Clock());
        // The currency sign is a separate label because the behaviour takes it apart from the
        // amount, as _moneySign. It goes in front of the amount, and the gap of 0 makes the two
        // read as one price.
        var sign = Kit.Text("¥", TextStyle.Caption.Sized(13));
        price.HoldingFirst(sign).Gap = 0;
        // The clock joins the right-hand column, and the column as a whole then moves down by 3.
        row.Right.Holding(clock).Node.LocalPosition -= Vector3.UnitY * 3;
        var package = new CustomizationGiftGameButton
        {
            arrItemList = items,
            _giftName = row.Title,
            _price = price.Label,
            _moneySign = sign,
            _priceTips = clock.Label,
            _discountLabel = row.AddSticker().Label,
        };
        return row.Finish("GiftPackage", package, package.Buy);
    }

    public static Node RestoreRow(float width)
    {
        var row = new OfferRow(width, OfferRow.Height, Icons.Cloud, IconBackgrounds.Normal);
        var (coins, keys) = (OfferRow.Chip(Icons.Coin), OfferRow.Chip(Icons.Key));
        // An object initializer runs from top to bottom, and the Add calls in it change the row.
        // The note is thus added before the price and the gift line, and reordering the fields
        // would reorder those calls.
        var restore = new UnlockRestorePurchasesButton
        {
            outline = row.Box,
            labelTitle = row.Title,
            labelDescription = row.AddNote(),
            labelPrice = row.AddPrice().Label,
            gift = row.AddLine(Kit.Text("Gift:", TextStyle.Note), coins, keys),
            coinNum = coins.Label,
            keyNum = keys.Label,
        };
        return row.Finish("Restore", restore, restore.OnClick);
    }

    /// <summary>Brings the backup down, for a player who owns the restore.</summary>
    public static Node RestoreBackupRow(float width)
    {
        var row = new OfferRow(width, OfferRow.Height, Icons.Cloud, IconBackgrounds.Normal);
        var restore = new RestorePurchaseHelper { labelTitle = row.Title, labelDescription = row.AddNote() };
        // Icon and words are fixed, so the price's label is not passed to the behaviour.
        row.AddPrice(Icons.ArrowDown, "GET");
        return row.Finish("RestoreBackup", restore, restore.OnClick);
    }

    /// <summary>
    /// Builds the widgets for each state of the card at once: the purchase line, the daily reward
    /// line, the network problem and the connecting notice. They are grouped by state in the go
    /// fields of MonthCardButton, and this method hides none of them itself, so the choice of what
    /// shows is left to that behaviour.
    /// </summary>
    public static Node MonthCardRow(float width)
    {
        var row = new OfferRow(width, OfferRow.TallHeight, Icons.Ticket, IconBackgrounds.Violet);
        row.Title.Text = Strings.Get(StringID.MONTH_CARD_TITLE);
        row.AddNote(Strings.Get(StringID.MONTH_CARD_DESCRIPTION, MonthCardManager.COINS_PER_DAY, MonthCardManager.KEYS_PER_DAY));
        // These chips carry the daily amounts, and their labels go to the behaviour in
        // rewardLabels. The chips of the purchase line are made separately below, with the
        // WHEN_BUY amounts, and their labels are not handed over.
        var (coins, keys) = (Chip(Icons.Coin, MonthCardManager.COINS_PER_DAY), Chip(Icons.Key, MonthCardManager.KEYS_PER_DAY));
        var today = Kit.Text(StringID.MONTH_CARD_REWARD, OfferRow.Amount);
        // Tuple elements are evaluated from left to right, so the price is added before the label
        // beneath it.
        var (action, days) = (row.AddPrice(), Beneath(""));
        var retry = row.AddPrice(words: StringID.MONTH_CARD_NETWORK_PROBLEM_RIGHT);
        var problem = row.AddNote(StringID.MONTH_CARD_NETWORK_PROBLEM_LEFT).Tinted(Tone.Red);
        var connecting = row.AddNote(StringID.MONTH_CARD_NETWORK_CONNECTING_LEFT);
        var spinner = Kit.Spinner(20).At(0, 1.5f);
        row.Plate.Holding(spinner);
        var card = new MonthCardButton
        {
            button = row.Button,
            labelTitleRight = action.Label,
            labelDescriptionRight = days,
            rewardLabels = [today, coins.Label, keys.Label],
            goBuyInfo = row.AddLine(
                Kit.Text("Now:", OfferRow.Amount),
                Chip(Icons.Coin, MonthCardManager.COINS_WHEN_BUY),
                Chip(Icons.Key, MonthCardManager.KEYS_WHEN_BUY)
            ),
            goRewardInfo = row.AddLine(today, coins, keys),
            goWithoutAd = row.AddSticker(StringID.MONTH_CARD_WITHOUT_AD),
            goNetworkProblem = [problem, retry],
            goNetworkConnecting = [connecting, Beneath(StringID.MONTH_CARD_NETWORK_CONNECTING_RIGHT)],
            goRightInfo = [action, days],
            goSpinner = spinner,
            sprite0Fill = row.Card,
            sprite1Fill = row.Plate.Face,
            cannotClickColor = Tone.Disabled,
        };
        return row.Finish("MonthCard", card, card.OnClick);

        // N0 groups the digits by the current culture: 5000 becomes "5,000" in an English one.
        static PriceTag Chip(string icon, int amount) => OfferRow.Chip(icon, $"{amount:N0}");

        // Adds the label to the right-hand column and also returns it, so a call can stand
        // directly inside a field's value. It cannot be static like Chip, because it uses the row.
        Label Beneath(Words words) => Kit.Text(words, TextStyle.Note.Sized(9), row.Plate.Width).Also(label => row.Right.Holding(label));
    }

    /// <summary>The nine lines of a gift package, in their order.</summary>
    internal static ImmutableArray<CustomizationPrizeItem> PrizeItems(Func<string, CustomizationPrizeItem> make)
    {
        // csharpier-ignore
        string[] icons =
        [
            Icons.RandomCharacter, Icons.RandomBoard, Icons.SuperMysteryBox, Icons.MysteryBox,
            Icons.Coin, Icons.Key, Icons.Board, Icons.MegaHeadstart, Icons.ScoreBooster,
        ];
        // Calls make once for each icon, in array order, so item i belongs to icon i: index 4 is
        // the coin, for example. GiftLines and arrItemList depend on these positions, and an icon
        // inserted before the end would shift the indices after it.
        return [.. icons.Select(make)];
    }
}
