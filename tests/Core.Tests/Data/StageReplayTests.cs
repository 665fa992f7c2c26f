/*
 * Checks that starting a stage rebuilds the state a player would have on reaching it. The replay
 * resets object states and closed steps, then applies the PROGRESS steps of the earlier stages
 * through the query manager, and finally reports to the driver. The tests watch it through the
 * tables, the captured log and a probe that counts reports. The sheets exist twice, as files that
 * the replay reads and as seeded tables that it changes, so a test can spoil the file and leave
 * the tables sound.
 */
using Core.Data;
using Engine.Core;

namespace Core.Tests.Data;

public sealed class StageReplayTests : IDisposable
{
    private readonly DataWorld world = new(Sheets.All());
    private readonly QueryManager q;
    private readonly Stage_query replay;
    private readonly DriverProbe driver;

    public StageReplayTests()
    {
        world.Seed(Sheets.Save(), Sheets.Objects, Sheets.Progress);
        q = world.Queries();
        driver = new SceneObject("GAME").AddComponent<DriverProbe>();
        replay = new SceneObject("Stage_query").AddComponent<Stage_query>();
        replay.queryManager = q;
        // Clears what the setup logged, because some tests compare the captured lines exactly.
        Engine.Diagnostics.Log.ClearCaptured();
    }

    public void Dispose() => world.Dispose();

    private sealed class DriverProbe : Component
    {
        public int Reports;
        /// <summary>
        /// Being private, this can only be reached by its name, so a rename would leave Reports at
        /// 0.
        /// </summary>
        private void recieve_stagequery() => Reports++;
    }

    /// <summary>
    /// Maps step id to isclear, where 1 is closed and 9 is open.
    /// </summary>
    private Dictionary<int, int> Closed() =>
        world.Db.Query<ProgressDataSource>("SELECT id,isclear FROM ProgressDataSource").ToDictionary(p => p.id, p => p.isclear);

    private List<string> Writes() => world.Lines().Where(l => l.StartsWith("**** UPD1", StringComparison.Ordinal)).ToList();

    [Fact]
    public void Stage_one_only_resets_and_reports_at_once()
    {
        // Gives the reset something to undo: this sets the stove's state and also closes step 2.
        q.UpdObjectData("b_stove", "OPEN");
        replay.game = driver;
        Engine.Diagnostics.Log.ClearCaptured();

        replay.init_stagequery(1);

        Assert.Equal(1, driver.Reports);
        Assert.Empty(Writes());
        Assert.All(q.GetObjectWithNone(), o => Assert.Equal("", o.stat));
        Assert.All(Closed().Values, c => Assert.Equal(9, c));
        // The exact list shows that no step is applied: there is no stage before the first.
        Assert.Equal(new[] { "init_stagequery === 1", "UpdObjectDataReset", "UpdProgressDataClearReset" }, world.Lines());
        Assert.Equal((1, "1"), (replay.stagenum, replay.stagenum_str));
    }

    [Fact]
    public void Stage_three_replays_exactly_the_steps_of_stages_one_and_two_each_closing_its_own_step()
    {
        replay.init_stagequery(3);

        // The slice skips the eight characters of "name = '", leaving the object name and the
        // value written.
        Assert.Equal(new[] { "item_oilcase'  value == AVAILABLE", "b_stove'  value == OPEN", "b_stove'  value == Torch", "d_wc'  value == OPEN", "item_match'  value == USED" },
            Writes().Select(l => l[(l.IndexOf("name = '", StringComparison.Ordinal) + 8)..]));
        // Step 4 is a stage marker and steps 7 and 8 belong to stage 3, so these stay open. The
        // stove has two steps, and each write closes only the one whose state it reaches.
        Assert.Equal(new Dictionary<int, int> { [1] = 1, [2] = 1, [3] = 1, [4] = 9, [5] = 1, [6] = 1, [7] = 9, [8] = 9 }, Closed());
        // The oil can stays AVAILABLE because its USED step belongs to stage 3 itself.
        Assert.Equal(("AVAILABLE", "Torch", "OPEN", "USED", ""),
            (q.GetObjectData("item_oilcase"), q.GetObjectData("b_stove"), q.GetObjectData("d_wc"), q.GetObjectData("item_match"), q.GetObjectData("dog")));
        Assert.Equal("stagequery終わり recieve_stagequery", world.Lines()[^1]);
        Assert.Contains("MainController.myresources == ResourceBundle(myresources)", world.Lines());
        Assert.Equal(1, driver.Reports);
        // Hints 5 and 6 are both open in stage 3, and the lower one is returned.
        Assert.Equal(5, q.GetNoClearHintno(3));
    }

    [Fact]
    public void Progress_made_inside_a_stage_is_gone_when_it_starts_again()
    {
        replay.init_stagequery(2);
        q.UpdObjectData("d_wc", "OPEN");
        q.UpdProgressHint(3);
        Assert.Equal(1, Closed()[5]);

        replay.init_stagequery(2);

        Assert.Equal("", q.GetObjectData("d_wc"));
        Assert.Equal(9, Closed()[5]);
        // The hint mark survives, since the restart resets object states and closed steps but not
        // the hints already taken.
        Assert.Equal(1, q.GetProgressHint(3));
        Assert.Equal("Torch", q.GetObjectData("b_stove"));
    }

    [Theory]
    [InlineData("b_stove,OPEN,9,9,9,,1", "field hint_no: is empty", true)]
    [InlineData("b_stove,OPEN,9,9,9,2", "field stage_no: is missing", false)]
    [InlineData("b_stove,OPEN,9,9", "field hint_no: is missing", false)]
    public void A_data_error_stops_the_replay_names_row_and_field_and_still_reports(string badRow, string problem, bool emptyStage)
    {
        world.WriteSheet("PROGRESS",
            "object_name,clear_stat,is_hint,is_answer,isclear,hint_no,stage_no\n" +
            "item_oilcase,AVAILABLE,9,9,9,1,1\n" +
            badRow + "\n" +
            "d_wc,OPEN,9,9,9,3,2\n");

        replay.init_stagequery(3);

        Assert.Equal(1, driver.Reports);
        // The good step before the bad row stays written, while the toilet step after it is not
        // reached.
        Assert.Single(Writes());
        Assert.Equal("AVAILABLE", q.GetObjectData("item_oilcase"));
        Assert.Equal("", q.GetObjectData("d_wc"));
        Assert.Contains($"Sheet \"PROGRESS\", line 3, {problem}; the stage replay stops here.", world.Lines());
        Assert.Equal(emptyStage, world.Lines().Contains("STAGE_QUERY STAGEにnullがある"));
        Assert.DoesNotContain("stagequery終わり recieve_stagequery", world.Lines());
    }

    [Fact]
    public void A_missing_sheet_fails_the_replay_and_keeps_the_tables_as_they_were()
    {
        q.UpdObjectData("b_stove", "OPEN");
        File.Delete(Path.Combine(world.SheetFolder, "PROGRESS.csv"));

        Assert.Throws<FileNotFoundException>(() => replay.init_stagequery(3));

        // The stove's state and its closed step survive, so the file must be read before the
        // reset. The exception also leaves before the driver is told.
        Assert.Equal("OPEN", q.GetObjectData("b_stove"));
        Assert.Equal(1, Closed()[2]);
        Assert.Equal(0, driver.Reports);
    }
}
