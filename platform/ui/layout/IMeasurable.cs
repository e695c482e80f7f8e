namespace Kaltmere.Platform;

/// <summary>Content that a rectangle of no given size fits itself to.</summary>
internal interface IMeasurable
{
    float MeasureWidth();

    float MeasureHeight(float width);
}
