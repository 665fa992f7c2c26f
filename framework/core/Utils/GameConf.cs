namespace zindari;

public static partial class ZDCoreUtils
{
    /// <summary>
    /// The game configuration's feature flags, as read from "GameConf.json". The defaults are set when
    /// the record is made, so a member the file leaves out keeps its default.
    /// </summary>
    public sealed class GameConf
    {
        public bool ShowKelvoAd = true;
        public bool ShowExternalLinks = true;
        public bool ShowContact = true;
        public bool EnableFcm = false;
        public bool IsCn = true;
    }
}
