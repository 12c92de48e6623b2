using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Railvault.Online;

/// <summary>
/// The one way in for a picture that someone else names by its web address: a profile picture, a friend's avatar, a challenge's or a
/// festival's image, and the collect activity's sheet. Only an http or https address is fetched, only a reply of at most
/// <see cref="MaxBytes"/> that decodes as a PNG, JPEG or WebP no larger than <see cref="MaxSide"/> a side is taken, and nothing fetched is
/// run or loaded as anything but a picture. A picture is known by a name made from a digest of its address, never from the address or an
/// id itself: <see cref="Fetch"/> fetches it anew each time, and <see cref="Load"/> keeps it in the data folder under that digest, so that
/// a later start shows it at once and a hostile address cannot choose where it is written.
/// </summary>
public static class RemotePicture
{
    public const int MaxBytes = 512 * 1024;

    /// <summary>Pixels, along either side.</summary>
    public const int MaxSide = 2048;

    public const string CacheFolder = "pictures";

    private static readonly SKEncodedImageFormat[] Formats =
    [
        SKEncodedImageFormat.Png,
        SKEncodedImageFormat.Jpeg,
        SKEncodedImageFormat.Webp,
    ];

    /// <summary>The web address as the game will ask for it; null for anything but http or https.</summary>
    public static Uri? WebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    /// <summary>A name for the picture of an address, safe as a file name and the same for the same address.</summary>
    public static string CacheName(string url) => "picture-" + Digest(url)[..32];

    /// <summary>Where a picture of the address is kept: a name made of the address's hash, in the data folder's picture folder.</summary>
    public static string CachePath(Uri address) => Path.Combine(App.DataFolder, CacheFolder, Digest(address.AbsoluteUri) + ".picture");

    /// <summary>Fetches the picture anew and hands it over, or null when the address, the transfer or the bytes are not fit.</summary>
    /// <param name="what">What the log calls the download, as "downLoad challenge assets"; without it the log names the host.</param>
    public static IEnumerator<Wait> Fetch(string? url, Action<Texture?> done, string? what = null)
    {
        if (WebAddress(url) is not { } address)
        {
            Log.Warning($"A picture was asked for from {url}, which is no web address");
            done(null);
            yield break;
        }
        var download = App.Http.Get(address.AbsoluteUri, decode: reply => Checked(reply.Body ?? []));
        yield return download.Done;
        if (download.Error is { } error)
        {
            if (what is null)
                Log.Warning($"The picture of {address.Host} did not arrive: {error}");
            else
                LogFailure(what, error);
            done(null);
            yield break;
        }
        var picture = download.Decoded is byte[] bytes ? Texture.Decode(CacheName(address.AbsoluteUri), bytes) : null;
        if (picture is null && what is not null)
            Log.Warning($"{what} asset  exception: the download is no picture");
        done(picture);
    }

    /// <summary>
    /// Fetches the picture, or takes it from the cache, and hands it to <paramref name="loaded"/>; a failure is logged with
    /// <paramref name="what"/> and hands nothing. The routine ends with the download.
    /// </summary>
    public static IEnumerator<Wait> Load(string url, string what, Action<Texture> loaded)
    {
        if (WebAddress(url) is not { } address)
        {
            Log.Warning($"{what}: \"{url}\" is no web address of a picture");
            yield break;
        }
        var cached = CachePath(address);
        if (Read(cached) is { } kept && Decode(CacheName(address.AbsoluteUri), kept) is { } picture)
        {
            loaded(picture);
            yield break;
        }
        var download = App.Http.Get(address.AbsoluteUri, decode: reply => Checked(reply.Body ?? []));
        yield return download.Done;
        if (download.Error is { } error)
            LogFailure(what, error);
        else if (download.Decoded is not byte[] bytes || Texture.Decode(CacheName(address.AbsoluteUri), bytes) is not { } fetched)
            Log.Warning($"{what} asset  exception: the download is no picture");
        else
        {
            App.Disk.Write(cached, () => Keep(cached, bytes));
            loaded(fetched);
        }
    }

    /// <summary>A download that did not arrive: its time-out line when it ran out of time, then the error.</summary>
    public static void LogFailure(string what, string error)
    {
        if (error == WebClient.TimedOut)
            Log.Info(what + " timeout");
        Log.Warning($"{what} exception: {error}");
    }

    /// <summary>The bytes when they are a picture of a known format within the limits; null otherwise.</summary>
    public static byte[]? Checked(byte[] bytes)
    {
        if (bytes.Length is 0 or > MaxBytes)
            return null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        return codec is { Info: { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } } && Formats.Contains(codec.EncodedFormat)
            ? bytes
            : null;
    }

    /// <summary>The picture, when the bytes are one within the limits; null for anything else.</summary>
    public static Texture? Decode(string name, byte[] bytes) => Checked(bytes) is { } picture ? Texture.Decode(name, picture) : null;

    private static string Digest(string url) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url)));

    private static byte[]? Read(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception error) when (error.IsFileError())
        {
            return null;
        }
    }

    // A picture that cannot be kept is fetched again next time.
    private static void Keep(string path, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, bytes);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"A downloaded picture could not be kept: {error.Message}");
        }
    }
}
