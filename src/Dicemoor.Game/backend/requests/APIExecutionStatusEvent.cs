namespace VelaX;

/// <summary>Raised by the executor after each request's final outcome.</summary>
public sealed class APIExecutionStatusEvent
{
    public bool API_Status;
    public string API_Name = "";
    public string API_URL = "";
    public int API_ResponseCode;
    public string API_ResponseErrorMessage = "";
}
