using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kaltmere.Desktop;

/// <summary>Linux's sound library prints dozens of lines while it looks for a card that is not there.</summary>
internal static unsafe class AlsaMessages
{
    /// <summary>The library is never unloaded, since it would forget its handler.</summary>
    public static void Silence()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out nint library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore() { }
}
