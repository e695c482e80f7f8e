namespace Kaltmere.Platform;

/// <summary>
/// A named place in a tree, which carries components. A new node is outside the scene, where nothing runs: it is a
/// template until it is instantiated or given a parent that is in the scene.
/// </summary>
public sealed partial class Node(string name) : SceneObject
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _active = true;

    public string Name { get; set; } = name;

    /// <summary>An index from <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }
    public Node Root => Parent?.Root ?? this;
    public ListView<Node> Children => new(_children);
    public ListView<Component> Components => new(_components);

    /// <summary>Keeps a root node, and all below it, when another scene is loaded.</summary>
    public bool SurvivesSceneLoads { get; set; }

    /// <summary>False for a template.</summary>
    public bool InScene { get; private set; }

    /// <summary>Whether this node is in the scene and it and all its ancestors are <see cref="Active"/>.</summary>
    public bool ActiveInScene { get; private set; }

    /// <summary>This node's own switch. Components are created, enabled and disabled inside the setter.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;
            _active = value;
            Activation.Refresh(this);
        }
    }

    /// <summary>The place among the parent's children.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent._children.Remove(this);
            Parent._children.Insert(Maths.Clamp(value, 0, Parent._children.Count), this);
        }
    }

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal bool IsDying { get; set; }

    /// <summary>Makes an empty root node in the scene.</summary>
    public static Node Create(string name) => new Node(name).AddToScene();

    /// <summary>Makes this very tree, not a copy, a root of the scene. Its components start together.</summary>
    public Node AddToScene()
    {
        SetParent(null);
        if (!InScene)
            EnterScene();
        Activation.Refresh(this);
        return this;
    }

    /// <summary>Makes an empty child on this node's layer.</summary>
    public Node AddChild(string name, Vector3 localPosition = default) =>
        AddChild(new Node(name) { Layer = Layer, LocalPosition = localPosition });

    /// <summary>Adopts a node with its local pose unchanged, and returns it.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Moves this node below another, or with null makes it a root. One that is being destroyed stays put.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDying)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
        {
            Log.Error($"{Name} cannot become a child of {parent.Name}, which is destroyed or lies within it.", this);
            return;
        }

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, Scale);
        Link(parent);
        if (keepWorldPose)
        {
            LocalScale = parent is null ? scale : Unscale(scale, parent.Scale);
            SetPose(position, rotation);
        }
        Activation.Refresh(this);
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies anywhere below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component. On an active node it is created and enabled before this returns.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        Attach(component);
        if (ActiveInScene)
            Activation.Start(component);
        return component;
    }

    /// <summary>A deep copy outside the scene, to be changed further before it is instantiated or given a parent.</summary>
    public Node Copy() => DeepCopier.CopyTree(this);

    /// <summary>Puts a deep copy into the scene, or below <paramref name="parent"/>, with the same local pose.</summary>
    public Node Instantiate(Node? parent = null)
    {
        Node copy = CopyBelow(parent);
        Activation.Refresh(copy);
        return copy;
    }

    /// <summary>Puts a deep copy into the scene, or below <paramref name="parent"/>, at a world pose.</summary>
    public Node Instantiate(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        Node copy = CopyBelow(parent);
        copy.SetPose(position, rotation);
        Activation.Refresh(copy);
        return copy;
    }

    public override void DestroyNow() => Destruction.Destroy([this]);

    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        component.AttachTo(this);
        _components.Add(component);
    }

    internal void Detach(Component component) => _components.Remove(component);

    /// <summary>Changes the parent without running any component's step.</summary>
    internal void Link(Node? parent)
    {
        Unlink();
        Parent = parent;
        parent?._children.Add(this);
        if (parent is null && InScene)
            EnterScene();
        MarkMoved();
        if (_isWatched)
            parent?.WatchPose();
        ReportPoseWritten();
    }

    internal void Unlink()
    {
        if (Parent is not null)
            Parent._children.Remove(this);
        else if (InScene)
            World.Current.Roots.Remove(this);
        Parent = null;
    }

    /// <summary>Makes a parentless node a root of the scene, without running any component's step.</summary>
    internal void EnterScene()
    {
        InScene = true;
        World.Current.Roots.Add(this);
    }

    /// <summary>Works out again which nodes from here down are active, and lists the components of those that changed.</summary>
    internal void UpdateActivity(List<Component> changed)
    {
        InScene = Parent?.InScene ?? InScene;
        bool active = _active && !IsDying && (Parent?.ActiveInScene ?? InScene);
        if (active != ActiveInScene)
            changed.AddRange(_components);
        ActiveInScene = active;
        foreach (Node child in _children)
            child.UpdateActivity(changed);
    }

    private Node CopyBelow(Node? parent)
    {
        Node copy = Copy();
        if (parent is null)
            copy.EnterScene();
        else
            copy.Link(parent);
        return copy;
    }
}
