using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Platform.Logging;

namespace Platform.Raylib;

/// <summary>
/// The sound library's ALSA back end prints every failed probe (some 35 lines on a machine without a sound card)
/// straight to the console through ALSA's default error handler. Before the device opens, this installs a handler
/// that keeps them off the console: the device's own outcome is logged by the audio backend.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    private static readonly Logger Logger = Log.For(typeof(AlsaErrorSilencer).FullName!);
    private static bool _installed;

    /// <summary>Installs the handler once; does nothing off Linux or without ALSA.</summary>
    public static void Install()
    {
        if (_installed || !OperatingSystem.IsLinux()) return;
        _installed = true;
        // The library stays loaded for the life of the process, as the sound library loads the same one.
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        var result = ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Ignore);
        if (result != 0) Logger.Debug($"ALSA refused the error handler ({result}); its messages stay on the console.");
    }

    // ALSA's handler is variadic; the format's arguments that follow are not read, which the C calling convention allows.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
