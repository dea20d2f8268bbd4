/*
 * Switches on the icon at the chosen index, then raises an event carrying the difficulty name
 * found at that same index in the classic list.
 */
using Dicemoor.Engine;
using V.Core;

/// <summary>Developer panel: marks a difficulty and announces its name; no bot changes.</summary>
public class BotCheat : Component
{
    public GameObject? Cheat;
    public GameObject[] botSelectIcon = [];
    public BOTConfiguration? bOTConfiguration;

    public void OnChangeBotCatagory(int category)
    {
        // An index outside the array switches every icon off.
        for (int i = 0; i < botSelectIcon.Length; i++) botSelectIcon[i].SetActive(i == category);
        var configs = (bOTConfiguration ??= BOTConfiguration.Default).BotVariations;
        if (category >= 0 && category < configs.Count)
            EventManager.Raise(new BotChange(configs[category].DifficultyName));
    }
}
