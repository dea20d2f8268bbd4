/*
 * Starts a four-seat match, opens the developer menu and its three tool panels by taps, and
 * compares their canvas boxes, worked out by CanvasBoxes, with one another and with the seats. The
 * dice is a collider in the world and not a canvas piece, so it gets its own check: a grid of
 * screen points over it is raycast against the UI.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Physics;
using Dicemoor.Engine.UI;

namespace Dicemoor.Game.Tests.MatchScene;

using static CanvasBoxes;

/// <summary>The developer panels of a running four-seat match, opened by their taps, cover neither each other nor a seat.</summary>
public sealed class DeveloperPanelLayoutTests
{
    [Fact]
    public void Menu_match_tuning_sounds_and_dice_panels_stack_clear_of_each_other_and_of_every_seat()
    {
        using var m = new MatchRun();
        DeveloperPanels.Enabled = true;
        m.StartMatch(4);
        Button Dev(string name) => EngineObject.FindObjectsOfType<Button>(true).First(b => b.GameObject.Name == name);
        m.Tap(Dev("Dev").GameObject);
        foreach (var panel in new[] { "Match", "Sounds", "Dice" }) m.Tap(Dev(panel).GameObject);

        var root = EngineObject.FindObjectsOfType<DevPanelDock>().Single().Transform;
        // A card's parent is its panel and the panel's parent is the dock, so a "Card" elsewhere
        // in the UI is not counted.
        var cards = EngineObject.FindObjectsOfType<RectTransform>()
            .Where(r => r.GameObject.Name == "Card" && r.GameObject.ActiveInHierarchy && r.Transform.Parent?.Parent == root)
            .ToList();
        Assert.Equal(4, cards.Count); // the menu and the three panels
        Assert.True(Dev("SendEvents").GameObject.ActiveInHierarchy);
        var menu = Box(cards.Single(c => c.Transform.Parent!.GameObject.Name == "DeveloperMenu"));
        var send = Box(Dev("SendEvents").GetComponent<RectTransform>()!);
        Assert.True(send.min.Y >= menu.min.Y && send.max.Y <= menu.max.Y, "the menu holds its buttons");

        var seats = m.Screen.activePlayersUI.Select(p => Box(p.GetComponent<RectTransform>()!)).ToList();
        Assert.Equal(4, seats.Count);
        for (int i = 0; i < cards.Count; i++)
        {
            var a = Box(cards[i]);
            Assert.All(seats, s => Assert.False(Overlap(a, s), cards[i].Transform.Parent!.GameObject.Name + " covers a seat"));
            // Starting at i + 1 compares each pair once and never a card with itself.
            for (int j = i + 1; j < cards.Count; j++) Assert.False(Overlap(a, Box(cards[j])), "two panels overlap");
        }

        // No part of the human's dice lies under a developer control: a tap anywhere on it rolls.
        var dice = m.Human.DiceAnimationController!.GetComponentsInChildren<Collider2D>().First();
        var centre = Camera.Main.WorldToScreen(new Vector2(dice.Transform.Position.X, dice.Transform.Position.Y));
        var ui = m.Run.Host.GetSystem<UiSystem>()!;
        int covered = 0, points = 0;
        // 41 by 41 points, 4 px apart; those off the collider are skipped.
        for (float dx = -80; dx <= 80; dx += 4)
            for (float dy = -80; dy <= 80; dy += 4)
            {
                var at = centre + new Vector2(dx, dy);
                if (!dice.OverlapPoint(Camera.Main.ScreenToWorld(at))) continue;
                points++;
                // Climbs from the hit element to the dock, so a hit on any descendant counts, once
                // per point.
                for (var t = ui.RaycastUi(at)?.Transform; t != null; t = t.Parent)
                    if (t == root) { covered++; break; }
            }
        // A grid that missed the collider would leave covered at 0 and prove nothing.
        Assert.True(points > 0);
        Assert.Equal(0, covered);
    }
}
