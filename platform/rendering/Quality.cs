namespace Kaltmere.Platform;

public static class Quality
{
    /// <summary>A value outside the four levels becomes the nearest of them.</summary>
    public static QualityLevel Level
    {
        get => PerWorld<State>.Value.Level;
        set => PerWorld<State>.Value.Level = (QualityLevel)Math.Clamp((int)value, 0, (int)QualityLevel.Ultra);
    }

    private sealed class State
    {
        public QualityLevel Level = QualityLevel.High;
    }
}
