namespace Railvault.Server.Events;

/// <summary>What the shop is told about paying, and the gift packages of the week.</summary>
internal static class Offers
{
    private const int PlainPackage = 0;
    private const int FreePackage = 2;
    private const int SmallPackage = 4;
    private const int PreviewPackage = 11;

    /// <summary>Of a package that the front screen greets the player with, once a launch.</summary>
    private const int OnArrival = 1;

    private enum Award
    {
        Keys = 1,
        Boards = 2,
        Coins = 3,
        Headstarts = 5,
        MysteryCharacter = 8,
        MysteryBoard = 9,
        Character = 10,
    }

    private const string ConfirmSwitch = "confirmType";
    private const int PlainConfirmation = 1;
    private const int PaymentChooser = 2;

    /// <summary>Text message, Alipay and WeChat, which the chooser offers.</summary>
    private static readonly int[] PaymentMethods = [0, 31, 79];

    /// <summary>
    /// A short balance opens the plain confirmation, and nothing else asks twice; the owner's override "confirmType=2" makes the
    /// confirmation the chooser of a payment method.
    /// </summary>
    public static object PaymentSettings(string dataFolder)
    {
        var chooser = SettingOverrides.Read(dataFolder).LastOrDefault(setting => setting.Key == ConfirmSwitch).Value == $"{PaymentChooser}";
        return new
        {
            coinEmpty = 1,
            gameover = 2,
            confirmType = chooser ? PaymentChooser : PlainConfirmation,
            discount = "1",
            saleProducts = 0,
            revive = 0,
            payType = chooser ? PaymentMethods : [],
        };
    }

    /// <summary>
    /// The week's packages. Every week a parcel holds a character and a board that the player lacks, chosen by the game among those
    /// that are not on offer, or coins where none is left; in every other week the front screen greets the player with the packages.
    /// </summary>
    public static object[] Gifts(DateOnly today)
    {
        var week = Week.Of(today);
        var guest = Item(Award.Character, 1, week.Pick(Limited.Characters));
        var popType = IsGreetingWeek(week) ? OnArrival : 0;
        return
        [
            Gift(
                week,
                PlainPackage,
                "Conductor's Crate",
                popType,
                Item(Award.Coins, 12000),
                Item(Award.Keys, 8),
                Item(Award.Headstarts, 3)
            ),
            Gift(week, FreePackage, "Weekly Picnic", 0, Item(Award.Coins, 500), Item(Award.Boards, 2)),
            Gift(
                week,
                SmallPackage,
                "Mystery Parcel",
                0,
                Item(Award.MysteryCharacter, 1),
                Item(Award.MysteryBoard, 1),
                Item(Award.Coins, 2000)
            ),
            // The front screen's showcase presents the last package, and no shop row sells this type.
            Gift(
                week,
                PreviewPackage,
                "Guest Star Bundle",
                0,
                guest,
                Item(Award.Coins, 10000),
                Item(Award.Keys, 10),
                Item(Award.Boards, 10)
            ),
        ];
    }

    public static bool IsGreetingWeek(Week week) => week.Number % 2 == 1;

    private static object Item(Award award, int amount, string name = "") =>
        new
        {
            awardtype = (int)award,
            awardnum = amount,
            awardName = name,
        };

    private static object Gift(Week week, int type, string title, int popType, params object[] items) =>
        new
        {
            id = week.Number,
            title,
            type,
            popType,
            payType = 0,
            discount = "1",
            showIcon = type == PreviewPackage ? 1 : 0,
            giftSpriteName = title,
            giftBgSpriteName = "",
            starttime = UnixSeconds(week.Monday),
            endtime = UnixSeconds(week.NextMonday) - 1,
            discountText = "",
            discountTextColor = "",
            discountSpriteColor = "",
            actlist = items,
        };

    private static long UnixSeconds(DateOnly day) => new DateTimeOffset(day, TimeOnly.MinValue, ServerCalendar.Offset).ToUnixTimeSeconds();
}
