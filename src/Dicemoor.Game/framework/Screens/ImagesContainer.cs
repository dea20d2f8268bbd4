using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;

namespace V.Core;

/// <summary>Data asset mapping integer ids to sprites.</summary>
public class ImagesContainer
{
    public sealed class SelectableImage
    {
        public int id;
        public Texture? sprite;
    }

    public string containerName = "";
    public List<SelectableImage> images = new();

    /// <summary>The sprite of the first entry with the id; logs and gives null when none has it.</summary>
    public Texture? GetImageWithId(int id)
    {
        foreach (var image in images)
            if (image.id == id) return image.sprite;
        Log.Info(string.Format("[IMAGES CONTAINER]->{0} image with id: {1} not found", containerName, id));
        return null;
    }

    public List<int> GetImageIds() => images.Select(i => i.id).ToList();
}
