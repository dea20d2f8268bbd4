/*
 * Builds the result panel in code and hands its widgets to a ResultScreenManager, whose
 * CreateResultScreen later fills them with the match's figures. Build lays out the backdrop, card
 * and title, calls Row for the four ranking rows and Reward for the hammer and spin groups, then
 * adds the buttons. No match result is read here, and the rows, rewards and buttons start switched
 * off. The nesting of objects matters as well, because the reward flight finds a group by climbing
 * from its amount label.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>Builds the result panel: title, four ranked rows with badges, the hammer and spin rewards and the buttons.</summary>
public static class ResultScreenBuilder
{
    public static readonly Color Bluish = Color.Hex("#2f5fa8");
    public static readonly Color Whitish = Color.Hex("#f4f1e8");

    /// <summary>The panel starts hidden; activating it starts the result flow.</summary>
    public static ResultScreenManager Build(Component canvas)
    {
        var root = Ui.Create(canvas, "ResultPanel");
        root.Stretch();
        // Switched off before ResultScreenManager is added: activation starts the flow, and by
        // then the fields set below must be filled.
        root.GameObject.SetActive(false);
        var screen = root.GameObject.AddComponent<ResultScreenManager>();
        PopupLook.Dim(root, fade: false);
        var card = PopupLook.CardPanel(root, "Card", new Vector2(960, 1500));
        screen.screenBg = card;
        screen.classicModesprite = SetupArt.Plain("classic", Color.Hex("#24345c"));
        screen.rapidModeSprite = SetupArt.Plain("rapid", Color.Hex("#4a2c6b"));

        screen.winlossImage = Ui.Image(card, "WinLossImage", Color.White, new Vector2(180, 180));
        screen.winlossImage.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(180, 180));
        // The title picture reuses the place badges: a win shows the first-place one and a loss
        // the fourth, whatever rank the human finished at.
        screen.WinSprite = SetupArt.Badge(1);
        screen.LossSprite = SetupArt.Badge(4);
        screen.winloosetext = Ui.Label(card, "WinLoseText", "", 96f, PopupLook.Gold);
        screen.winloosetext.Bold = true;
        screen.winloosetext.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -230), new Vector2(900, 120));

        // CreateResultScreen pairs these rows with its ranking by index and stops at the shorter
        // list, so a fifth entry would have no row.
        for (int i = 0; i < 4; i++) screen.rankRowUIs.Add(Row(card, i));

        var hammerArt = Reward(card, "HammerGroup", new Vector2(-170, 300), CurrencyNames.Hammers, out screen.eventCurrencyAmount, out screen.HammerObject);
        hammerArt.AddComponent<GameIcon>().Kind = GameIconKind.Hammer;
        var spinArt = Reward(card, "SpinGroup", new Vector2(170, 300), CurrencyNames.Spins, out screen.spinAmount, out screen.SpinObject);
        spinArt.AddComponent<SpinIcon>().Kind = SpinWheelRewardType.Spins;
        // CreateResultScreen shows a group only when its figure is at least 1, so a match without
        // spins leaves no "0" on the card.
        screen.HammerObject.SetActive(false);
        screen.SpinObject.SetActive(false);

        var home = PopupLook.Button(card, "HomeBtn", "Home", new Vector2(-290, -640), new Vector2(260, 120), Color.Hex("#3d7bd9"));
        var rematch = PopupLook.Button(card, "RematchBtn", "Rematch", new Vector2(0, -640), new Vector2(260, 120), PopupLook.Green);
        var spin = PopupLook.Button(card, "SpinWheelBtn", "Spin", new Vector2(290, -640), new Vector2(260, 120), Color.Hex("#7e57c2"));
        // MatchOver is looked up at the tap, not here, so it may be set after the panel is built;
        // while it is null the tap does nothing.
        home.OnClick.AddListener(() => GamePlaySingleton.Instance.MatchOver?.GoToMainMenu());
        rematch.OnClick.AddListener(screen.LoadToWageringScreen);
        screen.homeBtnObj = home.GameObject;
        // The tutorial's last match steps point at the way home.
        ForceClickArena.Mark(home.GameObject, 4);
        ForceClickArena.Mark(home.GameObject, 5);
        screen.rematchBtnObj = rematch.GameObject;
        screen.SpinWheel = spin;
        // On a win the buttons wait for the coin flight to end; on a loss they are not held back.
        foreach (var b in new[] { home.GameObject, rematch.GameObject, spin.GameObject }) b.SetActive(false);
        screen.gameConfigData = VillageContent.Tuning;
        GamePlaySingleton.Instance.ResultScreen = screen;
        return screen;
    }

    /// <summary>
    /// Makes the widget for place i + 1. Rows are 175 apart and 150 high, so i = 0 to 3 sit at
    /// -390, -565, -740 and -915 with 25 between them.
    /// </summary>
    private static RankRowUI Row(Component card, int i)
    {
        var bg = Ui.Image(card, "RankRow" + (i + 1), Color.White, new Vector2(860, 150));
        // The rounded shape matters to RankRowUI.SetSprite: on it, a picture of at most 2 by 2
        // pixels becomes the fill colour instead of a texture.
        bg.Shape = ImageShape.RoundedRect;
        bg.CornerRadius = 28f;
        bg.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -390 - i * 175), new Vector2(860, 150));
        var row = bg.GameObject.AddComponent<RankRowUI>();
        row.Bluish = SetupArt.Plain("bluish", Bluish);
        row.Whitish = SetupArt.Plain("whitish", Whitish);
        row.SilverSpr = SetupArt.Silver();
        row.RankNumbers = [SetupArt.Badge(1), SetupArt.Badge(2), SetupArt.Badge(3), SetupArt.Badge(4)];

        // Left on here: SetDataPlayer switches it off, then on again only for the row whose rank
        // equals the human's.
        var gradient = Ui.Image(bg, "BGGradient", PopupLook.Gold.WithAlpha(0.35f), Vector2.Zero);
        gradient.RectTransform.Stretch(6, 6, 6, 6);
        gradient.Shape = ImageShape.RoundedRect;
        row.BGGradient = gradient.GameObject;

        row.Badge = Ui.Image(bg, "Badge", Color.White, new Vector2(96, 96));
        row.Badge.Texture = SetupArt.Badge(i + 1);
        row.Badge.RectTransform.Anchor(new Vector2(0f, 0.5f), new Vector2(24, 0), new Vector2(96, 96));
        var number = Ui.Label(row.Badge, "Number", (i + 1).ToString(), 48f, Color.Hex("#3b2a00"));
        number.Bold = true;
        number.RectTransform.Stretch();

        row.framePic = Ui.Image(bg, "Frame", Color.White, new Vector2(110, 110));
        row.framePic.Shape = ImageShape.Circle;
        row.framePic.RectTransform.Anchor(new Vector2(0f, 0.5f), new Vector2(140, 0), new Vector2(110, 110));
        row.avatarBG = Ui.Image(row.framePic, "BG", Color.Hex("#90caf9"), new Vector2(98, 98));
        row.avatarBG.Shape = ImageShape.Circle;
        row.playerPic = AvatarLook.Build(row.framePic.RectTransform, 84, out _);
        row.playerPic.Color = Color.Hex("#90caf9");

        row.playerName = Ui.Label(bg, "Name", "", 46f);
        row.playerName.Bold = true;
        row.playerName.Alignment = TextAnchor.MiddleLeft;
        row.playerName.RectTransform.Anchor(new Vector2(0f, 0.5f), new Vector2(275, 0), new Vector2(300, 80));

        // Coins and the playing text share the right end of the row. The text starts hidden, so a
        // row that no SetDataPlayer branch changes shows its coins.
        var coins = Ui.Create(bg, "TotalCoinContainer");
        coins.Anchor(new Vector2(1f, 0.5f), new Vector2(-30, 0), new Vector2(260, 80));
        var icon = ShellLook.CurrencyIcon(coins, "CoinIcon", "coin", 64f);
        icon.RectTransform.Anchor(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(64, 64));
        row.totalWinCoins = Ui.Label(coins, "Coins", "0", 46f, PopupLook.Gold);
        row.totalWinCoins.Bold = true;
        row.totalWinCoins.Alignment = TextAnchor.MiddleRight;
        row.totalWinCoins.RectTransform.Anchor(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(180, 80));
        row.TotalCoinContainer = coins.GameObject;

        row.playingtext = Ui.Label(bg, "PlayingText", "Playing...", 40f);
        row.playingtext.RectTransform.Anchor(new Vector2(1f, 0.5f), new Vector2(-30, 0), new Vector2(300, 80));
        row.playingtext.GameObject.SetActive(false);
        // CreateResultScreen turns on one row per ranking entry, so a two-seat match shows two.
        bg.GameObject.SetActive(false);
        return row;
    }

    /// <summary>A won amount with its icon and, under it, the name of what was won. Returns the icon's object.</summary>
    private static GameObject Reward(Component card, string name, Vector2 at, string caption, out Label? amount, out GameObject group)
    {
        var rt = Ui.Create(card, name);
        rt.Anchor(new Vector2(0.5f, 0f), at, new Vector2(300, 150));
        // The amount must stay exactly two levels under the group, through Holder:
        // PlayAnimationHammer hands the label's parent's parent to the flight.
        var holder = Ui.Create(rt, "Holder");
        holder.Stretch();
        var icon = Ui.Create(holder, "Icon").Anchor(new Vector2(0f, 0.5f), new Vector2(0, 20), new Vector2(90, 90));
        var label = Ui.Label(holder, "Amount", "0", 56f);
        label.Bold = true;
        label.RectTransform.Anchor(new Vector2(1f, 0.5f), new Vector2(0, 20), new Vector2(190, 90));
        amount = label;
        var title = Ui.Label(holder, "Name", caption, 34f, Color.White.WithAlpha(0.8f));
        title.RectTransform.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(300, 44));
        group = rt.GameObject;
        return icon.GameObject;
    }
}
