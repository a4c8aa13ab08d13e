using Hollowtown.Engine;
using Hollowtown.Game.Player.Weapons;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Player.Combat;

/// <summary>Decides on each client whether this player's name plate shows: other players only, near this client's camera rig.</summary>
public sealed class PlayerInfoAboveHeadDisplay : Component
{
    public float minDistanceToAutoShow = 10f;
    public PlayerController? playerController;
    public IPlayerInfoOverlay? overlay;
    public Transform? cameraRig;
    private PlayerNetwork? network;
    private bool isShown;
    private float sqrMinDistance;

    public Health? PlayerHealth => playerController?.playerHealth;

    public bool IsShown
    {
        get => isShown;
        set
        {
            isShown = value;
            if (value)
                overlay?.ShowPlayerInfo(Transform, network?.OwnerActorNumber ?? 0);
            else
                overlay?.RemovePlayerInfo(Transform);
        }
    }

    protected override void Awake() => network = GetComponent<PlayerNetwork>();

    protected override void Start()
    {
        sqrMinDistance = minDistanceToAutoShow * minDistanceToAutoShow;
        // players are made after the map's HUD and camera rig woke, so both are there to find
        overlay ??= UnitInfoViewManager.Instance;
        cameraRig ??= CameraController.Instance?.Transform ?? Camera.Main?.Transform;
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
