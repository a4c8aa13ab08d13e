namespace Hollowtown.Game.Tests.Fakes;

/// <summary>A random source that answers from a list of fractions of each requested range (0 low end, 1 high end).</summary>
public sealed class FakeRandom(params double[] fractions) : Random
{
    private int next;

    public override long NextInt64(long maxValue) => (long)Math.Round(Take() * (maxValue - 1));

    public override int Next(int maxValue) => (int)Math.Round(Take() * (maxValue - 1));

    public override int Next(int minValue, int maxValue) => minValue + (int)Math.Round(Take() * (maxValue - 1 - minValue));

    public override double NextDouble() => Take();

    private double Take() => fractions[next++ % fractions.Length];
}
