namespace Railvault.Engine.Graphics;

/// <summary>How the space of the menus lies on the screen.</summary>
/// <param name="Origin">The pixel at which the space has its origin.</param>
/// <param name="PixelsPerUnit">The scale in the plane z = 0.</param>
/// <param name="EyeDistance">How far in front of that plane the eye is; 0 for no perspective.</param>
/// <param name="Opacity">Fades every model of the pass.</param>
public readonly record struct ModelView(Vector2 Origin, float PixelsPerUnit, float EyeDistance = 0, float Opacity = 1)
{
    private const float NearestZ = -1000;
    private const float FarthestZ = 2000;

    /// <summary>The view that fills one area of the screen.</summary>
    internal View Through(Area area)
    {
        var low = (new Vector2(area.X, area.Y) - Origin) / PixelsPerUnit;
        var high = (new Vector2(area.Right, area.Top) - Origin) / PixelsPerUnit;
        if (EyeDistance <= 0)
            return new View(Vector3.Zero, Quaternion.Identity, low, high, NearestZ, FarthestZ, orthographic: true);

        var eye = new Vector3(0, 0, -EyeDistance);
        var near = MathF.Max(EyeDistance + NearestZ, EyeDistance / 10);
        return new View(
            eye,
            Quaternion.Identity,
            low / EyeDistance,
            high / EyeDistance,
            near,
            EyeDistance + FarthestZ,
            orthographic: false
        );
    }
}
