/*
 * Drives a w_b_tvboard component in a small object world, with three open and three shut pictures,
 * and checks how taps move its drawers and build up the recorded order. The constructor makes the
 * board, starts it with an empty state and runs a frame. Each test then taps through OnClick and
 * reads the drawer states, InputNums, the shown dialogue keys and the b_tv_unlock record. Time
 * matters while the board is locked: Tap spaces its taps by stepping the clock, whereas direct
 * OnClick calls follow one another with no time between them.
 */
using Engine.Core;
using Engine.UI;
using Stages.Objects;

namespace Stages.Tests.Objects;

/// <summary>The TV board's three drawers and their tap-order lock (0, 1, 1, 0, 1, 2).</summary>
public sealed class TvBoardDrawerTests : IDisposable
{
    private static readonly string[] Records = { "item_letterhint", "b_tv_unlock", "b_tvboard_inputbox", "b_tvboard2_inputbox" };

    private readonly ObjectWorld w;
    /// <summary>
    /// Filled by the builder callback the constructor hands to ObjectWorld, so it is only usable
    /// once that call has returned.
    /// </summary>
    private w_b_tvboard board = null!;

    /// <summary>Drawer 1's shut picture carries the "blur" part: it opens freely; drawers 0 and 2 are locked.</summary>
    public TvBoardDrawerTests()
    {
        w = new ObjectWorld(14, Records, (w, _) =>
        {
            var obj = w.Child(w.Stage, "w_b_tvboard");
            board = w.Add<w_b_tvboard>(obj);
            board.HikidashiOpens = w.Child(obj, "Opens");
            board.HikidashiCloses = w.Child(obj, "Closes");
            for (var i = 0; i < 3; i++)
            {
                w.Picture(board.HikidashiOpens, "open" + i);
                var closed = w.Picture(board.HikidashiCloses, "closed" + i);
                if (i == 1) w.Child(closed, "blur");
            }
            board.ItemPencase = w.Picture(obj, "item_pencase");
        });
        board.InitTask("");
        w.T.Step();
    }

    public void Dispose() => w.Dispose();

    private void Tap(params int[] drawers)
    {
        foreach (var i in drawers)
        {
            board.OnClick(i);
            // 0.35 seconds outlasts the board's pause after a tap; with no time between them, the
            // second tap would be dropped.
            w.T.StepSeconds(0.35f);
        }
    }

    private bool[] OpenImages() => board.Opens.Select(o => o!.Enabled).ToArray();

    [Fact]
    public void With_the_letter_hint_the_six_taps_unlock_the_drawers_and_drawer_two_opens_on_the_pencase()
    {
        Assert.False(board.ItemPencase!.ActiveSelf);
        Assert.Equal(new[] { false, false, false }, OpenImages());
        w.Give("item_letterhint");
        Tap(0, 1, 1, 0, 1);
        // Five right taps are not enough: the record stays empty until the sixth completes the
        // order.
        Assert.Equal("", w.State("b_tv_unlock"));
        Tap(2);
        Assert.Equal("OPEN", w.State("b_tv_unlock"));
        Assert.Contains("STAGE14_引き出し解除", w.Game.Shown);
        Assert.DoesNotContain("STAGE14_引き出しあかない", w.Game.Shown);
        Assert.True(board.HikidashiStates[2]);
        Assert.True(board.Opens[2]!.Enabled);
        Assert.False(board.Closes[2]!.Enabled);
        Assert.True(board.ItemPencase.ActiveSelf);
        Assert.Contains(w.T.LogLines(), l => l == "0, 1, 1, 0, 1, 2");

        Assert.True(board.HikidashiStates[1]); // the blurred drawer flipped at each of its three taps

        // Unlocked, every drawer opens and shuts at once, taps however quick.
        board.OnClick(0);
        Assert.True(board.HikidashiStates[0]);
        board.OnClick(0);
        board.OnClick(1);
        w.T.Step();
        // Drawer 0 opened and shut again, drawer 1 stood open and was shut by its one tap, and
        // drawer 2 was left open.
        Assert.Equal(new[] { false, false, true }, board.HikidashiStates);
    }

    [Fact]
    public void Without_the_letter_hint_a_locked_drawer_shakes_and_says_so_while_a_blurred_one_only_flips()
    {
        var rest = board.Closes[0]!.Rect.LocalPosition;
        board.OnClick(0);
        Assert.Contains("STAGE14_引き出しあかない", w.Game.Shown);
        Assert.Contains(w.T.LogLines(), l => l == "クリア条件を満たしていません === item_letterhint === ");
        Assert.False(board.HikidashiStates[0]);
        Assert.Empty(board.InputNums);
        // Three frames in, the shake is under way; the 0.4 seconds stepped below let it end back
        // at rest.
        w.T.Step(3);
        Assert.Contains("stage10_err", w.PlayingEffects());
        Assert.NotEqual(rest, board.Closes[0]!.Rect.LocalPosition);  // shaking
        w.T.StepSeconds(0.4f);
        Assert.Equal(rest, board.Closes[0]!.Rect.LocalPosition);

        // Drops drawer 0's refusal, so that the empty check at the end speaks of drawer 1 alone.
        w.Game.Shown.Clear();
        var blurRest = board.Closes[1]!.Rect.LocalPosition;
        board.OnClick(1);
        w.T.Step(3);
        Assert.True(board.HikidashiStates[1]);
        Assert.Equal(blurRest, board.Closes[1]!.Rect.LocalPosition);
        Assert.Empty(w.Game.Shown);
    }

    /// <summary>
    /// Traced against 0, 1, 1, 0, 1, 2: in the first row the 2 comes where a 1 is due and cannot
    /// start the order, so nothing is left. In the other two the wrong tap is a 0, in third and in
    /// last place, and counts as a new first tap.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, new int[0])]
    [InlineData(new[] { 0, 1, 0 }, new[] { 0 })]
    [InlineData(new[] { 0, 1, 1, 0, 1, 0 }, new[] { 0 })]
    public void A_wrong_tap_restarts_the_input_keeping_it_as_the_first_only_when_it_was_drawer_zero(int[] taps, int[] left)
    {
        w.Give("item_letterhint");
        Tap(taps);
        Assert.Equal(left, board.InputNums);
        Assert.Contains("STAGE14_引き出しあかない", w.Game.Shown);
        Assert.Equal("", w.State("b_tv_unlock"));
        w.Game.Shown.Clear();
        // An emptied input needs its opening 0 again; a kept 0 already stands for it, so the same
        // five taps finish both cases.
        if (left.Length == 0) Tap(0);
        Tap(1, 1, 0, 1, 2);
        Assert.Equal("OPEN", w.State("b_tv_unlock"));
    }

    [Fact]
    public void A_tap_within_the_pause_after_the_last_one_is_ignored_entirely()
    {
        w.Give("item_letterhint");
        board.OnClick(0);
        // No time has passed since the first tap, so neither this one nor the next is recorded,
        // and drawer 1 does not flip.
        board.OnClick(0);
        board.OnClick(1);
        w.T.Step();
        Assert.Equal(new[] { 0 }, board.InputNums);
        Assert.False(board.HikidashiStates[1]);
        w.T.StepSeconds(0.35f);
        board.OnClick(1);
        Assert.Equal(new[] { 0, 1 }, board.InputNums);
        Assert.True(board.HikidashiStates[1]);
    }

    [Fact]
    public void Moving_left_blocks_input_until_the_board_has_slid()
    {
        board.MoveLeft();
        Assert.True(w.DenyScreen.ActiveSelf);
        w.T.StepSeconds(0.6f);
        Assert.False(w.DenyScreen.ActiveSelf);
        Assert.Equal(128, board.Rect.LocalPosition.X, 3);
    }
}
