namespace Kaltmere.Platform;

/// <summary>
/// Marks run-time state that a copy must not inherit: the copy's field has the value that a new instance would have.
/// On an automatic property, write <c>[field: Transient]</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;
