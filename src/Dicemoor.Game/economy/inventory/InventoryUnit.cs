using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>
/// One inventory cell. Its look is one of three: not owned (dimmed picture, lock, no button), owned
/// (the Equip button) and in use (tick, "Equipped" label and button).
/// </summary>
public class InventoryUnit : Component
{
    public static readonly Color LockedTint = Color.FromFloats(0.5943396f, 0.5943396f, 0.5943396f, 0.5f);

    public Color Active = Color.Hex("#f7efe0"), DeActive = Color.Hex("#7d8497");
    public Image? Bg, Lock, Avatar, RightTick;
    public string InventoryType = "";
    public Label? UseEquipText;
    public int InventoryID;
    public Button? EquipButton, EquippedBtn;
    /// <summary>The card's own button: on a locked item it says how to get it.</summary>
    public Button? CellButton;
    public AbstractInventoty? baseType;

    private CosmeticSprite? sprite;

    public CosmeticSprite? GetSprite => sprite;

    protected override void Start()
    {
        EquipButton?.OnClick.AddListener(InventoryEquipOperation);
        EquippedBtn?.OnClick.AddListener(UnequipEmoji);
        CellButton?.OnClick.AddListener(TellHowToGet);
    }

    /// <summary>The item's working name (the picture's name; a dice skin's catalogue name).</summary>
    public string ItemName
    {
        get
        {
            int i = baseType?.spawns.IndexOf(this) ?? -1;
            return baseType != null && i >= 0 && i < baseType.InventoryItems.Count ? baseType.InventoryItems[i].ItemName : sprite?.Name ?? "";
        }
    }

    /// <summary>A tap on a locked card: a toast with where the item comes from.</summary>
    public void TellHowToGet()
    {
        if (Lock == null || !Lock.GameObject.ActiveSelf) return;
        UIPanelManager.Instance?.SpawnToastMessage(CosmeticSources.HowToGet(InventoryType, ItemName), null, -1);
        EventManager.Raise(new PlaySoundEvent("ButtonTap"));
    }

    public void SetSprite(CosmeticSprite picture)
    {
        sprite = picture;
        if (Avatar != null) Avatar.Texture = picture.Texture;
        Show(EquipButton, false);
    }

    public void SetType(string kind, AbstractInventoty tab)
    {
        InventoryType = kind;
        baseType = tab;
    }

    public void LockInventory()
    {
        Show(UseEquipText, false);
        if (Bg != null) Bg.Color = DeActive;
        Show(Lock, true);
        Show(RightTick, false);
        Show(EquippedBtn, false);
        if (Avatar != null) Avatar.Color = LockedTint;
        MyConsole.Log = " Avatar Sprite name " + sprite?.Name;
    }

    public void UnLockInventory()
    {
        MyConsole.Log = " Un Lock Inventory >>>> " + sprite?.Name;
        if (UseEquipText != null) UseEquipText.Text = "Equip";
        Show(UseEquipText, true);
        if (Bg != null) Bg.Color = Active;
        Show(Lock, false);
        Show(RightTick, false);
        Show(EquippedBtn, false);
        if (Avatar != null) Avatar.Color = Color.White;
    }

    public void CurrentUse(bool inUse)
    {
        Show(RightTick, inUse);
        Show(EquipButton, !inUse);
        Show(EquippedBtn, inUse);
        if (inUse && UseEquipText != null) UseEquipText.Text = "Equipped";
        Show(UseEquipText, inUse);
    }

    /// <summary>The tick pops in and the cell bounces: played on cells that just came into use.</summary>
    public void Pop()
    {
        if (RightTick != null)
        {
            RightTick.Transform.DOKill();
            RightTick.Transform.LocalScale = new Vector3(0.2f);
            RightTick.Transform.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
        }
        Transform.DOKill();
        Transform.LocalScale = Vector3.One;
        Transform.DOPunchScale(new Vector3(0.08f), 0.3f, 4);
    }

    public void InventoryEquipOperation()
    {
        EventManager.Raise(new InventoryEventSelect(GameObject, InventoryType));
        EventManager.Raise(new PlaySoundEvent("ButtonTap"));
    }

    /// <summary>Only emojis leave use by their Equipped button; the one-of kinds keep their choice.</summary>
    public void UnequipEmoji()
    {
        if (InventoryType == InventoryAsset.Emoji) InventoryEquipOperation();
    }

    public void GotoMapScene() => EventManager.Raise(new LoadSceneEvent(ScenesManager.SceneName.Map));

    public void EquipOn() { }

    protected override void OnDestroy()
    {
        Transform.DOKill();
        if (RightTick != null) RightTick.Transform.DOKill();
    }

    private static void Show(Component? c, bool on) => c?.GameObject.SetActive(on);
}
