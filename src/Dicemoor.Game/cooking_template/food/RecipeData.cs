using Dicemoor.Engine;

namespace V.Tessarin;

/// <summary>One recipe kind: required ingredients in plate order, optionals, tag and cooking.</summary>
[Serializable]
public class RecipeData
{
    public string Name = "";
    public IngredientData[] ingredients = Array.Empty<IngredientData>();
    public IngredientData[] optionals = Array.Empty<IngredientData>();
    public int maxNoElements;
    public string tag = "";
    public string goesInPreparator = "";
    public string preparationSoundID = "";
    /// <summary>Seconds of cooking in a recipe preparator, and further seconds until it burns.</summary>
    public float preparationTime = 2f, overPreparationTime = 2f;
    /// <summary>Template of the recipe's picture (an object carrying a <see cref="VisualRecipe"/>).</summary>
    public Prefab? pictureTemplate;

    public IngredientData[] Ingredients => ingredients;
    public IngredientData[] Optionals => optionals;
    public int MaxNoElements => maxNoElements;
    public string Tag => tag;
    public string Preparator => goesInPreparator;
    public bool RequirePreparation => !string.IsNullOrEmpty(goesInPreparator);
    public string PreparingSoundID => preparationSoundID;
    public float PreparationTime => preparationTime;
    public float OverPreparationTime => overPreparationTime;
    public Prefab? PictureTemplate => pictureTemplate;
}
