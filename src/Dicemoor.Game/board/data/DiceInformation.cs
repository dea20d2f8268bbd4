/// <summary>The look of one dice skin.</summary>
[Serializable]
public class DiceInformation
{
    public string DiceName = "";
    /// <summary>Name of the skin's animation data; the dice draws its faces by code.</summary>
    public string DiceSkeletonDataAsset = "";
    public string AnimationStartingIndex = "";
}
