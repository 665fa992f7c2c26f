/*
 * Checks the scripts that guard pick-ups. ShouldTask says whether the item may be taken and has a
 * dialogue line shown when it refuses; OptionalTask does what else a pick-up causes, such as using
 * up a container. Guard attaches the script named by the test data with the spy controller in it,
 * so the test sets the stage number and reads the lines. Stage, records and the selected item are
 * set before the guard is built.
 */
using Core.Objects.Scripts;
using Stages.Items;

namespace Stages.Tests.Items;

/// <summary>Pick-ups refused or allowed by the stage, by the item in hand and by other items.</summary>
public sealed class PickUpGuardTests : IDisposable
{
    private readonly ItemWorld w = new();

    public void Dispose() => w.Dispose();

    private get_item_common Guard(string name)
    {
        // The theory rows carry class names as strings, so the generic Attach is closed over the
        // type at run time.
        var type = typeof(get_item_cardboard).Assembly.GetType("Stages.Items." + name)!;
        var method = typeof(ItemWorld).GetMethod(nameof(ItemWorld.Attach))!.MakeGenericMethod(type);
        // Reflection does not fill in optional parameters by itself, so parent, spy and setUp are
        // passed too; spy must be true for the lines to reach w.Game.
        return (get_item_common)method.Invoke(w, new object?[] { name.Replace("get_", ""), null, true, null })!;
    }

    [Theory]
    [InlineData("get_item_cardboard", 4, "", null, "段ボール禁止共通")]
    [InlineData("get_item_cardboard", 5, "", null, null)]
    [InlineData("get_item_mofu", 4, "", null, "ふとん禁止共通")]
    [InlineData("get_item_mofu", 5, "", null, null)]
    [InlineData("get_item_piggybank", 6, "", null, "貯金箱禁止共通")]
    [InlineData("get_item_piggybank", 7, "", null, null)]
    [InlineData("get_item_makura_cover", 4, "USED", null, "枕カバー共通")]
    [InlineData("get_item_makura_cover", 5, "AVAILABLE", null, "STAGE5_枕カバー_届かない")]
    [InlineData("get_item_makura_cover", 5, "USED", null, null)]
    [InlineData("get_item_jorro", 9, "AVAILABLE", null, "STAGE9_犬拒否")]
    [InlineData("get_item_jorro", 9, "USED", null, null)]
    [InlineData("get_item_yunomi", 1, "", null, "get_item_yunomi")]
    [InlineData("get_item_yunomi", 2, "", null, null)]
    [InlineData("get_item_flowerblue", 8, "", null, "STAGE8_青い花届かない")]
    [InlineData("get_item_flowerblue", 8, "", "item_ami", "STAGE8_青い花届かない")]
    [InlineData("get_item_flowerblue", 8, "", "item_tong", null)]
    [InlineData("get_item_crayon", 1, "", null, null)]
    public void A_pick_up_is_refused_with_its_line_or_allowed(string guard, int stage, string other, string? focused, string? block)
    {
        w.Game.StageNo = stage;
        // The one other record a guard reads: the stool, the dog's dinner.
        w.Records(("item_step", guard == "get_item_makura_cover" ? other : ""), ("item_dogfood_sara", guard == "get_item_jorro" ? other : ""));
        // Focus gives the item first when it is not in the bar, so a row needs no more than its
        // name.
        if (focused != null) w.Focus(focused);
        var script = Guard(guard);

        Assert.Equal(block == null, script.ShouldTask());
        Assert.Equal(block == null ? Array.Empty<string>() : new[] { block }, w.Game.Blocks);
        // ShouldTask merely answers: the object in the scene survives a yes as well as a no.
        Assert.True(script.SceneObject.IsAlive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tongs_are_used_up_on_the_blue_flower_only_when_it_is_taken(bool tongsInHand)
    {
        w.Give("item_tong");
        // In the other case the tongs stay in the bar with the net selected, which shows that
        // owning them is not enough.
        if (tongsInHand) w.Focus("item_tong");
        else w.Focus("item_ami");
        Guard("get_item_flowerblue").ShouldTask();
        Assert.Equal(tongsInHand ? "USED" : "AVAILABLE", w.Stat("item_tong"));
        Assert.Equal(tongsInHand, w.Icon("item_tong") == null);
    }

    [Theory]
    [InlineData("get_item_crayon", "item_pencase", true)]
    [InlineData("get_item_crayon", "item_pencase", false)]
    [InlineData("get_item_letterhint", "item_letterpack", true)]
    [InlineData("get_item_letterhint", "item_letterpack", false)]
    public void Taking_what_was_inside_uses_up_its_container_held_or_not(string guard, string container, bool held)
    {
        // Written first so that Give finds a record and adds just the icon; when not held, the
        // container goes from the empty state straight to USED.
        w.Record(container, "");
        if (held) w.Give(container);
        Guard(guard).OptionalTask();
        Assert.Equal("USED", w.Stat(container));
        Assert.Null(w.Icon(container));
        Assert.Contains("OptionalTask", w.W.Lines());
    }
}
