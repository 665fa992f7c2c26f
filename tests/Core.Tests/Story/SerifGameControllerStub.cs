using System.Collections;
using Core.Story;
using Engine.Core;
using Engine.Routines;

namespace Core.Tests.Story;

/// <summary>The in-game controller as far as the dialogue window sees it, counting what it is asked.</summary>
internal sealed class SerifGameControllerStub : Component, ISerifGameController
{
    public int StageNo { get; set; } = 1;
    public string StageName => "STAGE" + StageNo;
    public int CsvLoads { get; private set; }
    public int Clears { get; private set; }

    public event Action? CompleteCoroutineHandler;

    public void CsvLoadFinish() => CsvLoads++;

    public void OnStageClearEvent() => Clears++;

    public IEnumerator CoroutineTimer(float seconds)
    {
        yield return new WaitSeconds(seconds);
        CompleteCoroutineHandler?.Invoke();
    }
}
