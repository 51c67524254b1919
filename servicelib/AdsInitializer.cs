using Quorvane.Ads;

namespace Quorvane;

/// <summary>Placed in the first scene: starts the advertising facade when that scene starts.</summary>
public sealed class AdsInitializer : Component
{
    protected override void Start() => AdsManager.Initialize();
}
