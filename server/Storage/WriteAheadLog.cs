using System.Buffers.Binary;
using Microsoft.Win32.SafeHandles;

namespace Brask.Server.Storage;

/// <summary>
/// Reads SQLite's write-ahead log and its index as the file format describes them, to find commits that SQLite would
/// skip without a word: it stops reading the log at the first frame that does not check out, and it trusts a main file
/// whose log was deleted or shortened.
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
    private const int IndexSaltsAt = 32;
    private const int IndexBackfilledAt = 96;
    private const uint IndexVersion = 3007000;

    /// <summary>
    /// Whether the log has more than its last transaction after a damaged frame; and which log it is, how often it
    /// began again, and how many commits it holds before its end or its first damaged frame. A log that merely ends
    /// early is what a power cut may leave, and passes here: it costs the last commits, unless the store knows that
    /// they were answered.
    /// </summary>
    public static Found Scan(string logPath)
    {
        using var file = File.OpenRead(logPath);
        Span<byte> header = stackalloc byte[HeaderBytes];
        if (file.Length < HeaderBytes)
            return new Found(false, null, 0, 0);
        file.ReadExactly(header);

        if (Identify(header) is not { } identity)
        {
            // A log that is longer than its header had frames, and none of them can be read now.
            return new Found(file.Length > HeaderBytes, null, 0, 0);
        }
        var restarts = BinaryPrimitives.ReadUInt32BigEndian(header[12..]);

        var salts = header[16..24].ToArray();
        var pageSize = BinaryPrimitives.ReadInt32BigEndian(header[8..]);
        var bigEndian = BinaryPrimitives.ReadUInt32BigEndian(header) == BigEndianMagic;
        var (first, second) = (
            BinaryPrimitives.ReadUInt32BigEndian(header[24..]),
            BinaryPrimitives.ReadUInt32BigEndian(header[28..])
        );
        var frame = new byte[FrameHeaderBytes + pageSize];
        var (broken, committedSince, commits) = (false, false, 0);
        while (file.Position + frame.Length <= file.Length)
        {
            file.ReadExactly(frame);
            var ours = frame.AsSpan(8, 8).SequenceEqual(salts);
            var commit = BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(4)) != 0;
            if (broken)
            {
                // A transaction too big for SQLite's cache rewrites its own frames in place and mends their checksums
                // only as it commits, so a kill may leave a break inside the last transaction, with its own frames
                // and even its commit after it. That costs the last commit, as a log that ends early does. A frame
                // of this log after a commit that follows the break is another transaction, which SQLite would drop.
                if (ours && committedSince)
                    return new Found(true, identity, restarts, commits);
                committedSince |= ours && commit;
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
            commits += commit ? 1 : 0;
        }
        return new Found(false, identity, restarts, commits);
    }

    /// <summary>
    /// Which log this is, read from its header: SQLite starts the log again from its beginning under new salts once
    /// the main file holds all of it, and a log made anew has salts of its own.
    /// </summary>
    public static ulong? Identify(SafeFileHandle log)
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        return RandomAccess.Read(log, header, 0) == HeaderBytes ? Identify(header) : null;
    }

    /// <summary>
    /// Whether a log began after the main file held all of another, as SQLite starts one again under its first salt
    /// plus one, counting each time in the header. A log put back from before, or one that began anew after a clean
    /// close, is not later; neither is a log of another saved game, but for one chance in billions.
    /// </summary>
    public static bool Follows(ulong log, uint restarts, ulong earlier) =>
        (uint)(log >> 32) - (uint)(earlier >> 32) is var apart && apart >= 1 && apart <= restarts;

    /// <summary>Whether, without the log, its index says that it held frames that the main file lacks.</summary>
    public static bool IndexSaysLost(string indexPath) =>
        ReadIndex(indexPath) is { } index && index.Frames > index.Backfilled;

    /// <summary>
    /// Whether there is no index, or, whole, it says that the main file lacks frames of the log. An index that says
    /// nothing says neither: SQLite leaves one as its first connection makes the index anew from the log, and it
    /// never removes the index but with a log that the main file holds all of.
    /// </summary>
    public static bool IndexGoneOrSaysLost(string indexPath) => !File.Exists(indexPath) || IndexSaysLost(indexPath);

    /// <summary>
    /// Whether the index, whole, says that the main file holds every frame of the log that it knows of; of a log that
    /// it has seen, where asked, as one made beside an empty log knows of none.
    /// </summary>
    public static bool IndexSaysCaughtUp(string indexPath, bool ofALog = false) =>
        ReadIndex(indexPath) is { } index && index.Frames <= index.Backfilled && (!ofALog || index.Salts != 0);

    private static ulong? Identify(ReadOnlySpan<byte> header)
    {
        var magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        var pageSize = BinaryPrimitives.ReadInt32BigEndian(header[8..]);
        var (first, second) = Checksum(header[..24], magic == BigEndianMagic, 0, 0);
        return
            magic is not (LittleEndianMagic or BigEndianMagic)
            || pageSize is < 512 or > 65536
            || (pageSize & (pageSize - 1)) != 0
            || first != BinaryPrimitives.ReadUInt32BigEndian(header[24..])
            || second != BinaryPrimitives.ReadUInt32BigEndian(header[28..])
            ? null
            : BinaryPrimitives.ReadUInt64BigEndian(header[16..]);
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
            BitConverter.ToUInt32(bytes, IndexBackfilledAt),
            BitConverter.ToUInt64(bytes, IndexSaltsAt)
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

    // Salts all zero: the index was made beside an empty log, and has seen no log since.
    private sealed record LogIndex(uint Frames, uint Backfilled, ulong Salts);

    /// <param name="Lost">A transaction after a damaged frame, which SQLite would drop.</param>
    /// <param name="Identity">The log's salts; null for one too short to have a header, or with a damaged one.</param>
    /// <param name="Restarts">
    /// How many times the log began again since it was made: SQLite counts up from zero in a file made anew.
    /// </param>
    /// <param name="Commits">How many commits it holds before its end or its first damaged frame.</param>
    public readonly record struct Found(bool Lost, ulong? Identity, uint Restarts, int Commits);
}
