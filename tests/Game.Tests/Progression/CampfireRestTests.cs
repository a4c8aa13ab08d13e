/*
 * Opens a map with a local player and places a trigger volume with a campfire on or away from
 * them, then runs frames and uses the player's interaction. The rest offer depends on two things,
 * the player's place in the volume and an active effect on them. Using the offer starts a rest
 * that runs on with its countdown until the effects are gone.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Player;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.Scenes;

namespace Hollowtown.Game.Tests.Progression;

public sealed class CampfireRestTests : ProgressWorld
{
    private readonly PlayerController player;
    private readonly PlayerBuffsEffectCollector buffs;
    private readonly Vector3 start;

    public CampfireRestTests()
    {
        // The save is installed before the map opens, so the player is created with a record in
        // place.
        NewSave();
        player = MapWorld.OpenWithLocalPlayer().GetComponent<PlayerController>()!;
        buffs = player.GetComponent<PlayerBuffsEffectCollector>()!;
        start = player.Transform.Position;
    }

    private static CampfireRest CampfireAt(Vector3 position)
    {
        var volume = new GameObject("Campfire").AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(6f, 4f, 6f);
        volume.Transform.Position = position;
        return volume.GameObject.AddComponent<CampfireRest>();
    }

    /// <summary>
    /// Ten frames of 0.02 give the physics 0.2 seconds to report the player inside or outside the
    /// volume.
    /// </summary>
    private static void Frames(int count = 10) => Tick(count, 0.02f);

    [Fact]
    public void WithoutEffectsTheCampfireOffersNothing()
    {
        var campfire = CampfireAt(start);
        Frames();
        Assert.False(campfire.IsOffered);
        player.Interact();
        Assert.False(buffs.IsCampfireResting);
    }

    [Fact]
    public void ADebuffedPlayerIsOfferedARest_AndUsingItTakesTheOfferBackOnce()
    {
        buffs.ApplyBuff(new BuffEffect { type = BuffType.SlowPercent, affectTime = -1f, affectValue = 0.2f });
        var campfire = CampfireAt(start);
        var relayed = 0;
        InputController.Instance!.onCampfireInput += () => relayed++;
        var countdown = new GameObject("RestTimer").AddComponent<RestTimerController>();
        countdown.timePanel = new GameObject("Panel");
        // The panel starts hidden, so finding it active later shows that the rest opened it.
        countdown.timePanel.SetActive(false);
        Frames();
        Assert.True(campfire.IsOffered);

        player.Interact();
        Assert.True(countdown.timePanel.ActiveSelf);
        Assert.True(buffs.IsCampfireResting);
        Assert.False(campfire.IsOffered);
        Assert.Equal(1, relayed);

        // The volume reaches 3 units from its centre, so 60 units away the player is well outside.
        // The rest must still end within the 12 seconds ticked below and clear the effect.
        campfire.Transform.Position = start + new Vector3(0f, 0f, 60f);
        Frames();
        Tick(600, 0.02f);
        Assert.False(countdown.timePanel.ActiveSelf);
        Assert.False(buffs.HasPlayerBuffs());
        Assert.False(buffs.IsCampfireResting);
    }
}
