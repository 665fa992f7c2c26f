/*
 * Checks the item close-up layer: dissolving its groups at the stage start, then opening,
 * replacing and closing a close-up. A close-up is moved between the parents Hiddens and Show, so
 * most checks look at its Parent, and the rest at the log or at whether the layer is active.
 */
using System.Numerics;
using Core.Tests.Objects.Fixture;

namespace Core.Tests.Objects;

public class ItemViewTests
{
    /// <summary>
    /// Needs the complete line, so any change in the wording of a log message breaks these tests.
    /// </summary>
    private static bool Logged(GameFixture f, string line) => f.T.LogLines().Contains(line);

    [Fact]
    public void Groups_are_dissolved_into_the_hidden_slot_and_later_names_get_the_group_name()
    {
        using var f = new GameFixture();
        var names = f.ItemView.Hiddens!.Children.Where(c => c.IsAlive).Select(c => c.Name).ToList();
        Assert.Contains("item_stone1", names);
        Assert.Contains("item_stone2", names);
        // The drawer comes first and keeps the plain name; the stone from the shelf meets it in
        // the slot and gets "_Shelf" added.
        Assert.Contains("item_stone2_Shelf", names);
        Assert.Same(f.ItemView.Hiddens, f["closeup_stone2"].Parent);
        // No living group may be left directly under the layer once its children have moved out.
        Assert.DoesNotContain(f["UpItem"].Children, c => c.IsAlive && c.GetComponent<Core.Objects.Items.SplitHidden>() != null);
        Assert.False(f["UpItem"].ActiveSelf);
    }

    [Fact]
    public void Opening_another_close_up_puts_the_shown_one_back_first()
    {
        using var f = new GameFixture();
        f.ItemView.open("item_match");
        f.ItemView.open("item_key");
        Assert.Same(f.ItemView.Hiddens, f["closeup_item_match"].Parent);
        Assert.Same(f.ItemView.Show, f["closeup_item_key"].Parent);
        Assert.True(Logged(f, "UpitemController/do1: （通常）遷移元「Show」からオブジェクト「item_match」を遷移先「Hiddens」へ移します。"));
    }

    [Fact]
    public void Opening_the_shown_close_up_again_changes_nothing()
    {
        using var f = new GameFixture();
        f.ItemView.open("item_match");
        // Lets the blocker of the first open go, so that an active one further down could only
        // come from the second call.
        f.Settle();
        f.ItemView.open("item_match");
        Assert.True(Logged(f, "UpitemController/open: （例外）このアイテム名はすでにopenしています。"));
        Assert.False(f["Bloker"].ActiveSelf);
        Assert.Same(f.ItemView.Show, f["closeup_item_match"].Parent);
    }

    [Fact]
    public void A_close_up_keeps_its_own_scale()
    {
        using var f = new GameFixture();
        // A scale other than 1 would show if the moves to Show and back reset it.
        f["closeup_item_key"].Rect.Scale = new Vector2(1.2f, 1.2f);
        f.ItemView.open("item_key");
        Assert.Equal(new Vector2(1.2f, 1.2f), f["closeup_item_key"].Rect.Scale);
        f.ItemView.close();
        Assert.Equal(new Vector2(1.2f, 1.2f), f["closeup_item_key"].Rect.Scale);
    }

    [Fact]
    public void A_missing_close_up_is_logged_and_the_layer_shows_empty()
    {
        using var f = new GameFixture();
        f.ItemView.open("item_nothing");
        Assert.True(Logged(f, "UpitemController/do1: （例外）遷移元「Hiddens」に指定のオブジェクト「item_nothing」が存在しません。"));
        // The layer still opens when the name is unknown, only with nothing in Show.
        Assert.True(f["UpItem"].ActiveSelf);
        Assert.Empty(f.ItemView.Show!.Children);
    }

    [Fact]
    public void The_close_button_closes_with_the_button_sound()
    {
        using var f = new GameFixture();
        f.ItemView.open("item_key");
        f.Settle();
        f.Tap("Close");
        Assert.False(f["UpItem"].ActiveSelf);
        Assert.Equal("", f.ItemView.currentObjectName);
        Assert.Contains("serif_tap", f.PlayingEffects());
    }

    [Fact]
    public void A_tap_on_a_part_of_a_close_up_dispatches_like_an_area_tap()
    {
        using var f = new GameFixture();
        f.ItemView.open("item_match");
        f.Settle();
        f.Tap("closeup_part");
        // The tapped part is called a_suihanki, whose row says Win, so its window w_a_suihanki is
        // the one entry on the window stack.
        Assert.Equal(new[] { "w_a_suihanki" }, f.Windows.LIFO);
    }
}
