using SkiaSharp;

namespace Railvault.Debug;

/// <summary>Takes a picture of 2550 by 3300 pixels at the end of a frame in which K went down or one was asked for.</summary>
public sealed class HiResScreenShots : Behaviour
{
    public const string Folder = "screenshots";

    public int resWidth = 2550;
    public int resHeight = 3300;
    public bool takeHiResShot;

    /// <summary>Where the last picture went; empty before the first.</summary>
    public string lastPath { get; private set; } = "";

    public static string ScreenShotName(int width, int height) =>
        Path.Combine(App.DataFolder, Folder, $"screen_{width}x{height}_{App.Now:yyyy-MM-dd_HH-mm-ss}.png");

    public void TakeHiResShot() => takeHiResShot = true;

    protected override void OnCreated() => App.Set(this);

    protected override void OnStarted() => StartRoutine(AtEachFrameEnd());

    private IEnumerator<Wait> AtEachFrameEnd()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (App.Input.WasPressed(Key.K) || takeHiResShot)
                Take();
        }
    }

    private void Take()
    {
        takeHiResShot = false;
        if (App.Find<IPictureTaker>() is not { } camera)
        {
            Log.Warning("There is no window to take a picture of.");
            return;
        }
        var path = ScreenShotName(resWidth, resHeight);
        // The window gives the picture on the frame loop; encoding and writing it, which take long at this size, go to the disk writer.
        var picture = camera.Take(resWidth, resHeight);
        App.Disk.Write(
            path,
            () =>
            {
                using (picture)
                    if (!Save(picture, path))
                        return;
                App.Disk.OnFrameLoop(() => lastPath = path);
            }
        );
    }

    private static bool Save(SKBitmap picture, string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var file = File.Create(path);
            picture.Encode(file, SKEncodedImageFormat.Png, 100);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Took screenshot to: {0}", path));
            return true;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Error($"The screenshot could not be written to {path}: {exception.Message}");
            return false;
        }
    }
}
