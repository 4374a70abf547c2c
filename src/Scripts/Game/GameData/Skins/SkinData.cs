/*
 * Gives skins their id, card texts and model, and ties each kind of skin to what it dresses. The
 * abstract base supplies the card members from plain fields. The sealed subclasses add a typed
 * owner field and return it through SkinnableData, so the owner must be filled in before that
 * property is read.
 */
namespace Tidehaven.Scripts;

/// <summary>
/// One look of a tool, a building or a crewmate. Skins share the tools' id prefix, so their names must differ from the tools'.
/// </summary>
public abstract class SkinData : DataAsset, ICard
{
    internal string _displayName = "";
    internal string _description = "";
    internal SceneObject _model = null!;
    internal Sprite _icon = null!;
    internal Rarity _rarity;

    public override string Id => GetIdFromName(IdName);
    public virtual Sprite Icon => _icon;
    public virtual CardCategory Category => CardCategory.Skin;
    public virtual string DisplayedName => _displayName;
    public virtual string Description => _description;
    public virtual Rarity Rarity => _rarity;
    /// <summary>
    /// Overrides narrow the return type: code holding a ToolSkinData gets a ToolData without a
    /// cast, while code holding a SkinData sees just the interface.
    /// </summary>
    public abstract ISkinnableData SkinnableData { get; }
    public SceneObject Model => _model;

    public static string GetIdFromName(string name) => ToolData.GetIdFromName(name);
}

public sealed class ToolSkinData : SkinData
{
    internal ToolData _toolData = null!;

    public override ToolData SkinnableData => _toolData;
}

public sealed class ExpeditionBuildingSkinData : SkinData
{
    internal ExpeditionBuildingData _data = null!;

    public override ExpeditionBuildingData SkinnableData => _data;
}

public sealed class HubBuildingSkinData : SkinData
{
    internal SpecialHubBuildingData _data = null!;

    public override SpecialHubBuildingData SkinnableData => _data;
}

public sealed class CrewmateSkinData : SkinData
{
    internal CrewmateData _data = null!;
    internal Material _bodyMaterial = null!;

    public override CrewmateData SkinnableData => _data;
    public Material BodyMaterial => _bodyMaterial;
}
