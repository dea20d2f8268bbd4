using V.Core;

namespace V.Tessarin;

/// <summary>A plate refused an ingredient.</summary>
public sealed class RecipeIngredientDenied_Event : GameEvent
{
    public string Reason;

    public RecipeIngredientDenied_Event(string reason)
    {
        Reason = reason;
    }
}
