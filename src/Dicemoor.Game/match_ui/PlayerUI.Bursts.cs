/*
 * Makes the particle bursts that SpawnDice hangs on a seat's dice, deriving their spread, fall and
 * shrinking from one speed and one size.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Animation;
using Dicemoor.Engine.Graphics;

public partial class PlayerUI
{
    /// <summary>A burst on its own child of the dice, drawn over the dice face.</summary>
    private static ParticleBurst DiceBurst(GameObject dice, string name, int count, float speed, float size, Color[] colours)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(dice.Transform, false);
        var burst = go.AddComponent<ParticleBurst>();
        burst.Count = count;
        burst.MinSpeed = speed * 0.5f;
        burst.MaxSpeed = speed;
        burst.Gravity = -2f * speed;
        burst.Lifetime = 0.7f;
        burst.StartSize = size;
        burst.EndSize = size * 0.2f;
        burst.Colors = colours;
        // "RollBurst" gives seed 9 and "SixBurst" 8, so renaming a burst can change its pattern.
        burst.Seed = name.Length;
        // Above the dice, which SpawnDice draws at 90.
        burst.SortingOrder = 95;
        return burst;
    }
}
