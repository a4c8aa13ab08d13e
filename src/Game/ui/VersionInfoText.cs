/*
 * Writes the label once, in Awake, and does nothing when no live label is assigned to versionText.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Shows the application's version.</summary>
public sealed class VersionInfoText : Component
{
    public RichText? versionText;

    protected override void Awake()
    {
        if (versionText.Alive())
            versionText.Text = "v. " + Application.Version;
    }
}
