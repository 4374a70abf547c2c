namespace Tidehaven.Scripts;

/// <summary>
/// The pictures that a level's screens can show beyond those that they are built with, painted ahead while the level loads: the
/// level's own panels, the maps of its chapter, the crew's portraits and cards, the items held, the meals known and the packs
/// on offer. The rest, such as the album's cards of crewmates not yet met, items not yet found and the maps of other chapters,
/// are left to their showing, and what the level before held is let go of: painting every picture that might show would hold
/// tens of megabytes.
/// </summary>
public static class LevelPictures
{
    public static IEnumerable<Sprite> Of(Game game, GameLevel level)
    {
        var inventory = game.Player.Inventory;
        foreach (var image in level.GetComponentsInChildren<Image>(includeInactive: true))
            if (image.Sprite is { } picture) yield return picture;
        foreach (var picture in GameUI.Instance.WorldMap.PicturesOnOpening(game.CurrentLevel)) yield return picture;
        foreach (var crewmate in game.Crew.Crewmates)
        {
            yield return crewmate.Portrait;
            yield return crewmate.Icon;
        }
        foreach (var row in inventory.Items) yield return row.Data.Icon;
        foreach (var row in inventory.Meals) yield return row.Data.Icon;
        foreach (var row in game.IAPPacks.RegisterPacks)
        foreach (var image in row.Data.UIPopup.GetComponentsInChildren<Image>(includeInactive: true))
            if (image.Sprite is { } picture) yield return picture;
    }
}
