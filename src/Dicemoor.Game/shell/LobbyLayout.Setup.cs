/*
 * Builds the match set-up screen and wires its controls to the objects that own the choices. The
 * type tabs and seat buttons call HomeScreen, the stake boxes call their WageringBoxUI, the colour
 * discs call PlayerPegColorSelection, and PLAY calls GamePlayButton. The same match settings
 * reference, which may be null, is handed to the screen handler, the colour picker and the
 * starter. Rings showing a selection are created here and handed over in index order, so list
 * positions must match the ids passed by the taps. The screen is left inactive until HomeScreen
 * shows it.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;
using Wallet = Orlan.WalletSystem.Wallet;
using V.Core;

public static partial class LobbyLayout
{
    /// <summary>Canvas units from the top to the set-up screen's content: the top bar, then the shields row.</summary>
    private const float SetupTop = 255f;

    /// <summary>The match set-up screen: mode tabs, seat choice, stake boxes, play and back.</summary>
    private static MatchSelectionScreenHandler BuildSetup(Canvas canvas, HomeScreen home, InGameMatchData? matchData)
    {
        // Below the top bar and the shields row under it, so Back and the title stand clear of the shields.
        var root = Ui.Create(canvas, "MatchSelectionScreen").Stretch(0, 0, SetupTop, 0);
        var handler = root.GameObject.AddComponent<MatchSelectionScreenHandler>();
        handler.InGameMatchData = matchData;
        var back = ShellLook.Rounded(root, "Card", ShellLook.Deep, Vector2.Zero, 0f);
        // 190 - 255 is -65, so the backdrop reaches 65 units above the content root and begins 190
        // units below the canvas top.
        back.RectTransform.Stretch(0, 0, 190 - SetupTop, 0);
        var title = ShellLook.Text(root, "Title", "Set up your match", 62f, ShellLook.Gold, true);
        title.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(1000, 110));

        // The out arguments put each tab's ring straight into the handler's highlight fields.
        var classic = Tab(root, "ClassicTab", "Classic", -250, ShellLook.Sky, out handler.classicHighlight);
        var rapid = Tab(root, "RapidTab", "Rapid", 250, ShellLook.Danger, out handler.rapidHighlight);
        classic.OnClick.AddListener(home.OnClickClassicButton);
        rapid.OnClick.AddListener(home.OnClickRapidButton);
        handler.modeTabs = root.GameObject.AddComponent<UITabButtons>();
        handler.classicTab = TabButton(classic);
        handler.rapidTab = TabButton(rapid);

        var seats = Ui.Create(root, "SeatChoice");
        seats.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -450), new Vector2(1000, 200));
        // HomeScreen shows and hides the seat row through this field; while it is unset,
        // OnClickMode has no row to open.
        home.ColorAndPegSelectionMenu = seats.GameObject;
        var wagering = root.GameObject.AddComponent<WageringUIManager>();
        handler.wageringUIManagerRef = wagering;
        var two = Tab(seats, "TwoPlayers", "2 Players", -250, ShellLook.Hammer, out var twoTick);
        var four = Tab(seats, "FourPlayers", "4 Players", 250, ShellLook.Hammer, out var fourTick);
        // Order matters: index 0 is the two-seat ring and index 1 the four-seat ring, matching
        // modes 1 and 2 below.
        wagering.modeButtonTicksList.Add(twoTick);
        wagering.modeButtonTicksList.Add(fourTick);
        two.OnClick.AddListener(() => home.OnClickMode(1));
        four.OnClick.AddListener(() => home.OnClickMode(2));

        var stakes = ShellLook.Text(root, "StakeTitle", "Entry", 44f, Color.White.WithAlpha(0.8f), true);
        stakes.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -670), new Vector2(600, 60));
        // Boxes are added left to right, so list index 0 belongs to box id 1.
        for (int i = 0; i < 3; i++) wagering.wageringBoxUIs.Add(StakeBox(root, wagering, i));

        BuildColourChoice(root, matchData);

        var play = ShellLook.Button(root, "GamePlayButton", "PLAY", new Vector2(620, 160), ShellLook.Play);
        play.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(620, 160));
        play.GameObject.Find("Text")!.GetComponent<Label>()!.FontSize = 76f;
        var starter = play.GameObject.AddComponent<GamePlayButton>();
        starter.InGameMatchData = matchData;
        // One start per tap: the button shuts until the set-up screen is shown again.
        starter.OnStarting = () => play.Interactable = false;
        play.OnClick.AddListener(starter.PlayGame);
        handler.PlayButton = play;
        var backButton = ShellLook.Button(root, "BackButton", "Back", new Vector2(190, 100), ShellLook.Danger);
        // Narrow enough to leave the centred title clear.
        backButton.GetComponent<RectTransform>()!.Anchor(new Vector2(0f, 1f), new Vector2(25, -45), new Vector2(190, 100));
        // Undoes OnClickPlayOnline: the set-up screen goes away, then the bottom bar and home page
        // return.
        backButton.OnClick.AddListener(() =>
        {
            handler.Hide();
            home.EnableDisableLobby(true);
        });
        handler.BackButton = backButton;
        // The back key invokes the button's own click event, so both routes run the same
        // listeners.
        BackCall.ForScreen(root.GameObject, backButton.OnClick.Invoke);
        root.GameObject.SetActive(false);
        return handler;
    }

    /// <summary>The human's colour: one disc per colour id (Blue, Green, Red, Yellow), a ring on the chosen one.</summary>
    private static void BuildColourChoice(RectTransform root, InGameMatchData? matchData)
    {
        var row = Ui.Create(root, "ColourChoice");
        row.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -1250), new Vector2(800, 150));
        var picker = row.GameObject.AddComponent<PlayerPegColorSelection>();
        picker.InGameMatchData = matchData;
        string[] colours = ["#3f8fe0", "#3fb95a", "#e2553f", "#f6c343"];
        for (int i = 0; i < colours.Length; i++)
        {
            // A for loop shares one variable among its lambdas. Without this copy, every disc
            // would pass 4, the value of i after the loop, instead of its own id.
            int id = i;
            var disc = ShellLook.Button(row, "Colour" + i, "", new Vector2(120, 120), Color.Hex(colours[i]));
            // Gives -285, -95, 95 and 285: four discs centred on the row, with 70 units between
            // neighbours.
            disc.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-285 + i * 190, 0);
            disc.GameObject.GetComponent<Image>()!.Shape = ImageShape.Circle;
            disc.OnClick.AddListener(() => picker.OnSelectPlayerColor(id));
            // Rings are added in id order, so a colour id also indexes this list.
            picker.pegColorSelectionRingList.Add(SelectionRing(disc, "Selected", new Vector2(150, 150), ImageShape.Circle));
        }
    }

    /// <summary>A tab of a tab group: selected, it grows a little.</summary>
    private static UITabButton TabButton(Button button)
    {
        var tab = button.GameObject.AddComponent<UITabButton>();
        var grow = button.GameObject.AddComponent<TweenAnimation>();
        grow.duration = 0.2f;
        var t = button.Transform;
        // Progress p moves the scale from 1 to 1.06; halfway, at 0.5, it is 1.03. Depth stays at
        // 1.
        grow.apply = p => t.LocalScale = new System.Numerics.Vector3(1f + 0.06f * p, 1f + 0.06f * p, 1f);
        tab.selectAnim = grow;
        return tab;
    }

    /// <summary>
    /// Serves both the type tabs and the seat buttons. The tick returned is a ring 30 units larger
    /// than the button in each dimension, so it shows 15 units beyond each edge.
    /// </summary>
    private static Button Tab(Component parent, string name, string caption, float x, Color color, out GameObject? tick)
    {
        var tab = ShellLook.Button(parent, name, caption, new Vector2(420, 150), color);
        // Placement depends on the parent's name: in "SeatChoice" a tab is centred vertically in
        // the row, elsewhere it hangs 200 units below the parent's top. Renaming that row would
        // move its buttons.
        bool seatRow = parent.GameObject.Name == "SeatChoice";
        tab.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, seatRow ? 0.5f : 1f), new Vector2(x, seatRow ? 0 : -200), new Vector2(420, 150));
        tick = SelectionRing(tab, "Selected", new Vector2(450, 180), ImageShape.RoundedRect, 60f);
        return tab;
    }

    /// <summary>
    /// Builds one stake card and connects its labels to a WageringBoxUI, which fills in the
    /// amounts. The card is 360 high, so its corner radius is 126; the ring stands 10 units outside
    /// it and therefore uses 136.
    /// </summary>
    private static WageringBoxUI StakeBox(Component parent, WageringUIManager row, int index)
    {
        var card = ShellLook.Button(parent, "Stake" + (index + 1), "", new Vector2(300, 360), ShellLook.Panel);
        // Indexes 0, 1 and 2 land at -320, 0 and 320, leaving 20 units between the 300-wide cards.
        card.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 1f), new Vector2(-320 + index * 320, -820), new Vector2(300, 360));
        var box = card.GameObject.AddComponent<WageringBoxUI>();
        box.row = row;
        box.titleText = ShellLook.Text(card, "Title", "WIN", 40f, ShellLook.Ink, true);
        box.titleText.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(260, 60));
        ShellLook.CurrencyIcon(card, "RewardIcon", "coin", 60f).RectTransform.AnchoredPosition = new Vector2(-80, 60);
        box.coinRewardAmountText = ShellLook.Text(card, "Reward", "0", 46f, ShellLook.Ink, true);
        box.coinRewardAmountText.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(30, 60), new Vector2(180, 60));
        var fee = ShellLook.Rounded(card, "Entry", ShellLook.Play, new Vector2(240, 80), 40f);
        // The fee pill lies on top of the card's button, so it must let taps through to it.
        fee.RaycastTarget = false;
        fee.RectTransform.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(240, 80));
        box.entryCoinsText = ShellLook.Text(fee, "Amount", "0", 42f, Color.White, true);
        box.entryCoinsText.RectTransform.Stretch();
        var group = Ui.Create(card, "Extra");
        group.AnchoredPosition = new Vector2(0, -40);
        box.CurrencyCoin = Ui.Image(group, "Icon", Color.White, new Vector2(50, 50));
        box.eventCurrencyText = ShellLook.Text(group, "Amount", "", 36f, ShellLook.Ink, true);
        box.eventCurrencyText.RectTransform.AnchoredPosition = new Vector2(70, 0);
        // Starts hidden, so the card shows just the reward and the entry fee until the extra line
        // is switched on.
        group.GameObject.SetActive(false);
        // The card is a chunky button (corners 0.35 of its height): the ring follows them.
        box.selection = SelectionRing(card, "Selection", new Vector2(320, 380), ImageShape.RoundedRect, 360f * 0.35f + 10f);
        // Box ids count from 1, as in the tutorial match, which selects box 1. The index is a
        // parameter here, so each card's lambda already has its own value.
        int id = index + 1;
        card.OnClick.AddListener(() => box.WageringBoxClicked(id));
        return box;
    }

    /// <summary>The gold outline shown around the chosen option; it lets taps through.</summary>
    private static GameObject SelectionRing(Component parent, string name, Vector2 size, ImageShape shape, float? cornerRadius = null)
    {
        var ring = Ui.Image(parent, name, Color.Clear, size);
        ring.Shape = shape;
        // With no radius given, the image keeps its default corners; the circular colour rings
        // rely on this.
        if (cornerRadius is float radius) ring.CornerRadius = radius;
        ring.OutlineColor = ShellLook.Gold;
        ring.OutlineWidth = 10f;
        ring.RaycastTarget = false;
        return ring.GameObject;
    }
}
