/*
 * Runs one damage number from Setup to its end callback. Setup writes the amount, picks a random
 * offset and scale, and stamps an end time; from then on Update lifts the label, fades it near the
 * end and finally invokes the callback with the popup's rectangle. Awake prepares what both rely
 * on: the fade length and the label's starting colour. The same instance can be set up again after
 * it ends, since Setup restores colour, position and scale.
 */
using System.Globalization;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Combat;

/// <summary>
/// One floating damage number: it rises, fades over the end of its life and hands itself back to its pool. On a
/// canvas the label moves by its rectangle, in canvas units.
/// </summary>
public sealed class DamagePopup : Component
{
    public float minSizeScale = 0.5f;
    public float maxSizeScale = 1.4f;
    public float popupRiseSpeed = 0.2f;
    public float popupLifetime = 2f;
    public float fadeTimeThreshold = 0.5f;
    public TextLabel? damageText;
    public float xDelta;
    public float yDelta;
    private RectTransform? thisRectTransform;
    private RectTransform? damageUI;
    /// <summary>
    /// Seconds of fading at the end of life, worked out once in Awake: 2 * 0.5 gives 1 second, and
    /// a lifetime changed later does not alter it.
    /// </summary>
    private float fadeTime;
    private Color originalColor = Color.White;
    private float endTime;
    private bool isActive;
#pragma warning disable IDE1006 // the pool owner's wiring knows the callback by this name
    private Action<RectTransform>? OnEndRoutine;
#pragma warning restore IDE1006

    public bool IsActive => isActive;

    /// <summary>Starts one number; the callback gets the popup's rectangle once, when it ends.</summary>
    public void Setup(int damage, Action<RectTransform> onEnd)
    {
        isActive = true;
        OnEndRoutine = onEnd;
        var random = Random.Shared;
        if (damageText.Alive())
        {
            damageUI = RectTransform.Of(damageText.GameObject);
            // NextSingle() * 2 - 1 spreads the offset over -1 to 1, so xDelta and yDelta are
            // half-widths around the anchor.
            damageUI.AnchoredPosition = new Vector2((random.NextSingle() * 2f - 1f) * xDelta, (random.NextSingle() * 2f - 1f) * yDelta);
            damageText.color = originalColor;
            damageText.Text = damage.ToString(CultureInfo.InvariantCulture);
            var s = minSizeScale + random.NextSingle() * (maxSizeScale - minSizeScale);
            damageText.Transform.LocalScale = new Vector3(s, s, 0f);
        }
        endTime = Time.GameTime + popupLifetime;
    }

    protected override void Awake()
    {
        fadeTime = popupLifetime * fadeTimeThreshold;
        thisRectTransform = RectTransform.Of(GameObject);
        if (damageText.Alive())
            originalColor = damageText.color;
    }

    protected override void Update()
    {
        if (!isActive)
            return;
        if (damageUI.Alive())
            damageUI.AnchoredPosition += new Vector2(0f, popupRiseSpeed * Time.DeltaTime);
        var now = Time.GameTime;
        if (now > endTime)
        {
            // State is cleared before the call, so a callback that runs Setup again at once does
            // not have its new run wiped out.
            var callback = OnEndRoutine;
            OnEndRoutine = null;
            isActive = false;
            callback?.Invoke(thisRectTransform ?? RectTransform.Of(GameObject));
            return;
        }
        // Alpha is the share of fade time left: with fadeTime 1 and 0.25 seconds to go it is 0.25.
        if (endTime - now <= fadeTime && damageText.Alive())
            damageText.color = originalColor with { A = (endTime - now) / fadeTime };
    }
}
