/*
 * Finishes the foundry while the world map covers the village, then either closes the map or sails
 * away. The pan must run in the first case and be dropped in the second, and both end with the
 * camera back on the player.
 */
namespace Tidehaven.Tests;

/// <summary>A camera pan that the village queues while the world map is open.</summary>
public sealed class VillagePanTests : HubTest
{
    private static BuildingInteractableAutomatic Foundry => Site(HubBuildings.Foundry);
    private static TargetCamera Rig => TargetCamera.Instance;

    [Fact]
    public void A_building_finished_behind_the_map_is_shown_once_the_map_closes_on_the_village()
    {
        FinishTheFoundryBehindTheMap();

        Close(UI.WorldMap);
        AdvanceUntil(() => Rig.TrackedTargetTransform == Foundry.Transform, 8f, "the pan to reach the foundry");
        Assert.True(UI.InCinematicMode);
        AdvanceUntil(() => Cutscene.CanStart() && UI.FadeScreenColor.A == 0f, 10f);

        Assert.Same(Body.CameraTrackingTransform, Rig.TrackedTargetTransform);
    }

    [Fact]
    public void A_building_finished_behind_the_map_is_not_shown_on_the_island_that_the_map_sails_to()
    {
        UseIsland("01.04");
        FinishTheFoundryBehindTheMap();

        Tap(UI.WorldMap.GetUIWorldMapIsland(1, 4)!.Button);
        // A controlAt of -1 means control never came, which the range check below rejects.
        var (frames, controlAt, wasCinematic, darkenedAgain, cleared) = (0, -1f, false, false, false);
        for (; frames * FrameTime < 6f; frames++, Step())
        {
            // Frames before the island is current still count towards the time since the tap, but
            // their fades are ignored.
            if (GameLevel.Current?.Name != "01.04")
                continue;
            wasCinematic |= UI.InCinematicMode;
            // The island fades in from black, so darkness counts only once the screen has been
            // clear.
            darkenedAgain |= cleared && UI.FadeScreenColor.A > 0f;
            cleared |= UI.FadeScreenColor.A == 0f;
            if (controlAt < 0f && Cutscene.CanStart() && UI.FadeScreenColor.A == 0f)
                controlAt = frames * FrameTime;
        }

        // A plain trip hands the helm over some 2.6 s after the tap.
        Assert.False(wasCinematic, "the village's pan ran on the island");
        Assert.False(darkenedAgain, "the island went black again after it appeared");
        Assert.InRange(controlAt, 0f, 3f);
        Assert.Same(Body.CameraTrackingTransform, Rig.TrackedTargetTransform);
    }

    /// <summary>Walks to the dock, opens its map and waits there while the foundry's timer runs out.</summary>
    private void FinishTheFoundryBehindTheMap()
    {
        StartOnHub(inRuins: HubBuildings.Foundry);
        Foundry.StartBuild();
        Use(Entity.FindObject<DockInteractable>()!, "Map");
        AdvanceUntil(() => UI.WorldMap.Enabled);
        // Makes sure the building ends behind the open map and not during the walk to the dock.
        Assert.False(Foundry.IsBuilt);

        AdvanceUntil(() => Foundry.IsBuilt, 60f);
        Advance(0.5f);
        Assert.True(UI.WorldMap.Enabled);
        Assert.False(UI.InCinematicMode);
    }
}
