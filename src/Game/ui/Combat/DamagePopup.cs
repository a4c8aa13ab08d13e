using System.Globalization;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Combat;

/// <summary>One floating damage number: it rises, fades over the end of its life and hands itself back to its pool.</summary>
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
    private float fadeTime;
    private Color originalColor = Color.White;
    private float endTime;
    private bool isActive;
    private Action<DamagePopup>? onEndRoutine;

    public bool IsActive => isActive;

    public void Setup(int damage, Action<DamagePopup> onEnd)
    {
        isActive = true;
        onEndRoutine = onEnd;
        var random = Random.Shared;
        if (damageText.Alive())
        {
            damageText.Transform.LocalPosition = new Vector3((random.NextSingle() * 2f - 1f) * xDelta, (random.NextSingle() * 2f - 1f) * yDelta, 0f);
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
        if (damageText.Alive())
            originalColor = damageText.color;
    }

    protected override void Update()
    {
        if (!isActive)
            return;
        if (damageText.Alive())
            damageText.Transform.LocalPosition += new Vector3(0f, popupRiseSpeed * Time.DeltaTime, 0f);
        var now = Time.GameTime;
        if (now > endTime)
        {
            var callback = onEndRoutine;
            onEndRoutine = null;
            isActive = false;
            callback?.Invoke(this);
            return;
        }
        if (endTime - now <= fadeTime && damageText.Alive())
            damageText.color = originalColor with { A = (endTime - now) / fadeTime };
    }
}
