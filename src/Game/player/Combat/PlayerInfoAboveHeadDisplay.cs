using Hollowtown.Engine;
using Hollowtown.Game.Player.Weapons;

namespace Hollowtown.Game.Player.Combat;

/// <summary>Decides on each client whether this player's name plate shows: other players only, near this client's camera rig.</summary>
public sealed class PlayerInfoAboveHeadDisplay : Component
{
    public float minDistanceToAutoShow = 10f;
    public IPlayerInfoOverlay? overlay;
    public Transform? cameraRig;
    public int ownerActorNumber;
    public Health? playerHealth;
    private bool isShown;
    private float sqrMinDistance;

    public bool IsShown
    {
        get => isShown;
        set
        {
            isShown = value;
            if (value)
                overlay?.ShowPlayerInfo(Transform, ownerActorNumber);
            else
                overlay?.RemovePlayerInfo(Transform);
        }
    }

    protected override void Start()
    {
        sqrMinDistance = minDistanceToAutoShow * minDistanceToAutoShow;
        cameraRig ??= Camera.Main?.Transform;
    }

    protected override void Update()
    {
        if (LocalPlayerCharacter.Is(Transform) || !cameraRig.Alive())
            return;
        var near = (cameraRig.Position - Transform.Position).LengthSquared() < sqrMinDistance;
        if (near != isShown)
            IsShown = near;
    }

    protected override void OnDisable()
    {
        if (isShown)
            IsShown = false;
    }
}
