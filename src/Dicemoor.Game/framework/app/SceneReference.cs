namespace V.Core;

/// <summary>Names a scene by its path in the project; its name is the last path part without extension.</summary>
[Serializable]
public class SceneReference
{
    private string? m_ScenePath;

    public SceneReference() { }
    public SceneReference(string? path) => m_ScenePath = path;
    public SceneReference(SceneReference other) => m_ScenePath = other.m_ScenePath;

    public string? ScenePath { get => m_ScenePath; set => m_ScenePath = value; }

    public string SceneName => IsEmpty ? "" : Path.GetFileNameWithoutExtension(m_ScenePath!.Replace('\\', '/').Split('/')[^1]);

    public bool IsEmpty => string.IsNullOrEmpty(m_ScenePath);

    public SceneReference Clone() => new(this);

    public override string ToString() => m_ScenePath ?? "";

    public void OnBeforeSerialize() { }
    public void OnAfterDeserialize() { }
}
