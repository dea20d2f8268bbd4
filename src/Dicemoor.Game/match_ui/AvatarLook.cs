using System.Numerics;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>
/// The code-drawn avatar picture shared by the seat slots and the result rows: a disc with a bot's
/// initials or the human's face, or the equipped avatar picture.
/// </summary>
public static class AvatarLook
{
    /// <summary>Face drawn for this picture size; other sizes scale it.</summary>
    private const float FaceSize = 164f;

    /// <summary>Builds the picture disc of the given size (canvas units) with its initials and face.</summary>
    public static Image Build(RectTransform parent, float size, out Label initials)
    {
        var pic = Ui.Image(parent, "Picture", Color.White, new Vector2(size, size));
        pic.Shape = ImageShape.Circle;
        initials = Ui.Label(pic, "Initials", "", 64f * size / FaceSize, new Color(255, 255, 255));
        initials.Bold = true;
        initials.RectTransform.Stretch();
        Face(pic, size / FaceSize);
        return pic;
    }

    /// <summary>Shows on <paramref name="pic"/> what the slot's picture shows: colour, picture, initials, face.</summary>
    public static void CopyFrom(PlayerUI slot, Image pic, Image? frame, Image? background)
    {
        if (background != null && slot.profileBG != null) background.Color = slot.profileBG.Color;
        if (slot.profileImage is { } from)
        {
            pic.Color = from.Color;
            pic.Texture = from.Texture;
            var face = from.Transform.Find("Face");
            var ownFace = pic.Transform.Find("Face");
            if (face != null && ownFace != null) ownFace.GameObject.SetActive(face.GameObject.ActiveSelf);
        }
        var initials = pic.Transform.Find("Initials")?.GameObject.GetComponent<Label>();
        if (initials != null) initials.Text = slot.initials?.Text ?? "";
        if (frame != null && slot.Frame is { } ring)
        {
            frame.Color = ring.Color;
            frame.Texture = ring.Texture;
        }
    }

    /// <summary>A simple smiling face: two eyes and a mouth, hidden until a human sits.</summary>
    private static void Face(Image pic, float scale)
    {
        var face = Ui.Create(pic, "Face");
        face.Stretch();
        face.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var ink = new Color(60, 40, 30);
        for (int i = 0; i < 2; i++)
        {
            var eye = Ui.Image(face, "Eye" + i, ink, new Vector2(22, 26));
            eye.Shape = ImageShape.Circle;
            eye.RectTransform.AnchoredPosition = new Vector2(i == 0 ? -30 : 30, 18);
        }
        var mouth = Ui.Image(face, "Mouth", ink, new Vector2(70, 16));
        mouth.Shape = ImageShape.RoundedRect;
        mouth.CornerRadius = 8;
        mouth.RectTransform.AnchoredPosition = new Vector2(0, -32);
        face.GameObject.SetActive(false);
    }
}
