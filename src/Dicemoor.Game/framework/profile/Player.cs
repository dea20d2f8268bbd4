using Dicemoor.Engine;

namespace V.Core;

/// <summary>Base of every match seat: turn flag with activation hooks, interaction flag and score.</summary>
public class Player : Component
{
    private bool isActive;
    protected bool canInteract;
    protected bool timeIsPaused;
    protected int score;

    /// <summary>Runs after every write of <see cref="Score"/> with (this player, new minus old).</summary>
    public Action<Player, int>? OnScoreChanged;
    /// <summary>Runs after every write of <see cref="IsActive"/>, changed or not.</summary>
    public Action? OnActiveStateChanged;
    public Action? OnValidTap;
    public Action? OnInvalidTap;

    public int Score
    {
        get => score;
        protected set
        {
            int old = score;
            score = value;
            OnScoreChanged?.Invoke(this, value - old);
        }
    }

    public bool IsActive
    {
        get => isActive;
        set
        {
            if (value && !isActive) OnActivation();
            else if (!value && isActive) OnDeactivation();
            isActive = value;
            OnActiveStateChanged?.Invoke();
        }
    }

    public bool CanInteract
    {
        get => canInteract && !timeIsPaused;
        set => canInteract = value;
    }

    public virtual void StartMatch() => Score = 0;

    protected override void OnEnable() { }
    protected override void OnDisable() { }
    protected override void OnDestroy() { }
    protected virtual void OnActivation() { }
    protected virtual void OnDeactivation() { }
}
