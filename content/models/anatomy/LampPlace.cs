namespace Kaltmere.Content;

/// <summary>Where a lamp's light belongs: just outside its lens.</summary>
public sealed record LampPlace(LampKind Kind, Vector3 Position)
{
    public bool IsLeft => Position.X < 0f;
    public bool IsFront => Position.Z > 0f;
}
