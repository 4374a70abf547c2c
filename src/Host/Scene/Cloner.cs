/*
 * Clones an object with its components and children in two passes. CopyTree first builds the blank
 * tree and records in _copies which copy stands for which source; CopyFields then fills the
 * components. Because the whole tree is known by then, a reference from one part to another leads
 * to the copy, while a reference to an entity outside the tree stays as it is. FieldsOf and
 * IsAuthored decide which fields are carried over.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tidehaven.Host;

/// <summary>Deep-copies an object tree: what was authored is carried over, and run state starts fresh.</summary>
internal sealed class Cloner
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];
    private static readonly Dictionary<Type, bool> SharedByType = [];

    /// <summary>
    /// Compares by identity, so that two equal but separate objects get separate copies, and an
    /// object reached twice gets one.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> _sources = [];

    public static T Clone<T>(T original) where T : SceneEntity
    {
        if (original.IsDestroyed) throw new DestroyedException(original);

        var cloner = new Cloner();
        // Cloning a component clones its whole object. Only the root is renamed: "Crate" becomes
        // "Crate(Clone)".
        cloner.CopyTree(original.Object, null).Name += "(Clone)";
        foreach (var source in cloner._sources) cloner.CopyFields(source, cloner._copies[source]);
        return (T)cloner._copies[original];
    }

    private SceneObject CopyTree(SceneObject source, SceneObject? parent)
    {
        var copy = new SceneObject(source.Name, Blank(source.Node)) { Layer = source.Layer, ActiveSelf = source.ActiveSelf };
        _copies[source] = copy;
        foreach (var component in source.ComponentList)
        {
            // The transform was already made by Blank above and handed to the constructor.
            if (component is not Transform) copy.Attach(Blank(component));
        }

        parent?.Add(copy);
        foreach (var child in source.Node.ChildList) CopyTree(child.Object, copy);
        return copy;
    }

    private T Blank<T>(T source) where T : Component
    {
        _sources.Add(source);
        // Runs the parameterless constructor, which a component must therefore have; fields that
        // are not copied keep the values it gives them.
        return (T)(_copies[source] = Activator.CreateInstance(source.GetType(), nonPublic: true)!);
    }

    private void CopyFields(object source, object target)
    {
        foreach (var field in FieldsOf(source.GetType())) field.SetValue(target, Copy(field.GetValue(source)));
    }

    private object? Copy(object? value)
    {
        if (value is null || IsShared(value.GetType())) return value;
        if (_copies.TryGetValue(value, out object? known)) return known;

        var type = value.GetType();
        switch (value)
        {
            case Entity:
                // Entities of the cloned tree were found in _copies above, so this one lies
                // outside it and is shared.
                return value;
            case Tween or RoutineHandle:
                // Running work stays with the source. Setting a RoutineHandle field to null
                // through reflection leaves the empty handle.
                return null;
            case SignalBase signal:
                return signal.CopyBindings(Copy);
            case Array array:
                // Recorded before the elements are copied, as in the cases below, so that a cycle
                // back to this object finds the copy and ends. Arrays of several dimensions keep
                // the source's elements.
                var items = (Array)(_copies[value] = array.Clone());
                if (items.Rank > 1 || IsShared(type.GetElementType()!)) return items;
                for (int i = 0; i < items.Length; i++) items.SetValue(Copy(items.GetValue(i)), i);
                return items;
            case IDictionary map when type.GetConstructor(Type.EmptyTypes) is not null:
                var entries = (IDictionary)(_copies[value] = Activator.CreateInstance(type)!);
                // Entries are added anew instead of copying the inner fields, because copied keys
                // may hash differently from their sources. The same holds for the set below.
                foreach (DictionaryEntry entry in map) entries[Copy(entry.Key)!] = Copy(entry.Value);
                return entries;
            case IEnumerable set when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(HashSet<>):
                object members = _copies[value] = Activator.CreateInstance(type)!;
                foreach (object? member in set) type.GetMethod(nameof(HashSet<>.Add))!.Invoke(members, [Copy(member)]);
                return members;
            default:
                // No constructor runs; the fields alone make the copy. A List, for example, gets
                // its own backing array this way.
                object copy = _copies[value] = RuntimeHelpers.GetUninitializedObject(type);
                CopyFields(value, copy);
                return copy;
        }
    }

    /// <summary>Whether values of the type hold nothing that a clone needs its own copy of.</summary>
    internal static bool IsShared(Type type)
    {
        if (SharedByType.TryGetValue(type, out bool shared)) return shared;
        // A struct is shared if its fields are, down to primitives: one made of floats is, but
        // RoutineHandle is not, as it refers to a Routine. A shared delegate still calls its
        // original target.
        return SharedByType[type] = type.IsValueType
            ? type.IsPrimitive || type.IsEnum || type.GetFields(Declared).All(field => IsShared(field.FieldType))
            : type == typeof(string) || type.IsAssignableTo(typeof(Asset)) || type.IsAssignableTo(typeof(Delegate)) || type.IsAssignableTo(typeof(Type));
    }

    internal static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldsByType.TryGetValue(type, out var fields)) return fields;

        bool isComponent = type.IsAssignableTo(typeof(Component));
        var own = type.GetFields(Declared).Where(field => isComponent ? IsAuthored(field) : type.GetEvent(field.Name, Declared) is null);
        // Goes up the base types one by one, since reflection does not list a base type's private
        // fields on the derived type.
        return FieldsByType[type] = [.. type.BaseType is { } parent && parent != typeof(Entity) ? FieldsOf(parent) : [], .. own];
    }

    private static bool IsAuthored(FieldInfo field)
    {
        // An auto-property's field is named like "<Size>k__BackingField"; the attributes and
        // access that count are those of the property Size.
        var property = field.Name[0] == '<' ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared) : null;
        MemberInfo member = property ?? (MemberInfo)field;
        if (member.IsDefined(typeof(ClonedAttribute))) return true;
        if (member.IsDefined(typeof(TransientAttribute)) || field.FieldType.IsAssignableTo(typeof(Delegate))) return false;

        // The setter's access decides if there is one, so a public property with a private setter
        // counts as run state and is not copied.
        return (property?.SetMethod ?? property?.GetMethod) is { } accessor
            ? accessor.IsPublic || accessor.IsAssembly || accessor.IsFamilyOrAssembly
            : field.IsPublic || field.IsAssembly || field.IsFamilyOrAssembly;
    }
}
