/*
 * Exercises RemotePicture in two ways: Checked is given raw bytes directly, and Load is run as a
 * routine against a LocalServer started on a temporary folder. The app and the server live as long
 * as the test instance, and Dispose takes them down before the folder goes. The last test reads
 * the cache folder to see what the loads left behind.
 */
using Microsoft.Extensions.Time.Testing;
using Railvault.Server;
using SkiaSharp;

namespace Railvault.Tests.Online;

/// <summary>Only a picture that a web address names is fetched, only as a picture, and it is kept under its address's hash.</summary>
public sealed class RemotePictureTests : IDisposable
{
    private readonly string serverFolder = Directory.CreateTempSubdirectory("railvault-server-").FullName;
    private readonly LocalServer server;
    private readonly TestApp app = new();

    public RemotePictureTests() =>
        server = LocalServer.Start(
            serverFolder,
            Secrets.Create(),
            new FakeTimeProvider(new DateTimeOffset(2026, 3, 11, 10, 0, 0, TimeSpan.Zero))
        );

    public void Dispose()
    {
        // The folder is deleted last because the server was started on it and may still use its
        // files until it is disposed.
        app.Dispose();
        server.Dispose();
        Directory.Delete(serverFolder, recursive: true);
    }

    private static byte[] Encoded(int width, int height, SKEncodedImageFormat format = SKEncodedImageFormat.Png)
    {
        using var picture = new SKBitmap(width, height);
        picture.Erase(SKColors.Teal);
        using var image = SKImage.FromBitmap(picture);
        return image.Encode(format, 90).ToArray();
    }

    /// <summary>
    /// Drives the routine to its end on the test app. The result stays null both when the callback
    /// is not called and when it is called with null, so a refusal looks the same either way.
    /// </summary>
    private Texture? Load(string url)
    {
        Texture? loaded = null;
        var routine = App.StartRoutine(RemotePicture.Load(url, "test", picture => loaded = picture));
        app.AdvanceUntil(() => !routine.IsRunning);
        return loaded;
    }

    public static TheoryData<string, bool> Pictures =>
        new()
        {
            { "png", true },
            { "jpeg", true },
            { "too wide", false },
            { "too large", false },
            { "text", false },
            { "empty", false },
        };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Only_pictures_of_a_known_format_within_the_limits_pass(string kind, bool passes)
    {
        // "too wide" is one pixel past MaxSide. "too large" is a valid 8 by 8 PNG padded with
        // MaxBytes zeros, so it still starts like a picture and only its length is over the limit.
        var bytes = kind switch
        {
            "png" => Encoded(48, 27),
            "jpeg" => Encoded(48, 27, SKEncodedImageFormat.Jpeg),
            "too wide" => Encoded(RemotePicture.MaxSide + 1, 4),
            "too large" => [.. Encoded(8, 8), .. new byte[RemotePicture.MaxBytes]],
            "text" => "<svg xmlns='http://www.w3.org/2000/svg'/>"u8.ToArray(),
            _ => [],
        };

        Assert.Equal(passes, RemotePicture.Checked(bytes) is not null);
    }

    [Fact]
    public void A_served_picture_arrives_and_is_kept_under_its_hash_and_a_page_or_another_scheme_is_refused()
    {
        var address = $"{server.Address}/pictures/holiday-kites.png";

        var picture = Load(address);

        Assert.Equal((480, 270), (picture?.Width, picture?.Height));
        var kept = RemotePicture.CachePath(new Uri(address));
        Assert.Equal(Path.Combine(app.DataFolder, RemotePicture.CacheFolder), Path.GetDirectoryName(kept));
        Assert.Matches("^[0-9a-f]{64}\\.picture$", Path.GetFileName(kept));
        Assert.True(File.Exists(kept));

        Assert.Null(Load($"{server.Address}/pages/home"));
        Assert.Null(Load($"{server.Address}/pictures/../server.secrets"));
        Assert.Null(Load("file:///etc/hostname"));
        // Counted after the three refusals, so the one file is the first picture's and no refused
        // load has left anything in the cache.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(kept)!));
    }
}
