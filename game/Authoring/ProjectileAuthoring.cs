using System.Numerics;
using static TheEnumManager;

namespace Varnholt.Game.Authoring;

/// <summary>
/// The pooled projectiles and the stuck arrow, under the effect pools' paths ("Effects/&lt;kind&gt;"): their
/// pictures, flight speeds and arc heights. A flight of an arc projectile lasts 1 / speed seconds.
/// </summary>
public static class ProjectileAuthoring
{
    public const int SortingOrder = 30;

    public static void Register(World world)
    {
        Arc(world, ITEMS_POOLING.Bullet_TowerArcher, TowerSprites.Arrow, speed: 2.4f, high: 0.9f, size: 1.25f, b => b.bIsArcher = true);
        Arc(world, ITEMS_POOLING.Bullet_RocketLaucher, TowerSprites.Rocket, speed: 1.6f, high: 1.3f, size: 1.2f, b => b.bIsRocket = true);
        Arc(world, ITEMS_POOLING.Bullet_Posion, TowerSprites.PoisonFlask, speed: 1.7f, high: 1.4f, size: 1.25f, b => b.bIsBulletPosion = true);
        world.Templates.Register(EffectAuthoring.PathOf(ITEMS_POOLING.Bullet_TowerStone), root =>
        {
            // The picture tumbles on a child: the stone itself keeps no turn of its own in flight.
            var render = root.World.CreateObject("Render", root);
            var sprite = render.AddComponent<SpriteRenderer>();
            sprite.Sprite = TowerSprites.Stone;
            sprite.SortingOrder = SortingOrder;
            sprite.Scale = 1.25f;
            render.AddComponent(new Rotation { fSpeed = 420f });
            root.AddComponent(new BulletStone { fSpeed = 1.15f, fHigh = 2.4f });
        });
        world.Templates.Register(EffectAuthoring.PathOf(ITEMS_POOLING.Bullet_TowerMagic), root =>
        {
            var render = root.World.CreateObject("Render", root);
            var sprite = render.AddComponent<SpriteRenderer>();
            sprite.Sprite = TowerSprites.MagicBolt;
            sprite.SortingOrder = SortingOrder;
            sprite.Scale = 1.4f;
            render.AddComponent(new Rotation { fSpeed = 360f, bRightToLeft = true });
            root.AddComponent(new BulletMove { fSpeed = 7.5f });
        });
        world.Templates.Register(EffectAuthoring.PathOf(ITEMS_POOLING.BowDetail), root =>
        {
            var sprite = root.AddComponent<SpriteRenderer>();
            sprite.Sprite = TowerSprites.ArrowStuck;
            sprite.SortingOrder = -5;
            sprite.Scale = 1.25f;
            root.AddComponent(new TimeLife { eActive = TimeLife.ACTIVE.ACTIVE, fTimelife = 2.5f });
        });
    }

    private static void Arc(World world, ITEMS_POOLING kind, string picture, float speed, float high, float size, Action<BulletArcher> mark)
    {
        world.Templates.Register(EffectAuthoring.PathOf(kind), root =>
        {
            var sprite = root.AddComponent<SpriteRenderer>();
            sprite.Sprite = picture;
            sprite.SortingOrder = SortingOrder;
            sprite.Scale = size;
            var bullet = new BulletArcher { fSpeed = speed, fHigh = high };
            mark(bullet);
            root.AddComponent(bullet);
            root.Transform.LocalEulerAngles = new Vector3(0f, 0f, BulletBezier.RestAngle);
        });
    }
}
