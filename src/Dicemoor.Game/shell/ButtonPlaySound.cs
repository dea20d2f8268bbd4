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

    /// <summary>
    /// Gives every button under the root (hidden ones too) the click sound, once; buttons under the
    /// skipped objects play their own sounds.
    /// </summary>
    public static void AttachAll(GameObject root, params GameObject?[] skip)
    {
        foreach (var b in root.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (b.GetComponent<ButtonPlaySound>() != null || Under(b.Transform, skip)) continue;
            b.GameObject.AddComponent<ButtonPlaySound>();
        }
    }

    private static bool Under(Transform t, GameObject?[] roots)
    {
        for (var p = t; p != null; p = p.Parent)
            foreach (var r in roots)
                if (r != null && p.GameObject == r) return true;
        return false;
    }
}
