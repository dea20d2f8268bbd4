/// <summary>How the purchase service treats a product: bought again and again, or once for good.</summary>
public enum ProductType { Consumable = 0, NonConsumable = 1 }
