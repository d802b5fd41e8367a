using Ostrel.Http;
using Tarnvale.Engine.Core;

namespace Ostrel.View;

/// <summary>One slide of the slide promotion: its picture, loaded from its address and reported to the picture count.</summary>
public sealed class SlideView : Behaviour
{
    public TextureLoader? loader;
    public int index;

    public void render(string url, Action<bool> onLoaded)
    {
        if (loader == null || !loader.IsActiveAndEnabled)
        {
            Logger.error("A slide without its picture loader cannot load " + url);
            onLoaded(false);
            return;
        }
        loader.render(url, onLoaded);
    }
}
