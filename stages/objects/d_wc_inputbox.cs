using System.Globalization;
using Core.App;
using Core.Data;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Scripts;
using Core.Objects.Windows;
using Core.Story.Controller;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Injection;
using Engine.Timing;
using Engine.UI;

namespace Stages.Objects;

/// <summary>
/// The six-dial lock of the toilet. Each press turns one dial; half a second after a press that leaves
/// the dials at <see cref="Answer"/> the lock opens, but only on stage 6. A further press within that
/// half second cancels the opening.
/// </summary>
public sealed class d_wc_inputbox : Component
{
    /// <summary>Seconds between the completing press and the opening.</summary>
    public const float OpenDelay = 0.5f;

    [Inject("itemController")] public ItemController? itemController;
    [Inject("screenController")] public ScreenController? screenController;
    [Inject("QueryManager")] public QueryManager? queryManager;
    [Inject("upwinController")] public UpwinController? upwinController;
    [Inject("gameController")] public GameController? gameController;

    /// <summary>The six dial buttons, dial 1 to dial 6.</summary>
    public SceneObject?[] inputbtns = new SceneObject?[6];

    /// <summary>The six dial faces.</summary>
    public SceneObject?[] input_disps = new SceneObject?[6];

    /// <summary>Faces of dials 1 to 4, by position; the dials turn through as many positions as there are faces (4 by default).</summary>
    public Sprite?[] AddressSprites1 = new Sprite?[4];

    /// <summary>Faces of dials 5 and 6, by position; the dials turn through as many positions as there are faces (3 by default).</summary>
    public Sprite?[] AddressSprites2 = new Sprite?[3];

    /// <summary>The dial positions.</summary>
    public int[] Locknums = new int[6];

    /// <summary>The dial positions that open the lock.</summary>
    public int[] Answer = { 6, 4, 0, 2, 8, 5 };

    /// <summary>Object-state conditions of the lock, by record name.</summary>
    public Dictionary<string, string> conditions = new(StringComparer.Ordinal);

    public bool isClearconditions;

    /// <summary>An opening is pending, and the seconds since it became so.</summary>
    public bool isadtime;
    public float addTime;

    public SceneObject? stage_query_obj;
    public Stage_query? stage_query;

    /// <summary>The stage of the last stage replay, learnt in <see cref="Init"/>; the lock opens on stage 6 only.</summary>
    public int stagenum;

    /// <summary>Destroyed when the lock opens.</summary>
    public List<SceneObject> Delobjctes = new();

    private readonly Button?[] buttons = new Button?[6];

    protected override void OnStart()
    {
        for (var i = 0; i < 6; i++)
        {
            var dial = i + 1;
            buttons[i] = inputbtns.ElementAtOrDefault(i)?.GetComponent<Button>();
            if (buttons[i] == null) Log.Error($"d_wc_inputbox: dial {dial} has no button; it cannot be turned.");
            buttons[i]?.OnClick.AddListener(() => Press(dial));
        }
        conditions.TryAdd("none", "");
        for (var i = 0; i < 6; i++)
            if (Answer.ElementAtOrDefault(i) >= Positions(i + 1))
                Log.Error($"d_wc_inputbox: dial {i + 1} turns through {Positions(i + 1)} positions, so its answer {Answer.ElementAtOrDefault(i)} cannot be set; give the dial more faces.");
    }

    // Dials 1 to 4 show the first face set, dials 5 and 6 the second; a dial has a position per face.
    private Sprite?[] Faces(int dial) => dial <= 4 ? AddressSprites1 : AddressSprites2;

    private int Positions(int dial) => Math.Max(Faces(dial).Length, 1);

    /// <summary>The state from the area root's walk: once the window stack and the inventory are ready the lock learns the stage, and an open lock stays open.</summary>
    public void Init(string? stat)
    {
        if (stat == null) return;
        ReadinessWait.Start(() =>
        {
            var ready = ReadinessWait.Ready(upwinController, itemController);
            if (!ready) Log.Info("「upwinController.windowOK」, 「itemController.isCompleteInit」 未完了");
            return ready;
        }, () => Ready(stat));
    }

    private void Ready(string stat)
    {
        // The replay is named "Stage_query" where it sits alone; the game scene names its object differently,
        // so any replay in the scene serves when none carries that name.
        var replays = Runtime.Current.Scenes.FindAll<Stage_query>().Where(q => q.IsAlive).ToList();
        stage_query_obj = (replays.FirstOrDefault(q => q.SceneObject.Name == "Stage_query") ?? replays.FirstOrDefault())?.SceneObject;
        stage_query = stage_query_obj?.GetComponent<Stage_query>();
        if (stage_query == null)
        {
            Log.Error("d_wc_inputbox: there is no \"Stage_query\"; the lock does not know the stage and stays shut.");
            return;
        }
        Log.Info("stage_querystage_query ===" + stage_query.stagenum.ToString(CultureInfo.InvariantCulture));
        stagenum = stage_query.stagenum;
        if (stat != "OPEN") return;
        for (var i = 0; i < 6; i++)
        {
            var dial = SceneObject.Find("input" + (i + 1).ToString(CultureInfo.InvariantCulture));
            if (dial == null) continue;
            inputbtns[i] = dial;
            buttons[i] = dial.GetComponent<Button>();
            DisableDial(dial);
        }
        SceneObject.Find("box")?.SetActive(true);
    }

    private static void DisableDial(SceneObject? dial)
    {
        var button = dial?.GetComponent<Button>();
        if (button != null) button.Interactable = false;
    }

    /// <summary>Checks the lock's conditions for a code box on the same object.</summary>
    public void getConditions() => checkConditions(conditions);

    /// <summary>A press on dial <paramref name="dial"/> (1 to 6): the dial turns one position, wrapping, and the lock is checked.</summary>
    public void Press(int dial)
    {
        var i = dial - 1;
        Locknums[i] = (Locknums[i] + 1) % Positions(dial);
        var face = input_disps.ElementAtOrDefault(i)?.GetComponent<Image>();
        if (face != null) face.Sprite = Faces(dial).ElementAtOrDefault(Locknums[i]);
        KeyCheck();
    }

    /// <summary>Every press cancels a pending opening; a press that completes the answer on stage 6 arms a new one.</summary>
    public void KeyCheck()
    {
        checkConditions(conditions);
        addTime = 0;
        isadtime = false;
        for (var i = 0; i < 6; i++)
            Log.Info("input" + (i + 1).ToString(CultureInfo.InvariantCulture) + " == " + Locknums[i].ToString(CultureInfo.InvariantCulture));
        SoundShortcuts.PlaySE_mokuzai_btn();
        Log.Info("stagenum === " + stagenum.ToString(CultureInfo.InvariantCulture));
        if (!isClearconditions) return;
        if (stagenum != 6)
        {
            Log.Info("クリア条件を満たしていません === st6以外不可");
            return;
        }
        if (Locknums.SequenceEqual(Answer)) isadtime = true;
    }

    /// <summary>
    /// The conditions in order: "none" is met at once; a record whose state differs ends the check unmet;
    /// all matching is met. An empty dictionary leaves the last result.
    /// </summary>
    public void checkConditions(Dictionary<string, string> conds)
    {
        if (conds.Count == 0) return;
        foreach (var (key, value) in conds)
        {
            if (key == "none")
            {
                isClearconditions = true;
                return;
            }
            var stored = queryManager?.GetObjectData(key);
            if (value != stored)
            {
                Log.Info("クリア条件を満たしていません === " + key + " === " + stored);
                isClearconditions = false;
                return;
            }
        }
        isClearconditions = true;
    }

    protected override void OnUpdate()
    {
        if (!isadtime) return;
        addTime += Time.DeltaTime;
        if (addTime < OpenDelay) return;
        isadtime = false;
        Open();
    }

    private void Open()
    {
        foreach (var b in buttons) if (b != null) b.Interactable = false;
        Log.Info(SceneObject.Name + "のSTATを更新します。 === OPEN");
        queryManager?.UpdObjectData("d_wc_inputbox", "OPEN");
        SoundShortcuts.PlaySE_mokuzai_open();
        upwinController?.pop();
        var settings = screenController?.settings;
        var hall = settings is { Count: > 3 } ? settings[3].obj : null;
        AreaLookups.DirectChild(hall, "d_wc_open")?.SetActive(true);
        AreaLookups.DirectChild(hall, "d_wc")?.SetActive(false);
        gameController?.SerifShow("STAGE6_トイレオープン");
        foreach (var obj in Delobjctes) if (obj is { IsAlive: true }) obj.Destroy();
    }
}
