/*
 * Pins down the geometry under the board: converting between world points and cells, searching for
 * a free place, tracing a shape's outline and packing enemies into a shape. Shapes are drawn as
 * text, one string per row with the top row first, and `Mask` turns them into cell masks.
 */
namespace Tests.GameTests;

public sealed class GridTests
{
    /// <summary>
    /// Columns 0 and 7 have their centres at -3.85 and 3.85, so cells are 7.7 / 7 = 1.1 apart and
    /// the border between columns 0 and 1 lies at -3.3. A point left of the board gives -1 instead
    /// of being clamped to 0.
    /// </summary>
    [Theory]
    [InlineData(-3.85f, 0)]
    [InlineData(-3.31f, 0)]
    [InlineData(-3.29f, 1)]
    [InlineData(3.85f, 7)]
    [InlineData(-4.5f, -1)]
    public void A_point_belongs_to_the_nearest_cell_at_any_zoom(float x, int column)
    {
        using var game = Driver.Sandbox();
        Grid grid = game.Scene.Add("grid", 2, 1).Add(new Grid());
        grid.Transform.LocalScale = new Vector3(0.5f);

        Assert.Equal(new Vector2Int(column, 0), grid.WorldToGrid(new Vector3(2 + x / 2, 1 - 2.75f / 2, 0)));
        Assert.Equal(new Vector2Int(column, 3), grid.WorldToGrid(grid.GridToWorld(new Vector2Int(column, 3))));
    }

    [Fact]
    public void A_free_place_is_found_column_by_column_with_the_whole_box_on_the_board()
    {
        using var game = Driver.Sandbox();
        var board = new GridHandler(game.Scene.Add("grid").Add(new Grid { Width = 3, Height = 2 }));
        LockedShape block = BoardTemplates.LockedBlock.Instantiate();
        block.SetArray(GridArray.Filled(new Vector2Int(1, 1)));
        board.Place(block, default);

        Assert.Equal(new Vector2Int(0, 1), board.FindPlace(Mask("#")));
        // The hole at the bottom left of this mask lies over the locked cell (0, 0), so the shape
        // fits there: empty cells of a mask collide with nothing.
        Assert.Equal(new Vector2Int(0, 0), board.FindPlace(Mask("##", ".#")));
        // The empty top row still counts. At (0, 1) the filled cell would be free, but the box
        // would stick out above the board, so the search goes on to column 1.
        Assert.Equal(new Vector2Int(1, 0), board.FindPlace(Mask(".", "#")));
        Assert.Null(board.FindPlace(Mask("###", "###")));

        Shape made = new ShapeFactory([Bare(Mask("####")), Bare(Mask("#", "#"))], board, board.Grid).CreateShape()!;
        Assert.Equal(new Vector2Int(1, 0), board.Grid.WorldToGrid(made.Transform.Position));
    }

    /// <summary>
    /// The outline has one point per unit edge plus the first point again: three cells in an L have
    /// 8 outer edges, hence 9 points. Of two separate pieces one is traced, which gives 4 + 1
    /// points and the warning.
    /// </summary>
    [Theory]
    [InlineData("#", 5, false)]
    [InlineData("#./##", 9, false)]
    [InlineData("#.#/###", 13, false)]
    [InlineData("#.#", 5, true)]
    public void An_outline_is_closed_and_warns_of_a_second_piece(string drawing, int points, bool warns)
    {
        using var game = Driver.Sandbox();
        List<Vector2> outline = Shape.TraceOutline(Mask(drawing.Split('/')));

        Assert.Equal(points, outline.Count);
        Assert.Equal(outline[0], outline[^1]);
        Assert.Equal(warns, game.Warnings.Contains("Unclosed edge loop"));
    }

    /// <summary>
    /// Placements do not overlap. A two-by-two footprint fits once in the three-by-two shape, since
    /// a second one at (1, 0) would share column 1.
    /// </summary>
    [Theory]
    [InlineData("##/##", "(0, 0)")]
    [InlineData("#", "(0, 0) (0, 1) (1, 0) (1, 1) (2, 0) (2, 1)")]
    [InlineData("####", "")]
    public void Enemies_are_packed_into_a_shape_from_the_bottom_left(string footprint, string anchors)
    {
        List<Vector2Int> found = GroupData.FindAllPlacements(Mask("###", "###"), Mask(footprint.Split('/')));

        Assert.Equal(anchors, string.Join(' ', found));
    }

    private static GridArray Mask(params string[] rows) => new(new GridDrawing(rows));

    private static Template<Shape> Bare(GridArray mask) => new("shape", root =>
    {
        Shape shape = GroupTemplates.Group.Instantiate(root.Transform).Shape;
        shape.SetArray(mask);
        return shape;
    });
}
