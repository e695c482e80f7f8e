namespace Kaltmere.Platform;

/// <summary>
/// Where a node lies within its parent, in canvas units with y up. It turns about its pivot with the node's local
/// rotation about z, and grows with the node's local scale.
/// </summary>
public sealed class UiRect : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>The lower left anchor, as a share of the parent.</summary>
    public Vector2 AnchorMin { get; set; } = Middle;
    public Vector2 AnchorMax { get; set; } = Middle;
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>The pivot's offset from the anchors or, inside a layout, from the place that the layout gives it.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Added to the span of the anchors. Where both are 0, the rectangle fits its text or its layout.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Its share of the room that is left over in a stack.</summary>
    public float Grow { get; set; }

    /// <summary>Follows its anchors even inside a layout, as a backdrop or a badge does.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>Drawn over all else on its canvas and outside any clip, as an open list is.</summary>
    public bool OnTop { get; set; }

    public float Width => Refreshed().Area.Width;
    public float Height => Refreshed().Area.Height;

    /// <summary>Where the pivot is, in pixels.</summary>
    public Vector2 ScreenPosition
    {
        get => Vector2.Transform(Pivot * Refreshed().Area.Size, ToScreen);
        set
        {
            Vector2 move = value - ScreenPosition;
            if (Parent is { } parent && Matrix3x2.Invert(parent.ToScreen, out Matrix3x2 toParent))
                Position += Vector2.TransformNormal(move, toParent);
        }
    }

    /// <summary>In pixels; of a turned rectangle, the box between two opposite corners.</summary>
    public Rect ScreenRect => Refreshed().PlacedScreenRect;

    /// <summary>The rectangle in its own space, as last placed.</summary>
    internal Rect Area { get; private set; }
    internal Matrix3x2 ToScreen { get; private set; }

    internal Rect PlacedScreenRect
    {
        get
        {
            (Vector2 a, Vector2 b) = (ToScreen.Translation, Vector2.Transform(Area.Size, ToScreen));
            return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    private UiRect? Parent => Node.Parent?.Get<UiRect>();

    /// <summary>A point on the screen as a share of this rectangle: (0, 0) at its lower left, (1, 1) at its upper right.</summary>
    public Vector2 ShareAt(Vector2 screenPoint) => Refreshed().PlacedShareAt(screenPoint);

    internal Vector2 PlacedShareAt(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out Matrix3x2 toLocal)
            ? Vector2.Transform(screenPoint, toLocal) / Area.Size
            : new Vector2(float.NaN);

    internal float WantedWidth() => Size.X > 0 ? Size.X : Node.Get<IMeasurable>()?.MeasureWidth() ?? 0;

    internal float WantedHeight(float width) =>
        Size.Y > 0 ? Size.Y : Node.Get<IMeasurable>()?.MeasureHeight(width) ?? 0;

    internal void FillScreen() =>
        (Area, ToScreen) = (Rect.Between(default, Canvas.Size), Matrix3x2.CreateScale(Canvas.PixelsPerUnit));

    internal void PlaceChildren()
    {
        Layout? layout = Node.Get<Layout>();
        layout?.Arrange(Area.Size);
        foreach (Node child in Node.Children)
            if (child.Active && child.Get<UiRect>() is { } rect && (layout is null || rect.IgnoresLayout))
                rect.PlaceByAnchors(this);
    }

    /// <summary>Takes a slot of the parent's space.</summary>
    internal void Place(UiRect parent, Rect slot)
    {
        Area = new Rect(0, 0, slot.Width, slot.Height);
        Vector2 pivot = Pivot * slot.Size;
        Matrix3x2 local = Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(Node.LocalScale.AsVector2());
        if (Node.LocalRotation is { Z: not 0 } turn)
            local *= Matrix3x2.CreateRotation(2 * MathF.Atan2(turn.Z, turn.W));
        local.Translation += slot.Min + pivot + Position;
        ToScreen = local * parent.ToScreen;
    }

    private void PlaceByAnchors(UiRect parent)
    {
        Vector2 span = (AnchorMax - AnchorMin) * parent.Area.Size;
        float width = AnchorMin.X == AnchorMax.X ? WantedWidth() : span.X + Size.X;
        float height = AnchorMin.Y == AnchorMax.Y ? WantedHeight(width) : span.Y + Size.Y;
        var size = Vector2.Max(new Vector2(width, height), Vector2.Zero);
        Vector2 corner = AnchorMin * parent.Area.Size + (span - size) * Pivot;
        Place(parent, Rect.Between(corner, corner + size));
    }

    private UiRect Refreshed()
    {
        if (Node.Get<Canvas>() is not null)
            FillScreen();
        else if (Parent is { } parent)
        {
            parent.Refreshed().PlaceChildren();
            if (!Node.Active)
                PlaceByAnchors(parent);
        }
        else
            Area = Rect.Between(default, Size);
        return this;
    }
}
