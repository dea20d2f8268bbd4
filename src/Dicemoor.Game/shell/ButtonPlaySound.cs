using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>Plays "ButtonTap" once on every click of the button beside it.</summary>
public class ButtonPlaySound : Component
{
    public Button? button;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(() => EventManager.Raise(new PlaySoundEvent("ButtonTap")));
    }
}
