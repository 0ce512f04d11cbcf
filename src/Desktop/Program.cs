using System.Diagnostics;
using TurfRun.Desktop.Hosting;
using TurfRun.Desktop.Launch;

switch (LaunchOptionsParser.Parse(args))
{
    case LaunchCommand.Help:
        Console.WriteLine(LaunchOptionsParser.Usage);
        return 0;
    case LaunchCommand.Invalid invalid:
        Console.Error.WriteLine(invalid.Problem);
        Console.Error.WriteLine();
        Console.Error.WriteLine(LaunchOptionsParser.Usage);
        return 2;
    case LaunchCommand.Run run:
        return new DesktopApp(run.Options).Run();
    default:
        throw new UnreachableException();
}
