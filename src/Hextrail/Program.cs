using Hextrail.Launch;
using Hextrail.Platform;

namespace Hextrail;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out string error);
        if (options == null)
        {
            Console.Error.WriteLine($"Hextrail: {error}");
            Console.Error.WriteLine(LaunchOptions.USAGE);
            return 2;
        }
        return RunHeadless(options);
    }

    private static int RunHeadless(LaunchOptions options)
    {
        var host = new HeadlessHost();
        Scenes.CreateEmpty("Main");
        int frames = options.Frames ?? int.MaxValue;
        for (int i = 0; i < frames && !Application.QuitRequested; i++) host.RunFrame();
        return Application.ExitCode;
    }
}
