/*
 * Checks the ranges, bounds and seeding of the static Random. Each test creates a HeadlessHost
 * first, since the host's Seed option sets where the shared sequence starts. Draw takes a batch of
 * numbers so that sequences can be compared.
 */
namespace Golazo.Engine.Tests;

public sealed class RandomTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 3)]
    [InlineData(10, 11)]
    [InlineData(0, 11)]
    public void Integer_ranges_include_the_lower_bound_exclude_the_upper_and_reach_every_value(int a, int b)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 7 });
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var r = Random.Range(a, b);
            Assert.InRange(r, a, b - 1);
            seen.Add(r);
        }
        // All draws lie in the range, so b - a distinct values means each one came up; 2000 draws
        // over at most 11 values leave ample room.
        Assert.Equal(b - a, seen.Count);
    }

    [Fact]
    public void An_empty_integer_range_returns_its_lower_bound()
    {
        using var host = new HeadlessHost(new HostOptions());
        Assert.Equal(5, Random.Range(5, 5));
    }

    [Theory]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-1.3f, 2.9f)]
    [InlineData(3.3f, 0.3f)]
    [InlineData(1e-3f, 1e6f)]
    public void Float_ranges_include_both_bounds_exactly(float a, float b)
    {
        // Exact on purpose: computing a + (b - a) * t can miss b by a rounding error at t = 1.
        Assert.Equal(a, RandomState.Between(a, b, 0f));
        Assert.Equal(b, RandomState.Between(a, b, 1f));

        using var host = new HeadlessHost(new HostOptions { Seed = 3 });
        // Min and Max are needed because one case passes its bounds in descending order.
        for (var i = 0; i < 1000; i++)
            Assert.InRange(Random.Range(a, b), MathF.Min(a, b), MathF.Max(a, b));
    }

    [Fact]
    public void Setting_the_seed_repeats_the_sequence_and_reads_back()
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 1 });
        Random.seed = 42;
        var first = Draw(20);
        // Moves the sequence on, so the repeat below can only come from setting the seed again.
        Draw(5);
        Random.seed = 42;
        Assert.Equal(42, Random.seed);
        Assert.Equal(first, Draw(20));

        Random.InitState(43);
        Assert.NotEqual(first, Draw(20));

        // The first host is still alive here, yet Random must now follow the seed of the newer
        // one.
        using var other = new HeadlessHost(new HostOptions { Seed = 42 });
        Assert.Equal(first, Draw(20));
    }

    /// <summary>
    /// ToArray draws the numbers at once; a lazy sequence would draw them only when compared, after
    /// the seed had changed.
    /// </summary>
    private static int[] Draw(int count) => Enumerable.Range(0, count).Select(_ => Random.Range(0, 1000)).ToArray();
}
