/*
 * Plays a code box as a player does, by tapping its wheels and letting time pass. OpenBox brings
 * up a box whose answer is 2, 0, 3 with the remaining wheels at 0. A turn that completes the code
 * arms a one-second wait, and only when that runs out are the conditions checked and success
 * reported. The tests look at the wheel values, the armed flag, the box's recorded reactions and
 * the saved state.
 */
using Core.Tests.Objects.Fixture;

namespace Core.Tests.Objects;

public class CodeBoxTests
{
    /// <summary>
    /// NeedsKey decides which condition setConditions enters, so it is set before the tap that
    /// opens the window. The assertion stops a test early if the box did not open.
    /// </summary>
    private static GameFixture OpenBox(bool needsKey = false)
    {
        var f = new GameFixture();
        f.Screens.MoveRow(1);
        f.Lock.NeedsKey = needsKey;
        f.Tap("b_testbox");
        f.Settle();
        Assert.Equal(new[] { "w_b_testbox" }, f.Windows.LIFO);
        return f;
    }

    /// <summary>
    /// Wheels are numbered from 1, while Locknums counts from 0: wheel 2 is Locknums[1].
    /// </summary>
    private static void Turn(GameFixture f, int wheel, int times = 1)
    {
        for (var i = 0; i < times; i++) f.Tap("input" + wheel);
    }

    [Fact]
    public void A_wheel_with_four_pictures_steps_and_wraps()
    {
        using var f = OpenBox();
        var seen = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            Turn(f, 2);
            seen.Add(f.CodeBox.Locknums[1]);
        }
        // Four pictures give the values 0 to 3, so the fourth turn returns to 0 and the fifth
        // shows 1 again.
        Assert.Equal(new[] { 1, 2, 3, 0, 1 }, seen);
        Assert.Equal("digit1", f["input_disp2"].GetComponent<Engine.UI.Image>()!.Sprite!.Name);
        Assert.Contains("hako_open2", f.PlayingEffects());
    }

    [Fact]
    public void A_turn_logs_eight_wheels_and_all_nine_values()
    {
        using var f = OpenBox();
        Engine.Diagnostics.Log.ClearCaptured();
        Turn(f, 1);
        var lines = f.T.LogLines().ToList();
        // Eight wheels are logged by name, but the joined line holds nine values, the full length
        // of Locknums.
        Assert.Equal(Enumerable.Range(1, 8).Select(k => "input" + k + " == " + (k == 1 ? 1 : 0)), lines.Where(l => l.StartsWith("input", StringComparison.Ordinal)));
        Assert.Contains("1, 0, 0, 0, 0, 0, 0, 0, 0", lines);
    }

    [Fact]
    public void The_right_code_succeeds_one_second_after_the_last_turn()
    {
        using var f = OpenBox();
        // Wheel 1 goes to 2 and wheel 3 to 3; wheel 2 already shows its 0.
        Turn(f, 1, 2);
        Turn(f, 3, 3);
        Assert.True(f.CodeBox.isadtime);
        f.T.StepSeconds(0.5f);
        Turn(f, 2, 4);                       // round the wheel back to 0: still right, the second starts again
        f.T.StepSeconds(0.9f);
        // By now 1.4 seconds have passed since the code was first right, but only 0.9 since the
        // last turn, so success is not yet due.
        Assert.DoesNotContain("success", f.Lock.Reactions);
        f.T.StepSeconds(0.15f);
        Assert.Equal(1, f.Lock.Reactions.Count(r => r == "success"));
        Assert.Equal("OPEN", f.State("b_testbox"));
        f.T.StepSeconds(2);
        // The wait runs out once and does not arm itself again.
        Assert.Equal(1, f.Lock.Reactions.Count(r => r == "success"));
    }

    [Fact]
    public void A_turn_inside_the_second_that_breaks_the_code_cancels_the_success()
    {
        using var f = OpenBox();
        Turn(f, 1, 2);
        Turn(f, 3, 3);
        f.T.StepSeconds(0.5f);
        // Moves wheel 1 from 2 to 3, which makes the code wrong while the wait is still running.
        Turn(f, 1);
        Assert.False(f.CodeBox.isadtime);
        f.T.StepSeconds(2);
        Assert.DoesNotContain("success", f.Lock.Reactions);
        Assert.Equal("", f.State("b_testbox"));
    }

    [Fact]
    public void An_unmet_precondition_keeps_the_right_code_shut()
    {
        using var f = OpenBox(needsKey: true);
        Turn(f, 1, 2);
        Turn(f, 3, 3);
        f.T.StepSeconds(1.5f);
        Assert.DoesNotContain("success", f.Lock.Reactions);
        Assert.Contains("クリア条件を満たしていません === item_key === ", f.T.LogLines());

        f.Items.ItemGet("item_key", null, false);
        // A full round leaves the same code on the wheels, but its turns arm the wait again, and
        // this time the key condition is met.
        Turn(f, 2, 4);
        f.T.StepSeconds(1.1f);
        Assert.Contains("success", f.Lock.Reactions);
    }

    [Fact]
    public void Nothing_is_armed_before_a_turn_even_when_the_answer_is_all_zero()
    {
        using var f = OpenBox();
        // The answer now equals the untouched wheels, so a check running without a turn would open
        // the box.
        f.CodeBox.answers = new int[9];
        f.T.StepSeconds(1.5f);
        Assert.False(f.CodeBox.isadtime);
        Assert.DoesNotContain("success", f.Lock.Reactions);
    }

    [Fact]
    public void A_box_with_fewer_pictures_than_its_answer_needs_says_so_and_never_opens()
    {
        using var f = OpenBox();
        // With two pictures left a wheel shows only 0 or 1, so the 2 and 3 of the answer are out
        // of reach. Two turns bring wheel 1 back to 0.
        f.CodeBox.AddressSprites[3] = null;
        f.CodeBox.AddressSprites[2] = null;
        Turn(f, 1, 2);
        f.T.StepSeconds(1.5f);
        Assert.Contains(f.T.LogLines(), l => l.StartsWith("InputBox/KeyCheck: （例外）", StringComparison.Ordinal));
        Assert.DoesNotContain("success", f.Lock.Reactions);
        Assert.Equal("", f.State("b_testbox"));
    }

    [Theory]
    [InlineData(0, true)]   // every wheel stays at 0: one turn meets the all-zero code
    [InlineData(1, false)]  // a 1 can never show without pictures
    public void A_box_without_pictures_opens_on_an_all_zero_code_after_one_turn(int firstAnswer, bool opens)
    {
        using var f = OpenBox();
        f.CodeBox.AddressSprites = new Engine.Drawing.Sprite?[10];
        f.CodeBox.answers = new int[9];
        f.CodeBox.answers[0] = firstAnswer;
        Turn(f, 2);
        // Without pictures the wheel has nothing to step to, but the turn still counts and arms
        // the check.
        Assert.Equal(0, f.CodeBox.Locknums[1]);
        f.T.StepSeconds(1.1f);
        Assert.Equal(opens, f.Lock.Reactions.Contains("success"));
        // The exception line must appear just when the code cannot be met: for a first answer of
        // 1, but not for 0.
        Assert.Equal(!opens, f.T.LogLines().Any(l => l.StartsWith("InputBox/KeyCheck: （例外）", StringComparison.Ordinal)));
    }
}
