using Varnholt.Game.Progression;
using static TheEnumManager;

/// <summary>
/// Holds the daily gift table (one gift per calendar day, taken strictly in order) and grants a gift.
/// Whether today's gift may be taken is the check-in desk's rule (<see cref="CheckInDesk"/>). Kept across
/// scene changes; the first one created wins and a later duplicate removes itself.
/// </summary>
public sealed class TheCheckInGiftManager : Component
{
    /// <summary>Every gift in the order the player receives them; the value is the position in the table.</summary>
    public enum Gift
    {
        Gift_BoomFromSkySkill_2_1 = 0,
        Gift_AddGem_20 = 1,
        Gift_FreezeSkill_2_1 = 2,
        Gift_AddGem_30 = 3,
        Gift_AddBloodSkill_2 = 4,
        Gift_AddGem_40 = 5,
        Gift_AddGem_50 = 6,
        Gift_FreezeSkill_2_2 = 7,
        Gift_GuardiaSkill_2_1 = 8,
        Gift_AddGem_60 = 9,
        Gift_MineOnRoadSkill_2_1 = 10,
        Gift_FreezeSkill_2_3 = 11,
        Gift_BoomFromSkySkill_2_2 = 12,
        Gift_AddGem_70 = 13,
        Gift_GuardiaSkill_2_2 = 14,
        Gift_FreezeSkill_2_4 = 15,
        Gift_MineOnRoadSkill_2_2 = 16,
        Gift_AddGem_75 = 17,
        Gift_AddBlood_2_1 = 18,
        Gift_BoomFromSkySkill_2_3 = 19,
        Gift_FreezeSkill_2_5 = 20,
        Gift_AddGem_80 = 21,
        Gift_AddBlood_2_2 = 22,
        Gift_GuardiaSkill_2_3 = 23,
        Gift_BoomFromSkySkill_2_4 = 24,
        Gift_MineOnRoadSkill_2_3 = 25,
        Gift_AddGem_90 = 26,
        Gift_AddBlood_2_3 = 27,
        Gift_AddBlood_2_4 = 28,
        Gift_MineOnRoadSkill_2_4 = 29,
        Gift_AddGem_120 = 30,
        Gift_AddBlood_2_5 = 31,
        Gift_FreezeSkill_2_6 = 32,
        Gift_BoomFromSkySkill_2_5 = 33,
        Gift_AddGem_200 = 34,
    }

    public enum KIND_OF_GIFT
    {
        Gifl_Is_Skill = 0,
        Gift_Is_Gem = 1,
    }

    /// <summary>One gift of the table.</summary>
    public struct GIFT_ELE
    {
        public Gift eGift;
        public KIND_OF_GIFT eKindOfGift;
        /// <summary>The power-up whose charges a skill gift adds.</summary>
        public POWER_UP eSkill;
        /// <summary>Sprite name of the day button's icon.</summary>
        public string sprIcon;
        /// <summary>Gems, or charges, granted.</summary>
        public int iValue;
        /// <summary>Marked at start for gifts already collected.</summary>
        public bool bReceied;
    }

    /// <summary>Seconds after the manager first becomes active before collected gifts are marked.</summary>
    public const float InitDelay = 0.2f;

    public static TheCheckInGiftManager? Instance => Singleton<TheCheckInGiftManager>.Instance;

    /// <summary>Entry i is the gift of value i. Filled from content/data/gifts.json by the template.</summary>
    public List<GIFT_ELE> LIST_GIFT = new();

    private bool _initQueued;

    protected override void Awake()
    {
        if (!Singleton<TheCheckInGiftManager>.Claim(this, SingletonLifetime.KeptAcrossScenes)) return;
    }

    protected override void OnEnable()
    {
        if (Instance != this || _initQueued) return;
        _initQueued = true;
        Invoke(InitDelay, Init);
    }

    protected override void OnDestroy()
    {
        Singleton<TheCheckInGiftManager>.Release(this);
    }

    /// <summary>The gift at that position; an empty gift (nothing to grant) for a position outside the table.</summary>
    public GIFT_ELE GetGift(int _Gift) =>
        _Gift >= 0 && _Gift < LIST_GIFT.Count ? LIST_GIFT[_Gift] : new GIFT_ELE { eGift = (Gift)_Gift, eSkill = POWER_UP.Null, sprIcon = "" };

    public GIFT_ELE GetGift(Gift _Gift) => GetGift((int)_Gift);

    /// <summary>The amount of the gift at that position; 0 for a position outside the table.</summary>
    public int GetGiftValue(int _gift) => _gift >= 0 && _gift < LIST_GIFT.Count ? LIST_GIFT[_gift].iValue : 0;

    /// <summary>
    /// Grants the gift at that position (gems, or charges of its power-up) and counts it in the profile.
    /// The count goes up before the grant saves, so every save holds the gift and its count together.
    /// A position outside the table grants nothing and changes nothing.
    /// </summary>
    public void ReturnGift(int _gift)
    {
        if (_gift < 0 || _gift >= LIST_GIFT.Count)
        {
            Log.Warning($"CHECK-IN: there is no gift {_gift} (the table has {LIST_GIFT.Count}); nothing granted.");
            return;
        }
        var gift = LIST_GIFT[_gift];
        var profile = TheDataManager.THE_PLAYER_DATA;
        profile.iNumberOfGiftsReceived = Saturating.Add(profile.iNumberOfGiftsReceived, 1);
        switch (gift.eKindOfGift)
        {
            case KIND_OF_GIFT.Gifl_Is_Skill:
                profile.SetNumberOfSkill(gift.eSkill, Saturating.Add(profile.GetNumberOfSkill(gift.eSkill), gift.iValue));
                Log.Info("GIFT SKILL NOW!");
                break;
            case KIND_OF_GIFT.Gift_Is_Gem:
                profile.GEM = Saturating.Add(profile.GEM, gift.iValue);
                Log.Info("GIFT GEM NOW!");
                break;
        }
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
    }

    /// <summary>Marks the gifts the profile has already collected, in table order.</summary>
    public void Init()
    {
        int count = TheDataManager.THE_PLAYER_DATA.iNumberOfGiftsReceived;
        for (int i = 0; i < LIST_GIFT.Count; i++)
        {
            if (i >= count) break;
            var gift = LIST_GIFT[i];
            gift.bReceied = true;
            LIST_GIFT[i] = gift;
            Log.Info("AAA: " + count);
        }
    }

    /// <summary>
    /// Authoring aid: sets each entry's gift and kind, and a skill gift's power-up, from the gift's name.
    /// Amounts and icons stay as authored, and so does the power-up of a name that names none.
    /// </summary>
    public void SoftListGift()
    {
        var gifts = Enum.GetValues<Gift>();
        for (int i = 0; i < gifts.Length; i++)
        {
            var name = gifts[i].ToString();
            var entry = i < LIST_GIFT.Count ? LIST_GIFT[i] : new GIFT_ELE { sprIcon = "", eSkill = POWER_UP.Null };
            entry.eGift = (Gift)i;
            if (name.Contains("AddGem", StringComparison.Ordinal))
            {
                entry.eKindOfGift = KIND_OF_GIFT.Gift_Is_Gem;
            }
            else
            {
                entry.eKindOfGift = KIND_OF_GIFT.Gifl_Is_Skill;
                if (Varnholt.Game.Kinds.SkillKinds.All.FirstOrDefault(k => name.Contains(k.GiftWord, StringComparison.Ordinal)) is { } kind) entry.eSkill = kind.Id;
            }
            if (i < LIST_GIFT.Count) LIST_GIFT[i] = entry;
            else LIST_GIFT.Add(entry);
        }
        Log.Info("DONE!");
    }
}
