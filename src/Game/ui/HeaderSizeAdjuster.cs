/*
 * Looks up the header's text by its key at the start and again on each language change, then has
 * the neighbouring labels refitted. It listens until destroyed, so a disabled header is renewed
 * too.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Renews a header's text in every language and refits the labels beside it.</summary>
public sealed class HeaderSizeAdjuster : Component
{
    public RichText? headerText;
    public string headerLocalizationKey = "";
    public TextSizeAdjuster? textSizeAdjuster;

    public void AdjustHeaderSize()
    {
        // The text is set before the refit, so that the sizes are worked out with the new wording
        // in place.
        if (headerText.Alive())
            headerText.Text = LocalizationController.Instance.GetStringValue(headerLocalizationKey);
        if (textSizeAdjuster.Alive())
            textSizeAdjuster.AdjustSizeOfAllElements();
    }

    protected override void Start()
    {
        LocalizationController.Instance.onLanguageChange += AdjustHeaderSize;
        AdjustHeaderSize();
    }

    protected override void OnDestroy() => LocalizationController.Instance.onLanguageChange -= AdjustHeaderSize;
}
