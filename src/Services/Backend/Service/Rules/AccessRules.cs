/*
 * Loads path rules from JSON and decides database reads and writes by them. Load and Parse turn
 * each entry into a path pattern with an optional read and write condition, and an instance comes
 * into being only when no entry had a fault. CanRead and CanWrite both go through Allows, which
 * walks from the root down to the requested path and stops at the first condition that holds.
 * Database values come in through the caller's delegates, so a check sees the caller's
 * transaction.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Services.Backend.Service.Rules;

/// <summary>
/// Who may read and write which nodes, loaded from a rules file. A read or write at a path is allowed when the rule
/// of that path or of any node above it allows it; nothing is allowed without a rule.
/// </summary>
public sealed class AccessRules
{
    private readonly List<AccessRule> rules;

    private AccessRules(List<AccessRule> rules) => this.rules = rules;

    public static AccessRules Load(string file)
    {
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (IOException e)
        {
            throw new InvalidDataException($"{file}: {e.Message}", e);
        }
        return Parse(text, file);
    }

    /// <summary>Parses rules; every fault is reported at once with the file and the rule's path.</summary>
    public static AccessRules Parse(string json, string source)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{source}: {e.Message}", e);
        }
        if (root?["rules"] is not JsonArray list)
            throw new InvalidDataException($"{source}: missing \"rules\" list");
        // Faults are gathered over the whole list before throwing, so one failed start shows the
        // operator each bad rule.
        var errors = new List<string>();
        var parsed = new List<AccessRule>();
        foreach (var entry in list)
        {
            var pathText = (entry as JsonObject)?["path"] is JsonValue p && p.GetValueKind() == JsonValueKind.String ? p.GetValue<string>() : null;
            if (pathText is null)
            {
                errors.Add($"{source}: a rule without \"path\"");
                continue;
            }
            try
            {
                parsed.Add(AccessRule.Parse(pathText, (JsonObject)entry!));
            }
            catch (FormatException e)
            {
                errors.Add($"{source}: rule \"{pathText}\": {e.Message}");
            }
        }
        if (errors.Count > 0)
            throw new InvalidDataException(string.Join(Environment.NewLine, errors));
        return new AccessRules(parsed);
    }

    /// <summary>
    /// A read changes nothing, so the stored value also serves as the new data.
    /// </summary>
    public bool CanRead(RuleAuth auth, DatabasePath path, Func<DatabasePath, JsonNode?> readStored) =>
        Allows(auth, path, rule => rule.Read, node => readStored(node), readStored);

    /// <summary>Whether one write at <paramref name="path"/> may happen, judged on the whole operation's outcome.</summary>
    public bool CanWrite(RuleAuth auth, DatabasePath path, Func<DatabasePath, JsonNode?> readStored, Func<DatabasePath, JsonNode?> readAfter) =>
        Allows(auth, path, rule => rule.Write, readAfter, readStored);

    /// <summary>
    /// Rules can only grant: a false condition does not block, it just leaves the decision to the
    /// others. For the path a/b the nodes tried are the root, a and a/b; a rule on a/b/c is not
    /// consulted, so it does not open its parent.
    /// </summary>
    private bool Allows(RuleAuth auth, DatabasePath path, Func<AccessRule, RuleCondition?> pick,
        Func<DatabasePath, JsonNode?> newData, Func<DatabasePath, JsonNode?> readStored)
    {
        var node = DatabasePath.Root;
        for (var depth = 0; ; depth++)
        {
            foreach (var rule in rules)
            {
                if (pick(rule) is not { } condition || !rule.TryMatch(node, out var variables))
                    continue;
                // The delegates must keep this node even if they run after the loop has moved node
                // on. They read at the rule's node, not the requested path: a rule on a that
                // judges a write to a/b gets the whole of a.
                var at = node;
                if (condition.Evaluate(new RuleContext(auth, variables, () => readStored(at), () => newData(at), readStored)))
                    return true;
            }
            // Tested after the rules, so the requested node's own rules get their turn; the root
            // path, with no segments, ends after one pass.
            if (depth == path.Segments.Count)
                return false;
            node = node.Child(path.Segments[depth]);
        }
    }

    private sealed class AccessRule
    {
        private readonly string[] pattern;

        private AccessRule(string[] pattern, RuleCondition? read, RuleCondition? write)
        {
            this.pattern = pattern;
            Read = read;
            Write = write;
        }

        public RuleCondition? Read { get; }

        public RuleCondition? Write { get; }

        public static AccessRule Parse(string pathText, JsonObject entry)
        {
            // An empty text or "/" becomes an empty pattern, which matches the root alone; Split
            // would give one empty segment instead.
            var pattern = pathText.Trim('/').Length == 0 ? [] : pathText.Trim('/').Split('/');
            var variables = new HashSet<string>(StringComparer.Ordinal);
            foreach (var segment in pattern)
            {
                // A variable needs a name and may occur once per pattern: "$" alone and "a/$x/$x"
                // are both refused, the latter because the second Add returns false.
                if (segment.StartsWith('$') ? !variables.Add(segment[1..]) || segment.Length == 1 : !DatabasePath.IsValidSegment(segment))
                    throw new FormatException($"bad path segment '{segment}'");
            }
            // Refusing unknown fields keeps a misspelt "read" or "write" from passing unnoticed as
            // a rule that grants nothing.
            foreach (var (key, _) in entry)
            {
                if (key is not ("path" or "read" or "write"))
                    throw new FormatException($"unknown field \"{key}\"");
            }
            return new AccessRule(pattern, Condition(entry, "read", variables), Condition(entry, "write", variables));
        }

        /// <summary>
        /// An absent field gives null, which Allows skips, so that kind of access is not granted by
        /// this rule.
        /// </summary>
        private static RuleCondition? Condition(JsonObject entry, string field, IReadOnlySet<string> variables) => entry[field] switch
        {
            null => null,
            JsonValue v when v.GetValueKind() == JsonValueKind.String => RuleCondition.Parse(v.GetValue<string>(), variables),
            _ => throw new FormatException($"\"{field}\" must be a text"),
        };

        /// <summary>
        /// Depths must be equal: users/$uid matches users/ann with uid = ann, but not
        /// users/ann/name. After a false result variables may be partly filled and must not be
        /// used.
        /// </summary>
        public bool TryMatch(DatabasePath node, out Dictionary<string, string> variables)
        {
            variables = new Dictionary<string, string>(StringComparer.Ordinal);
            if (node.Segments.Count != pattern.Length)
                return false;
            for (var i = 0; i < pattern.Length; i++)
            {
                if (pattern[i].StartsWith('$'))
                    variables[pattern[i][1..]] = node.Segments[i];
                else if (!string.Equals(pattern[i], node.Segments[i], StringComparison.Ordinal))
                    return false;
            }
            return true;
        }
    }
}
