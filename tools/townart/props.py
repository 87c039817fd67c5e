"""Shared drawings: palms, rocks, bushes, flowers, in picture pixels (100 a world unit)."""
import math, random
from lib import *

def palm(d, x, y, h=230, lean=18, seed=0, scale=1.0):
    """A palm whose trunk foot is at (x, y). Returns nothing; draws into d."""
    r = random.Random(seed)
    s = scale
    d.shadow(x + 40 * s, y + 4 * s, 95 * s, 26 * s, 0.28)
    trunk = d.lin('#e8b87a', '#b97c44', '#7f4a24', 0, 0, 1, 0)
    # trunk as rings up a gentle curve
    top = (x + lean * s * 2.2, y - h * s)
    segs = 9
    pts_ = []
    for i in range(segs + 1):
        t = i / segs
        px = x + lean * s * 2.2 * (t ** 1.6)
        py = y - h * s * t
        pts_.append((px, py))
    for i in range(segs):
        (x0, y0), (x1, y1) = pts_[i], pts_[i + 1]
        w0 = (15 - 5 * i / segs) * s
        w1 = (15 - 5 * (i + 1) / segs) * s
        d.add(f'<path d="M{x0 - w0:.1f} {y0:.1f}L{x1 - w1:.1f} {y1 + 2:.1f}Q{x1:.1f} {y1 - 4 * s:.1f} {x1 + w1:.1f} {y1 + 2:.1f}L{x0 + w0:.1f} {y0:.1f}Q{x0:.1f} {y0 + 5 * s:.1f} {x0 - w0:.1f} {y0:.1f}Z" fill="{trunk}" stroke="#5e3414" stroke-width="{2.2 * s:.1f}"/>')
    tx, ty = top
    # fronds: long curved leaves in three greens, back ones darker
    greens = [('#3fa048', '#2a7a34'), ('#5cb84c', '#2f8a3a'), ('#84d054', '#3a9a3e')]
    angles = [200, 235, 270, 305, 340, 160, 20, 125, 55, 90]
    for k, a in enumerate(angles):
        a += r.uniform(-10, 10)
        back = k >= 7
        c0, c1 = greens[0] if back else greens[1 + (k % 2)]
        L = r.uniform(105, 135) * s
        rad_ = math.radians(a)
        ex, ey = tx + math.cos(rad_) * L, ty - math.sin(rad_) * L * 0.62 + (L * 0.38 if math.sin(rad_) < 0.5 else L * 0.1)
        mx, my = (tx + ex) / 2, (ty + ey) / 2 - 38 * s
        nx, ny = -(ey - ty), (ex - tx)
        ln = math.hypot(nx, ny) or 1
        nx, ny = nx / ln * 17 * s, ny / ln * 17 * s
        g = d.lin(shade(c0, 0.25), c0, c1, 0, 0, 1, 1)
        d.add(f'<path d="M{tx:.1f} {ty:.1f}Q{mx + nx:.1f} {my + ny:.1f} {ex:.1f} {ey:.1f}Q{mx - nx * 0.2:.1f} {my - ny * 0.2 + 10 * s:.1f} {tx:.1f} {ty:.1f}Z" fill="{g}" stroke="{ink(c1)}" stroke-width="{2 * s:.1f}"/>')
        # leaf rib
        d.add(f'<path d="M{tx:.1f} {ty:.1f}Q{mx + nx * 0.3:.1f} {my + ny * 0.3:.1f} {ex:.1f} {ey:.1f}" fill="none" stroke="{shade(c0, 0.45)}" stroke-width="{2 * s:.1f}" opacity="0.7"/>')
    # coconuts
    for ox, oy in ((-9, 10), (8, 12), (0, 4)):
        d.add(f'<circle cx="{tx + ox * s:.1f}" cy="{ty + oy * s:.1f}" r="{8 * s:.1f}" fill="{d.rad([(0, "#c98a48", 1), (0.6, "#8a5228", 1), (1, "#5e3414", 1)], 0.35, 0.3, 0.7)}" stroke="#4a2810" stroke-width="{1.6 * s:.1f}"/>')

def rock(d, x, y, w=60, seed=0, wet=False):
    r = random.Random(seed)
    h = w * r.uniform(0.55, 0.75)
    d.shadow(x + 6, y + 2, w * 0.75, w * 0.2, 0.3)
    g = d.lin('#e6d2bc', '#b89a82', '#8a6e5e', 0, 0, 0.6, 1)
    k = [r.uniform(0.85, 1.1) for _ in range(6)]
    path = (f'M{x - w / 2:.1f} {y:.1f}Q{x - w / 2 - 4:.1f} {y - h * 0.6 * k[0]:.1f} {x - w * 0.18:.1f} {y - h * k[1]:.1f}'
            f'Q{x + w * 0.1:.1f} {y - h * 1.12 * k[2]:.1f} {x + w * 0.32:.1f} {y - h * 0.72 * k[3]:.1f}'
            f'Q{x + w / 2 + 6:.1f} {y - h * 0.4:.1f} {x + w / 2:.1f} {y:.1f}Q{x:.1f} {y + w * 0.12:.1f} {x - w / 2:.1f} {y:.1f}Z')
    d.add(f'<path d="{path}" fill="{g}" stroke="#5e463a" stroke-width="3"/>')
    d.add(f'<path d="M{x - w * 0.3:.1f} {y - h * 0.55:.1f}Q{x - w * 0.16:.1f} {y - h * 0.9:.1f} {x + w * 0.04:.1f} {y - h * 0.92:.1f}" fill="none" stroke="#fff6ea" stroke-width="{max(3, w * 0.08):.1f}" opacity="0.8"/>')
    if wet:
        d.add(f'<path d="M{x - w * 0.62:.1f} {y + 3:.1f}Q{x:.1f} {y + w * 0.2:.1f} {x + w * 0.62:.1f} {y + 3:.1f}" fill="none" stroke="#ffffff" stroke-width="5" opacity="0.85"/>')

def bush(d, x, y, w=70, seed=0, flowers='#ff6fa8'):
    r = random.Random(seed)
    d.shadow(x + 4, y + 2, w * 0.7, w * 0.2, 0.3)
    g = d.rad([(0, '#b8e86c', 1), (0.55, '#5cb84c', 1), (1, '#2f8a3a', 1)], 0.35, 0.3, 0.8)
    blobs = [(-0.3, -0.28, 0.3), (0.05, -0.42, 0.34), (0.32, -0.25, 0.28), (0, -0.18, 0.3)]
    for bx, by, br in blobs:
        d.add(f'<circle cx="{x + bx * w:.1f}" cy="{y + by * w:.1f}" r="{br * w:.1f}" fill="{g}" stroke="#2a6e30" stroke-width="2.5"/>')
    if flowers:
        for _ in range(5):
            fx, fy = x + r.uniform(-0.4, 0.4) * w, y + r.uniform(-0.6, -0.15) * w
            d.add(f'<circle cx="{fx:.1f}" cy="{fy:.1f}" r="{w * 0.06:.1f}" fill="{flowers}" stroke="{ink(flowers)}" stroke-width="1.5"/>')
            d.add(f'<circle cx="{fx:.1f}" cy="{fy:.1f}" r="{w * 0.022:.1f}" fill="#fff0a8"/>')

def flowers_patch(d, x, y, w=60, seed=0, colors=('#ff6fa8', '#fff0a8', '#e8503a', '#ffffff')):
    r = random.Random(seed)
    for _ in range(7):
        fx, fy = x + r.uniform(-0.5, 0.5) * w, y + r.uniform(-0.25, 0.25) * w
        c = r.choice(colors)
        d.add(f'<path d="M{fx:.1f} {fy:.1f}v-{w * 0.12:.1f}" stroke="#3a9a3e" stroke-width="2.5"/>')
        d.add(f'<circle cx="{fx:.1f}" cy="{fy - w * 0.14:.1f}" r="{w * 0.06:.1f}" fill="{c}" stroke="{ink(c)}" stroke-width="1.3"/>')

def tuft(d, x, y, s=1.0, c='#3f9a40'):
    d.add(f'<path transform="translate({x:.0f} {y:.0f}) scale({s:.2f})" d="M-8 0q2 -12 -4 -18q8 5 8 14q1 -12 6 -17q0 10 -2 21q5 -8 10 -9q-4 5 -5 9Z" fill="{c}" opacity="0.8"/>')
