/*
 * Covers the settings request of AppInit. TryApply parses a JSON answer, and either stores its
 * values in PlayerPrefs and MainController.APPLY_CHECK or stores nothing; _request is the routine
 * that checks the address, asks through the Fetch delegate, applies the answer and asks again
 * after a failure. Tests replace Fetch, so the answers come from memory, and step the runtime to
 * let the waits pass. The INSTALL key serves as the sign that an answer was applied.
 */
using System.Globalization;
using Core.App;
using Core.Data;
using Engine.Core;
using Engine.Prefs;
using TestSupport;

namespace Core.Tests.App;

public sealed class ConfigRequestTests
{
    /// <summary>
    /// Values arrive as strings, numbers included, so the reader has to convert them itself; for
    /// the two flags checked on AppInit, "1" reads as true and "0" as false.
    /// </summary>
    private const string Good =
        """{"apply":"1","tenjin":"0","jisha_webview":"1","pause_limit_secound":"12.5","menu_limit_secound":"8","menu_limit_count":"4","ads_kidou":"2"}""";

    private static AppInit NewInit(string url = "https://config.countryhouse.example/init")
    {
        var init = new SceneObject("AdManager").AddComponent<AppInit>();
        init.url = url;
        return init;
    }

    [Fact]
    public void A_good_answer_is_read_in_the_invariant_culture_and_applied()
    {
        using var t = new TestRuntime();
        var culture = CultureInfo.CurrentCulture;
        // German uses the comma as decimal sign and the point as group separator, so parsing
        // "12.5" in the current culture would give 125.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var init = NewInit();
            Assert.True(init.TryApply(Good));
            Assert.True(MainController.APPLY_CHECK);
            Assert.True(init.is_jisha_webview);
            Assert.False(init.isTenjin);
            Assert.Equal(12.5f, PlayerPrefs.GetFloat("PAUSE_LIMIT_SECOUND"));
            Assert.Equal(8f, PlayerPrefs.GetFloat("MENU_LIMIT_SECOUND"));
            Assert.Equal(4, PlayerPrefs.GetInt("MENU_LIMIT_COUNT"));
            Assert.Equal(2, PlayerPrefs.GetInt("ADS_KIDOU"));
            Assert.Equal(9, PlayerPrefs.GetInt("INSTALL"));
            Assert.Contains("自社広告表示", t.LogLines());
        }
        finally
        {
            // The culture and the static APPLY_CHECK outlive this runtime; left changed, they
            // would leak into other tests, one of which asserts that APPLY_CHECK is false.
            CultureInfo.CurrentCulture = culture;
            MainController.APPLY_CHECK = false;
        }
    }

    /// <summary>
    /// An answer is refused as a whole. In the last three cases the pause limit is a plain 10, yet
    /// its key must still be missing, so all values have to be checked before the first one is
    /// stored.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("""{"apply":"1","pause_limit_secound":"12,5","menu_limit_secound":"8","menu_limit_count":"4","ads_kidou":"2"}""")]
    [InlineData("""{"apply":"1","pause_limit_secound":"NaN","menu_limit_secound":"8","menu_limit_count":"4","ads_kidou":"2"}""")]
    [InlineData("""{"apply":"1","pause_limit_secound":"-1","menu_limit_secound":"8","menu_limit_count":"4","ads_kidou":"2"}""")]
    [InlineData("""{"apply":"1","pause_limit_secound":"10","menu_limit_secound":"1e9","menu_limit_count":"4","ads_kidou":"2"}""")]
    [InlineData("""{"apply":"1","pause_limit_secound":"10","menu_limit_secound":"8","menu_limit_count":"99999","ads_kidou":"2"}""")]
    [InlineData("""{"apply":"1","pause_limit_secound":"10","menu_limit_secound":"8","menu_limit_count":"4"}""")]
    public void A_bad_answer_applies_nothing(string text)
    {
        using var t = new TestRuntime();
        var init = NewInit();
        Assert.False(init.TryApply(text));
        Assert.False(MainController.APPLY_CHECK);
        Assert.False(PlayerPrefs.HasKey("PAUSE_LIMIT_SECOUND"));
        Assert.False(PlayerPrefs.HasKey("INSTALL"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("http://config.countryhouse.example/init")]
    [InlineData("file:///etc/passwd")]
    [InlineData("config.countryhouse.example")]
    public void Only_https_addresses_are_asked(string url)
    {
        using var t = new TestRuntime();
        var init = NewInit(url);
        var asked = 0;
        // The delegate would return a good answer, so an address that slipped through would show
        // up twice: in the counter and in the INSTALL key.
        init.Fetch = _ => { asked++; return Task.FromResult(Good); };
        init.StartRoutine(init._request());
        t.StepSeconds(1);
        Assert.Equal(0, asked);
        Assert.False(PlayerPrefs.HasKey("INSTALL"));
    }

    [Fact]
    public void A_failing_server_is_asked_again_every_ten_seconds_a_bounded_number_of_times()
    {
        using var t = new TestRuntime();
        var init = NewInit();
        var asked = new List<double>();
        init.Fetch = _ =>
        {
            asked.Add(t.Runtime.Clock.Time);
            // The failure comes as a faulted task and not as an exception from the call, the way a
            // real asynchronous request reports it.
            return Task.FromException<string>(new HttpRequestException("503"));
        };
        init.StartRoutine(init._request());
        // The time must exceed MaxRetries times RetrySeconds, or the last retry and the "gave up"
        // warning would not be reached.
        t.StepSeconds(100);

        Assert.Equal(1 + AppInit.MaxRetries, asked.Count);
        // The gaps are measured on the runtime clock, which moves in whole frames, hence the
        // tolerance of 0.1 s.
        for (var i = 1; i < asked.Count; i++) Assert.Equal(AppInit.RetrySeconds, asked[i] - asked[i - 1], 0.1);
        Assert.Contains(t.LogLines(Engine.Diagnostics.LogLevel.Warning), l => l.Contains("gave up"));
    }

    [Fact]
    public void A_bad_answer_then_a_good_one_applies_the_good_one()
    {
        using var t = new TestRuntime();
        var init = NewInit();
        // Dequeue throws on an empty queue, so there is one answer for each expected request and
        // none to spare.
        var answers = new Queue<string>(["{\"pause_limit_secound\":\"x\"}", Good]);
        init.Fetch = _ => Task.FromResult(answers.Dequeue());
        try
        {
            init.StartRoutine(init._request());
            t.StepSeconds(5);
            Assert.False(PlayerPrefs.HasKey("INSTALL"));
            Assert.Contains(t.LogLines(Engine.Diagnostics.LogLevel.Warning), l => l.StartsWith("データが不正"));
            // 5 s lies inside the ten-second wait after the bad answer; 6 s more makes 11 s, just
            // past the second request.
            t.StepSeconds(6);
            Assert.Equal(9, PlayerPrefs.GetInt("INSTALL"));
            Assert.Empty(answers);
        }
        finally { MainController.APPLY_CHECK = false; }
    }
}
