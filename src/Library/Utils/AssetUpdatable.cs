namespace Tidehaven.Library;

/// <summary>The label of content that can be updated after installation.</summary>
public static class AssetUpdatable
{
    public const string Label = "AssetUpdatable";

    public static readonly string[] LabelArray = [Label];
}
