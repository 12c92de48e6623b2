using Railvault.Online;

namespace Railvault.Social;

// How requests to the game server are signed and its replies checked: views of the road's one signer.
public sealed partial class SocialManager
{
    public static string SECRET => ServerSettings.Current.RequestSalt;

    /// <summary>The device's id and a random number; a new one for every request.</summary>
    public static string GetRandomIdentifier() => Signer.NewIdentifier();

    public static string GetChecksum(string data) => Signer.Checksum(data);

    public static string GetChecksum(IEnumerable<string> data) => GetChecksum(string.Concat(data));

    public static string GetSHA1Hash(string unhashed) => Signer.Sha1(unhashed);

    public static string ByteArrayToHex(byte[] bytes) => Convert.ToHexString(bytes);

    /// <summary>What a request adds to its form's own headers to prove itself by the SDK's token, not by a checksum.</summary>
    public static Dictionary<string, string> GetHeader() => GameServer.TokenHeader();

    /// <summary>Whether the first line of <paramref name="reply"/> is the checksum of the rest.</summary>
    public static bool IsSignedText(string reply) => Signer.IsSignedText(reply, out _);

    /// <summary>Whether the "checksum" property covers the values of <paramref name="signedKeys"/>, in that order.</summary>
    public static bool AreSignedProperties(IReadOnlyDictionary<string, string> properties, params string[] signedKeys) =>
        Signer.AreSignedProperties(properties, signedKeys);
}
