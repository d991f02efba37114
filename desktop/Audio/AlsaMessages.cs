using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ridgeback.Desktop.Audio;

/// <summary>
/// On a machine without a sound card ALSA prints some thirty lines of its own on stderr while the sound
/// device is looked for; the game then says once, in its own words, that it runs silent. A handler that
/// drops ALSA's lines keeps the console to the game's.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        // The library stays loaded: raylib's audio opens the same one, and the handler is its state.
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&Drop);
    }

    // ALSA's handler also takes the format's arguments, which are passed on after these and go unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
