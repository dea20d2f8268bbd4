/// <summary>One product registered with the purchase service.</summary>
public sealed record InAppUnitData(string InAppID, ProductType ProductType);
