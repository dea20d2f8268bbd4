namespace V.Core;

/// <summary>Marks the record fields that take part in CSV reading and writing.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeCSV : Attribute
{
}
