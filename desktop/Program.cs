using Varnholt.Desktop.Cli;
using Varnholt.Desktop.Host;

WindowsConsole.AttachToParent();
return CommandLine.Run(args);
