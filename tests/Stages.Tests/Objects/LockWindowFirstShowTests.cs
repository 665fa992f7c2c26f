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
    private readonly StageBench b = new();

    public void Dispose() => b.Dispose();

    /// <summary>The wall shelf's lock window of the game scene, hidden in area C's window container: its door, which slides, and the scissors.</summary>
    private (SceneObject window, SceneObject door, SceneObject scissors) WallShelf()
    {
        var window = b.W.Find("Windows/UpWindow/Hiddens/WinC/w_c_washitsudana_inputbox");
        return (window, window.Find("door")!, window.Find("item_hasami")!);
    }

    // The seeded record is written over; a name the seed lacks gets a record of its own in area C.
    private static void StoreInAreaC(string name, string stat)
    {
        if (SaveDatabase.Current.Execute("UPDATE ObjectDataSource SET stat = ? WHERE name = ?", stat, name) == 0)
            SaveDatabase.Current.Execute("INSERT INTO ObjectDataSource (name, stat, section_data, action_data) VALUES (?, ?, ?, ?)", name, stat, "C", "Win");
    }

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
        var (window, door, scissors) = WallShelf();
        var closedAt = door.Rect.LocalPosition;
        StoreInAreaC("c_washitsudana_inputbox", stat);
        StoreInAreaC("item_gakubuchi_zokin", "USED");
        b.Area('C').GetComponent<ABCDEFG>()!.InitDataSource(); // the stage start's pass over the area
        b.W.Wait(0.3f);

        ShowWindow();

        Assert.True(window.ActiveInHierarchy);
        Assert.Equal(opened ? closedAt + w_c_washitsudana_inputbox.Slide : closedAt, door.Rect.LocalPosition);
        Assert.All(Enumerable.Range(1, 3), n => Assert.Equal(!opened, window.Find("input" + n)!.ActiveSelf));
        Assert.False(scissors.ActiveSelf); // taken on an earlier stage: not offered again
        Assert.True(b.W.Errors().Count == 0, string.Join("\n", b.W.Errors()));

        // Shown again later, the look does not move on.
        b.Windows.pop();
        b.W.T.Step(1);
        ShowWindow();
        Assert.Equal(opened ? closedAt + w_c_washitsudana_inputbox.Slide : closedAt, door.Rect.LocalPosition);
    }
}
