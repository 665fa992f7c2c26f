namespace zindari;

/// <summary>Owns the tracker broadcast; the framework start-up initialises it once.</summary>
public sealed class ZindariTrackerMgr : SingletonMono<ZindariTrackerMgr>
{
    private bool isInit;
    private AddonBroadcast? m_AddonBroadcast;

    /// <summary>Starts the trackers, once.</summary>
    public void Init()
    {
        if (isInit) return;
        isInit = true;
        SceneObject.Name = "ZindariTrackerMgr";
        GetPlugin().Init();
    }

    /// <summary>The broadcast, made on first use with the analytics tracker registered.</summary>
    public AddonBroadcast GetPlugin()
    {
        if (m_AddonBroadcast == null)
        {
            m_AddonBroadcast = new AddonBroadcast();
            m_AddonBroadcast.RegisterAddon<ZindariTrackerTD>();
        }
        return m_AddonBroadcast;
    }

    public string GetChannelID() => GetPlugin().GetChannelID();
}
