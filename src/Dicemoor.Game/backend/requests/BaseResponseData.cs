namespace VelaX;

/// <summary>The envelope every reply body is read as.</summary>
public class BaseResponseData
{
    public Status? status;
}
