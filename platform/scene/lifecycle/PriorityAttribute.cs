namespace Kaltmere.Platform;

/// <summary>A component type's place in every step: lower runs first, and the default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class PriorityAttribute(int value) : Attribute
{
    public int Value { get; } = value;
}
