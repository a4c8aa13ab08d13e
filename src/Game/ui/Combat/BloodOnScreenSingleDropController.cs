using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Combat;

/// <summary>One blood splatter at a random place of the screen; its template's animation plays it.</summary>
public sealed class BloodOnScreenSingleDropController : Component
{
    public const float MinBloodSpillScale = 2f;
    public const float MaxBloodSpillScale = 5f;
    public const string BloodSplatterAnimationTrigger = "bloodSplatterTrigger";

    public Sprite[] availableBloodSprites = [];
    public Image? bloodSprite;
    public Animator? animator;

    public void RandomBloodSplatter()
    {
        var random = Random.Shared;
        Transform.Position = new Vector3(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height, 0f);
        var s = MinBloodSpillScale + random.NextSingle() * (MaxBloodSpillScale - MinBloodSpillScale);
        Transform.LocalScale = new Vector3(s, s, 0f);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, random.Next(0, 180));
        if (bloodSprite.Alive() && availableBloodSprites.Length > 0)
            bloodSprite.sprite = availableBloodSprites[random.Next(availableBloodSprites.Length)];
        animator?.SetTrigger(BloodSplatterAnimationTrigger);
    }
}
