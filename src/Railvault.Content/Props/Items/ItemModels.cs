/*
 * Supplies the models of currency, boosters, boxes, trophies and tokens that menus show. Most
 * shapes are turned into Props once, when the class is first used, and the public methods then
 * create a node from the stored Prop on each call. Cans, trophies and tokens are looked up in
 * frozen tables that Shelf builds from an enum value and its shape. A new kind of item needs an
 * entry in its table before it can be asked for.
 */
using Railvault.Catalog;
using Railvault.Goals;

namespace Railvault.Content.Props;

/// <summary>
/// Each grade is a key of Cans, so a new one needs a shape there, or Can throws for it.
/// </summary>
public enum CanGrade
{
    Bronze,
    Silver,
    Gold,
}

/// <summary>
/// The things that menus and celebrations show, each as a new detached node. All are about <see cref="Size"/> across, centred on their
/// origin, and face -z, which is the viewer of a menu.
/// </summary>
public static class ItemModels
{
    public const float Size = 9;

    /// <summary>
    /// Must stay above Cans: static fields are set in the order they are written, and Cans reads
    /// this one while it is being built.
    /// </summary>
    private static readonly Paint Bronze = 0xE08848;

    /// <summary>
    /// The Prop is kept and shared, and only Create makes a node, so callers may move or change
    /// what they get without touching each other's.
    /// </summary>
    private static readonly Prop CoinHeap = Prop.Trinket("coins", Currency.CoinHeap);
    private static readonly Prop Medal = Prop.Trinket("medal", Keepsakes.StarMedal);
    private static readonly Prop Berry = Prop.Trinket("bramblet", Currency.Berry);
    private static readonly Prop Booster = Prop.Trinket("score booster", b => PowerUps.Star(b, Paints.Cyan, "+", Paints.White));
    private static readonly Prop ShortHeadstart = Prop.Trinket("headstart", b => PowerUps.Headstart(b, Paints.Red));
    private static readonly Prop LongHeadstart = Prop.Trinket("mega headstart", b => PowerUps.Headstart(b, Paints.Violet));
    private static readonly (Prop Box, Prop Lid) PlainBox = PartsOf(GiftBox.Plain);
    private static readonly (Prop Box, Prop Lid) SuperBox = PartsOf(GiftBox.Super);

    private static readonly FrozenDictionary<CanGrade, Prop> Cans = Shelf<CanGrade>(
        new()
        {
            [CanGrade.Bronze] = TrophyShapes.Can(Paint.Gloss(Bronze)),
            [CanGrade.Silver] = TrophyShapes.Can(Paints.Chrome),
            [CanGrade.Gold] = TrophyShapes.Can(Paints.Gold),
        }
    );

    private static readonly FrozenDictionary<Trophies.Trophy, Prop> TrophyProps = Shelf<Trophies.Trophy>(
        new()
        {
            [Trophies.Trophy.diamond] = TrophyShapes.Gemstone,
            [Trophies.Trophy.goldbar] = TrophyShapes.GoldBar,
            [Trophies.Trophy.goldChainClock] = TrophyShapes.PocketWatch,
            [Trophies.Trophy.goldChainDollar] = TrophyShapes.DollarChain,
            [Trophies.Trophy.goldSkull] = TrophyShapes.Skull,
            [Trophies.Trophy.headphones] = TrophyShapes.Headphones,
            [Trophies.Trophy.lpBlack] = TrophyShapes.Record,
            [Trophies.Trophy.tapeBlack] = TrophyShapes.Cassette,
        }
    );

    /// <summary>
    /// Only these characters have a token of their own, and Token gives the medal for the rest.
    /// </summary>
    private static readonly FrozenDictionary<Characters.CharacterType, Prop> Tokens = Shelf<Characters.CharacterType>(
        new()
        {
            [Characters.CharacterType.marlow] = TokenShapes.Hat,
            [Characters.CharacterType.tango] = TokenShapes.Radio,
            [Characters.CharacterType.rocco] = TokenShapes.Guitar,
            [Characters.CharacterType.zephyr] = TokenShapes.Saucer,
        }
    );

    /// <summary>
    /// Lists just the characters in Tokens, not those who fall back to the medal. The order is that
    /// of a frozen dictionary and should not be relied on.
    /// </summary>
    public static IEnumerable<Characters.CharacterType> TokenOwners => Tokens.Keys;

    public static Node Coins() => CoinHeap.Create();

    /// <summary>
    /// Uses the model of the key pickup and so has no Prop here.
    /// </summary>
    public static Node Key() => PropModels.Pickup(PickupLook.Key);

    public static Node Bramblet() => Berry.Create();

    public static Node ScoreBooster() => Booster.Create();

    public static Node Headstart(bool mega) => (mega ? LongHeadstart : ShortHeadstart).Create();

    /// <summary>A box with the child "lid", which can be lifted off.</summary>
    public static Node MysteryBox(bool super)
    {
        var (box, lid) = super ? SuperBox : PlainBox;
        // The lid becomes a child of the box, raised to the height of its rim, so it moves with
        // the box until it is lifted.
        return box.Create().Add(lid.Create().At(0, GiftBox.Rim));
    }

    public static Node Can(CanGrade grade) => Cans[grade].Create();

    /// <summary>
    /// A trophy that is not in the table makes the indexer throw; unlike Token, there is no
    /// fallback.
    /// </summary>
    public static Node Trophy(Trophies.Trophy trophy) => TrophyProps[trophy].Create();

    /// <summary>A character who has no token of his own gets the railway's medal.</summary>
    public static Node Token(Characters.CharacterType owner) => Tokens.GetValueOrDefault(owner)?.Create() ?? Medal.Create();

    /// <summary>
    /// Two Props instead of one, because a lid merged into the box could not be moved by itself.
    /// </summary>
    private static (Prop, Prop) PartsOf(GiftBox box) => (Prop.Trinket("box", box.Box), Prop.Trinket("lid", box.Lid));

    /// <summary>
    /// Each Prop takes its name from its key, so CanGrade.Gold gives a Prop named "Gold". Renaming
    /// an enum member therefore renames the Prop as well.
    /// </summary>
    private static FrozenDictionary<T, Prop> Shelf<T>(Dictionary<T, Shape> shapes)
        where T : Enum => shapes.ToFrozenDictionary(entry => entry.Key, entry => Prop.Trinket(entry.Key.ToString(), entry.Value));
}
