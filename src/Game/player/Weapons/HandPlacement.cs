using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.Player.Weapons;

/// <summary>Where the held item sits: a hand joint with position and rotation offsets (degrees).</summary>
public readonly record struct HandPlacement(Transform? Hand, Vector3 OffsetPos, Vector3 OffsetRot);
