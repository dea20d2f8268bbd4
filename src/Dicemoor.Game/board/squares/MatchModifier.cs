using Dicemoor.Engine;

/// <summary>Marks a square with a special rule; pegs on a square with a safe modifier are never captured.</summary>
public class MatchModifier : Component
{
    public new string Name = "";
    public bool IsSafe;
}

public static class MatchModifierCopies
{
    /// <summary>A live copy of the template as a child of the parent at local position zero.</summary>
    public static MatchModifier CreateCopy(this MatchModifier template, Transform parent)
    {
        var go = new GameObject(template.Name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        var copy = (MatchModifier)go.AddComponent(template.GetType());
        copy.Name = template.Name;
        copy.IsSafe = template.IsSafe;
        return copy;
    }
}
