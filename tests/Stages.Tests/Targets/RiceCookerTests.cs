/*
 * Checks the rice cooker from its state rule up to a full run of opening, filling, cooking and
 * serving. StateOf is tested directly with record values; the other tests tap the real button and
 * compare records, icons and the displayed sprite's name. The constructor supplies blank records,
 * four named pictures, an image and a button. Time moves only when a test steps or waits, so the
 * cooking timeline can be checked at chosen moments.
 */
using Core.Data;
using Engine.UI;
using Stages.Objects;
using Stages.Tests.Items;

namespace Stages.Tests.Targets;

/// <summary>The rice cooker: its lid, the rice going in, the cooking timeline and the bowl filled.</summary>
public sealed class RiceCookerTests : IDisposable
{
    private readonly ItemWorld w = new();
    private readonly w_a_suihanki cooker;

    public RiceCookerTests()
    {
        w.Records(("a_suihanki", ""), ("item_masu", ""), ("item_ochawan_komenashi", ""), ("item_ochawan_komeari", ""));
        var picture = w.Part("picture");
        var button = w.Part("button");
        cooker = w.Attach<w_a_suihanki>("w_a_suihanki", setUp: c =>
        {
            c.Sprites = ItemWorld.Pictures("CLOSE", "OPEN_KOMENASHI", "OPEN_KOMEARI", "OPEN_KOMETAKI");
            (c.SuihanImg, c.SuihanBtn) = (picture.GetComponent<Image>(), button.GetComponent<Button>());
        });
    }

    public void Dispose() => w.Dispose();

    private string Picture()
    {
        // Runs one frame before reading the sprite, so each call also moves the timeline on
        // slightly.
        w.W.T.Step(1);
        return cooker.SuihanImg!.Sprite!.Name;
    }

    private void Tap() => w.Click(cooker.SuihanBtn!.SceneObject);

    /// <summary>
    /// The rice and cooking values matter only while the lid is "OPEN". Combinations with no
    /// picture of their own, such as an open lid with "AVAILABLE" or "odd" rice, fall back to
    /// CLOSE.
    /// </summary>
    [Theory]
    [InlineData("", "", false, SuihanState.CLOSE)]
    [InlineData("NOT_OPEN", "USED", true, SuihanState.CLOSE)]
    [InlineData("OPEN", "", false, SuihanState.OPEN_KOMENASHI)]
    [InlineData("OPEN", "AVAILABLE", true, SuihanState.CLOSE)]
    [InlineData("OPEN", "USED", false, SuihanState.OPEN_KOMEARI)]
    [InlineData("OPEN", "USED", true, SuihanState.OPEN_KOMETAKI)]
    [InlineData("OPEN", "odd", false, SuihanState.CLOSE)]
    public void The_picture_follows_the_lid_the_rice_and_the_cooking(string lid, string masu, bool cooked, SuihanState state) =>
        Assert.Equal(state, w_a_suihanki.StateOf(lid, masu, cooked));

    [Fact]
    public void A_tap_with_nothing_or_a_wrong_item_opens_and_closes_the_lid_without_closing_a_step()
    {
        // The 9 in isclear is a marker: finding it unchanged after two taps shows that moving the
        // lid does not write this column.
        SaveDatabase.Current.Execute("INSERT INTO ProgressDataSource (id, object_name, clear_stat, isclear, stage_no) VALUES (?, ?, ?, ?, ?)", 9001, "a_suihanki", "OPEN", 9, 1);
        Tap();
        Assert.Equal(("OPEN", "OPEN_KOMENASHI"), (w.Stat("a_suihanki"), Picture()));
        w.Focus("item_ami");
        Tap();
        Assert.Equal(("NOT_OPEN", "CLOSE"), (w.Stat("a_suihanki"), Picture()));
        Assert.Equal(9, SaveDatabase.Current.Query<ProgressDataSource>("SELECT isclear FROM ProgressDataSource WHERE id = ?", 9001)[0].isclear);
        Assert.NotNull(w.Icon("item_ami"));
    }

    [Fact]
    public void The_rice_measure_first_opens_the_lid_then_goes_in_and_the_rice_cooks_in_four_point_eight_seconds()
    {
        var deny = w.W.Find("DenyScreen");
        w.Focus("item_masu");
        // With the lid still shut, this tap only opens it and the measure stays in hand; the next
        // tap pours the rice.
        Tap();
        Assert.Equal("OPEN", w.Stat("a_suihanki"));
        Assert.NotNull(w.Icon("item_masu"));

        Tap();
        Assert.Null(w.Icon("item_masu"));
        Assert.Equal("USED", w.Stat("item_masu"));
        Assert.True(deny.ActiveSelf);
        Assert.True(cooker.GohanTime!.SceneObject.ActiveSelf);
        Assert.Equal("OPEN_KOMEARI", Picture());

        w.W.Wait(0.6f);
        Assert.Equal("CLOSE", Picture());
        // Brings the waits to 4.5 seconds, just short of the end, so input is still blocked and
        // the lid shut. The further 0.4 seconds pass 4.8, when the cooked picture appears and
        // DenyScreen goes away.
        w.W.Wait(3.9f);
        Assert.True(deny.ActiveSelf);
        Assert.Equal("CLOSE", Picture());
        w.W.Wait(0.4f);
        Assert.Equal("OPEN_KOMETAKI", Picture());
        Assert.False(deny.ActiveSelf);
        Assert.False(cooker.GohanTime.SceneObject.ActiveSelf);
        Assert.True(cooker.SuihanKanryo);

        // The filled bowl's record and parked icon must be ready before the tap that swaps it for
        // the empty bowl.
        w.Record("item_ochawan_komeari", "");
        w.Parked("item_ochawan_komeari");
        w.Focus("item_ochawan_komenashi");
        Tap();
        Assert.Equal("USED", w.Stat("item_ochawan_komenashi"));
        Assert.Null(w.Icon("item_ochawan_komenashi"));
        Assert.NotNull(w.Icon("item_ochawan_komeari"));
    }
}
