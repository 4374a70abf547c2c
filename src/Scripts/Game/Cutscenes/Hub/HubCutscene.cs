namespace Tidehaven.Scripts;

/// <summary>A scene of the hub's story, which opens the village's buildings one after the other.</summary>
public abstract class HubCutscene : Cutscene
{
    protected static HubLevel Village => HubLevel.Current!;

    /// <summary>Opens or closes every building site that is still to be built, but one.</summary>
    protected static void SetSitesEnabled(bool enabled, BuildingInteractable except)
    {
        foreach (var site in Village.BuildingInteractables.Where(site => site != except && !site.IsBuilt))
            site.Enabled = enabled;
    }

    /// <summary>Shows the player something with the aid arrow over it, and comes back to him.</summary>
    protected static IEnumerator<Wait> ShowTheWayTo(Component target)
    {
        PointAt(target);
        yield return PanTo(target, 2f);
        yield return Pause(2f);
        yield return PanBack();
        PointAt(null);
    }
}
