using System.Diagnostics;

namespace Golazo.Engine.Tests;

/// <summary>
/// Helper work that tests run in a child process (this test assembly started with `dotnet`), for cases a
/// single process cannot show, such as being killed in the middle of a save.
/// </summary>
public static class ChildProcess
{
    public const string SaveLoop = "save-loop";
    public const int KeysPerSave = 500;
    public const string RuntimesAlive = "runtimes-alive";

    public static int Main(string[] args)
    {
        if (args is [SaveLoop, var folder])
            return RunSaveLoop(folder);
        if (args is [RuntimesAlive])
            return CurrentRuntimeScenario.Run();
        return 0;
    }

    /// <summary>Starts this assembly with the arguments; standard output is redirected.</summary>
    public static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(typeof(ChildProcess).Assembly.Location);
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        return Process.Start(info) ?? throw new InvalidOperationException("the child process did not start");
    }

    /// <summary>Saves generation after generation of the same keys, saying "saving N" before each save.</summary>
    private static int RunSaveLoop(string folder)
    {
        using var store = SaveStore.Open(folder, new LogBook());
        for (var generation = store.GetInt("k0") + 1; ; generation++)
        {
            for (var i = 0; i < KeysPerSave; i++)
                store.SetInt("k" + i, generation);
            Console.WriteLine($"saving {generation}");
            store.Save();
        }
    }
}
