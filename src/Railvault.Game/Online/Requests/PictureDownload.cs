using System.Security.Cryptography;
using SkiaSharp;

namespace Railvault.Online;

/// <summary>
/// How a picture named by someone else (a profile picture, a friend's avatar, a challenge's or a holiday campaign's image) comes into
/// the game, fetched anew each time: only from a web address, only as a PNG or JPEG, only up to a size in bytes and in pixels, and known
/// by a name made from a digest of its address, never from the address or an id itself. The collect activity's pictures, which are kept
/// in the data folder, come through <see cref="RemotePicture"/> instead, whose limits differ: 2,048 pixels a side, and WebP as well.
/// </summary>
public static class PictureDownload
{
    public const int MaxBytes = 512 * 1024;
    public const int MaxSide = 1024;

    /// <summary>The web address as the game will ask for it; null for anything but http or https.</summary>
    public static Uri? WebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    /// <summary>A name for the picture of an address, safe as a file name and the same for the same address.</summary>
    public static string CacheName(string url) =>
        "picture-" + Convert.ToHexStringLower(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(url)))[..32];

    /// <summary>Fetches the picture and hands it over, or null when the address, the transfer or the bytes are not fit.</summary>
    /// <param name="what">What the log calls the download, as "downLoad challenge assets"; without it the log names the host.</param>
    public static IEnumerator<Wait> Fetch(string? url, Action<Texture?> done, string? what = null)
    {
        if (WebAddress(url) is not { } address)
        {
            Log.Warning($"A picture was asked for from {url}, which is no web address");
            done(null);
            yield break;
        }
        var download = App.Http.Get(address.AbsoluteUri);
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
        var picture = Decode(CacheName(address.AbsoluteUri), download.Bytes);
        if (picture is null && what is not null)
            Log.Warning($"{what} asset  exception: the download is no picture");
        done(picture);
    }

    /// <summary>A download that did not arrive: its time-out line when it ran out of time, then the error.</summary>
    public static void LogFailure(string what, string error)
    {
        if (error == WebClient.TimedOut)
            Log.Info(what + " timeout");
        Log.Warning($"{what} exception: {error}");
    }

    /// <summary>A PNG or JPEG of at most <see cref="MaxBytes"/> and <see cref="MaxSide"/> pixels a side; null for anything else.</summary>
    public static Texture? Decode(string name, byte[] bytes)
    {
        if (bytes.Length is 0 or > MaxBytes || !(IsPng(bytes) || IsJpeg(bytes)))
            return null;
        using (var codec = SKCodec.Create(new SKMemoryStream(bytes)))
            if (codec is null || codec.Info.Width is < 1 or > MaxSide || codec.Info.Height is < 1 or > MaxSide)
                return null;
        return Texture.Decode(name, bytes);
    }

    private static bool IsPng(byte[] bytes) => bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G']);

    private static bool IsJpeg(byte[] bytes) => bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8, 0xFF]);
}
