using System.Numerics;
using Core.Objects.Stage;
using Engine.Core;

namespace Stages.Tests.Flow;

/// <summary>
/// Stage 12 picked on the stage select with stages 1 to 11 behind the player: the rag from the grandmother,
/// the dusty painting in the bedroom wiped clean, the wall shelf's picture lock set to what the painting shows,
/// the scissors inside, the mosquito net's cord cut, the net hung over the futon, and "下一关" into stage 13.
/// </summary>
public sealed class Stage12WalkthroughTests
{
    private const string CloseUp = "Windows/UpItem/Show/";
    private const string Shelf = "Windows/UpWindow/Show/w_c_washitsudana_inputbox";

    private static readonly string[] Stage13Records =
    {
        "item_zokin", "item_baketsu", "item_masu", "item_ochawan_komenashi", "item_ochawan_komeari", "a_komebitsu", "a_komebitsu_inputbox", "a_suihanki",
    };

    private static readonly string[] StageItems = { "item_gakubuchi_zokin", "item_hasami", "item_kaya", "item_kaya2" };

    [Fact]
    public void Stage_twelve_is_played_from_the_stage_select_through_the_hung_mosquito_net_into_stage_thirteen()
    {
        using var w = GameWorld.FromStageSelect(12);

        Assert.Equal("12", w.ChapterNumber());
        Assert.Equal("夏夜的蚊帐", w.ChapterTitle());
        var opening = w.OpenStage();
        Assert.Contains(opening, l => l.Contains("蚊帐就在客厅里", StringComparison.Ordinal));
        Assert.Contains(opening, l => l.Contains("剪刀锁在卧室的小柜子里", StringComparison.Ordinal));
        // From this stage on the grandmother is drawn unwell, in the room and in her lines' portrait.
        Assert.Equal("b_oba_bad", w.Find("Screen/Content/B/b_oba").GetComponent<Engine.UI.Image>()!.Sprite?.Name);
        Assert.False(w.Shown("Screen/Content/B/b_stove"));

        PlayToClear(w);
        Assert.Empty(w.Errors());

        w.PressNextInto(13);
        // Stage 12's steps are replayed: everything it handed out is used up and nothing comes back to the bar;
        // the painting stays clean and the shelf stays open.
        Assert.All(StageItems, i => Assert.Equal("USED", w.Query.GetObjectData(i)));
        Assert.Equal("OPEN", w.Query.GetObjectData("c_washitsudana_inputbox"));
        w.OpenStage();
        // Stage 13's opening hands over a bowl and shows it close up; the player closes it.
        w.CloseItem();
        Assert.Empty(StageHeld(w));
        Assert.False(w.Shown("Screen/Content/B/item_kaya"));
        Assert.False(w.Find("Windows/UpWindow/Hiddens/WinC/w_c_gakubuchi/gakubuchi_yogore").ActiveSelf);
        Assert.Contains("ChapterStartSTAGE13", w.Lines());

        // The shelf opened on the stage before shows its opened look, and the scissors are not offered again.
        for (var i = 0; i < 3 && Area(w) != "C"; i++) Go(w, "UI/MoveArea/RightBtn");
        Assert.Equal("C", Area(w));
        var doorBefore = w.Find("Windows/UpWindow/Hiddens/WinC/w_c_washitsudana_inputbox/door").Rect.LocalPosition;
        w.Tap("Screen/Content/C/c_washitsudana_inputbox");
        w.Wait(0.6f);
        Assert.True(w.Shown(Shelf));
        Assert.Equal(doorBefore + new Vector2(-192, 20), w.Find(Shelf + "/door").Rect.LocalPosition);
        Assert.False(w.Shown(Shelf + "/input1"));
        Assert.False(w.Shown(Shelf + "/item_hasami"));
        // Stage 13's own objects, records and lines come with that stage's content; nothing else may complain.
        Assert.All(w.Errors(), e => Assert.True(e.StartsWith("Stage13 set-up", StringComparison.Ordinal) || e.Contains("STAGE13_", StringComparison.Ordinal)
            || Stage13Records.Any(r => e.Contains($"has no record named '{r}'", StringComparison.Ordinal)), e));
    }

    /// <summary>Stage 12's moves, from the end of its opening dialogue (the rag shown close up) to the result window.</summary>
    internal static void PlayToClear(GameWorld w)
    {
        // The opening hands over the rag and shows it close up.
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_gakubuchi_zokin"));
        Assert.True(w.Shown(CloseUp + "item_gakubuchi_zokin"));
        w.CloseItem();
        Assert.Equal(new[] { "item_gakubuchi_zokin" }, StageHeld(w));
        Assert.Contains("画", w.HintText(), StringComparison.Ordinal);
        Assert.Equal("face_oba_bad", GrandmotherFace(w));

        // The bedroom: the shelf's lock does nothing while the painting is still dusty.
        Go(w, "UI/MoveArea/RightBtn");
        Assert.Equal("C", Area(w));
        Assert.True(w.Shown("Screen/Content/C/futon_use"));
        Assert.False(w.Shown("Screen/Content/C/kaya_touch"));
        w.Tap("Screen/Content/C/c_washitsudana_inputbox");
        w.Wait(0.6f);
        Assert.True(w.Shown(Shelf));
        SetWheels(w);
        Assert.Equal("", w.Query.GetObjectData("c_washitsudana_inputbox"));
        Back(w);

        // The painting close up: dust without the rag, three panels with it.
        w.Tap("Screen/Content/C/c_gakubuchi");
        w.Wait(0.6f);
        Assert.True(w.Shown("Windows/UpWindow/Show/w_c_gakubuchi"));
        w.Tap("Windows/UpWindow/Show/w_c_gakubuchi/gakubuchi_yogore");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("落满了灰", StringComparison.Ordinal));
        Select(w, "item_gakubuchi_zokin");
        w.Tap("Windows/UpWindow/Show/w_c_gakubuchi/gakubuchi_yogore");
        var clean = w.ReadDialogue();
        Assert.Contains(clean, l => l.Contains("西瓜", StringComparison.Ordinal) && l.Contains("团扇", StringComparison.Ordinal) && l.Contains("月亮", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_gakubuchi_zokin"));
        Assert.False(w.Shown("Windows/UpWindow/Show/w_c_gakubuchi/gakubuchi_yogore"));
        Assert.Empty(StageHeld(w));
        Back(w);

        // The shelf's wheels set to watermelon, fan and moon: the door slides left and down, the scissors show.
        Assert.Contains("小柜子", w.HintText(), StringComparison.Ordinal);
        w.Tap("Screen/Content/C/c_washitsudana_inputbox");
        w.Wait(0.6f);
        var door = w.Find(Shelf + "/door").Rect.LocalPosition;
        var screenDoor = w.Find(Shelf + "/door").Rect.WorldCenter;
        // The wheels kept what was set before; one wheel turned once round finds the painting's answer again.
        Assert.Equal(new[] { "lock_face_suika", "lock_face_uchiwa", "lock_face_moon" }, Faces(w));
        Turn(w, 1, 4);
        Assert.Equal("OPEN", w.Query.GetObjectData("c_washitsudana_inputbox"));
        Assert.True(w.Shown(Shelf));
        Assert.Equal(door + new Vector2(-192, 20), w.Find(Shelf + "/door").Rect.LocalPosition);
        var moved = w.Find(Shelf + "/door").Rect.WorldCenter - screenDoor;
        Assert.True(moved.X < 0 && moved.Y > 0, $"The door moved by {moved} on screen; it slides left and a little down.");
        Assert.All(Enumerable.Range(1, 3), n => Assert.False(w.Shown(Shelf + "/input" + n)));
        Assert.True(w.Shown(Shelf + "/item_hasami"));
        w.Tap(Shelf + "/item_hasami");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("剪刀", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_hasami"));
        w.CloseItem();
        Assert.False(w.Shown(Shelf + "/item_hasami"));
        Back(w);

        // The living room's net; its cord will not come undone by hand.
        Go(w, "UI/MoveArea/LeftBtn");
        Assert.Equal("B", Area(w));
        w.Tap("Screen/Content/B/item_kaya");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("蚊帐", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_kaya"));
        w.CloseItem();
        Assert.False(w.Shown("Screen/Content/B/item_kaya"));
        Assert.Equal(new[] { "item_hasami", "item_kaya" }, StageHeld(w).Order().ToArray());
        w.OpenCloseUp("item_kaya");
        w.Tap(CloseUp + "item_kaya");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("死结", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_kaya"));

        // The scissors on the net's close-up: the cord is cut.
        Select(w, "item_hasami");
        w.Tap(CloseUp + "item_kaya");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("散开了", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_hasami"));
        Assert.Equal("USED", w.Query.GetObjectData("item_kaya"));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_kaya2"));
        w.CloseItem();
        Assert.Equal(new[] { "item_kaya2" }, StageHeld(w));

        // The loose net selected: its place over the futon shows; the net is hung, then the result.
        Go(w, "UI/MoveArea/RightBtn");
        Assert.Equal(Focused(w) == "item_kaya2", w.Shown("Screen/Content/C/kaya_touch"));
        Select(w, "item_kaya2");
        w.Wait(0.2f);
        Assert.True(w.Shown("Screen/Content/C/kaya_touch"));
        Assert.False(w.Shown("Screen/Content/C/kaya"));
        w.Tap("Screen/Content/C/kaya_touch");
        Assert.True(w.Shown("Screen/Content/C/kaya"));
        Assert.Equal("USED", w.Query.GetObjectData("item_kaya2"));
        Assert.Contains(w.ReadDialogue(), l => l.Contains("睡个好觉", StringComparison.Ordinal));
        // The touch area hides once the loose net is used up; the hung net, its sibling, stays.
        Assert.False(w.Shown("Screen/Content/C/kaya_touch"));
        Assert.True(w.Shown("Screen/Content/C/kaya"));
        w.Wait(2f);
        Assert.True(w.Shown("ResultWindow"), string.Join("\n", w.Lines().TakeLast(30)));
        Assert.Equal(1, w.Query.GetStageClearFlg(12));
        Assert.Contains("睡个好觉", w.Find("ResultWindow/UI_ResultBase/Message").GetComponent<Engine.UI.Label>()!.Text, StringComparison.Ordinal);
    }

    // The wheels from the start: one turn, two, three, pressed where they are drawn; a success comes a second later.
    private static void SetWheels(GameWorld w)
    {
        Assert.Equal(new[] { "lock_face_sun", "lock_face_sun", "lock_face_sun" }, Faces(w));
        for (var wheel = 1; wheel <= 3; wheel++) Turn(w, wheel, wheel);
        Assert.Equal(new[] { "lock_face_suika", "lock_face_uchiwa", "lock_face_moon" }, Faces(w));
    }

    private static void Turn(GameWorld w, int wheel, int times)
    {
        for (var turn = 0; turn < times; turn++)
        {
            w.Tap(Shelf + "/input" + wheel);
            w.Wait(0.2f);
        }
        w.Wait(1.5f);
    }

    // What each wheel shows: the picture drawn over its display.
    private static string?[] Faces(GameWorld w) =>
        Enumerable.Range(1, 3).Select(n => w.Find(Shelf + "/input_disp" + n).GetComponent<Engine.UI.Image>()!).Select(i => (i.OverrideSprite ?? i.Sprite)?.Name).ToArray();

    private static string? GrandmotherFace(GameWorld w)
    {
        w.Tap("Screen/Content/B/b_oba");
        w.Wait(1.5f);
        var face = w.Find("UI/SerifArea/Window/Face").GetComponent<Engine.UI.Image>()!.Sprite?.Name;
        Assert.Contains(w.ReadDialogue(), l => l.Contains("抹布", StringComparison.Ordinal));
        return face;
    }

    private static string Area(GameWorld w)
    {
        var screens = w.Runtime.Scenes.FindFirst<Core.Objects.Screens.ScreenController>()!;
        return Core.Objects.Screens.ScreenRules.Find(screens.screenRules, screens.currentSection, screens.now_screen)!.id;
    }

    private static void Go(GameWorld w, string button)
    {
        w.Tap(button);
        w.Wait(1.2f);
    }

    private static void Back(GameWorld w)
    {
        w.Tap("Windows/UpWindow/Back");
        w.Wait(0.6f);
    }

    private static string? Focused(GameWorld w) =>
        w.Runtime.Scenes.FindFirst<Core.Objects.Items.ItemController>()!.ItemFocusObj is { IsAlive: true } icon ? icon.Name : null;

    // An icon already selected stays so: a second tap would open its close-up.
    private static void Select(GameWorld w, string item)
    {
        if (Focused(w) == item) return;
        w.Tap(w.IconPath(item));
        w.Wait(0.3f);
    }

    // The stage's own items in the bar; what earlier stages' rows may leave there is theirs.
    private static List<string> StageHeld(GameWorld w) => w.HeldItems().Where(StageItems.Contains).ToList();
}
