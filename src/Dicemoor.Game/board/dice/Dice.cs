/*
 * Rolls by showing random faces in turn and announcing the last one drawn. Pointer presses,
 * OnClickDice and the bot all go through Press, which starts the coroutine only while IsRollAllowd
 * is set. An UndoActivationToggel event for this seat sets or clears that flag, and a roll clears
 * it itself.
 */
using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Routines;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>A plain picture dice with a uniform roll: 21 quick faces, then the last one counts.</summary>
public class Dice : Component, IPointerDownHandler
{
    public const int Flips = 21;
    /// <summary>
    /// 21 faces at 0.05 seconds each make a roll last about 1.05 seconds.
    /// </summary>
    public const float FlipSeconds = 0.05f;

    public Texture[] diceSides = Array.Empty<Texture>();
    public bool IsRollAllowd;
    public Image? rend;
    public int m_PlayerIndex;
    public bool canIntract;

    protected override void OnEnable() => EventManager.AddListener<UndoActivationToggel>(UndoActivationToggel);

    protected override void OnDisable() => EventManager.RemoveListener<UndoActivationToggel>(UndoActivationToggel);

    protected override void Start()
    {
        rend = GetComponent<Image>();
        diceSides = DiceSides.Load();
    }

    public void OnPointerDown(PointerEventData eventData) => Press();

    private void Press()
    {
        if (IsRollAllowd) StartCoroutine(RollTheDice());
        else MyConsole.Log = "Roll not allowed " + IsRollAllowd;
    }

    public void Initialized(int playerindex, bool canIntract)
    {
        // A newly set up dice stays locked until a toggle event for its seat arrives.
        IsRollAllowd = false;
        m_PlayerIndex = playerindex;
        this.canIntract = canIntract;
    }

    public void UndoActivationToggel(UndoActivationToggel e)
    {
        if (e.CurrentPlayerIndex == m_PlayerIndex) IsRollAllowd = e.Enable;
    }

    public void OnClickDice()
    {
        if (canIntract) Press();
    }

    public void RollDiceByBot() => Press();

    public IEnumerator RollTheDice()
    {
        EventManager.Raise(new ToggleTimer_Event(false));
        // Cleared before the first wait, so a press while the faces are flipping is refused.
        IsRollAllowd = false;
        int face = 0;
        for (int i = 0; i < Flips; i++)
        {
            // The upper bound is exclusive: faces run 0 to 5, and index 4 is announced as 5. A
            // missing picture does not alter the outcome.
            face = RandomSource.Range(0, 6);
            if (rend != null && face < diceSides.Length) rend.Texture = diceSides[face];
            yield return new WaitForSeconds(FlipSeconds);
        }
        EventManager.Raise(new PlayerDiceRolled(m_PlayerIndex, face + 1));
        EventManager.Raise(new ImmediateDiceOutCome(face + 1, false));
    }
}
