/*
 * Saves the binding overrides of the shared action set as one string, and loads them back into
 * that set; a missing or empty entry leaves the bindings as they are.
 */
namespace Kaltmere.Vehicles;

/// <summary>Keeps the player's changed bindings in the preference store.</summary>
public static class ZEVN_RebindSaveLoad
{
    private const string PreferenceKey = "rebinds";

    private static ActionSet? Actions => ZEVN_InputActions.Instance?.inputActions;

    public static void Save()
    {
        if (Actions is { } actions)
            Prefs.SetString(PreferenceKey, actions.SaveOverrides());
    }

    public static void Load()
    {
        if (Prefs.GetString(PreferenceKey) is { Length: > 0 } overrides)
            Actions?.LoadOverrides(overrides);
    }
}
