using Core.Data;
using Core.Objects.Items;
using Core.Objects.Scripts;
using Core.Objects.Windows;
using Core.Story.Controller;
using Engine.Core;
using Engine.Drawing;
using Engine.Injection;
using Engine.UI;
using Stages.Tests.Flow;

namespace Stages.Tests.Items;

/// <summary>
/// The real in-game scene with small fixtures on top: records written straight into the save, icons put
/// into the bar, and scripts attached to fresh objects with their scene bindings injected. Dialogue asked
/// by the scripts is recorded by <see cref="Game"/>.
/// </summary>
public sealed class ItemWorld : IDisposable
{
    public GameWorld W { get; } = new();
    public SpyGame Game { get; } = new();
    public ItemController Items { get; }
    public GameController RealGame { get; }
    public SceneObject Fixture { get; }

    public ItemWorld()
    {
        W.LoadGame();
        W.Wait(1.5f);
        Items = W.Find("Controller/ItemController").GetComponent<ItemController>()!;
        RealGame = W.Find("Controller/GameController").GetComponent<GameController>()!;
        Fixture = new SceneObject("Fixture");
    }

    public void Dispose() => W.Dispose();

    public QueryManager Query => W.Query;

    /// <summary>Sets the record's state, creating the record when the stage's sheets lack it.</summary>
    public void Record(string name, string stat)
    {
        var db = SaveDatabase.Current;
        if (db.Query<ObjectDataSource>("SELECT name FROM ObjectDataSource WHERE name = ?", name).Count == 0)
            db.Execute("INSERT INTO ObjectDataSource (name, stat, section_data, action_data) VALUES (?, ?, ?, ?)", name, stat, "A", "Win");
        else db.Execute("UPDATE ObjectDataSource SET stat = ? WHERE name = ?", stat, name);
    }

    public void Records(params (string Name, string Stat)[] records)
    {
        foreach (var (name, stat) in records) Record(name, stat);
    }

    public string? Stat(string name) => Query.GetObjectData(name);

    /// <summary>Puts the item's icon into the first free box, as a silent pick-up does.</summary>
    public SceneObject Give(string name)
    {
        if (SaveDatabase.Current.Query<ObjectDataSource>("SELECT name FROM ObjectDataSource WHERE name = ?", name).Count == 0) Record(name, "");
        Parked(name);
        Items.ItemGet(name, null, false);
        return Icon(name) ?? throw new InvalidOperationException($"No icon '{name}' went into the bar.");
    }

    /// <summary>Selects the item's icon, giving the item first when it is not in the bar.</summary>
    public SceneObject Focus(string name)
    {
        var icon = Icon(name) ?? Give(name);
        Items.ItemFocusObj = icon;
        return icon;
    }

    /// <summary>Makes sure a parked icon waits in the hidden box, so the item can be taken.</summary>
    public void Parked(string name)
    {
        var hidden = Items.Hiddenbox!;
        if (AreaLookups.DirectChild(hidden, name) == null) new SceneObject(name, hidden).AddComponent<Image>();
    }

    /// <summary>The item's icon in the bar, or null.</summary>
    public SceneObject? Icon(string name) => InventoryUse.FindIcon(Items, name);

    /// <summary>Attaches the script to a fresh object with a button and an image, injects it, sets its scene fields and lets it start.</summary>
    public T Attach<T>(string name, SceneObject? parent = null, bool spy = true, Action<T>? setUp = null) where T : Component, new()
    {
        var obj = new SceneObject(name, parent ?? Fixture);
        obj.AddComponent<Image>();
        obj.AddComponent<Button>();
        var script = obj.AddComponent<T>();
        obj.AddComponent<AutoInjecter>();
        if (spy) typeof(T).GetField("gameController")?.SetValue(script, Game);
        setUp?.Invoke(script);
        W.T.Step(1);
        return script;
    }

    /// <summary>A plain child object, shown.</summary>
    public SceneObject Part(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent ?? Fixture);
        obj.AddComponent<Image>();
        obj.AddComponent<Button>();
        return obj;
    }

    public void Click(SceneObject obj) => obj.GetComponent<Button>()!.OnClick.Invoke();

    /// <summary>The screen of the area, made when the stage has removed it.</summary>
    public SceneObject AreaScreen(item_common.WinType area)
    {
        var screen = W.Find("Screen");
        return AreaLookups.Screen(screen, area)
            ?? new SceneObject(AreaLookups.Letter(area), screen.GetComponentInChildren<ScrollView>(includeInactive: true)!.ContentObject!);
    }

    /// <summary>The named object directly inside the area's screen, made when missing.</summary>
    public SceneObject InScreen(item_common.WinType area, string name) =>
        AreaLookups.DirectChild(AreaScreen(area), name) ?? new SceneObject(name, AreaScreen(area));

    /// <summary>The close-up window <paramref name="window"/> inside the area's window container, made when missing.</summary>
    public SceneObject Window(item_common.WinType area, string window)
    {
        var windows = W.Find("Controller/UpwinController").GetComponent<UpwinController>()!;
        var container = windows.Container(AreaLookups.Letter(area)) ?? throw new InvalidOperationException($"No window container for area {area}.");
        return AreaLookups.DirectChild(container, window) ?? new SceneObject(window, container);
    }

    /// <summary>An item close-up in the item layer's hidden list, made when missing.</summary>
    public SceneObject CloseUp(string name)
    {
        var hiddens = W.Find("Windows/UpItem/Hiddens");
        return AreaLookups.DirectChild(hiddens, name) ?? new SceneObject(name, hiddens);
    }

    /// <summary>Hands the state to a script as the stage start does and lets its wait run.</summary>
    public void Init(Action<string> init, string stat)
    {
        init(stat);
        W.T.Step(3);
    }

    public static Sprite Picture(string name) => new(name, new Picture(name, 1, 1, new byte[4]));

    public static List<Sprite?> Pictures(params string[] names) => names.Select(n => (Sprite?)Picture(n)).ToList();
}
