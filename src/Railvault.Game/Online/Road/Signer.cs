using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;

namespace Railvault.Online;

/// <summary>The one signer of the game server's requests and checker of its signed replies.</summary>
public static class Signer
{
    private const int DeviceDigits = 40;

    /// <summary>The device's id and a random number from 0 to 2,147,483,646; a new one for every request.</summary>
    public static string NewIdentifier() =>
        (App.IsDevelopment ? new string('0', DeviceDigits) : DeviceUtility.GetDeviceUniqueIdentifier())
        + RandomNumberGenerator.GetInt32(int.MaxValue).ToString(CultureInfo.InvariantCulture);

    /// <summary>Lower-case hexadecimal SHA-1 of the UTF-8 bytes of <paramref name="data"/> followed by the salt.</summary>
    public static string Checksum(string data) => Checksum(data, ServerSettings.Current.RequestSalt);

    public static string Checksum(string data, string salt) => Sha1(data + salt);

    public static string Sha1(string text) => Convert.ToHexStringLower(Quorvel.Common.Checksum.ComputeSHA1(text));

    /// <summary>Whether the first line of <paramref name="reply"/> is the checksum of the rest, in either case.</summary>
    public static bool IsSignedText(string reply, [NotNullWhen(true)] out string? body) =>
        IsSignedText(reply, ServerSettings.Current.RequestSalt, out body);

    /// <summary>As <see cref="IsSignedText(string, out string?)"/>, off the main thread, where the settings are not at hand.</summary>
    public static bool IsSignedText(string reply, string salt, [NotNullWhen(true)] out string? body)
    {
        body = null;
        var lineEnd = reply.IndexOfAny(['\n', '\r']);
        if (lineEnd <= 0)
            return false;
        var rest = reply[(lineEnd + 1)..].Trim();
        if (!reply[..lineEnd].Trim().Equals(Checksum(rest, salt), StringComparison.OrdinalIgnoreCase))
            return false;
        body = rest;
        return true;
    }

    /// <summary>Whether the "checksum" property covers the values of <paramref name="signedKeys"/>, in that order.</summary>
    public static bool AreSignedProperties(IReadOnlyDictionary<string, string> properties, params string[] signedKeys) =>
        properties.TryGetValue(Endpoint.Checksum, out var given)
        && Checksum(string.Concat(signedKeys.Select(key => properties.GetValueOrDefault(key, ""))))
            .Equals(given, StringComparison.OrdinalIgnoreCase);
}
