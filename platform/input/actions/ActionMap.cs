/*
 * Keeps actions in the order they are added; Add ties each to this map and binds its controls
 * before listing it.
 */
namespace Kaltmere.Platform;

/// <summary>A named group of actions.</summary>
public sealed class ActionMap : Asset
{
    private readonly List<InputAction> _actions = [];

    internal ActionMap(string name) => Name = name;

    public IReadOnlyList<InputAction> Actions => _actions;

    /// <summary>Adds an action that any one of the controls works.</summary>
    public InputAction Add(string name, params ReadOnlySpan<InputControl> controls)
    {
        var action = new InputAction(this, name);
        foreach (InputControl control in controls)
            action.Bind(control);
        _actions.Add(action);
        return action;
    }

    /// <summary>
    /// Names match exactly, case included. Add does not refuse a duplicate, and the first one added
    /// is found.
    /// </summary>
    public InputAction? Find(string name)
    {
        foreach (InputAction action in _actions)
            if (action.Name == name)
                return action;
        return null;
    }
}
