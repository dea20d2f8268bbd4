namespace V.Core;

/// <summary>A mutable box so a host-local static can hold a value type or an absent reference.</summary>
internal sealed class HostSlot<T>
{
    public T? Value;
}
