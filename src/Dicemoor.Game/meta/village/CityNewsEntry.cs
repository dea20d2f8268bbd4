/// <summary>What one news or revenge row says: the bot, the words, the icon kind and the age text.</summary>
public readonly record struct CityNewsEntry(int opponentId, string details, string icon, string time, bool revenge);
