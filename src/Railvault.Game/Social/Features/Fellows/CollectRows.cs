/*
 * Turns the fellows' collect records into a list of rows on which rewards are claimed and fellows
 * are poked. ReloadList takes the records from SocialSystemManager, orders them with GCollectSort
 * and gives each to a new CollectHelperCrew through InitFellowCell. The cell keeps its record, and
 * Refresh derives everything it shows from that record. Both button handlers change the record
 * first, pass the fellow's id to ChangeData and then call Refresh, so the row follows without the
 * list being built again. For the same reason, a claimed row keeps its place until the next
 * ReloadList.
 */
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Social;

/// <summary>The collect list: rewards ready first, then the fellows nearest to their next one, and an invite row after them.</summary>
public sealed class CollectInfoHelper : Behaviour
{
    public required Template collectCrewTemplate { get; init; }
    public required Template inviteButton { get; init; }
    public required Stack grid { get; init; }
    public required Scroller scrollView { get; init; }

    /// <summary>
    /// Counts fellows only, without the invite row; it is 0 after a reload that found no records.
    /// </summary>
    public int listCount { get; private set; }

    public void ReloadList()
    {
        listCount = 0;
        grid.Node.DiscardChildren();
        var records = GCollectSort(SocialSystemManager.Instance.GetCollectInfos());
        // With no records the list stays cleared, and neither the invite row nor the new layout
        // below is reached.
        if (records.Count == 0)
            return;
        foreach (var (index, record) in records.Index())
        {
            var row = collectCrewTemplate.Instantiate(grid.Node);
            row.Name = $"{index:000}";
            row.Require<CollectHelperCrew>().InitFellowCell(record, dark: index % 2 == 0);
        }
        inviteButton.Instantiate(grid.Node).Name = inviteButton.Name;
        listCount = records.Count;
        grid.Arrange();
        scrollView.ResetToStart();
    }

    /// <summary>
    /// Those with a reward, the eight keys first and coins last; then those without, the ones below level 15 by level and then those
    /// collecting runs towards a pouch by their count, highest first.
    /// </summary>
    public static List<GCollect> GCollectSort(IEnumerable<GCollect> records)
    {
        // An award due outranks any progress, so a record with both stands in the first group
        // only. The sort is stable: equal records keep the order in which they came in.
        var (due, waiting) = (records.Where(r => r.awardList.Count > 0), records.Where(r => r.awardList.Count == 0));
        return
        [
            .. due.OrderByDescending(record =>
                record.awardList[0].awardT switch
                {
                    GCollect.AwardType.Coin => 0,
                    var type => (int)type,
                }
            ),
            .. waiting.OrderByDescending(record => record.CurrentMission <= 14 ? record.CurrentMission : record.gamesToCashIn - 1_000_000),
        ];
    }
}

/// <summary>One fellow on the collect list: the reward to collect, or how far the next one is; and the day's poke.</summary>
public sealed class CollectHelperCrew : Behaviour
{
    public const int CoinsMin = 50;

    /// <summary>Exclusive.</summary>
    public const int CoinsMax = 301;

    private static readonly Color CELL_BACKGROUND_COLOR_CLEAR = Color.Bytes(184, 215, 237, 127);
    private static readonly Color CELL_BACKGROUND_COLOR_DARK = Color.Bytes(120, 170, 206, 127);

    private FellowLongPress? press;

    public required Node collectButtonCoin { get; init; }
    public required Node collectButtonKey { get; init; }
    public required Label collectButtonGetKeyNum { get; init; }
    public required Node progressKey { get; init; }
    public required ProgressBar progressKeyBar { get; init; }
    public required Label collectProgressKeyNum { get; init; }
    public required Label collectProgressKeyText { get; init; }
    public required Node progressCoin { get; init; }
    public required ProgressBar progressCoinBar { get; init; }
    public required Label collectProgressCoinText { get; init; }
    public required Node coinPouch { get; init; }
    public required Node keyPouch { get; init; }
    public required Label friendName { get; init; }
    public required FellowFace friendPicture { get; init; }
    public required Sprite friendBackground { get; init; }
    public required Node pokeHelper { get; init; }
    public required HitArea area { get; init; }

    public GCollect? collectInfo { get; private set; }

    public void InitFellowCell(GCollect record, bool dark)
    {
        collectInfo = record;
        friendBackground.Color = dark ? CELL_BACKGROUND_COLOR_DARK : CELL_BACKGROUND_COLOR_CLEAR;
        friendName.Text = record.name ?? "";
        friendPicture.Show(record.profile, friendName.Text);
        // Made once per cell, even if InitFellowCell runs again. The lambda reads collectInfo when
        // it is called, so it answers for the record then shown.
        press ??= new FellowLongPress(this, area, friendBackground, () => collectInfo is { } info ? (info.userid, info.name ?? "") : null);
        Refresh();
    }

    public void Refresh()
    {
        if (collectInfo is not { } record)
        {
            Log.Info("CollectHelperCrew._collectInfo = null");
            return;
        }
        // All four groups go dark first, since each path below lights only the one it needs.
        collectButtonCoin.ActiveSelf = collectButtonKey.ActiveSelf = progressKey.ActiveSelf = progressCoin.ActiveSelf = false;
        // Only the first award is shown, the same one that GetRewardButtonClick takes; further
        // awards appear one at a time after each claim.
        if (record.awardList.FirstOrDefault() is { } award)
        {
            collectButtonCoin.ActiveSelf = award.awardT == GCollect.AwardType.Coin;
            collectButtonKey.ActiveSelf = !collectButtonCoin.ActiveSelf;
            collectButtonGetKeyNum.Text = award.amout.ToString(CultureInfo.InvariantCulture);
            pokeHelper.ActiveSelf = false;
            return;
        }
        var level = record.CurrentMission;
        if (level <= 14)
        {
            // The goal is the next multiple of five above the level: level 4 shows 4/5 for 3 keys,
            // level 5 shows 5/10 for 5 keys, and level 14 shows 14/15 for 8 keys. From level 15
            // on, runs are counted instead.
            var (keys, goal) = level switch
            {
                <= 4 => (3, 5),
                <= 9 => (5, 10),
                _ => (8, 15),
            };
            progressKey.ActiveSelf = true;
            collectProgressKeyNum.Text = keys.ToString(CultureInfo.InvariantCulture);
            collectProgressKeyText.Text = Progress(level, goal, StringID.SOCIAL_SYSTEM_AWARD_TEXT_LEVEL);
            // The cast keeps the fraction: 4/5 fills 0.8 of the bar, where integer division would
            // give 0.
            progressKeyBar.Value = (float)level / goal;
        }
        else
        {
            progressCoin.ActiveSelf = true;
            collectProgressCoinText.Text = Progress(
                record.gamesToCashIn,
                GCollect.RunsPerCoinAward,
                StringID.SOCIAL_SYSTEM_AWARD_TEXT_GAMECOUNT
            );
            progressCoinBar.Value = (float)record.gamesToCashIn / GCollect.RunsPerCoinAward;
        }
        pokeHelper.ActiveSelf = record.CanShowPoke(App.Now);
    }

    public void GetRewardButtonClick()
    {
        if (collectInfo is not { } record)
            return;
        if (record.awardList.Count == 0)
            Log.Info("it can raward but awardList = null");
        else
        {
            var award = record.awardList[0];
            // The award leaves the list before it is paid, so another click takes the next award
            // or finds none.
            record.awardList.RemoveAt(0);
            var player = PlayerInfo.Instance;
            if (award.awardT == GCollect.AwardType.Coin)
            {
                // The run count starts over with the claim, so if no award is left, Refresh shows
                // the coin bar empty for a fellow past level 14.
                record.gamesToCashIn = 0;
                SocialSystemManager.Instance.ChangeData(record.userid);
                // The amount is drawn at the moment of the claim, from 50 to 300 coins; the
                // award's own amount is not used for coins.
                var coins = App.Random.Range(CoinsMin, CoinsMax);
                player.amountOfCoins += coins;
                player.stats[Stat.CoinsFriends] += coins;
                Fly(coinPouch, coins);
            }
            else
            {
                SocialSystemManager.Instance.ChangeData(record.userid);
                player.amountOfKeys += award.amout;
                Fly(keyPouch, award.amout);
                SocialManager.instance.BeginSocialSystemSubmitFriendAward(record.userid, award.amout);
            }
        }
        PlayerInfo.Instance.SaveIfDirty();
        Refresh();
    }

    public void FriendsPoke()
    {
        if (collectInfo is not { } record)
        {
            Log.Info("---------------------null---------------");
            return;
        }
        SocialManager.instance.PokeFriend(GameServer.Wire(record.userid), "1", "1");
        PlayerInfo.Instance.stats[Stat.PokeFriend] += 1;
        // Stamped before Refresh, which passes the current time to CanShowPoke to decide whether
        // the poke button stays.
        record.lastPokeTime = App.Now;
        SocialSystemManager.Instance.ChangeData(record.userid);
        Refresh();
    }

    private static string Progress(int value, int goal, StringID unit) =>
        $"{value.ToString(CultureInfo.InvariantCulture)}/{goal.ToString(CultureInfo.InvariantCulture)} {Strings.Get(unit)}";

    private static void Fly(Node from, int amount)
    {
        // The reward is already credited by now, so without a screen controller only the floating
        // text is left out.
        if (UIScreenController.isInstanced)
            UIScreenController.Instance.SpawnCollectText(from.Position, $"+{amount.ToString(CultureInfo.InvariantCulture)}");
    }
}
