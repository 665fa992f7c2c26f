/*
 * Exercises six small stage objects, with one test method for each. Every test builds an
 * ObjectWorld whose callback adds the object under test and keeps it in a local, then sets records
 * and triggers the object by a click, a step or a direct call. Results are read from the blocks
 * listed in Game.Shown, the records, the sprites, the positions or the recorded window pops. All
 * worlds share the same record list, and each is disposed at the end of its test.
 */
using Engine.Core;
using Engine.UI;
using Stages.Objects;

namespace Stages.Tests.Objects;

/// <summary>The tofu seller, the sliding door, the rice bin's and storage's windows, the statue and the bowls.</summary>
public sealed class SmallObjectTests
{
    /// <summary>
    /// Shared by all the tests here. The item_ names also get a parked icon, while the two inputbox
    /// names are lock records only.
    /// </summary>
    private static readonly string[] Records =
    {
        "item_100yen", "item_10yen", "a_komebitsu_inputbox", "item_masu", "item_flowerkabin", "b_storage_inputbox",
    };

    /// <summary>
    /// The columns are first visit, 100 yen state, 10 yen state and expected block, where null
    /// means nothing is shown. Two coins sell even on a first visit, so the sale outranks the
    /// greeting. With only the 100 yen coin, a first visit gives the greeting and a later one gives
    /// 金不足. A used coin silences the seller.
    /// </summary>
    [Theory]
    [InlineData(false, "AVAILABLE", "AVAILABLE", "STAGE7_豆腐取得")]
    [InlineData(true, "AVAILABLE", "AVAILABLE", "STAGE7_豆腐取得")]
    [InlineData(true, "", "", "STAGE7_豆腐屋")]
    [InlineData(true, "AVAILABLE", "", "STAGE7_豆腐屋")]
    [InlineData(false, "AVAILABLE", "", "STAGE7_金不足")]
    [InlineData(false, "", "AVAILABLE", "STAGE7_金不足2")]
    [InlineData(false, "", "", "STAGE7_豆腐屋2")]
    [InlineData(false, "USED", "", null)]
    [InlineData(false, "AVAILABLE", "USED", null)]
    public void The_tofu_seller_greets_first_then_sells_for_both_coins_and_says_what_is_missing(bool firstVisit, string hundred, string ten, string? block)
    {
        tofuya seller = null!;
        using var w = new ObjectWorld(7, Records, (w, _) => seller = w.Add<tofuya>(w.ButtonPart(w.Stage, "tofuya")));
        seller.once = !firstVisit;
        // An available coin is given through the bar so that it has an icon to lose; other states
        // are written to the record alone.
        if (hundred == "AVAILABLE") w.Give("item_100yen");
        else w.SetState("item_100yen", hundred);
        if (ten == "AVAILABLE") w.Give("item_10yen");
        else w.SetState("item_10yen", ten);
        // Drops whatever was shown while the coins were set up, because the check below compares
        // the whole list.
        w.Game.Shown.Clear();
        seller.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(block == null ? Array.Empty<string>() : new[] { block }, w.Game.Shown);
        var sold = block == "STAGE7_豆腐取得";
        // A sale turns both records to USED; otherwise each must still hold the state the row gave
        // it.
        Assert.Equal(sold ? "USED" : hundred, w.State("item_100yen"));
        Assert.Equal(sold ? "USED" : ten, w.State("item_10yen"));
        // The ?? yields null only if both icons are gone, so one check covers the two coins.
        if (sold) Assert.Null(w.Icon("item_100yen") ?? w.Icon("item_10yen"));
        // After a click without a sale the greeting must count as given, whether by this click or
        // beforehand. A sale is exempt, since it can happen before any greeting.
        Assert.True(seller.once || sold);
    }

    [Fact]
    public void The_sliding_door_slides_by_its_width_less_30_and_ignores_clicks_while_moving()
    {
        b_fusuma door = null!;
        using var w = new ObjectWorld(2, Records, (w, _) =>
        {
            var obj = w.ButtonPart(w.Stage, "b_fusuma");
            obj.Rect.SizeDelta = new System.Numerics.Vector2(300, 600);
            door = w.Add<b_fusuma>(obj);
        });
        // Placed after the scene has started, so the slide is measured from here: 300 wide less 30
        // is 270, and 500 - 270 = 230. Y stays at 40.
        door.Rect.LocalPosition = new System.Numerics.Vector2(500, 40);
        var click = door.GetComponent<Button>()!.OnClick;
        click.Invoke();
        Assert.True(door.isMoving);
        // Stops partway through the move, so the next click arrives while isMoving is still true.
        // The further 0.4 seconds bring the total to 0.6, by which time the move has ended.
        w.T.StepSeconds(0.2f);
        Assert.Contains("husuma", w.PlayingEffects());
        click.Invoke();
        Assert.True(door.toggle); // the click during the move changed nothing
        w.T.StepSeconds(0.4f);
        Assert.False(door.isMoving);
        Assert.Equal(230, door.Rect.LocalPosition.X, 3);
        Assert.Equal(40, door.Rect.LocalPosition.Y, 3);
        // With the door at rest a click counts again and takes it back to 500, clearing toggle.
        click.Invoke();
        w.T.StepSeconds(0.6f);
        Assert.Equal(500, door.Rect.LocalPosition.X, 3);
        Assert.False(door.toggle);
    }

    /// <summary>
    /// The measure's state matters only once the lock reads OPEN; NOT_OPEN counts as shut just like
    /// an empty state. AVAILABLE and USED both mean the measure has left the bin.
    /// </summary>
    [Theory]
    [InlineData("", "", w_a_komebitsu.KomebitsuState.CLOSE)]
    [InlineData("NOT_OPEN", "AVAILABLE", w_a_komebitsu.KomebitsuState.CLOSE)]
    [InlineData("OPEN", "", w_a_komebitsu.KomebitsuState.OPEN_MASUARI)]
    [InlineData("OPEN", "AVAILABLE", w_a_komebitsu.KomebitsuState.OPEN_MASUNASHI)]
    [InlineData("OPEN", "USED", w_a_komebitsu.KomebitsuState.OPEN_MASUNASHI)]
    public void The_rice_bin_window_shows_shut_then_the_measure_inside_until_it_is_taken(string lockState, string masu, w_a_komebitsu.KomebitsuState expected)
    {
        w_a_komebitsu bin = null!;
        using var w = new ObjectWorld(5, Records, (w, _) =>
        {
            var obj = w.Picture(w.Stage, "w_a_komebitsu");
            bin = w.Add<w_a_komebitsu>(obj);
            // The sprites are indexed by the numeric value of KomebitsuState, so their order must
            // match the enum.
            bin.Sprites = ObjectWorld.Pictures("komebitsu", 3);
            bin.KomebitsuImg = obj.GetComponent<Image>();
            // Starts inactive, so the OPEN_MASUARI case passes only if the window itself shows the
            // measure.
            bin.ItemMasu = w.Picture(obj, "item_masu", active: false);
        });
        // The records change after the window has started, and a single step with no other call
        // must be enough for it to pick them up.
        w.SetState("a_komebitsu_inputbox", lockState);
        w.SetState("item_masu", masu);
        w.T.Step();
        Assert.Equal(expected, bin.KState);
        Assert.Equal("komebitsu" + (int)expected, bin.KomebitsuImg!.Sprite!.Name);
        Assert.Equal(expected == w_a_komebitsu.KomebitsuState.OPEN_MASUARI, bin.ItemMasu!.ActiveSelf);
    }

    [Fact]
    public void The_storage_window_shows_its_picture_by_the_lock_s_record()
    {
        w_b_storage storage = null!;
        using var w = new ObjectWorld(4, Records, (w, _) =>
        {
            storage = w.Add<w_b_storage>(w.Picture(w.Stage, "w_b_storage"));
            storage.Sprites = ObjectWorld.Pictures("storage", 2);
        });
        storage.Init("OPEN"); // the stat handed over does not decide: the record does
        w.T.Step(2);
        Assert.Equal("storage0", storage.GetComponent<Image>()!.Sprite!.Name);
        w.SetState("b_storage_inputbox", "OPEN");
        // The reverse of the first check: an empty stat with an OPEN record shows storage1. No
        // step follows, so the picture has to change within the call.
        storage.InitTask("");
        Assert.Equal("storage1", storage.GetComponent<Image>()!.Sprite!.Name);
    }

    /// <summary>
    /// Opening needs stage 8 or later, a vase record that is not empty and the companion shown.
    /// Each of the first three rows breaks just one of these; the last shows that a used vase still
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(7, "AVAILABLE", true, false)]
    [InlineData(8, "AVAILABLE", false, false)]
    [InlineData(8, "", true, false)]
    [InlineData(8, "AVAILABLE", true, true)]
    [InlineData(12, "USED", true, true)]
    public void The_statue_opens_from_stage_eight_with_the_vase_and_the_companion(int stage, string vase, bool companion, bool opens)
    {
        g_jizo statue = null!;
        using var w = new ObjectWorld(stage, Records, (w, _) => statue = w.Add<g_jizo>(w.Picture(w.Stage, "g_jizo")));
        w.SetState("item_flowerkabin", vase);
        // The game driver, kept inactive: only its record of who is shown matters here.
        var driverObject = new SceneObject("GAME_driver");
        // Switched off before the component is added, so the driver is never attached to an active
        // object.
        driverObject.SetActive(false);
        var driver = driverObject.AddComponent<Core.Story.Driver.Game>();
        driver.Characters = new SceneObject?[] { new SceneObject("chara0"), new SceneObject("chara1") };
        // Only the character at index 1 follows the companion flag. The one at index 0 stays
        // active in every row, so its presence alone must not open the statue.
        driver.Characters[1]!.SetActive(companion);
        statue.Game = driverObject;
        Assert.Equal(opens, statue.CheckExec());
        // A refusal shows exactly one block, and opening shows none.
        Assert.Equal(opens ? Array.Empty<string>() : new[] { "地蔵禁止共通" }, w.Game.Shown);
    }

    [Fact]
    public void A_tap_on_a_bowl_s_background_closes_its_window()
    {
        SceneObject bg = null!;
        using var w = new ObjectWorld(2, Records, (w, _) =>
        {
            var bowl = w.Picture(w.Stage, "w_a_bowl1");
            w.Add<w_a_bowl_common>(bowl);
            // Made as a plain picture after the bowl component was added. The Button clicked below
            // is therefore put there by the component, once the scene is running.
            bg = w.Picture(bowl, "bg");
        });
        bg.GetComponent<Button>()!.OnClick.Invoke();
        // Exactly one, so a click handler attached twice would fail here.
        Assert.Equal(1, w.WindowCalls.Pops);
    }
}
