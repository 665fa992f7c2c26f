using Core.Story;
using Engine.Core;

namespace Core.Tests.Story.Hints;

/// <summary>The in-game controller as far as the hint window sees it.</summary>
internal sealed class HintGameControllerStub : Component, IHintGameController
{
    public int Ready;
    public int Closes;

    public void CSVLoadHintComplete() => Ready++;

    public void HintWindowClose() => Closes++;
}
