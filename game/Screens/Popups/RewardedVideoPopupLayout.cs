using Varnholt.Game.Screens.Kit;
using System.Numerics;
using static TheEnumManager;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Screens.Popups;

/// <summary>The gift packs: three cards side by side, each with the charges it holds and a watch button.</summary>
public static class RewardedVideoPopupLayout
{
    public static RewardedVideo Build(SceneObject canvas)
    {
        var (popup, panel, _) = PopupAuthoring.Shell<RewardedVideo>(canvas, ThePopupManager.POP_UP.RewardedVideo, S.PanelLarge, new Vector2(1400f, 790f), S.RibbonGold, "freegems.free_gifts");
        var tip = HoverTipAuthoring.Add(popup.Object);
        popup.buClose = Button(panel, "Close", S.RoundClose, TopRight, new Vector2(-40f, 44f), new Vector2(100f, 100f));
        tip.Add(popup.buClose, "freegems.close_esc");
        var line = InkText(panel, "Line", "freegems.watch_a_short_card_for", 34f, Top, new Vector2(0f, 170f), new Vector2(1100f, 50f));
        line.Color = line.Color.WithAlpha(0.8f);
        var packs = new[] { RewardedVideo.REWARED_VIDEO.GetGift_Pack1, RewardedVideo.REWARED_VIDEO.GetGift_Pack2, RewardedVideo.REWARED_VIDEO.GetGift_Pack3 };
        var buttons = new UiButton[3];
        for (int i = 0; i < 3; i++)
        {
            var card = Image(panel, "Pack" + (i + 1), S.Card, Top, new Vector2((i - 1) * 400f, 396f), new Vector2(380f, 330f)).Object;
            InkText(card, "Title", "", 40f, Top, new Vector2(0f, 44f), new Vector2(300f, 50f)).Show("freegems.gift_n", i + 1);
            var contents = RewardedVideo.PackContents(packs[i]);
            for (int k = 0; k < contents.Count; k++)
            {
                float x = (k - (contents.Count - 1) / 2f) * 82f;
                Image(card, "Skill" + k, S.IconSkill(contents[k]), Top, new Vector2(x, 130f), new Vector2(78f, 78f));
                Text(card, "Plus" + k, "+1", 26f, Top, new Vector2(x + 22f, 166f), new Vector2(60f, 30f), outline: 3f);
            }
            var watch = Button(card, "Watch", S.SmallOrange, Bottom, new Vector2(0f, -62f), new Vector2(240f, 84f));
            Image(watch.Object, "Icon", S.IconVideo, Center, new Vector2(-76f, -4f), new Vector2(64f, 64f));
            Label(watch, "freegems.watch", 36f, offsetX: 26f, width: 160f);
            buttons[i] = watch;
            int pack = i + 1;
            tip.Add(watch, () => Words.Format("freegems.gift_tip", pack, string.Join(Words.Of("common.list_separator"), contents.Select(Name))));
        }
        // Gems for one more card, whenever one is ready (the button hides itself when none is).
        var free = Button(panel, "FreeGem", S.ButtonOrange, Top, new Vector2(0f, 646f), new Vector2(360f, 104f));
        Image(free.Object, "Icon", S.IconVideo, Center, new Vector2(-128f, -6f), new Vector2(76f, 76f));
        Image(free.Object, "Gem", S.IconGem, Center, new Vector2(120f, -6f), new Vector2(76f, 76f));
        var freeText = Text(free.Object, "Label", "+50", 48f, Center, new Vector2(-4f, -6f), new Vector2(170f, 80f));
        free.Object.AddComponent(new TheFreeGem { txtValue = freeText });
        tip.Add(free, () => Varnholt.Game.Screens.Popups.RewardedAds.NoCardText() ?? Words.Format("freegems.watch_for_gems", StoreText.Whole(TheDataManager.Instance?.iGemFormWatchingAds ?? 50)));

        popup.buWatchAds_track1 = buttons[0];
        popup.buWatchAds_track2 = buttons[1];
        popup.buWatchAds_track3 = buttons[2];
        return popup;
    }

    private static string Name(POWER_UP skill) => TheDataManager.Instance?.SELLING_SKILL_MANAGER?.Get(skill) is { } record ? record.NameTerm.ToString() : skill.ToString();
}
