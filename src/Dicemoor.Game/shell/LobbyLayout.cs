/*
 * Assembles the lobby under one canvas and returns its HomeScreen. Build creates the parts in
 * dependency order: the home screen and play area first, then the pages, bottom bar and set-up
 * screen that attach to them, then the spin screen, top bar and popup. The pieces find one another
 * through fields set on HomeScreen and, in places, through child object names, so moving a step or
 * renaming an object can break a later lookup. The private methods build single areas of the
 * screen and return the part that Build has to connect.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;
using Wallet = Orlan.WalletSystem.Wallet;
using V.Core;

/// <summary>
/// The lobby interface scene: the top bar with coins, gems and hammers, the play area with the mode
/// choice, the bottom bar, the match set-up screen, the message popup and the shared assets.
/// </summary>
public static partial class LobbyLayout
{
    /// <summary>
    /// The match settings may be null; HomeScreen.MatchData then looks them up on first use. Click
    /// sounds are attached at the end, once the buttons built here exist.
    /// </summary>
    public static HomeScreen Build(InGameMatchData? matchData)
    {
        // The UI system has to be in place before the first canvas is created.
        UiSystem.Ensure(EngineHost.Current);
        var addons = new GameObject("AddonManager").AddComponent<AddonManager>();
        addons.Popups = ShellPopups.CreateAsset();
        addons.InGameMatchData = matchData;
        addons.InventoryAsset = CosmeticsCatalogue.Load().CreateAsset();

        var canvas = Ui.CreateCanvas("LobbyCanvas", 0);
        var sky = Ui.Image(canvas, "Background", ShellLook.Night, Vector2.Zero);
        sky.RectTransform.Stretch();
        // The backdrop and its glow are decoration and must not take taps meant for the controls.
        sky.RaycastTarget = false;
        var glow = Ui.Image(sky, "Glow", ShellLook.Sky.WithAlpha(0.18f), new Vector2(1500, 1500));
        glow.Shape = ImageShape.Circle;
        glow.RaycastTarget = false;
        glow.RectTransform.AnchoredPosition = new Vector2(0, 260);

        // Mid and low quality tiers drop the lobby's decorative glow.
        var quality = canvas.GameObject.AddComponent<IngameQualityController>();
        quality.m_midEndExclusionList.Add(glow.GameObject);

        var homeGo = Ui.Create(canvas, "LobbyHomeScreen").Stretch();
        // The home screen keeps to the screen's safe area (notches and cut-outs).
        homeGo.GameObject.AddComponent<SafeAreaResolution>();
        var home = homeGo.GameObject.AddComponent<HomeScreen>();
        home.InGameMatchData = matchData;
        home.gameConfigData = VillageContent.Tuning;
        var playArea = BuildPlayArea(homeGo, home);
        // Despite the field's name this is the child page, not the object holding HomeScreen.
        // Hiding it for the set-up screen therefore leaves the component enabled.
        home.homeScreen = playArea.GameObject;
        LobbyPages.Build(canvas, home, playArea);
        home.bottomBar = BuildBottomBar(canvas, home).GameObject;
        // Wire comes after the bottom bar because BuildBottomBar is what fills home.AllToggles.
        LobbyPages.Wire(home);
        home.matchSelectionScreen = BuildSetup(canvas, home, matchData);
        RewardAdsLook.BuildLobby(canvas, playArea);
        // Must follow the steps that add to the play area, since it looks there for the treat-box
        // button.
        BuildSocialLock(homeGo, playArea);
        // The spin screen covers the lobby's pages and widgets; the top bar stays over it.
        SpinLobby.Build(canvas, home);
        var bar = BuildTopBar(canvas);
        // BuildTopBar adds the Wallet to the bar, so this lookup succeeds; the top bar and both
        // plus buttons below depend on it.
        var wallet = bar.GameObject.GetComponent<Wallet>()!;
        var topBar = SpinLobby.AttachTopBar(canvas, bar, wallet);
        // The add buttons open the store on their currency's tab.
        wallet.PlusCoin?.OnClick.AddListener(() => topBar.OpenStore("coins"));
        wallet.PlusGem?.OnClick.AddListener(() => topBar.OpenStore("gems"));
        VillageLobby.Build(canvas, playArea);
        BuildMessagePopup(canvas);
        LobbyDevTools.Attach(matchData, playArea.GameObject);
        // Every lobby button clicks alike; the store and item pages and the treat boxes play their own.
        ButtonPlaySound.AttachAll(canvas.GameObject, home.storePage?.GameObject, home.inventoryPage?.GameObject);
        return home;
    }

    /// <summary>The reward marker on the treat-box button, kept by the lobby manager beside the home screen.</summary>
    private static void BuildSocialLock(RectTransform homeGo, RectTransform playArea)
    {
        // The manager is added even when the button is absent; in that case the method ends early
        // and SocialLock stays unset.
        var lobby = homeGo.GameObject.AddComponent<LobbyManager>();
        var treats = playArea.GameObject.Find("TreatBoxButton");
        if (treats == null) return;
        var badge = Ui.Image(treats.GetComponent<RectTransform>()!, "SocialLock", ShellLook.Danger, new Vector2(46, 46));
        badge.Shape = ImageShape.Circle;
        badge.OutlineColor = Color.White;
        badge.OutlineWidth = 4f;
        badge.RaycastTarget = false;
        // Over the button's corner, clear of its caption.
        badge.RectTransform.Anchor(new Vector2(1f, 1f), new Vector2(12, 12), new Vector2(46, 46));
        var mark = ShellLook.Text(badge, "Mark", "!", 34f, Color.White, true);
        mark.RaycastTarget = false;
        // Hidden from the start; the manager receives the badge through SocialLock and can show it
        // from there.
        badge.GameObject.SetActive(false);
        lobby.SocialLock = badge.GameObject;
    }

    /// <summary>
    /// Creates the bar together with its Wallet component, whose label and plus-button fields are
    /// filled by Counter. The caller connects the plus buttons, because the store link needs the
    /// top bar object that is made afterwards.
    /// </summary>
    private static RectTransform BuildTopBar(Canvas canvas)
    {
        var bar = ShellLook.Rounded(canvas, "TopBar", ShellLook.Deep.WithAlpha(0.92f), new Vector2(1040, 130), 40f);
        bar.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(1040, 130));
        var wallet = bar.GameObject.AddComponent<Wallet>();
        // Three 290-wide pills between the bar's left edge (-520) and the settings button (405).
        wallet.coinAmountText = Counter(bar, "Coins", "coin", -370f, out wallet.PlusCoin);
        // Centres 310 apart leave 20 units between pills: -515 to -225, -205 to 85, and 105 to
        // 395.
        wallet.gemsAmountText = Counter(bar, "Gems", "gem", -60f, out wallet.PlusGem);
        // Hammers have no plus button, so the out value, null for this kind, is discarded.
        wallet.eventCurrencyAmountText = Counter(bar, "Hammers", "hammer", 250f, out _);
        var settings = ShellLook.Button(bar, "SettingsButton", "", new Vector2(100, 100), ShellLook.Sky);
        settings.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(455, 0);
        var gear = Ui.Image(settings, "Gear", Color.White, new Vector2(54, 54));
        gear.Shape = ImageShape.Ring;
        gear.RingThickness = 14f;
        gear.RaycastTarget = false;
        settings.OnClick.AddListener(() => EventManager.Raise(new SettingEvent()));
        return bar.RectTransform;
    }

    /// <summary>
    /// Returns the amount label for the wallet to update and hands back the plus button separately.
    /// </summary>
    private static Label Counter(Component bar, string name, string kind, float x, out Button? plus)
    {
        var pill = ShellLook.Rounded(bar, name, Color.Black.WithAlpha(0.35f), new Vector2(290, 84), 42f);
        pill.RectTransform.AnchoredPosition = new Vector2(x, 0);
        ShellLook.CurrencyIcon(pill, "Icon", kind, 76f).RectTransform.AnchoredPosition = new Vector2(-105, 0);
        var amount = ShellLook.Text(pill, "Amount", "0", 42f, Color.White, true);
        amount.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(5, 0), new Vector2(170, 70));
        // An out parameter needs a value before the early return for hammers, so null goes in
        // first.
        plus = null;
        if (kind == "hammer") return amount;
        plus = ShellLook.Button(pill, "Plus", "+", new Vector2(62, 62), ShellLook.Play);
        plus.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(118, 0);
        return amount;
    }

    private static RectTransform BuildPlayArea(RectTransform parent, HomeScreen home)
    {
        // The insets clear both bars: the top bar ends 160 units down (30 offset plus 130 height)
        // and the bottom bar is 200 high, which leaves 30 units free at each end.
        var page = Ui.Create(parent, "HomePage").Stretch(0, 0, 190, 230);
        var title = ShellLook.Text(page, "Title", "Dicemoor", 130f, ShellLook.Gold, true);
        title.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(1000, 170));
        var sub = ShellLook.Text(page, "Subtitle", "Roll, race and bring your pegs home", 40f, Color.White.WithAlpha(0.75f));
        sub.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -220), new Vector2(1000, 60));
        BoardArt(page);

        // The info buttons go into HomeScreen fields because its Start method attaches the rule
        // popups to them.
        var classic = ModeCard(page, "ClassicButton", "Classic", "52 squares, 4 pegs home", ShellLook.Sky, -250, out home.ClassicInfo);
        var rapid = ModeCard(page, "RapidButton", "Rapid", "36 squares, 2 pegs home", ShellLook.Danger, 250, out home.RapidInfo);
        // The type is chosen before the set-up screen opens, so the screen appears with the
        // matching tab already picked.
        classic.OnClick.AddListener(() => { home.OnClickClassicButton(); home.OnClickPlayOnline(); });
        rapid.OnClick.AddListener(() => { home.OnClickRapidButton(); home.OnClickPlayOnline(); });

        var play = ShellLook.Button(page, "PlayButton", "PLAY", new Vector2(640, 170), ShellLook.Play);
        play.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(640, 170));
        // The label is the "Text" child that ShellLook.Button creates; the lookup assumes it
        // exists and would throw otherwise.
        var playLabel = play.GameObject.Find("Text")!.GetComponent<Label>()!;
        playLabel.FontSize = 80f;
        // PLAY opens the set-up screen without choosing a type, so the current game type stays in
        // force.
        play.OnClick.AddListener(home.OnClickPlayOnline);
        play.GameObject.AddComponent<PulseScale>();
        return page;
    }

    private static Button ModeCard(Component page, string name, string caption, string detail, Color color, float x, out Button info)
    {
        var card = ShellLook.Button(page, name, "", new Vector2(440, 250), color);
        // Cards start 260 units above the page's bottom, 50 above the top of the PLAY button (40
        // plus 170). At -250 and 250, the 440-wide cards leave a gap of 60.
        card.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0f), new Vector2(x, 260), new Vector2(440, 250));
        var head = ShellLook.Text(card, "Caption", caption, 64f, Color.White, true);
        head.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 35), new Vector2(400, 90));
        // Two lines when needed, so the smallest window still draws it at a readable size.
        var small = ShellLook.Text(card, "Detail", detail, 36f, Color.White.WithAlpha(0.9f));
        small.Wrap = true;
        small.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(400, 100));
        info = ShellLook.Button(card, "Info", "?", new Vector2(70, 70), ShellLook.Gold);
        info.GetComponent<RectTransform>()!.Anchor(new Vector2(1f, 1f), new Vector2(-15, -15), new Vector2(70, 70));
        return card;
    }

    private static void BoardArt(Component page)
    {
        // Above the ad buttons and their offer line, below the subtitle.
        var board = ShellLook.Rounded(page, "BoardArt", ShellLook.Panel, new Vector2(560, 560), 56f);
        board.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 195), new Vector2(560, 560));
        // The board is laid out at 560 units and drawn at 0.88 of that, about 493, so the offsets
        // below are in unscaled units.
        board.Transform.LocalScale = new System.Numerics.Vector3(0.88f);
        board.OutlineColor = ShellLook.PanelEdge;
        board.OutlineWidth = 10f;
        board.RaycastTarget = false;
        board.GameObject.AddComponent<SlowSpin>();
        // Same colours in the same order as the discs in BuildColourChoice; change both together
        // to keep the picture true to the choice.
        string[] seats = ["#3f8fe0", "#3fb95a", "#e2553f", "#f6c343"];
        for (int i = 0; i < 4; i++)
        {
            var yard = ShellLook.Rounded(board, "Yard" + i, Color.Hex(seats[i]), new Vector2(210, 210), 36f);
            yard.RaycastTarget = false;
            // Goes clockwise from the top left: 0 top left, 1 top right, 2 bottom right, 3 bottom
            // left.
            yard.RectTransform.AnchoredPosition = new Vector2(i is 0 or 3 ? -135 : 135, i < 2 ? 135 : -135);
            for (int p = 0; p < 4; p++)
            {
                var peg = Ui.Image(yard, "Peg" + p, Color.White, new Vector2(58, 58));
                peg.Shape = ImageShape.Circle;
                peg.OutlineColor = Color.Hex(seats[i]).Darker(0.4f);
                peg.OutlineWidth = 6f;
                peg.RaycastTarget = false;
                // Pegs fill row by row, unlike the yards: the remainder picks the column and p < 2
                // the top row, so peg 2 is bottom left.
                peg.RectTransform.AnchoredPosition = new Vector2(p % 2 == 0 ? -45 : 45, p < 2 ? 45 : -45);
            }
        }
        var centre = Ui.Image(board, "Home", ShellLook.Gold, new Vector2(90, 90));
        centre.Shape = ImageShape.Circle;
        centre.RaycastTarget = false;
    }
}
