using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

/// <summary>A short message that rises for 4 s and fades over its last 3 s, then removes itself.</summary>
public class ToastMessagePanel : UIPanel
{
    public const float MoveSeconds = 4f;
    public const float FadeDelay = 1f;
    public const float FadeSeconds = 3f;

    public Label? Text;
    public GameObject? toastParent;
    /// <summary>The moving part.</summary>
    public Transform? toastTransform;
    /// <summary>Its local y is where the move ends.</summary>
    public Transform? toastFinalPos;
    /// <summary>The backdrop image.</summary>
    public Image? toastCanvasGroup;

    protected override void Start() => toastParent = GameObject;

    public void ShowToastMessage(int offsetX, int offsetY, string text)
    {
        var rt = GetComponent<RectTransform>();
        if (rt != null) rt.AnchoredPosition += new Vector2(offsetX, offsetY);
        Run(text);
    }

    /// <summary>Places the toast 300 units above the bottom of its parent and runs the same animation.</summary>
    public void ShowToastMessage(string text)
    {
        var rt = GetComponent<RectTransform>();
        var parent = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        float height = parent?.Size.Y ?? Canvas.ReferenceHeight;
        if (rt != null) rt.AnchoredPosition = new Vector2(0f, -height / 2f + 300f);
        Run(text);
    }

    private void Run(string text)
    {
        if (toastTransform != null && toastFinalPos != null)
        {
            var p = toastTransform.LocalPosition;
            toastTransform.DOLocalMove(new Vector3(p.X, toastFinalPos.LocalPosition.Y, p.Z), MoveSeconds).SetEase(Ease.OutSine);
        }
        if (Text != null) Text.Text = text;
        toastCanvasGroup?.DOFade(0f, FadeSeconds).SetDelay(FadeDelay);
        if (Text == null) return;
        Text.DOFade(0f, FadeSeconds).SetDelay(FadeDelay).OnComplete(() =>
        {
            if (IsDestroyed) return;
            UIPanelManager.Discard(GameObject);
            UIPanelManager.s_instance?.TopPanelAssign();
        });
    }
}
