using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;
using Hollowtown.Services.Backend.Client.Database;

namespace Hollowtown.Game.Multiplayer.Gifts;

/// <summary>
/// The queue of gift messages the database reports for the player. It must wake before the gateway attaches its gift
/// listener (backend start or sign-in): only handlers present then hear the gifts.
/// </summary>
public sealed class GiftsFromCloudMessagesController : SceneSingleton<GiftsFromCloudMessagesController>
{
    private readonly List<MessageFromCloud> messages = [];
    private CloudDatabase? database;

    public event Action? OnReceivedMessage;

    public IReadOnlyList<MessageFromCloud> Messages => messages;

    protected override void Awake()
    {
        base.Awake();
        if (!IsAlive || Instance != this)
            return;
        database = CloudDatabase.Instance;
        if (database.Alive())
            database.OnNewGiftReceived += AddMessageToQueue;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (database is not null && CloudDatabase.HasInstance)
            database.OnNewGiftReceived -= AddMessageToQueue;
    }

    public void AddMessageToQueue(object? sender, ChildChangedEventArgs args)
    {
        if (args.Snapshot?.Key is null)
            return;
        messages.Add(new MessageFromCloud(args));
        OnReceivedMessage?.Invoke();
    }

    public void RemoveMessage(MessageFromCloud message) => messages.Remove(message);

    /// <summary>A claim that did not reach the service puts its message back in front.</summary>
    public void ReturnMessage(MessageFromCloud message)
    {
        messages.Insert(0, message);
        OnReceivedMessage?.Invoke();
    }

    /// <summary>The first message the current record is new enough for, or none.</summary>
    public MessageFromCloud? GetFirstAvailableMessage()
    {
        var version = PlayerSave.Instance?.SaveVersionCreate ?? 0;
        return messages.FirstOrDefault(message => message.MinSaveCreateVersion <= version);
    }
}
