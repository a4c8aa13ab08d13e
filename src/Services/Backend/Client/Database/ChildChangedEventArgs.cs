namespace Hollowtown.Services.Backend.Client.Database;

/// <summary>A child that was added, changed or removed (its last value), or the error that ended the listener.</summary>
public sealed class ChildChangedEventArgs(DataSnapshot? snapshot, string? previousChildName, DatabaseError? error) : EventArgs
{
    public DataSnapshot? Snapshot { get; } = snapshot;

    /// <summary>The key of the child before this one in the listened order, null for the first.</summary>
    public string? PreviousChildName { get; } = previousChildName;

    public DatabaseError? DatabaseError { get; } = error;
}
