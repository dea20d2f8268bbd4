/// <summary>The world-time reply, and the ladder clock's running value (a unix time above 0 means the clock is ready).</summary>
public sealed class GlobalTime
{
    public string abbreviation { get; set; } = "";
    public string client_ip { get; set; } = "";
    public string datetime { get; set; } = "";
    public double unixtime { get; set; }
}
