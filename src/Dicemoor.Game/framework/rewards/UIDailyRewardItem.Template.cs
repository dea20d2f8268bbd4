/*
 * Builds the row's objects in code and hands the parts to the UIDailyRewardItem fields that Init
 * and OnClick later use. Template wraps Build as a prefab, which UIDailyRewards instantiates once
 * per bundle. The texts start empty because Init fills them for each row.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

namespace V.Core;

// The row's look, made by code: day on the left, icons and names in the middle, the button on the right.
public partial class UIDailyRewardItem
{
    public const float RowHeight = 150f;

    public static readonly Prefab Template = new("DailyRewardItem", Build);

    private static void Build(GameObject go)
    {
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(820, RowHeight);
        var back = go.AddComponent<Image>();
        back.Color = Color.Hex("#344766");
        back.Shape = ImageShape.RoundedRect;
        // Added before its parts exist: if Awake runs at this point, Bind finds no claimButton and
        // returns without setting bound, and the Bind call in Init attaches the click instead.
        var item = go.AddComponent<UIDailyRewardItem>();

        item.dayText = Ui.Label(back, "Day", "", 40f);
        item.dayText.RectTransform.Anchor(new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(170, 100));

        var grid = Ui.Create(back, "Icons");
        grid.Anchor(new Vector2(0, 0.5f), new Vector2(290, 15), new Vector2(180, 100));
        item.rewardIcons = grid.GameObject.AddComponent<GridLayoutGroup>();

        item.itemName = Ui.Label(back, "Names", "", 30f);
        item.itemName.RectTransform.Anchor(new Vector2(0, 0.5f), new Vector2(290, -50), new Vector2(260, 40));

        item.claimButton = Ui.Button(back, "Claim", "", new Vector2(220, 100), null, Color.Green);
        item.claimButton.GetComponent<RectTransform>()!.Anchor(new Vector2(1, 0.5f), new Vector2(-130, 0), new Vector2(220, 100));
        item.claimButtonText = Ui.Label(item.claimButton, "Text", "", 36f);
        item.claimButtonText.RectTransform.Stretch();
    }
}
