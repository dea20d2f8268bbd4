/*
 * Checks the tools around the dice on a bare framework host: the sound for a six, the spare dice's
 * flips, the cheat panel and the number keys. The constructor subscribes listeners that write each
 * event as text into the shared list said, so one comparison covers kind, value and order. xUnit
 * creates the class anew for each test, so the list starts empty, and Dispose closes the host
 * afterwards.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Framework;
using V.Core;

namespace Dicemoor.Game.Tests.Board;

public class DiceToolsTests : IDisposable
{
    private readonly FrameworkHost fw = new();
    private readonly List<string> said = new();

    public DiceToolsTests()
    {
        EventManager.AddListener<PlaySoundEvent>(e => said.Add("sound " + e.eventId));
        EventManager.AddListener<PlayerDiceRolled>(e => said.Add("rolled " + e.DiceOutCome));
        EventManager.AddListener<ImmediateDiceOutCome>(e => said.Add("outcome " + e.DiceOutCome));
    }

    public void Dispose() => fw.Dispose();

    [Fact]
    public void Six_plays_the_skin_sound_named_after_the_dice_and_other_numbers_play_nothing()
    {
        var fx = new InGameSoundFX();
        // The object's name loses its "(Clone)" ending and gains the number, which turns X(Clone)
        // and 6 into X6.
        fx.PlaySoundFX(6, new GameObject("X(Clone)"));
        fx.PlaySoundFX(5, new GameObject("X(Clone)"));
        Assert.Equal(["sound X6"], said);
    }

    [Fact]
    public void Spare_dice_shows_21_faces_and_announces_the_last_roll_then_the_outcome()
    {
        // The script holds one value per face, i % 6 for i from 0 to 20. The last is 20 % 6 = 2, a
        // zero-based face index, so the dice ends on texture 2 and announces 3.
        var scripted = new ScriptedRandom(Enumerable.Range(0, 21).Select(i => (double)(i % 6)).ToArray());
        fw.Host.Services.Set<IRandomSource>(scripted);
        var go = Ui.Image(Ui.CreateCanvas(), "Dice", Dicemoor.Engine.Graphics.Color.White, new System.Numerics.Vector2(100, 100)).GameObject;
        var dice = go.AddComponent<Dice>();
        fw.Host.RunFrames(1);
        dice.Initialized(0, true);
        dice.OnClickDice();
        Assert.Empty(said);
        // The tap before this event rolls nothing; the same tap after it starts the flips.
        EventManager.Raise(new UndoActivationToggel(0, true));
        dice.OnClickDice();
        // Twenty flips and a little more must still be silent. One further flip time completes the
        // 21 faces and brings both events, the roll before the outcome.
        fw.Host.Advance(20 * Dice.FlipSeconds + 0.01f);
        Assert.Empty(said);
        fw.Host.Advance(Dice.FlipSeconds + 0.02f);
        Assert.Equal(["rolled 3", "outcome 3"], said);
        Assert.Same(DiceSides.Load()[2], dice.rend!.Texture);
        Assert.False(dice.IsRollAllowd);
    }

    [Fact]
    public void Cheat_panel_keeps_the_pressed_number_for_one_ask()
    {
        var cheats = GamePlayCheats.Create(new GameObject("Cheats"));
        // The test subscribes the panel's handler itself. The first ask hands out the 4 and
        // forgets it, so the second gets -1.
        EventManager.AddListener<RiggedDiceNumber>(cheats.OnDiceCheatCheat);
        var four = EngineObject.FindObjectsOfType<DiceCheatClick>(true).Single(c => c.m_DiceNumber == 4);
        four.OnPointerDown(null!);
        Assert.Equal(4, cheats.GetDiceNumb());
        Assert.Equal(-1, cheats.GetDiceNumb());
    }

    private sealed class HeldKeys : IInputSource
    {
        public readonly HashSet<Key> Held = new();

        public void Poll(InputState state)
        {
            // Writes the state of every key, held or not, so a key taken out of Held reads as up
            // at the next poll.
            for (int k = 0; k < (int)Key.Count; k++) state.SetKey((Key)k, Held.Contains((Key)k));
        }
    }

    [Fact]
    public void Number_keys_take_the_first_digit_until_all_are_released()
    {
        var keys = new HeldKeys();
        fw.Host.AddSystem(new InputSystem(keys));
        var input = new GameObject("Keys").AddComponent<KeyInput>();
        keys.Held.Add(Key.Alpha3);
        fw.Host.RunFrames(1);
        Assert.Equal(3, input.cheatNumEnteredFromKeyboard);
        // The 3 is still down here, so the added 7 must not replace it.
        keys.Held.Add(Key.Alpha7);
        fw.Host.RunFrames(2);
        Assert.Equal(3, input.cheatNumEnteredFromKeyboard);
        keys.Held.Clear();
        // A frame has to run with no key down, otherwise the release would go unseen and the next
        // 7 would still be ignored.
        fw.Host.RunFrames(1);
        keys.Held.Add(Key.Alpha7);
        fw.Host.RunFrames(1);
        Assert.Equal(7, input.cheatNumEnteredFromKeyboard);
    }
}
