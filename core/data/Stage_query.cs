using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Messaging;

namespace Core.Data;

/// <summary>
/// The stage replay. At every stage start it resets all object states and steps, then replays the
/// steps of all earlier stages from the sheet "PROGRESS", so each stage starts from the states the
/// earlier stages leave behind. It reports to the game driver when done.
/// </summary>
/// <remarks>
/// The reset and the replay run in one transaction (the same effect on the tables as statement by
/// statement, at a fraction of the cost). A data error in the sheet is logged with its row and field,
/// stops the replay, keeps what was replayed so far, and still reports to the driver, so the stage
/// start never hangs on it.
/// </remarks>
public sealed class Stage_query : Component
{
    /// <summary>Injected by the id "QueryManager"; without it, the scene's first one is used.</summary>
    public QueryManager? queryManager;

    /// <summary>Injected by the id "HttpCsvLoader".</summary>
    public HttpCsvLoader? httpcsvloader;

    /// <summary>The scene's game driver; it receives the report <c>recieve_stagequery</c>.</summary>
    public Component? game;

    public CSVReader? csvreader;

    /// <summary>The parsed "PROGRESS" sheet of the last replay.</summary>
    public List<List<string>>? res;

    // The file line (from 1) of each row of res, for the data-error messages.
    private List<int> resLines = new();

    /// <summary>The stage that the last replay ran for.</summary>
    public int stagenum;

    public string stagenum_str = "";

    /// <summary>Resets the tables and replays the steps of the stages before <paramref name="n"/>, then reports.</summary>
    public void init_stagequery(int n)
    {
        Log.Info("init_stagequery === " + n.ToString(CultureInfo.InvariantCulture));
        stagenum = n;
        stagenum_str = n.ToString(CultureInfo.InvariantCulture);

        var query = queryManager ?? Runtime.Current.Scenes.FindFirst<QueryManager>()
            ?? throw new InvalidOperationException("Stage_query has no QueryManager to replay into.");
        var finished = false;
        query.InTransaction(() =>
        {
            query.UpdObjectDataReset();
            if (stagenum_str == "1") return;
            if (MainController.isSerifLoadType == SerifLoadType.Local)
            {
                MainController.loadResource();
                csvreader = new CSVReader();
                var bundle = MainController.myresources;
                Log.Info("MainController.myresources == " + bundle);
                var text = (bundle ?? throw new InvalidOperationException($"The resource bundle '{MainController.BundleName}' is not loaded."))
                    .LoadText("PROGRESS");
                (res, resLines) = csvreader.ParseCSVWithLines(text);
            }
            finished = Replay(query, res ?? [], resLines, n);
        });
        if (finished) Log.Info("stagequery終わり recieve_stagequery");
        Report();
    }

    /// <summary>Replays the rows in sheet order; false when a data error stopped it.</summary>
    private static bool Replay(QueryManager query, List<List<string>> rows, List<int> lines, int n)
    {
        bool DataError(int row, string name, string problem)
        {
            var line = row < lines.Count ? lines[row] : row + 1;
            Log.Error($"Sheet \"PROGRESS\", line {line}, field {name}: {problem}; the stage replay stops here.");
            return false;
        }

        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.Count <= 5) return DataError(i, "hint_no", "is missing");
            if (row[5] == "STAGE") continue;
            if (row[5] == "")
            {
                Log.Info("STAGE_QUERY STAGEにnullがある");
                return DataError(i, "hint_no", "is empty");
            }
            if (row.Count <= 6) return DataError(i, "stage_no", "is missing");
            if (HttpCsvLoader.TryParseWhole(row[6], out var stage) && stage < n)
                query.UpdObjectData(row[0], row[1]);
        }
        return true;
    }

    private void Report()
    {
        if (game != null)
        {
            var method = MethodCalls.Find(game.GetType(), "recieve_stagequery", 0);
            if (method != null)
            {
                MethodCalls.Call(game, method, []);
                return;
            }
        }
        var driver = Runtime.Current.Scenes.Find("GAME");
        if (driver == null || Messages.Send(driver, "recieve_stagequery") == 0)
            Log.Error("Stage_query found no game driver to report the replay to.");
    }
}
