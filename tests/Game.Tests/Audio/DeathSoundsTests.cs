/*
 * Checks which clip an enemy plays when it dies: a sample of kinds against the expected creature,
 * then the whole ENEMY enum and the soldier against the clips a new bank holds.
 */
using Varnholt.Game.Audio;
using Varnholt.Synth;
using static TheEnumManager;

namespace Game.Tests.Audio;

[Collection(nameof(DeathSoundsTests))]
public sealed class DeathSoundsTests
{
    /// <summary>
    /// The creature does not decide for a boss: enemy_spide_red gives Death/spider, but
    /// boss_spide_yellow gives Death/boss.
    /// </summary>
    [Theory]
    [InlineData(ENEMY.enemy_bandit_with_axe, "Death/humanoid")]
    [InlineData(ENEMY.enemy_executioner, "Death/humanoid")]
    [InlineData(ENEMY.enemy_wofl_horn_green, "Death/wolf")]
    [InlineData(ENEMY.enemy_spide_red, "Death/spider")]
    [InlineData(ENEMY.enemy_red_bull, "Death/bull")]
    [InlineData(ENEMY.enemy_bad, "Death/bat")]
    [InlineData(ENEMY.enemy_the_dead, "Death/bone")]
    [InlineData(ENEMY.enemy_flying_wood, "Death/wood")]
    [InlineData(ENEMY.enemy_airship, "Death/airship")]
    [InlineData(ENEMY.boss_ariship, "Death/boss")]
    [InlineData(ENEMY.boss_spide_yellow, "Death/boss")]
    public void Each_kind_dies_as_its_creature(ENEMY kind, string clip) => Assert.Equal(clip, DeathSounds.ForEnemy(kind));

    [Fact]
    public void Every_kind_and_the_soldier_have_a_clip_in_the_bank()
    {
        var bank = SoundBank.Create();
        // Walking the enum makes a newly added kind fail here, by name, until its clip exists.
        foreach (var kind in Enum.GetValues<ENEMY>()) Assert.True(bank.Contains(DeathSounds.ForEnemy(kind)), kind.ToString());
        Assert.True(bank.Contains(DeathSounds.Soldier));
    }
}
