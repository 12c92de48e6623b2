/*
 * Lays out two sample sheets for the renderer: a mesh with a box and a ball for each Surface
 * value, and a grid of billboards for the sprites of EffectSprites. Both are filled by
 * enumeration, so a new surface or sprite property joins its sheet without a change here.
 */
namespace Railvault.Workbench;

/// <summary>Samples of what the renderer can do: each kind of surface, and each effect sprite.</summary>
public sealed class SurfaceExhibits : IExhibitSource
{
    public IEnumerable<Exhibit> Exhibits() =>
        [
            Exhibit.Model(
                ExhibitKind.Effects,
                "surfaces",
                Surfaces,
                new Framing
                {
                    Width = 1200,
                    Height = 500,
                    Yaws = [10],
                    Pitch = 25,
                }
            ),
            Exhibit.Model(ExhibitKind.Effects, "sprites", Sprites, new Framing { Yaws = [0], Pitch = 0 }),
        ];

    private static Node Surfaces()
    {
        var mesh = MeshBuilder.Make(
            "surfaces",
            Smoothness.Prop,
            b =>
            {
                foreach (var surface in Enum.GetValues<Surface>())
                {
                    var paint = ((Paint)(surface == Surface.Gold ? 0xFFD23C : 0x4FA8E8)).As(surface);
                    // The place follows from the enum's number, seven to a row: value 9 stands at
                    // 2 * 22 = 44 across and 30 down. Disposal at the end of each pass lifts the
                    // offset, so the places do not add up.
                    using var place = b.At((int)surface % 7 * 22, (int)surface / 7 * -30, 0);
                    b.RoundedBox(Vector3.Zero, new(18, 12, 18), 1, paint);
                    b.Ball(new(0, 11, 0), 5, paint);
                }
            }
        );
        return new Node().With(
            new MeshRenderer
            {
                Mesh = mesh,
                Material = new Material { Outline = 0.2f },
            }
        );
    }

    /// <summary>
    /// Reflection takes the public properties of EffectSprites, and GetValue(null) works only while
    /// they are static and hold a TextureRegion. Five go to a row, 4 apart: index 7 lands at 0
    /// across and 2 up. At a size of 3.6, a gap of 0.4 remains between neighbours.
    /// </summary>
    private static Node Sprites() =>
        new Node().Add([
            .. typeof(EffectSprites)
                .GetProperties()
                .Select(
                    (sprite, i) =>
                        new Node()
                            .At(i % 5 * 4 - 8, 6 - i / 5 * 4)
                            .With(new Billboard { Sprite = (TextureRegion)sprite.GetValue(null)!, Size = new(3.6f) })
                ),
        ]);
}
