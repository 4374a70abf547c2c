using System.Collections;
using System.Reflection;

namespace Tidehaven.Host;

/// <summary>Remembers the static state of the run-scoped assemblies as it is before the first run, and puts it back after each.</summary>
internal static class RunStatics
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly HashSet<Assembly> Assemblies = [];
    private static readonly HashSet<Type> Types = [];
    private static readonly List<Action> Resets = [];

    public static void Remember()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (IsOurs(assembly.GetName())) Visit(assembly);
        }
    }

    /// <summary>
    /// Loads the run-scoped types of a program and finds their statics without reading any, the work that <see cref="Remember"/>
    /// then need not do. It runs no static constructor, so it may run on another thread before the first world.
    /// </summary>
    public static void Load(Assembly program)
    {
        var visited = new HashSet<Assembly>();
        Walk(program);

        void Walk(Assembly assembly)
        {
            if (!visited.Add(assembly)) return;
            foreach (var name in assembly.GetReferencedAssemblies().Where(IsOurs)) Walk(Assembly.Load(name));
            if (!IsRunScoped(assembly)) return;
            foreach (var type in assembly.GetTypes()) type.GetFields(Statics);
        }
    }

    public static void Restore() => Resets.ForEach(reset => reset());

    private static bool IsOurs(AssemblyName name) => name.Name?.StartsWith(nameof(Tidehaven), StringComparison.Ordinal) == true;
    private static bool IsRunScoped(Assembly assembly) => assembly.IsDefined(typeof(RunScopedAttribute));

    private static void Visit(Assembly assembly)
    {
        if (!Assemblies.Add(assembly)) return;
        foreach (var name in assembly.GetReferencedAssemblies().Where(IsOurs)) Visit(Assembly.Load(name));
        if (!IsRunScoped(assembly)) return;

        // Base types are followed because each closed generic base has statics of its own.
        foreach (var declared in assembly.GetTypes())
        {
            for (var type = declared; type is not null && IsRunScoped(type.Assembly) && Types.Add(type); type = type.BaseType)
            {
                if (type.ContainsGenericParameters || type.Name[0] == '<') continue;
                foreach (var field in type.GetFields(Statics).Where(field => !field.IsLiteral)) Remember(field);
            }
        }
    }

    private static void Remember(FieldInfo field)
    {
        object? value = field.GetValue(null);
        if (!field.IsInitOnly) Resets.Add(() => field.SetValue(null, value));

        if (value is SignalBase && value.GetType().GetMethod(nameof(Signal.RemoveAll)) is { } removeAll)
            Resets.Add(() => removeAll.Invoke(value, null));
        else if (value is IEnumerable items && !items.GetEnumerator().MoveNext() && value.GetType().GetMethod("Clear", Type.EmptyTypes) is { } clear)
            Resets.Add(() => clear.Invoke(value, null));
    }
}
