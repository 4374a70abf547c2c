/*
 * Holds a chapter's biome name and prestige rewards, and derives its id from the asset's name.
 */
namespace Tidehaven.Scripts;

/// <summary>A chapter of the story.</summary>
public sealed class ChapterData : Asset, IData
{
    internal string _biomeName = "";
    internal Rewards _prestigeRewards = new();

    public string Id => "CHAPTER." + Name;
    public string BiomeName => _biomeName;
    public Rewards PrestigeRewards => _prestigeRewards;
}
