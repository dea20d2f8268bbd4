using V.Core;

namespace V.Tessarin;

/// <summary>A plate asks to send (false) or throw away (true) its recipe.</summary>
public sealed class OnAssemblyTap_Event : GameEvent
{
    private readonly bool shouldDiscard;
    private readonly Assembly assembly;

    public OnAssemblyTap_Event(bool shouldDiscard, Assembly assembly)
    {
        this.shouldDiscard = shouldDiscard;
        this.assembly = assembly;
    }

    public bool ShouldDiscard => shouldDiscard;
    public Assembly Assembly => assembly;
}
