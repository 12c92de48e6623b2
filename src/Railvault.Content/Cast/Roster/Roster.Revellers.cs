using static Railvault.Content.Cast.Dyes;

namespace Railvault.Content.Cast;

internal static partial class Roster
{
    /// <summary>Those who come with the holidays, and figures of legend.</summary>
    // csharpier-ignore
    public static CastMember[] Revellers() =>
    [
        new("zombieremy", Remy with { Skin = 0xB0DC9C, Hair = 0xB8483A, Iris = Yellow, Mouth = Mouth.Gappy, Lids = 0.3f, Brows = 1, Freckles = false }, Manner.Spooky,
            [Hair.Short(Fringe.Parted), Hair.Pigtails(Lilac, leftOnly: true), Trinkets.Goggles(Slate, Paint.Gloss(Lime)), Trinkets.Stitches(1.35f, -1.05f),
                Tops.Jacket(0x4A8A8A, Lilac, Night, Sleeves.Short), Tops.Scarf(Lilac), Backs.Shield(Slate, Outline.Bolt(0.7f)), Bottoms.Petals(0x4A8A8A, Slate, 0.6f, 1.6f),
                Bottoms.Shorts(Plum), Shoes.Trainers(Slate, Lime)]),
        new("zombieboy", new(0xB8DCF0, Raven, 0xE04A6A, Mouth.Fangs) { Physique = Physique.Small, NoseSize = 0.7f, EyeSize = 1.05f }, Manner.Spooky,
            [Hair.Sleek(Fringe.None), Hair.Braid(Red), Hats.Charmed(Red), Tops.Shirt(Navy, Mint, Sleeves.Wide), Tops.Emblem(Outline.RoundedRectangle(1.2f, 1.1f, 0.2f), Gold),
                Tops.Garland(Paint.Gloss(Red), size: 0.24f, droop: 0.3f), Bottoms.Skirt(Navy, Mint, 1.4f, 1.9f), Bottoms.Trousers(White), Shoes.Flats(Night, White)]),
        new("halloweenCharacter01", new(0xF4F0FA, Plum, Orange, Mouth.Smile) { Physique = Physique.Slim, NoseSize = 0, Ears = EarShape.None }, Manner.Spooky,
            [Hoods.Pumpkin(), Trinkets.SkullPaint(), Tops.Shirt(Night, Violet, gloves: White), Tops.Ribs(), Tops.BowTie(Green), Bottoms.Trousers(Night, White, 0.85f),
                Shoes.Trainers(Violet, Lime)],
            [Hoods.Plain(Red, Night), Trinkets.Horns(Yellow), Trinkets.SkullPaint(), Tops.Jacket(Night, Red, Red, gloves: White), Backs.BatWings(Red, Night), Backs.ThinTail(Red, Yellow),
                Bottoms.Trousers(Red, width: 0.9f), Shoes.CurlyToes(Night, Yellow)]),
        new("elfmarlow", Marlow with { Ears = EarShape.Pointed, Mouth = Mouth.Laugh }, Manner.Bouncy,
            [Hair.Sleek(), Hair.Braids(Red), Hats.Stocking(Green, Red, Gold, droop: -0.5f), Tops.Shirt(Green, White), Tops.Yoke(Red, White), Tops.Belt(Night), Backs.Gift(Blue, Yellow),
                Bottoms.Petals(Green, Red, 0.9f, 1.9f), Bottoms.Legs(Green, White, Red), Shoes.CurlyToes(Red, Gold)]) { Prop = MenuProps.CandyCane },
        new("newYear01", new(Fair, Raven, 0x6A3A1A) { Lashes = true, Physique = Physique.Small, NoseSize = 0.8f }, Manner.Bouncy,
            [Hair.Sleek(Fringe.Blunt), Hair.Loops(Red), Tops.Shirt(Red, White), Tops.Wrap(Gold), Tops.Garland(White, size: 0.4f), Backs.LanternPole(), Bottoms.Skirt(Red, White, 0.5f, 1.7f),
                Bottoms.Trousers(Pink, Gold, 1.2f), Shoes.Flats(Red, White)]) { Prop = MenuProps.HobbyHorse },
        new("newYear02", Remy, Manner.Bouncy,
            [Hair.Short(), Hair.Pigtails(Gold), Hats.Fortune(Red), Tops.Shirt(Yellow, Red, Sleeves.Wide), Tops.Waistcoat(Red, Gold), Backs.Drum(Red),
                Bottoms.Trousers(Wine, Gold, 1.2f), Shoes.Flats(Night, White)]) { Prop = MenuProps.Lantern },
        new("monkeyking", new(0xFFD0A8, 0xD8842A, 0xF0A020, Mouth.Teeth) { Ears = EarShape.Wide, Brows = -0.7f, NoseSize = 0.8f, Physique = Physique.Slim }, Manner.Fierce,
            [Hair.Furry(), Trinkets.Diadem(Outline.Heart(0.4f), Gold), Tops.Shirt(Yellow, Red, gloves: 0xD8842A), Tops.Kerchief(Blue), Backs.Staff(Red), Backs.ThinTail(0xD8842A, Cream),
                Bottoms.Petals(Orange, Night, 0.9f, 1.7f), Bottoms.Trousers(Red, width: 1.2f), Shoes.Boots(Night, Gold)],
            [Hair.Furry(), Trinkets.Diadem(Outline.Star(0.6f, 0.4f, 6), Red), Trinkets.Streamers(Red), Tops.Shirt(Gold, Red, sleeve: Red, gloves: 0xD8842A), Tops.Core(Red, Mint),
                Tops.Shoulders(Gold, 1.3f), Backs.Cape(Red, Gold), Bottoms.Petals(Gold, Red, 1.2f, 1.9f), Bottoms.Trousers(Wine), Shoes.CurlyToes(Night, Gold)]),
        new("naZha", new(Peach, Raven, 0x9A3A1A, Mouth.Smirk) { Physique = Physique.Small, Brows = -0.8f, Lids = 0.1f }, Manner.Fierce,
            [Hair.Sleek(Fringe.Parted), Hair.Buns(Red, 1, pitch: 52), Tops.Shirt(Red, Gold, Sleeves.None), Tops.Yoke(Blossom, Pink), Backs.FloatingSash(Red),
                Bottoms.Petals(Green, Blossom, 1), Bottoms.Trousers(White, Gold, 1.2f), Shoes.Skates(Red, Paint.Unlit(Orange))]) { Prop = MenuProps.GoldenRing },
        new("lionMan", new(Honey, Raven, 0x5A3018) { Physique = Physique.Sturdy }, Manner.Prancing,
            [Hoods.Lion(Red, White), Tops.Shirt(Yellow, Red), Tops.Belt(Red), Backs.Cape(Orange, White, 3.4f), Bottoms.Ruffles(Red, White, 1, 1.8f),
                Bottoms.Trousers(Red, White, 1.35f), Shoes.Paws(Yellow, White)]),
        new("nationalDayCharacter01", new(Peach, Raven, 0x5A3018, Mouth.Smile) { Physique = Physique.Round, NoseSize = 0.8f }, Manner.Friendly,
            [Hoods.Panda(), Tops.Shirt(White, Night, sleeve: Night, gloves: Night), Tops.Kerchief(Red), Backs.Club(Green, Lime, 0.4f), Backs.Bobtail(White), Bottoms.Trousers(Night),
                Shoes.Paws(Night, Blossom)]),
        new("summerHolidayCharacter01", new(Amber, 0xF08A30, 0x2A9AD8, Mouth.Gappy) { Physique = Physique.Small, Freckles = true }, Manner.Bouncy,
            [Hair.Spiky(1.8f), Trinkets.Snorkel(Teal), Tops.Shirt(White, Blue, Sleeves.None), Tops.Stripes(Blue), Bottoms.Float(Yellow), Bottoms.Shorts(Red), Shoes.Flippers(Teal)]),
    ];
}
