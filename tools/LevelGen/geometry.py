"""Small 2D helpers shared by the level generator and its preview."""
import math

PLAY_X, PLAY_Y = 8.7, 4.8      # enemies can be targeted inside this box
VIEW_X, VIEW_Y = 9.6, 5.4      # what the camera shows


def seg_dist(p, a, b):
    ax, ay = a
    bx, by = b
    px, py = p
    dx, dy = bx - ax, by - ay
    L2 = dx * dx + dy * dy
    t = 0.0 if L2 == 0 else max(0.0, min(1.0, ((px - ax) * dx + (py - ay) * dy) / L2))
    qx, qy = ax + t * dx, ay + t * dy
    return math.hypot(px - qx, py - qy)


def poly_dist(p, pts):
    return min(seg_dist(p, pts[i], pts[i + 1]) for i in range(len(pts) - 1))


def dist(a, b):
    return math.hypot(a[0] - b[0], a[1] - b[1])


def inside(p, hx, hy):
    return abs(p[0]) <= hx and abs(p[1]) <= hy


def resample(pts, step):
    """Points every `step` units along a polyline (for coverage scoring)."""
    out = []
    for i in range(len(pts) - 1):
        a, b = pts[i], pts[i + 1]
        L = dist(a, b)
        n = max(1, int(L / step))
        for k in range(n):
            t = k / n
            out.append((a[0] + (b[0] - a[0]) * t, a[1] + (b[1] - a[1]) * t))
    out.append(pts[-1])
    return out


def length(pts):
    return sum(dist(pts[i], pts[i + 1]) for i in range(len(pts) - 1))
