using Dicemoor.Engine;
using Dicemoor.Engine.UI;


/// <summary>The village's pieces of the lobby's home page (popups go on the canvas): the free hammer button, the city news button and the city carousel.</summary>
public static class VillageLobby
{
    public static void Build(Canvas canvas, Component page)
    {
        FreeHammerLook.Build(page);
        CityNewsLook.BuildLobby(canvas, page);
        var carousel = CityCarouselLook.Build(canvas, VillageContent.Map, VillageContent.Villages);
        var cities = ShellLook.Button(page, "Cities", "Cities", new System.Numerics.Vector2(170, 100), ShellLook.Play);
        cities.GetComponent<RectTransform>()!.Anchor(new System.Numerics.Vector2(0f, 1f), new System.Numerics.Vector2(14, -700), new System.Numerics.Vector2(170, 100));
        cities.OnClick.AddListener(() => carousel.GameObject.SetActive(true));
    }
}
