/*
 * Listens for PegSort, raised by MoveRoutine after a walk, sorts PegTransforms in place with its
 * own transform as the target, and passes each rank to Peg.SetSortIndex.
 */
using Dicemoor.Engine;
using V.Core;

/// <summary>After every walk gives the peg nearest the reference point the highest draw order (32, 31, ...).</summary>
public class PegSortByDistance : Component
{
    public Transform?[] PegTransforms = [];
    private DistanceComparer? distanceComparer;

    protected override void Awake() => distanceComparer = new DistanceComparer(Transform);

    protected override void Start() => EventManager.AddListener<PegSort>(UpdatePegTransform);

    protected override void OnDestroy() => EventManager.RemoveListener<PegSort>(UpdatePegTransform);

    public void UpdatePegTransform(PegSort e)
    {
        Array.Sort(PegTransforms, distanceComparer);
        for (int i = 0; i < PegTransforms.Length; i++)
        {
            var t = PegTransforms[i];
            // A missing entry still uses up its number: with index 1 gone, index 2 gets 30.
            if (t == null || t.GameObject.IsDestroyed) continue;
            t.GameObject.GetComponent<Peg>()?.SetSortIndex(32 - i);
        }
    }
}
