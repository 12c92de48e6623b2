namespace Railvault.Content.Props;

/// <summary>A mesh together with the way it is shown.</summary>
internal sealed class Prop(string name, Smoothness smoothness, Shape shape)
{
    public Mesh Mesh { get; } = MeshBuilder.Make(name, smoothness, shape.Invoke);

    /// <summary>The width of its outline; 0 for none.</summary>
    public float Outline { get; init; }

    public float DetailReach { get; init; } = 1;

    public float FadesWithin { get; init; }

    public bool CastsShadow { get; init; } = true;

    /// <summary>Something small that the runner takes, or a menu shows: smooth and outlined.</summary>
    public static Prop Trinket(string name, Shape shape) =>
        new(
            name,
            Smoothness.Prop,
            b =>
            {
                using (b.FootTint(0.22f))
                    shape(b);
            }
        )
        {
            Outline = 0.14f,
            DetailReach = 1.6f,
        };

    public Node Create() =>
        new Node(name).With(
            new MeshRenderer
            {
                Mesh = Mesh,
                Material = Outline > 0 ? new Material { Outline = Outline } : null,
                DetailReach = DetailReach,
                FadesWithin = FadesWithin,
                CastsShadow = CastsShadow,
                NeverMirrored = true,
            }
        );
}
