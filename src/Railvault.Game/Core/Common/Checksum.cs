using System.Security.Cryptography;
using System.Text;

namespace Quorvel.Common;

/// <summary>Digests of bytes, or of a text in UTF-8 unless another encoding is given.</summary>
public static class Checksum
{
    public static byte[] ComputeSHA1(byte[] data) => SHA1.HashData(data);

    public static byte[] ComputeSHA1(string data, Encoding? encoding = null) => ComputeSHA1((encoding ?? Encoding.UTF8).GetBytes(data));

    public static byte[] ComputeMD5(byte[] data) => MD5.HashData(data);

    public static byte[] ComputeMD5(string data, Encoding? encoding = null) => ComputeMD5((encoding ?? Encoding.UTF8).GetBytes(data));
}
