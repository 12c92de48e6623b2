using System.Security.Cryptography;
using System.Text;

namespace Railvault.Social.Client;

// How requests to the game server are signed and its replies checked.
public sealed partial class SocialManager
{
    public static string SECRET => ServerSettings.Current.RequestSalt;

    /// <summary>The device's id and a random number; a new one for every request.</summary>
    public static string GetRandomIdentifier() =>
        (App.IsDevelopment ? new string('0', 40) : DeviceUtility.GetDeviceUniqueIdentifier())
        + RandomNumberGenerator.GetInt32(int.MaxValue);

    public static string GetChecksum(string data) => GetSHA1Hash(data + SECRET);

    public static string GetChecksum(IEnumerable<string> data) => GetChecksum(string.Concat(data));

    public static string GetSHA1Hash(string unhashed) => Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(unhashed)));

    public static string ByteArrayToHex(byte[] bytes) => Convert.ToHexString(bytes);

    /// <summary>The headers of a request that proves itself by the SDK's token, not by a checksum.</summary>
    public static Dictionary<string, string> GetHeader(string accessToken) =>
        new() { ["Content-Type"] = "application/x-www-form-urlencoded", ["Authorization"] = "access_token=" + accessToken };

    /// <summary>Posts a form with an identifier and a checksum over it and <paramref name="signedValues"/>. It ends within 20 s.</summary>
    public static WebCall PostSigned(string path, IEnumerable<KeyValuePair<string, string>> fields, params string[] signedValues)
    {
        var identifier = GetRandomIdentifier();
        var checksum = GetChecksum([identifier, .. signedValues]);
        return App.Http.PostForm(
            ServerSettings.Current.GameServer.Value + path,
            [.. fields, new("identifier", identifier), new("checksum", checksum)]
        );
    }

    /// <summary>Whether the first line of <paramref name="reply"/> is the checksum of the rest.</summary>
    public static bool IsSignedText(string reply)
    {
        var lineEnd = reply.IndexOfAny(['\n', '\r']);
        return lineEnd > 0
            && reply[..lineEnd].Trim().Equals(GetChecksum(reply[(lineEnd + 1)..].Trim()), StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Whether the "checksum" property covers the values of <paramref name="signedKeys"/>, in that order.</summary>
    public static bool AreSignedProperties(IReadOnlyDictionary<string, string> properties, params string[] signedKeys) =>
        GetChecksum(signedKeys.Select(key => properties.GetValueOrDefault(key, "")))
            .Equals(properties.GetValueOrDefault("checksum"), StringComparison.OrdinalIgnoreCase);
}
