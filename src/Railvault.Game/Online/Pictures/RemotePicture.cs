using System.Security.Cryptography;
using System.Text;

namespace Railvault.Online;

/// <summary>
/// Fetches a picture that a server names, for showing only: the address must be http or https, the reply at most
/// <see cref="MaxBytes"/>, and the bytes a PNG or JPEG no larger than <see cref="MaxSide"/> a side. Anything else is dropped with a
/// warning. A picture that loaded is kept in the data folder under a name made from a hash of its address, and read from there next time.
/// </summary>
public static class RemotePicture
{
    public const int MaxBytes = 1024 * 1024;
    public const int MaxSide = 2048;
    public const string CacheFolder = "pictures";

    /// <summary>Starts fetching; <paramref name="loaded"/> runs on the main loop once the picture is there, and never when it fails.</summary>
    public static void Load(string url, Action<Texture> loaded)
    {
        if (!IsWebAddress(url, out var address))
        {
            Log.Warning($"A picture's address is no web address: {url}");
            return;
        }
        var cached = CachePath(address);
        if (ReadCache(cached) is { } picture)
        {
            loaded(picture);
            return;
        }
        var call = App.Http.Get(address.AbsoluteUri, decode: reply => reply.Body is { } body ? Keep(cached, body) : null);
        App.StartRoutine(Deliver(call, address, loaded));
    }

    public static bool IsWebAddress(string url, out Uri address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address!) && address.Scheme is "http" or "https";

    /// <summary>The picture in <paramref name="bytes"/>; null for anything that is no PNG or JPEG of a size that is allowed.</summary>
    public static Texture? Decode(string name, byte[] bytes)
    {
        if (bytes.Length is 0 or > MaxBytes || !(IsPng(bytes) || IsJpeg(bytes)))
            return null;
        var picture = Texture.Decode(name, bytes);
        return picture is { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } ? picture : null;
    }

    /// <summary>Where a picture of the address is kept.</summary>
    public static string CachePath(Uri address) =>
        Path.Combine(
            DeviceUtility.GetSavePath(),
            CacheFolder,
            Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address.AbsoluteUri))) + ".picture"
        );

    private static bool IsPng(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);

    private static bool IsJpeg(byte[] bytes) => bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8, 0xFF]);

    // On the worker thread: only a picture is kept.
    private static Texture? Keep(string path, byte[] body)
    {
        if (Decode(Path.GetFileName(path), body) is not { } picture)
            return null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, body);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning("A picture could not be kept: " + error.Message);
        }
        return picture;
    }

    private static Texture? ReadCache(string path)
    {
        try
        {
            return File.Exists(path) ? Decode(Path.GetFileName(path), File.ReadAllBytes(path)) : null;
        }
        catch (Exception error) when (error.IsFileError())
        {
            return null;
        }
    }

    private static IEnumerator<Wait> Deliver(WebCall call, Uri address, Action<Texture> loaded)
    {
        yield return call.Done;
        if (call.Decoded is Texture picture)
            loaded(picture);
        else
            Log.Warning($"The picture at {address.Host} did not load: {call.Error ?? "it is no picture"}");
    }
}
