using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Lumaroo.Engine;

/// <summary>
/// Rasterised art kept on the disk between runs, so a start needs neither the SVG parser nor the
/// rasteriser for art it drew before. An entry is named by a hash of the drawing's file content and
/// the size asked for, so a changed drawing or size simply misses. An entry holds its size, its
/// pixels and a checksum; one that is short, of another format or fails the checksum is ignored (and
/// written anew by the caller). Entries are written whole (temporary file and rename).
/// </summary>
public sealed class ArtDiskCache
{
    const uint Magic = 0x41524D4C; // "LMRA"
    const int FormatVersion = 1;
    const int HeaderSize = 4 + 4 + 4 + 4 + 4 + 8;

    public ArtDiskCache(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>The entry's name for a drawing's content at a requested size (0 for "from the drawing").</summary>
    public static string Key(ReadOnlySpan<byte> svgContent, int requestedWidth, int requestedHeight)
    {
        Span<byte> size = stackalloc byte[8];
        BinaryPrimitives.WriteInt32LittleEndian(size, requestedWidth);
        BinaryPrimitives.WriteInt32LittleEndian(size[4..], requestedHeight);
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(svgContent);
        sha.AppendData(size);
        Span<byte> digest = stackalloc byte[32];
        sha.GetHashAndReset(digest);
        return Convert.ToHexStringLower(digest[..16]);
    }

    string PathOf(string key) => System.IO.Path.Combine(Folder, key + ".rgba");

    /// <summary>The pixels kept under <paramref name="key"/>, or null when there are none or they are damaged.</summary>
    public (int Width, int Height, byte[] Rgba)? TryRead(string key)
    {
        byte[] data;
        try
        {
            string path = PathOf(key);
            if (!File.Exists(path)) return null;
            data = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (data.Length < HeaderSize) return null;
        var span = data.AsSpan();
        if (BinaryPrimitives.ReadUInt32LittleEndian(span) != Magic || BinaryPrimitives.ReadInt32LittleEndian(span[4..]) != FormatVersion) return null;
        int w = BinaryPrimitives.ReadInt32LittleEndian(span[8..]), h = BinaryPrimitives.ReadInt32LittleEndian(span[12..]);
        int length = BinaryPrimitives.ReadInt32LittleEndian(span[16..]);
        ulong sum = BinaryPrimitives.ReadUInt64LittleEndian(span[20..]);
        if (w <= 0 || h <= 0 || w > 16384 || h > 16384 || (long)w * h * 4 != length || data.Length != HeaderSize + length) return null;
        var pixels = span[HeaderSize..];
        if (Checksum(pixels) != sum) return null;
        return (w, h, pixels.ToArray());
    }

    /// <summary>Keeps pixels under <paramref name="key"/>; a cache that cannot be written only costs the next start time.</summary>
    public bool Write(string key, int width, int height, ReadOnlySpan<byte> rgba)
    {
        var data = new byte[HeaderSize + rgba.Length];
        var span = data.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], FormatVersion);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], width);
        BinaryPrimitives.WriteInt32LittleEndian(span[12..], height);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], rgba.Length);
        BinaryPrimitives.WriteUInt64LittleEndian(span[20..], Checksum(rgba));
        rgba.CopyTo(span[HeaderSize..]);
        try
        {
            AtomicFile.WriteAllBytes(PathOf(key), data);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Rasterised art could not be kept in {Folder}: {ex.Message}");
            return false;
        }
    }

    /// <summary>A quick 64-bit checksum (not for security): enough to notice a torn or changed entry.</summary>
    internal static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        ulong h = 0x9E3779B97F4A7C15UL ^ (ulong)bytes.Length;
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (ulong w in words) h = (h ^ w) * 0x100000001B3UL + (h >> 29);
        for (int i = words.Length * 8; i < bytes.Length; i++) h = (h ^ bytes[i]) * 0x100000001B3UL;
        return h;
    }
}
