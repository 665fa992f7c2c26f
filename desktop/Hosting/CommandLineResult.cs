namespace Desktop.Hosting;

/// <summary>The outcome of reading the command line: options, a request for help, or an error to show.</summary>
public sealed record CommandLineResult(CommandLineOptions? Options, string? Error, bool ShowHelp = false);
