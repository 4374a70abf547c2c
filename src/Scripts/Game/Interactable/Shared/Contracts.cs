namespace Tidehaven.Scripts;

/// <summary>A place a crewmate can be sent to work at.</summary>
public interface ICrewmateAccessible
{
    bool Enabled { get; set; }

    /// <summary>The object, or its building, still stands under a locked tile.</summary>
    bool IsHidden { get; }

    /// <summary>It can be walked to from the spawn point. False until proven, and never taken back.</summary>
    bool IsAccessible { get; }

    Collider Trigger { get; }

    void SetIsAccessible();
}

/// <summary>An object in the world that stands for one item.</summary>
public interface IItemDataProvider
{
    Transform Transform { get; }
    ItemData? ItemData { get; }
}
