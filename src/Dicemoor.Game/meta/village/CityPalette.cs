/// <summary>The colours a city's sky, hills and ground are drawn in.</summary>
[Serializable]
public class CityPalette
{
    public string skyTop = "#7ec8f0", skyBottom = "#d8f1ff", hills = "#7fbf6a", ground = "#5d9c4c", path = "#d9c08a", accent = "#ffd166";
}
