namespace Kaltmere.Platform;

/// <summary>
/// A behaviour on a node. It overrides the steps that it needs and is visited for those alone, in the order of its
/// <see cref="PriorityAttribute"/>. An exception in a step is logged and the frame goes on.
/// </summary>
public abstract class Component : SceneObject
{
    [Transient]
    private Node? _node;

    [Transient]
    private Stage _stage;

    [Transient]
    private bool _wasEnabled;
    private bool _enabled = true;

    protected Component() => Traits = ComponentTraits.Of(GetType());

    private enum Stage
    {
        Dormant,
        Creating,
        Created,
        Started,
    }

    public Node Node => _node ?? throw new InvalidOperationException($"This {GetType().Name} is on no node.");

    /// <summary>This component's own switch. The enable and disable steps run inside the setter.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (_stage >= Stage.Created)
                Synchronise();
        }
    }

    /// <summary>Whether it is enabled and its node is active in the scene.</summary>
    public bool IsRunning => _enabled && !IsDying && _node is { ActiveInScene: true };

    internal bool IsAttached => _node is not null;

    internal ComponentTraits Traits { get; }

    /// <summary>The steps whose lists hold this component at present.</summary>
    [field: Transient]
    internal Step ListedFor { get; set; }

    /// <summary>Counts the calls that stop all routines; a routine ends when this changes.</summary>
    [field: Transient]
    internal int RoutineEpoch { get; private set; }

    [field: Transient]
    internal bool IsDying { get; set; }

    internal bool HasStarted => _stage == Stage.Started;

    /// <summary>Runs a routine up to its first wait. It goes on while the node is active, even if this component is disabled.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => World.Current.Routines.Start(this, steps);

    public void StopAllRoutines() => RoutineEpoch++;

    public override void DestroyNow() => Destruction.Destroy(this);

    public override string ToString() => $"{GetType().Name} on {_node?.Name ?? "no node"}";

    /// <summary>Once, when the node first becomes active, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the component's first physics step or frame.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After every <see cref="OnFrame"/> and the routines.</summary>
    protected virtual void OnAfterFrame() { }

    /// <summary>The time for immediate-mode drawing.</summary>
    protected virtual void OnGui() { }

    /// <summary>On a body's node, or a static collider's, after the step in which it first pushed on another.</summary>
    protected virtual void OnContactBegin(Contact contact) { }

    /// <summary>After each later step of a contact, unless its bodies sleep.</summary>
    protected virtual void OnContactStay(Contact contact) { }

    protected virtual void OnContactEnd(Contact contact) { }

    /// <summary>On both colliders' nodes and their bodies' nodes, after the step that made them overlap.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>Also when the other collider has been switched off or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>The application was paused or resumed; see <see cref="App.IsPaused"/>.</summary>
    protected virtual void OnAppPauseChanged() { }

    /// <summary>The world is closing; everything is still alive.</summary>
    protected virtual void OnAppQuit() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    internal void AttachTo(Node node) =>
        _node = _node is null ? node : throw new InvalidOperationException($"{this} cannot be added twice.");

    internal Component ShallowCopy() => ShallowCopy<Component>();

    /// <summary>Runs whichever of creation, enabling and disabling is due.</summary>
    internal void Synchronise()
    {
        if (!Node.ActiveInScene || IsDying)
        {
            StopAllRoutines();
        }
        else if (_stage == Stage.Dormant)
        {
            _stage = Stage.Creating;
            Run(Step.Create);
            _stage = Stage.Created;
        }

        if (_stage < Stage.Created || _wasEnabled == IsRunning)
            return;
        _wasEnabled = IsRunning;
        if (_wasEnabled)
            World.Current.Steps.Enlist(this);
        Run(_wasEnabled ? Step.Enabled : Step.Disabled);
    }

    internal void RunFirstFrame()
    {
        _stage = Stage.Started;
        Run(Step.FirstFrame);
    }

    internal void RunDestroyed()
    {
        Synchronise();
        if (_stage != Stage.Dormant)
            Run(Step.Destroyed);
    }

    internal void Run(Step step, object? report = null)
    {
        try
        {
            Dispatch(step, report);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Node);
        }
    }

    private void Dispatch(Step step, object? report)
    {
        switch (step)
        {
            case Step.PhysicsStep:
                OnPhysicsStep();
                break;
            case Step.Frame:
                OnFrame();
                break;
            case Step.AfterFrame:
                OnAfterFrame();
                break;
            case Step.Gui:
                OnGui();
                break;
            case Step.Create:
                OnCreate();
                break;
            case Step.Enabled:
                OnEnabled();
                break;
            case Step.FirstFrame:
                OnFirstFrame();
                break;
            case Step.AppPauseChanged:
                OnAppPauseChanged();
                break;
            case Step.AppQuit:
                OnAppQuit();
                break;
            case Step.ContactBegin when report is Contact contact:
                OnContactBegin(contact);
                break;
            case Step.ContactStay when report is Contact contact:
                OnContactStay(contact);
                break;
            case Step.ContactEnd when report is Contact contact:
                OnContactEnd(contact);
                break;
            case Step.TriggerEnter when report is Collider other:
                OnTriggerEnter(other);
                break;
            case Step.TriggerStay when report is Collider other:
                OnTriggerStay(other);
                break;
            case Step.TriggerExit when report is Collider other:
                OnTriggerExit(other);
                break;
            case Step.Disabled:
                OnDisabled();
                break;
            case Step.Destroyed:
                OnDestroyed();
                break;
        }
    }
}
