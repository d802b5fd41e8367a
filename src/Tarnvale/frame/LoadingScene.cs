using Tarnvale.Engine.Core;

namespace Tarnvale.Frame;

/// <summary>The loading scene's controller: it hands over to the scene asked for as soon as it starts.</summary>
public sealed class LoadingScene : Behaviour
{
    protected override void Start() => SceneManager.Instance?.loadingEnded();
}
