using System.Numerics;
using Core.Data;
using Core.Objects.Areas;
using Engine.Core;
using Engine.Injection;
using Engine.UI;
using Stages.CodeBoxes;
using Stages.Objects;
using Stages.Tests.Stages;

namespace Stages.Tests.Objects;

/// <summary>
/// A lock window waits hidden in its area's window container of the real game scene, so its box sets
/// itself up only when the window is first shown, after the stage start has handed out the stored states.
/// </summary>
public sealed class LockWindowFirstShowTests : IDisposable
{
    private static readonly Vector2 VaseAt = new(300, 200);
    private readonly StageBench b = new();

    public void Dispose() => b.Dispose();

    /// <summary>The wall shelf's lock window, built into area C's hidden container as the scene keeps it.</summary>
    private (SceneObject window, SceneObject vase, SceneObject scissors) WallShelf()
    {
        var window = new SceneObject("w_c_washitsudana_inputbox", b.W.Find("Windows/UpWindow/Hiddens/WinC"));
        for (var n = 1; n <= 3; n++)
        {
            new SceneObject("input" + n, window).AddComponent<Button>();
            new SceneObject("input_disp" + n, window).AddComponent<Image>();
        }
        var vase = new SceneObject("vase", window);
        vase.Rect.LocalPosition = VaseAt;
        var scissors = new SceneObject("item_hasami", window);
        scissors.SetActive(false);
        var box = window.AddComponent<InputBoxWashitsudana>();
        var script = window.AddComponent<w_c_washitsudana_inputbox>();
        script.MoveObjects.Add(vase);
        script.ItemHasami = scissors;
        var container = SceneContext.Find(window.Scene)!.Container;
        container.Inject(box);
        container.Inject(script);
        return (window, vase, scissors);
    }

    private static void StoreInAreaC(string name, string stat) =>
        SaveDatabase.Current.Execute("INSERT INTO ObjectDataSource (name, stat, section_data, action_data) VALUES (?, ?, ?, ?)", name, stat, "C", "Win");

    private void ShowWindow()
    {
        b.Windows.setCurrentScreen("C");
        b.Windows.push("c_washitsudana_inputbox", "w_");
        b.W.T.Step(1);
    }

    [Theory]
    [InlineData("OPEN", true)]
    [InlineData("", false)]
    public void The_wall_shelf_shows_the_look_of_its_stored_state_the_first_time_its_window_is_shown(string stat, bool opened)
    {
        var (window, vase, scissors) = WallShelf();
        StoreInAreaC("c_washitsudana_inputbox", stat);
        StoreInAreaC("item_gakubuchi_zokin", "USED");
        b.Area('C').GetComponent<ABCDEFG>()!.InitDataSource(); // the stage start's pass over the area
        b.W.Wait(0.3f);

        ShowWindow();

        Assert.True(window.ActiveInHierarchy);
        Assert.Equal(opened ? VaseAt + w_c_washitsudana_inputbox.Slide : VaseAt, vase.Rect.LocalPosition);
        Assert.All(Enumerable.Range(1, 3), n => Assert.Equal(!opened, window.Find("input" + n)!.ActiveSelf));
        Assert.False(scissors.ActiveSelf); // taken on an earlier stage: not offered again
        Assert.True(b.W.Errors().Count == 0, string.Join("\n", b.W.Errors()));

        // Shown again later, the look does not move on.
        b.Windows.pop();
        b.W.T.Step(1);
        ShowWindow();
        Assert.Equal(opened ? VaseAt + w_c_washitsudana_inputbox.Slide : VaseAt, vase.Rect.LocalPosition);
    }
}
