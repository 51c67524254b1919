namespace Varnholt.Game.Screens.Popups;

/// <summary>
/// The free-gem button: shows the reward and, after a completed video, the "Perfect!" message whose
/// closing grants the gems. On the map it hides itself while no video is ready; the shop's keeps its
/// place and is greyed by the shop instead.
/// </summary>
public sealed class TheFreeGem : Component
{
    public UiButton? buThis;
    public UiText? txtValue;
    /// <summary>False for the shop's button, which stays on screen (grey) without a video.</summary>
    public bool bHideWhenNotReady = true;

    protected override void Awake()
    {
        buThis ??= GetComponent<UiButton>();
        if (buThis is not null) buThis.OnClick += WatchAds;
    }

    protected override void OnEnable()
    {
        if (txtValue is not null) txtValue.Text = "+" + StoreText.Whole(TheDataManager.Instance?.iGemFormWatchingAds ?? 50);
        if (bHideWhenNotReady && !RewardedAds.IsReady) Object.SetActive(false);
    }

    public void WatchAds() => RewardedAds.Show(status =>
    {
        if (status == Quorvane.Ads.RewardedAdStatus.Success) Note.Open(Note.NOTE.GetFreeGem);
    });
}
