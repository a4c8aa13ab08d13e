/*
 * Checks the queue that draws weapon icons into textures. A request creates or reuses the caller's
 * texture at once and waits its turn; each frame end then renders one request with the icon lights
 * on and the stage lights off, and the frame after the last one switches them back. The
 * constructor sets up the real catalogue and templates, and RenderRequests shows which textures
 * the camera was asked to fill.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.MenuModels;
using Hollowtown.Game.Items.Skins;
using Hollowtown.Game.Items.Training;
using Hollowtown.Game.Player.Weapons;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Items.MenuModels;

public sealed class MenuItemsIconsRenderControllerTests : ProgressWorld
{
    private const int Bat = 1, Pistol = 101;
    private readonly MenuItemsIconsRenderController renderer;
    private readonly Camera camera;
    private readonly GameObject iconLights;
    private readonly GameObject stageLights;

    public MenuItemsIconsRenderControllerTests()
    {
        var catalogues = ItemCatalogues.Load();
        WeaponTemplates.Register(catalogues.WeaponList, WeaponTrainingTables.Load(), WeaponSkinsCatalogue.Load());
        camera = new GameObject("IconCamera").AddComponent<Camera>();
        iconLights = new GameObject("IconLights");
        stageLights = new GameObject("StageLights");
        var holder = new GameObject("IconRenderer");
        holder.SetActive(false);
        renderer = holder.AddComponent<MenuItemsIconsRenderController>();
        renderer.weaponsList = catalogues.WeaponList;
        renderer.renderCamera = camera;
        renderer.iconLightsContainer = iconLights;
        renderer.lightsToDisable = stageLights;
        holder.SetActive(true);
        iconLights.SetActive(false);
        Tick();
        // Empties the requests left by the setup, so that a test counts its own.
        RenderRequests.Take();
    }

    [Fact]
    public void RequestsOfOneFrameRenderOnePerFrameEnd_InOrder_WithTheIconLightsOnMeanwhile()
    {
        Assert.False(camera.Enabled);
        RenderTexture? batIcon = null, pistolIcon = null;
        renderer.RenderOfItemIcon(Bat, ref batIcon);
        renderer.RenderOfItemIcon(Pistol, ref pistolIcon);
        Assert.Equal((512, 512, 16), (batIcon!.Width, batIcon.Height, batIcon.DepthBits));
        Assert.True(iconLights.ActiveSelf && !stageLights.ActiveSelf);

        var rendered = new List<RenderTexture?>();
        // Two requests take frames 0 and 1; frame 2 finds nothing left and turns the icon lights
        // off, which is why they are still on after the second render.
        for (var frame = 0; frame < 3; frame++)
        {
            Tick();
            rendered.AddRange(RenderRequests.Take().Select(c => c.targetTexture));
            Assert.Equal(frame < 2, iconLights.ActiveSelf);
        }

        Assert.Equal([batIcon, pistolIcon], rendered);
        Assert.True(stageLights.ActiveSelf);
        Assert.False(renderer.IsRendering);
    }

    [Fact]
    public void ARerenderReusesTheTextureAndTheIconModel_WearingTheSavedSkin()
    {
        var save = NewSave();
        save.WeaponUnlock(Bat, 0);
        RenderTexture? icon = null;
        renderer.RenderOfItemIcon(Bat, ref icon);
        var first = icon;
        // One step renders the icon and the other ends the run, so the next request starts a new
        // one.
        Tick(2);
        save.GetWeaponUnlockedById(Bat)!.SkinId = 1;
        renderer.RenderOfItemIcon(Bat, ref icon);
        Tick(2);

        Assert.Same(first, icon);
        var models = renderer.Transform.GetComponentsInChildren<WeaponSkinsEquipper>(includeInactive: true);
        // Single proves that no second model was built; the skin set in the save between the two
        // requests reached the existing one.
        Assert.Equal(1, Assert.Single(models).CurrentEquippedSkinId);
    }

    [Fact]
    public void AnUnknownWeaponRendersAnEmptyStage()
    {
        RenderTexture? bat = null, unknown = null;
        renderer.RenderOfItemIcon(Bat, ref bat);
        renderer.RenderOfItemIcon(999_999, ref unknown);
        Tick(3);

        // The bat's model is still a child but must be hidden, or the unknown weapon's icon would
        // show it.
        Assert.All(renderer.Transform.GetComponentsInChildren<WeaponSkinsEquipper>(includeInactive: true), m => Assert.False(m.GameObject.ActiveSelf));
        Assert.True(Logs.Contains(LogLevel.Warning, "999999"));
    }
}
