/*
 * Checks how a CSV sheet becomes rows in the save, object and progress tables. The first tests
 * call the text helpers directly, to pin down quote and line-end handling. The others pass whole
 * sheets to ViewCSV together with the name of the target source, then read the tables back or
 * count the completion events. The last test feeds in broken sheets inside a transaction, and
 * expects an error that locates the fault and tables that are unchanged.
 */
using Core.Data;

namespace Core.Tests.Data;

public sealed class SeedSheetTests : IDisposable
{
    private readonly DataWorld world = new();
    private readonly HttpCsvLoader loader;

    /// <summary>
    /// xUnit builds a new instance for each case, so tables and event callbacks do not carry over.
    /// The tables must exist before a sheet is loaded into them.
    /// </summary>
    public SeedSheetTests()
    {
        world.Db.CreateTable<SaveDataSource>();
        world.Db.CreateTable<ObjectDataSource>();
        world.Db.CreateTable<ProgressDataSource>();
        loader = new Engine.Core.SceneObject("Loader").AddComponent<HttpCsvLoader>();
    }

    public void Dispose() => world.Dispose();

    private List<ObjectDataSource> Objects() => world.Db.Query<ObjectDataSource>("SELECT * FROM ObjectDataSource ORDER BY id");

    /// <summary>
    /// The whole run of quotes at each end goes, so three before and two after word still leave
    /// word. Two exceptions to watch: a field of exactly two quotes stays as it is, while three
    /// quotes become empty. Quotes inside a field are kept.
    /// </summary>
    [Theory]
    [InlineData("\"word\"", "word")]
    [InlineData("\"\"\"word\"\"", "word")]
    [InlineData("\"\"", "\"\"")]
    [InlineData("a\"\"b", "a\"\"b")]
    [InlineData("plain", "plain")]
    [InlineData("\"\"\"", "")]
    public void Quotes_at_either_end_of_a_field_are_dropped(string field, string stored) =>
        Assert.Equal(stored, SeedSheetLines.StripQuotes(field));

    /// <summary>
    /// A lone carriage return also ends a line, as after h in the last case, and a line end at the
    /// close of the text adds no empty row.
    /// </summary>
    [Theory]
    [InlineData("h\r\na,b\r\nc,d\r\n")]
    [InlineData("h\na,b\nc,d")]
    [InlineData("h\ra,b\r\nc,d\n")]
    public void Either_line_ending_or_a_mix_gives_the_same_rows(string text) =>
        Assert.Equal(new[] { "h", "a,b", "c,d" }, SeedSheetLines.Lines(text));

    [Fact]
    public void A_header_only_sheet_inserts_nothing_and_still_raises_its_event()
    {
        var raised = 0;
        loader.ObjectCompleteInsertHandler += () => raised++;
        loader.ViewCSV("name_jp,name,stat,section_data,action_data,trigger_data\r\n", "ObjectDataSource");
        Assert.Empty(Objects());
        Assert.Equal(1, raised);
    }

    [Fact]
    public void Leading_fields_are_stored_quotes_dropped_extra_fields_ignored_blank_lines_skipped()
    {
        loader.ViewCSV("name_jp,name,stat,section_data,action_data,trigger_data,memo,memo2\n\"ストーブ\",b_stove,,\"\"B\"\",Win,a\"\"b,extra,more\n\n文字,c_note,,C,Win,\"\"\n", "ObjectDataSource");
        var rows = Objects();
        Assert.Equal(2, rows.Count);
        Assert.Equal(("ストーブ", "b_stove", "", "B", "Win", "a\"\"b"), (rows[0].name_jp, rows[0].name, rows[0].stat, rows[0].section_data, rows[0].action_data, rows[0].trigger_data));
        Assert.Equal("\"\"", rows[1].trigger_data);
    }

    [Fact]
    public void Unknown_source_names_insert_nothing()
    {
        var raised = 0;
        loader.CompleteInsertHandler += () => raised++;
        // The row has twelve fields and would fit the save table, so only the source name keeps it
        // out.
        loader.ViewCSV("h\n1,9,9,9,9,9,9,9,9,9,9,9", "Elsewhere");
        Assert.Equal(0, raised);
        Assert.Equal(0, world.Db.CountRows<SaveDataSource>());
    }

    [Fact]
    public void Adding_a_callback_twice_calls_it_twice_and_removing_drops_one()
    {
        var calls = 0;
        void Count() => calls++;
        loader.CompleteInsertHandler += Count;
        loader.CompleteInsertHandler += Count;
        loader.ViewCSV(Sheets.Save(), "SaveDataSource");
        loader.CompleteInsertHandler -= Count;
        world.Db.Execute("DELETE FROM SaveDataSource");
        loader.ViewCSV(Sheets.Save(), "SaveDataSource");
        // Two registrations give two calls on the first load, and the one left after the removal
        // gives the third.
        Assert.Equal(3, calls);
    }

    public static TheoryData<string, string, string, int, string> BadSheets => new()
    {
        { "SaveDataSource", Sheets.Save(3).Replace("\n2,9,9,9,9,9,9,9,9,9,9,9", "\n2,9,9"), "SAVEDATA", 3, "hint2_flg" },
        { "SaveDataSource", Sheets.Save(3).Replace("\n3,9,", "\n3,x9,"), "SAVEDATA", 4, "stageclear_flg" },
        { "ObjectDataSource", "h\r\nストーブ,b_stove,,B,Win\r\n", "OBJECTDATA", 2, "trigger_data" },
        { "ProgressDataSource", "h\nb_stove,OPEN,9,9,9,2,1\nb_stove,Torch,9,9,9,two,1\n", "PROGRESS", 3, "hint_no" },
        { "ProgressDataSource", "h\nb_stove,OPEN,9,9,9,2,1\nb_stove,Torch,9,9,9,3,21\n", "PROGRESS", 3, "stage_no" },
        { "ProgressDataSource", "h\nb_stove,OPEN,9,9,9,2\n", "PROGRESS", 2, "stage_no" },
    };

    [Theory]
    [MemberData(nameof(BadSheets))]
    public void A_bad_line_names_sheet_line_and_field_and_keeps_nothing_of_the_sheet(string source, string text, string expectedSheet, int line, string field)
    {
        loader.ViewCSV(Sheets.Save(20), "SaveDataSource");
        // Progress steps refer to object records by name, so the objects go in first; otherwise
        // the sound line before the bad one could be refused instead.
        if (source == "ProgressDataSource") loader.ViewCSV(Sheets.Objects, "ObjectDataSource");
        var before = (world.Db.CountRows<SaveDataSource>(), world.Db.CountRows<ObjectDataSource>());
        // The transaction is what takes back rows stored before the bad line, so the counts
        // compared below depend on it.
        var error = Assert.Throws<SheetFormatException>(() =>
            world.Db.InTransaction(() => loader.ViewCSV(text, source)));
        Assert.Equal((expectedSheet, line, field), (error.Sheet, error.Line, error.Field));
        Assert.Contains($"\"{expectedSheet}\", line {line}, field {field}", error.Message);
        Assert.Equal(before, (world.Db.CountRows<SaveDataSource>(), world.Db.CountRows<ObjectDataSource>()));
        Assert.Equal(0, world.Db.CountRows<ProgressDataSource>());
    }
}
