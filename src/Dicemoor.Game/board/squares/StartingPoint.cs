/// <summary>Marks a seat's start square; the board finds it by the name "StartingPoint".</summary>
public class StartingPoint : MatchModifier
{
}
