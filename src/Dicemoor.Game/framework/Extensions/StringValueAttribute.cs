namespace V.Core;

/// <summary>A text carried by an enumeration member, such as its display or scene name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class StringValueAttribute : Attribute
{
    public StringValueAttribute(string value) => StringValue = value;

    public string StringValue { get; set; }
}
