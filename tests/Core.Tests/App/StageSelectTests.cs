/*
 * Covers the stage select screen, from the lock rule to taps, cables and paging. The rule is
 * tested on bare rows with hand-written flags, while the other tests load the real scene in an app
 * world. There the nodes are looked up by stage number, buttons are tapped through the input, and
 * frames are stepped until the scene change is through. Node indexes are one below stage numbers,
 * so the opening node has index -1.
 */
using Core.App;
using Core.Objects.Stage;
using Engine.Core;
using Engine.UI;

namespace Core.Tests.App;

public sealed class StageSelectTests
{
    // Flags per stage (1 cleared, 9 not): which of the first stages are open and which show the cleared mark.
    [Theory]
    [InlineData("9,9,9,9", "1", "")]
    [InlineData("0,0,0,0", "1", "1")]        // no save result reads as zeros: stage 1 open and marked
    [InlineData("1,9,9,9", "1,2", "1")]
    [InlineData("1,1,9,9", "1,2,3", "1,2")]
    [InlineData("9,9,1,9", "1,3,4", "3")]    // a stage cleared on its own is open and marked
    [InlineData("1,1,1,1", "1,2,3,4", "1,2,3,4")]
    public void The_lock_rule_opens_the_first_stage_the_next_after_a_clear_and_any_cleared_one(string flags, string open, string cleared)
    {
        var values = flags.Split(',').Select(int.Parse).ToArray();
        using var t = new TestSupport.TestRuntime();
        var rows = values.Select((_, i) =>
        {
            var row = new SceneObject("n" + i).AddComponent<GridRow>();
            StageSelect.CheckFlag(row, i, values);
            return row;
        }).ToList();
        // Positions start at 0, so 1 is added to compare them with the stage numbers in the data.
        Assert.Equal(open, string.Join(",", rows.Select((r, i) => (r, i)).Where(p => !p.r.IsLocked).Select(p => p.i + 1)));
        Assert.Equal(cleared, string.Join(",", rows.Select((r, i) => (r, i)).Where(p => p.r.IsClear).Select(p => p.i + 1)));
    }

    /// <summary>
    /// A new row starts locked and unmarked, so these final values show that none of the three
    /// calls touched it: an index below the range, one just past the end, and an empty array.
    /// </summary>
    [Fact]
    public void Indexes_outside_the_flags_leave_the_node_as_it_was()
    {
        using var t = new TestSupport.TestRuntime();
        var row = new SceneObject("n").AddComponent<GridRow>();
        StageSelect.CheckFlag(row, -1, new[] { 1 });
        StageSelect.CheckFlag(row, 1, new[] { 1 });
        StageSelect.CheckFlag(row, 0, Array.Empty<int>());
        Assert.True(row.IsLocked);
        Assert.False(row.IsClear);
    }

    /// <summary>
    /// Sorted by index so that the tests do not depend on the order in which the scene search
    /// returns the nodes.
    /// </summary>
    private static List<GridRow> Nodes(AppWorld w) => w.Runtime.Scenes.FindAll<GridRow>().OrderBy(r => r.StageIndex).ToList();

    /// <summary>
    /// Takes a stage number, with 0 for the opening; Single makes the test fail if the node is
    /// missing or doubled.
    /// </summary>
    private static GridRow Node(AppWorld w, int stage) => Nodes(w).Single(r => r.StageIndex == stage - 1);

    [Fact]
    public void The_path_holds_the_opening_and_the_fifteen_stages_and_nothing_after()
    {
        using var w = new AppWorld(1);
        w.Load("StageSelectScene");
        // Sixteen values from -1 to 14: the opening, then stages 1 to 15.
        Assert.Equal(Enumerable.Range(-1, 16), Nodes(w).Select(r => r.StageIndex));
        Assert.True(Node(w, 0).StateThrough);
    }

    /// <summary>
    /// The world is created with stage 1 cleared. That must reach the lock state and also what the
    /// player sees: the cleared mark, whether the button is enabled, and the picture, whose name
    /// ends in "-off" for a locked stage.
    /// </summary>
    [Fact]
    public void After_stage_1_is_cleared_stage_2_is_open_and_stage_3_locked_with_its_locked_picture()
    {
        using var w = new AppWorld(1);
        w.Load("StageSelectScene");
        w.T.Step();
        Assert.True(Node(w, 1).IsClear);
        Assert.True(Node(w, 1).RowClear!.ActiveSelf);
        Assert.False(Node(w, 2).IsLocked);
        Assert.True(Node(w, 2).RowBtn!.Enabled);
        Assert.True(Node(w, 3).IsLocked);
        Assert.False(Node(w, 3).RowBtn!.Enabled);
        Assert.Equal("st-03-off", Node(w, 3).RowImg!.Sprite!.Name);
        Assert.Equal("st-02", Node(w, 2).RowImg!.Sprite!.Name);
    }

    [Fact]
    public void A_locked_stage_takes_no_tap_and_an_open_one_starts_its_stage()
    {
        using var w = new AppWorld(1);
        w.Load("StageSelectScene");
        w.T.Step(2);
        // The tap goes through the input, not straight to a handler, so the disabled button itself
        // has to refuse it.
        w.Runtime.Input.TapObject(Node(w, 3).RowBtn!.SceneObject);
        w.T.Step(2);
        Assert.Equal("StageSelectScene", w.Active);

        w.Runtime.Input.TapObject(Node(w, 2).RowBtn!.SceneObject);
        w.StepThroughChange();
        Assert.Equal(2, StageManager.Instance.stageno);
        // The log line carries the index, 1, while the stage manager above holds the stage number,
        // 2.
        Assert.Contains("StageStage => 1", w.T.LogLines());
        Assert.Equal("Game", w.Active);
    }

    // A player taps stage 2, then, while the screen fades, another node (0 is the opening's).
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(2)]
    public void A_second_node_tap_during_the_fade_changes_neither_the_stage_nor_the_scene(int second)
    {
        using var w = new AppWorld(1);
        w.Load("StageSelectScene");
        w.T.StepSeconds(1.1f);
        w.Runtime.Input.TapObject(Node(w, 2).RowBtn!.SceneObject);
        w.T.StepSeconds(0.3f);
        // The first tap turns off the buttons of the whole path, not just its own, before the
        // second tap arrives.
        Assert.All(Nodes(w), n => Assert.False(n.RowBtn!.Interactable));
        w.Runtime.Input.TapObject(Node(w, second).RowBtn!.SceneObject);
        w.StepThroughChange();
        Assert.Equal("Game", w.Active);
        Assert.Equal(2, StageManager.Instance.stageno);
        // One log line means the second tap did not start a stage, even where it hit the same node
        // again.
        Assert.Single(w.T.LogLines(), l => l.StartsWith("StageStage =>", StringComparison.Ordinal));
    }

    [Fact]
    public void The_opening_node_works_while_locked_and_leads_to_the_opening()
    {
        using var w = new AppWorld();
        w.Load("StageSelectScene");
        w.T.Step(2);
        w.Runtime.Input.TapObject(Node(w, 0).RowBtn!.SceneObject);
        w.StepThroughChange();
        Assert.Equal("OpeningScene", w.Active);
    }

    [Fact]
    public void Leaving_disables_the_pager_buttons_so_a_second_tap_starts_nothing()
    {
        using var w = new AppWorld();
        w.Load("StageSelectScene");
        w.Runtime.Scenes.FindFirst<StageSelect>()!.GoTitle();
        // No frame is stepped after the call, so the buttons must be off by the time it returns.
        Assert.All(w.Runtime.Scenes.FindFirst<StageSelect>()!.btns, b => Assert.False(b.Interactable));
    }

    [Fact]
    public void Cables_settle_once_the_nodes_stop_moving()
    {
        using var w = new AppWorld();
        w.Load("StageSelectScene");
        w.T.Step(5);
        var linked = Nodes(w).Where(r => r.NextGridRow != null).ToList();
        // The 16 nodes fill two columns of eight, and the last node of each has no successor, so
        // 16 - 2 = 14 links remain.
        Assert.Equal(15 - 1, linked.Count); // one column per page: 7 links on the first, 7 on the second
        Assert.All(linked, r => Assert.True(r.CompleteUpdate));
        var first = linked[0];
        var distance = System.Numerics.Vector2.Distance(first.SceneObject.Rect.WorldPosition, first.NextGridRow!.Rect.WorldPosition);
        // The cable's width is twice the distance between the two world positions, so a cable
        // measured while the nodes were still moving would fail here.
        Assert.Equal(distance * 2, first.Cable!.Rect.SizeDelta.X, 0.01f);
    }

    /// <summary>
    /// The buttons follow the page: there is no way back on page 0, and the previous button appears
    /// once the next button has led to page 1.
    /// </summary>
    [Fact]
    public void The_pager_starts_on_its_first_page_with_next_and_title_shown()
    {
        using var w = new AppWorld();
        w.Load("StageSelectScene");
        var view = w.Runtime.Scenes.FindFirst<PageView>()!;
        Assert.Equal(0, w.Runtime.Scenes.Find("UI/Pager")!.GetComponent<ScrollSnap>()!.CurrentPage);
        Assert.True(view.NextBtn!.SceneObject.ActiveSelf);
        Assert.True(view.TitleBtn!.SceneObject.ActiveSelf);
        Assert.False(view.PrevBtn!.SceneObject.ActiveSelf);
        w.Tap("UI/Footer/NextBtn");
        Assert.Equal(1, w.Runtime.Scenes.Find("UI/Pager")!.GetComponent<ScrollSnap>()!.CurrentPage);
        Assert.True(view.PrevBtn.SceneObject.ActiveSelf);
    }
}
