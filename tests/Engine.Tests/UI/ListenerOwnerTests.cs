using System.Collections;
using Engine.Core;
using Engine.Messaging;
using Engine.UI;
using TestSupport;
using static Engine.Tests.UI.UiBuild;

namespace Engine.Tests.UI;

/// <summary>
/// A run-time listener belongs to the component whose method it is, or, for a lambda, to the component
/// whose code added it; it stops when that component is destroyed. A lambda added outside any
/// component's code belongs to no one and keeps running.
/// </summary>
public class ListenerOwnerTests : IDisposable
{
    private readonly TestRuntime t = new();
    private readonly List<string> heard = new();
    private readonly SceneObject buttonObject;
    private readonly Button button;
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
            data.Add(ev, "destroyed by an earlier listener", false, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_listener_runs_only_while_the_component_it_belongs_to_lives(string ev, string how, bool destroyOwner, bool runs)
    {
        void AddLambda(Action body)
        {
            if (ev == "click") button.OnClick.AddListener(body);
            else paged.AddListener(_ => body());
        }
        void Record() => heard.Add("lambda");

        switch (how)
        {
            case "method":
                if (ev == "click") button.OnClick.AddListener(owner.Hear); else paged.AddListener(owner.HearPage);
                break;
            case "lambda from start": owner.Pending = () => AddLambda(Record); break;
            case "lambda from routine": owner.StartRoutine(owner.Run(() => AddLambda(Record))); break;
            case "lambda from message":
                owner.Pending = () => AddLambda(Record);
                Messages.Send(owner.SceneObject, "RunPending");
                break;
            case "lambda from outside": AddLambda(Record); break;
            case "destroyed by an earlier listener":
                AddLambda(() => owner.SceneObject.Destroy());
                if (ev == "click") button.OnClick.AddListener(owner.Hear); else paged.AddListener(owner.HearPage);
                break;
        }
        t.Step();
        Assert.Equal(how == "destroyed by an earlier listener" ? 2 : 1, ev == "click" ? button.OnClick.ListenerCount : paged.ListenerCount);
        if (destroyOwner) owner.SceneObject.Destroy();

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
            Pending = null;
            act?.Invoke();
        }

        public IEnumerator Run(Action act)
        {
            act();
            yield break;
        }

        public void Hear() => Heard.Add("method");
        public void HearPage(int page) => Heard.Add($"method({page})");
    }
}
