"""Zone 2, the fairground: its five rides, full and as building sites, in both rotations, and its decorations."""
import math, random
from lib import *
from model import Model
import props
import sites

CORAL, TURQ, LAPIS, BRASS, CREAM, PINK = '#e8503a', '#3fe0d8', '#24589a', '#ffc93c', '#fffaea', '#ff6fa8'
RIDES = [CORAL, TURQ, BRASS, LAPIS, PINK]

def paving(m, w, d, c='#f6e2bc', border=CORAL, h=14):
    """The fairground's plaza: cream paving on a low kerb, a coloured band round its edge and a chequer of tiles."""
    m.box(0.05, 0.05, w - 0.1, d - 0.1, 0, h, c, key=1e5, top=shade(c, 0.1))
    def tiles(doc):
        p = m.p
        for k in range(int(w) * 2):
            for j in range(int(d) * 2):
                if (k + j) % 2:
                    continue
                u, v = 0.25 + k * 0.5 * (w - 0.5) / w, 0.25 + j * 0.5 * (d - 0.5) / d
                q = [p(u, v, h), p(u + 0.22, v, h), p(u + 0.22, v + 0.22, h), p(u, v + 0.22, h)]
                doc.add(poly(q, shade(c, -0.06), None))
        q = [p(0.18, 0.18, h), p(w - 0.18, 0.18, h), p(w - 0.18, d - 0.18, h), p(0.18, d - 0.18, h)]
        doc.add(poly(q, 'none', border, 7, ' opacity="0.85"'))
    m.raw(9.9e4, tiles)

def bulbs(doc, points, every=2, r=4.5):
    for i, (x, y) in enumerate(points):
        if i % every == 0:
            doc.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{r}" fill="#fff6c8" stroke="#c47a12" stroke-width="1.5"/>')

def booth(m, u, v, c=CORAL, key=None, s=0.7):
    """A small ticket booth: a cream box with a window and a striped cone roof."""
    k = key if key is not None else u + v + s
    m.box(u, v, s, s, 0, 110, CREAM, key=k, top='#f6dcb0')
    m.windows('U', u, v, s, 44, 90, 1, key=k - 0.001, c_glass='#fff6c8', c_frame='#8a5a30', arch=False, wfrac=0.7)
    m.box(u - 0.04, v - 0.04, s + 0.08, s + 0.08, 110, 120, c, key=k - 0.002)
    m.cone(u + s / 2, v + s / 2, s * 0.72, 120, 80, c, key=k - 0.003, stripes=CREAM, n=8, scallop=10)
    def flag(doc):
        x, y = m.p(u + s / 2, v + s / 2, 200)
        doc.add(f'<path d="M{x:.1f} {y:.1f}v-36" stroke="#8a5a30" stroke-width="3"/>')
        doc.add(f'<path d="M{x:.1f} {y - 36:.1f}l26 8l-26 9Z" fill="{TURQ}" stroke="#0b6f7f" stroke-width="2"/>')
    m.raw(k - 0.004, flag)

# --- 235 ferris wheel -------------------------------------------------------------------------------------------------
def ferris_wheel(swap):
    m = Model(5, 5, 800, swap)
    m.shadow()
    paving(m, 5, 5)
    R, Rz, zc = 2.05, 2.05 * 157, 440
    uc, vc = 2.5, 2.55
    for su in (-1.15, 1.15):
        for dv in (-0.34, 0.34):
            m.box(uc + su - 0.2, vc + dv * 1.8 - 0.2, 0.4, 0.4, 14, 24, '#d6c4a2', key=uc + su + vc + dv * 1.8 + 0.1)   # the legs' pads
    # the base: the plinth, its steps, the two A-frames and the booth; the wheel; its cabins; its lights
    m.part = 1
    m.box(1.4, 2.05, 2.2, 1.0, 14, 40, '#e6cfa4', key=6.0, top='#f6e2bc')
    def rim(t, dv=0.0, k=1.0):
        return m.p(uc + R * k * math.cos(t), vc + dv, zc + Rz * k * math.sin(t))
    legs = lambda dv: [((uc, vc + dv, zc), (uc - 1.15, vc + dv * 1.8, 40)), ((uc, vc + dv, zc), (uc + 1.15, vc + dv * 1.8, 40))]
    def frames(doc):
        for dv, w in ((0.34, 16), (-0.34, 18)):
            for a, b in legs(dv):
                m.stroke3(doc, [a, b], LAPIS, w)
        for dv in (-0.34, 0.34):
            a, b = m.p(uc - 0.75, vc + dv * 1.5, 160), m.p(uc + 0.75, vc + dv * 1.5, 160)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="{ink(LAPIS)}" stroke-width="9"/>')
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="{LAPIS}" stroke-width="5"/>')
    m.raw(uc + vc - 0.4, frames)
    def draw(doc):
        n = 64
        ring = lambda dv, k: [rim(2 * math.pi * i / n, dv, k) for i in range(n + 1)]
        path = lambda q: 'M' + 'L'.join(f'{x:.1f} {y:.1f}' for x, y in q)
        # back rim, spokes, front rim
        doc.add(f'<path d="{path(ring(0.14, 1))}" fill="none" stroke="{ink(CORAL)}" stroke-width="16"/>')
        doc.add(f'<path d="{path(ring(0.14, 1))}" fill="none" stroke="{shade(CORAL, -0.2)}" stroke-width="10"/>')
        hub = m.p(uc, vc, zc)
        for i in range(16):
            t = 2 * math.pi * i / 16
            for dv in (0.14, -0.14):
                x, y = rim(t, dv, 0.98)
                doc.add(f'<path d="M{hub[0]:.1f} {hub[1]:.1f}L{x:.1f} {y:.1f}" stroke="{"#e8d4b4" if dv > 0 else CREAM}" stroke-width="{3 if dv > 0 else 4}"/>')
        doc.add(f'<path d="{path(ring(-0.14, 0.55))}" fill="none" stroke="#8a5a10" stroke-width="9"/>')
        doc.add(f'<path d="{path(ring(-0.14, 0.55))}" fill="none" stroke="{BRASS}" stroke-width="5"/>')
        doc.add(f'<path d="{path(ring(-0.14, 1))}" fill="none" stroke="{ink(CORAL)}" stroke-width="20"/>')
        doc.add(f'<path d="{path(ring(-0.14, 1))}" fill="none" stroke="{CORAL}" stroke-width="13"/>')
        hi = [rim(2 * math.pi * i / n, -0.14, 1) for i in range(n // 4, n // 2 + 4)]
        doc.add(f'<path d="{path(hi)}" fill="none" stroke="#ffb8a8" stroke-width="4" transform="translate(0 -3)"/>')
        # the hub
        doc.add(f'<circle cx="{hub[0]:.1f}" cy="{hub[1]:.1f}" r="30" fill="{doc.rad([(0, "#fff0a8", 1), (0.55, BRASS, 1), (1, "#c47a12", 1)], 0.35, 0.3, 0.8)}" stroke="#6e3a06" stroke-width="4"/>')
        doc.add(f'<circle cx="{hub[0]:.1f}" cy="{hub[1]:.1f}" r="12" fill="{CORAL}" stroke="#7c1c14" stroke-width="3"/>')
    m.part = 2
    m.raw(uc + vc - 0.4, draw)
    def cabins(doc):
        # gondolas hang from the rim between its two rings
        for i in range(10):
            t = 2 * math.pi * i / 10 + 0.3
            x, y = rim(t, 0, 1)
            c = RIDES[i % 5]
            g = doc.lin(shade(c, 0.35), c, shade(c, -0.3), 0, 0, 1, 0)
            doc.add(f'<g transform="translate({x:.1f} {y:.1f}) scale(1.35) translate({-x:.1f} {-y:.1f})">')
            doc.add(f'<path d="M{x:.1f} {y:.1f}v14" stroke="#6b3a08" stroke-width="4"/>')
            doc.add(f'<path d="M{x - 27:.1f} {y + 18:.1f}q27 -22 54 0Z" fill="{g}" stroke="{ink(c)}" stroke-width="2.5"/>')
            doc.add(f'<path d="M{x - 20:.1f} {y + 18:.1f}v18M{x + 20:.1f} {y + 18:.1f}v18" stroke="{ink(c)}" stroke-width="3"/>')
            doc.add(f'<path d="M{x - 24:.1f} {y + 34:.1f}h48q-2 26 -24 26q-22 0 -24 -26Z" fill="{g}" stroke="{ink(c)}" stroke-width="2.5"/>')
            doc.add(f'<path d="M{x - 24:.1f} {y + 34:.1f}h48" stroke="{CREAM}" stroke-width="4"/>')
            doc.add(f'<path d="M{x - 14:.1f} {y + 42:.1f}q6 -2 8 8" fill="none" stroke="#ffffff" stroke-width="3" opacity="0.7"/>')
            doc.add('</g>')
    m.part = 3
    m.raw(uc + vc - 0.4, cabins)
    def lights(doc):
        bulbs(doc, [rim(2 * math.pi * (i + 0.5) / 32, -0.14, 1) for i in range(32)], 1, 4)
        for k in range(8):
            t = 2 * math.pi * k / 8 + 0.2
            bulbs(doc, [rim(t, -0.14, 0.2 + 0.75 * j / 6) for j in range(7)], 1, 3.5)
    m.part = 4
    m.raw(uc + vc - 0.4, lights)
    # the boarding steps, a booth and the queue's rail
    m.part = 1
    m.box(1.9, 1.55, 1.2, 0.5, 14, 28, '#e6cfa4', key=3.0)
    booth(m, 0.35, 0.35, key=0.9)
    def rail(doc):
        pts_ = [m.p(0.4, 1.4 + k * 0.45, 14) for k in range(6)]
        for x, y in pts_:
            doc.add(f'<path d="M{x:.1f} {y:.1f}v-40" stroke="#8a5a10" stroke-width="6"/>')
            doc.add(f'<circle cx="{x:.1f}" cy="{y - 42:.1f}" r="6" fill="{BRASS}" stroke="#8a5a10" stroke-width="2"/>')
        for (x0, y0), (x1, y1) in zip(pts_, pts_[1:]):
            doc.add(f'<path d="M{x0:.1f} {y0 - 36:.1f}Q{(x0 + x1) / 2:.1f} {(y0 + y1) / 2 - 20:.1f} {x1:.1f} {y1 - 36:.1f}" fill="none" stroke="#7c1c14" stroke-width="5"/>')
    m.raw(2.0, rail)
    m.layer = 3
    m.part = 4
    m.palm(4.6, 0.4, key=5.0, seed=31, h=230)
    m.palm(0.4, 4.6, key=5.0, seed=33, h=210)
    return m.render()

# --- 236 swan boats ---------------------------------------------------------------------------------------------------
def rounded(cx, cv, a, b, rad, n=10):
    """A rounded rectangle in cells, half-sizes a and b, corner radius rad, as points."""
    out = []
    for k, (sx, sy) in enumerate(((1, 1), (-1, 1), (-1, -1), (1, -1))):
        ox, oy = cx + sx * (a - rad), cv + sy * (b - rad)
        a0 = [0, 90, 180, 270][k]
        for i in range(n + 1):
            t = math.radians(a0 + 90 * i / n)
            out.append((ox + rad * math.cos(t), oy + rad * math.sin(t)))
    return out

def pond(m, shape, z_rim=22, c_rim='#f2e2c4', key=9e4, inset=0.22):
    def draw(doc):
        q = lambda z, pts_: [m.p(u, v, z) for u, v in pts_]
        side = shade(c_rim, -0.3)
        doc.add(poly(q(0, shape), side, ink(c_rim), 3))
        for z in range(4, z_rim, 4):
            doc.add(poly(q(z, shape), side, None))
        doc.add(poly(q(z_rim, shape), doc.lin(shade(c_rim, 0.3), c_rim, shade(c_rim, -0.1), 0, 0, 1, 1), ink(c_rim), 3))
        cu = sum(u for u, _ in shape) / len(shape)
        cv = sum(v for _, v in shape) / len(shape)
        inner = [(cu + (u - cu) * (1 - inset), cv + (v - cv) * (1 - inset)) for u, v in shape]
        doc.add(poly(q(z_rim - 6, inner), doc.lin('#8cf0e0', '#3fe0d8', '#0b8f9f', 0, 0, 1, 1), '#0b6f7f', 3))
    m.raw(key, draw)
    return shape

def swan(doc, x, y, s=1.0, face=1, c='#ffffff', trim=CORAL):
    """A swan pedal boat floating at (x, y), facing right (face 1) or left (-1)."""
    T = f'translate({x:.1f} {y:.1f}) scale({face * s:.2f} {s:.2f})'
    g = doc.lin('#ffffff', '#f2f6fa', '#c8d4e0', 0, 0, 0, 1)
    ol = '#5a7088'
    doc.add(f'<ellipse cx="{x:.1f}" cy="{y + 4 * s:.1f}" rx="{70 * s:.1f}" ry="{16 * s:.1f}" fill="#0b8f9f" opacity="0.45"/>')
    doc.add(f'<g transform="{T}">'
            f'<path d="M-62 -6Q-66 -34 -40 -40Q-6 -44 30 -36Q52 -30 56 -8Q20 10 -62 -6Z" fill="{g}" stroke="{ol}" stroke-width="3"/>'
            f'<path d="M-56 -10Q-20 0 48 -12" fill="none" stroke="{trim}" stroke-width="6"/>'
            f'<path d="M-48 -36Q-64 -70 -30 -72Q-34 -54 -10 -40Z" fill="{g}" stroke="{ol}" stroke-width="3"/>'
            f'<path d="M-40 -40Q-22 -52 -2 -38Q-6 -30 -40 -30Z" fill="#fffaea" stroke="{ol}" stroke-width="2"/>'
            f'<path d="M-6 -36Q-28 -38 -20 -30" fill="none" stroke="{trim}" stroke-width="4"/>'
            f'<path d="M30 -34Q48 -62 34 -84Q22 -104 40 -114Q58 -120 64 -104" fill="none" stroke="{ol}" stroke-width="19"/>'
            f'<path d="M30 -34Q48 -62 34 -84Q22 -104 40 -114Q58 -120 64 -104" fill="none" stroke="#ffffff" stroke-width="13"/>'
            f'<path d="M62 -108l22 8l-20 6Z" fill="#ff9436" stroke="#8a3a08" stroke-width="2"/>'
            f'<circle cx="52" cy="-110" r="3.2" fill="#0c2c55"/>'
            f'<path d="M-30 -58Q-44 -60 -40 -46" fill="none" stroke="#ffffff" stroke-width="4" opacity="0.9"/>'
            f'</g>')

def swan_boats(swap):
    m = Model(5, 5, 360, swap)
    m.shadow()
    m.box(0.05, 0.05, 4.9, 4.9, 0, 10, '#a8d86a', key=1.1e5, top='#9ad060')
    shape = rounded(2.55, 2.6, 2.25, 2.2, 1.0)
    pond(m, shape)
    def water(doc):
        r = random.Random(7)
        for k in range(9):
            x, y = m.p(r.uniform(1.0, 4.2), r.uniform(1.2, 4.2), 16)
            doc.add(f'<path d="M{x - 26:.1f} {y:.1f}q26 -10 52 0" fill="none" stroke="#ffffff" stroke-width="4" opacity="0.6"/>')
        for (u, v) in ((1.2, 3.9), (1.5, 4.2), (3.9, 1.3)):
            x, y = m.p(u, v, 16)
            doc.add(f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="22" ry="10" fill="#5cb84c" stroke="#2a6e30" stroke-width="2"/>')
            doc.add(f'<path d="M{x:.1f} {y:.1f}l16 -6" stroke="#2a6e30" stroke-width="2"/>')
        x, y = m.p(1.5, 4.2, 16)
        doc.add(f'<circle cx="{x + 4:.1f}" cy="{y - 6:.1f}" r="8" fill="{PINK}" stroke="#a8245a" stroke-width="1.5"/>')
    m.raw(8.9e4, water)
    # the jetty, the swan boats, the boat keeper's kiosk, lanterns round the pond
    m.part = 2
    for k, (u, v, face, c) in enumerate(((3.4, 3.6, -1, TURQ), (2.8, 2.2, 1, CORAL), (1.6, 3.0, 1, BRASS))):
        m.raw(u + v + 1, lambda doc, u=u, v=v, face=face, c=c: swan(doc, *m.p(u, v, 16), 1.0, face if not swap else -face, trim=c))
    # a jetty into the pond, the boat keeper's booth, reeds and a lamp
    m.part = 1
    m.box(0.15, 0.8, 1.2, 0.7, 0, 26, '#c98a48', key=2.4, top='#e0a866')
    def planks(doc):
        for k in range(1, 6):
            a, b = m.p(0.15 + k * 0.2, 0.8, 26), m.p(0.15 + k * 0.2, 1.5, 26)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#8a5228" stroke-width="2.5"/>')
    m.raw(2.39, planks)
    for (u, v) in ((1.3, 0.8), (1.3, 1.45)):
        m.box(u, v, 0.07, 0.07, 0, 54, '#8a5228', key=u + v - 0.1)
    m.part = 3
    booth(m, 0.25, 0.1, c=TURQ, key=0.7, s=0.55)
    m.part = 0
    def reeds(doc, u, v):
        x, y = m.p(u, v, 22)
        for k, dx in enumerate((-14, -6, 2, 10, 16)):
            h = 50 + 14 * (k % 3)
            doc.add(f'<path d="M{x + dx:.1f} {y:.1f}q{-4 + k * 2} {-h / 2} {2 - k:.0f} {-h}" fill="none" stroke="#3f9a40" stroke-width="4"/>')
            if k % 2:
                doc.add(f'<rect x="{x + dx - 4:.1f}" y="{y - h - 2:.1f}" width="8" height="20" rx="4" fill="#8a5228" stroke="#4a2810" stroke-width="1.5"/>')
    m.raw(4.6, lambda doc: reeds(doc, 0.55, 4.1))
    m.raw(4.7, lambda doc: reeds(doc, 4.1, 0.6))
    m.layer = 3
    m.part = 4
    def lamp(doc, u, v):
        x, y = m.p(u, v, 22)
        doc.add(f'<path d="M{x:.1f} {y:.1f}v-120" stroke="#2e3c52" stroke-width="7"/>')
        doc.add(f'<path d="M{x:.1f} {y:.1f}v-120" stroke="{LAPIS}" stroke-width="3.5"/>')
        glow = doc.rad([(0, '#fffbe0', 0.85), (0.5, '#ffe07a', 0.3), (1, '#ffe07a', 0)])
        doc.add(f'<ellipse cx="{x:.1f}" cy="{y - 134:.1f}" rx="34" ry="34" fill="{glow}"/>')
        doc.add(f'<path d="M{x - 12:.1f} {y - 122:.1f}h24l-4 -24h-16Z" fill="#fff6c8" stroke="#8a5a10" stroke-width="2.5"/>')
        doc.add(f'<path d="M{x - 15:.1f} {y - 146:.1f}h30l-15 -14Z" fill="{CORAL}" stroke="#7c1c14" stroke-width="2"/>')
    for (u, v) in ((0.35, 2.6), (2.6, 0.35), (4.75, 2.6), (2.6, 4.8)):
        m.raw(u + v - 0.2, lambda doc, u=u, v=v: lamp(doc, u, v))
    m.palm(4.6, 4.5, key=9.0, seed=41, h=240)
    m.palm(4.6, 0.35, key=4.9, seed=43, h=200)
    return m.render()

# --- 237 roller coaster -----------------------------------------------------------------------------------------------
def catmull_closed(points, steps=10):
    out = []
    n = len(points)
    for i in range(n):
        p0, p1, p2, p3 = points[i - 1], points[i], points[(i + 1) % n], points[(i + 2) % n]
        for s in range(steps):
            t = s / steps
            t2, t3 = t * t, t * t * t
            out.append(tuple(0.5 * (2 * p1[k] + (-p0[k] + p2[k]) * t + (2 * p0[k] - 5 * p1[k] + 4 * p2[k] - p3[k]) * t2
                                    + (-p0[k] + 3 * p1[k] - 3 * p2[k] + p3[k]) * t3) for k in range(3)))
    return out

TRACK = [(1.4, 1.0, 40), (3.0, 0.95, 40), (4.4, 1.0, 50), (5.15, 1.6, 130), (5.2, 2.8, 330), (5.0, 4.3, 470), (4.5, 5.1, 430),
         (3.6, 5.2, 90), (2.4, 5.1, 250), (1.3, 4.9, 270), (0.85, 4.0, 110), (0.9, 2.9, 210), (0.85, 1.8, 80)]

def roller_coaster(swap):
    m = Model(6, 6, 640, swap)
    m.shadow()
    paving(m, 6, 6, border=TURQ)
    path = catmull_closed(TRACK, 8)
    n = len(path)
    # the middle: a garden with a fountain
    def garden(doc):
        x, y = m.p(3.0, 3.1, 14)
        doc.add(f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="300" ry="150" fill="{doc.lin("#b8e86c", "#84d054", "#5cb84c", 0, 0, 1, 1)}" stroke="#3a7a2a" stroke-width="3"/>')
        for dx, dy, s in ((-150, -10, 1), (120, 30, 2), (20, -80, 3), (-40, 70, 4)):
            props.bush(doc, x + dx, y + dy, 60, seed=s, flowers=[PINK, '#fff0a8', CORAL, '#ffffff'][s - 1])
    m.raw(6.1, garden)
    m.box(1.45, 0.2, 2.0, 1.5, 14, 20, '#d6c4a2', key=2.95)   # the station's footing
    # the station; the track on its supports; the train; the loop standing over the garden
    m.part = 2
    for i in range(n):
        a, b = path[i], path[(i + 1) % n]
        mid = ((a[0] + b[0]) / 2, (a[1] + b[1]) / 2)
        def seg(doc, a=a, b=b, i=i):
            if i % 3 == 0 and a[2] > 45:
                # a support from the ground, with a cross brace on the tall ones
                x0, y0 = m.p(a[0], a[1], 14)
                x1, y1 = m.p(a[0], a[1], a[2] - 8)
                doc.add(f'<path d="M{x0:.1f} {y0:.1f}L{x1:.1f} {y1:.1f}" stroke="#6a4a2a" stroke-width="12"/>')
                doc.add(f'<path d="M{x0:.1f} {y0:.1f}L{x1:.1f} {y1:.1f}" stroke="{CREAM}" stroke-width="7"/>')
                doc.add(f'<path d="M{x0 - 3:.1f} {y0:.1f}L{x1 - 3:.1f} {y1:.1f}" stroke="#ffffff" stroke-width="2" opacity="0.8"/>')
                doc.add(f'<ellipse cx="{x0:.1f}" cy="{y0:.1f}" rx="12" ry="6" fill="#bfa47c" stroke="#6a4a2a" stroke-width="2"/>')
            m.stroke3(doc, [a, b], CORAL, 18, hi=False)
            pa, pb = m.p(*a), m.p(*b)
            doc.add(f'<path d="M{pa[0]:.1f} {pa[1] - 6:.1f}L{pb[0]:.1f} {pb[1] - 6:.1f}" stroke="#ffb8a8" stroke-width="3.5"/>')
            doc.add(f'<path d="M{pa[0]:.1f} {pa[1] + 6:.1f}L{pb[0]:.1f} {pb[1] + 6:.1f}" stroke="#7c1c14" stroke-width="2.5"/>')
        m.raw(mid[0] + mid[1], seg)
    # the train: four cars on the first drop
    def car(doc, i, c):
        a, b = path[i], path[(i + 1) % n]
        pa, pb = m.p(*a), m.p(*b)
        ang = math.degrees(math.atan2(pb[1] - pa[1], pb[0] - pa[0]))
        if abs(ang) > 90:
            ang += 180
        x, y = (pa[0] + pb[0]) / 2, (pa[1] + pb[1]) / 2
        g = doc.lin(shade(c, 0.35), c, shade(c, -0.3), 0, 0, 0, 1)
        doc.add(f'<g transform="translate({x:.1f} {y - 16:.1f}) rotate({ang:.1f})">'
                f'<circle cx="-10" cy="-20" r="9" fill="#f0b888" stroke="#6b3a08" stroke-width="2"/>'
                f'<circle cx="12" cy="-20" r="9" fill="#8a5228" stroke="#4a2810" stroke-width="2"/>'
                f'<path d="M-28 -12h56q4 14 -6 24h-44q-10 -10 -6 -24Z" fill="{g}" stroke="{ink(c)}" stroke-width="3"/>'
                f'<path d="M-24 -8h48" stroke="{CREAM}" stroke-width="4"/></g>')
    start = 5 * 8 + 3
    m.part = 3
    for k, c in enumerate((TURQ, BRASS, TURQ, BRASS)):
        i = (start + k) % n
        a = path[i]
        m.raw(a[0] + a[1] - 0.05, lambda doc, i=i, c=c: car(doc, i, c))
    # the station: a platform and a striped roof over the straight
    m.part = 1
    m.box(1.5, 0.25, 1.9, 0.45, 14, 40, '#e6cfa4', key=2.2, top='#f6e2bc')
    for (u, v) in ((1.55, 0.3), (3.3, 0.3), (1.55, 1.55), (3.3, 1.55)):
        m.box(u, v, 0.08, 0.08, 14, 170, CREAM, key=u + v + 0.02)
    m.layer = 2
    m.gable(1.45, 0.25, 2.0, 1.45, 170, 60, CORAL, key=2.9, end=CREAM)
    m.layer = 3
    m.part = 4
    def loop(doc):
        # a vertical loop over the garden, on two lapis legs, its own short run of rail in and out
        cu, cv, cz, r = 3.1, 3.2, 250, 150
        ring = [(cu + math.cos(2 * math.pi * k / 40) * r / 181 * 1.4, cv, cz + math.sin(2 * math.pi * k / 40) * r) for k in range(41)]
        for du in (-0.55, 0.55):
            m.stroke3(doc, [(cu + du, cv, 14), (cu, cv, cz)], LAPIS, 12)
        m.stroke3(doc, ring, CORAL, 18, hi=False)
        q = [m.p(*t_) for t_ in ring]
        doc.add(f'<path d="M{pts(q)}" fill="none" stroke="#ffb8a8" stroke-width="3.5" transform="translate(0 -6)"/>')
        bulbs(doc, q[::2], 1, 4.5)
    m.raw(2.5, loop)
    m.palm(5.7, 0.4, key=6.0, seed=51, h=230)
    m.palm(0.4, 5.6, key=6.0, seed=53, h=220)
    return m.render()

# --- 238 carousel -----------------------------------------------------------------------------------------------------
def horse(doc, x, y, face=1, c='#fffaea', saddle=CORAL, s=1.0):
    T = f'translate({x:.1f} {y:.1f}) scale({face * s:.2f} {s:.2f})'
    g = doc.lin('#ffffff', c, shade(c, -0.2), 0, 0, 0, 1)
    ol = '#8a6a4a'
    doc.add(f'<g transform="{T}">'
            f'<path d="M-22 4l-10 22M-12 6l-2 22M16 6l8 20M24 2l16 14" stroke="{ol}" stroke-width="7"/>'
            f'<path d="M-22 4l-10 22M-12 6l-2 22M16 6l8 20M24 2l16 14" stroke="{c}" stroke-width="3.5"/>'
            f'<path d="M-30 -8Q-46 -2 -44 14" fill="none" stroke="{BRASS}" stroke-width="6"/>'
            f'<ellipse cx="0" cy="-4" rx="32" ry="15" fill="{g}" stroke="{ol}" stroke-width="3"/>'
            f'<path d="M20 -12Q28 -36 30 -44L44 -36Q48 -28 40 -26L32 -28Q30 -16 26 -6Z" fill="{g}" stroke="{ol}" stroke-width="3"/>'
            f'<path d="M22 -14Q22 -34 28 -46" fill="none" stroke="{BRASS}" stroke-width="6"/>'
            f'<path d="M-10 -18h20v12h-20Z" fill="{saddle}" stroke="{ink(saddle)}" stroke-width="2"/>'
            f'<circle cx="36" cy="-38" r="2.5" fill="#0c2c55"/>'
            f'<path d="M-16 -14q10 -6 22 -6" fill="none" stroke="#ffffff" stroke-width="3" opacity="0.8"/>'
            f'</g>')

def carousel(swap):
    m = Model(4, 4, 520, swap)
    m.shadow()
    paving(m, 4, 4, border=LAPIS)
    uc = vc = 2.0
    m.cyl(uc, vc, 1.78, 14, 20, '#d6c4a2', key=9.1)   # the ring it turns on
    # the floor; the horses on their brass poles; the canopy; the organ that plays for them
    m.part = 1
    m.cyl(uc, vc, 1.72, 14, 46, CREAM, key=9.0, top='#f6e2bc', stripes=((24, 38, CORAL),))
    m.part = 2
    H, top = 46, 250
    def ride(doc, back):
        for i in range(8):
            t = 2 * math.pi * i / 8 + 0.2
            du, dv = math.cos(t) * 1.3, math.sin(t) * 1.3
            depth = du + dv   # larger is further back
            if (depth > 0) != back:
                continue
            x0, y0 = m.p(uc + du, vc + dv, H)
            x1, y1 = m.p(uc + du, vc + dv, top)
            bob = 60 + 30 * (i % 2)
            # screen direction of travel (anticlockwise in cells)
            nx, _ = m.p(uc + math.cos(t + 0.1) * 1.3, vc + math.sin(t + 0.1) * 1.3, H)
            face = 1 if nx > x0 else -1
            doc.add(f'<path d="M{x0:.1f} {y0:.1f}L{x1:.1f} {y1:.1f}" stroke="#8a5a10" stroke-width="7"/>')
            doc.add(f'<path d="M{x0:.1f} {y0:.1f}L{x1:.1f} {y1:.1f}" stroke="{BRASS}" stroke-width="3.5"/>')
            horse(doc, x0, y0 - bob, face, saddle=RIDES[i % 5], s=1.2 if back else 1.35)
    m.raw(4.5, lambda doc: ride(doc, True))
    m.cyl(uc, vc, 0.34, H, top, TURQ, key=4.0, lid=False, stripes=((H + 40, H + 56, BRASS), (top - 56, top - 40, BRASS)))
    def mirrors(doc):
        for k in range(3):
            x, y = m.p(uc, vc, H + 80 + k * 40)
            doc.add(f'<rect x="{x - 14:.1f}" y="{y - 22:.1f}" width="28" height="22" rx="6" fill="#d8f4ff" stroke="#0b6f7f" stroke-width="2"/>')
    m.raw(3.99, mirrors)
    m.raw(3.5, lambda doc: ride(doc, False))
    m.layer = 2
    m.part = 3
    m.cyl(uc, vc, 1.86, top, top + 22, BRASS, key=2.0, lid=False)
    m.cone(uc, vc, 1.92, top + 22, 170, CORAL, key=1.9, stripes=CREAM, n=14, scallop=14)
    def crown(doc):
        x, y, rx, ry = m.ell(uc, vc, top + 12, 1.86)
        bulbs(doc, [(x + rx * math.cos(math.pi * k / 16), y + ry * math.sin(math.pi * k / 16)) for k in range(17)], 1, 5)
        ax, ay = m.p(uc, vc, top + 192)
        doc.add(f'<circle cx="{ax:.1f}" cy="{ay - 4:.1f}" r="13" fill="{doc.rad([(0, "#fff0a8", 1), (0.6, BRASS, 1), (1, "#c47a12", 1)], 0.35, 0.3, 0.8)}" stroke="#6e3a06" stroke-width="3"/>')
        doc.add(f'<path d="M{ax:.1f} {ay - 16:.1f}v-60" stroke="#8a5a30" stroke-width="4"/>')
        doc.add(f'<path d="M{ax:.1f} {ay - 76:.1f}q26 -8 46 4q-22 10 -46 22Z" fill="{TURQ}" stroke="#0b6f7f" stroke-width="2.5"/>')
    m.raw(1.8, crown)
    m.layer = 3
    m.part = 4
    for (u, v) in ((0.3, 0.3), (3.7, 0.3)):
        m.raw(u + v - 0.1, lambda doc, u=u, v=v: props.bush(doc, *m.p(u, v, 14), 52, seed=int(u * 7 + v), flowers=PINK))
    m.box(0.15, 3.05, 0.5, 0.8, 14, 110, CORAL, key=3.9, top='#ffd0c0')
    def organ(doc):
        mp = m.on_face('U', 0.15, 3.05, 0.8, None, None)
        for k in range(5):
            s_ = 0.12 + k * 0.14
            a, b = mp(s_, 40), mp(s_, 100 + 14 * (2 - abs(k - 2)))
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#8a5a10" stroke-width="11"/>')
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="{BRASS}" stroke-width="7"/>')
        c = mp(0.4, 28)
        doc.add(f'<circle cx="{c[0]:.1f}" cy="{c[1]:.1f}" r="9" fill="{TURQ}" stroke="#0b6f7f" stroke-width="2"/>')
        x, y = m.p(0.4, 3.45, 110)
        for dx, dy in ((-10, -22), (6, -38), (20, -26)):
            doc.add(f'<path d="M{x + dx:.1f} {y + dy:.1f}v-12l10 -3v12" fill="none" stroke="{LAPIS}" stroke-width="3"/>')
            doc.add(f'<circle cx="{x + dx - 2:.1f}" cy="{y + dy:.1f}" r="4" fill="{LAPIS}"/>')
    m.raw(3.89, organ)
    return m.render()

# --- 239 water slide --------------------------------------------------------------------------------------------------
def smooth(points, steps=6):
    out = []
    n = len(points)
    for i in range(n - 1):
        p0, p1, p2, p3 = points[max(0, i - 1)], points[i], points[i + 1], points[min(n - 1, i + 2)]
        for s in range(steps):
            t = s / steps
            t2, t3 = t * t, t * t * t
            out.append(tuple(0.5 * (2 * p1[k] + (-p0[k] + p2[k]) * t + (2 * p0[k] - 5 * p1[k] + 4 * p2[k] - p3[k]) * t2
                                    + (-p0[k] + 3 * p1[k] - 3 * p2[k] + p3[k]) * t3) for k in range(3)))
    out.append(points[-1])
    return out

def slide(m, points, c, width=24):
    path = smooth(points, 6)
    for i in range(len(path) - 1):
        a, b = path[i], path[i + 1]
        def seg(doc, a=a, b=b, i=i):
            if i % 4 == 2 and a[2] > 60:
                x0, y0 = m.p(a[0], a[1], 14)
                x1, y1 = m.p(a[0], a[1], a[2] - 10)
                doc.add(f'<path d="M{x0:.1f} {y0:.1f}L{x1:.1f} {y1:.1f}" stroke="#0c2c55" stroke-width="9"/>')
                doc.add(f'<path d="M{x0:.1f} {y0:.1f}L{x1:.1f} {y1:.1f}" stroke="#5f8ac8" stroke-width="5"/>')
            m.stroke3(doc, [a, b], c, width, hi=False)
            pa, pb = m.p(*a), m.p(*b)
            doc.add(f'<path d="M{pa[0]:.1f} {pa[1] - 3:.1f}L{pb[0]:.1f} {pb[1] - 3:.1f}" stroke="#c8fbf4" stroke-width="{width * 0.45:.1f}"/>')
            doc.add(f'<path d="M{pa[0]:.1f} {pa[1] - 8:.1f}L{pb[0]:.1f} {pb[1] - 8:.1f}" stroke="{shade(c, 0.5)}" stroke-width="3" opacity="0.8"/>')
        m.raw((a[0] + b[0]) / 2 + (a[1] + b[1]) / 2, seg)

def splash(doc, x, y):
    for dx, dy, r in ((-24, -10, 14), (0, -22, 18), (22, -8, 13), (-6, 4, 10), (14, 6, 9)):
        doc.add(f'<circle cx="{x + dx:.1f}" cy="{y + dy:.1f}" r="{r}" fill="#ffffff" stroke="#7fd8e0" stroke-width="2" opacity="0.92"/>')

def water_slide(swap):
    m = Model(5, 5, 620, swap)
    m.shadow()
    paving(m, 5, 5, c='#f6e6c8', border=TURQ)
    m.box(3.25, 3.25, 1.5, 1.5, 14, 20, '#d6c4a2', key=6.6)   # the tower's footing
    # the pool; the tower; the slides; the cabanas and palms round it
    m.part = 1
    m.water.add(1)
    m.box(0.3, 0.3, 2.9, 2.9, 14, 22, CREAM, key=4.0)
    def pool(doc):
        p = m.p
        q = [p(0.45, 0.45, 22), p(3.05, 0.45, 22), p(3.05, 3.05, 22), p(0.45, 3.05, 22)]
        doc.add(poly(q, doc.lin('#8cf0e0', '#3fe0d8', '#0b8f9f', 0, 0, 1, 1), '#0b6f7f', 3))
        for k in range(6):
            a, b = p(0.7 + k * 0.4, 0.8, 22), p(1.0 + k * 0.4, 1.3 + (k % 3) * 0.5, 22)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}Q{(a[0] + b[0]) / 2:.1f} {(a[1] + b[1]) / 2 - 8:.1f} {b[0]:.1f} {b[1]:.1f}" fill="none" stroke="#ffffff" stroke-width="4" opacity="0.6"/>')
        # a lane rope
        a, b = p(0.45, 1.7, 24), p(3.05, 1.7, 24)
        doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="{CORAL}" stroke-width="7" stroke-dasharray="10 8"/>')
    m.raw(3.99, pool)
    # the tower: four posts, landings, a striped canopy on top
    m.part = 2
    t0, t1 = 3.35, 4.65
    for (u, v) in ((t0, t0), (t1 - 0.1, t0), (t0, t1 - 0.1), (t1 - 0.1, t1 - 0.1)):
        m.box(u, v, 0.1, 0.1, 14, 420, LAPIS, key=u + v + 0.05)
    for z in (150, 290, 420):
        m.box(t0 - 0.05, t0 - 0.05, t1 - t0 + 0.1, t1 - t0 + 0.1, z, z + 14, '#e0a866', key=t0 + t0 + 0.9 - z * 1e-5)
    def rails(doc):
        for z in (150, 290, 420):
            for face in ('U', 'V'):
                a = m.p(t0 - 0.05, t0 - 0.05, z + 50)
                b = m.p(t0 - 0.05, t1 + 0.05, z + 50) if face == 'U' else m.p(t1 + 0.05, t0 - 0.05, z + 50)
                doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#fffaea" stroke-width="5"/>')
        # the stair zigzag on the near face
        for k, (z0, z1) in enumerate(((14, 150), (150, 290), (290, 420))):
            a = m.p(t0 - 0.15, t0 + (0.1 if k % 2 == 0 else 1.2), z0)
            b = m.p(t0 - 0.15, t0 + (1.2 if k % 2 == 0 else 0.1), z1)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#6b3a08" stroke-width="12"/>')
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#e0a866" stroke-width="8" stroke-dasharray="6 5"/>')
    m.raw(t0 + t0 + 0.5, rails)
    m.layer = 2
    m.pyramid(t0 - 0.15, t0 - 0.15, t1 - t0 + 0.3, t1 - t0 + 0.3, 500, 90, CORAL, key=8.0, stripes='#fffaea')
    for (u, v) in ((t0, t0), (t1 - 0.1, t0), (t0, t1 - 0.1)):
        m.box(u + 0.02, v + 0.02, 0.06, 0.06, 434, 500, CREAM, key=u + v + 0.04)
    m.layer = 1
    m.part = 3
    slide(m, [(3.5, 3.9, 420), (2.9, 4.5, 380), (1.9, 4.4, 310), (1.2, 3.8, 240), (1.3, 3.0, 160), (1.7, 2.5, 90), (1.9, 2.2, 26)], CORAL)
    slide(m, [(3.9, 3.4, 290), (4.5, 2.8, 240), (4.4, 1.8, 170), (3.8, 1.3, 100), (3.2, 1.3, 50), (2.7, 1.35, 26)], BRASS)
    m.raw(3.0, lambda doc: splash(doc, *m.p(1.9, 2.2, 24)))
    m.raw(3.0, lambda doc: splash(doc, *m.p(2.7, 1.35, 24)))
    m.part = 4
    m.lounger(3.5, 0.2, key=3.8, c=CORAL)
    m.parasol(4.5, 0.5, key=4.9, c=TURQ)
    m.box(0.15, 3.55, 0.7, 0.7, 14, 110, CREAM, key=4.6, top='#f6dcb0')
    m.pyramid(0.1, 3.5, 0.8, 0.8, 110, 70, CORAL, key=4.59, stripes=CREAM)
    m.awning('U', 0.15, 3.55, 0.1, 0.6, 96, 0.3, 16, TURQ, key=3.6)
    m.layer = 3
    m.palm(0.35, 4.6, key=5.0, seed=61, h=240)
    m.palm(0.2, 0.2, key=0.5, seed=63, h=200)
    return m.render()

# --- the sites --------------------------------------------------------------------------------------------------------
def ferris_wheel_site(swap):
    s = sites.Site(5, 5, 640, swap, 'fair', 235, icon=sites.icon_wheel)
    m = s.m
    uc, vc, R, Rz, zc = 2.5, 2.55, 2.05, 2.05 * 157, 440
    def wheel(doc):
        for dv in (0.34, -0.34):
            for a, b in (((uc, vc + dv, zc), (uc - 1.15, vc + dv * 1.8, 20)), ((uc, vc + dv, zc), (uc + 1.15, vc + dv * 1.8, 20))):
                m.stroke3(doc, [a, b], LAPIS, 16 if dv < 0 else 14)
        # the first third of the rim is up, held by a rope from the crane
        q = [m.p(uc + R * math.cos(t), vc - 0.14, zc + Rz * math.sin(t)) for t in [math.pi * (1.0 + 0.05 * i) for i in range(11)]]
        path = 'M' + 'L'.join(f'{x:.1f} {y:.1f}' for x, y in q)
        doc.add(f'<path d="{path}" fill="none" stroke="{ink(CORAL)}" stroke-width="20"/>')
        doc.add(f'<path d="{path}" fill="none" stroke="{CORAL}" stroke-width="13"/>')
        hub = m.p(uc, vc, zc)
        for x, y in q[::5]:
            doc.add(f'<path d="M{hub[0]:.1f} {hub[1]:.1f}L{x:.1f} {y:.1f}" stroke="{CREAM}" stroke-width="4"/>')
        doc.add(f'<circle cx="{hub[0]:.1f}" cy="{hub[1]:.1f}" r="26" fill="{doc.rad([(0, "#fff0a8", 1), (0.55, BRASS, 1), (1, "#c47a12", 1)], 0.35, 0.3, 0.8)}" stroke="#6e3a06" stroke-width="4"/>')
    m.raw(uc + vc - 0.4, wheel)
    s.scaffold(1.7, 1.9, 3.3, 3.2, 300, faces=('V',), decks=(0.35, 0.65), key=3.4)
    # gondolas waiting on the ground, one under a tarp
    def gondolas(doc):
        for k, (u, v) in enumerate(((0.7, 3.2), (1.0, 3.8), (0.6, 4.2))):
            x, y = m.p(u, v, 0)
            c = RIDES[k]
            g = doc.lin(shade(c, 0.35), c, shade(c, -0.3), 0, 0, 1, 0)
            doc.add(f'<path d="M{x - 26:.1f} {y - 30:.1f}h52q-2 30 -26 30q-24 0 -26 -30Z" fill="{g}" stroke="{ink(c)}" stroke-width="2.5"/>')
            doc.add(f'<path d="M{x - 26:.1f} {y - 30:.1f}h52" stroke="{CREAM}" stroke-width="4"/>')
    m.raw(4.5, gondolas)
    s.crane(4.3, 4.3, 420, load=lambda doc, x, y: doc.add(f'<path d="M{x - 40:.1f} {y + 30:.1f}Q{x:.1f} {y - 20:.1f} {x + 40:.1f} {y + 30:.1f}" fill="none" stroke="{ink(CORAL)}" stroke-width="16"/><path d="M{x - 40:.1f} {y + 30:.1f}Q{x:.1f} {y - 20:.1f} {x + 40:.1f} {y + 30:.1f}" fill="none" stroke="{CORAL}" stroke-width="10"/>'))
    s.bricks(0.65, 0.6, c='#c8d4e0')
    return s.render()

def swan_boats_site(swap):
    s = sites.Site(5, 5, 340, swap, 'fair', 236, icon=sites.icon_swan)
    m = s.m
    shape = rounded(2.55, 2.6, 2.0, 1.95, 0.9)
    def hollow(doc):
        q = [m.p(u, v, 2) for u, v in shape]
        doc.add(poly(q, doc.lin('#c89a64', '#b08050', '#8a6238', 0, 0, 1, 1), '#6b4a2a', 3))
        cu, cv = 2.55, 2.6
        inner = [m.p(cu + (u - cu) * 0.7, cv + (v - cv) * 0.7, 2) for u, v in shape]
        doc.add(poly(inner, doc.lin('#6fdcd8', '#3fb8c8', '#24589a', 0, 0, 1, 1), '#0b6f7f', 2.5, ' opacity="0.9"'))
        # blue lining laid over the far bank
        far = [m.p(u, v, 3) for u, v in shape if u + v > 5.8]
        doc.add(f'<path d="M{pts(far)}" fill="none" stroke="{LAPIS}" stroke-width="14" opacity="0.7"/>')
    m.raw(9e4, hollow)
    # the first stretch of the rim going in, stones waiting
    def rim(doc):
        q = [m.p(u, v, 14) for u, v in shape if u + v < 4.2]
        doc.add(f'<path d="M{pts(q)}" fill="none" stroke="#8a6a4a" stroke-width="26"/>')
        doc.add(f'<path d="M{pts(q)}" fill="none" stroke="#f2e2c4" stroke-width="20"/>')
    m.raw(3.0, rim)
    # a swan boat on its trailer under a tarp, by the gate
    def trailer(doc):
        x, y = m.p(1.2, 4.1, 0)
        for dx in (-40, 40):
            doc.add(f'<circle cx="{x + dx:.1f}" cy="{y - 14:.1f}" r="14" fill="#2e3c52" stroke="#1e2a3c" stroke-width="2"/>')
        doc.add(f'<rect x="{x - 66:.1f}" y="{y - 36:.1f}" width="132" height="14" rx="4" fill="#8aa0b4" stroke="#2e3c52" stroke-width="2.5"/>')
        swan(doc, x, y - 36, 0.9, -1 if swap else 1, trim=PINK)
        doc.add(f'<path d="M{x - 64:.1f} {y - 40:.1f}Q{x - 60:.1f} {y - 84:.1f} {x - 10:.1f} {y - 80:.1f}Q{x + 20:.1f} {y - 76:.1f} {x + 20:.1f} {y - 40:.1f}Z" fill="{doc.lin(shade(TURQ, 0.3), TURQ, shade(TURQ, -0.3), 0, 0, 1, 1)}" stroke="#0b6f7f" stroke-width="3" opacity="0.95"/>')
    m.raw(4.9, trailer)
    s.scaffold(1.5, 3.9, 3.5, 4.6, 140, faces=('V',), decks=(0.5,), key=5.4)
    s.crane(4.2, 4.4, 200)
    s.sand(3.6, 0.8)
    s.bricks(0.65, 0.6, c='#f2e2c4')
    return s.render()

def roller_coaster_site(swap):
    s = sites.Site(6, 6, 600, swap, 'fair', 237, icon=sites.icon_coaster)
    m = s.m
    path = catmull_closed(TRACK, 8)
    n = len(path)
    # the supports stand all round; track is laid along the lift hill only
    for i in range(0, n, 3):
        a = path[i]
        if a[2] < 45:
            continue
        done = 4 * 8 <= i <= 6 * 8
        def post(doc, a=a, done=done):
            x0, y0 = m.p(a[0], a[1], 2)
            x1, y1 = m.p(a[0], a[1], a[2] - 8 if done else a[2] * 0.6)
            doc.add(f'<path d="M{x0:.1f} {y0:.1f}L{x1:.1f} {y1:.1f}" stroke="#6a4a2a" stroke-width="9"/>')
            doc.add(f'<path d="M{x0:.1f} {y0:.1f}L{x1:.1f} {y1:.1f}" stroke="{CREAM}" stroke-width="5"/>')
        m.raw(a[0] + a[1] + 0.01, post)
    for i in range(3 * 8 + 2, 6 * 8):
        a, b = path[i], path[i + 1]
        m.raw((a[0] + b[0]) / 2 + (a[1] + b[1]) / 2, lambda doc, a=a, b=b: m.stroke3(doc, [a, b], CORAL, 16, hi=False))
    s.scaffold(4.7, 2.0, 5.5, 4.2, 380, faces=('U',), decks=(0.3, 0.55), key=6.2)
    # lengths of track waiting on the ground
    def rails(doc):
        for k in range(3):
            a, b = m.p(1.2, 2.0 + k * 0.3, 10 + k * 4), m.p(3.0, 2.4 + k * 0.3, 10 + k * 4)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="{ink(CORAL)}" stroke-width="18"/>')
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="{CORAL}" stroke-width="12"/>')
    m.raw(3.6, rails)
    s.crate(1.3, 3.4, c='#3fb8c8')
    s.crate(1.7, 3.5, c='#ffc93c')
    s.crane(3.0, 4.6, 460, load=lambda doc, x, y: doc.add(f'<path d="M{x - 60:.1f} {y + 20:.1f}Q{x:.1f} {y - 10:.1f} {x + 60:.1f} {y + 30:.1f}" fill="none" stroke="{ink(CORAL)}" stroke-width="18"/><path d="M{x - 60:.1f} {y + 20:.1f}Q{x:.1f} {y - 10:.1f} {x + 60:.1f} {y + 30:.1f}" fill="none" stroke="{CORAL}" stroke-width="12"/>'))
    s.bricks(0.65, 0.6, c='#c8d4e0')
    return s.render()

def carousel_site(swap):
    s = sites.Site(4, 4, 420, swap, 'fair', 238, icon=sites.icon_tent)
    m = s.m
    m.cyl(2.0, 2.0, 1.5, 2, 30, '#e6cfa4', key=8.0, top='#eedcbc')
    m.cyl(2.0, 2.0, 0.3, 30, 280, TURQ, key=4.0, lid=False)
    s.scaffold(1.4, 1.4, 2.6, 2.6, 300, decks=(0.35, 0.62), key=2.9)
    # the horses, wrapped, waiting in a row
    def horses(doc):
        for k, (u, v) in enumerate(((0.5, 3.0), (0.75, 3.45))):
            x, y = m.p(u, v, 0)
            doc.add(f'<path d="M{x - 40:.1f} {y:.1f}v-20h80v20Z" fill="#c98a48" stroke="#4a2810" stroke-width="2.5"/>')
            horse(doc, x, y - 40, 1 if swap else -1, saddle=RIDES[k + 1], s=0.95)
    m.raw(4.6, horses)
    def roof_part(doc):
        # one striped cone panel waiting flat
        x, y = m.p(3.1, 0.7, 0)
        doc.add(f'<path d="M{x - 60:.1f} {y - 6:.1f}L{x + 60:.1f} {y - 6:.1f}L{x + 20:.1f} {y - 40:.1f}L{x - 20:.1f} {y - 40:.1f}Z" fill="{CORAL}" stroke="#7c1c14" stroke-width="3"/>')
        doc.add(f'<path d="M{x - 20:.1f} {y - 6:.1f}L{x - 8:.1f} {y - 40:.1f}L{x + 8:.1f} {y - 40:.1f}L{x + 20:.1f} {y - 6:.1f}Z" fill="{CREAM}"/>')
    m.raw(3.8, roof_part)
    s.crane(3.4, 3.4, 320)
    return s.render()

def water_slide_site(swap):
    s = sites.Site(5, 5, 560, swap, 'fair', 239, icon=sites.icon_slide)
    m = s.m
    # the pool is dug and lined, the tower's posts are up
    def basin(doc):
        p = m.p
        q = [p(0.5, 0.5, 2), p(3.0, 0.5, 2), p(3.0, 3.0, 2), p(0.5, 3.0, 2)]
        doc.add(poly(q, doc.lin('#bfe4fa', '#7fb6d8', '#4a82b4', 0, 0, 1, 1), '#24589a', 3))
        for k in range(1, 6):
            a, b = p(0.5 + k * 0.42, 0.5, 2), p(0.5 + k * 0.42, 3.0, 2)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#ffffff" stroke-width="2.5" opacity="0.6"/>')
    m.raw(9e4, basin)
    t0, t1 = 3.35, 4.65
    for (u, v) in ((t0, t0), (t1 - 0.1, t0), (t0, t1 - 0.1), (t1 - 0.1, t1 - 0.1)):
        m.box(u, v, 0.1, 0.1, 2, 300, LAPIS, key=u + v + 0.05)
    m.box(t0 - 0.05, t0 - 0.05, t1 - t0 + 0.1, t1 - t0 + 0.1, 150, 164, '#e0a866', key=t0 + t0 + 0.9)
    s.scaffold(t0, t0, t1, t1, 330, decks=(0.3, 0.62), key=t0 + t0 + 0.2)
    # the first bends of tube on the ground, and one on the crane's hook
    def tubes(doc):
        for k, (u, v, c) in enumerate(((1.0, 3.7, CORAL), (1.6, 4.1, BRASS))):
            a, b = m.p(u, v, 14), m.p(u + 0.6, v + 0.1, 14)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}Q{(a[0] + b[0]) / 2:.1f} {a[1] - 40:.1f} {b[0]:.1f} {b[1]:.1f}" fill="none" stroke="{ink(c)}" stroke-width="30"/>')
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}Q{(a[0] + b[0]) / 2:.1f} {a[1] - 40:.1f} {b[0]:.1f} {b[1]:.1f}" fill="none" stroke="{c}" stroke-width="23"/>')
            doc.add(f'<path d="M{a[0]:.1f} {a[1] - 4:.1f}Q{(a[0] + b[0]) / 2:.1f} {a[1] - 44:.1f} {b[0]:.1f} {b[1] - 4:.1f}" fill="none" stroke="#c8fbf4" stroke-width="9"/>')
    m.raw(5.0, tubes)
    s.crane(4.0, 1.2, 380, load=lambda doc, x, y: doc.add(f'<path d="M{x - 40:.1f} {y + 40:.1f}Q{x:.1f} {y - 10:.1f} {x + 40:.1f} {y + 40:.1f}" fill="none" stroke="{ink(CORAL)}" stroke-width="30"/><path d="M{x - 40:.1f} {y + 40:.1f}Q{x:.1f} {y - 10:.1f} {x + 40:.1f} {y + 40:.1f}" fill="none" stroke="{CORAL}" stroke-width="23"/>'))
    return s.render()

# --- decorations ------------------------------------------------------------------------------------------------------
def balloon(doc, x, y, c, rx=22, ry=27):
    g = doc.rad([(0, shade(c, 0.65), 1), (0.5, c, 1), (1, shade(c, -0.3), 1)], 0.35, 0.3, 0.8)
    doc.add(f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="{rx}" ry="{ry}" fill="{g}" stroke="{ink(c)}" stroke-width="2.5"/>')
    doc.add(f'<path d="M{x - 4:.1f} {y + ry:.1f}h8l-4 6Z" fill="{c}" stroke="{ink(c)}" stroke-width="1.5"/>')
    doc.add(f'<path d="M{x - rx * 0.5:.1f} {y - ry * 0.35:.1f}q3 -9 11 -12" fill="none" stroke="#ffffff" stroke-width="4" opacity="0.8"/>')

def balloon_stand(swap):
    m = Model(1, 1, 330, swap)
    m.shadow()
    m.box(0.28, 0.3, 0.45, 0.4, 26, 70, CORAL, key=1.0, top='#8a5228')
    def cart(doc):
        for v in (0.3, 0.7):
            x, y = m.p(0.5, v, 22)
            doc.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="18" fill="#c98a48" stroke="#4a2810" stroke-width="3"/>')
            doc.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="5" fill="{BRASS}" stroke="#8a5a10" stroke-width="1.5"/>')
        x, y = m.p(0.5, 0.5, 70)
        r = random.Random(2)
        tops = [(-46, -230), (0, -262), (44, -226), (-24, -190), (26, -184), (-60, -170), (58, -166)]
        for k, (dx, dy) in enumerate(tops):
            doc.add(f'<path d="M{x:.1f} {y:.1f}Q{x + dx * 0.3:.1f} {y + dy * 0.5:.1f} {x + dx:.1f} {y + dy + 30:.1f}" fill="none" stroke="#6b3a08" stroke-width="1.8"/>')
        for k, (dx, dy) in enumerate(tops):
            balloon(doc, x + dx, y + dy, [CORAL, TURQ, BRASS, PINK, '#a5ee52', LAPIS, '#ff9436'][k])
    m.raw(0.9, cart)
    return m.render()

def ticket_booth(swap):
    m = Model(2, 2, 300, swap)
    m.shadow()
    m.box(0.15, 0.15, 1.7, 1.7, 0, 12, '#f6e2bc', key=3.0)
    booth(m, 0.65, 0.65, c=CORAL, key=1.9, s=0.8)
    def queue(doc):
        pts_ = [m.p(0.3, 0.35 + k * 0.45, 12) for k in range(4)] + [m.p(0.3 + k * 0.45, 0.3, 12) for k in range(1, 4)]
        pts_ = [m.p(0.3, 1.7 - k * 0.45, 12) for k in range(4)] + [m.p(0.3 + k * 0.45, 0.35, 12) for k in range(1, 4)]
        for (x0, y0), (x1, y1) in zip(pts_, pts_[1:]):
            doc.add(f'<path d="M{x0:.1f} {y0 - 34:.1f}Q{(x0 + x1) / 2:.1f} {(y0 + y1) / 2 - 18:.1f} {x1:.1f} {y1 - 34:.1f}" fill="none" stroke="#7c1c14" stroke-width="5"/>')
        for x, y in pts_:
            doc.add(f'<path d="M{x:.1f} {y:.1f}v-38" stroke="#8a5a10" stroke-width="6"/>')
            doc.add(f'<path d="M{x:.1f} {y:.1f}v-38" stroke="{BRASS}" stroke-width="2.5"/>')
            doc.add(f'<circle cx="{x:.1f}" cy="{y - 40:.1f}" r="6" fill="{BRASS}" stroke="#8a5a10" stroke-width="2"/>')
    m.raw(0.4, queue)
    def ticket(doc):
        x, y = m.p(0.62, 1.05, 70)
        doc.add(f'<path d="M{x - 16:.1f} {y:.1f}l26 -13v14l-26 13Z" fill="{BRASS}" stroke="#8a5a10" stroke-width="2"/>')
        doc.add(f'<circle cx="{x - 3:.1f}" cy="{y - 0.5:.1f}" r="3.5" fill="{CORAL}"/>')
    m.raw(1.0, ticket)
    return m.render()

def popcorn_cart(swap):
    m = Model(1, 1, 260, swap)
    m.shadow()
    m.box(0.25, 0.22, 0.5, 0.56, 26, 90, CORAL, key=1.0, top=CREAM)
    m.band('U', 0.25, 0.22, 0.56, 50, 66, CREAM, key=0.99, pattern=False)
    m.band('V', 0.25, 0.22, 0.5, 50, 66, CREAM, key=0.99, pattern=False)
    def glass(doc):
        p = m.p
        for face, q in (('far', [p(0.32, 0.74, 90), p(0.7, 0.74, 90), p(0.7, 0.74, 170), p(0.32, 0.74, 170)]),):
            doc.add(poly(q, '#d8f4ff', '#6a8aa8', 2))
        r = random.Random(4)
        for k in range(22):
            x, y = p(r.uniform(0.35, 0.68), r.uniform(0.3, 0.7), 90)
            doc.add(f'<circle cx="{x:.1f}" cy="{y - r.uniform(4, 46):.1f}" r="{r.uniform(6, 9):.1f}" fill="#fff6c8" stroke="#d8a040" stroke-width="1.5"/>')
        a, b, c, e = p(0.3, 0.26, 90), p(0.72, 0.26, 90), p(0.72, 0.26, 170), p(0.3, 0.26, 170)
        doc.add(poly([a, b, c, e], '#d8f4ff', '#6a8aa8', 2, ' fill-opacity="0.35"'))
        a2, e2 = p(0.3, 0.26, 90), p(0.3, 0.74, 90)
        doc.add(poly([a, e2, p(0.3, 0.74, 170), e], '#d8f4ff', '#6a8aa8', 2, ' fill-opacity="0.3"'))
        doc.add(f'<path d="M{e[0] + 6:.1f} {e[1] + 10:.1f}L{a[0] + 6:.1f} {a[1] - 10:.1f}" stroke="#ffffff" stroke-width="4" opacity="0.8"/>')
        for v in (0.25, 0.75):
            x, y = p(0.5, v, 26)
            doc.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="20" fill="#c98a48" stroke="#4a2810" stroke-width="3"/>')
            doc.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="5" fill="{BRASS}" stroke="#8a5a10" stroke-width="1.5"/>')
    m.raw(0.8, glass)
    m.layer = 2
    m.pyramid(0.2, 0.18, 0.6, 0.64, 176, 56, CORAL, key=0.9, stripes=CREAM)
    return m.render()

def lantern_post(swap):
    m = Model(1, 1, 330, swap)
    m.shadow()
    def draw(doc):
        x, y = m.p(0.5, 0.5)
        doc.add(f'<path d="M{x - 18:.1f} {y:.1f}h36l-6 -16h-24Z" fill="#c47a12" stroke="#6b3a08" stroke-width="2.5"/>')
        doc.add(f'<rect x="{x - 6:.1f}" y="{y - 270:.1f}" width="12" height="256" rx="4" fill="{doc.lin("#5f8ac8", LAPIS, "#0c2c55", 0, 0, 1, 0)}" stroke="#0c2c55" stroke-width="2.5"/>')
        doc.add(f'<path d="M{x - 86:.1f} {y - 258:.1f}H{x + 86:.1f}" stroke="#6e3a06" stroke-width="9"/>')
        doc.add(f'<path d="M{x - 86:.1f} {y - 258:.1f}H{x + 86:.1f}" stroke="{BRASS}" stroke-width="5"/>')
        doc.add(f'<circle cx="{x:.1f}" cy="{y - 278:.1f}" r="9" fill="{BRASS}" stroke="#8a5a10" stroke-width="2"/>')
        cols = [CORAL, BRASS, TURQ, PINK, '#a5ee52']
        for side in (-1, 1):
            x0, x1 = x + side * 84, x + side * 8
            y0, y1 = y - 256, y - 150
            doc.add(f'<path d="M{x0:.1f} {y0:.1f}Q{(x0 + x1) / 2:.1f} {y1 + 40:.1f} {x1:.1f} {y1:.1f}" fill="none" stroke="#6b3a08" stroke-width="2"/>')
            for k in range(4):
                t = (k + 0.7) / 4.6
                lx = (1 - t) ** 2 * x0 + 2 * (1 - t) * t * (x0 + x1) / 2 + t * t * x1
                ly = (1 - t) ** 2 * y0 + 2 * (1 - t) * t * (y1 + 40) + t * t * y1
                c = cols[(k + (side > 0) * 2) % 5]
                g = doc.rad([(0, '#fffbe0', 1), (0.45, shade(c, 0.3), 1), (1, c, 1)], 0.4, 0.4, 0.7)
                doc.add(f'<path d="M{lx:.1f} {ly:.1f}v6" stroke="#6b3a08" stroke-width="2"/>')
                doc.add(f'<ellipse cx="{lx:.1f}" cy="{ly + 18:.1f}" rx="12" ry="14" fill="{g}" stroke="{ink(c)}" stroke-width="2"/>')
                doc.add(f'<path d="M{lx - 7:.1f} {ly + 5:.1f}h14M{lx - 7:.1f} {ly + 31:.1f}h14" stroke="{ink(c)}" stroke-width="3"/>')
    m.raw(0.5, draw)
    return m.render()

def wheels(doc, m, u, vs, z=22, r=18):
    """A cart's two wheels, on the lit side of its box."""
    for v in vs:
        x, y = m.p(u, v, z)
        doc.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{r}" fill="#c98a48" stroke="#4a2810" stroke-width="3"/>')
        doc.add(f'<path d="M{x - r + 4:.1f} {y:.1f}h{2 * r - 8}M{x:.1f} {y - r + 4:.1f}v{2 * r - 8}" stroke="#6b3a08" stroke-width="2"/>')
        doc.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="5" fill="{BRASS}" stroke="#8a5a10" stroke-width="1.5"/>')

def floss(doc, x, y, c=PINK, r=20):
    """A cloud of candy floss on its paper cone."""
    doc.add(f'<path d="M{x - 7:.1f} {y:.1f}l7 30l7 -30Z" fill="{CREAM}" stroke="#b89a6a" stroke-width="1.5"/>')
    g = doc.rad([(0, '#ffffff', 1), (0.45, shade(c, 0.45), 1), (1, c, 1)], 0.38, 0.32, 0.75)
    for dx, dy, k in ((-r * 0.45, -r * 0.2, 0.7), (r * 0.45, -r * 0.25, 0.72), (0, -r * 0.7, 0.8), (0, -r * 0.15, 0.75)):
        doc.add(f'<circle cx="{x + dx:.1f}" cy="{y + dy - 4:.1f}" r="{r * k:.1f}" fill="{g}" stroke="{ink(c)}" stroke-width="1.8"/>')

def candy_floss_cart(swap):
    m = Model(1, 1, 300, swap)
    m.shadow()
    m.box(0.25, 0.24, 0.5, 0.52, 28, 96, PINK, key=1.0, top=CREAM)
    m.band('U', 0.25, 0.24, 0.52, 56, 70, CREAM, key=0.99, pattern=False)
    m.band('V', 0.25, 0.24, 0.5, 56, 70, CREAM, key=0.99, pattern=False)
    m.raw(0.98, lambda doc: wheels(doc, m, 0.5, (0.27, 0.73), 28))
    m.cyl(0.5, 0.5, 0.16, 96, 124, '#d8f4ff', key=0.97, top='#ffffff', sw=2.5)
    def sticks(doc):
        x, y = m.p(0.5, 0.5, 124)
        floss(doc, x, y - 20, PINK, 24)
        for dx, c in ((-40, '#c89cff'), (40, TURQ)):
            doc.add(f'<path d="M{x + dx * 0.5:.1f} {y - 8:.1f}L{x + dx:.1f} {y - 60:.1f}" stroke="#8a5a30" stroke-width="3"/>')
            floss(doc, x + dx, y - 86, c, 17)
    m.raw(0.96, sticks)
    m.layer = 2
    m.parasol(0.62, 0.7, 96, r=70, c=PINK, key=0.5, pole=150)
    return m.render()

def bunting_pole(swap):
    m = Model(1, 1, 360, swap)
    m.shadow()
    m.cyl(0.5, 0.5, 0.2, 0, 16, '#e6cfa4', key=1.2, top='#f6e2bc', sw=2.5)
    def draw(doc):
        x, y = m.p(0.5, 0.5, 16)
        top = y - 300
        pegs = [m.p(u, v) for u, v in ((0.06, 0.5), (0.5, 0.06), (0.94, 0.5), (0.5, 0.94))]
        cols = [CORAL, BRASS, TURQ, PINK, '#a5ee52', LAPIS]
        for k, (px, py) in enumerate(sorted(pegs, key=lambda q: q[1])):
            if py > y:
                continue
            doc.add(f'<path d="M{x:.1f} {top + 14:.1f}L{px:.1f} {py:.1f}" stroke="#6b3a08" stroke-width="2"/>')
        doc.add(f'<rect x="{x - 6:.1f}" y="{top:.1f}" width="12" height="{y - top:.1f}" rx="4" fill="{doc.lin(CREAM, "#f0d8b0", "#c8a878", 0, 0, 1, 0)}" stroke="#8a5a30" stroke-width="2.5"/>')
        for j in range(6):
            yy = top + 40 + j * 40
            doc.add(f'<path d="M{x - 6:.1f} {yy:.1f}l12 -12v10l-12 12Z" fill="{CORAL}"/>')
        for k, (px, py) in enumerate(pegs):
            for i in range(1, 6):
                t = i / 6
                fx, fy = x + (px - x) * t, top + 14 + (py - top - 14) * t
                c = cols[(i + k) % len(cols)]
                doc.add(f'<path d="M{fx - 9:.1f} {fy - 2:.1f}h18l-9 20Z" fill="{c}" stroke="{ink(c)}" stroke-width="1.5"/>')
            doc.add(f'<circle cx="{px:.1f}" cy="{py:.1f}" r="5" fill="#8a5a30"/>')
        doc.add(f'<circle cx="{x:.1f}" cy="{top - 6:.1f}" r="9" fill="{BRASS}" stroke="#8a5a10" stroke-width="2"/>')
        doc.add(f'<path d="M{x:.1f} {top - 14:.1f}v-34" stroke="#8a5a30" stroke-width="3"/>')
        doc.add(f'<path d="M{x:.1f} {top - 48:.1f}q18 -4 32 6q-16 6 -32 10Z" fill="{CORAL}" stroke="#7c1c14" stroke-width="2"/>')
    m.raw(0.8, draw)
    return m.render()

def ring_toss(swap):
    m = Model(2, 1, 260, swap)
    m.shadow()
    m.box(0.15, 0.15, 1.7, 0.7, 0, 12, '#f6e2bc', key=2.0)
    m.box(0.25, 0.62, 1.5, 0.2, 12, 120, CORAL, key=1.5, top=CREAM)
    m.band('V', 0.25, 0.62, 1.5, 70, 90, CREAM, key=1.49, pattern=False)
    def prizes(doc):
        for k in range(4):
            x, y = m.p(0.45 + k * 0.37, 0.72, 120)
            c = [TURQ, BRASS, PINK, '#a5ee52'][k]
            doc.add(f'<circle cx="{x:.1f}" cy="{y - 26:.1f}" r="15" fill="{c}" stroke="{ink(c)}" stroke-width="2"/>')
            doc.add(f'<circle cx="{x - 10:.1f}" cy="{y - 40:.1f}" r="6" fill="{c}" stroke="{ink(c)}" stroke-width="2"/>')
            doc.add(f'<circle cx="{x + 10:.1f}" cy="{y - 40:.1f}" r="6" fill="{c}" stroke="{ink(c)}" stroke-width="2"/>')
            doc.add(f'<circle cx="{x - 5:.1f}" cy="{y - 29:.1f}" r="2.2" fill="#2a1a10"/><circle cx="{x + 5:.1f}" cy="{y - 29:.1f}" r="2.2" fill="#2a1a10"/>')
    m.raw(1.48, prizes)
    def pegs(doc):
        for k in range(3):
            for j in range(2):
                x, y = m.p(0.5 + k * 0.5, 0.3 + j * 0.2, 12)
                doc.add(f'<path d="M{x:.1f} {y:.1f}v-34" stroke="#6b3a08" stroke-width="8"/>')
                doc.add(f'<path d="M{x:.1f} {y:.1f}v-34" stroke="{BRASS}" stroke-width="4"/>')
                if (k + j) % 2 == 0:
                    c = [CORAL, TURQ, PINK][k]
                    doc.add(f'<ellipse cx="{x:.1f}" cy="{y - 6:.1f}" rx="16" ry="7" fill="none" stroke="{ink(c)}" stroke-width="7"/>')
                    doc.add(f'<ellipse cx="{x:.1f}" cy="{y - 6:.1f}" rx="16" ry="7" fill="none" stroke="{c}" stroke-width="4"/>')
    m.raw(0.9, pegs)
    for (u, v) in ((0.2, 0.2), (1.74, 0.2)):
        m.box(u, v, 0.06, 0.06, 12, 200, '#fffaea', key=u + v - 0.5)
    m.layer = 2
    m.awning('V', 0.2, 0.2, 0.0, 1.6, 206, 0.45, 34, CORAL, key=0.2)
    def sign(doc):
        x, y = m.p(1.0, 0.2, 250)
        doc.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="24" fill="none" stroke="#8a5a10" stroke-width="12"/>')
        doc.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="24" fill="none" stroke="{BRASS}" stroke-width="7"/>')
    m.raw(0.1, sign)
    return m.render()

def pinwheel(doc, x, y, r, cols):
    for i, c in enumerate(cols):
        a = math.pi / 2 * i
        p0 = (x + r * math.cos(a), y + r * math.sin(a))
        p1 = (x + r * math.cos(a + 0.9), y + r * math.sin(a + 0.9))
        doc.add(f'<path d="M{x:.1f} {y:.1f}L{p0[0]:.1f} {p0[1]:.1f}Q{p1[0]:.1f} {p1[1]:.1f} {x:.1f} {y:.1f}Z" fill="{c}" stroke="{ink(c)}" stroke-width="1.5"/>')
    doc.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="3.5" fill="{BRASS}" stroke="#8a5a10" stroke-width="1"/>')

def toy_stall(swap):
    m = Model(1, 1, 280, swap)
    m.shadow()
    m.box(0.18, 0.2, 0.64, 0.6, 0, 84, TURQ, key=1.0, top='#c98a48')
    m.band('U', 0.18, 0.2, 0.6, 60, 76, CREAM, key=0.99, pattern=False)
    m.band('V', 0.18, 0.2, 0.64, 60, 76, CREAM, key=0.99, pattern=False)
    def toys(doc):
        p = m.p
        x, y = p(0.5, 0.62, 84)
        for k, c in enumerate((CORAL, BRASS, LAPIS)):
            bx = x - 34 + k * 24
            doc.add(f'<path d="M{bx - 10:.1f} {y - 4 - k * 6:.1f}h20v-20h-20Z" fill="{c}" stroke="{ink(c)}" stroke-width="2"/>')
            doc.add(f'<path d="M{bx - 10:.1f} {y - 24 - k * 6:.1f}l5 -5h20l-5 5Z" fill="{shade(c, 0.3)}" stroke="{ink(c)}" stroke-width="2"/>')
        tx, ty = p(0.42, 0.36, 84)
        doc.add(f'<circle cx="{tx:.1f}" cy="{ty - 18:.1f}" r="17" fill="#c98a48" stroke="#6b3a08" stroke-width="2"/>')
        doc.add(f'<circle cx="{tx:.1f}" cy="{ty - 46:.1f}" r="13" fill="#c98a48" stroke="#6b3a08" stroke-width="2"/>')
        for dx in (-10, 10):
            doc.add(f'<circle cx="{tx + dx:.1f}" cy="{ty - 58:.1f}" r="5" fill="#c98a48" stroke="#6b3a08" stroke-width="2"/>')
        doc.add(f'<circle cx="{tx - 4:.1f}" cy="{ty - 48:.1f}" r="2" fill="#2a1a10"/><circle cx="{tx + 4:.1f}" cy="{ty - 48:.1f}" r="2" fill="#2a1a10"/>')
        doc.add(f'<path d="M{tx - 8:.1f} {ty - 30:.1f}h16" stroke="{CORAL}" stroke-width="4"/>')
    m.raw(0.9, toys)
    def wheel_rack(doc):
        x, y = m.p(0.78, 0.5, 84)
        r = random.Random(3)
        for k, (dx, h) in enumerate(((-34, 150), (0, 190), (34, 160), (-16, 110), (18, 120))):
            doc.add(f'<path d="M{x:.1f} {y:.1f}L{x + dx:.1f} {y - h:.1f}" stroke="#4a2810" stroke-width="6"/>')
            doc.add(f'<path d="M{x:.1f} {y:.1f}L{x + dx:.1f} {y - h:.1f}" stroke="#c98a48" stroke-width="3"/>')
            cols = [[CORAL, BRASS, TURQ, PINK], [TURQ, PINK, BRASS, LAPIS], ['#a5ee52', CORAL, BRASS, TURQ]][k % 3]
            pinwheel(doc, x + dx, y - h, 26, cols)
    m.raw(0.5, wheel_rack)
    return m.render()

def lamp_benches(swap):
    m = Model(2, 1, 300, swap)
    m.shadow()
    m.box(0.1, 0.15, 1.8, 0.7, 0, 10, '#f6e2bc', key=2.0)
    def bench(u):
        m.box(u, 0.35, 0.55, 0.3, 34, 42, '#c98a48', key=u + 0.55, top='#e8b878')
        m.box(u, 0.6, 0.55, 0.05, 42, 86, '#b8763c', key=u + 0.62)
        for du in (0.04, 0.47):
            m.box(u + du, 0.38, 0.04, 0.24, 10, 34, LAPIS, key=u + du + 0.5)
    bench(0.2)
    bench(1.25)
    def lamp(doc):
        x, y = m.p(1.0, 0.5, 10)
        doc.add(f'<path d="M{x - 14:.1f} {y:.1f}h28l-5 -12h-18Z" fill="{LAPIS}" stroke="#0c2c55" stroke-width="2.5"/>')
        doc.add(f'<rect x="{x - 5:.1f}" y="{y - 250:.1f}" width="10" height="240" rx="4" fill="{doc.lin("#5f8ac8", LAPIS, "#0c2c55", 0, 0, 1, 0)}" stroke="#0c2c55" stroke-width="2.5"/>')
        doc.add(f'<path d="M{x - 40:.1f} {y - 236:.1f}Q{x:.1f} {y - 270:.1f} {x + 40:.1f} {y - 236:.1f}" fill="none" stroke="#0c2c55" stroke-width="7"/>')
        doc.add(f'<path d="M{x - 40:.1f} {y - 236:.1f}Q{x:.1f} {y - 270:.1f} {x + 40:.1f} {y - 236:.1f}" fill="none" stroke="{BRASS}" stroke-width="3.5"/>')
        for dx in (-40, 40):
            g = doc.rad([(0, '#fffbe0', 1), (0.5, '#ffe890', 1), (1, BRASS, 1)], 0.4, 0.4, 0.7)
            doc.add(f'<path d="M{x + dx - 12:.1f} {y - 234:.1f}h24l-5 34h-14Z" fill="{g}" stroke="#8a5a10" stroke-width="2.5"/>')
            doc.add(f'<path d="M{x + dx - 14:.1f} {y - 236:.1f}h28l-14 -12Z" fill="{CORAL}" stroke="#7c1c14" stroke-width="2"/>')
        doc.add(f'<circle cx="{x:.1f}" cy="{y - 262:.1f}" r="8" fill="{BRASS}" stroke="#8a5a10" stroke-width="2"/>')
    m.raw(1.05, lamp)
    def pots(doc):
        for u in (0.15, 1.85):
            x, y = m.p(u, 0.7, 10)
            props.bush(doc, x, y, 44, seed=int(u * 10), flowers=PINK)
    m.raw(1.9, pots)
    return m.render()

def balloon_arch(swap):
    m = Model(2, 2, 380, swap)
    m.shadow()
    m.box(0.15, 0.15, 1.7, 1.7, 0, 10, '#f6e2bc', key=3.0)
    cols = [CORAL, CREAM, TURQ, BRASS, PINK, LAPIS]
    def arch(doc):
        a, b = m.p(0.4, 1.6, 10), m.p(1.6, 0.4, 10)
        cx, base = (a[0] + b[0]) / 2, (a[1] + b[1]) / 2
        half = (b[0] - a[0]) / 2
        n = 26
        for i in range(n + 1):
            t = math.pi * i / n
            x = cx - half * math.cos(t)
            y = a[1] + (b[1] - a[1]) * i / n - 250 * math.sin(t) - 10
            for dx, dy in ((-9, 4), (9, -4)):
                c = cols[(i * 2 + (dx > 0)) % len(cols)]
                balloon(doc, x + dx, y + dy, c, 17, 19)
        for q in (a, b):
            doc.add(f'<path d="M{q[0] - 16:.1f} {q[1]:.1f}h32l-4 -16h-24Z" fill="{BRASS}" stroke="#8a5a10" stroke-width="2.5"/>')
        # the clown at the arch's crown
        x, y = cx, base - 290
        doc.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="34" fill="#fff0dc" stroke="#8a5a30" stroke-width="3"/>')
        for dx in (-30, 30):
            doc.add(f'<circle cx="{x + dx:.1f}" cy="{y - 10:.1f}" r="15" fill="{CORAL}" stroke="#7c1c14" stroke-width="2"/>')
        doc.add(f'<path d="M{x - 22:.1f} {y - 26:.1f}L{x:.1f} {y - 76:.1f}L{x + 22:.1f} {y - 26:.1f}Z" fill="{TURQ}" stroke="#0b6f7f" stroke-width="2.5"/>')
        doc.add(f'<circle cx="{x:.1f}" cy="{y - 78:.1f}" r="7" fill="{BRASS}" stroke="#8a5a10" stroke-width="2"/>')
        doc.add(f'<circle cx="{x - 12:.1f}" cy="{y - 6:.1f}" r="4" fill="#2a1a10"/><circle cx="{x + 12:.1f}" cy="{y - 6:.1f}" r="4" fill="#2a1a10"/>')
        doc.add(f'<circle cx="{x:.1f}" cy="{y + 6:.1f}" r="8" fill="{CORAL}" stroke="#7c1c14" stroke-width="2"/>')
        doc.add(f'<path d="M{x - 16:.1f} {y + 16:.1f}q16 12 32 0" fill="none" stroke="#7c1c14" stroke-width="3.5"/>')
    m.raw(1.0, arch)
    def tubs(doc):
        for u, v in ((0.4, 0.4), (1.6, 1.6)):
            x, y = m.p(u, v, 10)
            doc.add(f'<path d="M{x - 20:.1f} {y:.1f}h40l4 -26h-48Z" fill="{CORAL}" stroke="#7c1c14" stroke-width="2.5"/>')
            props.bush(doc, x, y - 24, 46, seed=int(u * 7), flowers=BRASS)
    m.raw(1.5, tubs)
    return m.render()

BUILDINGS = {
    'ferris-wheel': (235, ferris_wheel, ferris_wheel_site),
    'swan-boats': (236, swan_boats, swan_boats_site),
    'roller-coaster': (237, roller_coaster, roller_coaster_site),
    'carousel': (238, carousel, carousel_site),
    'water-slide': (239, water_slide, water_slide_site),
}
DECOS = {
    'balloon-stand': balloon_stand, 'ticket-booth': ticket_booth, 'popcorn-cart': popcorn_cart, 'lantern-post': lantern_post,
    'candy-floss-cart': candy_floss_cart, 'bunting-pole': bunting_pole, 'ring-toss': ring_toss, 'toy-stall': toy_stall,
    'lamp-benches': lamp_benches, 'balloon-arch': balloon_arch,
}

if __name__ == '__main__':
    save_zone(BUILDINGS, DECOS)
