using Varnholt.Game.Framework;
using static TheEnumManager;

namespace Game.Tests.Progression;

/// <summary>
/// Every grant stops at the largest balance: a full purse stays full, never turns into a debt that the
/// next start repairs to zero.
/// </summary>
public class SaturatingGrantTests : IDisposable
{
    private readonly BootedWorld _t = new();

    public void Dispose() => _t.Dispose();

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 5, 5, int.MaxValue)]
    [InlineData(int.MaxValue - 5, 6, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(int.MaxValue, -1, int.MaxValue - 1)]
    [InlineData(int.MinValue, int.MaxValue, -1)]
    public void A_sum_stops_at_the_ends_of_int(int a, int b, int expected) => Assert.Equal(expected, Saturating.Add(a, b));

    private static readonly Dictionary<string, (Action<ThePlayerData, int> Set, Action<World> Grant, Func<ThePlayerData, int> Read)> Grants = new()
    {
        ["gem pack"] = ((p, v) => p.iPlayerGem = v, w => new GempackData { _valueToAdd = 98 }.Get(), p => p.GEM),
        ["free gems of a video"] = ((p, v) => p.iPlayerGem = v, FreeGems, p => p.GEM),
        ["gem gift"] = ((p, v) => p.iPlayerGem = v, w => GiveGift(new TheCheckInGiftManager.GIFT_ELE { eKindOfGift = TheCheckInGiftManager.KIND_OF_GIFT.Gift_Is_Gem, iValue = 100 }), p => p.GEM),
        ["charge gift"] = ((p, v) => p.iSkillFreeze = v, w => GiveGift(new TheCheckInGiftManager.GIFT_ELE { eKindOfGift = TheCheckInGiftManager.KIND_OF_GIFT.Gifl_Is_Skill, eSkill = POWER_UP.freeze, iValue = 3 }), p => p.iSkillFreeze),
        ["gift count"] = ((p, v) => p.iNumberOfGiftsReceived = v, w => GiveGift(new TheCheckInGiftManager.GIFT_ELE { eKindOfGift = TheCheckInGiftManager.KIND_OF_GIFT.Gift_Is_Gem, iValue = 1 }), p => p.iNumberOfGiftsReceived),
        ["charges bought"] = ((p, v) => p.iSkillPoison = v, w => new SellingSkillData { eSkill = POWER_UP.poison, _valueToAdd = 5 }.Get(), p => p.iSkillPoison),
        ["rewarded pack"] = ((p, v) => p.iSkillFreeze = v, w => Add<RewardedVideo>(w).GotGift(RewardedVideo.REWARED_VIDEO.GetGift_Pack1), p => p.iSkillFreeze),
        ["wins tally"] = ((p, v) => p.iNumberOfWinning_3star_ModeNormal = v, w => TheEventManager.EventGameWinning(3), p => p.iNumberOfWinning_3star_ModeNormal),
        ["plays tally"] = ((p, v) => p.iNumberOfTimePlayed_ModeNormal = v, w => TheEventManager.EventGameDefeat(0), p => p.iNumberOfTimePlayed_ModeNormal),
        ["defeats tally"] = ((p, v) => p.iNumberOfDefeat_ModeNormal = v, w => TheEventManager.EventGameDefeat(0), p => p.iNumberOfDefeat_ModeNormal),
        ["score"] = ((p, v) => p.iPlayerScore = v, w => BootedWorld.Profile.AddPlayerScore(1000), p => p.iPlayerScore),
    };

    public static TheoryData<string> GrantNames => new(Grants.Keys);

    [Theory]
    [MemberData(nameof(GrantNames))]
    public void A_grant_to_a_full_balance_keeps_it_full_and_saved(string grant)
    {
        var (set, give, read) = Grants[grant];
        foreach (int start in new[] { int.MaxValue - 1, int.MaxValue })
        {
            set(BootedWorld.Profile, start);
            BootedWorld.Profile.GAME_DIFFICUFT = DIFFICUFT.Normal;
            give(_t.World);
            Assert.Equal(int.MaxValue, read(BootedWorld.Profile));
        }
        TheDataManager.Instance!.SerialzerPlayerData();
        Assert.Equal(int.MaxValue, read(_t.FileProfile()));
    }

    private static void GiveGift(TheCheckInGiftManager.GIFT_ELE gift)
    {
        var gifts = TheCheckInGiftManager.Instance!;
        gifts.LIST_GIFT = [gift];
        gifts.ReturnGift(0);
    }

    private static T Add<T>(World world) where T : Component, new() => world.CreateObject(typeof(T).Name).AddComponent<T>();

    private static void FreeGems(World world)
    {
        var note = Add<Note>(world);
        Note.eNote = Note.NOTE.GetFreeGem;
        note.OnHidden();
    }
}
