using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.Debug;

// The small tools of test scenes and debug builds. Normal play never creates them.

/// <summary>C shows only layer 11 to its camera, V what it showed before.</summary>
public sealed class HackFix : Behaviour
{
    private const int OnlyLayer11 = 2048;

    private int cullingMask;

    protected override void OnStarted() => cullingMask = Node.Get<Camera>()?.CullingMask ?? ~0;

    protected override void Update()
    {
        if (Node.Get<Camera>() is not { } camera)
            return;
        if (App.Input.WasPressed(Key.C))
            camera.CullingMask = OnlyLayer11;
        if (App.Input.WasPressed(Key.V))
            camera.CullingMask = cullingMask;
    }
}

/// <summary>Puts a picture in place of the camera, stretched for the shape of the device.</summary>
public sealed class RVDebug : Behaviour
{
    private static readonly Vector2 TabletStretch = new(1, 1);
    private static readonly Vector2 PhoneStretch = new(1.0667f, 1.2f);

    public required Camera mainCamera { get; init; }
    public required Sprite backgroundTexture { get; init; }
    public Vector2 relativeStretch { get; private set; }

    public void DisableCamera()
    {
        backgroundTexture.Enabled = true;
        mainCamera.Enabled = false;
    }

    public void EnableCamera()
    {
        backgroundTexture.Enabled = false;
        mainCamera.Enabled = true;
    }

    protected override void OnStarted() =>
        relativeStretch = DeviceInfo.Instance.formFactor == DeviceInfo.FormFactor.iPad ? TabletStretch : PhoneStretch;
}

/// <summary>Sends a scene that was opened on its own to the loading scene first.</summary>
public sealed class EditorLoadFromLazyLoadScene : Behaviour
{
    public const string LoadScene = "LoadScene";

    protected override void OnStarted()
    {
        if (Game.shared.HasLoaded)
            return;
        Log.Info("LoadLevel Level Loades " + Time.Frame);
        App.Scene.Load(LoadScene);
    }
}

/// <summary>Tells when its node is switched off. A built game has no editor to pause.</summary>
public sealed class StackTrace : Behaviour
{
    protected override void OnDisabled() => Log.Info("I was disabled!!");
}

/// <summary>Gives the player mission set 28 afresh.</summary>
public sealed class TestClicker : Behaviour
{
    public void OnClick()
    {
        PlayerInfo.Instance.InitCurrentMissionSet(28, 3, true);
        PlayerInfo.Instance.SaveIfDirty();
    }
}

/// <summary>Opens a screen on its first frame, then rests.</summary>
public sealed class TestStarter : Behaviour
{
    public ScreenKey? screenToShowAtStart { get; init; }

    protected override void Update()
    {
        if (screenToShowAtStart is { } screen)
            UIScreenController.Instance.PushScreen(screen);
        Enabled = false;
    }
}

/// <summary>Shows the device's identifiers, and makes new ones on its buttons.</summary>
public sealed class UUIDTest : Behaviour
{
    public required Label[] text { get; init; }
    public required TextField input { get; init; }

    public void BtnClick_1() => text[0].Text = UUIDHelper.RandomUUID();

    public void BtnClick_2() => text[1].Text = UUIDHelper.DeviceUUID();

    public void BtnClick_3() => text[2].Text = UUIDHelper.CustomUUID(input.Text);

    protected override void OnStarted() => text[3].Text = $"设备信息：\n[{UUIDHelper.serial}]\n[{UUIDHelper.m_szDevIDShort}]";
}

/// <summary>Holds a word and a day that nothing reads.</summary>
public sealed class TestDailyWord : Behaviour
{
    public string word = "C";
    public int expireDay = 1;
    public int expireMonth = 1;
}

public sealed class DebugTimeControls : Behaviour;

public sealed class GCTest : Behaviour;

public sealed class SocialTest : Behaviour;

public sealed class XXInputTest : Behaviour;

#pragma warning disable CS8981, IDE1006 // The name is the one the test scenes have always had.
public sealed class _testScript : Behaviour;
#pragma warning restore CS8981, IDE1006
