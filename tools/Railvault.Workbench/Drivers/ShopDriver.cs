using Railvault.Core;
using Railvault.Online;
using Railvault.Shop;

namespace Railvault.Workbench;

/// <summary>Sets the shop's offers up as the server would, and goes through its dialogs as a player does.</summary>
public static class ShopDriver
{
    // The server's numbers for what a gift package may hold.
    public const int Keys = 1,
        Boards = 2,
        Coins = 3,
        Boosters = 4,
        Headstarts = 5,
        Boxes = 6,
        SuperBoxes = 7;
    public const int MysteryCharacter = 8,
        MysteryBoard = 9,
        Guest = 10,
        Board = 11;

    /// <summary>
    /// A gift package in the server's form, on sale from two days ago until in two days. An award's value is an amount or a name.
    /// </summary>
    public static object Gift(int type, string title, params (int Type, object Value)[] awards) =>
        new
        {
            id = 7,
            type,
            title,
            giftSpriteName = title,
            discount = "1",
            showIcon = 1,
            starttime = App.Clock.GetUtcNow().AddDays(-2).ToUnixTimeSeconds(),
            endtime = App.Clock.GetUtcNow().AddDays(2).ToUnixTimeSeconds(),
            actlist = awards.Select(award => new
            {
                awardtype = award.Type,
                awardnum = award.Value as int? ?? 1,
                awardName = $"{award.Value}",
            }),
        };

    public static void OfferGifts(params object[] gifts) =>
        CustomizationDataManager.instance.LoadData(Json.Write(new { code = 0, data = gifts }));

    /// <summary>Starts a discount that ends at the second midnight from now.</summary>
    public static void StartDiscount(params (string Key, string Value)[] settings)
    {
        foreach (var (key, value) in settings.Append(("discount_end_time", DayFromNow(2))))
            OnlineSettings.instance.Override(key, value);
    }

    public static string DayFromNow(int days) => $"{App.Now.AddDays(days):yyyyMMdd}";

    extension(HeadlessApp app)
    {
        /// <summary>The row of a pack in the shop that is on top.</summary>
        public Node PackRow(string productId) =>
            app.Showing<Label>()
                .Select(label => label.Node.GetInParents<CoinButtonHelper>())
                .Last(row => row?.ProductId == productId)!
                .Node;

        /// <summary>Presses a row that is priced in Bramblets, and agrees in the payment panel.</summary>
        public void BuyWithBramblets(Node row)
        {
            app.Press(row);
            app.Press("BuyButton");
        }

        /// <summary>The digits that the number gate asks for.</summary>
        public IEnumerable<int> GateCode =>
            app.Screen<FamilyModePopup>().familyPasswardNumber.Text.Select(numeral => FamilyModePopup.Numerals.IndexOf(numeral));

        public void TapDigits(IEnumerable<int> digits)
        {
            foreach (var digit in digits)
                app.Press(app.Screen<FamilyModePopup>().numberButtonHelpers.First(button => button.number == digit).Node);
        }

        public void PassGate()
        {
            app.TapDigits(app.GateCode);
            app.Advance(0.5f);
        }
    }
}
