/*
 * Holds one cell's state and keeps its sprites in step with it. Init sets position and side, after
 * which the property setters raise the cell's callbacks and redraw the background or icon; writing
 * the fields directly skips both. RotateAnimation runs as a coroutine and marks the cell busy
 * until its midpoint. Clicks change nothing here: they are raised as an event for listeners to act
 * on.
 */
using System.Collections;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Routines;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;
using V.Core;

namespace V.Tessarin;

/// <summary>One cell of the shared grid: its owner, its ingredient, and the turn-over that refills it.</summary>
public class GridCell : Component, IPointerClickHandler
{
    /// <summary>Seconds of the whole turn-over; the cell is busy for the first half.</summary>
    public float rotationDuration = 0.4f;
    public GridCellBackground playerSprite = new(), opponentSprite = new();
    public SpriteRenderer? background, icon;
    public Color highlightColor = Color.Hex("#fff3a0");
    public IngredientData? ingredient;
    public Vector2i pos;
    public bool isAnimating, isPlayerCell, havePremiumIngredient;
    public Action<GridCell>? OnOwnerChanged;
    public Action<IngredientData?, IngredientData?, bool>? OnIngredientChanged;
    private Tween? rotationTween, ingredientTween;

    public Vector2i Pos => pos;

    public bool IsPlayerCell
    {
        get => isPlayerCell;
        set
        {
            // Raised before the field changes, so a listener reading IsPlayerCell still sees the
            // old side.
            if (value != isPlayerCell) OnOwnerChanged?.Invoke(this);
            isPlayerCell = value;
            SetBackground(Owner.normalBackground);
        }
    }

    public virtual bool HavePremiumIngredient
    {
        get => havePremiumIngredient;
        set
        {
            if (value == havePremiumIngredient) return;
            havePremiumIngredient = value;
            SetBackground(value ? Owner.premiumBackground : Owner.normalBackground);
            if (icon != null && ingredient != null) icon.sprite = value ? ingredient.gridPremiumIcon : ingredient.gridIcon;
        }
    }

    public IngredientData? Ingredient
    {
        get => ingredient;
        set
        {
            // Raised while the field still holds the old ingredient, even when the old and new
            // ones are the same.
            OnIngredientChanged?.Invoke(ingredient, value, isPlayerCell);
            ingredient = value;
            if (icon == null) return;
            icon.sprite = value?.gridIcon;
            icon.enabled = true;
        }
    }

    public virtual bool IsBusy => isAnimating;

    private GridCellBackground Owner => isPlayerCell ? playerSprite : opponentSprite;

    private void SetBackground(Sprite? sprite)
    {
        if (background != null) background.sprite = sprite;
    }

    public void Init(Vector2i pos, bool playerCell)
    {
        this.pos = pos;
        // Set through the field, not the property, so nothing is drawn for a side that the next
        // line may change.
        havePremiumIngredient = false;
        IsPlayerCell = playerCell;
        SetBackground(Owner.normalBackground);
    }

    public virtual void SetIconObject(GameObject iconObject) { }

    public virtual GameObject? GetIconObject() => icon?.GameObject;

    public virtual IEnumerator RotateAnimation(Action? afterAnimation)
    {
        isAnimating = true;
        if (icon != null) icon.enabled = false;
        rotationTween?.Kill();
        // A turn-over killed midway leaves the cell narrow: stopped at X 0.4 with Y 1, it starts
        // again from X 1.
        Transform.LocalScale = Transform.LocalScale with { X = MathF.Abs(Transform.LocalScale.Y) };
        var seq = Tween.Sequence();
        seq.Append(Transform.DOScale(new Vector3(0.05f, Transform.LocalScale.Y, 1f), rotationDuration / 2));
        seq.Append(Transform.DOScale(new Vector3(Transform.LocalScale.Y, Transform.LocalScale.Y, 1f), rotationDuration / 2));
        rotationTween = seq;
        // At half the duration the cell is narrowest, X 0.05, so the icon returns there. The
        // widening half still runs after isAnimating is cleared, so another turn-over can start in
        // it, which the Kill above allows for.
        yield return new WaitForSeconds(rotationDuration / 2);
        if (icon != null) icon.enabled = true;
        isAnimating = false;
        afterAnimation?.Invoke();
    }

    public virtual void IngredientIdleAnimation(bool play)
    {
        // A killed punch can leave the icon at an in-between size, so the scale is put back to 1
        // below; with play false nothing more happens.
        ingredientTween?.Kill();
        ingredientTween = null;
        if (icon == null) return;
        icon.Transform.LocalScale = Vector3.One;
        if (play) ingredientTween = icon.Transform.DOPunchScale(new Vector3(0.1f), 0.6f);
    }

    public virtual void Highlight()
    {
        if (background != null) background.color = highlightColor;
    }

    public virtual void Unhighlight()
    {
        if (background != null) background.color = Color.White;
    }

    public virtual void OnClick() => EventManager.Raise(new ClickedCell_Event(this, havePremiumIngredient, true));

    public void OnPointerClick(PointerEventData eventData) => OnClick();
}
