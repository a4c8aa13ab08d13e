using Hollowtown.Engine;
using Hollowtown.Engine.Tests;

namespace Hollowtown.Game.Tests.Core;

/// <summary>A test on a fresh device: an empty data folder, so empty preferences.</summary>
public abstract class DeviceTest : WorldTest
{
    /// <summary>What the preference file holds now, as a fresh run would read it.</summary>
    protected PreferenceStore StoredPreferences() => new(Path.Combine(DataFolder, Preferences.FileName));
}
