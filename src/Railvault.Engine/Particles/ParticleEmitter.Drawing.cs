/*
 * Draws the living particles as meshes in the solid pass or as sprites in the blended one; whether
 * the style has a mesh decides which of the two methods does anything. Particles are stored in the
 * world's space or the node's, and SpaceFrom takes either to coordinates relative to the eye for
 * bounds, meshes and sprites alike. Size and opacity are worked out from age at each draw and not
 * stored.
 */
namespace Railvault.Engine.Particles;

public sealed partial class ParticleEmitter
{
    internal override bool IsEmpty => Count == 0;

    internal override Bounds BoundsFrom(Vector3 eye)
    {
        var around = Bounds.Empty;
        foreach (ref readonly var particle in Alive)
            around = around.Including(particle.Position);
        // The larger end of life counts: a greatest size of 2 with EndSize 3 on an unscaled node
        // gives 6.
        var margin = Style.Size.Max * MathF.Max(1, Style.EndSize) * ScaleOf(Node.WorldMatrix);
        return around.Transformed(SpaceFrom(eye)).Grown(new Vector3(margin));
    }

    internal override void DrawSolid(PassBuilder pass, float distance)
    {
        if (Style.Mesh is null || pass.IsShadow)
            return;

        var (space, scale) = (SpaceFrom(pass.View.Eye), ScaleOf(Node.WorldMatrix));
        foreach (ref readonly var particle in Alive)
        {
            var size = SizeOf(particle) * OpacityOf(particle) * scale;
            var placement =
                Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromAxisAngle(particle.Axis, float.DegreesToRadians(particle.Roll));
            placement.Translation = Vector3.Transform(particle.Position, space);
            pass.AddMesh(Style.Mesh, pass.DetailAt(distance), MaterialState.Plain with { Tint = particle.Color * Tint }, placement);
        }
    }

    internal override void DrawBlended(PassBuilder pass, float distance)
    {
        if (Style.Mesh is not null)
            return;

        var (space, scale) = (SpaceFrom(pass.View.Eye), ScaleOf(Node.WorldMatrix));
        var fade = pass.FadeBefore(this, distance);
        foreach (ref readonly var particle in Alive)
        {
            var color = Color.Lerp(particle.Color, Style.EndColor ?? particle.Color, particle.Age) * Tint;
            color = color with { A = color.A * OpacityOf(particle) * fade };
            var center = Vector3.Transform(particle.Position, space);
            center += pass.View.TowardsEye(center) * (Style.Nearer * scale);
            var (right, up) = Axes(pass.View, particle, space, center, SizeOf(particle) * scale / 2);
            pass.AddSprite(Style.Sprite, center, right, up, Rgba.Blended(color, Style.Additive));
        }
    }

    private (Vector3 Right, Vector3 Up) Axes(in View view, in Particle particle, in Matrix4x4 space, Vector3 center, float halfSize)
    {
        // Half the stretch goes to each side of the centre: speed 10 with Stretch 0.2 adds 1 ahead
        // and 1 behind.
        var motion = Vector3.TransformNormal(particle.Velocity, space) * (Style.Stretch / 2);
        var side = Vector3.Cross(view.TowardsEye(center), motion);
        // Without stretch or speed, or with motion straight along the line of sight, there is no
        // side to normalize, so the sprite faces the view, turned by its roll.
        if (side.LengthSquared() > 1e-6f)
        {
            side = Vector3.Normalize(side);
            return (side * halfSize, motion + Vector3.Cross(side, view.TowardsEye(center)) * halfSize);
        }

        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(particle.Roll));
        return ((view.Right * cos + view.Up * sin) * halfSize, (view.Up * cos - view.Right * sin) * halfSize);
    }

    private Matrix4x4 SpaceFrom(Vector3 eye) => Style.WorldSpace ? Matrix4x4.CreateTranslation(-eye) : PlacementFrom(eye);

    private float SizeOf(in Particle particle) =>
        particle.Size * float.Lerp(1, Style.EndSize, particle.Age) * Ramp(particle.Age, Style.GrowIn);

    private float OpacityOf(in Particle particle) => Ramp(particle.Age, Style.FadeIn) * Ramp(1 - particle.Age, Style.FadeOut);

    /// <summary>
    /// Climbs from 0 to 1 over the length, then stays at 1; a length of 0 skips the division. With
    /// FadeOut 0.4, age 0.8 gives 0.2 / 0.4 = 0.5.
    /// </summary>
    private static float Ramp(float along, float length) => along < length ? along / length : 1;
}
