/*
 * Lays out the spin screen's header and controls and hands each live piece to the object that
 * drives it. BuildHeader gives the spin bar, count and countdown to the spins manager and the back
 * button to the controller; BuildControls gives the controller the reward displays, the bet and
 * spin buttons and the tutorial hand. No click listeners are added here. The header has to exist
 * before the manager's Init, which sets the slider's range and skips a missing slider.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

public static partial class SpinWheelBuilder
{
    private static readonly Color Ink = Color.Hex("#1d0f3d"), Gold = Color.Hex("#ffcf3f");

    private static void BuildHeader(RectTransform content, SpinWheelController c)
    {
        var title = ShellLook.Text(content, "Title", "SPIN WHEEL", 74f, Gold, true);
        title.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(40, -195), new Vector2(560, 90));
        var back = ShellLook.Button(content, "BackButton", "<", new Vector2(110, 110), ShellLook.Danger);
        back.GetComponent<RectTransform>()!.Anchor(new Vector2(0f, 1f), new Vector2(40, -250), new Vector2(110, 110));
        c.BackButton = back;

        // The controller's manager must be assigned before this call; with null, the first
        // assignment to m below throws.
        var m = c.spinsManagerRef!;
        var bar = ShellLook.Rounded(content, "SpinBar", Ink.WithAlpha(0.8f), new Vector2(620, 70), 35f);
        bar.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(40, -295), new Vector2(620, 64));
        bar.OutlineColor = Gold;
        bar.OutlineWidth = 4f;
        var icon = Ui.Create(bar, "SpinIcon").Anchor(new Vector2(0f, 0.5f), new Vector2(-50, 0), new Vector2(100, 100));
        icon.GameObject.AddComponent<SpinIcon>().Kind = SpinWheelRewardType.Spins;
        // The left inset of 56 keeps the fill clear of the icon, which reaches 50 into the bar.
        var fillArea = Ui.Create(bar, "FillArea").Stretch(56, 10, 10, 10);
        var fill = ShellLook.Rounded(fillArea, "Fill", Color.Hex("#9b51e0"), Vector2.Zero, 25f);
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch();
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        // The bar only displays the spin count, so the player cannot drag it; whole numbers suit a
        // count of spins.
        slider.Interactable = false;
        slider.WholeNumbers = true;
        m.spinSlider = slider;
        m.spinSliderText = ShellLook.Text(bar, "Count", "0 / 50", 40f, Color.White, true);
        m.spinSliderText.RectTransform.Stretch();
        var timer = Ui.Create(content, "RefillTimer").Anchor(new Vector2(0.5f, 1f), new Vector2(230, -362), new Vector2(300, 50));
        m.spinTimerParentObj = timer.GameObject;
        // Sample text in the format of CountdownText, equal to the default period of 600 seconds.
        // The running check overwrites it each second.
        m.spinTimerText = ShellLook.Text(timer, "Time", "IN 00:10:00", 36f, Color.White.WithAlpha(0.85f), true);
        m.spinTimerText.RectTransform.Stretch();
        // Shares the timer's height and overlaps it sideways, so the two are readable only while
        // one of them is blank or hidden. It starts blank.
        m.extraSpinsCountText = ShellLook.Text(content, "ExtraSpins", "", 38f, Color.Hex("#7dffb0"), true);
        m.extraSpinsCountText.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(40, -362), new Vector2(600, 50));
    }

    private static void BuildControls(RectTransform content, SpinWheelController c)
    {
        var top = ShellLook.Text(content, "RewardText", "", 78f, Color.White, true);
        top.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(40, -520), new Vector2(700, 100));
        c.RewardText = top;
        var pic = Ui.Create(content, "RewardPic").Anchor(new Vector2(0.5f, 0.5f), new Vector2(-260, -520), new Vector2(100, 100));
        c.RewardPic = pic.GameObject.AddComponent<SpinIcon>();

        var win = ShellLook.Rounded(content, "WinDisplay", Ink.WithAlpha(0.85f), new Vector2(420, 100), 50f);
        win.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -625), new Vector2(420, 96));
        win.OutlineColor = Gold;
        win.OutlineWidth = 4f;
        var winIcon = Ui.Create(win, "Icon").Anchor(new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(80, 80));
        c.rewardIcon = winIcon.GameObject.AddComponent<SpinIcon>();
        c.rewardAmount = ShellLook.Text(win, "Amount", "0", 56f, Gold, true);
        // The left inset of 100 is the icon's offset of 20 plus its width of 80; change them
        // together.
        c.rewardAmount.RectTransform.Stretch(100, 20, 0, 0);

        var bet = ShellLook.Button(content, "BetButton", "", new Vector2(300, 150), ShellLook.Sky);
        bet.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0f), new Vector2(-300, 80), new Vector2(300, 150));
        c.betMutiplierBtn = bet;
        // The button's own background, kept apart from the button so that the controller can
        // restyle it. It is null if the button has no Image.
        c.betMutiplierBg = bet.GetComponent<Image>();
        c.betMiltiplierText = ShellLook.Text(bet, "BetText", "Bet x 1", 52f, Color.White, true);
        c.betMiltiplierText.RectTransform.Stretch();

        var spin = ShellLook.Button(content, "SpinButton", "", new Vector2(480, 190), Color.Hex("#36c964"));
        spin.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0f), new Vector2(160, 60), new Vector2(480, 190));
        c.spinBtn = spin;
        c.spinBtnImg = spin.GetComponent<Image>();
        var word = ShellLook.Text(spin, "SpinWord", "SPIN", 88f, Color.White, true);
        word.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 18), new Vector2(460, 110));
        c.spinBtnText = ShellLook.Text(spin, "SpinHint", " ", 32f, Color.White.WithAlpha(0.9f), true);
        c.spinBtnText.RectTransform.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 12), new Vector2(460, 50));
        // Presses on the spin button reach the controller through this relay, so the relay needs
        // the reference before the first press.
        spin.GameObject.AddComponent<SpinPressRelay>().controller = c;

        var hand = Ui.Create(content, "TutorialHand").Anchor(new Vector2(0.5f, 0f), new Vector2(160, 215), new Vector2(90, 110));
        // Reuses the wheel's downward arrowhead as the hand, at the same x of 160 as the spin
        // button so that it points at it. Color changes only the inner arrow; rim and cap have
        // their own colours.
        hand.GameObject.AddComponent<SpinPointer>().Color = Color.Hex("#ffcf3f");
        hand.GameObject.AddComponent<PulseScale>().amount = 0.15f;
        // Starts hidden; the controller receives the object itself, so it can switch the arrow and
        // its pulse on together.
        hand.GameObject.SetActive(false);
        c.tutorialHand = hand.GameObject;
    }
}
