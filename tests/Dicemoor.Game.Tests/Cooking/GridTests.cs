/*
 * Checks the ingredient grid on its own, without a match: which side owns which cell, and what
 * happens when cells are taken, made premium or set in bulk. The tests open an empty kitchen scene
 * through KitchenFixture, build a grid with the example's cell template, and call Init with a
 * size, an ingredient factory and a pattern. They then compare owners and ingredients before and
 * after the grid's own methods are called.
 */
using Dicemoor.Engine;
using V.Core;
using V.Tessarin.Example;
using V.Tessarin.GridPattern;

namespace V.Tessarin.Tests;

public class GridTests : KitchenFixture
{
    private static bool[,] Pattern(IGridPattern p, int n)
    {
        var owned = new bool[n, n];
        for (int r = 0; r < n; r++) for (int c = 0; c < n; c++) owned[r, c] = p.ShouldBePlayerCell(r, c, n);
        return owned;
    }

    /// <summary>
    /// The columns are the pattern, the grid size, the number of cells the human owns, and samples
    /// of owned and not owned cells as "row,column" pairs. On an odd checkered grid the human gets
    /// the larger share, 13 of 25, as the corners are the human's. The value 7 is no named pattern
    /// and must give the same result as Checkered.
    /// </summary>
    [Theory]
    [InlineData(GridPattern.Type.Zone, 6, 18, "0,0;2,3;3,4;5,5", "2,4;3,3;0,5")]
    [InlineData(GridPattern.Type.Zone, 5, 12, "0,0;1,2;2,3;4,4", "1,3;2,2;4,0")]
    [InlineData(GridPattern.Type.Checkered, 5, 13, "0,0;0,4;4,0;4,4", "0,1")]
    [InlineData(GridPattern.Type.Rows, 4, 8, "0,3;2,1", "1,0;3,3")]
    [InlineData(GridPattern.Type.Columns, 4, 8, "3,0;1,2", "0,1;2,3")]
    [InlineData((GridPattern.Type)7, 5, 13, "0,0;4,4", "0,1")]
    public void Grid_owners_follow_the_pattern(GridPattern.Type type, int size, int mine, string owned, string theirs)
    {
        OpenKitchen();
        var food = Ing("Bun");
        var grid = Make<GameplayGrid>("Grid");
        grid.cellTemplate = CookingScenes.CellTemplate;
        grid.Init(size, new IngredientManger(new[] { food }), type);
        var cells = grid.Cells.ToArray();
        Assert.Equal(mine, cells.Count(c => c.IsPlayerCell));
        // "0,0;2,3" is split into the pairs (0, 0) and (2, 3), each used as row and column.
        foreach (var p in owned.Split(';').Select(s => s.Split(',').Select(int.Parse).ToArray())) Assert.True(grid.Cells[p[0], p[1]].IsPlayerCell);
        foreach (var p in theirs.Split(';').Select(s => s.Split(',').Select(int.Parse).ToArray())) Assert.False(grid.Cells[p[0], p[1]].IsPlayerCell);
    }

    [Fact]
    public void A_taken_cell_turns_over_busy_for_half_and_comes_back_plain_with_a_fresh_ingredient()
    {
        OpenKitchen();
        var a = Ing("A");
        var b = Ing("B", time: 9);
        var grid = Make<GameplayGrid>("Grid");
        grid.cellTemplate = CookingScenes.CellTemplate;
        var factory = new FixedFactory(a);
        grid.Init(3, factory, GridPattern.Type.Rows);
        var cell = grid.Cells[0, 0];
        // This first switch comes before the listener is added, so the count covers only the
        // repeated one. Switching a cell that is already premium must announce nothing.
        grid.SwitchToPremium(0, 0);
        int premiumCalls = 0;
        grid.OnCellPremiumSwitch += _ => premiumCalls++;
        grid.SwitchToPremium(0, 0);
        Assert.Equal(0, premiumCalls);

        // Changed before the cell is taken, because taking it asks the factory for the replacement
        // at once.
        factory.next = b;
        grid.SelectCell(cell);
        Assert.Same(b, cell.Ingredient);
        Assert.False(cell.HavePremiumIngredient);
        // The cell is seen as busy after one frame of the turn; half the rotation time plus a
        // small margin then frees it.
        Host.RunFrames(1);
        Assert.True(cell.IsBusy);
        Host.Advance(cell.rotationDuration / 2 + 0.05);
        Assert.False(cell.IsBusy);
    }

    [Fact]
    public void Set_cells_twice_gives_every_owner_back_and_an_empty_shuffle_changes_nothing()
    {
        OpenKitchen();
        var a = Ing("A");
        var grid = Make<GameplayGrid>("Grid");
        grid.cellTemplate = CookingScenes.CellTemplate;
        grid.Init(4, new IngredientManger(new[] { a, Ing("B", time: 5) }), GridPattern.Type.Checkered);
        var owners = grid.Cells.ToArray().Select(c => c.IsPlayerCell).ToArray();
        var same = new Matrix<IngredientData>(4);
        // The matrix is also indexed by a single number, 0 to 15 for its 4 by 4 cells.
        for (int i = 0; i < 16; i++) same[i] = a;
        grid.SetCells(same);
        // Each call to SetCells flips the owner of every cell, so a second call brings back the
        // first layout.
        Assert.All(grid.Cells.ToArray().Zip(owners), p => Assert.NotEqual(p.Second, p.First.IsPlayerCell));
        grid.SetCells(same);
        Assert.Equal(owners, grid.Cells.ToArray().Select(c => c.IsPlayerCell));
        grid.ShuffleGridZone(2, 2, 0, 4, false, false);
        Assert.All(grid.Cells.ToArray(), c => Assert.Same(a, c.Ingredient));
    }
}
