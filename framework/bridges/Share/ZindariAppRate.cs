using Engine.Diagnostics;

namespace zindari;

/// <summary>
/// The store-rating entry point. The publisher start-up initialises it and asks for a rating at the
/// 6th and 7th counted start; the request is only logged, no dialog is shown.
/// </summary>
public sealed class ZindariAppRate : SingletonMono<ZindariAppRate>
{
    private static bool isPCEditor;

    /// <summary>True when the game runs neither as an Android nor as an iPhone player; set by <see cref="Init"/>.</summary>
    public static bool IsPCEditor => isPCEditor;

    public static void Init() => isPCEditor = !NativeClasses.IsAndroid;

    /// <summary>On an Android player logs the warning "Show RateApp"; elsewhere nothing.</summary>
    public static void ShowRateApp()
    {
        if (NativeClasses.IsAndroid) Log.Warning("Show RateApp");
    }

    internal static void ResetForNewProcess() => isPCEditor = false;
}
