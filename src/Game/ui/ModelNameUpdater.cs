/*
 * Flips a label between the first two entries of modelNames each time changeName is called.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Switches a model's label between two names, starting with the first.</summary>
public sealed class ModelNameUpdater : Component
{
    public RichText? modelText;
    public string[] modelNames = [];
    /// <summary>
    /// Starts at 1 so that the first call flips it to 0 and shows the first name.
    /// </summary>
    public int currentName = 1;

#pragma warning disable IDE1006 // bound to a scene button under this name
    public void changeName()
#pragma warning restore IDE1006
    {
        if (modelNames.Length < 2)
            return;
        currentName = currentName != 0 ? 0 : 1;
        if (modelText.Alive())
            modelText.Text = modelNames[currentName];
    }
}
