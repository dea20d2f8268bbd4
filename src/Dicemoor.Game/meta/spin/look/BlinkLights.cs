/*
 * Gathers the Image of each direct child at start, then Update shifts the colours along that list,
 * so the pattern moves while the bulbs stay put.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>Big-win bulbs: neighbouring bulbs swap colours a few times a second.</summary>
public class BlinkLights : Component
{
    public float period = 0.18f;

    private float clock;
    private readonly List<Image> bulbs = new();

    protected override void Start()
    {
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponent<Image>() is { } img) bulbs.Add(img);
    }

    protected override void Update()
    {
        clock += Time.DeltaTime;
        if (clock < period || bulbs.Count < 2) return;
        clock = 0f;
        // Saved because the loop overwrites it: A, B, C becomes B, C, A.
        Color first = bulbs[0].Color;
        for (int i = 0; i < bulbs.Count - 1; i++) bulbs[i].Color = bulbs[i + 1].Color;
        bulbs[^1].Color = first;
    }
}
