using System.IO.Compression;

namespace Railvault.Server.Activities;

/// <summary>
/// The pictures that the activities show, drawn here and served as PNG. The collect activity's relic is a sheet of its four parts, two
/// by two in the parts' order: four jigsaw pieces that lock into one another.
/// </summary>
internal static class ActivityPictures
{
    public const string Folder = "/activity/pictures";
    public const string RelicPath = Folder + "/relic.png";
    public const int RelicSize = 256;

    private static readonly Lazy<byte[]> relic = new(() => Png(RelicSize, RelicSize, RelicPixel));

    public static void Map(GameRoutes routes) => routes.Picture(RelicPath, _ => RelicPath, _ => relic.Value);

    public static byte[] Relic => relic.Value;

    private const double Outline = 0.07;

    // Each quarter: a jigsaw piece of its own colour, with a knob into its neighbour and a socket for the next one's knob, so that the
    // four lock together, and an emblem of its own (disc, diamond, square, ring) pressed into it.
    private static (byte R, byte G, byte B, byte A) RelicPixel(int x, int y)
    {
        const int half = RelicSize / 2;
        var part = (y < half ? 0 : 2) + (x < half ? 0 : 1);
        var (u, v) = ((x % half - half / 2 + 0.5) / (half / 2.0), (y % half - half / 2 + 0.5) / (half / 2.0));
        if (!IsPiece(part, u, v, 0))
            return (0, 0, 0, 0);
        if (!IsPiece(part, u, v, Outline))
            return Ink;
        (byte, byte, byte) color = part switch
        {
            0 => (236, 132, 60),
            1 => (70, 156, 222),
            2 => (98, 190, 96),
            _ => (222, 96, 168),
        };
        var (emblem, emblemEdge) = Emblem(part, u, v);
        if (emblem)
            return (255, 232, 142, 255);
        if (emblemEdge)
            return Shade(color, 0.58);
        // A bevel lit from the top left, and a soft light across the face.
        if (!IsPiece(part, u - 0.05, v - 0.05, Outline))
            return Shade(color, 0.74);
        if (!IsPiece(part, u + 0.05, v + 0.05, Outline))
            return Shade(color, 1.32);
        return Shade(color, 1.1 - 0.14 * (u + v) / 2);
    }

    private static readonly (byte, byte, byte, byte) Ink = (58, 36, 74, 255);

    /// <summary>
    /// Whether the point lies on the piece, shrunk by <paramref name="inset"/>: a square, a knob on one edge that faces a neighbour and
    /// a socket in the other. Right and down are the parts' order on the sheet.
    /// </summary>
    private static bool IsPiece(int part, double u, double v, double inset)
    {
        const double Side = 0.64;
        const double Knob = 0.24;
        const double KnobAt = Side + 0.11;
        const double SocketAt = Side - 0.1;
        // Top left: knob to the right, socket below. Top right: socket to the left, knob below. Bottom left: knob up, socket to the right.
        // Bottom right: socket up, knob to the left.
        var (knob, socket) = part switch
        {
            0 => ((KnobAt, 0.0), (0.0, SocketAt)),
            1 => ((0.0, KnobAt), (-SocketAt, 0.0)),
            2 => ((0.0, -KnobAt), (SocketAt, 0.0)),
            _ => ((-KnobAt, 0.0), (0.0, -SocketAt)),
        };
        var square = Math.Max(Math.Abs(u), Math.Abs(v)) < Side - inset;
        var onKnob = Near(u, v, knob, Knob - inset);
        var inSocket = Near(u, v, socket, Knob + inset);
        return (square || onKnob) && !inSocket;
    }

    private static bool Near(double u, double v, (double U, double V) centre, double radius) =>
        radius > 0 && (u - centre.U) * (u - centre.U) + (v - centre.V) * (v - centre.V) < radius * radius;

    /// <summary>Whether the point lies on the part's emblem, or on the groove round it.</summary>
    private static (bool On, bool Edge) Emblem(int part, double u, double v)
    {
        // The emblem sits off the socket, towards the piece's outer corner.
        var (cu, cv) = part switch
        {
            0 => (-0.14, -0.16),
            1 => (0.16, -0.14),
            2 => (-0.16, 0.14),
            _ => (0.14, 0.16),
        };
        var (du, dv) = (u - cu, v - cv);
        var r = Math.Sqrt(du * du + dv * dv);
        double Distance() =>
            part switch
            {
                0 => r - 0.22,
                1 => (Math.Abs(du) + Math.Abs(dv)) / 1.2 - 0.22,
                2 => Math.Max(Math.Abs(du), Math.Abs(dv)) - 0.17,
                _ => Math.Abs(r - 0.17) - 0.07,
            };
        var distance = Distance();
        return (distance < 0, distance is >= 0 and < 0.06);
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
