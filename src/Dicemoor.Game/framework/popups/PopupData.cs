using Dicemoor.Engine;

namespace V.Core;

/// <summary>
/// A popup by name: in the template list it holds the template, on the stack the live copy.
/// Two entries are equal when their names are equal.
/// </summary>
public class PopupData : IEquatable<PopupData>
{
    public string name;
    /// <summary>The template copied when the popup opens (list entries).</summary>
    public Prefab? template;
    /// <summary>The live copy (stack entries).</summary>
    public GameObject? popupObject;
    public Action<object?>? buttonPressCallback;

    public PopupData(string name, Prefab? template = null, GameObject? popupObject = null, Action<object?>? buttonPressCallback = null)
    {
        this.name = name;
        this.template = template;
        this.popupObject = popupObject;
        this.buttonPressCallback = buttonPressCallback;
    }

    public bool Equals(PopupData? other) => other != null && other.name == name;
    public override bool Equals(object? obj) => Equals(obj as PopupData);
    public override int GetHashCode() => name.GetHashCode(StringComparison.Ordinal);
}
