/// <summary>One receiver of the facade's 21-slot events; it must not change the array.</summary>
public interface IAnalyticsOutlet
{
    void Send(string[] slots);
}
