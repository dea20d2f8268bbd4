using Dicemoor.Engine;
using V.Core;

namespace V.Tessarin;

/// <summary>A customer's patience: the order's time runs down and the order expires at 0.</summary>
public class ConsumerTimer : Component
{
    public WorldSlider? timerSlider;
    public Consumer? consumer;
    protected HashSet<int> timerRequests = new();
    protected float seconds, secondsElapsed;
    protected bool timerIsRunning, isPaused;
    public Action? OnSecondsElapsed;

    public float Seconds => seconds;
    public bool IsRunning => timerIsRunning && !isPaused;

    public float SecondsElapsed
    {
        get => secondsElapsed;
        set { secondsElapsed = value; UpdateSlider(); OnSecondsElapsed?.Invoke(); }
    }

    protected override void Awake()
    {
        if (consumer != null) consumer.OnOrderReceived += OnOrderReceived;
        EventManager.AddListener<TogglePause_Event>(OnTogglePause);
    }

    protected override void OnDestroy()
    {
        if (consumer != null) consumer.OnOrderReceived -= OnOrderReceived;
        EventManager.RemoveListener<TogglePause_Event>(OnTogglePause);
    }

    /// <summary>Binds the customer after creation (scenes built by code set it after Awake).</summary>
    public void Bind(Consumer customer)
    {
        if (consumer != null) consumer.OnOrderReceived -= OnOrderReceived;
        consumer = customer;
        consumer.OnOrderReceived += OnOrderReceived;
    }

    // Restarted at once: a timer left running to the end of the frame would expire the new order on the old one's time.
    private void OnOrderReceived(Recipe[] recipes, int id) => StartTimer(OrderTime(recipes));

    /// <summary>Seconds of patience: the times of the required ingredients of every recipe (optionals not counted).</summary>
    public static float OrderTime(Recipe[] recipes) =>
        recipes.Sum(r => r.RecipeData?.ingredients.Sum(i => i.time) ?? 0f);

    public virtual void StartTimer(float seconds)
    {
        this.seconds = seconds;
        secondsElapsed = 0;
        UpdateSlider();
        OnSecondsElapsed?.Invoke();
        if (timerSlider != null) timerSlider.maxValue = seconds;
        EnableTimer(GameObject.GetInstanceID());
    }

    public void EnableTimer(int requestId)
    {
        timerRequests.Remove(requestId);
        if (timerRequests.Count == 0) timerIsRunning = true;
    }

    public void DisableTimer(int requestId)
    {
        timerRequests.Add(requestId);
        if (timerRequests.Count > 0) timerIsRunning = false;
    }

    protected override void Update()
    {
        if (isPaused || !timerIsRunning) return;
        secondsElapsed += Time.DeltaTime;
        UpdateSlider();
        OnSecondsElapsed?.Invoke();
    }

    public virtual void UpdateSlider()
    {
        if (timerSlider != null) timerSlider.value = seconds - secondsElapsed;
        if (consumer != null && !consumer.WasServed && seconds <= secondsElapsed) OrderExpired();
    }

    public virtual void OrderExpired()
    {
        DisableTimer(GameObject.GetInstanceID());
        consumer?.OrderExpired();
    }

    private void OnTogglePause(TogglePause_Event e)
    {
        if (e.ShouldResume || e.GlobalPause) isPaused = !e.ShouldResume;
    }

    /// <summary>The share of the order time used so far, 0 to 1.</summary>
    public float GetTimerPercentage()
    {
        if (timerSlider == null || timerSlider.maxValue <= 0) return seconds > 0 ? secondsElapsed / seconds : 1f;
        return 1f - timerSlider.value / timerSlider.maxValue;
    }
}
