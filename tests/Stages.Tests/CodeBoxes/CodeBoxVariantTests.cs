/*
 * Drives the code box variants through their buttons and checks the value, the picture and the
 * success that follow. Box builds a window holding the box under test and an OpenLock, either with
 * default numbered parts or with parts laid out by a callback. The tests click buttons, which are
 * numbered from 1, and read Locknums and input_disps, which are indexed from 0, so button n
 * belongs to index n - 1 on the plain wheels. Tests over several kinds take the type as data and
 * call a generic helper by reflection. Success arrives late, so those tests step past one second
 * before counting it.
 */
using Core.Objects.CodeBoxes;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Stages.CodeBoxes;
using Stages.Tests.Objects;

namespace Stages.Tests.CodeBoxes;

/// <summary>Each wheel kind stepping and wrapping, and succeeding through the base's check.</summary>
public sealed class CodeBoxVariantTests
{
    /// <summary>A box of type <typeparamref name="TBox"/> with numbered buttons and displays and a window script that accepts everything.</summary>
    private static (ObjectWorld w, TBox box) Box<TBox>(int buttons = 9, int displays = 9, Action<ObjectWorld, SceneObject>? parts = null)
        where TBox : InputBox, new()
    {
        // Assigned inside the build callback, which has to run within the ObjectWorld constructor
        // for the returned tuple to hold a box.
        TBox box = null!;
        var w = new ObjectWorld(3, Array.Empty<string>(), (w, b) =>
        {
            var window = w.Child(w.Stage, "w_box");
            box = w.Add<TBox>(window);
            w.Add<OpenLock>(window);
            // A parts callback replaces the default layout entirely, so the two counts are then
            // ignored. It runs after the box is added and may therefore look it up on the window.
            if (parts != null) parts(w, window);
            else
            {
                for (var n = 1; n <= buttons; n++) w.ButtonPart(window, "input" + n);
                for (var n = 1; n <= displays; n++) w.Picture(window, "input_disp" + n);
            }
        });
        return (w, box);
    }

    /// <summary>
    /// Looks only at direct children of the box, so a box whose buttons sit in a container needs
    /// ClickNumber instead.
    /// </summary>
    private static void Click(InputBox box, int n)
    {
        box.SceneObject.Children.First(c => c.Name == "input" + n).GetComponent<Button>()!.OnClick.Invoke();
    }

    /// <summary>
    /// Reads ActiveSprite, the picture being drawn, which can differ from the image's own Sprite,
    /// as the pencase test shows.
    /// </summary>
    private static Sprite? Shown(InputBox box, int index) => box.input_disps[index]!.GetComponent<Image>()!.ActiveSprite;

    [Fact]
    public void The_pencase_wheel_runs_through_ten_digits_and_back_to_picture_zero()
    {
        var (w, box) = Box<InputBoxPencase>(parts: (w, window) =>
        {
            for (var n = 1; n <= 2; n++) w.ButtonPart(window, "input" + n);
            var disps = w.Child(window, "disps");
            for (var n = 1; n <= 2; n++) w.Picture(disps, "input_disp" + n);
            window.GetComponent<InputBoxPencase>()!.InputDisps = disps;
        });
        using var _ = w;
        box.AddressSprites = ObjectWorld.Pictures("digit", 10);
        Click(box, 1);
        Assert.Equal("digit1", Shown(box, 0)!.Name);
        // Nine more clicks make ten in total, and 10 % 10 brings the wheel back to 0.
        for (var i = 0; i < 9; i++) Click(box, 1);
        Assert.Equal(0, box.Locknums[0]);
        Assert.Equal("digit0", Shown(box, 0)!.Name);
        Assert.Null(box.input_disps[0]!.GetComponent<Image>()!.Sprite); // the display's own picture is kept
    }

    /// <summary>
    /// The numbers are the count of buttons that respond and the count of values on a wheel: 3 and
    /// 4 mean that buttons 1 to 3 each turn through 0 to 3.
    /// </summary>
    [Theory]
    [InlineData(typeof(InputBoxWashitsudana), 3, 4)]
    [InlineData(typeof(InputBoxTreasurebox), 4, 6)]
    [InlineData(typeof(InputBoxFish), 3, 4)]
    [InlineData(typeof(InputBoxHanginglantern), 5, 2)]
    [InlineData(typeof(InputBoxKeycase), 3, 3)]
    [InlineData(typeof(InputBoxSmallBox), 4, 2)]
    [InlineData(typeof(InputBoxGetabako), 2, 6)]
    public void Each_wheel_kind_wraps_after_its_range_and_only_its_buttons_are_bound(Type kind, int bound, int range)
    {
        // The box type is known only at run time, so the generic helper is closed over it by
        // reflection. The flags are needed because the helper is private and static.
        var method = typeof(CodeBoxVariantTests).GetMethod(nameof(WrapsAfter), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!;
        method.MakeGenericMethod(kind).Invoke(null, new object[] { bound, range });
    }

    private static void WrapsAfter<TBox>(int bound, int range) where TBox : InputBox, new()
    {
        var treasure = typeof(TBox) == typeof(InputBoxTreasurebox);
        var (w, box) = Box<TBox>(parts: treasure ? TreasureParts : null);
        using var _ = w;
        var start = box.Locknums[0];
        var seen = new List<int>();
        for (var i = 0; i < range; i++)
        {
            ClickFirst(box);
            seen.Add(box.Locknums[0]);
        }
        // With a range of 4 and a start of 0, the four clicks must give 1, 2, 3, 0. Counting from
        // the start value also suits a wheel that doesn't begin at 0.
        Assert.Equal(Enumerable.Range(1, range).Select(v => (start + v) % range), seen);
        // A copy is needed, since comparing Locknums with itself could not show a change.
        var before = box.Locknums.ToArray();
        // The button just past the last bound one exists in the window but must change nothing;
        // the last bound one must still turn its wheel.
        if (bound < 9) ClickNumber(box, bound + 1, treasure);
        Assert.Equal(before, box.Locknums);
        ClickNumber(box, bound, treasure);
        Assert.NotEqual(before, box.Locknums);
    }

    private static void ClickFirst(InputBox box) => ClickNumber(box, 1, box is InputBoxTreasurebox);

    private static void ClickNumber(InputBox box, int n, bool treasure)
    {
        var parent = treasure ? box.SceneObject.Find("input_container")! : box.SceneObject;
        parent.Children.First(c => c.Name == "input" + n).GetComponent<Button>()!.OnClick.Invoke();
    }

    /// <summary>
    /// The treasure box keeps its displays and buttons in two containers, so both this layout and
    /// ClickNumber go through them.
    /// </summary>
    private static void TreasureParts(ObjectWorld w, SceneObject window)
    {
        var disps = w.Child(window, "disp_container");
        var inputs = w.Child(window, "input_container");
        for (var n = 1; n <= 9; n++)
        {
            w.Picture(disps, "input_disp" + n);
            w.ButtonPart(inputs, "input" + n);
        }
    }

    [Fact]
    public void The_shoe_cupboard_lights_as_many_lamps_as_its_value_and_wheel_one_lights_with_picture_two()
    {
        // Two wheels with five lamps each need ten displays: indexes 0 to 4 belong to wheel one
        // and 5 to 9 to wheel two.
        var (w, box) = Box<InputBoxGetabako>(displays: 10);
        using var _ = w;
        box.AddressSprites = ObjectWorld.Pictures("lamp", 3);
        for (var i = 0; i < 5; i++) Click(box, 2);
        Assert.Equal(5, box.Locknums[1]);
        Assert.All(Enumerable.Range(5, 5), i => Assert.Equal("lamp2", Shown(box, i)!.Name));
        // Turning wheel two must not redraw wheel one's lamps, which have no picture until their
        // own wheel is clicked.
        Assert.All(Enumerable.Range(0, 5), i => Assert.Null(Shown(box, i)));
        Click(box, 2);
        Assert.Equal(0, box.Locknums[1]);
        Assert.All(Enumerable.Range(5, 5), i => Assert.Equal("lamp0", Shown(box, i)!.Name));
        Click(box, 1);
        Click(box, 1);
        // Two clicks give wheel one the value 2, so its first two lamps are lit and the other
        // three show the unlit picture.
        Assert.Equal(new[] { "lamp1", "lamp1", "lamp0", "lamp0", "lamp0" }, Enumerable.Range(0, 5).Select(i => Shown(box, i)!.Name));
    }

    [Fact]
    public void Each_wall_shelf_and_treasure_wheel_shows_its_own_block_of_pictures()
    {
        var (w, shelf) = Box<InputBoxWashitsudana>();
        using (w)
        {
            shelf.AddressSprites = ObjectWorld.Pictures("shelf", 12);
            Click(shelf, 3);
            // Wheel three has index 2 and four pictures per wheel, so the value 1 shows picture 2
            // * 4 + 1 = 9.
            Assert.Equal("shelf9", Shown(shelf, 2)!.Name);
        }
        var (w2, chest) = Box<InputBoxTreasurebox>(parts: TreasureParts);
        using (w2)
        {
            chest.AddressSprites = ObjectWorld.Pictures("symbol", 12);
            ClickNumber(chest, 2, treasure: true);
            // With six pictures per wheel, wheel two at value 1 shows 1 * 6 + 1 = 7. Wheel three
            // would need 2 * 6 + 1 = 13, past the last index, 11.
            Assert.Equal("symbol7", chest.input_disps[1]!.GetComponent<Image>()!.Sprite!.Name);
            ClickNumber(chest, 3, treasure: true); // beyond the pictures: the display shows none, the value still turns
            Assert.Null(chest.input_disps[2]!.GetComponent<Image>()!.Sprite);
            Assert.Equal(1, chest.Locknums[2]);
        }
    }

    [Fact]
    public void The_fish_turn_by_45_degrees_and_come_back_upright()
    {
        var (w, box) = Box<InputBoxFish>();
        using var _ = w;
        for (var i = 0; i < 3; i++) Click(box, 2);
        // Three steps of -45 degrees. The fourth click wraps the value to 0 and the rotation
        // returns to 0 instead of reaching -180.
        Assert.Equal(-135, box.input_disps[1]!.Rect.Rotation);
        Click(box, 2);
        Assert.Equal(0, box.input_disps[1]!.Rect.Rotation);
    }

    [Fact]
    public void Lanterns_fade_in_and_out_and_key_sliders_move_between_three_heights()
    {
        var (w, lantern) = Box<InputBoxHanginglantern>();
        using (w)
        {
            var image = lantern.input_disps[3]!.GetComponent<Image>()!;
            // An alpha of 0.5 is neither end state, so the clicks must set it to 1 and then 0
            // while the other channels stay as they are.
            image.Color = new Color(0.2f, 0.4f, 0.6f, 0.5f);
            Click(lantern, 4);
            Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), image.Color);
            Click(lantern, 4);
            Assert.Equal(0f, image.Color.A);
            // Cleared so that the line of values found below can only come from the out-of-range
            // call.
            Engine.Diagnostics.Log.ClearCaptured();
            lantern.onClick(12); // out of range: nothing turns, but the check still runs
            Assert.Contains("0, 0, 0, 0, 0, 0, 0, 0, 0", w.T.LogLines());
        }
        var (w2, keys) = Box<InputBoxKeycase>();
        using (w2)
        {
            var slider = keys.input_disps[0]!;
            // The starting height 7 is none of the three stops, which shows that the slider is
            // placed at a fixed height and not moved by an offset. Its x must survive.
            slider.Rect.WorldPosition = new System.Numerics.Vector2(40, 7);
            var heights = new List<float>();
            for (var i = 0; i < 3; i++)
            {
                Click(keys, 1);
                heights.Add(slider.Rect.WorldPosition.Y);
            }
            Assert.Equal(new[] { 100f, -100f, 0f }, heights);
            Assert.Equal(40f, slider.Rect.WorldPosition.X, 3);
        }
    }

    [Fact]
    public void The_small_box_starts_with_three_switches_on_and_shows_each_switch_s_own_pair()
    {
        var (w, box) = Box<InputBoxSmallBox>();
        using var _ = w;
        Assert.Equal(new[] { 0, 1, 1, 1, 0, 0, 0, 0, 0 }, box.Locknums);
        box.AddressSprites = ObjectWorld.Pictures("switch", 10);
        Click(box, 2);
        Assert.Equal(0, box.Locknums[1]);
        // Each switch has two pictures, so switch two, index 1, shows 1 * 2 + 0 = 2 when off.
        Assert.Equal("switch2", Shown(box, 1)!.Name);
    }

    [Fact]
    public void The_reheater_counts_presses_and_a_wrong_one_starts_the_count_again()
    {
        var (w, box) = Box<InputBoxReheater>();
        using var _ = w;
        Click(box, 1);
        Assert.Equal((0, 1), (box.Locknums[0], box.clickCount));
        Click(box, 2);
        Assert.Equal((1, 0), (box.Locknums[1], box.clickCount));

        box.answers = new[] { 0, 1, 2, 3, 0, 0, 0, 0, 0 };
        // The earlier presses left values and a count behind; both are reset so that buttons 1 to
        // 4 match 0, 1, 2, 3 from the start.
        box.Locknums = new int[9];
        box.clickCount = 0;
        for (var n = 1; n <= 4; n++) Click(box, n);
        // The flag is set as soon as the code is right, while the success call comes only after
        // the wait.
        Assert.True(box.isadtime);
        w.T.StepSeconds(1.1f);
        Assert.Equal(1, box.GetComponent<OpenLock>()!.Successes);
    }

    [Theory]
    [InlineData(typeof(InputBoxPencase))]
    [InlineData(typeof(InputBoxGetabako))]
    [InlineData(typeof(InputBoxSmallBox))]
    public void A_right_code_beyond_the_picture_count_still_opens_a_variant_box(Type kind)
    {
        var method = typeof(CodeBoxVariantTests).GetMethod(nameof(Opens), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!;
        method.MakeGenericMethod(kind).Invoke(null, null);
    }

    /// <summary>
    /// Sets the answers to the box's present values with the first one changed to 1, then turns
    /// wheel one until it matches. The loop ends only if that wheel can reach 1, so a kind added to
    /// the test data must allow it.
    /// </summary>
    private static void Opens<TBox>() where TBox : InputBox, new()
    {
        var pencase = typeof(TBox) == typeof(InputBoxPencase);
        var (w, box) = Box<TBox>(parts: pencase ? (w, window) =>
        {
            for (var n = 1; n <= 2; n++) w.ButtonPart(window, "input" + n);
            var disps = w.Child(window, "disps");
            window.GetComponent<InputBoxPencase>()!.InputDisps = disps;
        } : null);
        using var _ = w;
        // No pictures at all: the box's own wheels decide, not a picture count.
        box.answers = (int[])box.Locknums.Clone();
        // Changes the clone only; without the clone, Locknums would change too and no click would
        // be needed.
        box.answers[0] = 1;
        while (box.Locknums[0] != box.answers[0]) Click(box, 1);
        Assert.True(box.isadtime);
        w.T.StepSeconds(1.1f);
        Assert.Equal(1, box.GetComponent<OpenLock>()!.Successes);
    }
}

/// <summary>A window script without preconditions that counts the successes.</summary>
public sealed class OpenLock : w_input_box_common
{
    /// <summary>
    /// A count, not a flag, so that a success reported twice would fail the tests that expect
    /// exactly 1.
    /// </summary>
    public int Successes;
    public bool SetUpSeen;
    public override void setConditions() => conditions["none"] = "";
    public override void InitTask(string stat) { }
    public override void _Inputbox_setup_complete() => SetUpSeen = true;
    public override void _Inputbox_success() => Successes++;
}
