using System.Globalization;
using Engine.Core;

namespace Stages.Stages;

/// <summary>
/// The template every stage script follows: the driver reloads the area pager through
/// <see cref="ScreenOffset"/>, the first completed page move takes the player to the living room, and the
/// clear row's event writes the clear's log line and analytics label. The stage number is read from the
/// type name ("Stage" followed by it), the same name the driver attaches the script by.
/// </summary>
public abstract class StageScript : Component
{
    /// <summary>The row of the section's pages that the stage starts on: the living room.</summary>
    public const int LivingRoomRow = 1;

    /// <summary>True until the first completed page move, which sends the player to the living room.</summary>
    public bool IsStageKaishi;

    /// <summary>The stage this script plays.</summary>
    protected int StageNumber => int.Parse(GetType().Name.AsSpan("Stage".Length), NumberStyles.None, CultureInfo.InvariantCulture);

    protected override void OnCreate() => IsStageKaishi = true;

    /// <summary>Reloads the area pager at section 0; called by name by the driver during the set-up.</summary>
    public void ScreenOffset() => StageScripts.ScreenOffset(SceneObject);

    /// <summary>The first completed page move lands in the living room; later moves are left alone.</summary>
    public virtual void OnPageScrollComplete(int index) => StageScripts.FirstPageMove(SceneObject, ref IsStageKaishi, LivingRoomRow);

    /// <summary>Dialogue event of the clear.</summary>
    public virtual void EscapeClearEvent() => StageActions.EscapeClear(this, StageNumber);
}
