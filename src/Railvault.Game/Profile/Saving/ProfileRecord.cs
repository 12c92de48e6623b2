using Railvault.Catalog;

namespace Railvault.Profile;

/// <summary>The payload of the profile's file: a version, the saved keys' texts, and the power-ups' stock and tiers.</summary>
public sealed record ProfileRecord(
    IReadOnlyDictionary<string, string> Texts,
    IReadOnlyDictionary<PowerupType, int> Stock,
    IReadOnlyDictionary<PowerupType, int> Tiers
)
{
    public static ProfileRecord FromBytes(byte[] payload)
    {
        using var reader = new BinaryReader(new MemoryStream(payload));
        reader.ReadInt32(); // Any version will do: every key has a default.
        return new ProfileRecord(
            FileUtil.ReadStringStringDictionary(reader),
            FileUtil.ReadEnumIntDictionary<PowerupType>(reader),
            FileUtil.ReadEnumIntDictionary<PowerupType>(reader)
        );
    }

    public byte[] ToBytes()
    {
        using var payload = new MemoryStream();
        using var writer = new BinaryWriter(payload);
        writer.Write(PlayerInfo.VERSION);
        FileUtil.WriteStringStringDictionary(writer, Texts);
        FileUtil.WriteEnumIntDictionary(writer, Stock);
        FileUtil.WriteEnumIntDictionary(writer, Tiers);
        return payload.ToArray();
    }
}
