/*
 * Turns a player id and a side length into the bytes of a PNG, with no file, cache or other state
 * that changes between calls. Png picks the colours from the id, tests each pixel's sample points
 * against a disc, a head and a body, and fills an RGBA buffer. Encode compresses that buffer and
 * wraps it in the PNG signature and chunks, and Chunk adds the length and checksum that a decoder
 * needs. NetworkRoutes picks the side and checks the player before it draws.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Railvault.Server.Social;

/// <summary>
/// The social network's profile pictures, drawn here rather than uploaded: a figure of head and shoulders on a disc, in colours chosen
/// by the player's id, so that every player keeps the same picture and neighbours in a list look apart. Written as a PNG.
/// </summary>
internal static class ProfilePicture
{
    public const int SquareSide = 50;
    public const int LargestSide = 300;

    /// <summary>
    /// The seed indexes this table and Skins, so reordering or resizing either one changes the
    /// pictures of existing players.
    /// </summary>
    private static readonly (byte R, byte G, byte B)[] Grounds =
    [
        (0x2f, 0x6f, 0xd6),
        (0xd6, 0x4a, 0x3b),
        (0x2f, 0xa8, 0x6a),
        (0xe0, 0x9a, 0x1f),
        (0x8b, 0x4f, 0xc9),
        (0x1f, 0xa3, 0xb8),
        (0xcf, 0x4f, 0x93),
        (0x5b, 0x6b, 0x7f),
    ];

    private static readonly (byte R, byte G, byte B)[] Skins =
    [
        (0xf1, 0xc2, 0x9b),
        (0xc6, 0x8e, 0x62),
        (0x8d, 0x5a, 0x3b),
        (0xff, 0xdf, 0xc4),
    ];

    /// <summary>
    /// The side must be positive. NetworkRoutes clamps a requested width to 8 to 300, so the buffer
    /// takes at most 300 * 300 * 4 = 360,000 bytes.
    /// </summary>
    public static byte[] Png(long id, int side)
    {
        // The product wraps at 64 bits, which spreads neighbouring ids over the top bits. Id 1
        // gives top digits 9 and E: ground 9 % 8 = 1, skin 14 % 4 = 2.
        var seed = (ulong)id * 0x9E3779B97F4A7C15UL;
        var ground = Grounds[(int)(seed >> 60) % Grounds.Length];
        var skin = Skins[(int)(seed >> 56 & 0xF) % Skins.Length];
        var shirt = Lighter(ground, 0.78f);
        var pixels = new byte[side * side * 4];
        const int Samples = 3;
        for (var y = 0; y < side; y++)
        for (var x = 0; x < side; x++)
        {
            float r = 0,
                g = 0,
                b = 0,
                a = 0;
            for (var sy = 0; sy < Samples; sy++)
            for (var sx = 0; sx < Samples; sx++)
            {
                // Sample centres map to -1 to 1 across the picture, with v growing downwards, so
                // the shapes scale with any side.
                var u = (x + (sx + 0.5f) / Samples) / side * 2 - 1;
                var v = (y + (sy + 0.5f) / Samples) / side * 2 - 1;
                if (u * u + v * v > 1)
                    continue;
                var colour = ground;
                var head = u * u + (v + 0.2f) * (v + 0.2f) < 0.34f * 0.34f;
                var body = (u * u) / (0.64f * 0.64f) + (v - 0.82f) * (v - 0.82f) / (0.52f * 0.52f) < 1;
                if (body)
                    colour = shirt;
                // Tested after the body, so the head covers the shirt where they overlap.
                if (head)
                    colour = skin;
                (r, g, b, a) = (r + colour.R, g + colour.G, b + colour.B, a + 255);
            }
            // The number of samples inside the disc. Colour is averaged over these alone, so the
            // rim fades by alpha without darkening: 4 of 9 samples give alpha 1020 / 9, cut to
            // 113.
            var covered = a / 255;
            var i = (y * side + x) * 4;
            if (covered > 0)
                (pixels[i], pixels[i + 1], pixels[i + 2]) = ((byte)(r / covered), (byte)(g / covered), (byte)(b / covered));
            pixels[i + 3] = (byte)(a / (Samples * Samples));
        }
        return Encode(side, side, pixels);
    }

    private static (byte R, byte G, byte B) Lighter((byte R, byte G, byte B) colour, float amount) =>
        (
            (byte)(colour.R + (255 - colour.R) * amount),
            (byte)(colour.G + (255 - colour.G) * amount),
            (byte)(colour.B + (255 - colour.B) * amount)
        );

    /// <summary>A PNG of 8-bit RGBA rows, each row unfiltered.</summary>
    private static byte[] Encode(int width, int height, byte[] rgba)
    {
        using var raw = new MemoryStream();
        // Must be closed before raw is read, since closing writes the end of the compressed data.
        using (var zlib = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
            for (var y = 0; y < height; y++)
            {
                zlib.WriteByte(0);
                zlib.Write(rgba, y * width * 4, width * 4);
            }
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 6);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        png.Write(number);
        // The checksum covers the type and the data but not the length, so those two are joined
        // first.
        var typed = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typed));
        png.Write(number);
    }

    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(n => CrcOf((uint)n))];

    private static uint CrcOf(uint c)
    {
        for (var k = 0; k < 8; k++)
            c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        return c;
    }

    private static uint Crc(byte[] bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes)
            c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
