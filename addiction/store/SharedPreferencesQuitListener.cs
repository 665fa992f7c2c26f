using Engine.Core;

namespace Addiction.Store;

/// <summary>Keeps one instance across scene loads and saves the kit's store on every focus change.</summary>
public sealed class SharedPreferencesQuitListener : Component
{
    private static SharedPreferencesQuitListener? instance;

    protected override void OnCreate()
    {
        if (instance != null && instance.IsAlive && instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        instance = this;
        SceneObject.MarkPersistent();
    }

    protected override void OnAppFocus(bool focused) => SharedPreferences.Save();

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
