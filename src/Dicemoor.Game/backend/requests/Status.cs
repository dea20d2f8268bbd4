namespace VelaX;

/// <summary>The "status" object of every reply: see <see cref="StatusCodes"/> for the codes made on the device.</summary>
public class Status
{
    public string message = "";
    public int code;
    public string code_str = "";
    public string extra_data = "";

    public Status() { }

    public Status(int code, string message)
    {
        this.code = code;
        this.message = message;
    }

    public override string ToString() => "{code: " + code + ", message: " + message + ", code_str: " + code_str + ", extra_data: " + extra_data + "}";
}
