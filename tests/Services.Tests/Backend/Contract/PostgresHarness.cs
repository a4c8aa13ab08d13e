using Hollowtown.Services.Tests.Backend.Postgres;

namespace Hollowtown.Services.Tests.Backend.Contract;

/// <summary>The service in the test process on a schema of its own on the PostgreSQL test server.</summary>
public sealed class PostgresHarness : EmbeddedHarness, IPostgresHarness
{
    private readonly TestDatabase.Schema schema;

    public PostgresHarness()
        : this(new TestDatabase.Schema())
    {
    }

    private PostgresHarness(TestDatabase.Schema schema)
        : base(schema.Address) => this.schema = schema;

    public override void Dispose()
    {
        base.Dispose();
        schema.Dispose();
    }
}
