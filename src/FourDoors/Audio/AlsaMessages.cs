using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace FourDoors.Audio;

/// <summary>On a machine without a sound card, ALSA prints a screenful of "ALSA lib ..." lines on
/// standard error while the audio device looks for one. The game already says in its log that it
/// plays silently, so ALSA's own lines are dropped: its printing handler is replaced by one that
/// ignores them, for the life of the process.</summary>
internal static unsafe class AlsaMessages
{
    private const string Library = "libasound.so.2";

    /// <summary>Installs the quiet handler; without ALSA (not Linux, or the library is absent) there is
    /// nothing to silence.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad(Library, out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var export))
        {
            return;
        }

        // The library stays loaded (never freed): ALSA keeps calling the handler until the game ends.
        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export;
        setHandler(&Ignore);
    }

    /// <summary>ALSA declares its handler with trailing printf arguments; one that never reads them
    /// can take only the fixed ones, as the 64-bit Linux calling conventions pass those alike.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
