/*
 * Checks the analytics file that several sinks share. Each test opens a log in a temporary folder,
 * sends events through one or two sinks, closes the log and reads the file back, one JSON object
 * per line with its sink, event name and parameters.
 */
using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Analytics;

namespace Hollowtown.Services.Tests.Backend.Client;

public sealed class AnalyticsLogTests
{
    [Fact]
    public void Both_Sinks_Write_Json_Lines_With_Parameters_In_Order()
    {
        using var folder = new TempFolder();
        // The inner block closes the log before the file is read, so buffered lines are on disk
        // and the file is free.
        using (var log = new AnalyticsLog(folder.Path))
        {
            var backend = new AnalyticsSink(AnalyticsSink.BackendName, log);
            var engine = new AnalyticsSink(AnalyticsSink.EngineName, log);
            backend.LogEvent("OpenedSettings");
            backend.LogEvent("TrainingUpgrade", [new("training_speed", "3"), new("category", "speed")]);
            // The values cover an integer, a float, a boolean and NaN. JSON has no number for NaN,
            // so it is expected back as null.
            engine.LogEvent("video was watched", [new("amount", 5), new("ratio", 0.5f), new("isWatched", true), new("bad", double.NaN)]);
            engine.FlushEvents();
        }

        var lines = File.ReadAllLines(Path.Combine(folder.Path, AnalyticsLog.FileName)).Select(l => JsonNode.Parse(l)!).ToList();

        Assert.Equal(["backend", "backend", "engine"], lines.Select(l => l["sink"]!.GetValue<string>()));
        Assert.Equal(["OpenedSettings", "TrainingUpgrade", "video was watched"], lines.Select(l => l["event"]!.GetValue<string>()));
        // Comparing the raw text checks the order of the parameters and that the string "3" stays
        // a string.
        Assert.Equal("{\"training_speed\":\"3\",\"category\":\"speed\"}", lines[1]["params"]!.ToJsonString());
        Assert.Equal("{\"amount\":5,\"ratio\":0.5,\"isWatched\":true,\"bad\":null}", lines[2]["params"]!.ToJsonString());
    }

    [Fact]
    public void Events_After_Dispose_Are_Dropped_Without_Failing()
    {
        using var folder = new TempFolder();
        var log = new AnalyticsLog(folder.Path);
        var sink = new AnalyticsSink(AnalyticsSink.EngineName, log);
        sink.LogEvent("OneGameStats");
        log.Dispose();

        // The sink outlives its log here; logging and flushing must not throw, and only the event
        // before Dispose may be in the file.
        sink.LogEvent("GameEndedEnergyByLevel");
        sink.FlushEvents();

        Assert.Single(File.ReadAllLines(Path.Combine(folder.Path, AnalyticsLog.FileName)));
    }
}
