namespace V.Core;

/// <summary>Hands a profile to the interface; <see cref="onValueChanged"/> runs after every write.</summary>
public class ProfileDataGeneric<T> where T : class
{
    private T? profile;
    public Action? onValueChanged;

    public T? Profile
    {
        get => profile;
        set
        {
            profile = value;
            onValueChanged?.Invoke();
        }
    }
}
