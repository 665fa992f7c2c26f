namespace Core.App;

/// <summary>
/// The persistent helper of the app flow, one for the whole process. This part holds its creation guard
/// and the analytics hook.
/// </summary>
public sealed partial class Utilitie : Singleton<Utilitie>
{
    // Placed in a scene or created on demand, there is one helper for the whole process.
    protected override void OnCreate()
    {
        if (!KeepSingle()) return;
        SceneObject.MarkPersistent();
    }

    /// <summary>
    /// The game's analytics hook, called at fixed moments with a short label ("RewardCall",
    /// "stage_3_clear", "WoodBox_OPEN", ...). This build sends no analytics, so it does nothing; the
    /// calls stay so that a tracker can be attached in one place.
    /// </summary>
    public static void FireLog(string eventName)
    {
        // Intentionally empty: no analytics service in this build.
    }
}
