"""Zone 1's large buildings, finished and as building sites, in both rotations; the pier station; the tutorial's flower cart."""
import math, random
from lib import *
from model import Model
import props
import sites

CREAM, SAND, CORAL, TURQ, LAPIS, BRASS, WOOD, TERRA = '#fbe9c8', '#f0d29a', '#e8503a', '#3fe0d8', '#24589a', '#ffc93c', '#b8763c', '#d4835a'

def plinth(m, w, d, c='#e6cfa4', h=14):
    m.box(0.05, 0.05, w - 0.1, d - 0.1, 0, h, c, key=1e5, top=shade(c, 0.1))

def flowers(m, u, v, key=None):
    def draw(doc):
        x, y = m.p(u, v)
        props.bush(doc, x, y, 56, seed=int(u * 10 + v), flowers='#ff6fa8')
    m.raw(key if key is not None else u + v - 0.3, draw)

def resort(swap):
    m = Model(6, 6, 560, swap)
    m.shadow()
    plinth(m, 6, 6)
    m.box(2.15, 0.45, 3.6, 5.1, 14, 20, '#d8bc8c', key=4.8)   # the lobby's footing, laid before it rises
    # the lobby: the main block at the back, two storeys, with a pointed iwan in the middle of the lit face
    m.part = 1
    m.box(2.2, 0.5, 3.5, 5.0, 14, 200, CREAM, key=2.2 + 0.5 + 2, top='#f6dcb0')
    m.band('U', 2.2, 0.5, 5.0, 170, 196, LAPIS, key=4.695)
    m.band('V', 2.2, 0.5, 3.5, 170, 196, LAPIS, key=4.695)
    m.windows('U', 2.2, 0.5, 5.0, 104, 150, 6, key=4.694, shutters='#3fb8c8')
    m.windows('V', 2.2, 0.5, 3.5, 104, 150, 4, key=4.694, shutters='#3fb8c8')
    m.windows('U', 2.2, 0.5, 5.0, 26, 76, 6, key=4.694, c_frame='#6b3a08', wfrac=0.62)
    m.windows('V', 2.2, 0.5, 3.5, 26, 76, 4, key=4.694, c_frame='#6b3a08', wfrac=0.62)
    # the iwan: a tall portal block
    m.box(1.85, 2.3, 0.4, 1.4, 14, 250, '#fff4dc', key=4.5)
    m.band('U', 1.85, 2.3, 1.4, 214, 244, LAPIS, key=4.495)
    m.door('U', 1.85, 2.3, 0.35, 1.05, 120, key=4.494, c='#24589a', wood='#3fb8c8')
    # parapet rim
    m.box(2.15, 0.45, 3.6, 5.1, 200, 214, '#fff4dc', key=2.2 + 0.5 + 2 - 0.01)
    # domes and wind towers on the roof
    m.layer = 2
    def roof(doc):
        for k in range(1, 14):
            a, b_ = m.p(2.2 + k * 0.25, 0.5, 214), m.p(2.2 + k * 0.25, 5.5, 214)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b_[0]:.1f} {b_[1]:.1f}" stroke="#e8cc9c" stroke-width="2.5"/>')
        for k in range(1, 20):
            a, b_ = m.p(2.2, 0.5 + k * 0.25, 214), m.p(5.7, 0.5 + k * 0.25, 214)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b_[0]:.1f} {b_[1]:.1f}" stroke="#e8cc9c" stroke-width="2.5"/>')
    m.raw(9.9, roof)
    for k in range(14):
        m.box(2.17 + k * 0.25, 0.42, 0.12, 0.1, 214, 232, '#fff4dc', key=2.6 + k * 0.25 - 0.5)
    for k in range(20):
        if 2.1 < 0.47 + k * 0.25 < 3.75:
            continue   # the portal rises there
        m.box(2.12, 0.47 + k * 0.25, 0.1, 0.12, 214, 232, '#fff4dc', key=2.6 + k * 0.25 - 0.5)
    m.box(4.6, 0.7, 0.7, 0.7, 214, 360, '#f6dcb0', key=6.5)
    m.box(4.55, 0.65, 0.8, 0.8, 360, 378, '#fff4dc', key=6.49)
    m.windows('U', 4.6, 0.7, 0.7, 290, 345, 1, key=6.48, c_glass='#3a2a1a', c_frame='#6b3a08', arch=False)
    m.windows('V', 4.6, 0.7, 0.7, 290, 345, 1, key=6.48, c_glass='#3a2a1a', c_frame='#6b3a08', arch=False)
    m.box(4.6, 4.5, 0.7, 0.7, 214, 330, '#f6dcb0', key=10.3)
    m.box(4.55, 4.45, 0.8, 0.8, 330, 348, '#fff4dc', key=10.29)
    m.windows('U', 4.6, 4.5, 0.7, 262, 318, 1, key=10.28, c_glass='#3a2a1a', c_frame='#6b3a08', arch=False)
    m.windows('V', 4.6, 4.5, 0.7, 262, 318, 1, key=10.28, c_glass='#3a2a1a', c_frame='#6b3a08', arch=False)
    m.dome(3.9, 3.0, 214, 110, TURQ, key=6.0)
    m.dome(3.0, 1.2, 214, 46, TURQ, key=4.0)
    # front terrace: a pool with a cream rim, the cabanas' loungers and parasols, the palm garden
    m.layer = 1
    m.part = 2
    m.water.add(2)
    m.box(0.3, 0.6, 1.45, 4.8, 14, 22, '#fffaea', key=2.0)
    def pool(doc):
        p = m.p
        q = [p(0.42, 0.72, 22), p(1.63, 0.72, 22), p(1.63, 5.28, 22), p(0.42, 5.28, 22)]
        g = doc.lin('#8cf0e0', '#3fe0d8', '#0b8f9f', 0, 0, 1, 1)
        doc.add(poly(q, g, '#0b6f7f', 3))
        for k in range(5):
            a, b = p(0.55, 1.2 + k * 0.9, 22), p(1.3, 1.5 + k * 0.9, 22)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}Q{(a[0] + b[0]) / 2:.1f} {(a[1] + b[1]) / 2 - 8:.1f} {b[0]:.1f} {b[1]:.1f}" fill="none" stroke="#ffffff" stroke-width="4" opacity="0.7"/>')
    m.raw(1.99, pool)
    m.part = 3
    # two cabanas at the pool's ends: striped tents on a deck, a curtain drawn back on the pool's side
    for (u, v, c) in ((0.95, 5.42, CORAL), (0.95, 0.02, TURQ)):
        s_ = 0.55
        m.box(u, v, s_, s_, 14, 20, '#e0a866', key=u + v + 0.6, top='#f0c890')
        for (du, dv) in ((0.03, 0.03), (s_ - 0.07, 0.03), (0.03, s_ - 0.07), (s_ - 0.07, s_ - 0.07)):
            m.box(u + du, v + dv, 0.04, 0.04, 20, 104, '#fffaea', key=u + v + du + dv + 0.01)
        m.box(u + s_ - 0.06, v + 0.04, 0.03, s_ - 0.08, 20, 100, '#fffaea', key=u + v + 0.62)
        m.pyramid(u - 0.04, v - 0.04, s_ + 0.08, s_ + 0.08, 104, 58, c, key=u + v + 0.3, stripes='#fffaea')
    m.lounger(0.15, 0.05, key=0.5)
    m.parasol(0.45, 0.3, key=0.6, c=CORAL)
    m.parasol(0.4, 5.75, key=5.9, c=TURQ)
    m.layer = 3
    m.part = 4
    m.palm(0.3, 5.6, key=5.7, seed=3, h=240)
    m.palm(5.6, 0.3, key=5.8, seed=5, h=260)
    flowers(m, 1.9, 0.3)
    flowers(m, 1.9, 5.75)
    return m.render()

def restaurant(swap):
    m = Model(5, 5, 420, swap)
    m.shadow()
    plinth(m, 5, 5, '#e8c89a')
    m.box(2.25, 0.35, 2.6, 4.3, 14, 20, '#d8b482', key=4.3)   # the kitchen's footing
    # the kitchen: the house at the back with its clay oven's chimney and a pergola on the roof
    m.part = 1
    m.box(2.3, 0.4, 2.5, 4.2, 14, 170, '#ffe2c4', key=2.3 + 0.4 + 1.5, top='#f4cfa4')
    m.windows('U', 2.3, 0.4, 4.2, 30, 92, 4, key=4.195, c_frame='#6b3a08', wfrac=0.6)
    m.windows('V', 2.3, 0.4, 2.5, 30, 92, 2, key=4.195, c_frame='#6b3a08', wfrac=0.6)
    m.windows('U', 2.3, 0.4, 4.2, 112, 150, 4, key=4.195, shutters='#e8503a')
    m.windows('V', 2.3, 0.4, 2.5, 112, 150, 2, key=4.195, shutters='#e8503a')
    m.box(2.25, 0.35, 2.6, 4.3, 170, 184, '#fff4dc', key=4.19)
    # chimney of the clay oven, and a roof pergola
    m.layer = 2
    m.box(4.0, 0.8, 0.45, 0.45, 184, 280, TERRA, key=5.3)
    m.box(3.95, 0.75, 0.55, 0.55, 280, 292, '#8a4e3e', key=5.29)
    for (u, v) in ((2.6, 1.6), (2.6, 4.2), (4.4, 4.2)):
        m.box(u, v, 0.12, 0.12, 184, 262, WOOD, key=u + v + 0.01)
    for k in range(6):
        m.box(2.55 + k * 0.36, 1.55, 0.1, 2.75, 262, 272, '#8a5228', key=2.55 + 1.55 + 1.0 - k * 0.01)
    m.box(2.55, 1.55, 1.95, 0.1, 272, 280, '#a06a38', key=2.55 + 1.55 + 0.5)
    m.layer = 1
    m.door('U', 2.3, 0.4, 1.8, 2.4, 80, key=4.194)
    m.part = 3
    m.awning('U', 2.3, 0.4, 0.2, 4.0, 104, 0.75, 34, CORAL, key=2.2)
    # terrace: deck, tables with parasols
    m.part = 2
    def deck(doc):
        p = m.p
        q = [p(0.25, 0.3, 16), p(2.3, 0.3, 16), p(2.3, 4.7, 16), p(0.25, 4.7, 16)]
        doc.add(poly(q, doc.lin('#f0c890', '#d49a5c', '#b87a40', 0, 0, 1, 1), '#6b3a08', 3))
        for k in range(1, 8):
            a, b = p(0.25, 0.3 + k * 0.55, 16), p(2.3, 0.3 + k * 0.55, 16)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#9a6434" stroke-width="2.5" opacity="0.7"/>')
    m.raw(1.9, deck)
    for k, (u, v) in enumerate(((1.1, 1.2), (1.1, 3.6), (0.7, 2.4))):
        def table(doc, u=u, v=v, k=k):
            x, y = m.p(u, v, 16)
            doc.shadow(x, y + 2, 40, 12, 0.25)
            for dx in (-26, 26):
                doc.add(f'<path d="M{x + dx:.1f} {y - 4:.1f}v-26h10" fill="none" stroke="#6b3a08" stroke-width="5"/>')
            doc.add(f'<path d="M{x:.1f} {y:.1f}v-34" stroke="#6b3a08" stroke-width="5"/>')
            doc.add(f'<ellipse cx="{x:.1f}" cy="{y - 36:.1f}" rx="30" ry="14" fill="#fffaea" stroke="#8a5a30" stroke-width="3"/>')
            doc.add(f'<circle cx="{x - 8:.1f}" cy="{y - 40:.1f}" r="6" fill="#e8503a" stroke="#7c1c14" stroke-width="1.5"/>')
        m.raw(u + v, table)
        m.parasol(u, v, z=16, r=58, c=[CORAL, TURQ, BRASS][k], pole=130, key=u + v - 0.05)
    flowers(m, 0.3, 4.7)
    # the sign over the door, standing on the parapet, and the palm by the gate
    m.layer = 3
    m.part = 4
    def sign(doc):
        q = lambda s, z: m.p(2.28, 0.4 + s, z)
        for s_ in (1.55, 2.65):
            a, b = q(s_, 184), q(s_, 206)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#6b3a08" stroke-width="6"/>')
        board = [q(1.35, 204), q(2.85, 204), q(2.85, 262), q(1.35, 262)]
        doc.add(poly(board, doc.lin('#fff4dc', '#ffe2c4', '#f0c890', 0, 0, 1, 1), '#6b3a08', 4))
        inner = [q(1.45, 212), q(2.75, 212), q(2.75, 254), q(1.45, 254)]
        doc.add(poly(inner, 'none', CORAL, 4))
        # a plate with a fork and a spoon, the restaurant's mark
        x, y = q(2.1, 233)
        doc.add(f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="17" ry="13" fill="#ffffff" stroke="{LAPIS}" stroke-width="3"/>')
        doc.add(f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="9" ry="7" fill="none" stroke="#3fb8c8" stroke-width="2.5"/>')
        for dx in (-28, 28):
            doc.add(f'<path d="M{x + dx:.1f} {y - 14:.1f}v28" stroke="{CORAL}" stroke-width="4.5"/>')
        for k in range(3):
            bx, by = q(1.55 + k * 0.5, 268)
            doc.add(f'<circle cx="{bx:.1f}" cy="{by:.1f}" r="5" fill="#fff6c8" stroke="#c47a12" stroke-width="1.5"/>')
    m.raw(2.0, sign)
    m.palm(0.25, 0.2, key=0.45, seed=9, h=220)
    return m.render()

def beach_club(swap):
    m = Model(5, 5, 440, swap)
    m.shadow()
    m.box(0.2, 0.2, 4.6, 4.6, 0, 6, '#e8d4a8', key=1.1e5, top='#f0dcb0')   # the sand levelled for the deck
    # a raised deck over the sand
    m.part = 1
    m.box(0.1, 0.1, 4.8, 4.8, 0, 22, '#c98a48', key=1e5, top='#e8b878')
    def planks(doc):
        p = m.p
        for k in range(1, 12):
            a, b = p(0.1 + k * 0.4, 0.1, 22), p(0.1 + k * 0.4, 4.9, 22)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#a06a38" stroke-width="2.5" opacity="0.7"/>')
    m.raw(9e4, planks)
    # the juice bar under a straw roof
    m.part = 2
    for (u, v) in ((2.0, 1.0), (4.4, 1.0), (2.0, 4.0), (4.4, 4.0)):
        m.box(u, v, 0.16, 0.16, 22, 170, '#8a5228', key=u + v + 0.02)
    m.box(2.3, 1.3, 1.9, 0.5, 22, 90, '#3fb8c8', key=2.3 + 1.3 + 0.5, top='#fffaea')
    m.box(2.3, 1.3, 0.5, 2.5, 22, 90, '#3fb8c8', key=2.3 + 1.3 + 0.4, top='#fffaea')
    def bottles(doc):
        for k in range(5):
            x, y = m.p(2.5 + k * 0.3, 1.55, 90)
            c = ['#e8503a', '#3fe0d8', '#a5ee52', '#ffc93c', '#ff6fa8'][k]
            doc.add(f'<path d="M{x - 5:.1f} {y:.1f}v-18q5 -8 10 0v18Z" fill="{c}" stroke="{ink(c)}" stroke-width="1.8"/>')
    m.raw(3.9, bottles)
    m.layer = 2
    m.pyramid(1.7, 0.7, 3.0, 3.6, 170, 150, '#f0c860', key=1.7 + 0.7 + 1.9, stripes='#c49a3c')
    def fringe(doc):
        for face in ('U', 'V'):
            n = 16
            for k in range(n):
                s = (k + 0.5) / n
                if face == 'U':
                    x, y = m.p(1.7, 0.7 + s * 3.6, 170)
                else:
                    x, y = m.p(1.7 + s * 3.0, 0.7, 170)
                doc.add(f'<path d="M{x - 9:.1f} {y - 2:.1f}l9 24l9 -24Z" fill="#e0b048" stroke="#8a6a18" stroke-width="1.5"/>')
    m.raw(1.7 + 0.7 - 0.01, fringe)
    # loungers and parasols on the front of the deck
    m.layer = 1
    m.part = 3
    for k, v in enumerate((0.4, 1.7, 3.0)):
        m.lounger(0.35, v, key=0.35 + v + 0.2, c=[TURQ, CORAL, BRASS][k])
    m.parasol(1.2, 1.15, z=22, c=CORAL, key=2.4)
    m.parasol(1.2, 2.45, z=22, c=TURQ, key=3.7)
    m.layer = 3
    m.palm(4.7, 0.3, key=5.0, seed=11, h=250)
    # the music stage at the corner: a low platform, a painted back wall, a striped canopy, the speakers and a drum
    m.layer = 1
    m.part = 4
    m.box(0.25, 3.75, 1.15, 1.05, 22, 48, LAPIS, key=4.6, top='#e0a866')
    m.box(0.25, 4.65, 1.15, 0.12, 48, 200, CORAL, key=5.2, top='#ffd0c0')
    for u in (0.25, 1.3):
        m.box(u, 3.75, 0.08, 0.08, 48, 200, '#fffaea', key=u + 3.75 + 0.05)
    m.layer = 2
    m.awning('V', 0.25, 4.77, 0.0, 1.15, 206, 0.95, 30, TURQ, key=4.55)
    m.layer = 1
    def band(doc):
        for u, h in ((0.42, 62), (1.08, 62)):
            x, y = m.p(u, 4.45, 48)
            doc.add(f'<path d="M{x - 16:.1f} {y:.1f}v{-h}h32v{h}Z" fill="#2e3c52" stroke="#141c2a" stroke-width="2.5"/>')
            for k, r in ((0, 9), (1, 6)):
                doc.add(f'<circle cx="{x:.1f}" cy="{y - 20 - k * 28:.1f}" r="{r}" fill="#8a9ab8" stroke="#141c2a" stroke-width="2"/>')
        x, y = m.p(0.75, 4.2, 48)
        doc.add(f'<ellipse cx="{x:.1f}" cy="{y - 22:.1f}" rx="24" ry="9" fill="#fffaea" stroke="#8a5a30" stroke-width="2.5"/>')
        doc.add(f'<path d="M{x - 24:.1f} {y - 22:.1f}v18q24 12 48 0v-18" fill="{CORAL}" stroke="#7c1c14" stroke-width="2.5"/>')
        for k in range(5):
            a, b = m.p(0.25 + k * 0.28, 4.7, 196), m.p(0.39 + k * 0.28, 4.7, 186)
            c = [CORAL, TURQ, BRASS, '#ff6fa8', '#a5ee52'][k]
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}l-6 22Z" fill="{c}" stroke="{ink(c)}" stroke-width="1.5"/>')
    m.raw(4.0, band)
    return m.render()

def hotel(swap):
    m = Model(6, 6, 700, swap)
    m.shadow()
    plinth(m, 6, 6, '#e6cfa4')
    m.box(1.55, 0.65, 4.1, 4.7, 14, 20, '#d8bc8c', key=4.6)   # the footing
    H = [14, 110, 200, 290, 380]
    # the lobby, two storeys high; the rooms, two more above it; the roof with its pavilion; the pool and garden in front
    m.part = 1
    m.box(1.6, 0.7, 4.0, 4.6, 14, 200, '#fff0dc', key=1.6 + 0.7 + 2.2, top='#f6dcb0')
    m.part = 2
    m.box(1.6, 0.7, 4.0, 4.6, 200, 380, '#fff0dc', key=1.6 + 0.7 + 2.2 - 0.0001, top='#f6dcb0')
    for i in range(4):
        m.part = 1 if i < 2 else 2
        z0 = H[i]
        m.windows('U', 1.6, 0.7, 4.6, z0 + 18, z0 + 70, 5, key=4.495 - i * 0.0001, shutters='#3fb8c8' if i else None, c_frame='#24589a' if i else '#6b3a08')
        m.windows('V', 1.6, 0.7, 4.0, z0 + 18, z0 + 70, 4, key=4.495 - i * 0.0001, shutters='#3fb8c8' if i else None, c_frame='#24589a' if i else '#6b3a08')
    # balconies with brass rails on the upper floors
    for i in (1, 2, 3):
        m.part = 1 if i < 2 else 2
        z = H[i]
        def rail(doc, z=z):
            for face, n, L in (('U', 5, 4.6), ('V', 4, 4.0)):
                for k in range(n):
                    s0, s1 = (k + 0.2) * L / n, (k + 0.8) * L / n
                    if face == 'U':
                        a, b = m.p(1.45, 0.7 + s0, z + 8), m.p(1.45, 0.7 + s1, z + 8)
                        a2, b2 = m.p(1.6, 0.7 + s0, z + 8), m.p(1.6, 0.7 + s1, z + 8)
                    else:
                        a, b = m.p(1.6 + s0, 0.55, z + 8), m.p(1.6 + s1, 0.55, z + 8)
                        a2, b2 = m.p(1.6 + s0, 0.7, z + 8), m.p(1.6 + s1, 0.7, z + 8)
                    lit = m.lit(face)
                    doc.add(poly([a, b, b2, a2], '#fffaea' if lit else '#e8d4b4', '#8a5a30', 2.5))
                    doc.add(f'<path d="M{a[0]:.1f} {a[1] - 30:.1f}L{b[0]:.1f} {b[1] - 30:.1f}" stroke="#c47a12" stroke-width="4"/>')
                    for t in range(5):
                        q = (a[0] + (b[0] - a[0]) * t / 4, a[1] + (b[1] - a[1]) * t / 4)
                        doc.add(f'<path d="M{q[0]:.1f} {q[1]:.1f}v-30" stroke="#c47a12" stroke-width="2.5"/>')
        m.raw(4.485 - i * 0.0001, rail)
    m.band('U', 1.6, 0.7, 4.6, 350, 376, LAPIS, key=4.48)
    m.band('V', 1.6, 0.7, 4.0, 350, 376, LAPIS, key=4.48)
    m.part = 3
    m.box(1.55, 0.65, 4.1, 4.7, 380, 396, '#fff8ec', key=4.479)
    # rooftop: a pavilion with a dome, a wind tower, a flag
    m.layer = 2
    m.box(3.2, 2.2, 1.4, 1.4, 396, 470, '#fff4dc', key=3.2 + 2.2 + 1.4)
    m.windows('U', 3.2, 2.2, 1.4, 410, 455, 2, key=6.79)
    m.windows('V', 3.2, 2.2, 1.4, 410, 455, 2, key=6.79)
    m.dome(3.9, 2.9, 470, 70, '#24b0c8', key=6.7)
    m.box(5.0, 0.9, 0.5, 0.5, 396, 520, '#f6dcb0', key=6.4)
    m.box(4.95, 0.85, 0.6, 0.6, 520, 534, '#fff4dc', key=6.39)
    def flag(doc):
        x, y = m.p(2.0, 4.9, 396)
        doc.add(f'<path d="M{x:.1f} {y:.1f}v-130" stroke="#8a5a30" stroke-width="5"/>')
        doc.add(f'<path d="M{x:.1f} {y - 128:.1f}q30 -12 56 2q-26 14 -56 30Z" fill="#e8503a" stroke="#7c1c14" stroke-width="2.5"/>')
        doc.add(f'<circle cx="{x:.1f}" cy="{y - 132:.1f}" r="6" fill="#ffd45e" stroke="#8a5a10" stroke-width="2"/>')
    m.raw(6.95, flag)
    # entrance canopy, steps, planters, palms
    m.layer = 1
    m.part = 1
    m.door('U', 1.6, 0.7, 1.9, 2.7, 90, key=4.478)
    m.awning('U', 1.6, 0.7, 1.7, 2.9, 130, 0.7, 20, TURQ, key=2.5)
    m.box(1.0, 2.3, 0.6, 1.4, 14, 24, '#fffaea', key=2.9)
    # the pool: a tiled basin with a fountain, between the steps and the garden's corner
    m.part = 4
    m.water.add(4)
    m.box(0.25, 3.3, 1.05, 1.55, 14, 30, '#fffaea', key=4.2)
    def basin(doc):
        q = [m.p(0.35, 3.4, 30), m.p(1.2, 3.4, 30), m.p(1.2, 4.75, 30), m.p(0.35, 4.75, 30)]
        doc.add(poly(q, doc.lin('#8cf0e0', '#3fe0d8', '#0b8f9f', 0, 0, 1, 1), '#0b6f7f', 3))
        x, y = m.p(0.78, 4.08, 30)
        doc.add(f'<path d="M{x:.1f} {y:.1f}v-34" stroke="{LAPIS}" stroke-width="9"/>')
        doc.add(f'<ellipse cx="{x:.1f}" cy="{y - 34:.1f}" rx="20" ry="8" fill="#fffaea" stroke="#8a5a30" stroke-width="2.5"/>')
        for dx in (-16, 0, 16):
            doc.add(f'<path d="M{x:.1f} {y - 40:.1f}q{dx} -30 {dx * 2.2:.1f} 6" fill="none" stroke="#d8f4ff" stroke-width="4" opacity="0.9"/>')
    m.raw(4.19, basin)
    m.layer = 3
    m.palm(0.5, 0.5, key=1.0, seed=13, h=250)
    m.palm(0.5, 5.4, key=5.9, seed=17, h=230)
    flowers(m, 0.9, 1.7)
    m.parasol(0.6, 2.9, r=50, c=BRASS, key=3.5)
    return m.render()

def site_base(w, d, tall, swap, seed, accent, icon, crane=True, load=None, storeys=2, up=260):
    """Zone 1's site: a frame going up in scaffolding behind the resort's cream hoarding, bricks and sand in the yard."""
    s = sites.Site(w, d, tall + up, swap, 'resort', seed, icon=icon)
    u0, v0, u1, v1 = 1.4, 0.9, w - 0.5, d - 0.6
    s.frame(u0, v0, u1, v1, tall, storeys=storeys)
    s.scaffold(u0, v0, u1, v1, tall * 0.7)
    s.tarp(u0, v0, tall, accent)
    if crane:
        s.crane(u1 - 0.3, v1 - 0.3, tall, load=load)
    s.bricks(0.65, 0.6)
    s.sand(0.7, d - 1.2)
    return s, (u0, v0, u1, v1)

def resort_site(swap):
    s, (u0, v0, u1, v1) = site_base(6, 6, 330, swap, 232, TURQ, sites.icon_dome)
    m, z = s.m, 330 * 0.55 + 16
    def ribs(doc):
        # the dome's frame of brass ribs on the formwork deck
        x, y = m.p((u0 + u1) / 2 + 0.6, (v0 + v1) / 2, z)
        r = 86
        for k in (-1, -0.55, 0, 0.55, 1):
            doc.add(f'<path d="M{x + k * r:.1f} {y:.1f}Q{x + k * r * 0.9:.1f} {y - r * 1.25:.1f} {x:.1f} {y - r * 1.55:.1f}" fill="none" stroke="#6e3a06" stroke-width="8"/>')
            doc.add(f'<path d="M{x + k * r:.1f} {y:.1f}Q{x + k * r * 0.9:.1f} {y - r * 1.25:.1f} {x:.1f} {y - r * 1.55:.1f}" fill="none" stroke="#ffc93c" stroke-width="4"/>')
        for t in (0.3, 0.62):
            doc.add(f'<ellipse cx="{x:.1f}" cy="{y - r * 1.4 * t:.1f}" rx="{r * (1 - t * 0.55):.1f}" ry="{r * 0.3 * (1 - t * 0.5):.1f}" fill="none" stroke="#c47a12" stroke-width="3"/>')
        doc.add(f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="{r:.1f}" ry="{r * 0.32:.1f}" fill="none" stroke="#24589a" stroke-width="6"/>')
    m.raw(u0 + v0 + 0.9, ribs)
    # crates of turquoise tiles by the gate
    for k in range(2):
        s.crate(0.5, 3.9 + k * 0.42, c='#3fb8c8')
    return s.render()

def restaurant_site(swap):
    s, (u0, v0, u1, v1) = site_base(5, 5, 260, swap, 231, CORAL, sites.icon_plate)
    m, z = s.m, 260 * 0.55 + 16
    # the clay oven's chimney, already up in front of the deck
    m.box(u0 + 0.35, v0 + 0.45, 0.45, 0.45, 20, z + 150, TERRA, key=u0 + v0 + 0.6)
    m.box(u0 + 0.3, v0 + 0.4, 0.55, 0.55, z + 150, z + 162, '#8a4e3e', key=u0 + v0 + 0.59)
    def smoke(doc):
        x, y = m.p(u0 + 0.57, v0 + 0.67, z + 162)
        for k, (dx, dy, r) in enumerate(((0, -18, 12), (12, -40, 15), (4, -66, 18))):
            doc.add(f'<circle cx="{x + dx:.1f}" cy="{y + dy:.1f}" r="{r}" fill="#f4f0ea" stroke="#b8b0a4" stroke-width="2" opacity="{0.9 - k * 0.2:.1f}"/>')
    m.raw(u0 + v0 + 0.58, smoke)
    # a rolled awning waiting on trestles
    for v in (1.15, 1.85):
        m.box(0.55, v, 0.08, 0.08, 0, 36, '#8a5228', key=0.55 + v + 0.1)
    def roll(doc):
        a, b = m.p(0.6, 1.0, 46), m.p(0.6, 2.0, 46)
        doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#7c1c14" stroke-width="30"/>')
        doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#fffaea" stroke-width="24"/>')
        doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#e8503a" stroke-width="24" stroke-dasharray="18 18"/>')
        doc.add(f'<path d="M{a[0]:.1f} {a[1] - 7:.1f}L{b[0]:.1f} {b[1] - 7:.1f}" stroke="#ffffff" stroke-width="4" opacity="0.6"/>')
    m.raw(0.6 + 1.0, roll)
    return s.render()

def beach_club_site(swap):
    s, (u0, v0, u1, v1) = site_base(5, 5, 200, swap, 233, BRASS, sites.icon_parasol, crane=False)
    m = s.m
    # the lifeguard tower's legs at the back corner, its red cabin still on the ground
    for (u, v) in ((u1 - 0.4, v1 - 0.4), (u1 - 0.4, v1 + 0.05), (u1 + 0.05, v1 - 0.4), (u1 + 0.05, v1 + 0.05)):
        m.box(u, v, 0.08, 0.08, 20, 250, '#fffaea', key=u + v + 0.03)
    m.box(u1 - 0.45, v1 - 0.45, 0.6, 0.6, 250, 262, '#e0a866', key=u1 + v1 - 0.2)
    m.box(0.3, 1.0, 0.6, 0.6, 0, 64, '#e8503a', key=1.9, top='#ffd0c0')
    m.pyramid(0.25, 0.95, 0.7, 0.7, 64, 44, '#fffaea', key=1.85)
    # sheaves of straw for the roof
    def sheaves(doc):
        for k, (u, v) in enumerate(((0.5, 3.3), (0.8, 3.55), (0.55, 3.75))):
            x, y = m.p(u, v, 6 + 14 * (k == 2))
            g = doc.lin('#fff2b0', '#f0c860', '#c49a3c', 0, 0, 1, 0)
            doc.add(f'<path d="M{x - 44:.1f} {y:.1f}l10 -30h68l10 30q-44 12 -88 0Z" fill="{g}" stroke="#8a6a18" stroke-width="2.5"/>')
            doc.add(f'<path d="M{x - 30:.1f} {y - 14:.1f}h60" stroke="#c47a12" stroke-width="5"/>')
    m.raw(4.3, sheaves)
    return s.render()

def hotel_site(swap):
    def rail(doc, x, y):
        doc.add(f'<path d="M{x - 60:.1f} {y + 10:.1f}h120M{x - 60:.1f} {y + 40:.1f}h120" stroke="#6e3a06" stroke-width="7"/>')
        doc.add(f'<path d="M{x - 60:.1f} {y + 10:.1f}h120M{x - 60:.1f} {y + 40:.1f}h120" stroke="#ffc93c" stroke-width="3.5"/>')
        for k in range(7):
            doc.add(f'<path d="M{x - 60 + k * 20:.1f} {y + 10:.1f}v30" stroke="#c47a12" stroke-width="3"/>')
        doc.add(f'<path d="M{x:.1f} {y:.1f}l-40 10M{x:.1f} {y:.1f}l40 10" stroke="#2e3c52" stroke-width="2"/>')
    s, (u0, v0, u1, v1) = site_base(6, 6, 380, swap, 234, '#3673c4', sites.icon_tower, load=rail, storeys=3)
    m = s.m
    def flag(doc):
        x, y = m.p(u0 + 0.15, v0 + 0.15, 380 * 1.15)
        doc.add(f'<path d="M{x:.1f} {y:.1f}v-70" stroke="#6b3a08" stroke-width="4"/>')
        doc.add(f'<path d="M{x:.1f} {y - 68:.1f}q24 -8 44 2q-22 10 -44 22Z" fill="#e8503a" stroke="#7c1c14" stroke-width="2"/>')
    m.raw(u0 + v0 - 0.2, flag)
    return s.render()

def pier_station(swap):
    m = Model(2, 2, 300, swap)
    m.shadow()
    m.box(0.35, 0.3, 1.3, 1.3, 0, 120, '#fffaea', key=1.6, top='#f6e8cc')
    m.band('U', 0.35, 0.3, 1.3, 96, 116, TURQ, key=1.59, pattern=False)
    m.band('V', 0.35, 0.3, 1.3, 96, 116, TURQ, key=1.59, pattern=False)
    m.windows('V', 0.35, 0.3, 1.3, 38, 84, 1, key=1.58, c_frame='#0b8f9f', arch=False, wfrac=0.6)
    m.door('U', 0.35, 0.3, 0.4, 0.9, 70, key=1.58, c='#0b8f9f', wood='#3fb8c8')
    m.awning('V', 0.35, 0.3, 0.2, 1.1, 96, 0.35, 14, TURQ, key=0.9)
    m.layer = 2
    m.pyramid(0.25, 0.2, 1.5, 1.5, 120, 110, '#24b0c8', key=1.95)
    def extras(doc):
        x, y = m.p(0.35, 1.3, 70)
        doc.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="17" fill="none" stroke="#fffaea" stroke-width="8"/>')
        doc.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="17" fill="none" stroke="#e8503a" stroke-width="8" stroke-dasharray="13 13"/>')
        fx, fy = m.p(0.95, 0.9, 230)
        doc.add(f'<path d="M{fx:.1f} {fy:.1f}v-70" stroke="#8a5a30" stroke-width="4"/>')
        doc.add(f'<path d="M{fx:.1f} {fy - 68:.1f}q24 -8 44 2q-22 10 -44 22Z" fill="#3fe0d8" stroke="#0b6f7f" stroke-width="2"/>')
    m.raw(2.7, extras)
    def bollard(doc):
        x, y = m.p(0.25, 0.15, 0)
        doc.add(f'<rect x="{x - 10:.1f}" y="{y - 30:.1f}" width="20" height="30" rx="8" fill="#4b5d78" stroke="#1e2a3c" stroke-width="2.5"/>')
        doc.add(f'<path d="M{x - 10:.1f} {y - 18:.1f}q-40 20 -30 40" fill="none" stroke="#e0c48a" stroke-width="5"/>')
    m.raw(0.2, bollard)
    return m.render()

def flower_cart(swap):
    m = Model(1, 1, 200, swap)
    m.shadow()
    m.box(0.15, 0.2, 0.7, 0.6, 26, 78, '#3fb8c8', key=1.0, top='#8a5228')
    def wheels(doc):
        for v in (0.2, 0.8):
            x, y = m.p(0.5, v, 26)
            doc.add(f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="{14 if (v < 0.5) != m.swap else 10:.1f}" ry="24" fill="#c98a48" stroke="#4a2810" stroke-width="3"/>')
            doc.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="5" fill="#ffd45e" stroke="#8a5a10" stroke-width="1.5"/>')
    m.raw(0.9, wheels)
    def blooms(doc):
        r = random.Random(3)
        for k in range(9):
            u, v = 0.25 + (k % 3) * 0.22, 0.3 + (k // 3) * 0.18
            x, y = m.p(u, v, 78)
            c = ['#ff6fa8', '#fff0a8', '#e8503a', '#ffffff', '#ff9436'][k % 5]
            doc.add(f'<path d="M{x:.1f} {y:.1f}v-22" stroke="#3a9a3e" stroke-width="4"/>')
            for a in range(5):
                ang = a * 72 + r.uniform(0, 30)
                px, py = x + math.cos(math.radians(ang)) * 8, y - 26 + math.sin(math.radians(ang)) * 6
                doc.add(f'<circle cx="{px:.1f}" cy="{py:.1f}" r="6" fill="{c}" stroke="{ink(c)}" stroke-width="1.5"/>')
            doc.add(f'<circle cx="{x:.1f}" cy="{y - 26:.1f}" r="4" fill="#ffc93c"/>')
    m.raw(0.8, blooms)
    def canopy(doc):
        for (u, v) in ((0.2, 0.25), (0.8, 0.75)):
            x, y = m.p(u, v, 78)
            doc.add(f'<path d="M{x:.1f} {y:.1f}v-70" stroke="#6b3a08" stroke-width="4"/>')
        a, b, c, e = m.p(0.1, 0.15, 150), m.p(0.9, 0.15, 150), m.p(0.9, 0.85, 150), m.p(0.1, 0.85, 150)
        doc.add(poly([a, b, c, e], CORAL, '#7c1c14', 3))
        for t in (0.25, 0.5, 0.75):
            p0, p1 = m.p(0.1 + 0.8 * t, 0.15, 150), m.p(0.1 + 0.8 * t, 0.85, 150)
            doc.add(f'<path d="M{p0[0]:.1f} {p0[1]:.1f}L{p1[0]:.1f} {p1[1]:.1f}" stroke="#fffaea" stroke-width="9"/>')
        doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{e[0]:.1f} {e[1]:.1f}" stroke="#ffffff" stroke-width="3" opacity="0.6"/>')
    m.raw(0.1, canopy)
    # the handle
    def handle(doc):
        a, b = m.p(0.15, 0.25, 70), m.p(-0.15, 0.25, 40)
        doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#6b3a08" stroke-width="6"/>')
    m.raw(0.05, handle)
    return m.render()

BUILDINGS = {
    'resort': (resort, resort_site),
    'restaurant': (restaurant, restaurant_site),
    'beach-club': (beach_club, beach_club_site),
    'hotel': (hotel, hotel_site),
}

if __name__ == '__main__':
    import sys
    from unit_parts import save_pieces
    for name, (full, site) in BUILDINGS.items():
        if sys.argv[1:] and name not in sys.argv[1:]:
            continue
        for rot, swap in ((0, False), (180, True)):
            whole = full(swap)
            save_pieces(name, whole, rot)
            whole.save(f'buildings/{name}-{rot}', fit=True, trim=False)
            site(swap).save(f'buildings/{name}-site-{rot}', fit=True, trim=False)
    for rot, swap in ((0, False), (180, True)):
        pier_station(swap).save(f'buildings/pier-station-{rot}', fit=True, trim=False)
        flower_cart(swap).save(f'decorations/flower-cart-{rot}', fit=True, trim=False)
    print('ok')
