using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tovrin.Desktop.Backend;

/// <summary>
/// Keeps the Linux sound library from printing its own error lines (a score of them when a machine has no sound
/// card) while the audio device is opened; the game says in one line of its own when there is no sound.
/// </summary>
internal static unsafe partial class AlsaErrorSilencer
{
    private const string Library = "libasound.so.2";

    /// <summary>Runs <paramref name="open"/> with the sound library's error printing off; elsewhere it just runs it.</summary>
    public static void Run(Action open)
    {
        bool silenced = OperatingSystem.IsLinux() && TrySetHandler((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Ignore);
        try
        {
            open();
        }
        finally
        {
            if (silenced)
            {
                // Null puts the library's own printing back.
                TrySetHandler(0);
            }
        }
    }

    private static bool TrySetHandler(nint handler)
    {
        try
        {
            return SetErrorHandler(handler) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No such library: nothing of it to print either.
            return false;
        }
    }

    // The library calls it with a format and its arguments, which are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    [LibraryImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(nint handler);
}
