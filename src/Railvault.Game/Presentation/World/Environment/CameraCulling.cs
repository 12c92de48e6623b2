namespace Railvault.Presentation;

/// <summary>Limits how far away the camera on its node draws each layer.</summary>
public sealed class CameraCulling : Behaviour
{
    public static readonly int TransparentFXLayer = Layers.FindLayer("TransparentFX");

    /// <summary>One for each layer; 0 stands for the camera's far plane.</summary>
    private readonly float[] distances = new float[32];

    public float TransparentFXCullingDistance
    {
        set
        {
            distances[TransparentFXLayer] = value;
            var camera = Node.Require<Camera>();
            for (var layer = 0; layer < distances.Length; layer++)
                camera.SetLayerDistance(layer, distances[layer]);
        }
    }
}
