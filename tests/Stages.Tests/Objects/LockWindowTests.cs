/*
 * Drives the lock windows in a small ObjectWorld made for each test. The delegate given to its
 * constructor places the window with its box, its script and whatever the opening changes; the
 * test then supplies items or states and presses the numbered buttons. Turn makes the presses and
 * Opened lets the reaction run, after which stored states, icons, visible objects and the count of
 * window pops are compared. A right code with an unmet precondition leaves the lock shut, and the
 * code must be dialled once more after the precondition is met.
 */
using Core.Objects.CodeBoxes;
using Engine.Core;
using Engine.UI;
using Stages.CodeBoxes;
using Stages.Objects;

namespace Stages.Tests.Objects;

/// <summary>The stages' lock windows: each opens on its answer, stores its state, uses up its item and leaves its reward.</summary>
public sealed class LockWindowTests
{
    /// <summary>
    /// The names every world in this class is created with: items, insects and locks. A lock that
    /// has not been opened reads back as an empty string.
    /// </summary>
    private static readonly string[] Records =
    {
        "item_letterhint", "item_memo3", "item_letter", "item_ami", "item_mushikago", "item_gakubuchi_zokin", "item_kasa",
        "kuwagata1", "kuwagata2", "batta1", "batta2", "batta3", "semi1",
        "b_pencase_inputbox", "b_storage_inputbox", "b_tvboard_inputbox", "b_tvboard2_inputbox", "c_washitsudana_inputbox",
        "d_getabako", "f_treasurebox_inputbox", "a_komebitsu_inputbox", "b_tv_unlock",
    };

    /// <summary>A lock window: the box, the window script, numbered buttons and displays under the window.</summary>
    private static SceneObject Lock<TBox, TScript>(ObjectWorld w, SceneObject parent, string name, int wheels, Action<TScript>? fields = null)
        where TBox : InputBox, new() where TScript : w_input_box_common, new()
    {
        // The box goes on before the window script, and the script's fields are filled before the
        // numbered parts are made. Numbering starts at 1, so three wheels give input1 to input3
        // and input_disp1 to input_disp3.
        var window = w.Child(parent, name);
        w.Add<TBox>(window);
        var script = w.Add<TScript>(window);
        fields?.Invoke(script);
        for (var n = 1; n <= wheels; n++)
        {
            w.ButtonPart(window, "input" + n);
            w.Picture(window, "input_disp" + n);
        }
        return window;
    }

    private static void Turn(SceneObject window, int wheel, int times = 1)
    {
        // Looks at direct children alone, so a window that keeps its buttons in a container must
        // pass that container instead of itself.
        var button = window.Children.First(c => c.Name == "input" + wheel).GetComponent<Button>()!;
        for (var i = 0; i < times; i++) button.OnClick.Invoke();
    }

    /// <summary>
    /// Lets the box's delayed reaction finish. It is also used where the lock must stay shut, so
    /// that a refusal is not merely read too early.
    /// </summary>
    private static void Opened(ObjectWorld w) => w.T.StepSeconds(1.1f);

    [Fact]
    public void The_pencase_lock_waits_for_the_letter_hint_then_opens_on_the_next_press_and_uses_the_hint_up()
    {
        // Filled by the delegate while the world is being built, hence the null! until then.
        SceneObject window = null!;
        using var w = new ObjectWorld(14, Records, (w, _) =>
        {
            window = w.Child(w.Stage, "w_b_pencase_inputbox");
            var box = w.Add<InputBoxPencase>(window);
            w.Add<w_b_pencase_inputbox>(window).AddressSprites = ObjectWorld.Pictures("digit", 10);
            for (var n = 1; n <= 2; n++) w.ButtonPart(window, "input" + n);
            // This box takes its displays from a child of their own, so the window is put together
            // here instead of through Lock.
            box.InputDisps = w.Child(window, "disps");
            for (var n = 1; n <= 2; n++) w.Picture(box.InputDisps, "input_disp" + n);
        });
        var box = window.GetComponent<InputBoxPencase>()!;
        // The array has nine places and the code fills the first ones: wheel 1 needs 2, wheel 2
        // needs 4, and the zeros behind belong to no wheel here.
        Assert.Equal(new[] { 2, 4, 0, 0, 0, 0, 0, 0, 0 }, box.answers);
        Assert.Equal(InputBox.SE_TYPE.MOKUZAI, box.se_type);
        // Two and four presses from zero dial the right code, yet the hint is not held, so the
        // lock stays shut and logs the missing item's name.
        Turn(window, 1, 2);
        Turn(window, 2, 4);
        Opened(w);
        Assert.Equal("", w.State("b_pencase_inputbox"));
        Assert.Contains(w.T.LogLines(), l => l == "クリア条件を満たしていません === item_letterhint === ");

        w.Give("item_letterhint");
        // With ten digits, ten presses lead from 2 back to 2. The last of them completes the code
        // again and sets off a new check, this time with the hint in the bar.
        Turn(window, 1, 10); // once round the wheel: the code is right again
        Opened(w);
        Assert.Equal("OPEN", w.State("b_pencase_inputbox"));
        Assert.Equal("USED", w.State("item_letterhint"));
        Assert.Null(w.Icon("item_letterhint"));
        Assert.Equal(1, w.WindowCalls.Pops);
        Assert.Contains("hako_open", w.PlayingEffects());
        // input_disps counts from 0, so index 1 is the second wheel, which stands at 4.
        Assert.Equal("digit4", box.input_disps[1]!.GetComponent<Image>()!.ActiveSprite!.Name);
    }

    [Fact]
    public void The_storage_lock_opens_the_storage_shows_the_glasses_and_hides_its_lock_part()
    {
        SceneObject window = null!, storage = null!;
        using var w = new ObjectWorld(4, Records, (w, _) =>
        {
            // No fields delegate is passed, so the window script gets no wheel pictures; the box
            // has to work without them.
            window = Lock<InputBoxStorage, w_b_storage_inputbox>(w, w.Stage, "w_b_storage_inputbox", 3);
            storage = w.Picture(w.Containers["B"], "w_b_storage");
            w.Add<w_b_storage>(storage).Sprites = ObjectWorld.Pictures("storage", 2);
            w.Add<b_storage_inputbox>(w.Picture(storage, "b_storage_inputbox"));
            // Starts hidden, so finding it active at the end proves that the opening revealed it.
            w.Picture(storage, "item_glass", active: false);
        });
        var box = window.GetComponent<InputBoxStorage>()!;
        Assert.Equal(new[] { 1, 3, 5, 2, 4, 0, 0, 0, 0 }, box.answers);
        Assert.Null(box.AddressSprites.FirstOrDefault(s => s != null));
        w.Give("item_memo3");
        // Calls the box directly with indexes from 0, whereas Turn counts wheels from 1. The
        // indexes are not the answer values themselves; these five presses in this order open the
        // lock.
        foreach (var i in new[] { 0, 0, 1, 1, 2 }) box.OnClick(i);
        Opened(w);
        Assert.Equal("OPEN", w.State("b_storage_inputbox"));
        Assert.Equal("USED", w.State("item_memo3"));
        Assert.Null(w.Icon("item_memo3"));
        // Pictures are numbered from 0, so storage1 is the second of the two, the open look.
        Assert.Equal("storage1", storage.GetComponent<Image>()!.Sprite!.Name);
        Assert.False(storage.Find("b_storage_inputbox")!.ActiveSelf);
        Assert.True(storage.Find("item_glass")!.ActiveSelf);
        Assert.Equal(1, w.WindowCalls.Pops);
    }

    /// <summary>The TV board's window with its two doors, the two lock parts and what lies behind them, and its two locks.</summary>
    private static (ObjectWorld w, SceneObject left, SceneObject right, SceneObject board) TvBoard()
    {
        // Assigned inside the delegate, which has run by the time the constructor returns, so the
        // tuple below holds real objects. The caller receives the world undisposed and has to
        // dispose of it.
        SceneObject left = null!, right = null!, board = null!;
        var w = new ObjectWorld(4, Records, (w, _) =>
        {
            // The two lock windows stand on the stage while the board sits in area B's container,
            // so a lock has to reach the board across the scene.
            left = Lock<InputBox, w_b_tvboard_inputbox>(w, w.Stage, "w_b_tvboard_inputbox", 4, s => s.AddressSprites = ObjectWorld.Pictures("tv", 4));
            right = Lock<InputBox, w_b_tvboard2_inputbox>(w, w.Stage, "w_b_tvboard2_inputbox", 3, s => s.AddressSprites = ObjectWorld.Pictures("tv", 4));
            board = w.Child(w.Containers["B"], "w_b_tvboard");
            var script = w.Add<w_b_tvboard>(board);
            script.Left = w.Picture(board, "Left");
            script.Right = w.Picture(board, "Right");
            w.Add<b_tvboard_inputbox>(w.Picture(board, "b_tvboard_inputbox"));
            w.Add<b_tvboard2_inputbox>(w.Picture(board, "b_tvboard2_inputbox"));
            // Both rewards begin hidden, each waiting for its own lock.
            w.Picture(board, "item_cutter", active: false);
            w.Picture(board, "item_katori", active: false);
        });
        return (w, left, right, board);
    }

    [Fact]
    public void The_left_tv_lock_uses_the_letter_moves_the_left_door_and_reveals_the_cutter()
    {
        var (w, left, _, board) = TvBoard();
        // Takes over disposal: a variable from a deconstructed tuple cannot be declared with using
        // directly.
        using var _w = w;
        w.Give("item_letter");
        // A start away from the origin shows that the door is moved relative to its place: X goes
        // from 10 to 138, a shift of 128, and Y stays 5.
        board.Find("Left")!.Rect.LocalPosition = new System.Numerics.Vector2(10, 5);
        // Wheel 1 is left at its starting position, which is already right; the others are turned
        // by 1, 3 and 2.
        Turn(left, 2, 1);
        Turn(left, 3, 3);
        Turn(left, 4, 2);
        Opened(w);
        Assert.Equal("OPEN", w.State("b_tvboard_inputbox"));
        Assert.Equal("USED", w.State("item_letter"));
        Assert.Equal(new System.Numerics.Vector2(138, 5), board.Find("Left")!.Rect.LocalPosition);
        Assert.False(board.Find("b_tvboard_inputbox")!.ActiveSelf);
        // The right lock's part must stay visible, since opening one side leaves the other shut.
        Assert.True(board.Find("b_tvboard2_inputbox")!.ActiveSelf);
        Assert.True(board.Find("item_cutter")!.ActiveSelf);
        Assert.Equal(1, w.WindowCalls.Pops);
    }

    [Fact]
    public void The_right_tv_lock_wants_the_net_the_cage_and_all_six_insects_and_uses_nothing_up()
    {
        var (w, _, right, board) = TvBoard();
        using var _w = w;
        w.Give("item_ami");
        w.Give("item_mushikago");
        // Five of the six insects are caught; semi1 is held back so that the first attempt fails
        // on it and names it in the log.
        foreach (var insect in new[] { "kuwagata1", "kuwagata2", "batta1", "batta2", "batta3" }) w.SetState(insect, "GET");
        // The left lock counts as opened already, so the board has to be laid out for both doors
        // once the right one opens.
        w.SetState("b_tvboard_inputbox", "OPEN");
        Turn(right, 1, 2);
        Turn(right, 2, 3);
        Turn(right, 3, 1);
        Opened(w);
        Assert.Equal("", w.State("b_tvboard2_inputbox"));
        Assert.Contains(w.T.LogLines(), l => l == "クリア条件を満たしていません === semi1 === ");

        w.SetState("semi1", "GET");
        // The wheel has four pictures, so four presses go once round and end on the same one,
        // which triggers the check again.
        Turn(right, 3, 4);
        Opened(w);
        Assert.Equal("OPEN", w.State("b_tvboard2_inputbox"));
        Assert.True(board.Find("item_katori")!.ActiveSelf);
        Assert.False(board.Find("b_tvboard2_inputbox")!.ActiveSelf);
        // With both locks open the left door takes a different place from the one it has after its
        // own lock alone, where it moves right.
        Assert.Equal(-98, board.Find("Left")!.Rect.LocalPosition.X);
        Assert.Equal(30, board.Find("Right")!.Rect.LocalPosition.X);
        // The net and the cage are demanded but kept, unlike the items that other locks use up.
        Assert.Equal("AVAILABLE", w.State("item_ami"));
        Assert.NotNull(w.Icon("item_mushikago"));
    }

    [Fact]
    public void The_wall_shelf_opens_only_after_the_frame_rag_is_used_and_stays_open_with_its_objects_slid_aside()
    {
        SceneObject window = null!, vase = null!, scissors = null!;
        using var w = new ObjectWorld(9, Records, (w, _) =>
        {
            w_c_washitsudana_inputbox script = null!;
            // Lock hands its new script to this delegate before returning, so script is set when
            // the lines below use it.
            window = Lock<InputBoxWashitsudana, w_c_washitsudana_inputbox>(w, w.Stage, "w_c_washitsudana_inputbox", 3, s => script = s);
            vase = w.Picture(window, "vase");
            scissors = w.Picture(window, "item_hasami", active: false);
            script.MoveObjects.Add(vase);
            script.ItemHasami = scissors;
        });
        // The expected end is (108, 220): 192 to the left of this start and 20 further down.
        vase.Rect.LocalPosition = new System.Numerics.Vector2(300, 200);
        Turn(window, 1, 1);
        Turn(window, 2, 2);
        Turn(window, 3, 3);
        Opened(w);
        // The code is right, but the frame rag's record is not USED yet. This lock asks for a
        // state, not for an icon in the bar.
        Assert.Equal("", w.State("c_washitsudana_inputbox"));

        w.SetState("item_gakubuchi_zokin", "USED");
        // Four presses take wheel 1 once round to where it stood, so the same code is checked
        // again.
        Turn(window, 1, 4);
        Opened(w);
        Assert.Equal("OPEN", w.State("c_washitsudana_inputbox"));
        // Left and a little down on screen, where y grows downward.
        Assert.Equal(new System.Numerics.Vector2(108, 220), vase.Rect.LocalPosition);
        Assert.All(Enumerable.Range(1, 3), n => Assert.False(window.Find("input" + n)!.ActiveSelf));
        Assert.True(scissors.ActiveSelf);
        // This window stays on show after opening, because the scissors lie inside it; the other
        // locks pop theirs.
        Assert.Equal(0, w.WindowCalls.Pops);
    }

    [Fact]
    public void The_shoe_cupboard_opens_on_three_and_five_lamps_with_the_umbrella_and_takes_the_umbrella()
    {
        SceneObject window = null!, cupboard = null!;
        using var w = new ObjectWorld(10, Records, (w, _) =>
        {
            cupboard = w.Child(w.Containers["D"], "w_d_getabako");
            // The cupboard is an object of its own in area D's container, and the window script
            // reaches it through its getabako field.
            var shoes = w.Add<w_d_getabako>(cupboard);
            shoes.Door = w.Picture(cupboard, "Door", active: false);
            shoes.ItemShose = w.Picture(cupboard, "item_shose", active: false);
            shoes.InputBox = w.Picture(cupboard, "InputBox");
            window = Lock<InputBoxGetabako, w_d_getabako_inputbox>(w, w.Stage, "w_d_getabako_inputbox", 2, s => s.getabako = shoes);
            // Lock made displays 1 and 2 for its two buttons; eight more bring the lamps to ten.
            for (var n = 3; n <= 10; n++) w.Picture(window, "input_disp" + n);
        });
        w.Give("item_kasa");
        // The code is a count of lamps: three presses on the first button and five on the second.
        Turn(window, 1, 3);
        Turn(window, 2, 5);
        Opened(w);
        // The state is stored under "d_getabako", without the "_inputbox" ending that the other
        // locks' records carry.
        Assert.Equal("OPEN", w.State("d_getabako"));
        Assert.True(cupboard.Find("Door")!.ActiveSelf);
        Assert.True(cupboard.Find("item_shose")!.ActiveSelf);
        Assert.False(cupboard.Find("InputBox")!.ActiveSelf);
        Assert.Equal("USED", w.State("item_kasa"));
        Assert.Null(w.Icon("item_kasa"));
        Assert.Equal(1, w.WindowCalls.Pops);
    }

    [Fact]
    public void The_treasure_box_opens_without_a_precondition_and_tells_its_close_up()
    {
        SceneObject window = null!;
        TreasureCloseUp closeUp = null!;
        using var w = new ObjectWorld(7, Records, (w, _) =>
        {
            window = w.Child(w.Stage, "w_f_treasurebox_inputbox");
            w.Add<InputBoxTreasurebox>(window);
            // The 24 pictures are shared by four wheels, six to a wheel. Wheel 4 starts at 18, so
            // its four presses below end on symbol22.
            w.Add<w_f_treasurebox_inputbox>(window).Sprites = ObjectWorld.Pictures("symbol", 24);
            var disps = w.Child(window, "disp_container");
            var inputs = w.Child(window, "input_container");
            for (var n = 1; n <= 4; n++)
            {
                w.Picture(disps, "input_disp" + n);
                w.ButtonPart(inputs, "input" + n);
            }
            // Placed in the item layer's hidden list under the item's name, where the opening lock
            // has to find it and ask for a redraw.
            closeUp = w.Add<TreasureCloseUp>(w.Picture(w.UpItem.Find("Hiddens")!, "item_treasurebox"));
        });
        var inputs = window.Find("input_container")!;
        // The container is passed to Turn because the buttons are not direct children of the
        // window here.
        foreach (var (n, times) in new[] { (1, 2), (2, 3), (3, 5), (4, 4) }) Turn(inputs, n, times);
        Assert.Equal("symbol22", window.Find("disp_container/input_disp4")!.GetComponent<Image>()!.Sprite!.Name);
        Opened(w);
        Assert.Equal("OPEN", w.State("f_treasurebox_inputbox"));
        Assert.Equal(1, closeUp.Calls);
        Assert.Equal(1, w.WindowCalls.Pops);
    }

    [Fact]
    public void The_rice_bin_opens_on_3918_and_its_lock_part_then_refuses_the_window()
    {
        SceneObject window = null!;
        a_komebitsu_inputbox part = null!;
        using var w = new ObjectWorld(5, Records, (w, _) =>
        {
            window = Lock<InputBox, w_a_komebitsu_inputbox>(w, w.Stage, "w_a_komebitsu_inputbox", 4, s => s.Sprites = ObjectWorld.Pictures("digit", 10));
            part = w.Add<a_komebitsu_inputbox>(w.Picture(w.Stage, "a_komebitsu_inputbox"));
        });
        // Asked before the lock opens, to show that the later refusal comes from the opening.
        Assert.True(part.CheckExec());
        // Each pair is a wheel and its number of presses, which with digits 0 to 9 dials 3, 9, 1,
        // 8.
        foreach (var (n, times) in new[] { (1, 3), (2, 9), (3, 1), (4, 8) }) Turn(window, n, times);
        Opened(w);
        Assert.Equal("OPEN", w.State("a_komebitsu_inputbox"));
        Assert.False(part.CheckExec());
        // The part stays visible and just stops opening the window, whereas the storage and TV
        // board parts disappear.
        Assert.True(part.SceneObject.ActiveSelf);
        Assert.Equal(1, w.WindowCalls.Pops);
    }

    [Fact]
    public void The_pencase_part_opens_its_lock_window_over_the_close_up_at_every_tap()
    {
        b_pencase_inputbox part = null!;
        using var w = new ObjectWorld(14, Records, (w, _) =>
        {
            // The window has to wait in area B's container under this name, or the part would have
            // nothing to open.
            w.Child(w.Containers["B"], "w_b_pencase_inputbox");
            part = w.Add<b_pencase_inputbox>(w.Picture(w.Stage, "b_pencase_inputbox"));
        });
        w.SetState("b_pencase_inputbox", "OPEN");
        // The false answer does not mean that nothing happens: the part has opened the window
        // itself, as the window stack shows, even though the lock is already OPEN.
        Assert.False(part.CheckExec());
        Assert.Equal(new[] { "w_b_pencase_inputbox" }, w.Windows.LIFO);
        Assert.Contains(w.T.LogLines(), l => l.Contains("UpItem上でさらにUpWindowを開きます", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("OPEN", false)]
    [InlineData("", true)]
    [InlineData("NOT_OPEN", true)]
    public void A_lock_part_in_a_window_shows_exactly_while_its_lock_is_shut(string stat, bool shown)
    {
        // The three parts share one rule and are checked in one world. "NOT_OPEN" counts as shut,
        // so the state must match "OPEN" as a whole.
        using var w = new ObjectWorld(4, Records, (w, _) =>
        {
            w.Add<b_storage_inputbox>(w.Picture(w.Stage, "b_storage_inputbox"));
            w.Add<b_tvboard_inputbox>(w.Picture(w.Stage, "b_tvboard_inputbox"));
            w.Add<b_tvboard2_inputbox>(w.Picture(w.Stage, "b_tvboard2_inputbox"));
        });
        foreach (var part in w.Stage.Children)
        {
            // A part carries other components besides its script, so the script is picked by its
            // common base type.
            var script = (Core.Objects.Scripts.item_common)part.Components.First(c => c is Core.Objects.Scripts.item_common);
            script.Init(stat);
            // Init may finish its work a little later, so two frames pass before the part is
            // looked at.
            w.T.Step(2);
            Assert.Equal(shown, part.ActiveSelf);
            // CheckExec stays true even for an opened lock; these parts are kept from being tapped
            // by being hidden.
            Assert.True(script.CheckExec());
        }
    }
}

/// <summary>Stands in for the treasure box's close-up script and counts the redraws it is asked for.</summary>
public sealed class TreasureCloseUp : Component
{
    /// <summary>
    /// Compared with exactly 1, so a redraw that is missed and one that is asked for twice both
    /// fail the test.
    /// </summary>
    public int Calls;
    /// <summary>
    /// The class has nothing but Component in common with the real close-up, so the call can reach
    /// it by method name alone; renaming this method would leave Calls at 0.
    /// </summary>
    public void InitSprite() => Calls++;
}
