/*
 * Creates the spin screen's object tree and returns its controller with the references filled in.
 * Build makes a root that carries the controller and a Content child that holds what is seen, then
 * runs the header, wheel, controls and overlay builders in that order, which also decides what
 * draws on top. Each builder writes what it makes into the controller's fields. Content ends up
 * inactive while the root stays on, so the screen is opened by activating spinWheelScreenObj.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>
/// Builds the spin screen by code: a bright wheel of three concentric reels under one pointer, its
/// lights, the win strip and effects, the bet and spin buttons, the spin bar with its refill countdown.
/// </summary>
public static partial class SpinWheelBuilder
{
    /// <summary>
    /// Shared by the glow, the wheel and the start of the flying amount, so these move together
    /// when it changes.
    /// </summary>
    public static readonly Vector2 WheelCentre = new(0, 30);
    /// <summary>Outer radius and ring width of each reel, outermost first.</summary>
    private static readonly (float radius, float width, float icon)[] reels = [(440f, 130f, 96f), (305f, 125f, 84f), (175f, 120f, 70f)];
    /// <summary>
    /// Matched to reels by index: Reel reads both with the same number, so a new reel needs an
    /// entry in each. The times rise inwards, giving the outer reel the shortest spin.
    /// </summary>
    private static readonly float[] reelSeconds = [2.4f, 2.9f, 3.4f];

    public static SpinWheelController Build(Component parent, SpinWheelData? data = null)
    {
        var rootRt = Ui.Create(parent, "SpinWheelScreen").Stretch();
        var controller = rootRt.GameObject.AddComponent<SpinWheelController>();
        controller.spinWheelDataSORef = data;
        var content = Ui.Create(rootRt, "Content").Stretch();
        controller.spinWheelScreenObj = content.GameObject;
        var bg = Ui.Image(content, "Backdrop", Color.Hex("#3b1f78"), Vector2.Zero);
        bg.RectTransform.Stretch();
        var glow = Ui.Image(bg, "Glow", Color.Hex("#7b3fe4").WithAlpha(0.55f), new Vector2(1500, 1500));
        glow.Shape = ImageShape.Circle;
        glow.RaycastTarget = false;
        glow.RectTransform.AnchoredPosition = WheelCentre;
        controller.spinsManagerRef = content.GameObject.AddComponent<SpinsManager>();
        BuildHeader(content, controller);
        BuildWheel(content, controller);
        BuildControls(content, controller);
        BuildOverlays(content, controller);
        content.GameObject.SetActive(false);
        return controller;
    }

    /// <summary>
    /// Children are added from back to front. The face (470) leaves a band of the rim (500)
    /// showing, and the bulbs sit in its middle at 485: with a radius of 11 they reach from 474 to
    /// 496.
    /// </summary>
    private static void BuildWheel(RectTransform content, SpinWheelController c)
    {
        var wheel = Ui.Create(content, "Wheel");
        wheel.Anchor(new Vector2(0.5f, 0.5f), WheelCentre, new Vector2(1000, 1000));
        Disc(wheel, "Rim", Color.Hex("#ffcf3f"), 500f, Color.Hex("#b8860b"), 10f);
        c.wheelBorderHighlight = Disc(wheel, "BorderHighlight", Color.Hex("#fff6a8"), 492f, Color.White, 14f).GameObject;
        Disc(wheel, "Face", Color.Hex("#2a1458"), 470f, Color.Clear, 0f);
        c.normalLights = Bulbs(wheel, "NormalLights", 24, 485f, Color.Hex("#fff3c4"), Color.Hex("#fff3c4"));
        // Takes the same 24 places as the normal lights and draws over them, so it stays off until
        // it is wanted.
        c.blinkingLights = Bulbs(wheel, "BlinkingLights", 24, 485f, Color.Hex("#ff4fa3"), Color.Hex("#4fe3ff"));
        c.blinkingLights.AddComponent<BlinkLights>();
        c.blinkingLights.SetActive(false);
        // Outermost first, so wheels[0] is the outer reel, which the pointer's ticker takes below;
        // this loop must run before that. The rings nest with a gap of 5: 440 - 130 = 310 around
        // 305, and 305 - 125 = 180 around 175. The last one ends at 55, the hub's radius.
        for (int i = 0; i < reels.Length; i++) c.wheels.Add(Reel(wheel, i));
        var hub = Disc(wheel, "Hub", Color.Hex("#ffcf3f"), 55f, Color.Hex("#b8860b"), 8f);
        c.CenterOfWheel = hub.RectTransform;
        var star = Ui.Create(hub, "HubIcon").Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70, 70));
        star.GameObject.AddComponent<SpinIcon>().Kind = SpinWheelRewardType.Spins;
        var arc = Ui.Image(wheel, "GreenArc", Color.Hex("#37e27a").WithAlpha(0.35f), new Vector2(150, 440));
        arc.Shape = ImageShape.RoundedRect;
        arc.CornerRadius = 60f;
        arc.OutlineColor = Color.Hex("#7dffb0");
        arc.OutlineWidth = 6f;
        arc.RaycastTarget = false;
        // Centred at 250 and 440 high, the strip runs from 30 to 470, so it crosses all three
        // reels above the hub's middle and stops at the face's edge.
        arc.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 250), new Vector2(150, 440));
        c.GreenArc = arc.GameObject;
        var pointer = Ui.Create(wheel, "Pointer").Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 490), new Vector2(110, 130));
        pointer.GameObject.AddComponent<SpinPointer>().Color = Color.Hex("#ff3b3b");
        pointer.GameObject.AddComponent<PointerTicker>().reel = c.wheels[0];
    }

    /// <summary>
    /// The holder carries the SpinWheel and stays still; its child WheelObj, with the ring drawn on
    /// it, is handed over as the part that turns.
    /// </summary>
    private static SpinWheel Reel(RectTransform wheel, int index)
    {
        var (radius, width, iconSize) = reels[index];
        var holder = Ui.Create(wheel, "Reel" + index).Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(radius * 2, radius * 2));
        var reel = holder.GameObject.AddComponent<SpinWheel>();
        var spinning = Ui.Create(holder, "WheelObj").Stretch();
        var ring = spinning.GameObject.AddComponent<ReelRing>();
        // The hole is given as a share of the outer radius, not in units: (440 - 130) / 440 is
        // about 0.705 for the outer reel.
        ring.Inner = (radius - width) / radius;
        ring.Palette = index switch
        {
            0 => [Color.Hex("#ff5d73"), Color.Hex("#ffb23f")],
            1 => [Color.Hex("#37c6ff"), Color.Hex("#6b7bff")],
            _ => [Color.Hex("#55e08a"), Color.Hex("#c46bff")],
        };
        reel.wheelObj = spinning.Transform;
        reel.spinTime = reelSeconds[index];
        // Only the middle reel turns against its neighbours.
        reel.isAntiClockwise = index == 1;
        // Halfway across the ring, where the icons sit: 440 - 65 = 375 for the outer reel.
        float ringMid = radius - width / 2f;
        reel.spawnItemPf = new Prefab("Symbol", go =>
        {
            var rt = go.AddComponent<RectTransform>();
            // The symbol's root is a zero-sized point at the reel's centre and its icon stands
            // ringMid above it, so rotating the root carries the icon round the ring.
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
            rt.SizeDelta = Vector2.Zero;
            var item = go.AddComponent<WheelItem>();
            var icon = Ui.Create(rt, "Icon").Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, ringMid), new Vector2(iconSize, iconSize));
            item.itemIcon = icon.GameObject.AddComponent<SpinIcon>();
            item.itemIcon.RaycastTarget = false;
        });
        // The ring's segment count follows the reel order once the screen lays it out.
        reel.OnLaidOut = n => ring.Segments = n;
        return reel;
    }

    /// <summary>
    /// Takes a radius and doubles it for the image size. Raycasts are off because discs are
    /// decoration.
    /// </summary>
    private static Image Disc(Component parent, string name, Color color, float radius, Color outline, float outlineWidth)
    {
        var d = Ui.Image(parent, name, color, new Vector2(radius * 2, radius * 2));
        d.Shape = ImageShape.Circle;
        d.OutlineColor = outline;
        d.OutlineWidth = outlineWidth;
        d.RaycastTarget = false;
        return d;
    }

    /// <summary>
    /// Spaces the bulbs evenly from the right-hand side: with 24 they are 15 degrees apart, and
    /// bulb 6 is at the top. Colours alternate, so an odd count would put two of the same colour
    /// side by side where the circle closes. Passing one colour twice gives a plain ring.
    /// </summary>
    private static GameObject Bulbs(Component parent, string name, int count, float radius, Color a, Color b)
    {
        var group = Ui.Create(parent, name).Stretch();
        for (int i = 0; i < count; i++)
        {
            float ang = i * MathF.Tau / count;
            var bulb = Disc(group, "Bulb" + i, i % 2 == 0 ? a : b, 11f, Color.White.WithAlpha(0.6f), 3f);
            bulb.RectTransform.AnchoredPosition = new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * radius;
        }
        return group.GameObject;
    }
}
