using System.Globalization;
using System.Runtime.InteropServices;

namespace Brask.Playtest;

/// <summary>
/// Where this process's memory is at one moment, as the system sees it: resident in all, the C heap that the allocator
/// hands out (the graphics driver's and Skia's pixels and buffers among it) and what it keeps free for later, and the
/// anonymous mappings of a megabyte and more, in which a software driver keeps textures and frames.
/// </summary>
internal readonly record struct ProcessMemory(
    long Resident,
    long CHeap,
    long CHeapFree,
    long Anonymous,
    int LargeMaps,
    long LargeMapBytes
)
{
    private const long LargeMap = 1 << 20;

    public static ProcessMemory Now
    {
        get
        {
            var (anonymous, largeMaps, largeBytes) = Mappings();
            var (inUse, free) = CHeapFigures();
            return new(Status("VmRSS:"), inUse, free, anonymous, largeMaps, largeBytes);
        }
    }

    private static long Status(string field)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith(field, StringComparison.Ordinal))
            {
                return Kilobytes(line[field.Length..]);
            }
        }
        return 0;
    }

    /// <summary>The anonymous memory resident, and of it the mappings of a megabyte and more with what they hold.</summary>
    private static (long Anonymous, int LargeMaps, long LargeBytes) Mappings()
    {
        var (anonymous, maps, bytes) = (0L, 0, 0L);
        long size = 0;
        var isAnonymous = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
            {
                // A mapping's own line: its range, and a path unless it is anonymous.
                var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                var range = fields[0].Split('-');
                size =
                    long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture)
                    - long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                isAnonymous = fields.Length < 6;
            }
            else if (line.StartsWith("Anonymous:", StringComparison.Ordinal))
            {
                var resident = Kilobytes(line["Anonymous:".Length..]);
                anonymous += resident;
                if (isAnonymous && size >= LargeMap)
                {
                    maps++;
                    bytes += resident;
                }
            }
        }
        return (anonymous, maps, bytes);
    }

    private static long Kilobytes(string text) =>
        long.Parse(text.Trim().Split(' ')[0], CultureInfo.InvariantCulture) << 10;

    /// <summary>
    /// What the C allocator has handed out and not had back, from its heaps and its own mappings, and what it holds free
    /// in its heaps, which stays the process's until it is trimmed.
    /// </summary>
    private static (long InUse, long Free) CHeapFigures()
    {
        try
        {
            var info = MallocInfo();
            return ((long)(info.InUse + info.Mapped), (long)info.Free);
        }
        catch (EntryPointNotFoundException)
        {
            return (0, 0);
        }
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern AllocatorFigures MallocInfo();

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct AllocatorFigures
    {
        public readonly nuint Arena;
        public readonly nuint FreeChunks;
        public readonly nuint FastChunks;
        public readonly nuint MappedChunks;
        public readonly nuint Mapped;
        public readonly nuint MostUsed;
        public readonly nuint FastFree;
        public readonly nuint InUse;
        public readonly nuint Free;
        public readonly nuint Releasable;
    }
}
