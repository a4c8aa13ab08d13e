/*
 * Wires the menu's tutorial to the finished menu by looking up its objects by name. Build makes
 * six parts from last to first, because each is given the part that follows it; they run as shop,
 * upgrade, weapon level, quests, skill points and training. Parts.Add creates a part switched off,
 * with a TutorialController and a TutorialPartStarter, and only the shop part is activated at the
 * end. The methods named after a part return its steps, mostly through State and ClickElement. The
 * menu has to be complete before Build runs, since a name that is not found throws.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Items.Training;
using Hollowtown.Game.Items.Upgrades;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Progression.Quests.Content;
using Hollowtown.Game.Progression.Quests.Screens;
using Hollowtown.Game.Progression.Tutorial;
using Hollowtown.Game.Shop.Tutorial;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// The menu's tutorial parts, run one after another once the starter items were picked up in the map: buying the
/// first weapon, levelling it with the starter materials, the quest panel, skill points and training. Each step names
/// the element it highlights and the key of its hint.
/// </summary>
internal static class MenuTutorialBuilder
{
    /// <summary>The weapon the shop step leads to: the chest's gold buys it.</summary>
    public const int FirstWeaponId = 101;

    /// <summary>The starter material the upgrade step points at.</summary>
    public const int TutorialMaterialId = 301;

    /// <summary>
    /// Paths for Named, kept as plain text because the menu they are looked up in only exists once
    /// Build runs.
    /// </summary>
    private static readonly (string Target, string Key)[] weaponLevelSteps =
    [
        ("LevelUpWindow/LevelUpButton", "Tutorial_Upgrade_LevelUp"),
        ("LevelUpWindow/CloseButton", "Tutorial_Upgrade_Close"),
    ];

    public static void Build(Transform menuRoot, MainMenuManager navigator, MainViewController mainView)
    {
        var (overlay, shine) = TutorialOverlayBuilder.Build();
        var holder = new GameObject("MenuTutorial", menuRoot);
        var parts = new Parts(menuRoot, holder.Transform, overlay, shine, navigator.dailyRewardsPanel);

        // The last link of the chain, so it names no next part. Starting itself means that the
        // ordinary starter is told not to start it, and the TrainingTutorialStarter added below is
        // given the part and the main view instead.
        var training = parts.Add("TrainingTutorial", TutorialProgressionState.training, Training(menuRoot), startsItself: true);
        var starter = training.GameObject.AddComponent<TrainingTutorialStarter>();
        starter.tutorial = training;
        starter.mainView = mainView;

        // Added with no steps at first, because Skills needs the controller that Add returns; the
        // steps follow on the next line.
        var skills = parts.Add("SkillPointsTutorial", TutorialProgressionState.skillPoints, [], startsItself: true, next: training);
        skills.tutorialStates.AddRange(Skills(menuRoot, skills));
        skills.GameObject.AddComponent<SkillPointsTutorialController>().tutorial = skills;

        var quests = parts.Add("QuestPanelTutorial", TutorialProgressionState.map, Quests(menuRoot), next: skills);
        var weaponLevel = parts.Add("WeaponLevelTutorial", TutorialProgressionState.increasedWeaponLevel,
            [.. weaponLevelSteps.Select(step => parts.Step(step.Target, step.Key))], next: quests);

        // Filled in two stages for the same reason as the skill points: one of its steps refers to
        // the part itself.
        var upgrade = parts.Add("UpgradeTutorial", TutorialProgressionState.upgradeTutorial, [], startsItself: true, next: weaponLevel);
        upgrade.tutorialStates.AddRange(Upgrade(parts, menuRoot, upgrade));
        upgrade.GameObject.AddComponent<UpgradeTutorialController>().tutorialController = upgrade;

        var shop = parts.Add("ShopTutorial", TutorialProgressionState.shop, Shop(parts, navigator), next: upgrade);
        var first = shop.GetComponent<TutorialPartStarter>()!;
        // The shop is the first part and has no predecessor to lead into it, so it gets a
        // condition of its own: the starter items must have been received.
        first.requiredState = TutorialProgressionState.tutorialItemsReceived;
        // The only part switched on here. The others stay inactive and are reached through the
        // next reference of the part before them.
        shop.GameObject.SetActive(true);
    }

    /// <summary>
    /// Opening and leaving the shop are plain button presses. Selecting and buying the weapon are
    /// two steps on one callback element, which must already be on the shop panel and is told here
    /// which weapon counts.
    /// </summary>
    private static List<TutorialController.TutorialState> Shop(Parts parts, MainMenuManager navigator)
    {
        var panel = navigator.customizePanel ?? throw new InvalidOperationException("MenuTutorialBuilder: the menu has no shop");
        var tile = panel.GetComponent<ShopTutorialCallbacksController>()!;
        tile.tutorialWeaponId = FirstWeaponId;
        return
        [
            parts.Step("ShopButton", "Tutorial_Shop_Open"),
            State(tile, "Tutorial_Shop_Select"),
            State(tile, "Tutorial_Shop_Buy"),
            parts.Step("CustomizePanel/BackButton", "Tutorial_Shop_Back"),
        ];
    }

    private static List<TutorialController.TutorialState> Upgrade(Parts parts, Transform menuRoot, TutorialController upgrade)
    {
        var window = Named(menuRoot, "LevelUpWindow");
        var material = window.GameObject.AddComponent<UpgradeTutorialCallbacksController>();
        // Stays null if the window has no level-up controller; the lookup itself does not throw.
        material.materialsPanel = window.GetComponent<WeaponLevelUpWindowController>()?.materialsPanelController;
        material.tutorialController = upgrade;
        material.tutorialUpgrade = LootTemplates.Pieces.GetItemById(TutorialMaterialId);
        // The element made here is used again for the second step, which changes the hint while
        // the highlighted button stays the same. Calling Step twice would put two elements and two
        // click handlers on that button.
        var inventory = parts.Step("InventoryButton", "Tutorial_Upgrade_Intro");
        return
        [
            inventory,
            State(inventory.tutorialElement!, "Tutorial_Upgrade_Inventory"),
            parts.Step("InventoryWindow/PistolSlot", "Tutorial_Upgrade_Weapon"),
            State(material, "Tutorial_Upgrade_Material"),
        ];
    }

    /// <summary>
    /// Opening and closing the window are button presses, while reading the quest and going back
    /// share one callback element that knows the panel, the quest and the back button.
    /// </summary>
    private static List<TutorialController.TutorialState> Quests(Transform menuRoot)
    {
        var window = Named(menuRoot, "QuestsWindow");
        var panel = window.GetComponent<QuestPanelController>()!;
        var step = window.GameObject.AddComponent<QuestPanelTutorialCallbackController>();
        step.questPanel = panel;
        // The first of the tutorial quest ids is the one the player is led to.
        step.targetQuest = QuestCatalogue.Story.GetQuestById(QuestValidatorBuilder.TutorialQuestIds[0]);
        var infoClose = Named(window, "QuestInfo/CloseButton");
        step.backButton = infoClose.GetComponent<Button>();
        // The way out and the shine both point at the close button of the quest's details, not at
        // that of the whole window.
        step.exitPosition = step.backButtonShineTarget = RectTransform.Of(infoClose.GameObject);
        // The details have a CloseButton too, and Named takes the first match among all
        // descendants. The window's own button therefore has to come earlier in the search order
        // than the one in QuestInfo.
        var close = Named(window, "CloseButton");
        return
        [
            State(ClickElement(Named(menuRoot, "QuestsButton")), "Tutorial_Quests_Open"),
            State(step, "Tutorial_Quests_Info"),
            State(step, "Tutorial_Quests_Back"),
            State(ClickElement(close), "Tutorial_Quests_Close"),
        ];
    }

    private static List<TutorialController.TutorialState> Skills(Transform menuRoot, TutorialController part)
    {
        var window = Named(menuRoot, "SkillsWindow");
        var spend = window.GameObject.AddComponent<SkillpointsTutorialCallbackController>();
        spend.tutorial = part;
        // The opening is laid around the whole panel while the hint is placed by the level-up
        // button, so the player can use everything in the panel during this step.
        spend.holePosition = RectTransform.Of(Named(window, "Panel").GameObject);
        spend.hintPosition = RectTransform.Of(Named(window, "LevelUpButton").GameObject);
        spend.sizeMultiplier = 1.02f;
        return
        [
            State(ClickElement(Named(menuRoot, "PlayerStatPanel")), "Tutorial_Skills_Open"),
            State(spend, "Tutorial_Skills_Spend"),
            State(ClickElement(Named(window, "CloseButton")), "Tutorial_Skills_Close"),
        ];
    }

    private static List<TutorialController.TutorialState> Training(Transform menuRoot)
    {
        var panel = Named(menuRoot, "WeaponTrainingPanel");
        // The buttons are looked up inside this one card, so that other cards with buttons of the
        // same name are not picked by mistake.
        var card = Named(panel, "strengthTab");
        var skip = Named(card, "SkipButton");
        var ready = skip.GameObject.AddComponent<TrainingSkipTutorialElement>();
        ready.weaponTrainingController = panel.GetComponent<WeaponTrainingController>();
        ready.holePosition = RectTransform.Of(skip.GameObject);
        // The press goes to TrainingLevelFinish rather than straight to CompleteElement as with
        // the ordinary click steps, so this element handles its own ending.
        skip.GetComponent<Button>()!.OnClick += ready.TrainingLevelFinish;
        return
        [
            State(ClickElement(Named(menuRoot, "TrainingButton")), "Tutorial_Training_Open"),
            State(ClickElement(Named(card, "BuyButton")), "Tutorial_Training_Start"),
            State(ready, "Tutorial_Training_Skip"),
        ];
    }

    /// <summary>
    /// The key doubles as the analytics name. An element may be passed in for several steps, each
    /// with its own hint.
    /// </summary>
    private static TutorialController.TutorialState State(TutorialElement element, string key) =>
        new() { tutorialElement = element, description = key, analyticsDescription = key };

    /// <summary>A step done by pressing the element's own button.</summary>
    private static TutorialElement ClickElement(Transform target)
    {
        var element = target.GameObject.AddComponent<TutorialElement>();
        element.holePosition = RectTransform.Of(target.GameObject);
        element.sizeMultiplier = 1.08f;
        // Fails while the menu is being built, so a target without a button shows up at once and
        // not as a step the player can never complete.
        var button = target.GetComponent<Button>() ?? throw new InvalidOperationException($"MenuTutorialBuilder: {target.Name} is no button");
        button.OnClick += element.CompleteElement;
        return element;
    }

    /// <summary>The first object of each name in turn, looked for among all descendants, hidden ones included.</summary>
    private static Transform Named(Transform root, string path)
    {
        // Every name is searched at any depth below the one before it. For QuestInfo/CloseButton
        // the first QuestInfo under the root is found, then the first CloseButton under that;
        // neither has to be a direct child. The current object is left out, because the search
        // returns it among its own children and a repeated name would otherwise match itself.
        var current = root;
        foreach (var name in path.Split('/'))
            current = current.GameObject.GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t != current && t.Name == name)
                ?? throw new InvalidOperationException($"MenuTutorialBuilder: nothing named {path} under {root.Name}");
        return current;
    }

    /// <summary>The chain of parts, built last to first so each knows the one after it; none starts over the daily rewards.</summary>
    private sealed class Parts(Transform menuRoot, Transform holder, TutorialOverlay overlay, ButtonShineEffect shine, GameObject? dailyRewards)
    {
        /// <summary>
        /// The target is a path from the menu's root, and each call adds a new element and a click
        /// handler to the button it finds.
        /// </summary>
        public TutorialController.TutorialState Step(string target, string key) => State(ClickElement(Named(menuRoot, target)), key);

        public TutorialController Add(string name, TutorialProgressionState bit, List<TutorialController.TutorialState> steps, bool startsItself = false,
            TutorialController? next = null)
        {
            var part = new GameObject(name, holder);
            // Off before the components are added, so that nothing starts with half of its
            // settings; it is left to the caller or to the previous part to switch it on.
            part.SetActive(false);
            var controller = part.AddComponent<TutorialController>();
            controller.tutorialState = bit;
            controller.tutorialOverlay = overlay;
            controller.buttonShineEffect = shine;
            controller.delayedStart = true;
            controller.tutorialStates = steps;
            var starter = part.AddComponent<TutorialPartStarter>();
            starter.tutorial = controller;
            // The flag is turned round here: a part that starts itself leaves the starter with
            // only the waiting and the handing over to the next part.
            starter.startsPart = !startsItself;
            // Null for the last part, which ends the chain.
            starter.next = next?.GameObject;
            if (dailyRewards is not null)
                starter.waitWhileShown.Add(dailyRewards);
            return controller;
        }
    }
}
