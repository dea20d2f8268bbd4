using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;
using Orlan.WalletSystem;

/// <summary>One re-roll category button: shows the price, greys itself when the gems fall short.</summary>
public class UndoCategoryOption : Component
{
    public static readonly Color AffordableCost = Color.Hex("#ffd23f");
    public static readonly Color GreyedCost = Color.White;
    private static readonly Color GreyTint = new(150, 150, 150);
    private const float LookSeconds = 0.15f;

    private UndoCategory? undoCategory;
    public Action<UndoCategory>? onSelectUndoCategory;
    public Label? UndoCategoryName;
    public Label? Cost;
    public Texture? Active, DeActive;
    /// <summary>Greys <see cref="ActiveImage"/> when set (the engine's grey look stands in for a material).</summary>
    public bool greyMat = true;
    public Image? ActiveImage;

    public UndoCategory? CurrentUndoCategory { get => undoCategory; set => undoCategory = value; }
    public string CategoryName => undoCategory?.CategoryName ?? "";
    /// <summary>True while the greyed look is shown.</summary>
    public bool IsGreyed { get; private set; }

    private Image? tinted;
    private Func<Color>? tintGet;
    private Action<Color>? tintSet;

    public void Initialize(UndoCategory category, Action<UndoCategory> callback)
    {
        undoCategory = category;
        onSelectUndoCategory = callback;
    }

    /// <summary>Shows the price; greyed when the currency named is gems and the gem balance is below it.</summary>
    public void SetData(string cost, string coingemtype)
    {
        if (Cost != null) Cost.Text = cost;
        if (!coingemtype.ToLowerInvariant().Contains("gem")) return;
        int price = int.TryParse(cost, out int p) ? p : throw new FormatException("Re-roll price is not a whole number: " + cost);
        Look(Wallet.Instance.GetGems() < price);
    }

    public void DeActivate() => Look(true);

    /// <summary>The button's click.</summary>
    public void OnSelectUndoCatagory()
    {
        if (undoCategory != null) onSelectUndoCategory?.Invoke(undoCategory);
    }

    private void Look(bool greyed)
    {
        IsGreyed = greyed;
        var own = GetComponent<Image>();
        if (own != null)
        {
            own.Texture = greyed ? DeActive ?? own.Texture : Active ?? own.Texture;
            Tween.KillTarget(own);
            // The tint's accessors are made once per image: every option is greyed or lit at every turn.
            if (tinted != own) (tinted, tintGet, tintSet) = (own, () => own.Color, c => own.Color = c);
            Tween.To(tintGet!, tintSet!, greyed ? GreyTint : Color.White, LookSeconds).SetTarget(own);
        }
        if (ActiveImage != null) ActiveImage.Grey = greyed && greyMat;
        if (Cost != null) Cost.Color = greyed ? GreyedCost : AffordableCost;
    }
}
