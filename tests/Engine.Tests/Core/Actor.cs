using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>
/// A component that journals each hook as "tag:hook" and then runs what the test gave it for that hook,
/// so one component can act on another, or fail, in the middle of a pass.
/// </summary>
public sealed class Actor : Component
{
    public static readonly List<string> Journal = new();
    private static (string Tag, Dictionary<string, Action> On)? next;

    public readonly string Tag;
    public readonly Dictionary<string, Action> On;

    public Actor()
    {
        (Tag, On) = next ?? ("", new Dictionary<string, Action>());
        next = null;
    }

    /// <summary>Adds an actor whose tag and hook actions are in place before its creation hook runs.</summary>
    public static Actor Add(SceneObject obj, string tag, Dictionary<string, Action>? on = null)
    {
        next = (tag, on ?? new Dictionary<string, Action>());
        return obj.AddComponent<Actor>();
    }

    /// <summary>The hooks journalled for <paramref name="tag"/>, in order.</summary>
    public static List<string> Of(string tag) =>
        Journal.Where(e => e.StartsWith(tag + ":", StringComparison.Ordinal)).Select(e => e[(tag.Length + 1)..]).ToList();

    private void Hook(string hook)
    {
        Journal.Add($"{Tag}:{hook}");
        if (On.TryGetValue(hook, out var act)) act();
    }

    protected override void OnCreate() => Hook("create");
    protected override void OnStart() => Hook("start");
    protected override void OnUpdate() => Hook("update");
    protected override void OnLateUpdate() => Hook("late");
    protected override void OnDestroyed() => Hook("destroy");
}
