using Dicemoor.Engine;

namespace V.Core;

/// <summary>Plays "ButtonTap" when its scene starts: a quick check that sound reaches the speakers.</summary>
public class SoundsTest : Component
{
    protected override void Start() => EventManager.Raise(new PlaySoundEvent("ButtonTap", false, false, 1f, false, -1f, 1f, false));
}
