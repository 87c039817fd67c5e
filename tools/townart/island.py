"""The island's shape, shared by the access map and the art. World units; tile 2.56 x 1.28; grid 120."""
import math

N = 120
HW, HH = 1.28, 0.64

def to_world(x, y):
    return ((x - y) * HW, (x + y) * HH)

def to_cell(wx, wy):
    return ((wy / HH + wx / HW) / 2, (wy / HH - wx / HW) / 2)

# The coast, clockwise on screen, from the south-west cape by the resort.
COAST = [
    (-3.0, 38.6), (6, 37.6), (18, 37.9), (30, 38.8), (42, 38.6), (54, 40.0), (66, 42.0), (76, 45.5), (83, 51),
    (86.5, 59), (86, 67), (83.5, 76), (78, 85), (69, 92), (57, 96.5), (44, 98.5), (30, 99.5), (16, 98.5),
    (2, 99.5), (-12, 98.8), (-25, 96), (-36, 91.5), (-44, 85), (-49, 77), (-50.5, 69), (-48, 62.5),
    (-42, 58.2), (-35, 55.6), (-28.5, 53.2), (-23.5, 50.2), (-18.6, 48.0), (-13.4, 45.3), (-8.6, 42.4),
]

def catmull(points, steps=12):
    out = []
    n = len(points)
    for i in range(n):
        p0, p1, p2, p3 = points[i - 1], points[i], points[(i + 1) % n], points[(i + 2) % n]
        for s in range(steps):
            t = s / steps
            t2, t3 = t * t, t * t * t
            out.append(tuple(0.5 * ((2 * p1[k]) + (-p0[k] + p2[k]) * t + (2 * p0[k] - 5 * p1[k] + 4 * p2[k] - p3[k]) * t2
                                    + (-p0[k] + 3 * p1[k] - 3 * p2[k] + p3[k]) * t3) for k in range(2)))
    return out

def bezier_path(points, to_svg, offset=None):
    """Closed cubic path through the points (Catmull-Rom turned into Bezier segments)."""
    n = len(points)
    pts = [to_svg(*p) for p in points]
    d = [f"M{pts[0][0]:.0f} {pts[0][1]:.0f}"]
    for i in range(n):
        p0, p1, p2, p3 = pts[i - 1], pts[i], pts[(i + 1) % n], pts[(i + 2) % n]
        c1 = (p1[0] + (p2[0] - p0[0]) / 6, p1[1] + (p2[1] - p0[1]) / 6)
        c2 = (p2[0] - (p3[0] - p1[0]) / 6, p2[1] - (p3[1] - p1[1]) / 6)
        d.append(f"C{c1[0]:.0f} {c1[1]:.0f} {c2[0]:.0f} {c2[1]:.0f} {p2[0]:.0f} {p2[1]:.0f}")
    return "".join(d) + "Z"

POLY = catmull(COAST)

def inside(poly, px, py):
    c = False
    n = len(poly)
    for i in range(n):
        x1, y1 = poly[i]
        x2, y2 = poly[i - 1]
        if (y1 > py) != (y2 > py) and px < (x2 - x1) * (py - y1) / (y2 - y1) + x1:
            c = not c
    return c

def is_land(x, y):
    wx, wy = to_world(x + 0.5, y + 0.5)
    return inside(POLY, wx, wy)

def offset_poly(poly, d):
    """Grows (d > 0) or shrinks the polygon by moving each point along its normal."""
    out = []
    n = len(poly)
    for i in range(n):
        ax, ay = poly[i - 1]
        bx, by = poly[(i + 1) % n]
        tx, ty = bx - ax, by - ay
        l = math.hypot(tx, ty) or 1
        # clockwise on screen with y up is counter-clockwise... outward normal for this winding:
        nx, ny = ty / l, -tx / l
        out.append((poly[i][0] + nx * d, poly[i][1] + ny * d))
    return out

# The jetty at the landing: its cells are pier ground.
PIER_CELLS = [(x, y) for x in range(25, 30) for y in (40, 41)]

def is_border(x, y):
    return (y == 60 and x <= 72) or (x == 60 and y <= 60) or (x == 72 and y >= 60) or (y == 38 and x >= 60)

def access_map():
    land = [[is_land(x, y) for y in range(N)] for x in range(N)]
    # sea within reach of the land is sea, the rest is outside the world
    dist = [[999] * N for _ in range(N)]
    from collections import deque
    q = deque()
    for x in range(N):
        for y in range(N):
            if land[x][y]:
                dist[x][y] = 0
                q.append((x, y))
    while q:
        x, y = q.popleft()
        for dx, dy in ((1, 0), (-1, 0), (0, 1), (0, -1)):
            nx, ny = x + dx, y + dy
            if 0 <= nx < N and 0 <= ny < N and dist[nx][ny] > dist[x][y] + 1:
                dist[nx][ny] = dist[x][y] + 1
                q.append((nx, ny))
    grid = [[0] * N for _ in range(N)]
    for x in range(N):
        for y in range(N):
            if land[x][y]:
                v = 1
            elif dist[x][y] <= 10:
                v = 10
            else:
                v = 0
            if is_border(x, y):
                v = 21 if v == 1 else 11
            grid[x][y] = v
    for (x, y) in PIER_CELLS:
        grid[x][y] = 25
    return grid
