using System.Reflection;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Messaging;
using Engine.Tweens;
using Engine.UI;

namespace Core.Story.Flow;

/// <summary>
/// The in-game driver's and controller's way to the scene fades, the banner and the video ads. Those live
/// in their own components (<c>FadeManager</c>, <c>GameAdManager</c>, <c>VideoAds</c>), reached here by
/// type and operation name, so the stage flow keeps working, with a logged warning, in a build or a test
/// scene that leaves them out.
/// </summary>
internal static class FlowLinks
{
    private const BindingFlags StaticMembers = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.FlattenHierarchy;
    private const BindingFlags InstanceMembers = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
    private static readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private static Runtime? warnedFor;

    /// <summary>The single instance of the named component class, created on first use as the class does; null when the build has none.</summary>
    public static object? Singleton(string typeName)
    {
        var type = ComponentFactory.FindType(typeName);
        return type?.GetProperty("Instance", StaticMembers)?.GetValue(null);
    }

    /// <summary>Shows the banner.</summary>
    public static void ShowBanner() => CallAds("ShowBanner");

    /// <summary>Removes the banner.</summary>
    public static void RemoveBanner() => CallAds("RemoveBanner");

    /// <summary>Changes scene through the fade manager; straight away when there is none.</summary>
    public static void LoadScene(string scene, float interval)
    {
        var fades = Singleton("FadeManager");
        if (fades != null && TryCall(fades, "LoadScene", scene, interval)) return;
        WarnOnce("FadeManager", $"No fade manager in this build: the scene \"{scene}\" loads without a fade.");
        Runtime.Current.Scenes.LoadScene(scene);
    }

    /// <summary>
    /// Fades the image out over <paramref name="interval"/> through the fade manager and runs
    /// <paramref name="done"/> once when it has gone; without a fade manager a plain fade does it.
    /// </summary>
    public static void FadeOutImage(Image image, float interval, Action done)
    {
        var fades = Singleton("FadeManager");
        var completed = fades?.GetType().GetEvent("CompleteFadeOutHandler", InstanceMembers);
        if (fades != null && completed?.EventHandlerType != null && MethodCalls.Has(fades, "FadeOutImage", 2))
        {
            Delegate? handler = null;
            Action once = () =>
            {
                completed.RemoveEventHandler(fades, handler);
                done();
            };
            handler = Delegate.CreateDelegate(completed.EventHandlerType, once.Target, once.Method);
            completed.AddEventHandler(fades, handler);
            TryCall(fades, "FadeOutImage", image, interval);
            return;
        }
        WarnOnce("FadeOutImage", "No fade manager in this build: the chapter title fades out by itself.");
        Tween.To(() => image.Alpha, a => image.Alpha = a, 0, interval).SetTarget(image).SetEase(Ease.Linear).OnComplete(done);
    }

    /// <summary>True while a rewarded video is playing.</summary>
    public static bool IsRewardPlaying()
    {
        var value = Member("VideoAds", "isRewardStat");
        return value?.ToString() == "PLAYING";
    }

    /// <summary>Whether an interstitial can be shown; false when the build has no video ads.</summary>
    public static bool IsInterstitialAvailable() => Member("VideoAds", "isAvailable_Interstitial") is true;

    /// <summary>Calls the operation by name when the target has it; returns whether it had it.</summary>
    public static bool TryCall(object target, string name, params object?[] arguments)
    {
        var method = MethodCalls.Find(target.GetType(), name, arguments.Length);
        if (method == null) return false;
        MethodCalls.Call(target, method, arguments);
        return true;
    }

    private static void CallAds(string operation)
    {
        var ads = Singleton("GameAdManager");
        if (ads != null && TryCall(ads, operation)) return;
        WarnOnce("GameAdManager", $"No ad manager in this build: {operation} is skipped.");
    }

    // A static field or property of the class, or else one of its instance.
    private static object? Member(string typeName, string name)
    {
        var type = ComponentFactory.FindType(typeName);
        if (type == null) return null;
        if (type.GetProperty(name, StaticMembers) is { } sp) return sp.GetValue(null);
        if (type.GetField(name, StaticMembers) is { } sf) return sf.GetValue(null);
        var instance = Singleton(typeName);
        if (instance == null) return null;
        if (type.GetProperty(name, InstanceMembers) is { } ip) return ip.GetValue(instance);
        return type.GetField(name, InstanceMembers)?.GetValue(instance);
    }

    private static void WarnOnce(string what, string message)
    {
        if (!ReferenceEquals(warnedFor, Runtime.Current))
        {
            warned.Clear();
            warnedFor = Runtime.Current;
        }
        if (warned.Add(what)) Log.Warning(message);
    }
}
