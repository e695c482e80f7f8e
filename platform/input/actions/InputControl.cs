namespace Kaltmere.Platform;

/// <summary>One thing on a device that an action can be bound to. <see cref="Controls"/> lists them.</summary>
public sealed class InputControl : IImmutable
{
    private readonly Func<Vector2> _read;

    internal InputControl(InputDevice device, string path, string label, ControlKind kind, Func<Vector2> read)
    {
        (Device, Path, Label, Kind, _read) = (device, path, label, kind, read);
        FullPath = $"{device}/{path}";
    }

    public InputDevice Device { get; }

    /// <summary>Its name within the device, such as "dpad/up".</summary>
    public string Path { get; }

    /// <summary>Device and path, as stored in binding overrides.</summary>
    public string FullPath { get; }

    /// <summary>Its name for a player.</summary>
    public string Label { get; }
    public ControlKind Kind { get; }

    public static implicit operator InputControl(Key key) => Controls.Of(key);

    public static implicit operator InputControl(MouseButton button) => Controls.Of(button);

    public static implicit operator InputControl(GamepadButton button) => Controls.Of(button);

    /// <summary>Buttons and axes give their value in x.</summary>
    public Vector2 Read() => _read();

    public override string ToString() => FullPath;
}
