using System.Reflection;
using Engine.Core;
using Engine.Diagnostics;

namespace Core.App;

/// <summary>
/// The app scenes' calls into the fade manager and the ad policy, in one place. Both are reached by
/// their class names, so the title, the stage select, the opening, the ending and the start-up object
/// work whether or not those managers are part of the build; without the fade manager a scene change
/// goes straight to the scene, without the ad policy the ad call is logged and skipped.
/// </summary>
public static class FlowCalls
{
    public const string FadeManagerType = "FadeManager";
    public const string AdPolicyType = "GameAdManager";

    /// <summary>Changes scene through the fade manager (<c>FadeManager.LoadScene</c>).</summary>
    public static void LoadScene(string scene, float interval)
    {
        if (CallOnInstance(FadeManagerType, "LoadScene", scene, interval)) return;
        Log.Warning($"There is no fade manager; '{scene}' is loaded without a fade.");
        Runtime.Current.Scenes.LoadScene(scene);
    }

    /// <summary>Starts the ad policy once (<c>GameAdManager.Init</c>).</summary>
    public static void InitAds() => CallAdPolicy("Init");

    /// <summary>Shows the banner (<c>GameAdManager.ShowBanner</c>).</summary>
    public static void ShowBanner() => CallAdPolicy("ShowBanner");

    private static void CallAdPolicy(string method)
    {
        if (!CallOnInstance(AdPolicyType, method)) Log.Warning($"There is no ad policy; {AdPolicyType}.{method} is skipped.");
    }

    // The instance is the class's static Instance (its singleton base); the method is found by name and
    // argument count, as the engine's messages find theirs.
    private static bool CallOnInstance(string typeName, string method, params object?[] arguments)
    {
        var type = ComponentFactory.FindType(typeName);
        if (type == null) return false;
        var instance = type.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)?.GetValue(null);
        if (instance == null) return false;
        var found = Engine.Messaging.MethodCalls.Find(type, method, arguments.Length);
        if (found == null) return false;
        Engine.Messaging.MethodCalls.Call(instance, found, arguments);
        return true;
    }
}
