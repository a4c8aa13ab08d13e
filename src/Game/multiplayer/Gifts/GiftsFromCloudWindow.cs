/*
 * Offers queued cloud gifts one message at a time and pays them out.
 * GiftsFromCloudMessagesController holds the messages; DisplayAllGifts picks the first available
 * one, remembers it as the current message and builds a tile per reward, while the queue's event
 * reopens a closed window. ClaimAllGifts takes the message off the queue at once and starts Claim,
 * which pays through the matching GiftGiver only after the database confirms the deletion. A
 * DatabaseException puts the message back in the queue.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;
using Hollowtown.Game.Progression;
using Hollowtown.Services.Backend.Client.Database;

namespace Hollowtown.Game.Multiplayer.Gifts;

/// <summary>
/// Shows the first gift the player's record may receive; claiming deletes it, grants it once the service confirms the
/// deletion, saves and shows the next.
/// </summary>
public sealed class GiftsFromCloudWindow : Component
{
    public GameObject? mainWindow;
    public RichText? title;
    public Transform? giftsHolder;
    public string giftTemplate = "";
    /// <summary>
    /// Looked up by reward type, first match wins. A type without an entry gets a tile without an
    /// icon and pays nothing when claimed.
    /// </summary>
    public List<GiftGiver> giftsGivers = [];

    private readonly List<GameObject> displayedGiftsPanels = [];
    private GiftsFromCloudMessagesController? queue;
    private MessageFromCloud? currentMessage;

    public MessageFromCloud? CurrentMessage => currentMessage;

    protected override void Awake()
    {
        // Messages queued before this window woke have already raised their event, so the queue is
        // read once here before subscribing.
        DisplayAllGifts();
        queue = GiftsFromCloudMessagesController.Instance;
        if (queue.Alive())
            queue.OnReceivedMessage += DisplayMessage;
    }

    protected override void OnDestroy()
    {
        if (queue is not null && GiftsFromCloudMessagesController.HasInstance)
            queue.OnReceivedMessage -= DisplayMessage;
    }

    public void DisplayAllGifts()
    {
        var message = GiftsFromCloudMessagesController.Instance?.GetFirstAvailableMessage();
        if (mainWindow.Alive())
            mainWindow.SetActive(message is not null);
        currentMessage = message;
        if (message is null)
            return;
        if (title.Alive())
            title.Text = RichTextMarkup.Escape(message.Title);
        // Tiles are only appended here, so ClaimAllGifts destroys the old ones before it shows the
        // next message.
        foreach (var gift in message.Gifts)
            AddGift(gift);
    }

    /// <summary>A gift arrived: shown only when the window is not already showing one.</summary>
    public void DisplayMessage()
    {
        if (!mainWindow.Alive() || !mainWindow.ActiveInHierarchy)
            DisplayAllGifts();
    }

    public void ClaimAllGifts()
    {
        // With no message on display there is nothing to claim, so the call does nothing.
        if (currentMessage is not { } message)
            return;
        var queue = GiftsFromCloudMessagesController.Instance;
        queue?.RemoveMessage(message);
        currentMessage = null;
        DestroyAllGiftsPanels();
        // Not awaited: the next message can be shown while this deletion is still pending.
        _ = Claim(message, queue);
        DisplayAllGifts();
    }

    // paid only after the service deleted the gift, so two devices of one account cannot both be paid for it
    private async Task Claim(MessageFromCloud message, GiftsFromCloudMessagesController? queue)
    {
        bool claimed;
        try
        {
            // A missing database or an empty id yields false without a request, and then nothing
            // is paid or queued again.
            claimed = CloudDatabase.Instance is { } database && message.Id.Length > 0 && await database.RemoveGift(message.Id);
        }
        catch (DatabaseException e)
        {
            Log.Warning("Gifts: gift {0} could not be claimed ({1}); it is offered again", message.Id, e.Code);
            // Returning the message raises the queue's event, so a closed window reopens; an open
            // one keeps its current message and the returned one waits at the front.
            if (queue.Alive())
                queue.ReturnMessage(message);
            return;
        }
        if (!claimed)
        {
            Log.Warning("Gifts: gift {0} was not granted: the service refused its claim", message.Id);
            return;
        }
        foreach (var gift in message.Gifts)
            GetGiftGiver(gift.GiftType)?.AddReward(gift.Amount);
        PlayerSaveController.Save();
    }

    public void AddGift(GiftFromCloud gift)
    {
        var tile = Templates.Contains(giftTemplate) ? GameObject.Instantiate(giftTemplate, giftsHolder) : new GameObject("Gift", giftsHolder);
        var display = tile.GetComponent<GiftDisplay>() ?? tile.AddComponent<GiftDisplay>();
        display.Display(GetGiftGiver(gift.GiftType)?.GetIcon() ?? "", gift.Amount);
        displayedGiftsPanels.Add(tile);
        if (mainWindow.Alive())
            mainWindow.SetActive(true);
    }

    public RewardGiver? GetGiftGiver(RewardType type) => giftsGivers.FirstOrDefault(giver => giver.GiftType == type)?.RewardGiver;

    public void DestroyAllGiftsPanels()
    {
        foreach (var tile in displayedGiftsPanels)
            Destroy(tile);
        displayedGiftsPanels.Clear();
    }

    /// <summary>Which giver grants a kind of gift and supplies its icon.</summary>
    public sealed class GiftGiver(RewardType giftType, RewardGiver rewardGiver)
    {
        public RewardType GiftType => giftType;

        public RewardGiver RewardGiver => rewardGiver;
    }
}
