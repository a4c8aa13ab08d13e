using System.Text.Json.Serialization;

namespace Hollowtown.Services.Notifications;

[JsonSerializable(typeof(NotificationSchedule))]
internal sealed partial class NotificationJsonContext : JsonSerializerContext;
