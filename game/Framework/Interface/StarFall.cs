using System.Numerics;

namespace Varnholt.Game.Framework.Interface;

/// <summary>
/// Confetti and little stars raining over a won battle's popup for a few seconds, on real time; the
/// effect removes itself when the last piece has faded. Looks only: it draws from the cosmetic random.
/// </summary>
public sealed class StarFall : Component
{
    public int Count = 46;
    public float Seconds = 3.6f;
    public string SpritePrefix = "";
    public int SpriteKinds = 1;

    private readonly List<Piece> _pieces = new();
    private float _t;

    private sealed class Piece
    {
        public RectWidget Rect = null!;
        public UiImage Image = null!;
        public Vector2 Start;
        public float Speed, Sway, Phase, Wobble, Life;
    }

    protected override void Start()
    {
        var random = World.CosmeticRandom;
        for (int i = 0; i < Count; i++)
        {
            var o = World.CreateObject("Piece", Object);
            var rect = o.AddComponent<RectWidget>();
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            float size = random.Range(26f, 52f);
            rect.Size = new Vector2(size, size);
            var image = o.AddComponent<UiImage>();
            image.Sprite = SpritePrefix + random.Range(0, Math.Max(1, SpriteKinds)).ToString(System.Globalization.CultureInfo.InvariantCulture);
            _pieces.Add(new Piece
            {
                Rect = rect,
                Image = image,
                Start = new Vector2(random.Range(160f, 1760f), random.Range(-520f, -40f)),
                Speed = random.Range(260f, 420f),
                Sway = random.Range(20f, 60f),
                Phase = random.Range(0f, MathF.Tau),
                Wobble = random.Range(1.5f, 3.5f),
                Life = random.Range(Seconds * 0.7f, Seconds),
            });
        }
        Place();
    }

    protected override void Update()
    {
        _t += World.Clock.RealDeltaTime;
        if (_t >= Seconds)
        {
            Object.SetActive(false);
            Object.Destroy();
            return;
        }
        Place();
    }

    protected override void OnDisable() => Object.Destroy();

    private void Place()
    {
        for (int i = 0; i < _pieces.Count; i++)
        {
            var p = _pieces[i];
            float x = p.Start.X + MathF.Sin(p.Phase + _t * p.Wobble) * p.Sway;
            float y = p.Start.Y + p.Speed * _t;
            p.Rect.Position = new Vector2(x, y);
            // A flutter: the piece narrows as it turns over.
            float turn = MathF.Abs(MathF.Cos(p.Phase + _t * p.Wobble * 1.7f));
            p.Rect.Transform.LocalScale = new Vector3(0.35f + 0.65f * turn, 1f, 1f);
            float fade = Math.Clamp((p.Life - _t) / 0.6f, 0f, 1f);
            p.Image.Color = Color.White.WithAlpha(fade);
        }
    }
}
