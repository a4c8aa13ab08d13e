using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Services.Backend.Protocol;

/// <summary>
/// Messages are UTF-8 JSON objects. A request carries "id" and "op"; its reply the same "id" with "ok" and, on failure,
/// "error" (a code name); a notice pushed by the service carries "notice".
/// </summary>
public static class BackendMessage
{
    /// <summary>Largest message either side accepts.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>Most values one update may write.</summary>
    public const int MaxUpdateEntries = 1000;

    /// <summary>Most listeners one connection may hold.</summary>
    public const int MaxListeners = 256;

    public static byte[] Encode(JsonObject message) => Encoding.UTF8.GetBytes(message.ToJsonString());

    public static bool TryDecode(ReadOnlySpan<byte> payload, out JsonObject message)
    {
        message = [];
        if (payload.Length == 0 || payload.Length > MaxBytes)
            return false;
        if (!JsonRead.TryParse(payload, out var node) || node is not JsonObject obj)
            return false;
        message = obj;
        return true;
    }

    public static bool TryText(JsonNode? node, out string text) => JsonRead.TryText(node, out text);

    public static bool TryInt(JsonNode? node, out int value) => JsonRead.TryInt(node, out value);

    /// <summary>True only for a reply that says it succeeded.</summary>
    public static bool IsOk(JsonObject reply) => reply["ok"] is JsonValue v && v.GetValueKind() == JsonValueKind.True;

    /// <summary>The named error code of a reply or notice; <paramref name="fallback"/> when it names none of the codes.</summary>
    public static TCode ErrorOf<TCode>(JsonObject message, TCode fallback) where TCode : struct, Enum =>
        TryText(message["error"], out var name) && Enum.GetNames<TCode>().Contains(name) ? Enum.Parse<TCode>(name) : fallback;

    public static JsonObject Reply(int id) => new() { ["id"] = id, ["ok"] = true };

    public static JsonObject Error(int id, string error) => new() { ["id"] = id, ["ok"] = false, ["error"] = error };
}
