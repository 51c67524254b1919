/*
 * Checks who holds a singleton slot when duplicates appear, scenes change and statics are reset.
 * The nested components claim their slot in Awake with different lifetimes, and the tests then
 * read Instance.
 */
namespace Engine.Tests;

public sealed class SingletonTests : IDisposable
{
    private sealed class Kept : Component
    {
        public bool WasEnabled;
        protected override void Awake() => Singleton<Kept>.Claim(this, SingletonLifetime.KeptAcrossScenes);
        protected override void OnEnable() => WasEnabled = true;
    }

    private sealed class PerScene : Component
    {
        protected override void Awake() => Singleton<PerScene>.Claim(this, SingletonLifetime.Scene);
    }

    /// <summary>
    /// Slots are static and outlast a world, so they are emptied before each test and, in Dispose,
    /// after it.
    /// </summary>
    public SingletonTests() => StaticReset.ResetAll();

    public void Dispose() => StaticReset.ResetAll();

    [Fact]
    public void The_first_claims_the_slot_and_a_later_duplicate_goes_before_it_is_enabled()
    {
        var world = Worlds.New();
        var first = world.CreateObject("First").AddComponent<Kept>();
        var second = world.CreateObject("Second").AddComponent<Kept>();
        world.Step(Worlds.Dt);

        Assert.Same(first, Singleton<Kept>.Instance);
        Assert.True(first.WasEnabled);
        // The claim runs in Awake, before OnEnable, so a refused duplicate never gets enabled; its
        // object is gone by the end of the step.
        Assert.False(second.WasEnabled);
        Assert.True(second.Object.IsDestroyed);
    }

    [Fact]
    public void A_kept_one_survives_a_scene_change_and_a_scene_one_empties_its_slot()
    {
        var world = Worlds.New();
        world.Scenes.Register("A", w => w.CreateObject("Level").AddComponent<PerScene>());
        world.Scenes.Register("B", _ => { });
        world.CreateObject("Manager").AddComponent<Kept>();
        world.Scenes.LoadNow("A");
        Assert.NotNull(Singleton<PerScene>.Instance);

        world.Scenes.LoadNow("B");
        Assert.Null(Singleton<PerScene>.Instance);
        Assert.NotNull(Singleton<Kept>.Instance);
        Assert.False(Singleton<Kept>.Instance.Object.IsDestroyed);

        // The kept object is still alive here, so it is the reset that empties the slot.
        StaticReset.ResetAll();
        Assert.Null(Singleton<Kept>.Instance);
    }
}
