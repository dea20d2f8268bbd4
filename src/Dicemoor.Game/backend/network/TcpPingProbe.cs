using Dicemoor.Engine.Platform;

namespace VelaX;

/// <summary>Desktop ping: a TCP connect to the address off the main thread; a refused or failed connect never answers.</summary>
public sealed class TcpPingProbe : IPingProbe
{
    public static readonly TcpPingProbe Instance = new();

    public IPingOperation Start(string address) => new Operation(TcpProbe.Create(address, TcpProbe.DefaultPort, 15)(CancellationToken.None));

    private sealed class Operation : IPingOperation
    {
        private readonly Task<bool> task;
        public Operation(Task<bool> task) => this.task = task;
        public bool IsDone => task.IsCompletedSuccessfully && task.Result;
    }
}
