using Core.App;
using Core.Objects.Scripts;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Timing;
using Engine.Tweens;
using Engine.UI;

namespace Stages.Objects;

/// <summary>
/// The TV board's window. Its two doors open with the two TV-board locks; its three drawers have a
/// tap-order lock of their own (drawers 0, 1, 1, 0, 1, 2), workable with the letter hint held, and drawer 2
/// holds the pencase. Before the unlock a drawer with a "blur" part under its shut picture opens and shuts
/// freely, while a wrong tap on any other drawer shakes it and says it will not open.
/// </summary>
public sealed class w_b_tvboard : item_common
{
    public const string UnlockRecord = "b_tv_unlock";
    private const float TapPause = 0.3f;

    [Inject("DenyScreen")] public SceneObject? DenyScreen;

    public SceneObject? Left;
    public SceneObject? Right;
    public SceneObject? HikidashiOpens;
    public SceneObject? HikidashiCloses;

    /// <summary>The pencase in drawer 2.</summary>
    public SceneObject? ItemPencase;

    public Image?[] Opens = Array.Empty<Image?>();
    public Image?[] Closes = Array.Empty<Image?>();

    /// <summary>Which drawers are open.</summary>
    public bool[] HikidashiStates = new bool[3];

    public bool IsClicking;
    public List<int> InputNums = new();
    public readonly int[] AnswerNums = { 0, 1, 1, 0, 1, 2 };
    public bool isClearconditions;
    public float addTime;
    public bool isadtime;

    private bool Unlocked => RecordStates.State(queryManager, UnlockRecord) == "OPEN";

    public override void InitTask(string stat)
    {
        if (RecordStates.State(queryManager, "b_tvboard_inputbox") == "OPEN")
        {
            switch (RecordStates.State(queryManager, "b_tvboard2_inputbox"))
            {
                case "" when Left != null:
                    Left.Rect.LocalPosition += new System.Numerics.Vector2(128, 0);
                    break;
                case "OPEN":
                    if (Left != null) Left.Rect.LocalPosition = Left.Rect.LocalPosition with { X = -98 };
                    if (Right != null) Right.Rect.LocalPosition = Right.Rect.LocalPosition with { X = 30 };
                    break;
            }
        }
        Opens = Pictures(HikidashiOpens);
        Closes = Pictures(HikidashiCloses);
    }

    protected override void OnStart() => UpdateHikidashi();

    protected override void OnUpdate()
    {
        UpdateHikidashi();
        if (!isadtime || Unlocked) return;
        addTime += Time.DeltaTime;
        if (addTime < 0) return;
        isadtime = false;
        Success();
    }

    /// <summary>A tap on drawer <paramref name="i"/> (0 to 2).</summary>
    public void OnClick(int i)
    {
        if (i is < 0 or > 2) return;
        if (Unlocked)
        {
            HikidashiStates[i] = !HikidashiStates[i];
            SoundShortcuts.PlaySE_mokuzai_btn();
            return;
        }
        if (IsClicking) return;
        InputNums.Add(i);
        IsClicking = true;
        var confirmed = !HasBlur(i);
        if (!confirmed) HikidashiStates[i] = !HikidashiStates[i];
        KeyCheck(confirmed);
        Tween.DelayedCall(TapPause, () => IsClicking = false, unscaled: true).SetTarget(SceneObject);
    }

    /// <summary>Checks the taps so far against the sequence; a confirmed wrong tap shows the failure.</summary>
    public void KeyCheck(bool confirm)
    {
        SoundShortcuts.PlaySE_mokuzai_btn();
        addTime = 0;
        isadtime = false;
        var hint = RecordStates.State(queryManager, "item_letterhint");
        isClearconditions = hint == "AVAILABLE";
        if (!isClearconditions)
        {
            Log.Info("クリア条件を満たしていません === item_letterhint === " + hint);
            if (confirm) Failure();
            InputNums.Clear();
            return;
        }
        for (var k = 0; k < InputNums.Count; k++)
        {
            if (k < AnswerNums.Length && InputNums[k] == AnswerNums[k]) continue;
            if (confirm) Failure();
            InputReset();
            return;
        }
        Log.Info(string.Join(", ", InputNums));
        if (InputNums.SequenceEqual(AnswerNums)) isadtime = true;
    }

    /// <summary>The drawers that really are locked shake, and the player is told they will not open.</summary>
    public void Failure()
    {
        SoundShortcuts.PlaySE_UI_faild();
        var shook = false;
        for (var i = 0; i < Closes.Length; i++)
        {
            if (Closes[i] is not { IsAlive: true } closed || HasBlur(i)) continue;
            closed.SceneObject.ShakePosition(0.2f, strength: 3, vibrato: 15, randomness: 0, fadeOut: false);
            shook = true;
        }
        // One line for all of them: each locked drawer shakes, the player hears it once.
        if (shook) gameController?.SerifShow("STAGE14_引き出しあかない");
    }

    /// <summary>Starts the taps again; a last tap on drawer 0 counts as the first of the new try.</summary>
    public void InputReset()
    {
        var last = InputNums.Count == 0 ? 0 : InputNums[^1];
        InputNums.Clear();
        if (last == AnswerNums[0]) InputNums.Add(last);
    }

    public void Success()
    {
        queryManager?.UpdObjectData(UnlockRecord, "OPEN");
        SoundShortcuts.PlaySE_mokuzai_btn();
        gameController?.SerifShow("STAGE14_引き出し解除");
        OnClick(2);
    }

    /// <summary>Slides the board so its left side comes into view, input blocked meanwhile.</summary>
    public void MoveLeft()
    {
        DenyScreen?.SetActive(true);
        SceneObject.MoveLocalX(128, 0.5f).OnComplete(() => DenyScreen?.SetActive(false));
    }

    /// <summary>Shows each drawer's open or shut picture, and the pencase while drawer 2 is open.</summary>
    public void UpdateHikidashi()
    {
        for (var i = 0; i < HikidashiStates.Length; i++)
        {
            if (i < Opens.Length && Opens[i] is { IsAlive: true } open) open.Enabled = HikidashiStates[i];
            if (i < Closes.Length && Closes[i] is { IsAlive: true } closed) closed.Enabled = !HikidashiStates[i];
        }
        if (ItemPencase != null && Opens.Length > 2 && Opens[2] is { IsAlive: true } drawer2) ItemPencase.SetActive(drawer2.Enabled);
    }

    private bool HasBlur(int i) =>
        i < Closes.Length && Closes[i] is { IsAlive: true } closed && closed.SceneObject.Children.Any(c => c.IsAlive && c.Name == "blur");

    private static Image?[] Pictures(SceneObject? parent) =>
        parent == null ? Array.Empty<Image?>() : parent.Children.Where(c => c.IsAlive).Select(c => c.GetComponent<Image>()).ToArray();
}
