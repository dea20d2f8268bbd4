using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;

namespace V.Tessarin;

/// <summary>How a side's stations come into view and leave it; the base moves nothing.</summary>
public class PlayerMovement
{
    public virtual Tween? Show(Transform transform) => null;

    public virtual Tween? Hide(Transform transform) => null;
}
