using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Physics;
using Dicemoor.Engine.Scenes;
using V.Core;

namespace V.Tessarin.Example;

/// <summary>The template's example scenes: "WorldExample" holds the match, "InterfaceExample" its screen.</summary>
public static partial class CookingScenes
{
    public const string World = "WorldExample";
    public const string Interface = "InterfaceExample";
    /// <summary>The seat name of the online match's remote player.</summary>
    public const string RemoteName = "Online rival";

    public static void Register(SceneManager scenes)
    {
        scenes.Register(World, BuildWorld);
        scenes.Register(Interface, BuildInterface);
    }

    /// <summary>The content shared by both example scenes of a host; loaded once.</summary>
    public static CookingContent Content => content.Value;
    private static readonly HostLocal<CookingContent> content = new(CookingContent.Load);

    /// <summary>How the running host started the template.</summary>
    public sealed class StartOptions
    {
        /// <summary>The match's second seat is the network seat, played from the far end of a loopback pair.</summary>
        public bool online;
    }

    public static StartOptions Options => options.Value;
    private static readonly HostLocal<StartOptions> options = new(() => new StartOptions());

    public static void BuildWorld(Scene scene)
    {
        var camera = Camera.Main;
        // Framed so the screen's top bar clears the opponent's customers.
        camera.Position = new Vector2(0, 0.6f);
        camera.OrthographicSize = 8.4f;
        camera.Background = Color.Hex("#2d1e2f");
        var c = Content;
        c.Difficulty.SetCurrentVariation(0, 0);
        var record = new RuntimeMatchData
        {
            ArenaSetup = new ArenaSetup
            {
                IngredientsData = c.Ingredients,
                RecipesData = c.Recipes,
                PlayerMovement = null,
            },
        };

        var root = new GameObject("Match");
        root.AddComponent<PauseManager>();
        root.AddComponent<TimeManager>();
        var turnCounter = root.AddComponent<TurnCounterController>();
        var gridObject = new GameObject("Grid");
        gridObject.Transform.Position = new Vector3(0, 0.2f, 0);
        var layout = gridObject.AddComponent<WorldSpaceGrid>();
        layout.maxLines = c.Difficulty.CurrentGridSize;
        var grid = gridObject.AddComponent<GameplayGrid>();
        grid.cellTemplate = CellTemplate;
        new GameObject("Kitchen").AddComponent<KitchenBackdrop>().grid = grid;

        var boosters = root.AddComponent<BoosterManager>();
        boosters.boosterInventory = c.Boosters;
        boosters.runtimeMatchData = record;
        var perks = root.AddComponent<PerksManager>();
        perks.grid = grid;
        perks.boosterInventory = c.Boosters;
        perks.runtimeMatchData = record;
        var mini = root.AddComponent<MiniBoosterManager>();
        mini.runtimeMatchData = record;
        mini.gameDifficultyManger = c.Difficulty;

        var human = BuildSide(0, record, c);
        var bot = BuildSide(1, record, c);
        var local = human.GameObject.AddComponent<LocalHuman>();
        human.Player = local;
        root.AddComponent<InvalidTapFeedback>().human = local;
        boosters.playerSceneObjects = perks.playerSceneObjects = human.Player.sceneObjectReferences;
        var opponentRefs = new PlayerObjectReferences();
        boosters.opponentSceneObjects = perks.opponentSceneObjects = opponentRefs;

        var manager = root.AddComponent<ExampleMatchManager>();
        manager.grid = grid;
        manager.turnCounter = turnCounter;
        manager.boosterManager = boosters;
        manager.playerObjs = new[] { human, bot };
        manager.runtimeMatchData = record;
        manager.gameDifficultyManger = c.Difficulty;
        manager.botPlayer = BotTemplate(record, c, opponentRefs);
        manager.networkHuman = new Prefab("NetworkHuman", go =>
        {
            var seat = go.AddComponent<NetworkHuman>();
            seat.runtimeMatchData = record;
            seat.boosterInventory = c.Boosters;
            seat.sceneObjectReferences = opponentRefs;
        });
        record.ArenaSetup.PlayerMovement = new PlayerStaticMovement();
        if (Options.online)
        {
            // The second seat is the network seat; its player sits at the far end of an in-process loopback pair.
            record.IsOnline = true;
            record.Opponents[0].Name = RemoteName;
            var (near, far) = LoopbackSeat.CreatePair();
            var link = root.AddComponent<NetworkSeatLink>();
            link.match = manager;
            link.end = near;
            var remote = new GameObject("RemoteKitchen").AddComponent<RemoteKitchen>();
            remote.match = manager;
            remote.end = far;
        }
        // While the root's opponent search runs the match waits for its find; otherwise it starts as soon as the scene runs.
        var search = EngineObject.FindObjectOfType<V.PVP.MatchmakingBase>()?.runtimeMatchData;
        if (search?.State is V.PVP.MatchmakingState.LookingForOpponent or V.PVP.MatchmakingState.FoundOpponent)
        {
            var wait = root.AddComponent<OpponentSearchStart>();
            wait.search = search;
            wait.match = record;
        }
        else record.State = MatchmakingState.StartedMatch;
    }
}
