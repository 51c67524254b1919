using Varnholt.Game.Screens.Popups;
using static TheEnumManager;

/// <summary>
/// Three gift packs of power-up charges, earned one after the other with one video each, once per run of
/// the app: the pack that can be earned now is white, the others grey.
/// </summary>
public sealed class RewardedVideo : PopUp
{
    public enum REWARED_VIDEO
    {
        Null = 0,
        FreeGem = 1,
        GetGift_Pack1 = 2,
        GetGift_Pack2 = 3,
        GetGift_Pack3 = 4,
    }

    public static readonly Color Current = Color.White;
    public static readonly Color NotCurrent = new(0.5f, 0.5f, 0.5f, 1f);

    public UiButton? buWatchAds_track1;
    public UiButton? buWatchAds_track2;
    public UiButton? buWatchAds_track3;
    public REWARED_VIDEO CURRENT_GIFT = REWARED_VIDEO.GetGift_Pack1;

    /// <summary>The charges of each pack, one of each power-up, in the order they are granted.</summary>
    public static IReadOnlyList<POWER_UP> PackContents(REWARED_VIDEO pack) => pack switch
    {
        REWARED_VIDEO.GetGift_Pack1 => [POWER_UP.freeze, POWER_UP.fire_of_lord],
        REWARED_VIDEO.GetGift_Pack2 => [POWER_UP.freeze, POWER_UP.fire_of_lord, POWER_UP.guardian],
        REWARED_VIDEO.GetGift_Pack3 => [POWER_UP.freeze, POWER_UP.fire_of_lord, POWER_UP.guardian, POWER_UP.poison],
        _ => [],
    };

    public static REWARED_VIDEO NextOf(REWARED_VIDEO pack) => pack switch
    {
        REWARED_VIDEO.GetGift_Pack1 => REWARED_VIDEO.GetGift_Pack2,
        REWARED_VIDEO.GetGift_Pack2 => REWARED_VIDEO.GetGift_Pack3,
        _ => REWARED_VIDEO.Null,
    };

    public override void Setup()
    {
        base.Setup();
        if (buWatchAds_track1 is not null) buWatchAds_track1.OnClick += () => GetGift(REWARED_VIDEO.GetGift_Pack1);
        if (buWatchAds_track2 is not null) buWatchAds_track2.OnClick += () => GetGift(REWARED_VIDEO.GetGift_Pack2);
        if (buWatchAds_track3 is not null) buWatchAds_track3.OnClick += () => GetGift(REWARED_VIDEO.GetGift_Pack3);
    }

    public override void OnShown()
    {
        base.OnShown();
        SetReadyAds();
    }

    public void SetReadyAds()
    {
        bool ready = RewardedAds.IsReady;
        Tint(buWatchAds_track1, ready && CURRENT_GIFT == REWARED_VIDEO.GetGift_Pack1);
        Tint(buWatchAds_track2, ready && CURRENT_GIFT == REWARED_VIDEO.GetGift_Pack2);
        Tint(buWatchAds_track3, ready && CURRENT_GIFT == REWARED_VIDEO.GetGift_Pack3);
    }

    public void GetGift(REWARED_VIDEO eRewared)
    {
        if (eRewared != CURRENT_GIFT) return;
        RewardedAds.Show(status =>
        {
            if (status != Quorvane.Ads.RewardedAdStatus.Success) return;
            if (eRewared == REWARED_VIDEO.FreeGem) Note.Open(Note.NOTE.GetFreeGem);
            else GotGift(eRewared);
        });
    }

    public void GotGift(REWARED_VIDEO eRewared)
    {
        // A late answer for a pack already earned grants nothing twice.
        if (eRewared != CURRENT_GIFT) return;
        var profile = TheDataManager.THE_PLAYER_DATA;
        foreach (var skill in PackContents(eRewared))
        {
            profile.SetNumberOfSkill(skill, Saturating.Add(profile.GetNumberOfSkill(skill), 1));
            Varnholt.Game.Replays.ReplayHooks.Took(Varnholt.Game.Replays.ReplayCommandKind.AddCharges, (int)skill, 1);
        }
        CURRENT_GIFT = NextOf(eRewared);
        Log.Info("DONE: " + eRewared);
        Note.Open(Note.NOTE.RewardedVideo);
        SetReadyAds();
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
    }

    private static void Tint(UiButton? button, bool current)
    {
        if (button?.GetComponent<UiImage>() is { } image) image.Color = current ? Current : NotCurrent;
    }
}
