using Core.App;
using Core.Data;
using Core.Objects.Scripts;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Injection;
using Engine.Messaging;
using Engine.Timing;
using Engine.UI;

namespace Core.Objects.CodeBoxes;

/// <summary>
/// A code box: up to nine wheels ("input1" to "input9" with displays "input_disp1" to "input_disp9") that
/// step through <see cref="AddressSprites"/> on each tap. Once the window script's preconditions hold and
/// every wheel shows its answer, "_Inputbox_success" goes to the window's scripts one second after the
/// last turn; any turn in between starts the second again or cancels it.
/// </summary>
public class InputBox : Component
{
    public const int WheelCount = 9;
    private const string TAG = "InputBox";

    [Inject("QueryManager")] public QueryManager? queryManager;

    /// <summary>Seconds since the success was armed.</summary>
    public float addTime;

    /// <summary>The success is armed.</summary>
    public bool isadtime;

    /// <summary>The pictures a wheel can show; set by the window script.</summary>
    public Sprite?[] AddressSprites = new Sprite?[10];

    public Button?[] input_btns = new Button?[WheelCount];
    public SceneObject?[] input_disps = new SceneObject?[WheelCount];
    public int[] Locknums = new int[WheelCount];

    /// <summary>The wanted values; set by the window script.</summary>
    public int[] answers = new int[WheelCount];

    /// <summary>Which sound a turn makes; set by the window script.</summary>
    public SE_TYPE se_type;

    /// <summary>The window script's preconditions hold.</summary>
    public bool isClearconditions;

    /// <summary>The turn sounds by the box's material.</summary>
    public enum SE_TYPE { MOKUZAI = 0, PANEL = 1, TETU = 2, UI = 3 }

    protected override void OnCreate() => Init();

    /// <summary>The set-up: finds the wheels and their displays, binds the buttons, then tells the window script.</summary>
    public virtual void Init()
    {
        input_disps = new SceneObject?[WheelCount];
        input_btns = new Button?[WheelCount];
        Locknums = new int[WheelCount];
        answers = new int[WheelCount];
        AddressSprites = new Sprite?[10];
        for (var k = 1; k <= WheelCount; k++)
        {
            input_disps[k - 1] = DirectChild("input_disp" + k);
            input_btns[k - 1] = DirectChild("input" + k)?.GetComponent<Button>();
            var wheel = k;
            input_btns[k - 1]?.OnClick.AddListener(() => Step(wheel));
        }
        Messages.Send(SceneObject, "_Inputbox_setup_complete");
    }

    public void LockNo1() => Step(1);
    public void LockNo2() => Step(2);
    public void LockNo3() => Step(3);
    public void LockNo4() => Step(4);
    public void LockNo5() => Step(5);
    public void LockNo6() => Step(6);
    public void LockNo7() => Step(7);
    public void LockNo8() => Step(8);
    public void LockNo9() => Step(9);

    /// <summary>The wheels' buttons.</summary>
    public Button?[] GetInputButtons() => input_btns;

    /// <summary>
    /// Whether a wheel's values run through the set pictures, as this box's own wheels do. Boxes with wheels
    /// of their own kind (fixed ranges, press orders) say no, so an answer beyond the picture count is theirs to reach.
    /// </summary>
    protected virtual bool WheelsStepThroughPictures => true;

    /// <summary>How many pictures are set: the number of values a wheel goes through.</summary>
    public int PictureCount => AddressSprites.Count(s => s != null);

    private void Step(int wheel)
    {
        var display = input_disps[wheel - 1];
        if (display == null)
        {
            Log.Info(TAG + "/LockNo" + wheel + ": （例外）「input_disp" + wheel + "」がありません。");
            return;
        }
        var value = Locknums[wheel - 1] + 1;
        if (value >= PictureCount) value = 0;
        Locknums[wheel - 1] = value;
        var image = display.GetComponent<Image>();
        if (image != null) image.Sprite = value < AddressSprites.Length ? AddressSprites[value] : null;
        KeyCheck();
    }

    /// <summary>The check after every turn: logs the values, re-evaluates the preconditions, plays the turn sound and arms the success.</summary>
    public void KeyCheck()
    {
        addTime = 0;
        isadtime = false;
        if (Log.Enabled)
        {
            for (var k = 1; k <= 8; k++) Log.Info("input" + k + " == " + Locknums[k - 1]);
            Log.Info(string.Join(", ", Locknums));
        }
        ScriptCalls.CallFirstThatSucceeds(SceneObject, "getConditions", c => ReferenceEquals(c, this) || c is Image);
        switch (se_type)
        {
            case SE_TYPE.MOKUZAI: SoundShortcuts.PlaySE_mokuzai_btn(); break;
            case SE_TYPE.PANEL: SoundShortcuts.PlaySE_panel_btn(); break;
            case SE_TYPE.TETU: SoundShortcuts.PlaySE_tetu_btn(); break;
            case SE_TYPE.UI: SoundShortcuts.PlaySE_UI_keybord(); break;
        }
        var pictures = PictureCount;
        // Without pictures a wheel still has its one value, 0, so all-zero answers can be met.
        if (WheelsStepThroughPictures && answers.Any(a => a >= Math.Max(1, pictures)))
        {
            // A wheel can never show this answer: the box could not open, so say so rather than stay silent.
            Log.Info(TAG + "/KeyCheck: （例外）答え（" + string.Join(", ", answers) + "）に必要な画像が足りません（" + pictures + "枚）。");
            return;
        }
        if (isClearconditions && Locknums.SequenceEqual(answers)) isadtime = true;
    }

    /// <summary>Evaluates the preconditions in order: "none" means none; otherwise each object must have its required state.</summary>
    public void getConditions(Dictionary<string, string> conditions)
    {
        foreach (var (key, required) in conditions)
        {
            if (key == "none")
            {
                isClearconditions = true;
                return;
            }
            var stored = queryManager?.GetObjectData(key);
            if (stored != required)
            {
                Log.Info("クリア条件を満たしていません === " + key + " === " + stored);
                isClearconditions = false;
                return;
            }
            isClearconditions = true;
        }
    }

    protected override void OnUpdate()
    {
        if (!isadtime) return;
        addTime += Time.DeltaTime;
        if (addTime < 1.0f) return;
        isadtime = false;
        Messages.Send(SceneObject, "_Inputbox_success");
    }

    private SceneObject? DirectChild(string name) => AreaLookups.DirectChild(SceneObject, name);
}
