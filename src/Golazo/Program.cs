namespace Golazo.App;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("Golazo: the window arrives in a later build.");
        return args.Length == 0 ? 0 : 0;
    }
}
