/*
 * Keeps three maps of configuration values and moves them along in steps. FetchAsync fills the
 * fetched map from the service, ActivateAsync turns it into the active one, and GetValue looks in
 * the active map, then in the defaults, then gives an empty value. The maps, the fetch time and
 * the status share one lock, which is released before the request goes out. A finished map is
 * replaced as a whole and not edited, so readers see one complete set or the next.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Hollowtown.Engine;
using Hollowtown.Services.Backend.Data;
using Hollowtown.Services.Backend.Protocol;

namespace Hollowtown.Services.Backend.Client.Config;

/// <summary>
/// Registered defaults, values fetched from the service, and the active set. Fetched values take effect only when
/// activated; a key fetched with an unusable value is dropped and its default stays.
/// </summary>
public sealed class RemoteConfig
{
    /// <summary>Longest configuration key accepted from the service.</summary>
    public const int MaxKeyLength = 256;

    private readonly BackendChannel channel;
    private readonly Func<DateTimeOffset> clock;
    private readonly Lock gate = new();
    private Dictionary<string, JsonValue> defaults = new(StringComparer.Ordinal);
    /// <summary>
    /// Null when nothing waits for activation: before the first successful fetch, and again once
    /// ActivateAsync has taken the map over.
    /// </summary>
    private Dictionary<string, JsonValue>? fetched;
    private Dictionary<string, JsonValue>? active;
    /// <summary>
    /// Set on success only; after a failure it still tells when the last good fetch was made.
    /// </summary>
    private DateTimeOffset? fetchTime;
    private LastFetchStatus status = LastFetchStatus.NoFetchYet;

    internal RemoteConfig(BackendChannel channel, Func<DateTimeOffset> clock)
    {
        this.channel = channel;
        this.clock = clock;
    }

    public ConfigInfo Info
    {
        get
        {
            lock (gate)
                return new ConfigInfo(status, fetchTime, active is not null);
        }
    }

    /// <summary>Registers defaults: texts, numbers or booleans.</summary>
    public void SetDefaults(IDictionary<string, object> values)
    {
        // Built in full before the swap, so an unsupported type throws and leaves the earlier
        // defaults in place. The new map replaces the old one: a key registered before but missing
        // from this call loses its default.
        var map = new Dictionary<string, JsonValue>(StringComparer.Ordinal);
        foreach (var (key, value) in values)
        {
            map[key] = value switch
            {
                string s => JsonValue.Create(s),
                bool b => JsonValue.Create(b),
                int or long => JsonValue.Create(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)),
                float or double => JsonValue.Create(Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture)),
                _ => throw new ArgumentException($"Default {key} must be a text, number or boolean", nameof(values)),
            };
        }
        lock (gate)
            defaults = map;
    }

    /// <summary>Fetches the service's values unless a fetch younger than <paramref name="cacheExpiration"/> succeeded; fails the task when the service can't be reached.</summary>
    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        lock (gate)
        {
            // The status test lets a call after a failure try again at once, even when an older
            // success is still young. With 12 hours allowed, a success 11 hours ago returns here;
            // with TimeSpan.Zero an age of 0 is not below 0, so the service is asked.
            if (fetchTime is { } last && status == LastFetchStatus.Success && clock() - last < cacheExpiration)
                return;
        }
        var reply = await channel.RequestAsync(BackendOps.ConfigFetch).ConfigureAwait(false);
        if (!BackendMessage.IsOk(reply) || reply["values"] is not JsonObject values)
        {
            // Only the status changes: values in force, and fetched ones not yet activated,
            // survive a failed fetch.
            lock (gate)
                status = LastFetchStatus.Failure;
            throw new RemoteConfigException(BackendMessage.ErrorOf(reply, DatabaseErrorCode.ServiceError).ToString());
        }
        var map = new Dictionary<string, JsonValue>(StringComparer.Ordinal);
        foreach (var (key, value) in values)
        {
            // Objects, arrays and nulls fail this test and are dropped one by one; the rest of the
            // reply still counts. The clone gives the map a value that doesn't hang in the reply's
            // tree.
            if (key.Length <= MaxKeyLength && value is JsonValue v && v.GetValueKind() is JsonValueKind.String or JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False)
                map[key] = (JsonValue)v.DeepClone();
            else
                Log.Warning("RemoteConfig: value of {0} from the service dropped", key.Length <= MaxKeyLength ? key : key[..MaxKeyLength]);
        }
        lock (gate)
        {
            fetched = map;
            fetchTime = clock();
            status = LastFetchStatus.Success;
        }
    }

    /// <summary>Puts the last fetched values in force; true when they differ from those in force before.</summary>
    public Task<bool> ActivateAsync()
    {
        lock (gate)
        {
            if (fetched is null)
                return Task.FromResult(false);
            // The first activation reports true even for an empty map, because the remote set goes
            // from absent to present.
            var changed = active is null || !Same(active, fetched);
            active = fetched;
            // Emptied so that a second call without a new fetch returns false and leaves the
            // active set alone.
            fetched = null;
            return Task.FromResult(changed);
        }
    }

    public ConfigValue GetValue(string key)
    {
        lock (gate)
        {
            if (active is not null && active.TryGetValue(key, out var remote))
                return new ConfigValue(remote, ConfigValueSource.Remote);
            if (defaults.TryGetValue(key, out var fallback))
                return new ConfigValue(fallback, ConfigValueSource.Default);
            return new ConfigValue(null, ConfigValueSource.Static);
        }
    }

    /// <summary>
    /// Equal counts plus a match for each key of a rule out extra keys in b. Values are compared as
    /// JSON text, so the number 1 and the text "1" differ.
    /// </summary>
    private static bool Same(Dictionary<string, JsonValue> a, Dictionary<string, JsonValue> b) =>
        a.Count == b.Count && a.All(p => b.TryGetValue(p.Key, out var v) && v.ToJsonString() == p.Value.ToJsonString());
}
