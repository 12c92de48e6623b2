namespace Railvault.Presentation;

/// <summary>Places and tilts a menu's model anchor to suit the UI's design height.</summary>
public sealed class CharacterScaler : Behaviour
{
    private const int ShortestDesignHeight = 480;
    private const float LeastTilt = 5;

    public enum ScaleAnchorType
    {
        CharacterAnchor,
        GameOverAnchor,
        TutorialPupupAnchor,
        CelebrationPopupAnchor,
    }

    public required ScaleAnchorType _anchorType;

    /// <summary>Set it to have the anchor tilted towards the viewer again in the next frame.</summary>
    public bool lookAtCamera;

    private static int DesignHeight => (int)Ui.Height;

    /// <summary>The place, and the units of design height for each further degree of tilt; 0 stands upright.</summary>
    private (Vector3 Position, float HeightPerDegree) Fit =>
        _anchorType switch
        {
            ScaleAnchorType.CharacterAnchor => (new(-42, -45, DesignHeight - 450), 56),
            ScaleAnchorType.GameOverAnchor => (new(-70, DesignHeight / 2 - 230, DesignHeight - 450), 32),
            ScaleAnchorType.TutorialPupupAnchor => (new(92, 40, DesignHeight - 380), 0),
            _ => (Vector3.Zero, 0),
        };

    protected override void OnCreated()
    {
        Node.LocalPosition = Fit.Position;
        Tilt();
    }

    protected override void Update()
    {
        if (lookAtCamera)
            Tilt();
    }

    private void Tilt()
    {
        lookAtCamera = false;
        Node.Turned(Fit.HeightPerDegree == 0 ? 0 : -((DesignHeight - ShortestDesignHeight) / Fit.HeightPerDegree + LeastTilt), 0, 0);
    }
}
