using System.Text;
using System.Text.Json;

namespace Tidehaven.Library;

/// <summary>Plain files; a file name is taken inside the data folder.</summary>
public static class FileUtils
{
    public static bool Exists(string fileName) => DataFiles.Exists(fileName);
    public static void DeleteFile(string fileName) => DataFiles.Delete(fileName);
    public static string[] Load(string path) => File.ReadAllLines(path);
    public static void Save(string path, IEnumerable<string> lines) => File.WriteAllLines(path, lines);
    public static void SavePersistentDataPathFile(string fileName, string content) => DataFiles.Replace(DataFiles.PathOf(fileName), Encoding.UTF8.GetBytes(content));

    public static bool TryLoadFromPersistentDataPathFile(string fileName, out string content)
    {
        bool exists = Exists(fileName);
        content = exists ? File.ReadAllText(DataFiles.PathOf(fileName)) : "";
        return exists;
    }

    public static void SaveObjectToBinaryFile(string fileName, object obj) => DataFiles.WriteText(fileName, $"{obj.GetType()}\n{SaveJson.Serialize(obj)}");

    /// <summary>Builds only the stated type and its declared field types; a file that holds anything else fails to load.</summary>
    public static T LoadObjectFromBinaryFile<T>(string fileName) =>
        DataFiles.ReadText(fileName).Split('\n', 2) is [var type, var json] && type == typeof(T).ToString()
            ? SaveJson.Deserialize<T>(json)
            : throw new JsonException($"{fileName} does not hold a {typeof(T).Name}.");
}

public static class ObjectUtils
{
    /// <summary>A deep copy of the saved fields of a type that is marked serializable.</summary>
    public static T? Clone<T>(T? source) =>
        !typeof(T).IsDefined(typeof(SerializableAttribute), inherit: false) ? throw new ArgumentException("The type must be serializable.", nameof(source))
        : source is null ? default
        : SaveJson.Deserialize<T>(SaveJson.Serialize(source));
}
