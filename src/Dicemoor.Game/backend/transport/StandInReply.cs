using Dicemoor.Engine.Assets;

namespace VelaX;

/// <summary>A scripted reply of the local stand-in server.</summary>
public sealed class StandInReply
{
    public int Status = 200;
    public string Body = "";
    /// <summary>Real seconds of the host before the reply arrives.</summary>
    public float DelaySeconds;
    /// <summary>Never answers: only the caller's time-out ends the exchange.</summary>
    public bool Hang;
    /// <summary>Fails without a reply (no connection) with this text.</summary>
    public string? NetworkError;

    /// <summary>A reply with the service envelope: {"status":{"message","code",...},"data":data}.</summary>
    public static StandInReply Envelope(int code, object? data = null, string message = "", string extraData = "", int httpStatus = 200, float delay = 0) =>
        new()
        {
            Status = httpStatus,
            DelaySeconds = delay,
            Body = "{\"status\":" + Json.Serialize(new Status { message = message, code = code, code_str = code.ToString(System.Globalization.CultureInfo.InvariantCulture), extra_data = extraData })
                + (data == null ? "" : ",\"data\":" + (data as string ?? Json.Serialize(data))) + "}",
        };

    public static StandInReply Text(string body, int httpStatus = 200, float delay = 0) => new() { Status = httpStatus, Body = body, DelaySeconds = delay };

    public static StandInReply Hanging() => new() { Hang = true };

    public static StandInReply Offline(string error = "Cannot connect to destination host") => new() { NetworkError = error };
}
