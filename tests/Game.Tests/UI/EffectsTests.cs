/*
 * Checks the timed interface effects: screen fades, typed text, the number that pops up for a
 * gain, and the shine that sweeps over a button. Each test builds one effect on the shared canvas,
 * starts it, then advances the engine by fixed steps, so the elapsed time is known and values can
 * be checked midway. Besides the normal course, the tests cover zero duration, cancelling,
 * restarting and cleaning up.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.UI;

public sealed class EffectsTests : LocalizedTest
{
    /// <summary>
    /// The faded group is a child of the fade, because a finished fade-in deactivates the group and
    /// would otherwise switch off the fade too. FadeOnStart is off so that the tick here doesn't
    /// begin a fade of its own.
    /// </summary>
    private (Fade Fade, CanvasGroup Group) FadeOverScreen(float effectTime)
    {
        var fade = new GameObject("Fade", Canvas.Transform).AddComponent<Fade>();
        fade.FadeOnStart = false;
        fade.effectTime = effectTime;
        var group = new GameObject("Cover", fade.Transform).AddComponent<CanvasGroup>();
        fade.canvasGroup = group;
        Tick();
        return (fade, group);
    }

    private static void Frames(int count, float seconds)
    {
        for (var i = 0; i < count; i++)
            EngineLoop.Tick(seconds);
    }

    [Fact]
    public void FadeOutWithZeroTakesTheSceneTimeAndFadeInEndsHidden()
    {
        var (fade, group) = FadeOverScreen(effectTime: 1f);
        // A duration of 0 means the fade's own effectTime, here 1 second, so five steps of 0.1
        // reach alpha 0.5 and six more run past the end and stop at 1.
        fade.FadeOut(0f);
        Frames(5, 0.1f);
        Assert.Equal(0.5f, group.alpha, 3);
        Frames(6, 0.1f);
        Assert.Equal(1f, group.alpha);

        fade.FadeIn(0.5f);
        Frames(7, 0.1f);
        Assert.Equal(0f, group.alpha);
        Assert.False(group.GameObject.ActiveSelf);
    }

    [Fact]
    public void AFadeOfZeroDurationEndsAtOnceInsteadOfDividingByZero()
    {
        var (fade, group) = FadeOverScreen(effectTime: 0f);
        fade.FadeOut(0f);
        // No frame has passed since the call, so the fade must reach its end inside FadeOut
        // itself.
        Assert.Equal(1f, group.alpha);
        Assert.True(float.IsFinite(group.alpha));
    }

    [Fact]
    public void CancelLeavesTheGroupTransparentAndStopsTheFade()
    {
        var (fade, group) = FadeOverScreen(effectTime: 1f);
        fade.FadeOut(0f);
        Frames(3, 0.1f);
        fade.CancelFade();
        // Another second would bring a fade that was still running to full alpha.
        Frames(10, 0.1f);
        Assert.Equal(0f, group.alpha);
    }

    [Fact]
    public void TypewriterRevealsOneCharacterPerDelayAndARestartReplacesTheFirstText()
    {
        var typewriter = new GameObject("Typewriter", Canvas.Transform).AddComponent<TypewriterEffect>();
        typewriter.description = new GameObject("Text", typewriter.Transform).AddComponent<RichText>();
        var finished = 0;
        typewriter.OnFinish += () => finished++;
        Tick();

        typewriter.StartTyping("zzzz");
        Frames(2, 0.05f);
        // Restarts while "zzzz" is half typed. A first run that kept going would leave z's in the
        // text or raise the finish count to 2.
        typewriter.StartTyping("abc");
        var shown = new List<string> { typewriter.description.Text };
        // Three steps reveal the three letters; the fourth shows that nothing follows and that the
        // finish is reported once.
        for (var i = 0; i < 4; i++)
        {
            EngineLoop.Tick(0.05f);
            shown.Add(typewriter.description.Text);
        }
        Assert.Equal(["", "a", "ab", "abc", "abc"], shown);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void GainsAddUpWhileShownAndFadeAwayAfterTheAnimation()
    {
        var holder = new GameObject("Gain", Canvas.Transform);
        holder.SetActive(false);
        var gain = holder.AddComponent<NumberChangeAnimation>();
        gain.numberText = new GameObject("Text", gain.Transform).AddComponent<RichText>();
        gain.numberCanvasGroup = holder.AddComponent<CanvasGroup>();
        holder.SetActive(true);
        Tick();
        Assert.Equal(0f, gain.numberCanvasGroup.alpha);

        gain.AddChangeToValue(5);
        // Zero and negative changes are ignored, so the text stays at +5.
        gain.AddChangeToValue(0);
        gain.AddChangeToValue(-3);
        Assert.Equal(("+5", 35f), (gain.numberText.Text, gain.numberText.fontSize));
        Frames(10, 0.1f);
        Assert.Equal((25f, 1f), (gain.numberText.fontSize, gain.numberCanvasGroup.alpha));
        // The number is still visible, so 8 is added to the 5 shown, and the size jumps back to 35
        // as the animation starts over.
        gain.AddChangeToValue(8);
        Assert.Equal(("+13", 35f), (gain.numberText.Text, gain.numberText.fontSize));
        // After 1.75 seconds the number is partly faded, and 0.8 seconds later it is gone.
        Frames(35, 0.05f);
        Assert.Equal(0.75f, gain.numberCanvasGroup.alpha, 2);
        Frames(16, 0.05f);
        Assert.Equal(0f, gain.numberCanvasGroup.alpha);
        // Once faded out, the sum starts from zero again: +2, not +15.
        gain.AddChangeToValue(2);
        Assert.Equal("+2", gain.numberText.Text);
    }

    [Fact]
    public void AShineSweepsAcrossItsTargetAndLeavesAMaskItDidNotAdd()
    {
        var target = new GameObject("Target", Canvas.Transform);
        RectTransform.Of(target).SetSize(new System.Numerics.Vector2(200, 60));
        // The target has its own mask before the effect is set up, and the cleanup must not take
        // it away.
        var ownMask = target.AddComponent<Mask>();
        var effect = new GameObject("Shine", Canvas.Transform).AddComponent<ButtonShineEffect>();
        effect.shineImage = RectTransform.Of(new GameObject("Light", effect.Transform));
        effect.shineTarget = RectTransform.Of(target);
        Tick();
        effect.SetUpEffectParameters();
        // The light starts beyond half of the target's 200 width and moves 100 units in the
        // following second.
        Assert.Equal(-150f, effect.shineImage.AnchoredPosition.X);
        Assert.Equal(100f, effect.shineImage.Height);
        Frames(10, 0.1f);
        Assert.Equal(-50f, effect.shineImage.AnchoredPosition.X, 2);

        effect.RemoveShineEffectFromTarget();
        Tick();
        Assert.True(ownMask.IsAlive);
        Assert.Equal(effect.Transform, effect.shineImage.Transform.Parent);
    }
}
