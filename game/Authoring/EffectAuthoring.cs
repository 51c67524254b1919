namespace Varnholt.Game.Authoring;

/// <summary>
/// Templates of the pooled battle effects ("Effects/&lt;kind&gt;") and of the coin gift, with the pool size of
/// every pooled kind. Projectiles and skill objects register their own templates under the same paths;
/// a kind whose template does not exist simply gets an empty pool.
/// </summary>
public static class EffectAuthoring
{
    public const string PathPrefix = "Effects/";
    public const string CoinGift = "Effects/CoinGift";

    public static string PathOf(TheEnumManager.ITEMS_POOLING kind) => PathPrefix + kind;

    /// <summary>How many objects each pool holds, by kind.</summary>
    public static int PoolSize(TheEnumManager.ITEMS_POOLING kind) => kind switch
    {
        TheEnumManager.ITEMS_POOLING.Bullet_TowerStone => 20,
        TheEnumManager.ITEMS_POOLING.Bullet_TowerArcher => 30,
        TheEnumManager.ITEMS_POOLING.Bullet_TowerMagic => 20,
        TheEnumManager.ITEMS_POOLING.BowDetail => 20,
        TheEnumManager.ITEMS_POOLING.CrackHole => 10,
        TheEnumManager.ITEMS_POOLING.BloodOfEnemy => 30,
        TheEnumManager.ITEMS_POOLING.Explosion_of_mine => 10,
        TheEnumManager.ITEMS_POOLING.FreezeEff => 40,
        TheEnumManager.ITEMS_POOLING.Smock => 10,
        TheEnumManager.ITEMS_POOLING.FireFromSky => 10,
        TheEnumManager.ITEMS_POOLING.CircleLight_Freeze => 3,
        TheEnumManager.ITEMS_POOLING.BloodMark => 30,
        TheEnumManager.ITEMS_POOLING.CircleLight_Hero => 3,
        TheEnumManager.ITEMS_POOLING.Bullet_RocketLaucher => 20,
        TheEnumManager.ITEMS_POOLING.Explosion_of_Rocket => 15,
        TheEnumManager.ITEMS_POOLING.Bullet_Posion => 15,
        TheEnumManager.ITEMS_POOLING.Explosion_Poision => 10,
        TheEnumManager.ITEMS_POOLING.EffEnemyText => 15,
        _ => 0,
    };

    public static void Register(World world)
    {
        Effect(world, TheEnumManager.ITEMS_POOLING.BloodOfEnemy, "fx/blood/", 4, 14f, 0.35f, sorting: 20);
        Effect(world, TheEnumManager.ITEMS_POOLING.Explosion_of_mine, ExplosionPrefix, 6, 14f, 0.45f, sorting: 25);
        Effect(world, TheEnumManager.ITEMS_POOLING.Explosion_of_Rocket, ExplosionPrefix, 6, 16f, 0.4f, sorting: 25, scale: 0.6f);
        Effect(world, TheEnumManager.ITEMS_POOLING.Explosion_Poision, "fx/poison/", 4, 10f, 0.45f, sorting: 25);
        Effect(world, TheEnumManager.ITEMS_POOLING.Smock, "fx/smoke/", 5, 10f, 0.5f, sorting: 25);
        Effect(world, TheEnumManager.ITEMS_POOLING.CrackHole, "fx/smoke/", 5, 8f, 0.6f, sorting: -5, scale: 0.6f);
        Still(world, TheEnumManager.ITEMS_POOLING.BloodMark, "fx/bloodmark", 4f, sorting: -10);
        // The freeze skill sets this one's life time to the freeze time; it draws by depth just in front of its enemy.
        Still(world, TheEnumManager.ITEMS_POOLING.FreezeEff, "fx/freeze/small", 4f, sorting: 0);
        world.Templates.Register(PathOf(TheEnumManager.ITEMS_POOLING.EffEnemyText), root =>
        {
            var picture = root.World.CreateObject("Word", root);
            var sprite = picture.AddComponent<SpriteRenderer>();
            sprite.SortingOrder = 30;
            var text = new EnemyDieText { m_spriteRender = sprite, m_tranOfRender = picture.Transform };
            for (int i = 0; i < 6; i++) text.LIST_SPRITE.Add("fx/word/" + i);
            root.AddComponent(text);
            root.AddComponent(new EffectTimer { fTimelife = 0.8f });
        });
        world.Templates.Register(CoinGift, root =>
        {
            var sprite = root.AddComponent<SpriteRenderer>();
            sprite.SortingOrder = 110;
            var animator = root.AddComponent<SpriteAnimator>();
            animator.AddClip(new SpriteClip("burst", ["fx/coin/0", "fx/coin/1", "fx/coin/2", "fx/coin/3"], 8f, Loop: false));
            animator.Play("burst");
            root.AddComponent(new EffectTimer { fTimelife = 0.8f, bDestroy = true });
        });
    }

    /// <summary>The pool list of the object pool manager: one entry per pooled kind, in kind order.</summary>
    public static List<TheObjPoolingManager.OBJ_POOLING> Pools()
    {
        var list = new List<TheObjPoolingManager.OBJ_POOLING>();
        foreach (var kind in Enum.GetValues<TheEnumManager.ITEMS_POOLING>())
            list.Add(new TheObjPoolingManager.OBJ_POOLING { eItem = kind, objPrefab = PathOf(kind), iNumberOfArray = PoolSize(kind) });
        return list;
    }

    private static void Effect(World world, TheEnumManager.ITEMS_POOLING kind, string prefix, int frames, float fps, float life, int sorting, float scale = 1f)
    {
        world.Templates.Register(PathOf(kind), root =>
        {
            var sprite = root.AddComponent<SpriteRenderer>();
            sprite.Sprite = prefix + "0";
            sprite.SortingOrder = sorting;
            sprite.Scale = scale;
            var animator = root.AddComponent<SpriteAnimator>();
            var names = new string[frames];
            for (int i = 0; i < frames; i++) names[i] = prefix + i;
            animator.AddClip(new SpriteClip("play", names, fps, Loop: false));
            root.AddComponent(new EffectRestart { Clip = "play", Flash = prefix == ExplosionPrefix });
            root.AddComponent(new EffectTimer { fTimelife = life });
        });
    }

    private const string ExplosionPrefix = "fx/explosion/";

    private static void Still(World world, TheEnumManager.ITEMS_POOLING kind, string sprite, float life, int sorting)
    {
        world.Templates.Register(PathOf(kind), root =>
        {
            var r = root.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.SortingOrder = sorting;
            root.AddComponent(new EffectTimer { fTimelife = life });
        });
    }
}
