/*
 * Runs a coroutine that writes ever longer prefixes of a text into a label. StartTyping stops the
 * running coroutine before it starts another, so a text replaced halfway neither writes on nor
 * raises OnFinish.
 */
using System.Collections;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Reveals a text one character at a time, fitting the label's height as it grows, then raises its finish notice.</summary>
public sealed class TypewriterEffect : Component
{
    public RichText? description;
    public float signDelay = 0.05f;

    private WaitSeconds delayBetween = new(0.05f);
    private string currentProgress = "";
    private string completeText = "";
    private Routine? typing;

    public event Action? OnFinish;

    public void StartTyping(string text)
    {
        StopRoutine(typing);
        currentProgress = "";
        completeText = text ?? "";
        typing = StartRoutine(Typing());
    }

    public void StartEffect(string text) => StartTyping(text);

    protected override void Awake() => delayBetween = new WaitSeconds(signDelay);

    private IEnumerator Typing()
    {
        // The bound is inclusive: "abc" passes through "", "a", "ab" and "abc", and an empty text
        // still takes one pass before the notice is raised.
        for (var n = 0; n <= completeText.Length; n++)
        {
            currentProgress = completeText[..n];
            if (description.Alive())
            {
                description.Text = currentProgress;
                description.AdjustHeight();
            }
            yield return delayBetween;
        }
        OnFinish?.Invoke();
    }
}
