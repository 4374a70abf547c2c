namespace Tidehaven.Host;

/// <summary>Hooks of a lower order run first; the default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order => order;
}

/// <summary>Copies this member into clones although it is private.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ClonedAttribute : Attribute;

/// <summary>Keeps this member out of clones and saves.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;

/// <summary>The assembly's static state belongs to one run, and is reset when that run's world is disposed.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class RunScopedAttribute : Attribute;
