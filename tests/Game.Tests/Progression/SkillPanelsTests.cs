/*
 * Builds the skill panel and the notification badge from bare objects and checks what they show as
 * points are gained and spent. The constructor provides the save and a validated strategy that all
 * rows share. Tests set the skills first and build the panel afterwards, then act through a row
 * and compare the texts, the buttons, the save and the recorded analytics calls.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.UI.Menu;
using Type = Hollowtown.Game.Progression.PlayerSkills.SkillPointType;

namespace Hollowtown.Game.Tests.Progression;

public sealed class SkillPanelsTests : ProgressWorld
{
    private readonly PlayerSave save;

    public SkillPanelsTests()
    {
        save = NewSave();
        // Creating the save records a call of its own, which would otherwise show up in the lists
        // the tests compare.
        Analytics.Calls.Clear();
        var strategy = new PlayerStatUpgradeStrategy();
        strategy.OnValidate();
        Strategy = strategy;
    }

    private PlayerStatUpgradeStrategy Strategy { get; }

    private (StatsPanelController Panel, Dictionary<Type, StatView> Rows) BuildPanel()
    {
        var root = new GameObject("Skills");
        // The root stays inactive until the texts, buttons and strategy are assigned, so that no
        // component starts with missing references.
        root.SetActive(false);
        var panel = root.AddComponent<StatsPanelController>();
        panel.availableSkillPoints = new GameObject("Points", root.Transform).AddComponent<PlainText>();
        var rows = new Dictionary<Type, StatView>();
        // One row per stat, also kept by type so that a test can reach the row it needs.
        foreach (var type in Enum.GetValues<Type>())
        {
            var view = new GameObject(type.ToString(), root.Transform).AddComponent<StatView>();
            view.statType = type;
            view.upgradeStrategy = Strategy;
            view.statLevel = new GameObject("Level", view.Transform).AddComponent<PlainText>();
            view.statValue = new GameObject("Value", view.Transform).AddComponent<PlainText>();
            view.levelUpButton = new GameObject("Up", view.Transform).AddComponent<Button>();
            view.maxText = new GameObject("Max", view.Transform);
            panel.statViews.Add(view);
            rows[type] = view;
        }
        root.SetActive(true);
        Tick();
        return (panel, rows);
    }

    [Fact]
    public void AtTheHighestLevelARowShowsTheMaximumAndNoButton()
    {
        // 20 is the top level for speed, while regeneration at 0 can still grow and keeps its
        // button.
        save.Skills.SetSkill(5, 0, 20);
        save.Skills.IncreaseAvailablePoints();
        var (panel, rows) = BuildPanel();

        Assert.Equal("2", ((PlainText)panel.availableSkillPoints!).Text);
        Assert.Equal("272", rows[Type.MaxHp].statValue!.Text);
        var speed = rows[Type.MovementSpeed];
        Assert.Equal("100", speed.statValue!.Text);
        Assert.True(speed.IsMaxLevel && speed.maxText!.ActiveSelf);
        Assert.False(speed.levelUpButton!.GameObject.ActiveSelf);
        Assert.True(rows[Type.HpRegen].levelUpButton!.GameObject.ActiveSelf);

        // Called directly, past the hidden button: at the top level it must not spend a point, and
        // no upgrade is recorded.
        speed.IncreaseStatLevel();
        Assert.Equal(2, save.Skills.AvailablePoints);
        Assert.Equal(["PlayerSkillMaxed MovementSpeed"], Analytics.Calls);
    }

    [Fact]
    public void SpendingAPointRaisesTheSkillAndRefreshesThePanel_AndTheLastPointHidesTheButtons()
    {
        save.Skills.AvailablePoints = 1;
        var (panel, rows) = BuildPanel();

        rows[Type.HpRegen].IncreaseStatLevel();

        Assert.Equal(1, save.Skills.HpRegen);
        Assert.Equal("0", panel.availableSkillPoints!.Text);
        Assert.Equal("1", rows[Type.HpRegen].statLevel!.Text);
        // With no points left the buttons go from every row, although none of the stats is at its
        // maximum.
        Assert.All(rows.Values, row => Assert.False(row.levelUpButton!.GameObject.ActiveSelf));
        Assert.Equal(["PlayerSkillUpgrade HpRegen"], Analytics.Calls);
    }

    [Fact]
    public void TheBadgeCountsTheUnspentPoints()
    {
        save.Skills.AvailablePoints = 1;
        var holder = new GameObject("Badge");
        holder.SetActive(false);
        var node = holder.AddComponent<NotificationNode>();
        // The target is assigned while the holder is inactive, so the badge can report the point
        // already waiting as soon as it is enabled.
        holder.AddComponent<NotificationNewSkillPoints>().notificationTarget = node;
        holder.SetActive(true);
        Assert.Equal(1, node.leafNotificationsCount);

        // 60 experience is one level and brings two points, so the badge goes from 1 to 3;
        // spending two takes it back to 1.
        save.Experience += 60;
        Assert.Equal(3, node.leafNotificationsCount);
        save.Skills.UseSkillPoint(Type.MaxHp);
        save.Skills.UseSkillPoint(Type.MaxHp);
        Assert.Equal(1, node.leafNotificationsCount);
    }
}
