/// <summary>Outcome of one favourable/unfavourable draw.</summary>
public readonly record struct RigPick(int Number, bool Favourable, bool FromList);
