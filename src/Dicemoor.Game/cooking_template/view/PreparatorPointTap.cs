using Dicemoor.Engine;
using Dicemoor.Engine.UI;

namespace V.Tessarin;

/// <summary>A tap on one preparation point of an ingredient preparator.</summary>
public sealed class PreparatorPointTap : Component, IPointerClickHandler
{
    public IngredientPreparator? preparator;
    public int index;

    public void OnPointerClick(PointerEventData eventData) => preparator?.SelectItem(index);
}
