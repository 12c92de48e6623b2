namespace Railvault.Engine.Raylib;

// How much of the screen a pass of models reaches, so that smoothing it leaves the rest of the picture alone.
internal sealed partial class FrameRenderer
{
    /// <summary>The levels that this frame draws, so that a level that finishes building halfway through it waits for the next.</summary>
    private readonly Dictionary<(Mesh, Detail), Geometry> chosenLevels = [];

    private Geometry GeometryOf(in DrawCommand command)
    {
        var key = (command.Mesh!, command.Detail);
        if (!chosenLevels.TryGetValue(key, out var geometry))
        {
            geometry = list.WaitsForMeshes ? key.Item1.GetGeometry(key.Item2) : key.Item1.GetWithoutWaiting(key.Item2);
            chosenLevels[key] = geometry;
        }
        return geometry;
    }

    /// <summary>A box, relative to the eye, round all that a pass draws, outlines included.</summary>
    private Bounds ReachOf(in DrawPass pass)
    {
        var reach = Bounds.Empty;
        var transforms = list.Transforms;
        foreach (ref readonly var command in list.Commands.Slice(pass.FirstCommand, pass.CommandCount))
        {
            if (command.Kind == CommandKind.Quads)
            {
                foreach (ref readonly var corner in list.QuadVertices.Slice(command.First * 4, command.Count * 4))
                    reach = reach.Including(corner.Position);
                continue;
            }

            var geometry = GeometryOf(command);
            if (geometry.TriangleCount == 0)
                continue;
            var outline = new Vector3(command.Material.Outline);
            if (command.Kind == CommandKind.Skinned)
            {
                var bones = geometry.BoneBounds;
                for (var bone = 0; bone < bones.Length && bone < command.Count; bone++)
                {
                    if (!bones[bone].IsEmpty)
                        reach = reach.Including(bones[bone].Grown(outline).Transformed(transforms[command.First + bone]));
                }
            }
            else
            {
                var own = geometry.Bounds.Grown(outline);
                foreach (ref readonly var placement in transforms.Slice(command.First, command.Count))
                    reach = reach.Including(own.Transformed(placement));
            }
        }
        return reach;
    }
}
