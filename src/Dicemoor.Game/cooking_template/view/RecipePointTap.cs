using Dicemoor.Engine;
using Dicemoor.Engine.UI;

namespace V.Tessarin;

/// <summary>A tap on one preparation point of a recipe preparator.</summary>
public sealed class RecipePointTap : Component, IPointerClickHandler
{
    public RecipePreparator? preparator;
    public int index;

    public void OnPointerClick(PointerEventData eventData) => preparator?.SelectItem(index);
}
