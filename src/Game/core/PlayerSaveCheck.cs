using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Fires its scene event once a progress record exists, and again whenever the record is replaced.</summary>
public sealed class PlayerSaveCheck : Component
{
    public readonly SceneEvent OnPlayerSaveCreated = new();

    protected override void Start()
    {
        if (PlayerSave.HasInstance)
        {
            OnPlayerSaveCreated.Invoke();
            return;
        }
        PlayerSave.OnInstanceChangedEvent += RaiseCreated;
    }

    protected override void OnDestroy() => PlayerSave.OnInstanceChangedEvent -= RaiseCreated;

    private void RaiseCreated() => OnPlayerSaveCreated.Invoke();
}
