/*
 * Animates a cell whose ingredient is being taken, behind one SelectedCell call. Static only runs
 * the cell's turn-over and leaves the data to the caller, while Cascade also moves the ingredients
 * down the column itself, after a delay. Both look cells up in the matrix given to the
 * constructor, x being the row and y the column.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;
using V.Core;

namespace V.Tessarin.Movement;

public enum Type
{
    Static = 0,
    Match3 = 1,
}

/// <summary>How a taken cell is refilled on screen.</summary>
public abstract class Movement
{
    protected readonly Matrix<GridCell> cells;

    protected Movement(Matrix<GridCell> cells) => this.cells = cells;

    public virtual void SelectedCell(Vector2i pos, Action? afterAnimation) { }
}

/// <summary>The cell turns over in place.</summary>
public sealed class Static : Movement
{
    public Static(Matrix<GridCell> cells) : base(cells) { }

    public override void SelectedCell(Vector2i pos, Action? afterAnimation)
    {
        var cell = cells[pos];
        cell.StartCoroutine(cell.RotateAnimation(afterAnimation));
    }
}

/// <summary>The icons above the taken cell fall one place; the grid never builds it.</summary>
public sealed class Cascade : Movement
{
    public Cascade(Matrix<GridCell> cells) : base(cells) { }

    public override void SelectedCell(Vector2i pos, Action? afterAnimation)
    {
        Log.Info(string.Format("[Cascade Movement] column:{0}", pos.y));
        for (int row = 0; row < pos.x; row++)
        {
            var icon = cells[row, pos.y].GetIconObject();
            if (icon == null) continue;
            var t = icon.Transform;
            // Each icon returns to its own cell once it has fallen; the ingredients are moved
            // instead.
            t.DOMove(t.Position + new Vector3(0, -2f, 0), 1f).OnComplete(() => t.LocalPosition = t.LocalPosition with { Y = 0 });
        }
        afterAnimation?.Invoke();
        // Copied first because the rows are overwritten from the top: with pos.x 2, row 1 gets the
        // old row 0 and row 2 the old row 1, while row 0 keeps its own. Without the copy, row 0
        // would spread down the column.
        var before = Enumerable.Range(0, pos.x).Select(r => (cells[r, pos.y].Ingredient, cells[r, pos.y].HavePremiumIngredient)).ToArray();
        EngineHost.Current.Invokes.ScheduleUnscaled(() =>
        {
            for (int row = 1; row <= pos.x; row++)
            {
                var cell = cells[row, pos.y];
                cell.HavePremiumIngredient = before[row - 1].Item2;
                cell.Ingredient = before[row - 1].Item1;
            }
        }, 1f);
    }
}
