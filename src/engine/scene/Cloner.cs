using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vorn.Engine;

/// <summary>
/// Copies a subtree: nodes, poses and components with their fields. References into the copied subtree point to the
/// copies; references outside it are kept. Delegates (listeners added at run time) and [NonSerialized] fields are not
/// copied. Types that need more implement <see cref="ICloneValue"/>.
/// </summary>
internal sealed class Cloner
{
    private static readonly ConditionalWeakTable<Type, FieldInfo[]> s_fields = [];
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    public static Node Clone(Node original, Node? parent, string? name)
    {
        original.CheckSameEngine(parent);
        var cloner = new Cloner();
        var copy = cloner.CopyTree(original, parent, name ?? original.Name + "(Clone)");
        // A snapshot: copying fields adds the plain data objects it copies to the map.
        foreach (var (source, target) in cloner._map.ToArray())
        {
            if (source is Component sourceComponent)
            {
                cloner.CopyFields(sourceComponent, (Component)target);
                Lifecycle.Run((Component)target, c => c.OnCloned(sourceComponent), "OnCloned");
            }
        }
        copy.SetActiveQuietly(false);
        if (parent is not null)
        {
            copy.SetParent(parent, keepWorldPose: false);
        }
        copy.SetActive(original.ActiveSelf);
        return copy;
    }

    private Node CopyTree(Node source, Node? parent, string name)
    {
        var copy = new Node(name, source.Engine);
        _map[source] = copy;
        copy.SetActiveQuietly(false);
        copy.Layer = source.Layer;
        copy.Tag = source.Tag;
        copy.LocalPosition = source.LocalPosition;
        copy.LocalRotation = source.LocalRotation;
        copy.LocalScale = source.LocalScale;
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }
            var clone = (Component)Activator.CreateInstance(component.GetType())!;
            clone.SetEnabledQuietly(component.Enabled);
            copy.Attach(clone, runLifecycle: false);
            _map[component] = clone;
        }
        foreach (var child in source.Children)
        {
            var childCopy = CopyTree(child, copy, child.Name);
            childCopy.SetActiveQuietly(child.ActiveSelf);
            childCopy.SetParent(copy, keepWorldPose: false);
        }
        return copy;
    }

    private void CopyFields(object source, object target)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            field.SetValue(target, CopyValue(field.GetValue(source)));
        }
    }

    private object? CopyValue(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case Node or Component:
                return _map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate:
                return null;
            case ICloneValue custom:
                return custom.CloneValue(CopyValue);
            case string:
                return value;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || (type.IsValueType && FieldsOf(type).Length == 0))
        {
            return value;
        }
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (var i = 0; i < array.Length; i++)
            {
                copy.SetValue(CopyValue(array.GetValue(i)), i);
            }
            return copy;
        }
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type, list.Count)!;
            foreach (var item in list)
            {
                copy.Add(CopyValue(item));
            }
            return copy;
        }
        if (type.IsValueType)
        {
            var boxed = RuntimeHelpers.GetUninitializedObject(type);
            CopyFields(value, boxed);
            return boxed;
        }
        // Assets and engine handles are shared; plain data objects are copied.
        if (type.GetCustomAttribute<SharedOnCloneAttribute>(inherit: true) is not null || type.GetConstructor(Type.EmptyTypes) is null || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true)
        {
            return value;
        }
        if (_map.TryGetValue(value, out var already))
        {
            return already;
        }
        var plain = Activator.CreateInstance(type)!;
        _map[value] = plain;
        CopyFields(value, plain);
        return plain;
    }

    // A component's read-only fields belong to the new instance (ids and the like); a data object's are its values.
    private static FieldInfo[] FieldsOf(Type type) => s_fields.GetValue(type, static t =>
    {
        var keepReadOnly = !typeof(Component).IsAssignableFrom(t);
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(Component) && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsDefined(typeof(NonSerializedAttribute)) && (keepReadOnly || !field.IsInitOnly))
                {
                    fields.Add(field);
                }
            }
        }
        return [.. fields];
    });
}

/// <summary>A value that copies itself when its component is cloned (e.g. an event that drops run-time listeners).</summary>
public interface ICloneValue
{
    /// <summary>The copy; <paramref name="copy"/> copies inner values with the clone's reference remapping.</summary>
    object CloneValue(Func<object?, object?> copy);
}

/// <summary>Marks a class whose instances are shared, not copied, when a component holding one is cloned (assets).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class SharedOnCloneAttribute : Attribute;
