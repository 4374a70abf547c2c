/*
 * Turns object graphs into JSON text and back by reflection. Serialize walks a value with Write,
 * which goes by the runtime type; Deserialize walks the parsed text with Read, which goes by the
 * declared type and passes objects to ReadRecord. Both directions take their fields from FieldsOf
 * and the names from KeyOf, so a change to either also changes how existing text is read. Two
 * concurrent caches spare repeated reflection.
 */
using System.Buffers;
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;

namespace Tidehaven.Host;

/// <summary>Saves this field although it is not public.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAttribute : Attribute;

/// <summary>For a record that keeps its saved fields in step with other state.</summary>
public interface ISaveHooks
{
    /// <summary>
    /// Runs before the record's fields are read, and before the hooks of the records inside it.
    /// Copy triggers it too, on the source.
    /// </summary>
    void BeforeSave() { }
    /// <summary>
    /// Runs once the record's saved fields are set, after the hooks of the records inside it. A
    /// record built empty in place of a null gets the call as well.
    /// </summary>
    void AfterLoad() { }
}

/// <summary>
/// Records as JSON: their fields by name and in order, base class first. Only declared field types are ever built.
/// Absent keys keep the constructor's values, and a null list or record reads back empty. A list whose entries are declared
/// non-null drops the null entries it is given.
/// </summary>
public static class SaveJson
{
    /// <summary>
    /// DeclaredOnly asks a type for its own fields alone; FieldsOf climbs to the base types itself,
    /// which also finds their private fields.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = [];
    private static readonly ConcurrentDictionary<FieldInfo, bool> HoldsNullsByField = [];

    public static string Serialize(object record, bool indented = false)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new() { Indented = indented })) Write(writer, record);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <exception cref="JsonException">The text is not JSON, or a value is of the wrong kind.</exception>
    public static T Deserialize<T>(string json)
    {
        using var document = JsonDocument.Parse(json);
        try
        {
            return (T)(Read(document.RootElement, typeof(T)) ?? throw new JsonException("The document is null."));
        }
        catch (Exception exception) when (exception is InvalidOperationException or FormatException or OverflowException)
        {
            // The element readers throw these for a wrong kind, a fraction where a whole number is
            // due or a number out of range, such as 300 for a byte; the caller gets them as one
            // exception type.
            throw new JsonException(exception.Message, exception);
        }
    }

    /// <summary>A deep copy of everything that would be saved.</summary>
    public static T Copy<T>(T record) where T : notnull => Deserialize<T>(Serialize(record));

    private static void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case string text: writer.WriteStringValue(text); break;
            case bool flag: writer.WriteBooleanValue(flag); break;
            case float number when float.IsFinite(number): writer.WriteNumberValue(number); break;
            case double number when double.IsFinite(number): writer.WriteNumberValue(number); break;
            // JSON has no number for infinity or NaN, so these become the strings that NamedNumber
            // reads back. The invariant culture keeps the spelling fixed.
            case float or double: writer.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
            // Kept apart from the other integers because a ulong above long.MaxValue would
            // overflow in ToInt64.
            case ulong number: writer.WriteNumberValue(number); break;
            case Enum or int or long or byte or sbyte or short or ushort or uint: writer.WriteNumberValue(Convert.ToInt64(value)); break;
            case IList items when ItemType(value.GetType()) is not null:
                writer.WriteStartArray();
                foreach (object? item in items) Write(writer, item);
                writer.WriteEndArray();
                break;
            default:
                (value as ISaveHooks)?.BeforeSave();
                writer.WriteStartObject();
                foreach (var field in FieldsOf(value.GetType()))
                {
                    writer.WritePropertyName(KeyOf(field));
                    Write(writer, field.GetValue(value));
                }

                writer.WriteEndObject();
                break;
        }
    }

    private static object? Read(JsonElement json, Type type, bool holdsNulls = true)
    {
        // A null meant for a plain value type such as int passes on to the readers below, which
        // throw, so it does not turn into zero.
        if (json.ValueKind == JsonValueKind.Null && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null)) return null;

        type = Nullable.GetUnderlyingType(type) ?? type;
        // A number that matches no named member is kept as it is.
        if (type.IsEnum) return Enum.ToObject(type, json.GetInt64());
        // The inner Read leaves holdsNulls at true, so nulls are dropped only from a field's
        // outermost list: "a" and null give one entry where the field declares non-null strings,
        // and two where it allows nulls.
        if (ItemType(type) is { } itemType)
            return ListOf(type, [.. json.EnumerateArray().Select(item => Read(item, itemType)).Where(item => holdsNulls || item is not null)]);

        bool named = json.ValueKind == JsonValueKind.String;
        return Type.GetTypeCode(type) switch
        {
            TypeCode.String => json.GetString(),
            TypeCode.Boolean => json.GetBoolean(),
            TypeCode.Single => named ? (float)NamedNumber(json) : json.GetSingle(),
            TypeCode.Double => named ? NamedNumber(json) : json.GetDouble(),
            TypeCode.UInt64 => json.GetUInt64(),
            TypeCode.Object => ReadRecord(json, type),
            _ => Convert.ChangeType(json.GetInt64(), type),
        };
    }

    private static double NamedNumber(JsonElement json) => json.GetString() switch
    {
        "Infinity" => double.PositiveInfinity,
        "-Infinity" => double.NegativeInfinity,
        "NaN" => double.NaN,
        var text => throw new JsonException($"\"{text}\" is not a number."),
    };

    /// <summary>
    /// Without any JSON this builds an empty record: the constructor's values stay, and null fields
    /// are filled by Empty.
    /// </summary>
    private static object ReadRecord(JsonElement? json, Type type)
    {
        if (json is { ValueKind: not JsonValueKind.Object }) throw new JsonException($"Expected an object for {type.Name}.");

        // A private parameterless constructor counts too. A type without one starts zeroed, with
        // no initializer run. The record is held as an object, so SetValue changes the same boxed
        // copy even for a struct.
        object record = type.GetConstructor(Declared, Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in FieldsOf(type))
        {
            object? value = json?.TryGetProperty(KeyOf(field), out var stored) == true
                ? Read(stored, field.FieldType, ItemType(field.FieldType) is null || HoldsNulls(field))
                : field.GetValue(record);
            // A field of the record's own type stays null, since filling it would build such
            // records without end.
            field.SetValue(record, value ?? (field.FieldType == type ? null : Empty(field.FieldType)));
        }

        (record as ISaveHooks)?.AfterLoad();
        return record;
    }

    /// <summary>
    /// Strings, nullable values and abstract types have no empty form here and stay null.
    /// </summary>
    private static object? Empty(Type type) =>
        type == typeof(string) || type.IsValueType || type.IsAbstract ? null : ItemType(type) is null ? ReadRecord(null, type) : ListOf(type, []);

    private static bool HoldsNulls(FieldInfo field) => HoldsNullsByField.GetOrAdd(field, static field =>
    {
        // Arrays describe their entries in ElementType and lists in their type argument, so the
        // field must be one of the two. An entry type without nullable annotations counts as
        // holding nulls.
        var list = new NullabilityInfoContext().Create(field);
        return (list.ElementType ?? list.GenericTypeArguments[0]).ReadState != NullabilityState.NotNull;
    });

    private static Type? ItemType(Type type) =>
        type.IsArray ? type.GetElementType() : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : null;

    private static object ListOf(Type type, object?[] items)
    {
        var array = Array.CreateInstance(ItemType(type)!, items.Length);
        Array.Copy(items, array, items.Length);
        // The brackets pass the array as one constructor argument; passed bare, an array of
        // references would be spread into many.
        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }

    // A vector's components are saved as "x" and "y".
    private static string KeyOf(FieldInfo field)
    {
        // An auto-property's backing field is saved under the property's name:
        // "<Gold>k__BackingField" becomes "Gold".
        string name = field.Name[0] == '<' ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
        return field.DeclaringType == typeof(Vector2) || field.DeclaringType == typeof(Vector2Int) ? name.ToLowerInvariant() : name;
    }

    /// <summary>
    /// Sorting by metadata token fixes the order, which GetFields does not promise.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static type =>
    [
        .. type.BaseType is { } parent ? FieldsOf(parent) : [],
        .. type.GetFields(Declared).Where(IsSaved).OrderBy(field => field.MetadataToken),
    ]);

    /// <summary>
    /// The Saved attribute wins over Transient; a public field without either is saved.
    /// </summary>
    private static bool IsSaved(FieldInfo field) =>
        field.IsDefined(typeof(SavedAttribute)) || field.IsPublic && !field.IsDefined(typeof(TransientAttribute));
}
