using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

/// <summary>The animated look of a seat slot: avatar drawn by code, frame, turn glow, ring colour, lives.</summary>
public static class SlotLook
{
    private static readonly Color[] frames =
    [
        new(250, 250, 250), new(230, 190, 60), new(170, 120, 230), new(80, 200, 220), new(240, 120, 90), new(120, 210, 120),
    ];

    /// <summary>Avatar disc: a simple face for the human, initials on a colour from the name for a bot.</summary>
    public static void Seat(PlayerUI slot, string name, int avatar, bool isBot, Color seatColor)
    {
        if (slot.nameLabel != null) slot.nameLabel.Text = isBot ? name : "You";
        if (slot.profileBG != null) slot.profileBG.Color = seatColor;
        if (slot.profileImage != null) slot.profileImage.Color = isBot ? AvatarColour(name, avatar) : new Color(255, 214, 150);
        if (slot.initials != null) slot.initials.Text = isBot ? Initials(name) : "";
        var face = slot.profileImage?.Transform.Find("Face");
        face?.GameObject.SetActive(!isBot);
        if (slot.Frame != null) slot.Frame.Color = frames[0];
        if (!isBot) OwnCosmetics(slot);
    }

    /// <summary>The human's avatar and frame are the ones equipped in the inventory.</summary>
    private static void OwnCosmetics(PlayerUI slot)
    {
        var profile = ProfileInventoryData.Instance;
        if (profile.profilePic == null) _ = UIPanelManager.Instance.InventoryAsset;
        if (profile.profilePic is { } pic && slot.profileImage != null)
        {
            slot.profileImage.Texture = slot.PlayerPic = pic.Texture;
            slot.profileImage.Color = Color.White;
            slot.profileImage.Transform.Find("Face")?.GameObject.SetActive(false);
        }
        if (profile.currentFrame is { } frame && slot.Frame != null)
        {
            slot.Frame.Texture = slot.FrameSpr = frame.Texture;
            slot.Frame.Color = Color.White;
        }
    }

    /// <summary>The starting dice skin, used when a seat names none.</summary>
    public const string DefaultDiceSkin = "white-dice";

    /// <summary>The seat's dice skin name: the one given (a bot's own, the match's choice for the human), else the human's equipped dice.</summary>
    public static string DiceSkinName(bool isBot, string diceName)
    {
        string name = diceName.Length > 0 ? diceName : ProfileInventoryData.Instance.CurrentDice?.Name ?? "";
        return name.Length > 0 ? name : DefaultDiceSkin;
    }

    /// <summary>The look of a dice skin: the bot's own skin name, else the human's equipped dice.</summary>
    public static CosmeticLook? DiceSkin(bool isBot, string diceName)
    {
        string name = DiceSkinName(isBot, diceName);
        return UIPanelManager.Instance.InventoryAsset.DicePreview(InventoryAsset.getDiceName(name.ToLowerInvariant()))?.ItemObject;
    }

    public static string Initials(string name)
    {
        var parts = name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return "?";
        string s = parts[0][..1];
        if (parts.Length > 1) s += parts[^1][..1];
        return s.ToUpperInvariant();
    }

    private static Color AvatarColour(string name, int avatar)
    {
        uint h = (uint)(avatar * 7919);
        foreach (char c in name) h = h * 31 + c;
        byte r = (byte)(90 + h % 140), g = (byte)(90 + (h / 140) % 140), b = (byte)(90 + (h / 19600) % 140);
        return new Color(r, g, b);
    }

    /// <summary>Frame picture k = index − 1; out of range gives the first.</summary>
    public static void Frame(PlayerUI slot, int index)
    {
        int k = index - 1;
        if (k < 0 || k >= frames.Length) k = 0;
        if (slot.Frame != null) slot.Frame.Color = frames[k];
    }

    public static void PopIn(Transform t)
    {
        t.DOKill();
        t.LocalScale = new Vector3(0.2f);
        t.DOScale(1f, 0.35f).SetEase(Ease.OutBack);
    }

    public static void TurnStarted(PlayerUI slot)
    {
        if (slot.profileUI == null) return;
        slot.profileUI.Transform.DOKill();
        slot.profileUI.Transform.LocalScale = Vector3.One;
        slot.profileUI.Transform.DOPunchScale(new Vector3(0.12f), 0.4f, 4);
    }

    /// <summary>The ring turns red in the move window's last seconds, back to the seat colour on reset.</summary>
    public static void RingAlert(PlayerUI slot, bool alert)
    {
        if (slot.turnTimer == null) return;
        var target = alert ? PlayerUI.AlertColor : (slot.profileBG?.Color ?? Color.White).WithAlpha(230);
        if (slot.turnTimer.Color == target) return;
        if (!alert)
        {
            Tween.KillTarget(slot.turnTimer);
            slot.turnTimer.Color = target;
            return;
        }
        var ring = slot.turnTimer;
        // Asked every frame of the window's last seconds: one fade, not a new one each frame.
        if (Tween.IsTweening(ring)) return;
        Tween.To(() => ring.Color, c => ring.Color = c, target, 0.25f).SetTarget(ring);
    }

    public static void LoseLife(Transform icon)
    {
        icon.DOKill();
        icon.DOScale(0f, 0.4f).SetEase(Ease.InBack).OnComplete(() =>
        {
            icon.GameObject.SetActive(false);
            icon.LocalScale = Vector3.One;
        });
    }
}
