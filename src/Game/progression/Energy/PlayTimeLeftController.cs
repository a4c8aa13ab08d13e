using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Progression;

/// <summary>
/// Makes the local player pass out when his play-time points run out during play: the screen fades, the energy
/// refill panel opens, and a refill brings him back where he stands.
/// </summary>
public sealed class PlayTimeLeftController : Component
{
    public GameObject? energyPanel;
    public Fade? screenFade;
    public float timeToFade = 2f;

    private readonly WaitSeconds fadeTime = new(2f);
    private bool isPassedOut;

    public bool IsPassedOut => isPassedOut;

    public void OnPlayTimeLeft((float Points, long Ticks) values)
    {
        if (isPassedOut)
        {
            // any refill (gems on the panel, a gift, the developer tools) brings the player back
            if (values.Points >= 1f)
                Respawn();
            return;
        }
        if (!PlayerSaveController.IsPlaying || values.Points >= 1f || PlayerSaveController.GetTimeToPlayTimePointChangeInCurrentState() > TimeSpan.Zero)
            return;
        isPassedOut = true;
        StartRoutine(PassOut());
    }

    public void KillPlayer() => PlayerNetwork.LocalPlayerInstance?.GetComponent<PlayerController>()?.PassOut();

    public void Respawn()
    {
        // cleared first: playing again settles the points, which comes back here
        isPassedOut = false;
        PlayerSaveController.IsPlaying = true;
        energyPanel?.SetActive(false);
        GameManager.Instance?.LocalPlayerRespawn(here: true);
    }

    protected override void Awake() => PlayerSaveController.OnSomePlayTimePointsChange += Settled;

    protected override void OnDestroy() => PlayerSaveController.OnSomePlayTimePointsChange -= Settled;

    private void Settled(float points, long ticks) => OnPlayTimeLeft((points, ticks));

    private IEnumerator<object?> PassOut()
    {
        screenFade?.FadeOut(timeToFade);
        yield return fadeTime;
        KillPlayer();
        energyPanel?.SetActive(true);
        screenFade?.FadeIn(timeToFade);
    }
}
