using Dicemoor.Engine.UI;

/// <summary>The village's pieces of the lobby: the free hammer button and the city news button.</summary>
public static class VillageLobby
{
    public static void Build(Canvas canvas)
    {
        FreeHammerLook.Build(canvas);
        CityNewsLook.BuildLobby(canvas);
    }
}
