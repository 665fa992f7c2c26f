/*
 * Checks the statue's two behaviours, chosen by the game's stage number: on stage 13 it takes
 * bucket, rag and rice in that order, and on stage 8 it takes the vase of flowers. The constructor
 * attaches it with blank records, two parts to show and a dirty and a clean picture. Each test
 * sets StageNo before using the statue, then compares blocks, records or the state returned by
 * Seen.
 */
using Engine.UI;
using Stages.Objects;
using Stages.Tests.Items;

namespace Stages.Tests.Targets;

/// <summary>The roadside statue: flowers on most stages, washing and an offering on stage 13.</summary>
public sealed class StatueTests : IDisposable
{
    private readonly ItemWorld w = new();
    private readonly w_g_jizo jizo;

    public StatueTests()
    {
        w.Records(("item_baketsu", ""), ("item_zokin", ""), ("item_ochawan_komeari", ""), ("item_flowerkabin", ""));
        var (flower, osonae, image) = (w.Part("flower"), w.Part("osonae"), w.Part("jizo_img"));
        jizo = w.Attach<w_g_jizo>("w_g_jizo", setUp: j =>
        {
            (j.Flower, j.Osonae, j.JizoImg) = (flower, osonae, image.GetComponent<Image>());
            j.JizoSprites = ItemWorld.Pictures("dirty", "clean");
        });
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// These rows are steps out of turn, wrong items or empty hands, so no record may change. For
    /// example, the rag is refused while the bucket's record is blank, and the rice is refused
    /// while the rag is only "AVAILABLE".
    /// </summary>
    [Theory]
    [InlineData("", "", "", null, "STAGE13_よごれ")]
    [InlineData("", "", "", "item_zokin", "STAGE13_雑巾禁止")]
    [InlineData("", "", "", "item_ochawan_komeari", "STAGE13_お供え禁止")]
    [InlineData("AVAILABLE", "", "", "item_ami", null)]
    [InlineData("USED", "", "", null, "STAGE13_よごれ")]
    [InlineData("USED", "AVAILABLE", "", "item_ochawan_komeari", "STAGE13_お供え禁止")]
    [InlineData("USED", "", "", "item_baketsu", null)]
    [InlineData("USED", "USED", "", null, null)]
    public void On_stage_13_it_says_what_still_needs_doing(string bucket, string rag, string rice, string? focused, string? block)
    {
        w.Game.StageNo = 13;
        w.Records(("item_baketsu", bucket), ("item_zokin", rag), ("item_ochawan_komeari", rice));
        if (focused != null) w.Focus(focused);
        // Taken after Focus, so the comparison covers only what Check does.
        var before = Records();
        jizo.Check();
        Assert.Equal(block == null ? Array.Empty<string>() : new[] { block }, w.Game.Blocks);
        Assert.Equal(before, Records());
    }

    [Fact]
    public void On_stage_13_the_bucket_the_rag_and_the_rice_in_turn_clean_the_statue_and_leave_the_offering()
    {
        w.Game.StageNo = 13;
        jizo.InitTask("");
        Assert.Equal(("dirty", false, false), Seen());
        // The order matters: the rag is accepted only after the bucket has been used. Neither step
        // plays a block.
        foreach (var item in new[] { "item_baketsu", "item_zokin" })
        {
            w.Focus(item);
            jizo.Check();
        }
        Assert.Equal(("clean", false, false), Seen());
        Assert.Empty(w.Game.Blocks);
        w.Focus("item_ochawan_komeari");
        jizo.Check();
        Assert.Equal(("clean", false, true), Seen());
        Assert.Equal(new[] { "STAGE13_地蔵全て完了" }, w.Game.Blocks);
        // With the three washing and offering items used, the wanted item falls back to the vase,
        // even on stage 13.
        Assert.Equal("item_flowerkabin", jizo.TargetItemName());
    }

    [Fact]
    public void On_stage_8_the_vase_of_flowers_is_offered()
    {
        w.Game.StageNo = 8;
        w.Focus("item_flowerkabin");
        jizo.Check();
        Assert.Equal("USED", w.Stat("item_flowerkabin"));
        Assert.True(jizo.Flower!.ActiveSelf);
        Assert.False(jizo.Osonae!.ActiveSelf);
        Assert.Equal(new[] { "STAGE8_お供物完了" }, w.Game.Blocks);
    }

    private (string?, string?, string?) Records() => (w.Stat("item_baketsu"), w.Stat("item_zokin"), w.Stat("item_ochawan_komeari"));

    /// <summary>
    /// An image without a sprite gives an empty name, so a comparison fails normally instead of
    /// throwing.
    /// </summary>
    private (string Picture, bool Flower, bool Offering) Seen() =>
        (jizo.JizoImg!.Sprite?.Name ?? "", jizo.Flower!.ActiveSelf, jizo.Osonae!.ActiveSelf);
}
