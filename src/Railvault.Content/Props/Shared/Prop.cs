namespace Railvault.Content.Props;

/// <summary>A mesh together with the way it is shown.</summary>
internal sealed class Prop(string name, Smoothness smoothness, Shape shape)
{
    /// <summary>What the runner can hit or take is spared most of the fog, to be read from as far off as it is seen.</summary>
    public const float ThinFog = 0.3f;

    public Mesh Mesh { get; } = MeshBuilder.Make(name, smoothness, shape.Invoke);

    /// <summary>The width of its outline; 0 for none.</summary>
    public float Outline { get; init; }

    public Quality OutlinedFrom { get; init; } = Quality.High;

    public float DetailReach { get; init; } = 1;

    public float FadesWithin { get; init; }

    public float Fog { get; init; } = 1;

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
            OutlinedFrom = Quality.Low,
            DetailReach = 1.6f,
            Fog = ThinFog,
        };

    public Node Create() => Create(new Material { Outline = Outline, Fog = Fog });

    public Node Create(Material material) =>
        new Node(name).With(
            new MeshRenderer
            {
                Mesh = Mesh,
                Material = material,
                OutlinedFrom = OutlinedFrom,
                DetailReach = DetailReach,
                FadesWithin = FadesWithin,
                CastsShadow = CastsShadow,
                NeverMirrored = true,
            }
        );
}
