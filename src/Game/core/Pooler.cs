/*
 * Reuses game objects through a first-in, first-out queue of idle copies. GetFromPool takes from
 * the queue or makes a copy, and ReturnToPool switches the object off and queues it, or destroys
 * it when the queue is full. Copies in use are not tracked, so callers must hand them back
 * themselves.
 */
using System.Collections;
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Keeps idle copies of one template under a container and hands them out again, oldest first.</summary>
public class Pooler : IEnumerable<GameObject>
{
    public const int DefaultMaxAmountInPool = 8;

    protected readonly Queue<GameObject> instances = new();
    protected readonly GameObject poolContainerObj;

    /// <summary>
    /// Limits idle copies only; lowering it does not trim those already queued.
    /// </summary>
    public int maxAmountInPool = DefaultMaxAmountInPool;
    public int startAmountInPool;

    public Pooler(string template, GameObject? container = null)
    {
        PooledObj = template;
        poolContainerObj = container ?? new GameObject("PoolOf[" + template + "]");
    }

    public Pooler(string template, int maximum, GameObject? container, int startAmount)
        : this(template, container)
    {
        maxAmountInPool = maximum;
        // The inner Max keeps Clamp from throwing on a negative maximum: 12 of at most 8 gives 8,
        // and a maximum of -1 gives 0.
        startAmountInPool = Math.Clamp(startAmount, 0, Math.Max(0, maximum));
        poolContainerObj.Transform.EnsureChildCapacity(poolContainerObj.Transform.ChildCount + Math.Max(0, maximum));
        // Init is virtual and runs here before a derived constructor's body.
        if (startAmountInPool > 0)
            Init();
    }

    /// <summary>The template copies are made from.</summary>
    public string PooledObj { get; }

    /// <summary>
    /// Counts queued copies that were destroyed meanwhile, until TakeOrMake drops them.
    /// </summary>
    public int IdleCount => instances.Count;

    protected virtual bool IsActiveOnInstantiate => false;

    public virtual void Init()
    {
        for (var i = 0; i < startAmountInPool; i++)
            instances.Enqueue(MakeCopy());
    }

    /// <summary>The oldest idle copy, or a new one when none is idle; there is no limit on copies in use.</summary>
    public virtual GameObject GetFromPool()
    {
        var copy = TakeOrMake();
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Return an object once per use: the queue is not searched, and two entries would give one
    /// copy to two users.
    /// </summary>
    public virtual void ReturnToPool(GameObject pooled)
    {
        if (instances.Count >= maxAmountInPool)
        {
            EngineObject.Destroy(pooled);
            return;
        }
        pooled.SetActive(false);
        instances.Enqueue(pooled);
    }

    /// <summary>Returns the object and puts it back under the container.</summary>
    public void ReturnToPoolParent(GameObject pooled)
    {
        ReturnToPool(pooled);
        // ReturnToPool may have destroyed the object, so only a living one is moved.
        if (pooled.Alive())
            pooled.Transform.SetParent(poolContainerObj.Transform, false);
    }

    public IEnumerator<GameObject> GetEnumerator() => instances.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected virtual void HideObject(GameObject copy) => copy.SetActive(IsActiveOnInstantiate);

    protected GameObject TakeOrMake()
    {
        // Idle copies can be destroyed from outside while they wait; these are skipped for good.
        while (instances.Count > 0)
        {
            var idle = instances.Dequeue();
            if (idle.Alive())
                return idle;
        }
        return MakeCopy();
    }

    private GameObject MakeCopy()
    {
        var copy = GameObject.Instantiate(PooledObj, poolContainerObj.Transform, active: IsActiveOnInstantiate);
        HideObject(copy);
        return copy;
    }
}
