using System.Numerics;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Services.Tests.Realtime;

/// <summary>A record type as the game registers one: a fixed byte layout behind a one-byte code.</summary>
public sealed record DamageRecord(int Amount, Vector3 Point)
{
    public const byte Code = 68;

    public static byte[] Serialize(object value)
    {
        var record = (DamageRecord)value;
        var bytes = new byte[16];
        BitConverter.TryWriteBytes(bytes.AsSpan(0), record.Amount);
        BitConverter.TryWriteBytes(bytes.AsSpan(4), record.Point.X);
        BitConverter.TryWriteBytes(bytes.AsSpan(8), record.Point.Y);
        BitConverter.TryWriteBytes(bytes.AsSpan(12), record.Point.Z);
        return bytes;
    }

    public static object? Deserialize(byte[] bytes) => bytes.Length != 16 ? null : new DamageRecord(
        BitConverter.ToInt32(bytes, 0),
        new Vector3(BitConverter.ToSingle(bytes, 4), BitConverter.ToSingle(bytes, 8), BitConverter.ToSingle(bytes, 12)));
}

/// <summary>Remote-call handlers that record what reached them and who sent it.</summary>
public sealed class TestReceiver
{
    public List<(string Method, object?[] Args, int Sender)> Calls { get; } = [];

    /// <summary>Runs inside every ping handled here, as a game handler that sends a call of its own.</summary>
    public Action<int>? Pinged { get; set; }

    [RemoteCall]
    public void Ping(int value, RpcInfo info)
    {
        Calls.Add((nameof(Ping), [value], info.Sender.ActorNumber));
        Pinged?.Invoke(value);
    }

    [RemoteCall]
    public void Hit(DamageRecord damage, RpcInfo info) => Calls.Add((nameof(Hit), [damage], info.Sender.ActorNumber));

    [RemoteCall]
    public void Sync(int[] items) => Calls.Add((nameof(Sync), [items], 0));

    public void NotRemote(int value) => Calls.Add((nameof(NotRemote), [value], 0));
}

/// <summary>Streams a counter (and optionally a record) and keeps every value it reads.</summary>
public sealed class CounterObserver : IStreamObserver
{
    public int Next { get; set; }

    public DamageRecord? Extra { get; set; }

    public List<int> Read { get; } = [];

    public List<DamageRecord> ReadExtras { get; } = [];

    public void WriteStream(ObjectStreamWriter writer)
    {
        writer.Write(Next++);
        if (Extra is not null)
            writer.Write(Extra);
    }

    public void ReadStream(ObjectStreamReader reader, RpcInfo info)
    {
        if (reader.TryRead<int>(out var value))
            Read.Add(value);
        if (reader.TryRead<DamageRecord>(out var extra))
            ReadExtras.Add(extra);
    }
}

public sealed class TestObject : INetworkObject
{
    public TestReceiver Receiver { get; } = new();

    public CounterObserver Observer { get; } = new();

    public NetworkView? View { get; private set; }

    public string Template { get; init; } = "";

    public IReadOnlyList<object> RpcReceivers => [Receiver];

    public IReadOnlyList<IStreamObserver> ObservedComponents => [Observer];

    public void OnNetworkInstantiate(NetworkView view) => View = view;
}

/// <summary>The pool hook of one test client; it remembers what it made and what it took back.</summary>
public sealed class TestPool : INetworkObjectPool
{
    public List<TestObject> Live { get; } = [];

    /// <summary>Templates this client cannot make yet, as a joiner whose scene still loads.</summary>
    public HashSet<string> Missing { get; } = [];

    public bool CanInstantiate(string templateName) => !Missing.Contains(templateName);

    public INetworkObject Instantiate(string templateName, Vector3 position, Quaternion rotation)
    {
        var made = new TestObject { Template = templateName };
        Live.Add(made);
        return made;
    }

    public void Destroy(INetworkObject networkObject) => Live.Remove((TestObject)networkObject);

    public TestObject ForView(int viewId) => Live.Single(o => o.View?.ViewId == viewId);
}
