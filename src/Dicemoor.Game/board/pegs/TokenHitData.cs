/// <summary>A possible hit: fromtoken could land on hittoken in steps squares.</summary>
public sealed class TokenHitData
{
    public Peg hittoken;
    public Peg fromtoken;
    public int steps;

    public TokenHitData(Peg hittoken, Peg fromtoken, int steps)
    {
        this.hittoken = hittoken;
        this.fromtoken = fromtoken;
        this.steps = steps;
    }
}
