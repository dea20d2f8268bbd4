using V.Core;

public partial class ScenesManager
{
    /// <summary>The scenes a change can ask for; each member carries its scene name.</summary>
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
