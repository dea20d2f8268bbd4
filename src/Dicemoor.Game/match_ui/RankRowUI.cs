using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>
/// One row of the result screen: name, picture, rank badge and the coins that position is worth.
/// Rows below the human show "Playing..."; the human's row is highlighted and scaled up.
/// </summary>
public class RankRowUI : Component
{
    public static readonly Color NameBlue = Color.Hex("#1f6fd1");

    public Label? totalWinCoins;
    public GameObject? TotalCoinContainer;
    public Label? playerName;
    public Label? playingtext;
    public Image? playerPic;
    public Image? framePic;
    /// <summary>Disc in the seat's colour behind the picture.</summary>
    public Image? avatarBG;
    public Image? Crown;
    public Image? Badge;
    public Texture? Whitish;
    public Texture? Bluish;
    public Texture? SilverSpr;
    public List<Texture?> RankNumbers = new();
    public GameObject? BGGradient;
    public GameObject? Shine;
    public float ScaleUp = 1.040114f;
    public float ScaleDown = 0.9319039f;
    public int rank;
    public bool IsHealthLost;

    public string FirstPlayerName = "";
    /// <summary>This row's finishing rank.</summary>
    public int PlayerIndex;
    /// <summary>The human's rank (its row position plus 1).</summary>
    public int WinIndex;
    public bool IsCheckCoin;

    private static WinnerRankSystem? Ranks => WinnerSystem.Instance.WinRanks;
    private static int Units => Ranks?.Winners.Count ?? 0;

    public void SetData(WageringBoxInfo wageringBoxInfo, double multiplier, string playerName, int rank, int winindex)
    {
        var ranks = Ranks;
        FirstPlayerName = ranks != null && ranks.Winners.Count > 0 ? ranks.Winners[0].PlayerName : "";
        WinIndex = winindex + 1;
        int coins = WageringType.Coins(multiplier, wageringBoxInfo.entryCoins);
        if (totalWinCoins != null) totalWinCoins.Text = coins.ToString();
        PlayerIndex = rank;
        // A name longer than its place ends in "…" (the label's ellipsis), never cut mid-word unmarked.
        if (this.playerName != null) this.playerName.Text = playerName;
        SetDataPlayer();
    }

    public void SetDataPlayer()
    {
        int n = Units;
        SetSprite(Bluish);
        BGGradient?.SetActive(false);
        SetPlayersSpriteAndScale();

        if (PlayerIndex > WinIndex)
        {
            TotalCoinContainer?.SetActive(false);
            ShowPlaying("Playing...", Color.White, false);
            if (Badge != null && SilverSpr != null)
            {
                Badge.Texture = SilverSpr;
                Badge.PreserveAspect = true;
            }
        }

        if (playerName != null) playerName.Color = PlayerIndex == WinIndex ? NameBlue : Color.White;
        if (PlayerIndex == WinIndex) BGGradient?.SetActive(true);

        var ranks = Ranks;
        if (PlayerIndex == n && WinIndex == n && ranks is { IsHealthLost: true })
        {
            TotalCoinContainer?.SetActive(false);
            ShowPlaying("Out of Lives", NameBlue, true);
            ranks.IsHealthLost = false;
        }

        if (PlayerIndex == n && WinIndex == n - 1)
        {
            TotalCoinContainer?.SetActive(true);
            if (playingtext != null)
            {
                playingtext.Text = "Playing...";
                playingtext.Color = Color.White;
                playingtext.Bold = false;
                playingtext.GameObject.SetActive(false);
            }
        }

        Crown?.GameObject.SetActive(true);
        if (PlayerIndex == 2 && n == 2 && Badge != null && RankNumbers.Count > 1) Badge.Texture = RankNumbers[1];
    }

    public void SetPlayersSpriteAndScale()
    {
        if (PlayerIndex is < 1 or > 4) return;
        if (playerName?.Text == "You")
        {
            Transform.LocalScale = new Vector3(ScaleUp);
            SetSprite(Whitish);
        }
        else
        {
            Transform.LocalScale = new Vector3(ScaleDown);
        }
    }

    public void SetSprite(Texture? picture)
    {
        var background = GetComponent<Image>();
        if (background == null) return;
        // A one-colour picture on the rounded row is its fill colour: a texture would draw a square behind the corners.
        if (picture is { Width: <= 2, Height: <= 2 } && background.Shape == ImageShape.RoundedRect)
        {
            background.Texture = null;
            background.Color = picture.GetPixel(0, 0);
            return;
        }
        background.Texture = picture;
    }

    private void ShowPlaying(string text, Color color, bool bold)
    {
        if (playingtext == null) return;
        playingtext.Text = text;
        playingtext.Color = color;
        playingtext.Bold = bold;
        playingtext.GameObject.SetActive(true);
    }

    // The last row of a two-seat result is worth nothing, whatever the table says.
    protected override void Update()
    {
        if (IsCheckCoin || totalWinCoins == null) return;
        int n = Units;
        if (PlayerIndex == n && n == 2 && totalWinCoins.Text != "0")
        {
            totalWinCoins.Text = "0";
            IsCheckCoin = true;
        }
    }
}
