"""The island ground: sea, shallows, surf, sand, grass; low details; palms and rocks only where nothing can be built."""
import math, random
from lib import *
import island as I
from props import *

X0, Y1, X1, Y0 = -72.0, 112.0, 104.0, 30.0   # world rectangle of the picture
S = 100

def sv(wx, wy):
    return ((wx - X0) * S, (Y1 - wy) * S)

def path_of(poly):
    p = [sv(*q) for q in poly]
    return 'M' + ' '.join(f'{x:.0f} {y:.0f}' for x, y in p) + 'Z'

def smooth(poly, k=3):
    n = len(poly)
    out = []
    for i in range(n):
        xs = [poly[(i + j) % n][0] for j in range(-k, k + 1)]
        ys = [poly[(i + j) % n][1] for j in range(-k, k + 1)]
        out.append((sum(xs) / len(xs), sum(ys) / len(ys)))
    return out

_GROWN = {}
def grown(d_):
    if d_ in _GROWN:
        return _GROWN[d_]
    p = I.POLY
    # grow in small steps so that bays round off instead of folding over
    steps = max(1, int(abs(d_) / 0.5))
    for _ in range(steps):
        p = smooth(I.offset_poly(p, d_ / steps), 2)
    _GROWN[d_] = p
    return p

def build():
    W, H = (X1 - X0) * S, (Y1 - Y0) * S
    d = Doc(W, H, anchor=sv(0, 0))
    r = random.Random(7)
    d.add(f'<rect width="{W:.0f}" height="{H:.0f}" fill="{d.lin("#38bce8", "#1a9cd8", "#1478c4", 0, 0, 0.4, 1)}"/>')
    # deep glints in the open sea
    for _ in range(26):
        x, y = r.uniform(0, W), r.uniform(0, H)
        d.add(f'<ellipse cx="{x:.0f}" cy="{y:.0f}" rx="{r.uniform(500, 1100):.0f}" ry="{r.uniform(200, 420):.0f}" fill="{d.rad([(0, "#12889c", 0.5), (0.5, "#12889c", 0.18), (1, "#12889c", 0)])}"/>')
    # shallows
    for off, fill, op in ((8.0, '#2cc4e0', 0.5), (5.0, '#42dade', 0.75), (2.6, '#8cf0e0', 1)):
        d.add(f'<path d="{path_of(grown(off))}" fill="{fill}" opacity="{op}"/>')
    # the reef line: white dashes in the shallows, as on the map
    d.add(f'<path d="{path_of(grown(4.0))}" fill="none" stroke="#ffffff" stroke-width="22" stroke-dasharray="160 120" opacity="0.55"/>')
    # wave marks out at sea
    land = I.POLY
    marks = []
    for _ in range(900):
        wx, wy = r.uniform(X0, X1), r.uniform(Y0, Y1)
        if I.inside(grown(9.0) if False else land, wx, wy):
            continue
        if any(I.inside(p, wx, wy) for p in ()):
            continue
        marks.append((wx, wy))
    far = grown(9.5)
    marks = [m for m in marks if not I.inside(far, *m)][:260]
    dpath = ''.join(f'M{sv(*m)[0]:.0f} {sv(*m)[1]:.0f}q22 16 44 0q22 16 44 0' for m in marks)
    d.add(f'<path d="{dpath}" fill="none" stroke="#ffffff" stroke-width="7" opacity="0.45"/>')
    # wet sand and the still surf line (the moving surf is a rig over it)
    d.add(f'<path d="{path_of(grown(0.55))}" fill="#f6e2ae"/>')
    d.add(f'<path d="{path_of(grown(0.55))}" fill="none" stroke="#ffffff" stroke-width="26" opacity="0.9"/>')
    # sand
    sand = d.lin('#fff6d4', '#fbe4ac', '#f3cf8a', 0, 0, 0.3, 1)
    d.add(f'<path d="{path_of(land)}" fill="{sand}" stroke="#e2b46a" stroke-width="8"/>')
    # sand ripples and shells on the beach band
    grass = grown(-3.0)
    beach_pts = []
    for _ in range(9000):
        wx, wy = r.uniform(X0, X1), r.uniform(Y0, Y1)
        if I.inside(land, wx, wy) and not I.inside(grown(-0.5), wx, wy) is False and not I.inside(grass, wx, wy):
            beach_pts.append((wx, wy))
    for wx, wy in beach_pts[:420]:
        x, y = sv(wx, wy)
        d.add(f'<path d="M{x - 26:.0f} {y:.0f}q40 -14 80 0" fill="none" stroke="#e8c47c" stroke-width="7" opacity="0.7"/>')
    for wx, wy in beach_pts[420:480]:
        x, y = sv(wx, wy)
        c = r.choice(['#ffb4b4', '#fff2ec', '#ffd070', '#ff9478'])
        if r.random() < 0.5:
            d.add(f'<path d="M{x:.0f} {y:.0f}l-12 -4q-2 -14 12 -18q14 4 12 18Z" fill="{c}" stroke="{ink(c)}" stroke-width="2"/>')
        else:
            d.add(f'<path d="M{x:.0f} {y - 14:.0f}l4 9 10 1 -8 6 3 10 -9 -6 -9 6 3 -10 -8 -6 10 -1Z" fill="#ff9436" stroke="#a84a12" stroke-width="2"/>')
    # grass on a low terrace: its clay foot shows along the lower edges
    gpath = path_of(grass)
    d.add(f'<path d="{gpath}" fill="#c5846a" stroke="#8a4e3e" stroke-width="6" transform="translate(0 26)"/>')
    d.add(f'<path d="{gpath}" fill="{d.lin("#b8e86c", "#84d054", "#5cb84c", 0, 0, 0.5, 1)}" stroke="#3f8a3c" stroke-width="7"/>')
    d.add(f'<path d="{path_of(grown(-3.6))}" fill="none" stroke="#d8f488" stroke-width="14" opacity="0.55"/>')
    # soft patches of light and shade on the lawn
    inner = grown(-4.5)
    spots = [(r.uniform(X0, X1), r.uniform(Y0, Y1)) for _ in range(6000)]
    spots = [p for p in spots if I.inside(inner, *p)]
    for wx, wy in spots[:110]:
        x, y = sv(wx, wy)
        light = r.random() < 0.55
        c = '#d8f488' if light else '#3fa048'
        d.add(f'<ellipse cx="{x:.0f}" cy="{y:.0f}" rx="{r.uniform(350, 800):.0f}" ry="{r.uniform(160, 330):.0f}" fill="{d.rad([(0, c, 0.7 if light else 0.45), (0.5, c, 0.2), (1, c, 0)])}"/>')
    for wx, wy in spots[70:900]:
        x, y = sv(wx, wy)
        tuft(d, x, y, r.uniform(1.4, 2.0), r.choice(['#3f9a40', '#4fae46', '#6cc452']))
    for wx, wy in spots[1020:1300]:
        x, y = sv(wx, wy)
        c = r.choice(['#4fae46', '#5cb84c', '#3f9a40'])
        for j in range(r.randint(3, 6)):
            cx, cy = x + r.uniform(-40, 40), y + r.uniform(-16, 16)
            d.add(f'<ellipse cx="{cx:.0f}" cy="{cy:.0f}" rx="{r.uniform(9, 15):.0f}" ry="{r.uniform(5, 8):.0f}" fill="{c}" opacity="0.75"/>')
    for wx, wy in spots[1300:1380]:
        x, y = sv(wx, wy)
        for j in range(r.randint(2, 4)):
            cx, cy = x + r.uniform(-30, 30), y + r.uniform(-12, 12)
            d.add(f'<ellipse cx="{cx:.0f}" cy="{cy:.0f}" rx="{r.uniform(8, 13):.0f}" ry="{r.uniform(5, 8):.0f}" fill="#e6e0d0" stroke="#9a8a70" stroke-width="2"/>')
    for k, (wx, wy) in enumerate(spots[900:1020]):
        x, y = sv(wx, wy)
        flowers_patch(d, x, y, 130, seed=k)
    # piers
    pier(d)
    # palms and rocks, only where no building can stand: on cells that are not land
    g = I.access_map()
    placed = []
    cand = []
    for x in range(I.N):
        for y in range(I.N):
            if g[x][y] != 10:
                continue
            for a in (0.2, 0.5, 0.8):
                for b in (0.2, 0.5, 0.8):
                    wx, wy = I.to_world(x + a, y + b)
                    if I.inside(grown(-0.35), wx, wy):
                        cand.append((wx, wy))
    r.shuffle(cand)
    for wx, wy in cand:
        if any(math.hypot(wx - px, (wy - py) * 1.6) < 5.2 for px, py in placed):
            continue
        if 25 * 1.28 > 0 and -25 < wx < -5 and 38 < wy < 50:   # keep the landing open
            continue
        placed.append((wx, wy))
    placed.sort(key=lambda p: -p[1])
    for k, (wx, wy) in enumerate(placed):
        x, y = sv(wx, wy)
        if k % 4 == 3:
            rock(d, x + 30, y + 30, r.uniform(50, 90), seed=k, wet=True)
        else:
            lean = 22 if wx < 20 else -22
            palm(d, x, y, h=r.uniform(200, 260), lean=lean, seed=k, scale=r.uniform(0.95, 1.15))
    # rocks out in the water
    for k in range(14):
        for _ in range(50):
            wx, wy = r.uniform(X0 + 4, X1 - 4), r.uniform(Y0 + 2, Y1 - 2)
            if I.inside(grown(5.0), wx, wy) and not I.inside(grown(1.5), wx, wy) and not (-40 < wx < 0 and 36 < wy < 52):
                x, y = sv(wx, wy)
                d.add(f'<ellipse cx="{x:.0f}" cy="{y + 6:.0f}" rx="70" ry="16" fill="#ffffff" opacity="0.6"/>')
                rock(d, x, y, r.uniform(45, 80), seed=100 + k)
                break
    return d

def pier(d):
    """The landing jetty over the pier-ground cells, and two more jetties for the look."""
    def jetty(x0, x1, y0, y1, posts=True):
        iso = Iso(*sv(0, 0))
        along_x = (x1 - x0) >= (y1 - y0)
        top = [iso.p(x0, y0, 40), iso.p(x1, y0, 40), iso.p(x1, y1, 40), iso.p(x0, y1, 40)]
        if along_x:
            legs = [(x0 + 0.3 + k, v) for k in range(int(x1 - x0)) for v in (y0 + 0.05, y1 - 0.05)]
        else:
            legs = [(u, y0 + 0.3 + k) for k in range(int(y1 - y0)) for u in (x0 + 0.05, x1 - 0.05)]
        for u, v in legs:
            px, py = iso.p(u, v, 0)
            d.add(f'<ellipse cx="{px:.0f}" cy="{py + 4:.0f}" rx="20" ry="7" fill="#ffffff" opacity="0.7"/>')
            d.add(f'<rect x="{px - 8:.0f}" y="{py - 40:.0f}" width="16" height="44" rx="5" fill="{d.lin("#c98a48", "#8a5228", None, 0, 0, 1, 0)}" stroke="#4a2810" stroke-width="2.5"/>')
        side1 = [iso.p(x0, y0, 40), iso.p(x1, y0, 40), iso.p(x1, y0, 24), iso.p(x0, y0, 24)]
        side2 = [iso.p(x0, y0, 40), iso.p(x0, y1, 40), iso.p(x0, y1, 24), iso.p(x0, y0, 24)]
        d.add(poly(side1, '#8a5228', '#4a2810', 3))
        d.add(poly(side2, '#b07038', '#4a2810', 3))
        d.add(poly(top, d.lin('#f0c890', '#d49a5c', '#b87a40', 0, 0, 1, 1), '#5e3414', 3))
        if along_x:
            lines = [(iso.p(x0 + k / 4, y0, 40), iso.p(x0 + k / 4, y1, 40)) for k in range(1, int((x1 - x0) * 4))]
            edge = (iso.p(x0 + 0.1, y0 + 0.08, 42), iso.p(x1 - 0.1, y0 + 0.08, 42))
        else:
            lines = [(iso.p(x0, y0 + k / 4, 40), iso.p(x1, y0 + k / 4, 40)) for k in range(1, int((y1 - y0) * 4))]
            edge = (iso.p(x0 + 0.08, y0 + 0.1, 42), iso.p(x0 + 0.08, y1 - 0.1, 42))
        for a, b in lines:
            d.add(f'<path d="M{a[0]:.0f} {a[1]:.0f}L{b[0]:.0f} {b[1]:.0f}" stroke="#9a6434" stroke-width="3" opacity="0.8"/>')
        a, b = edge
        d.add(f'<path d="M{a[0]:.0f} {a[1]:.0f}L{b[0]:.0f} {b[1]:.0f}" stroke="#fff0d0" stroke-width="4" opacity="0.7"/>')
        if posts:
            for u in (x0 + 0.15, x1 - 0.15):
                for v in (y0 + 0.1, y1 - 0.1):
                    px, py = iso.p(u, v, 40)
                    d.add(f'<rect x="{px - 7:.0f}" y="{py - 34:.0f}" width="14" height="36" rx="5" fill="#b87a40" stroke="#4a2810" stroke-width="2.5"/>')
                    d.add(f'<ellipse cx="{px:.0f}" cy="{py - 34:.0f}" rx="7" ry="3.5" fill="#f0c890" stroke="#4a2810" stroke-width="2"/>')
    jetty(24.6, 30.4, 39.9, 42.1)      # the landing: cells (25..29, 40..41) are pier ground
    jetty(36.4, 38.0, 75.0, 81.0)      # zone 2, west coast
    jetty(62.0, 63.6, 1.0, 7.4)        # zone 4, south coast

if __name__ == '__main__':
    p = build().save('island/ground')
    print(p)
