using System.Runtime.InteropServices;

namespace Kaltmere.Platform;

public static class Pointers
{
    /// <summary>The mouse, then every finger up to and including the frame in which it lifts.</summary>
    public static ReadOnlySpan<Pointer> All => CollectionsMarshal.AsSpan(InputFeed.Current.Pointers);
}
