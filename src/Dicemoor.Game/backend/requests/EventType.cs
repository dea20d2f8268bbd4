namespace VelaX;

/// <summary>HTTP method of a backend call.</summary>
public enum EventType { GET = 0, POST = 1, PUT = 2 }
