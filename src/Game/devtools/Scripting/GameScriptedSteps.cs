/*
 * Routes each verb of a scripted run to the ScriptedPlay or ScriptedSocial method that carries it
 * out. IsArgument checks the form of an argument without touching the game, and TryTake acts on
 * the running game. The class holds no state between calls, so waiting means calling TryTake again
 * until it returns true.
 */
namespace Hollowtown.Game.DevTools.Scripting;

/// <summary>
/// hit-enemy [hurt:]PERCENT, complete-tutorial PART, friends request|accept, wait-plate friend|stranger[:LEVEL],
/// log-position LABEL and wait-rooms COUNT, taken on the running game.
/// </summary>
public sealed class GameScriptedSteps : IScriptedSteps
{
    public const string HitEnemy = "hit-enemy";
    public const string CompleteTutorial = "complete-tutorial";
    public const string Friends = "friends";
    public const string WaitPlate = "wait-plate";
    public const string LogPosition = "log-position";
    public const string WaitRooms = "wait-rooms";

    /// <summary>
    /// Matched by exact case. A new verb needs an entry here and an arm in both switches below.
    /// </summary>
    public IReadOnlySet<string> Verbs { get; } = new HashSet<string>(StringComparer.Ordinal) { HitEnemy, CompleteTutorial, Friends, WaitPlate, LogPosition, WaitRooms };

    /// <summary>
    /// Check arguments here first: several steps parse theirs with methods that throw on bad text.
    /// "hurt:25" passes for hit-enemy, "hurt:0" does not.
    /// </summary>
    public bool IsArgument(string verb, string argument) => verb switch
    {
        HitEnemy => ScriptedPlay.IsHitArgument(argument),
        CompleteTutorial => ScriptedPlay.IsTutorialPart(argument),
        Friends => ScriptedSocial.FriendActions.Contains(argument),
        WaitPlate => ScriptedSocial.IsPlateArgument(argument),
        LogPosition => argument.Length > 0 && !argument.Any(char.IsWhiteSpace),
        WaitRooms => ScriptedSocial.IsRoomCount(argument),
        _ => false,
    };

    /// <summary>
    /// True means the step was carried out, so a further call would repeat it, such as a second
    /// hit.
    /// </summary>
    public bool TryTake(string verb, string argument) => verb switch
    {
        HitEnemy => ScriptedPlay.TryHitEnemy(argument),
        CompleteTutorial => ScriptedPlay.TryCompleteTutorial(argument),
        Friends => ScriptedSocial.TryFriends(argument),
        WaitPlate => ScriptedSocial.TryLogPlate(argument),
        LogPosition => ScriptedPlay.TryLogPosition(argument),
        WaitRooms => ScriptedSocial.TryCountRooms(argument),
        _ => throw new ArgumentException($"{verb} is not a game step", nameof(verb)),
    };
}
