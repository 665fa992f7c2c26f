using Core.Story.Driver;
using Engine.Core;
using Engine.Injection;
using Stages.Stages;

namespace Stages.Objects;

/// <summary>The light switch of the bedroom (area C): on stage 6 the light stays off while the grandmother sleeps.</summary>
public sealed class c_swich : LightSwitch
{
    /// <summary>The scene object "GAME", where the stage script lives.</summary>
    [Inject("Game")] public SceneObject? Game;

    protected override void SetFlag(Game driver, bool dark) => driver.is_cSwich = dark;

    protected override bool MaySwitchOn()
    {
        if (StageNo != 6 || WakeObaCheck()) return true;
        gameController?.SerifShow(Core.Story.Driver.Game.ObaSleepingKey);
        return false;
    }

    /// <summary>Whether the grandmother of stage 6 is awake; false without "GAME" or its <c>Stage6</c> script.</summary>
    public bool WakeObaCheck()
    {
        var script = Game?.GetComponent<Stage6>();
        return script != null && script.IsAlive && script.IsWakeupOba();
    }
}
