using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Railvault.Online;

/// <summary>
/// A picture that the server names by its web address and that is kept once it arrived, as the collect activity's; the other pictures
/// that others name come through <see cref="PictureDownload"/>, which keeps none. Only an http or https address is fetched, only a reply
/// of at most <see cref="MaxBytes"/> that decodes as a picture no larger than <see cref="MaxSide"/> is kept, and nothing fetched is run
/// or loaded as anything but a picture. A picture that arrived is kept in the data folder under a hash of its address, so a later start
/// shows it at once and a hostile address cannot choose where it is written.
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

    /// <summary>The address, when it is one that may be fetched.</summary>
    public static Uri? WebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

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
        if (Read(cached) is { } kept && Decode(what, kept) is { } picture)
        {
            loaded(picture);
            yield break;
        }
        var download = App.Http.Get(address.AbsoluteUri, decode: reply => Checked(reply.Body ?? []));
        yield return download.Done;
        if (download.Error is { } error)
            PictureDownload.LogFailure(what, error);
        else if (download.Decoded is not byte[] bytes)
            Log.Warning($"{what} asset  exception: the download is no picture");
        else if (Decode(what, bytes) is { } fetched)
        {
            App.Disk.Write(cached, () => Keep(cached, bytes));
            loaded(fetched);
        }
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

    /// <summary>Where a picture of the address is kept: a name made of the address's hash, in the data folder's picture folder.</summary>
    public static string CachePath(Uri address) =>
        Path.Combine(
            App.DataFolder,
            CacheFolder,
            Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address.AbsoluteUri))) + ".picture"
        );

    private static Texture? Decode(string what, byte[] bytes) => Checked(bytes) is { } picture ? Texture.Decode(what, picture) : null;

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
