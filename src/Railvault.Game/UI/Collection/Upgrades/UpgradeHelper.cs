/*
 * Binds one shop row to a power-up type and keeps its labels in step with the player's stock or
 * tier. InitSingle or InitPermanent must run first; both pass through SetUp, which fixes the type
 * that everything else reads. While the row is enabled, stock changes and purchases arrive at
 * RefreshUpgrade, which drops those for other types. A stackable boost then gets a new amount, and
 * a tiered power-up is redrawn by ShowTier, ending in ShowAsFull at the top tier.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Shop;
using static Railvault.Catalog.PowerupType;

namespace Railvault.UI.Collection;

/// <summary>One row of the upgrade shop: a boost with its stock, a mission to skip, or a power-up with its tiers.</summary>
public sealed partial class UpgradeHelper : Behaviour, IUpgradeRow
{
    /// <summary>"Ten of", before the board's name.</summary>
    private const string PackPrefix = "10块";

    /// <summary>
    /// Events can reach an enabled row before either init method has run. Until then the type is
    /// only the enum's default, which could match a real power-up, so RefreshUpgrade waits for this
    /// flag.
    /// </summary>
    private bool _hasInited;

    /// <summary>The set whose mission a skip row shows.</summary>
    private int missionSet;

    public required Sprite iconBG { get; init; }

    /// <summary>The colour of <see cref="iconBG"/> for each power-up.</summary>
    public required Func<PowerupType, Color> toneOf { get; init; }
    public required Sprite powerupIcon { get; init; }
    public required Label titleLabel { get; init; }
    public required Label descLabel { get; init; }
    public required Label priceLabel { get; init; }
    public required Sprite coin { get; init; }
    public required BuyButtonIngame buyButton { get; init; }
    public required ContentChange contentChanger { get; init; }

    // Only on a single-use row.
    public Label? amountLabel { get; init; }
    public Label? _descButtonTitle { get; init; }

    /// <summary>Only the mystery box's row shows it.</summary>
    public Node? jackpotSticker { get; init; }

    // Only on a permanent row.
    public UITierHelper? tierHelper { get; init; }
    public Label? levelLabel { get; init; }
    public Label? nextTierLabel { get; init; }

    /// <summary>Lies behind the price once there is no tier left to buy.</summary>
    public Node? _fullBG { get; init; }

    /// <summary>Lies behind a price that the player can't pay yet; a press still says what is missing.</summary>
    public Node? _shortBG { get; init; }

    public PowerupType type { get; private set; }

    private static PlayerInfo Player => PlayerInfo.Instance;

    /// <summary>
    /// Looked up by the row's type on each access, so SetUp has to assign the type before anything
    /// reads the record.
    /// </summary>
    private Upgrade Record => Upgrades.upgrades[type];
    private bool IsBox => type is mysterybox or supermysterybox;
    /// <summary>
    /// Subtracting enum values gives the mission's index from 0, so skipmission3 yields 2. This
    /// holds only while the three skips are declared consecutively, and it must agree with their
    /// order in the screen's table.
    /// </summary>
    private int? MissionToSkip => type is skipmission1 or skipmission2 or skipmission3 ? type - skipmission1 : null;

    protected override void OnEnabled()
    {
        Player.onPowerupAmountChanged += RefreshUpgrade;
        PurchaseHandler.Instance.onUpgradePurchase += RefreshUpgrade;
        // Catches up with changes made while the row was disabled and unsubscribed.
        RefreshUpgrade(type, Player.GetUpgradeAmount(type));
    }

    protected override void OnDisabled()
    {
        Player.onPowerupAmountChanged -= RefreshUpgrade;
        PurchaseHandler.Instance.onUpgradePurchase -= RefreshUpgrade;
    }

    /// <summary>
    /// Checked each frame, so it follows the wallet without an event. A null cost does not match
    /// the pattern and hides the node, just as an affordable one does.
    /// </summary>
    protected override void Update() => _shortBG?.ActiveSelf = PurchaseHandler.CostOf(type) is { IsAffordable: false };

    public void InitSingle(PowerupType type)
    {
        SetUp(type);
        // Remembered so that a paid skip can be compared with the set that is current after the
        // payment.
        missionSet = MissionsManager.Instance.currentMissionSet;
        if (Record is { currencyType: Upgrade.Keys, currencyIconName: { } currency })
            coin.SpriteName = currency;
        // SetUp has just rewritten the title, so repeated calls do not pile up prefixes.
        if (type == hoverboard)
            titleLabel.Text = PackPrefix + titleLabel.Text;
        priceLabel.Text =
            type == hoverboard ? Strings.Get(StringID.BUY_ONE_HOVERBOARD_POPUP_BUTTON_PRICE_COIN) : $"{Record.getPrice(0):N0}";
        descLabel.Text = Strings.Get(Record.description);
        amountLabel?.Text = SecondLine();
        jackpotSticker?.ActiveSelf = type == mysterybox;
        OfferPrizeList();
    }

    public void InitPermanent(PowerupType type)
    {
        SetUp(type);
        tierHelper?.SetupTiers(type);
        ShowTier();
    }

    /// <summary>
    /// The new amount matters only to a stackable boost; a tiered row reads its tier from the
    /// player again.
    /// </summary>
    public void RefreshUpgrade(PowerupType type, int newAmount)
    {
        if (!_hasInited || type != this.type)
            return;
        if (Player.IsUpgradeStackable(type))
            amountLabel?.Text = Stock(newAmount);
        else if (Player.IsUpgradeTiered(type))
        {
            tierHelper?.ResetTiers();
            ShowTier();
        }
    }

    private static string Stock(int amount) => $"{Strings.Get(StringID.UPGRADES_HELPER_YOU_HAVE)} {amount}";

    private static StringID SuperBoxPromise()
    {
        // Both collections must be complete before the jackpot event affects the text; with one of
        // the two, the first promise stays.
        var hasBothCharacters =
            Player.IsCollectionComplete(Characters.CharacterType.facebookRewardCharacter01)
            && Player.IsCollectionComplete(Characters.CharacterType.lionMan);
        return !hasBothCharacters ? StringID.UPGRADES_HELPER_SUPER_MYSTERY_BOX
            : RVEventsManagerController.IsJackpotEvent ? StringID.UPGRADES_HELPER_SUPER_MYSTERY_BOX_AFTER_DRAGON_ACT_NOW
            : StringID.UPGRADES_HELPER_SUPER_MYSTERY_BOX_AFTER_DRAGON_NO_ACT;
    }

    private void SetUp(PowerupType type)
    {
        // Comes first because Record, used from the next line on, depends on it.
        this.type = contentChanger.powerupType = type;
        (powerupIcon.SpriteName, iconBG.Color) = (Record.iconName, toneOf(type));
        titleLabel.Text = Strings.Get(Record.GetName()).ToUpperInvariant();
        buyButton.initBuyButton(type);
        _hasInited = true;
    }

    /// <summary>
    /// The first matching arm wins, so the jackpot text has to stand before the plain mystery box
    /// arm.
    /// </summary>
    private string SecondLine() =>
        type switch
        {
            mysterybox when RVEventsManagerController.IsJackpotEvent => Strings.Get(StringID.UPGRADES_HELPER_MYSTERY_BOX_IN_BIGGERJACKPOT),
            mysterybox => Strings.Get(StringID.UPGRADES_HELPER_MYSTERY_BOX),
            supermysterybox => Strings.Get(SuperBoxPromise()),
            _ when MissionToSkip is { } mission => MissionsManager.Instance.GetMissionInfo(mission).ShortDescription,
            _ => Stock(Player.GetUpgradeAmount(type)),
        };

    private void OfferPrizeList()
    {
        _descButtonTitle?.Text = Strings.Get(StringID.UPGRADEBUTTONSINGLE_DESCBUTTONTITLE);
        if (IsBox)
        {
            contentChanger.descriptionButton?.Require<DescriptionButtonHelper>().type = type;
            return;
        }
        // Only boxes have a prize list to open. The reference is cleared along with the button, so
        // running InitSingle again on a skip row does not touch a discarded node.
        contentChanger.descriptionButton?.Discard();
        contentChanger.descriptionButton = null;
    }

    private void ShowTier()
    {
        var last = Record.numberOfTiers - 1;
        // Tier 0 is the first level, so with 7 tiers the last is 6. A player at tier 2 sees "LEVEL
        // 2/6", the duration at index 3 as the next level and the price at index 3. A stored tier
        // above 6 is cut to 6, which keeps the index in range and shows the row as full.
        var tier = Math.Min(Player.GetCurrentTier(type), last);
        descLabel.Text = Strings.Get(Record.description, Record.durations[tier]);
        levelLabel?.Text = $"LEVEL {tier}/{last}";
        nextTierLabel?.Text = tier < last ? $"Next level: {Record.durations[tier + 1]} seconds" : "It doesn't get any better!";
        if (tier < last)
            priceLabel.Text = $"{Record.getPrice(tier + 1):N0}";
        else
            ShowAsFull();
    }

    /// <summary>
    /// Nothing here brings the coin or the button back, so a row that is full stays so until it is
    /// built anew. A repeated call only sets the same values, as the cleared button is skipped.
    /// </summary>
    private void ShowAsFull()
    {
        priceLabel.Text = Strings.Get(StringID.UPGRADES_HELPER_FULL);
        _fullBG?.ActiveSelf = true;
        coin.Node.ActiveSelf = false;
        contentChanger.button?.Discard();
        contentChanger.button = null;
    }
}
