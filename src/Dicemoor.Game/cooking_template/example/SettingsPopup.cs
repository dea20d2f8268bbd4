using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;
using V.Core;

namespace V.Tessarin.Example;

/// <summary>The example's "Settings" popup: who plays, and the way back; opened by the menu's settings button.</summary>
public static class SettingsPopup
{
    public const string Name = "Settings";

    /// <summary>A popup stack answering the bus with this one popup.</summary>
    public static PopupSystem CreateSystem(Func<string> playerName)
    {
        var system = new PopupSystem();
        system.gamePopups.Add(new PopupData(Name, new Prefab(Name, go => Build(go, system, playerName()))));
        system.OnEnable();
        return system;
    }

    private static void Build(GameObject go, PopupSystem system, string player)
    {
        go.AddComponent<RectTransform>().Stretch();
        go.AddComponent<Canvas>().SortOrder = 60;
        var dim = Ui.Image(go.GetComponent<RectTransform>()!, "Dim", Color.Black.WithAlpha(0.6f), Vector2.Zero);
        dim.RectTransform.Stretch();
        var card = Ui.Image(dim, "Card", Color.Hex("#1b1120"), new Vector2(760, 520));
        card.Shape = ImageShape.RoundedRect;
        card.OutlineColor = Color.Hex("#ffd166");
        card.OutlineWidth = 6;
        Line(card, "Title", "Settings", 64f, Color.Hex("#ffd166"), -80);
        Line(card, "Player", "Player: " + player, 38f, Color.Hex("#f6e7cf"), -190);
        Line(card, "Opponent", "Opponent: the kitchen bot", 34f, Color.Hex("#a08ba8"), -250);
        var close = Ui.Button(card, "CloseButton", "Close", new Vector2(300, 96), system.CloseCurrentPopup, Color.Hex("#2a9d8f"));
        close.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(300, 96));
    }

    private static void Line(Component parent, string name, string text, float size, Color color, float y) =>
        Ui.Label(parent, name, text, size, color).RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(700, 70));
}
