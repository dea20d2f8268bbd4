/// <summary>The moment a pickup or reward provision applies to.</summary>
public enum GameMode
{
    GameOver = 0,
    GamePlay = 1,
    Home = 2,
    Kill = 3,
    None = 4,
}
