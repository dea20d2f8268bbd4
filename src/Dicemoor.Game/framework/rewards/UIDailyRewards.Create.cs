using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

namespace V.Core;

// The panel's look, made by code: a card with the day rows stacked under a title.
public partial class UIDailyRewards
{
    public const string CloseName = "CloseDailyRewards";

    /// <summary>Builds the panel under a parent for a calendar; the rows fill when it starts, and its close button hides it.</summary>
    public static UIDailyRewards Create(Component parent, DailyRewardData data)
    {
        var card = Ui.Image(parent, "DailyRewards", Color.Hex("#22304a"), new Vector2(900, 1520));
        card.Shape = ImageShape.RoundedRect;
        var title = Ui.Label(card, "Title", Localisation.T("daily_rewards"), 56f);
        title.RectTransform.Anchor(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(800, 80));

        var content = Ui.Create(card, "Content");
        content.Anchor(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(820, 1200));
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 14f;
        layout.ChildAlignment = TextAnchor.UpperCenter;

        var panel = card.GameObject.AddComponent<UIDailyRewards>();
        var close = Ui.Button(card, CloseName, Localisation.T("close"), new Vector2(320, 96), () => card.GameObject.SetActive(false), Color.Hex("#2a9d8f"));
        close.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(320, 96));
        panel.panel = card.GameObject;
        panel.contentParent = content.Transform;
        panel.rewardItemTemplate = UIDailyRewardItem.Template;
        panel.dailyRewardData = data;
        return panel;
    }
}
