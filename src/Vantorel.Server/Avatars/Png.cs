/*
 * Writes square true-colour pictures and checks those that arrive, leaving only the compression to
 * the platform. Encode packs the rows and wraps them in checksummed chunks. IsSound walks the same
 * layout with TakeChunk, works out from the header how many bytes the rows must unpack to, and
 * accepts the file only if its data yields exactly that many and nothing follows the end chunk.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vantorel.Server.Avatars;

/// <summary>As much of the PNG format as the server needs: writing a picture, and telling a real one from a fake.</summary>
internal static class Png
{
    private const int HeaderBytes = 13;
    /// <summary>
    /// Four bytes each for length, type and checksum, around the data of a chunk.
    /// </summary>
    private const int ChunkFrameBytes = 12;
    private const byte TrueColour = 2;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Writes a square picture from its rows of red, green and blue bytes.</summary>
    public static byte[] Encode(ReadOnlySpan<byte> pixels, int side)
    {
        using var rows = new MemoryStream();
        // Must be disposed before the rows are read, since closing it writes the rest of the
        // compressed stream.
        using (var packer = new ZLibStream(rows, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (var y = 0; y < side; y++)
            {
                packer.WriteByte(0); // no filter
                packer.Write(pixels.Slice(y * side * 3, side * 3));
            }
        }

        using var file = new MemoryStream();
        file.Write(Signature);
        WriteChunk(file, "IHDR"u8, [.. BigEndian((uint)side), .. BigEndian((uint)side), 8, TrueColour, 0, 0, 0]);
        WriteChunk(file, "IDAT"u8, rows.ToArray());
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    /// <summary>Whether the bytes are one whole, undamaged, non-interlaced picture no larger than the given side.</summary>
    public static bool IsSound(ReadOnlySpan<byte> file, int maxSide)
    {
        if (!file.StartsWith(Signature))
            return false;

        file = file[Signature.Length..];
        if (!TakeChunk(ref file, out var type, out var data) || !type.SequenceEqual("IHDR"u8))
            return false;
        if (UnpackedSize(data, maxSide) is not { } size)
            return false;

        // The picture data may be split over several chunks that form one stream, so it is
        // gathered first and unpacked at the end chunk. Chunks of other types are skipped.
        using var packed = new MemoryStream();
        while (TakeChunk(ref file, out type, out data))
        {
            if (type.SequenceEqual("IDAT"u8))
                packed.Write(data);
            else if (type.SequenceEqual("IEND"u8))
                return file.IsEmpty && UnpacksTo(packed, size);
        }

        // Reached when a chunk is cut short or fails its checksum, or when the file stops before
        // its end chunk.
        return false;
    }

    private static int? UnpackedSize(ReadOnlySpan<byte> header, int maxSide)
    {
        if (header is not [.., var depth and (1 or 2 or 4 or 8 or 16), var colourType, 0, 0, 0])
            return null;
        if (header.Length != HeaderBytes)
            return null;

        var width = BinaryPrimitives.ReadInt32BigEndian(header);
        var height = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
        var channels = colourType switch
        {
            0 or 3 => 1,
            4 => 2,
            TrueColour => 3,
            6 => 4,
            _ => 0,
        };
        if (channels == 0 || width < 1 || height < 1 || width > maxSide || height > maxSide)
            return null;
        // A row is one filter byte plus its pixels rounded up to whole bytes: 10 pixels of one
        // channel at depth 1 take 1 + 17 / 8 = 3 bytes.
        return height * (1 + (width * channels * depth + 7) / 8);
    }

    private static bool UnpacksTo(MemoryStream packed, int size)
    {
        packed.Position = 0;
        using var unpacker = new ZLibStream(packed, CompressionMode.Decompress);
        try
        {
            // Asking for one byte too many exposes data that unpacks to more than the header
            // promised, while the buffer stays bounded however far it would expand.
            return unpacker.ReadAtLeast(new byte[size + 1], size + 1, throwOnEndOfStream: false) == size;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            return false;
        }
    }

    private static bool TakeChunk(
        scoped ref ReadOnlySpan<byte> file,
        out ReadOnlySpan<byte> type,
        out ReadOnlySpan<byte> data
    )
    {
        type = data = default;
        // The length is compared unsigned with what remains, so the signed read and the slices
        // below stay within the file.
        if (file.Length < ChunkFrameBytes || BinaryPrimitives.ReadUInt32BigEndian(file) > file.Length - ChunkFrameBytes)
            return false;

        var body = file.Slice(4, 4 + BinaryPrimitives.ReadInt32BigEndian(file));
        var checksum = BinaryPrimitives.ReadUInt32BigEndian(file[(4 + body.Length)..]);
        type = body[..4];
        data = body[4..];
        file = file[(ChunkFrameBytes + data.Length)..];
        // The checksum covers type and data but not the length. The file has moved on even when
        // this is false, so callers must stop there.
        return checksum == Crc32(body);
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        byte[] body = [.. type, .. data];
        file.Write([.. BigEndian((uint)data.Length), .. body, .. BigEndian(Crc32(body))]);
    }

    private static byte[] BigEndian(uint number)
    {
        var bytes = new byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, number);
        return bytes;
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        const uint Polynomial = 0xEDB88320;
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            // Multiplying by the lowest bit applies the polynomial only when that bit is set,
            // without a branch.
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ ((crc & 1) * Polynomial);
        }

        return ~crc;
    }
}
