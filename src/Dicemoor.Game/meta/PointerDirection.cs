/// <summary>The side of the target the tutorial arrow stands on.</summary>
public enum PointerDirection { Top = 0, Bottom = 1, Right = 2, Left = 3 }
