/*
 * Builds the round stage on which a showroom stands its model. The two meshes are static and
 * shared, while Create makes fresh nodes and a fresh rim material for each turntable. The stand
 * sits inside the platter and the platter inside a tilted group, so turning the platter turns the
 * model about the tilted axis. The Turntable component receives the platter, stand, rim material,
 * name plate and tones, and works on them from then on.
 */
using Railvault.Content.Art;
using Railvault.UI.Collection;

namespace Railvault.Content.Screens;

/// <summary>The round stage of a showroom, in UI units, with its top at the origin.</summary>
internal static class Pedestal
{
    private const float Radius = 70;
    private const float Height = 15;
    private const int Sides = 56;
    private const int Lamps = 16;

    /// <summary>Towards the viewer, so that its top shows.</summary>
    private const float Tilt = -13;

    /// <summary>The share of the menu character's own size at which it stands here.</summary>
    private const float FigureScale = 0.8f;

    /// <summary>
    /// The profile runs from the axis at y = -15 out to the wall at radius 70 and back to the axis
    /// at y = -1. That upper face lies 0.7 below the cream disc of the top mesh, so the two
    /// surfaces don't coincide.
    /// </summary>
    private static readonly Mesh Rim = MeshBuilder.Make(
        "pedestal rim",
        Smoothness.Prop,
        b =>
            b.Lathe(
                [(0, -Height), (Radius - 3, -Height), (Radius, -Height + 3), (Radius, -4), (Radius - 3, -1), (0, -1)],
                Paint.Gloss(0xFFFFFF),
                Sides
            )
    );

    private static readonly Mesh Top = MeshBuilder.Make(
        "pedestal top",
        Smoothness.Prop,
        b =>
        {
            b.Lathe([(Radius - 6, -2), (Radius - 7, -0.6f), (Radius - 9, -0.3f), (0, -0.3f)], 0xFFF3D6, Sides);
            using var coarse = b.Smoothed(new(0.3f));
            // Sixteen lamps stand 360 / 16 = 22.5 degrees apart. Each centre is at y = -8.5 and
            // radius 69.5, so a ball of radius 2.6 stands out 2.1 beyond the wall.
            foreach (var _ in b.Around(Lamps))
                b.Ball(new(0, -Height / 2 - 1, Radius - 0.5f), 2.6f, Paint.Unlit(0xFFF8C8));
        }
    );

    /// <param name="namePlate">Takes the rim's colour.</param>
    public static Turntable Create(Widget namePlate)
    {
        // A new material for each call keeps a colour change on one turntable from reaching
        // another that shares the rim mesh.
        var rim = new Material { Outline = 1.2f };
        var stand = new Node("Stand").Scaled(FigureScale);
        var platter = Kit.Group(
            "Platter",
            new Node("Rim").With(new MeshRenderer { Mesh = Rim, Material = rim }),
            new Node("Top").With(new MeshRenderer { Mesh = Top }),
            stand
        );
        var shadow = Kit.Picture(Skin.Glow, 3.4f * Radius, Radius, Tone.Night.WithAlpha(0.6f)).At(0, -Height - 4);
        return Kit.Group("Turntable", shadow, Kit.Group("Tilt", platter).Turned(Tilt, 0, 0))
            .Attach(
                new Turntable
                {
                    platter = platter,
                    stand = stand,
                    rim = rim,
                    namePlate = namePlate,
                    tones = [Tone.Teal, Tone.Orange, Tone.Red, Tone.Selected, Tone.Pink, Tone.Sky, Tone.Close],
                }
            );
    }
}
