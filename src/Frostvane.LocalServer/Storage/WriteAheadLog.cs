using System.Buffers.Binary;

namespace Frostvane.LocalServer.Storage;

/// <summary>
/// Reads the frame headers of the world file's write-ahead log, as SQLite does when it opens the world, to tell a log
/// that it can apply whole from one whose committed changes it would drop.
/// </summary>
/// <remarks>
/// SQLite applies the log's frames up to the first one whose salts or running checksum are wrong, and silently drops
/// the rest. A process killed in the middle of a write leaves at most an unfinished transaction behind that point, and
/// frames of an older pass through the log carry other salts; a commit frame of the log's current pass behind it can
/// only mean that the log was damaged.
/// </remarks>
internal static class WriteAheadLog
{
    private const int HeaderSize = 32;
    private const int FrameHeaderSize = 24;
    private const uint LittleEndianMagic = 0x377F0682;
    private const uint BigEndianMagic = 0x377F0683;

    /// <summary>What is wrong with the log at that path; null when it is absent or SQLite can apply all of it.</summary>
    public static string? Damage(string path)
    {
        if (!File.Exists(path))
            return null;
        var log = File.ReadAllBytes(path);
        if (log.Length < HeaderSize || log.AsSpan(0, HeaderSize).IndexOfAnyExcept((byte)0) < 0)
            // Made, but never written to before the process ended.
            return null;

        var magic = BinaryPrimitives.ReadUInt32BigEndian(log);
        var pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(8));
        if (
            magic is not (LittleEndianMagic or BigEndianMagic)
            || pageSize is < 512 or > 65536
            || (pageSize & (pageSize - 1)) != 0
        )
            return "its write-ahead log has no valid header";
        var bigEndian = magic == BigEndianMagic;
        var sum = Checksum(log.AsSpan(0, 24), bigEndian, (0, 0));
        if (sum != (Word(log, 24), Word(log, 28)))
            return "its write-ahead log has no valid header";

        var salts = (Word(log, 16), Word(log, 20));
        var frameSize = FrameHeaderSize + pageSize;
        var frames = (log.Length - HeaderSize) / frameSize;
        var applied = 0;
        for (; applied < frames; applied++)
        {
            var at = HeaderSize + applied * frameSize;
            if (Word(log, at) == 0 || (Word(log, at + 8), Word(log, at + 12)) != salts)
                break;
            sum = Checksum(log.AsSpan(at, 8), bigEndian, sum);
            sum = Checksum(log.AsSpan(at + FrameHeaderSize, pageSize), bigEndian, sum);
            if (sum != (Word(log, at + 16), Word(log, at + 20)))
                break;
        }

        for (var frame = applied + 1; frame < frames; frame++)
        {
            var at = HeaderSize + frame * frameSize;
            if (Word(log, at) != 0 && Word(log, at + 4) != 0 && (Word(log, at + 8), Word(log, at + 12)) == salts)
                return $"its write-ahead log breaks off at change {applied + 1} of {frames}, before changes that were kept";
        }
        return null;
    }

    private static uint Word(byte[] bytes, int at) => BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at));

    // The log's own sum: over pairs of 32-bit words, in the byte order that its magic number names.
    private static (uint, uint) Checksum(ReadOnlySpan<byte> data, bool bigEndian, (uint, uint) start)
    {
        var (first, second) = start;
        for (var at = 0; at + 8 <= data.Length; at += 8)
        {
            var one = bigEndian
                ? BinaryPrimitives.ReadUInt32BigEndian(data[at..])
                : BinaryPrimitives.ReadUInt32LittleEndian(data[at..]);
            var two = bigEndian
                ? BinaryPrimitives.ReadUInt32BigEndian(data[(at + 4)..])
                : BinaryPrimitives.ReadUInt32LittleEndian(data[(at + 4)..]);
            first += one + second;
            second += two + first;
        }
        return (first, second);
    }
}
