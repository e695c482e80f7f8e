namespace Kaltmere.Platform;

/// <summary>
/// The preference store. A key holds one integer, float or string; reading it as another type gives the fallback.
/// Changes reach the disk by themselves within a second.
/// </summary>
public static class Prefs
{
    private static PreferenceStore Store => PerWorld<PreferenceStore>.Value;

    public static bool Has(string key) => Store.Find(key) is not null;

    public static int GetInt(string key, int fallback = 0) => Store.Find(key) as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Store.Find(key) as float? ?? fallback;

    public static string GetString(string key, string fallback = "") => Store.Find(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void Delete(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Starts writing at the end of this frame, together with whatever else the frame changes.</summary>
    public static void Save() => Store.SaveSoon();

    internal static void Flush() => Store.Flush();

    internal static void EndFrame() => Store.EndFrame(Clock.RealDelta);
}
