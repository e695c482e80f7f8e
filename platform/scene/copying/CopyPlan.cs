using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kaltmere.Platform;

/// <summary>The fields of a type that a shallow copy leaves wrong.</summary>
/// <param name="Linked">Fields that may refer to something which has to be copied or redirected.</param>
/// <param name="Transient">Fields that start afresh.</param>
internal sealed record CopyPlan(FieldInfo[] Linked, FieldInfo[] Transient)
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, CopyPlan> ByType = new();

    public static CopyPlan Of(Type type) => ByType.GetOrAdd(type, Read);

    public static bool MayHoldLinks(Type type) =>
        type.IsValueType ? !type.IsPrimitive && Of(type).Linked.Length > 0 : type != typeof(string) && !type.IsPointer;

    /// <summary>Assets, immutable things, and whatever of the standard library is not a container.</summary>
    public static bool IsShared(object value) =>
        value is Asset or IImmutable or SceneObject
        || (
            value is not (Array or Delegate or ITuple)
            && value.GetType().Namespace is { } space
            && space.StartsWith("System", StringComparison.Ordinal)
            && space != "System.Collections.Generic"
        );

    private static CopyPlan Read(Type type)
    {
        List<FieldInfo> fields = [];
        for (Type? level = type; level is not null; level = level.BaseType)
            fields.AddRange(level.GetFields(OwnFields));
        ILookup<bool, FieldInfo> transient = fields.ToLookup(field => field.IsDefined(typeof(TransientAttribute)));
        return new CopyPlan([.. transient[false].Where(field => MayHoldLinks(field.FieldType))], [.. transient[true]]);
    }
}
