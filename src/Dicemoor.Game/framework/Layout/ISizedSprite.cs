using System.Numerics;

namespace V.Core;

/// <summary>A sprite drawer whose drawn size in world units can be set by a layout.</summary>
public interface ISizedSprite
{
    Vector2 Size { get; set; }
}
