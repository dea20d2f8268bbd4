using V.Core;

namespace V.Tessarin;

/// <summary>
/// Local stand-in for the network transport of an online match: one end's messages reach the other in order when
/// both ends have pumped. Each message travels as bytes (the framework's byte form of <see cref="Message"/>), as it
/// would over a socket; no socket is opened.
/// </summary>
public sealed class LoopbackSeat
{
    /// <summary>One message: a code of <see cref="NetworkEventCode"/>, its numbers and its texts.</summary>
    public sealed class Message
    {
        public byte Code;
        public int[] Values = Array.Empty<int>();
        public string[] Texts = Array.Empty<string>();
    }

    private readonly Queue<byte[]> outbox = new();
    private readonly Queue<byte[]> inbox = new();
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

    public void Send(byte code, params int[] values) => Send(code, Array.Empty<string>(), values);

    public void Send(byte code, string[] texts, params int[] values) =>
        outbox.Enqueue(new Message { Code = code, Values = values, Texts = texts }.ToByteArray());

    /// <summary>Hands every queued message to the peer and delivers what arrived here; answers how many were delivered.</summary>
    public int Pump()
    {
        while (outbox.Count > 0) peer?.inbox.Enqueue(outbox.Dequeue());
        int n = 0;
        while (inbox.Count > 0)
        {
            if (Read(inbox.Dequeue()) is { } m) OnMessage?.Invoke(m);
            n++;
        }
        return n;
    }

    /// <summary>Anything that is not a message is dropped, as a socket's garbage would be.</summary>
    private static Message? Read(byte[] bytes)
    {
        try { return bytes.ToObject() as Message; }
        catch (InvalidDataException) { return null; }
    }

    /// <summary>Binds a network seat: score messages from the remote end set its score.</summary>
    public void Drive(NetworkHuman seat) =>
        OnMessage += m => { if (m.Code == NetworkEventCode.OnScoreChanged && m.Values.Length > 0) seat.ApplyRemoteScore(m.Values[0]); };
}
