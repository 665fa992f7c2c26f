using Core.App;
using Core.Objects.Stage;
using Engine.Core;

namespace Stages.Tests.Flow;

/// <summary>
/// Stage 5 picked on the stage select with stages 1 to 4 behind the player: the envelope and its letter,
/// the TV board's left lock, the cutter and the cardboard, the step stool, the pillow cover and the blanket
/// on the futon, the story photo, and "下一关" into stage 6.
/// </summary>
public sealed class Stage5WalkthroughTests
{
    private static readonly string[] StageItems =
        { "item_futo", "item_letter", "item_cutter", "item_cardboard", "item_step", "item_makura_cover", "item_mofu" };

    [Fact]
    public void Stage_five_is_played_from_the_stage_select_through_the_story_photo_into_stage_six()
    {
        using var w = GameWorld.FromStageSelect(5);

        Assert.Equal("5", w.ChapterNumber());
        Assert.Equal("妈妈的来信", w.ChapterTitle());
        Assert.Contains(w.OpenStage(), l => l.Contains("信", StringComparison.Ordinal));
        Assert.Empty(StageHeld(w));
        // The world stage 1 left: the grandmother wears her vest, and it no longer lies in the closet.
        Assert.Equal("wear", w.Query.GetObjectData("b_oba"));
        Assert.False(w.Shown("Screen/Content/B/item_chanchanko"));
        // The hint points at this stage's first step.
        w.Tap("UI/UIHeader/Hint");
        w.Wait(0.5f);
        Assert.Contains("妈妈寄来的信", w.Find("HintWindow/Panel/Front/Content/Text").GetComponent<Engine.UI.Label>()!.Text, StringComparison.Ordinal);
        w.Tap("HintWindow/Panel/CloseBtn");
        w.Wait(0.5f);

        PlayToClear(w);
        Assert.Empty(w.Errors());

        w.PressNextInto(6);
        // Stage 5's steps are replayed: everything it handed out is used up, the left door stays open.
        Assert.All(StageItems, i => Assert.Equal("USED", w.Query.GetObjectData(i)));
        Assert.Equal("OPEN", w.Query.GetObjectData("b_tvboard_inputbox"));
        Assert.Empty(StageHeld(w));
        // Stage 6's dark house has no scene objects and lines of its own yet: its chapter card goes and its
        // start runs, and the only faults logged are about what it still lacks.
        w.OpenStage();
        Assert.Contains("ChapterStartSTAGE6", w.Lines());
        Assert.All(w.Errors(), e => Assert.True(
            e.StartsWith("Stage6 set-up", StringComparison.Ordinal) || e.StartsWith("Dark house", StringComparison.Ordinal) || e.Contains("STAGE6_", StringComparison.Ordinal), e));
    }

    /// <summary>Stage 5's moves, from the end of its opening dialogue to the result window.</summary>
    internal static void PlayToClear(GameWorld w)
    {
        // The blanket and the box can be taken from this stage on; the box does not open by hand.
        w.Tap("Screen/Content/B/item_mofu");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("被子", StringComparison.Ordinal));
        w.CloseItem();
        w.Tap("Screen/Content/B/item_cardboard");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("纸箱", StringComparison.Ordinal));
        Assert.False(w.Shown("Screen/Content/B/item_cardboard"));
        w.Tap("Windows/UpItem/Show/item_cardboard");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("撕不开", StringComparison.Ordinal));
        w.CloseItem();

        // Out of reach before the stool stands under the shelf.
        w.Tap("UI/MoveArea/BottomBtn");
        w.Wait(1f);
        Assert.Equal("檐廊", w.Find("UI/UIHeader/map/Text").GetComponent<Engine.UI.Label>()!.Text);
        w.Tap("Screen/Content/E/item_makura_cover");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("够不着", StringComparison.Ordinal));
        Assert.Equal("", w.Query.GetObjectData("item_makura_cover"));
        w.Tap("Screen/Content/E/next");
        w.Wait(1f);

        // The TV board's left lock refuses the code before the letter is read.
        OpenLeftLock(w);
        TurnWheels(w, 0, 1, 3, 2);
        w.Wait(1.5f);
        Assert.NotEqual("OPEN", w.Query.GetObjectData("b_tvboard_inputbox"));
        w.Tap("Windows/UpWindow/Back");
        w.Wait(0.6f);
        w.Tap("Windows/UpWindow/Back");
        w.Wait(0.6f);

        // The envelope at the entrance, and the letter out of it.
        w.Tap("UI/MoveArea/RightBtn");
        w.Wait(1f);
        w.Tap("UI/MoveArea/RightBtn");
        w.Wait(1f);
        w.Tap("Screen/Content/D/item_futo");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("信封", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_futo"));
        w.Tap("Windows/UpItem/Show/item_futo");
        var letter = w.ReadDialogue();
        Assert.Contains(letter, l => l.Contains("0、1、3、2", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_futo"));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_letter"));
        Assert.Equal(new[] { "item_cardboard", "item_letter", "item_mofu" }, StageHeld(w).Order());
        w.CloseItem();

        // The code from the letter opens the left door and shows the cutter.
        w.Tap("UI/MoveArea/LeftBtn");
        w.Wait(1f);
        w.Tap("UI/MoveArea/LeftBtn");
        w.Wait(1f);
        OpenLeftLock(w);
        TurnWheels(w, 0, 1, 3, 2);
        w.Wait(1.5f);
        Assert.Equal("OPEN", w.Query.GetObjectData("b_tvboard_inputbox"));
        Assert.Equal("USED", w.Query.GetObjectData("item_letter"));
        Assert.True(w.Shown("Windows/UpWindow/Show/w_b_tvboard/item_cutter"));
        Assert.False(w.Shown("Windows/UpWindow/Show/w_b_tvboard/b_tvboard_inputbox"));
        w.Tap("Windows/UpWindow/Show/w_b_tvboard/item_cutter");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("美工刀", StringComparison.Ordinal));
        w.CloseItem();
        Assert.False(w.Shown("Windows/UpWindow/Show/w_b_tvboard/item_cutter"));
        w.Tap("Windows/UpWindow/Back");
        w.Wait(0.6f);

        // The cutter on the box's close-up: the box opens and gives the stool.
        w.OpenCloseUp("item_cardboard");
        w.Tap(w.IconPath("item_cutter"));
        w.Wait(0.3f);
        w.Tap("Windows/UpItem/Show/item_cardboard");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("踏凳", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_cutter"));
        Assert.Equal("USED", w.Query.GetObjectData("item_cardboard"));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_step"));
        w.CloseItem();
        Assert.Equal(new[] { "item_mofu", "item_step" }, StageHeld(w).Order());

        // The stool under the high shelf; then the pillow cover comes down.
        w.Tap("UI/MoveArea/BottomBtn");
        w.Wait(1f);
        w.Tap(w.IconPath("item_step"));
        w.Wait(0.3f);
        w.Tap("Screen/Content/E/step_use");
        w.Wait(0.5f);
        Assert.Equal("USED", w.Query.GetObjectData("item_step"));
        Assert.True(w.Shown("Screen/Content/E/StepObject"));
        Assert.False(w.Shown("Screen/Content/E/step_use"));
        w.Tap("Screen/Content/E/item_makura_cover");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("拿到了枕套", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_makura_cover"));
        w.CloseItem();

        // The bedroom: the pillow cover first, then the blanket makes the bed.
        w.Tap("Screen/Content/E/next");
        w.Wait(1f);
        w.Tap("UI/MoveArea/RightBtn");
        w.Wait(1f);
        Assert.True(w.Shown("Screen/Content/C/futon_use"));
        w.Tap(w.IconPath("item_makura_cover"));
        w.Wait(0.3f);
        w.Tap("Screen/Content/C/futon_use");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("枕套", StringComparison.Ordinal));
        Assert.True(w.Shown("Screen/Content/C/futon_use/makura"));
        Assert.False(w.Shown("Screen/Content/C/futon_use/mofu"));
        w.Tap(w.IconPath("item_mofu"));
        w.Wait(0.3f);
        w.Tap("Screen/Content/C/futon_use");
        var made = w.ReadDialogue();
        Assert.Contains(made, l => l.Contains("平平整整", StringComparison.Ordinal));
        Assert.Contains(made, l => l.Contains("照片", StringComparison.Ordinal));
        Assert.True(w.Shown("Screen/Content/C/futon_use/mofu"));
        Assert.Empty(StageHeld(w));
        Assert.Contains("Stage5/EscapeClearEvent: デバッグ3", w.Lines());

        // The story photo, one picture per tap, then the result.
        w.Wait(2f);
        w.TapThroughStoryPhoto(5, "item_letter_up");
        w.Wait(1.5f);
        Assert.True(w.Shown("ResultWindow/UI_ResultBase/Message"));
        Assert.Contains("睡个好觉", w.Find("ResultWindow/UI_ResultBase/Message").GetComponent<Engine.UI.Label>()!.Text, StringComparison.Ordinal);
    }

    private static void OpenLeftLock(GameWorld w)
    {
        w.Tap("Screen/Content/B/b_tvboard");
        w.Wait(0.6f);
        Assert.True(w.Shown("Windows/UpWindow/Show/w_b_tvboard"));
        w.Tap("Windows/UpWindow/Show/w_b_tvboard/b_tvboard_inputbox");
        w.Wait(0.6f);
        Assert.True(w.Shown("Windows/UpWindow/Show/w_b_tvboard_inputbox"));
    }

    // Turns each wheel, left to right, from what it shows to the value wanted; a wheel already there goes once round.
    private static void TurnWheels(GameWorld w, params int[] values)
    {
        var box = w.Find("Windows/UpWindow/Show/w_b_tvboard_inputbox").GetComponent<Core.Objects.CodeBoxes.InputBox>()!;
        for (var k = 0; k < values.Length; k++)
        {
            var taps = (values[k] - box.Locknums[k] + box.PictureCount) % box.PictureCount;
            if (taps == 0) taps = box.PictureCount;
            for (var t = 0; t < taps; t++) w.Tap($"Windows/UpWindow/Show/w_b_tvboard_inputbox/input{k + 1}");
        }
        Assert.Equal(values, box.Locknums.Take(values.Length));
    }

    // The stage's own items in the bar; what earlier stages' rows may leave there is theirs.
    private static List<string> StageHeld(GameWorld w) => w.HeldItems().Where(StageItems.Contains).ToList();
}
