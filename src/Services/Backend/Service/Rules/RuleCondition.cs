using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Services.Backend.Service.Rules;

/// <summary>
/// A rule condition: alternatives joined by "||", each a list of terms joined by "&amp;&amp;".
/// Terms: signedIn, operator, auth == $var, (data|newData)[/child] (==|!=) (null|auth), newData is (number|string|boolean),
/// (data|newData)[/child] is [none or ](number|whole) in MIN..MAX ("none" passes a node that holds no number),
/// exists(path with $vars) on the stored tree.
/// </summary>
public sealed partial class RuleCondition
{
    private readonly List<List<Func<RuleContext, bool>>> alternatives;

    private RuleCondition(List<List<Func<RuleContext, bool>>> alternatives) => this.alternatives = alternatives;

    public bool Evaluate(RuleContext context) => alternatives.Any(terms => terms.All(term => term(context)));

    /// <summary>Parses a condition; the variables it may use are those of its rule's path.</summary>
    public static RuleCondition Parse(string text, IReadOnlySet<string> variables)
    {
        var alternatives = new List<List<Func<RuleContext, bool>>>();
        foreach (var alternative in text.Split("||"))
            alternatives.Add([.. alternative.Split("&&").Select(term => ParseTerm(term.Trim(), variables))]);
        return new RuleCondition(alternatives);
    }

    private static Func<RuleContext, bool> ParseTerm(string term, IReadOnlySet<string> variables)
    {
        if (term == "signedIn")
            return c => c.Auth.Uid is not null;
        if (term == "operator")
            return c => c.Auth.IsOperator;
        if (AuthIsVariable().Match(term) is { Success: true } authMatch)
        {
            var name = Variable(authMatch.Groups[1].Value, variables, term);
            return c => c.Auth.Uid is not null && string.Equals(c.Auth.Uid, c.Variables[name], StringComparison.Ordinal);
        }
        if (VariableIsNickname().Match(term) is { Success: true } nicknameMatch)
        {
            var name = Variable(nicknameMatch.Groups[1].Value, variables, term);
            return c => Hollowtown.Services.Backend.Accounts.NicknameFormat.IsValid(c.Variables[name]);
        }
        if (NodeKind().Match(term) is { Success: true } kindMatch)
        {
            var kind = kindMatch.Groups[1].Value switch
            {
                "number" => JsonValueKind.Number,
                "string" => JsonValueKind.String,
                _ => JsonValueKind.True,
            };
            return c => c.NewData is JsonValue v && (v.GetValueKind() == kind
                || (kind == JsonValueKind.True && v.GetValueKind() == JsonValueKind.False));
        }
        if (NodeCompare().Match(term) is { Success: true } compare)
        {
            var useNew = compare.Groups[1].Value == "newData";
            var child = compare.Groups[2].Success ? ChildKeys(compare.Groups[2].Value, term) : [];
            var equal = compare.Groups[3].Value == "==";
            var toAuth = compare.Groups[4].Value == "auth";
            return c =>
            {
                var node = JsonTree.At(useNew ? c.NewData : c.Data, child);
                var same = toAuth
                    ? c.Auth.Uid is not null && node is JsonValue v && v.GetValueKind() == JsonValueKind.String && v.GetValue<string>() == c.Auth.Uid
                    : node is null;
                return same == equal;
            };
        }
        if (NodeRange().Match(term) is { Success: true } range)
        {
            var useNew = range.Groups[1].Value == "newData";
            var child = range.Groups[2].Success ? ChildKeys(range.Groups[2].Value, term) : [];
            var mayHoldNoNumber = range.Groups[3].Success;
            var whole = range.Groups[4].Value == "whole";
            var (min, max) = (Number(range.Groups[5].Value), Number(range.Groups[6].Value));
            if (min > max)
                throw new FormatException($"empty range in '{term}'");
            return c => JsonTree.At(useNew ? c.NewData : c.Data, child) is JsonValue v && v.GetValueKind() == JsonValueKind.Number
                ? Number(v.ToJsonString()) is var n && n >= min && n <= max && (!whole || Math.Floor(n) == n)
                : mayHoldNoNumber;
        }
        if (Exists().Match(term) is { Success: true } exists)
        {
            var pattern = exists.Groups[1].Value.Split('/');
            foreach (var segment in pattern)
            {
                if (segment.StartsWith('$'))
                    Variable(segment[1..], variables, term);
                else if (!DatabasePath.IsValidSegment(segment))
                    throw new FormatException($"bad path in '{term}'");
            }
            return c =>
            {
                var keys = pattern.Select(s => s.StartsWith('$') ? c.Variables[s[1..]] : s);
                return c.ReadStored(DatabasePath.Parse(string.Join('/', keys))) is not null;
            };
        }
        throw new FormatException($"unknown term '{term}'");
    }

    private static double Number(string text) => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static string Variable(string name, IReadOnlySet<string> variables, string term) =>
        variables.Contains(name) ? name : throw new FormatException($"unknown variable ${name} in '{term}'");

    private static string[] ChildKeys(string relative, string term) =>
        DatabasePath.TryParse(relative, out var path) && !path.IsRoot ? [.. path.Segments] : throw new FormatException($"bad child in '{term}'");

    [GeneratedRegex(@"^auth == \$(\w+)$")]
    private static partial Regex AuthIsVariable();

    [GeneratedRegex(@"^\$(\w+) is nickname$")]
    private static partial Regex VariableIsNickname();

    [GeneratedRegex(@"^newData is (number|string|boolean)$")]
    private static partial Regex NodeKind();

    [GeneratedRegex(@"^(data|newData)(?:/(\S+))? (==|!=) (null|auth)$")]
    private static partial Regex NodeCompare();

    [GeneratedRegex(@"^(data|newData)(?:/(\S+))? is (none or )?(number|whole) in (-?\d+(?:\.\d+)?)\.\.(-?\d+(?:\.\d+)?)$")]
    private static partial Regex NodeRange();

    [GeneratedRegex(@"^exists\((\S+)\)$")]
    private static partial Regex Exists();
}
