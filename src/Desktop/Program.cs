/*
 * Turns the command line into an exit code: help and refused options print the usage text and end,
 * while an accepted run returns the app's own result.
 */
using System.Diagnostics;
using TurfRun.Desktop.Hosting;
using TurfRun.Desktop.Launch;

switch (LaunchOptionsParser.Parse(args))
{
    case LaunchCommand.Help:
        Console.WriteLine(LaunchOptionsParser.Usage);
        return 0;
    case LaunchCommand.Invalid invalid:
        return Refuse(invalid.Problem);
    // Must precede the plain Run case, which would otherwise take runs with a bad screenshot path
    // too.
    case LaunchCommand.Run run when ScreenshotTarget.Problem(run.Options.ScreenshotPath) is { } problem:
        return Refuse(problem);
    case LaunchCommand.Run run:
        return new DesktopApp(run.Options).Run();
    default:
        throw new UnreachableException();
}

static int Refuse(string problem)
{
    Console.Error.WriteLine(problem);
    Console.Error.WriteLine();
    Console.Error.WriteLine(LaunchOptionsParser.Usage);
    return ExitCodes.BadCommandLine;
}
