using Engine.Core;
using Engine.Diagnostics;

namespace Core.App;

/// <summary>
/// The store-review hook. It marks the moments (the first clear of stage 3, the clear events of stages 3
/// and 4) where a store-review prompt would be asked for; this build shows none, so
/// <see cref="RequestReview"/> does nothing. The manager keeps its object across scene loads.
/// </summary>
public sealed class ReviewManager : Component
{
    /// <summary>The stored instance; set by <see cref="Instance"/>.</summary>
    public static ReviewManager? instance;

    // The stored instance belongs to one engine runtime (a process, or one test's runtime).
    private static Runtime? owner;

    /// <summary>The stored instance, else one found in the loaded scenes, else a new object "ReviewManager" carrying one.</summary>
    public static ReviewManager? Instance
    {
        get
        {
            var runtime = Runtime.Current;
            if (instance != null && owner == runtime) return instance;
            instance = runtime.Scenes.FindFirst<ReviewManager>()
                ?? new SceneObject(nameof(ReviewManager)).AddComponent<ReviewManager>();
            owner = runtime;
            if (instance == null) Log.Error("Not Found ReviewManager.");
            return instance;
        }
    }

    protected override void OnCreate() => SceneObject.MarkPersistent();

    /// <summary>Asks for a store review; does nothing in this build.</summary>
    public void RequestReview()
    {
        // Intentionally empty: no store-review prompt in this build.
    }
}
