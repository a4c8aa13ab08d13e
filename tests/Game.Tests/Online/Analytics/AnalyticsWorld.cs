/*
 * Turns the analytics log file back into events that a test can compare. Sent flushes the log,
 * parses each line as one JSON object and keeps those of the chosen sink in file order; SentNames
 * reduces them to names. Each call reads the whole file again, so results grow during a test.
 */
using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Analytics;

namespace Hollowtown.Game.Tests.Online.Analytics;

/// <summary>The backend world with the analytics log read back as events per service.</summary>
public abstract class AnalyticsWorld : BackendWorld
{
    protected sealed record SentEvent(string Sink, string Name, JsonObject Parameters)
    {
        public string[] Keys => [.. Parameters.Select(p => p.Key)];
    }

    protected List<SentEvent> Sent(string sink = AnalyticsSink.BackendName)
    {
        AnalyticsLog.Flush();
        // Shared read and write access lets the file be read while the log still has it open, and
        // OpenOrCreate gives an empty list when there is no file yet.
        using var reader = new StreamReader(new FileStream(Path.Combine(DataFolder, AnalyticsLog.FileName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite));
        return [.. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonNode.Parse(line)!.AsObject())
            .Where(line => (string)line["sink"]! == sink)
            .Select(line => new SentEvent(sink, (string)line["event"]!, line["params"]!.AsObject()))];
    }

    protected string[] SentNames(string sink = AnalyticsSink.BackendName) => [.. Sent(sink).Select(e => e.Name)];
}
