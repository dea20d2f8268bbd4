using Dicemoor.Engine.Assets;

namespace V.Core;

/// <summary>The scene table: which scene belongs to each scene type and which interface scenes go on top of it.</summary>
public class ScenesLink
{
    public const string AssetPath = "startup/scenes";

    public class Scene
    {
        public SceneType sceneType;
        public SceneReference scene = new();
        public SceneReference[] uiScenes = Array.Empty<SceneReference>();

        public SceneType Type => sceneType;
        public SceneReference GetScene => scene;
        public SceneReference[] UIScenes => uiScenes;
    }

    public List<Scene> scenes = new();

    /// <summary>The shipped table; each entry's references are made once and shared.</summary>
    public static ScenesLink Load()
    {
        var file = Resources.LoadRequired<File>(AssetPath);
        var link = new ScenesLink();
        foreach (var e in file.scenes)
            link.scenes.Add(new Scene
            {
                sceneType = DataAssets.Current.Read(AssetPath, () => Enum.Parse<SceneType>(e.sceneType), "scene type"),
                scene = new SceneReference(e.scene),
                uiScenes = e.uiScenes.Select(p => new SceneReference(p)).ToArray(),
            });
        return link;
    }

    public SceneReference? GetScene(SceneType type) => scenes.FirstOrDefault(s => s.sceneType == type)?.scene;

    /// <summary>The interface scenes of the entry holding this very reference; empty for any other reference.</summary>
    public SceneReference[] GetUIScenes(SceneReference scene) =>
        scenes.FirstOrDefault(s => ReferenceEquals(s.scene, scene))?.uiScenes ?? Array.Empty<SceneReference>();

    public sealed class File
    {
        public List<FileEntry> scenes = new();
    }

    public sealed class FileEntry
    {
        public string sceneType = "";
        public string scene = "";
        public string[] uiScenes = Array.Empty<string>();
    }
}
