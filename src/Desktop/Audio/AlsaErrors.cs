using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ScoopShop.Desktop.Audio;

/// <summary>
/// Keeps libasound from printing to the terminal. Without a sound card the audio back end tries
/// one ALSA device after another and libasound writes some forty lines about each miss to
/// standard error; the game says in one line that it runs silent instead.
/// </summary>
internal static class AlsaErrors
{
    public const string Library = "libasound.so.2";

    /// <summary>
    /// Points libasound's error handler at one that drops the message; before the audio device
    /// opens, since the back end loads the same library. A system without it is left as it is.
    /// </summary>
    public static bool Silence() => Silence(Library);

    internal static unsafe bool Silence(string library)
    {
        if (!OperatingSystem.IsLinux()) return false;
        // The library stays loaded: the handler must outlive every call into it.
        if (!NativeLibrary.TryLoad(library, out var handle)) return false;
        if (!NativeLibrary.TryGetExport(handle, "snd_lib_error_set_handler", out var export)) return false;
        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export;
        return setHandler(&Drop) == 0;
    }

    // The handler is variadic in C; taking only the fixed arguments is safe, as the caller cleans up.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Drop(nint file, int line, nint function, int error, nint format) { }
}
