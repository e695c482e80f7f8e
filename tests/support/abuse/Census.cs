using System.Reflection;

namespace Kaltmere.Testing;

/// <summary>
/// What the current world holds on to, found by following every reference from it. Destroyed nodes count for as long
/// as something refers to them.
/// </summary>
public sealed record Census(int Nodes, int DestroyedNodes, int Listeners)
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static Census Take()
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var open = new Stack<object?>([World.Current]);
        (int nodes, int destroyed, int listeners) = (0, 0, 0);
        while (open.TryPop(out object? held))
        {
            // A save that is under way leads into the runtime and the test runner, which are not the world's.
            if (held is null or MemberInfo or Thread or Task || !seen.Add(held))
                continue;
            nodes += held is Node ? 1 : 0;
            destroyed += held is Node node && !node.IsAlive() ? 1 : 0;
            listeners += (held as Delegate)?.GetInvocationList().Length ?? 0;
            foreach (object? next in HeldBy(held))
                open.Push(next);
        }
        return new Census(nodes, destroyed, listeners);
    }

    private static IEnumerable<object?> HeldBy(object held) =>
        held switch
        {
            Delegate listeners => listeners.GetInvocationList().Select(listener => listener.Target),
            Array array => MayRefer(array.GetType().GetElementType()) ? array.Cast<object?>() : [],
            _ => FieldsOf(held.GetType()).Select(field => field.GetValue(held)),
        };

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null
            ? []
            : type.GetFields(OwnFields).Where(field => MayRefer(field.FieldType)).Concat(FieldsOf(type.BaseType));

    private static bool MayRefer(Type? type) =>
        type is { IsPrimitive: false, IsPointer: false, IsFunctionPointer: false }
        && (!type.IsValueType || FieldsOf(type).Any());
}
