using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Items;

/// <summary>
/// The pick-up volume of a loot object: the local player standing in it is offered the pick-up, and one press
/// collects every loot object he stands in.
/// </summary>
public sealed class ItemPieceTrigger : Component
{
    public const string LootNameSeparator = ", ";

    private static readonly List<ChestController> itemsToPickup = [];
    public ChestController? item;
    private IInteracter? interacter;

    public static event Action<ChestController>? OnItemPickUp;

    /// <summary>Raised with the pick-up text (the names of the loot the player stands in) whenever it changes.</summary>
    public static event Action<string>? OnLootPreviewChanged;

    public static IReadOnlyList<ChestController> ItemsToPickup => itemsToPickup;

    public static string LootPreviewText { get; private set; } = "";

    protected override void Awake() => item ??= GetComponentInParent<ChestController>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (LocalInteracter(other) is not { } found || !item.Alive())
            return;
        interacter = found;
        found.SetInteraction(OnItemPickup, InteractionType.PickUp);
        if (itemsToPickup.Contains(item))
            return;
        itemsToPickup.Add(item);
        RefreshLootPreview();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (LocalInteracter(other) is null)
            return;
        interacter?.RemoveInteraction();
        Forget();
    }

    // a scene unload or a pooled return must not leave a dead loot object in the shared list
    protected override void OnDisable()
    {
        interacter?.RemoveInteraction();
        interacter = null;
        Forget();
    }

    /// <summary>Collects every loot object the player stands in; a piece that does not fit stays on the ground.</summary>
    public static void OnItemPickup()
    {
        itemsToPickup.RemoveAll(loot => !loot.Alive());
        foreach (var loot in itemsToPickup.ToArray())
        {
            var backpack = BackpackController.Instance;
            if (loot.CurrentDrop is { } piece && backpack.Alive() && backpack.IsBackpackFull(piece))
            {
                backpack.TryAddItem(piece);
                continue;
            }
            itemsToPickup.Remove(loot);
            OnItemPickUp?.Invoke(loot);
            if (loot.CurrentDrop is { } picked && backpack.Alive())
                backpack.AddItem(picked);
        }
        RefreshLootPreview();
    }

    private void Forget()
    {
        if (item is not null && itemsToPickup.Remove(item))
            RefreshLootPreview();
    }

    private static IInteracter? LocalInteracter(Collider other) =>
        NetworkObject.Of(other.Transform) is { IsMine: true } network ? network.GetComponent<IInteracter>() : null;

    private static void RefreshLootPreview()
    {
        LootPreviewText = string.Join(LootNameSeparator, itemsToPickup.Where(l => l.Alive()).Select(l => LocalizationController.Instance.GetStringValue(l.CurrentDropName)));
        OnLootPreviewChanged?.Invoke(LootPreviewText);
    }
}
