namespace Golazo.Engine.Tests;

public sealed class SingletonTests
{
    private sealed class First;
    private sealed class Second;

    [Fact]
    public void Each_runtime_keeps_its_own_instance_of_each_singleton_type()
    {
        using var a = new Runtime();
        var first = new First();
        Singleton<First>.Current = first;
        using var b = new Runtime();

        Assert.Null(Singleton<First>.Current);
        var second = new Second();
        Singleton<Second>.Current = second;
        a.MakeCurrent();
        Assert.Same(first, Singleton<First>.Current);
        Assert.Null(Singleton<Second>.Current);
        b.MakeCurrent();
        Assert.Same(second, Singleton<Second>.Current);
        Singleton<Second>.Current = null;
        Assert.Null(Singleton<Second>.Current);
    }
}
