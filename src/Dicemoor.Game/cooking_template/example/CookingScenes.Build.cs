/*
 * Builds the cooking example's objects in code: shared sprites, templates for grid cells and the
 * bot, and one side's tree of customers, plates and stations. BuildSide creates each object,
 * parents it, wires its components to one another and gathers the results in the arrays of an
 * ExampleSideObjects; Child and RecipeStation do the repeated parts. Counts, station types and
 * shapes come from the content file. Ids and tap indices follow the loop counters, so they match
 * the places in those arrays. Sorting orders run from the counter at 0 up to the mini booster at
 * 8.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Physics;
using V.Core;

namespace V.Tessarin.Example;

public static partial class CookingScenes
{
    /// <summary>
    /// The premium variants keep the fill of the plain ones and add gold as a second colour. All
    /// cells share these sprites, so changing one changes every cell that shows it.
    /// </summary>
    private static readonly Sprite CellMine = new("cell_mine", Color.Hex("#f6e7cf"), "", SpriteShape.RoundedSquare);
    private static readonly Sprite CellMinePremium = new("cell_mine_premium", Color.Hex("#f6e7cf"), "", SpriteShape.RoundedSquare, Color.Hex("#ffd700"));
    private static readonly Sprite CellTheirs = new("cell_theirs", Color.Hex("#8e7aa8"), "", SpriteShape.RoundedSquare);
    private static readonly Sprite CellTheirsPremium = new("cell_theirs_premium", Color.Hex("#8e7aa8"), "", SpriteShape.RoundedSquare, Color.Hex("#ffd700"));
    private static readonly Sprite PlateSprite = new("plate", Color.Hex("#f4f1ea"), "", SpriteShape.Plate);
    private static readonly Sprite StationSprite = new("station", Color.Hex("#555a64"), "", SpriteShape.RoundedSquare);
    private static readonly Sprite CounterSprite = new("counter", Color.Hex("#8a5a3c"), "", SpriteShape.RoundedSquare);
    private static readonly Sprite BubbleSprite = new("bubble", Color.White.WithAlpha(0.92f), "", SpriteShape.Bubble);

    /// <summary>The stations' premium marks by id: 1 is the gold star a premium ingredient shows.</summary>
    public static readonly ImagesContainer PremiumMarks = new()
    {
        containerName = "PremiumMarks",
        images = { new ImagesContainer.SelectableImage { id = 1, sprite = StarTexture(32, Color.Hex("#ffd700")) } },
    };

    /// <summary>A five-pointed star with a dark rim, drawn pixel by pixel.</summary>
    private static Texture StarTexture(int size, Color gold)
    {
        var t = new Texture(size, size);
        // The middle lies between pixels: for size 32 it is 15.5, which puts pixels 0 and 31
        // equally far away.
        float c = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x - c, dy = c - y;
                float r = MathF.Sqrt(dx * dx + dy * dy) / c;
                // With dx given first, the angle is 0 towards row 0, where the cosine below peaks;
                // that points one tip of the star at that row.
                float a = MathF.Atan2(dx, dy);
                // The star's edge swings between the inner and the outer radius five times round.
                float edge = 0.45f + 0.5f * MathF.Pow(MathF.Abs(MathF.Cos(a * 2.5f)), 3f);
                // Tips reach 0.95 of the radius and notches 0.45. In a notch, pixels up to 0.33
                // are gold, those up to 0.45 form the rim, and the rest stay clear.
                t.SetPixel(x, y, r <= edge - 0.12f ? gold : r <= edge ? Color.Hex("#7a5200") : Color.Clear);
            }
        // Called once after the loops, when all pixels are set.
        t.MarkChanged();
        return t;
    }

    /// <summary>Skin, hair and shirt of the customers, taken in turn.</summary>
    private static readonly Sprite[] CustomerSprites =
    {
        Guest("#f2c6a0", "#4a2c1d", "#e76f51"), Guest("#c68642", "#1b1b1b", "#2a9d8f"), Guest("#ffdbac", "#d4a017", "#457b9d"),
        Guest("#8d5524", "#2b1a10", "#f4a261"), Guest("#e0ac69", "#6d3b1f", "#9b5de5"), Guest("#f1c27d", "#b23a48", "#06d6a0"),
    };

    private static Sprite Guest(string skin, string hair, string shirt) =>
        new("customer", Color.Hex(skin), "", SpriteShape.Customer, Color.Hex(hair)) { accent = Color.Hex(shirt) };

    /// <summary>
    /// Only the three cooking shapes get a sprite of their own; an unknown name, another shape or
    /// different letter case falls back to the plain station. Each successful call creates a new
    /// sprite.
    /// </summary>
    private static Sprite StationPoint(string shape) => Enum.TryParse<SpriteShape>(shape, out var s) && s is SpriteShape.Grill or SpriteShape.Fryer or SpriteShape.Juicer
        ? new Sprite("station_" + shape, s switch { SpriteShape.Grill => Color.Hex("#5a5f66"), SpriteShape.Juicer => Color.Hex("#6c7a89"), _ => Color.Hex("#8d99a6") }, "", s)
        : StationSprite;

    /// <summary>The grid cell template: a background, an icon and a tap collider; 0.8 world units wide.</summary>
    public static readonly Prefab CellTemplate = new("GridCell", go =>
    {
        var cell = go.AddComponent<GridCell>();
        cell.playerSprite = new GridCellBackground { normalBackground = CellMine, premiumBackground = CellMinePremium };
        cell.opponentSprite = new GridCellBackground { normalBackground = CellTheirs, premiumBackground = CellTheirsPremium };
        cell.background = go.AddComponent<SpriteRenderer>();
        cell.background.size = 0.8f;
        cell.background.SortingOrder = 1;
        // Order 2 draws the icon above the background, which has order 1.
        cell.icon = Child(go, "Icon", 0.55f, 2);
        // The collider has the size of the background, so the whole visible square can be tapped.
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.8f);
    });

    /// <summary>
    /// The position is set after parenting, so it counts from the parent; leaving it out puts the
    /// child at the parent's centre.
    /// </summary>
    private static SpriteRenderer Child(GameObject parent, string name, float size, int order, Vector3? at = null)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = at ?? Vector3.Zero;
        var r = child.AddComponent<SpriteRenderer>();
        r.size = size;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>One side: customers, plates and preparators above (side 1) or below (side 0) the grid.</summary>
    private static ExampleSideObjects BuildSide(int side, RuntimeMatchData record, CookingContent c)
    {
        // Multiplying each row's height by this mirrors the layout: the customers stand at -5.6
        // for side 0 and at 5.6 for side 1.
        float dir = side == 0 ? -1f : 1f;
        var go = new GameObject(side == 0 ? "Player" : "Opponent");
        var objs = go.AddComponent<ExampleSideObjects>();
        // The hidden position lies 0.6 further from the grid: down for side 0, up for side 1.
        objs.ownMovement = new PlayerSlideMovement { animationDuration = 0.35f, showPosition = Vector3.Zero, hidePosition = new Vector3(0, 0.6f * dir, 0) };
        objs.difficultyManager = c.Difficulty;

        var customersRow = new GameObject("Customers");
        customersRow.Transform.SetParent(go.Transform, false);
        customersRow.Transform.LocalPosition = new Vector3(0, 5.6f * dir, 0);
        // The layout component spaces the customers, which is why they get no position of their
        // own in the loop.
        var row = customersRow.AddComponent<WorldSpaceLayout>();
        row.layoutType = WorldSpaceLayout.Type.Horizontal;
        row.cellSize = 2.2f;
        var customers = new List<Consumer>();
        for (int i = 0; i < c.File.customers; i++)
        {
            var cgo = new GameObject("Customer" + i);
            cgo.Transform.SetParent(customersRow.Transform, false);
            var face = cgo.AddComponent<SpriteRenderer>();
            // Side 1 starts three looks later. With three customers a side, side 0 shows looks 0
            // to 2 and side 1 shows 3 to 5, so none appears twice; the remainder wraps larger rows
            // round.
            face.sprite = CustomerSprites[(i + side * 3) % CustomerSprites.Length];
            face.size = 1.05f;
            face.SortingOrder = 2;
            var bubble = Child(cgo, "Bubble", 1f, 3, new Vector3(1.0f, 0, 0));
            bubble.sprite = BubbleSprite;
            bubble.Transform.LocalScale = new Vector3(1.3f, 1.4f, 1f);
            var customer = cgo.AddComponent<Consumer>();
            customer.Id = i;
            customer.isLocalPlayerConsumer = side == 0;
            customer.ingredientSize = 0.42f;
            // The order pictures hang on the customer and not on the bubble, whose uneven scale of
            // 1.3 by 1.4 would stretch them.
            var pictures = new GameObject("Order");
            pictures.Transform.SetParent(cgo.Transform, false);
            pictures.Transform.LocalPosition = new Vector3(0.95f, 0, 0);
            customer.graphics = pictures.Transform;
            var bar = new GameObject("Patience");
            bar.Transform.SetParent(cgo.Transform, false);
            bar.Transform.LocalPosition = new Vector3(0.4f, -0.75f, 0);
            var slider = bar.AddComponent<WorldSlider>();
            slider.SortingOrder = 7;
            var timer = cgo.AddComponent<ConsumerTimer>();
            timer.consumer = customer;
            timer.timerSlider = slider;
            // Created after the timer because it needs both the customer and that customer's
            // timer; all three work on the same customer.
            var mini = cgo.AddComponent<ConsumerBoosterManager>();
            mini.runtimeMatchData = record;
            mini.gameDifficultyManger = c.Difficulty;
            mini.miniBoosters = c.MiniBoosters;
            mini.consumer = customer;
            mini.consumerTimer = timer;
            mini.boosterGraphics = Child(cgo, "MiniBooster", 0.35f, 8, new Vector3(-0.45f, 0.45f, 0));
            mini.boosterGraphicsParent = mini.boosterGraphics.GameObject;
            cgo.AddComponent<CircleCollider2D>().Radius = 0.5f;
            customers.Add(customer);
        }
        objs.consumers = customers.ToArray();
        objs.consumersLayout = row;

        var counter = Child(go, "Counter", 1f, 0, new Vector3(0, 3.6f * dir, 0));
        counter.sprite = CounterSprite;
        // The stretch applies to this object alone, as plates and stations are parented to the
        // side and not to the counter. Order 0 keeps it behind them.
        counter.Transform.LocalScale = new Vector3(8.3f, 1.75f, 1f);

        // Recipe stations stand between the plates and the right-hand ingredient station; the plates make room.
        float plateShift = c.File.recipePreparators.Count > 0 ? 0.45f : 0f;
        var plates = new List<Assembly>();
        for (int i = 0; i < c.File.plates; i++)
        {
            var pgo = new GameObject("Plate" + i);
            pgo.Transform.SetParent(go.Transform, false);
            // Centres the row on the side: three plates stand at -1.1, 0 and 1.1, or at -1.55,
            // -0.45 and 0.65 when recipe stations need room.
            pgo.Transform.LocalPosition = new Vector3((i - (c.File.plates - 1) / 2f) * 1.1f - plateShift, 3.6f * dir, 0);
            var r = pgo.AddComponent<SpriteRenderer>();
            r.sprite = PlateSprite;
            r.size = 1.0f;
            r.SortingOrder = 1;
            var plate = pgo.AddComponent<Assembly>();
            plate.Id = i;
            plate.graphics = pgo.Transform;
            // A radius of 0.48 makes 0.96 across, less than the 1.1 between plates, so
            // neighbouring tap areas do not overlap.
            pgo.AddComponent<CircleCollider2D>().Radius = 0.48f;
            plates.Add(plate);
        }
        objs.assemblyPoints = plates.ToArray();

        var preparators = new List<IngredientPreparator>();
        for (int k = 0; k < c.File.ingredientPreparators.Count; k++)
        {
            var e = c.File.ingredientPreparators[k];
            var sgo = new GameObject(e.type);
            sgo.Transform.SetParent(go.Transform, false);
            // The first station goes left and any later one to the same place on the right, so the
            // layout has room for two.
            sgo.Transform.LocalPosition = new Vector3(k == 0 ? -2.9f : 2.9f, 3.6f * dir, 0);
            var station = sgo.AddComponent<IngredientPreparator>();
            station.type = e.type;
            station.preparationPoints = new IngredientPreparator.PreparationPoint[e.points];
            for (int i = 0; i < e.points; i++)
            {
                // Stacks the points around the station's middle: two lie at -0.375 and 0.375,
                // three at -0.75, 0 and 0.75. The step of 0.75 leaves a gap between the tap boxes
                // of 0.7.
                var at = new Vector3(0, (i - (e.points - 1) / 2f) * 0.75f, 0);
                var back = Child(sgo, "Point" + i, 0.7f, 1, at);
                back.sprite = StationPoint(e.shape);
                var tap = back.GameObject.AddComponent<PreparatorPointTap>();
                tap.preparator = station;
                // Must equal the point's place in preparationPoints, because the tap knows its
                // point only by this number.
                tap.index = i;
                back.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(0.7f, 0.7f);
                var icon = Child(back.GameObject, "Icon", 0.5f, 3);
                // Only the renderer is switched off, not the object, since the gauge added next
                // sits on the same object and would go inactive with it.
                icon.enabled = false;
                var gauge = icon.GameObject.AddComponent<WorldSlider>();
                gauge.width = 0.6f;
                gauge.height = 0.08f;
                gauge.Visible = false;
                gauge.SortingOrder = 7;
                // Sits at the upper right of the point with order 4, above the icon at 3, and
                // starts hidden.
                var mark = Child(back.GameObject, "Premium", 0.26f, 4, new Vector3(0.24f, 0.24f, 0));
                mark.enabled = false;
                station.preparationPoints[i] = new IngredientPreparator.PreparationPoint
                {
                    Icon = icon,
                    TimerImage = gauge,
                    CanOverPrepare = e.canOverPrepare,
                    PremiumIndicator = mark,
                    premiumIndicatorSprites = PremiumMarks,
                };
            }
            preparators.Add(station);
        }
        objs.ingredientPreparators = preparators.ToArray();
        // Stations start at 1.85 and step 0.8 to the right, so a second stands at 2.65. ToArray
        // runs the query at once, so each station is built exactly once.
        objs.recipePreparators = c.File.recipePreparators.Select((e, k) => RecipeStation(go, e, new Vector3(1.85f + k * 0.8f, 3.6f * dir, 0))).ToArray();
        return objs;
    }

    /// <summary>A recipe station: its points stacked like the ingredient stations', each with its picture place and gauge.</summary>
    private static RecipePreparator RecipeStation(GameObject side, CookingContentFile.PreparatorEntry e, Vector3 at)
    {
        var sgo = new GameObject(e.type);
        sgo.Transform.SetParent(side.Transform, false);
        sgo.Transform.LocalPosition = at;
        var station = sgo.AddComponent<RecipePreparator>();
        station.type = e.type;
        // Sized from the entry and filled by the loop below, so no slot is left null; an entry
        // with 0 points gives an empty array.
        station.preparationPoints = new RecipePreparator.PreparationPoint[e.points];
        for (int i = 0; i < e.points; i++)
        {
            var back = Child(sgo, "Point" + i, 0.7f, 1, new Vector3(0, (i - (e.points - 1) / 2f) * 0.75f, 0));
            back.sprite = StationPoint(e.shape);
            var tap = back.GameObject.AddComponent<RecipePointTap>();
            tap.preparator = station;
            // As with the ingredient stations, this has to match the point's place in the array.
            tap.index = i;
            back.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(0.7f, 0.7f);
            var graphics = new GameObject("Recipe");
            graphics.Transform.SetParent(back.Transform, false);
            // The holder for the recipe's picture starts inactive, as no recipe is cooking yet.
            graphics.SetActive(false);
            var gauge = new GameObject("Gauge");
            // The gauge is a sibling of the recipe holder; as its child it would vanish whenever
            // the holder is inactive.
            gauge.Transform.SetParent(back.Transform, false);
            gauge.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
            var slider = gauge.AddComponent<WorldSlider>();
            slider.width = 0.6f;
            slider.height = 0.08f;
            slider.Visible = false;
            slider.SortingOrder = 7;
            station.preparationPoints[i] = new RecipePreparator.PreparationPoint
            {
                graphics = graphics.Transform,
                TimerImage = slider,
                CanOverPrepare = e.canOverPrepare,
            };
        }
        return station;
    }

    /// <summary>
    /// The lambda captures the record, the content and the references, so each bot made from this
    /// template works on the same match data and scene objects as the code that called this method.
    /// </summary>
    private static Prefab BotTemplate(RuntimeMatchData record, CookingContent c, PlayerObjectReferences references) => new("BotAI", go =>
    {
        var factory = go.AddComponent<BotProfileFactory>();
        factory.easyProfiles = c.BotProfiles;
        var bot = go.AddComponent<BotAI>();
        bot.runtimeMatchData = record;
        bot.sceneObjectReferences = references;
    });
}
