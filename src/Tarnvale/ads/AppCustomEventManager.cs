using Tarnvale.Frame;
using Tarnvale.Platform;

namespace Tarnvale.Ads;

/// <summary>
/// The custom analytics events, sent to the attribution service as "Tarnvale_main_sub". Only progress begun in
/// this version of the game sends them: the stage controller passes the progress's logVersion flag at each scene start.
/// </summary>
public sealed class AppCustomEventManager : Singleton<AppCustomEventManager>
{
    static readonly IReadOnlyDictionary<string, string> noValues = new Dictionary<string, string>();

    public string strGameTitle = "Tarnvale";
    public bool settingLog;

    public void settingEvent(bool state) => settingLog = state;

    public void pushEvent(string strMainEvent, string strSubEvent)
    {
        if (settingLog) send(strGameTitle + "_" + strMainEvent + "_" + strSubEvent);
    }

    public void pushEvent(string strMainEvent)
    {
        if (settingLog) send(strGameTitle + "_" + strMainEvent);
    }

    static void send(string name) => LocalAttributionService.Current.TrackRichEvent(name, noValues);
}
