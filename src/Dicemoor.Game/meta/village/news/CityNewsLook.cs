/*
 * Creates the lobby's city news widgets and wires them together, while the panel and its rows read
 * the data themselves. BuildLobby makes the hidden panel first, then the button whose tap clears
 * the badge and shows that panel. BuildPanel adds the rows from top to bottom, and Row hands each
 * CityNewsRow the images, labels and revenge button it later fills or toggles.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>Builds the lobby's city news button and its panel by code.</summary>
public static class CityNewsLook
{
    /// <summary>
    /// Also caps the news shown, since the panel asks for as many entries as it has rows and leaves
    /// out older ones.
    /// </summary>
    public const int Rows = 10;
    public static readonly Color AttackColor = Color.Hex("#e2553f"), ShieldColor = Color.Hex("#3f8fe0"), RaidColor = Color.Hex("#c21ddd");
    private static readonly string[] avatarColors = ["#f6c343", "#4fd3e8", "#3fb95a", "#e2553f", "#c21ddd", "#ff9f43", "#8e7cc3", "#5d9c4c"];

    /// <summary>
    /// Wraps the id round the eight colours, dropping the sign first so that -3 picks the same
    /// entry as 3; id 10 gives 10 % 8 = 2, the third colour.
    /// </summary>
    public static Color AvatarColor(int avatarId) => Color.Hex(avatarColors[Math.Abs(avatarId) % avatarColors.Length]);

    public static CityNewsIcon BuildLobby(Canvas canvas, Dicemoor.Engine.Component? page = null)
    {
        var panel = BuildPanel(canvas);
        var button = ShellLook.Button(page ?? canvas, "CityNews", "News", new Vector2(170, 100), ShellLook.Sky);
        button.GetComponent<RectTransform>()!.Anchor(new Vector2(1f, 1f), new Vector2(-14, page == null ? -770 : -580), new Vector2(170, 100));
        var badge = Ui.Image(button, "Badge", ShellLook.Danger, new Vector2(44, 44));
        badge.Shape = ImageShape.Circle;
        badge.RectTransform.Anchor(new Vector2(1f, 1f), new Vector2(0, 0), new Vector2(44, 44));
        badge.GameObject.SetActive(false);
        var icon = button.GameObject.AddComponent<CityNewsIcon>();
        icon.badgeIcon = badge.GameObject;
        button.OnClick.AddListener(() => { icon.OnCityNewsIconlick(true); panel.Show(); });
        return icon;
    }

    private static CityNewsPanel BuildPanel(Canvas canvas)
    {
        var root = Ui.Create(canvas, "CityNewsPanel").Stretch();
        // Switched off before CityNewsPanel is added, because the panel's OnEnable fills whatever
        // rows it holds and the rows come only at the end of this method.
        root.GameObject.SetActive(false);
        Ui.Image(root, "Shade", Color.Black.WithAlpha(0.6f), Vector2.Zero).RectTransform.Stretch();
        var frame = ShellLook.PopupFrame(root.GameObject, new Vector2(900, 1500), "City News");
        var close = ShellLook.Button(frame, "Close", "X", new Vector2(100, 100), ShellLook.Danger);
        close.GetComponent<RectTransform>()!.Anchor(new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(100, 100));
        var panel = root.GameObject.AddComponent<CityNewsPanel>();
        close.OnClick.AddListener(panel.Hide);
        BackCall.ForScreen(root.GameObject);
        panel.emptyLIstMsg = ShellLook.Text(frame, "Empty", "No news yet: your village is quiet.", 40f, ShellLook.Ink);
        panel.emptyLIstMsg.RectTransform.Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 200));
        panel.emptyLIstMsg.GameObject.SetActive(false);
        for (int i = 0; i < Rows; i++) panel.cityNewsRow.Add(Row(frame, i));
        return panel;
    }

    private static CityNewsRow Row(Image frame, int i)
    {
        var bg = ShellLook.Rounded(frame, "Row" + i, Color.Lerp(ShellLook.Panel, Color.White, 0.4f), new Vector2(820, 115), 22f);
        // Steps of 125 with rows 115 high leave a gap of 10: row 0 sits at 560, row 9 at 560 -
        // 1125 = -565.
        bg.RectTransform.AnchoredPosition = new Vector2(0, 560 - i * 125);
        bg.GameObject.SetActive(false);
        var row = bg.GameObject.AddComponent<CityNewsRow>();
        row.frame = Ui.Image(bg, "Frame", ShellLook.PanelEdge, new Vector2(96, 96));
        row.frame.Shape = ImageShape.Circle;
        row.frame.RectTransform.AnchoredPosition = new Vector2(-350, 0);
        row.avatar = Ui.Image(row.frame, "Avatar", Color.White, new Vector2(80, 80));
        row.avatar.Shape = ImageShape.Circle;
        row.details = ShellLook.Text(bg, "Details", "", 30f, ShellLook.Ink);
        row.details.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(-10, 18), new Vector2(520, 50));
        row.time = ShellLook.Text(bg, "Time", "", 24f, ShellLook.Grey());
        row.time.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(-10, -28), new Vector2(520, 40));
        // CityNewsRow reaches this group as the icon's parent and hides it for revenge, so the
        // icon must stay its direct child. Show finds the drawing inside the icon by the name
        // "Art".
        var group = Ui.Create(bg, "IconGroup").Anchor(new Vector2(1f, 0.5f), new Vector2(-70, 0), new Vector2(80, 80));
        row.villageActionIcon = Ui.Image(group, "Icon", AttackColor, new Vector2(76, 76));
        row.villageActionIcon.Shape = ImageShape.Circle;
        // What the bot did, drawn: sword (attack), sack (raid), shield (blocked).
        Ui.Create(row.villageActionIcon, "Art").Stretch(10, 10, 10, 10).GameObject.AddComponent<GameIcon>().Kind = GameIconKind.Attack;
        var revenge = ShellLook.Button(bg, "Revenge", "Revenge", new Vector2(180, 80), ShellLook.Danger);
        revenge.GetComponent<RectTransform>()!.Anchor(new Vector2(1f, 0.5f), new Vector2(-100, 0), new Vector2(180, 80));
        // The row reads its opponentId at the tap, so a refilled row targets the bot it shows at
        // that time.
        revenge.OnClick.AddListener(row.TakeRevenge);
        row.revengeBUtton = revenge.GameObject;
        return row;
    }
}
