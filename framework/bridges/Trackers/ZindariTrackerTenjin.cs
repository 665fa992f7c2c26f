/*
 * Gives the attribution SDK the API key that Init reads from the TenjinConf text, and sends named
 * events under that same key.
 */
using Engine.Core;

namespace zindari;

/// <summary>The install-attribution tracker; not registered with the broadcast in this game.</summary>
public sealed class ZindariTrackerTenjin : ZindariTrackerTemplate
{
    private const string PlaceholderKey = "<attribution api key not configured>";

    private string api_key = PlaceholderKey;

    public override void Init()
    {
        var text = Runtime.Current.Resources.LoadText("iOSConfig", "TenjinConf");
        // A configuration that names no key leaves the constant in use, so api_key is not null.
        api_key = QConfigReader.Read<QTenjinConfig.QConfigFile>(text).AnalyticsApiKey ?? PlaceholderKey;
        ZDAppState.Instance.BindEvent_OnGameIsFocused(() => { }, "Tenjin->OnGameRefocused");
        AttributionSdk.Connect(AttributionSdk.GetInstance(api_key));
    }

    public override string GetChannelID() => "googleplay";

    /// <summary>
    /// An event sent before Init uses the constant key.
    /// </summary>
    public override void OnRecordEvent(string eventName)
    {
        var instance = AttributionSdk.GetInstance(api_key);
        AttributionSdk.Connect(instance);
        AttributionSdk.SendEvent(instance, eventName);
    }
}
