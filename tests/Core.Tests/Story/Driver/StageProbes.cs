using Core.Story.Controller;
using Core.Story.Driver;
using Engine.Core;
using Engine.Injection;

namespace Core.Tests.Story.Driver;

/// <summary>Stands in for a stage script on "GAME": records what the driver and the dialogue ask of it.</summary>
public abstract class StageProbe : Component
{
    [Inject("gameController")] public GameController? gameController;

    public readonly List<string> Journal = new();
    public bool Started;

    protected override void OnStart() => Started = true;

    public void ScreenOffset() => Journal.Add("ScreenOffset");

    public void OnPageScrollComplete(int index) => Journal.Add("page:" + index);

    private void SerifShowNowrow(int row) => Journal.Add("now:" + row);

    private void SerifShowFinishrow(int row) => Journal.Add("finish:" + row);
}

public sealed class Stage1 : StageProbe { }

public sealed class Stage3 : StageProbe { }

public sealed class Stage15 : StageProbe { }

/// <summary>Stage 6's grandmother: awake once the test says so.</summary>
public sealed class Stage6 : StageProbe
{
    public bool Awake;

    public bool IsWakeupOba() => Awake;
}
