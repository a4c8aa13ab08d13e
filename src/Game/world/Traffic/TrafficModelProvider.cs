/*
 * Lends out car bodies and takes them back, so that a car changing its look need not create a new
 * object. Waiting bodies are inactive, sit under this object and are handed out in the order they
 * were queued.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.World.Traffic;

/// <summary>The map's one pool of car bodies.</summary>
public sealed class TrafficModelProvider : Component
{
    public string[] vehicleModelTemplates = [];
    public int initPoolCount;

    private readonly Queue<GameObject> instances = new();

    public static TrafficModelProvider? Instance { get; private set; }

    public GameObject GetFromPool()
    {
        // An empty pool grows by one random body, which needs at least one template.
        var model = instances.Count > 0 ? instances.Dequeue() : Create(vehicleModelTemplates[Random.Shared.Next(vehicleModelTemplates.Length)]);
        model.SetActive(true);
        return model;
    }

    public void ReturnToPool(GameObject model)
    {
        model.SetActive(false);
        model.Transform.SetParent(Transform, false);
        instances.Enqueue(model);
    }

    protected override void Start()
    {
        Instance = this;
        // Templates are taken in turn: 3 templates and a count of 5 give 0, 1, 2, 0, 1.
        for (var i = 0; i < initPoolCount && vehicleModelTemplates.Length > 0; i++)
            instances.Enqueue(Create(vehicleModelTemplates[i % vehicleModelTemplates.Length]));
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private GameObject Create(string template) => GameObject.Instantiate(template, Transform, active: false);
}
