/*
 * Checks the pool of network templates and the register of players that MultiplayerSetup keeps.
 * Objects are made through RealtimeNetwork, which draws on the pool, or by calling the setup's
 * Instantiate directly. The register of players and its events are static, so a test that uses
 * them has to clean up after itself.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Tests.World.Enemies;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.Tests.Multiplayer;

public sealed class MultiplayerSetupTests : EnemyWorld
{
    [Fact]
    public void Pool_MakesNamedInactiveCopies_AndOneMoreOnDemand()
    {
        var setup = Setup();

        var copies = setup.TemplatesDictionary[TestEnemy];
        Assert.Equal(["TestEnemy0", "TestEnemy1", "TestEnemy2"], copies.Select(c => c.Name));
        Assert.All(copies, c => Assert.False(c.ActiveSelf));
        Assert.Equal("Pool[TestEnemy]", copies[0].Transform.Parent!.GameObject.Name);

        // Three requests use up the three copies and the fourth has to be made on the spot, which
        // logs the error expected below. The list still counts 3, so the extra object is not
        // entered in it.
        for (var i = 0; i < 4; i++)
            RealtimeNetwork.InstantiateRoomObject(TestEnemy, Vector3.Zero, Quaternion.Identity);

        ExpectError("Creating additional instance of TestEnemy");
        Assert.Equal(3, setup.TemplatesDictionary[TestEnemy].Count);
    }

    [Fact]
    public void Players_AreRegisteredByViewId_AndForgottenWhenReturned()
    {
        Setup();
        var instantiated = 0;
        var destroyed = new List<GameObject>();
        MultiplayerSetup.OnLocalPlayerInstantiatedEvent += Count;
        MultiplayerSetup.OnPlayerDestroyed += destroyed.Add;
        try
        {
            var player = SpawnLocalPlayer();
            var id = MultiplayerSetup.GetIdByPlayer(player);

            Assert.Equal(1, instantiated);
            Assert.Same(player, MultiplayerSetup.GetPlayerByNetworkId(id));
            Assert.Equal([player], MultiplayerSetup.PlayerPositions);

            RealtimeNetwork.Destroy(player.GetComponent<NetworkObject>()!.View!);

            Assert.Equal([player.GameObject], destroyed);
            Assert.Empty(MultiplayerSetup.PlayerPositions);
            Assert.False(MultiplayerSetup.PlayersByNetworkId.ContainsKey(id));
        }
        finally
        {
            // The events are static: a handler left subscribed would go on counting the players of
            // later tests.
            MultiplayerSetup.OnLocalPlayerInstantiatedEvent -= Count;
            MultiplayerSetup.OnPlayerDestroyed -= destroyed.Add;
        }

        void Count() => instantiated++;
    }

    [Fact]
    public void UnknownTemplate_FromAPeer_GivesAnInertObject()
    {
        var setup = Setup();

        // An unknown name yields an object that exists but is switched off, with an error logged
        // instead of an exception.
        var made = setup.Instantiate("NoSuchTemplate", Vector3.Zero, Quaternion.Identity);

        ExpectError("NoSuchTemplate is not a pooled network template");
        Assert.False(((NetworkObject)made).GameObject.ActiveSelf);
    }
}
