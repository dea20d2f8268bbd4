using Dicemoor.Engine.UI;


/// <summary>The village's pieces of the lobby: the free hammer button, the city news button and the city carousel.</summary>
public static class VillageLobby
{
    public static void Build(Canvas canvas)
    {
        FreeHammerLook.Build(canvas);
        CityNewsLook.BuildLobby(canvas);
        var carousel = CityCarouselLook.Build(canvas, VillageContent.Map, VillageContent.Villages);
        var cities = ShellLook.Button(canvas, "Cities", "Cities", new System.Numerics.Vector2(190, 110), ShellLook.Play);
        cities.GetComponent<RectTransform>()!.Anchor(new System.Numerics.Vector2(0f, 1f), new System.Numerics.Vector2(115, -900), new System.Numerics.Vector2(190, 110));
        cities.OnClick.AddListener(() => carousel.GameObject.SetActive(true));
    }
}
