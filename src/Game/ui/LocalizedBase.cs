namespace Hollowtown.Game.UI;

/// <summary>
/// A localised component that follows the language: it listens to the change notice from waking to destruction
/// (also while inactive) and localises itself when it starts.
/// </summary>
public abstract class LocalizedBase<T> : LocalizedComponent
{
    protected override void Awake() => LocalizationController.Instance.onLanguageChange += UpdateLocalizedValue;

    protected override void OnDestroy() => LocalizationController.Instance.onLanguageChange -= UpdateLocalizedValue;

    protected override void Start() => UpdateLocalizedValue();

    public virtual T? GetLocalizedValue() => default;
}
