namespace Railvault.Social.Client;

// How requests to the game server are signed and its replies checked.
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
    public static Dictionary<string, string> GetHeader() => new() { ["Authorization"] = "access_token=" + Nimbro.access_token };

    /// <summary>The two fields that sign a request: a new identifier, and a checksum over it and <paramref name="signedValues"/>.</summary>
    public static KeyValuePair<string, string>[] Signature(params string[] signedValues)
    {
        var identifier = GetRandomIdentifier();
        return [new("identifier", identifier), new("checksum", GetChecksum([identifier, .. signedValues]))];
    }

    /// <summary>Posts a form to a path of the game server. Every such request ends within 20 s.</summary>
    public static WebCall Post(string path, IEnumerable<KeyValuePair<string, string>> fields) =>
        App.Http.PostForm(Globals.BASE_URL + path, fields);

    public static WebCall PostSigned(string path, IEnumerable<KeyValuePair<string, string>> fields, params string[] signedValues) =>
        Post(path, [.. fields, .. Signature(signedValues)]);

    /// <summary>Posts the player's id, signed, and after it the fields that are not.</summary>
    public static WebCall PostAsUser(string path, params KeyValuePair<string, string>[] unsignedFields)
    {
        var userId = $"{Nimbro._userid}";
        return PostSigned(path, [new("userid", userId), .. unsignedFields], userId);
    }

    public static WebCall PostWithToken(string path, IEnumerable<KeyValuePair<string, string>> fields) =>
        App.Http.PostForm(Globals.BASE_URL + path, fields, headers: GetHeader());

    /// <summary>Whether the first line of <paramref name="reply"/> is the checksum of the rest.</summary>
    public static bool IsSignedText(string reply) => Signer.IsSignedText(reply, out _);

    /// <summary>Whether the "checksum" property covers the values of <paramref name="signedKeys"/>, in that order.</summary>
    public static bool AreSignedProperties(IReadOnlyDictionary<string, string> properties, params string[] signedKeys) =>
        Signer.AreSignedProperties(properties, signedKeys);
}
