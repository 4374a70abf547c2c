/*
 * Watches Lily wander until she has shown two speeds and visited over 20 rounded positions, then
 * switches off her AI.
 */
namespace Tidehaven.Tests;

public sealed class StrollTests : HubTest
{
    [Fact]
    public void Resident_strolls_at_two_speeds_and_gets_her_own_back_when_she_is_switched_off()
    {
        StartOnHub(profile => Recruit(profile, Cast.Lily));
        var lily = Cast.Lily.InstantiatedCharacter!;
        var (speeds, places) = (new HashSet<float>(), new HashSet<Vector3Int>());

        AdvanceUntil(() =>
        {
            speeds.Add(lily.MoveSpeed);
            places.Add(Vector3Int.Round(lily.Transform.Position));
            return speeds.Count > 1 && places.Count > 20;
        }, 600f);
        lily.AI.Enabled = false;

        Assert.Equal([2f, 4f], speeds.Order());
        // Neither strolling speed may stick: her own 5 must return, and she must stop.
        Assert.Equal((5f, false), (lily.MoveSpeed, lily.Navigator.IsMoving));
    }
}
