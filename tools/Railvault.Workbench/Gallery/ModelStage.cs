/*
 * Sets up a model and a camera once, then takes any number of pictures of it. The constructor adds
 * the model, steps the App and measures the bounds, which then stay fixed while a strip poses the
 * model. Capture turns the camera, backs it off until those bounds fit, and copies the camera's
 * part of the window. CaptureStrip alternates a caller's change with a Capture.
 */
using SkiaSharp;

namespace Railvault.Workbench;

/// <summary>An empty App with one model in it and a camera that fits the model into the picture.</summary>
public sealed class ModelStage
{
    private readonly Shoot shoot;
    private readonly Camera camera;
    private readonly Bounds bounds;
    private readonly float scale;

    public ModelStage(Shoot shoot, Func<Node> build, Framing framing)
    {
        (this.shoot, Framing, App) = (shoot, framing, shoot.EmptyApp());
        Model = Engine.App.Scene.Add(build());
        App.Step();
        bounds = framing.Bounds ?? MeshBounds();

        var screen = Engine.App.Screen.Size;
        // The larger ratio keeps the viewport within the screen. A 480 by 480 picture on a 400 by
        // 800 screen gives 1.2, and a viewport of the full width and half the height.
        scale = MathF.Max(framing.Width / screen.X, framing.Height / screen.Y);
        camera = new Camera
        {
            FieldOfView = framing.FieldOfView,
            DrawsSky = false,
            Background = framing.Background,
            Viewport = new Area(0, 0, framing.Width / scale / screen.X, framing.Height / scale / screen.Y),
        };
        Engine.App.Scene.Add(new Node("camera").With(camera));
        RenderScene.Current.World.FogEnabled = false;
    }

    public HeadlessApp App { get; }

    public Node Model { get; }

    public Framing Framing { get; }

    public SKBitmap Capture(float yaw)
    {
        // The turn must come first, since FittingDistance and Forward both depend on the camera's
        // rotation.
        camera.Node.Turned(Framing.Pitch, yaw, 0);
        var distance = FittingDistance();
        camera.Node.At(bounds.Center - camera.Node.Forward * distance);
        (camera.Near, camera.Far) = (distance / 20, distance * 4);
        // The sun turns with the camera, so each side of the model is lit from the same angle to
        // the view.
        RenderScene.Current.World.SunDirection = Vector3.Transform(
            Vector3.Normalize(new(-0.42f, 0.68f, -0.66f)),
            Rotations.Euler(new Vector3(0, yaw, 0))
        );
        // Repeated for each picture, so that renderers added since the last one are included.
        foreach (var renderer in Meshes())
            renderer.DetailReach = float.PositiveInfinity;
        return shoot.Window.Capture(scale, camera.PixelArea);
    }

    /// <summary>Calls <paramref name="prepare"/> with shares from 0 to 1, and takes a picture after each.</summary>
    public SKBitmap CaptureStrip(int count, Action<float> prepare)
    {
        var pictures = new SKBitmap[count];
        for (var i = 0; i < count; i++)
        {
            // Eight pictures get shares of 0, 1/7 and so on up to 1; a single one gets 0, as the
            // divisor is at least 1.
            prepare(i / Math.Max(1f, count - 1));
            pictures[i] = Capture(Framing.Yaws[0]);
        }
        return Pictures.SideBySide(pictures);
    }

    private static IEnumerable<MeshRenderer> Meshes() => RenderScene.Current.Renderers.ToArray().OfType<MeshRenderer>();

    private static Bounds MeshBounds()
    {
        var all = Meshes()
            .Where(renderer => renderer.Mesh is not null)
            .Select(renderer => renderer.Mesh!.GetGeometry(Detail.Low).Bounds.Transformed(renderer.Node.WorldMatrix))
            .Aggregate(Bounds.Empty, (sum, next) => sum.Including(next));
        // A model without meshes at this point still needs something for the camera to fit.
        return all.IsEmpty ? Bounds.Around(Vector3.Zero, new Vector3(20)) : all;
    }

    private float FittingDistance()
    {
        var slope = MathF.Tan(float.DegreesToRadians(Framing.FieldOfView) / 2) / Framing.Margin;
        var distance = 0f;
        for (var corner = 0; corner < 8; corner++)
        {
            // The three bits of the number choose the signs: corner 5 is +x, -y, +z.
            var offset = bounds.Extents * new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);
            var seen = Vector3.Transform(offset, Quaternion.Conjugate(camera.Node.Rotation));
            // A corner further from the camera needs less distance, hence the minus. With the
            // default framing the slope is about 0.197, so a corner 10 up and 10 nearer needs 10 /
            // 0.197 + 10, about 61.
            distance = MathF.Max(distance, MathF.Max(MathF.Abs(seen.X) / camera.Aspect, MathF.Abs(seen.Y)) / slope - seen.Z);
        }
        return distance;
    }
}
