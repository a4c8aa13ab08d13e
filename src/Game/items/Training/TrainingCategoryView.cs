/*
 * Writes the category's saved training level into a label whenever the component is enabled; a
 * level gained while it stays enabled shows only after the next enabling. Without a player save
 * the label keeps its text.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Items.Training;

/// <summary>A label with a category's training level.</summary>
public sealed class TrainingCategoryView : Component
{
    public TrainingCategory category;
    public TextLabel? levelText;

    protected override void OnEnable()
    {
        if (!PlayerSave.HasInstance)
        {
            Log.Error("Player save have no instance!");
            return;
        }
        if (levelText.Alive())
            levelText.Text = WeaponTab.SavedLevelOf(category).ToString(CultureInfo.InvariantCulture);
    }
}
