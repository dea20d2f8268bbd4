namespace V.Tessarin;

/// <summary>
/// Local stand-in for the network transport of an online match: messages sent by one end are delivered to the
/// other in order when <see cref="Pump"/> runs. No sockets are opened.
/// </summary>
public sealed class LoopbackSeat
{
    /// <summary>One message: a code of <see cref="NetworkEventCode"/> and its values.</summary>
    public readonly record struct Message(byte Code, object?[] Values);

    private readonly Queue<Message> outbox = new();
    private readonly Queue<Message> inbox = new();
    private LoopbackSeat? peer;

    public Action<Message>? OnMessage;

    /// <summary>Two connected ends.</summary>
    public static (LoopbackSeat, LoopbackSeat) CreatePair()
    {
        var a = new LoopbackSeat();
        var b = new LoopbackSeat();
        a.peer = b;
        b.peer = a;
        return (a, b);
    }

    public void Send(byte code, params object?[] values) => outbox.Enqueue(new Message(code, values));

    /// <summary>Hands every queued message to the peer and delivers what arrived here; answers how many were delivered.</summary>
    public int Pump()
    {
        while (outbox.Count > 0) peer?.inbox.Enqueue(outbox.Dequeue());
        int n = 0;
        while (inbox.Count > 0) { OnMessage?.Invoke(inbox.Dequeue()); n++; }
        return n;
    }

    /// <summary>Binds a network seat: score messages from the remote end set its score.</summary>
    public void Drive(NetworkHuman seat) =>
        OnMessage += m => { if (m.Code == NetworkEventCode.OnScoreChanged && m.Values.Length > 0 && m.Values[0] is int s) seat.ApplyRemoteScore(s); };
}
