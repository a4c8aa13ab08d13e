/*
 * Builds a repeatable scene of colliders for benchmarks to query. Build resets the global engine
 * loop, so it has to come before a caller adds objects of its own; it then lays the ground and
 * fills a grid of blocks through the small shape helpers. StreetPoint picks points on the centre
 * lines of the streets between those blocks, which the houses leave clear.
 */
using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Benchmarks;

/// <summary>
/// A town district of about 240 by 240 metres in colliders: a ground slab, a grid of blocks of houses with streets between,
/// parked cars, street lamps, barrels and a few trigger zones. Fixed seeds make every run the same.
/// </summary>
public static class District
{
    public const float Size = 240f;
    public const float Block = 24f;
    public const float Street = 8f;

    public static void Build()
    {
        EngineLoop.Reset();
        MainThread.Install();
        // The layout depends on the order of the draws from this generator as well as on the seed,
        // so an added or moved draw changes every block after it.
        var random = new Random(11);
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(Size, 1f, Size));
        var blocks = (int)(Size / Block);
        for (var bx = 0; bx < blocks; bx++)
        {
            for (var bz = 0; bz < blocks; bz++)
            {
                // Half a street is left on each side of a lot: block 0 starts at -120, its lot
                // runs from -116 to -100, and the street up to the next lot is centred on -96.
                var corner = new Vector3(-Size / 2f + bx * Block + Street / 2f, 0f, -Size / 2f + bz * Block + Street / 2f);
                var lot = Block - Street;
                for (var h = 0; h < 4; h++)
                {
                    var height = 4f + random.NextSingle() * 10f;
                    // The four houses form a two by two grid, by remainder and whole division of
                    // h. In a 16 metre lot, h = 3 is centred at (12, 12), and half the height as y
                    // puts its base on the ground.
                    var centre = corner + new Vector3((h % 2 + 0.5f) * lot / 2f, height / 2f, (h / 2 + 0.5f) * lot / 2f);
                    Box("House", centre, new Vector3(lot / 2f - 1f, height, lot / 2f - 1f));
                }
                Capsule("Lamp", corner + new Vector3(-1.5f, 2f, -1.5f));
                if (random.Next(3) == 0)
                    Box("Car", corner + new Vector3(lot / 2f, 0.75f, -2.5f), new Vector3(4.4f, 1.5f, 1.9f));
                if (random.Next(4) == 0)
                    Sphere("Barrel", corner + new Vector3(-2f, 0.5f, lot / 2f));
                if (random.Next(8) == 0)
                    Box("Zone", corner + new Vector3(lot / 2f, 1f, lot / 2f), new Vector3(lot, 2f, lot)).isTrigger = true;
            }
        }
        // A caller may cast rays with no engine tick in between, so the transforms set above are
        // synced here.
        Physics.SyncTransforms();
    }

    /// <summary>A random point in the middle of a street, at the given height.</summary>
    public static Vector3 StreetPoint(Random random, float height)
    {
        var blocks = (int)(Size / Block);
        // With ten blocks the line is one of nine, from -96 to 96, which leaves out the outer
        // edges.
        var line = -Size / 2f + random.Next(1, blocks) * Block;
        var along = (random.NextSingle() - 0.5f) * (Size - Block);
        return random.Next(2) == 0 ? new Vector3(line, height, along) : new Vector3(along, height, line);
    }

    private static BoxCollider Box(string name, Vector3 position, Vector3 size)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = position;
        var box = gameObject.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    private static void Capsule(string name, Vector3 position)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = position;
        var capsule = gameObject.AddComponent<CapsuleCollider>();
        capsule.radius = 0.15f;
        capsule.height = 4f;
    }

    private static void Sphere(string name, Vector3 position)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = position;
        gameObject.AddComponent<SphereCollider>();
    }
}
