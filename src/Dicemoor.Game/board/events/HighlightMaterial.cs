using V.Core;

/// <summary>A seat's pegs take taps; squares re-lay out their pegs.</summary>
public sealed class HighlightMaterial : GameEvent
{
    public BoardSprite? UseTexture;

    public HighlightMaterial(BoardSprite? useTexture)
    {
        UseTexture = useTexture;
    }
}
