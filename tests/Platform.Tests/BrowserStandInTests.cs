using Platform.Browser;
using TestSupport;

namespace Platform.Tests;

public sealed class BrowserStandInTests
{
    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("sh -c 'rm -rf ~'")]
    public void Anything_but_a_web_or_mail_address_is_refused_and_recorded(string url)
    {
        using var t = new TestRuntime();
        var browser = new BrowserStandIn();
        browser.Open(url);
        // A refusal neither throws nor passes silently: it leaves exactly one call, named
        // "refused".
        var call = Assert.Single(browser.Recorder.Calls);
        Assert.Equal("refused", call.Method);
    }

    [Fact]
    public void A_web_address_is_recorded_and_not_launched_in_tests()
    {
        using var t = new TestRuntime();
        var browser = new BrowserStandIn();
        browser.Open("https://countryhouse.example/privacy");
        var call = Assert.Single(browser.Recorder.Calls);
        Assert.Equal("open", call.Method);
        Assert.Equal("https://countryhouse.example/privacy", call.Arguments[0]);
    }

    [Fact]
    public void The_launch_hands_the_address_as_one_argument_without_a_shell()
    {
        const string url = "https://countryhouse.example/a?b=1&c=$(id)";
        var info = BrowserStandIn.LaunchCommand(url);
        Assert.False(info.UseShellExecute);
        // The & and $(id) have a meaning in a shell, so the address must stay one unchanged list
        // entry. Arguments has to be empty because a process cannot be started with both it and
        // ArgumentList filled.
        Assert.Equal(url, info.ArgumentList[^1]);
        Assert.Empty(info.Arguments);
    }
}
