/*
 * Finds by reflection which steps a component type overrides and what priority its attribute
 * gives, and caches the result per type. Order combines that priority with the component's Id, and
 * Activation and Destruction sort by it before they run steps.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kaltmere.Platform;

/// <summary>What a component type declares: its priority and the steps that it overrides.</summary>
internal sealed class ComponentTraits(int priority, Step steps) : IImmutable
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> ByType = new();

    /// <summary>By priority, then by age.</summary>
    public static Comparer<Component> Order { get; } =
        Comparer<Component>.Create((a, b) => (a.Traits.Priority, a.Id).CompareTo((b.Traits.Priority, b.Id)));

    public int Priority { get; } = priority;

    public static ComponentTraits Of(Type type) => ByType.GetOrAdd(type, Read);

    public bool Overrides(Step step) => (steps & step) != 0;

    private static ComponentTraits Read(Type type)
    {
        Step steps = 0;
        foreach (MethodInfo method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic))
        {
            // GetBaseDefinition goes back to where a virtual method was first declared, so an
            // override inherited from an intermediate class counts, but a method that merely hides
            // one of Component's does not.
            bool overridesStep =
                method.DeclaringType != typeof(Component)
                && method.GetBaseDefinition().DeclaringType == typeof(Component);
            // The name after "On" must parse as a Step; other overrides are passed over.
            if (overridesStep && Enum.TryParse(method.Name["On".Length..], out Step step))
                steps |= step;
        }
        return new ComponentTraits(type.GetCustomAttribute<PriorityAttribute>()?.Value ?? 0, steps);
    }
}
