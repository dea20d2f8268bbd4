using System.Numerics;
using Dicemoor.Engine;

namespace V.Tessarin;

/// <summary>
/// Arranges a recipe picture's shown ingredients: in an order, a centred row; on a plate, a stack from the
/// bottom up, so a half-built dish sits in the middle of its plate.
/// </summary>
public sealed class RecipePictureLayout : Component
{
    public float rowSpacing = 0.3f, stackSpacing = 0.09f, plateScale = 1.8f;
    private VisualRecipe? picture;

    protected override void LateUpdate()
    {
        picture ??= GetComponent<VisualRecipe>();
        int shown = 0;
        for (int i = 0; i < Transform.ChildCount; i++) if (Transform.GetChild(i).GameObject.ActiveSelf) shown++;
        bool stack = picture != null && !picture.isAnOrder;
        float scale = stack ? plateScale : 1f;
        if (Transform.LocalScale.X != scale) Transform.LocalScale = new Vector3(scale, scale, 1f);
        int k = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!child.GameObject.ActiveSelf) continue;
            child.LocalPosition = stack
                ? new Vector3(0, (k - (shown - 1) / 2f) * stackSpacing, 0)
                : new Vector3((k - (shown - 1) / 2f) * rowSpacing, 0, 0);
            var r = child.GameObject.GetComponent<SpriteRenderer>();
            if (r != null) r.SortingOrder = 6 + k;
            k++;
        }
    }
}
