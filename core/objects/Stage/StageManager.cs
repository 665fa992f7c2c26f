using Core.App;

namespace Core.Objects.Stage;

/// <summary>
/// Holds the current stage number (1 to 15; 0 until something sets it) across scene loads, for the life
/// of the process. The title, stage select, opening and next-stage step write it; the game scene reads it.
/// </summary>
public sealed class StageManager : Singleton<StageManager>
{
    /// <summary>The current stage number.</summary>
    public int stageno;

    protected override void OnCreate() => KeepSingle();

    protected override void OnStart() => SceneObject.MarkPersistent();
}
