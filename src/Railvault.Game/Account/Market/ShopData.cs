namespace Railvault.Account;

/// <summary>
/// An exchange row of the market: the player gives <see cref="Data_count"/> of one thing for <see cref="Data_getcount"/> of another.
/// </summary>
public sealed record ShopData
{
    /// <summary>What a row that takes items pays out. Only the two currencies can be paid.</summary>
    public enum Data_CountType
    {
        coin,
        bramblet,
        hoverboard,
        scorebooster,
        headstart,
    }

    /// <summary>The kind of row. It names what the player gives, except for the two snacks, which are bought with Bramblets.</summary>
    public enum Data_GetCountType
    {
        coin,
        bramblet,
        hoverboard,
        scorebooster,
        headstart,
        prop1,
        prop2,
    }

    public const string Folder = "GameShop";

    public required string Data_name { get; init; }
    public required string Data_describe { get; init; }
    public Data_CountType Data_counttype { get; init; }
    public required int Data_count { get; init; }
    public required Data_GetCountType Data_getcounttype { get; init; }
    public required int Data_getcount { get; init; }

    /// <summary>The row's icon.</summary>
    public required string Date_sprite { get; init; }

    /// <summary>The icon of the price.</summary>
    public required string Date_countsprite { get; init; }

    public bool IsSnack => Received is Ware.Prop1 or Ware.Prop2;

    public Ware Paid =>
        Data_getcounttype switch
        {
            Data_GetCountType.coin => Ware.Coins,
            Data_GetCountType.hoverboard => Ware.Boards,
            Data_GetCountType.scorebooster => Ware.ScoreBoosters,
            Data_GetCountType.headstart => Ware.Headstarts,
            _ => Ware.Bramblets,
        };

    /// <summary>Null for a row that would pay nothing.</summary>
    public Ware? Received =>
        (Data_getcounttype, Data_counttype) switch
        {
            (Data_GetCountType.coin, _) => Ware.Bramblets,
            (Data_GetCountType.bramblet, _) => Ware.Coins,
            (Data_GetCountType.prop1, _) => Ware.Prop1,
            (Data_GetCountType.prop2, _) => Ware.Prop2,
            (_, Data_CountType.coin) => Ware.Coins,
            (_, Data_CountType.bramblet) => Ware.Bramblets,
            _ => null,
        };
}
