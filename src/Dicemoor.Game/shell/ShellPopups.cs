/*
 * Builds popup templates in code, as object trees with no scene data. CreateAsset pairs panel
 * classes with builders; a builder gets a bare GameObject, adds the panel component, draws the
 * frame through ShellLook and stores the controls in the panel's fields. UIPanelManager.Spawn
 * later copies the template whose panel class name equals the requested string. What a control
 * does is mostly left to the panel class, except the star popup's close button, which is wired
 * here. Popups built on PopupFrame get a BackCall on their root, while the toast has neither.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>The shell's popup templates: quit, the two settings popups, the rules, the toast and the star information.</summary>
public static class ShellPopups
{
    /// <summary>
    /// Registers the templates under their panel classes. Spawn copies each template whose class
    /// name matches, so two entries of one class would open two popups, and a name with no entry
    /// opens nothing and reports no error.
    /// </summary>
    public static PopUpAsset CreateAsset()
    {
        var asset = new PopUpAsset();
        asset.Add<AppQuitPopup>("AppQuitPopup", BuildQuit);
        asset.Add<MainMenuPopup>("MainMenuPopup", BuildLobbySettings);
        asset.Add<GameMinorSetting>("GameMinorSetting", BuildMatchSettings);
        asset.Add<GameQuitPopup>(GameQuitPopup.TypeName, GameQuitPopup.Build);
        asset.Add<ToastMessagePanel>("ToastMessagePanel", BuildToast);
        asset.Add<StarInfoPopupHandler>(StarInfoPopupHandler.TypeName, BuildStarInfo);
        // Both rule popups share one builder; the lambda supplies the title id, and the separate
        // class keeps each one addressable by name.
        asset.Add<GameRulePanel>("GameRulePanel", go => BuildRules<GameRulePanel>(go, "rules_classic_title"));
        asset.Add<RapidRulePanel>("RapidRulePanel", go => BuildRules<RapidRulePanel>(go, "rules_rapid_title"));
        asset.Add<UndoInfoPopup>(UndoInfoPopup.TypeName, UndoInfoPopup.Build);
        return asset;
    }

    /// <summary>
    /// The buttons are 300 wide and centred at -180 and 180, so they cover -330 to -30 and 30 to
    /// 330, leaving a gap of 60 inside the 820 card.
    /// </summary>
    private static void BuildQuit(GameObject go)
    {
        var panel = go.AddComponent<AppQuitPopup>();
        var card = ShellLook.PopupFrame(go, new Vector2(820, 520), "Quit");
        var text = ShellLook.Text(card, "Text", "Leave Dicemoor for now?", 48f, ShellLook.Ink);
        text.RectTransform.Anchor(new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(720, 140));
        panel.YesBtn = ShellLook.Button(card, "YesBtn", "Yes", new Vector2(300, 120), ShellLook.Danger);
        panel.YesBtn.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-180, -150);
        panel.NoBtn = ShellLook.Button(card, "NoBtn", "No", new Vector2(300, 120), ShellLook.Play);
        panel.NoBtn.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(180, -150);
        // HandleBackKey looks for BackCall on the same object as the panel, so it belongs on the
        // root, not on the card. With IsDestroy set, the back key discards the popup; without the
        // component the key would leave it open.
        go.AddComponent<BackCall>().IsDestroy = true;
    }

    /// <summary>
    /// SettingClick opens this one in the lobby and map scenes. Rows are placed by y from the
    /// card's centre: switches at 250 and 100, rule buttons at -60, privacy and terms at -200.
    /// </summary>
    private static void BuildLobbySettings(GameObject go)
    {
        var panel = go.AddComponent<MainMenuPopup>();
        var card = ShellLook.PopupFrame(go, new Vector2(860, 980), "Settings");
        panel.Music = Switch(card, "Music", "Music", 250f);
        panel.Sound = Switch(card, "Sound", "Sound", 100f);
        panel.ClassicRule = ShellLook.Button(card, "ClassicRule", "Classic rules", new Vector2(360, 100), ShellLook.Sky);
        panel.ClassicRule.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-190, -60);
        panel.RapidRule = ShellLook.Button(card, "RapidRule", "Rapid rules", new Vector2(360, 100), ShellLook.Sky);
        panel.RapidRule.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(190, -60);
        panel.PrivacyBtn = ShellLook.Button(card, "Privacy", "Privacy", new Vector2(360, 90), ShellLook.Hammer);
        panel.PrivacyBtn.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-190, -200);
        panel.TermsBtn = ShellLook.Button(card, "Terms", "Terms", new Vector2(360, 90), ShellLook.Hammer);
        panel.TermsBtn.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(190, -200);
        panel.CloseBtn = Close(card);
        go.AddComponent<BackCall>().IsDestroy = true;
    }

    /// <summary>A labelled switch; its first child holds the "off" face and label, the face's second child the "on" ones.</summary>
    private static Toggle Switch(Component card, string name, string caption, float y)
    {
        var label = ShellLook.Text(card, name + "Label", caption, 50f, ShellLook.Ink, true);
        label.Alignment = TextAnchor.MiddleLeft;
        label.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(-130, y), new Vector2(420, 100));
        // The clear image is the tap area and carries the Toggle; the faces drawn on it refuse
        // raycasts so that taps reach it.
        var hit = ShellLook.Rounded(card, name, Color.Clear, new Vector2(240, 100), 50f);
        hit.RectTransform.AnchoredPosition = new Vector2(220, y);
        var toggle = hit.GameObject.AddComponent<Toggle>();
        var off = ShellLook.Rounded(hit, "Face", ShellLook.Grey(), new Vector2(240, 100), 50f);
        off.RaycastTarget = false;
        ShellLook.Text(off, "OffText", "OFF", 40f, Color.White, true).RectTransform.AnchoredPosition = new Vector2(45, 0);
        // Made after OffText so that it is the face's second child. It has the face's full size
        // and is drawn later, so while visible it covers the grey face and its OFF label.
        var on = ShellLook.Rounded(off, "On", ShellLook.Play, new Vector2(240, 100), 50f);
        on.RaycastTarget = false;
        ShellLook.Text(on, "OnText", "ON", 40f, Color.White, true).RectTransform.AnchoredPosition = new Vector2(-45, 0);
        // Starts switched on without raising OnValueChanged, so building the template triggers no
        // sound change.
        toggle.SetIsOnWithoutNotify(true);
        return toggle;
    }

    /// <summary>
    /// Anchored to the card's top right corner and pushed 30 units out both ways, so it overhangs
    /// the frame.
    /// </summary>
    private static Button Close(Component card)
    {
        var close = ShellLook.Button(card, "CloseBtn", "X", new Vector2(100, 100), ShellLook.Danger);
        close.GetComponent<RectTransform>()!.Anchor(new Vector2(1f, 1f), new Vector2(30, 30), new Vector2(100, 100));
        return close;
    }

    /// <summary>
    /// The match counterpart of the lobby settings, with mute buttons in place of switches. The
    /// labels start as "Classic" and "0" and are handed to the panel, which can then replace their
    /// text.
    /// </summary>
    private static void BuildMatchSettings(GameObject go)
    {
        var panel = go.AddComponent<GameMinorSetting>();
        var card = ShellLook.PopupFrame(go, new Vector2(860, 940), "Settings");
        panel.ClassicRapidText = ShellLook.Text(card, "ModeText", "Classic", 54f, ShellLook.Ink, true);
        panel.ClassicRapidText.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 290), new Vector2(600, 80));
        var rewards = ShellLook.Text(card, "RewardsTitle", "First place wins", 36f, ShellLook.Ink);
        rewards.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 210), new Vector2(600, 60));
        ShellLook.CurrencyIcon(card, "CoinIcon", "coin", 70f).RectTransform.AnchoredPosition = new Vector2(-250, 130);
        panel.CoinText = ShellLook.Text(card, "CoinText", "0", 48f, ShellLook.Ink, true);
        panel.CoinText.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(-110, 130), new Vector2(200, 70));
        var spin = Ui.Create(card, "SpinIcon").SetSize(70, 70);
        spin.AnchoredPosition = new Vector2(90, 130);
        spin.GameObject.AddComponent<SpinIcon>().Kind = SpinWheelRewardType.Spins;
        // Despite the field's name, this number stands beside an icon of kind Spins.
        panel.HammerText = ShellLook.Text(card, "HammerText", "0", 48f, ShellLook.Ink, true);
        panel.HammerText.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(220, 130), new Vector2(200, 70));
        panel.MusicButton = Mute(card, "MusicButton", "Music", -180, out var musicOff);
        panel.SoundButton = Mute(card, "SoundButton", "Sound", 180, out var soundOff);
        panel.MusicOffObject = musicOff;
        panel.SoundOffObject = soundOff;
        panel.QuestionMark = ShellLook.Button(card, "QuestionMark", "Rules", new Vector2(300, 100), ShellLook.Sky);
        panel.QuestionMark.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-180, -280);
        panel.BackButton = ShellLook.Button(card, "BackButton", "Quit match", new Vector2(300, 100), ShellLook.Danger);
        panel.BackButton.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(180, -280);
        panel.CloseButton = Close(card);
        go.AddComponent<BackCall>().IsDestroy = true;
    }

    /// <summary>
    /// Builds a square button crossed by a diagonal bar and hands the bar back through offMark, so
    /// the panel can show or hide it apart from the button.
    /// </summary>
    private static Button Mute(Component card, string name, string caption, float x, out GameObject offMark)
    {
        var button = ShellLook.Button(card, name, "", new Vector2(220, 220), ShellLook.Sky);
        button.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(x, -40);
        var off = Ui.Image(button, "Off", ShellLook.Danger.WithAlpha(0.85f), new Vector2(200, 24));
        off.Transform.LocalRotationZ = 45f;
        // The bar lies over the button's face and would otherwise take the taps meant for it.
        off.RaycastTarget = false;
        offMark = off.GameObject;
        // The button's own caption is left empty; this label is added after the bar, so it is
        // drawn over it and stays readable.
        ShellLook.Text(button, "Caption", caption, 44f, Color.White, true).RectTransform.Stretch();
        return button;
    }

    /// <summary>
    /// Skips PopupFrame, so no dimming layer blocks the screen below. It also gets no BackCall: the
    /// back key leaves a toast alone, and the end of its text fade removes it.
    /// </summary>
    private static void BuildToast(GameObject go)
    {
        var panel = go.AddComponent<ToastMessagePanel>();
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(900, 130);
        // The moving part is a child, so ShowToastMessage can place the root while the rise
        // animates only this child's local position.
        var moving = Ui.Create(rt, "Toast");
        moving.SizeDelta = new Vector2(900, 130);
        var back = ShellLook.Rounded(moving, "Backdrop", Color.Black.WithAlpha(0.75f), new Vector2(900, 130), 65f);
        back.RaycastTarget = false;
        var text = ShellLook.Text(moving, "Text", "", 42f, Color.White, true);
        text.RectTransform.Stretch(30, 30, 0, 0);
        // A sibling of the moving part, not its child, so the target stays still during the rise.
        // Run reads only its y: the toast goes from 0 to 220 and keeps its own x and z.
        var final = Ui.Create(rt, "FinalPos");
        final.Transform.LocalPosition = new Vector3(0, 220, 0);
        panel.Text = text;
        panel.toastTransform = moving.Transform;
        panel.toastFinalPos = final.Transform;
        // Backdrop and text are handed over separately because Run fades each with its own tween.
        panel.toastCanvasGroup = back;
    }

    /// <summary>
    /// The RulePanel constraint gives access to RulesText and CloseBtn, whichever class T is.
    /// </summary>
    private static void BuildRules<T>(GameObject go, string titleId) where T : RulePanel, new()
    {
        var panel = go.AddComponent<T>();
        // The title is translated while the template is being built, so it holds the language in
        // use at that moment.
        var card = ShellLook.PopupFrame(go, new Vector2(900, 1200), V.Core.Localisation.Translate(titleId));
        panel.RulesText = ShellLook.Text(card, "RulesText", "", 40f, ShellLook.Ink);
        panel.RulesText.Alignment = TextAnchor.UpperLeft;
        panel.RulesText.LineSpacing = 1.3f;
        panel.RulesText.RectTransform.Stretch(60, 60, 110, 60);
        panel.CloseBtn = Close(card);
        go.AddComponent<BackCall>().IsDestroy = true;
    }

    /// <summary>
    /// The handler class has no fields or click code of its own, so nothing needs to be stored on
    /// it.
    /// </summary>
    private static void BuildStarInfo(GameObject go)
    {
        go.AddComponent<StarInfoPopupHandler>();
        var card = ShellLook.PopupFrame(go, new Vector2(820, 520), "Stars");
        var text = ShellLook.Text(card, "Text", "Upgrade buildings to earn stars. Twenty stars complete a city.", 42f, ShellLook.Ink);
        text.RectTransform.Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700, 240));
        // The manager is looked up at the tap, not during the build. The call discards every
        // listed live panel whose object name contains "(Clone)", so other open copies close too.
        Close(card).OnClick.AddListener(() => UIPanelManager.Instance.DestroyAllClonedPopups());
        go.AddComponent<BackCall>().IsDestroy = true;
    }
}
