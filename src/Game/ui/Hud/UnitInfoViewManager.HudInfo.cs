using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Hud;

public sealed partial class UnitInfoViewManager
{
    /// <summary>One live overlay and its sort key: the scale it was last given, so nearer (larger) bars sort last and draw on top.</summary>
    public sealed class HudInfo(RectTransform rectTransform, CanvasGroup? canvasGroup, float maxValue) : IComparer<HudInfo>, IComparable<HudInfo>
    {
        public float distance = maxValue;

        public float DistanceToCam => distance;

        public RectTransform RectTransform { get; } = rectTransform;

        public CanvasGroup? CanvasGroup { get; } = canvasGroup;

        /// <summary>Order of creation, so bars of equal scale keep their order from frame to frame.</summary>
        internal long Sequence { get; init; }

        public int Compare(HudInfo? x, HudInfo? y) => (x?.distance ?? float.NaN).CompareTo(y?.distance ?? float.NaN);

        public int CompareTo(HudInfo? other) => Compare(this, other);
    }
}
