namespace Hollowtown.Game.Core;

/// <summary>The user's settings as the device preferences hold them; the initial values are the defaults of a fresh device.</summary>
public sealed class UserGameSettingsData
{
    public int dataVersion = -1;
    public bool acceptedPolicy;
    public int language;
    public bool camInvertedX;
    public bool camInvertedY;
    public float camSensitivityX = 0.2f;
    public float camSensitivityY = 0.2f;
    public float camSensitivityReduction = 0.6f;
    public float moveJoystikDeadZone = 0.1f;
    public bool autoSprint;
    public int qualityLevel;
    public float resolutionPercentage = 1f;
    public bool fpsLimited = true;
    public bool enableSounds = true;
    public bool enableMusic = true;
    public bool alwaysShowTouchControls;
}
