using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Services.Backend.Service.Storage;

/// <summary>Where the backend keeps accounts and the JSON tree: the embedded SQLite file or a shared PostgreSQL database.</summary>
public abstract class BackendStore : IDisposable
{
    /// <summary>Held around every operation of this process, so listeners see each change whole and in order.</summary>
    public Lock Gate { get; } = new();

    /// <summary>Raised on a background thread when another node sharing the database changed these paths.</summary>
    public event Action<IReadOnlyList<DatabasePath>>? ChangedElsewhere;

    /// <summary>Runs the work as one transaction and commits it; the work may run again when the database asks to retry, so it must only touch the store.</summary>
    public abstract T Run<T>(Func<StoreTransaction, T> work);

    /// <summary>Tells the other nodes, with the commit of this transaction, which paths it changed.</summary>
    public virtual void Announce(StoreTransaction transaction, IReadOnlyList<DatabasePath> paths)
    {
    }

    public abstract void Dispose();

    protected void RaiseChangedElsewhere(IReadOnlyList<DatabasePath> paths) => ChangedElsewhere?.Invoke(paths);
}
