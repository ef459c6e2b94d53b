using System.CommandLine;

namespace Golazo.App;

internal static class Program
{
    /// <summary>Exit code for an unknown option or a bad value.</summary>
    public const int BadOptions = 2;

    private static int Main(string[] args)
    {
        var options = new GameOptions();
        var command = options.CreateCommand();
        command.SetAction(parsed => Run(options, parsed));
        var parsed = command.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var error in parsed.Errors)
                Console.Error.WriteLine($"golazo: {error.Message}");
            Console.Error.WriteLine("Run 'golazo --help' to see the options.");
            return BadOptions;
        }
        return parsed.Invoke();
    }

    private static int Run(GameOptions options, ParseResult parsed)
    {
        var hostOptions = options.ToHostOptions(parsed);
        if (parsed.GetValue(options.Headless))
            return HeadlessRun.Run(hostOptions, parsed.GetValue(options.Frames) ?? GameOptions.DefaultHeadlessFrames);
        return WindowRun.Run(hostOptions with { Seed = parsed.GetValue(options.Seed) }, parsed.GetValue(options.Frames), parsed.GetValue(options.Screenshot), parsed.GetValue(options.Fps));
    }
}
