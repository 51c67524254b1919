namespace Quorvane.Ui;

/// <summary>
/// Hides its object on the platforms ticked. This game runs on the desktop, so only
/// <see cref="DisableOnDesktop"/> is read; the phone flags stay for shared scenes.
/// </summary>
public sealed class PlatformDisabledObject : Component
{
    public bool DisableOnAndroid;
    public bool DisableOnIOS;
    public bool DisableOnDesktop;

    protected override void Awake()
    {
        if (DisableOnDesktop) Object.SetActive(false);
    }
}
