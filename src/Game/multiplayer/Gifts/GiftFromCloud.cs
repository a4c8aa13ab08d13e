namespace Hollowtown.Game.Multiplayer.Gifts;

/// <summary>One reward of a gift message.</summary>
public sealed record GiftFromCloud(RewardType GiftType, int Amount);
