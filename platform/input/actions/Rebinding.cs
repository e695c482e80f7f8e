namespace Kaltmere.Platform;

/// <summary>Waits for the player to work a control and makes it the override of one binding. Escape cancels.</summary>
public sealed class Rebinding(InputAction action, int bindingIndex) : IInputListener, IDisposable
{
    /// <summary>Pixels in one frame; a hand resting on the mouse moves it less.</summary>
    private const float DeliberateMouseMovement = 20;

    private readonly HashSet<InputControl> _heldFromTheStart = [];
    private InputListeners? _runningIn;

    public event Action? Completed;
    public event Action? Cancelled;

    public InputAction Action => action;
    public bool IsRunning => _runningIn is not null;

    /// <summary>Only a control of the same kind as the default is accepted. Null accepts any.</summary>
    public ControlKind? ExpectedKind => action.Bindings[bindingIndex].Default?.Kind;

    public void Start()
    {
        if (IsRunning)
            return;
        _heldFromTheStart.UnionWith(Controls.All.Where(IsWorked));
        _runningIn = InputFeed.Current.Listeners;
        _runningIn.Add(this);
    }

    public void Cancel()
    {
        if (!IsRunning)
            return;
        Dispose();
        Cancelled?.Invoke();
    }

    /// <summary>Stops waiting and tells nobody.</summary>
    public void Dispose()
    {
        _runningIn?.Remove(this);
        _runningIn = null;
    }

    void IInputListener.Poll()
    {
        if (Keyboard.WasPressed(Key.Escape))
            Cancel();
        if (!IsRunning || FindChoice() is not { } choice)
            return;
        Dispose();
        action.SetOverride(bindingIndex, choice);
        Completed?.Invoke();
    }

    private InputControl? FindChoice()
    {
        foreach (InputControl control in Controls.All)
        {
            if (!IsWorked(control))
                _heldFromTheStart.Remove(control);
            else if (control.Kind == (ExpectedKind ?? control.Kind) && !_heldFromTheStart.Contains(control))
                return control;
        }
        return null;
    }

    private static bool IsWorked(InputControl control) =>
        control.Read().Length()
        >= (control == Controls.MouseMovement ? DeliberateMouseMovement : InputAction.PressPoint);
}
