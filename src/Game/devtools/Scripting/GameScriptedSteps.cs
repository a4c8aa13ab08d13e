namespace Hollowtown.Game.DevTools.Scripting;

/// <summary>
/// hit-enemy [hurt:]PERCENT, complete-tutorial PART, friends request|accept and wait-plate friend|stranger[:LEVEL],
/// taken on the running game.
/// </summary>
public sealed class GameScriptedSteps : IScriptedSteps
{
    public const string HitEnemy = "hit-enemy";
    public const string CompleteTutorial = "complete-tutorial";
    public const string Friends = "friends";
    public const string WaitPlate = "wait-plate";

    public IReadOnlySet<string> Verbs { get; } = new HashSet<string>(StringComparer.Ordinal) { HitEnemy, CompleteTutorial, Friends, WaitPlate };

    public bool IsArgument(string verb, string argument) => verb switch
    {
        HitEnemy => ScriptedPlay.IsHitArgument(argument),
        CompleteTutorial => ScriptedPlay.IsTutorialPart(argument),
        Friends => ScriptedSocial.FriendActions.Contains(argument),
        WaitPlate => ScriptedSocial.IsPlateArgument(argument),
        _ => false,
    };

    public bool TryTake(string verb, string argument) => verb switch
    {
        HitEnemy => ScriptedPlay.TryHitEnemy(argument),
        CompleteTutorial => ScriptedPlay.TryCompleteTutorial(argument),
        Friends => ScriptedSocial.TryFriends(argument),
        WaitPlate => ScriptedSocial.TryLogPlate(argument),
        _ => throw new ArgumentException($"{verb} is not a game step", nameof(verb)),
    };
}
