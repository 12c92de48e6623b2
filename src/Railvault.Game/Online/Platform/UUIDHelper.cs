/*
 * Makes hexadecimal identifiers: the device ones come from an MD5 digest of the device's own
 * identifier and so repeat while that stays the same, the random one from a new GUID.
 */
namespace Railvault.Online;

/// <summary>Identifiers as 32 hexadecimal digits.</summary>
public static class UUIDHelper
{
    private const int ShortIdLength = 15;

    public static string serial => DeviceUtility.GetDeviceUniqueIdentifier();

    public static string m_szDevIDShort => DeviceUUID()[..ShortIdLength];

    public static string RandomUUID() => Guid.NewGuid().ToString("N");

    public static string DeviceUUID() => CustomUUID(serial);

    /// <summary>Always the same for the same code.</summary>
    public static string CustomUUID(string code) => Convert.ToHexStringLower(Quorvel.Common.Checksum.ComputeMD5(code));
}
