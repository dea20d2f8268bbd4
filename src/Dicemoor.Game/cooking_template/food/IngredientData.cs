namespace V.Tessarin;

/// <summary>One ingredient kind: pictures, cooking times, scores and patience time. Design-time data, shared by reference.</summary>
public class IngredientData
{
    /// <summary>The asset's name; recipe pictures find their children by it.</summary>
    public string name = "";
    public int id;
    public string category = "";
    public string goesInPreparator = "";
    public Sprite? gridIcon, gridPremiumIcon;
    public Sprite[] defaultIcons = Array.Empty<Sprite>(), preparedIcons = Array.Empty<Sprite>(), overPreparedIcons = Array.Empty<Sprite>();
    public Sprite[] premiumIcons = Array.Empty<Sprite>(), preparedPremiumIcons = Array.Empty<Sprite>(), overPreparedPremiumIcons = Array.Empty<Sprite>();
    /// <summary>Seconds of cooking in an ingredient preparator.</summary>
    public float preparationTime = 2f;
    /// <summary>Further seconds after which a cooked item burns.</summary>
    public float overPreparationTime = 2f;
    public int defaultScore, premiumScore;
    /// <summary>Seconds this ingredient adds to a customer's patience.</summary>
    public float time;
    public string preparingSoundID = "", preparedSoundID = "", overPreparedSoundID = "";

    public int Id => id;
    public string Category => category;
    public string Preparator => goesInPreparator;
    public bool RequiresPreparation => !string.IsNullOrEmpty(goesInPreparator);
    public Sprite? GridDefaultIcon => gridIcon;
    public Sprite? GridPremiumIcon => gridPremiumIcon;
    public Sprite[] DefaultIcon => defaultIcons;
    public Sprite[] PreparedIcon => preparedIcons;
    public Sprite[] OverPreparedIcon => overPreparedIcons;
    public Sprite[] PremiumIcon => premiumIcons;
    public Sprite[] PreparedPremiumIcon => preparedPremiumIcons;
    public Sprite[] OverPreparedPremiumIcon => overPreparedPremiumIcons;
    public float PreparationTime => preparationTime;
    public float OverPreparationTime => overPreparationTime;
    public int Score => defaultScore;
    public int PremiumScore => premiumScore;
    public float Time => time;
    public string PreparingSoundID => preparingSoundID;
    public string PreparedSoundID => preparedSoundID;
    public string OverPreparedSoundID => overPreparedSoundID;

    /// <summary>The wrapping sum of the hashes of the grid pictures, the preparator type and the two times.</summary>
    public void RecomputeId()
    {
        unchecked
        {
            id = (gridIcon?.StableHash() ?? 0) + (gridPremiumIcon?.StableHash() ?? 0) + StableText.Hash(goesInPreparator)
                 + BitConverter.SingleToInt32Bits(preparationTime) + BitConverter.SingleToInt32Bits(time);
        }
    }

    public override string ToString() => name;
}
