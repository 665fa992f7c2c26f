using Core.Data;
using Engine.App;
using Engine.Core;
using TestSupport;

namespace Core.Tests.App;

/// <summary>
/// A headless run of the app scenes from the game's own scene files, with a save database holding the
/// 20 stage rows and a stand-in "Game" scene (the in-game scene is not what these tests look at).
/// </summary>
internal sealed class AppWorld : IDisposable
{
    public readonly TestRuntime T = new();
    public readonly RecordingBrowser Browser = new();

    public AppWorld(params int[] clearFlags)
    {
        zindari.FrameworkState.ResetForNewEngine();
        Engine.Native.NativeCalls.Bridge = null;
        T.Runtime.Scenes.Register("Game", b => b.CreateRoot("GameStandIn"));
        T.Runtime.App.UrlOpener = Browser;
        var db = SaveDatabase.Current;
        db.CreateTable<SaveDataSource>();
        for (var stage = 1; stage <= 20; stage++)
        {
            var flag = stage <= clearFlags.Length ? clearFlags[stage - 1] : 9;
            db.Execute("INSERT INTO SaveDataSource (id, stage, stageclear_flg, hint1_flg, hint2_flg, hint3_flg, answer1_flg, answer2_flg, shortstory_flg, minigame1_flg, minigame2_flg, minigame3_flg, minigame4_flg) VALUES (?, ?, ?, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9)", stage, stage, flag);
        }
    }

    public Runtime Runtime => T.Runtime;

    public string Active => T.Runtime.Scenes.ActiveScene.Name;

    public void Load(string scene)
    {
        T.Runtime.Scenes.LoadSceneNow(scene);
        T.Step();
    }

    /// <summary>Runs a fading scene change through to the new scene (1 s out, the load).</summary>
    public void StepThroughChange() => T.StepSeconds(1.1f);

    public void Tap(string path)
    {
        T.Runtime.Input.TapObject(path);
        T.Step();
    }

    public void Dispose()
    {
        SaveDatabase.CloseAll();
        T.Dispose();
    }
}

/// <summary>Keeps the links handed to the browser instead of opening them.</summary>
internal sealed class RecordingBrowser : IUrlOpener
{
    public readonly List<string> Opened = new();

    public void Open(string url) => Opened.Add(url);
}
