namespace Tidehaven.Library;

/// <summary>Names the object that a singleton is made on, or asks for it to be loaded from a template.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SingletonOptionsAttribute(string name, bool isPrefab = false) : Attribute
{
    public string Name => name;
    public bool IsPrefab => isPrefab;
}

/// <summary>Tells authors that an integer field holds a layer number.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LayerAttribute : Attribute;

/// <summary>Tells authors that a field matters only while the named condition holds.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ShowInInspectorIfAttribute(string condition) : Attribute
{
    public string Condition => condition;
}
