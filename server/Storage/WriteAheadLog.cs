using System.Buffers.Binary;

namespace Brask.Server.Storage;

/// <summary>
/// Reads SQLite's write-ahead log and its index as the file format describes them, to find commits that SQLite would
/// skip without a word: it stops reading the log at the first frame that does not check out, and it trusts a main file
/// whose log was deleted.
/// </summary>
internal static class WriteAheadLog
{
    private const int HeaderBytes = 32;
    private const int FrameHeaderBytes = 24;
    private const uint LittleEndianMagic = 0x377F0682;
    private const uint BigEndianMagic = 0x377F0683;

    // The index starts with two copies of its header, then says how far the main file has caught up with the log.
    private const int IndexHeaderBytes = 48;
    private const int IndexBytes = 136;
    private const int IndexFramesAt = 16;
    private const int IndexBackfilledAt = 96;
    private const uint IndexVersion = 3007000;

    /// <summary>
    /// Whether the log was deleted while it held commits that the main file lacks, or has more than its last transaction
    /// after a damaged frame. A log that merely ends early is what a power cut may leave, and passes: it costs the last
    /// commits.
    /// </summary>
    public static bool HasLostCommits(string logPath, string indexPath)
    {
        if (File.Exists(logPath))
            return Scan(logPath);

        // Without a process that has the files open, the index still says what the log held when it last ended.
        return ReadIndex(indexPath) is { } index && index.Frames > index.Backfilled;
    }

    private static bool Scan(string logPath)
    {
        using var file = File.OpenRead(logPath);
        Span<byte> header = stackalloc byte[HeaderBytes];
        if (file.Length < HeaderBytes)
            return false;
        file.ReadExactly(header);

        var magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        var pageSize = BinaryPrimitives.ReadInt32BigEndian(header[8..]);
        var bigEndian = magic == BigEndianMagic;
        var (first, second) = Checksum(header[..24], bigEndian, 0, 0);
        if (
            magic is not (LittleEndianMagic or BigEndianMagic)
            || pageSize is < 512 or > 65536
            || (pageSize & (pageSize - 1)) != 0
            || first != BinaryPrimitives.ReadUInt32BigEndian(header[24..])
            || second != BinaryPrimitives.ReadUInt32BigEndian(header[28..])
        )
        {
            // A log that is longer than its header had frames, and none of them can be read now.
            return file.Length > HeaderBytes;
        }

        var salts = header[16..24].ToArray();
        var frame = new byte[FrameHeaderBytes + pageSize];
        var (broken, committedSince) = (false, false);
        while (file.Position + frame.Length <= file.Length)
        {
            file.ReadExactly(frame);
            var ours = frame.AsSpan(8, 8).SequenceEqual(salts);
            if (broken)
            {
                // A transaction too big for SQLite's cache rewrites its own frames in place and mends their checksums
                // only as it commits, so a kill may leave a break inside the last transaction, with its own frames
                // and even its commit after it. That costs the last commit, as a log that ends early does. A frame
                // of this log after a commit that follows the break is another transaction, which SQLite would drop.
                if (ours && committedSince)
                    return true;
                committedSince |= ours && BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(4)) != 0;
                continue;
            }

            var (nextFirst, nextSecond) = Checksum(frame.AsSpan(0, 8), bigEndian, first, second);
            (nextFirst, nextSecond) = Checksum(frame.AsSpan(FrameHeaderBytes), bigEndian, nextFirst, nextSecond);
            if (
                !ours
                || nextFirst != BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(16))
                || nextSecond != BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(20))
            )
            {
                // The end of this log, unless a frame of it follows. Frames of an earlier one may lie beyond.
                broken = true;
                continue;
            }
            (first, second) = (nextFirst, nextSecond);
        }
        return false;
    }

    private static LogIndex? ReadIndex(string indexPath)
    {
        byte[] bytes;
        try
        {
            using var file = File.OpenRead(indexPath);
            if (file.Length < IndexBytes)
                return null;
            bytes = new byte[IndexBytes];
            file.ReadExactly(bytes);
        }
        catch (FileNotFoundException)
        {
            return null;
        }

        // The index is in the machine's own byte order. A header whose two copies differ was being written.
        var header = bytes.AsSpan(0, IndexHeaderBytes);
        if (
            BitConverter.ToUInt32(bytes, 0) != IndexVersion
            || bytes[12] != 1
            || !header.SequenceEqual(bytes.AsSpan(IndexHeaderBytes, IndexHeaderBytes))
        )
        {
            return null;
        }
        return new LogIndex(
            BitConverter.ToUInt32(bytes, IndexFramesAt),
            BitConverter.ToUInt32(bytes, IndexBackfilledAt)
        );
    }

    private static (uint, uint) Checksum(ReadOnlySpan<byte> data, bool bigEndian, uint first, uint second)
    {
        for (var at = 0; at + 8 <= data.Length; at += 8)
        {
            var (x0, x1) = bigEndian
                ? (
                    BinaryPrimitives.ReadUInt32BigEndian(data[at..]),
                    BinaryPrimitives.ReadUInt32BigEndian(data[(at + 4)..])
                )
                : (
                    BinaryPrimitives.ReadUInt32LittleEndian(data[at..]),
                    BinaryPrimitives.ReadUInt32LittleEndian(data[(at + 4)..])
                );
            first += x0 + second;
            second += x1 + first;
        }
        return (first, second);
    }

    private sealed record LogIndex(uint Frames, uint Backfilled);
}
