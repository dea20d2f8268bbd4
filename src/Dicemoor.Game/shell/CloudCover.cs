/*
 * Hides scene changes behind two cloud banks. Build creates the canvas, the banks and an animator,
 * and returns the animator, whose "close" and "open" triggers are how a caller drives the cover.
 * Entering a state reaches OnState, then Slide, which updates IsCovered and tap blocking and has
 * Move tween each bank. Place sets the same end positions without a tween, and Build uses it to
 * start open.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Animation;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

/// <summary>
/// The cloud cover between scenes: two banks of drawn puffs that slide together on the animator's
/// "Closed" state and apart on "Opened". While covered it swallows taps.
/// </summary>
public class CloudCover : Component
{
    public const float SlideSeconds = 0.8f;
    /// <summary>
    /// Extra distance each bank travels outwards from its closed position, in canvas units.
    /// </summary>
    public const float OpenOffset = 1400f;

    private static readonly Color Puff = Color.Hex("#f4f8ff");
    private static readonly Color Shade = Color.Hex("#c9d8f2");

    public RectTransform? leftBank, rightBank;
    public CanvasGroup? group;

    /// <summary>
    /// Changes when a slide begins, not when it ends, so it is already true while the banks are
    /// still closing.
    /// </summary>
    public bool IsCovered { get; private set; }

    /// <summary>Builds the cover's canvas under the given persistent object and wires its animator.</summary>
    public static Animator Build(GameObject owner)
    {
        var canvasGo = new GameObject("CloudCanvas");
        canvasGo.Transform.SetParent(owner.Transform, false);
        canvasGo.AddComponent<RectTransform>();
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.SortOrder = 1000;
        canvas.OverrideSorting = true;
        var cover = canvasGo.AddComponent<CloudCover>();
        cover.group = canvasGo.AddComponent<CanvasGroup>();
        // The cover starts open, so taps must pass through until the first close.
        cover.group.BlocksRaycasts = false;
        cover.leftBank = Bank(canvas, "LeftClouds", -1);
        cover.rightBank = Bank(canvas, "RightClouds", 1);
        var animator = canvasGo.AddComponent<Animator>();
        animator.AddState("Opened", 0f).AddState("Closed", 0f).MapTrigger("close", "Closed").MapTrigger("open", "Opened");
        // The handler is what links the animator to the banks; the states themselves are added
        // with no movement of their own.
        animator.StateEntered += cover.OnState;
        cover.Place(false);
        return animator;
    }

    /// <summary>
    /// Builds one bank; side is -1 for the left and 1 for the right, and mirrors each horizontal
    /// offset.
    /// </summary>
    private static RectTransform Bank(Component parent, string name, int side)
    {
        var bank = Ui.Create(parent, name);
        bank.SizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        var body = Ui.Image(bank, "Body", Puff, new Vector2(700f, Canvas.ReferenceHeight + 200f));
        body.RaycastTarget = true;
        // Minus side points towards the other bank: the left body shifts by +190 and the right one
        // by -190.
        body.RectTransform.AnchoredPosition = new Vector2(-side * 190f, 0f);
        // Puffs along the inner edge, big and small, so the meeting line reads as clouds.
        for (int i = 0; i < 9; i++)
        {
            // Nine puffs run from y = -900 (i = 0) to 900 (i = 8), while the radius cycles through
            // 230, 290 and 350.
            float y = -900f + i * 225f;
            float r = 230f + (i % 3) * 60f;
            // Comes to side times -40 for even i and side times 30 for odd i, so on the left bank
            // the puffs alternate between x = 40 and x = -30.
            float x = side * (150f + (i % 2) * 70f) - side * 190f;
            var shade = Ui.Image(bank, "Shade" + i, Shade, new Vector2(r * 2f, r * 2f));
            shade.Shape = ImageShape.Circle;
            // The same size as its puff but 10 nearer the other bank and 18 lower, which leaves a
            // darker rim on that side.
            shade.RectTransform.AnchoredPosition = new Vector2(x - side * 10f, y - 18f);
            var puff = Ui.Image(bank, "Puff" + i, Puff, new Vector2(r * 2f, r * 2f));
            puff.Shape = ImageShape.Circle;
            puff.RectTransform.AnchoredPosition = new Vector2(x, y);
        }
        return bank;
    }

    private void OnState(string state)
    {
        if (state == "Closed") Slide(true);
        else if (state == "Opened") Slide(false);
    }

    private void Slide(bool cover)
    {
        IsCovered = cover;
        // Taps are swallowed from the first moment of closing and let through from the first
        // moment of opening, not at the end of the slide.
        if (group != null) group.BlocksRaycasts = cover;
        // Closed banks are centred half a reference width either side of the middle. With a width
        // of 1000, the left one closes at -500 and opens to -1900.
        Move(leftBank, cover ? -Canvas.ReferenceWidth / 2f : -Canvas.ReferenceWidth / 2f - OpenOffset, cover);
        Move(rightBank, cover ? Canvas.ReferenceWidth / 2f : Canvas.ReferenceWidth / 2f + OpenOffset, cover);
    }

    private static void Move(RectTransform? bank, float x, bool cover)
    {
        if (bank == null) return;
        // Stops a slide still under way, so a quick reversal starts from where the bank is and two
        // tweens never pull it in different directions.
        bank.Transform.DOKill();
        // OutCubic slows the banks as they meet; InCubic lets them gather speed as they part.
        bank.Transform.DOLocalMove(new Vector3(x, 0f, 0f), SlideSeconds).SetEase(cover ? Ease.OutCubic : Ease.InCubic).SetUpdate(true);
    }

    private void Place(bool cover)
    {
        IsCovered = cover;
        float off = cover ? 0f : OpenOffset;
        if (leftBank != null) leftBank.Transform.LocalPosition = new Vector3(-Canvas.ReferenceWidth / 2f - off, 0f, 0f);
        if (rightBank != null) rightBank.Transform.LocalPosition = new Vector3(Canvas.ReferenceWidth / 2f + off, 0f, 0f);
    }
}
