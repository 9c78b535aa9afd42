using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using System.Text;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Rendering;

namespace Lacquer.Game.Painting.Selfie;

/// <summary>Saves a selfie as an RGB PNG under "selfies" in the data folder, named by level and time.</summary>
public static class SelfieFile
{
    public const string Folder = "selfies";

    /// <summary>Writes the picture (temporary file, then rename) and returns its path.</summary>
    public static string Save(Texture2D picture, string dataDirectory, int level, DateTime utcNow)
    {
        var folder = Path.Combine(dataDirectory, Folder);
        Directory.CreateDirectory(folder);
        var name = string.Create(CultureInfo.InvariantCulture, $"selfie-level-{level}-{utcNow:yyyyMMdd-HHmmss}.png");
        var path = Path.Combine(folder, name);
        var temp = path + ".tmp";
        File.WriteAllBytes(temp, Encode(picture));
        File.Move(temp, path, overwrite: true);
        return path;
    }

    /// <summary>An 8-bit RGB PNG of the picture, top row first.</summary>
    public static byte[] Encode(Texture2D picture)
    {
        int width = picture.Width, height = picture.Height;
        var raw = new byte[height * (1 + width * 3)];
        var pixels = picture.Pixels;
        int at = 0;
        // Our textures keep row 0 at the bottom; a PNG starts at the top.
        for (int y = height - 1; y >= 0; y--)
        {
            raw[at++] = 0;
            for (int x = 0; x < width; x++)
            {
                Color32 p = pixels[y * width + x];
                raw[at++] = p.R;
                raw[at++] = p.G;
                raw[at++] = p.B;
            }
        }
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 2; // RGB
        Chunk(png, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) zlib.Write(raw);
            Chunk(png, "IDAT", packed.ToArray());
        }
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typeBytes, data));
        png.Write(word);
    }

    private static readonly uint[] CrcTable = BuildCrcTable();

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    /// <summary>The PNG chunk checksum over the type and the data.</summary>
    public static uint Crc32(ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        uint c = 0xFFFFFFFFu;
        foreach (var b in type) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        foreach (var b in data) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
