using System.IO.Compression;

namespace Railvault.Server.Activities;

/// <summary>
/// The pictures that the activities show, drawn here and served as PNG. The collect activity's relic is a sheet of its four parts, two
/// by two in the parts' order.
/// </summary>
internal static class ActivityPictures
{
    public const string Folder = "/activity/pictures";
    public const string RelicPath = Folder + "/relic.png";
    public const int RelicSize = 256;

    private static readonly Lazy<byte[]> relic = new(() => Png(RelicSize, RelicSize, RelicPixel));

    public static void Map(GameRoutes routes) => routes.Picture(RelicPath, _ => relic.Value);

    public static byte[] Relic => relic.Value;

    // Each quarter: a warm tile with a rim, and an emblem of its own (disc, diamond, square, ring).
    private static (byte R, byte G, byte B, byte A) RelicPixel(int x, int y)
    {
        const int half = RelicSize / 2;
        var part = (y < half ? 0 : 2) + (x < half ? 0 : 1);
        var (u, v) = ((x % half - half / 2 + 0.5) / (half / 2.0), (y % half - half / 2 + 0.5) / (half / 2.0));
        var edge = Math.Max(Math.Abs(u), Math.Abs(v));
        if (edge > 0.94)
            return (0, 0, 0, 0);
        (byte, byte, byte) tile = part switch
        {
            0 => (214, 120, 62),
            1 => (72, 150, 196),
            2 => (96, 170, 98),
            _ => (196, 92, 150),
        };
        var inside = part switch
        {
            0 => u * u + v * v < 0.36,
            1 => Math.Abs(u) + Math.Abs(v) < 0.62,
            2 => edge < 0.46,
            _ => u * u + v * v is > 0.18 and < 0.42,
        };
        if (edge > 0.84)
            return Shade(tile, 0.62);
        if (inside)
            return (250, 226, 132, 255);
        // A soft light from the top left.
        return Shade(tile, 1.08 - 0.18 * (u + v) / 2);
    }

    private static (byte, byte, byte, byte) Shade((byte R, byte G, byte B) color, double factor) =>
        (Scale(color.R, factor), Scale(color.G, factor), Scale(color.B, factor), 255);

    private static byte Scale(byte channel, double factor) => (byte)Math.Clamp(channel * factor, 0, 255);

    /// <summary>An RGBA PNG of the pixels that <paramref name="pixel"/> gives, row by row from the top.</summary>
    public static byte[] Png(int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> pixel)
    {
        var raw = new byte[height * (1 + 4 * width)];
        for (int y = 0, at = 0; y < height; y++)
        {
            raw[at++] = 0;
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, a) = pixel(x, y);
                (raw[at], raw[at + 1], raw[at + 2], raw[at + 3]) = (r, g, b, a);
                at += 4;
            }
        }
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            zlib.Write(raw);
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 6);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string kind, byte[] data)
    {
        var length = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        var typed = Encoding.ASCII.GetBytes(kind).Concat(data).ToArray();
        png.Write(typed);
        var crc = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        png.Write(crc);
    }

    private static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
