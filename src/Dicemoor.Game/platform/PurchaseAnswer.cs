/// <summary>The listener's answer to a reported purchase: done, or to be reported again later.</summary>
public enum PurchaseAnswer { Complete = 0, Pending = 1 }
