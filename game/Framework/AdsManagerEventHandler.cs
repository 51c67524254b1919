using Quorvane.Ads;

namespace MANAGERS;

/// <summary>
/// Silences the music while full-screen advertising content is up and gives it back afterwards. It mutes
/// only the player's audio source, never the saved "music" switch: an app closed in the middle of an
/// advertisement must not come back muted for good.
/// </summary>
public sealed class AdsManagerEventHandler : Component
{
    private bool _muteMusicOnAdClose;
    private bool _mutedForAd;
    private AdsManager? _ads;

    protected override void Awake()
    {
        _ads = GetComponent<AdsManager>();
        if (_ads is not null) _ads.IsFullscreenContentShowing.OnChanged += HandleFullscreenContentChanged;
    }

    protected override void OnDestroy()
    {
        if (_ads is not null) _ads.IsFullscreenContentShowing.OnChanged -= HandleFullscreenContentChanged;
    }

    private void HandleFullscreenContentChanged(bool showing)
    {
        var source = TheMusic.Instance?.m_AudioSource;
        if (source is null) return;
        if (showing)
        {
            _muteMusicOnAdClose = TheMusic.Instance!.Mute;
            _mutedForAd = true;
            source.Mute = true;
        }
        else if (_mutedForAd)
        {
            _mutedForAd = false;
            source.Mute = _muteMusicOnAdClose;
        }
    }
}
