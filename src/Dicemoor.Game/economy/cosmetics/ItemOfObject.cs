/// <summary>A preview entry: a text holding the dice skin key, the picture, and the drawn look of the object.</summary>
public sealed class ItemOfObject
{
    public string ItemType = "";
    public CosmeticSprite? Preview;
    /// <summary>The look the live object (the match dice) is drawn with.</summary>
    public CosmeticLook? ItemObject;
}
