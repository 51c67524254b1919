using System.Numerics;
using Varnholt.Game.Progression;
using Varnholt.Game.Skills;
using static TheEnumManager;

namespace Game.Tests.Skills;

/// <summary>The skill board: charges from the profile, arming by a press, casting by the next tap, cooldowns.</summary>
public sealed class SkillBoardTests : IDisposable
{
    private readonly SkillBattle _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_press_arms_the_skill_and_the_next_map_tap_casts_it_spending_one_saved_charge()
    {
        SkillBattle.SetCharges(POWER_UP.poison, 2);
        _s.Press(POWER_UP.poison);
        Assert.True(_s.Manager.IsArmed);
        Assert.Equal(POWER_UP.poison, _s.Manager.eCURRENT_SKILL);
        Assert.False(_s.Hud.IsBoardShown); // arming puts the board away
        Assert.Equal(SkillSprites.Icon(POWER_UP.poison), _s.Manager.imaMainIcon!.Sprite);

        _s.T.TapMap(new Vector2(2f, 0f));
        Assert.Equal(1, SkillBattle.Charges(POWER_UP.poison));
        Assert.False(_s.Manager.IsArmed);
        Assert.Equal(MainCode_Gameplay.INPUT_PLAYER.Normal, _s.Controller.eCURRENT_INPUT);
        Assert.True(_s.Hud.IsBoardShown); // and the cast brings it back
        Assert.Equal(SkillSprites.BoardButton, _s.Manager.imaMainIcon.Sprite);
        Assert.Single(_s.Live<Supporter>());
        Assert.Equal(1, _s.Played(TheSound.SOUND_IN_GAME.skill_poison));
        Assert.Equal(1, _s.Manager.Tally.Casts(POWER_UP.poison));
        // the charge is in the save file at once
        var saved = PlayerSaveFile.TryRead(_s.World.Services.DataFolder, out _);
        Assert.Equal(1, saved!.iSkillPoison);
    }

    public static TheoryData<string, int, bool> Refusals => new()
    {
        // what stops the press, charges, whether a cast comes first to start the cooldown
        { "No charges left", 0, false },
        { "Ready in", 3, true },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_skill_without_charges_or_cooling_down_answers_a_press_with_a_refusal_and_stays_unarmed(string reason, int charges, bool castFirst)
    {
        SkillBattle.SetCharges(POWER_UP.freeze, charges);
        if (castFirst) _s.Cast(POWER_UP.freeze, new Vector2(1f, 0f));
        if (!_s.Hud.IsBoardShown) _s.T.Tap(_s.Hud.buShowBoardSkill!);
        int clicks = _s.Played(TheSound.SOUND_IN_GAME.ui_click_next), cannots = _s.Played(TheSound.SOUND_IN_GAME.ui_can_not);
        _s.Press(POWER_UP.freeze);
        Assert.False(_s.Manager.IsArmed);
        Assert.Equal(MainCode_Gameplay.INPUT_PLAYER.Normal, _s.Controller.eCURRENT_INPUT);
        Assert.Equal(1, _s.Played(TheSound.SOUND_IN_GAME.ui_can_not) - cannots);
        Assert.True(_s.Manager.txtReason!.Object.ActiveSelf);
        Assert.StartsWith(reason, _s.Manager.txtReason.Text);
        Assert.Equal(clicks, _s.Played(TheSound.SOUND_IN_GAME.ui_click_next)); // no arming click
        Assert.Equal(castFirst ? charges - 1 : 0, SkillBattle.Charges(POWER_UP.freeze));
    }

    [Fact]
    public void The_cooldown_runs_on_game_time_with_its_fill_and_then_the_skill_can_be_armed_again()
    {
        SkillBattle.SetCharges(POWER_UP.mine_on_road, 3);
        var button = _s.Button(POWER_UP.mine_on_road);
        float cooldown = button.thisCircleTime!.fTimeLife;
        _s.Cast(POWER_UP.mine_on_road, new Vector2(-2f, 0f));
        var fill = button.thisCircleTime.m_Image!;
        Assert.InRange(fill.FillAmount, 0.9f, 1f);
        _s.World.Clock.TimeScale = 0f; // a popup's pause stops the cooldown
        _s.T.Seconds(cooldown);
        Assert.False(button.isReady);
        _s.World.Clock.TimeScale = 1f;
        _s.T.Seconds(cooldown / 2f);
        Assert.InRange(fill.FillAmount, 0.4f, 0.6f);
        Assert.False(button.isReady);
        _s.T.Seconds(cooldown / 2f);
        Assert.True(button.isReady);
        Assert.Equal(0f, fill.FillAmount);
        _s.Press(POWER_UP.mine_on_road);
        Assert.True(_s.Manager.IsArmed);
    }

    [Fact]
    public void Casting_the_last_charge_greys_the_button_and_shows_zero()
    {
        SkillBattle.SetCharges(POWER_UP.guardian, 1);
        var button = _s.Button(POWER_UP.guardian);
        _s.T.Frames(1);
        _s.Cast(POWER_UP.guardian, new Vector2(0f, 1f));
        Assert.Equal("0", button.txtCurrentValue!.Text);
        Assert.Equal(button.coGray, button.buCall!.Object.GetComponent<UiImage>()!.Color);
        Assert.Equal(0, SkillBattle.Charges(POWER_UP.guardian));
    }

    [Fact]
    public void A_stored_negative_charge_count_reads_as_zero()
    {
        using var fresh = new SkillBattle(beforeScene: _ => TheDataManager.THE_PLAYER_DATA.iSkillFreeze = -4);
        Assert.Equal(0, SkillBattle.Charges(POWER_UP.freeze));
        Assert.Equal("0", fresh.Button(POWER_UP.freeze).txtCurrentValue!.Text);
    }

    [Fact]
    public void No_cast_comes_from_a_tap_under_a_popup_or_a_tap_the_interface_takes()
    {
        SkillBattle.SetCharges(POWER_UP.poison, 2);
        _s.Press(POWER_UP.poison);
        ThePopupManager.Instance!.Show(ThePopupManager.POP_UP.Setting);
        _s.T.Frames(2);
        _s.T.TapMap(new Vector2(2f, 0f));
        Assert.Equal(2, SkillBattle.Charges(POWER_UP.poison));
        ThePopupManager.Instance.HideAllPopup();
        _s.T.Frames(2);
        Assert.True(_s.Manager.IsArmed); // the skill waits for a tap on the map

        _s.T.Tap(_s.Hud.buShowBoardSkill!); // the board button takes its tap: it disarms, it never casts
        Assert.False(_s.Manager.IsArmed);
        Assert.Equal(POWER_UP.Null, _s.Manager.eCURRENT_SKILL);
        Assert.Equal(2, SkillBattle.Charges(POWER_UP.poison));
        Assert.Empty(_s.Live<Supporter>());
    }

    [Fact]
    public void Keys_one_to_five_press_the_skills_and_escape_or_a_right_click_put_the_armed_one_away()
    {
        foreach (var skill in Varnholt.Game.Kinds.SkillKinds.Ids) SkillBattle.SetCharges(skill, 2);
        _s.Key(Key.D2);
        Assert.Equal((true, POWER_UP.freeze), (_s.Manager.IsArmed, _s.Manager.eCURRENT_SKILL));
        _s.Key(Key.D5); // another key switches to that skill
        Assert.Equal(POWER_UP.poison, _s.Manager.eCURRENT_SKILL);
        _s.Key(Key.Back);
        Assert.False(_s.Manager.IsArmed);
        Assert.Empty(_s.T.Battle.Popups); // the back key put the skill away instead of pausing

        _s.Key(Key.D1);
        Assert.True(_s.Manager.IsArmed);
        _s.World.Input.SetSecondary(true);
        _s.T.Frames(1);
        _s.World.Input.SetSecondary(false);
        _s.T.Frames(1);
        Assert.False(_s.Manager.IsArmed);

        // While the tower ring is open the digits are the ring's.
        _s.T.TapMap(new Vector2(0f, -2f));
        Assert.True(TheButtonTower.Instance!.IsShowing());
        _s.Key(Key.D3);
        Assert.False(_s.Manager.IsArmed);
    }
}
