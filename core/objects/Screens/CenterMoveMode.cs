namespace Core.Objects.Screens;

/// <summary>Which way <c>Back</c> goes: to the section before (<see cref="Back"/>) or after (<see cref="Forward"/>).</summary>
public enum CenterMoveMode
{
    Forward = 0,
    Back = 1,
}
