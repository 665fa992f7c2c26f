using Core.Objects.Screens;
using Core.Objects.Stage;
using Core.Objects.Windows;
using Core.Story.Controller;
using Core.Story.Driver;
using Engine.Core;
using Engine.Injection;
using Stages.Tests.Flow;

namespace Stages.Tests.Stages;

/// <summary>
/// The real game scene with another stage's script in place of stage 1's: the objects a test names are
/// added to the area screens and windows first, then the script is attached as the driver attaches it.
/// </summary>
public sealed class StageBench : IDisposable
{
    public GameWorld W { get; } = new();
    public GameController Game { get; }
    public ScreenController Screens { get; }
    public UpwinController Windows { get; }
    public Game Driver { get; }

    public StageBench()
    {
        W.LoadGame();
        W.Wait(1.5f);
        Game = W.Find("Controller/GameController").GetComponent<GameController>()!;
        Screens = W.Find("Controller/ScreenController").GetComponent<ScreenController>()!;
        Windows = W.Find("Controller/UpwinController").GetComponent<UpwinController>()!;
        Driver = W.Find("GAME").GetComponent<Game>()!;
    }

    public void Dispose() => W.Dispose();

    /// <summary>The screen object of the area with that letter.</summary>
    public SceneObject Area(char letter) => Screens.settings.First(s => s.name == letter.ToString()).obj!;

    /// <summary>A new direct child of the area's screen, shown or hidden.</summary>
    public SceneObject AddToArea(char letter, string name, bool shown = false)
    {
        var obj = Area(letter).Find(name) ?? new SceneObject(name, Area(letter));
        obj.SetActive(shown);
        return obj;
    }

    /// <summary>A new direct child of the area's closed window of that name (the window is made when missing).</summary>
    public SceneObject AddToWindow(char letter, string window, string name, bool shown = false)
    {
        var container = W.Find("Windows/UpWindow/Hiddens/Win" + letter);
        var win = container.Find(window) ?? new SceneObject(window, container);
        var obj = win.Find(name) ?? new SceneObject(name, win);
        obj.SetActive(shown);
        return obj;
    }

    /// <summary>Replaces the stage script on "GAME" by the script of that stage, injected as the driver does, and lets it start.</summary>
    public T Attach<T>(int stage) where T : Component, new()
    {
        var game = W.Find("GAME");
        foreach (var c in game.Components.Where(c => c.GetType().Name.StartsWith("Stage", StringComparison.Ordinal) && c.GetType().Namespace == "Stages.Stages").ToArray())
            c.Remove();
        Game.StageNo = stage;
        StageManager.Instance.stageno = stage;
        var script = game.AddComponent<T>();
        game.AddComponent<AutoInjecter>();
        W.Wait(0.1f);
        return script;
    }

    /// <summary>A scripted object on a new child of the area, injected, started a frame later.</summary>
    public T AddScripted<T>(SceneObject obj) where T : Component, new()
    {
        var c = obj.AddComponent<T>();
        obj.AddComponent<AutoInjecter>();
        return c;
    }

    /// <summary>Whether the object at that path is shown in itself.</summary>
    public bool Active(SceneObject parent, string name) => parent.Find(name)!.ActiveSelf;

    public Core.Objects.Items.ItemController Items => W.Find("Controller/ItemController").GetComponent<Core.Objects.Items.ItemController>()!;

    /// <summary>An object record of that name and state: the seeded row is set when the sheet has one, else a row is added.</summary>
    public void Record(string name, string stat)
    {
        var db = Core.Data.SaveDatabase.Current;
        if (db.Execute("UPDATE ObjectDataSource SET stat = ? WHERE name = ?", stat, name) == 0)
            db.Execute("INSERT INTO ObjectDataSource (name, stat, section_data, action_data) VALUES (?, ?, ?, ?)", name, stat, "A", "Get");
    }

    public string Stat(string name) => W.Query.GetObjectData(name) ?? "";

    /// <summary>Parks an icon for that item in the inventory's hidden box, as the stage's content does.</summary>
    public SceneObject Icon(string name) => new(name, Items.Hiddenbox!);

    /// <summary>Whether a box of the bar holds that item's icon.</summary>
    public bool Held(string name) => Items.ItemBoxs.Any(box => box != null && box.Children.Any(c => c.IsAlive && c.Name == name));

    /// <summary>Takes an item into the bar, as a pick-up does (no get window).</summary>
    public void Hold(string name)
    {
        Icon(name);
        Record(name, "AVAILABLE");
        Items.ItemGet(name, null, false);
    }

    /// <summary>The dialogue block now asked for.</summary>
    public string Block => Game.serifController!.CurrentKey;
}
