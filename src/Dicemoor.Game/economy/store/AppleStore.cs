/// <summary>A controller variant whose purchases start nothing; no flow makes it.</summary>
public class AppleStore : StoreMechanism
{
    public override void InIt() => base.InIt();

    public override void BuyProuctID(string productId) { }
}
