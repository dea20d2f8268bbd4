namespace V.Core;

/// <summary>A value with the share of draws it should get.</summary>
public class ProportionValue<T>
{
    public T Value { get; set; } = default!;
    public double Proportion { get; set; }
}
