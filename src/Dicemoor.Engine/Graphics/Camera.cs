using System.Numerics;

namespace Dicemoor.Engine.Graphics;

/// <summary>
/// The orthographic world camera: world units with y up, centred on Position, showing
/// 2 × OrthographicSize units of height; the width follows the screen's aspect.
/// </summary>
public sealed class Camera
{
    public Vector2 Position { get; set; }
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public Color Background { get; set; } = new(30, 40, 70);
    public int ScreenWidth { get; set; } = 540;
    public int ScreenHeight { get; set; } = 960;

    /// <summary>World units that must stay visible across the width (0: none); a narrow window zooms out to keep them.</summary>
    public float MinVisibleWidth { get; set; }

    /// <summary>Half the visible height actually used, after keeping MinVisibleWidth in view.</summary>
    public float EffectiveOrthographicSize
    {
        get
        {
            if (MinVisibleWidth <= 0 || ScreenWidth <= 0) return OrthographicSize;
            float aspect = ScreenWidth / (float)Math.Max(1, ScreenHeight);
            return Math.Max(OrthographicSize, MinVisibleWidth / 2f / aspect);
        }
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => ScreenHeight / (2f * EffectiveOrthographicSize);

    public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(new Vector2(world.X, world.Y));

    public Vector2 WorldToScreen(Vector2 world)
    {
        float ppu = PixelsPerUnit;
        return new Vector2(ScreenWidth / 2f + (world.X - Position.X) * ppu, ScreenHeight / 2f - (world.Y - Position.Y) * ppu);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        float ppu = PixelsPerUnit;
        return new Vector2((screen.X - ScreenWidth / 2f) / ppu + Position.X, -(screen.Y - ScreenHeight / 2f) / ppu + Position.Y);
    }

    /// <summary>The main camera of the current host.</summary>
    public static Camera Main => EngineHost.Current.Services.TryGet<Camera>() ?? SetMain(new Camera());

    private static Camera SetMain(Camera c)
    {
        EngineHost.Current.Services.Set(c);
        return c;
    }
}
