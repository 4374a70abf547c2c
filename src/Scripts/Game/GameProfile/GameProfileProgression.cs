using System.Reflection;

namespace Tidehaven.Scripts;

/// <summary>A record of one-shot flags, its public bool fields, that can be read and set by name.</summary>
public abstract class GameProfileProgression
{
    private static readonly Dictionary<Type, Dictionary<string, FieldInfo>> FlagsByRecord = [];

    public bool GetIsDone(string name) => (bool)Flag(name).GetValue(this)!;

    public void SetIsDone(string name, bool value) => Flag(name).SetValue(this, value);

    private FieldInfo Flag(string name)
    {
        var record = GetType();
        if (!FlagsByRecord.TryGetValue(record, out var flags))
        {
            flags = record.GetFields().Where(flag => flag.FieldType == typeof(bool)).ToDictionary(flag => flag.Name);
            FlagsByRecord.Add(record, flags);
        }
        return flags[name];
    }
}
