using System.Collections;
using System.Reflection;

namespace Tidehaven.Playtest;

/// <summary>Finds what an authored object refers to, field by field, without wandering into the scene or into pixels and samples.</summary>
internal static class Reach
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Every object of kind T below the root. Assets are entered only when they are of a kind that <paramref name="enters"/> names.</summary>
    public static List<T> All<T>(object root, params Type[] enters) where T : class
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        List<T> found = [];
        Visit(root);
        return found;

        void Visit(object? value)
        {
            if (value is null or string or Delegate || value.GetType() is { IsPrimitive: true } or { IsEnum: true } || !seen.Add(value)) return;
            if (value is T hit) found.Add(hit);
            if (value != root && value is SceneEntity) return;
            if (value is Asset && value != root && !Array.Exists(enters, kind => kind.IsInstanceOfType(value))) return;
            switch (value)
            {
                case Array array when array.GetType().GetElementType() is { IsValueType: true, IsGenericType: false }:
                    return;
                case IDictionary dictionary:
                    foreach (DictionaryEntry entry in dictionary)
                    {
                        Visit(entry.Key);
                        Visit(entry.Value);
                    }
                    return;
                case ICollection many:
                    foreach (var item in many) Visit(item);
                    return;
            }

            if (value.GetType().Assembly == typeof(object).Assembly && !value.GetType().IsGenericType) return;
            for (var type = value.GetType(); type is not null && type != typeof(object); type = type.BaseType)
            {
                foreach (var field in type.GetFields(Fields)) Visit(field.GetValue(value));
            }
        }
    }
}
