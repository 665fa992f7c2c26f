using System.Collections;
using System.Globalization;
using Core.App;
using Core.Data;
using Core.Objects.Screens;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Routines;
using Engine.UI;

namespace Core.Story;

/// <summary>
/// The dialogue window of the in-game scene. A block of the "STAGE" sheet becomes a queue of entries; each
/// tap shows the next one: a line typed out with an optional face, a timed pause, the end of the block, or
/// the clear of the stage. Row events go to the stage script on "GAME" as engine messages.
/// </summary>
/// <remarks>
/// A tap while a line is typing only completes the line. After each tap the tap area stays shut for
/// 0.2 s (the game controller's timer), so a quick double tap cannot skip a line unread.
/// Keep the component on an object that stays active while the window (<see cref="SerifArea"/>) is
/// hidden: a pause waits on a routine of this component.
/// </remarks>
public sealed class SerifController : Component
{
    private const string TapAreaName = "Tap_area";
    private const float TapGateSeconds = 0.2f;
    private const string EventPrefix = "event:";

    /// <summary>The in-game controller: the stage, the clear, the tap gate's timer. Set in the scene.</summary>
    public ISerifGameController? gamecontroller;

    /// <summary>The sheet loader of the scene; the dialogue reads only the bundle.</summary>
    public HttpCsvLoader? httpcsvloader;

    /// <summary>The area screens of the scene.</summary>
    public ScreenController? screencontroller;

    /// <summary>Stage clear flags are read and written through it.</summary>
    public QueryManager? querymanager;

    /// <summary>Types the lines into the window's label.</summary>
    public Typewriter? textTyper;

    /// <summary>The window, with the tap area "Tap_area" among its children.</summary>
    public SceneObject? SerifArea;

    /// <summary>The "more" arrow of the window; nothing moves it.</summary>
    public SceneObject? SerifArrow;

    /// <summary>The faces: 0 the child, 1 the grandmother, 2 the grandmother from stage 12 on.</summary>
    public Sprite?[] facesprite = new Sprite?[3];

    /// <summary>The picture beside the text.</summary>
    public Image? faceImage;

    /// <summary>The HUD parts hidden while the window is open; found under "UI" when the component starts.</summary>
    public SceneObject? UIHeader, Itembox, MoveBtns;

    /// <summary>The parsed "STAGE" sheet.</summary>
    public List<List<string>> res = new();

    public CSVReader? csvreader;

    // The file line (from 1) of each row of res, for messages a person can follow into the sheet.
    private List<int> resLines = new();

    /// <summary>The block's end position: its end row's index plus 1; 0 when the block has none.</summary>
    public int endrowPos;

    /// <summary>Set while a tap on the window is being handled.</summary>
    public bool isSerifAreaTapEvent;

    /// <summary>Raised with the row index of each entry as it is taken.</summary>
    public event Action<int>? SerifShowNowHandler;

    /// <summary>Raised with <see cref="endrowPos"/> when a block ends.</summary>
    public event Action<int>? SerifShowCompleteHandler;

    // One queue of whole entries rather than parallel queues, so a free line shown in the middle of a
    // block can never pick up the face of the block's next line.
    private readonly Queue<SerifEntry> entries = new();
    private string currentKey = "";
    private Button? tapButton;
    private Action? tapListener;
    private Routine? pause;
    private bool hudMissingLogged;

    /// <summary>The entries still to show, next first.</summary>
    public IReadOnlyCollection<SerifEntry> PendingEntries => entries;

    /// <summary>The key of the block being shown ("" for a free line).</summary>
    public string CurrentKey => currentKey;

    protected override void OnStart() => FindHud();

    /// <summary>Loads the dialogue sheet for the stage the driver attached.</summary>
    public void loadSerif(int stageNo)
    {
        Log.Info("loadSerif === " + stageNo.ToString(CultureInfo.InvariantCulture));
        _Start();
    }

    /// <summary>Parses the "STAGE" sheet of the bundle, reports it loaded and hooks up the tap area.</summary>
    public void _Start()
    {
        MainController.loadResource();
        csvreader = new CSVReader();
        var bundle = MainController.myresources
            ?? throw new InvalidOperationException($"The dialogue sheet \"{SerifBlockReader.SheetName}\" cannot load: the bundle \"{MainController.BundleName}\" is missing.");
        Log.Info("MainController.myresources == " + bundle);
        var (rows, lines) = csvreader.ParseCSVWithLines(bundle.LoadText(SerifBlockReader.SheetName));
        if (SerifSheetCheck.FirstFault(rows, lines) is { } fault)
        {
            // Nothing of a faulty sheet is shown: every block then reports itself missing instead of
            // showing a wrong face or a line out of place.
            Log.Error($"The dialogue sheet is refused: {fault.Message}");
            rows = new List<List<string>>();
            lines = new List<int>();
        }
        res = rows;
        resLines = lines;
        Game.CsvLoadFinish();

        tapButton = FindTapButton();
        if (tapButton != null)
        {
            // A second load must not leave two listeners behind: each tap would then take two lines.
            if (tapListener != null) tapButton.OnClick.RemoveListener(tapListener);
            tapListener = OnClickSerifArea;
            tapButton.OnClick.AddListener(tapListener);
        }
        else Log.Error($"SerifController: the window has no button \"{TapAreaName}\"; taps cannot move the dialogue on.");
        isSerifAreaTapEvent = false;
    }

    /// <summary>A tap on the window, for binding to a button in the scene.</summary>
    public void OnClickSerifArea()
    {
        isSerifAreaTapEvent = true;
        ShowScript();
    }

    /// <summary>The start row index and the end position of the block with that key; 0 for what is not found.</summary>
    public (int Start, int End) FindBlock(string key) => SerifBlockLookup.Find(res, key);

    /// <summary>Shows the block with that key from its first line.</summary>
    public void SerifEvent(string key)
    {
        endrowPos = 0;
        entries.Clear();
        StopPause();
        currentKey = key;
        var (start, end) = FindBlock(key);
        if (start == 0 && end == 0) Log.Error("CSVに" + key + "が見つかりません");
        else if (end == 0)
            Log.Error($"{SerifBlockReader.Where(key, LineOf(start))} starts a block with no end row (\"{SerifBlockLookup.EndKey}\" or \"{SerifBlockLookup.ClearKey}\"); the block is skipped.");
        endrowPos = end;
        foreach (var entry in SerifBlockReader.Read(res, key, start, end, resLines)) entries.Enqueue(entry);
        ShowScript();
    }

    /// <summary>Shows one free line, white at size 20, outside the sheet.</summary>
    public void SerifCommonEvent(string text)
    {
        Log.Info(text);
        entries.Clear();
        StopPause();
        currentKey = "";
        entries.Enqueue(new SerifEntry(string.Join("", "<size=", "20", "><color=", "#FFFFFF", ">", text, "</color></size>"), 1, "none", "none"));
        ShowScript();
    }

    /// <summary>Hides the header bar, the item box and the move buttons before the opening dialogue.</summary>
    public void PrepareHidden() => SetHud(false);

    /// <summary>Shows the next entry: run by a tap, by the block and line starts and after a pause.</summary>
    public void ShowScript()
    {
        if (isSerifAreaTapEvent)
        {
            SoundManager.Instance.playSE("serif_tap");
            isSerifAreaTapEvent = false;
            ShutTapsBriefly();
        }
        OpenWindow();

        var typer = textTyper;
        if (typer != null && typer.IsTyping && typer.CanSkip)
        {
            typer.Skip();
            return;
        }
        if (entries.Count == 0)
        {
            CloseWindow();
            Raise(SerifShowCompleteHandler, endrowPos);
            return;
        }

        var entry = entries.Dequeue();
        Raise(SerifShowNowHandler, entry.Row);
        if (entry.Text == SerifBlockLookup.EndKey)
        {
            CloseWindow();
            Raise(SerifShowCompleteHandler, endrowPos);
            SendEvent(entry);
        }
        else if (entry.Text.StartsWith("wait", StringComparison.Ordinal)) StartPause(entry);
        else if (entry.Text == SerifBlockLookup.ClearKey) ClearStage();
        else ShowLine(entry);
    }

    private int LineOf(int row) => SerifBlockReader.LineOf(resLines, row);

    private ISerifGameController Game => gamecontroller
        ?? throw new InvalidOperationException("SerifController needs its game controller (field 'gamecontroller').");

    private Button? FindTapButton()
    {
        var area = SerifArea?.Find(TapAreaName) ?? SerifArea?.FindDeep(TapAreaName);
        return area?.GetComponent<Button>();
    }

    // Also run on first use, so a stage script that starts before this component still hides the HUD.
    private void FindHud()
    {
        var ui = Runtime.Current.Scenes.Find("UI");
        UIHeader = ui?.Find("UIHeader");
        Itembox = ui?.Find("Itembox");
        MoveBtns = ui?.Find("MoveArea");
        if ((UIHeader == null || Itembox == null || MoveBtns == null) && !hudMissingLogged)
        {
            hudMissingLogged = true;
            Log.Warning("SerifController: the HUD parts \"UI/UIHeader\", \"UI/Itembox\" or \"UI/MoveArea\" are missing; the window will not hide them.");
        }
    }

    private void ShutTapsBriefly()
    {
        var game = Game;
        tapButton ??= FindTapButton();
        if (tapButton != null) tapButton.Interactable = false;
        if (game is Component host) host.StartRoutine(nameof(ISerifGameController.CoroutineTimer), TapGateSeconds);
        else StartRoutine(game.CoroutineTimer(TapGateSeconds));
        game.CompleteCoroutineHandler += OnCompleteCoroutine;
    }

    private void OnCompleteCoroutine()
    {
        if (tapButton != null) tapButton.Interactable = true;
        if (gamecontroller != null) gamecontroller.CompleteCoroutineHandler -= OnCompleteCoroutine;
    }

    private void ShowLine(SerifEntry entry)
    {
        Log.Info("showText === " + entry.Text + " " + entry.Face);
        if (textTyper != null) textTyper.Type(entry.Text);
        else Log.Error("SerifController has no typewriter (field 'textTyper'); the line cannot show: " + entry.Text);
        ShowFace(entry.Face);
        SendEvent(entry);
    }

    private void ShowFace(string face)
    {
        switch (face)
        {
            case "boku":
                SetFace(0);
                break;
            case "oba":
                SetFace(Game.StageNo < 12 ? 1 : 2);
                break;
            case "none":
            case "tofuya":
            case "inu":
                if (faceImage == null) break;
                faceImage.Enabled = false;
                faceImage.Sprite = null;
                break;
        }
        FitTextToFace();
    }

    private (System.Numerics.Vector2 Position, System.Numerics.Vector2 Size)? textRect;

    // A line said without a face takes the face's room, so no empty portrait gap is left beside it.
    private void FitTextToFace()
    {
        if (faceImage == null || textTyper == null) return;
        var text = textTyper.SceneObject.Rect;
        textRect ??= (text.AnchoredPosition, text.SizeDelta);
        var (position, size) = textRect.Value;
        if (faceImage.Enabled)
        {
            text.AnchoredPosition = position;
            text.SizeDelta = size;
            return;
        }
        var left = faceImage.SceneObject.Rect.AnchoredPosition.X;
        text.AnchoredPosition = position with { X = left };
        text.SizeDelta = size with { X = size.X + position.X - left };
    }

    private void SetFace(int index)
    {
        if (faceImage == null) return;
        if (index >= facesprite.Length || facesprite[index] == null)
            Log.Error($"SerifController has no face picture {index} (field 'facesprite').");
        faceImage.Sprite = index < facesprite.Length ? facesprite[index] : null;
        faceImage.Enabled = true;
    }

    private void StartPause(SerifEntry entry)
    {
        var number = entry.Text["wait".Length..];
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds < 0)
        {
            Log.Error($"{SerifBlockReader.Where(currentKey, LineOf(entry.Row))}: \"{entry.Text}\" gives no number of seconds to wait; the dialogue goes on at once.");
            seconds = 0;
        }
        CloseWindow();
        pause = StartRoutine(Pause(seconds));
    }

    // A pause belongs to its block: a block started meanwhile must not be moved on when it ends.
    private void StopPause()
    {
        StopRoutine(pause);
        pause = null;
    }

    private IEnumerator Pause(float seconds)
    {
        yield return new WaitSeconds(seconds);
        pause = null;
        OpenWindow();
        ShowScript();
    }

    private void ClearStage()
    {
        var game = Game;
        Log.Info("kita? ===" + game.StageName);
        game.OnStageClearEvent();
        if (Runtime.Current.Scenes.ActiveScene.Name == "OpeningScene") return;
        CloseWindow();
        var n = game.StageNo;
        var queries = querymanager ?? Runtime.Current.Scenes.FindFirst<QueryManager>()
            ?? throw new InvalidOperationException("SerifController needs the query manager (field 'querymanager') to store the stage clear.");
        StageClearRecord.Store(queries, n);
    }

    private void SendEvent(SerifEntry entry)
    {
        if (!entry.Event.StartsWith(EventPrefix, StringComparison.Ordinal)) return;
        var name = entry.Event[EventPrefix.Length..];
        if (name.Length == 0)
        {
            Log.Error($"{SerifBlockReader.Where(currentKey, LineOf(entry.Row))}: \"{EventPrefix}\" names no event; nothing is sent.");
            return;
        }
        if (GameMessages.Send(name) == 0)
            Log.Error($"{SerifBlockReader.Where(currentKey, LineOf(entry.Row))}: no script on \"{GameMessages.GameObjectName}\" has the event \"{name}\".");
    }

    private void OpenWindow()
    {
        SerifArea?.SetActive(true);
        SetHud(false);
    }

    private void CloseWindow()
    {
        SerifArea?.SetActive(false);
        SetHud(true);
        GameMessages.Send("SerifAreaCloseEvent");
    }

    private void SetHud(bool visible)
    {
        if (UIHeader == null && Itembox == null && MoveBtns == null) FindHud();
        UIHeader?.SetActive(visible);
        Itembox?.SetActive(visible);
        MoveBtns?.SetActive(visible);
    }

    // Each subscriber runs even when an earlier one fails, in the order they subscribed.
    private static void Raise(Action<int>? handler, int row)
    {
        if (handler == null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action<int>)d)(row); }
            catch (Exception e) { Log.Error($"SerifController: a dialogue listener ({d.Method.Name}) failed: {e}"); }
        }
    }
}
