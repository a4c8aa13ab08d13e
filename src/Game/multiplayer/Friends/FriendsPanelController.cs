/*
 * Runs the friends window: two tabs, a panel for sending a friend request and a confirmation for
 * deleting a friend. ShowTab does the switching for both tabs and remembers the selected button,
 * so that closing the add-friend panel can mark it again. Sending and deleting go through
 * CloudDatabase and report through the shared message box. Deleting takes two steps:
 * OpenDeleteFriendPanel stores the id, and OnApplyDeleteFriend uses it once the player confirms.
 * Opening a chat is only passed on as an event.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;
using Hollowtown.Game.UI;
using Hollowtown.Services.Backend.Client.Database;

namespace Hollowtown.Game.Multiplayer.Friends;

/// <summary>The friends window: its tabs, the add-friend flow and the delete flow with their messages.</summary>
public sealed class FriendsPanelController : Component
{
    public InputField? addFriendInputField;
    public RichText? tabTitleText;
    public Image? tabTitleIcon;
    public GameObject? myFriendsPanel;
    public Sprite? myFriendsIcon;
    public GameObject? friendsRequestsPanel;
    public Sprite? friendsIcon;
    public GameObject? addFriendPanel;
    public MessageBoxPanel? messageBoxPanel;
    public GameObject? deleteFriendPanel;
    public RichText? friendToRemoveText;
    public ButtonSelectionController? myFriendsButton;
    public ButtonSelectionController? requestsButton;
    public ButtonSelectionController? addFriendButton;
    public ButtonSelectionController? previouslySelectedButton;
    public FriendsOnlineControllerUI? friendsOnlineControllerUI;

    /// <summary>
    /// Each text is a fallback paired with the localization key after it; Localized picks between
    /// them.
    /// </summary>
    public string myFriendsPanelTitle = "My friends";
    public string myFriendsPanelTitleLocKey = "Friends_MyFriends";
    public string friendsRequestsTitle = "Friend requests";
    public string friendsRequestsTitleLocKey = "Friends_Requests";
    public string emptyNickname = "You didn't type username!";
    public string emptyNicknameLocKey = "Friends_EmptyNickname";
    public string addingYourself = "You cannot add yourself!";
    public string addingYourselfLocKey = "Friends_AddingYourself";
    public string userNotExists = "User does not exists!";
    public string userNotExistLocKey = "Friends_userNotExist";
    public string requestAlreadySent = "You already sent friend request!";
    public string requestAlreadySentLocKey = "Friends_RequestAlreadySent";
    public string alreadyFriend = "You are already friends!";
    public string alreadyFriendLocKey = "Friends_AlreadyFriend";
    public string requestSent = "Friend request sent!";
    public string requestSentLocKey = "Friends_RequestSent";
    public string removingFriendMessage = "Wait...";
    public string removingFriendMessageLocKey = "Friends_RemovingMessage";
    public string removedFriendMessage = "Friend has been removed!";
    public string removedFriendMessageLocKey = "Friends_RemovedMessage";
    public string friendRemoveFailed = "Can not remove friend. Try again.";
    public string friendRemoveFailedLocKey = "Friends_RemoveFailed";

    /// <summary>
    /// Set by OpenDeleteFriendPanel and read by OnApplyDeleteFriend, so the panel must be opened
    /// before the deletion is confirmed.
    /// </summary>
    private string friendIdToRemove = "";

    /// <summary>A friend's private chat was asked for, with his user id; the menu chat opens it.</summary>
    public event Action<string>? OnOpenFriendChat;

    protected override void Start()
    {
        SetActive(addFriendPanel, false);
        if (messageBoxPanel.Alive())
            messageBoxPanel.GameObject.SetActive(false);
        // The two titles are translated once and overwrite their fallbacks. This must come before
        // OnMyFriendsButton, which writes the title into the tab.
        myFriendsPanelTitle = Localized(myFriendsPanelTitle, myFriendsPanelTitleLocKey);
        friendsRequestsTitle = Localized(friendsRequestsTitle, friendsRequestsTitleLocKey);
        OnMyFriendsButton();
    }

    public void OnMyFriendsButton() => ShowTab(myFriendsPanel, friendsRequestsPanel, myFriendsPanelTitle, myFriendsIcon, myFriendsButton, requestsButton);

    public void OnRequestsButton() => ShowTab(friendsRequestsPanel, myFriendsPanel, friendsRequestsTitle, friendsIcon, requestsButton, myFriendsButton);

    public void OnOptionsAddFriendButton()
    {
        // The tab underneath stays as it is and previouslySelectedButton is not touched, so
        // CloseAddFriendsPanel knows which button to mark again.
        SetActive(addFriendPanel, true);
        Mark(addFriendButton, true);
        Mark(myFriendsButton, false);
        Mark(requestsButton, false);
    }

    public void CloseAddFriendsPanel()
    {
        SetActive(addFriendPanel, false);
        Mark(previouslySelectedButton, true);
        Mark(addFriendButton, false);
    }

    /// <summary>Checks the typed name in order; the first check that fails says why and ends it. A failed read ends it silently.</summary>
    public async void OnSendFriendRequest()
    {
        var name = addFriendInputField.Alive() ? addFriendInputField.Text : "";
        if (name.Length == 0)
        {
            ShowLocalizedMessage(emptyNickname, emptyNicknameLocKey);
            return;
        }
        // The comparison is exact, including case. Without a PlayerSave the right side is null and
        // never equals the typed name.
        if (name == PlayerSave.Instance?.Nickname)
        {
            ShowLocalizedMessage(addingYourself, addingYourselfLocKey);
            return;
        }
        // Without a database instance or its root reference the flow ends here with no message.
        if (CloudDatabase.Instance is not { RootReference: not null } database)
            return;
        try
        {
            // The reads run one after another, and each is made only if the one before let the
            // name through. An unknown name therefore costs a single check.
            if (!await database.UserExists(name))
                ShowLocalizedMessage(userNotExists, userNotExistLocKey);
            else if (await database.FriendRequestExists(name))
                ShowLocalizedMessage(requestAlreadySent, requestAlreadySentLocKey);
            else if (await database.IsFriend(name))
                ShowLocalizedMessage(alreadyFriend, alreadyFriendLocKey);
            else
            {
                // Only this path closes the add-friend panel; after a refused name it stays open
                // for another try.
                CloseAddFriendsPanel();
                ShowLocalizedMessage(requestSent, requestSentLocKey);
                database.AddFriendRequest(name);
            }
        }
        catch (DatabaseException e)
        {
            Log.Warning("FriendsPanelController: the friend request checks stopped: {0}", e.Code);
        }
    }

    public void OpenFriendChatPanel(string friendUserId) => OnOpenFriendChat?.Invoke(friendUserId);

    public void OpenDeleteFriendPanel(string nickname, string userId)
    {
        // Only the latest friend is kept: opening the panel for a second one replaces the first.
        friendIdToRemove = userId;
        if (friendToRemoveText.Alive())
            friendToRemoveText.Text = RichTextMarkup.Escape(nickname);
        SetActive(deleteFriendPanel, true);
    }

    public async void OnApplyDeleteFriend()
    {
        SetActive(deleteFriendPanel, false);
        ShowLocalizedMessage(removingFriendMessage, removingFriendMessageLocKey);
        if (CloudDatabase.Instance is not { RootReference: not null } database)
            return;
        // The id is copied before the wait, because the field changes if the panel is opened for
        // another friend meanwhile. The row removed below must belong to the friend that was
        // deleted.
        var friendId = friendIdToRemove;
        if (await database.DeleteFriend(friendId))
        {
            // The row is taken out at once, without waiting for the list's next timed update.
            // RemoveFriendPanel ignores an id that has no row.
            if (friendsOnlineControllerUI.Alive())
                friendsOnlineControllerUI.RemoveFriendPanel(friendId);
            ShowLocalizedMessage(removedFriendMessage, removedFriendMessageLocKey);
        }
        else
        {
            ShowLocalizedMessage(friendRemoveFailed, friendRemoveFailedLocKey);
        }
    }

    /// <summary>
    /// Messages of the add and delete flows share one box, so the result of a deletion replaces the
    /// waiting text.
    /// </summary>
    public void ShowLocalizedMessage(string defaultText, string key)
    {
        if (messageBoxPanel.Alive())
            messageBoxPanel.ShowErrorMessage(Localized(defaultText, key));
    }

    private void ShowTab(GameObject? shown, GameObject? hidden, string title, Sprite? icon, ButtonSelectionController? selected,
        ButtonSelectionController? other)
    {
        SetActive(shown, true);
        SetActive(hidden, false);
        if (tabTitleText.Alive())
            tabTitleText.Text = title;
        if (tabTitleIcon.Alive())
            tabTitleIcon.sprite = icon;
        Mark(selected, true);
        Mark(other, false);
        // The add-friend button is unmarked as well, since a tab can be chosen while it is still
        // marked.
        Mark(addFriendButton, false);
        // Stored for CloseAddFriendsPanel. Start selects the friends tab, so a button is
        // remembered before the player opens the add-friend panel, provided that button is
        // assigned.
        previouslySelectedButton = selected;
    }

    /// <summary>
    /// A missing or empty translation gives the fallback: if "Friends_RequestSent" yields an empty
    /// text, the player reads "Friend request sent!".
    /// </summary>
    private static string Localized(string defaultText, string key) =>
        LocalizationController.Instance.GetStringValue(key) is { Length: > 0 } text ? text : defaultText;

    /// <summary>
    /// Scene references may be unassigned or already destroyed; this helper and Mark then do
    /// nothing, so callers need no checks of their own.
    /// </summary>
    private static void SetActive(GameObject? target, bool active)
    {
        if (target.Alive())
            target.SetActive(active);
    }

    private static void Mark(ButtonSelectionController? button, bool active)
    {
        if (button.Alive())
            button.MarkAsActive(active);
    }
}
