namespace Tidehaven.Content;

// Chests, crates and the camp.
internal sealed partial class IslandBuilder
{
    private const int CampSeats = 5;

    /// <summary>Every item that is not gold or gems flies out as an object of its own, so keep those counts small.</summary>
    public ChestInteractable Chest(string key, Place at, DataCount<ItemData>[] items, MealData[]? meals = null)
    {
        var chest = Containers.Chest(Stand(key, at, new Vector2(1.5f), margin: 1f), Id(key), Price(key, items), [.. meals ?? []]);
        chest.Object.AddComponent<HiddenByTerraformable>();
        return chest;
    }

    public CrateInteractable Crate(string key, Place at, params DataCount<ItemData>[] items)
    {
        var crate = Containers.Crate(Stand(key, at, new Vector2(1.5f), margin: 1.4f), Id(key), Price(key, items));
        crate.Object.AddComponent<HiddenByTerraformable>();
        return crate;
    }

    /// <summary>Where idle crewmates sit. List camps from the spawn point outward: the last one they can reach is used.</summary>
    public RestingCamp Camp(Place at)
    {
        var site = Stand("Camp", at, new Vector2(4.4f), margin: 0.7f);
        Require(!IsUnderTile(site.Transform.Position), "a camp stands under a tile");
        site.AddModel(PropModels.Campfire);
        site.AddCopy(Effects.Campfire, (0f, 0.4f, 0f));
        site.AddSolid(0.6f);

        var seats = site.AddSpots(Ring(CampSeats, 1.9f));
        foreach (var seat in seats._navPositions.Select(spot => spot.Transform))
        {
            seat.Position = seat.Position.WithY(at.Y ?? HeightAt(seat.Position.X, seat.Position.Z));
            seat.Object.AddModel(PropModels.SeatMat);
        }
        var camp = seats.Object.AddComponent<RestingCamp>();
        _modeInfo._restingCamps.Add(camp);
        return camp;
    }
}
