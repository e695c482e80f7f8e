namespace Kaltmere.Content;

/// <summary>A line along a street, to build on. What is placed on it faces −z, toward the street.</summary>
/// <param name="Middle">On the ground.</param>
/// <param name="Heading">The degrees of the direction away from the street.</param>
/// <param name="Length">In metres.</param>
internal readonly record struct Frontage(Vector3 Middle, float Heading, float Length)
{
    /// <summary>The south, north, west and east edges of an area that has streets round it.</summary>
    public static Frontage[] Round(Rect area) =>
        [
            new(new(area.Centre.X, 0f, area.Min.Y), 0f, area.Width),
            new(new(area.Centre.X, 0f, area.Max.Y), 180f, area.Width),
            new(new(area.Min.X, 0f, area.Centre.Y), 90f, area.Height),
            new(new(area.Max.X, 0f, area.Centre.Y), 270f, area.Height),
        ];

    /// <summary>The same edges of an area that has the streets inside it.</summary>
    public static Frontage[] Facing(Rect area) =>
        [.. Round(area).Select(edge => edge with { Heading = edge.Heading + 180f })];

    /// <summary>A point to the right of the middle, as seen from the street, and back from the line.</summary>
    public Vector3 At(float right, float back = 0f) =>
        Middle + Quaternion.Euler(0f, Heading, 0f) * new Vector3(right, 0f, back);

    public Frontage Trimmed(float eachEnd) => this with { Length = Length - 2f * eachEnd };

    /// <summary>Equal plots of about that width, from left to right.</summary>
    public Frontage[] Plots(float width)
    {
        int count = Math.Max(1, Maths.RoundToInt(Length / width));
        var plots = new Frontage[count];
        for (int i = 0; i < count; i++)
            plots[i] = new Frontage(At(Length * ((i + 0.5f) / count - 0.5f)), Heading, Length / count);
        return plots;
    }
}
