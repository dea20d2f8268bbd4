using Dicemoor.Engine;

namespace V.Core;

/// <summary>Inactive copies of one template under one parent, handed out and taken back.</summary>
public class ObjectPool<T> where T : Component
{
    private readonly Queue<T> objects = new();
    private readonly Prefab target;
    private readonly Transform parent;

    /// <summary>Makes <paramref name="count"/> copies at once; the template's copies must carry a T.</summary>
    public ObjectPool(Prefab target, int count, Transform parent)
    {
        this.target = target;
        this.parent = parent;
        MakeCopies(count);
    }

    /// <summary>The oldest free copy, activated; with none free, makes overLoad more first (none when overLoad ≤ 0).</summary>
    public T? GetObject(int overLoad = 0)
    {
        if (objects.Count == 0)
        {
            if (overLoad <= 0) return null;
            MakeCopies(overLoad);
        }
        var t = objects.Dequeue();
        t.GameObject.SetActive(true);
        return t;
    }

    public void FreeObject(T t)
    {
        objects.Enqueue(t);
        t.GameObject.SetActive(false);
    }

    private void MakeCopies(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var go = EngineObject.Instantiate(target, parent);
            go.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            go.SetActive(false);
            var t = go.GetComponent<T>()
                ?? throw new InvalidOperationException($"Template '{target.Name}' has no {typeof(T).Name}.");
            objects.Enqueue(t);
        }
    }
}
