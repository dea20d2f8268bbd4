namespace Dicemoor.Engine.UI;

/// <summary>
/// Which UI component kinds an object has ever been given. The draw walk skips a type scan of the object's
/// components when the kind was never there; a set bit may be stale (the component gone), never a clear one.
/// </summary>
[Flags]
internal enum UiParts : byte
{
    None = 0,
    Graphic = 1,
    CanvasGroup = 2,
    RectMask = 4,
    Canvas = 8,
}

internal static class UiPartsOf
{
    public static UiParts Of(Component c) => c switch
    {
        Graphic => UiParts.Graphic,
        CanvasGroup => UiParts.CanvasGroup,
        RectMask => UiParts.RectMask,
        Canvas => UiParts.Canvas,
        _ => UiParts.None,
    };
}
