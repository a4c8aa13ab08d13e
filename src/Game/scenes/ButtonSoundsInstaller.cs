using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Scenes;

/// <summary>Gives every button of a built scene its click sound, the kind told by the button's name.</summary>
internal static class ButtonSoundsInstaller
{
    public static void AddToAll()
    {
        foreach (var button in EngineObject.FindObjectsByType<Button>(includeInactive: true))
        {
            // firing is heard through the weapon, not as a click
            if (!button.GameObject.Name.StartsWith("Shoot", StringComparison.Ordinal))
                Add(button);
        }
    }

    public static void Add(Button button)
    {
        if (button.GetComponent<ButtonSound>() is null)
            button.GameObject.AddComponent<ButtonSound>().buttonType = TypeOf(button.GameObject.Name);
    }

    private static ButtonType TypeOf(string name)
    {
        if (name.Contains("Close", StringComparison.Ordinal) || name.Contains("Back", StringComparison.Ordinal))
            return ButtonType.Close;
        if (name.Contains("Buy", StringComparison.Ordinal) || name.Contains("Purchase", StringComparison.Ordinal))
            return ButtonType.Buy;
        if (name.Contains("Tab", StringComparison.Ordinal) || name.Contains("Toggle", StringComparison.Ordinal))
            return ButtonType.Switch;
        return ButtonType.Normal;
    }
}
