namespace Hollowtown.Services.Backend.Client.Database;

/// <summary>A node's new value, or the error that ended the listener.</summary>
public sealed class ValueChangedEventArgs(DataSnapshot? snapshot, DatabaseError? error) : EventArgs
{
    public DataSnapshot? Snapshot { get; } = snapshot;

    public DatabaseError? DatabaseError { get; } = error;
}
