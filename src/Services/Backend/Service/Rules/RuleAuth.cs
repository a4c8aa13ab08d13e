namespace Hollowtown.Services.Backend.Service.Rules;

/// <summary>Who asks: a signed-in user, an operator of the service, or nobody.</summary>
public sealed record RuleAuth(string? Uid, bool IsOperator)
{
    public static readonly RuleAuth Anonymous = new(null, false);
    public static readonly RuleAuth Operator = new(null, true);

    public static RuleAuth User(string uid) => new(uid, false);
}
