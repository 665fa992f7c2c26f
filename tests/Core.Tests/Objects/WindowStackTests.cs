using Core.Tests.Objects.Fixture;

namespace Core.Tests.Objects;

public class WindowStackTests
{
    [Fact]
    public void Tap_on_a_Win_object_pushes_its_window_and_the_back_button_pops_it()
    {
        using var f = new GameFixture();
        WindowProbe.Calls.Clear();
        Assert.Equal("A", f.Windows.currentScreen);
        Assert.False(f["UpWindow"].ActiveSelf);

        f.Tap("a_sink");
        Assert.Equal(new[] { "w_a_sink" }, f.Windows.LIFO);
        Assert.True(f["UpWindow"].ActiveSelf);
        Assert.Same(f.Windows.Show, f["w_a_sink"].Parent);
        Assert.Equal(new[] { "w_a_sink:getConditions", "w_a_sink:execAnimation", "w_a_sink:OnShow" }, WindowProbe.Calls);
        Assert.Contains("OnBeginPush", f.Driver.Events);
        Assert.DoesNotContain("OnCompletePush", f.Driver.Events);

        f.Settle();
        f.Tap("Back");
        Assert.Empty(f.Windows.LIFO);
        Assert.False(f["UpWindow"].ActiveSelf);
        Assert.Same(f.Windows.WinA, f["w_a_sink"].Parent);
        Assert.Contains("w_a_sink:OnHidden", WindowProbe.Calls);
        Assert.Contains("OnCompletePop", f.Driver.Events);
    }

    private static bool Logged(GameFixture f, string line) => f.T.LogLines().Contains(line);

    [Fact]
    public void A_second_window_covers_the_first_and_its_pop_shows_the_first_again()
    {
        using var f = new GameFixture();
        f.Windows.push("a_sink", "w_");
        f.Windows.push("a_suihanki", "w_");
        Assert.Equal(new[] { "w_a_sink", "w_a_suihanki" }, f.Windows.LIFO);
        Assert.Same(f.Windows.WinA, f["w_a_sink"].Parent);
        Assert.Same(f.Windows.Show, f["w_a_suihanki"].Parent);

        WindowProbe.Calls.Clear();
        f.Windows.pop();
        Assert.Equal(new[] { "w_a_suihanki:OnHidden", "w_a_sink:getConditions", "w_a_sink:execAnimation", "w_a_sink:OnShow" }, WindowProbe.Calls);
        Assert.Same(f.Windows.Show, f["w_a_sink"].Parent);
        Assert.Same(f.Windows.WinA, f["w_a_suihanki"].Parent);
        Assert.DoesNotContain("OnCompletePop", f.Driver.Events);
    }

    [Fact]
    public void The_stack_line_names_every_window_in_quotes()
    {
        using var f = new GameFixture();
        f.Windows.push("w_a_sink");
        Assert.True(Logged(f, "UpwinController/task: （通常）スタック(LIFO)変更後 => [ \"w_a_sink\" ]"));
        f.Windows.push("w_a_suihanki");
        Assert.True(Logged(f, "UpwinController/task: （通常）スタック(LIFO)変更後 => [ \"w_a_sink\", \"w_a_suihanki\" ]"));
        f.Windows.popall();
        Assert.True(Logged(f, "UpwinController/task: （通常）スタック(LIFO)変更後 => [ \"\" ]"));
        Assert.Empty(f.Windows.LIFO);
        Assert.Equal(2, f.Driver.Events.Count(e => e == "OnBeginPop"));
    }

    [Theory]
    [InlineData("w_a_sink", "UpwinController/task: （例外）スタック上に既に値が存在します。（重複）")]
    [InlineData("", "UpwinController/task: （例外・通常）'objectname'が空文字です。UpWindowの開始。")]
    public void A_refused_push_reports_failure_and_moves_nothing(string second, string line)
    {
        using var f = new GameFixture();
        f.Windows.push("w_a_sink");
        f.Driver.Events.Clear();
        f.Windows.push(second);
        Assert.True(Logged(f, line));
        Assert.Equal(new[] { "OnBeginPush", "OnFailedPush" }, f.Driver.Events);
        Assert.Equal(new[] { "w_a_sink" }, f.Windows.LIFO);
        Assert.Same(f.Windows.Show, f["w_a_sink"].Parent);
    }

    [Fact]
    public void A_window_missing_from_its_container_is_dropped_and_the_layer_hidden()
    {
        using var f = new GameFixture();
        f.Windows.push("w_a_nothing");
        Assert.Empty(f.Windows.LIFO);
        Assert.False(f["UpWindow"].ActiveSelf);
        Assert.Contains("OnCompletePush", f.Driver.Events);
        Assert.True(Logged(f, "UpwinController/attach: （例外）WinAにw_a_nothingが存在しません。スタックから削除して処理を終了します。"));
    }

    [Fact]
    public void A_push_with_no_area_root_keeps_the_stack_change_and_fails()
    {
        using var f = new GameFixture();
        f.Screens.settings.RemoveAll(s => s.name == "A");
        f.Windows.push("w_a_sink");
        Assert.Equal(new[] { "w_a_sink" }, f.Windows.LIFO);
        Assert.Same(f.Windows.WinA, f["w_a_sink"].Parent);
        Assert.Contains("OnFailedPush", f.Driver.Events);
        Assert.True(Logged(f, "UpwinController/task: （例外）ABCDEFG抽象クラスを所持するオブジェクトではありませんでした。"));
    }

    [Fact]
    public void A_push_before_the_area_root_started_is_finished_when_it_starts()
    {
        using var f = new GameFixture();
        var root = f.Areas["A"];
        root.isCompleteStart = false;
        f.Windows.push("w_a_sink");
        Assert.Same(f.Windows.WinA, f["w_a_sink"].Parent);
        root.onCompleteStart!();
        Assert.Same(f.Windows.Show, f["w_a_sink"].Parent);
    }

    [Fact]
    public void A_window_over_the_item_view_saves_the_stack_and_gives_it_back_on_close()
    {
        using var f = new GameFixture();
        f.Windows.push("w_a_sink");
        f.ItemView.open("item_key");
        f.Windows.push("testbox", "w_b_", true, "", "B");
        Assert.Same(f.Windows.WinA, f["w_a_sink"].Parent);
        Assert.Same(f.Windows.Show, f["w_b_testbox"].Parent);
        Assert.Equal("B", f.Windows.currentScreen);
        Assert.True(f["UpWindow"].SiblingIndex > f["UpItem"].SiblingIndex);

        f.Windows.pop();
        Assert.Equal(new[] { "w_a_sink" }, f.Windows.LIFO);
        Assert.Equal("A", f.Windows.currentScreen);
        Assert.Same(f.Windows.Show, f["w_a_sink"].Parent);
        Assert.Same(f.Windows.WinB, f["w_b_testbox"].Parent);
        Assert.True(f["UpItem"].SiblingIndex > f["UpWindow"].SiblingIndex);
        Assert.True(f["UpWindow"].ActiveSelf);
    }

    [Fact]
    public void A_Gimmick_object_opens_its_window_and_starts_the_first_gimmick_only()
    {
        using var f = new GameFixture();
        GimmickProbe.Calls.Clear();
        f.Tap("a_kamado");
        Assert.Equal(new[] { "w_a_kamado" }, f.Windows.LIFO);
        Assert.Equal(new[] { "first" }, GimmickProbe.Calls);
    }
}
