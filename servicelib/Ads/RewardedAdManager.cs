using System.Globalization;
using Quorvane.Ads.Sdk;

namespace Quorvane.Ads;

/// <summary>
/// Loads and shows rewarded videos. It reports <see cref="RewardedAdStatus.Success"/> once when the
/// reward is earned and <see cref="RewardedAdStatus.Fail"/> when nothing can be shown or the show fails;
/// a closed video reports nothing here (the optional close notice lets the facade end the wait). After a
/// close or a failed show it loads a fresh video at once; a failed load is not retried.
/// </summary>
public sealed class RewardedAdManager
{
    private readonly IMobileAdsSdk _sdk;
    private readonly string _rewardedADUnitID;
    private IRewardedAd? _rewardedAd;
    private int _loadNumber;

    public RewardedAdManager(string rewardedADUnitID, IMobileAdsSdk sdk)
    {
        _rewardedADUnitID = rewardedADUnitID;
        _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        LoadRewardedAd(null);
    }

    public bool CheckIsReady() => _rewardedAd is not null && _rewardedAd.CanShowAd();

    public void LoadRewardedAd(Action? onLoaded)
    {
        _rewardedAd?.Destroy();
        _rewardedAd = null;
        Log.Info("Loading the rewarded ad.");
        // Only the latest load counts: an older one that completes late is thrown away.
        int number = ++_loadNumber;
        _sdk.LoadRewardedAd(_rewardedADUnitID, AdRequests.Plain(), (ad, error) => OnLoaded(number, ad, error, onLoaded));
    }

    private void OnLoaded(int number, IRewardedAd? ad, AdError? error, Action? onLoaded)
    {
        if (ad is null || error is not null)
        {
            AdRequests.LogFailure("Rewarded ad failed to load an ad with error : ", error);
            return;
        }
        if (number != _loadNumber)
        {
            ad.Destroy();
            return;
        }
        Log.Info("Rewarded ad loaded with response : " + AdRequests.Text(ad.GetResponseInfo()));
        _rewardedAd = ad;
        onLoaded?.Invoke();
    }

    /// <summary>
    /// Shows the held video; <paramref name="callback"/> hears <see cref="RewardedAdStatus.Success"/> when the
    /// reward is earned or <see cref="RewardedAdStatus.Fail"/> (at once when nothing can be shown).
    /// <paramref name="onClosed"/> runs when the video closes, after any reward.
    /// </summary>
    public void ShowRewardedAd(Action<RewardedAdStatus>? callback, Action? onClosed = null)
    {
        var ad = _rewardedAd;
        if (ad is null || !ad.CanShowAd())
        {
            callback?.Invoke(RewardedAdStatus.Fail);
            Log.Info("Ad cannot be showed");
            return;
        }
        Log.Info("showing rewarded ad");
        var show = new Show(this, ad, callback, onClosed);
        show.Subscribe();
        ad.Show(show.OnReward);
    }

    /// <summary>One showing of one video: its callback, and whether it has answered already.</summary>
    private sealed class Show(RewardedAdManager owner, IRewardedAd ad, Action<RewardedAdStatus>? callback, Action? onClosed)
    {
        private bool _answered;
        private bool _over;

        public void Subscribe()
        {
            ad.Paid += v => Log.Info(string.Format(CultureInfo.InvariantCulture, "Rewarded ad paid {0} {1}.", v.Value, v.CurrencyCode));
            ad.ImpressionRecorded += () => Log.Info("Rewarded ad recorded an impression.");
            ad.Clicked += () => Log.Info("Rewarded ad was clicked.");
            ad.FullScreenContentOpened += () => Log.Info("Rewarded ad full screen content opened.");
            ad.FullScreenContentClosed += OnClosed;
            ad.FullScreenContentFailed += OnFailed;
        }

        public void OnReward(Reward reward)
        {
            if (_answered) return; // one video earns one reward
            _answered = true;
            callback?.Invoke(RewardedAdStatus.Success);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "rewarded ad finished {0} {1}", reward.Type, reward.Amount));
        }

        private void OnClosed()
        {
            if (_over) return;
            _over = true;
            owner.LoadRewardedAd(null);
            Log.Info("Rewarded ad full screen content closed.");
            onClosed?.Invoke();
        }

        private void OnFailed(AdError error)
        {
            if (_over) return;
            _over = true;
            if (!_answered)
            {
                _answered = true;
                callback?.Invoke(RewardedAdStatus.Fail);
            }
            owner.LoadRewardedAd(null);
            AdRequests.LogFailure("Rewarded ad failed to open full screen content with error : ", error);
        }
    }
}
