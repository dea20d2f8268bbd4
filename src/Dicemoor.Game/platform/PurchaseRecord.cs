/// <summary>One purchase the service reports: the product as the service names it and its transaction id.</summary>
public sealed record PurchaseRecord(string ProductId, string TransactionId);
