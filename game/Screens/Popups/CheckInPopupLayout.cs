using System.Globalization;
using System.Numerics;
using Varnholt.Game.Progression;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Screens.Popups;

/// <summary>The daily check-in: five week tabs with their markers, the seven day cards of the week, and the reward text.</summary>
public static class CheckInPopupLayout
{
    public static CheckIn Build(SceneObject canvas)
    {
        var (popup, panel, _) = PopupAuthoring.Shell<CheckIn>(canvas, ThePopupManager.POP_UP.CheckIn, S.PanelWide, new Vector2(1560f, 760f), S.RibbonGold, "checkin.daily_gifts");
        popup.buClose = MessagePopupLayouts.CloseButton(panel, x: 700f);
        for (int k = 0; k < CheckInDesk.Weeks; k++)
        {
            var tab = Button(panel, "Week" + (k + 1).ToString(CultureInfo.InvariantCulture), S.ButtonBlue, Top, new Vector2((k - 2) * 230f, 200f), new Vector2(210f, 78f));
            Label(tab, "", 36f).Show("checkin.week_n", k + 1);
            var marker = Image(tab.Object, "Marker", S.DotRed, Center, new Vector2(94f, -34f), new Vector2(40f, 40f));
            marker.Object.SetActive(false);
            popup.LIST_BUTTON_WEEK.Add(tab);
        }
        for (int j = 0; j < CheckInDesk.DaysPerWeek; j++)
        {
            var day = Node(panel, "Day" + (j + 1).ToString(CultureInfo.InvariantCulture), Top, new Vector2((j - 3) * 204f, 420f), new Vector2(190f, 250f));
            var glow = Image(day, "Glow", S.DayGlow, Center, Vector2.Zero, new Vector2(250f, 310f));
            var pulse = glow.Object.AddComponent(new UiPulse { Amount = 0.08f });
            glow.Object.SetActive(false);
            var face = Node(day, "Face", Center, Vector2.Zero, new Vector2(190f, 250f));
            var image = face.AddComponent<UiImage>();
            image.Sprite = S.DayCard;
            image.RaycastTarget = true;
            var button = face.AddComponent<UiButton>();
            var title = Text(face, "Title", "", 32f, Center, new Vector2(0f, -96f), new Vector2(180f, 44f), outline: 4f);
            title.Show("checkin.day_n", j + 1);
            var icon = Image(face, "Icon", S.IconGem, Center, new Vector2(0f, -6f), new Vector2(100f, 100f));
            var number = InkText(face, "Number", "0", 44f, Center, new Vector2(0f, 80f), new Vector2(170f, 56f));
            var tick = Image(face, "Tick", S.IconTick, Center, new Vector2(50f, 20f), new Vector2(96f, 96f));
            tick.Object.SetActive(false);
            var dayButton = face.AddComponent(new CheckIn_ButtonDay
            {
                m_animator = pulse, m_CheckIn = popup, buButton = button, txtTitle = title, txtNumber = number, imaIcon = icon, objTick = tick.Object,
            });
            popup.LIST_BUTTON_DAY.Add(dayButton);
        }
        var reward = Text(panel, "Reward", "", 100f, Top, new Vector2(0f, 330f), new Vector2(300f, 120f), outline: 7f);
        reward.Color = new Color(1f, 0.86f, 0.3f, 1f);
        reward.Object.AddComponent(new UiPop { From = 1.8f, Seconds = 0.45f });
        popup.txtTextResuft = reward;
        popup.txtToday = InkText(panel, "Today", "", 36f, Top, new Vector2(0f, 566f), new Vector2(1100f, 48f));
        popup.buClaim = Button(panel, "Claim", S.ButtonGreen, Top, new Vector2(0f, 642f), new Vector2(300f, 88f));
        Label(popup.buClaim, "checkin.claim", 44f);
        return popup;
    }
}
