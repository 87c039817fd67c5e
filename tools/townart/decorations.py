"""A first set of decorations, 1x1 to 2x2, in both rotations."""
import math, random
from lib import *
from model import Model
import props
CORAL, TURQ, BRASS, WOOD, TERRA, CREAM = '#e8503a', '#3fe0d8', '#ffc93c', '#b8763c', '#d4835a', '#fbe9c8'

def bench(swap):
    m = Model(1, 1, 120, swap); m.shadow()
    for v in (0.25, 0.75):
        for u in (0.35, 0.6):
            m.box(u, v - 0.04, 0.06, 0.06, 0, 34, '#c47a12', key=u + v + 0.1)
    m.box(0.3, 0.15, 0.38, 0.7, 34, 42, WOOD, key=1.0)
    m.box(0.62, 0.15, 0.08, 0.7, 42, 92, WOOD, key=1.1)
    for z in (56, 74):
        m.box(0.6, 0.12, 0.1, 0.76, z, z + 9, '#d49a5c', key=1.05)
    return m.render()

def lamp(swap):
    m = Model(1, 1, 260, swap); m.shadow()
    def draw(d):
        x, y = m.p(0.5, 0.5)
        d.add(f'<path d="M{x - 16:.1f} {y:.1f}h32l-6 -14h-20Z" fill="#c47a12" stroke="#6b3a08" stroke-width="2.5"/>')
        d.add(f'<rect x="{x - 5:.1f}" y="{y - 190:.1f}" width="10" height="178" fill="{d.lin("#fff0a8", "#ffc93c", "#c47a12", 0, 0, 1, 0)}" stroke="#6b3a08" stroke-width="2.5"/>')
        g = d.rad([(0, '#fffbe0', 0.9), (0.5, '#ffe07a', 0.35), (1, '#ffe07a', 0)])
        d.add(f'<circle cx="{x:.1f}" cy="{y - 215:.1f}" r="60" fill="{g}"/>')
        d.add(f'<path d="M{x - 22:.1f} {y - 192:.1f}h44l-8 -44h-28Z" fill="#fff6c8" stroke="#8a5a10" stroke-width="3"/>')
        d.add(f'<path d="M{x - 14:.1f} {y - 196:.1f}l4 -36M{x + 14:.1f} {y - 196:.1f}l-4 -36M{x:.1f} {y - 194:.1f}v-40" stroke="#c47a12" stroke-width="2.5"/>')
        d.add(f'<path d="M{x - 26:.1f} {y - 236:.1f}h52l-26 -26Z" fill="{d.lin("#5fdce8", "#24b0c8", "#0b6f7f", 0, 0, 1, 1)}" stroke="#0b4f5f" stroke-width="3"/>')
        d.add(f'<circle cx="{x:.1f}" cy="{y - 266:.1f}" r="6" fill="#ffd45e" stroke="#8a5a10" stroke-width="2"/>')
    m.raw(0.5, draw)
    return m.render()

def pot(m, u, v, r=34, h=46, c=TERRA):
    def draw(d):
        x, y = m.p(u, v)
        g = d.lin(shade(c, 0.3), c, shade(c, -0.3), 0, 0, 1, 0)
        d.add(f'<path d="M{x - r:.1f} {y - h:.1f}h{2 * r:.1f}l-8 {h - 4:.1f}q-{r - 8:.1f} 12 -{2 * r - 16:.1f} 0Z" fill="{g}" stroke="{ink(c)}" stroke-width="3"/>')
        d.add(f'<ellipse cx="{x:.1f}" cy="{y - h:.1f}" rx="{r + 4:.1f}" ry="{r * 0.36:.1f}" fill="{shade(c, 0.15)}" stroke="{ink(c)}" stroke-width="3"/>')
        d.add(f'<ellipse cx="{x:.1f}" cy="{y - h:.1f}" rx="{r - 4:.1f}" ry="{r * 0.26:.1f}" fill="#6b3a08"/>')
        d.add(f'<path d="M{x - r + 8:.1f} {y - h * 0.55:.1f}q{r - 8:.1f} 10 {2 * r - 16:.1f} 0" fill="none" stroke="#3fe0d8" stroke-width="5"/>')
    m.raw(u + v, draw)

def palm_pot(swap):
    m = Model(1, 1, 280, swap); m.shadow()
    pot(m, 0.5, 0.5)
    m.raw(u := 0.9, lambda d: props.palm(d, *m.p(0.5, 0.5, 40), h=170, lean=-10 if swap else 10, seed=21, scale=0.8))
    return m.render()

def cypress(swap):
    m = Model(1, 1, 300, swap); m.shadow()
    m.box(0.2, 0.2, 0.6, 0.6, 0, 40, '#fbe9c8', key=1.0, top='#8a5228')
    m.band('U', 0.2, 0.2, 0.6, 12, 30, '#24589a', key=0.99)
    m.band('V', 0.2, 0.2, 0.6, 12, 30, '#24589a', key=0.99)
    def tree(d):
        x, y = m.p(0.5, 0.5, 40)
        g = d.rad([(0, '#84d054', 1), (0.5, '#3fa048', 1), (1, '#1e6a2a', 1)], 0.35, 0.35, 0.8)
        d.add(f'<path d="M{x:.1f} {y - 250:.1f}C{x + 40:.1f} {y - 180:.1f} {x + 46:.1f} {y - 60:.1f} {x + 20:.1f} {y:.1f}H{x - 20:.1f}C{x - 46:.1f} {y - 60:.1f} {x - 40:.1f} {y - 180:.1f} {x:.1f} {y - 250:.1f}Z" fill="{g}" stroke="#1a5426" stroke-width="3"/>')
        d.add(f'<path d="M{x - 14:.1f} {y - 190:.1f}Q{x - 26:.1f} {y - 120:.1f} {x - 20:.1f} {y - 50:.1f}" fill="none" stroke="#b8e86c" stroke-width="5" opacity="0.6"/>')
    m.raw(0.9, tree)
    return m.render()

def flower_bed(swap):
    m = Model(1, 1, 120, swap); m.shadow()
    m.box(0.1, 0.1, 0.8, 0.8, 0, 30, '#e6cfa4', key=1.0, top='#6b4a2a')
    def fl(d):
        x, y = m.p(0.5, 0.5, 30)
        props.bush(d, x - 40, y + 6, 50, seed=1, flowers='#ff6fa8')
        props.bush(d, x + 36, y + 4, 46, seed=2, flowers='#fff0a8')
        props.bush(d, x, y + 22, 52, seed=3, flowers='#e8503a')
    m.raw(0.9, fl)
    return m.render()

def parasol_set(swap):
    m = Model(1, 1, 200, swap); m.shadow()
    m.lounger(0.2, 0.35, key=0.8, c=TURQ)
    m.parasol(0.72, 0.3, key=0.7, c=CORAL, pole=130)
    return m.render()

def well(swap):
    m = Model(1, 1, 240, swap); m.shadow()
    def draw(d):
        x, y = m.p(0.5, 0.5)
        g = d.lin('#f2e2c4', '#d8bc94', '#a8865e', 0, 0, 1, 0)
        d.add(f'<path d="M{x - 70:.1f} {y - 50:.1f}v40q70 34 140 0v-40Z" fill="{g}" stroke="#6a4a2a" stroke-width="3"/>')
        for k in range(5):
            d.add(f'<path d="M{x - 70 + k * 35:.1f} {y - 30 + (abs(k - 2) * -3):.1f}h30" stroke="#a8865e" stroke-width="2"/>')
        d.add(f'<ellipse cx="{x:.1f}" cy="{y - 50:.1f}" rx="70" ry="30" fill="#f6ead4" stroke="#6a4a2a" stroke-width="3"/>')
        d.add(f'<ellipse cx="{x:.1f}" cy="{y - 50:.1f}" rx="54" ry="21" fill="{d.rad([(0, "#3fe0d8", 1), (1, "#0b6f7f", 1)])}"/>')
        for dx in (-58, 58):
            d.add(f'<rect x="{x + dx - 6:.1f}" y="{y - 170:.1f}" width="12" height="122" fill="#b8763c" stroke="#4a2810" stroke-width="2.5"/>')
        d.add(f'<path d="M{x - 66:.1f} {y - 170:.1f}h132" stroke="#4a2810" stroke-width="7"/>')
        d.add(f'<path d="M{x:.1f} {y - 170:.1f}v60" stroke="#8a6a4a" stroke-width="2.5"/>')
        d.add(f'<path d="M{x - 12:.1f} {y - 112:.1f}h24l-3 20h-18Z" fill="#c98a48" stroke="#4a2810" stroke-width="2"/>')
        d.add(f'<path d="M{x - 84:.1f} {y - 160:.1f}L{x:.1f} {y - 215:.1f}L{x + 84:.1f} {y - 160:.1f}Z" fill="{d.lin("#5fdce8", "#24b0c8", "#0b6f7f", 0, 0, 1, 1)}" stroke="#0b4f5f" stroke-width="3"/>')
        d.add(f'<path d="M{x - 60:.1f} {y - 168:.1f}L{x - 6:.1f} {y - 204:.1f}" stroke="#e8fffb" stroke-width="4" opacity="0.7"/>')
    m.raw(0.5, draw)
    return m.render()

def signpost(swap):
    m = Model(1, 1, 240, swap); m.shadow()
    def draw(d):
        x, y = m.p(0.5, 0.5)
        d.add(f'<rect x="{x - 6:.1f}" y="{y - 200:.1f}" width="12" height="200" rx="4" fill="{d.lin("#d8a466", "#b8763c", "#86522c", 0, 0, 1, 0)}" stroke="#4a2810" stroke-width="2.5"/>')
        for k, (c, s) in enumerate(((TURQ, 1), (CORAL, -1), (BRASS, 1))):
            yy = y - 185 + k * 44
            L = 90
            x0 = x if s > 0 else x - L
            pts_ = [(x0, yy), (x0 + L, yy), (x0 + L + 16 * s if s > 0 else x0 + L, yy + 14), (x0 + L if s > 0 else x0 + L, yy + 28), (x0, yy + 28)]
            if s < 0:
                pts_ = [(x0, yy + 14), (x0 + 16, yy), (x0 + L, yy), (x0 + L, yy + 28), (x0 + 16, yy + 28)]
            else:
                pts_ = [(x0, yy), (x0 + L - 16, yy), (x0 + L, yy + 14), (x0 + L - 16, yy + 28), (x0, yy + 28)]
            d.add(poly(pts_, c, ink(c), 3))
            d.add(f'<path d="M{x0 + 18:.1f} {yy + 10:.1f}h{L - 40:.1f}" stroke="#ffffff" stroke-width="4" opacity="0.6"/>')
    m.raw(0.5, draw)
    return m.render()

def fountain(swap):
    m = Model(2, 2, 260, swap); m.shadow()
    def draw(d):
        x, y = m.p(1, 1)
        st = d.lin('#fff4dc', '#e6cfa4', '#bfa47c', 0, 0, 1, 0)
        d.add(f'<path d="M{x - 200:.1f} {y - 40:.1f}v30q200 100 400 0v-30Z" fill="{st}" stroke="#6a4a2a" stroke-width="3"/>')
        for k in range(9):
            xx = x - 180 + k * 45
            d.add(f'<path d="M{xx:.1f} {y - 24 + abs(k - 4) * -2:.1f}l10 -8l10 8l-10 8Z" fill="#3fe0d8" stroke="#0b6f7f" stroke-width="1.5"/>')
        d.add(f'<ellipse cx="{x:.1f}" cy="{y - 40:.1f}" rx="200" ry="94" fill="#fff4dc" stroke="#6a4a2a" stroke-width="3"/>')
        d.add(f'<ellipse cx="{x:.1f}" cy="{y - 40:.1f}" rx="178" ry="80" fill="{d.lin("#8cf0e0", "#3fe0d8", "#0b8f9f", 0, 0, 0.6, 1)}"/>')
        for rr in (60, 110, 150):
            d.add(f'<ellipse cx="{x:.1f}" cy="{y - 40:.1f}" rx="{rr}" ry="{rr * 0.45:.1f}" fill="none" stroke="#ffffff" stroke-width="3" opacity="0.45"/>')
        d.add(f'<path d="M{x - 26:.1f} {y - 40:.1f}v-70q26 14 52 0v70Z" fill="{st}" stroke="#6a4a2a" stroke-width="3"/>')
        d.add(f'<ellipse cx="{x:.1f}" cy="{y - 110:.1f}" rx="70" ry="24" fill="#fff4dc" stroke="#6a4a2a" stroke-width="3"/>')
        d.add(f'<ellipse cx="{x:.1f}" cy="{y - 110:.1f}" rx="58" ry="17" fill="#3fe0d8"/>')
        d.add(f'<path d="M{x - 9:.1f} {y - 110:.1f}v-44h18v44Z" fill="{st}" stroke="#6a4a2a" stroke-width="2.5"/>')
        for s in (-1, 1):
            d.add(f'<path d="M{x:.1f} {y - 168:.1f}q{60 * s:.1f} -30 {100 * s:.1f} 50" fill="none" stroke="#e8fffb" stroke-width="9" opacity="0.85"/>')
            d.add(f'<path d="M{x:.1f} {y - 168:.1f}q{36 * s:.1f} -40 {58 * s:.1f} 50" fill="none" stroke="#ffffff" stroke-width="6" opacity="0.8"/>')
        d.add(f'<path d="M{x:.1f} {y - 150:.1f}v-50" stroke="#ffffff" stroke-width="10" opacity="0.85"/>')
        d.add(f'<circle cx="{x:.1f}" cy="{y - 204:.1f}" r="12" fill="#ffffff" opacity="0.8"/>')
    m.raw(1, draw)
    return m.render()

def kiosk(swap):
    m = Model(2, 2, 300, swap); m.shadow()
    m.box(0.5, 0.4, 1.1, 1.2, 0, 120, '#ffe2c4', key=2.0, top='#f4cfa4')
    m.box(0.4, 0.3, 0.15, 1.4, 0, 58, '#3fb8c8', key=1.2, top='#fffaea')
    m.windows('U', 0.5, 0.4, 1.2, 64, 108, 1, key=1.99, c_glass='#fff6c8', c_frame='#8a5a30', arch=False, wfrac=0.7)
    m.awning('U', 0.5, 0.4, 0.05, 1.15, 124, 0.45, 24, '#ff6fa8', key=1.1)
    m.layer = 2
    m.box(0.45, 0.35, 1.2, 1.3, 120, 134, '#fff4dc', key=1.9)
    def cone(d):
        x, y = m.p(1.05, 1.0, 134)
        d.add(f'<path d="M{x - 30:.1f} {y - 20:.1f}L{x:.1f} {y + 40:.1f}L{x + 30:.1f} {y - 20:.1f}Z" fill="#e0a866" stroke="#6b3a08" stroke-width="3"/>')
        d.add(f'<path d="M{x - 20:.1f} {y - 4:.1f}l30 22M{x + 18:.1f} {y - 10:.1f}l-26 30" stroke="#a06a38" stroke-width="2"/>')
        for dx, dy, c in ((-16, -36, '#ff9ac4'), (16, -36, '#fff6dc'), (0, -60, '#a5ee52')):
            d.add(f'<circle cx="{x + dx:.1f}" cy="{y + dy:.1f}" r="24" fill="{d.rad([(0, shade(c, 0.5), 1), (0.6, c, 1), (1, shade(c, -0.25), 1)], 0.35, 0.3, 0.8)}" stroke="{ink(c)}" stroke-width="3"/>')
        d.add(f'<circle cx="{x + 2:.1f}" cy="{y - 88:.1f}" r="8" fill="#e8503a" stroke="#7c1c14" stroke-width="2"/>')
    m.raw(1.0, cone)
    m.layer = 1
    m.parasol(0.15, 1.75, r=44, c=TURQ, key=1.7, pole=100)
    return m.render()

def gazebo(swap):
    m = Model(2, 2, 330, swap); m.shadow()
    m.box(0.2, 0.2, 1.6, 1.6, 0, 20, '#fff4dc', key=3.0)
    for (u, v) in ((0.3, 0.3), (1.6, 0.3), (0.3, 1.6), (1.6, 1.6)):
        m.box(u, v, 0.1, 0.1, 20, 170, '#fffaea', key=u + v + 0.05)
    m.layer = 2
    m.box(0.2, 0.2, 1.6, 1.6, 170, 190, '#24589a', key=2.0)
    m.band('U', 0.2, 0.2, 1.6, 172, 188, '#24589a', key=1.99)
    m.band('V', 0.2, 0.2, 1.6, 172, 188, '#24589a', key=1.99)
    m.dome(1.0, 1.0, 190, 88, TURQ, key=1.9)
    m.layer = 1
    def bench_in(d):
        a, b, c, e = m.p(0.5, 1.3, 44), m.p(1.5, 1.3, 44), m.p(1.5, 1.55, 44), m.p(0.5, 1.55, 44)
        d.add(poly([a, b, c, e], '#c98a48', '#4a2810', 2.5))
        for i in range(7):
            x, y = m.p(1.0, 1.0, 20)
            c0 = ['#ff6fa8', '#fff0a8', '#e8503a'][i % 3]
    m.raw(2.6, bench_in)
    return m.render()

def fruit_stall(swap):
    m = Model(2, 1, 240, swap); m.shadow()
    m.box(0.3, 0.2, 1.4, 0.6, 0, 64, '#c98a48', key=1.2, top='#e8b878')
    def crates(d):
        for k, c in enumerate(('#e8503a', '#ffc93c', '#a5ee52', '#ff9436')):
            u = 0.4 + k * 0.32
            x, y = m.p(u + 0.12, 0.5, 64)
            d.add(f'<path d="M{x - 26:.1f} {y:.1f}v-16h52v16Z" fill="#b8763c" stroke="#4a2810" stroke-width="2"/>')
            for j in range(5):
                d.add(f'<circle cx="{x - 18 + j * 9:.1f}" cy="{y - 20 - (j % 2) * 6:.1f}" r="8" fill="{c}" stroke="{ink(c)}" stroke-width="1.5"/>')
    m.raw(1.1, crates)
    for (u, v) in ((0.35, 0.25), (1.6, 0.25)):
        m.box(u, v, 0.06, 0.06, 64, 170, '#6b3a08', key=u + v - 0.5)
    m.awning('V', 0.3, 0.2, 0.0, 1.4, 180, 0.35, 30, TURQ, key=0.2)
    return m.render()

def pergola(swap):
    m = Model(2, 1, 240, swap); m.shadow()
    for (u, v) in ((0.2, 0.2), (1.7, 0.2), (0.2, 0.75), (1.7, 0.75)):
        m.box(u, v, 0.1, 0.1, 0, 170, '#fffaea', key=u + v + 0.02)
    m.layer = 2
    for k in range(6):
        m.box(0.15 + k * 0.32, 0.1, 0.08, 0.85, 170, 180, '#b8763c', key=1.5 - k * 0.01)
    m.box(0.15, 0.15, 1.75, 0.08, 180, 188, '#8a5228', key=1.0)
    def vines(d):
        r = random.Random(5)
        for k in range(26):
            u, v = r.uniform(0.15, 1.9), r.uniform(0.1, 0.95)
            x, y = m.p(u, v, 190)
            d.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{r.uniform(12, 20):.1f}" fill="{r.choice(["#5cb84c", "#84d054", "#3fa048"])}" stroke="#2a6e30" stroke-width="2"/>')
        for k in range(16):
            u, v = r.uniform(0.15, 1.9), r.uniform(0.1, 0.95)
            x, y = m.p(u, v, 194)
            d.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="6" fill="#ff6fa8" stroke="#a8245a" stroke-width="1.5"/>')
        for (u, v) in ((0.2, 0.2), (1.7, 0.2)):
            x, y = m.p(u, v, 0)
            d.add(f'<path d="M{x:.1f} {y:.1f}q-14 -60 4 -110q-14 -40 0 -70" fill="none" stroke="#3fa048" stroke-width="6"/>')
    m.raw(0.5, vines)
    m.layer = 1
    m.box(0.5, 0.4, 1.0, 0.2, 30, 38, '#c98a48', key=0.9)
    return m.render()

DECOS = {
    'bench': (bench, 1, 1), 'lamp': (lamp, 1, 1), 'palm-pot': (palm_pot, 1, 1), 'cypress': (cypress, 1, 1),
    'flower-bed': (flower_bed, 1, 1), 'parasol': (parasol_set, 1, 1), 'well': (well, 1, 1), 'signpost': (signpost, 1, 1),
    'fountain': (fountain, 2, 2), 'ice-cream-kiosk': (kiosk, 2, 2), 'gazebo': (gazebo, 2, 2),
    'fruit-stall': (fruit_stall, 2, 1), 'pergola': (pergola, 2, 1),
}
if __name__ == '__main__':
    for name, (fn, w, d) in DECOS.items():
        for rot, swap in ((0, False), (180, True)):
            fn(swap).save(f'decorations/{name}-{rot}', fit=True, trim=False)
    print('ok')
