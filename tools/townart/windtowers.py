"""Zone 4, the wind towers: the bazaar, the caravanserai and the tea house, full and as sites, and the quarter's decorations."""
import math, random
from lib import *
from model import Model
import props
import sites

CORAL, TURQ, LAPIS, BRASS, CREAM = '#e8503a', '#3fe0d8', '#24589a', '#ffc93c', '#fffaea'
CLAY, ADOBE, BRICK, EARTH = '#e4b47a', '#eac08a', '#d4835a', '#ecd0a0'
RED, DARK = '#c0392b', '#4a2e18'

def yard(m, w, d, c=EARTH, h=12):
    """The quarter's ground: a brick-paved yard on a low kerb, laid in a basket weave."""
    m.box(0.05, 0.05, w - 0.1, d - 0.1, 0, h, c, key=1e5, top=shade(c, 0.1))
    def weave(doc):
        for k in range(int(w * 2)):
            for j in range(int(d * 2)):
                u, v = 0.1 + k * (w - 0.2) / (w * 2), 0.1 + j * (d - 0.2) / (d * 2)
                s = (w - 0.2) / (w * 2)
                if (k + j) % 2:
                    for t in (0.33, 0.66):
                        a, b = m.p(u + s * t, v, h), m.p(u + s * t, v + s, h)
                        doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="{shade(c, -0.14)}" stroke-width="2"/>')
                else:
                    for t in (0.33, 0.66):
                        a, b = m.p(u, v + s * t, h), m.p(u + s, v + s * t, h)
                        doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="{shade(c, -0.14)}" stroke-width="2"/>')
    m.raw(9.9e4, weave)

def slots(m, face, u0, v0, L, z0, z1, n, key):
    """A wind tower's row of tall vent slots along one face."""
    mp = m.on_face(face, u0, v0, L, None, None)
    def draw(doc):
        step = L / n
        for i in range(n):
            s0, s1 = step * (i + 0.25), step * (i + 0.75)
            q = [mp(s0, z0), mp(s1, z0), mp(s1, z1), mp((s0 + s1) / 2, z1 + 14), mp(s0, z1)]
            doc.add(poly(q, DARK, shade(DARK, -0.3), 2.5))
    m.at(key, draw)

def badgir(m, u, v, s, z0, z1, key, c=ADOBE):
    """A wind tower: a square shaft with vent slots under a capped, tiled crown."""
    m.box(u, v, s, s, z0, z1, c, key=key)
    n = max(2, int(s * 5))
    slots(m, 'U', u, v, s, z1 - 130, z1 - 36, n, key - 0.001)
    slots(m, 'V', u, v, s, z1 - 130, z1 - 36, n, key - 0.001)
    m.band('U', u, v, s, z1 - 28, z1 - 10, LAPIS, key=key - 0.002)
    m.band('V', u, v, s, z1 - 28, z1 - 10, LAPIS, key=key - 0.002)
    m.box(u - 0.05, v - 0.05, s + 0.1, s + 0.1, z1, z1 + 16, shade(c, 0.1), key=key - 0.003)
    def crown(doc):
        k = max(3, int(s * 7))
        for face in ('U', 'V'):
            for i in range(k):
                t = (i + 0.5) / k * (s + 0.1) - 0.05
                a = m.p(u - 0.05, v + t, z1 + 16) if face == 'U' else m.p(u + t, v - 0.05, z1 + 16)
                doc.add(f'<path d="M{a[0] - 6:.1f} {a[1]:.1f}v-14q6 -8 12 0v14Z" fill="{shade(c, 0.15)}" stroke="{ink(c)}" stroke-width="2"/>')
    m.raw(key - 0.004, crown)

def arcade(m, face, u0, v0, L, z0, z1, n, key, goods=None):
    """Pointed arches along a face, dark within; goods(doc, x, y, i) fills each opening."""
    m.windows(face, u0, v0, L, z0, z1, n, key=key, c_glass='#5a3a20', c_frame='#a0683a', arch=True, wfrac=0.72)
    if goods:
        mp = m.on_face(face, u0, v0, L, None, None)
        def draw(doc):
            for i in range(n):
                x, y = mp(L / n * (i + 0.5), z0)
                goods(doc, x, y, i)
        m.at(key - 0.001, draw)

def camel(doc, x, y, face=1, s=1.0, load=True, sitting=False):
    c = '#d8a466'
    g = doc.lin(shade(c, 0.3), c, shade(c, -0.25), 0, 0, 0, 1)
    ol = '#6b3a08'
    legs = '' if sitting else (f'<path d="M-40 -40l-6 40M-28 -40l2 40M26 -40l-4 40M38 -42l8 42" stroke="{ol}" stroke-width="10"/>'
                               f'<path d="M-40 -40l-6 40M-28 -40l2 40M26 -40l-4 40M38 -42l8 42" stroke="{c}" stroke-width="6"/>')
    dy = 34 if sitting else 0
    rug = (f'<path d="M-30 {-92 + dy}h44v40h-44Z" fill="{RED}" stroke="#6a1a10" stroke-width="2.5"/>'
           f'<path d="M-26 {-86 + dy}h36v28h-36Z" fill="none" stroke="{BRASS}" stroke-width="3"/>'
           f'<path d="M-30 {-52 + dy}h44" stroke="{LAPIS}" stroke-width="5"/>') if load else ''
    doc.add(f'<g transform="translate({x:.1f} {y:.1f}) scale({face * s:.2f} {s:.2f})">{legs}'
            f'<path d="M-52 {-40 + dy}Q-60 {-74 + dy} -30 {-80 + dy}Q-16 {-116 + dy} 8 {-86 + dy}Q30 {-84 + dy} 44 {-64 + dy}L70 {-104 + dy}Q78 {-124 + dy} 96 {-120 + dy}L104 {-110 + dy}Q102 {-100 + dy} 88 {-100 + dy}L62 {-50 + dy}Q52 {-32 + dy} 30 {-34 + dy}L-40 {-34 + dy}Q-54 {-32 + dy} -52 {-40 + dy}Z" fill="{g}" stroke="{ol}" stroke-width="3"/>'
            f'<circle cx="92" cy="{-114 + dy}" r="2.6" fill="#2a1a0a"/>'
            f'<path d="M-56 {-52 + dy}q-10 10 -6 24" fill="none" stroke="{ol}" stroke-width="4"/>'
            f'{rug}'
            f'<path d="M-20 {-96 + dy}q12 -12 24 -6" fill="none" stroke="#ffffff" stroke-width="4" opacity="0.6"/></g>')

def sack(doc, x, y, c, s=1.0):
    g = doc.lin('#fbe9c8', '#e8cc98', '#c8a470', 0, 0, 1, 0)
    doc.add(f'<path d="M{x - 22 * s:.1f} {y:.1f}q-6 -26 4 -40h{36 * s:.1f}q10 14 4 40q-22 8 -44 0Z" fill="{g}" stroke="#8a6a40" stroke-width="2.5"/>')
    doc.add(f'<ellipse cx="{x:.1f}" cy="{y - 40 * s:.1f}" rx="{18 * s:.1f}" ry="{7 * s:.1f}" fill="{c}" stroke="{ink(c)}" stroke-width="2"/>')
    doc.add(f'<path d="M{x - 14 * s:.1f} {y - 42 * s:.1f}q14 -16 28 0" fill="{c}" stroke="{ink(c)}" stroke-width="2"/>')

def spice(doc, x, y, c, s=1.0):
    """A heap of ground spice on a brass tray."""
    doc.add(f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="{24 * s:.1f}" ry="{9 * s:.1f}" fill="{BRASS}" stroke="#8a5a10" stroke-width="2"/>')
    g = doc.lin(shade(c, 0.4), c, shade(c, -0.3), 0, 0, 1, 0)
    doc.add(f'<path d="M{x - 19 * s:.1f} {y - 2:.1f}Q{x - 6 * s:.1f} {y - 40 * s:.1f} {x:.1f} {y - 42 * s:.1f}Q{x + 6 * s:.1f} {y - 40 * s:.1f} {x + 19 * s:.1f} {y - 2:.1f}Q{x:.1f} {y + 6 * s:.1f} {x - 19 * s:.1f} {y - 2:.1f}Z" fill="{g}" stroke="{ink(c)}" stroke-width="2"/>')
    doc.add(f'<path d="M{x - 9 * s:.1f} {y - 14 * s:.1f}Q{x - 5 * s:.1f} {y - 30 * s:.1f} {x - 1:.1f} {y - 36 * s:.1f}" fill="none" stroke="#ffffff" stroke-width="2.5" opacity="0.6"/>')

def carpet(doc, q, c=RED, border=LAPIS):
    """A hanging carpet on the quad q (top-left, top-right, bottom-right, bottom-left)."""
    doc.add(poly(q, c, ink(c), 2.5))
    inset = lambda t: [(q[i][0] + (q[(i + 2) % 4][0] - q[i][0]) * t, q[i][1] + (q[(i + 2) % 4][1] - q[i][1]) * t) for i in range(4)]
    doc.add(poly(inset(0.12), 'none', border, 5))
    doc.add(poly(inset(0.2), 'none', BRASS, 2))
    cx, cy = sum(p[0] for p in q) / 4, sum(p[1] for p in q) / 4
    doc.add(f'<path d="M{cx:.1f} {cy - 16:.1f}l12 16l-12 16l-12 -16Z" fill="{border}" stroke="{BRASS}" stroke-width="2"/>')
    for p in (q[2], q[3]):
        doc.add(f'<path d="M{p[0] - 6:.1f} {p[1]:.1f}v8M{p[0]:.1f} {p[1]:.1f}v8M{p[0] + 6:.1f} {p[1]:.1f}v8" stroke="#fbe2b4" stroke-width="2"/>')

def pomegranates(doc, x, y, n=5, seed=0, spread=30):
    r = random.Random(seed)
    for _ in range(n):
        fx, fy = x + r.uniform(-spread, spread), y + r.uniform(-spread * 0.5, spread * 0.5)
        doc.add(f'<circle cx="{fx:.1f}" cy="{fy:.1f}" r="9" fill="{doc.rad([(0, "#ff8a78", 1), (0.55, "#d63a2a", 1), (1, "#8a1a10", 1)], 0.35, 0.3, 0.8)}" stroke="#6a1a10" stroke-width="1.8"/>')
        doc.add(f'<path d="M{fx - 3:.1f} {fy - 9:.1f}l3 -4l3 4" fill="none" stroke="#6a1a10" stroke-width="1.8"/>')

def tree(doc, x, y, s=1.0, seed=0, fruit=True):
    r = random.Random(seed)
    doc.shadow(x + 20 * s, y + 2, 70 * s, 20 * s, 0.28)
    doc.add(f'<path d="M{x - 8 * s:.1f} {y:.1f}q4 -40 -6 -70q14 10 14 -6l6 6q-4 40 4 70Z" fill="{doc.lin("#c98a48", "#8a5228", "#5e3414", 0, 0, 1, 0)}" stroke="#4a2810" stroke-width="2.5"/>')
    g = doc.rad([(0, '#9ad860', 1), (0.55, '#4aa040', 1), (1, '#2a6e30', 1)], 0.35, 0.3, 0.8)
    for bx, by, br in ((-36, -100, 36), (30, -104, 38), (0, -134, 42), (-8, -88, 34), (36, -78, 28), (-44, -74, 26)):
        doc.add(f'<circle cx="{x + bx * s:.1f}" cy="{y + by * s:.1f}" r="{br * s:.1f}" fill="{g}" stroke="#245a28" stroke-width="2.5"/>')
    if fruit:
        pomegranates(doc, x, y - 104 * s, 7, seed, 46 * s)

# --- 243 bazaar -------------------------------------------------------------------------------------------------------
def lantern(doc, x, y, c=RED, drop=26):
    """A pierced brass lantern hanging by its chain from (x, y), glowing through coloured glass."""
    glow = doc.rad([(0, '#fffbe0', 0.8), (0.5, '#ffe07a', 0.3), (1, '#ffe07a', 0)])
    doc.add(f'<path d="M{x:.1f} {y:.1f}v{drop}" stroke="#6e3a06" stroke-width="2.5"/>')
    cy = y + drop + 16
    doc.add(f'<ellipse cx="{x:.1f}" cy="{cy:.1f}" rx="30" ry="30" fill="{glow}"/>')
    doc.add(f'<path d="M{x - 8:.1f} {y + drop:.1f}h16l4 6h-24Z" fill="{BRASS}" stroke="#6e3a06" stroke-width="2"/>')
    doc.add(f'<path d="M{x - 11:.1f} {y + drop + 6:.1f}q-4 12 2 22h18q6 -10 2 -22Z" fill="{c}" stroke="{ink(c)}" stroke-width="2"/>')
    doc.add(f'<path d="M{x - 4:.1f} {y + drop + 10:.1f}v12" stroke="#fff6c8" stroke-width="3" opacity="0.9"/>')
    doc.add(f'<path d="M{x - 7:.1f} {y + drop + 28:.1f}h14l-7 8Z" fill="{BRASS}" stroke="#6e3a06" stroke-width="2"/>')

def bazaar(swap):
    m = Model(5, 5, 560, swap)
    m.shadow()
    yard(m, 5, 5)
    u0, v0, u1, v1 = 2.0, 0.55, 4.5, 4.5
    m.box(u0 - 0.05, v0 - 0.05, u1 - u0 + 0.1, v1 - v0 + 0.1, 12, 18, '#c8a070', key=u0 + v0 + 2.6)   # the hall's footing
    # the hall with its arched portal; the stalls in the yard; the domes; the lanterns
    m.part = 1
    m.box(u0, v0, u1 - u0, v1 - v0, 12, 170, CLAY, key=u0 + v0 + 2.5, top='#e8c08a')
    def goods(doc, x, y, i):
        if i % 3 == 0:
            carpet(doc, [(x - 26, y - 96), (x + 10, y - 114), (x + 10, y - 30), (x - 26, y - 12)], [RED, LAPIS][i // 3 % 2], BRASS if i % 2 else LAPIS)
        elif i % 3 == 1:
            for k in range(3):
                doc.add(f'<ellipse cx="{x - 14 + k * 12:.1f}" cy="{y - 50 - k * 8:.1f}" rx="12" ry="9" fill="#e89838" stroke="#8a4a08" stroke-width="2"/>')
                doc.add(f'<path d="M{x - 20 + k * 12:.1f} {y - 58 - k * 8:.1f}h12l-2 -12h-8Z" fill="#c47a12" stroke="#8a4a08" stroke-width="2"/>')
        else:
            pomegranates(doc, x - 6, y - 30, 6, i, 16)
    arcade(m, 'U', u0, v0, v1 - v0, 20, 110, 6, key=u0 + v0 + 2.49, goods=goods)
    m.band('U', u0, v0, v1 - v0, 136, 156, LAPIS, key=u0 + v0 + 2.48)
    m.band('V', u0, v0, u1 - u0, 136, 156, LAPIS, key=u0 + v0 + 2.48)
    arcade(m, 'V', u0, v0, u1 - u0, 20, 110, 3, key=u0 + v0 + 2.49)
    m.layer = 2
    m.part = 3
    for k in range(5):
        v = v0 + 0.4 + k * (v1 - v0 - 0.8) / 4
        m.dome((u0 + u1) / 2, v, 170, 62, TURQ if k == 2 else '#e8b878', key=(u0 + u1) / 2 + v, onion=False)
    badgir(m, u1 - 0.7, v1 - 0.7, 0.55, 170, 430, key=u1 + v1 - 0.2)
    # the portal at the near end
    m.layer = 1
    m.part = 1
    m.box(u0 + 0.45, v0 - 0.15, 1.3, 0.2, 12, 250, ADOBE, key=u0 + v0 + 0.4)
    m.band('V', u0 + 0.45, v0 - 0.15, 1.3, 210, 240, TURQ, key=u0 + v0 + 0.39)
    m.door('V', u0 + 0.45, v0 - 0.15, 0.35, 0.95, 120, key=u0 + v0 + 0.38, c=LAPIS, wood='#a0683a')
    # stalls under cloth canopies in the yard
    m.part = 2
    for k, (u, v, c) in enumerate(((0.7, 1.0, CORAL), (0.7, 2.6, TURQ), (0.7, 4.0, BRASS))):
        m.box(u - 0.35, v - 0.3, 0.7, 0.6, 12, 56, '#c98a48', key=u + v + 0.3, top='#e0a866')
        def wares(doc, u=u, v=v, k=k):
            for j in range(3):
                x, y = m.p(u - 0.2, v - 0.18 + j * 0.18, 56)
                spice(doc, x, y, ['#d63a2a', '#f0b020', '#c87a2a', '#7a9a3a'][(j + k) % 4], 1.0)
        m.raw(u + v + 0.2, wares)
        for (du, dv) in ((-0.38, -0.33), (-0.38, 0.33)):
            m.box(u + du, v + dv, 0.05, 0.05, 12, 170, '#6b3a08', key=u + v + 0.1)
        m.awning('U', u - 0.3, v - 0.35, 0.0, 0.7, 180, 0.35, 30, c, key=u + v - 0.3)
    m.raw(3.0, lambda doc: carpet(doc, [m.p(1.3, 1.5, 13), m.p(1.3, 2.3, 13), m.p(1.75, 2.3, 13), m.p(1.75, 1.5, 13)][::-1], RED, LAPIS))
    m.layer = 3
    m.part = 4
    def strings(doc):
        # a rope of lanterns from the hall's eaves over each stall
        for k, v in enumerate((1.0, 2.6, 4.0)):
            a, b = m.p(u0, v, 166), m.p(0.3, v, 176)
            mx, my = (a[0] + b[0]) / 2, (a[1] + b[1]) / 2 + 26
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}Q{mx:.1f} {my:.1f} {b[0]:.1f} {b[1]:.1f}" fill="none" stroke="#6e3a06" stroke-width="2.5"/>')
            for j, t in enumerate((0.3, 0.62)):
                x = (1 - t) ** 2 * a[0] + 2 * (1 - t) * t * mx + t * t * b[0]
                y = (1 - t) ** 2 * a[1] + 2 * (1 - t) * t * my + t * t * b[1]
                lantern(doc, x, y, [RED, TURQ, BRASS][(k + j) % 3], drop=14)
        lantern(doc, *m.p(u0 + 1.1, v0 - 0.3, 262), LAPIS, drop=10)
    m.raw(0.6, strings)
    m.raw(0.5, lambda doc: tree(doc, *m.p(0.35, 0.25, 12), 0.9, seed=3))
    return m.render()

# --- 244 caravanserai -------------------------------------------------------------------------------------------------
def caravanserai(swap):
    m = Model(6, 6, 560, swap)
    m.shadow()
    yard(m, 6, 6)
    a0, a1, t, H = 0.45, 5.55, 0.5, 140
    m.box(a0 + t, a0 + t, a1 - a0 - 2 * t, a1 - a0 - 2 * t, 0, 14, '#e6c896', key=21, top='#ecd0a0')
    # the gate and the walls round the court; the court's paving; the rooms opening on it; its pool, tree and resting camel.
    # What lies in the court shows only above the near walls, which the gate has built already.
    near = [(a0, a1, H), (a0, a0, H), (a1, a0, H)]
    m.behind = {2: near, 3: near, 4: near}
    for (u, v, w, d, k) in ((a0, a0, t, a1 - a0, 4.2), (a0, a0, a1 - a0, t, 4.3), (a1 - t, a0, t, a1 - a0, 20.2), (a0, a1 - t, a1 - a0, t, 20.3)):
        m.box(u - 0.04, v - 0.04, w + 0.08, d + 0.08, 12, 18, '#d6c4a2', key=k)   # the walls' footings
    m.part = 1
    m.box(a1 - t, a0, t, a1 - a0, 12, H, CLAY, key=20, top='#e8c08a')
    m.box(a0, a1 - t, a1 - a0, t, 12, H, CLAY, key=20.1, top='#e8c08a')
    m.part = 3
    arcade(m, 'U', a1 - t, a0 + t, a1 - a0 - 2 * t, 20, 96, 5, key=19.9)
    arcade(m, 'V', a0 + t, a1 - t, a1 - a0 - 2 * t, 20, 96, 5, key=19.9)
    m.band('U', a1 - t, a0 + t, a1 - a0 - 2 * t, 112, 128, TURQ, key=19.8)
    m.band('V', a0 + t, a1 - t, a1 - a0 - 2 * t, 112, 128, TURQ, key=19.8)
    # the court: paving with a border of tiles, a pool with a fountain, a tree, a camel at rest
    m.part = 2
    def paving(doc):
        p = m.p
        for k in range(8):
            for j in range(8):
                if (k + j) % 2 == 0:
                    u, v = a0 + t + 0.1 + k * 0.5, a0 + t + 0.1 + j * 0.5
                    doc.add(poly([p(u, v, 14), p(u + 0.4, v, 14), p(u + 0.4, v + 0.4, 14), p(u, v + 0.4, 14)], '#f4dcb0', '#c8a070', 1.5))
        doc.add(poly([p(2.15, 2.15, 15), p(4.15, 2.15, 15), p(4.15, 4.15, 15), p(2.15, 4.15, 15)], 'none', TURQ, 6))
    m.raw(15.5, paving)
    m.part = 4
    m.water.add(4)
    def court(doc):
        p = m.p
        q = [p(2.4, 2.4, 16), p(3.9, 2.4, 16), p(3.9, 3.9, 16), p(2.4, 3.9, 16)]
        doc.add(poly([p(2.3, 2.3, 16), p(4.0, 2.3, 16), p(4.0, 4.0, 16), p(2.3, 4.0, 16)], '#fff4dc', '#8a6a40', 3))
        doc.add(poly(q, doc.lin('#8cf0e0', '#3fe0d8', '#0b8f9f', 0, 0, 1, 1), '#0b6f7f', 3))
        x, y = p(3.15, 3.15, 16)
        doc.add(f'<path d="M{x:.1f} {y:.1f}v-30" stroke="#ffffff" stroke-width="7" opacity="0.85"/>')
        for s_ in (-1, 1):
            doc.add(f'<path d="M{x:.1f} {y - 30:.1f}q{20 * s_} -14 {34 * s_} 18" fill="none" stroke="#ffffff" stroke-width="4" opacity="0.85"/>')
        camel(doc, *p(4.3, 2.3, 14), face=-1 if swap else 1, s=0.8, sitting=True)
    m.raw(15, court)
    m.raw(11.5, lambda doc: tree(doc, *m.p(4.35, 4.35, 14), 1.0, seed=5))
    # the near walls, the portal and the corner towers
    m.part = 1
    m.box(a0, a0, t, a1 - a0, 12, H, CLAY, key=4.0, top='#e8c08a')
    m.box(a0, a0, a1 - a0, t, 12, H, CLAY, key=4.1, top='#e8c08a')
    m.windows('V', a0, a0, a1 - a0, 60, 96, 4, key=3.99, c_glass='#5a3a20', c_frame='#a0683a', wfrac=0.28)
    pu, pv = a0 - 0.1, 2.3
    m.box(pu, pv, 0.35, 1.4, 12, 280, ADOBE, key=3.0)
    def portal(doc):
        mp = m.on_face('U', pu, pv, 1.4, None, None)
        frame = [mp(0.12, 12), mp(1.28, 12), mp(1.28, 250), mp(0.12, 250)]
        doc.add(poly(frame, LAPIS if m.lit('U') else shade(LAPIS, -0.2), ink(LAPIS), 3))
        for k in range(6):
            s_ = 0.2 + k * 0.2
            a = mp(s_, 236)
            doc.add(f'<path d="M{a[0]:.1f} {a[1] - 8:.1f}l8 8l-8 8l-8 -8Z" fill="{TURQ}"/>')
        arch = [mp(0.3, 12), mp(1.1, 12), mp(1.1, 150), mp(0.7, 214), mp(0.3, 150)]
        doc.add(f'<path d="M{pts(arch[:3])}Q{mp(1.1, 196)[0]:.1f} {mp(1.1, 196)[1]:.1f} {arch[3][0]:.1f} {arch[3][1]:.1f}Q{mp(0.3, 196)[0]:.1f} {mp(0.3, 196)[1]:.1f} {arch[4][0]:.1f} {arch[4][1]:.1f}Z" fill="#3a2414" stroke="#c47a12" stroke-width="4"/>')
        door = [mp(0.45, 12), mp(0.95, 12), mp(0.95, 110), mp(0.45, 110)]
        doc.add(poly(door, doc.lin('#d8a466', '#a0683a', '#6b3a08', 0, 0, 0, 1), '#4a2810', 3))
        for s_ in (0.58, 0.82):
            k_ = mp(s_, 60)
            doc.add(f'<circle cx="{k_[0]:.1f}" cy="{k_[1]:.1f}" r="4" fill="{BRASS}" stroke="#8a5a10" stroke-width="1.5"/>')
    m.raw(2.99, portal)
    for (u, v, k) in ((a1 - 0.05, a1 - 0.05, 12), (a1 - 0.05, a0 + 0.05, 6), (a0 + 0.05, a1 - 0.05, 6), (a0 + 0.05, a0 + 0.05, 1)):
        m.cyl(u, v, 0.42, 0, 200, ADOBE, key=k, top='#f0cc96', stripes=((160, 176, TURQ),))
        m.layer = 2
        m.dome(u, v, 200, 44, '#e8b878' if k != 12 else TURQ, key=k - 0.01 + (5 if k == 12 else 0), onion=False)
        m.layer = 1
    m.layer = 2
    badgir(m, a1 - t, 1.5, 0.5, H, 360, key=7.5)
    m.layer = 1
    m.raw(0.5, lambda doc: camel(doc, *m.p(0.0, 1.3, 12), face=1 if not swap else -1, s=1.0))
    return m.render()

# --- 245 tea house ----------------------------------------------------------------------------------------------------
def samovar(doc, x, y, s=1.0):
    g = doc.lin('#fff0a8', BRASS, '#c47a12', 0, 0, 1, 0)
    doc.add(f'<g transform="translate({x:.1f} {y:.1f}) scale({s:.2f})">'
            f'<path d="M-14 0h28l-4 -8h-20Z" fill="{g}" stroke="#6e3a06" stroke-width="2"/>'
            f'<path d="M-18 -8q-6 -30 6 -44h24q12 14 6 44Z" fill="{g}" stroke="#6e3a06" stroke-width="2.5"/>'
            f'<path d="M-10 -52v-8h20v8M-14 -60h28l-6 -14h-16Z" fill="{g}" stroke="#6e3a06" stroke-width="2"/>'
            f'<path d="M-8 -74q8 -14 16 0" fill="#c0392b" stroke="#6a1a10" stroke-width="2"/>'
            f'<path d="M18 -26h12v4" fill="none" stroke="#6e3a06" stroke-width="3"/>'
            f'<path d="M-10 -44v24" stroke="#ffffff" stroke-width="3" opacity="0.7"/></g>')

def tea_glass(doc, x, y):
    doc.add(f'<path d="M{x - 5:.1f} {y:.1f}q-1 -6 1 -9q-2 -4 0 -8h8q2 4 0 8q2 3 1 9Z" fill="#b8401c" stroke="#6a1a10" stroke-width="1.5"/>')
    doc.add(f'<ellipse cx="{x:.1f}" cy="{y + 1:.1f}" rx="8" ry="3" fill="#fffaea" stroke="#8a6a40" stroke-width="1.5"/>')

def takht(m, u, v, key, L=1.2, W=0.9, carpet_c=RED):
    """A tea house bench-bed: a low wooden platform with a carpet, bolsters and a tray of tea."""
    m.box(u, v, W, L, 12, 54, '#a0683a', key=key, top='#c98a48')
    def top_(doc):
        q = [m.p(u + 0.06, v + 0.06, 55), m.p(u + W - 0.06, v + 0.06, 55), m.p(u + W - 0.06, v + L - 0.06, 55), m.p(u + 0.06, v + L - 0.06, 55)]
        carpet(doc, q, carpet_c, LAPIS)
        a, b = m.p(u + W - 0.18, v + 0.15, 62), m.p(u + W - 0.18, v + L - 0.15, 62)
        doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#6a1a10" stroke-width="24"/>')
        doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="{BRASS}" stroke-width="18"/>')
        doc.add(f'<path d="M{a[0]:.1f} {a[1] - 4:.1f}L{b[0]:.1f} {b[1] - 4:.1f}" stroke="#fff0a8" stroke-width="5"/>')
        x, y = m.p(u + W * 0.45, v + L * 0.5, 55)
        doc.add(f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="30" ry="13" fill="{BRASS}" stroke="#8a5a10" stroke-width="2.5"/>')
        for dx in (-12, 0, 12):
            tea_glass(doc, x + dx, y - 2 + abs(dx) * 0.2)
    m.raw(key - 0.001, top_)

def tea_house(swap):
    m = Model(4, 4, 560, swap)
    m.shadow()
    yard(m, 4, 4)
    u0, v0, u1, v1 = 1.9, 1.5, 3.75, 3.75
    m.box(u0 - 0.05, v0 - 0.05, u1 - u0 + 0.1, v1 - v0 + 0.1, 12, 18, '#d6c4a2', key=u0 + v0 + 2.1)   # the house's footing
    # the house and its takhts with their rugs; the samovar; the vine-covered awning; the lanterns
    m.part = 1
    m.box(u0, v0, u1 - u0, v1 - v0, 12, 150, ADOBE, key=u0 + v0 + 2.0, top='#e8c08a')
    arcade(m, 'U', u0, v0, v1 - v0, 20, 100, 3, key=u0 + v0 + 1.99)
    m.windows('V', u0, v0, u1 - u0, 50, 100, 2, key=u0 + v0 + 1.99, c_frame=LAPIS, shutters=TURQ)
    m.band('U', u0, v0, v1 - v0, 120, 140, LAPIS, key=u0 + v0 + 1.98)
    m.band('V', u0, v0, u1 - u0, 120, 140, LAPIS, key=u0 + v0 + 1.98)
    m.layer = 2
    m.dome(u0 + 0.6, v0 + 1.4, 150, 64, TURQ, key=u0 + v0 + 1.5, onion=False)
    badgir(m, u1 - 0.7, v0 + 0.2, 0.55, 150, 440, key=u1 + v0 + 0.2)
    m.layer = 1
    # the front: two takhts under a vine pergola, a samovar, a pool, a pomegranate tree
    takht(m, 0.45, 0.45, key=1.5, L=1.0, W=0.9)
    takht(m, 0.45, 2.25, key=3.2, L=1.1, W=0.9, carpet_c=LAPIS)
    m.part = 2
    def brazier(doc):
        x, y = m.p(1.55, 1.0, 12)
        doc.add(f'<path d="M{x - 22:.1f} {y:.1f}h44l-6 -18h-32Z" fill="#6a4a3a" stroke="#2e1a10" stroke-width="2.5"/>')
        for dx in (-10, 0, 10):
            doc.add(f'<circle cx="{x + dx:.1f}" cy="{y - 20:.1f}" r="5" fill="#ff9436" stroke="#8a3a08" stroke-width="1.5"/>')
        samovar(doc, x, y - 18, 0.95)
    m.raw(2.0, brazier)
    m.part = 3
    for (u, v) in ((0.3, 0.3), (1.6, 0.3), (0.3, 1.7), (1.6, 1.7)):
        m.box(u, v, 0.08, 0.08, 12, 200, '#8a5228', key=u + v + 0.05)
    m.layer = 2
    for k in range(5):
        m.box(0.25 + k * 0.34, 0.22, 0.06, 1.6, 200, 208, '#a0683a', key=1.8 - k * 0.01)
    def vine(doc):
        r = random.Random(9)
        for _ in range(13):
            x, y = m.p(r.uniform(0.25, 1.7), r.uniform(0.25, 1.8), 210)
            doc.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{r.uniform(12, 19):.1f}" fill="{r.choice(["#5cb84c", "#84d054", "#3fa048"])}" stroke="#2a6e30" stroke-width="2"/>')
        for _ in range(6):
            x, y = m.p(r.uniform(0.3, 1.6), r.uniform(0.3, 1.7), 200)
            for j in range(4):
                doc.add(f'<circle cx="{x + (j % 2) * 7 - 3:.1f}" cy="{y + j * 6:.1f}" r="5" fill="#8a4aa0" stroke="#4a1a60" stroke-width="1.2"/>')
    m.raw(1.5, vine)
    m.part = 4
    def lanterns(doc):
        for k, (u, v) in enumerate(((0.3, 0.9), (0.95, 0.3), (1.6, 1.0), (0.9, 1.7))):
            lantern(doc, *m.p(u, v, 198), [RED, TURQ, BRASS, LAPIS][k], drop=18)
    m.raw(0.4, lanterns)
    m.layer = 1
    m.part = 0
    def hoz(doc):
        p = m.p
        q = [p(2.2, 0.3, 12), p(3.6, 0.3, 12), p(3.6, 1.1, 12), p(2.2, 1.1, 12)]
        doc.add(poly(q, '#fff4dc', '#8a6a40', 3))
        q = [p(2.3, 0.4, 16), p(3.5, 0.4, 16), p(3.5, 1.0, 16), p(2.3, 1.0, 16)]
        doc.add(poly(q, doc.lin('#8cf0e0', '#3fe0d8', '#0b8f9f', 0, 0, 1, 1), '#0b6f7f', 3))
        for k in range(4):
            x, y = p(2.5 + k * 0.3, 0.7, 16)
            doc.add(f'<path d="M{x - 10:.1f} {y:.1f}q10 -6 20 0" fill="none" stroke="#ffffff" stroke-width="3" opacity="0.7"/>')
        x, y = p(2.9, 0.7, 16)
        for dx in (-8, 8):
            doc.add(f'<circle cx="{x + dx:.1f}" cy="{y:.1f}" r="7" fill="#ff9436" stroke="#8a3a08" stroke-width="1.5"/>')
    m.raw(1.6, hoz)
    m.layer = 3
    m.part = 4
    m.raw(3.9, lambda doc: tree(doc, *m.p(0.4, 3.6, 12), 0.95, seed=11))
    return m.render()

# --- the sites --------------------------------------------------------------------------------------------------------
def centering(m, doc, u, v, z, r, along='U'):
    """The timber arch that holds a dome or a vault while its bricks set."""
    x, y = m.p(u, v, z)
    doc.add(f'<path d="M{x - r:.1f} {y:.1f}A{r:.1f} {r * 0.9:.1f} 0 0 1 {x + r:.1f} {y:.1f}" fill="none" stroke="#4a2810" stroke-width="12"/>')
    doc.add(f'<path d="M{x - r:.1f} {y:.1f}A{r:.1f} {r * 0.9:.1f} 0 0 1 {x + r:.1f} {y:.1f}" fill="none" stroke="#d8a466" stroke-width="7"/>')
    for k in (-0.6, 0, 0.6):
        doc.add(f'<path d="M{x + k * r:.1f} {y:.1f}V{y - r * 0.9 * math.sqrt(1 - k * k):.1f}" stroke="#a0683a" stroke-width="4"/>')
    doc.add(f'<path d="M{x - r:.1f} {y:.1f}h{2 * r:.1f}" stroke="#4a2810" stroke-width="6"/>')

def bazaar_site(swap):
    s = sites.Site(5, 5, 420, swap, 'clay', 243, icon=sites.icon_arches)
    m = s.m
    u0, v0, u1, v1 = 2.0, 0.55, 4.5, 4.5
    m.box(u0, v0, u1 - u0, v1 - v0, 2, 16, '#e6c896', key=u0 + v0 + 2.6)
    m.box(u1 - 0.3, v0 + 0.1, 0.3, v1 - v0 - 0.1, 16, 150, BRICK, key=u1 + v0 + 2.0)
    # three arches of the arcade up, the rest still piers
    m.box(u0, v0 + 1.6, 0.3, v1 - v0 - 1.6, 16, 150, BRICK, key=u0 + v0 + 2.3)
    arcade(m, 'U', u0, v0 + 1.6, v1 - v0 - 1.6, 20, 100, 3, key=u0 + v0 + 2.29)
    for k in range(3):
        m.box(u0, v0 + k * 0.55, 0.3, 0.25, 16, 60 + k * 30, BRICK, key=u0 + v0 + k * 0.55 + 0.3)
    m.raw(u0 + v0 + 1.5, lambda doc: centering(m, doc, (u0 + u1) / 2, v0 + 2.6, 150, 70))
    s.scaffold(u0, v0 + 1.6, u1, v1, 200, faces=('U',), decks=(0.4,), key=u0 + v0 + 1.4)
    def sacks(doc):
        for k, (u, v) in enumerate(((0.6, 3.2), (0.9, 3.5), (0.6, 3.7))):
            x, y = m.p(u, v, 2)
            sack(doc, x, y, ['#d63a2a', '#f0b020', '#c87a2a'][k], 1.0)
    m.raw(4.3, sacks)
    s.bricks(0.65, 0.6, c=BRICK)
    s.sand(1.0, 1.9, c='#e8c08a')
    s.crane(4.0, 4.1, 300)
    return s.render()

def caravanserai_site(swap):
    s = sites.Site(6, 6, 460, swap, 'clay', 244, icon=sites.icon_portal)
    m = s.m
    a0, a1, t = 0.45, 5.55, 0.5
    m.box(a1 - t, a0, t, a1 - a0, 2, 90, BRICK, key=20)
    m.box(a0, a1 - t, a1 - a0, t, 2, 60, BRICK, key=20.1)
    m.cyl(a1 - 0.05, a1 - 0.05, 0.42, 0, 120, ADOBE, key=19, top='#a0683a')
    # the portal going up inside its scaffold
    pu, pv = a0 + 0.4, 2.3
    m.box(pu, pv, 0.35, 1.4, 2, 200, ADOBE, key=3.0)
    def arch(doc):
        mp = m.on_face('U', pu, pv, 1.4, None, None)
        q = [mp(0.3, 2), mp(1.1, 2), mp(1.1, 130), mp(0.7, 180), mp(0.3, 130)]
        doc.add(poly(q, '#3a2414', '#a0683a', 4))
    m.raw(2.99, arch)
    m.raw(2.98, lambda doc: centering(m, doc, pu, pv + 0.7, 130, 50))
    s.scaffold(pu, pv, pu + 0.35, pv + 1.4, 240, faces=('U', 'V'), decks=(0.3, 0.6), key=2.9)
    for k in range(2):
        s.bricks(1.0 + k * 0.7, 0.7, c=ADOBE)
    def straw(doc):
        x, y = m.p(3.6, 1.2, 2)
        doc.add(f'<path d="M{x - 60:.1f} {y:.1f}q10 -56 60 -60q50 4 60 60q-60 12 -120 0Z" fill="{doc.lin("#fff2b0", "#f0c860", "#c49a3c", 0, 0, 1, 1)}" stroke="#8a6a18" stroke-width="3"/>')
        for k in range(6):
            doc.add(f'<path d="M{x - 40 + k * 16:.1f} {y - 20 - (k % 3) * 10:.1f}l10 -14" stroke="#c49a3c" stroke-width="2.5"/>')
        camel(doc, *m.p(2.6, 4.0, 2), face=-1 if swap else 1, s=0.85, sitting=True, load=False)
    m.raw(4.8, straw)
    s.crane(4.6, 4.6, 340)
    return s.render()

def tea_house_site(swap):
    s = sites.Site(4, 4, 460, swap, 'clay', 245, icon=sites.icon_tea)
    m = s.m
    u0, v0, u1, v1 = 1.9, 1.5, 3.75, 3.75
    m.box(u0, v0, u1 - u0, v1 - v0, 2, 16, '#e6c896', key=u0 + v0 + 2.1)
    m.box(u1 - 0.3, v0 + 0.1, 0.3, v1 - v0 - 0.1, 16, 110, ADOBE, key=u1 + v0 + 1.9)
    m.box(u0, v1 - 0.3, u1 - u0, 0.3, 16, 90, ADOBE, key=u0 + v1 + 1.9)
    # the wind tower's shaft half up, its slots already cut
    bu, bv = u1 - 0.7, v0 + 0.2
    m.box(bu, bv, 0.55, 0.55, 16, 260, ADOBE, key=bu + bv + 0.9)
    slots(m, 'U', bu, bv, 0.55, 150, 240, 2, bu + bv + 0.89)
    slots(m, 'V', bu, bv, 0.55, 150, 240, 2, bu + bv + 0.89)
    s.scaffold(bu, bv, bu + 0.55, bv + 0.55, 300, decks=(0.35, 0.62), key=bu + bv + 0.3)
    def waiting(doc):
        # a rolled carpet and the samovar still in its straw
        a, b = m.p(0.5, 1.4, 18), m.p(0.5, 2.5, 18)
        doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#6a1a10" stroke-width="30"/>')
        doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="{RED}" stroke-width="24"/>')
        doc.add(f'<path d="M{a[0]:.1f} {a[1] - 4:.1f}L{b[0]:.1f} {b[1] - 4:.1f}" stroke="{BRASS}" stroke-width="4" stroke-dasharray="10 8"/>')
        x, y = m.p(1.0, 3.2, 2)
        doc.add(f'<path d="M{x - 34:.1f} {y:.1f}v-40h68v40Z" fill="#c98a48" stroke="#4a2810" stroke-width="2.5"/>')
        doc.add(f'<path d="M{x - 36:.1f} {y - 40:.1f}q36 -16 72 0" fill="#f0c860" stroke="#8a6a18" stroke-width="2"/>')
        samovar(doc, x, y - 44, 0.9)
    m.raw(2.4, waiting)
    s.bricks(0.65, 0.6, c=ADOBE)
    s.crane(3.3, 3.3, 300)
    return s.render()

# --- decorations ------------------------------------------------------------------------------------------------------
def jar(doc, x, y, h=90, c=BRICK, band=None):
    w = h * 0.42
    g = doc.lin(shade(c, 0.35), c, shade(c, -0.35), 0, 0, 1, 0)
    doc.add(f'<path d="M{x - w * 0.35:.1f} {y:.1f}Q{x - w * 1.25:.1f} {y - h * 0.45:.1f} {x - w * 0.42:.1f} {y - h * 0.86:.1f}h{w * 0.84:.1f}Q{x + w * 1.25:.1f} {y - h * 0.45:.1f} {x + w * 0.35:.1f} {y:.1f}Q{x:.1f} {y + 6:.1f} {x - w * 0.35:.1f} {y:.1f}Z" fill="{g}" stroke="{ink(c)}" stroke-width="2.5"/>')
    doc.add(f'<ellipse cx="{x:.1f}" cy="{y - h * 0.88:.1f}" rx="{w * 0.55:.1f}" ry="{w * 0.18:.1f}" fill="{shade(c, 0.2)}" stroke="{ink(c)}" stroke-width="2.5"/>')
    doc.add(f'<ellipse cx="{x:.1f}" cy="{y - h * 0.88:.1f}" rx="{w * 0.36:.1f}" ry="{w * 0.1:.1f}" fill="#4a2010"/>')
    if band:
        doc.add(f'<path d="M{x - w * 0.82:.1f} {y - h * 0.56:.1f}Q{x:.1f} {y - h * 0.48:.1f} {x + w * 0.82:.1f} {y - h * 0.56:.1f}" fill="none" stroke="{band}" stroke-width="{h * 0.09:.1f}"/>')
    doc.add(f'<path d="M{x - w * 0.6:.1f} {y - h * 0.66:.1f}Q{x - w * 0.7:.1f} {y - h * 0.4:.1f} {x - w * 0.45:.1f} {y - h * 0.2:.1f}" fill="none" stroke="#ffffff" stroke-width="{max(3, h * 0.05):.1f}" opacity="0.55"/>')

def clay_jars(swap):
    m = Model(1, 1, 160, swap)
    m.shadow()
    f = -1 if swap else 1
    m.raw(1.2, lambda doc: jar(doc, *m.p(0.68, 0.68), 120, BRICK, TURQ))
    m.raw(0.9, lambda doc: jar(doc, *m.p(0.3 if not swap else 0.62, 0.62 if not swap else 0.3), 86, '#c8704a'))
    m.raw(0.6, lambda doc: jar(doc, *m.p(0.4 if not swap else 0.3, 0.3 if not swap else 0.4), 60, '#e0a066', LAPIS))
    return m.render()

def wind_tower(swap):
    m = Model(2, 2, 380, swap)
    m.shadow()
    m.box(0.25, 0.25, 1.5, 1.5, 0, 110, ADOBE, key=3.0, top='#e8c08a')
    m.door('U', 0.25, 0.25, 0.5, 1.0, 60, key=2.99, c=LAPIS, wood='#a0683a')
    m.windows('V', 0.25, 0.25, 1.5, 50, 84, 2, key=2.99, c_frame=LAPIS, wfrac=0.36)
    m.band('U', 0.25, 0.25, 1.5, 86, 102, TURQ, key=2.98)
    m.band('V', 0.25, 0.25, 1.5, 86, 102, TURQ, key=2.98)
    m.layer = 2
    badgir(m, 0.8, 0.8, 0.55, 110, 360, key=2.0)
    return m.render()

def carpet_stall(swap):
    m = Model(1, 1, 240, swap)
    m.shadow()
    def draw(doc):
        a, b = m.p(0.3, 0.12, 0), m.p(0.3, 0.88, 0)
        top = 190
        for q in (a, b):
            doc.add(f'<path d="M{q[0]:.1f} {q[1]:.1f}v{-top}" stroke="#4a2810" stroke-width="10"/>')
            doc.add(f'<path d="M{q[0]:.1f} {q[1]:.1f}v{-top}" stroke="#a0683a" stroke-width="5"/>')
        doc.add(f'<path d="M{a[0] - 8:.1f} {a[1] - top + 8:.1f}L{b[0] + 8:.1f} {b[1] - top + 8:.1f}" stroke="#4a2810" stroke-width="10"/>')
        doc.add(f'<path d="M{a[0] - 8:.1f} {a[1] - top + 8:.1f}L{b[0] + 8:.1f} {b[1] - top + 8:.1f}" stroke="{BRASS}" stroke-width="5"/>')
        L = 0.76
        t0 = m.p(0.3, 0.2, top - 12)
        t1 = m.p(0.3, 0.8, top - 12)
        carpet(doc, [t0, t1, (t1[0], t1[1] + 150), (t0[0], t0[1] + 150)], RED, LAPIS)
    m.raw(0.9, draw)
    def rolls(doc):
        for k, (u, v, c) in enumerate(((0.72, 0.3, LAPIS), (0.78, 0.55, '#c47a12'))):
            x, y = m.p(u, v, 0)
            doc.add(f'<path d="M{x:.1f} {y:.1f}l{-18 + k * 6} -150" stroke="{ink(c)}" stroke-width="26"/>')
            doc.add(f'<path d="M{x:.1f} {y:.1f}l{-18 + k * 6} -150" stroke="{c}" stroke-width="20"/>')
            doc.add(f'<ellipse cx="{x - 18 + k * 6:.1f}" cy="{y - 150:.1f}" rx="10" ry="6" fill="{shade(c, 0.3)}" stroke="{ink(c)}" stroke-width="2"/>')
            doc.add(f'<path d="M{x - 6:.1f} {y - 10:.1f}l{-16 + k * 6} -126" stroke="{BRASS}" stroke-width="3" stroke-dasharray="8 8"/>')
    m.raw(0.5, rolls)
    return m.render()

def pomegranate_tree(swap):
    m = Model(1, 1, 260, swap)
    m.shadow()
    m.cyl(0.5, 0.5, 0.36, 0, 26, BRICK, key=1.0, top='#6b4a2a', stripes=((8, 16, TURQ),))
    m.raw(0.9, lambda doc: tree(doc, *m.p(0.5, 0.5, 22), 1.0, seed=17 + swap))
    return m.render()

def tiled_pool(swap):
    m = Model(1, 1, 200, swap)
    m.shadow()
    m.box(0.1, 0.1, 0.8, 0.8, 0, 34, TURQ, key=1.2, top=CREAM)
    m.band('U', 0.1, 0.1, 0.8, 10, 26, LAPIS, key=1.19)
    m.band('V', 0.1, 0.1, 0.8, 10, 26, LAPIS, key=1.19)
    def water(doc):
        p = m.p
        q = [p(0.2, 0.2, 34), p(0.8, 0.2, 34), p(0.8, 0.8, 34), p(0.2, 0.8, 34)]
        doc.add(poly(q, doc.lin('#bff6f2', '#5ccfe0', '#2a8ab0', 0, 0, 1, 1), '#1a5a80', 2.5))
        for k in (0.35, 0.55):
            a, b = p(0.3, k, 34), p(0.6, k + 0.1, 34)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}q12 -5 24 0t24 0" fill="none" stroke="#ffffff" stroke-width="3" opacity="0.7"/>')
        x, y = p(0.5, 0.5, 34)
        doc.add(f'<path d="M{x - 8:.1f} {y:.1f}h16l-3 -36h-10Z" fill="{CREAM}" stroke="#8a6a40" stroke-width="2"/>')
        doc.add(f'<ellipse cx="{x:.1f}" cy="{y - 38:.1f}" rx="20" ry="8" fill="{TURQ}" stroke="#0b6f7f" stroke-width="2"/>')
        for dx in (-16, 16):
            doc.add(f'<path d="M{x:.1f} {y - 44:.1f}Q{x + dx:.1f} {y - 80:.1f} {x + dx * 2:.1f} {y - 18:.1f}" fill="none" stroke="#d8f8ff" stroke-width="4"/>')
        doc.add(f'<path d="M{x:.1f} {y - 44:.1f}v-34" stroke="#d8f8ff" stroke-width="5"/>')
        for u, v in ((0.35, 0.65), (0.65, 0.35)):
            fx, fy = p(u, v, 34)
            doc.add(f'<circle cx="{fx:.1f}" cy="{fy:.1f}" r="7" fill="#ff6fa8" stroke="#a8245a" stroke-width="1.5"/>')
            doc.add(f'<ellipse cx="{fx + 9:.1f}" cy="{fy + 3:.1f}" rx="9" ry="4" fill="#5cb84c" stroke="#2a6e30" stroke-width="1.5"/>')
    m.raw(1.1, water)
    def tiles(doc):
        for face, u0, v0 in (('U', 0.1, 0.1), ('V', 0.1, 0.1)):
            for k in range(4):
                t = 0.1 + k * 0.2
                c = m.p(u0, v0 + t, 18) if face == 'U' else m.p(u0 + t, v0, 18)
                doc.add(f'<path d="M{c[0]:.1f} {c[1] - 6:.1f}l6 6l-6 6l-6 -6Z" fill="{BRASS}" stroke="#8a5a10" stroke-width="1"/>')
    m.raw(1.18, tiles)
    return m.render()

def spice_sacks(swap):
    m = Model(1, 1, 200, swap)
    m.shadow()
    m.box(0.12, 0.12, 0.76, 0.76, 0, 10, '#c98a48', key=1.3, top='#e0a866')
    spices = [(0.32, 0.7, '#e8503a'), (0.7, 0.68, '#ffc93c'), (0.3, 0.32, '#b86a2a'), (0.68, 0.32, '#7aa83c')]
    for u, v, c in spices:
        def sack(doc, u=u, v=v, c=c):
            x, y = m.p(u, v, 10)
            doc.add(f'<path d="M{x - 28:.1f} {y:.1f}Q{x - 34:.1f} {y - 40:.1f} {x - 24:.1f} {y - 56:.1f}h48Q{x + 34:.1f} {y - 40:.1f} {x + 28:.1f} {y:.1f}Q{x:.1f} {y + 8:.1f} {x - 28:.1f} {y:.1f}Z" fill="{doc.lin("#f4e2b8", "#e0c48a", "#b8985a", 0, 0, 1, 0)}" stroke="#6b4a20" stroke-width="2.5"/>')
            doc.add(f'<path d="M{x - 30:.1f} {y - 56:.1f}q30 14 60 0q-6 -8 -30 -10q-24 2 -30 10Z" fill="#e8cf98" stroke="#6b4a20" stroke-width="2.5"/>')
            doc.add(f'<path d="M{x - 22:.1f} {y - 56:.1f}Q{x:.1f} {y - 92:.1f} {x + 22:.1f} {y - 56:.1f}Q{x:.1f} {y - 48:.1f} {x - 22:.1f} {y - 56:.1f}Z" fill="{doc.rad([(0, shade(c, 0.45), 1), (0.6, c, 1), (1, shade(c, -0.25), 1)], 0.4, 0.3, 0.8)}" stroke="{ink(c)}" stroke-width="2"/>')
        m.raw(u + v, sack)
    def scoop(doc):
        x, y = m.p(0.7, 0.68, 10)
        doc.add(f'<path d="M{x + 4:.1f} {y - 78:.1f}l22 -30" stroke="#6b3a08" stroke-width="5"/>')
        doc.add(f'<ellipse cx="{x:.1f}" cy="{y - 74:.1f}" rx="10" ry="5" fill="{BRASS}" stroke="#8a5a10" stroke-width="2"/>')
    m.raw(0.1, scoop)
    return m.render()

BUILDINGS = {
    'bazaar': (243, bazaar, bazaar_site),
    'caravanserai': (244, caravanserai, caravanserai_site),
    'tea-house': (245, tea_house, tea_house_site),
}
DECOS = {
    'clay-jars': clay_jars, 'wind-tower': wind_tower, 'carpet-stall': carpet_stall, 'pomegranate-tree': pomegranate_tree,
    'tiled-pool': tiled_pool, 'spice-sacks': spice_sacks,
}

if __name__ == '__main__':
    save_zone(BUILDINGS, DECOS)
