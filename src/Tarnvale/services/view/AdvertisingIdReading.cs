using Ostrel.Http;
using Tarnvale.Platform;

namespace Ostrel.View;

/// <summary>
/// One reading of the device's advertising id, as the consent popup and its turn-on/off window make it: the first
/// call only finds the reader; later ones start a reading and, once one has finished, hand the id and the tracking
/// flag to <see cref="UUIDLoader"/>. An error of the platform is logged and counts as no reading.
/// </summary>
public sealed class AdvertisingIdReading
{
    GetAdvertisingId? reader;
    bool hasReaderClass;

    /// <summary>True once a reading has finished and its values are taken.</summary>
    public bool read()
    {
        try
        {
            if (!hasReaderClass)
            {
                hasReaderClass = true;
                return false;
            }
            reader ??= GetAdvertisingId.getInstance();
            reader.initialize();
            if (!GetAdvertisingId.hasFinished) return false;
            UUIDLoader.advertisingId = GetAdvertisingId.strAdid;
            UUIDLoader.isTrackingEnabled = GetAdvertisingId.isTrackingEnabled;
            Logger.info("android uuid enabled? " + UUIDLoader.isTrackingEnabled);
            return true;
        }
        catch (Exception e)
        {
            Logger.error("error: " + e.Message);
            return false;
        }
    }
}
