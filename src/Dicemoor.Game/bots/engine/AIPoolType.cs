/// <summary>The difficulty pool of a move configuration.</summary>
public enum AIPoolType
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
}
