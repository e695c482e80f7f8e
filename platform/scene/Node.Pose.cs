namespace Kaltmere.Platform;

// The world pose is worked out when it is first read after a change. Scale multiplies down the tree axis by axis, so
// a turned child of an unevenly scaled parent is not sheared.
public sealed partial class Node
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _position;
    private Quaternion _rotation;
    private Vector3 _scale;
    private bool _worldPoseIsStale = true;

    /// <summary>Whether a pose watcher is, or has been, at or below this node.</summary>
    private bool _isWatched;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => SetLocalPose(value, _localRotation);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => SetLocalPose(_localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkMoved();
            ReportPoseWritten();
        }
    }

    /// <summary>Degrees; they read back in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localRotation.ToEuler();
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => Resolved()._position;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Resolved()._rotation;
        set => LocalRotation = RotationInParent(value);
    }

    public Vector3 Scale => Resolved()._scale;

    /// <summary>Degrees; they read back in 0..360.</summary>
    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>From local to world space, for <see cref="Vector3.Transform(Vector3, Matrix4x4)"/>.</summary>
    public Matrix4x4 Matrix
    {
        get
        {
            var matrix = Matrix4x4.CreateFromQuaternion(Rotation);
            matrix.X *= _scale.X;
            matrix.Y *= _scale.Y;
            matrix.Z *= _scale.Z;
            matrix.Translation = _position;
            return matrix;
        }
    }

    public void SetPose(Vector3 position, Quaternion rotation) =>
        SetLocalPose(Parent?.ToLocal(position) ?? position, RotationInParent(rotation));

    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        StoreLocalPose(position, rotation);
        ReportPoseWritten();
    }

    /// <summary>Moves the node without telling any <see cref="IPoseWatcher"/>; for the watchers themselves.</summary>
    internal void SetPoseUnwatched(Vector3 position, Quaternion rotation) =>
        StoreLocalPose(Parent?.ToLocal(position) ?? position, RotationInParent(rotation));

    /// <summary>From now on, tells each <see cref="IPoseWatcher"/> on this node when its world pose is written.</summary>
    internal void WatchPose()
    {
        for (Node? node = this; node is { _isWatched: false }; node = node.Parent)
            node._isWatched = true;
    }

    internal void ReportPoseWritten()
    {
        if (!_isWatched)
            return;
        foreach (Component component in _components)
            (component as IPoseWatcher)?.OnPoseWritten();
        foreach (Node child in _children)
            child.ReportPoseWritten();
    }

    private void StoreLocalPose(Vector3 position, Quaternion rotation)
    {
        if (!position.IsFinite() || !rotation.IsFinite())
        {
            Log.Error($"{Name} was given a pose that is not finite.", this);
            return;
        }
        _localPosition = position;
        _localRotation = Unit(rotation);
        MarkMoved();
    }

    /// <summary>Turns +z toward a point, keeping upright.</summary>
    public void LookAt(Vector3 point)
    {
        if (point != Position)
            Rotation = Quaternion.Facing(point - Position);
    }

    public Vector3 ToWorld(Vector3 localPoint) => Position + _rotation * (localPoint * _scale);

    public Vector3 ToLocal(Vector3 worldPoint) => Unscale(DirectionToLocal(worldPoint - Position), _scale);

    /// <summary>Turns a vector into world space; scale plays no part.</summary>
    public Vector3 DirectionToWorld(Vector3 localDirection) => Rotation * localDirection;

    /// <summary>Turns a vector into local space; scale plays no part.</summary>
    public Vector3 DirectionToLocal(Vector3 worldDirection) => Rotation.Inverted() * worldDirection;

    private Quaternion RotationInParent(Quaternion rotation) =>
        Parent is null ? rotation : Parent.Rotation.Inverted() * rotation;

    /// <summary>Stops rounding error from building up, but leaves the bits of a sound rotation alone.</summary>
    private static Quaternion Unit(Quaternion rotation)
    {
        float lengthSquared = rotation.LengthSquared();
        if (MathF.Abs(lengthSquared - 1f) < 1e-6f)
            return rotation;
        return lengthSquared == 0f ? Quaternion.Identity : Quaternion.Normalize(rotation);
    }

    private static Vector3 Unscale(Vector3 vector, Vector3 scale) =>
        new(
            scale.X == 0f ? 0f : vector.X / scale.X,
            scale.Y == 0f ? 0f : vector.Y / scale.Y,
            scale.Z == 0f ? 0f : vector.Z / scale.Z
        );

    private Node Resolved()
    {
        if (_worldPoseIsStale)
            ResolveWorldPose();
        return this;
    }

    private void ResolveWorldPose()
    {
        (_position, _rotation, _scale) = Parent is null
            ? (_localPosition, _localRotation, _localScale)
            : (Parent.ToWorld(_localPosition), Parent._rotation * _localRotation, Parent._scale * _localScale);
        _worldPoseIsStale = false;
    }

    /// <summary>Everything below a stale node is stale too, so the walk ends at the first one.</summary>
    private void MarkMoved()
    {
        if (_worldPoseIsStale)
            return;
        _worldPoseIsStale = true;
        foreach (Node child in _children)
            child.MarkMoved();
    }
}
