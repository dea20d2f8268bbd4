using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;

namespace VelaX;

/// <summary>Button add-on: every click plays the tap sound.</summary>
public sealed class VelaButton : Component
{
    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(OnClickB);

    public void OnClickB() => EventManager.Raise(new PlaySoundEvent("ButtonTap", false, false, 1f, false, -1f, 1f, false));
}
