namespace Tidehaven.Scripts;

/// <summary>Marks a place to rest.</summary>
public sealed class RestingArea : Component
{
    public bool IsUsed { get; set; }
}
