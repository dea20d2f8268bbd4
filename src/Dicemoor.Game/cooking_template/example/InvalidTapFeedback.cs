using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using V.Core;

namespace V.Tessarin.Example;

/// <summary>Shows the player that a tapped ingredient is of no use now: the cell flashes red and its icon shakes.</summary>
public class InvalidTapFeedback : Component
{
    public LocalHuman? human;
    public float flashSeconds = 0.3f;
    private static readonly Color Refused = Color.Hex("#ff8a80");
    private GridCell? tapped, flashing;
    private bool refused;
    private LocalHuman? heard;
    private float flashLeft;

    protected override void OnEnable() => EventManager.AddListener<ClickedCell_Event>(OnCell);

    protected override void OnDisable()
    {
        EventManager.RemoveListener<ClickedCell_Event>(OnCell);
        if (heard != null) heard.OnInvalidTap -= OnRefused;
        heard = null;
    }

    /// <summary>Follows the human set after creation (scene builders set it after adding the component).</summary>
    private void Listen()
    {
        if (heard == human) return;
        if (heard != null) heard.OnInvalidTap -= OnRefused;
        heard = human;
        if (heard != null) heard.OnInvalidTap += OnRefused;
    }

    // The human's handler may hear the tap before or after this one: the refusal is shown after both.
    private void OnCell(ClickedCell_Event e)
    {
        Listen();
        tapped = e.Cell;
    }
    private void OnRefused() => refused = true;

    protected override void LateUpdate()
    {
        if (refused && tapped != null && !tapped.IsDestroyed)
        {
            EndFlash();
            flashing = tapped;
            flashLeft = flashSeconds;
            if (flashing.background != null) flashing.background.color = Refused;
            flashing.IngredientIdleAnimation(true);
        }
        refused = false;
        tapped = null;
        if (flashing == null) return;
        flashLeft -= Time.DeltaTime;
        if (flashLeft <= 0) EndFlash();
    }

    private void EndFlash()
    {
        if (flashing != null && !flashing.IsDestroyed) flashing.Unhighlight();
        flashing = null;
    }
}
