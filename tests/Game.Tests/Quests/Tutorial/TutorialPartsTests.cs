/*
 * Tests the single pieces that feed the tutorial: the movement lesson, the skill point starter,
 * the starter chest, the disabler and the quest panel step. Several of them act when they are
 * enabled, so a test builds their object inactive, fills in the fields and then activates it. The
 * save made by NewSave must come first, as the pieces read and write its progress bits. Input
 * comes from FakeControls or from direct pointer clicks, and Tick supplies the time that hints and
 * delays need.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Player;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Progression.Quests;
using Hollowtown.Game.Progression.Tutorial;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.Player;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Tests.Quests.Tutorial;

public sealed class TutorialPartsTests : ProgressWorld
{
    /// <summary>
    /// Builds the part on an inactive object, so that its limits and hints are set before it is
    /// first enabled. The closing tick lets it run once before the caller replaces the input.
    /// </summary>
    private static MovementControlsTutorial Movement()
    {
        var root = new GameObject("Movement");
        root.SetActive(false);
        var part = root.AddComponent<MovementControlsTutorial>();
        part.maxTimeWithoutMoving = 1f;
        part.maxTimeWithoutRotating = 1f;
        part.maxTimeWithoutAttacking = 1f;
        part.movementIndicator = Hint<PressHoldController>("MoveHint");
        part.cameraIndicator = Hint<PressHoldController>("CameraHint");
        part.attackButtonIndicator = Hint<HighlightTapController>("AttackHint");
        root.SetActive(true);
        Tick(1, 0.02f);
        return part;
    }

    /// <summary>
    /// The hint starts inactive, so an active one later shows that the part turned it on.
    /// </summary>
    private static T Hint<T>(string name) where T : Component, new()
    {
        var hint = new GameObject(name).AddComponent<T>();
        hint.GameObject.SetActive(false);
        return hint;
    }

    [Fact]
    public void Movement_IsLearntByMovingAttackingAndTurning_NotWithoutAttacking()
    {
        var save = NewSave();
        var part = Movement();
        var controls = new FakeControls { MoveInput = Vector2.UnitY, CamInput = Vector2.UnitX };
        // Swaps the player's input for the fake, so the test can change its fields between ticks.
        InputController.Instance!.inputData = controls;

        Tick(1, 0.02f);
        // Moving and turning happen in the same tick here, yet the lesson stays open because the
        // attack is still missing.
        Assert.False(save.TutorialProgress.HasFlag(TutorialProgressionState.movement));

        controls.ShootInput = true;
        Tick(1, 0.02f);
        Assert.True(save.TutorialProgress.HasFlag(TutorialProgressionState.movement));
        // Once learnt, the part also turns itself off.
        Assert.False(part.Enabled);
    }

    [Fact]
    public void Movement_HintsWaitTheirTime_AndTheOthersWaitForTheFirstMove()
    {
        NewSave();
        var part = Movement();
        var controls = new FakeControls();
        InputController.Instance!.inputData = controls;

        // 15 ticks of 0.1 second make 1.5 seconds, past the limit of 1 second that all three hints
        // share. Only the movement hint shows, because the player has not moved yet.
        Tick(15, 0.1f);
        Assert.Equal((true, false, false), (part.movementIndicator!.GameObject.ActiveSelf, part.cameraIndicator!.GameObject.ActiveSelf, part.attackButtonIndicator!.GameObject.ActiveSelf));

        controls.MoveInput = Vector2.UnitX;
        Tick(1, 0.02f);
        // A single tick of movement is enough: the movement hint goes away and stays learnt, and
        // after another 1.5 seconds without turning or attacking the other two hints appear.
        controls.MoveInput = Vector2.Zero;
        Assert.False(part.movementIndicator.GameObject.ActiveSelf);
        Tick(15, 0.1f);
        Assert.Equal((true, true), (part.cameraIndicator.GameObject.ActiveSelf, part.attackButtonIndicator.GameObject.ActiveSelf));
    }

    [Fact]
    public void SkillPoints_AllSpentPastLevelOne_FinishesThePartWithoutTheOverlay()
    {
        var save = NewSave();
        save.Level = 2;
        // Past level one with no points left means that they have been spent already, so there is
        // nothing for the part to teach.
        save.Skills.AvailablePoints = 0;
        var tutorial = new GameObject("Tutorial").AddComponent<TutorialController>();
        tutorial.tutorialState = TutorialProgressionState.skillPoints;
        var overlay = new GameObject("Overlay").AddComponent<TutorialOverlay>();
        overlay.GameObject.SetActive(false);
        tutorial.tutorialOverlay = overlay;
        var root = new GameObject("SkillPoints");
        root.SetActive(false);
        // The tutorial is handed over while the object is inactive, since enabling it below is
        // what triggers the check.
        root.AddComponent<SkillPointsTutorialController>().tutorial = tutorial;

        root.SetActive(true);

        Assert.True(save.TutorialProgress.HasFlag(TutorialProgressionState.skillPoints));
        Assert.False(overlay.GameObject.ActiveSelf);
    }

    [Fact]
    public void Chest_ListsItsItems_GivesThemOnce_AndIsGoneOnTheNextEnable()
    {
        var save = NewSave();
        var hud = new GameObject("Hud").AddComponent<GUIManager>();
        hud.lootDescription = new GameObject("Loot").AddComponent<RichText>();
        var chest = new GameObject("Chest").AddComponent<TutorialChest>();
        // Gives the items ids 1 to 3 and localization keys for names; the preview must show the
        // translated texts.
        chest.items = new[] { "piece_scrap_metal", "piece_gun_oil", "piece_steel_plate" }.Select((n, i) => new ItemPieceData { id = i + 1, itemName = n }).ToArray();
        var texts = new Hollowtown.Game.UI.LocalizationController();
        texts.SetLocalizationSettings(Hollowtown.Game.UI.LocalizationContent.Settings);
        texts.ChangeLanguage(Hollowtown.Game.UI.GameLanguage.English);
        chest.basicCurrencyReward = 1000;

        chest.DisplayItems();
        Assert.Equal("Scrap metal,\nGun oil,\nSteel plate", hud.lootDescription.Text);
        chest.PickupItems();
        // The second call must add nothing: the currency stays at 1000 and does not become 2000.
        chest.PickupItems();

        Assert.Equal(1000, save.CurrencyBasic);
        Assert.True(save.TutorialProgress.HasFlag(TutorialProgressionState.tutorialItemsReceived));
        Assert.Equal("", hud.lootDescription.Text);
        var second = new GameObject("Chest2");
        // A new chest that finds the received bit in the save removes its whole object, so the
        // player cannot collect the items again on a later visit.
        second.AddComponent<TutorialChest>();
        Tick(1, 0.02f);
        Assert.False(second.IsAlive);
    }

    [Fact]
    public void UnfinishedDisabler_GivesItsObjectsBackOnTheNextEnable_NotAtOnce()
    {
        var save = NewSave();
        var target = new GameObject("Target");
        var root = new GameObject("Disabler");
        root.SetActive(false);
        var disabler = root.AddComponent<TutorialPartDisabler>();
        disabler.disableCondition = TutorialPartDisabler.DisableCondition.unfinished;
        disabler.tutorialState = TutorialProgressionState.map;
        disabler.objectsToDisable = [target];
        root.SetActive(true);
        // The map part is unfinished, so the target is switched off as soon as the disabler is
        // enabled.
        Assert.False(target.ActiveSelf);

        // Storing the bit alone does not bring the target back. The condition is looked at when
        // the disabler is enabled, so the object has to go off and on again.
        save.TutorialProgress |= TutorialProgressionState.map;
        Assert.False(target.ActiveSelf);
        root.SetActive(false);
        root.SetActive(true);

        Assert.True(target.ActiveSelf);
    }

    [Fact]
    public void QuestPanelSteps_RunInfoExitClaimExit_AndAPlayerWhoSawTheMapStartsAtTheClaim()
    {
        var save = NewSave();
        // The quest is marked as completed but not as claimed, so its reward can be claimed in the
        // third step.
        save.Quests.SetTrueAtId(1);
        var quest = QuestFixtures.Story(1);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var window = QuestScreensBuilder.Panel(canvas.Transform, QuestFixtures.Locations([quest]), null);
        // The window gets a tick before and after it is shown, so that the panel is set up before
        // its controller and buttons are used.
        Tick(1, 0.02f);
        window.SetActive(true);
        Tick(1, 0.02f);
        var panel = window.GetComponent<Hollowtown.Game.Progression.Quests.Screens.QuestPanelController>()!;
        var back = new GameObject("Back").AddComponent<Button>();
        var step = new GameObject("Step").AddComponent<QuestPanelTutorialCallbackController>();
        step.questPanel = panel;
        step.targetQuest = quest;
        step.backButton = back;
        step.exitPosition = RectTransform.Of(back.GameObject);
        var completions = 0;
        step.OnTutorialElementCompleted += () => completions++;

        // The same element serves several steps. Each StartElement points the hole at the next
        // target, and the matching click completes that step: first the info button, then the back
        // button, then the claim button.
        step.StartElement();
        // References is read only after the first StartElement.
        Assert.Same(step.References!.HolePosition, step.HolePosition);
        Assert.Same(step.References.InfoButtonHint, step.HintPosition);
        panel.GetIdQuest(1)!.info!.OnPointerClick(new PointerEventData(0));
        step.StartElement();
        Assert.Same(step.exitPosition, step.HolePosition);
        back.OnPointerClick(new PointerEventData(0));
        step.StartElement();
        Assert.Same(step.References.ClaimHole, step.HolePosition);
        step.References.ClaimButton!.OnPointerClick(new PointerEventData(0));

        // One completion for each of the three clicks: info, back and claim.
        Assert.Equal(3, completions);
        Assert.True(save.ClaimedQuests.GetBoolAtId(1));

        // With the map bit stored, a new element skips the earlier steps: its first StartElement
        // puts it at state 3 without a click.
        save.TutorialProgress |= TutorialProgressionState.map;
        var returning = new GameObject("Step2").AddComponent<QuestPanelTutorialCallbackController>();
        returning.questPanel = panel;
        returning.targetQuest = quest;
        returning.StartElement();
        Assert.Equal(3, returning.state);
    }
}
