"""Authoring helper for content/levels/LEVEL_n.json.

The JSON files are the source of truth; this script only helps write them: it picks build spots where a
tower covers the most road (bends that watch two stretches), puts each wave call mark where its road comes
on screen, scatters scenery off the roads, checks the layout and writes a preview picture per level.

    python3 tools/LevelGen/gen.py            # write every level and previews into /tmp/levelgen
    python3 tools/LevelGen/gen.py 3 7        # only levels 3 and 7
"""
import json
import math
import os
import random
import sys

sys.path.insert(0, os.path.dirname(__file__))
from geometry import PLAY_X, PLAY_Y, VIEW_X, VIEW_Y, dist, inside, poly_dist, resample  # noqa: E402
from levels import LEVELS  # noqa: E402
import preview  # noqa: E402

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "content", "levels")

SPOT_CLEAR_MIN = 1.35   # spot centre to road centre line: spot (1.3 wide) and road (1.1 wide) never touch
SPOT_CLEAR_MAX = 2.2    # ... and close enough to matter
SPOT_SPACING = 1.75
TOWER_RANGE = 2.6

SCENERY = {
    "GlassMap": [("tree", 5), ("bush", 4), ("rock", 2), ("flowers", 3), ("stump", 1), ("grass", 3)],
    "RedLand": [("cactus", 4), ("rock", 5), ("bush", 2), ("bones", 2), ("stump", 1), ("grass", 2)],
    "SnowLand": [("pine", 6), ("rock", 3), ("ice", 1), ("bush", 2), ("stump", 1)],
}
# Rough half-size of each kind at scale 1, to keep scenery off roads and spots.
RADIUS = {"tree": 0.55, "pine": 0.5, "bush": 0.3, "rock": 0.3, "water": 1.0, "fence": 0.6, "house": 0.8,
          "ice": 0.7, "flowers": 0.2, "stump": 0.25, "cactus": 0.35, "bones": 0.3, "grass": 0.2, "tent": 0.6}


def r1(v):
    return round(v + 0.0, 2)


def hud_blocked(p):
    # top-left counters and the bottom-centre tower board
    return (p[0] < -4.6 and p[1] > 3.3) or (abs(p[0]) < 3.2 and p[1] < -4.1)


def pick_spots(roads, count, fixed, banned):
    samples = []
    for ri, road in enumerate(roads):
        for s in resample(road, 0.2):
            if inside(s, PLAY_X, PLAY_Y):
                samples.append(s)
    cands = []
    y = -4.0
    while y <= 4.0 + 1e-9:
        x = -8.0
        while x <= 8.0 + 1e-9:
            p = (round(x, 2), round(y, 2))
            d = min(poly_dist(p, r) for r in roads)
            if SPOT_CLEAR_MIN <= d <= SPOT_CLEAR_MAX and not hud_blocked(p) and all(dist(p, b) > 0.8 + r for b, r in banned):
                near = [i for i, s in enumerate(samples) if dist(p, s) <= TOWER_RANGE]
                cands.append((p, near))
            x += 0.2
        y += 0.2
    covered = [0] * len(samples)
    spots = list(fixed)
    for s in spots:
        for i, smp in enumerate(samples):
            if dist(s, smp) <= TOWER_RANGE:
                covered[i] += 1
    while len(spots) < count:
        best, best_score = None, -1.0
        for p, near in cands:
            if any(dist(p, s) < SPOT_SPACING for s in spots):
                continue
            score = sum(1.0 / (1 + covered[i]) ** 1.5 for i in near)
            if score > best_score:
                best, best_score = p, score
        if best is None:
            raise SystemExit(f"only {len(spots)} spots fit")
        spots.append(best)
        for i, smp in enumerate(samples):
            if dist(best, smp) <= TOWER_RANGE:
                covered[i] += 1
    return spots


def place_mark(road):
    """On the road, a little way in from where it comes on screen."""
    pts = resample(road, 0.05)
    for i, p in enumerate(pts):
        if abs(p[0]) <= 8.6 and abs(p[1]) <= 4.5:
            q = pts[min(i + 8, len(pts) - 1)]
            return (r1(q[0]), r1(q[1]))
    raise SystemExit("road never comes on screen")


def scatter(level, roads, spots, marks, rng):
    kind = level["kind"]
    items = []

    def free(p, r):
        if not (abs(p[0]) <= VIEW_X + 0.2 and abs(p[1]) <= VIEW_Y + 0.2):
            return False
        if any(poly_dist(p, road) < 0.62 + r for road in roads):
            return False
        if any(dist(p, s) < 0.75 + r for s in spots):
            return False
        if any(dist(p, m) < 0.6 + r for m in marks):
            return False
        if any(dist(p, (it["at"][0], it["at"][1])) < 0.6 * (r + RADIUS[it["kind"]] * it["scale"]) for it in items):
            return False
        return True

    def add(k, p, scale, variant):
        items.append({"kind": k, "at": [r1(p[0]), r1(p[1])], "scale": round(scale, 2), "variant": variant})

    # set pieces first, where the level asks for them
    for piece in level.get("pieces", []):
        k, x, y = piece[0], piece[1], piece[2]
        scale = piece[3] if len(piece) > 3 else 1.0
        variant = piece[4] if len(piece) > 4 else 0
        if not free((x, y), RADIUS[k] * scale):
            raise SystemExit(f"level {level['n']}: set piece {piece} sits on a road, spot or mark")
        add(k, (x, y), scale, variant)

    table = SCENERY[kind]
    total = sum(w for _, w in table)

    def draw_kind():
        t = rng.uniform(0, total)
        for k, w in table:
            t -= w
            if t <= 0:
                return k
        return table[-1][0]

    # clumps (woods, rock fields) then single pieces
    for _ in range(level.get("clumps", 9)):
        for _try in range(200):
            c = (rng.uniform(-9.4, 9.4), rng.uniform(-5.2, 5.2))
            if free(c, 0.8):
                break
        else:
            continue
        main = draw_kind()
        for _ in range(rng.randint(3, 6)):
            p = (c[0] + rng.gauss(0, 0.7), c[1] + rng.gauss(0, 0.5))
            k = main if rng.random() < 0.7 else draw_kind()
            s = rng.uniform(0.8, 1.25)
            if free(p, RADIUS[k] * s):
                add(k, p, s, rng.randint(0, 3))
    singles = level.get("singles", 40)
    placed = 0
    for _try in range(3000):
        if placed >= singles:
            break
        p = (rng.uniform(-9.5, 9.5), rng.uniform(-5.3, 5.3))
        k = draw_kind()
        s = rng.uniform(0.7, 1.2)
        if free(p, RADIUS[k] * s):
            add(k, p, s, rng.randint(0, 3))
            placed += 1
    # painters draw lower pieces in front: keep them sorted top to bottom
    items.sort(key=lambda it: (-it["at"][1], it["at"][0]))
    return items


def check(level, roads, spots, marks):
    problems = []
    for ri, road in enumerate(roads):
        if inside(road[0], PLAY_X, PLAY_Y):
            problems.append(f"road {ri} starts inside the playfield")
        if inside(road[-1], PLAY_X, PLAY_Y):
            problems.append(f"road {ri} ends inside the playfield")
        if dist(marks[ri], road[0]) >= 4.9:
            problems.append(f"mark {ri} is {dist(marks[ri], road[0]):.2f} from its road start")
    for si, s in enumerate(spots):
        d = min(poly_dist(s, r) for r in roads)
        if d < SPOT_CLEAR_MIN - 1e-6:
            problems.append(f"spot {si} {s} only {d:.2f} from a road")
    return problems


def build(level):
    rng = random.Random(1000 + level["n"])
    roads = [[tuple(p) for p in r] for r in level["roads"]]
    marks = [tuple(m) for m in level.get("marks", [])] or [place_mark(r) for r in roads]
    banned = [(m, 0.5) for m in marks] + [((pc[1], pc[2]), RADIUS[pc[0]] * (pc[3] if len(pc) > 3 else 1.0))
                                          for pc in level.get("pieces", [])]
    spots = level.get("spots") or pick_spots(roads, level["spot_count"], level.get("fixed_spots", []), banned)
    spots = [(r1(x), r1(y)) for x, y in spots]
    problems = check(level, roads, spots, marks)
    deco = scatter(level, roads, spots, marks, rng)
    data = {
        "title": level["title"],
        "eKindOfMap": level["kind"],
        "iOriginalHeart": level["hearts"],
        "iMAX_WAVE_CONFIG": level["waves"],
        "iBasePriceForTowerPos": level["price"],
        "LIST_CONFIG_ENEMY_FOR_LEVEL": level["enemies"],
        "boss": level.get("boss"),
        "towers": level.get("towers", ["tower_archer", "tower_magic", "tower_cannonner", "tower_gunmen",
                                        "tower_rocket_laucher", "tower_poison", "tower_thunder"]),
        "roads": [{"name": f"Road_{i}", "points": [[r1(x), r1(y)] for x, y in r]} for i, r in enumerate(roads)],
        "marks": [[r1(x), r1(y)] for x, y in marks],
        "towerPos": [[x, y] for x, y in spots],
        "decorations": deco,
    }
    return data, problems


def dumps(data):
    """Readable JSON with every point and decoration on one line."""
    def inline(v):
        return json.dumps(v, separators=(", ", ": "))
    lines = ["{"]
    keys = list(data.keys())
    for ki, k in enumerate(keys):
        v = data[k]
        comma = "," if ki < len(keys) - 1 else ""
        if k == "roads":
            lines.append(f'  "{k}": [')
            for ri, r in enumerate(v):
                c = "," if ri < len(v) - 1 else ""
                lines.append(f'    {{ "name": {inline(r["name"])}, "points": [')
                pts = r["points"]
                for pi, p in enumerate(pts):
                    lines.append(f"      {inline(p)}" + ("," if pi < len(pts) - 1 else ""))
                lines.append(f"    ] }}{c}")
            lines.append(f"  ]{comma}")
        elif k in ("marks", "towerPos", "decorations", "LIST_CONFIG_ENEMY_FOR_LEVEL", "towers") and v:
            lines.append(f'  "{k}": [')
            for i, item in enumerate(v):
                lines.append(f"    {inline(item)}" + ("," if i < len(v) - 1 else ""))
            lines.append(f"  ]{comma}")
        else:
            lines.append(f'  "{k}": {inline(v)}{comma}')
    lines.append("}")
    return "\n".join(lines) + "\n"


def main(argv):
    wanted = {int(a) for a in argv} if argv else None
    os.makedirs(OUT, exist_ok=True)
    os.makedirs("/tmp/levelgen", exist_ok=True)
    bad = 0
    for level in LEVELS:
        if wanted and level["n"] not in wanted:
            continue
        data, problems = build(level)
        with open(os.path.join(OUT, f"LEVEL_{level['n']}.json"), "w") as f:
            f.write(dumps(data))
        preview.render(data, f"/tmp/levelgen/level{level['n']}.png")
        status = "ok" if not problems else "; ".join(problems)
        bad += bool(problems)
        print(f"LEVEL_{level['n']}: {len(data['roads'])} roads, {len(data['towerPos'])} spots, "
              f"{len(data['decorations'])} scenery, {data['iMAX_WAVE_CONFIG']} waves: {status}")
    return 1 if bad else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
