/*
 * Keeps a notification node in step with the player's unspent skill points. Awake subscribes to
 * the skills at once if a save record exists; otherwise it waits for the instance-changed event
 * and subscribes when a record first appears. From then on gained points set the notification and
 * spent points claim it, until OnDestroy removes the handlers.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Progression;

/// <summary>Raises a badge once per unspent skill point and claims one for each point spent.</summary>
public sealed class NotificationNewSkillPoints : Component
{
    public NotificationNode? notificationTarget;

    private PlayerSkills? skills;
    private bool waitsForRecord;

    public void OnActiveNotification(bool active)
    {
        if (notificationTarget is null)
            return;
        if (active)
            notificationTarget.SetNotification();
        else
            notificationTarget.ClaimNotification();
    }

    protected override void Awake()
    {
        if (PlayerSave.HasInstance)
        {
            Listen();
            return;
        }
        waitsForRecord = true;
        PlayerSave.OnInstanceChangedEvent += ListenOnFirstRecord;
    }

    protected override void OnDestroy()
    {
        // ListenOnFirstRecord clears this flag when it unsubscribes, so the handler is removed
        // here only if no record ever came.
        if (waitsForRecord)
            PlayerSave.OnInstanceChangedEvent -= ListenOnFirstRecord;
        if (skills is null)
            return;
        skills.OnSkillPointsGain -= RaisePoints;
        skills.OnSkillPointUsed -= ClaimPoint;
    }

    private void ListenOnFirstRecord()
    {
        if (!PlayerSave.HasInstance)
            return;
        waitsForRecord = false;
        PlayerSave.OnInstanceChangedEvent -= ListenOnFirstRecord;
        Listen();
    }

    private void Listen()
    {
        skills = PlayerSave.Instance!.Skills;
        skills.OnSkillPointsGain += RaisePoints;
        skills.OnSkillPointUsed += ClaimPoint;
        // Points gained before this subscription raised nothing here, so the unspent ones are
        // added now: 3 available points set the notification three times.
        RaisePoints(skills.AvailablePoints);
    }

    private void RaisePoints(int points)
    {
        for (var i = 0; i < points; i++)
            OnActiveNotification(true);
    }

    private void ClaimPoint()
    {
        if (notificationTarget is null)
            return;
        notificationTarget.isLeafNotification = true;
        notificationTarget.ClaimNotification();
    }
}
