/*
 * Works the six-dial lock by pressing its dial buttons and reads the result from the stored
 * record, the scene objects and the log. Lock builds the whole fixture, and Turn and Dial press
 * the buttons. Each dial starts at position 0 and moves one on per press, so a code digit is also
 * the number of presses it takes. The completing press starts a half-second delay, and only after
 * it is OPEN stored. The door, open and gone fields are filled by Lock, so a test must call it
 * before reading them.
 */
using Core.Data;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Stages.Objects;
using Stages.Tests.Stages;

namespace Stages.Tests.DarkHouse;

/// <summary>The toilet's six-dial lock: turning, the half-second opening, its stage and its stored state.</summary>
public sealed class ToiletLockTests : IDisposable
{
    /// <summary>
    /// Dial 3 needs no press for its 0, so the fifth press on dial 6 completes the code.
    /// </summary>
    private static readonly int[] Code = { 6, 4, 0, 2, 8, 5 };
    private readonly StageBench b = new();
    private SceneObject door = null!, open = null!, gone = null!;

    public void Dispose() => b.Dispose();

    private static Sprite[] Faces(int n) =>
        Enumerable.Range(0, n).Select(i => new Sprite("face" + i, new Picture("face" + i, 1, 1, new byte[4]))).ToArray();

    /// <summary>A lock with <paramref name="faces1"/> faces on dials 1 to 4 and <paramref name="faces2"/> on 5 and 6, its state handed over as the area root does.</summary>
    private d_wc_inputbox Lock(int stage, string stat, int faces1 = 10, int faces2 = 10)
    {
        // Stage 6's script is attached whatever the stage argument says; the lock takes its stage
        // number from Stage_query, set below before the lock's first step.
        b.Attach<global::Stages.Stages.Stage6>(6);
        door = b.AddToArea('D', "d_wc", shown: true);
        open = b.AddToArea('D', "d_wc_open");
        gone = b.AddToArea('D', "d_wc_key");
        b.Record("d_wc_inputbox", stat);
        b.W.Find("Controller/StageQuery").GetComponent<Stage_query>()!.stagenum = stage;

        var obj = b.AddToArea('D', "lock", shown: true);
        var box = new SceneObject("box", obj);
        box.SetActive(false);
        var l = b.AddScripted<d_wc_inputbox>(obj);
        for (var i = 0; i < 6; i++)
        {
            var dial = new SceneObject("input" + (i + 1), obj);
            dial.AddComponent<Button>();
            l.inputbtns[i] = dial;
            l.input_disps[i] = new SceneObject("disp" + (i + 1), obj);
            l.input_disps[i]!.AddComponent<Image>();
        }
        l.AddressSprites1 = Faces(faces1);
        l.AddressSprites2 = Faces(faces2);
        // Objects in this list are destroyed when the lock opens, not just hidden.
        l.Delobjctes.Add(gone);
        b.W.T.Step(1);
        // The stored state is handed over only after the first step, once the dials, displays and
        // faces are in place.
        l.Init(stat);
        b.W.Wait(0.3f);
        return l;
    }

    private static void Turn(d_wc_inputbox l, int dial, int times = 1)
    {
        for (var i = 0; i < times; i++) l.inputbtns[dial - 1]!.GetComponent<Button>()!.OnClick.Invoke();
    }

    private static void Dial(d_wc_inputbox l, int[] code)
    {
        for (var d = 1; d <= 6; d++) Turn(l, d, code[d - 1]);
    }

    [Fact]
    public void The_code_opens_the_lock_half_a_second_after_the_completing_press()
    {
        var l = Lock(6, "");
        Assert.Equal(6, l.stagenum);
        Dial(l, Code);
        // Still shut at 0.4 seconds and open at 0.6, which brackets the half second.
        b.W.T.StepSeconds(0.4f);
        Assert.Equal("", b.Stat("d_wc_inputbox"));
        b.W.T.StepSeconds(0.2f);
        Assert.Equal("OPEN", b.Stat("d_wc_inputbox"));
        Assert.True(open.ActiveSelf);
        Assert.False(door.ActiveSelf);
        Assert.False(gone.IsAlive);
        Assert.Equal("STAGE6_トイレオープン", b.Block);
        Assert.All(l.inputbtns, d => Assert.False(d!.GetComponent<Button>()!.Interactable));
    }

    [Fact]
    public void A_further_press_cancels_the_opening_until_a_press_completes_the_code_again()
    {
        var l = Lock(6, "");
        Dial(l, Code);
        b.W.T.StepSeconds(0.3f);
        // Dial 3 goes from 0 to 1, which spoils the code before the delay is over; a full second
        // later the lock is still shut.
        Turn(l, 3);
        b.W.T.StepSeconds(1f);
        Assert.Equal("", b.Stat("d_wc_inputbox"));
        // Nine more presses take dial 3 from 1 through 9 and back to 0 on its ten faces, so the
        // last one completes the code and starts a new delay.
        Turn(l, 3, 9);
        b.W.T.StepSeconds(0.6f);
        Assert.Equal("OPEN", b.Stat("d_wc_inputbox"));
    }

    [Fact]
    public void On_another_stage_the_right_code_only_logs()
    {
        // All six digits are right, so only the stage number keeps the lock shut.
        var l = Lock(15, "");
        Dial(l, Code);
        b.W.T.StepSeconds(1f);
        Assert.Equal("", b.Stat("d_wc_inputbox"));
        Assert.Contains("クリア条件を満たしていません === st6以外不可", b.W.Lines());
    }

    [Fact]
    public void A_lock_stored_open_comes_up_open_and_its_dials_do_not_answer()
    {
        var l = Lock(6, "OPEN");
        Assert.True(l.SceneObject.Find("box")!.ActiveSelf);
        Assert.All(l.inputbtns, d => Assert.False(d!.GetComponent<Button>()!.IsInteractable));
    }

    [Fact]
    public void With_four_and_three_faces_the_dials_wrap_and_a_code_beyond_them_is_reported()
    {
        var l = Lock(6, "", faces1: 4, faces2: 3);
        // Dial 1 has positions 0 to 3 and dial 5 has 0 to 2, so these presses put both on their
        // last face and one more press brings each back to 0.
        Turn(l, 1, 3);
        Turn(l, 5, 2);
        Assert.Equal(new[] { 3, 0, 0, 0, 2, 0 }, l.Locknums);
        Assert.Same(l.AddressSprites2[2], l.input_disps[4]!.GetComponent<Image>()!.Sprite);
        Turn(l, 1);
        Turn(l, 5);
        Assert.Equal(0, l.Locknums[0]);
        Assert.Equal(0, l.Locknums[4]);
        Assert.Same(l.AddressSprites1[0], l.input_disps[0]!.GetComponent<Image>()!.Sprite);
        // The code wants 6 on dial 1, which four faces can never show, so the lock logs an error
        // naming the dial.
        Assert.Contains(b.W.Errors(), e => e.Contains("dial 1 turns through 4 positions", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_condition_keeps_the_lock_shut()
    {
        var l = Lock(6, "");
        // The record exists but is empty, so it does not match the USED that the only remaining
        // condition asks for. The log line names the record that failed.
        b.Record("d_wc_key", "");
        l.conditions.Clear();
        l.conditions["d_wc_key"] = "USED";
        Dial(l, Code);
        b.W.T.StepSeconds(1f);
        Assert.False(l.isClearconditions);
        Assert.Equal("", b.Stat("d_wc_inputbox"));
        Assert.Contains("クリア条件を満たしていません === d_wc_key === ", b.W.Lines());
    }
}
