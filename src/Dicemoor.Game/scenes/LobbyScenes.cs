using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Scenes;
using Dicemoor.Engine.UI;

/// <summary>
/// The lobby: "Main" holds its services (the room with the stake tables), "Main-UI" the home screen
/// with the coin count, the seat choice and the play button.
/// </summary>
public static class LobbyScenes
{
    public const string Main = "Main";
    public const string MainUI = "Main-UI";
    public const string StakesAsset = "match/stakes";

    private static readonly Color Ink = Color.Hex("#1b2340");
    private static readonly Color Cream = Color.Hex("#f1ede4");
    private static readonly Color Play = Color.Hex("#2a9d8f");

    public static void BuildMain(Scene scene)
    {
        Camera.Main.Background = Ink;
        var data = new GameObject("DataManager").AddComponent<DataManager>();
        data.roomData = new RoomData
        {
            wageringSystem = Resources.Load<WageringSystem>(StakesAsset) ?? new WageringSystem(),
            inGameMatchData = BoardContent.MatchData(),
        };
    }

    public static void BuildMainUI(Scene scene)
    {
        UiSystem.Ensure(EngineHost.Current);
        var canvas = Ui.CreateCanvas("HomeCanvas");
        var back = Ui.Image(canvas, "Background", Ink, Vector2.Zero);
        back.RectTransform.Stretch();
        var home = canvas.GameObject.AddComponent<HomeScreen>();
        home.inGameMatchData = EngineObject.FindObjectOfType<DataManager>()?.roomData.inGameMatchData;

        var title = Ui.Label(back, "Title", "<b>Dicemoor</b>", 130f);
        title.RichTextEnabled = true;
        title.RectTransform.Anchor(new Vector2(0.5f, 0.82f), Vector2.Zero, new Vector2(1000, 200));
        var sub = Ui.Label(back, "Subtitle", "Roll, race and bring your tokens home", 40f, Color.White.WithAlpha(0.7f));
        sub.RectTransform.Anchor(new Vector2(0.5f, 0.755f), Vector2.Zero, new Vector2(1000, 60));

        var coins = Ui.Image(back, "Coins", Color.White.WithAlpha(0.12f), new Vector2(380, 90));
        coins.Shape = ImageShape.RoundedRect;
        coins.RectTransform.Anchor(new Vector2(0.5f, 0.93f), Vector2.Zero, new Vector2(380, 90));
        var coinIcon = Ui.Image(coins, "Icon", Color.Hex("#f4c542"), new Vector2(56, 56));
        coinIcon.Shape = ImageShape.Circle;
        coinIcon.RectTransform.AnchoredPosition = new Vector2(-130, 0);
        var coinText = Ui.Label(coins, "Amount", "", 48f);
        coins.GameObject.AddComponent<CoinCounter>().label = coinText;
        coinText.RectTransform.AnchoredPosition = new Vector2(30, 0);

        var boardCard = Ui.Image(back, "Board", Cream, new Vector2(620, 620));
        boardCard.Shape = ImageShape.RoundedRect;
        boardCard.CornerRadius = 48f;
        boardCard.RectTransform.Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620, 620));
        string[] seats = { "#2a9d8f", "#457b9d", "#e63946", "#f4a261" };
        for (int i = 0; i < 4; i++)
        {
            var yard = Ui.Image(boardCard, "Yard" + i, Color.Hex(seats[i]), new Vector2(230, 230));
            yard.Shape = ImageShape.RoundedRect;
            yard.RectTransform.AnchoredPosition = new Vector2(i is 0 or 3 ? -150 : 150, i < 2 ? 150 : -150);
            var hole = Ui.Image(yard, "Peg", Cream, new Vector2(90, 90));
            hole.Shape = ImageShape.Circle;
        }

        var two = Ui.Button(back, "TwoPlayers", "2 Players", new Vector2(380, 110), null, Color.Hex("#457b9d"));
        two.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0.27f), new Vector2(-205, 0), new Vector2(380, 110));
        var four = Ui.Button(back, "FourPlayers", "4 Players", new Vector2(380, 110), null, Color.Hex("#457b9d"));
        four.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0.27f), new Vector2(205, 0), new Vector2(380, 110));
        void Choose(int mode)
        {
            home.OnClickMode(mode);
            two.GetComponent<Image>()!.OutlineWidth = mode == 1 ? 6f : 0f;
            four.GetComponent<Image>()!.OutlineWidth = mode == 1 ? 0f : 6f;
            two.GetComponent<Image>()!.OutlineColor = four.GetComponent<Image>()!.OutlineColor = Color.White;
        }
        two.OnClick.AddListener(() => Choose(1));
        four.OnClick.AddListener(() => Choose(2));
        Choose(InGameMatchData.MaxNumberOfPlayersPerMatch == 2 ? 1 : 2);

        var play = Ui.Button(back, "PlayButton", "PLAY", new Vector2(620, 170), null, Play);
        play.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0.15f), Vector2.Zero, new Vector2(620, 170));
        play.OnClick.AddListener(() =>
        {
            play.Interactable = false;
            home.OnClickPlay();
        });
    }
}
