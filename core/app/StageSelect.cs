using System.Globalization;
using Core.App.Fades;
using Core.Data;
using Core.Objects.Stage;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Prefs;
using Engine.Resources;
using Engine.UI;

namespace Core.App;

/// <summary>
/// The stage select: builds the path of nodes for the opening and the 15 stages from the clear flags,
/// locks what is not yet reachable and starts the chosen stage.
/// </summary>
public sealed class StageSelect : Component
{
    public const string EndingSaveKey = "ENDINGSAVE";

    /// <summary>Nodes 1 to 15 are the stages; node 0 is the opening; others are placeholders.</summary>
    public const int LastStageNode = 15;

    public QueryManager? querymanager;
    public List<SceneObject> SelectBtns = new();
    public Button[] btns = Array.Empty<Button>();
    public SceneObject? endingobj;
    public int[] clearflgs = Array.Empty<int>();
    public PageViewColumn[] PageViewColumns = Array.Empty<PageViewColumn>();
    public SceneObject? LeftGridRow;
    public SceneObject? RightGridRow;
    public SceneObject? EmpGridRow;
    public SpriteAtlas? StageSA;

    // Set by scene data; nothing reads them.
    public SceneObject? LineView;
    public int StageMax;

    private readonly List<GridRow> nodes = new();
    private bool leaving;

    protected override void OnStart()
    {
        if (PlayerPrefs.GetInt(EndingSaveKey, 9) == 1) endingobj?.SetActive(true);
        clearflgs = ReadClearFlags();
        BuildNodes();
    }

    private int[] ReadClearFlags()
    {
        if (querymanager == null) return new int[20];
        try { return querymanager.GetAllStageClearFlg(); }
        catch (Exception e) when (e is InvalidOperationException or SQLite.SQLiteException)
        {
            Log.Warning("The stage clear flags could not be read; only the first stage is open: " + e.Message);
            return new int[20];
        }
    }

    private void BuildNodes()
    {
        var n = -1;
        foreach (var column in PageViewColumns)
        {
            GridRow? before = null;
            for (var r = 0; r < column.RowMax; r++, n++)
            {
                var even = r % 2 == 0;
                var template = n is < 0 or > LastStageNode ? EmpGridRow : even ? LeftGridRow : RightGridRow;
                var grids = column.Grids;
                var parent = grids.Count > (even ? 0 : 1) ? grids[even ? 0 : 1] : null;
                if (template == null) continue;
                var copy = Runtime.Current.Resources.Instantiate(template, parent);
                var row = copy.GetComponent<GridRow>();
                if (row == null) continue;
                nodes.Add(row);
                if (n <= 0) row.StateThrough = true;
                row.SetRow(n - 1, OnSelect);
                AddPictures(row, n);
                CheckFlag(row, n - 1, clearflgs);
                if (before != null) before.NextGridRow = copy;
                before = row;
            }
        }
    }

    private void AddPictures(GridRow row, int n)
    {
        if (StageSA == null) return;
        var name = "st-" + n.ToString("00", CultureInfo.InvariantCulture);
        foreach (var picture in new[] { name, name + "-off" })
            if (StageSA.Contains(picture) && StageSA.GetSprite(picture) is { } sprite) row.Sprites.Add(sprite);
    }

    /// <summary>
    /// The lock rule for the node of selection index <paramref name="i"/>: open when it is the first
    /// stage, the stage before it is cleared or it is cleared itself; an index outside the flags changes nothing.
    /// </summary>
    public static void CheckFlag(GridRow row, int i, int[] flags)
    {
        if (i < 0 || flags.Length == 0 || i >= flags.Length) return;
        var a = flags[i];
        var open = i == 0 || flags[i - 1] == 1 || a == 1;
        row.IsLocked = !open;
        row.IsClear = open && a != 9;
    }

    /// <summary>A node was chosen: the opening for a negative index, else that stage.</summary>
    public void OnSelect(int index)
    {
        if (leaving) return;
        if (index < 0)
        {
            GoOpening();
            return;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "StageStage => {0}", index));
        StageManager.Instance.stageno = index + 1;
        GoStage();
    }

    public void GoStage() => Leave("Game");

    public void GoOpening() => Leave("OpeningScene");

    public void GoTitle() => Leave("TitleScene");

    public void GoEnding() => Leave("EndingScene");

    // Shortcuts into stages 10 to 13 that skip the lock rule; no button of the shipped scene calls them.
    public void Btn10_() => Jump(10);

    public void Btn11_() => Jump(11);

    public void Btn12_() => Jump(12);

    public void Btn13_() => Jump(13);

    private static void Jump(int stage)
    {
        StageManager.Instance.stageno = stage;
        FadeManager.Instance.LoadScene("Game", 1f);
    }

    // The first choice shuts every button and node for the second of fade that follows, so a second tap
    // can neither pick another stage nor ask for another scene.
    private void Leave(string scene)
    {
        if (leaving) return;
        leaving = true;
        foreach (var b in btns) if (b != null) b.Interactable = false;
        foreach (var node in nodes) if (node.RowBtn != null) node.RowBtn.Interactable = false;
        foreach (var o in SelectBtns)
            if (o?.GetComponent<Image>() is { } image) image.RaycastTarget = false;
        FadeManager.Instance.LoadScene(scene, 1f);
    }
}
