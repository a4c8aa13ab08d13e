using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Services.Backend.Service.Database;

/// <summary>Where a connection's listener updates go; called under the service lock, so it must only queue.</summary>
public interface IDatabaseListenerSink
{
    void SendSnapshot(int listenerId, JsonNode? value);

    void SendCancelled(int listenerId, DatabaseErrorCode error);
}
