/*
 * Compares a quality level with a minimum and invokes one of two scene events. Start subscribes to
 * the game root's quality changes and can also run the check once with the player's saved level.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Switches scene content by the quality level: at start and whenever the player picks a quality.</summary>
public sealed class EventByQuality : Component
{
    public int minQualityLvl;
    public bool runOnStart;
    public readonly SceneEvent OnSufficientQuality = new();
    public readonly SceneEvent OnLowerQuality = new();

    private GameManager? gameRoot;

    public void StartEvent(int qualityLevel)
    {
        // A level equal to the minimum counts as sufficient.
        if (qualityLevel < minQualityLvl)
            OnLowerQuality.Invoke();
        else
            OnSufficientQuality.Invoke();
    }

    protected override void Start()
    {
        gameRoot = GameManager.Instance;
        if (gameRoot is not null)
            gameRoot.OnQualityChanged += StartEvent;
        if (runOnStart)
            StartEvent(UserGameSettings.Settings.qualityLevel);
    }

    protected override void OnDestroy()
    {
        // The root kept from Start may already be destroyed when this object goes.
        if (gameRoot.Alive())
            gameRoot.OnQualityChanged -= StartEvent;
    }
}
