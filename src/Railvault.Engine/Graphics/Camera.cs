namespace Railvault.Engine.Graphics;

/// <summary>Looks along its node's z axis and draws the world into a part of the screen.</summary>
public sealed class Camera : Behaviour
{
    private const int LayerCount = 32;

    private readonly float[] layerDistances = new float[LayerCount];
    private RenderScene? scene;

    /// <summary>The camera that is drawn first, switched on or not; null when the scene has none.</summary>
    public static Camera? Main => RenderScene.Current.Cameras is [var first, ..] ? first : null;

    /// <summary>The vertical angle, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 1.5f;

    public float Far { get; set; } = 3000;

    public bool Orthographic { get; set; }

    public float OrthographicHalfHeight { get; set; } = 100;

    /// <summary>One bit for each layer that is drawn.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The part of the screen, in shares of its width and height.</summary>
    public Area Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Shown behind the world when <see cref="DrawsSky"/> is off. A clear colour keeps what was drawn before.</summary>
    public Color Background { get; set; }

    public bool DrawsSky { get; set; } = true;

    public Area PixelArea =>
        new(
            Viewport.X * App.Screen.Width,
            Viewport.Y * App.Screen.Height,
            Viewport.Width * App.Screen.Width,
            Viewport.Height * App.Screen.Height
        );

    public float Aspect => PixelArea.Width / PixelArea.Height;

    /// <summary>Half the height of the view, at depth 1 for a perspective.</summary>
    private float HalfHeight => Orthographic ? OrthographicHalfHeight : MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    /// <summary>Limits how far away a layer is drawn; 0 lifts the limit.</summary>
    public void SetLayerDistance(int layer, float distance) => layerDistances[layer] = distance;

    public float GetLayerDistance(int layer) => layerDistances[layer] > 0 ? layerDistances[layer] : Far;

    /// <summary>Gives x and y from 0 to 1 across the viewport, y up, and the depth in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point - Node.Position, Quaternion.Conjugate(Node.Rotation));
        var half = HalfSizeAt(local.Z);
        return new Vector3(0.5f + local.X / half.X / 2, 0.5f + local.Y / half.Y / 2, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var half = HalfSizeAt(point.Z);
        var local = new Vector3((point.X * 2 - 1) * half.X, (point.Y * 2 - 1) * half.Y, point.Z);
        return Node.Position + Vector3.Transform(local, Node.Rotation);
    }

    /// <summary>Gives pixels from the screen's bottom left, and the depth in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var (inViewport, area) = (WorldToViewport(point), PixelArea);
        return new Vector3(area.X + inViewport.X * area.Width, area.Y + inViewport.Y * area.Height, inViewport.Z);
    }

    public Vector3 ScreenToWorld(float x, float y, float depth)
    {
        var area = PixelArea;
        return ViewportToWorld(new Vector3((x - area.X) / area.Width, (y - area.Y) / area.Height, depth));
    }

    internal View CurrentView()
    {
        var high = new Vector2(HalfHeight * Aspect, HalfHeight);
        return new View(Node.Position, Node.Rotation, -high, high, Near, Far, Orthographic);
    }

    protected override void OnCreated()
    {
        scene = RenderScene.Current;
        scene.Add(this);
    }

    protected override void OnDestroyed() => scene?.Remove(this);

    private Vector2 HalfSizeAt(float depth) => new Vector2(Aspect, 1) * HalfHeight * (Orthographic ? 1 : depth);
}
