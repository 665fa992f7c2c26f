using Core.Objects;
using Core.Objects.Areas;
using Core.Objects.CodeBoxes;
using Core.Objects.Scripts;
using Core.Objects.Screens;
using Core.Objects.Stage;
using Core.Objects.Windows;
using Engine.Core;
using Engine.Drawing;
using Engine.Injection;

namespace Core.Tests.Objects.Fixture;

/// <summary>Stands in for the in-game controller: a blocker, and a record of the dialogue and tutorials asked for.</summary>
public sealed class FakeGameController : Component, IGameController
{
    public Bloker? blokerObject;
    public readonly List<string> Shown = new();

    public Bloker? bloker => blokerObject;
    public string StageName => "STAGE3";
    public void SerifShow(string key) => Shown.Add(key);
    public void TutotialShow() => Shown.Add("tutorial1");
    public void TutotialShow2() => Shown.Add("tutorial2");
    public void TutotialShow3() => Shown.Add("tutorial3");
}

/// <summary>An area root of the fixture; its letter is set by the fixture instead of coming from its class name.</summary>
public sealed class FixtureArea : ABCDEFG
{
    public string Letter = "A";
    public int ShownCount;
    public int NextSectionValue;
    public int NextRowValue;

    protected override string Section => Letter;

    public override int NextSection() => NextSectionValue;

    public override int NextRow() => NextRowValue;

    public override void OnShowScreen() => ShownCount++;
}

/// <summary>Binds the fixture's controllers and layers under the game's ids.</summary>
public sealed class FixtureInstaller : Component, IInstaller
{
    public readonly Dictionary<string, object?> Bindings = new();

    public void InstallBindings(DiContainer container)
    {
        foreach (var (id, instance) in Bindings) container.Bind(id, instance);
    }
}

/// <summary>Plays the game driver's part in page moves and window events, and records them.</summary>
public sealed class FixtureDriver : ScreenDelegate, UpwinDelegate
{
    public readonly List<string> Events = new();
    public UpwinController? Windows;
    public string MapLabel = "";
    public bool AllowMoves = true;

    public void OnBeginTransMove(ScreenController c, int index) => Events.Add("begin " + index);

    public void OnEndTransMove(ScreenController c, int index)
    {
        Events.Add("end " + index);
        var rule = ScreenRules.Find(c.screenRules, c.currentSection, index);
        if (rule == null) return;
        Windows?.setCurrentScreen(rule.id);
        MapLabel = rule.description;
    }

    public void OnCompleteMove(ScreenController c, int index)
    {
        Events.Add("complete " + index);
        var rule = ScreenRules.Find(c.screenRules, c.currentSection, index);
        c.settings.FirstOrDefault(s => s.name == rule?.id)?.obj?.GetComponent<ABCDEFG>()?.OnShowScreen();
    }

    public bool OnShouldMoveNext(ScreenController c, int index) => AllowMoves;
    public bool OnShouldMovePrev(ScreenController c, int index) => AllowMoves;

    public void OnBeginPush(UpwinController c) => Events.Add("OnBeginPush");
    public void OnCompletePush(UpwinController c) => Events.Add("OnCompletePush");
    public void OnFailedPush(UpwinController c) => Events.Add("OnFailedPush");
    public void OnBeginPop(UpwinController c) => Events.Add("OnBeginPop");
    public void OnCompletePop(UpwinController c) => Events.Add("OnCompletePop");
    public void OnFailedPop(UpwinController c) => Events.Add("OnFailedPop");
}

/// <summary>Records the window stack's calls on a window.</summary>
public sealed class WindowProbe : Component
{
    public static readonly List<string> Calls = new();
    public void getConditions() => Calls.Add(Name + ":getConditions");
    public void execAnimation() => Calls.Add(Name + ":execAnimation");
    public void OnShow() => Calls.Add(Name + ":OnShow");
    public void OnHidden() => Calls.Add(Name + ":OnHidden");
}

/// <summary>A pick-up guard that can refuse, for the match on the kitchen counter.</summary>
public sealed class MatchGuard : get_item_common
{
    public bool Allow = true;
    public override bool ShouldTask() => Allow;
}

/// <summary>A door that wants the key: records its reactions.</summary>
public sealed class KeyDoor : w_item_use_common
{
    public readonly List<string> Reactions = new();
    public override void InitTask(string stat) => Reactions.Add("InitTask:" + stat);
    public override string TargetItemName() => "item_key";
    public override void Skip() => Reactions.Add("Skip");
    public override void Select() { Reactions.Add("Select"); queryManager?.UpdObjectData(Name, "OPEN"); }
    public override void NotSelect() => Reactions.Add("NotSelect");
    public override void Exception() => Reactions.Add("Exception");
    public override void Dependencies() => Reactions.Add("Dependencies");
    public override void PreSelect(string name) => Reactions.Add("PreSelect:" + name);

    /// <summary>The items the list check wants.</summary>
    public List<string> Wanted = new();
    public override List<string> TargetItemNames() => Wanted;

    /// <summary>Makes the single-item check's last gate say no.</summary>
    public bool RefuseExec;
    public override bool ShouldExec(string name) => !RefuseExec;
}

/// <summary>A three-wheel box with four pictures and the answer 2, 0, 3, unlocked by having the key.</summary>
public sealed class w_b_testbox : w_input_box_common
{
    public readonly List<string> Reactions = new();
    public bool NeedsKey;

    public override void setConditions()
    {
        if (NeedsKey) conditions["item_key"] = "AVAILABLE";
        else conditions["none"] = "";
    }

    public override void InitTask(string stat) => Reactions.Add("InitTask:" + stat);

    public override void _Inputbox_setup_complete()
    {
        var box = GetComponent<InputBox>()!;
        for (var i = 0; i < 4; i++) box.AddressSprites[i] = new Sprite("digit" + i, new Picture("digit" + i, 1, 1, new byte[4]));
        box.answers = new[] { 2, 0, 3, 0, 0, 0, 0, 0, 0 };
        box.se_type = InputBox.SE_TYPE.MOKUZAI;
        Reactions.Add("setup");
    }

    public override void _Inputbox_success()
    {
        Reactions.Add("success");
        setState("OPEN");
    }
}

/// <summary>Records which of a window's scripts was asked to start its gimmick.</summary>
public sealed class GimmickProbe : Component
{
    public static readonly List<string> Calls = new();
    public string Tag = "";
    public void Gimmick() => Calls.Add(Tag);
}
