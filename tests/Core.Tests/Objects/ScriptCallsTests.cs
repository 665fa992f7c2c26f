/*
 * Exercises ScriptCalls, which looks up methods by name on the components of a SceneObject and
 * calls them, using small private components that differ in signature, visibility and failure. As
 * they run, the components append to the shared static list calls, so a test proves which scripts
 * ran, and in what order, by comparing that list. A test that compares the list must clear it
 * first, since entries outlive a single test. The theories name their components with short words,
 * which Kind turns into types, and the order of AddComponent calls is the order in which the walk
 * is expected to go.
 */
using Core.Objects;
using Engine.Core;
using TestSupport;

namespace Core.Tests.Objects;

public class ScriptCallsTests
{
    /// <summary>
    /// Static because the nested components hold no reference to the test instance. xUnit runs the
    /// tests of one class one after another, so the list needs no lock, but it does need Clear
    /// before a comparison.
    /// </summary>
    private static readonly List<string> calls = new();

    /// <summary>
    /// Has none of the methods looked up here, so it stands for the case where nothing is found.
    /// </summary>
    private sealed class PlainScript : Component { }

    private sealed class InitOne : Component
    {
        public void Init(string stat) => calls.Add("one:" + stat);
        /// <summary>
        /// Answers false while the test passes a fallback of true, so a false result can only have
        /// come from this script.
        /// </summary>
        public bool CheckExec() { calls.Add("one:check"); return false; }
    }

    private sealed class InitNoArgs : Component
    {
        /// <summary>
        /// Takes no parameter, so a lookup made with the argument "x" has to pass over it; "noargs"
        /// therefore appears in no expected list.
        /// </summary>
        public void Init() => calls.Add("noargs");
        public bool CheckExec() { calls.Add("noargs:check"); return true; }
    }

    private sealed class Throwing : Component
    {
        /// <summary>
        /// Records before it throws, so the list shows that the method was entered even though it
        /// failed.
        /// </summary>
        public void Init(string stat) { calls.Add("throw:" + stat); throw new InvalidOperationException("boom"); }
        private void OnShow() => calls.Add("throw:private-show");
    }

    private sealed class InitTwo : Component
    {
        /// <summary>
        /// Private on purpose: the expected "two:x" proves that the lookup reaches non-public
        /// methods.
        /// </summary>
        private void Init(string stat) => calls.Add("two:" + stat);
    }

    private sealed class GuardScript : Component
    {
        public bool Should = true;
        public string Tag = "?";
        public List<SceneObject>? DeleteObjects { get; set; }
        /// <summary>
        /// Recorded separately from OptionalTask, so a test can tell a script that was asked from
        /// one that was also allowed to act.
        /// </summary>
        public bool ShouldTask() { calls.Add(Tag + ":should"); return Should; }
        public void OptionalTask() => calls.Add(Tag + ":optional");
    }

    /// <summary>
    /// Has no ShouldTask, which counts as consent: its OptionalTask runs without a question. The
    /// property is typed object so that a test can store something other than a list in it.
    /// </summary>
    private sealed class OldGuard : Component
    {
        public object? Delobjctes { get; set; }
        public void OptionalTask() => calls.Add("old:optional");
    }

    /// <summary>
    /// Offers the name as a public field where OldGuard offers a property; the expected outcome is
    /// the same empty list as for a script with neither.
    /// </summary>
    private sealed class FieldOnly : Component
    {
        public List<SceneObject> Delobjctes = new();
    }

    /// <summary>
    /// In the third row Throwing records "throw:x" and throws, yet InitOne still adds "one:x",
    /// because the test swallows failures.
    /// </summary>
    public static TheoryData<string, string[], string[]> EveryCases => new()
    {
        // name of case, script kinds in order, expected calls
        { "every script, in order, private ones too", new[] { "one", "plain", "two" }, new[] { "one:x", "two:x" } },
        { "zero-argument Init does not take part", new[] { "noargs", "one" }, new[] { "one:x" } },
        { "a failure is swallowed and the walk goes on", new[] { "throw", "one" }, new[] { "throw:x", "one:x" } },
        { "no script has it", new[] { "plain" }, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(EveryCases))]
    public void Every_script_with_swallowed_failures(string _, string[] kinds, string[] expected)
    {
        using var t = new TestRuntime();
        calls.Clear();
        var obj = new SceneObject("target");
        foreach (var k in kinds) obj.AddComponent(Kind(k));
        ScriptCalls.CallEvery(obj, "Init", swallowFailures: true, "x");
        Assert.Equal(expected, calls);
    }

    [Fact]
    public void A_swallowed_failure_is_still_logged_with_the_script_the_operation_and_the_object()
    {
        using var t = new TestRuntime();
        calls.Clear();
        var obj = new SceneObject("target");
        obj.AddComponent<Throwing>();
        ScriptCalls.CallEvery(obj, "Init", swallowFailures: true, "x");
        // "boom" is the exception's own message, so the warning must carry it along with the
        // component type, the method and the object's name. Single also rules out the same failure
        // being logged twice at this level.
        var line = Assert.Single(t.LogLines(Engine.Diagnostics.LogLevel.Warning), l => l.Contains("boom"));
        Assert.Contains("Throwing.Init on 'target' failed", line);
    }

    [Fact]
    public void Without_swallowing_the_first_failure_stops_the_walk_and_reaches_the_caller()
    {
        using var t = new TestRuntime();
        calls.Clear();
        var obj = new SceneObject("target");
        obj.AddComponent<Throwing>();
        obj.AddComponent<InitOne>();
        // Assert.Throws accepts only the exact type, so the script's own exception has to arrive
        // unwrapped; a TargetInvocationException around it would fail here. InitOne comes second
        // and must leave no entry.
        Assert.Throws<InvalidOperationException>(() => ScriptCalls.CallEvery(obj, "Init", swallowFailures: false, "x"));
        Assert.Equal(new[] { "throw:x" }, calls);
    }

    /// <summary>
    /// The first script owning CheckExec settles the answer and later ones are not asked: "one"
    /// before "noargs" gives false with only "one:check" recorded, and the reverse order gives true
    /// with only "noargs:check". With "plain" alone nothing is called and the fallback, true, is
    /// returned.
    /// </summary>
    [Theory]
    [InlineData(new[] { "one", "noargs" }, false, new[] { "one:check" })]
    [InlineData(new[] { "noargs", "one" }, true, new[] { "noargs:check" })]
    [InlineData(new[] { "plain" }, true, new string[0])]
    public void First_script_that_has_it_decides(string[] kinds, bool expected, string[] expectedCalls)
    {
        using var t = new TestRuntime();
        calls.Clear();
        var obj = new SceneObject("target");
        foreach (var k in kinds) obj.AddComponent(Kind(k));
        Assert.Equal(expected, ScriptCalls.AskFirst(obj, "CheckExec", fallback: true));
        Assert.Equal(expectedCalls, calls);
    }

    [Fact]
    public void First_that_succeeds_skips_excluded_scripts_and_failing_ones()
    {
        using var t = new TestRuntime();
        calls.Clear();
        var obj = new SceneObject("target");
        var first = obj.AddComponent<InitOne>();
        obj.AddComponent<Throwing>();
        obj.AddComponent<InitTwo>();
        // The predicate marks scripts to leave out. InitOne is excluded and leaves no entry,
        // Throwing is tried and fails, and InitTwo then succeeds, which makes the result true.
        Assert.True(ScriptCalls.CallFirstThatSucceeds(obj, "Init", c => c == first, "x"));
        Assert.Equal(new[] { "throw:x", "two:x" }, calls);
    }

    [Fact]
    public void A_missing_or_destroyed_object_has_no_scripts()
    {
        using var t = new TestRuntime();
        var obj = new SceneObject("target");
        obj.AddComponent<InitOne>();
        obj.Destroy();
        // The object did have a matching Init, so the count of 0 comes from its being destroyed.
        // Null is treated the same way and gives 0 or false instead of an exception.
        Assert.Equal(0, ScriptCalls.CallEvery(obj, "Init", true, "x"));
        Assert.Equal(0, ScriptCalls.CallEvery(null, "Init", true, "x"));
        Assert.False(ScriptCalls.CallFirst(null, "Init", out _, "x"));
    }

    [Fact]
    public void Pick_up_guards_ask_each_script_in_turn_and_the_last_list_wins()
    {
        using var t = new TestRuntime();
        calls.Clear();
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var obj = new SceneObject("target");
        var g1 = obj.AddComponent<GuardScript>();
        g1.Tag = "g1";
        g1.DeleteObjects = new List<SceneObject> { a };
        // The two guards expose their lists under different property names, and both are read. The
        // later list replaces the earlier one instead of being merged, so the result is b alone
        // and not a and b.
        obj.AddComponent<OldGuard>().Delobjctes = new List<SceneObject> { b };
        Assert.True(ScriptCalls.RunPickUpGuards(obj, out var list));
        Assert.Equal(new[] { b }, list);
        Assert.Equal(new[] { "g1:should", "g1:optional", "old:optional" }, calls);
    }

    [Fact]
    public void Pick_up_guard_that_refuses_ends_the_walk_after_earlier_optional_tasks()
    {
        using var t = new TestRuntime();
        calls.Clear();
        var obj = new SceneObject("target");
        // g1 agrees and runs its optional task at once, before g2 is asked. g2 then refuses, so
        // its own optional task is skipped and g3 is not reached; what g1 did is not undone.
        foreach (var (tag, should) in new[] { ("g1", true), ("g2", false), ("g3", true) })
        {
            var g = obj.AddComponent<GuardScript>();
            g.Tag = tag;
            g.Should = should;
        }
        Assert.False(ScriptCalls.RunPickUpGuards(obj, out _));
        Assert.Equal(new[] { "g1:should", "g1:optional", "g2:should" }, calls);
    }

    [Theory]
    [InlineData("none")]
    [InlineData("not-a-list")]
    [InlineData("field-only")]
    public void Pick_up_list_defaults(string kind)
    {
        using var t = new TestRuntime();
        var obj = new SceneObject("target");
        switch (kind)
        {
            case "none": obj.AddComponent<PlainScript>(); break;
            case "not-a-list": obj.AddComponent<OldGuard>().Delobjctes = "text"; break;
            case "field-only": obj.AddComponent<FieldOnly>(); break;
        }
        // The guards agree in all three cases, so only the list differs: a script without the
        // property gives an empty list, while a property holding the string "text" gives null.
        // Callers have to cope with both.
        Assert.True(ScriptCalls.RunPickUpGuards(obj, out var list));
        if (kind == "not-a-list") Assert.Null(list);
        else Assert.Empty(list!);
    }

    /// <summary>
    /// "plain" has no arm of its own and reaches PlainScript through the default, as would a
    /// misspelt word, which therefore shows up as missing calls and not as an exception.
    /// </summary>
    private static Type Kind(string k) => k switch
    {
        "one" => typeof(InitOne),
        "two" => typeof(InitTwo),
        "noargs" => typeof(InitNoArgs),
        "throw" => typeof(Throwing),
        _ => typeof(PlainScript),
    };
}
