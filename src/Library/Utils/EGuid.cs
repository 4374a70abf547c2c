namespace Tidehaven.Library;

/// <summary>The persistent identifier that links a scene object to its saved record.</summary>
public class EGuid(string value)
{
    [Saved] private readonly string _value = value;
    private Guid? _guid;

    public EGuid() : this("") { }

    /// <summary>The empty GUID when the text does not parse.</summary>
    public Guid Guid => _guid ??= Guid.TryParse(_value, out var parsed) ? parsed : Guid.Empty;
    public virtual bool CheckUniqueness => false;

    public override string ToString() => _value;

    /// <summary>Binds each object to its saved record, or to a new one, and returns the records that are in use.</summary>
    public static List<TRecord> LoadProfile<TSource, TRecord>(IEnumerable<TSource> sources, IEnumerable<TRecord> profiles, Action<TSource, TRecord> loadAction)
        where TSource : IEGuidProvider
        where TRecord : EGuidObject, new()
    {
        Dictionary<Guid, TRecord> saved = [];
        foreach (var record in profiles.OfType<TRecord>()) saved.TryAdd(record.EGuid.Guid, record);

        List<TRecord> kept = [];
        foreach (var source in sources)
        {
            var record = saved.GetValueOrDefault(source.EGuid.Guid) ?? new TRecord { EGuid = new(source.EGuid._value) };
            loadAction(source, record);
            kept.Add(record);
        }

        return kept;
    }
}

/// <summary>The kind that scene objects carry; no two in a level may be equal.</summary>
public sealed class UniqueEGuid(string value = "") : EGuid(value)
{
    public override bool CheckUniqueness => true;

    /// <summary>The same key always gives the same identifier.</summary>
    public static UniqueEGuid FromKey(string key) =>
        new(new Guid(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(key)).AsSpan(0, 16)).ToString());
}

public interface IEGuidProvider
{
    EGuid EGuid { get; }
}

public abstract class EGuidBehaviour : Component, IEGuidProvider
{
    internal UniqueEGuid _eGuid = new();

    public EGuid EGuid => _eGuid;
}

/// <summary>The base of every per-object saved record.</summary>
public abstract class EGuidObject : IEGuidProvider
{
    public EGuid EGuid = new();

    EGuid IEGuidProvider.EGuid => EGuid;
}

/// <summary>Marks the tree within which identifiers must be unique.</summary>
public sealed class EGuidRoot : Component;

public readonly record struct EPath(string Value)
{
    public static implicit operator string(EPath path) => path.Value;
    public static implicit operator EPath(string value) => new(value);
}
