using System.Numerics;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>What a <see cref="GameIcon"/> shows.</summary>
public enum GameIconKind { Coin, Gem, Hammer, Store, Items, Play, Map, Attack, Raid, Shield, Logo }

/// <summary>
/// The game's one set of drawn icons: the three currencies (the same pictures as on the wheel), the
/// lobby's tabs, the village actions and the logo.
/// </summary>
public partial class GameIcon : DrawnIcon
{
    public GameIconKind Kind = GameIconKind.Coin;

    public GameIcon() => RaycastTarget = false;

    /// <summary>The icon of a currency or action by its short name ("coin", "gem", "hammer", "attack", "raid", "shield").</summary>
    public static GameIconKind KindOf(string name) => name.ToLowerInvariant() switch
    {
        "gem" or "gems" => GameIconKind.Gem,
        "hammer" or "hammers" => GameIconKind.Hammer,
        "attack" => GameIconKind.Attack,
        "raid" => GameIconKind.Raid,
        "shield" => GameIconKind.Shield,
        _ => GameIconKind.Coin,
    };

    protected override void Draw(IGraphics g, in UiDrawState s)
    {
        var p = new Pen(g, s, this);
        switch (Kind)
        {
            case GameIconKind.Coin: SpinIcon.CoinShape(p); break;
            case GameIconKind.Gem: Gem(p); break;
            case GameIconKind.Hammer: SpinIcon.Hammer(p, Vector2.Zero, 0.35f, 0.95f); break;
            case GameIconKind.Store: Store(p); break;
            case GameIconKind.Items: Shirt(p); break;
            case GameIconKind.Play: Board(p); break;
            case GameIconKind.Map: MapSheet(p); break;
            case GameIconKind.Attack: SpinIcon.Sword(p); break;
            case GameIconKind.Raid: SpinIcon.Sack(p); break;
            case GameIconKind.Shield: SpinIcon.ShieldShape(p); break;
            case GameIconKind.Logo: Logo(p); break;
        }
    }
}
