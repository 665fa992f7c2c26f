using Core.Objects.Areas;
using Engine.Core;

namespace Stages.Areas;

/// <summary>
/// The living room: its move buttons open up stage by stage, with a rule per stage that overrides them;
/// its "next" leads to the veranda. It also holds the two stove pictures that stage 3 switches.
/// </summary>
public sealed class B : ABCDEFG
{
    /// <summary>The cold stove.</summary>
    public SceneObject? Cold;

    /// <summary>The burning stove.</summary>
    public SceneObject? Hot;

    /// <summary>Per stage, the move buttons shown in the living room instead of the usual ones.</summary>
    public (int stno, bool left, bool right, bool bottom)[] DenyMoveRules = { (6, false, true, false) };

    public override void OnShowScreen()
    {
        var n = gameController?.StageNo ?? 0;
        foreach (var rule in DenyMoveRules)
        {
            if (rule.stno != n) continue;
            AreaButtons.Set(screenController, rule.left, rule.right, rule.bottom);
            return;
        }
        AreaButtons.Set(screenController, left: n > 1, right: n > 2, bottom: n > 3);
    }

    public override int NextSection() => 1;

    protected override void OnStart()
    {
        Cold?.SetActive(false);
        Hot?.SetActive(false);
        base.OnStart();
    }
}
