using System.Numerics;

/// <summary>One building slot of a city: name, hammer price per level, look and place in the village.</summary>
[Serializable]
public class VillageItemUpgrades
{
    public string itemName = "";
    public int[] UpgradeCost = Array.Empty<int>();
    /// <summary>The building's look; level L draws the first L layers (the card shows the next level).</summary>
    public BuildingLook upgradeImages = new();
    public float[] locScale = [1f, 1f, 1f];
    /// <summary>Size of the building's picture in canvas units; used when the width is above 0.</summary>
    public float[] deltaSize = [0f, 0f];
    /// <summary>Place of the building in the village, canvas units from the village centre.</summary>
    public float[] localPosition = [0f, 0f, 0f];

    public Vector3 Scale => locScale.Length >= 3 ? new Vector3(locScale[0], locScale[1], locScale[2]) : Vector3.One;
    public Vector2 Size => deltaSize.Length >= 2 ? new Vector2(deltaSize[0], deltaSize[1]) : Vector2.Zero;
    public Vector2 Position => localPosition.Length >= 2 ? new Vector2(localPosition[0], localPosition[1]) : Vector2.Zero;
}
