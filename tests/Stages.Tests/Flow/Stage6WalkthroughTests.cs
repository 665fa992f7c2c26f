using Core.Objects.Screens;
using Core.Objects.Stage;
using Engine.Core;

namespace Stages.Tests.Flow;

/// <summary>
/// Stage 6, the house at night, played headless from the stage select with stages 1 to 5 behind the
/// player: the sleeping grandmother, the lights, the neighbour who knows the code, the toilet lock.
/// </summary>
public sealed class Stage6WalkthroughTests
{
    [Fact]
    public void Stage_six_is_played_from_the_stage_select_through_the_toilet_lock_to_the_next_stage()
    {
        using var w = GameWorld.FromStageSelect(6);

        Assert.Equal("6", w.ChapterNumber());
        Assert.Equal("黑漆漆的夜里", w.ChapterTitle());
        Assert.Contains(w.OpenStage(), l => l.Contains("密码锁", StringComparison.Ordinal));
        w.Wait(1f);
        // The night starts in the bedroom with every light out, the grandmother asleep and nobody in the living room.
        Assert.Equal("C", Here(w));
        foreach (var overlay in new[] { "B/b_swich_on", "C/c_swich_on", "D/d_swich_on" })
            Assert.True(w.Shown("Screen/Content/" + overlay), overlay);
        Assert.True(w.Shown("Screen/Content/C/futon_use/oba"));
        Assert.False(w.Shown("Screen/Content/B/b_oba"));
        Assert.False(w.Shown("Screen/Content/B/b_stove"));

        w.Tap("UI/UIHeader/Hint");
        w.Wait(0.5f);
        Assert.Contains("王大叔", w.Find("HintWindow/Panel/Front/Content/Text").GetComponent<Engine.UI.Label>()!.Text, StringComparison.Ordinal);
        w.Tap("HintWindow/Panel/CloseBtn");
        w.Wait(0.5f);

        PlayToClear(w);
        Assert.Empty(w.Errors());

        // "下一关" starts stage 7 with the toilet left open and nobody needing it.
        w.PressNextInto(7);
        Assert.Equal("OPEN", w.Query.GetObjectData("d_wc_inputbox"));
        Assert.Empty(w.HeldItems());
    }

    /// <summary>Stage 6's moves, from the end of its opening dialogue to the result window.</summary>
    internal static void PlayToClear(GameWorld w)
    {
        // Neither the bedroom's light nor a way out while the grandmother sleeps.
        w.Tap("Screen/Content/C/c_swich_on/atari");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("奶奶还睡着", StringComparison.Ordinal));
        Assert.True(w.Shown("Screen/Content/C/c_swich_on"));
        w.Tap("UI/MoveArea/LeftBtn");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("奶奶还睡着", StringComparison.Ordinal));
        w.Wait(1f);
        Assert.Equal("C", Here(w));

        WakeGrandmother(w);
        Assert.True(w.Shown("Screen/Characters/Character1"));
        Assert.False(w.Shown("Screen/Content/C/futon_use/oba"));
        Assert.False(w.Shown("Screen/Content/C/oba_tap"));

        // On this stage a light goes on and off again.
        w.Tap("Screen/Content/C/c_swich_on/atari");
        Assert.False(w.Shown("Screen/Content/C/c_swich_on"));
        w.Tap("Screen/Content/C/c_swich/atari");
        Assert.True(w.Shown("Screen/Content/C/c_swich_on"));
        w.Tap("Screen/Content/C/c_swich_on/atari");
        Assert.False(w.Shown("Screen/Content/C/c_swich_on"));

        // In the living room the neighbour who fitted the lock says its code.
        w.Tap("UI/MoveArea/LeftBtn");
        w.Wait(1.2f);
        Assert.Equal("B", Here(w));
        w.Tap("Screen/Content/B/b_swich_on/atari");
        Assert.False(w.Shown("Screen/Content/B/b_swich_on"));
        w.Tap("Screen/Content/B/humanB");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("6、4、0、2、8、5", StringComparison.Ordinal));

        // The hall: the toilet's close-up opens in the dark too.
        for (var i = 0; i < 2; i++)
        {
            w.Tap("UI/MoveArea/RightBtn");
            w.Wait(1.2f);
        }
        Assert.Equal("D", Here(w));
        Assert.True(w.Shown("Screen/Content/D/d_swich_on"));
        w.Tap("Screen/Content/D/d_wc/atari");
        w.Wait(0.6f);
        const string Lock = "Windows/UpWindow/Show/w_d_wc/d_wc_inputbox";
        Assert.True(w.Shown(Lock));
        int[] code = { 6, 4, 0, 2, 8, 5 };
        for (var dial = 1; dial <= 6; dial++)
        {
            for (var press = 0; press < code[dial - 1]; press++) w.Tap($"{Lock}/input{dial}");
            Assert.Equal("lock_digit_" + code[dial - 1], w.Find($"{Lock}/input_disp{dial}").GetComponent<Engine.UI.Image>()!.Sprite?.Name);
        }
        w.Wait(0.7f);
        Assert.Equal("OPEN", w.Query.GetObjectData("d_wc_inputbox"));
        Assert.Contains(w.ReadDialogue(), l => l.Contains("锁开了", StringComparison.Ordinal));
        Assert.True(w.Shown("Screen/Content/D/d_wc_open"));
        Assert.False(w.Shown("Screen/Content/D/d_wc"));
        Assert.False(w.Shown("Windows/UpWindow/Show/w_d_wc"));
        Assert.Contains("Stage6/EscapeClearEvent: デバッグ3", w.Lines());
        w.Wait(1.5f);
        Assert.True(w.Shown("ResultWindow"), string.Join("\n", w.Lines().TakeLast(30)));
        Assert.Equal(1, w.Query.GetStageClearFlg(6));
        w.Wait(1f);
        Assert.True(w.Shown("ResultWindow/UI_ResultBase/Message"));
        Assert.Contains("厕所的门打开了", w.Find("ResultWindow/UI_ResultBase/Message").GetComponent<Engine.UI.Label>()!.Text, StringComparison.Ordinal);
    }

    /// <summary>Two taps wake the sleeping grandmother, and she comes along.</summary>
    internal static void WakeGrandmother(GameWorld w)
    {
        w.Tap("Screen/Content/C/oba_tap");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("又睡着了", StringComparison.Ordinal));
        Assert.False(w.Shown("Screen/Characters/Character1"));
        w.Tap("Screen/Content/C/oba_tap");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("奶奶陪着你", StringComparison.Ordinal));
    }

    private static string? Here(GameWorld w) => w.Runtime.Scenes.FindFirst<ScreenController>()!.GetLocationName();
}
