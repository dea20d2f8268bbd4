using Dicemoor.Engine;
using V.Core;

/// <summary>One tab of a tab group; selecting plays its tween forward, deselecting plays it back.</summary>
public class UITabButton : Component
{
    public TweenAnimation? selectAnim;

    public void Select() => selectAnim?.PlayForward();

    public void Deselect() => selectAnim?.PlayBackwards();
}
