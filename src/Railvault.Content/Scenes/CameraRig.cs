using Railvault.Account;
using Railvault.Content.Tracks;
using Railvault.Core;
using Railvault.Presentation;
using Railvault.Run;

namespace Railvault.Content.Scenes;

/// <summary>
/// The node that carries the camera outside the running: in front of the runner in the menu, and round to his back in the intro.
/// </summary>
internal static class CameraRig
{
    private const float PanSeconds = 2;
    private const float SwaySeconds = 12;

    /// <summary>Degrees to either side.</summary>
    private const float Sway = 3;

    /// <summary>The share of the intro for which the camera stays on his face, to show him notice the guard.</summary>
    private const float PanDelay = 0.3f;

    /// <summary>Degrees by which it leans the other way meanwhile, to see past him to the guard.</summary>
    private const float Peek = 13;

    private static readonly Shot Menu = new(Bearing: 7, Distance: 21, Height: 8, AimHeight: 9.3f);
    private static readonly Shot Behind = new(Bearing: 180, Distance: 33, Height: 33, AimHeight: 20);

    private static readonly Clip MenuIdle = Film("menuIdle", SwaySeconds, ClipEnding.Loop, Swaying);
    private static readonly Clip StartPan = Film("startPan", PanSeconds, ClipEnding.Hold, Panning);

    /// <summary>A view of the runner at the origin.</summary>
    /// <param name="Bearing">Degrees round his right side; 0 is face to face.</param>
    private readonly record struct Shot(float Bearing, float Distance, float Height, float AimHeight)
    {
        public Vector3 Position => Vector3.Transform(new Vector3(0, Height, Distance), Rotations.Euler(0, Bearing, 0));
        public Quaternion Rotation => Rotations.Look(Vector3.UnitY * AimHeight - Position);
    }

    public static ClipPlayer Create()
    {
        var lens = new Camera { Near = 1, Far = 3000 };
        var camera = App.Set(new CharacterCamera { Camera = lens, Enabled = false });
        var masks = new GameMainCamera
        {
            Game2DMode = ~(1 << Layers.Instance.RoundRunner),
            Game3DMode = ~(1 << Layers.Instance.FlatRunner),
        };
        var eye = new Node("Main Camera").With(lens).With(camera).With(masks).With(new CameraCulling()).Add(TrackScene.TutorialArrow());
        AudioMixer.Instance.Listener = eye;
        return new Node("cameraRig_startGame").Add(eye).Attach(new ClipPlayer(MenuIdle, StartPan));
    }

    private static Shot Swaying(float t) => Menu with { Bearing = Menu.Bearing + Sway * MathF.Sin(t * MathF.Tau) };

    /// <summary>It stays close while it swings round, between the walls of the line, and draws back only behind him.</summary>
    private static Shot Panning(float t)
    {
        var swing = MathX.Smooth(MathX.InverseLerp(PanDelay, 1, t));
        var retreat = swing * swing;
        return new Shot(
            float.Lerp(Menu.Bearing, Behind.Bearing, swing) - Peek * pMath.Bell(t / (2 * PanDelay)),
            float.Lerp(Menu.Distance, Behind.Distance, retreat),
            float.Lerp(Menu.Height, Behind.Height, swing),
            float.Lerp(Menu.AimHeight, Behind.AimHeight, retreat)
        );
    }

    /// <summary>Moves the rig so that the camera, which rests on it as it would behind the runner, takes the shots.</summary>
    private static Clip Film(string name, float seconds, ClipEnding ending, Func<float, Shot> shot)
    {
        var restingPlace = Behind.Position + Vector3.UnitY * CharacterCamera.RestingLift;
        var unpitch = Rotations.Euler(-CharacterCamera.RestingPitch, 0, 0);
        return new ClipBuilder(name, (int)(seconds * Clip.DefaultFrameRate), ending)
            .Rotate("", t => shot(t).Rotation * unpitch)
            .Move("", t => shot(t).Position - Vector3.Transform(restingPlace, shot(t).Rotation * unpitch))
            .Build();
    }
}
