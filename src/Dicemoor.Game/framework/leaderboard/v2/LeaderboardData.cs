namespace V.Core.LeaderboardV2;

/// <summary>The ranked players, best first, as a shared data asset; <see cref="OnDataChanged"/> runs after every change.</summary>
public class LeaderboardData
{
    private List<CoreProfile>? players;
    public Action? OnDataChanged;

    public List<CoreProfile> Players
    {
        get => players ??= new List<CoreProfile>();
        set
        {
            players = value;
            OnDataChanged?.Invoke();
        }
    }

    public void AddPlayer(CoreProfile player)
    {
        Players.Add(player);
        OnDataChanged?.Invoke();
    }
}
