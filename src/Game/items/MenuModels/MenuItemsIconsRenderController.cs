/*
 * Draws weapon icons into textures through a queue that one routine empties, one request per frame
 * end. RenderOfItemIcon adds a request and starts RenderQueue unless it is running; RenderQueue
 * has ShowIconModel put the right model on the stage and then fires the camera by hand. The
 * isRendering flag and the icon lights are switched on and off together with the batch.
 */
using System.Collections;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Items.Skins;

namespace Hollowtown.Game.Items.MenuModels;

/// <summary>
/// Renders weapon icons into textures on request, one per frame end, with a camera that never renders on its own and
/// lights that are on only while a batch renders. Each weapon's icon model is made once and reused.
/// </summary>
public sealed class MenuItemsIconsRenderController : Component
{
#pragma warning disable IDE1006 // the icon size keeps the name the designers know it by
    public const int textureSize = 512;
#pragma warning restore IDE1006

    public WeaponList weaponsList = new("", []);
    public Camera? renderCamera;
    public GameObject? iconLightsContainer;
    public GameObject? lightsToDisable;
    private readonly Dictionary<int, WeaponSkinsEquipper> itemsObj = [];
    private readonly Queue<(int Id, RenderTexture Texture)> iconRenderQueue = new();
    private WeaponSkinsEquipper? shownItem;
    private bool isRendering;

    public bool IsRendering => isRendering;

    /// <summary>Queues an icon of the weapon into the texture, making the texture when the caller has none yet.</summary>
    public void RenderOfItemIcon(int itemId, ref RenderTexture? texture)
    {
        // The caller gets a new texture back at once, but its picture is drawn only at a later
        // frame end. A texture passed in keeps its own size.
        texture ??= new RenderTexture(textureSize, textureSize, 16);
        iconRenderQueue.Enqueue((itemId, texture));
        if (isRendering)
            return;
        isRendering = true;
        StartRoutine(RenderQueue());
    }

    protected override void Awake()
    {
        if (renderCamera.Alive())
            renderCamera.Enabled = false;
    }

    protected override void OnDisable()
    {
        // With the flag left set, later requests would only be queued and start no routine.
        // Requests still waiting stay in the queue for the next batch.
        isRendering = false;
        SwitchIconLights(false);
    }

    private IEnumerator RenderQueue()
    {
        SwitchIconLights(true);
        while (true)
        {
            yield return WaitEndOfFrame.Instance;
            // The queue is read after the wait, so requests made in the meantime join this batch;
            // the first frame end that finds it empty ends the batch.
            if (!iconRenderQueue.TryDequeue(out var request))
                break;
            ShowIconModel(request.Id);
            // The request is already taken off the queue, so without a camera its texture stays
            // undrawn and the loop moves on.
            if (!renderCamera.Alive())
                continue;
            renderCamera.targetTexture = request.Texture;
            renderCamera.Render();
        }
        isRendering = false;
        SwitchIconLights(false);
    }

    private void ShowIconModel(int id)
    {
        // The models share one place, so the previous one is hidden before the next is shown. A
        // negative or unknown id leaves no model, and the camera then renders the stage without a
        // weapon.
        shownItem?.GameObject.SetActive(false);
        shownItem = id < 0 ? null : itemsObj.GetValueOrDefault(id) ?? CreateIconModel(id);
        if (shownItem is null)
            return;
        shownItem.GameObject.SetActive(true);
        shownItem.EquipSkinFromSaveOrDefault();
    }

    private WeaponSkinsEquipper? CreateIconModel(int id)
    {
        if (weaponsList.FindByID(id) is not { } entry || !Templates.Contains(entry.weaponObject))
        {
            Log.Warning("MenuItemsIconsRenderController: no icon model for weapon id {0}", id);
            return null;
        }
        var model = GameObject.Instantiate(entry.weaponObject, Transform.Position, Quaternion.Identity, Transform);
        if (model.GetComponent<WeaponSkinsEquipper>() is not { } skins)
        {
            Log.Warning("MenuItemsIconsRenderController: weapon id {0} has no skin applier", id);
            Destroy(model);
            return null;
        }
        skins.AreHighQualityMaterials = false;
        var root = model.Transform;
        root.LocalPosition = entry.modelToZeroPositionOffset;
        root.LocalRotation = Rotations.Euler(entry.renderIconRotateOffset.X, entry.renderIconRotateOffset.Y, entry.renderIconRotateOffset.Z);
        // Multiplies the template's own scale: 2 with a factor of 1.5 becomes 3.
        root.LocalScale *= entry.renderIconScaleFactor;
        // Only usable models are remembered, so an id that failed is tried and logged again on its
        // next request.
        itemsObj[id] = skins;
        return skins;
    }

    private void SwitchIconLights(bool on)
    {
        iconLightsContainer?.SetActive(on);
        lightsToDisable?.SetActive(!on);
    }
}
