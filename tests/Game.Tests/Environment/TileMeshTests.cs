/*
 * Checks that the pieces shown in a ground cell depend on which of the nine cells are filled, not
 * on how they came to be so. The constructor gives each case a fresh painter whose meshes carry
 * only names, so pieces can be compared as text. The test draws a pattern directly, then by
 * overfilling and erasing, and finally clears a copy.
 */
namespace Tidehaven.Tests;

public sealed class TileMeshTests : WorldTest
{
    private readonly TileMeshRenderer _painter;

    public TileMeshTests()
    {
        var data = new TileMeshData
        {
            _centerMesh = new("Center"), _specialMesh = new("Special"),
            _outerUpperMesh = new("Upper"), _outerLowerMesh = new("Lower"), _outerLeftMesh = new("Left"), _outerRightMesh = new("Right"),
            _outerUpperLeftMesh = new("UpperLeft"), _outerUpperRightMesh = new("UpperRight"),
            _outerLowerLeftMesh = new("LowerLeft"), _outerLowerRightMesh = new("LowerRight"),
            _innerUpperLeftMesh = new("InnerUpperLeft"), _innerUpperRightMesh = new("InnerUpperRight"),
            _innerLowerLeftMesh = new("InnerLowerLeft"), _innerLowerRightMesh = new("InnerLowerRight"),
        };
        // Cells are built under the painter's own object, so a copy of the painter brings them
        // along and its child count covers them.
        _painter = SceneObject.Create("Ground").AddComponent<TileMeshRenderer>(painter =>
            (painter._tileMeshData, painter._rendererTransform) = (data, painter.Transform));
    }

    // Three rows around the origin, north first.
    [Theory]
    [InlineData("... .#. ...", "Center")]
    [InlineData("... ... .#.", "Upper")]
    [InlineData("... ... ###", "Upper")]
    [InlineData("... ... ..#", "UpperLeft")]
    [InlineData("... #.# ...", "Left Right")]
    [InlineData("##. #.. ..#", "InnerUpperLeft UpperLeft")]
    [InlineData(".#. #.. .#.", "SpecialULeft")]
    [InlineData(".#. #.# ...", "SpecialUUpper")]
    [InlineData(".#. #.# .#.", "SpecialFull")]
    public void A_cell_gets_the_same_pieces_whether_its_neighbours_were_drawn_or_left_after_erasing(string rows, string pieces)
    {
        // Index 7, the middle of the last row, becomes (0, 0, -1): a lone filled cell to the south
        // gives the empty origin its Upper piece.
        var cells =
            rows.Replace(" ", "").Select((mark, i) => (IsFilled: mark == '#', Position: new Vector3(i % 3 - 1, 0f, 1 - i / 3))).ToList();
        cells.FindAll(cell => cell.IsFilled).ForEach(cell => _painter.Draw(cell.Position));
        Assert.Equal(pieces, PiecesAtOrigin());

        cells.ForEach(cell => _painter.Draw(cell.Position));
        cells.FindAll(cell => !cell.IsFilled).ForEach(cell => _painter.Erase(cell.Position));
        Assert.Equal(pieces, PiecesAtOrigin());

        // A copy has only the scene to go by.
        var copy = Entity.Instantiate(_painter);
        // No frame runs before the count, so erasing must remove the pieces at once, including
        // those beyond the nine cells.
        cells.ForEach(cell => copy.Erase(cell.Position));
        Assert.Equal(0, copy.Transform.ChildCount);
    }

    /// <summary>
    /// Sorted, so the expected names are alphabetical whatever order the children were added in.
    /// </summary>
    private string PiecesAtOrigin() =>
        string.Join(' ', _painter.Transform.Find("(0, 0)")!.Children.Select(piece => piece.Name.Replace("(Clone)", "")).Order());
}
