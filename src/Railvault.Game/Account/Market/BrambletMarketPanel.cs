/*
 * Fills the market's two pages with rows and carries out the exchanges on the device. OnShow
 * builds the rows, and Update then keeps the balances and the look of the buy buttons current by
 * reading the profile anew. A press on a buy button goes through Exchange, which checks the price
 * and opens a confirmation, and on to Trade, which checks again, books both sides and ends in
 * CloseTrade. Moves to and from the account end in CloseTrade as well.
 */
using Railvault.Presentation;
using Railvault.Profile;

namespace Railvault.Account;

/// <summary>
/// The market: one page exchanges coins, Bramblets and items on the device, the other moves Bramblets to and from the account.
/// </summary>
public partial class BrambletMarketPanel : BasePanel
{
    public const string ExchangeRowPath = "Market/Shop/Gird";
    public const string SubmissionRowPath = "Market/Prop/Gird";

    private static SoundKey TradeSound => SoundKeys.UiPurchase;

    /// <summary>
    /// Needs an entry for each ware that ShopData.Paid can return, as Exchange looks it up without
    /// a fallback. Keys and the two props are never a price.
    /// </summary>
    private static readonly FrozenDictionary<Ware, string> Shortages = new Dictionary<Ware, string>
    {
        [Ware.Coins] = "你的金币不够!",
        [Ware.Bramblets] = "你的棘莓币不够!",
        [Ware.Boards] = "你的滑板不够!",
        [Ware.ScoreBoosters] = "你的得分倍增不够!",
        [Ware.Headstarts] = "你的超级喷射起跑不够!",
    }.ToFrozenDictionary();

    /// <summary>The units of a ware in a sentence, as in "你获得了50个棘莓币！".</summary>
    private static readonly FrozenDictionary<Ware, string> Units = new Dictionary<Ware, string>
    {
        [Ware.Coins] = "个金币",
        [Ware.Keys] = "个钥匙",
        [Ware.Bramblets] = "个棘莓币",
        [Ware.Boards] = "个滑板",
        [Ware.ScoreBoosters] = "个得分倍增",
        [Ware.Headstarts] = "个超级喷射起跑",
        [Ware.Prop1] = "个dode",
        [Ware.Prop2] = "个vad",
    }.ToFrozenDictionary();

    /// <summary>The buy buttons of the rows on sale, greyed while their price is more than the player has.</summary>
    private readonly List<(Button Button, ShopData Data)> prices = [];

    /// <summary>
    /// Decides whether snack rows can be bought; where it is false they are still listed, last and
    /// with a dead button.
    /// </summary>
    protected virtual bool SellsSnacks => false;

    /// <summary>
    /// Looked up once and then kept, because Update reads these labels each time it runs.
    /// </summary>
    private Label CoinText => field ??= Child<Label>("CoinText");
    private Label BrambletText => field ??= Child<Label>("BrambletText");
    private Label OnlineBrambletText => field ??= Child<Label>("OnlineBrambletText");

    public override void OnShow(object[] args)
    {
        Bind("CloseButton", OnBackKey);
        BindTab("Tab/Toggle", "Tab/Shop");
        BindTab("Tab/Toggle_Prop", "Tab/Prop");
        // What cannot be bought here goes last.
        foreach (var row in ResManager.LoadResAll<ShopData>(ShopData.Folder).OrderBy(row => !IsOnSale(row)))
            Generate(row);
        // Both rows and price list have to exist before Update, which fills in balances and greys
        // buttons without waiting for its next turn.
        GirdUpdate();
        Update();
    }

    public void Generate(ShopData data)
    {
        var row = AddRow(ExchangeRowPath, "Tab/Shop/Content", data.Data_name, data.Data_describe, data.Date_sprite);
        row.Part<Sprite>("BuyButton/BuyImage").SpriteName = data.Date_countsprite;
        row.Part<Label>("BuyButton/BuyText").SetNumber(data.Data_count);
        var button = row.Part<Button>("BuyButton");
        // Interactable is settled here for good, whereas a price out of reach only changes the
        // button's look in Update, so that a press can still tell the player what is short.
        button.Interactable = IsOnSale(data);
        button.Clicked += () => Exchange(data, row);
        if (button.Interactable)
            prices.Add((button, data));
    }

    protected override void Update()
    {
        foreach (var (button, data) in prices)
            button.LooksUnavailable = PlayerInfo.Instance.AmountOf(data.Paid) < data.Data_count;
        CoinText.SetNumber(PlayerInfo.Instance.amountOfCoins);
        BrambletText.SetNumber(PlayerInfo.Instance.amountOfBramblets);
        OnlineBrambletText.SetNumber(MyGameInfo.coin);
    }

    private bool IsOnSale(ShopData data) => SellsSnacks || !data.IsSnack;

    private void BindTab(string toggle, string pagePath)
    {
        var page = Child(pagePath);
        // Acts on a change only; which page shows first is up to the template.
        Child<Toggle>(toggle).Changed += isOn => page.ActiveSelf = isOn;
    }

    /// <summary>
    /// The template must hold the parts NameText, DescribeText and Icon; the caller fills in
    /// whatever else its kind of row has.
    /// </summary>
    private Node AddRow(string template, string list, string name, string description, string icon)
    {
        var row = App.Resources.Load<Template>(template)!.Instantiate(Child(list));
        row.Name = row.Part<Label>("NameText").Text = name;
        row.Part<Label>("DescribeText").Text = description;
        row.Part<Sprite>("Icon").SpriteName = icon;
        return row;
    }

    // A trade is asked for first, and then says what it brought.
    private static void Exchange(ShopData data, Node row)
    {
        if (PlayerInfo.Instance.AmountOf(data.Paid) < data.Data_count)
            Tip.Show(Shortages[data.Paid]);
        else if (data.Received is not null)
            PanelManager.Open<TradeConfirmPanel>(PanelManager.UIstyle.Default, data, (Action)(() => Trade(data, row)));
        else
            Buzz();
    }

    private static void Trade(ShopData data, Node row)
    {
        var player = PlayerInfo.Instance;
        // The balance is tested again because it may have changed while the confirmation was open.
        if (player.AmountOf(data.Paid) < data.Data_count || data.Received is not { } received)
            return;
        // Price and gain are both booked before CloseTrade asks for a save. A row that takes 100
        // coins for 5 Bramblets adds -100 to the one and 5 to the other.
        player.Add(data.Paid, -data.Data_count);
        player.Add(received, data.Data_getcount);
        Tween.Pop(row.Part("Icon"));
        CloseTrade();
        Tip.Show($"你获得了{data.Data_getcount}{Units[received]}！");
    }

    private static void CloseTrade()
    {
        PlayerInfo.Instance.SaveIfDirty();
        AudioMixer.Instance.PlayOnce(TradeSound);
    }
}
