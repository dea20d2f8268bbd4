using Dicemoor.Engine;

/// <summary>The current host's purchase service: a registered one, else the local stand-in.</summary>
public static class PurchaseServices
{
    public static IPurchaseService Current
    {
        get
        {
            var services = EngineHost.Current.Services;
            var service = services.TryGet<IPurchaseService>();
            if (service != null) return service;
            var local = new LocalPurchaseService();
            services.Set<IPurchaseService>(local);
            return local;
        }
    }
}
