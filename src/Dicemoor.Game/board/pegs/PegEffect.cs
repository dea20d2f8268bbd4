using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Tweening;

/// <summary>
/// A short effect drawn by code: a step ripple, a safe-square glow, a capture burst, a home or win burst.
/// Bursts grow and fade by engine tweens on their own transform, so destroying the effect stops them.
/// </summary>
public class PegEffect : Renderer
{
    public enum Kind { Step, SafeLoop, Stun, Home, Win }

    public Kind EffectKind { get; private set; }
    private Color color = Color.White;
    private bool loop;
    private float started;
    /// <summary>Opacity of a burst, tweened from 1 to 0.</summary>
    private float fade = 1f;

    public void Setup(Kind kind, Color seatColor, bool looping)
    {
        EffectKind = kind;
        color = seatColor;
        loop = looping;
        started = Time.TimeSinceStart;
        SortingOrder = kind is Kind.Step or Kind.SafeLoop ? 5 : 60;
        if (kind is Kind.Step or Kind.SafeLoop) return;
        float span = kind == Kind.Win ? 2.5f : 1.2f;
        int loops = looping ? -1 : 1;
        Transform.LocalScale = new Vector3(0.2f);
        Transform.DOScale(1f, span).SetEase(kind == Kind.Stun ? Ease.OutBack : Ease.OutCubic).SetLoops(loops);
        fade = 1f;
        Tween.To(() => fade, v => fade = v, 0f, span).SetEase(Ease.InQuad).SetLoops(loops).SetTarget(Transform);
    }

    public override void Draw(IGraphics g, Camera camera)
    {
        float t = Time.TimeSinceStart - started;
        float ppu = camera.PixelsPerUnit;
        Vector2 c = camera.WorldToScreen(Transform.Position);
        switch (EffectKind)
        {
            case Kind.Step:
                {
                    float k = Math.Clamp(t / 0.5f, 0, 1);
                    if (k >= 1) return;
                    g.StrokeCircle(c, ppu * (0.06f + 0.1f * k), 2f, color.WithAlpha(0.7f * (1 - k)));
                    break;
                }
            case Kind.SafeLoop:
                {
                    float pulse = 0.5f + 0.5f * MathF.Sin(t * 4f);
                    g.StrokeCircle(c, ppu * (0.13f + 0.02f * pulse), 2.5f, color.WithAlpha(0.45f + 0.4f * pulse));
                    break;
                }
            default:
                {
                    if (fade <= 0f) return;
                    var tint = EffectKind == Kind.Stun ? Color.White : color;
                    int rays = EffectKind == Kind.Win ? 12 : 8;
                    // The parent's scale (a small peg) is taken out so every burst reads the same size.
                    float parent = Transform.Parent?.LossyScale.X is float p && p > 0 ? p : 1f;
                    float grow = Transform.LossyScale.X / parent;
                    float r0 = ppu * (0.08f + 0.35f * grow), r1 = r0 + ppu * 0.08f;
                    for (int i = 0; i < rays; i++)
                    {
                        float a = i * MathF.Tau / rays + t;
                        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                        g.Line(c + dir * r0, c + dir * r1, 3f, tint.WithAlpha(0.9f * fade));
                    }
                    break;
                }
        }
    }
}
