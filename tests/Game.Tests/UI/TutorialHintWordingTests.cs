/*
 * Builds the tutorial HUD on a bare canvas and checks the move hint's wording and its hand picture
 * in English and Russian. The same hint object is kept through the whole test, so the assertions
 * show that a change of InputMode rewrites a hint already on screen, and not merely the next one
 * built.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.UI;

/// <summary>The map's first tutorial hints as the HUD builds them: they name the keys, without the finger's gesture, while a keyboard and mouse play.</summary>
public sealed class TutorialHintWordingTests : WorldTest
{
    [Theory]
    [InlineData(GameLanguage.English, "Walk with W, A, S and D", "Drag the stick to move")]
    [InlineData(GameLanguage.Russian, "Иди клавишами W, A, S и D", "Тяни джойстик, чтобы идти")]
    public void TheMoveHintNamesTheKeysUntilATouchIsUsed_InTheChosenLanguage(GameLanguage language, string keys, string touch)
    {
        var localization = new LocalizationController();
        localization.SetLocalizationSettings(LocalizationContent.Settings);
        localization.ChangeLanguage(language);
        var canvas = UiBuilder.Canvas("Hud");
        var attack = UiBuilder.Panel("ShootButton", canvas.Transform, System.Numerics.Vector2.One, new System.Numerics.Vector2(100f, 100f), Color.White);
        TutorialHudBuilder.Build(canvas.Transform, attack.RectTransform);
        // The search includes inactive objects, so the hint is found even if the builder left it
        // hidden. It is then switched on and given one tick before its text is read.
        var hint = canvas.GetComponentsInChildren<Transform>(includeInactive: true).First(t => t.Name == "MoveHint");
        hint.GameObject.SetActive(true);
        Tick();
        var text = hint.GameObject.GetComponentInChildren<RichText>()!;
        var hand = hint.GameObject.GetComponentsInChildren<Transform>(includeInactive: true).First(t => t.Name == "Hand").GameObject.GetComponent<CanvasGroup>()!;
        Assert.Equal((keys, 0f), (text.Text, hand.alpha));

        // No tick runs between the switch and the assertion, so the hint has to change within the
        // call to Use itself.
        InputMode.Use(false);
        Assert.Equal((touch, 1f), (text.Text, hand.alpha));
        InputMode.Use(true);
        Assert.Equal((keys, 0f), (text.Text, hand.alpha));
    }
}
