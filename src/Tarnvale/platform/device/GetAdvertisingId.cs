namespace Tarnvale.Platform;

/// <summary>
/// The platform's advertising-id reader as the in-house package calls it: <see cref="initialize"/> reads the
/// device's advertising settings (the first time on the thread pool, since it may make the device's file), and
/// <see cref="hasFinished"/>, <see cref="strAdid"/> and <see cref="isTrackingEnabled"/> hold the last reading.
/// </summary>
public sealed class GetAdvertisingId
{
    static GetAdvertisingId? instance;
    static Task? firstReading;
    static volatile bool finished;
    static volatile string adid = "";
    static volatile bool trackingEnabled;

    GetAdvertisingId() { }

    public static GetAdvertisingId getInstance() => instance ??= new GetAdvertisingId();

    /// <summary>True once a reading has finished; the two values below are that reading's.</summary>
    public static bool hasFinished => finished;
    public static string strAdid => adid;
    public static bool isTrackingEnabled => trackingEnabled;

    /// <summary>Starts a reading: the first runs on the thread pool, later ones (the file already read) at once.</summary>
    public void initialize()
    {
        if (firstReading == null)
        {
            firstReading = Task.Run(read);
            return;
        }
        if (firstReading.IsCompleted) read();
    }

    static void read()
    {
        adid = DeviceAdSettings.advertisingId;
        trackingEnabled = DeviceAdSettings.interestBasedAds;
        finished = true;
    }

    /// <summary>Forgets every reading (a new data folder in tests).</summary>
    public static void reset()
    {
        firstReading = null;
        finished = false;
        adid = "";
        trackingEnabled = false;
    }
}
