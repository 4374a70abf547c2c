namespace Tidehaven.Content;

/// <summary>How far a building has come. Each phase shows the parts of the earlier ones and some more.</summary>
public enum Phase { Site, Footing, Frame, Walls, Roofing, Fitted, Finished, Rank2, Rank3, Rank4 }

/// <summary>A building from its bare site to nearly done, and finished at each upgrade rank. The footprint is in x and z.</summary>
public sealed record BuildingLook(Vector2 Footprint, Mesh[] Stages, Mesh[] Ranks)
{
    /// <summary>Draws one design at every phase up to the last stage, and at every rank.</summary>
    public static BuildingLook Of(
        string name, float width, float depth, Action<MeshBuilder, Phase> draw, int ranks = 1, Phase lastStage = Phase.Roofing)
    {
        return new(new(width, depth), Phases(Phase.Site, (int)lastStage + 1), Phases(Phase.Finished, ranks));

        Mesh[] Phases(Phase first, int count) =>
            [.. Enumerable.Range(0, count).Select(i => MeshBuilder.Model($"{name} {first + i}", m => draw(m, first + i)))];
    }
}
