using Engine.Core;

namespace Core.Tests.Story;

/// <summary>Stands in for the stage script on "GAME": writes the messages it receives to the journal.</summary>
internal sealed class StageScriptProbe : Component
{
    public List<string> Journal { get; set; } = new();

    private void SerifAreaCloseEvent() => Journal.Add("close");

    private void End() => Journal.Add("event:End");

    private void Knock() => Journal.Add("event:Knock");
}
