namespace VelaX;

/// <summary>The one outcome every backend callback receives.</summary>
public class Response
{
    public bool HasError;
    public string Error = "";
    /// <summary>The whole reply body.</summary>
    public string JsonData = "";
    public Status status = new();

    public Response() { }

    public Response(bool hasError, string error, string data)
    {
        HasError = hasError;
        Error = error ?? "";
        JsonData = data ?? "";
    }

    public Response(bool hasError, string error, string data, Status? status) : this(hasError, error, data) => this.status = status ?? new Status();

    /// <summary>A request refused before sending: HasError, the message, code 7860002.</summary>
    public static Response Refused(string message) => new(true, message, "", new Status(StatusCodes.Refused, message));

    public int Code => status?.code ?? 0;
}
