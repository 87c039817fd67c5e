"""Zone 3, the harbour: the lighthouse cafe, the fish market and the boatyard, full and as sites, and its decorations."""
import math, random
from lib import *
from model import Model
import props
import sites

CORAL, TURQ, LAPIS, BRASS, CREAM = '#e8503a', '#3fe0d8', '#24589a', '#ffc93c', '#fffaea'
STONE, IRON, WOOD, ROPE = '#e2d6bc', '#4b5d78', '#b8763c', '#e0c48a'

def quay(m, w, d, c=STONE, h=16):
    """The harbour's ground: a stone quay of squared blocks on a low edge."""
    m.box(0.05, 0.05, w - 0.1, d - 0.1, 0, h, c, key=1e5, top=shade(c, 0.12))
    def joints(doc):
        for k in range(1, int(w * 2)):
            a, b = m.p(0.05 + k * 0.5, 0.05, h), m.p(0.05 + k * 0.5, d - 0.05, h)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="{shade(c, -0.14)}" stroke-width="2"/>')
        for j in range(1, int(d * 2)):
            for k in range(int(w * 2)):
                off = 0.25 * (j % 2)
                a, b = m.p(min(w - 0.05, 0.05 + k * 0.5 + off), 0.05 + j * 0.5, h), m.p(min(w - 0.05, 0.05 + k * 0.5 + off + 0.5), 0.05 + j * 0.5, h)
                doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="{shade(c, -0.14)}" stroke-width="2"/>')
    m.raw(9.9e4, joints)

def bollard_at(doc, x, y, s=1.0, rope=True):
    g = doc.lin('#8aa0c4', IRON, '#2a3850', 0, 0, 1, 0)
    doc.add(f'<path d="M{x - 13 * s:.1f} {y:.1f}v{-30 * s:.1f}h{26 * s:.1f}v{30 * s:.1f}q{-13 * s:.1f} {7 * s:.1f} {-26 * s:.1f} 0Z" fill="{g}" stroke="#1e2a3c" stroke-width="2.5"/>')
    doc.add(f'<ellipse cx="{x:.1f}" cy="{y - 31 * s:.1f}" rx="{18 * s:.1f}" ry="{8 * s:.1f}" fill="{g}" stroke="#1e2a3c" stroke-width="2.5"/>')
    doc.add(f'<path d="M{x - 9 * s:.1f} {y - 26 * s:.1f}v{20 * s:.1f}" stroke="#c8d4e8" stroke-width="{3 * s:.1f}" opacity="0.7"/>')
    if rope:
        doc.add(f'<path d="M{x - 13 * s:.1f} {y - 14 * s:.1f}q{13 * s:.1f} {8 * s:.1f} {26 * s:.1f} 0" fill="none" stroke="#6b4a20" stroke-width="{7 * s:.1f}"/>')
        doc.add(f'<path d="M{x - 13 * s:.1f} {y - 14 * s:.1f}q{13 * s:.1f} {8 * s:.1f} {26 * s:.1f} 0" fill="none" stroke="{ROPE}" stroke-width="{4 * s:.1f}"/>')

def lifebuoy(doc, x, y, r=17):
    doc.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{r}" fill="none" stroke="#7c1c14" stroke-width="{r * 0.65 + 3:.1f}"/>')
    doc.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{r}" fill="none" stroke="#fffaea" stroke-width="{r * 0.65:.1f}"/>')
    doc.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{r}" fill="none" stroke="#e8503a" stroke-width="{r * 0.65:.1f}" stroke-dasharray="{math.pi * r / 4:.1f} {math.pi * r / 4:.1f}"/>')

def gull(doc, x, y, face=1, s=1.0):
    doc.add(f'<g transform="translate({x:.1f} {y:.1f}) scale({face * s:.2f} {s:.2f})">'
            f'<path d="M-16 0q6 -14 22 -12l6 -6q6 0 6 6l8 2l-8 3q-2 10 -18 12q-12 0 -16 -5Z" fill="#ffffff" stroke="#6a8aa8" stroke-width="2"/>'
            f'<path d="M-12 -4q8 -2 14 4" fill="none" stroke="#a8bcd0" stroke-width="4"/>'
            f'<circle cx="15" cy="-14" r="1.8" fill="#0c2c55"/><path d="M-2 5v7M4 5v7" stroke="#ff9436" stroke-width="2"/></g>')

def fish_shape(doc, x, y, c='#9cc0dc', L=30, face=1):
    g = doc.lin(shade(c, 0.5), c, shade(c, -0.3), 0, 0, 0, 1)
    doc.add(f'<g transform="translate({x:.1f} {y:.1f}) scale({face * L / 30:.2f} {L / 30:.2f})">'
            f'<path d="M-16 0q12 -10 28 -2l8 -6v16l-8 -6q-16 8 -28 -2Z" fill="{g}" stroke="{ink(c)}" stroke-width="1.8"/>'
            f'<circle cx="-9" cy="-1.5" r="1.8" fill="#0c2c55"/></g>')

# --- 240 lighthouse cafe ----------------------------------------------------------------------------------------------
def tower(m, u, v, z0, z1, r, stripes=4, key=None):
    H = z1 - z0
    bands = [(z0 + H * (k + 0.5) / (stripes + 0.5), z0 + H * (k + 1) / (stripes + 0.5), CORAL) for k in range(stripes)]
    m.cyl(u, v, r, z0, z1, CREAM, key=key, taper=0.72, stripes=bands, lid=False, outline='#7c2c1c')

def lighthouse_cafe(swap):
    m = Model(4, 4, 700, swap)
    m.shadow()
    quay(m, 4, 4)
    tu, tv, tr = 2.85, 2.85, 0.55
    m.box(2.0, 2.0, 1.8, 1.8, 16, 22, '#d6c4a2', key=4.7)   # the house's footing
    # the keeper's house, the tower rising from it
    m.part = 1
    m.box(2.05, 2.05, 1.7, 1.7, 16, 110, CREAM, key=4.6, top='#e6dcc4')
    m.band('U', 2.05, 2.05, 1.7, 84, 104, LAPIS, key=4.595)
    m.band('V', 2.05, 2.05, 1.7, 84, 104, LAPIS, key=4.595)
    m.door('U', 2.05, 2.05, 0.6, 1.05, 50, key=4.594, c=LAPIS, wood='#3fb8c8')
    m.windows('V', 2.05, 2.05, 1.7, 40, 74, 2, key=4.594, c_frame=LAPIS, shutters='#3fb8c8')
    top = 470
    tower(m, tu, tv, 110, top, tr, key=4.0)
    def tower_windows(doc):
        for z in (200, 320):
            x, y = m.p(tu, tv, z)
            x -= 38 * (1 - (z - 110) / (top - 110) * 0.28)
            doc.add(f'<path d="M{x - 9:.1f} {y + 6:.1f}v-20q9 -12 18 0v20Z" fill="#1c4e84" stroke="#0c2c55" stroke-width="2.5"/>')
    m.raw(3.99, tower_windows)
    rt = tr * 0.72
    m.layer = 2
    m.cyl(tu, tv, rt + 0.16, top, top + 16, LAPIS, key=3.0, top='#5f8ac8')
    m.part = 2
    def lantern(doc):
        x, y, rx, ry = m.ell(tu, tv, top + 16, rt * 0.7)
        glow = doc.rad([(0, '#fffbe0', 0.95), (0.45, '#ffe07a', 0.45), (1, '#ffe07a', 0)])
        doc.add(f'<ellipse cx="{x:.1f}" cy="{y - 44:.1f}" rx="150" ry="95" fill="{glow}"/>')
        g = doc.lin('#fffbe0', '#ffe9a0', '#f0c060', 0, 0, 1, 0)
        doc.add(f'<path d="M{x - rx:.1f} {y:.1f}v-76h{2 * rx:.1f}v76A{rx:.1f} {ry:.1f} 0 0 1 {x - rx:.1f} {y:.1f}Z" fill="{g}" stroke="#8a5a10" stroke-width="3"/>')
        for k in (-0.5, 0, 0.5):
            doc.add(f'<path d="M{x + k * rx:.1f} {y + ry * 0.8:.1f}v-76" stroke="#8a5a10" stroke-width="3"/>')
        doc.add(f'<circle cx="{x:.1f}" cy="{y - 36:.1f}" r="14" fill="#ffffff" opacity="0.95"/>')
        # the gallery's rail
        X, Y, RX, RY = m.ell(tu, tv, top + 16, rt + 0.16)
        doc.add(f'<path d="M{X - RX:.1f} {Y - 22:.1f}A{RX:.1f} {RY:.1f} 0 0 0 {X + RX:.1f} {Y - 22:.1f}" fill="none" stroke="{BRASS}" stroke-width="4"/>')
        for k in range(9):
            a = math.pi * k / 8
            px, py = X + RX * math.cos(a), Y + RY * math.sin(a)
            doc.add(f'<path d="M{px:.1f} {py:.1f}v-22" stroke="#c47a12" stroke-width="3"/>')
    m.raw(2.9, lantern)
    m.cone(tu, tv, rt * 0.95, top + 92, 64, CORAL, key=2.8)
    def finial(doc):
        x, y = m.p(tu, tv, top + 156)
        doc.add(f'<path d="M{x:.1f} {y:.1f}v-24" stroke="#8a5a10" stroke-width="4"/>')
        doc.add(f'<circle cx="{x:.1f}" cy="{y - 26:.1f}" r="8" fill="{BRASS}" stroke="#8a5a10" stroke-width="2"/>')
    m.raw(2.7, finial)
    m.layer = 1
    # the cafe's terrace: a deck, three tables under parasols, lights strung from the tower
    m.part = 0
    def deck(doc):
        p = m.p
        q = [p(0.25, 0.25, 16), p(2.0, 0.25, 16), p(2.0, 3.75, 16), p(0.25, 3.75, 16)]
        doc.add(poly(q, doc.lin('#f0c890', '#d49a5c', '#b87a40', 0, 0, 1, 1), '#6b3a08', 3))
        for k in range(1, 9):
            a, b = p(0.25, 0.25 + k * 0.39, 16), p(2.0, 0.25 + k * 0.39, 16)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#9a6434" stroke-width="2.5" opacity="0.7"/>')
        q2 = [p(2.0, 0.25, 16), p(3.75, 0.25, 16), p(3.75, 2.0, 16), p(2.0, 2.0, 16)]
        doc.add(poly(q2, doc.lin('#f0c890', '#d49a5c', '#b87a40', 0, 0, 1, 1), '#6b3a08', 3))
    m.raw(5.0, deck)
    m.part = 3
    for k, (u, v, c) in enumerate(((1.0, 1.0, CORAL), (1.0, 2.7, TURQ), (2.8, 1.0, TURQ))):
        def table(doc, u=u, v=v):
            x, y = m.p(u, v, 16)
            doc.shadow(x, y + 2, 40, 12, 0.25)
            for dx in (-26, 26):
                doc.add(f'<path d="M{x + dx:.1f} {y - 4:.1f}v-26h10" fill="none" stroke="{LAPIS}" stroke-width="5"/>')
            doc.add(f'<path d="M{x:.1f} {y:.1f}v-34" stroke="#6b3a08" stroke-width="5"/>')
            doc.add(f'<ellipse cx="{x:.1f}" cy="{y - 36:.1f}" rx="30" ry="14" fill="#fffaea" stroke="#8a5a30" stroke-width="3"/>')
            doc.add(f'<path d="M{x - 10:.1f} {y - 48:.1f}h9v10h-9Z" fill="#fffaea" stroke="#8a5a30" stroke-width="2"/>')
            doc.add(f'<circle cx="{x + 8:.1f}" cy="{y - 40:.1f}" r="6" fill="#ffc93c" stroke="#8a5a10" stroke-width="1.5"/>')
        m.raw(u + v, table)
        m.parasol(u, v, z=16, r=56, c=c, pole=130, key=u + v - 0.05)
    m.part = 4
    def planters(doc):
        for u, v in ((0.35, 2.0), (2.0, 0.35)):
            x, y = m.p(u, v, 16)
            doc.add(f'<path d="M{x - 22:.1f} {y - 30:.1f}h44l-6 30h-32Z" fill="{TURQ}" stroke="#0b6f7f" stroke-width="2.5"/>')
            props.bush(doc, x, y - 26, 40, seed=int(u * 10), flowers='#ff6fa8')
    m.raw(2.3, planters)
    def lights(doc):
        a = m.p(tu - 0.3, tv - 0.3, top - 20)
        cols = [CORAL, BRASS, TURQ, '#ff6fa8']
        for end in (m.p(0.3, 3.6, 140), m.p(3.6, 0.3, 140)):
            mx, my = (a[0] + end[0]) / 2, (a[1] + end[1]) / 2 + 60
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}Q{mx:.1f} {my:.1f} {end[0]:.1f} {end[1]:.1f}" fill="none" stroke="#6b3a08" stroke-width="2"/>')
            for k in range(1, 8):
                t = k / 8
                x = (1 - t) ** 2 * a[0] + 2 * (1 - t) * t * mx + t * t * end[0]
                y = (1 - t) ** 2 * a[1] + 2 * (1 - t) * t * my + t * t * end[1]
                c = cols[k % 4]
                doc.add(f'<circle cx="{x:.1f}" cy="{y + 6:.1f}" r="6" fill="{c}" stroke="{ink(c)}" stroke-width="1.5"/>')
        for end in (m.p(0.3, 3.6, 16), m.p(3.6, 0.3, 16)):
            doc.add(f'<path d="M{end[0]:.1f} {end[1]:.1f}v-146" stroke="#6b3a08" stroke-width="5"/>')
    m.raw(0.2, lights)
    def extras(doc):
        lifebuoy(doc, *m.p(2.05, 3.3, 70), r=15)
        bollard_at(doc, *m.p(0.15, 1.8, 16))
    m.raw(0.3, extras)
    return m.render()

# --- 241 fish market --------------------------------------------------------------------------------------------------
def counter(m, u, v, L, key, fish=True, along='v', ice=None):
    """A fishmonger's counter; with ice, the bed of ice and its fish are drawn as that part of the building."""
    if along == 'v':
        m.box(u, v, 0.45, L, 16, 70, '#3fb8c8', key=key, top='#e8f8ff')
    else:
        m.box(u, v, L, 0.45, 16, 70, '#3fb8c8', key=key, top='#e8f8ff')
    own = m.part
    if ice is not None:
        m.part = ice
        du, dv = (0.45, L) if along == 'v' else (L, 0.45)
        m.box(u + 0.04, v + 0.04, du - 0.08, dv - 0.08, 70, 78, '#d8f4ff', key=key - 0.0005, top='#f4fcff', outline='#7fb8d0')
    if fish:
        def draw(doc):
            r = random.Random(int(u * 10 + v))
            for k in range(int(L * 5)):
                t = (k + 0.5) / (L * 5)
                uu, vv = (u + 0.22, v + L * t) if along == 'v' else (u + L * t, v + 0.22)
                x, y = m.p(uu, vv, 70)
                c = r.choice(['#9cc0dc', '#9cc0dc', '#e8785a', '#c8d4e0'])
                fish_shape(doc, x + r.uniform(-8, 8), y - 6 - (8 if ice is not None else 0), c, 30, r.choice((-1, 1)))
        m.raw(key - 0.001, draw)
    m.part = own

def fish_market(swap):
    m = Model(5, 5, 520, swap)
    m.shadow()
    quay(m, 5, 5)
    u0, v0, u1, v1 = 1.1, 0.9, 4.6, 4.4
    # the footings of the walls and the counters, poured before anything rises
    for (u, v, w, d) in ((u1 - 0.25, v0 - 0.05, 0.3, v1 - v0 + 0.1), (u0 - 0.05, v1 - 0.25, u1 - u0 + 0.1, 0.3),
                         (1.45, 1.35, 0.55, 2.5), (2.65, 1.35, 0.55, 2.5), (1.45, 3.65, 2.7, 0.55)):
        m.box(u, v, w, d, 16, 22, '#d6c4a2', key=u + v + (w + d) / 4 + 0.05)
    # the stalls: the back walls, cream with a lapis band, and the counters; the ice on them; the scales; the hall's roof
    m.part = 1
    m.box(u1 - 0.2, v0, 0.2, v1 - v0, 16, 200, CREAM, key=u1 + v0 + 1.6)
    m.box(u0, v1 - 0.2, u1 - u0, 0.2, 16, 200, CREAM, key=u0 + v1 + 1.6)
    m.band('U', u1 - 0.2, v0, v1 - v0, 150, 176, LAPIS, key=u1 + v0 + 1.59)
    m.band('V', u0, v1 - 0.2, u1 - u0, 150, 176, LAPIS, key=u0 + v1 + 1.59)
    m.windows('U', u1 - 0.2, v0, v1 - v0, 60, 120, 3, key=u1 + v0 + 1.58, c_frame=LAPIS)
    m.windows('V', u0, v1 - 0.2, u1 - u0, 60, 120, 3, key=u0 + v1 + 1.58, c_frame=LAPIS)
    # counters with fish on ice under the hall
    m.water.add(2)   # the ice and the fish keep to cold blues in every style
    counter(m, 1.5, 1.4, 2.4, key=4.2, ice=2)
    counter(m, 2.7, 1.4, 2.4, key=5.2, ice=2)
    counter(m, 1.5, 3.7, 2.6, key=6.4, along='u', ice=2)
    # the scales on a counter
    m.part = 3
    def scale(doc):
        x, y = m.p(2.0, 1.6, 70)
        doc.add(f'<path d="M{x:.1f} {y:.1f}v-40M{x - 22:.1f} {y - 40:.1f}h44" stroke="#8a5a10" stroke-width="4"/>')
        for dx in (-22, 22):
            doc.add(f'<path d="M{x + dx - 12:.1f} {y - 22:.1f}h24q-12 10 -24 0ZM{x + dx:.1f} {y - 40:.1f}l-10 18M{x + dx:.1f} {y - 40:.1f}l10 18" fill="{BRASS}" stroke="#8a5a10" stroke-width="2"/>')
    m.raw(3.5, scale)
    def hanging(doc):
        # a second scale, hanging from a post by the front counter, with a fish in its pan
        x, y = m.p(1.25, 2.6, 16)
        doc.add(f'<path d="M{x:.1f} {y:.1f}v-150h34v24" fill="none" stroke="#6b3a08" stroke-width="6"/>')
        doc.add(f'<circle cx="{x + 34:.1f}" cy="{y - 112:.1f}" r="13" fill="#fffaea" stroke="#8a5a10" stroke-width="3"/>')
        doc.add(f'<path d="M{x + 34:.1f} {y - 112:.1f}l6 -7" stroke="{CORAL}" stroke-width="2.5"/>')
        doc.add(f'<path d="M{x + 34:.1f} {y - 99:.1f}l-16 26M{x + 34:.1f} {y - 99:.1f}l16 26" stroke="#8a5a10" stroke-width="2"/>')
        doc.add(f'<path d="M{x + 14:.1f} {y - 73:.1f}h40q-20 16 -40 0Z" fill="{BRASS}" stroke="#8a5a10" stroke-width="2"/>')
        fish_shape(doc, x + 34, y - 78, '#e8785a', 24)
    m.raw(3.4, hanging)
    m.part = 4
    for (u, v) in ((u0, v0), (u1 - 0.12, v0), (u0, v1 - 0.12), (u0, (v0 + v1) / 2), ((u0 + u1) / 2, v0)):
        m.box(u, v, 0.12, 0.12, 16, 210, '#fffaea', key=u + v + 0.06)
    m.layer = 2
    m.gable(u0 - 0.05, v0 - 0.05, u1 - u0 + 0.1, v1 - v0 + 0.1, 210, 120, '#3fa8c0', key=6.0, end=CREAM, over=0.18)
    def roof_bits(doc):
        # a round window in the gable and a brass fish turning on the ridge
        x, y = m.p(u0 - 0.05, (v0 + v1) / 2, 262)
        doc.add(f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="20" ry="28" fill="#1c4e84" stroke="{LAPIS}" stroke-width="5"/>')
        fish_shape(doc, x, y, '#9cc0dc', 22)
        rx, ry = m.p((u0 + u1) / 2, (v0 + v1) / 2, 332)
        doc.add(f'<path d="M{rx:.1f} {ry:.1f}v-40" stroke="#8a5a10" stroke-width="4"/>')
        fish_shape(doc, rx, ry - 46, BRASS, 44)
        gull(doc, *m.p(u1 - 0.6, (v0 + v1) / 2, 334), face=-1, s=1.3)
    m.raw(5.9, roof_bits)
    m.layer = 1
    # the front: a striped awning on the lit side, crates and baskets, a hand cart
    m.awning('U', u0, v0, 0.4, 2.6, 200, 0.55, 40, CORAL, key=1.5)
    m.part = 3
    def crates(doc):
        for k, (u, v) in enumerate(((0.35, 0.4), (0.55, 0.75), (0.3, 3.9))):
            x, y = m.p(u, v, 16)
            doc.add(f'<path d="M{x - 30:.1f} {y:.1f}v-26h60v26Z" fill="#c98a48" stroke="#4a2810" stroke-width="2.5"/>')
            doc.add(f'<path d="M{x - 30:.1f} {y - 13:.1f}h60" stroke="#8a5228" stroke-width="2"/>')
            for j in range(3):
                fish_shape(doc, x - 16 + j * 16, y - 30, ['#9cc0dc', '#e8785a', '#c8d4e0'][(j + k) % 3], 26, 1 if j % 2 else -1)
        # a basket of crabs
        x, y = m.p(0.5, 2.2, 16)
        doc.add(f'<path d="M{x - 28:.1f} {y - 26:.1f}h56l-6 26h-44Z" fill="#e0b048" stroke="#8a6a18" stroke-width="2.5"/>')
        for dx in (-12, 10):
            doc.add(f'<ellipse cx="{x + dx:.1f}" cy="{y - 30:.1f}" rx="12" ry="8" fill="{CORAL}" stroke="#7c1c14" stroke-width="2"/>')
        bollard_at(doc, *m.p(0.2, 4.7, 16), rope=False)
        lifebuoy(doc, *m.p(u0, 2.9, 150), r=15)
    m.raw(0.6, crates)
    return m.render()

# --- 242 boatyard -----------------------------------------------------------------------------------------------------
def hull(m, doc, u0, L, vc, B, z0, D, c='#3fb8c8', stripe=CREAM, skeleton=0.0, inner='#b8763c'):
    """A boat lying along u from u0, its keel at z0; skeleton > 0 leaves that share of the planking off, showing the ribs."""
    n = 24
    S = [k / n for k in range(n + 1)]
    b = lambda s: B * max(0.0, 1 - (2 * s - 1) ** 2) ** 0.55
    zg = lambda s: z0 + D + 46 * (2 * s - 1) ** 2 + 26 * s ** 3
    zk = lambda s: z0 + D * (abs(2 * s - 1) ** 3) * 0.85
    N = [m.p(u0 + L * s, vc - b(s), zg(s)) for s in S]
    F = [m.p(u0 + L * s, vc + b(s), zg(s)) for s in S]
    K = [m.p(u0 + L * s, vc, zk(s)) for s in S]
    cut = int(n * (1 - skeleton))
    if skeleton:
        for k in range(cut, n + 1, 2):
            doc.add(f'<path d="M{F[k][0]:.1f} {F[k][1]:.1f}L{K[k][0]:.1f} {K[k][1]:.1f}" stroke="#8a5228" stroke-width="6"/>')
    doc.add(poly(N[:cut + 1] + F[:cut + 1][::-1], doc.lin(shade(inner, 0.1), shade(inner, -0.1), shade(inner, -0.3), 0, 0, 1, 1), ink(inner), 3))
    if skeleton:
        doc.add(f'<path d="M{pts(F)}" fill="none" stroke="#6b3a08" stroke-width="8"/>')
    for k in range(2, min(cut, n - 1), 2):
        s = S[k]
        a = m.p(u0 + L * s, vc + b(s) * 0.95, zg(s))
        k_ = m.p(u0 + L * s, vc, zk(s) + 12)
        doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{k_[0]:.1f} {k_[1]:.1f}" stroke="{shade(inner, -0.35)}" stroke-width="4"/>')
    for k in (8, 16):
        if k > cut:
            continue
        doc.add(f'<path d="M{N[k][0]:.1f} {N[k][1]:.1f}L{F[k][0]:.1f} {F[k][1]:.1f}" stroke="#8a5228" stroke-width="8"/>')
    side = N[:cut + 1] + K[:cut + 1][::-1]
    doc.add(poly(side, m.face_fill(c, 'V'), ink(c), 3.5))
    if cut > 2:
        wl = [((N[i][0] + K[i][0]) / 2, (N[i][1] * 0.62 + K[i][1] * 0.38)) for i in range(cut + 1)]
        doc.add(f'<path d="M{pts(wl)}" fill="none" stroke="{stripe}" stroke-width="9"/>')
    for k in range(cut, n + 1, 2):
        s = S[k]
        a, k_ = N[k], K[k]
        doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}Q{(a[0] + k_[0]) / 2 + 10:.1f} {(a[1] + k_[1]) / 2 + 10:.1f} {k_[0]:.1f} {k_[1]:.1f}" fill="none" stroke="#6b3a08" stroke-width="9"/>')
        doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}Q{(a[0] + k_[0]) / 2 + 10:.1f} {(a[1] + k_[1]) / 2 + 10:.1f} {k_[0]:.1f} {k_[1]:.1f}" fill="none" stroke="#d8a466" stroke-width="5"/>')
    doc.add(f'<path d="M{pts(K)}" fill="none" stroke="#6b3a08" stroke-width="9"/>')
    doc.add(f'<path d="M{pts(N)}" fill="none" stroke="#6b3a08" stroke-width="10"/>')
    doc.add(f'<path d="M{pts(N)}" fill="none" stroke="#e0a866" stroke-width="5"/>')
    return N, F, K

def boatyard(swap):
    m = Model(5, 5, 620, swap)
    m.shadow()
    quay(m, 5, 5)
    m.box(2.55, 2.85, 2.1, 1.8, 16, 22, '#d6c4a2', key=7.1)   # the boathouse's footing
    # the slipway: planks and two rails down to the front edge, the boathouse at its head
    m.part = 1
    def slip(doc):
        p = m.p
        q = [p(0.1, 0.9, 16), p(4.0, 0.9, 16), p(4.0, 2.3, 16), p(0.1, 2.3, 16)]
        doc.add(poly(q, doc.lin('#e0b070', '#c98a48', '#a06a38', 0, 0, 1, 1), '#6b3a08', 3))
        for k in range(1, 14):
            a, b = p(0.1 + k * 0.3, 0.9, 16), p(0.1 + k * 0.3, 2.3, 16)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#8a5228" stroke-width="2.5"/>')
        for v in (1.3, 1.9):
            a, b = p(0.1, v, 17), p(4.0, v, 17)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#2e3c52" stroke-width="7"/>')
            doc.add(f'<path d="M{a[0]:.1f} {a[1] - 2:.1f}L{b[0]:.1f} {b[1] - 2:.1f}" stroke="#c8d4e0" stroke-width="2.5"/>')
    m.raw(9.8e4, slip)
    # the shed at the back, its doors open
    m.box(2.6, 2.9, 2.0, 1.7, 16, 190, '#f2e2c4', key=2.6 + 2.9 + 1.5, top='#e6d0ac')
    m.windows('V', 2.6, 2.9, 2.0, 90, 140, 2, key=7.0, c_frame='#6b3a08', shutters='#3fb8c8')
    def doors(doc):
        p = m.p
        q = [p(2.6, 3.2, 16), p(2.6, 4.3, 16), p(2.6, 4.3, 150), p(2.6, 3.2, 150)]
        doc.add(poly(q, '#3a2a1a', '#2a1a0a', 3))
        for (a, b) in ((3.2, 2.7), (4.3, 4.8)):
            doc.add(poly([p(2.6, a, 16), p(2.2, b - (a - b) * 0.0 if False else (2.85 if a < 4 else 4.75), 16), p(2.2, 2.85 if a < 4 else 4.75, 150), p(2.6, a, 150)], '#3fb8c8', '#0b6f7f', 3))
        doc.add(poly([p(2.6, 3.4, 16), p(2.6, 4.1, 16), p(2.6, 4.1, 120), p(2.6, 3.4, 120)], '#5a4030', None))
    m.raw(7.0, doors)
    m.layer = 2
    m.gable(2.6, 2.9, 2.0, 1.7, 190, 100, CORAL, key=7.0, end='#f2e2c4', along='u')
    m.layer = 1
    # the boat on its cradle, being painted
    m.part = 2
    for s in (0.25, 0.7):
        m.box(0.6 + 3.0 * s - 0.12, 1.45, 0.24, 0.3, 16, 44, '#8a5228', key=0.6 + 3.0 * s + 1.45 + 0.5)
    def boat(doc):
        N, F, K = hull(m, doc, 0.6, 3.0, 1.6, 0.55, 40, 110, c=TURQ)
        # a painter's ladder and pot
        x, y = m.p(2.8, 1.0, 16)
        doc.add(f'<path d="M{x - 12:.1f} {y:.1f}l16 -120M{x + 14:.1f} {y:.1f}l16 -120" stroke="#6b3a08" stroke-width="5"/>')
        for k in range(1, 5):
            doc.add(f'<path d="M{x - 12 + k * 3.2:.1f} {y - k * 24:.1f}h26" stroke="#6b3a08" stroke-width="4"/>')
        x, y = m.p(3.3, 0.7, 16)
        doc.add(f'<path d="M{x - 14:.1f} {y:.1f}v-26h28v26Z" fill="#c8d4e0" stroke="#2e3c52" stroke-width="2.5"/>')
        doc.add(f'<ellipse cx="{x:.1f}" cy="{y - 26:.1f}" rx="14" ry="5" fill="{TURQ}" stroke="#0b6f7f" stroke-width="2"/>')
    m.raw(2.6, boat)
    def mast(doc):
        mx, my = m.p(0.6 + 3.0 * 0.42, 1.6, 150)
        doc.add(f'<path d="M{mx:.1f} {my:.1f}v-280" stroke="#4a2810" stroke-width="11"/>')
        doc.add(f'<path d="M{mx:.1f} {my:.1f}v-280" stroke="#c98a48" stroke-width="6"/>')
        doc.add(f'<path d="M{mx - 130:.1f} {my - 180:.1f}L{mx + 110:.1f} {my - 250:.1f}" stroke="#4a2810" stroke-width="9"/>')
        doc.add(f'<path d="M{mx - 126:.1f} {my - 172:.1f}Q{mx - 10:.1f} {my - 226:.1f} {mx + 106:.1f} {my - 242:.1f}" fill="none" stroke="#8a6a4a" stroke-width="22"/>')
        doc.add(f'<path d="M{mx - 126:.1f} {my - 172:.1f}Q{mx - 10:.1f} {my - 226:.1f} {mx + 106:.1f} {my - 242:.1f}" fill="none" stroke="#fffaea" stroke-width="16"/>')
        doc.add(f'<path d="M{mx:.1f} {my - 282:.1f}l30 8l-30 10Z" fill="{CORAL}" stroke="#7c1c14" stroke-width="2"/>')
    m.layer = 2
    m.raw(2.6, mast)
    m.layer = 1
    # shear legs over the boat's stern, timber, rope
    m.part = 3
    def shear(doc):
        a, b, top = m.p(3.9, 0.6, 16), m.p(3.9, 2.6, 16), m.p(3.7, 1.6, 380)
        for q in (a, b):
            doc.add(f'<path d="M{q[0]:.1f} {q[1]:.1f}L{top[0]:.1f} {top[1]:.1f}" stroke="#4a2810" stroke-width="13"/>')
            doc.add(f'<path d="M{q[0]:.1f} {q[1]:.1f}L{top[0]:.1f} {top[1]:.1f}" stroke="#c98a48" stroke-width="7"/>')
        doc.add(f'<path d="M{top[0]:.1f} {top[1]:.1f}v110" stroke="#6b4a20" stroke-width="3"/>')
        doc.add(f'<rect x="{top[0] - 8:.1f}" y="{top[1] + 108:.1f}" width="16" height="24" rx="4" fill="#c47a12" stroke="#6b3a08" stroke-width="2"/>')
    m.raw(0.9, shear)
    # the carpenters' workshop: a lean-to with a workbench, its timber and rope
    m.part = 4
    for (u, v) in ((0.25, 3.5), (1.35, 3.5), (0.25, 4.75), (1.35, 4.75)):
        m.box(u, v, 0.08, 0.08, 16, 150 if v > 4 else 120, '#8a5228', key=u + v + 0.05)
    def lean_to(doc):
        q = [m.p(0.15, 3.4, 124), m.p(1.5, 3.4, 124), m.p(1.5, 4.9, 156), m.p(0.15, 4.9, 156)]
        doc.add(poly(q, doc.lin('#ff9a7e', CORAL, '#b83a28', 0, 0, 1, 1), '#7c1c14', 3))
        for t in (0.25, 0.5, 0.75):
            a, b = m.p(0.15 + 1.35 * t, 3.4, 124), m.p(0.15 + 1.35 * t, 4.9, 156)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#fffaea" stroke-width="5" opacity="0.8"/>')
    m.raw(3.2, lean_to)
    m.box(0.35, 4.2, 0.95, 0.35, 16, 62, '#c98a48', key=4.9, top='#e0b070')
    def tools_(doc):
        x, y = m.p(0.8, 4.38, 62)
        doc.add(f'<path d="M{x - 30:.1f} {y:.1f}l22 -8" stroke="#6b3a08" stroke-width="6"/>')
        doc.add(f'<path d="M{x - 12:.1f} {y - 12:.1f}h14v10h-14Z" fill="#c8d4e0" stroke="#2e3c52" stroke-width="2"/>')
        doc.add(f'<path d="M{x + 14:.1f} {y - 2:.1f}l26 -4" stroke="#2e3c52" stroke-width="4"/>')
        doc.add(f'<path d="M{x + 36:.1f} {y - 10:.1f}h10v14h-10Z" fill="{BRASS}" stroke="#8a5a10" stroke-width="2"/>')
    m.raw(4.89, tools_)
    for i in range(4):
        m.box(0.4 + 0.02 * i, 3.0 + 0.02 * i, 1.6, 0.22, 16 + 12 * i, 28 + 12 * i, '#d8a466', key=4.6 - i * 0.001, sw=2)
    def coil(doc):
        x, y = m.p(0.6, 4.3, 16)
        for r in (30, 22, 14):
            doc.add(f'<ellipse cx="{x:.1f}" cy="{y - 8:.1f}" rx="{r}" ry="{r * 0.45:.1f}" fill="none" stroke="#6b4a20" stroke-width="8"/>')
            doc.add(f'<ellipse cx="{x:.1f}" cy="{y - 8:.1f}" rx="{r}" ry="{r * 0.45:.1f}" fill="none" stroke="{ROPE}" stroke-width="5"/>')
        bollard_at(doc, *m.p(0.15, 0.5, 16))
    m.raw(4.8, coil)
    m.layer = 3
    m.palm(4.6, 0.4, key=5.0, seed=71, h=220)
    return m.render()

# --- the sites --------------------------------------------------------------------------------------------------------
def lighthouse_cafe_site(swap):
    s = sites.Site(4, 4, 560, swap, 'harbour', 240, icon=sites.icon_lighthouse)
    m = s.m
    m.box(2.05, 2.05, 1.7, 1.7, 2, 60, '#f2e2c4', key=4.6, top='#e6dcc4')
    tower(m, 2.85, 2.85, 60, 230, 0.55, stripes=2, key=4.0)
    def rim(doc):
        x, y, rx, ry = m.ell(2.85, 2.85, 230, 0.55 * 0.91)
        doc.add(f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="{rx:.1f}" ry="{ry:.1f}" fill="#6a5040" stroke="#7c2c1c" stroke-width="3"/>')
    m.raw(3.99, rim)
    s.scaffold(2.2, 2.2, 3.5, 3.5, 300, decks=(0.3, 0.6), key=4.2)
    # the lantern's glass waiting in its crate, the cafe's chairs stacked
    def waiting(doc):
        x, y = m.p(0.7, 2.9, 0)
        doc.add(f'<path d="M{x - 40:.1f} {y:.1f}v-44h80v44Z" fill="#c98a48" stroke="#4a2810" stroke-width="2.5"/>')
        doc.add(f'<path d="M{x - 26:.1f} {y - 44:.1f}v-40h52v40Z" fill="#fff6c8" stroke="#8a5a10" stroke-width="3"/>')
        doc.add(f'<path d="M{x - 30:.1f} {y - 84:.1f}h60l-30 -30Z" fill="{CORAL}" stroke="#7c1c14" stroke-width="3"/>')
        for k in range(4):
            cx, cy = m.p(1.4, 0.6, 8 + k * 14)
            doc.add(f'<path d="M{cx - 20:.1f} {cy:.1f}h40M{cx + 18:.1f} {cy:.1f}v-30" fill="none" stroke="{LAPIS}" stroke-width="6"/>')
    m.raw(3.4, waiting)
    s.crane(3.4, 3.6, 330, load=lambda doc, x, y: doc.add(f'<path d="M{x - 30:.1f} {y:.1f}h60v24h-60Z" fill="{CORAL}" stroke="#7c1c14" stroke-width="3"/><path d="M{x - 30:.1f} {y + 8:.1f}h60" stroke="{CREAM}" stroke-width="6"/>'))
    return s.render()

def fish_market_site(swap):
    s = sites.Site(5, 5, 440, swap, 'harbour', 241, icon=sites.icon_fish)
    m = s.m
    u0, v0, u1, v1 = 1.1, 0.9, 4.6, 4.4
    m.box(u0, v0, u1 - u0, v1 - v0, 2, 18, '#e6dcc4', key=u0 + v0 + 1.5)
    m.box(u1 - 0.2, v0, 0.2, v1 - v0, 18, 110, '#f2e2c4', key=u1 + v0 + 1.6)
    for (u, v) in ((u0, v0), (u1 - 0.12, v0), (u0, v1 - 0.12), (u1 - 0.12, v1 - 0.12), (u0, (v0 + v1) / 2), ((u0 + u1) / 2, v0)):
        m.box(u, v, 0.12, 0.12, 18, 210, '#fffaea', key=u + v + 0.06)
    def rafters(doc):
        vm = (v0 + v1) / 2
        r0, r1 = m.p(u0, vm, 330), m.p(u1, vm, 330)
        for k in range(5):
            u = u0 + (u1 - u0) * k / 4
            for vv in (v0, v1):
                a, b = m.p(u, vv, 210), m.p(u, vm, 330)
                doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#4a2810" stroke-width="9"/>')
                doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#c98a48" stroke-width="5"/>')
        doc.add(f'<path d="M{r0[0]:.1f} {r0[1]:.1f}L{r1[0]:.1f} {r1[1]:.1f}" stroke="#4a2810" stroke-width="12"/>')
        doc.add(f'<path d="M{r0[0]:.1f} {r0[1]:.1f}L{r1[0]:.1f} {r1[1]:.1f}" stroke="#d8a466" stroke-width="7"/>')
        for vv in (v0, v1):
            a, b = m.p(u0, vv, 210), m.p(u1, vv, 210)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#4a2810" stroke-width="10"/>')
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#d8a466" stroke-width="5"/>')
        gull(doc, *m.p(u1 - 0.8, vm, 332), face=1, s=1.2)
    m.raw(3.0, rafters)
    s.scaffold(u0, v0, u1, v1, 220, faces=('U',), decks=(0.45,), key=u0 + v0 + 0.2)
    # roof tiles stacked, ice boxes, a rolled awning
    s.crate(0.4, 3.6, c='#3fa8c0')
    s.crate(0.4, 4.0, c='#3fa8c0')
    s.crate(0.45, 3.8, z=51, c='#3fa8c0')
    def awning(doc):
        a, b = m.p(0.45, 1.2, 22), m.p(0.45, 2.6, 22)
        doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#7c1c14" stroke-width="28"/>')
        doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#fffaea" stroke-width="22"/>')
        doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#e8503a" stroke-width="22" stroke-dasharray="16 16"/>')
    m.raw(1.6, awning)
    s.crane(4.0, 4.1, 300)
    return s.render()

def boatyard_site(swap):
    s = sites.Site(5, 5, 420, swap, 'harbour', 242, icon=sites.icon_boat)
    m = s.m
    for k in (0.25, 0.7):
        m.box(0.6 + 3.0 * k - 0.12, 1.45, 0.24, 0.3, 2, 30, '#8a5228', key=0.6 + 3.0 * k + 1.45 + 0.5)
    m.raw(2.6, lambda doc: hull(m, doc, 0.6, 3.0, 1.6, 0.55, 26, 110, c='#d8a466', skeleton=0.62))
    s.scaffold(0.9, 2.3, 3.4, 2.5, 200, faces=('V',), decks=(0.45,), key=3.2)
    s.timber(0.4, 3.1, n=4)
    s.timber(1.2, 3.7, n=3, c='#c98a48')
    m.box(2.6, 2.9, 2.0, 1.7, 2, 16, '#e6dcc4', key=6.5)
    def frame(doc):
        for (u, v) in ((2.6, 2.9), (4.5, 2.9), (2.6, 4.5)):
            a, b = m.p(u, v, 16), m.p(u, v, 190)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#4a2810" stroke-width="11"/>')
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#d8a466" stroke-width="6"/>')
        a, b, c = m.p(2.6, 4.5, 190), m.p(2.6, 2.9, 190), m.p(4.5, 2.9, 190)
        doc.add(f'<path d="M{pts([a, b, c])}" fill="none" stroke="#4a2810" stroke-width="11"/>')
        doc.add(f'<path d="M{pts([a, b, c])}" fill="none" stroke="#d8a466" stroke-width="6"/>')
    m.raw(6.0, frame)
    s.crane(4.3, 4.3, 280, load=lambda doc, x, y: doc.add(f'<path d="M{x - 50:.1f} {y + 10:.1f}L{x + 50:.1f} {y:.1f}" stroke="#4a2810" stroke-width="14"/><path d="M{x - 50:.1f} {y + 10:.1f}L{x + 50:.1f} {y:.1f}" stroke="#d8a466" stroke-width="9"/>'))
    return s.render()

# --- decorations ------------------------------------------------------------------------------------------------------
def anchor(swap):
    m = Model(1, 1, 300, swap)
    m.shadow()
    m.box(0.22, 0.22, 0.56, 0.56, 0, 30, STONE, key=1.0, top=shade(STONE, 0.15))
    def draw(doc):
        x, y = m.p(0.5, 0.5, 30)
        f = -1 if swap else 1
        g = doc.lin('#8aa0c4', IRON, '#2a3850', 0, 0, 1, 0)
        doc.add(f'<g transform="translate({x:.1f} {y:.1f}) scale({f} 1)">'
                f'<path d="M-6 -12v-196h12v196Z" fill="{g}" stroke="#1e2a3c" stroke-width="3"/>'
                f'<circle cx="0" cy="-224" r="16" fill="none" stroke="#1e2a3c" stroke-width="12"/>'
                f'<circle cx="0" cy="-224" r="16" fill="none" stroke="#6a80a4" stroke-width="6"/>'
                f'<path d="M-52 -176h104" stroke="#1e2a3c" stroke-width="16"/><path d="M-52 -176h104" stroke="#6a80a4" stroke-width="9"/>'
                f'<circle cx="-56" cy="-176" r="8" fill="{g}" stroke="#1e2a3c" stroke-width="2.5"/><circle cx="56" cy="-176" r="8" fill="{g}" stroke="#1e2a3c" stroke-width="2.5"/>'
                f'<path d="M-66 -70Q-62 -4 0 -6Q62 -4 66 -70" fill="none" stroke="#1e2a3c" stroke-width="18"/>'
                f'<path d="M-66 -70Q-62 -4 0 -6Q62 -4 66 -70" fill="none" stroke="#6a80a4" stroke-width="11"/>'
                f'<path d="M-80 -66l14 -26l14 26Z M52 -66l14 -26l14 26Z" fill="{g}" stroke="#1e2a3c" stroke-width="3"/>'
                f'<path d="M-3 -200v150" stroke="#c8d4e8" stroke-width="3" opacity="0.7"/>'
                f'</g>')
        # the chain, in links from the ring down to the plinth
        for k in range(1, 12):
            t = k / 12
            cx = (1 - t) ** 2 * 14 + 2 * (1 - t) * t * 96 + t * t * 44
            cy = (1 - t) ** 2 * -226 + 2 * (1 - t) * t * -150 + t * t * -4
            doc.add(f'<ellipse cx="{x + f * cx:.1f}" cy="{y + cy:.1f}" rx="{5 if k % 2 else 8}" ry="{9 if k % 2 else 6}" fill="none" stroke="#1e2a3c" stroke-width="5"/>')
            doc.add(f'<ellipse cx="{x + f * cx:.1f}" cy="{y + cy:.1f}" rx="{5 if k % 2 else 8}" ry="{9 if k % 2 else 6}" fill="none" stroke="#8aa0c4" stroke-width="2"/>')
    m.raw(0.8, draw)
    return m.render()

def net_rack(swap):
    m = Model(1, 1, 260, swap)
    m.shadow()
    def draw(doc):
        a, b = m.p(0.5, 0.12, 0), m.p(0.5, 0.88, 0)
        top = 210
        for q in (a, b):
            doc.add(f'<path d="M{q[0]:.1f} {q[1]:.1f}v{-top}" stroke="#4a2810" stroke-width="11"/>')
            doc.add(f'<path d="M{q[0]:.1f} {q[1]:.1f}v{-top}" stroke="#c98a48" stroke-width="6"/>')
        doc.add(f'<path d="M{a[0] - 8:.1f} {a[1] - top + 6:.1f}L{b[0] + 8:.1f} {b[1] - top + 6:.1f}" stroke="#4a2810" stroke-width="11"/>')
        doc.add(f'<path d="M{a[0] - 8:.1f} {a[1] - top + 6:.1f}L{b[0] + 8:.1f} {b[1] - top + 6:.1f}" stroke="#d8a466" stroke-width="6"/>')
        # the net hangs from the bar in a loose curtain
        n = 9
        top_pts = [(a[0] + (b[0] - a[0]) * k / n, a[1] - top + 8 + (b[1] - a[1]) * k / n) for k in range(n + 1)]
        bot = [(x + 6 * math.sin(k), y + 150 + 18 * math.sin(k * 0.9) + 10 * (k % 2)) for k, (x, y) in enumerate(top_pts)]
        doc.add(poly(top_pts + bot[::-1], '#3f8a78', None, extra=' fill-opacity="0.35"'))
        for k in range(n + 1):
            doc.add(f'<path d="M{top_pts[k][0]:.1f} {top_pts[k][1]:.1f}L{bot[k][0]:.1f} {bot[k][1]:.1f}" stroke="#2a6a58" stroke-width="2.5"/>')
        for j in range(1, 7):
            t = j / 7
            row = [(tp[0] + (bp[0] - tp[0]) * t, tp[1] + (bp[1] - tp[1]) * t + 5 * ((k + j) % 2)) for k, (tp, bp) in enumerate(zip(top_pts, bot))]
            doc.add(f'<path d="M{pts(row)}" fill="none" stroke="#2a6a58" stroke-width="2.5"/>')
        for k, (x, y) in enumerate(bot[::2]):
            c = [CORAL, BRASS][k % 2]
            doc.add(f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="10" ry="8" fill="{doc.rad([(0, shade(c, 0.5), 1), (0.6, c, 1), (1, shade(c, -0.3), 1)], 0.35, 0.3, 0.8)}" stroke="{ink(c)}" stroke-width="2"/>')
        bx, by = m.p(0.25, 0.5, 0)
        doc.add(f'<path d="M{bx - 26:.1f} {by - 26:.1f}h52l-6 26h-40Z" fill="#e0b048" stroke="#8a6a18" stroke-width="2.5"/>')
        fish_shape(doc, bx, by - 30, '#9cc0dc', 26)
    m.raw(0.8, draw)
    return m.render()

def crate_stack(swap):
    m = Model(1, 1, 220, swap)
    m.shadow()
    def box_(u, v, z, s, c='#c98a48', key=0.0):
        m.box(u, v, s, s, z, z + s * 160, c, key=key, sw=2.5)
        def slats(doc):
            for t in (0.33, 0.66):
                for face in ('U', 'V'):
                    a = m.p(u, v + s * t, z + 4) if face == 'U' else m.p(u + s * t, v, z + 4)
                    b = m.p(u, v + s * t, z + s * 160 - 4) if face == 'U' else m.p(u + s * t, v, z + s * 160 - 4)
                    doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#6b3a08" stroke-width="2" opacity="0.6"/>')
        m.raw(key - 0.0001, slats)
    box_(0.45, 0.45, 0, 0.42, key=1.2)
    box_(0.1, 0.5, 0, 0.34, c='#b8763c', key=1.0)
    box_(0.48, 0.1, 0, 0.34, c='#d8a466', key=0.9)
    box_(0.5, 0.5, 67, 0.34, c='#d8a466', key=1.19)
    def top_(doc):
        x, y = m.p(0.67, 0.67, 121)
        for j in range(3):
            fish_shape(doc, x - 14 + j * 14, y - 2, ['#9cc0dc', '#e8785a', '#c8d4e0'][j], 24, 1 if j % 2 else -1)
        x, y = m.p(0.27, 0.67, 54)
        for r in (20, 13):
            doc.add(f'<ellipse cx="{x:.1f}" cy="{y - 4:.1f}" rx="{r}" ry="{r * 0.45:.1f}" fill="none" stroke="#6b4a20" stroke-width="7"/>')
            doc.add(f'<ellipse cx="{x:.1f}" cy="{y - 4:.1f}" rx="{r}" ry="{r * 0.45:.1f}" fill="none" stroke="{ROPE}" stroke-width="4"/>')
    m.raw(0.5, top_)
    return m.render()

def bollard(swap):
    m = Model(1, 1, 160, swap)
    m.shadow()
    m.box(0.2, 0.2, 0.6, 0.6, 0, 18, STONE, key=1.0, top=shade(STONE, 0.15))
    def draw(doc):
        x, y = m.p(0.5, 0.5, 18)
        bollard_at(doc, x, y, 2.0, rope=False)
        f = -1 if swap else 1
        # the rope: round the post twice, then off to a coil on the stone
        for k in range(2):
            doc.add(f'<path d="M{x - 26:.1f} {y - 30 - k * 14:.1f}q26 16 52 0" fill="none" stroke="#6b4a20" stroke-width="11"/>')
            doc.add(f'<path d="M{x - 26:.1f} {y - 30 - k * 14:.1f}q26 16 52 0" fill="none" stroke="{ROPE}" stroke-width="7"/>')
        cx, cy = m.p(0.3 if not swap else 0.7, 0.75 if not swap else 0.3, 18)
        doc.add(f'<path d="M{x + f * 24:.1f} {y - 26:.1f}Q{x + f * 60:.1f} {y:.1f} {cx:.1f} {cy - 6:.1f}" fill="none" stroke="#6b4a20" stroke-width="11"/>')
        doc.add(f'<path d="M{x + f * 24:.1f} {y - 26:.1f}Q{x + f * 60:.1f} {y:.1f} {cx:.1f} {cy - 6:.1f}" fill="none" stroke="{ROPE}" stroke-width="7"/>')
    m.raw(0.8, draw)
    def coil(doc):
        cx, cy = m.p(0.3 if not swap else 0.7, 0.75 if not swap else 0.3, 18)
        for r in (26, 18, 10):
            doc.add(f'<ellipse cx="{cx:.1f}" cy="{cy - 6:.1f}" rx="{r}" ry="{r * 0.45:.1f}" fill="none" stroke="#6b4a20" stroke-width="9"/>')
            doc.add(f'<ellipse cx="{cx:.1f}" cy="{cy - 6:.1f}" rx="{r}" ry="{r * 0.45:.1f}" fill="none" stroke="{ROPE}" stroke-width="5.5"/>')
    m.raw(1.05, coil)
    return m.render()

def bell_buoy(swap):
    m = Model(1, 1, 280, swap)
    m.shadow()
    m.box(0.16, 0.16, 0.68, 0.68, 0, 14, STONE, key=1.2, top=shade(STONE, 0.15))
    for u, v in ((0.3, 0.5), (0.7, 0.5), (0.5, 0.3), (0.5, 0.7)):
        m.box(u - 0.05, v - 0.05, 0.1, 0.1, 14, 40, WOOD, key=u + v + 0.3, sw=2)
    m.cyl(0.5, 0.5, 0.3, 40, 96, CORAL, key=1.0, top=CREAM, stripes=((58, 76, CREAM),), taper=0.86)
    def cage(doc):
        x, y = m.p(0.5, 0.5, 96)
        top = y - 150
        for dx in (-26, 0, 26):
            doc.add(f'<path d="M{x + dx * 1.2:.1f} {y:.1f}L{x + dx * 0.5:.1f} {top + 20:.1f}" stroke="#7c1c14" stroke-width="8"/>')
            doc.add(f'<path d="M{x + dx * 1.2:.1f} {y:.1f}L{x + dx * 0.5:.1f} {top + 20:.1f}" stroke="{CORAL}" stroke-width="4"/>')
        g = doc.rad([(0, '#fff2b0', 1), (0.5, BRASS, 1), (1, '#a06a10', 1)], 0.35, 0.3, 0.8)
        doc.add(f'<path d="M{x - 16:.1f} {y - 34:.1f}Q{x - 16:.1f} {y - 70:.1f} {x:.1f} {y - 72:.1f}Q{x + 16:.1f} {y - 70:.1f} {x + 16:.1f} {y - 34:.1f}l6 6h-44Z" fill="{g}" stroke="#8a5a10" stroke-width="2.5"/>')
        doc.add(f'<circle cx="{x:.1f}" cy="{y - 24:.1f}" r="5" fill="#8a5a10"/>')
        doc.add(f'<path d="M{x - 16:.1f} {top + 20:.1f}h32l-6 -22h-20Z" fill="{CREAM}" stroke="#8a5a30" stroke-width="2.5"/>')
        lg = doc.rad([(0, '#ffffff', 1), (0.5, '#fff6a0', 1), (1, BRASS, 0.6)], 0.5, 0.5, 0.6)
        doc.add(f'<circle cx="{x:.1f}" cy="{top - 10:.1f}" r="12" fill="{lg}" stroke="#8a5a10" stroke-width="2"/>')
        doc.add(f'<path d="M{x - 12:.1f} {top - 22:.1f}h24l-12 -12Z" fill="{CORAL}" stroke="#7c1c14" stroke-width="2"/>')
    m.raw(0.9, cage)
    return m.render()

def rowboat(swap):
    m = Model(2, 1, 200, swap)
    m.shadow()
    for u in (0.55, 1.45):
        m.box(u - 0.08, 0.22, 0.16, 0.56, 0, 34, WOOD, key=u + 0.6, sw=2.5)
    def hull(doc):
        p = m.p
        z0, z1 = 30, 104
        # the gunwale all round, bow to the left (low u), and the keel beneath its middle
        rim = [(0.06, 0.5, z1 + 14)] + [(0.3 + 1.35 * k / 6, 0.5 - 0.36 * math.sin(math.pi * (0.35 + 0.65 * k / 6)), z1) for k in range(7)]
        rim += [(1.9, 0.3, z1 + 4), (1.9, 0.7, z1 + 4)]
        rim += [(0.3 + 1.35 * k / 6, 0.5 + 0.36 * math.sin(math.pi * (0.35 + 0.65 * k / 6)), z1) for k in range(6, -1, -1)]
        doc.add(poly([p(*q) for q in rim], '#8a5228', '#4a2810', 3))
        floor = [(u, 0.5 + (v - 0.5) * 0.7, z1 - 34) for u, v, _ in rim]
        floor = [(max(0.3, min(1.8, u)), v, z) for u, v, z in floor]
        doc.add(poly([p(*q) for q in floor], '#d8a466', '#6b3a08', 2))
        for k in range(1, 4):
            a_, b_ = p(0.3 + k * 0.38, 0.5 - 0.24, z1 - 33), p(0.3 + k * 0.38, 0.5 + 0.24, z1 - 33)
            doc.add(f'<path d="M{a_[0]:.1f} {a_[1]:.1f}L{b_[0]:.1f} {b_[1]:.1f}" stroke="#b8763c" stroke-width="2" opacity="0.8"/>')
        for u in (0.75, 1.35):
            doc.add(poly([p(u, 0.2, z1 - 12), p(u + 0.12, 0.2, z1 - 12), p(u + 0.12, 0.8, z1 - 12), p(u, 0.8, z1 - 12)], '#c98a48', '#4a2810', 2))
        x, y = p(1.62, 0.5, z1 - 30)
        for r in (20, 12):
            doc.add(f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="{r}" ry="{r * 0.45:.1f}" fill="none" stroke="#6b4a20" stroke-width="7"/>')
            doc.add(f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="{r}" ry="{r * 0.45:.1f}" fill="none" stroke="{ROPE}" stroke-width="4"/>')
        # the near side, from the gunwale down to the keel
        near = rim[:9]
        keel = [(1.85, 0.46, z0 + 10), (1.6, 0.44, z0), (0.5, 0.44, z0), (0.2, 0.48, z0 + 30)]
        doc.add(poly([p(*q) for q in near + keel], doc.lin(shade(TURQ, 0.25), TURQ, shade(TURQ, -0.3), 0, 0, 0, 1), '#0b5f6f', 3))
        stripe = [(u, 0.5 + (v - 0.5) * 0.97, z - 14) for u, v, z in near[1:8]]
        doc.add(f'<path d="M{pts([p(*q) for q in stripe])}" fill="none" stroke="{CREAM}" stroke-width="7"/>')
        doc.add(f'<path d="M{pts([p(*q) for q in near])}" fill="none" stroke="#e8b878" stroke-width="5"/>')
        # the oars, laid across the thwarts
        for v in (0.1, 0.9):
            a_, b_ = p(0.45, v, z1 - 2), p(1.85, 0.5 + (v - 0.5) * 0.5, z1 - 2)
            doc.add(f'<path d="M{a_[0]:.1f} {a_[1]:.1f}L{b_[0]:.1f} {b_[1]:.1f}" stroke="#4a2810" stroke-width="8"/>')
            doc.add(f'<path d="M{a_[0]:.1f} {a_[1]:.1f}L{b_[0]:.1f} {b_[1]:.1f}" stroke="#e8b878" stroke-width="4"/>')
            doc.add(f'<ellipse cx="{a_[0]:.1f}" cy="{a_[1]:.1f}" rx="16" ry="7" fill="#e8b878" stroke="#4a2810" stroke-width="2.5"/>')
    m.raw(0.9, hull)
    return m.render()

BUILDINGS = {
    'lighthouse-cafe': (240, lighthouse_cafe, lighthouse_cafe_site),
    'fish-market': (241, fish_market, fish_market_site),
    'boatyard': (242, boatyard, boatyard_site),
}
DECOS = {
    'anchor': anchor, 'net-rack': net_rack, 'crate-stack': crate_stack, 'bollard': bollard, 'bell-buoy': bell_buoy,
    'rowboat': rowboat,
}

if __name__ == '__main__':
    save_zone(BUILDINGS, DECOS)
