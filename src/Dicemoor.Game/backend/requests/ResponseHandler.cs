/*
 * Collects the outcome of one attempt piece by piece and packs it into the Response that
 * CurrentRequest.InvokeResponce gives to the callback.
 */
namespace VelaX;

/// <summary>The classified result of one attempt.</summary>
public sealed class ResponseHandler
{
    public bool hasError;
    public string error = "";
    public string data = "";
    public Status status = new();

    public void SetError(bool hasError, string error)
    {
        this.hasError = hasError;
        this.error = error ?? "";
    }

    public void SetData(string data) => this.data = data ?? "";

    public void SetStatus(Status status) => this.status = status;

    /// <summary>
    /// Each read builds a new Response, so later setter calls do not change one already handed out;
    /// a null status becomes a default one with code 0.
    /// </summary>
    public Response Response => new(hasError, error, data, status);
}
