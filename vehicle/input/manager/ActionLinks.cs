namespace Kaltmere.Vehicles;

/// <summary>The callbacks attached to the actions of one map, remembered so that they can be detached again.</summary>
internal sealed class ActionLinks(ActionMap? map)
{
    private readonly List<(InputAction Action, Action Pressed, Action? Released)> _links = [];

    /// <summary>An action that the map lacks is skipped.</summary>
    public ActionLinks OnPress(string actionName, Action pressed, Action? released = null)
    {
        if (map?.Find(actionName) is not { } action)
            return this;
        action.Performed += pressed;
        action.Cancelled += released;
        _links.Add((action, pressed, released));
        return this;
    }

    public ActionLinks WhileHeld(string actionName, Action<bool> held) =>
        OnPress(actionName, () => held(true), () => held(false));

    public void Detach()
    {
        foreach ((InputAction action, Action pressed, Action? released) in _links)
        {
            action.Performed -= pressed;
            action.Cancelled -= released;
        }
    }
}
