using Dicemoor.Engine;
using V.Core;

/// <summary>The scene changer; its scene names are read with GlobalConstants.GetStringValue.</summary>
public partial class ScenesManager : Component
{
    public enum SceneName
    {
        [StringValue("None")] None = 0,
        [StringValue("Splash")] Splash = 1,
        [StringValue("Main")] Main = 2,
        [StringValue("Match")] Match = 3,
        [StringValue("Map")] Map = 4,
        [StringValue("Match-UI")] MatchUI = 5,
        [StringValue("Main-UI")] MainUI = 6,
    }
}
