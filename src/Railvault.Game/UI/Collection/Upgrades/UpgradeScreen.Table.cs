/*
 * Builds the shop's list from templates and keeps its mission skips current. FillTable empties the
 * table, then adds offers, boosts and power-ups as the screen's flags allow, and arranges the
 * result. Rows take their place from a number drawn from numberOfObjects, except the skip rows,
 * whose numbers are reserved in one block. That lets mission events remove or rebuild skip rows
 * alone, through skipMissions, without refilling the list.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Shop;
using static Railvault.Catalog.PowerupType;

namespace Railvault.UI.Collection;

// The rows. Each is named with a running number, so one that is made again returns to its place.
public sealed partial class UpgradeScreen
{
    // csharpier-ignore-start
    private static readonly ImmutableArray<PowerupType> powerupSingleUse =
        [hoverboard, hoverboard125, supermysterybox, mysterybox, scorebooster, headstart2000];
    /// <summary>
    /// Holds the same types as powerupSingleUse, with the boxes moved ahead of the boards.
    /// </summary>
    private static readonly ImmutableArray<PowerupType> powerupSingleUseBiggerJackpot =
        [supermysterybox, mysterybox, hoverboard, hoverboard125, scorebooster, headstart2000];
    /// <summary>
    /// A type's position here is its mission's index, both in skipMissions and in the calls to
    /// MissionsManager.
    /// </summary>
    private static readonly ImmutableArray<PowerupType> powerupSkipMission = [skipmission1, skipmission2, skipmission3];
    private static readonly ImmutableArray<PowerupType> powerupPermanent = [jetpack, supersneakers, coinmagnet, doubleMultiplier];
    // csharpier-ignore-end

    private readonly UpgradeHelper?[] skipMissions = new UpgradeHelper?[powerupSkipMission.Length];
    private int firstSkipMissionNumber;
    /// <summary>
    /// The next free row number.
    /// </summary>
    private int numberOfObjects;

    public required Template listTitleComponent { get; init; }
    public required Template singleUseTemplate { get; init; }
    public required Template permanentTemplate { get; init; }
    public required Template doubleCoinsTemplate { get; init; }

    // A row without a template is left out.
    public Template? thanksGiftTemplate { get; init; }
    public Template? bundleTemplate { get; init; }
    public Template? restoreUnlockTemplate { get; init; }
    public Template? restoreTemplate { get; init; }
    public Template? coinPackTemplate { get; init; }

    /// <summary>
    /// Holds the rows made by MakeBuyable; titles, offers and coin packs are not in it.
    /// </summary>
    public List<UpgradeHelper> cachedUpgradeHelpers { get; } = [];

    private bool ListsBoosts => DrawAll || !DrawPermanentLable;
    private bool ListsPowerups => DrawAll || DrawPermanentLable;

    public void FillTable()
    {
        _table.Node.DiscardChildren();
        cachedUpgradeHelpers.Clear();
        // The old rows have just been discarded. Left in place, they would be discarded a second
        // time by RebuildSkipRows.
        Array.Clear(skipMissions);

        numberOfObjects = 1;
        AddOffers();
        if (ListsBoosts)
            AddBoosts();
        if (ListsPowerups)
            AddPowerups();
        _table.Arrange();
    }

    /// <summary>
    /// Takes the next free number, so when it is added after a purchase the row sorts to the end,
    /// where CenterOnRestoreDataButton scrolls.
    /// </summary>
    public void InitRestoreButton() => AddRow(restoreTemplate);

    public void OnMissionComplete(string msg)
    {
        // Checks each mission's state and ignores the message. A row that is already gone is
        // passed over by RemoveSkipRow.
        for (var mission = 0; mission < skipMissions.Length; mission++)
        {
            if (MissionsManager.Instance.GetMissionInfo(mission).complete)
                RemoveSkipRow(mission);
        }
    }

    public void OnMissionSetComplete()
    {
        // Without the boosts section no numbers were reserved for skips, so there is no place to
        // put them.
        if (ListsBoosts)
            RebuildSkipRows();
    }

    /// <summary>
    /// Sets up the existing rows again, which renews their mission text and remembered set. Rows
    /// that were removed are not brought back.
    /// </summary>
    public void RefreshSkipMissions()
    {
        foreach (var (mission, row) in skipMissions.Index())
            row?.InitSingle(powerupSkipMission[mission]);
    }

    private void AddOffers()
    {
        if (ThanksGiftButton.IsOnOffer)
            AddRow(thanksGiftTemplate)?.Require<ThanksGiftButton>().successCallBack = OnBuyCustomizationSuccess;
        if (Player.lastPurchasedBundle != InAppData.BundleTier.BundleTier3)
            AddRow(bundleTemplate);
    }

    private void AddBoosts()
    {
        AddDoubleCoins();
        if (!Player.HasUnlockedRestore)
            AddRow(restoreUnlockTemplate)?.Require<UnlockRestorePurchasesButton>().eventSuccessfulCallback += OnBuyCustomizationSuccess;
        AddTitle(StringID.UPGRADE_SCREEN_SINGLE_USE);
        AddSingleUseRows();

        // Three numbers are set aside even if some missions are complete. If the next free number
        // is 9, the skips own 9 to 11 and the following row gets 12, so a skip made later still
        // fits in its place.
        firstSkipMissionNumber = numberOfObjects;
        numberOfObjects += skipMissions.Length;
        RebuildSkipRows();
        if (Player.HasUnlockedRestore)
            InitRestoreButton();
    }

    // Where coins cannot buy boards, the first coin packs stand in the boards' places.
    private void AddSingleUseRows()
    {
        var (settings, packs) = (OnlineSettings.instance, 0);
        foreach (var type in RVEventsManagerController.IsJackpotEvent ? powerupSingleUseBiggerJackpot : powerupSingleUse)
        {
            // With coin purchase off, the two boards become packs 0 and 1. With it on, hoverboard
            // gets a normal row and hoverboard125 is dropped by the branch below, which also
            // leaves out the super box while its setting is off.
            if (type is hoverboard or hoverboard125 && !settings.IsHoverboardCoinBuyOn)
                AddCoinPack(packs++);
            else if (type != hoverboard125 && (type != supermysterybox || settings.IsFacebookCharacterOn))
                MakeBuyable(type, permanent: false, numberOfObjects++);
        }
    }

    private void AddPowerups()
    {
        if (DrawPermanentPopup)
            AddDoubleCoins();
        AddTitle(StringID.UPGRADES_TITLE);
        foreach (var type in powerupPermanent)
            MakeBuyable(type, permanent: true, numberOfObjects++);
    }

    private void AddDoubleCoins() => AddRow(doubleCoinsTemplate)?.Require<DoubleCoinUpgradeHelper>().Init();

    private void AddCoinPack(int index) =>
        AddRow(coinPackTemplate)?.Require<CoinButtonHelper>().Init(index, InAppData.inAppTiersAndInAppTiersDiscountWithKeys[index]);

    private void AddTitle(StringID text) =>
        AddRow(listTitleComponent)?.Require<ListTitleComponentHelper>().Setup(Strings.Get(text), Color.White);

    private void RebuildSkipRows()
    {
        foreach (var (mission, type) in powerupSkipMission.Index())
        {
            // Removing first keeps a repeated rebuild from leaving two rows for one mission.
            RemoveSkipRow(mission);
            if (!MissionsManager.Instance.GetMissionInfo(mission).complete)
                skipMissions[mission] = MakeBuyable(type, permanent: false, firstSkipMissionNumber + mission);
        }
    }

    private void RemoveSkipRow(int mission)
    {
        if (skipMissions[mission] is not { } row)
            return;
        // The slot, the cached list and the node are cleared together, so neither collection keeps
        // a discarded row.
        skipMissions[mission] = null;
        cachedUpgradeHelpers.Remove(row);
        row.Node.Discard();
    }

    private UpgradeHelper MakeBuyable(PowerupType type, bool permanent, int number)
    {
        var row = AddRow(permanent ? permanentTemplate : singleUseTemplate, number).Require<UpgradeHelper>();
        if (permanent)
            row.InitPermanent(type);
        else
            row.InitSingle(type);
        cachedUpgradeHelpers.Add(row);
        // The index equals the row number, which IsLastElementOpen compares with IndexExpanded. A
        // rebuilt skip row therefore keeps the index of the one it replaces.
        if (row.contentChanger.tableElement is { } element)
            (element.Index, element.Parrent) = (number, this);
        return row;
    }

    /// <summary>
    /// A missing template uses up no number, since the increment runs only in the second branch.
    /// </summary>
    private Node? AddRow(Template? template) => template is null ? null : AddRow(template, numberOfObjects++);

    private Node AddRow(Template template, int number)
    {
        var row = template.Instantiate(_table.Node);
        // Padding makes the order by name match the order by number: "009" sorts before "010",
        // while a bare "10" would sort before "9". Three digits cover numbers up to 999.
        row.Name = $"{number:000}";
        return row;
    }
}
