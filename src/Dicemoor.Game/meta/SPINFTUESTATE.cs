/// <summary>The spin lessons: the wheel itself, then one attack, one shield and one raid.</summary>
public enum SPINFTUESTATE { START = 0, ATTACK = 1, SHIELD = 2, RAID = 3, NONE = 4 }
