/*
 * Models a gift box in three given paints, as a body and a lid that can be drawn together or
 * apart. `Closed` draws `Box` and then puts `Lid` at `Rim`. `Lid` is modelled with its seat at y =
 * 0, so a caller drawing it alone must place it. `Plain` and `Super` are ready-made colourings.
 */
namespace Railvault.Content.Props;

/// <summary>A mystery box: a parcel with a question mark on each side and a bow on its lid. Closed, it is centred on the origin.</summary>
internal sealed record GiftBox(Paint Paper, Paint Ribbon, Paint Mark)
{
    /// <summary>The height at which the lid sits on the box.</summary>
    public const float Rim = 1.4f;

    private const float Side = 6;
    private const float Bottom = -3.8f;

    /// <summary>
    /// Static initialisers run in textual order, so these two colours must stay above `Plain` and
    /// `Super`, which would otherwise read unset values.
    /// </summary>
    private static readonly Paint Azure = 0x2F9CF8;
    private static readonly Paint Purple = 0x8A48E8;

    public static GiftBox Plain { get; } = new(Paint.Gloss(Azure), Paint.Gloss(Paints.Amber), Paints.White);

    public static GiftBox Super { get; } = new(Paint.Gloss(Purple), Paints.Gold, Paints.White);

    public void Closed(MeshBuilder b)
    {
        Box(b);
        b.Put(Lid, 0, Rim, 0);
    }

    public void Box(MeshBuilder b)
    {
        b.RoundedBox(new(0, (Rim + Bottom) / 2, 0), new(Side, Rim - Bottom, Side), 0.5f, Paper);
        // A bright floor just above the body's top, which the lid covers when the box is closed.
        b.Floor(new(0, Rim + 0.02f, 0), Side - 1, Side - 1, Paints.Lamplight);
        foreach (var _ in b.Around(4))
        {
            // The ribbon reaches 3.2 on both axes, 0.2 beyond the paper. Each quarter turn adds
            // one corner and one question mark.
            b.RoundedBox(new(Side / 2 - 0.3f, (Rim + Bottom) / 2, Side / 2 - 0.3f), new(1, Rim - Bottom, 1), 0.3f, Ribbon, steps: 1);
            if (b.IsFine)
                b.Emboss("?", new(0, -1.4f, -Side / 2), 2.9f, Mark);
            else
                b.Write("?", new(0, -1.4f, -Side / 2 - 0.1f), 3.1f, Mark);
        }
    }

    public void Lid(MeshBuilder b)
    {
        // The lid reaches 0.5 below its seat and is wider than the box, so it wraps the upper edge
        // and hides the joint.
        b.RoundedBox(new(0, 0.3f, 0), new(Side + 1, 1.6f, Side + 1), 0.5f, Paper.Lighter(0.15f));
        foreach (var _ in b.Around(4))
            b.RoundedBox(new(0, 0.32f, 1.9f), new(1.5f, 1.8f, 3.5f), 0.4f, Ribbon, steps: 1);
        b.Ball(new(0, 1.6f, 0), 0.8f, Ribbon);
        foreach (var _ in b.BothSides())
        {
            using (b.At(1.6f, 2.1f, 0, roll: 25))
                b.Blob(Vector3.Zero, new(1.5f, 0.9f, 1), Ribbon);
        }
    }
}
