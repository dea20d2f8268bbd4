/*
 * Builds the example's whole screen in code on one canvas. BuildInterface creates the top bar,
 * result panel and menu, then hands the widgets to the components that use them, such as
 * CookingHud, UIProfile and the tutorial steps. GameManager and the matchmaking object are looked
 * up rather than passed in, so they must exist before the build for their parts to be wired.
 * Buttons act through callbacks: raised events, UIExample methods or a change to the shared
 * booster inventory. Helpers set label positions and tie labels to text ids.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Scenes;
using Dicemoor.Engine.UI;
using V.Core;

namespace V.Tessarin.Example;

public static partial class CookingScenes
{
    /// <summary>The example screen: the menu (alone) or the match read-out (over the world), and the result with its way back.</summary>
    public static void BuildInterface(Scene scene)
    {
        var canvas = Ui.CreateCanvas("CookingCanvas", 20);
        // Sits on the canvas object, not on a panel, so hiding the bar, menu or result leaves it
        // active.
        var hud = canvas.GameObject.AddComponent<CookingHud>();
        // Needed before the menu is built: its ThrowEvent and ShowSettings methods become the play
        // and settings callbacks.
        var screen = canvas.GameObject.AddComponent<UIExample>();

        var bar = Ui.Image(canvas, "TopBar", Color.Hex("#1b1120").WithAlpha(0.9f), new Vector2(1080, 160));
        // With a centred pivot, an offset of half the 160 height puts the bar's upper edge on the
        // canvas's upper edge.
        bar.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(1080, 160));
        hud.matchPanel = bar.GameObject;
        hud.scores = Place(Ui.Label(bar, "Scores", "You 0  ·  Bot 0", 44f), new Vector2(0.5f, 1f), new Vector2(0, -44));
        hud.round = Place(Ui.Label(bar, "Round", "", 30f, Color.Hex("#f6e7cf")), new Vector2(0.5f, 1f), new Vector2(-130, -104));
        hud.timer = Place(Ui.Label(bar, "Timer", "", 30f, Color.Hex("#ffd166")), new Vector2(0.5f, 1f), new Vector2(230, -104));
        hud.turnGauge = Ui.Image(bar, "TurnGauge", Color.Hex("#ffd166"), new Vector2(1000, 10));
        hud.turnGauge.RectTransform.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 8), new Vector2(1000, 10));
        // Horizontal fill lets the gauge be shown partly filled without resizing its rectangle.
        hud.turnGauge.FillMethod = FillMethod.Horizontal;

        var result = Ui.Image(canvas, "ResultPanel", Color.Hex("#1b1120").WithAlpha(0.94f), new Vector2(760, 480));
        result.Shape = ImageShape.RoundedRect;
        result.OutlineColor = Color.Hex("#ffd166");
        result.OutlineWidth = 6;
        hud.result = Place(Ui.Label(result, "Result", "", 72f, Color.Hex("#ffd166")), new Vector2(0.5f, 1f), new Vector2(0, -80));
        var menu = Ui.Button(result, "MenuButton", Localisation.T("menu"), new Vector2(320, 96), BackToMenu, Color.Hex("#2a9d8f"));
        Localised(menu.GetComponentInChildren<Label>(true)!, "menu");
        menu.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(320, 96));
        // The second example root has no menu to go back to.
        menu.GameObject.SetActive(EngineObject.FindObjectOfType<V.Example.GameManager>() != null);
        hud.resultPanel = result.GameObject;
        // Starts hidden, with the reference kept in the hud. The names and scores further down are
        // still added to it while it is inactive.
        result.GameObject.SetActive(false);

        var main = Ui.Create(canvas, "MenuPanel");
        main.Stretch();
        hud.menuPanel = main.GameObject;
        var backdrop = Ui.Image(main, "Backdrop", Color.Hex("#2d1e2f"), Vector2.Zero);
        backdrop.RectTransform.Stretch();
        // Decoration must not catch taps, so the backdrop and the counter both opt out of
        // raycasts.
        backdrop.RaycastTarget = false;
        var counter = Ui.Image(main, "Counter", Color.Hex("#8a5a3c"), new Vector2(1000, 230));
        counter.Shape = ImageShape.RoundedRect;
        counter.RaycastTarget = false;
        counter.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 650), new Vector2(1000, 230));
        var foods = Content.Ingredients;
        for (int i = 0; i < foods.Length; i++)
        {
            // Centres the row whatever its length: five foods sit at -300, -150, 0, 150 and 300.
            // Dividing by 2f matters for even counts, where four foods start at -225; integer
            // division would shift the row. Six foods span 880 of the counter's 1000, seven would
            // overrun it.
            var food = Ui.Create(counter, "Food" + i).Anchor(new Vector2(0.5f, 0.5f), new Vector2((i - (foods.Length - 1) / 2f) * 150, 0), new Vector2(130, 130));
            // A food without prepared icons gets a null sprite instead of stopping the build.
            food.GameObject.AddComponent<FoodGraphic>().sprite = foods[i].preparedIcons.FirstOrDefault();
        }
        Localised(Place(Ui.Label(main, "Title", "", 96f, Color.Hex("#ffd166")), new Vector2(0.5f, 0.5f), new Vector2(0, 420)), "template_title");
        Localised(Place(Ui.Label(main, "Subtitle", "", 38f, Color.Hex("#f6e7cf")), new Vector2(0.5f, 0.5f), new Vector2(0, 320)), "template_subtitle");
        var play = Ui.Button(main, "PlayButton", Localisation.T("quick_game"), new Vector2(440, 130), screen.ThrowEvent, Color.Hex("#2a9d8f"));
        Localised(play.GetComponentInChildren<Label>(true)!, "quick_game");
        play.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(440, 130));
        var settings = Ui.Button(main, "SettingsButton", Localisation.T("settings"), new Vector2(300, 90), screen.ShowSettings, Color.Hex("#457b9d"));
        Localised(settings.GetComponentInChildren<Label>(true)!, "settings");
        settings.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -640), new Vector2(300, 90));
        // The returned row is kept for the booster tutorial step, which needs the buttons' parent.
        var bronze = BuildBoosterChoice(main);
        BuildTabs(main);
        var profile = main.GameObject.AddComponent<UIProfile>();
        profile.nameLabel = Place(Ui.Label(main, "ProfileName", "", 36f), new Vector2(0.5f, 1f), new Vector2(0, -60));
        profile.moneyLabel = Place(Ui.Label(main, "ProfileMoney", "", 32f, Color.Hex("#ffd166")), new Vector2(0.5f, 1f), new Vector2(-160, -110));
        profile.premiumLabel = Place(Ui.Label(main, "ProfilePremium", "", 32f, Color.Hex("#a8dadc")), new Vector2(0.5f, 1f), new Vector2(160, -110));
        var app = EngineObject.FindObjectOfType<V.Example.GameManager>();
        // Without a GameManager this stays null, and the daily rewards below are skipped as well.
        profile.data = app?.profileData;

        // Created after the buttons so that it is drawn over them.
        var hand = Ui.Create(main, "HandPointer").Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(100, 120));
        var glove = hand.GameObject.AddComponent<PointerHand>();
        glove.Color = Color.White;
        // The hand lies over buttons, so a tap has to pass through it to the button underneath.
        glove.RaycastTarget = false;
        hand.GameObject.AddComponent<PulseScale>().amount = 0.15f;
        hand.GameObject.SetActive(false);
        var step = main.GameObject.AddComponent<TutorialStep_PointerOnPlay>();
        step.ID = TutorialStep_PointerOnPlay.StepId;
        step.handPointer = hand.GameObject;
        step.clickedButton = play;
        var boosterStep = main.GameObject.AddComponent<TutorialStep_PointerOnBooster>();
        boosterStep.ID = TutorialStep_PointerOnBooster.StepId;
        // Shares one hand object with the play step, so moving, showing or hiding it in one step
        // affects the other.
        boosterStep.handPointer = hand.GameObject;
        // Takes the row rather than a single button, because the number of Bronze boosters depends
        // on the content.
        boosterStep.bronzeBoostersParent = bronze;
        // The global:: prefix is required: inside this namespace, plain Example means the
        // namespace V.Tessarin.Example, not the class. The debug canvas is parented to the menu
        // panel, so it disappears along with the menu.
        if (DeveloperSession.Enabled) global::Example.Create(main.GameObject);
        // Today's reward, over the whole menu (the tutorial's hand included) while there is one to claim.
        if (app != null) UIDailyRewards.Create(main, app.dailyRewardsData);

        // The button gets no text of its own; the stretched label added below is handed to the hud
        // to fill in.
        var booster = Ui.Button(bar, "BoosterButton", "", new Vector2(180, 64), () => EventManager.Raise(new ActivateBooster_Event(true)), Color.Hex("#3fa7d6"));
        booster.GetComponent<RectTransform>()!.Anchor(new Vector2(1f, 0.5f), new Vector2(-110, 8), new Vector2(180, 64));
        hud.boosterLabel = Ui.Label(booster, "Charge", "", 28f);
        hud.boosterLabel.RectTransform.Stretch();
        hud.boosterButton = booster;
        // Only the first perk in the content gets a button, and an empty list gives none.
        if (Content.File.perks.Count > 0)
        {
            var perk = Content.File.perks[0];
            var perkButton = Ui.Button(bar, "PerkButton", perk.name + " " + perk.glyph, new Vector2(180, 64),
                () => EventManager.Raise(new PerkButton_Event(perk.name, true)), Color.Hex(perk.color));
            // Mirrors the booster button: 110 from the left edge with half of 180 taken off leaves
            // a margin of 20.
            perkButton.GetComponent<RectTransform>()!.Anchor(new Vector2(0f, 0.5f), new Vector2(110, 8), new Vector2(180, 64));
        }
        var names = result.GameObject.AddComponent<V.Example.UIProfilesMatch>();
        // Columns at -170 and 170, each 320 wide, leave a gap of 20 in the middle and stay inside
        // the 760 wide panel.
        names.playerName = Seat(Ui.Label(result, "PlayerName", "", 34f, Color.Hex("#f6e7cf")), -170, -165);
        names.opponentName = Seat(Ui.Label(result, "OpponentName", "", 34f, Color.Hex("#f6e7cf")), 170, -165);
        names.playerScore = Seat(Ui.Label(result, "PlayerScore", "", 64f), -170, -235);
        names.opponentScore = Seat(Ui.Label(result, "OpponentScore", "", 64f), 170, -235);
        Seat(Ui.Label(result, "Versus", "vs", 34f, Color.Hex("#a08ba8")), 0, -220);
        hud.names = names;
        // Comes last so that the search panel lies over the bar, the result and the menu.
        BuildSearchPanel(canvas);
    }

    /// <summary>The opponent search's panel over the match: the player and the opponent being looked for.</summary>
    private static void BuildSearchPanel(Canvas canvas)
    {
        var search = EngineObject.FindObjectOfType<V.PVP.MatchmakingBase>();
        // Without a matchmaking object, or without its match data, no search panel is built at
        // all.
        if (search?.runtimeMatchData == null) return;
        var holder = Ui.Create(canvas, "Matchmaking").Stretch();
        // The component goes on the holder, not on the panel, so it stays active while the panel
        // is hidden.
        var ui = holder.GameObject.AddComponent<V.PVP.UIMatchmakingBase>();
        ui.runtimeMatchData = search.runtimeMatchData;
        ui.profileHolder = EngineObject.FindObjectOfType<V.Example.GameManager>()?.profileData;
        var panel = Ui.Image(holder, "MatchmakingPanel", Color.Hex("#1b1120").WithAlpha(0.94f), new Vector2(820, 420));
        panel.Shape = ImageShape.RoundedRect;
        panel.OutlineColor = Color.Hex("#a8dadc");
        panel.OutlineWidth = 6;
        ui.matchmakingPanel = panel.GameObject.AddComponent<UIPanel>();
        Localised(Place(Ui.Label(panel, "Searching", Localisation.T("finding_opponent"), 52f, Color.Hex("#a8dadc")), new Vector2(0.5f, 1f), new Vector2(0, -70)), "finding_opponent");
        // Columns at -200 and 200 reach 360 from the centre, within the panel's half width of 410.
        ui.playerName = Seat(Ui.Label(panel, "SearchPlayerName", "", 38f, Color.Hex("#f6e7cf")), -200, -190);
        ui.playerTrophies = Seat(Ui.Label(panel, "SearchPlayerTrophies", "", 34f, Color.Hex("#ffd166")), -200, -260);
        ui.opponentName = Seat(Ui.Label(panel, "SearchOpponentName", "", 38f, Color.Hex("#f6e7cf")), 200, -190);
        ui.opponentTrophies = Seat(Ui.Label(panel, "SearchOpponentTrophies", "", 34f, Color.Hex("#ffd166")), 200, -260);
        Seat(Ui.Label(panel, "SearchVersus", "vs", 34f, Color.Hex("#a08ba8")), 0, -220);
        panel.GameObject.SetActive(false);
    }

    /// <summary>The menu's booster choice: one button per Bronze booster; a tap makes it the player's booster.</summary>
    private static Transform BuildBoosterChoice(RectTransform menu)
    {
        // The same inventory object is given to the world's BoosterManager, so a choice made here
        // reaches the match without further passing.
        var inventory = Content.Boosters;
        var label = Place(Ui.Label(menu, "BoosterChoice", BoosterText(inventory), 34f, Color.Hex("#f6e7cf")), new Vector2(0.5f, 0.5f), new Vector2(0, -200));
        var row = Ui.Create(menu, "BronzeBoosters").Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -300), new Vector2(900, 110));
        // Only Bronze items get a button, though the label names whichever booster is selected, of
        // any category.
        var bronze = inventory.items.Where(i => i.category == BoosterCategory.Bronze).ToList();
        for (int i = 0; i < bronze.Count; i++)
        {
            // Declared inside the loop so each callback keeps its own item; capturing i would
            // leave all callbacks with its final value.
            var item = bronze[i];
            // The selection is stored before the label is rebuilt, since BoosterText reads it back
            // from the inventory. Items without graphics fall back to a fixed blue.
            var b = Ui.Button(row, "Booster_" + item.name, item.name, new Vector2(260, 96), () =>
            {
                inventory.PlayerSelectedBooster = item;
                label.Text = BoosterText(inventory);
            }, item.graphics?.color ?? Color.Hex("#3fa7d6"));
            // Three boosters sit at -290, 0 and 290 and span 840 of the row's 900; a fourth would
            // overrun it.
            b.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0.5f), new Vector2((i - (bronze.Count - 1) / 2f) * 290, 0), new Vector2(260, 96));
        }
        return row.Transform;
    }

    /// <summary>The menu's small tab menu: the recipes of the kitchen, and how to play; one shown at a time.</summary>
    private static void BuildTabs(RectTransform menu)
    {
        // Between the subtitle and the play button.
        var area = Ui.Create(menu, "Tabs").Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 190), new Vector2(960, 200));
        var tabs = area.GameObject.AddComponent<UITabMenu>();
        // A recipe R of A and B with optionals C and D that goes through preparator P reads "R: A,
        // B (+ C or D), then the P". The bracket and the ending are left out when they don't
        // apply.
        var recipes = Content.Recipes.recipes.Select(r => r.Name + ": " + string.Join(", ", r.ingredients.Select(i => i.name))
            + (r.optionals.Length > 0 ? " (+ " + string.Join(" or ", r.optionals.Select(i => i.name)) + ")" : "")
            + (r.RequirePreparation ? ", then the " + r.goesInPreparator : "")).ToArray();
        // Recipe lines are the content's names; the rest is looked up by text id.
        var panels = new[]
        {
            ("Recipes", "recipes", recipes.Select(r => (r, "")).ToArray()),
            ("How to play", "how_to_play", new[] { ("", "how_to_play_1"), ("", "how_to_play_2") }),
        };
        for (int i = 0; i < panels.Length; i++)
        {
            // The title only names the objects, while titleId gives the visible text. Each line
            // fills one half of its pair: recipes carry literal text, the how-to-play lines a text
            // id.
            var (title, titleId, lines) = panels[i];
            var panelRect = Ui.Create(area, "Panel_" + title.Replace(" ", "")).Anchor(new Vector2(0.5f, 0f), new Vector2(0, 45), new Vector2(960, 90));
            var panel = panelRect.GameObject.AddComponent<UIPanel>();
            for (int l = 0; l < lines.Length; l++)
            {
                var (text, id) = lines[l];
                var line = Ui.Label(panelRect, "Line" + l, id.Length > 0 ? Localisation.T(id) : text, 26f, Color.Hex("#f6e7cf"));
                // Lines step down by 30, at -10, -40 and -70, so three fit the 90 high panel; a
                // fourth at -100 would fall below it.
                line.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -10 - l * 30), new Vector2(960, 30));
                if (id.Length > 0) Localised(line, id);
            }
            panelRect.GameObject.SetActive(false);
            // The callback captures this pass's own panel, as the variable is declared inside the
            // loop.
            var tab = Ui.Button(area, "Tab_" + title.Replace(" ", ""), Localisation.T(titleId), new Vector2(240, 56), () => tabs.ShowPanel(panel), Color.Hex("#6d597a"));
            Localised(tab.GetComponentInChildren<Label>(true)!, titleId);
            // Two tabs land at -130 and 130, leaving 20 between them.
            tab.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 1f), new Vector2((i - (panels.Length - 1) / 2f) * 260, -10), new Vector2(240, 56));
            // Opens the recipes at the start; it has to follow the SetActive(false) above, which
            // would otherwise hide them again.
            if (i == 0) tabs.ShowPanel(panel);
        }
    }

    private static string BoosterText(BoosterInventory inventory) => "Booster: " + (inventory.PlayerSelectedBooster?.name ?? "none");

    /// <summary>
    /// Positions a 320 by 70 label from its parent's top centre, where a negative y goes down, and
    /// returns it so the call can be assigned directly.
    /// </summary>
    private static Label Seat(Label label, float x, float y)
    {
        label.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(x, y), new Vector2(320, 70));
        return label;
    }

    /// <summary>
    /// Looks the manager up at each tap, and does nothing when there is none.
    /// </summary>
    private static void BackToMenu() => EngineObject.FindObjectOfType<V.Example.GameManager>()?.BackToMainMenu();

    /// <summary>Shows the translation of the id in the language current when the screen is built.</summary>
    private static void Localised(Label label, string id) => label.GameObject.AddComponent<LocalisedRichText>().Set(id);

    /// <summary>
    /// Gives the label a fixed 900 by 60 box at the caller's anchor and returns it for chaining
    /// into Localised or an assignment.
    /// </summary>
    private static Label Place(Label label, Vector2 anchor, Vector2 offset)
    {
        label.RectTransform.Anchor(anchor, offset, new Vector2(900, 60));
        return label;
    }
}
