using System.Runtime.InteropServices;

namespace Railvault.Engine.Graphics;

/// <summary>
/// All that a pass of a frame drew from: its view and part of the screen, the look of the world, the clock if it shows water, its commands
/// with the levels of their meshes, their placements and quads. A pass that finds the same as the one remembered draws the same
/// picture, unless a texture it wears has been painted on since.
/// </summary>
public sealed class PassMemory
{
    private readonly List<DrawCommand> commands = [];
    private readonly List<Geometry?> levels = [];
    private readonly List<Matrix4x4> transforms = [];
    private readonly List<QuadVertex> quadVertices = [];
    private Key key;
    private bool holdsAny;

    /// <summary>Whether this pass, drawn into <paramref name="picture"/>, would draw what was remembered.</summary>
    /// <param name="levels">The geometry that each of the pass's commands draws; null for quads.</param>
    public bool Matches(DrawList list, in DrawPass pass, Area picture, ReadOnlySpan<Geometry?> levels)
    {
        if (!holdsAny || KeyOf(list, pass, picture, levels) != key || !levels.SequenceEqual(CollectionsMarshal.AsSpan(this.levels)))
            return false;

        var drawn = list.Commands.Slice(pass.FirstCommand, pass.CommandCount);
        if (!drawn.SequenceEqual(CollectionsMarshal.AsSpan(commands)))
            return false;

        var (transformsAt, quadsAt) = (0, 0);
        foreach (ref readonly var command in drawn)
        {
            if (command.Material.Texture?.HasChanges == true)
                return false;
            if (command.Kind == CommandKind.Quads)
            {
                var quads = list.QuadVertices.Slice(command.First * 4, command.Count * 4);
                if (!quads.SequenceEqual(CollectionsMarshal.AsSpan(quadVertices).Slice(quadsAt, quads.Length)))
                    return false;
                quadsAt += quads.Length;
            }
            else
            {
                var placements = list.Transforms.Slice(command.First, command.Count);
                if (!placements.SequenceEqual(CollectionsMarshal.AsSpan(transforms).Slice(transformsAt, placements.Length)))
                    return false;
                transformsAt += placements.Length;
            }
        }
        return true;
    }

    /// <summary>Keeps what this pass draws from, in place of what was kept before.</summary>
    public void Remember(DrawList list, in DrawPass pass, Area picture, ReadOnlySpan<Geometry?> levels)
    {
        (key, holdsAny) = (KeyOf(list, pass, picture, levels), true);
        this.levels.Clear();
        this.levels.AddRange(levels);
        commands.Clear();
        transforms.Clear();
        quadVertices.Clear();
        var drawn = list.Commands.Slice(pass.FirstCommand, pass.CommandCount);
        commands.AddRange(drawn);
        foreach (ref readonly var command in drawn)
        {
            if (command.Kind == CommandKind.Quads)
                quadVertices.AddRange(list.QuadVertices.Slice(command.First * 4, command.Count * 4));
            else
                transforms.AddRange(list.Transforms.Slice(command.First, command.Count));
        }
    }

    public void Forget() => holdsAny = false;

    // The clock moves nothing but water.
    private static Key KeyOf(DrawList list, in DrawPass pass, Area picture, ReadOnlySpan<Geometry?> levels)
    {
        var flows = false;
        foreach (var level in levels)
            flows |= level?.HasWater == true;
        var view = pass.View;
        return new Key(
            pass.Kind,
            pass.Viewport,
            pass.Clip,
            pass.DrawsSky,
            pass.Background,
            pass.IsShadowed,
            (view.Eye, view.Right, view.Up, view.Forward, view.IsOrthographic, view.ToClip),
            list.Screen,
            picture,
            list.Quality,
            flows ? list.Seconds : 0,
            list.World.Values
        );
    }

    private readonly record struct Key(
        PassKind Kind,
        Area Viewport,
        Area? Clip,
        bool DrawsSky,
        Color Background,
        bool IsShadowed,
        (Vector3, Vector3, Vector3, Vector3, bool, Matrix4x4) View,
        Area Screen,
        Area Picture,
        Quality Quality,
        double Seconds,
        WorldLook.Settings World
    );
}
