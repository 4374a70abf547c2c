/*
 * Checks when a world calls the function given as ScreenSizeToCome: at the first read of
 * ScreenSize, not during a step, and not once a size has been set.
 */
namespace Tidehaven.Host.Tests;

public sealed class ScreenSizeTests
{
    [Fact]
    public void A_size_to_come_is_asked_for_once_when_first_read_and_a_size_set_before_then_stands()
    {
        var folder = Directory.CreateTempSubdirectory("tidehaven-").FullName;
        try
        {
            var asked = 0;
            // The width grows by one with each call, so a second call would show as 301 as well as
            // in the count.
            Vector2Int Coming() => new(300 + asked++, 600);

            using (var world = new World(new() { DataFolder = folder, ScreenSize = new(1, 1), ScreenSizeToCome = Coming }))
            {
                world.Step();
                Assert.Equal(0, asked);
                Assert.Equal(new Vector2Int(300, 600), world.ScreenSize);
                Assert.Equal(new Vector2Int(300, 600), world.ScreenSize);
                Assert.Equal(1, asked);
            }

            using (var world = new World(new() { DataFolder = folder, ScreenSizeToCome = Coming }))
            {
                world.ScreenSize = new(200, 400);
                Assert.Equal(new Vector2Int(200, 400), world.ScreenSize);
                // Still 1 from the first world, since both worlds share the counter.
                Assert.Equal(1, asked);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
