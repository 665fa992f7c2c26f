/*
 * Checks the reads and writes that QueryManager does on the three data tables. The constructor
 * seeds a fresh world directly from the test sheets, without running the boot, and each test then
 * writes through the manager and looks at the result through its getters, the raw step rows or the
 * log. In the flag columns 9 stands for not set and 1 for set, so a step with isclear 9 is still
 * open. Expected ids, counts and hint numbers depend on the rows of the test sheets and change
 * with them.
 */
using Core.Data;

namespace Core.Tests.Data;

public sealed class QueryManagerTests : IDisposable
{
    private readonly DataWorld world = new();
    private readonly QueryManager q;

    public QueryManagerTests()
    {
        world.Seed(Sheets.Save(), Sheets.Objects, Sheets.Progress);
        q = world.Queries();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Reads the table directly, so a check of what the manager wrote does not depend on the
    /// manager's own queries.
    /// </summary>
    private List<ProgressDataSource> Steps() => world.Db.Query<ProgressDataSource>("SELECT * FROM ProgressDataSource ORDER BY id");

    private int IsClear(int id) => Steps().Single(s => s.id == id).isclear;

    [Fact]
    public void Seeded_steps_are_numbered_in_sheet_order()
    {
        var steps = Steps();
        Assert.Equal(Enumerable.Range(1, 8), steps.Select(s => s.id));
        // Other tests rely on this order: item_oilcase owns steps 1 and 8, and b_stove owns steps
        // 2 and 3.
        Assert.Equal(new[] { "item_oilcase", "b_stove", "b_stove", "STAGE2", "d_wc", "item_match", "dog", "item_oilcase" }, steps.Select(s => s.object_name));
    }

    [Fact]
    public void State_writes_close_the_objects_steps_in_id_order_whatever_value_is_written()
    {
        // item_oilcase has steps 1 and 8; the value written never matches clear_stat here.
        q.UpdObjectData("item_oilcase", "something else");
        // One write closes one step, the lowest open one of that object, so step 8 stays open
        // until the second write.
        Assert.Equal((1, 9), (IsClear(1), IsClear(8)));
        q.UpdObjectData("item_oilcase", "again");
        Assert.Equal((1, 1), (IsClear(1), IsClear(8)));
        // No step of this object is open any more, yet the write must still store the new state.
        q.UpdObjectData("item_oilcase", "USED");
        Assert.Equal("USED", q.GetObjectData("item_oilcase"));
        Assert.All(Steps().Where(s => s.object_name != "item_oilcase"), s => Assert.Equal(9, s.isclear));
    }

    [Fact]
    public void A_write_without_progress_leaves_the_steps_open()
    {
        q.UpdObjectDataWithoutProgress("b_stove", "OPEN");
        Assert.Equal("OPEN", q.GetObjectData("b_stove"));
        Assert.Equal(9, IsClear(2));
    }

    [Fact]
    public void Reset_reopens_steps_and_clears_states_but_keeps_hint_answer_and_clear_flags()
    {
        q.UpdObjectData("b_stove", "OPEN");
        q.UpdProgressHint(2);
        q.UpdProgressAnswer(3);
        q.SetStageClearFlg(1);

        q.UpdObjectDataReset();

        // Reset has to empty the states as well as reopen the steps, because hint choice compares
        // the two.
        Assert.All(q.GetObjectWithNone(), o => Assert.Equal("", o.stat));
        Assert.All(Steps(), s => Assert.Equal(9, s.isclear));
        Assert.Equal(1, q.GetProgressHint(2));
        Assert.Equal(1, q.GetProgressAnswer(3));
        Assert.Equal(1, q.GetStageClearFlg(1));
        // The names show that the reset of the objects goes on to reset the steps. Lines
        // containing "query" carry the statement text and are left out.
        Assert.Equal(new[] { "UpdObjectDataReset", "UpdProgressDataClearReset" },
            world.Lines().Where(l => l.StartsWith("Upd", StringComparison.Ordinal) && !l.Contains("query", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The columns are the reason, the writes, the stage and the expected hint number, where 0
    /// means that no step qualifies. A write "name=value" also closes a step; with a leading ~ it
    /// changes only the object's state. In the fourth case the objects of steps 1 and 2 show the
    /// wanted states, so the choice falls on step 3, which carries hint number 2 as well.
    /// </summary>
    public static TheoryData<string, string[], int, int> HintChoices => new()
    {
        { "nothing done: the first open step", [], 1, 1 },
        { "first step closed: the next one", ["item_oilcase=AVAILABLE"], 1, 2 },
        { "object already shows the step's state without a close", ["~b_stove=OPEN"], 1, 1 },
        { "a later step of the same object still differs", ["~item_oilcase=AVAILABLE", "~b_stove=OPEN"], 1, 2 },
        { "open steps whose objects all show their states", ["~dog=GET", "~item_oilcase=USED"], 3, 0 },
        { "every step closed", ["item_oilcase=A", "b_stove=B", "b_stove=C"], 1, 0 },
        { "a step whose object has no record is never chosen", [], 2, 3 },
        { "a stage without steps", [], 7, 0 },
    };

    [Theory]
    [MemberData(nameof(HintChoices))]
    public void Hint_choice_takes_the_lowest_open_step_whose_object_differs(string why, string[] writes, int stage, int expected)
    {
        foreach (var w in writes)
        {
            // "~dog=GET" gives the name "dog" and the value "GET"; the mark is cut from the name
            // here but still decides the call below.
            var (name, value) = (w.TrimStart('~').Split('=')[0], w.Split('=')[1]);
            if (w.StartsWith('~')) q.UpdObjectDataWithoutProgress(name, value);
            else q.UpdObjectData(name, value);
        }
        // Compared inside Assert.True so that a failure prints the reason given with the case.
        Assert.True(expected == q.GetNoClearHintno(stage), why);
    }

    [Fact]
    public void Trigger_data_is_handed_out_with_commas_and_single_quotes_but_stored_as_is()
    {
        var b = q.GetObjectWithSection("B");
        Assert.Equal(new[] { "b_stove", "item_oilcase", "b_kakejiku" }, b.Select(o => o.name));
        // Stored as say@a""b""c: on the way out @ becomes a comma and a doubled quote becomes one.
        Assert.Equal("say,a\"b\"c", b[2].trigger_data);
        Assert.Equal("lock,3", q.GetObjectWithSection("D").Single().trigger_data);
        Assert.Equal("\"", q.GetObjectWithAction("Use").Single().trigger_data);
        // GetObjectWithNone returns the stored text unchanged, which makes it the way to see the
        // raw form.
        Assert.Equal("say@a\"\"b\"\"c", q.GetObjectWithNone().Single(o => o.name == "b_kakejiku").trigger_data);
        // A section without objects gives an empty list and not a failure.
        Assert.Empty(q.GetObjectWithSection("G"));
    }

    [Fact]
    public void Hint_and_answer_unlocks_go_by_hint_number()
    {
        // A hint number that no step has reads as locked, unlike an unknown object name, which
        // throws.
        Assert.Equal(9, q.GetProgressHint(99));
        Assert.Equal(9, q.GetProgressAnswer(99));
        q.UpdProgressHint(2);
        // Two steps share hint number 2, and one unlock must set both.
        Assert.Equal(new[] { 1, 1 }, Steps().Where(s => s.hint_no == 2).Select(s => s.is_hint));
        Assert.All(Steps().Where(s => s.hint_no != 2), s => Assert.Equal(9, s.is_hint));
        q.UpdProgressAnswer(2);
        Assert.Equal(1, q.GetProgressAnswer(2));
    }

    [Fact]
    public void Log_lines_show_the_statements_as_written_out()
    {
        q.UpdObjectData("b_stove", "OPEN");
        q.GetNoClearHintno(3);
        q.UpdProgressHint(4);
        q.UpdProgressAnswer(4);
        q.SetHintFlg(2, 3);
        var lines = world.Lines();
        // The log shows the name written into the statement but leaves the state as a question
        // mark, with its value added at the end.
        Assert.Contains("**** UPD1 **** = UPDATE ObjectDataSource SET stat = ? WHERE name = 'b_stove'  value == OPEN", lines);
        Assert.Contains("**** SELECT2 **** = SELECT id FROM ProgressDataSource where object_name = 'b_stove' AND isclear = 9 ORDER BY id ASC", lines);
        // The id comes from the SELECT2 statement before it: step 2 is the lowest open step of
        // b_stove.
        Assert.Contains("**** UPD3 **** = UPDATE ProgressDataSource SET isclear = ? WHERE object_name = 'b_stove' AND id = 2", lines);
        Assert.Contains("GetNoClearProgressid sql === SELECT ProgressDataSource.id,ProgressDataSource.object_name,ProgressDataSource.clear_stat,ProgressDataSource.hint_no FROM ObjectDataSource LEFT JOIN ProgressDataSource ON ObjectDataSource.name = ProgressDataSource.object_name where ProgressDataSource.clear_stat != ObjectDataSource.stat AND ProgressDataSource.isclear == 9 AND ProgressDataSource.stage_no = 3 order by ProgressDataSource.id asc limit 1", lines);
        Assert.Contains("UpdProgressHint query === UPDATE ProgressDataSource SET is_hint = 1 WHERE hint_no = 4", lines);
        Assert.Contains("UpdProgressAnswer query === UPDATE ProgressDataSource SET is_answer = 1 WHERE hint_no = 4", lines);
        // The first argument is the stage and the second picks the column, so (2, 3) sets
        // hint3_flg of stage 2.
        Assert.Contains("UPDATE SaveDataSource SET hint3_flg = ? WHERE stage = 2", lines);
    }

    [Theory]
    [InlineData("o'hara")]
    [InlineData("x' OR '1'='1")]
    [InlineData("'; DROP TABLE ObjectDataSource; --")]
    public void Names_with_quotes_round_trip_and_touch_nothing_else(string name)
    {
        // The row goes in through bound parameters, so the name reaches the table exactly as
        // given, quotes included.
        world.Db.Execute("INSERT INTO ObjectDataSource (name_jp,name,stat,section_data,action_data,trigger_data) VALUES (?,?,?,?,?,?)", "", name, "", "C", "Win", "");
        // An open step for the new object, so that UpdObjectData has to use the awkward name in
        // its step queries too.
        world.Db.Execute("INSERT INTO ProgressDataSource (object_name,clear_stat,is_hint,is_answer,isclear,hint_no,stage_no) VALUES (?,?,9,9,9,7,3)", name, "it's");

        q.UpdObjectData(name, "it's open");

        Assert.Equal("it's open", q.GetObjectData(name));
        Assert.Equal(1, Steps().Single(s => s.object_name == name).isclear);
        Assert.All(q.GetObjectWithNone().Where(o => o.name != name), o => Assert.Equal("", o.stat));
        // Six seeded objects plus the new one. A name taken as SQL could have dropped the table
        // or, through the OR, changed the other states checked above.
        Assert.Equal(7, q.GetObjectWithNone().Count);
        Assert.Contains($"**** UPD1 **** = UPDATE ObjectDataSource SET stat = ? WHERE name = '{name}'  value == it's open", world.Lines());
    }

    [Fact]
    public void Stage_flags_read_and_write_by_stage()
    {
        Assert.Equal(9, q.GetStageClearFlg(5));
        q.SetStageClearFlg(5);
        var all = q.GetAllStageClearFlg();
        Assert.Equal(20, all.Length);
        // The array starts at 0 and the stages at 1, so stage 5 is at index 4.
        Assert.Equal(1, all[4]);
        Assert.Equal(19, all.Count(f => f == 9));

        q.SetHintFlg(5, 2);
        q.SetAnserFlg(5, 1);
        q.SethortStoryFlg(5);
        Assert.Equal(new[] { 9, 1, 9 }, q.GetHintFlg(5));
        Assert.Equal(new[] { 1, 9 }, q.GetAnswerFlg(5));
        Assert.Equal(1, q.GetShortStoryFlg(5));
        Assert.Equal(9, q.GetShortStoryFlg(6));
        // A stage has three hint flags, so a fourth must be refused before any column is written.
        Assert.Throws<ArgumentOutOfRangeException>(() => q.SetHintFlg(5, 4));
    }

    [Fact]
    public void Missing_rows_are_failures_for_the_lookups_that_need_them()
    {
        Assert.Throws<KeyNotFoundException>(() => q.GetObjectData("no_such_object"));
        Assert.Throws<KeyNotFoundException>(() => q.GetStageClearFlg(99));
        // A write to an unknown name neither throws nor adds a row, as the six entries below show.
        q.UpdObjectData("no_such_object", "OPEN");
        Assert.Equal(new Dictionary<string, string?> { ["b_stove"] = "", ["item_oilcase"] = "", ["item_match"] = "", ["d_wc"] = "", ["dog"] = "", ["b_kakejiku"] = "" },
            q.GetObjectDataAll());
    }

    [Fact]
    public void The_stage_select_needs_twenty_stage_rows()
    {
        // Db reads the static current database, so from here on the test works only through this
        // world and leaves the fixture's manager alone.
        using var small = new DataWorld();
        small.Seed(Sheets.Save(), Sheets.Objects, Sheets.Progress);
        // Leaves 15 of the 20 rows, and GetAllStageClearFlg must throw instead of returning a
        // shorter array.
        small.Db.Execute("DELETE FROM SaveDataSource WHERE stage > 15"); // the sheet itself refuses a missing stage
        Assert.Throws<InvalidOperationException>(() => small.Queries().GetAllStageClearFlg());
    }
}
