using System.Globalization;
using Hollowtown.Services.Backend;

namespace Hollowtown.Game.Online;

/// <summary>The hosted backend's analytics, which takes every parameter value as its text form.</summary>
public static class BackendAnalyticsSender
{
    /// <summary>Without a backend there is nowhere to send it, and the game goes on.</summary>
    public static void SendEvent(string name, IReadOnlyList<KeyValuePair<string, object>>? parameters = null)
    {
        if (!BackendApp.IsInstalled)
            return;
        if (parameters is null || parameters.Count == 0)
        {
            BackendApp.Analytics.LogEvent(name);
            return;
        }
        BackendApp.Analytics.LogEvent(name, parameters.Select(p => new KeyValuePair<string, object?>(p.Key, ToText(p.Value))));
    }

    /// <summary>The default text form: a float as its shortest decimal form, a bool as True or False.</summary>
    public static string ToText(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
