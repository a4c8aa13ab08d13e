/*
 * Tests that a placement component with two positions makes the master spawn one barrel for each
 * position as a room object, and that destroying the component's object removes them again. The
 * constructor runs before the test and prepares what spawning needs: the registered explodable
 * templates and a multiplayer setup that lists the barrel.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Tests.World.Enemies;
using Hollowtown.Game.World.Explodables;

namespace Hollowtown.Game.Tests.World.Explodables;

public sealed class ExplodablesPlacementTests : EnemyWorld
{
    public ExplodablesPlacementTests()
    {
        ExplodableTemplates.Register();
        var root = new GameObject(MultiplayerSetup.ObjectName);
        // The object is switched on only after its template list is filled, so activation already
        // finds the barrel entry.
        root.SetActive(false);
        root.AddComponent<MultiplayerSetup>().templateAmounts.Add(new TemplateAmount { template = ExplodableTemplates.Barrel, amount = 3 });
        root.SetActive(true);
    }

    [Fact]
    public void TheMasterPlacesTheDistrictsBarrelsAndTakesThemAwayWithIt()
    {
        var district = new GameObject("Explodables");
        district.SetActive(false);
        district.AddComponent<ExplodablesPlacement>().positions = [new Vector3(1f, 0f, 2f), new Vector3(-4f, 0f, 8f)];
        district.SetActive(true);
        Tick(3);

        var barrels = EngineObject.FindObjectsByType<ExplodableObject>();
        Assert.Equal(2, barrels.Count);
        Assert.Contains(barrels, b => b.Transform.Position == new Vector3(-4f, 0f, 8f));
        Assert.All(barrels, b => Assert.True(b.GetComponent<NetworkObject>()!.View!.IsRoomObject));

        EngineObject.Destroy(district);
        Tick(3);
        Assert.Empty(EngineObject.FindObjectsByType<ExplodableObject>());
    }
}
