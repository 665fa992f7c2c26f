/*
 * Walks one window through its life: a tap on a_sink moves w_a_sink from WinA to Show and pushes
 * its name on LIFO, and the Back button reverses both. WindowProbe.Calls is static, so it is
 * cleared first.
 */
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
        // The push is still under way in the frame of the tap, which is why the test settles
        // before tapping Back.
        Assert.DoesNotContain("OnCompletePush", f.Driver.Events);

        f.Settle();
        f.Tap("Back");
        Assert.Empty(f.Windows.LIFO);
        Assert.False(f["UpWindow"].ActiveSelf);
        Assert.Same(f.Windows.WinA, f["w_a_sink"].Parent);
        Assert.Contains("w_a_sink:OnHidden", WindowProbe.Calls);
        Assert.Contains("OnCompletePop", f.Driver.Events);
    }
}
