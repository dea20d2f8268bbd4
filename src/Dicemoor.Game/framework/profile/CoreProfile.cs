using System.Text.Json.Serialization;

namespace V.Core;

/// <summary>A player or bot identity: name, experience, id and a currency table.</summary>
[Serializable]
public class CoreProfile
{
    [JsonInclude] protected string? name;
    [JsonInclude] protected double xp;
    [JsonInclude] protected string? id;
    [JsonInclude] protected Wallet onlineData = new();

    /// <summary>Runs after every write of <see cref="Name"/>.</summary>
    public Action? onValuesChanged;

    public CoreProfile() { }

    public CoreProfile(string? name, double xp)
    {
        this.name = name;
        this.xp = xp;
    }

    public CoreProfile(string? id, string? name, double xp) : this(name, xp)
    {
        this.id = id;
    }

    public string? Name
    {
        get => name;
        set
        {
            name = value;
            onValuesChanged?.Invoke();
        }
    }

    public double XP => xp;
    public string? ID => id;
    public Wallet OnlineData => onlineData;
}
