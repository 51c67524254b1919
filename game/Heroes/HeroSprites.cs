namespace Varnholt.Game.Heroes;

/// <summary>
/// The names of the heroes' pictures. The game only names them; the desktop painters draw them. Every
/// hero stands on its origin and is painted facing right.
/// </summary>
public static class HeroSprites
{
    public const int IdleFrames = 2, WalkFrames = 4, AttackFrames = 3, AbilityFrames = 2, DeathFrames = 3;
    public const string IdleClip = "idle", WalkClip = "walk", AttackClip = "attack", AbilityClip = "ability", DeathClip = "death";

    /// <summary>The gold ring under the hero's feet while it is chosen.</summary>
    public const string SelectedRing = "hero/selected";
    /// <summary>The round frame of the hero's portrait and of its ability button on the HUD (150 x 150).</summary>
    public const string PortraitFrame = "ui/hero/frame";

    public static string Idle(HeroId hero, int frame) => $"hero/{hero}/idle/{frame}";
    public static string Walk(HeroId hero, int frame) => $"hero/{hero}/walk/{frame}";
    public static string Attack(HeroId hero, int frame) => $"hero/{hero}/attack/{frame}";
    public static string Ability(HeroId hero, int frame) => $"hero/{hero}/ability/{frame}";
    public static string Death(HeroId hero, int frame) => $"hero/{hero}/death/{frame}";

    /// <summary>Every clip of a hero: its state name, its frames' names, frames a second and whether it loops.</summary>
    public static IEnumerable<(string Clip, string[] Frames, float Fps, bool Loop)> Clips(HeroId hero)
    {
        yield return (IdleClip, Frames(f => Idle(hero, f), IdleFrames), 2f, true);
        yield return (WalkClip, Frames(f => Walk(hero, f), WalkFrames), 8f, true);
        yield return (AttackClip, Frames(f => Attack(hero, f), AttackFrames), 8f, false);
        yield return (AbilityClip, Frames(f => Ability(hero, f), AbilityFrames), 4f, false);
        yield return (DeathClip, Frames(f => Death(hero, f), DeathFrames), 5f, false);
    }

    /// <summary>Every picture the heroes ask for.</summary>
    public static IEnumerable<string> AllNames()
    {
        yield return SelectedRing;
        yield return PortraitFrame;
        foreach (var kind in Kinds.HeroKinds.All)
            foreach (var clip in Clips(kind.Id))
                foreach (var frame in clip.Frames) yield return frame;
    }

    private static string[] Frames(Func<int, string> name, int count)
    {
        var list = new string[count];
        for (int i = 0; i < count; i++) list[i] = name(i);
        return list;
    }
}
