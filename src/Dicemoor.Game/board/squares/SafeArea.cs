using System.Numerics;

/// <summary>A safe square of the Classic ring.</summary>
public class SafeArea : MatchModifier
{
    protected override void OnEnable() => Transform.LocalScale = new Vector3(2, 2, 2);
}
