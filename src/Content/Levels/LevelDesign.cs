namespace Tidehaven.Content;

/// <summary>Everything one level brings: its texts and how it is built. <see cref="Levels"/> finds every design by this base class.</summary>
internal abstract class LevelDesign(string name, string title)
{
    /// <summary>The name of the level's data and of its root object: "01.03", "02.Cave" or "Hub".</summary>
    public string Name => name;

    /// <summary>A fresh detached tree whose root is called <see cref="Name"/> and carries the level component.</summary>
    public abstract SceneObject Build();

    public virtual void Describe(GameLevelData data)
    {
        data._displayedName = title;
        data._gameLevelReference = new(Build);
    }
}

/// <summary>An expedition island with its quest. The quest book has room for three objectives and three rewards.</summary>
internal abstract class IslandDesign(int chapter, int number, string title) : LevelDesign(Levels.IslandName(chapter, number), title)
{
    public int Chapter => chapter;
    public int Number => number;

    protected abstract string Quest { get; }
    protected abstract string[] Objectives { get; }
    protected abstract DataCount<ItemData>[] Rewards { get; }

    public sealed override SceneObject Build() => IslandBuilder.Build(Name, Objectives.Length, Lay);

    /// <summary>The layout. It runs once for each mode, so it must not keep anything.</summary>
    protected abstract void Lay(IslandBuilder island);

    /// <summary>One step of a building: the seconds of hammering, doubled with every chapter, and the items it takes.</summary>
    protected static BuildCost Step(float seconds, params DataCount<ItemData>[] items) => new(seconds, items);

    public override void Describe(GameLevelData data)
    {
        base.Describe(data);
        data._gameLevelQuestInfos = new()
        {
            _gameLevelData = data,
            _description = Quest,
            _objectivesDescriptions = [.. Objectives],
            _rewards = new(ChestType.NoChest, items: Rewards),
        };
    }
}
