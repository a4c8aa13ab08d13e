/*
 * Plays one blood splatter: each call to RandomBloodSplatter picks a new position, size, rotation
 * and picture, then fires the animator's trigger. The same object can be reused, since every call
 * overwrites the earlier placement.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Combat;

/// <summary>One blood splatter at a random place of the screen; its template's animation plays it.</summary>
public sealed class BloodOnScreenSingleDropController : Component
{
#pragma warning disable IDE1006 // the splatter template's wiring knows these by their field names
    public const float minBloodSpillScale = 2f;
    public const float maxBloodSpillScale = 5f;
    public const string bloodSplatterAnimationTrigger = "bloodSplatterTrigger";
#pragma warning restore IDE1006

    public Sprite[] availableBloodSprites = [];
    public Image? bloodSprite;
    public Animator? animator;

    public void RandomBloodSplatter()
    {
        var random = Random.Shared;
        // The point is in screen pixels. On a canvas with scale factor 2, a pixel X of 960 becomes
        // 480; without a rectangle the pixels are used directly as the position.
        var point = new Vector2(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);
        // An interface element is placed by its rectangle, in canvas units.
        if (GetComponent<RectTransform>() is { } rect)
            rect.CanvasPosition = point / (rect.RootCanvas?.ScaleFactor ?? 1f);
        else
            Transform.Position = new Vector3(point, 0f);
        // Spreads the scale evenly from 2 up to 5; a draw of 0.5 gives 3.5.
        var s = minBloodSpillScale + random.NextSingle() * (maxBloodSpillScale - minBloodSpillScale);
        Transform.LocalScale = new Vector3(s, s, 0f);
        // The upper bound is exclusive, so the angle is a whole degree from 0 to 179.
        Transform.LocalEulerAngles = new Vector3(0f, 0f, random.Next(0, 180));
        if (bloodSprite.Alive() && availableBloodSprites.Length > 0)
            bloodSprite.sprite = availableBloodSprites[random.Next(availableBloodSprites.Length)];
        animator?.SetTrigger(bloodSplatterAnimationTrigger);
    }
}
