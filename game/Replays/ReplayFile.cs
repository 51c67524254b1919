using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Varnholt.Game.Replays;

/// <summary>
/// The replay file: binary, little-endian, whole numbers as LEB128 varints (signed ones zigzagged).
/// <code>
/// "VRPL"  format(1 byte)  then, deflated (RFC 1951):
/// rules(varint)  content hash(8)  level(varint)  mode(1)
/// gems(zz)  unlock bits(varint)  5 skill charges(zz)  upgrades: count, then length + UTF-8 each
/// random state(16)  hearts override(varint)  surprise waves(1)
/// hero(1: 0 none, 1 one), and for a hero its id(1) starting experience(varint) starting level(varint)
/// step runs: count, then steps(varint) real length(f32) time scale(f32) each
/// commands: count, then step after the last command's(varint) phase(1) kind(1) A(zz) B(zz) X(f32) Y(f32) each
/// won(1)  hearts left(zz)  stars(1)  game seconds(f32)  ended at(zz, seconds since 1970)  end checksum(8)
/// and after the deflated part, the file checksum(8): FNV-1a 64 of every byte before it
/// </code>
/// Format 4 is this layout (format 3 was the same without the hero, format 2 also without the surprise-waves
/// byte, format 1 also without the deflating). The step lengths of a window's
/// battle repeat in a few patterns, which the deflating folds to a few bytes. Every count and value is
/// bounded on reading, the inflated part too, so a damaged or hostile file is refused with one reason.
/// </summary>
public static class ReplayFile
{
    public const byte Format = 4;
    public const int MaxBytes = 1 << 20;
    /// <summary>The most the deflated part may inflate to: far above any battle's, far below harm.</summary>
    public const int MaxInflated = 16 << 20;
    /// <summary>Four hours of sixtieths: longer than any battle the game lets run.</summary>
    public const int MaxSteps = 4 * 3600 * 60;
    public const int MaxCommands = 100_000;
    public const int MaxUpgrades = 256;
    public const float MaxCoordinate = 1000f;
    private static ReadOnlySpan<byte> Magic => "VRPL"u8;

    public readonly record struct ReadResult(Replay? Replay, string? Failure);

    public static byte[] Write(Replay r)
    {
        var w = new Writer();
        w.UVar((ulong)r.RulesVersion);
        w.U64(r.ContentHash);
        w.UVar((ulong)r.Level);
        w.Byte((byte)r.Profile.Mode);
        w.SVar(r.Profile.Gems);
        w.UVar((uint)r.Profile.UnlockBits);
        for (int i = 0; i < 5; i++) w.SVar(i < r.Profile.Charges.Length ? r.Profile.Charges[i] : 0);
        w.UVar((ulong)r.Profile.Upgrades.Count);
        foreach (var id in r.Profile.Upgrades)
        {
            var b = Encoding.UTF8.GetBytes(id);
            w.UVar((ulong)b.Length);
            w.Bytes(b);
        }
        var (s0, s1, s2, s3) = r.RandomState;
        w.U32(s0); w.U32(s1); w.U32(s2); w.U32(s3);
        w.UVar((ulong)Math.Max(0, r.HeartsOverride));
        w.Byte(r.SurpriseWaves ? (byte)1 : (byte)0);
        if (r.Hero is { } hero)
        {
            w.Byte(1);
            w.Byte((byte)hero.Id);
            w.UVar((ulong)Math.Max(0, hero.Experience));
            w.UVar((ulong)Math.Max(0, hero.Level));
        }
        else w.Byte(0);
        w.UVar((ulong)r.Steps.Count);
        foreach (var run in r.Steps)
        {
            w.UVar((ulong)run.Count);
            w.F32(run.RealDelta);
            w.F32(run.TimeScale);
        }
        w.UVar((ulong)r.Commands.Count);
        int last = 0;
        foreach (var c in r.Commands)
        {
            w.UVar((ulong)(c.Step - last));
            last = c.Step;
            w.Byte((byte)c.Phase);
            w.Byte((byte)c.Kind);
            w.SVar(c.A);
            w.SVar(c.B);
            w.F32(c.X);
            w.F32(c.Y);
        }
        w.Byte(r.Won ? (byte)1 : (byte)0);
        w.SVar(r.HeartsLeft);
        w.Byte((byte)Math.Clamp(r.Stars, 0, 3));
        w.F32(r.GameSeconds);
        w.SVar(r.EndedAt);
        w.U64(r.EndChecksum);
        return Pack(w.Span);
    }

    /// <summary>The file around a payload: the head, the payload deflated, the checksum.</summary>
    public static byte[] Pack(ReadOnlySpan<byte> payload)
    {
        var file = new MemoryStream();
        file.Write(Magic);
        file.WriteByte(Format);
        using (var deflate = new DeflateStream(file, CompressionLevel.SmallestSize, leaveOpen: true)) deflate.Write(payload);
        var fnv = new Fnv64();
        fnv.Add(file.GetBuffer().AsSpan(0, (int)file.Length));
        Span<byte> tail = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(tail, fnv.Value);
        file.Write(tail);
        return file.ToArray();
    }

    /// <summary>The payload of a file of this format, unchecked; none when it does not unpack.</summary>
    public static byte[]? Unpack(ReadOnlySpan<byte> file) =>
        file.Length > Magic.Length + 9 ? Inflate(file[(Magic.Length + 1)..^8]) : null;

    private static byte[]? Inflate(ReadOnlySpan<byte> deflated)
    {
        using var input = new MemoryStream(deflated.ToArray());
        using var deflate = new DeflateStream(input, CompressionMode.Decompress);
        var output = new MemoryStream();
        var buffer = new byte[16384];
        try
        {
            for (int n; (n = deflate.Read(buffer)) > 0;)
            {
                if (output.Length + n > MaxInflated) return null;
                output.Write(buffer, 0, n);
            }
        }
        catch (InvalidDataException) { return null; }
        return output.ToArray();
    }

    public static ReadResult Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > MaxBytes) return Fail($"it is {bytes.Length} bytes, more than a replay can be");
        if (bytes.Length < Magic.Length + 1 + 8 || !bytes[..Magic.Length].SequenceEqual(Magic)) return Fail("it is not a replay file");
        var body = bytes[..^8];
        var fnv = new Fnv64();
        fnv.Add(body);
        if (BinaryPrimitives.ReadUInt64LittleEndian(bytes[^8..]) != fnv.Value) return Fail("it is damaged (its checksum does not match)");
        byte format = body[Magic.Length];
        if (format != Format) return Fail($"it is written in replay format {format}; this game reads format {Format}");
        if (Inflate(body[(Magic.Length + 1)..]) is not { } payload) return Fail("its packed part does not unpack to a replay");
        var r = new Reader(payload);
        try
        {
            int rules = r.Int(int.MaxValue);
            ulong content = r.U64();
            int level = r.Int(9999);
            var mode = (TheEnumManager.DIFFICUFT)r.Byte();
            if (!Enum.IsDefined(mode)) return Fail($"its mode {(int)mode} is not a mode of the game");
            int gems = r.SInt(0, int.MaxValue);
            int unlocks = (int)r.UInt(uint.MaxValue);
            var charges = new int[5];
            for (int i = 0; i < 5; i++) charges[i] = r.SInt(0, 1_000_000);
            int upgradeCount = r.Int(MaxUpgrades);
            var upgrades = new List<string>(upgradeCount);
            for (int i = 0; i < upgradeCount; i++) upgrades.Add(r.Text(64));
            var state = (r.U32(), r.U32(), r.U32(), r.U32());
            int hearts = r.Int(1_000_000);
            bool surprise = r.Byte() switch { 0 => false, 1 => true, _ => throw new FormatException("its wave draw is neither the level's nor a surprise") };
            ReplayHero? hero = null;
            switch (r.Byte())
            {
                case 0: break;
                case 1:
                    var id = (Heroes.HeroId)r.Byte();
                    if (!Enum.IsDefined(id)) return Fail($"its hero {(int)id} is not a hero of the game");
                    int experience = r.Int(int.MaxValue);
                    int heroLevel = r.Int(Heroes.HeroCatalog.MaxLevel);
                    if (heroLevel < 1) return Fail("its hero has no level");
                    hero = new ReplayHero(id, experience, heroLevel);
                    break;
                default: return Fail("its hero is neither there nor absent");
            }
            int runCount = r.Int(MaxSteps);
            var runs = new List<StepRun>(Math.Min(runCount, payload.Length / 9 + 1));
            long steps = 0;
            for (int i = 0; i < runCount; i++)
            {
                int n = r.Int(MaxSteps);
                float dt = r.F32(), scale = r.F32();
                if (!(dt >= 0f && dt <= 1f) || !(scale >= 0f && scale <= 16f)) return Fail($"step run {i} has a length or speed no battle has");
                steps += n;
                if (steps > MaxSteps) return Fail("it is longer than any battle can last");
                runs.Add(new StepRun(n, dt, scale));
            }
            int commandCount = r.Int(MaxCommands);
            var commands = new List<ReplayCommand>(Math.Min(commandCount, payload.Length / 13 + 1));
            long step = 0;
            for (int i = 0; i < commandCount; i++)
            {
                step += r.Int(MaxSteps);
                var phase = (ReplayPhase)r.Byte();
                var kind = (ReplayCommandKind)r.Byte();
                int a = r.SInt(int.MinValue, int.MaxValue), b = r.SInt(int.MinValue, int.MaxValue);
                float x = r.F32(), y = r.F32();
                if (step >= steps) return Fail($"command {i} comes after the battle's last step");
                if (!Enum.IsDefined(phase) || !Enum.IsDefined(kind)) return Fail($"command {i} is of no known kind");
                if (!(MathF.Abs(x) <= MaxCoordinate && MathF.Abs(y) <= MaxCoordinate)) return Fail($"command {i} points off any map");
                if (!ArgumentsFit(kind, a, b)) return Fail($"command {i} ({kind}) has values no battle gives");
                commands.Add(new ReplayCommand((int)step, phase, kind, a, b, x, y));
            }
            bool won = r.Byte() switch { 0 => false, 1 => true, _ => throw new FormatException("the result is neither won nor lost") };
            int heartsLeft = r.SInt(0, 1_000_000);
            int stars = r.Byte();
            if (stars > 3) return Fail("it has more than three stars");
            float seconds = r.F32();
            if (!(seconds >= 0f && seconds <= MaxSteps)) return Fail("its game time is not a battle's");
            long endedAt = r.SLong();
            ulong checksum = r.U64();
            if (!r.AtEnd) return Fail("it has bytes after its end");
            return new ReadResult(new Replay
            {
                RulesVersion = rules,
                ContentHash = content,
                Level = level,
                Profile = new ReplayProfile { LevelIndex = Math.Max(level, 1) - 1, Mode = mode, Gems = gems, UnlockBits = unlocks, Charges = charges, Upgrades = upgrades },
                RandomState = state,
                HeartsOverride = hearts,
                SurpriseWaves = surprise,
                Hero = hero,
                Steps = runs,
                Commands = commands,
                Won = won,
                HeartsLeft = heartsLeft,
                Stars = stars,
                GameSeconds = seconds,
                EndedAt = endedAt,
                EndChecksum = checksum,
            }, null);
        }
        catch (FormatException ex)
        {
            return Fail(ex.Message);
        }
    }

    private static bool ArgumentsFit(ReplayCommandKind kind, int a, int b) => kind switch
    {
        ReplayCommandKind.Build => Enum.IsDefined((TheEnumManager.TOWER)a),
        ReplayCommandKind.CallWave => a is >= 0 and < 64,
        ReplayCommandKind.CastSkill => Array.IndexOf(ReplayProfile.Skills, (TheEnumManager.POWER_UP)a) >= 0,
        ReplayCommandKind.AddCoins => a is >= 0 and <= 10_000_000,
        ReplayCommandKind.AddCharges => Array.IndexOf(ReplayProfile.Skills, (TheEnumManager.POWER_UP)a) >= 0 && b is >= 0 and <= 10_000,
        ReplayCommandKind.Ability => a is >= 0 and < Towers.Abilities.AbilityCatalog.Slots,
        ReplayCommandKind.HeroSelect => a is 0 or 1,
        _ => true,
    };

    private static ReadResult Fail(string why) => new(null, why);

    private sealed class Writer
    {
        private readonly List<byte> _b = new(4096);
        public ReadOnlySpan<byte> Span => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_b);
        public void Byte(byte v) => _b.Add(v);
        public void Bytes(ReadOnlySpan<byte> v) { foreach (var x in v) _b.Add(x); }
        public void UVar(ulong v)
        {
            while (v >= 0x80) { _b.Add((byte)(v | 0x80)); v >>= 7; }
            _b.Add((byte)v);
        }
        public void SVar(long v) => UVar((ulong)((v << 1) ^ (v >> 63)));
        public void U32(uint v) { Span<byte> s = stackalloc byte[4]; BinaryPrimitives.WriteUInt32LittleEndian(s, v); Bytes(s); }
        public void U64(ulong v) { Span<byte> s = stackalloc byte[8]; BinaryPrimitives.WriteUInt64LittleEndian(s, v); Bytes(s); }
        public void F32(float v) => U32(BitConverter.SingleToUInt32Bits(v));
    }

    private ref struct Reader(ReadOnlySpan<byte> bytes)
    {
        private readonly ReadOnlySpan<byte> _b = bytes;
        private int _at;

        public readonly bool AtEnd => _at == _b.Length;

        private ReadOnlySpan<byte> Take(int n)
        {
            if (n < 0 || _b.Length - _at < n) throw new FormatException("it ends before its last field");
            var s = _b.Slice(_at, n);
            _at += n;
            return s;
        }

        public byte Byte() => Take(1)[0];
        public uint U32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));
        public ulong U64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));
        public float F32() => BitConverter.UInt32BitsToSingle(U32());

        private ulong UVar()
        {
            ulong v = 0;
            for (int shift = 0; shift < 70; shift += 7)
            {
                byte b = Byte();
                if (shift == 63 && b > 1) break;
                v |= (ulong)(b & 0x7F) << shift;
                if (b < 0x80) return v;
            }
            throw new FormatException("a number in it is too long");
        }

        public ulong UInt(ulong max)
        {
            ulong v = UVar();
            if (v > max) throw new FormatException($"a number in it ({v}) is larger than {max}");
            return v;
        }

        public int Int(int max) => (int)UInt((ulong)max);

        public long SLong()
        {
            ulong u = UVar();
            return (long)(u >> 1) ^ -(long)(u & 1);
        }

        public int SInt(int min, int max)
        {
            long v = SLong();
            if (v < min || v > max) throw new FormatException($"a number in it ({v}) is outside {min} to {max}");
            return (int)v;
        }

        public string Text(int maxBytes)
        {
            int n = Int(maxBytes);
            try { return new UTF8Encoding(false, true).GetString(Take(n)); }
            catch (ArgumentException) { throw new FormatException("a name in it is not text"); }
        }
    }
}
