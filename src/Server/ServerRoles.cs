namespace Hollowtown.Server;

/// <summary>The services one server process runs; all three unless told otherwise.</summary>
[Flags]
public enum ServerRoles
{
    None = 0,
    Backend = 1,
    Realtime = 2,
    Chat = 4,
    All = Backend | Realtime | Chat,
}
