namespace Kaltmere.Platform;

/// <summary>
/// The preference store. A key holds one integer, float or string; reading it as another type gives the fallback.
/// Changes reach the disk by themselves within a second.
/// </summary>
public static class Prefs
{
    private static PreferenceStore Store => PerWorld<PreferenceStore>.Value;

    /// <summary>Raised on the main thread when saving begins to fail, and when it works again.</summary>
    public static event Action? SaveFailureChanged
    {
        add => Store.FailureChanged += value;
        remove => Store.FailureChanged -= value;
    }

    /// <summary>Why the changes cannot be saved at present, or null while they can.</summary>
    public static string? SaveFailure => Store.Failure;

    /// <summary>
    /// Declares a key that the program owns, and the type that it holds: a stored copy that holds it as another type is
    /// damaged, and the last good copy is used instead. Declare keys before the store is first used, as a catalogue
    /// sets up.
    /// </summary>
    public static void Own<T>(string key)
        where T : notnull => PerWorld<OwnedKeys>.Value.Add(key, typeof(T));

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
