using System.Security.Cryptography;
using System.Text;

namespace Kaltmere.Platform;

/// <summary>Something the player can do, read from whichever of its bindings is pushed furthest.</summary>
public sealed class InputAction : Asset, IInputListener
{
    internal const float PressPoint = 0.5f;
    private const float ReleasePoint = 0.4f;

    private readonly List<Binding> _bindings = [];
    private InputListeners? _enabledIn;
    private bool _pressed;
    private bool _awaitsRelease;

    internal InputAction(ActionMap map, string name) => (Map, Name) = (map, name);

    public event Action? Performed;

    /// <summary>Follows every <see cref="Performed"/>: on release, or when the action is disabled while held.</summary>
    public event Action? Cancelled;

    public event Action? BindingsChanged;

    public ActionMap Map { get; }
    public IReadOnlyList<Binding> Bindings => _bindings;
    public bool Enabled => _enabledIn is not null;

    public InputAction Bind(InputControl control, float scale = 1)
    {
        _bindings.Add(new Binding(IdOf(control.FullPath), "", control) { Scale = scale });
        return this;
    }

    /// <summary>
    /// A control held at a level, such as a stick, that stands for so much a second: it reads as its share of the
    /// frame, so that what it moves moves alike at any frame rate.
    /// </summary>
    public InputAction BindPerSecond(InputControl control, float scalePerSecond)
    {
        _bindings.Add(new Binding(IdOf(control.FullPath), "", control) { Scale = scalePerSecond, PerSecond = true });
        return this;
    }

    /// <summary>Two buttons as one axis.</summary>
    public InputAction BindAxis(InputControl negative, InputControl positive) =>
        BindComposite(("Negative", negative, -Vector2.UnitX), ("Positive", positive, Vector2.UnitX));

    /// <summary>−1 when no binding has this id.</summary>
    public int IndexOf(Guid bindingId) => _bindings.FindIndex(binding => binding.Id == bindingId);

    /// <summary>Replaces the control of a binding or a part; null brings its default back.</summary>
    public void SetOverride(int bindingIndex, InputControl? control)
    {
        Binding binding = _bindings[bindingIndex];
        if (binding.Override == control || binding.IsComposite)
            return;
        binding.Override = control;
        BindingsChanged?.Invoke();
    }

    public void Enable()
    {
        if (Enabled)
            return;
        _enabledIn = InputFeed.Current.Listeners;
        _enabledIn.Add(this);
        // The key that has just been chosen for an action must not also perform it.
        _awaitsRelease = ReadVector().Length() >= ReleasePoint;
    }

    public void Disable()
    {
        _enabledIn?.Remove(this);
        _enabledIn = null;
        SetPressed(false);
    }

    public float ReadValue() => ReadVector().X;

    public Vector2 ReadVector()
    {
        Vector2 strongest = Vector2.Zero;
        if (!Enabled)
            return strongest;
        foreach (Binding binding in _bindings)
        {
            Vector2 value = binding.IsPart ? Vector2.Zero : binding.Read();
            if (value.LengthSquared() > strongest.LengthSquared())
                strongest = value;
        }
        return strongest;
    }

    public override string ToString() => $"{Map.Name}/{Name}";

    void IInputListener.Poll()
    {
        float level = ReadVector().Length();
        _awaitsRelease &= level >= ReleasePoint;
        SetPressed(!_awaitsRelease && level >= (_pressed ? ReleasePoint : PressPoint));
    }

    private void SetPressed(bool pressed)
    {
        if (pressed == _pressed)
            return;
        _pressed = pressed;
        (pressed ? Performed : Cancelled)?.Invoke();
    }

    private InputAction BindComposite(params (string Role, InputControl Control, Vector2 Direction)[] roles)
    {
        string head = string.Join('+', roles.Select(role => role.Control));
        Binding[] parts =
        [
            .. roles.Select(role => new Binding(IdOf($"{head}/{role.Role}"), role.Role, role.Control)
            {
                Direction = role.Direction,
            }),
        ];
        _bindings.Add(new Binding(IdOf(head), "", null) { Parts = parts });
        _bindings.AddRange(parts);
        return this;
    }

    private Guid IdOf(string binding) =>
        new(SHA256.HashData(Encoding.UTF8.GetBytes($"{this}/{binding}")).AsSpan(0, 16));
}
