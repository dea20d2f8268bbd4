using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>
/// The lobby's developer tools, only in a developer session (DICEMOOR_DEV_PANELS=1): the bot difficulty
/// marker and the bot profile sheet import, each behind its own button left of the home page's board picture.
/// </summary>
public static class LobbyDevTools
{
    /// <summary>Adds the tools under the home page (so they hide with it); null while developer panels are off.</summary>
    public static GameObject? Attach(InGameMatchData? matchData, GameObject homePage)
    {
        if (!DeveloperPanels.Enabled) return null;
        var root = new GameObject("LobbyDevTools");
        root.Transform.SetParent(homePage.Transform, false);
        var bots = BuildBotCheat(root);
        var csv = BuildCsvImport(root, matchData);
        var bar = Ui.CreateCanvas("LobbyDevButtons", DevPanelLook.SortOrder);
        bar.GameObject.Transform.SetParent(root.Transform, false);
        Fill(bar.GameObject);
        // Left of the board picture, between the profile and the hammer button.
        // One panel at a time: opening one closes the other.
        DevPanelLook.Button(bar, "Bots", "BOTS", new Vector2(20, 310), new Vector2(200, 60), () => { csv.SetActive(false); Toggle(bots.Cheat!); }, DevPanelLook.Red);
        DevPanelLook.Button(bar, "Csv", "CSV", new Vector2(20, 390), new Vector2(200, 60), () => { bots.Cheat!.SetActive(false); Toggle(csv); }, DevPanelLook.Red);
        return root;
    }

    private static void Toggle(GameObject go) => go.SetActive(!go.ActiveSelf);

    /// <summary>A developer canvas under the home page covers the page, so offsets count from its top-left.</summary>
    private static void Fill(GameObject canvas) => canvas.GetComponent<RectTransform>()?.Stretch();

    /// <summary>One button per Classic difficulty; the tick marks the one last chosen.</summary>
    private static BotCheat BuildBotCheat(GameObject root)
    {
        var cheat = root.AddComponent<BotCheat>();
        cheat.bOTConfiguration = BOTConfiguration.Default;
        var configs = cheat.bOTConfiguration.BotVariations;
        var card = DevPanelLook.Panel(root, "BotCheatPanel", new Vector2(240, 310), new Vector2(520, 30 + 80 * Math.Max(1, configs.Count)));
        var icons = new GameObject[configs.Count];
        for (int i = 0; i < configs.Count; i++)
        {
            int category = i;
            DevPanelLook.Button(card, "Difficulty" + i, configs[i].DifficultyName, new Vector2(16, 15 + 80 * i), new Vector2(400, 64), () => cheat.OnChangeBotCatagory(category));
            var tick = Ui.Image(card, "Selected" + i, DevPanelLook.Green, new Vector2(50, 50));
            tick.Shape = ImageShape.Circle;
            tick.RaycastTarget = false;
            DevPanelLook.Place(tick.RectTransform, new Vector2(440, 22 + 80 * i));
            tick.GameObject.SetActive(false);
            icons[i] = tick.GameObject;
        }
        cheat.botSelectIcon = icons;
        cheat.Cheat = card.GameObject.Transform.Parent!.GameObject;
        Fill(cheat.Cheat);
        cheat.Cheat.SetActive(false);
        return cheat;
    }

    /// <summary>The import's "Click" button, at its own corner of a developer card.</summary>
    private static GameObject BuildCsvImport(GameObject root, InGameMatchData? matchData)
    {
        var card = DevPanelLook.Panel(root, "CSVDemoPanel", new Vector2(240, 390), new Vector2(520, 130));
        var csv = card.GameObject.AddComponent<CSVDemo>();
        csv.botProfileDataSO = matchData?.botProfileDataSO ?? VillageContent.Bots;
        DevPanelLook.Button(card, "Click", "Click", new Vector2(10, 10), new Vector2(150, 100), csv.OnClick, DevPanelLook.Green);
        DevPanelLook.Text(card, "Sheet", "DesignData/Bot Profiles.csv", new Vector2(175, 35), new Vector2(340, 60), 24f);
        var panel = card.GameObject.Transform.Parent!.GameObject;
        Fill(panel);
        panel.SetActive(false);
        return panel;
    }
}
