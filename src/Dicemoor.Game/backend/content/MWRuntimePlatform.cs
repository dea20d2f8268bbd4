namespace VelaX;

/// <summary>Platform folder of the store and the cache: the member name in lower case.</summary>
public enum MWRuntimePlatform { Android = 0, iOS = 1 }
