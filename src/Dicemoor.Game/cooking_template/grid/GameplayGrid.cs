/*
 * Builds the board of cells and offers the operations that change them. Init must come first: it
 * sets the matrix, factory, movement and pattern that the other methods rely on, and CreateCells
 * then fills the matrix row by row. Later changes go through the GridCell properties, which redraw
 * the cell, and callbacks tell listeners, some of them only when the caller asks. Coordinates are
 * row first, column second, also where the parameters are called x and y.
 */
using Dicemoor.Engine;
using V.Core;
using V.Tessarin.GridPattern;

namespace V.Tessarin;

/// <summary>The shared square grid of ingredients; each cell belongs to side 0 or side 1 by the pattern.</summary>
public class GameplayGrid : Component
{
    public Prefab? cellTemplate;
    public Movement.Type movementType;
    public GridPattern.Type gridPatternType;
    public int size;
    protected Matrix<GridCell> cells = new(0);
    public float cellSize;
    protected IIngredientFactory? ingredientFactory;
    protected Movement.Movement? movement;
    protected IGridPattern? gridPattern;
    protected WorldSpaceGrid? gridLayout;
    public Action<int[]>? OnGridCreated;
    public Action<GridCell>? OnCellSelected, OnCellSet, OnCellHighlight, OnCellUnhighlight, OnCellColorSwitch, OnCellPremiumSwitch;

    public Matrix<GridCell> Cells => cells;

    /// <summary>
    /// Without a WorldSpaceGrid on the object the cells are still created, but CreateCells leaves
    /// them unarranged.
    /// </summary>
    protected override void Awake() => gridLayout = GetComponent<WorldSpaceGrid>();

    /// <summary>Builds the cells once per match: size × size, owners by the pattern, each with a fresh ingredient.</summary>
    public void Init(int gridSize, IIngredientFactory factory, GridPattern.Type patternType)
    {
        size = gridSize;
        cells = new Matrix<GridCell>(gridSize);
        cellSize = TemplateCellWidth();
        ingredientFactory = factory;
        gridPatternType = patternType;
        // Has to follow the new matrix, because Movement keeps the one it is given; built earlier,
        // it would look cells up in the previous matrix.
        movement = new Movement.Static(cells);
        gridPattern = patternType switch
        {
            GridPattern.Type.Rows => new RowsGridPattern(),
            GridPattern.Type.Columns => new ColumnsGridPattern(),
            GridPattern.Type.Zone => new ZoneGridPattern(),
            _ => new CheckeredGridPattern(),
        };
        CreateCells();
    }

    /// <summary>
    /// Measures a cell by instantiating the template, reading its background size and destroying
    /// the probe at once, so it is not left beside the real cells. The width falls back to 1 when
    /// the template, the GridCell or the background is absent.
    /// </summary>
    private float TemplateCellWidth()
    {
        if (cellTemplate == null) return 1f;
        var probe = EngineObject.Instantiate(cellTemplate, Transform);
        float width = probe.GetComponent<GridCell>()?.background?.size ?? 1f;
        EngineObject.DestroyImmediate(probe);
        return width;
    }

    private void CreateCells()
    {
        for (int row = 0; row < size; row++)
            for (int column = 0; column < size; column++)
            {
                var cell = EngineObject.Instantiate(cellTemplate!, Transform).GetComponent<GridCell>()!;
                // Position and owner are set before the ingredient, so the factory is handed a
                // placed cell and OnIngredientChanged reports the right side.
                cell.Init(new Vector2i(row, column), gridPattern!.ShouldBePlayerCell(row, column, size));
                cell.Ingredient = ingredientFactory!.GenerateIngredient(cell);
                cells[row, column] = cell;
            }
        var ids = new int[cells.Count];
        for (int i = 0; i < ids.Length; i++) ids[i] = cells[i].Ingredient?.id ?? 0;
        OnGridCreated?.Invoke(ids);
        gridLayout?.ArrangeItems(cellSize, size, size);
    }

    /// <summary>A side takes the cell's ingredient: the cell turns over and gets a fresh plain ingredient at once.</summary>
    public void SelectCell(GridCell cell)
    {
        movement!.SelectedCell(cell.Pos, null);
        cell.Ingredient = ingredientFactory!.GenerateIngredient(cell);
        cell.HavePremiumIngredient = false;
        // Listeners find the new ingredient in the cell; the taken one has been replaced, so a
        // caller must read it before SelectCell.
        OnCellSelected?.Invoke(cell);
        EventManager.Raise(new ItemPick_Event());
    }

    public void ChangeIngredientAtPos(int x, int y, IngredientData? futureIngredient, bool useCallback, bool animate, bool premiumIng)
    {
        var cell = cells[x, y];
        // The new data is written below without waiting for the animation; the lambda runs halfway
        // through the turn-over, after 0.2 s at the default duration of 0.4.
        if (animate)
            movement!.SelectedCell(new Vector2i(x, y), () =>
            {
                cell.Unhighlight();
                if (premiumIng) OnCellPremiumSwitch?.Invoke(cell);
            });
        cell.HavePremiumIngredient = premiumIng;
        cell.Ingredient = futureIngredient;
        if (useCallback) OnCellSet?.Invoke(cell);
    }

    /// <summary>Takes over a whole grid of ingredients; every owner is reversed, whatever the matrix holds.</summary>
    public void SetCells(Matrix<IngredientData> ingredients)
    {
        for (int row = 0; row < size; row++)
            for (int column = 0; column < size; column++)
            {
                var cell = cells[row, column];
                // Reversal is relative to the current owner, so a second call turns the sides
                // back.
                cell.IsPlayerCell = !cell.IsPlayerCell;
                cell.Ingredient = ingredients[row, column];
                Log.Info("[GameplayGrid] set cells");
            }
    }

    /// <summary>Shuffles the ingredients and premium flags within rows [startRow, endRow) and columns [startColumn, endColumn).</summary>
    public void ShuffleGridZone(int startRow, int endRow, int startColumn, int endColumn, bool useCallback, bool animate)
    {
        if (startRow >= endRow) return;
        // Every pair is read before the first write, since writing in place would lose ingredients
        // not yet read. Rows [0, 2) and columns [1, 3) give 4 pairs; owners stay with their cells.
        var pairs = new List<(IngredientData? ingredient, bool premium)>();
        for (int r = startRow; r < endRow; r++)
            for (int c = startColumn; c < endColumn; c++) pairs.Add((cells[r, c].Ingredient, cells[r, c].HavePremiumIngredient));
        pairs.Shuffle();
        int i = 0;
        for (int r = startRow; r < endRow; r++)
            for (int c = startColumn; c < endColumn; c++, i++) ChangeIngredientAtPos(r, c, pairs[i].ingredient, useCallback, animate, pairs[i].premium);
    }

    public void SwitchOwner(int row, int column, bool callback)
    {
        var cell = cells[row, column];
        cell.IsPlayerCell = !cell.IsPlayerCell;
        // The flag gates only the grid's callback; the cell's own OnOwnerChanged has already been
        // raised by the setter.
        if (callback) OnCellColorSwitch?.Invoke(cell);
    }

    public void SwitchToPremium(int row, int column)
    {
        var cell = cells[row, column];
        if (cell.HavePremiumIngredient) return;
        cell.HavePremiumIngredient = true;
        OnCellPremiumSwitch?.Invoke(cell);
    }

    public void HighlightCell(int x, int y)
    {
        cells[x, y].Highlight();
        OnCellHighlight?.Invoke(cells[x, y]);
    }

    public void UnhighlightCell(int x, int y)
    {
        cells[x, y].Unhighlight();
        OnCellUnhighlight?.Invoke(cells[x, y]);
    }
}
