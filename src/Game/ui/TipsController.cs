using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Shows a random loading tip, never the same one twice in a row when there are several.</summary>
public sealed class TipsController : Component
{
    public const float MinSizeDeltaY = 50f;
    public const float BackgroundVerticalOffsetCoefficient = 1.5f;

    public RichText? tipText;
    public RectTransform? backgroundRect;
    public List<string> tipsKeyContainter = [];
    public string currentTipKey = "";
    public string lastTipKey = "";

    /// <summary>The random source; scenes keep the shared one, tests seed their own.</summary>
    public Random random = Random.Shared;

    public bool WasTipSet => lastTipKey.Length > 0;

    /// <summary>The localised text of a new random tip; empty when the list has no keys.</summary>
    public string GetRandomTip()
    {
        if (tipsKeyContainter.Count == 0)
            return "";
        do
            currentTipKey = tipsKeyContainter[random.Next(tipsKeyContainter.Count)];
        while (currentTipKey == lastTipKey && tipsKeyContainter.Count > 1);
        lastTipKey = currentTipKey;
        return LocalizationController.Instance.GetStringValue(currentTipKey);
    }

    public void SetRandomTip()
    {
        var tip = GetRandomTip();
        if (tipText.Alive())
            tipText.Text = tip;
        AdjustBackground();
    }

    public void AdjustBackground()
    {
        if (backgroundRect.Alive() && tipText.Alive())
            backgroundRect.SetHeight(MathF.Max(tipText.PreferredHeight, MinSizeDeltaY) * BackgroundVerticalOffsetCoefficient);
    }
}
