namespace Kaltmere.Platform;

/// <summary>A program's action maps, with the player's changes to their bindings.</summary>
public sealed class ActionSet : Asset
{
    private readonly List<ActionMap> _maps = [];

    public IReadOnlyList<ActionMap> Maps => _maps;
    public IEnumerable<InputAction> Actions => _maps.SelectMany(map => map.Actions);

    /// <summary>Whether any of its actions is enabled.</summary>
    public bool Enabled => Actions.Any(action => action.Enabled);

    public ActionMap AddMap(string name)
    {
        var map = new ActionMap(name);
        _maps.Add(map);
        return map;
    }

    public ActionMap? FindMap(string name) => _maps.Find(map => map.Name == name);

    public void Enable()
    {
        foreach (InputAction action in Actions)
            action.Enable();
    }

    public void Disable()
    {
        foreach (InputAction action in Actions)
            action.Disable();
    }

    /// <summary>Every override, as JSON.</summary>
    public string SaveOverrides()
    {
        var overrides = new Dictionary<Guid, string>();
        foreach (Binding binding in Actions.SelectMany(action => action.Bindings))
            if (binding.Override is { } control)
                overrides[binding.Id] = control.FullPath;
        return Json.Write(overrides);
    }

    /// <summary>
    /// Replaces all overrides with the saved ones, skipping bindings and controls that no longer exist. Text that
    /// cannot be read is logged and changes nothing.
    /// </summary>
    public void LoadOverrides(string json)
    {
        if (!Json.TryRead(json, out Dictionary<Guid, string>? overrides))
        {
            Log.Warning("The saved key bindings cannot be read and are ignored.");
            return;
        }
        foreach (InputAction action in Actions)
            for (int i = 0; i < action.Bindings.Count; i++)
                action.SetOverride(
                    i,
                    overrides.TryGetValue(action.Bindings[i].Id, out string? path) ? Controls.Find(path) : null
                );
    }
}
