using System.Runtime.InteropServices;

namespace Brask.Engine;

/// <summary>
/// How the C library's heap, which the driver, the 2D library and the window share, hands out memory. Left to itself
/// it raises the size from which a block gets pages of its own each time such a block is freed, up to 32 MiB, so that
/// after the first textures have come and gone every picture, mip chain and painting lands in the heap, where its pages
/// stay with the process after it is freed. Fixed low, a large block that the heap has no free room for is mapped on
/// its own and goes back to the system when it is freed.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Blocks from this size on are mapped on their own. It is where the C library begins.</summary>
    public const int OwnPagesFrom = 128 * 1024;

    /// <summary>
    /// How much may lie free at the top of the heap before it is given back. A frame frees several megabytes of small
    /// blocks that the next one takes again; given back and taken at once, they would cost the system calls and the page
    /// faults of doing so in every frame.
    /// </summary>
    public const int KeptOnTop = 16 * 1024 * 1024;

    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    private static bool _isSet;

    /// <summary>Makes large blocks go back to the system when freed, on Linux; elsewhere it does nothing.</summary>
    public static void ReturnLargeBlocks()
    {
        if (_isSet || !OperatingSystem.IsLinux())
        {
            return;
        }
        _isSet = true;
        try
        {
            SetOption(MmapThreshold, OwnPagesFrom);
            SetOption(TrimThreshold, KeptOnTop);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without it manages its heap its own way.
        }
        catch (DllNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
