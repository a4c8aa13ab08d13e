using Hollowtown.Engine;

namespace Hollowtown.Game.Player;

/// <summary>Shows the controls of the on-foot or the driving layout.</summary>
public sealed class MobileControlsTypeSelector : Component
{
    public readonly SceneEvent onTypeChange = new();
    public InputByType[] inputsTypes = [];

    public void SetInput(InputType type)
    {
        foreach (var entry in inputsTypes)
        {
            foreach (var input in entry.inputs)
                input.SetActive(entry.type == type);
        }
        onTypeChange.Invoke();
    }
}
