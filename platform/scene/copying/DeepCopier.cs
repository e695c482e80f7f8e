/*
 * Builds a parallel object graph, with _copies leading from each original to its twin. CopyTree
 * works in two passes: CopyNodes makes the nodes and components, then RedirectFields rewrites the
 * components' fields. Each field value goes through Redirect, which keeps it, drops it, looks it
 * up or copies it, recursing through arrays, delegates, hashed containers and plain objects.
 * CopyAsset enters at CopyObject instead. A copier serves a single copy, since its map belongs to
 * that one graph.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kaltmere.Platform;

/// <summary>
/// Copies a tree or an asset field by field. References into the original, listeners and captured variables included,
/// are redirected to the copy; assets and scene objects outside it stay shared. Routines are not inherited.
/// </summary>
internal sealed class DeepCopier
{
    /// <summary>
    /// Compares by reference, so two equal but distinct objects get a copy each, while one object
    /// referred to twice gets a single copy.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> _components = [];

    public static Node CopyTree(Node original)
    {
        var copier = new DeepCopier();
        Node copy = copier.CopyNodes(original);
        // Fields wait until all twins exist. Redirect leaves an unmapped scene object as it is, so
        // a component handled earlier would keep pointing at an original further down the tree.
        foreach (Component component in copier._components)
            copier.RedirectFields(component);
        return copy;
    }

    /// <summary>
    /// Skips Redirect for the asset itself, which would be handed back as shared.
    /// </summary>
    public static T CopyAsset<T>(T original)
        where T : Asset => (T)new DeepCopier().CopyObject(original);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    private static extern object ShallowCopy(object original);

    private static void ResetTransientFields(object copy)
    {
        FieldInfo[] fields = CopyPlan.Of(copy.GetType()).Transient;
        if (fields.Length == 0)
            return;

        // A type that needs arguments has no "new instance" to ask, so its transient fields are zeroed.
        bool constructible = copy.GetType().GetConstructor(Type.EmptyTypes) is not null;
        object? fresh = constructible ? Activator.CreateInstance(copy.GetType()) : null;
        // Setting null gives a value-type field its default, such as 0 for an int.
        foreach (FieldInfo field in fields)
            field.SetValue(copy, fresh is null ? null : field.GetValue(fresh));
    }

    private Node CopyNodes(Node original)
    {
        // The new node has no parent and is outside the scene, so setting Active here starts
        // nothing.
        var copy = new Node(original.Name)
        {
            Layer = original.Layer,
            Active = original.Active,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        _copies[original] = copy;
        foreach (Component component in original.Components)
        {
            Component twin = component.ShallowCopy();
            ResetTransientFields(twin);
            copy.Attach(twin);
            _copies[component] = twin;
            _components.Add(twin);
        }
        foreach (Node child in original.Children)
            CopyNodes(child).Link(copy);
        return copy;
    }

    private object? Redirect(object? value)
    {
        if (value is null or Routine)
            return null;
        // Must come before IsShared, which counts all scene objects as shared and would return the
        // original of a node or component that has a twin.
        if (_copies.TryGetValue(value, out object? known))
            return known;
        if (CopyPlan.IsShared(value))
            return value;
        return value switch
        {
            Array array => CopyArray(array),
            Delegate listeners => CopyListeners(listeners),
            _ when IsHashed(value.GetType()) => CopyHashed((IEnumerable)value),
            _ => CopyObject(value),
        };
    }

    private object CopyObject(object original)
    {
        // Registered before its fields are followed, so a cycle back to the original finds this
        // copy instead of recursing without end.
        object copy = _copies[original] = ShallowCopy(original);
        ResetTransientFields(copy);
        RedirectFields(copy);
        return copy;
    }

    private void RedirectFields(object copy)
    {
        // The shallow copy still holds the original's references, so the values are read from it
        // and replaced. A struct arrives boxed: CopyObject redirects the fields inside a new box,
        // and SetValue writes that back.
        foreach (FieldInfo field in CopyPlan.Of(copy.GetType()).Linked)
            field.SetValue(copy, Redirect(field.GetValue(copy)));
    }

    private Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
        _copies[original] = copy;
        // An int[] is finished after Clone; the walk is for one-dimensional arrays whose elements
        // may hold links.
        if (copy.Rank == 1 && copy.GetType().GetElementType() is { } element && CopyPlan.MayHoldLinks(element))
        {
            for (int i = 0; i < copy.Length; i++)
                copy.SetValue(Redirect(copy.GetValue(i)), i);
        }
        return copy;
    }

    /// <summary>
    /// Takes a multicast delegate apart, since each listener has its own target. A static listener
    /// has a null target and is reused, as is one whose target stays shared; one bound to a copied
    /// object is bound again to the twin.
    /// </summary>
    private Delegate? CopyListeners(Delegate original) =>
        Delegate.Combine(
            Array.ConvertAll(
                original.GetInvocationList(),
                listener =>
                {
                    object? target = Redirect(listener.Target);
                    return target == listener.Target
                        ? listener
                        : Delegate.CreateDelegate(listener.GetType(), target, listener.Method);
                }
            )
        );

    /// <summary>
    /// Other containers, such as List&lt;T&gt;, go through CopyObject, which reaches their entries
    /// through the backing array.
    /// </summary>
    private static bool IsHashed(Type type) =>
        type.IsGenericType
        && type.GetGenericTypeDefinition() is var generic
        && (generic == typeof(Dictionary<,>) || generic == typeof(HashSet<>));

    /// <summary>A redirected key has another hash code, so the entries are added anew.</summary>
    private object CopyHashed(IEnumerable original)
    {
        // Both kinds have a Comparer, a constructor that takes it, and one Add.
        Type type = original.GetType();
        // The comparer is passed on unchanged. The empty copy is registered first, because an
        // entry may lead back to its container.
        object copy = _copies[original] = Activator.CreateInstance(
            type,
            type.GetProperty("Comparer")!.GetValue(original)
        )!;
        MethodInfo add = type.GetMethod("Add")!;
        if (original is IDictionary entries)
        {
            foreach (DictionaryEntry entry in entries)
                add.Invoke(copy, [Redirect(entry.Key), Redirect(entry.Value)]);
        }
        else
        {
            foreach (object? item in original)
                add.Invoke(copy, [Redirect(item)]);
        }
        return copy;
    }
}
