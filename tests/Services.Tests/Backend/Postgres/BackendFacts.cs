/*
 * Decides at discovery time whether a backend contract test runs or is reported as skipped. The
 * two attributes name their discoverers by string, and both discoverers ask NeedsServer first. It
 * returns a SkippedTestCase when TestDatabase gives a skip reason and the test class uses
 * PostgreSQL; otherwise null lets normal xUnit discovery go on.
 */
using Hollowtown.Services.Tests.Backend.Contract;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Hollowtown.Services.Tests.Backend.Postgres;

/// <summary>A contract fact: skipped for the PostgreSQL harness where no test server is given.</summary>
[XunitTestCaseDiscoverer("Hollowtown.Services.Tests.Backend.Postgres.BackendFactDiscoverer", "Hollowtown.Services.Tests")]
public sealed class BackendFactAttribute : FactAttribute;

/// <summary>A contract theory: skipped for the PostgreSQL harness where no test server is given.</summary>
[XunitTestCaseDiscoverer("Hollowtown.Services.Tests.Backend.Postgres.BackendTheoryDiscoverer", "Hollowtown.Services.Tests")]
public sealed class BackendTheoryAttribute : TheoryAttribute;

public sealed class BackendFactDiscoverer(IMessageSink sink) : FactDiscoverer(sink)
{
    public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo attribute) =>
        NeedsServer.Skipped(DiagnosticMessageSink, options, method) ?? base.Discover(options, method, attribute);
}

public sealed class BackendTheoryDiscoverer(IMessageSink sink) : TheoryDiscoverer(sink)
{
    /// <summary>
    /// When skipped, the whole theory becomes one case and its data rows are not expanded.
    /// </summary>
    public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo attribute) =>
        NeedsServer.Skipped(DiagnosticMessageSink, options, method) ?? base.Discover(options, method, attribute);
}

internal static class NeedsServer
{
    public static IXunitTestCase[]? Skipped(IMessageSink sink, ITestFrameworkDiscoveryOptions options, ITestMethod method)
    {
        // Both conditions are needed: tests on other harnesses run without a server, and a null
        // reason lets PostgreSQL tests run, or fail where a server is required.
        if (TestDatabase.SkipReason is null || !UsesPostgres(method.TestClass.Class.ToRuntimeType()))
            return null;
        return [new SkippedTestCase(sink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method)];
    }

    private static bool UsesPostgres(Type? type)
    {
        // Climbs the base types because the harness is usually an argument of a generic base: a
        // class deriving from Contract<SomeHarness> has no generic arguments itself, but its base
        // does.
        for (; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericArguments().Any(argument => typeof(IPostgresHarness).IsAssignableFrom(argument)))
                return true;
            if (typeof(IPostgresTests).IsAssignableFrom(type))
                return true;
        }
        return false;
    }
}

/// <summary>Marks a harness that runs the service on the PostgreSQL test server.</summary>
public interface IPostgresHarness;

/// <summary>Marks a test class that needs the PostgreSQL test server.</summary>
public interface IPostgresTests;

public sealed class SkippedTestCase : XunitTestCase
{
    /// <summary>
    /// xUnit creates a deserialised test case through a parameterless constructor and then fills it
    /// in.
    /// </summary>
    [Obsolete("for deserialisation only")]
    public SkippedTestCase()
    {
    }

    public SkippedTestCase(IMessageSink sink, TestMethodDisplay display, TestMethodDisplayOptions displayOptions, ITestMethod method)
        : base(sink, display, displayOptions, method)
    {
    }

    /// <summary>
    /// Takes the reason from the environment check in place of the attribute's own Skip text.
    /// </summary>
    protected override string GetSkipReason(IAttributeInfo factAttribute) => TestDatabase.SkipReason ?? "";
}
