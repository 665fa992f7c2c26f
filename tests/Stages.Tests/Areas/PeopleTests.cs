/*
 * Checks which dialogue block each person asks for when tapped, given the stage and, for the
 * cleaner, the state of the wet mop. Each test builds an AreaWorld, taps through Click and
 * compares the keys recorded in Shown.
 */
namespace Stages.Tests.Areas;

public sealed class PeopleTests
{
    /// <summary>
    /// A null block means that the tap must show nothing, so the expected list is empty.
    /// </summary>
    [Theory]
    [InlineData("humanA", 2, "STAGE2_宮司")]
    [InlineData("humanA", 5, "STAGE5_宮司")]
    [InlineData("humanA", 8, "STAGE8_宮司")]
    [InlineData("humanA", 1, null)]
    [InlineData("humanA", 15, null)]
    [InlineData("humanB", 1, "STAGE1_入口_神社の人_1")]
    [InlineData("humanB", 3, "STAGE3_掃除の人")]
    [InlineData("humanB", 6, "STAGE6_掃除の人")]
    [InlineData("humanB", 2, null)]
    [InlineData("humanC", 2, "STAGE2_子供タップ時")]
    [InlineData("humanC", 3, "STAGE3_子供")]
    [InlineData("humanC", 4, "STAGE4_ノベル")]
    [InlineData("humanC", 1, "子供共通")]
    [InlineData("humanC", 12, "子供共通")]
    public void A_tap_on_a_person_shows_the_line_of_the_stage(string person, int stage, string? block)
    {
        using var w = new AreaWorld(typeof(global::Stages.Areas.A), stage);
        w.Click(w.People[person]);
        Assert.Equal(block == null ? Array.Empty<string>() : new[] { block }, w.Game.Shown);
    }

    [Theory]
    [InlineData("USED", "STAGE3_掃除完了")]
    [InlineData("AVAILABLE", "STAGE3_掃除の人")]
    [InlineData("", "STAGE3_掃除の人")]
    public void The_cleaner_thanks_the_player_once_the_wet_mop_is_used(string mop, string block)
    {
        using var w = new AreaWorld(typeof(global::Stages.Areas.A), 3);
        // Written after the scene is built and before the tap, so the line has to be chosen at tap
        // time.
        w.Query.UpdObjectData("item_wetmop", mop);
        w.Click(w.People["humanB"]);
        Assert.Equal(new[] { block }, w.Game.Shown);
    }

    [Fact]
    public void The_people_read_the_stage_manager_not_the_controller()
    {
        using var w = new AreaWorld(typeof(global::Stages.Areas.A), 2);
        // The two sources now disagree: the manager says 2 and the controller 8. Reading the
        // controller would give STAGE8_宮司, a line humanA really has, so a mix-up would show.
        w.Game.StageNo = 8;
        w.Click(w.People["humanA"]);
        Core.Objects.Stage.StageManager.Instance.stageno = 5;
        w.Click(w.People["humanA"]);
        Assert.Equal(new[] { "STAGE2_宮司", "STAGE5_宮司" }, w.Game.Shown);
    }
}
