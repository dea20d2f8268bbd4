using Dicemoor.Engine;
using Dicemoor.Engine.UI;

namespace V.Core;

/// <summary>A minimal tap target: a tap reports 0 through <see cref="OnClick"/>.</summary>
public class GenericButton : Component, IPointerClickHandler
{
    public UiEvent<int>? OnClick;

    public void OnPointerClick(PointerEventData eventData) => OnClick?.Invoke(0);
}
