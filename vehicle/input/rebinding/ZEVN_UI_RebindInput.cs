/*
 * Ties one binding of an input action to its labels and runs the interactive rebinding of it. The
 * action and the binding's id together resolve to an index, which display, rebind and reset all
 * work from. A rebind disables the action, shows a prompt and waits; completion or cancellation
 * passes through Finish, which enables the action again and refreshes the text. For a composite,
 * each completed part starts the rebind of the next. While the component is enabled it also
 * follows binding changes made elsewhere.
 */
namespace Kaltmere.Vehicles;

/// <summary>Shows one binding of an action, and lets the player change it or bring its default back.</summary>
public sealed class ZEVN_UI_RebindInput : ZEVN_UIComponent
{
    /// <summary>The device and the path are empty for a composite.</summary>
    public delegate void BindingShown(
        ZEVN_UI_RebindInput row,
        string displayText,
        string deviceLayoutName,
        string controlPath
    );

    private InputAction? m_Action;
    private string m_BindingId = "";
    private LabelOptions m_DisplayStringOptions;
    private Label? m_ActionLabel;
    private Label? m_BindingText;
    private Node? m_RebindOverlay;
    private Label? m_RebindText;
    private BindingShown? m_UpdateBindingUIEvent;
    private Action<ZEVN_UI_RebindInput, Rebinding>? m_RebindStartEvent;
    private Action<ZEVN_UI_RebindInput, Rebinding>? m_RebindStopEvent;

    /// <summary>
    /// Set from the start of a rebind until the end of Finish, and null otherwise.
    /// </summary>
    [Transient]
    private Rebinding? m_RebindOperation;

    /// <summary>
    /// Kept apart from m_Action so that the old action can still be unsubscribed from after
    /// m_Action has changed.
    /// </summary>
    [Transient]
    private InputAction? _watched;

    public event BindingShown? updateBindingUIEvent
    {
        add => m_UpdateBindingUIEvent += value;
        remove => m_UpdateBindingUIEvent -= value;
    }

    public event Action<ZEVN_UI_RebindInput, Rebinding>? startRebindEvent
    {
        add => m_RebindStartEvent += value;
        remove => m_RebindStartEvent -= value;
    }

    /// <summary>Raised when a rebind completes, and when it is cancelled.</summary>
    public event Action<ZEVN_UI_RebindInput, Rebinding>? stopRebindEvent
    {
        add => m_RebindStopEvent += value;
        remove => m_RebindStopEvent -= value;
    }

    public InputAction? actionReference
    {
        get => m_Action;
        set
        {
            m_Action = value;
            // While the component is not running no subscription is made here; OnEnabled makes it
            // later.
            Watch(IsRunning ? value : null);
            UpdateActionLabel();
            UpdateBindingDisplay();
        }
    }

    /// <summary>The text of the binding's <see cref="Binding.Id"/>.</summary>
    public string bindingId
    {
        get => m_BindingId;
        set
        {
            m_BindingId = value;
            UpdateBindingDisplay();
        }
    }

    public LabelOptions displayStringOptions
    {
        get => m_DisplayStringOptions;
        set
        {
            m_DisplayStringOptions = value;
            UpdateBindingDisplay();
        }
    }

    public Label? actionLabel
    {
        get => m_ActionLabel;
        set
        {
            m_ActionLabel = value;
            UpdateActionLabel();
        }
    }

    public Label? bindingText
    {
        get => m_BindingText;
        set
        {
            m_BindingText = value;
            UpdateBindingDisplay();
        }
    }

    public Label? rebindPrompt
    {
        get => m_RebindText;
        set => m_RebindText = value;
    }

    /// <summary>Shown while a rebind waits for input.</summary>
    public Node? rebindOverlay
    {
        get => m_RebindOverlay;
        set => m_RebindOverlay = value;
    }

    public Rebinding? ongoingRebind => m_RebindOperation;

    /// <summary>
    /// Gives -1 without an action or when the id is not a valid GUID, the empty id included.
    /// </summary>
    private int BindingIndex =>
        m_Action is not null && Guid.TryParse(m_BindingId, out Guid id) ? m_Action.IndexOf(id) : -1;

    /// <summary>
    /// A row with no action or no id fails quietly, as not set up yet; an id that is set but
    /// matches no binding is logged as an error.
    /// </summary>
    public bool ResolveActionAndBinding(
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out InputAction? action,
        out int bindingIndex
    )
    {
        (action, bindingIndex) = (m_Action, BindingIndex);
        if (action is null || string.IsNullOrEmpty(m_BindingId))
            return false;

        if (bindingIndex < 0)
            Log.Error($"Cannot find binding with ID '{m_BindingId}' on '{action}'", Node);
        return bindingIndex >= 0;
    }

    public void UpdateBindingDisplay()
    {
        Binding? binding = BindingIndex is >= 0 and var index ? m_Action?.Bindings[index] : null;
        string text = binding?.LabelWith(m_DisplayStringOptions) ?? "";
        m_BindingText?.Text = text;
        // Raised even when no binding is found, with empty strings, so listeners hear of that case
        // too.
        m_UpdateBindingUIEvent?.Invoke(
            this,
            text,
            binding?.Control?.Device.ToString() ?? "",
            binding?.Control?.Path ?? ""
        );
    }

    public void UpdateActionLabel() => m_ActionLabel?.Text = m_Action?.Name ?? "";

    /// <summary>A composite's parts are asked for one after another.</summary>
    public void StartInteractiveRebind()
    {
        if (!ResolveActionAndBinding(out InputAction? action, out int index))
            return;

        // Parts directly follow their composite in the list. For a composite at index 2 with parts
        // at 3 to 6, the rebind begins at 3 and walks on to 6.
        bool allCompositeParts = action.Bindings[index].IsComposite && IsPart(action, index + 1);
        Rebind(action, allCompositeParts ? index + 1 : index, allCompositeParts);
    }

    public void ResetToDefault()
    {
        if (!ResolveActionAndBinding(out InputAction? action, out int index))
            return;

        // A composite's overrides sit on its parts, so each part is cleared in turn until the
        // first binding that is not a part.
        if (action.Bindings[index].IsComposite)
        {
            for (int part = index + 1; IsPart(action, part); part++)
                action.SetOverride(part, null);
        }
        else
        {
            action.SetOverride(index, null);
        }
        UpdateBindingDisplay();
    }

    protected override void OnEnabled()
    {
        Watch(m_Action);
        UpdateBindingDisplay();
    }

    protected override void OnDisabled()
    {
        // Merely dropping the rebind would leave its action switched off.
        m_RebindOperation?.Cancel();
        Watch(null);
    }

    /// <summary>
    /// The bounds check comes first, so an index just past the last binding gives false and ends
    /// the walks over parts.
    /// </summary>
    private static bool IsPart(InputAction action, int index) =>
        index < action.Bindings.Count && action.Bindings[index].IsPart;

    /// <summary>
    /// Dropping the old subscription first keeps it to one, even when the same action is passed
    /// twice. Null just stops the watching.
    /// </summary>
    private void Watch(InputAction? action)
    {
        _watched?.BindingsChanged -= UpdateBindingDisplay;
        _watched = action;
        _watched?.BindingsChanged += UpdateBindingDisplay;
    }

    private void Rebind(InputAction action, int index, bool allCompositeParts)
    {
        // Must come before the lines below: cancelling runs Finish for the earlier operation,
        // which enables its action and clears m_RebindOperation.
        m_RebindOperation?.Cancel();
        action.Disable();

        Rebinding operation = m_RebindOperation = new Rebinding(action, index);
        // The handlers hold the operation itself, because the field may be null or point to a
        // later rebind by the time they run.
        operation.Cancelled += () => Finish(operation);
        operation.Completed += () =>
        {
            // Finishing comes before the next part starts, or it would clear the new operation
            // from the field. A cancelled part does not lead on to the next.
            Finish(operation);
            if (allCompositeParts && IsPart(action, index + 1))
                Rebind(action, index + 1, allCompositeParts);
        };

        Prompt(action.Bindings[index], operation.ExpectedKind);
        // Listeners receive the operation before it starts to wait for input.
        m_RebindStartEvent?.Invoke(this, operation);
        operation.Start();
    }

    private void Prompt(Binding binding, ControlKind? expected)
    {
        string prefix = binding.IsPart ? $"Binding '{binding.Name}'. " : "";
        m_RebindOverlay?.Active = true;
        m_RebindText?.Text = prefix + (expected is null ? "Waiting for input..." : $"Waiting for {expected} input...");
        // With no overlay, no prompt label and no listener, the binding text itself serves as the
        // prompt; Finish puts the real text back.
        if (m_RebindOverlay is null && m_RebindText is null && m_RebindStartEvent is null)
            m_BindingText?.Text = "<Waiting...>";
    }

    private void Finish(Rebinding operation)
    {
        operation.Action.Enable();
        // The overlay may already be destroyed when a rebind is cancelled by the component being
        // disabled.
        m_RebindOverlay.IfAlive()?.Active = false;
        // Raised before Dispose, so listeners get an operation that is still usable, and
        // ongoingRebind still returns it.
        m_RebindStopEvent?.Invoke(this, operation);
        UpdateBindingDisplay();
        operation.Dispose();
        m_RebindOperation = null;
    }
}
