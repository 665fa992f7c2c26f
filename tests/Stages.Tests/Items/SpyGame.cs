using System.Collections;
using Core.Objects;
using Core.Objects.Stage;
using Core.Story;

namespace Stages.Tests.Items;

/// <summary>An in-game controller that records the dialogue blocks asked of it, on a stage the test sets.</summary>
public sealed class SpyGame : IGameController, ISerifGameController
{
    public List<string> Blocks { get; } = new();
    public int StageNo { get; set; } = 1;
    public string StageName => "STAGE" + StageNo;
    public Bloker? bloker => null;
    public void SerifShow(string key) => Blocks.Add(key);
    public void TutotialShow() { }
    public void TutotialShow2() { }
    public void TutotialShow3() { }
    public void CsvLoadFinish() { }
    public void OnStageClearEvent() { }
    public event Action? CompleteCoroutineHandler { add { } remove { } }
    public IEnumerator CoroutineTimer(float seconds) { yield break; }
}
