/*
 * Checks the meshes of the building catalogues and lists the names of offenders, so an empty
 * result means success. Looks finds the buildings by reflection, so a new BuildingLook property in
 * either catalogue is tested without further work.
 */
namespace Tidehaven.Tests;

public class BuildingLookTests
{
    private static IEnumerable<BuildingLook> Looks => new[] { typeof(BuildingModels), typeof(HubModels) }
        .SelectMany(catalogue => catalogue.GetProperties()).Select(property => property.GetValue(null)).OfType<BuildingLook>();

    [Fact]
    public void Nothing_at_body_height_sticks_far_out_of_the_collider()
    {
        // A footprint 4 wide allows vertices up to 2.35 from the middle between these heights.
        const float Knee = 0.5f, Shoulder = 1.3f, Slack = 0.35f;
        Assert.Empty(
            from look in Looks
            from mesh in look.Stages.Concat(look.Ranks)
            let reach = look.Footprint / 2f + new Vector2(Slack)
            where mesh.Data.Vertices.Any(p => p.Y is > Knee and < Shoulder && (MathF.Abs(p.X) > reach.X || MathF.Abs(p.Z) > reach.Y))
            select mesh.Name);
    }

    /// <summary>
    /// Equal index counts are taken to mean equal parts. The last stage is also compared with the
    /// first rank.
    /// </summary>
    [Fact]
    public void Every_stage_and_rank_has_other_parts_than_the_one_before() => Assert.Empty(
        from look in Looks
        let meshes = look.Stages.Concat(look.Ranks)
        from step in meshes.Zip(meshes.Skip(1))
        where step.First.Data.IndexCount == step.Second.Data.IndexCount
        select step.Second.Name);
}
