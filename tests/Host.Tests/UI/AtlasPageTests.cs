namespace Tidehaven.Host.Tests;

/// <summary>What a page asks the window to upload: the rectangles written, apart, rather than the box around them.</summary>
public sealed class AtlasPageTests
{
    [Fact]
    public void Pictures_far_apart_give_rectangles_of_their_own_size_and_neighbours_on_a_shelf_join()
    {
        var page = new UIAtlasPage();
        (int Width, int Height)[] pictures = [(1500, 64), (10, 1000), (400, 64), (100, 64)];
        foreach (var (width, height) in pictures) Assert.NotNull(page.Reserve(width, height));

        var changes = Taken(page);
        Assert.Equal(2, changes.Count);
        Assert.Equal(pictures.Sum(picture => picture.Width * picture.Height), changes.Sum(change => change.Width * change.Height));
        Assert.Empty(Taken(page));
    }

    [Fact]
    public void More_pictures_apart_than_it_keeps_rectangles_for_are_each_inside_one_of_them()
    {
        // A shelf for each height, each filled to a different width, so that a second picture on each lies apart from the others.
        const int Lowest = 4, Highest = 62, Width = 20;
        var page = new UIAtlasPage();
        for (var height = Lowest; height <= Highest; height++) Assert.Equal(0, page.Reserve(30 * height, height)?.X);
        Assert.NotEmpty(Taken(page));

        List<(int X, int Y, int Width, int Height)> placed = [];
        for (var height = Lowest; height <= Highest; height++)
            if (page.Reserve(Width, height) is var (x, y)) placed.Add((x, y, Width, height));

        var changes = Taken(page);
        Assert.InRange(changes.Count, 1, UIAtlasPage.MostChanges);
        foreach (var (x, y, width, height) in placed)
            Assert.Contains(changes, change => x >= change.Left && y >= change.Top
                && x + width <= change.Left + change.Width && y + height <= change.Top + change.Height);
    }

    private static List<(int Left, int Top, int Width, int Height)> Taken(UIAtlasPage page)
    {
        List<(int Left, int Top, int Width, int Height)> changes = [];
        while (page.TakeChanged(out var change)) changes.Add(change);
        return changes;
    }
}
