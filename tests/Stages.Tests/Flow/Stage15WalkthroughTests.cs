using Core.App;
using Core.Objects.Screens;
using Core.Objects.Stage;
using Engine.Core;
using Engine.Prefs;

namespace Stages.Tests.Flow;

/// <summary>
/// Stage 15, the last summer night, played headless from the stage select with stages 1 to 14 behind the
/// player: the dark house once more (its lights only go on), 奶奶 woken in the bedroom, the fade to black,
/// the ending's slides and its title button, and the title and stage select after the game is over.
/// </summary>
public sealed class Stage15WalkthroughTests
{
    [Fact]
    public void The_last_stage_is_played_from_the_stage_select_through_the_ending_back_to_the_title()
    {
        using var w = GameWorld.FromStageSelect(15);

        // A black card without a number, which goes by itself.
        Assert.Equal("", w.ChapterNumber());
        Assert.Equal("最后的夜晚", w.ChapterTitle());
        Assert.Equal("", w.Find("ChapterWindow/TapHint").GetComponent<Engine.UI.Label>()!.Text);
        var card = w.Find("ChapterWindow").GetComponent<Engine.UI.Image>()!.Color;
        Assert.Equal((0f, 0f, 0f), (card.R, card.G, card.B));
        var opening = w.OpenStage();
        Assert.Contains(opening, l => l.Contains("暑假的最后一个晚上", StringComparison.Ordinal));
        Assert.Contains(opening, l => l.Contains("和奶奶说说话", StringComparison.Ordinal));
        Assert.False(w.Ads.BannerVisible);
        // Nothing is written on this stage, so the hint is the row no step carries.
        Assert.Contains("去和奶奶说说话", w.HintText(), StringComparison.Ordinal);

        PlayToClear(w);
        Assert.Empty(w.Errors());
        // The ending sets its own mark; that it cleared the last stage shows on the stage select below.
        Assert.Equal("CLEAR", PlayerPrefs.GetString(Title.EndingKey, ""));

        PlayEnding(w);
        Assert.True(w.Runtime.Scenes.FindFirst<Title>()!.isClear);
        w.Tap("UI/StartBtn");
        w.WaitFor("StageSelectScene");
        var nodes = w.Runtime.Scenes.FindAll<GridRow>().Where(r => r.StageIndex is >= 0 and < 15).OrderBy(r => r.StageIndex).ToList();
        Assert.Equal(15, nodes.Count);
        Assert.All(nodes, n => Assert.False(n.IsLocked, $"stage {n.StageIndex + 1} is locked"));
        Assert.All(nodes, n => Assert.True(n.IsClear, $"stage {n.StageIndex + 1} is not marked cleared"));
        Assert.Empty(w.Errors());
    }

    /// <summary>Stage 15's moves, from the end of its opening dialogue to the ending scene.</summary>
    internal static void PlayToClear(GameWorld w)
    {
        // The bedroom in the dark: 奶奶 asleep, nobody in the living room, every light out.
        w.Wait(1f);
        Assert.Equal("C", Here(w));
        foreach (var overlay in new[] { "B/b_swich_on", "C/c_swich_on", "D/d_swich_on" })
            Assert.True(w.Shown("Screen/Content/" + overlay), overlay);
        Assert.True(w.Shown("Screen/Content/C/futon_use/oba"));
        Assert.False(w.Shown("Screen/Content/B/b_oba"));
        Assert.False(w.Shown("Screen/Content/B/b_stove"));

        // No close-up opens in the dark; a light goes on and stays on.
        w.Tap("Screen/Content/C/c_tsubo");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("太黑了", StringComparison.Ordinal));
        Assert.False(w.Shown("Windows/UpWindow/Show/w_c_tsubo"));
        w.Tap("Screen/Content/C/c_swich_on/atari");
        Assert.False(w.Shown("Screen/Content/C/c_swich_on"));
        w.Tap("Screen/Content/C/c_swich/atari");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("不用关", StringComparison.Ordinal));
        Assert.False(w.Shown("Screen/Content/C/c_swich_on"));

        // Nothing waits for her on this stage: the hall is reached while she sleeps, and the toilet is not needed.
        w.Tap("UI/MoveArea/RightBtn");
        w.Wait(1.2f);
        Assert.Equal("D", Here(w));
        w.Tap("Screen/Content/D/d_swich_on/atari");
        Assert.False(w.Shown("Screen/Content/D/d_swich_on"));
        w.Tap("Screen/Content/D/d_wc/atari");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("不想上厕所", StringComparison.Ordinal));
        Assert.False(w.Shown("Windows/UpWindow/Show/w_d_wc"));
        w.Tap("UI/MoveArea/LeftBtn");
        w.Wait(1.2f);
        Assert.Equal("C", Here(w));

        // Two taps wake her; she comes along to the veranda, and the night fades into the ending.
        w.Tap("Screen/Content/C/oba_tap");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("又睡着了", StringComparison.Ordinal));
        w.Tap("Screen/Content/C/oba_tap");
        var finale = w.ReadDialogue();
        Assert.Contains(finale, l => l.Contains("檐廊", StringComparison.Ordinal));
        Assert.Contains(finale, l => l.Contains("西瓜", StringComparison.Ordinal));
        Assert.True(w.Shown("Screen/Characters/Character1"));
        Assert.False(w.Shown("Screen/Content/C/futon_use/oba"));
        Assert.Contains("Stage15/EscapeClearEvent: デバッグ3", w.Lines());
        Assert.True(w.Shown("DenyScreen"));
        Assert.False(w.Shown("UI/MoveArea"));
        Assert.False(w.Shown("ResultWindow"));
        w.WaitFor("EndingScene", 6f);
    }

    /// <summary>The ending's slides tapped through to its final frame, whose title button leads to the title.</summary>
    internal static void PlayEnding(GameWorld w)
    {
        Assert.Equal("EndingScene", w.Scene);
        var texts = new List<string>();
        for (var slide = 1; slide <= 3; slide++)
        {
            // The first comes out of black after four seconds; each fades in over two and takes the next tap two after.
            w.Wait(slide == 1 ? 7.5f : 6.5f);
            texts.Add(w.Find($"UI/Slides/Text{slide}/Text").GetComponent<Engine.UI.Label>()!.Text);
            if (slide < 3) w.Tap("UI/Slides");
        }
        Assert.Contains(texts, t => t.Contains("西瓜", StringComparison.Ordinal));
        Assert.Contains(texts, t => t.Contains("寒假我还要再来", StringComparison.Ordinal));
        for (var t = 0f; t < 15f && !(w.Shown("UI/Frame/TitleBtn") && !w.Shown("UI/Deny")); t += 0.5f) w.Wait(0.5f);
        Assert.True(w.Shown("UI/Frame/TitleBtn") && !w.Shown("UI/Deny"), "The ending's final frame did not come.");
        w.Tap("UI/Frame/TitleBtn");
        w.WaitFor("TitleScene");
    }

    private static string? Here(GameWorld w) => w.Runtime.Scenes.FindFirst<ScreenController>()!.GetLocationName();
}
