/*
 * Polls the ten digit keys every frame and latches the first one pressed in
 * cheatNumEnteredFromKeyboard. While isKeyPressed is set, further digits are ignored; releasing
 * the keys reopens the latch but keeps the number. The on-screen button is separate and just logs
 * a random draw.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.Platform;
using V.Core;

/// <summary>Developer input: the number key pressed first wins until all keys are up; a test button draws an undo chance.</summary>
public class KeyInput : Component
{
    private static readonly Key[] Digits = { Key.Alpha0, Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7, Key.Alpha8, Key.Alpha9 };

    public int cheatNumEnteredFromKeyboard = -1;
    public bool isKeyPressed;

    protected override void Start()
    {
        var canvas = Dicemoor.Engine.UI.Ui.CreateCanvas("KeyInputButton", DevPanelLook.SortOrder);
        canvas.GameObject.Transform.SetParent(Transform, false);
        DevPanelLook.Button(canvas, "Click", "Click", DevPanelLook.BottomStrip(-150f), DevPanelLook.StripButton, OnClickButton);
    }

    protected override void Update()
    {
        if (!isKeyPressed)
        {
            // Digits are tried in ascending order, so if 3 and 7 go down in the same frame, 3 is
            // stored.
            for (int d = 0; d < Digits.Length; d++)
            {
                if (!Input.GetKeyDown(Digits[d])) continue;
                isKeyPressed = true;
                cheatNumEnteredFromKeyboard = d;
                MyConsole.Log = string.Format("<color=#00ff00> {0} </color>", "cheatNumEnteredFromKeyboard : " + d);
                break;
            }
        }
        bool held = false;
        foreach (var key in Digits) held |= Input.GetKey(key);
        // The key-down test also counts, so a digit reported down but not held in this frame keeps
        // the latch closed until a later frame.
        if (!held && !AnyKeyDown()) isKeyPressed = false;
    }

    private static bool AnyKeyDown()
    {
        foreach (var key in Digits) if (Input.GetKeyDown(key)) return true;
        return false;
    }

    public void OnClickButton()
    {
        MyConsole.Log = "You clicked the button!";
        float v = RandomSource.Value;
        MyConsole.Log = string.Format("<color=blue> {0} </color>", "Generated random value for doing undo or not is : " + v);
        // A draw of 0.49 logs True; exactly 0.5 logs False.
        MyConsole.Log = string.Format("<color=#00ff00> {0} </color>", "shouldUndo : " + (v < 0.5f));
    }
}
