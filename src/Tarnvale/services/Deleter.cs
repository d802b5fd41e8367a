using Tarnvale.Engine.Core;
using Tarnvale.Platform;

namespace Ostrel;

/// <summary>For development: when made, forgets the plain preferences (the UUID among them) and/or the picture cache.</summary>
public sealed class Deleter : Behaviour
{
    public bool playerPref;
    public bool imageCache;

    protected override void Awake()
    {
        if (playerPref)
        {
            PlainPreferences.Current.DeleteAll();
            PlainPreferences.Current.Save();
        }
        if (imageCache) new ImageTool().deleteAllCache();
    }
}
