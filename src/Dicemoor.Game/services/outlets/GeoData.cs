/// <summary>The approximate location of the device's public address; every text is null until read.</summary>
public sealed class GeoData
{
    public string? Country { get; set; }
    public string? IpAddress { get; set; }
    public string? ISPName { get; set; }
    public string? City { get; set; }
    public string? Latitude { get; set; }
    public string? Longitude { get; set; }
}
