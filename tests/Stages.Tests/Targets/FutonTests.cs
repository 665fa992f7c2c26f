/*
 * Checks that the futon accepts its two items in either order, shows the part belonging to the
 * item used, and plays the completion block after the second. The constructor records both items
 * as available and attaches the futon with its two parts; the tests then alternate Focus, which
 * puts an item in hand, with Check, which makes the futon react.
 */
using Stages.Objects;
using Stages.Tests.Items;

namespace Stages.Tests.Targets;

/// <summary>The futon takes the blanket and the pillow cover in either order.</summary>
public sealed class FutonTests : IDisposable
{
    private readonly ItemWorld w = new();
    private readonly futon_use futon;

    public FutonTests()
    {
        w.Records(("item_mofu", "AVAILABLE"), ("item_makura_cover", "AVAILABLE"));
        var (mofu, makura) = (w.Part("mofu"), w.Part("makura"));
        futon = w.Attach<futon_use>("futon_use", setUp: f => (f.MofuObject, f.MakuraObject) = (mofu, makura));
        // Must come before the checks: the test expects the part of the item not yet used to be
        // hidden.
        futon.InitTask("");
    }

    public void Dispose() => w.Dispose();

    [Theory]
    [InlineData("item_mofu", "item_makura_cover", "STAGE5_敷布団_毛布使用", "STAGE5_枕_枕カバー使用")]
    [InlineData("item_makura_cover", "item_mofu", "STAGE5_枕_枕カバー使用", "STAGE5_敷布団_毛布使用")]
    public void Each_item_is_marked_used_after_its_icon_is_gone_and_both_make_the_bed(string first, string second, string firstLine, string secondLine)
    {
        w.Focus(first);
        futon.Check();
        // The check has used the icon up before the futon's reaction reads which item it was.
        Assert.Null(w.Icon(first));
        Assert.Equal("USED", w.Stat(first));
        Assert.Equal("AVAILABLE", w.Stat(second));
        // After the blanket alone, MofuObject is shown and MakuraObject is not; starting with the
        // pillow cover reverses this.
        Assert.Equal(first == "item_mofu", futon.MofuObject!.ActiveSelf);
        Assert.Equal(first == "item_makura_cover", futon.MakuraObject!.ActiveSelf);

        w.Focus(second);
        futon.Check();
        Assert.Equal("USED", w.Stat(second));
        Assert.True(futon.MofuObject.ActiveSelf && futon.MakuraObject.ActiveSelf);
        Assert.Equal(new[] { firstLine, secondLine, "STAGE5_布団完成" }, w.Game.Blocks);
    }

    [Fact]
    public void Another_item_or_none_does_nothing()
    {
        // The first check runs with nothing in hand, the second with an item the futon does not
        // want.
        futon.Check();
        w.Focus("item_ami");
        futon.Check();
        Assert.Empty(w.Game.Blocks);
        Assert.NotNull(w.Icon("item_ami"));
        Assert.Equal(futon_use.Nothing, futon.TargetItemName());
    }
}
