using System.Globalization;
using System.Numerics;
using static TheEnumManager;

namespace Varnholt.Game.Skills;

public sealed partial class TheSkillManager
{
    /// <summary>
    /// One skill's button on the board: its charge count (read from and written to the profile), its
    /// cooldown, arming by a press and casting at a point.
    /// </summary>
    public sealed class PowerUpUI
    {
        public static readonly Color DefaultGray = new(0.8f, 0.8f, 0.8f, 1f);

        public POWER_UP ePowerUp;
        public UiButton? buCall;
        public UiText? txtCurrentValue;
        public Color coGray = DefaultGray;
        public string? sptSprite;
        public CircleTime? thisCircleTime;
        /// <summary>Template of the effect shown where the skill is cast.</summary>
        public string? objEffect;
        /// <summary>The name shown beside the pointer while the skill is armed.</summary>
        public string strName = "";

        /// <summary>
        /// Null until Init runs; SetPowerUp and Active fall back to the manager singleton, and do
        /// nothing if that is missing too.
        /// </summary>
        private TheSkillManager? _manager;

        /// <summary>The profile's charges of this skill; writing stores at least 0 and saves.</summary>
        public int iCurrentValue
        {
            get => TheDataManager.THE_PLAYER_DATA.GetNumberOfSkill(ePowerUp);
            set => TheDataManager.THE_PLAYER_DATA.SetNumberOfSkill(ePowerUp, Math.Max(value, 0));
        }

        /// <summary>
        /// With no cooldown component found, the charge count alone decides.
        /// </summary>
        public bool isReady => iCurrentValue > 0 && (thisCircleTime is null || thisCircleTime.IsReady());

        public void Init(TheSkillManager manager)
        {
            _manager = manager;
            if (buCall is null) return;
            thisCircleTime = buCall.Object.FindChild(CircleTime.ChildName)?.GetComponent<CircleTime>();
            // Each Init adds a handler, so a second call on the same button would run SetPowerUp
            // twice per press.
            buCall.OnClick += SetPowerUp;
            txtCurrentValue = buCall.Object.GetComponentInChildren<UiText>();
            sptSprite = buCall.Object.GetComponent<UiImage>()?.Sprite;
            iCurrentValue = iCurrentValue; // a stored negative count becomes 0
            UpdateUIStatus();
        }

        public void UpdateUIStatus()
        {
            int value = iCurrentValue;
            if (txtCurrentValue is not null) txtCurrentValue.Text = value.ToString(CultureInfo.InvariantCulture);
            // The tint follows the charges only: a skill with 3 charges stays white while it cools
            // down, and turns gray at 0.
            if (buCall?.Object.GetComponent<UiImage>() is { } image) image.Color = value != 0 ? Color.White : coGray;
        }

        /// <summary>The button's press: arms the skill when it has a charge and its cooldown is over.</summary>
        public void SetPowerUp()
        {
            var manager = _manager ?? Instance;
            if (manager is null) return;
            if (!isReady)
            {
                TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_can_not);
                manager.ShowReason(iCurrentValue <= 0 ? new Term(SkillFacts.NoChargesKey) : CooldownText());
                return;
            }
            TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
            manager.eCURRENT_SKILL = ePowerUp;
            MainCode_Gameplay.Instance?.SetInput(MainCode_Gameplay.INPUT_PLAYER.ReadyToUseSkill);
            if (manager.imaMainIcon is not null) manager.imaMainIcon.Sprite = sptSprite;
            manager.SetOverlay(1f);
            UIGameplay.Instance?.ShowBoardSkill();
            UpdateUIStatus();
        }

        /// <summary>Casts the skill at the point: one charge, the cooldown, the skill's effect and sounds.</summary>
        public void Active(Vector2 _pos)
        {
            var manager = _manager ?? Instance;
            if (manager is null || !isReady) return;
            Varnholt.Game.Replays.ReplayHooks.Took(Varnholt.Game.Replays.ReplayCommandKind.CastSkill, (int)ePowerUp, 0, _pos.X, _pos.Y);
            iCurrentValue -= 1;
            thisCircleTime?.StartCount();
            var world = manager.World;
            var at = new Vector3(_pos.X, _pos.Y, 0f);
            if (objEffect is not null) world.Templates.Create(objEffect, null, at)?.SetActive(true);
            Varnholt.Game.Kinds.SkillKinds.Of(ePowerUp)?.Cast(manager, _pos);
            manager.Tally.Cast(ePowerUp);
            MainCode_Gameplay.Instance?.SetInput(MainCode_Gameplay.INPUT_PLAYER.Normal);
            UpdateUIStatus();
            if (manager.imaMainIcon is not null) manager.imaMainIcon.Sprite = manager.sprMainIcon;
            UIGameplay.Instance?.ShowBoardSkill();
            manager.SetOverlay(0f);
        }

        private Term CooldownText()
        {
            float left = thisCircleTime?.fCountTime ?? 0f;
            return new Term(SkillFacts.ReadyInKey, MathF.Ceiling(left).ToString(CultureInfo.InvariantCulture));
        }
    }
}
