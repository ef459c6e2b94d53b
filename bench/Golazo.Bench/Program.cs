namespace Golazo.Bench;

internal static class Program
{
    private static int Main()
    {
        InterfaceBench.Run();
        return 0;
    }
}
