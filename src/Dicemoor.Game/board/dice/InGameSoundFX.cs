using Dicemoor.Engine;
using V.Core;

/// <summary>Plays the dice skin's own sound when a six is rolled: the sound id is the dice object's name followed by 6.</summary>
[Serializable]
public class InGameSoundFX
{
    public void PlaySoundFX(int expectedOutCome, GameObject? diceObject)
    {
        string name = (diceObject?.Name ?? "").Replace("(Clone)", "");
        MyConsole.Log = " DICENAME SFX " + name;
        if (expectedOutCome == 6) BoardSounds.Play(name + "6");
    }
}
