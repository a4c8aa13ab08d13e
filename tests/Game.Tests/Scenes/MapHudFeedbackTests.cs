/*
 * Checks the interaction feedback on the real map's HUD from two sides. The loot test goes the
 * whole way, from an object at the player's feet to the label and button; the theory calls the
 * input controller directly and checks just the icon. Both set the language to English before
 * opening the map, so the HUD is built with known texts.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Player;
using Hollowtown.Game.UI.Hud;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.Scenes;

/// <summary>The map's HUD as the game builds it tells the player what he can do where he stands.</summary>
public sealed class MapHudFeedbackTests : WorldTest
{
    [Fact]
    public void StandingOnLoot_ShowsItsNameAndThePickUpIcon_AndLeavingClearsBoth()
    {
        Hollowtown.Game.Core.UserGameSettings.Settings = new Hollowtown.Game.Core.UserGameSettingsData { language = (int)Hollowtown.Game.UI.GameLanguage.English };
        var player = MapWorld.OpenWithLocalPlayer();
        var controls = EngineObject.FindFirstObjectByType<MobileControlsController>()!;
        var hud = GUIManager.Instance!;

        // The loot appears right where the player stands, and ten ticks give its trigger time to
        // notice him.
        var loot = GameObject.Instantiate(LootTemplates.Name(DropType.Common), player.Transform.Position, Quaternion.Identity, null);
        Tick(10, 1f / 60f);
        var drop = loot.GetComponent<ChestController>()!.CurrentDropName;
        Assert.NotEmpty(drop);
        // The drop name is a localization key, and the label must show its translation. The next
        // check rules out a lookup that merely hands the key back.
        Assert.Equal(Hollowtown.Game.UI.LocalizationController.Instance.GetStringValue(drop), hud.lootDescription!.Text);
        Assert.NotEqual(drop, hud.lootDescription.Text);
        Assert.True(controls.interactButton!.GameObject.ActiveSelf);
        Assert.Equal("InteractPickUp", controls.interactButtonSpriteController!.interactButton!.sprite?.Name);

        // The loot is moved instead of the player; 20 units take it out of reach, which has to
        // count as leaving.
        loot.Transform.Position = player.Transform.Position + new Vector3(20f, 0f, 0f);
        Tick(10, 1f / 60f);
        Assert.Equal("", hud.lootDescription.Text);
        Assert.False(controls.interactButton.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each row pairs an interaction kind with the name of the sprite expected on the button.
    /// </summary>
    [Theory]
    [InlineData(InteractionType.GetIn, "InteractGetIn")]
    [InlineData(InteractionType.Campfire, "InteractCampfire")]
    [InlineData(InteractionType.Talk, "InteractTalk")]
    public void TheInteractButtonShowsTheIconOfTheOfferedKind(InteractionType kind, string sprite)
    {
        Hollowtown.Game.Core.UserGameSettings.Settings = new Hollowtown.Game.Core.UserGameSettingsData { language = (int)Hollowtown.Game.UI.GameLanguage.English };
        MapWorld.OpenWithLocalPlayer();

        // No interactable object is involved, and the button is read without a tick, so the call
        // itself must show it and swap the icon.
        InputController.Instance!.EnableInteraction(true, kind);

        var controls = EngineObject.FindFirstObjectByType<MobileControlsController>()!;
        Assert.True(controls.interactButton!.GameObject.ActiveSelf);
        Assert.Equal(sprite, controls.interactButtonSpriteController!.interactButton!.sprite?.Name);
    }
}
