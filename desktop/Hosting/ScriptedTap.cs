namespace Desktop.Hosting;

/// <summary>A tap the command line asks for: on the scene object at <paramref name="Path"/>, once <paramref name="Seconds"/> of real time have passed since the start.</summary>
public sealed record ScriptedTap(string Path, float Seconds);
