namespace Kaltmere.Platform;

public sealed class Slider() : ValueControl<float>(0), IDragListener
{
    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }

    /// <summary>Runs from the top down in place of left to right.</summary>
    public bool Vertical { get; set; }

    /// <summary>The rectangle that the value runs across; by default its own.</summary>
    public UiRect? Track { get; set; }

    /// <summary>Filled up to the value.</summary>
    public UiImage? Bar { get; set; }

    /// <summary>Anchored at the value.</summary>
    public UiRect? Handle { get; set; }

    /// <summary>The value's place in the range, 0..1.</summary>
    public float Share => Maths.InverseLerp(Min, Max, Value);

    void IDragListener.OnDrag(PointerEvent pointer)
    {
        if (IsPressed)
            OnPressed(pointer);
    }

    protected override void OnPressed(PointerEvent pointer)
    {
        Vector2 share = (Track ?? Rect).ShareAt(pointer.Position);
        Value = Maths.Lerp(Min, Max, Vertical ? 1 - share.Y : share.X);
    }

    protected override float Limited(float value) =>
        float.IsNaN(value) ? Min : Maths.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);

    protected override void Show()
    {
        Bar?.Fill = Share;
        if (Handle is not null)
            Handle.AnchorMin = Handle.AnchorMax = Vertical ? new Vector2(0.5f, 1 - Share) : new Vector2(Share, 0.5f);
    }
}
