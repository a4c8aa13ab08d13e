/*
 * Appends each analytics event to a file as one line of JSON. Write builds the line on the calling
 * thread, then takes the lock to hand it to a buffered writer; Flush pushes the buffer out, and
 * Dispose flushes and closes. Write and Flush log an IOException instead of throwing it, and do
 * nothing once the log is disposed.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Hollowtown.Engine;

namespace Hollowtown.Services.Backend.Analytics;

/// <summary>Analytics events as JSON lines in one file of the data folder, buffered until flushed.</summary>
public sealed class AnalyticsLog : IDisposable
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Longest event name or parameter key kept; longer ones are cut.</summary>
    public const int MaxNameLength = 100;

    /// <summary>
    /// Guards the writer and the disposed flag, as events may come from several threads.
    /// </summary>
    private readonly Lock gate = new();
    private readonly StreamWriter writer;
    private readonly Func<DateTimeOffset> clock;
    private bool disposed;

    public AnalyticsLog(string dataFolder, Func<DateTimeOffset>? clock = null)
    {
        Directory.CreateDirectory(dataFolder);
        this.clock = clock ?? (() => DateTimeOffset.UtcNow);
        // Append keeps the lines of earlier runs, and readers may open the file meanwhile. No byte
        // order mark is written, so the first line is plain JSON too.
        writer = new StreamWriter(new FileStream(Path.Combine(dataFolder, FileName), FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
        {
            AutoFlush = false,
            NewLine = "\n",
        };
    }

    public void Write(string sink, string name, IEnumerable<KeyValuePair<string, object?>>? parameters)
    {
        var values = new JsonObject();
        // Keys that become equal once cut overwrite each other, so the last value wins. Null
        // parameters give an empty object.
        foreach (var (key, value) in parameters ?? [])
            values[Cut(key)] = ToNode(value);
        // The time is taken before the lock, so lines from different threads may be slightly out
        // of time order.
        var line = new JsonObject
        {
            ["time"] = clock().ToString("O", CultureInfo.InvariantCulture),
            ["sink"] = sink,
            ["event"] = Cut(name),
            ["params"] = values,
        }.ToJsonString();
        lock (gate)
        {
            // events sent while the game shuts down have nowhere to go; they must not fail it
            if (disposed)
                return;
            try
            {
                writer.WriteLine(line);
            }
            catch (IOException e)
            {
                Log.Exception(e, "AnalyticsLog: event not written");
            }
        }
    }

    public void Flush()
    {
        lock (gate)
        {
            if (disposed)
                return;
            try
            {
                writer.Flush();
            }
            catch (IOException e)
            {
                Log.Exception(e, "AnalyticsLog: flush failed");
            }
        }
    }

    public void Dispose()
    {
        Flush();
        lock (gate)
        {
            // Set under the lock, so no Write can reach the closed writer.
            disposed = true;
            writer.Dispose();
        }
    }

    private static string Cut(string text) => text.Length <= MaxNameLength ? text : text[..MaxNameLength];

    /// <summary>
    /// JSON has no NaN or infinity, so these become null. Types not listed become invariant text: a
    /// uint 5 is written as "5", an int 5 as a number.
    /// </summary>
    private static JsonNode? ToNode(object? value) => value switch
    {
        null => null,
        string text => text,
        bool flag => flag,
        float single => double.IsFinite(single) ? JsonValue.Create(single) : null,
        double number => double.IsFinite(number) ? JsonValue.Create(number) : null,
        int or long or short or byte => JsonValue.Create(Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        decimal exact => JsonValue.Create(exact),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };
}
