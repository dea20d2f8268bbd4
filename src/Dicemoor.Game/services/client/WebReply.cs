namespace VelaX;

/// <summary>How one request ended: an error text (transport failure or error status) or the reply text.</summary>
public sealed record WebReply(bool IsError, string Error, string Text)
{
    public static WebReply Ok(string text) => new(false, "", text);
    public static WebReply Fail(string error) => new(true, error, "");
}
