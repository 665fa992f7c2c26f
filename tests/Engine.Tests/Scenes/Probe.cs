/*
 * Supplies the component types that the scene-file tests load: a probe with fields of many kinds,
 * a second component seen through an interface, and a derived probe. A scene file names them by
 * type and sets their members, and the tests read those members back. The creation and start hooks
 * write to one static journal, so its lines stand in the order the hooks ran.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Core;
using Engine.Drawing;
using Engine.Resources;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public enum Mood { Calm, Angry }

[Serializable]
public class Entry
{
    public string Label = "";
    public int Count;
    public SceneObject? Target;
}

[Serializable]
public sealed class Call
{
    public SceneObject? Target;
    public string Method = "";
}

/// <summary>Listeners written in scene data, as a button keeps them; reads itself through the hook.</summary>
public sealed class CallList : IPersistentCalls
{
    public List<Call> Calls { get; } = new();

    /// <summary>
    /// Targets resolve during reading, so a reference to a missing object fails the load, while the
    /// method name is kept as plain text and not looked up.
    /// </summary>
    public void ReadFromScene(JsonElement data, SceneReadContext context)
    {
        foreach (var call in data.EnumerateArray())
            Calls.Add(new Call { Target = context.ResolveObject(call.GetProperty("target").GetString()!), Method = call.GetProperty("method").GetString()! });
    }
}

/// <summary>A component with a field of every kind a scene file can set; records its creation hook.</summary>
public class Probe : Component
{
    /// <summary>
    /// Static, so lines outlive a test; clear it before a load whose whole journal is compared.
    /// </summary>
    public static readonly List<string> Journal = new();

    public string Tag = "";
    public bool Flag;
    public int Number;
    public float Ratio;
    public double Precise;
    public string Text = "";
    public Mood Mood;
    public Color Tint;
    public Vector2 Offset;
    public int[] Numbers = Array.Empty<int>();
    public List<string> Words = new();
    public Sprite? Icon;
    public Sprite? Plain;
    public Sprite? Atlased;
    public SpriteAtlas? Stages;
    public SceneObject? Target;
    public Probe? Peer;
    public Component? AnyPeer;
    public SceneObject? Template;
    public Entry Entry = new();
    public List<Entry> Entries = new();
    /// <summary>
    /// Starts non-null so that a null from the file can be told from a field left alone.
    /// </summary>
    public string? Nothing = "set";
    public CallList Calls = new();
    /// <summary>
    /// The mark lets a file set this private field; the unmarked one below is refused.
    /// </summary>
    [Serialized] private int hidden;
    private int secret;
    public readonly int Fixed = 1;
    [NonSerialized] public int Scratch;
    public Dictionary<string, int> Cache = new();

    public string Title { get; set; } = "";
    public int Computed => hidden * 2;

    public int Hidden => hidden;
    public int Secret { get => secret; }
    public int Created;

    public void SetSecret(int value) => secret = value;
    public void SetHidden(int value) => hidden = value;

    /// <summary>
    /// Writes down what the peer holds at this moment, which shows whether its fields were set
    /// before the hook ran. Without a peer the line ends in "peer=-:-".
    /// </summary>
    protected override void OnCreate()
    {
        Created++;
        Journal.Add($"{Tag}:create(peer={Peer?.Tag ?? "-"}:{Peer?.Text ?? "-"})");
    }

    protected override void OnStart() => Journal.Add($"{Tag}:start");
}

public interface IValued
{
    int Value { get; }
}

public class Other : Component, IValued
{
    public int Value;
    /// <summary>
    /// Explicit, because the public field that files set already takes the name Value.
    /// </summary>
    int IValued.Value => Value;
}

/// <summary>A derived component: members of its base, private ones included, are set as its own.</summary>
public class DerivedProbe : Probe
{
    public IValued? Valued;
}
