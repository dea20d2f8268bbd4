namespace Dicemoor.Engine.Graphics;

/// <summary>Something whose opacity a fade tween drives: images, labels, canvas groups, sprite renderers. Alpha is 0..1.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
