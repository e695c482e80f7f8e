using System.Diagnostics.CodeAnalysis;

namespace Kaltmere.Platform;

public static class Liveness
{
    /// <summary>Whether a reference is set and its object not destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? reference) => reference is { IsDestroyed: false };

    /// <summary>The reference, or null once it is destroyed; for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? IfAlive<T>(this T? reference)
        where T : SceneObject => reference.IsAlive() ? reference : null;
}
