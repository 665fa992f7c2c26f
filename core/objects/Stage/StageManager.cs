using Core.App;

namespace Core.Objects.Stage;

/// <summary>
/// Holds the current stage number (1 to 15) across scene loads, for the life of the process. It starts
/// at 1, so a game scene opened before any stage was chosen plays the first stage. The title, stage
/// select, opening and next-stage step write it; the game scene reads it.
/// </summary>
public sealed class StageManager : Singleton<StageManager>
{
    /// <summary>The current stage number.</summary>
    public int stageno = 1;

    protected override void OnCreate() => KeepSingle();

    protected override void OnStart() => SceneObject.MarkPersistent();
}
