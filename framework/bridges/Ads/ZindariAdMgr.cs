using Engine.Core;
using Engine.Diagnostics;

namespace zindari;

/// <summary>
/// The framework's single road to advertising: one template per ad kind, chosen from the ad
/// configuration. In the editor, and for kinds the configuration gives to no plug-in, the stub stands in.
/// </summary>
public sealed class ZindariAdMgr : SingletonMono<ZindariAdMgr>
{
    private static ScriptableZDADConfig? mScriptableZDADConfig;

    private ZindariAdTemplate? bannerAdTemplateTemplate;
    private ZindariAdTemplate? instAdTemplateTemplate;
    private ZindariAdTemplate? rewardAdTemplate;
    private bool isInit;

    /// <summary>Names the object for the plug-in's pause messages and starts the three templates, once.</summary>
    public void Init()
    {
        if (isInit) return;
        isInit = true;
        SceneObject.Name = "ZindariAdMgr";
        (bannerAdTemplateTemplate ??= GetBannerPlugin()).Init();
        (instAdTemplateTemplate ??= GetInstPlugin()).Init();
        (rewardAdTemplate ??= GetRewardPlugin()).Init();
    }

    public ZindariAdTemplate GetBannerPlugin() => bannerAdTemplateTemplate = Choose(c => c.AndroidBannerPlatform);

    public ZindariAdTemplate GetInstPlugin() => instAdTemplateTemplate = Choose(c => c.AndroidInstPlatform);

    public ZindariAdTemplate GetRewardPlugin() => rewardAdTemplate = Choose(c => c.AndroidVideoPlatform);

    /// <summary>Nothing asks; the answer is always false.</summary>
    public static bool IsModernModels() => false;

    /// <summary>Why the last look for the configuration gave none although an asset was there; null when it was missing.</summary>
    private static string? configProblem;

    /// <summary>The ad configuration, loaded on first use; null (and looked for again next time) when it is missing or unreadable.</summary>
    public static ScriptableZDADConfig? GetConfig()
    {
        if (mScriptableZDADConfig == null)
        {
            mScriptableZDADConfig = ScriptableZDADConfig.Load(out configProblem);
            mScriptableZDADConfig?.LoadConfigureJson();
        }
        return mScriptableZDADConfig;
    }

    /// <summary>The object's component of that type, added when there is none.</summary>
    public static T GetAdComponent<T>(SceneObject obj) where T : ZindariAdTemplate, new() => obj.GetComponent<T>() ?? obj.AddComponent<T>();

    private ZindariAdTemplate Choose(Func<ScriptableZDADConfig, E_AndroidAdPlatform> platformOf)
    {
        if (NativeClasses.IsEditor) return GetAdComponent<ZindariAdPCStub>(SceneObject);
        var config = GetConfig();
        if (config == null)
        {
            Log.Warning(configProblem ?? "Ad config ScriptableZDADConfig not found");
            return GetAdComponent<ZindariAdPCStub>(SceneObject);
        }
        return platformOf(config) == E_AndroidAdPlatform.ZDADSDK
            ? GetAdComponent<ZindariZDADSDKAndroid>(SceneObject)
            : GetAdComponent<ZindariAdPCStub>(SceneObject);
    }

    internal static void ResetForNewProcess()
    {
        mScriptableZDADConfig = null;
        configProblem = null;
    }
}
