namespace Hollowtown.Services.Backend.Nodes;

/// <summary>The messages between a realtime or chat node and a backend node; a code is never reused.</summary>
public static class NodeOp
{
    public const byte Hello = 1;
    public const byte Challenge = 2;
    public const byte Proof = 3;
    public const byte Request = 4;
    public const byte Reply = 5;
}

/// <summary>What a node asks the backend.</summary>
public enum NodeQuery : byte
{
    /// <summary>A session token: answers its status, the account and the name it holds.</summary>
    ValidateToken = 1,

    /// <summary>An account id: answers the name it holds.</summary>
    NameOf = 2,

    /// <summary>A name: answers the account holding it.</summary>
    UserIdOf = 3,

    /// <summary>The node's id, region and signed-in players with their rooms, as JSON: replaces its earlier report.</summary>
    ReportPresence = 4,

    /// <summary>A JSON list of account ids: answers, as JSON, the region and room of each one online anywhere.</summary>
    FindPresence = 5,
}
