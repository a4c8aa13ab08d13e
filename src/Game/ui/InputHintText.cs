using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>
/// A hint with a touch text and a text naming the keys, shown by whether the keyboard and mouse are in use; its
/// gestures for a finger fade out while the keys are named.
/// </summary>
public sealed class InputHintText : LocalizedRichText
{
    public string keysKey = "";
    public List<CanvasGroup> touchGestures = [];

    public override string GetLocalizedValue() =>
        LocalizationController.Instance.GetStringValue(NamesKeys ? keysKey : key);

    public override void LocalizeComponent()
    {
        base.LocalizeComponent();
        foreach (var gesture in touchGestures)
        {
            if (gesture.Alive())
                gesture.alpha = NamesKeys ? 0f : 1f;
        }
    }

    private bool NamesKeys => InputMode.KeysInUse && keysKey.Length > 0;

    protected override void Awake()
    {
        base.Awake();
        InputMode.Changed += UpdateLocalizedValue;
    }

    protected override void OnDestroy()
    {
        InputMode.Changed -= UpdateLocalizedValue;
        base.OnDestroy();
    }
}
