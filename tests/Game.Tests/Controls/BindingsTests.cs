using Game.Tests.Towers;
using Varnholt.Game.Framework.Controls;

namespace Game.Tests.Controls;

/// <summary>The player's bindings: what a rebinding changes, what the preferences keep, and a damaged entry.</summary>
public sealed class BindingsTests
{
    [Fact]
    public void A_rebound_wave_call_answers_its_new_key_only_and_the_next_start_reads_it_back()
    {
        string saved;
        using (var t = new TowerBattle())
        {
            t.Battle.UntilWavesBuilt();
            Bindings.Instance!.Set(GameAction.CallWave, new Binding(Key.C, PadButton.A));
            t.Press(Key.Space);
            t.Seconds(0.6f);
            Assert.NotEmpty(t.Battle.ShownMarks); // Space does nothing now
            t.Press(Key.C);
            t.Seconds(0.6f);
            Assert.Empty(t.Battle.ShownMarks);
            saved = t.World.Services.Preferences.GetString(Bindings.PreferenceKey);
        }
        using (var t = new TowerBattle(beforeScene: w =>
        {
            w.Services.Preferences.SetString(Bindings.PreferenceKey, saved);
            Bindings.Instance!.Load();
        }))
        {
            Assert.Equal(new Binding(Key.C, PadButton.A), Bindings.Instance!.Of(GameAction.CallWave));
            Assert.Equal(new Binding(Key.F, PadButton.Y), Bindings.Instance.Of(GameAction.Speed));
            Bindings.Instance.ResetToDefaults();
            Assert.Equal(Bindings.Defaults(), Bindings.Instance.Current);
            Assert.Equal(BindingText.Write(Bindings.Defaults()), t.World.Services.Preferences.GetString(Bindings.PreferenceKey));
        }
    }

    [Theory]
    [InlineData("CallWave=Space")]            // no pad half
    [InlineData("Jump=Space,X")]              // no such action
    [InlineData("CallWave=Banana,X")]         // no such key
    [InlineData("CallWave=5,X")]              // a bare number is no key name
    [InlineData("Speed=F,Y;CallWave=Space,Moon")] // one bad entry spoils the lot
    [InlineData("<xml/>")]
    public void A_damaged_entry_gives_the_default_keys_with_one_log_line(string entry)
    {
        using var t = new TowerBattle();
        Bindings.Instance!.Set(GameAction.Pause, new Binding(Key.Q, null));
        t.World.Services.Preferences.SetString(Bindings.PreferenceKey, entry);
        Bindings.Instance.Load();
        Assert.Equal(Bindings.Defaults(), Bindings.Instance.Current);
        Assert.Single(t.Battle.Lines.Messages, m => m.StartsWith("Controls:", StringComparison.Ordinal));
        Assert.Equal(entry, t.World.Services.Preferences.GetString(Bindings.PreferenceKey)); // left for the player's next rebinding
    }

    [Fact]
    public void Only_actions_that_answer_at_the_same_moment_clash()
    {
        using var t = new TowerBattle();
        var b = Bindings.Instance!;
        Assert.Empty(b.Clashes(GameAction.Skill1, new Binding(Key.D1, null)));   // the ring's 1 answers only while the ring is open
        Assert.Equal([GameAction.CallWave], b.Clashes(GameAction.Speed, new Binding(Key.Space, null)));
        Assert.Equal([GameAction.CallWave], b.Clashes(GameAction.Upgrade, new Binding(null, PadButton.X)));
        Assert.Equal([GameAction.Buy2], b.Clashes(GameAction.Buy1, new Binding(Key.D2, null)));
    }
}
