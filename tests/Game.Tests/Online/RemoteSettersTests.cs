/*
 * Checks how the fetched climate and tutorial switch take effect. Fetch writes the JSON and waits
 * until it is loaded, after which a test either wakes a climate setter with WokenSetter or calls
 * TrySetSkipTutorial. Climate results are read from the static RenderSettings.AmbientLight,
 * tutorial results from the analytics event and the save.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Online.Analytics;

namespace Hollowtown.Game.Tests.Online;

public sealed class RemoteSettersTests : AnalyticsWorld
{
    /// <summary>
    /// The two ambient colors differ so that the light alone reveals which climate was applied.
    /// </summary>
    private static readonly Color nightAmbient = new(0.1f, 0.1f, 0.2f);
    private static readonly Color sunsetAmbient = new(0.4f, 0.3f, 0.2f);

    private void Fetch(string json)
    {
        WriteRemoteConfig(json);
        var root = new GameObject("Backend");
        root.AddComponent<RemoteConfigController>();
        root.AddComponent<BackendInit>().Init();
        Until(() => RemoteConfigController.Fetched, "fetched");
    }

    private static ClimateFromRemoteSetter WokenSetter()
    {
        var changer = new GameObject("Climate").AddComponent<ClimateChanger>();
        changer.climates =
        [
            new ClimateData { climateType = ClimateType.Night, ambient = nightAmbient },
            new ClimateData { climateType = ClimateType.Sunset, ambient = sunsetAmbient },
        ];
        var holder = new GameObject("ClimateFromRemote");
        // The holder stays inactive until climateChanger is assigned, because the setter applies
        // the climate as it wakes and needs the changer by then.
        holder.SetActive(false);
        var setter = holder.AddComponent<ClimateFromRemoteSetter>();
        setter.climateChanger = changer;
        holder.SetActive(true);
        return setter;
    }

    /// <summary>
    /// Names are case-sensitive, and a number must belong to a member: 3 passes, 7 does not.
    /// Enum.TryParse alone would accept both 7 and the comma-separated pair.
    /// </summary>
    [Theory]
    [InlineData("Sunset", true, ClimateType.Sunset)]
    [InlineData("3", true, ClimateType.DaySunny)]
    [InlineData("sunset", false, ClimateType.Night)]
    [InlineData("7", false, ClimateType.Night)]
    [InlineData("Night, Sunset", false, ClimateType.Night)]
    [InlineData("", false, ClimateType.Night)]
    public void ClimateText_IsAMembersExactNameOrItsNumber(string text, bool valid, ClimateType expected)
    {
        Assert.Equal(valid, ClimateFromRemoteSetter.TryParseClimate(text, out var climate));
        // The out value is compared only for valid text, so Night in the failing rows is not
        // checked.
        if (valid)
            Assert.Equal(expected, climate);
    }

    [Fact]
    public void RemoteClimate_IsAppliedOnWake_AndAgainForADistrict()
    {
        Fetch("""{ "ClimateType": "Sunset" }""");
        var setter = WokenSetter();
        Assert.Equal(sunsetAmbient, RenderSettings.AmbientLight);

        // Overwrites the light that waking has set, so a return to sunset can only come from
        // SetFogCall.
        RenderSettings.AmbientLight = nightAmbient;
        setter.SetFogCall(SceneName.HomeCity);

        Assert.Equal(sunsetAmbient, RenderSettings.AmbientLight);
    }

    [Fact]
    public void InvalidClimate_IsLogged_AndADistrictGetsTheNight()
    {
        Fetch("""{ "ClimateType": "Monsoon" }""");
        // Starts from a color other than the night fallback, which makes it visible that waking
        // with invalid text changes nothing.
        RenderSettings.AmbientLight = sunsetAmbient;
        var setter = WokenSetter();
        ExpectError(ClimateFromRemoteSetter.InvalidClimateMessage);
        Assert.Equal(sunsetAmbient, RenderSettings.AmbientLight);

        setter.SetFogCall(SceneName.HomeCity);

        Assert.Equal((ClimateType.Night, nightAmbient), (setter.selectedClimateType, RenderSettings.AmbientLight));
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    public void Tutorial_IsSkippedWhenTheRemoteSwitchIsOff_OrTheSettingsForceIt(bool remoteState, bool forceSkip, bool skipped)
    {
        // JSON wants lower-case true and false, whereas formatting a C# bool gives True or False.
        Fetch($$"""{ "TutorialState": {{(remoteState ? "true" : "false")}} }""");
        var save = NewSave();
        // Weapon 101 is unlocked and equipped first, so the test can tell whether skipping
        // replaces it or leaves it in place.
        save.WeaponUnlock(101, 24);
        save.WeaponEquip(101, true);
        GlobalSettings.SkipTutorial = forceSkip;
        try
        {
            TutorialFromRemoteSetter.TrySetSkipTutorial(101);
        }
        finally
        {
            // The switch is static and must be off again for other tests, even if the call throws.
            GlobalSettings.SkipTutorial = false;
        }

        var sent = Assert.Single(Sent(), e => e.Name == "TutorialSkipped");
        Assert.Equal(skipped ? "True" : "False", (string)sent.Parameters["skipped"]!);
        Assert.Equal(skipped, save.IsWeaponUnlocked(PlayerSave.TutorialWeaponID));
        // The list holds exactly one item: after a skip, the tutorial weapon has taken the place
        // of 101 instead of joining it.
        Assert.Equal([skipped ? PlayerSave.TutorialWeaponID : 101], save.GetEquippedItems());
        Assert.Equal(skipped ? TutorialFromRemoteSetter.AllTutorialParts : default, save.TutorialProgress);
    }
}
