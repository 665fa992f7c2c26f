using Core.App;

namespace Stages.Tests.Flow;

/// <summary>
/// A stage started as a returning player starts it: the game booted from its first scene on a save with
/// every stage before it cleared, the stage picked on the stage select. The world carried over from the
/// earlier stages is what their steps replay.
/// </summary>
internal static class StageSelectStart
{
    /// <summary>Runs the game to the stage's chapter card.</summary>
    public static GameWorld ToChapterCard(int stage)
    {
        var w = new GameWorld(seeded: false);
        w.Boot();
        for (var before = 1; before < stage; before++) w.Query.SetStageClearFlg(before);
        w.Tap("UI/StartBtn");
        w.WaitFor("StageSelectScene");
        w.Runtime.Input.TapObject(w.Runtime.Scenes.FindAll<GridRow>().Single(r => r.StageIndex == stage - 1).RowBtn!.SceneObject);
        w.WaitFor("Game");
        w.Wait(1f);
        return w;
    }
}
