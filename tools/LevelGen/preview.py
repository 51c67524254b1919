"""A quick diagnostic picture of a level (roads, spots, marks, scenery) as PNG, pure Python."""
import math
import struct
import zlib

PX = 40  # pixels per world unit
W, H = int(19.2 * PX), int(10.8 * PX)

GROUND = {"GlassMap": (112, 168, 80), "RedLand": (196, 122, 82), "SnowLand": (222, 230, 240)}
ROAD = {"GlassMap": ((150, 115, 70), (222, 196, 140)), "RedLand": ((120, 70, 45), (232, 186, 130)),
        "SnowLand": ((120, 130, 150), (180, 190, 205))}
DECO = {"tree": (40, 110, 40), "pine": (30, 90, 60), "bush": (70, 140, 60), "rock": (130, 130, 130),
        "water": (70, 130, 200), "fence": (120, 80, 40), "house": (170, 60, 50), "ice": (160, 210, 240),
        "flowers": (240, 200, 80), "stump": (110, 75, 40), "cactus": (60, 140, 70), "bones": (245, 240, 220),
        "grass": (90, 160, 60), "tent": (200, 170, 110)}
RADIUS = {"tree": 0.55, "pine": 0.5, "bush": 0.3, "rock": 0.3, "water": 1.0, "fence": 0.6, "house": 0.8,
          "ice": 0.7, "flowers": 0.2, "stump": 0.25, "cactus": 0.35, "bones": 0.3, "grass": 0.2, "tent": 0.6}


class Canvas:
    def __init__(self, color):
        self.px = [bytearray(bytes(color) * W) for _ in range(H)]

    def put(self, x, y, c):
        if 0 <= x < W and 0 <= y < H:
            self.px[y][x * 3:x * 3 + 3] = bytes(c)

    @staticmethod
    def to_px(p):
        return (p[0] + 9.6) * PX, (5.4 - p[1]) * PX

    def disc(self, p, r, c):
        cx, cy = self.to_px(p)
        rp = r * PX
        for y in range(int(cy - rp), int(cy + rp) + 1):
            for x in range(int(cx - rp), int(cx + rp) + 1):
                if (x - cx) ** 2 + (y - cy) ** 2 <= rp * rp:
                    self.put(x, y, c)

    def ring(self, p, r, c):
        cx, cy = self.to_px(p)
        n = int(2 * math.pi * r * PX)
        for i in range(n):
            a = 2 * math.pi * i / n
            self.put(int(cx + r * PX * math.cos(a)), int(cy + r * PX * math.sin(a)), c)

    def thick(self, a, b, r, c):
        ax, ay = self.to_px(a)
        bx, by = self.to_px(b)
        rp = r * PX
        dx, dy = bx - ax, by - ay
        L2 = dx * dx + dy * dy or 1e-9
        for y in range(int(min(ay, by) - rp), int(max(ay, by) + rp) + 1):
            if not 0 <= y < H:
                continue
            for x in range(int(min(ax, bx) - rp), int(max(ax, bx) + rp) + 1):
                t = max(0.0, min(1.0, ((x - ax) * dx + (y - ay) * dy) / L2))
                if (x - ax - t * dx) ** 2 + (y - ay - t * dy) ** 2 <= rp * rp:
                    self.put(x, y, c)

    def rect(self, hx, hy, c):
        x0, y0 = self.to_px((-hx, hy))
        x1, y1 = self.to_px((hx, -hy))
        for x in range(int(x0), int(x1) + 1):
            self.put(x, int(y0), c)
            self.put(x, int(y1), c)
        for y in range(int(y0), int(y1) + 1):
            self.put(int(x0), y, c)
            self.put(int(x1), y, c)

    def save(self, path):
        save_rows(self.px, W, H, path)


def save_rows(rows, w, h, path):
    if True:
        raw = b"".join(b"\x00" + bytes(row) for row in rows)
        def chunk(t, d):
            return struct.pack(">I", len(d)) + t + d + struct.pack(">I", zlib.crc32(t + d) & 0xFFFFFFFF)
        png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", w, h, 8, 2, 0, 0, 0))
        png += chunk(b"IDAT", zlib.compress(raw, 6)) + chunk(b"IEND", b"")
        with open(path, "wb") as f:
            f.write(png)


def render(data, path):
    kind = data["eKindOfMap"]
    cv = Canvas(GROUND[kind])
    edge, fill = ROAD[kind]
    roads = [[tuple(p) for p in r["points"]] for r in data["roads"]]
    for road in roads:
        for a, b in zip(road, road[1:]):
            cv.thick(a, b, 0.62, edge)
    for road in roads:
        for a, b in zip(road, road[1:]):
            cv.thick(a, b, 0.5, fill)
    for d in sorted(data["decorations"], key=lambda d: -d["at"][1]):
        cv.disc(d["at"], RADIUS[d["kind"]] * d["scale"], DECO[d["kind"]])
    for s in data["towerPos"]:
        cv.disc(s, 0.65, (90, 80, 70))
        cv.disc(s, 0.5, (170, 160, 140))
        cv.ring(s, 2.6, (255, 255, 255))
    for road in roads:
        for p in road:
            cv.disc(p, 0.08, (60, 40, 120))
    for m in data["marks"]:
        cv.disc(m, 0.45, (30, 30, 30))
        cv.disc(m, 0.32, (230, 60, 50))
    cv.rect(8.7, 4.8, (255, 255, 0))
    if path:
        cv.save(path)
    return cv
