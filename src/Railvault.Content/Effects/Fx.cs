namespace Railvault.Content.Effects;

/// <summary>Puts effects together from particle styles and sprites.</summary>
internal static class Fx
{
    public static Color Tint(int rgb, float alpha = 1) => Color.Hex((uint)rgb, alpha);

    public static Color[] Tints(params int[] rgbs) => [.. rgbs.Select(rgb => Tint(rgb))];

    /// <summary>An effect of one or more layers that waits for its <c>Play</c>.</summary>
    public static ParticleEmitter Burst(string name, Vector3 position, params ParticleStyle[] layers) =>
        Layered(name, position, layers, playsOnEnable: false);

    /// <summary>An effect that goes on for as long as its node is active.</summary>
    public static ParticleEmitter Stream(string name, Vector3 position, params ParticleStyle[] layers) =>
        Layered(name, position, [.. layers.Select(layer => layer with { Loops = true })], playsOnEnable: true);

    public static Node Light(string name, TextureRegion sprite, float size, Color color, bool additive = true) =>
        new Node(name).With(
            new Billboard
            {
                Sprite = sprite,
                Size = new(size),
                Color = color,
                Additive = additive,
            }
        );

    /// <summary>A ring of light that lies in its node's xy plane.</summary>
    public static Node Hoop(string name, float size, Color color) =>
        new Node(name).With(
            new Billboard
            {
                Sprite = EffectSprites.Ring,
                Size = new(size),
                Color = color,
                Flat = true,
            }
        );

    public static Node Model(Mesh mesh, Material? material = null) =>
        new Node(mesh.Name).With(
            new MeshRenderer
            {
                Mesh = mesh,
                Material = material,
                CastsShadow = material is not null,
                OutlinedFrom = Quality.Low,
            }
        );

    /// <summary>Scale keys that are the same on every axis.</summary>
    public static ClipBuilder Swell(this ClipBuilder clip, string bone, params (float Frame, float Size)[] keys) =>
        clip.Scale(bone, [.. keys.Select(key => (key.Frame, new Vector3(key.Size)))]);

    private static ParticleEmitter Layered(string name, Vector3 position, ParticleStyle[] layers, bool playsOnEnable)
    {
        var node = new Node(name).At(position);
        ImmutableArray<ParticleEmitter> companions =
        [
            .. layers.Skip(1).Select(layer => node.Attach(new ParticleEmitter { Style = layer, PlaysOnEnable = false })),
        ];
        return node.Attach(
            new ParticleEmitter
            {
                Style = layers[0],
                PlaysOnEnable = playsOnEnable,
                Companions = companions,
            }
        );
    }
}
