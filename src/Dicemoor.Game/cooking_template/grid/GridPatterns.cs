namespace V.Tessarin.GridPattern;

/// <summary>Which cells of the shared grid belong to side 0.</summary>
public enum Type
{
    Rows = 0,
    Columns = 1,
    Checkered = 2,
    Zone = 3,
}

/// <summary>Answers whether the cell at (row, column) of an n × n grid is side 0's.</summary>
public interface IGridPattern
{
    bool ShouldBePlayerCell(int row, int column, int size);
}

public sealed class RowsGridPattern : IGridPattern
{
    public bool ShouldBePlayerCell(int row, int column, int size) => row % 2 == 0;
}

public sealed class ColumnsGridPattern : IGridPattern
{
    public bool ShouldBePlayerCell(int row, int column, int size) => column % 2 == 0;
}

public sealed class CheckeredGridPattern : IGridPattern
{
    public bool ShouldBePlayerCell(int row, int column, int size) => (row + column) % 2 == 0;
}

/// <summary>Two blocks: the top-left one is one column wider than it is tall.</summary>
public sealed class ZoneGridPattern : IGridPattern
{
    public bool ShouldBePlayerCell(int row, int column, int size)
    {
        int h = size / 2;
        return (row < h && column <= h) || (row >= h && column > h);
    }
}
