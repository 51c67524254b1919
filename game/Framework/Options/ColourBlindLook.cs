namespace Varnholt.Game.Framework.Options;

/// <summary>
/// The colour-blind safe look: every picture whose colour alone says something is drawn as a marked
/// variant beside its colour. The mode stars carry a letter (N, H, and ! for Nightmate); the hit-point
/// bars carry notches on what is left and hatching on what is lost. A price the purse cannot pay
/// gets a crossed coin (the short price tag), set where the price is shown.
/// </summary>
public static class ColourBlindLook
{
    public const string Marked = "/marked";

    public static readonly string[] MarkedSprites = [ModeStarSprites.Normal, ModeStarSprites.Hard, ModeStarSprites.Nightmate, "bar/back", "bar/fill"];

    public static void Apply(World world, bool on)
    {
        var variants = world.Rendering.SpriteVariants;
        foreach (var name in MarkedSprites)
            if (on) variants[name] = name + Marked;
            else variants.Remove(name);
    }
}
