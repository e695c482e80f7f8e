namespace Kaltmere.Vehicles;

/// <summary>Which live customizer holds each save key, so that no two vehicles share a loadout.</summary>
internal sealed class SaveKeys
{
    private const int SuffixDigits = 6;

    private readonly Dictionary<string, ZEVN_Customizer> _activeSaveKeys = [];

    public static SaveKeys Current => PerWorld<SaveKeys>.Value;

    /// <summary>Enters a customizer under its key, first changing a key that is empty or taken.</summary>
    public void EnsureUniqueSaveFileName(ZEVN_Customizer customizer)
    {
        var key = customizer.saveFileName;
        if (string.IsNullOrEmpty(key))
        {
            customizer.saveFileName = NewIdentifier();
            Log.Warning(
                $"ZEVN_Customizer on '{customizer.Node.Name}' had an empty saveFileName - assigned a unique runtime key '{customizer.saveFileName}'. Set a stable saveFileName in the inspector for persistent per-vehicle loadouts.",
                customizer.Node
            );
        }
        else if (_activeSaveKeys.GetValueOrDefault(key).IfAlive() is { } holder && holder != customizer)
        {
            customizer.saveFileName = $"{key}_{NewIdentifier()[..SuffixDigits]}";
            Log.Warning(
                $"ZEVN_Customizer on '{customizer.Node.Name}': saveFileName '{key}' is in use by another active vehicle - re-keyed to '{customizer.saveFileName}'. Give each vehicle a unique saveFileName to avoid shared loadouts.",
                customizer.Node
            );
        }
        _activeSaveKeys[customizer.saveFileName] = customizer;
    }

    public void Release(ZEVN_Customizer customizer)
    {
        if (_activeSaveKeys.GetValueOrDefault(customizer.saveFileName) == customizer)
            _activeSaveKeys.Remove(customizer.saveFileName);
    }

    // Not drawn from the world's seeded randomness: the key must differ from one start to the next.
    private static string NewIdentifier() => Guid.NewGuid().ToString("N");
}
