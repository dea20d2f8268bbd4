namespace VelaX;

/// <summary>One query parameter; the value is sent as its text form.</summary>
public sealed class QueryParam
{
    public string Key = "";
    public object? Value;

    public QueryParam() { }

    public QueryParam(string key, object? value)
    {
        Key = key;
        Value = value;
    }
}
