using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brask.Engine;

/// <summary>
/// Keeps Linux's sound library from printing its errors to standard error. On a machine without a sound card it prints
/// eight lines as the sound device is looked for, at every start; the game says once instead that it plays without
/// sound, and why.
/// </summary>
internal static unsafe class QuietSoundLibrary
{
    private const string Library = "libasound.so.2";

    // Kept loaded for the rest of the run: the library calls into this class.
    private static nint _library;

    /// <summary>Before the sound device is first looked for. Where the library is missing, nothing would print.</summary>
    public static void Begin()
    {
        if (!OperatingSystem.IsLinux() || _library != 0 || !NativeLibrary.TryLoad(Library, out var library))
        {
            return;
        }
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            NativeLibrary.Free(library);
            return;
        }
        var set = (delegate* unmanaged[Cdecl]<
            delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>,
            int>)setHandler;
        set(&Ignore);
        _library = library;
    }

    // The library passes the message's arguments after its format, which is all this reads of them: nothing.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }
}
