using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items.MenuModels;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Multiplayer.Ranking;
using Hollowtown.Game.Online;
using Hollowtown.Game.Online.Rating;

namespace Hollowtown.Game.UI.Menu;

/// <summary>
/// The menu's navigator: decides what the menu shows when it opens, shows one main panel at a time under the top
/// bar, and opens the windows that stand over the panels.
/// </summary>
public sealed class MainMenuManager : PanelControllerBase
{
    public GameObject? mainPanel;
    public GameObject? settingsPanel;
    public GameObject? customizePanel;
    public GameObject? weaponTrainingPanel;
    public GameObject? notEnoughEnergyPanel;
    public GameObject? buyCurrencyPanel;
    public GameObject? dailyRewardsPanel;
    public GameObject? lobbyPanel;
    /// <summary>The start panel inside the lobby panel, shown only with the main panel.</summary>
    public GameObject? lobbyStartPanel;
    public MapSelectionWindowController? mapSelectionWindowController;
    public GameObject? playerProfileWindow;
    public TopBarController? topBar;
    /// <summary>The character showcase and the container of its character.</summary>
    public GameObject? showcase;
    public GameObject? characterContainer;
    public MenuModelsController? modelController;
    public LobbyController? lobbyController;
    /// <summary>The account window's nickname window, whose first name opens the menu or leads a new account into the first map.</summary>
    public ChooseNameWindowController? chooseNameWindowController;
    public bool showDailyRewardsWindow = true;

    /// <summary>
    /// Raised at wake when the signed-in account has no nickname yet; the nickname window answers with
    /// <see cref="ShowFirstPanel"/> or <see cref="OnAccountCreated"/>. With nothing wired the first panel opens at once.
    /// </summary>
    public readonly SceneEvent onNicknameMissing = new();

    /// <summary>Gives the catalogue's default weapon to a record that lacks it, before any panel shows the loadout.</summary>
    public readonly SceneEvent giveDefaultWeapon = new();

    public RankingManager? rankingManager;

    private GameObject? currentPanel;
    private bool firstPanelOpened;

    public GameObject? CurrentPanel => currentPanel;

    public MenuModelsController? ModelController => modelController;

    public void ShowFirstPanel()
    {
        if (firstPanelOpened)
            return;
        giveDefaultWeapon.Invoke();
        showcase?.SetActive(true);
        lobbyPanel?.SetActive(true);
        lobbyController?.EnableLobbyController(true);
        GoToMainPanel();
        dailyRewardsPanel?.SetActive(showDailyRewardsWindow);
        firstPanelOpened = true;
        // the position is read in the background; the rank chip follows the record when it arrives
        if (rankingManager is not null)
            _ = rankingManager.UpdatePositionInRanking();
    }

    /// <summary>A new account goes straight on to the first map behind the loading screen; the menu keeps its panels closed.</summary>
    public void OnAccountCreated()
    {
        giveDefaultWeapon.Invoke();
        dailyRewardsPanel?.SetActive(false);
        lobbyPanel?.SetActive(true);
        if (!lobbyController.Alive())
            return;
        lobbyController.EnableLobbyController(true);
        lobbyController.AutoTryCreateRoomOnStart = true;
        lobbyController.ShowFirstLoadingScreenToGame();
    }

    public void OnUserNameChanged(string nickname) => ShowFirstPanel();

    public void ChangePanel(GameObject? nextPanel)
    {
        if (topBar.Alive())
            topBar.ShowCenterPanel(nextPanel != customizePanel);
        if (!nextPanel.Alive() || nextPanel == currentPanel)
            return;
        currentPanel ??= nextPanel;
        characterContainer?.SetActive(nextPanel == mainPanel);
        if (currentPanel == mainPanel)
            lobbyStartPanel?.SetActive(false);
        modelController?.MenuModelAnimatorController?.LockOnDefaultIdle(nextPanel == customizePanel);
        if (nextPanel == mainPanel)
            lobbyStartPanel?.SetActive(true);
        currentPanel.SetActive(false);
        currentPanel = nextPanel;
        nextPanel.SetActive(true);
    }

    public void GoToMainPanel()
    {
        settingsPanel?.SetActive(false);
        ShowTopBar();
        ChangePanel(mainPanel);
        characterContainer?.SetActive(true);
        modelController?.EnableCharacterModel(true);
    }

    public void GoToWeaponTrainingPanel()
    {
        settingsPanel?.SetActive(false);
        ShowTopBar();
        ChangePanel(weaponTrainingPanel);
    }

    public void GoToMapSelection() => ChangePanel(mapSelectionWindowController?.GameObject);

    public void GoToSettings() => ChangePanel(settingsPanel);

    public void GoToCustomizePanel()
    {
        ShowTopBar();
        ChangePanel(customizePanel);
    }

    public void GoToBasicCurrencyPanel() => buyCurrencyPanel?.SetActive(true);

    public void GoToPremiumCurrencyPanel() => buyCurrencyPanel?.SetActive(true);

    public void GoToLootBoxPanel() => buyCurrencyPanel?.SetActive(true);

    public void GoToNotEnoughEnergyPanel() => notEnoughEnergyPanel?.SetActive(true);

    public void ShowPlayerProfileWindow() => playerProfileWindow?.SetActive(true);

    public void RotateModel(float angle) => modelController?.RotateCharacterModel(angle);

    public void CamModelMode(MenuModelCamMode displayMode)
    {
        if (modelController?.cameraControl is { } camera)
            camera.CurrentCameraMode = displayMode;
    }

    public void EnableMainPanel(bool enable)
    {
        mainPanel?.SetActive(enable);
        topBar?.GameObject.SetActive(enable);
    }

    public void PrepareForSceneChange()
    {
        lobbyPanel?.SetActive(false);
        currentPanel?.SetActive(false);
    }

    public void OnSceneChangeFail() => currentPanel?.SetActive(true);

    protected override void Awake()
    {
        PlayerSave.OnInstanceChangedEvent += GiveDefaultWeaponToANewRecord;
        if (mapSelectionWindowController.Alive())
            mapSelectionWindowController.OnMapSelectionCancel += GoToMainPanel;
        if (chooseNameWindowController.Alive())
        {
            chooseNameWindowController.OnNameChosen += ShowFirstPanel;
            chooseNameWindowController.OnAccountCreated += OnAccountCreated;
        }
        // only a signed-in account can be named; a menu opened without sign-in shows its panels
        if (GameServices.Account is { UserId.Length: > 0, UserName.Length: 0 } && onNicknameMissing.ListenerCount > 0)
            onNicknameMissing.Invoke();
        else
            ShowFirstPanel();
    }

    protected override void OnDestroy()
    {
        PlayerSave.OnInstanceChangedEvent -= GiveDefaultWeaponToANewRecord;
        if (mapSelectionWindowController is not null)
            mapSelectionWindowController.OnMapSelectionCancel -= GoToMainPanel;
        if (chooseNameWindowController is not null)
        {
            chooseNameWindowController.OnNameChosen -= ShowFirstPanel;
            chooseNameWindowController.OnAccountCreated -= OnAccountCreated;
        }
    }

    protected override void Update()
    {
        if (ApplicationRatingWindow.ShowWindowWhenMenuIsOpened && ApplicationRatingWindow.HasInstance)
            ApplicationRatingWindow.Instance!.ShowWindow();
    }

    // a new guest's record is made after the first panel opened
    private void GiveDefaultWeaponToANewRecord()
    {
        if (firstPanelOpened && PlayerSave.HasInstance)
            giveDefaultWeapon.Invoke();
    }

    private void ShowTopBar() => topBar?.GameObject.SetActive(true);
}
