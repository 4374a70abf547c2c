/*
 * Spawns, parks and preloads copies of one original through the shared Pool, whose child count
 * shows how many copies are parked.
 */
namespace Tidehaven.Library.Tests;

public sealed class PoolTests : WorldTest
{
    private readonly PoolableBehaviour _original = new SceneObject("spark").AddComponent<PoolableBehaviour>();

    [Fact]
    public void The_copy_parked_last_is_handed_out_first_and_only_once()
    {
        var (first, second) = (Pool.Instance.Spawn(_original), Pool.Instance.Spawn(_original));
        first.Unspawn();
        second.Unspawn();
        // Parking twice must not store the copy twice, or the last spawn below would return second
        // again instead of first.
        second.Unspawn();
        Assert.False(second.Object.ActiveSelf);

        var again = Pool.Instance.Spawn(_original, Vector3.Up, Quaternion.Identity);

        Assert.Equal((second, Vector3.Up, true), (again, again.Transform.Position, again.IsActiveAndEnabled));
        Assert.Same(first, Pool.Instance.Spawn(_original));
    }

    [Theory]
    [InlineData(10, 10)]
    [InlineData(3, 4)]
    [InlineData(-1, 14)]
    public void Preloading_stops_at_the_cap_on_parked_copies(int cap, int parked)
    {
        Pool.Instance.Preload(_original, 4);
        // Four are parked already: cap 10 leaves room for six, cap 3 adds none and removes none,
        // and -1 means no cap, giving 14.
        Pool.Instance.Preload(_original, 10, maxCumulation: cap);

        Assert.Equal(parked, Pool.Instance.Transform.ChildCount);
    }
}
