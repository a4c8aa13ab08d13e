using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.Player;

/// <summary>One body of the player character: the animation driver shows one of its bodies at a time by cosmetic id.</summary>
public sealed class CharacterModel : Component
{
    public int cosmeticId = -1;
    public string name = "";
    public Transform? head;
    /// <summary>The joint that holds items, with the held item's offsets at it.</summary>
    public Transform? rightHand;
    public Vector3 handBoneOffset;
    public Vector3 handBoneRotationOffset;
}
