/// <summary>What the re-roll needs of the match screen beyond its seat slots.</summary>
public interface IReRollMatchScreen
{
    /// <summary>Uses one of the human's lives; with none left the match is lost.</summary>
    void HealthMinus();
}
