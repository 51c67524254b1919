using Varnholt.Desktop.Cli;

return CommandLine.Run(args);
