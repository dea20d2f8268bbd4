using Dicemoor.Engine;
using Dicemoor.Engine.UI;

/// <summary>An older stake box widget (title and entry coins only); the stake row uses <see cref="WageringBoxUI"/>.</summary>
public class WageringBoxInfo1 : Component
{
    public const string PlaceholderTitle = "Stake";

    public string title = "";
    public int entryCoins;
    public Label? titleText;

    protected override void Start()
    {
        if (titleText != null) titleText.Text = PlaceholderTitle;
    }

    public void SetData()
    {
        if (titleText != null) titleText.Text = title;
    }
}
