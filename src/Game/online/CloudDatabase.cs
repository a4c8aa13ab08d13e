using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Services.Backend;
using Hollowtown.Services.Backend.Client.Database;
using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Game.Online;

/// <summary>
/// The only way to the hosted database: its layout, the signed-in user's id and nickname, the nickname index,
/// the hosted copy of the progress record and the simulated server clock.
/// </summary>
public sealed partial class CloudDatabase : SceneSingleton<CloudDatabase>, IAccountSession, IServerClock
{
    public const string NodeUsers = "users";
    public const string NodeUserNames = "user_names";
    public const string NodeUserSaves = "user_saves";
    public const string NodeFriendRequests = "friend_requests";
    public const string NodeFriendRequestSended = "friend_req_sended";
    public const string NodeFriends = "friends";
    public const string NodeRanking = "ranking";
    public const string NodeMessages = "messages";
    public const string NodeTimestamps = "timestamps";
    public const string NodeGifts = "gifts";
    public const string TimestampCommand = "{ \".sv\" : \"timestamp\" }";
    public const string ConnectionErrorText = "Database connection error";

    private static readonly DateTime epoch = DateTime.UnixEpoch;

    private DatabaseReference? usersReference;
    private DatabaseReference? usernamesReference;
    private DatabaseReference? userSavesReference;
    private string userId = "";
    private readonly CloudGiftListener giftListener = new();
    private CloudRanking? ranking;

    public event Action<string>? UserNameChanged;
    public event Action? OnDatabaseInitSuccessEvent;

    /// <summary>
    /// The handlers of the player's gift records. Only those present when the listener attaches (backend start or a new
    /// user) hear the gifts: every record present then, and each added later.
    /// </summary>
    public event EventHandler<ChildChangedEventArgs>? OnNewGiftReceived;

    /// <summary>The signed-in user's id; a change moves the gift listener to the new user's gifts.</summary>
    public string UserId
    {
        get => userId;
        set
        {
            if (userId.Length > 0)
                DetachGiftListener();
            userId = value ?? "";
            if (userId.Length > 0 && RootReference is not null)
                AttachGiftListener();
        }
    }

    public string UserName { get; private set; } = "";

    public DatabaseReference? RootReference { get; private set; }

    protected override bool DontDestroySingletonOnLoad => true;

    protected override void OnEnable() => BackendInit.BackendInitSuccessEvent += OnStart;

    protected override void OnDisable() => BackendInit.BackendInitSuccessEvent -= OnStart;

    public void OnStart()
    {
        RootReference = BackendApp.Database.RootReference;
        usersReference = RootReference.Child(NodeUsers);
        usernamesReference = RootReference.Child(NodeUserNames);
        userSavesReference = RootReference.Child(NodeUserSaves);
        OnDatabaseInitSuccessEvent?.Invoke();
        if (UserId.Length > 0)
            AttachGiftListener();
    }

    public void SavePlayerInfoToRanking(float level) => Ranking.SavePlayerInfo(level);

    public Task<float?> UserValueInRanking(string userId) => Ranking.UserValue(userId);

    public Task<List<(string Nickname, float Value)>?> GetTopRanking(int count) => Ranking.GetTop(count);

    public Task<List<(string Nickname, float Value)>?> GetRankingAroundPlayer(int before, int after) => Ranking.GetAroundPlayer(before, after);

    /// <summary>
    /// Deletes a gift to claim it: true once the service confirms, false when it refuses because the gift is gone (another
    /// device of the account claimed it first). A service out of reach fails the task, and the gift stays stored.
    /// </summary>
    public async Task<bool> RemoveGift(string giftId)
    {
        if (RootReference is null)
            throw new DatabaseException(DatabaseErrorCode.Disconnected, NodeGifts);
        try
        {
            await Root.Child(NodeGifts).Child(UserId).Child(giftId).RemoveValueAsync();
            return true;
        }
        catch (DatabaseException e) when (e.Code == DatabaseErrorCode.PermissionDenied)
        {
            return false;
        }
    }

    /// <summary>Reads a query once; a failed read is logged and gives none.</summary>
    public async Task<DataSnapshot?> GetValueFromQuery(Query query)
    {
        try
        {
            return await query.GetValueAsync();
        }
        catch (DatabaseException)
        {
            Log.Error(ConnectionErrorText);
            return null;
        }
    }

    private CloudRanking Ranking => ranking ??= new CloudRanking(this);

    private void AttachGiftListener() => giftListener.Attach(Root, UserId, OnNewGiftReceived);

    private void DetachGiftListener() => giftListener.Detach(RootReference);

    private DatabaseReference Root => RootReference ?? throw new InvalidOperationException("The database has not started.");
}
