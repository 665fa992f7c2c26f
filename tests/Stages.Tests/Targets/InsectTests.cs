/*
 * Checks catching insects: the net must be in hand, the cage must be owned, and a catch hides the
 * insect, records "GET" and shows it in the cage. The constructor gives the insects blank records,
 * so a test starts with none caught. Insect attaches the wanted kind of target through ItemWorld's
 * generic Attach, and the tests then call Check on it.
 */
using Stages.Items;
using Stages.Objects;
using Stages.Tests.Items;

namespace Stages.Tests.Targets;

/// <summary>The insects of stage 11, caught with the net into the cage.</summary>
public sealed class InsectTests : IDisposable
{
    private readonly ItemWorld w = new();

    public InsectTests()
    {
        foreach (var insect in InsectTarget.AllInsects) w.Record(insect, "");
    }

    public void Dispose() => w.Dispose();

    [Theory]
    [InlineData(typeof(kuwagata), null, "STAGE11_クワガタ網なし")]
    [InlineData(typeof(semi), "item_mushikago", "STAGE11_セミ網なし")]
    [InlineData(typeof(batta), "item_kasa", "STAGE11_バッタ網なし")]
    public void Without_the_net_in_hand_the_insect_stays(Type kind, string? focused, string block)
    {
        if (focused != null) w.Focus(focused);
        // The three kinds share the object name batta2, so the record read below is batta2's
        // whichever class is attached.
        var insect = Insect(kind, "batta2");
        insect.Check();
        Assert.Equal(new[] { block }, w.Game.Blocks);
        Assert.Equal("", w.Stat("batta2"));
        Assert.True(insect.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_the_cage_the_net_catches_nothing()
    {
        w.Focus("item_ami");
        var insect = Insect(typeof(semi), "semi1");
        insect.Check();
        Assert.Equal(new[] { "STAGE11_虫籠なし" }, w.Game.Blocks);
        Assert.Equal("", w.Stat("semi1"));
        Assert.True(insect.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_catch_goes_into_the_cage_the_net_stays_and_the_sixth_catch_is_announced_once()
    {
        w.Give("item_mushikago");
        // The game's cage close-up already has its script and a place for each insect; the cage looks there.
        var closeUp = w.CloseUp("item_mushikago");
        // Adds the cage script only where the close-up has none, so it is not attached twice.
        if (closeUp.GetComponent<item_mushikago>() == null)
        {
            closeUp.AddComponent<item_mushikago>();
            closeUp.AddComponent<Engine.Injection.AutoInjecter>();
        }
        var shownInCage = Core.Objects.Scripts.AreaLookups.DirectChild(closeUp, "kuwagata1") ?? w.Part("kuwagata1", closeUp);
        // Hidden beforehand, so that finding it active later proves the catch revealed it.
        shownInCage.SetActive(false);
        w.Focus("item_ami");
        var beetle = Insect(typeof(kuwagata), "kuwagata1");

        beetle.Check();
        Assert.Equal("GET", w.Stat("kuwagata1"));
        Assert.False(beetle.SceneObject.ActiveSelf);
        Assert.True(shownInCage.ActiveSelf);
        Assert.NotNull(w.Icon("item_ami"));
        Assert.Empty(w.Game.Blocks);

        // One real catch plus four written records make five, and semi1 is the sixth. This relies
        // on the order of AllInsects: kuwagata1 first, and semi1 not among the next four.
        foreach (var other in InsectTarget.AllInsects.Skip(1).Take(4)) w.Record(other, "GET");
        Insect(typeof(semi), "semi1").Check();
        Assert.Equal(new[] { "STAGE11_虫捕獲" }, w.Game.Blocks);
    }

    private InsectTarget Insect(Type kind, string name)
    {
        var method = typeof(ItemWorld).GetMethod(nameof(ItemWorld.Attach))!.MakeGenericMethod(kind);
        // Reflection does not fill in omitted optional arguments, so the four values are passed in
        // parameter order.
        return (InsectTarget)method.Invoke(w, new object?[] { name, null, true, null })!;
    }
}
