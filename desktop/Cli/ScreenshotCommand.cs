namespace Varnholt.Desktop.Cli;

public static class ScreenshotCommand
{
    public static int Run(CommandArgs args)
    {
        Console.Error.WriteLine("The window host is not wired yet.");
        return 1;
    }
}
