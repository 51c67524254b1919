using System.Numerics;
using Game.Tests.Towers;
using static TheEnumManager;

namespace Game.Tests.Skills;

/// <summary>
/// A headless battle (one straight road along y = 0, no wave called) with the skill board on the HUD,
/// pressed and cast through the pointer as a player would: open the board, press a skill, tap the map.
/// </summary>
public sealed class SkillBattle : IDisposable
{
    public SkillBattle(ENEMY[]? kinds = null, Action<World>? beforeScene = null) =>
        T = new TowerBattle(kinds ?? [ENEMY.enemy_bandit_with_knife, ENEMY.enemy_bad], beforeScene: beforeScene);

    public TowerBattle T { get; }
    public World World => T.World;
    public TheSkillManager Manager => TheSkillManager.Instance ?? throw new InvalidOperationException("no skill manager");
    public UIGameplay Hud => UIGameplay.Instance ?? throw new InvalidOperationException("no HUD");
    public MainCode_Gameplay Controller => MainCode_Gameplay.Instance!;
    public TheSkillManager.PowerUpUI Button(POWER_UP skill) => Manager.Button(skill)!;

    public static int Charges(POWER_UP skill) => TheDataManager.THE_PLAYER_DATA.GetNumberOfSkill(skill);
    public static void SetCharges(POWER_UP skill, int n) => TheDataManager.THE_PLAYER_DATA.SetNumberOfSkill(skill, n);

    /// <summary>Opens the board if it is away and presses the skill's button on it.</summary>
    public void Press(POWER_UP skill)
    {
        if (!Hud.IsBoardShown) T.Tap(Hud.buShowBoardSkill!);
        T.Tap(Button(skill).buCall!);
    }

    /// <summary>Arms the skill and taps the map at the point.</summary>
    public void Cast(POWER_UP skill, Vector2 at)
    {
        Press(skill);
        T.TapMap(at);
    }

    public void Key(Key key)
    {
        World.Input.SetKey(key, true);
        T.Frames(1);
        World.Input.SetKey(key, false);
        T.Frames(1);
    }

    public int Played(TheSound.SOUND_IN_GAME id) => T.Played(id);

    public IEnumerable<T> Live<T>() where T : Component =>
        World.Roots.Where(r => !r.IsDestroyed).SelectMany(r => Descendants(r)).Where(o => !o.IsDestroyed)
            .Select(o => o.GetComponent<T>()).OfType<T>();

    private static IEnumerable<SceneObject> Descendants(SceneObject o)
    {
        yield return o;
        for (int i = 0; i < o.ChildCount; i++)
            foreach (var d in Descendants(o.GetChild(i))) yield return d;
    }

    public void Dispose() => T.Dispose();
}
