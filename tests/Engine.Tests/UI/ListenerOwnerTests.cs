/*
 * Checks which component a run-time listener is tied to, for a button click and for a valued event
 * alike. Cases lists the ways of adding a listener, whether the owner is then destroyed and
 * whether the listener should still run. The test adds the listener, steps so that deferred
 * additions happen, optionally destroys the owner, raises the event and counts the entries in
 * heard. Registrar is the component that serves as owner or helper, and it writes to the same
 * list.
 */
using System.Collections;
using Engine.Core;
using Engine.Messaging;
using Engine.UI;
using TestSupport;
using static Engine.Tests.UI.UiBuild;

namespace Engine.Tests.UI;

/// <summary>
/// A run-time listener belongs to the component whose method it is; a lambda to the component whose
/// members it uses, else to the one whose code added it. It stops when that component is destroyed. A
/// lambda that uses no component and was added outside any component's code keeps running.
/// </summary>
public class ListenerOwnerTests : IDisposable
{
    private readonly TestRuntime t = new();
    private readonly List<string> heard = new();
    private readonly SceneObject buttonObject;
    private readonly Button button;
    /// <summary>
    /// Raised directly by the test, whereas the click goes through the input and needs a step to be
    /// delivered.
    /// </summary>
    private readonly UIEvent<int> paged = new();
    private readonly Registrar owner;

    public ListenerOwnerTests()
    {
        buttonObject = Picture("Btn", Canvas("Canvas", 0), 0, 0, 200, 200);
        button = buttonObject.AddComponent<Button>();
        owner = new SceneObject("owner").AddComponent<Registrar>();
        owner.Heard = heard;
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// The columns are the event, the way the listener is added, whether the owner is destroyed
    /// before the event is raised, and whether the listener is expected to run.
    /// </summary>
    public static TheoryData<string, string, bool, bool> Cases()
    {
        var data = new TheoryData<string, string, bool, bool>();
        foreach (var ev in new[] { "click", "valued" })
        {
            data.Add(ev, "method", false, true);
            data.Add(ev, "method", true, false);
            data.Add(ev, "lambda from start", false, true);
            data.Add(ev, "lambda from start", true, false);
            data.Add(ev, "lambda from routine", true, false);
            data.Add(ev, "lambda from message", true, false);
            data.Add(ev, "lambda from outside", true, true);
            data.Add(ev, "lambda using the owner", true, false);
            data.Add(ev, "lambda using the owner across scopes", true, false);
            data.Add(ev, "lambda using a live owner, added by a destroyed helper", false, true);
            data.Add(ev, "destroyed by an earlier listener", false, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_listener_runs_only_while_the_component_it_belongs_to_lives(string ev, string how, bool destroyOwner, bool runs)
    {
        // For the valued event the body is wrapped in a lambda that drops the number, so what the
        // body uses is reachable only through the wrapped delegate.
        void AddLambda(Action body)
        {
            if (ev == "click") button.OnClick.AddListener(body);
            else paged.AddListener(_ => body());
        }
        // Uses only the test class, which is not a component, so ownership depends on whose code
        // is running when the listener is added.
        void Record() => heard.Add("lambda");
        // Passes on delegates made inside Registrar without wrapping them, so the event receives
        // the very lambda that uses the owner.
        void AddMade((Action Plain, Action<int> Valued) made)
        {
            if (ev == "click") button.OnClick.AddListener(made.Plain);
            else paged.AddListener(made.Valued);
        }

        switch (how)
        {
            case "method":
                if (ev == "click") button.OnClick.AddListener(owner.Hear); else paged.AddListener(owner.HearPage);
                break;
            // Pending is only stored here; OnStart runs it during the step below, so the listener
            // is added from inside the owner's code.
            case "lambda from start": owner.Pending = () => AddLambda(Record); break;
            case "lambda from routine": owner.StartRoutine(owner.Run(() => AddLambda(Record))); break;
            // The message runs Pending at once, before the owner has started, so the listener is
            // added while the owner handles a message.
            case "lambda from message":
                owner.Pending = () => AddLambda(Record);
                Messages.Send(owner.SceneObject, "RunPending");
                break;
            case "lambda from outside": AddLambda(Record); break;
            case "lambda using the owner": AddMade(owner.Using("lambda")); break;
            case "lambda using the owner across scopes": AddMade(owner.UsingAcrossScopes("lambda")); break;
            // The helper adds a lambda that uses the owner and then destroys itself. The component
            // used takes precedence over the one that added it, so the listener must outlive the
            // helper.
            case "lambda using a live owner, added by a destroyed helper":
                var helper = new SceneObject("helper").AddComponent<Registrar>();
                helper.Pending = () =>
                {
                    AddMade(owner.Using("lambda"));
                    helper.SceneObject.Destroy();
                };
                break;
            // The first listener destroys the owner while the event is being raised. The second,
            // already registered, must then be skipped in that same raise.
            case "destroyed by an earlier listener":
                AddLambda(() => owner.SceneObject.Destroy());
                if (ev == "click") button.OnClick.AddListener(owner.Hear); else paged.AddListener(owner.HearPage);
                break;
        }
        // Lets OnStart and routines run; without it the listeners they add would not be there to
        // count.
        t.Step();
        Assert.Equal(how == "destroyed by an earlier listener" ? 2 : 1, ev == "click" ? button.OnClick.ListenerCount : paged.ListenerCount);
        if (destroyOwner)
        {
            owner.SceneObject.Destroy();
            // Checked straight after Destroy with no step between, so a dead owner's listener must
            // leave the count immediately.
            Assert.Equal(runs ? 1 : 0, ev == "click" ? button.OnClick.ListenerCount : paged.ListenerCount);
        }

        if (ev == "click") t.Runtime.Input.TapObject(buttonObject);
        else paged.Invoke(1);
        t.Step();

        Assert.Equal(runs ? 1 : 0, heard.Count);
    }

    private sealed class Registrar : Component
    {
        public List<string> Heard = new();
        public Action? Pending;

        protected override void OnStart() => RunPending();

        private void RunPending()
        {
            var act = Pending;
            // Cleared before the call so that the action runs once. In the message case OnStart
            // comes later and would otherwise add the listener a second time, making the count 2.
            Pending = null;
            act?.Invoke();
        }

        public IEnumerator Run(Action act)
        {
            act();
            yield break;
        }

        /// <summary>
        /// Both lambdas use Heard, a member of this component, and so capture the component along
        /// with word.
        /// </summary>
        public (Action, Action<int>) Using(string word) => (() => Heard.Add(word), _ => Heard.Add(word));

        /// <summary>
        /// word and the component belong to the method's scope and suffix to the loop body's, so
        /// the lambdas capture from two nested scopes and the owner has to be found through both.
        /// The first pass returns with an empty suffix, so the recorded word is unchanged.
        /// </summary>
        public (Action, Action<int>) UsingAcrossScopes(string word)
        {
            for (var i = 0; i < 2; i++)
            {
                var suffix = i == 0 ? "" : "!";
                if (i == 0) return (() => Heard.Add(word + suffix), _ => Heard.Add(word + suffix));
            }
            return (() => { }, _ => { });
        }

        public void Hear() => Heard.Add("method");
        public void HearPage(int page) => Heard.Add($"method({page})");
    }
}
