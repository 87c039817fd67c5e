"""Building sites: the fenced plot that stands where a large building is still to be bought.

Every zone fences its plots in its own way (`STYLES`), and every site shows what is going up on it: the parts here are put
together differently for each building, and the sign board at the front carries the building's own small picture.
"""
import math, random
from lib import *
from model import Model

CORAL, TURQ, LAPIS, BRASS, CREAM = '#e8503a', '#3fe0d8', '#24589a', '#ffc93c', '#fffaea'

STYLES = {
    # panel colour, band colour, post colour, fence height, board colour
    'resort': dict(panel='#fffaea', band=CORAL, post='#c98a48', h=58, board='#ffc93c', ground=('#f6e0b4', '#ecc890', '#dcae74')),
    'fair': dict(panel='#fffaea', band=TURQ, post='#ffc93c', h=58, board='#e8503a', ground=('#f2e4c0', '#e6cc98', '#d2ae78')),
    'harbour': dict(panel='#9cc8d4', band='#24589a', post='#8a5a30', h=54, board='#3fb8c8', ground=('#ece4cc', '#d8ccac', '#bcae8c')),
    'clay': dict(panel='#e4b47a', band=TURQ, post='#c98a48', h=48, board='#24589a', ground=('#f4dcb0', '#e4c08a', '#cc9e66')),
}


class Site:
    """One site in one rotation: the ground, the fence, the gate and the board come with it; the rest is added part by part."""

    def __init__(self, w, d, up, swap, style, seed, icon=None, side=0):
        self.w, self.d, self.swap = w, d, swap
        self.s = STYLES[style]
        self.style = style
        self.r = random.Random(seed)
        self.m = m = Model(w, d, up, swap)
        m.shadow()
        m.raw(2e5, self._ground)
        m.raw(w + d + 5, lambda doc: (self._fence(doc, 'U', True), self._fence(doc, 'V', True)))
        m.raw(-5, lambda doc: (self._fence(doc, 'U', False), self._fence(doc, 'V', False)))
        m.raw(-6, self._gate)
        m.raw(-7, lambda doc: self._board(doc, icon))

    def render(self):
        return self.m.render()

    # --- the plot -------------------------------------------------------------------------------------------------------
    def _ground(self, doc):
        m, w, d, r = self.m, self.w, self.d, self.r
        q = [m.p(0.1, 0.1, 2), m.p(w - 0.1, 0.1, 2), m.p(w - 0.1, d - 0.1, 2), m.p(0.1, d - 0.1, 2)]
        doc.add(poly(q, doc.lin(*self.s['ground'], 0, 0, 1, 1), ink(self.s['ground'][2]), 3))
        for k in range(14):
            x, y = m.p(r.uniform(0.5, w - 0.5), r.uniform(0.5, d - 0.5), 2)
            doc.add(f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="{r.uniform(10, 26):.1f}" ry="{r.uniform(4, 9):.1f}" fill="{shade(self.s["ground"][2], -0.1)}" opacity="0.45"/>')

    def _fence(self, doc, face, far):
        m, w, d, s = self.m, self.w, self.d, self.s
        L = d if face == 'U' else w
        def q(t, z):
            if face == 'U':
                return m.p(0.06 if not far else w - 0.06, t, z)
            return m.p(t, 0.06 if not far else d - 0.06, z)
        lit = m.lit(face)
        n = int(L * 2)
        h = s['h'] if not far else s['h'] * 0.76
        gap = lambda t0: (not far) and face == 'U' and abs(t0 - L / 2) < 0.5
        for k in range(n):
            t0, t1 = k / 2 + 0.03, (k + 1) / 2 - 0.03
            if gap(t0):
                continue
            if self.style == 'clay':
                # a low mud-brick wall with a rounded coping and a tiled band
                c = s['panel'] if lit else shade(s['panel'], -0.2)
                a, b = q(t0 - 0.03, 0), q(t1 + 0.03, 0)
                top0, top1 = q(t0 - 0.03, h), q(t1 + 0.03, h)
                doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}L{top1[0]:.1f} {top1[1]:.1f}Q{(top0[0] + top1[0]) / 2:.1f} {(top0[1] + top1[1]) / 2 - 12:.1f} {top0[0]:.1f} {top0[1]:.1f}Z" fill="{c}" stroke="{ink(s["panel"])}" stroke-width="2.5"/>')
                mid = q((t0 + t1) / 2, h * 0.5)
                doc.add(f'<path d="M{mid[0] - 8:.1f} {mid[1]:.1f}l8 -7l8 7l-8 7Z" fill="{s["band"] if lit else shade(s["band"], -0.25)}" stroke="{ink(s["band"])}" stroke-width="1.5"/>')
                continue
            if self.style == 'harbour':
                # weathered planks, every other one a shade apart
                for j in range(3):
                    u0_, u1_ = t0 + (t1 - t0) * j / 3, t0 + (t1 - t0) * (j + 1) / 3
                    c = shade(s['panel'], 0.08 * (j % 2)) if lit else shade(s['panel'], -0.22 + 0.05 * (j % 2))
                    top = h - 6 * ((k + j) % 2)
                    doc.add(poly([q(u0_, 0), q(u1_, 0), q(u1_, top), q(u0_, top)], c, ink(s['panel']), 2))
                continue
            base = s['panel'] if lit else shade(s['panel'], -0.12)
            doc.add(poly([q(t0, 0), q(t1, 0), q(t1, h), q(t0, h)], base, '#8a6a4a', 2.5))
            band = s['band'] if lit else shade(s['band'], -0.18)
            doc.add(poly([q(t0, h * 0.42), q(t1, h * 0.42), q(t1, h * 0.66), q(t0, h * 0.66)], band, ink(s['band']), 2))
        ph = h + 12
        for k in range(n + 1):
            if self.style == 'clay':
                continue
            a, b = q(k / 2, 0), q(k / 2, ph)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="{ink(s["post"])}" stroke-width="7"/>')
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="{s["post"]}" stroke-width="3.5"/>')
            if self.style == 'fair':
                doc.add(f'<circle cx="{b[0]:.1f}" cy="{b[1] - 3:.1f}" r="5" fill="{BRASS}" stroke="#8a5a10" stroke-width="1.5"/>')
        if self.style == 'harbour':
            # a rope swag between the posts
            for k in range(n):
                if gap(k / 2 + 0.03):
                    continue
                a, b = q(k / 2, ph - 6), q((k + 1) / 2, ph - 6)
                mx, my = (a[0] + b[0]) / 2, (a[1] + b[1]) / 2 + 14
                doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}Q{mx:.1f} {my:.1f} {b[0]:.1f} {b[1]:.1f}" fill="none" stroke="#6b4a20" stroke-width="6"/>')
                doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}Q{mx:.1f} {my:.1f} {b[0]:.1f} {b[1]:.1f}" fill="none" stroke="#e0c48a" stroke-width="3.5" stroke-dasharray="5 3"/>')
        if self.style == 'fair' and not far:
            # pennants on a string from post to post
            cols = [CORAL, BRASS, TURQ, '#ff6fa8']
            for k in range(n):
                if gap(k / 2 + 0.03):
                    continue
                a, b = q(k / 2, ph), q((k + 1) / 2, ph)
                sag = 12
                doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}Q{(a[0] + b[0]) / 2:.1f} {(a[1] + b[1]) / 2 + sag * 2:.1f} {b[0]:.1f} {b[1]:.1f}" fill="none" stroke="#6b3a08" stroke-width="2"/>')
                for j in range(3):
                    t = (j + 0.5) / 3
                    x = a[0] + (b[0] - a[0]) * t
                    y = a[1] + (b[1] - a[1]) * t + sag * 4 * t * (1 - t)
                    c = cols[(k * 3 + j) % 4]
                    doc.add(f'<path d="M{x - 8:.1f} {y:.1f}L{x + 8:.1f} {y:.1f}L{x:.1f} {y + 17:.1f}Z" fill="{c}" stroke="{ink(c)}" stroke-width="1.5"/>')

    def _gate(self, doc):
        m, d = self.m, self.d
        a, b = m.p(0.0, d / 2 - 0.45, 40), m.p(0.0, d / 2 + 0.45, 40)
        if self.style == 'clay':
            for t in (d / 2 - 0.5, d / 2 + 0.5):
                self._pillar(doc, 0.06, t)
        doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#7c1c14" stroke-width="14"/>')
        doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#fffaea" stroke-width="9"/>')
        doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#e8503a" stroke-width="9" stroke-dasharray="16 16"/>')
        for t in (d / 2 - 0.6, d / 2 + 0.6):
            x, y = m.p(-0.2, t, 0)
            doc.add(f'<path d="M{x - 13:.1f} {y:.1f}L{x:.1f} {y - 40:.1f}L{x + 13:.1f} {y:.1f}Z" fill="#ff9436" stroke="#8a3a08" stroke-width="2.5"/>')
            doc.add(f'<path d="M{x - 8:.1f} {y - 16:.1f}h16" stroke="#fffaea" stroke-width="5"/>')
        if self.style == 'harbour':
            x, y = m.p(-0.02, d / 2 - 0.75, 44)
            doc.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="17" fill="none" stroke="#7c1c14" stroke-width="11"/>')
            doc.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="17" fill="none" stroke="#fffaea" stroke-width="7"/>')
            doc.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="17" fill="none" stroke="#e8503a" stroke-width="7" stroke-dasharray="13.4 13.4"/>')
        if self.style == 'fair':
            for t, c in ((d / 2 - 0.62, '#ff6fa8'), (d / 2 + 0.62, TURQ)):
                x, y = m.p(0.02, t, 70)
                doc.add(f'<path d="M{x:.1f} {y:.1f}q-6 -30 2 -56" fill="none" stroke="#6b3a08" stroke-width="2"/>')
                doc.add(f'<ellipse cx="{x + 2:.1f}" cy="{y - 74:.1f}" rx="15" ry="19" fill="{doc.rad([(0, shade(c, 0.6), 1), (0.5, c, 1), (1, shade(c, -0.3), 1)], 0.35, 0.3, 0.8)}" stroke="{ink(c)}" stroke-width="2.5"/>')
                doc.add(f'<path d="M{x - 4:.1f} {y - 82:.1f}q3 -7 9 -8" fill="none" stroke="#ffffff" stroke-width="3" opacity="0.8"/>')

    def _pillar(self, doc, u, v):
        m = self.m
        c = self.s['panel']
        x, y = m.p(u, v, 0)
        g = doc.lin(shade(c, 0.25), c, shade(c, -0.25), 0, 0, 1, 0)
        doc.add(f'<path d="M{x - 14:.1f} {y:.1f}v-80h28v80Z" fill="{g}" stroke="{ink(c)}" stroke-width="2.5"/>')
        doc.add(f'<path d="M{x - 18:.1f} {y - 80:.1f}h36l-6 -10h-24Z" fill="{shade(c, 0.2)}" stroke="{ink(c)}" stroke-width="2.5"/>')
        doc.add(f'<circle cx="{x:.1f}" cy="{y - 96:.1f}" r="6" fill="{BRASS}" stroke="#8a5a10" stroke-width="1.5"/>')

    def _board(self, doc, icon):
        m, w = self.m, self.w
        mp = lambda s, t: m.p(w * (0.55 + 0.4 * s), -0.05, 30 + 80 * t)
        for s in (0.17, 0.83):
            a = m.p(w * (0.55 + 0.4 * s), -0.05, 0)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}v-40" stroke="#6b3a08" stroke-width="7"/>')
        c = self.s['board']
        doc.add(poly([mp(0, 0), mp(1, 0), mp(1, 1), mp(0, 1)], c if m.lit('V') else shade(c, -0.12), ink(c), 4))
        inner = [mp(0.07, 0.12), mp(0.93, 0.12), mp(0.93, 0.88), mp(0.07, 0.88)]
        doc.add(poly(inner, '#fffaea', '#c47a12', 2.5))
        if icon:
            # the icon is drawn in a unit square (x right, y up) set on the board's face
            def ip(x, y):
                return mp(0.5 + (x - 0.5) * 0.34, 0.5 + (y - 0.5) * 0.62)
            icon(doc, ip)

    # --- what is going up -----------------------------------------------------------------------------------------------
    def frame(self, u0, v0, u1, v1, tall, deck=True, walls='#d4835a', key=0.0, storeys=2):
        """A slab with columns going up, brick walls started between them, a formwork deck on half of the top."""
        m = self.m
        m.box(u0, v0, u1 - u0, v1 - v0, 2, 20, '#e6d0ac', key=u0 + v0 + 1.5 + key, top='#eedcbc')
        cols = [(u, v) for u in (u0 + 0.05, (u0 + u1) / 2, u1 - 0.25) for v in (v0 + 0.05, (v0 + v1) / 2, v1 - 0.25)]
        z1 = tall * 0.55
        for (u, v) in cols:
            m.box(u, v, 0.2, 0.2, 20, z1, '#e8dcc8', key=u + v + 0.1 + key)
        if deck:
            um = (u0 + u1) / 2
            m.box(um, v0, u1 - um, v1 - v0, z1, z1 + 16, '#e0a866', key=um + v0 + 1.2 + key, top='#f0c890')
            def ply(doc):
                for k in range(1, int((u1 - um) * 3)):
                    a, b_ = m.p(um + k / 3, v0, z1 + 16), m.p(um + k / 3, v1, z1 + 16)
                    doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b_[0]:.1f} {b_[1]:.1f}" stroke="#b8804a" stroke-width="2.5" opacity="0.8"/>')
            m.raw(um + v0 + 1.19 + key, ply)
        if walls:
            m.box(u0 + 0.1, v1 - 0.3, u1 - u0 - 0.2, 0.2, 20, tall * 0.35, walls, key=u0 + v1 + 1.0 + key)
            m.box(u1 - 0.3, v0 + 0.1, 0.2, v1 - v0 - 0.2, 20, tall * 0.42, walls, key=u1 + v0 + 1.0 + key)
        if storeys > 1:
            for (u, v) in cols[:5]:
                m.box(u, v, 0.2, 0.2, z1 + 16, tall * 0.85, '#e8dcc8', key=u + v + 0.09 + key)
        if storeys > 2:
            for (u, v) in cols[:2]:
                m.box(u, v, 0.2, 0.2, tall * 0.85, tall * 1.15, '#e8dcc8', key=u + v + 0.08 + key)
        return cols

    def scaffold(self, u0, v0, u1, v1, tall, faces=('U', 'V'), poles='#c47a12', decks=(0.3, 0.6), key=None):
        """Poles and planks along the two near faces of a box, standing a quarter cell out."""
        m = self.m
        def draw(doc):
            for face in faces:
                L = (v1 - v0) if face == 'U' else (u1 - u0)
                n = int(L / 0.8) + 1
                def q(s, z):
                    return m.p(u0 - 0.25, v0 + s, z) if face == 'U' else m.p(u0 + s, v0 - 0.25, z)
                for k in range(n + 1):
                    a, b = q(k * L / n, 0), q(k * L / n, tall)
                    doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="{ink(poles)}" stroke-width="6"/>')
                    doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="{poles}" stroke-width="3"/>')
                for f in decks:
                    z = tall * f / 0.7
                    a, b = q(0, z), q(L, z)
                    c0, c1 = q(0, z - 14), q(L, z - 14)
                    doc.add(poly([a, b, c1, c0], '#e0a866' if m.lit(face) else '#b8804a', '#6b3a08', 2.5))
                for k in range(n):
                    a, b = q(k * L / n, 0), q((k + 1) * L / n, tall * 0.3 / 0.7)
                    doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="{poles}" stroke-width="2.5" opacity="0.9"/>')
        m.raw(key if key is not None else u0 + v0 + 0.2, draw)

    def tarp(self, u0, v0, tall, colour, length=1.1, key=None):
        """A tarpaulin in the building's colour, hung on the scaffold's front face."""
        m = self.m
        def draw(doc):
            a, b = m.p(u0 + 0.4, v0 - 0.28, tall * 0.66), m.p(u0 + 0.4 + length, v0 - 0.28, tall * 0.66)
            c, e = m.p(u0 + 0.4 + length, v0 - 0.28, tall * 0.33), m.p(u0 + 0.4, v0 - 0.28, tall * 0.33)
            doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}L{c[0]:.1f} {c[1]:.1f}Q{(c[0] + e[0]) / 2:.1f} {(c[1] + e[1]) / 2 + 16:.1f} {e[0]:.1f} {e[1]:.1f}Z" fill="{doc.lin(shade(colour, 0.35), colour, shade(colour, -0.25), 0, 0, 1, 1)}" stroke="{ink(colour)}" stroke-width="3" opacity="0.94"/>')
        m.raw(key if key is not None else u0 + v0 + 0.15, draw)

    def crane(self, cu, cv, tall, load=None, jib=-260):
        """A tower crane; load(doc, x, y) draws what hangs from its hook (bricks when None)."""
        m = self.m
        def draw(doc):
            base = m.p(cu, cv, 0)
            top = (base[0], base[1] - tall - 170)
            y_ = '#ffc93c'
            doc.add(f'<rect x="{base[0] - 14:.1f}" y="{top[1]:.1f}" width="28" height="{base[1] - top[1]:.1f}" fill="none" stroke="{ink(y_)}" stroke-width="9"/>')
            doc.add(f'<rect x="{base[0] - 14:.1f}" y="{top[1]:.1f}" width="28" height="{base[1] - top[1]:.1f}" fill="none" stroke="{y_}" stroke-width="5"/>')
            k = int((base[1] - top[1]) / 28)
            zz = ''.join(f'M{base[0] - 14:.1f} {top[1] + i * 28:.1f}L{base[0] + 14:.1f} {top[1] + (i + 1) * 28:.1f}' for i in range(k))
            doc.add(f'<path d="{zz}" stroke="{ink(y_)}" stroke-width="3"/>')
            jl, jr = jib, 120
            doc.add(f'<path d="M{base[0] + jl:.1f} {top[1] + 10:.1f}H{base[0] + jr:.1f}" stroke="{ink(y_)}" stroke-width="14"/>')
            doc.add(f'<path d="M{base[0] + jl:.1f} {top[1] + 10:.1f}H{base[0] + jr:.1f}" stroke="{y_}" stroke-width="8"/>')
            doc.add(f'<path d="M{base[0]:.1f} {top[1] - 40:.1f}L{base[0] + jl:.1f} {top[1] + 6:.1f}M{base[0]:.1f} {top[1] - 40:.1f}L{base[0] + jr:.1f} {top[1] + 6:.1f}" stroke="#6b3a08" stroke-width="3"/>')
            doc.add(f'<rect x="{base[0] + jr - 50:.1f}" y="{top[1] + 14:.1f}" width="50" height="34" rx="4" fill="#8aa0b4" stroke="#2e3c52" stroke-width="3"/>')
            doc.add(f'<rect x="{base[0] + 12:.1f}" y="{top[1] + 14:.1f}" width="44" height="40" rx="6" fill="#e8503a" stroke="#7c1c14" stroke-width="3"/>')
            doc.add(f'<rect x="{base[0] + 20:.1f}" y="{top[1] + 20:.1f}" width="26" height="16" rx="3" fill="#bfe4fa"/>')
            hx = base[0] + jl + 50
            hy = top[1] + 10 + tall * 0.45
            doc.add(f'<path d="M{hx:.1f} {top[1] + 10:.1f}V{hy:.1f}" stroke="#2e3c52" stroke-width="2.5"/>')
            doc.add(f'<path d="M{hx - 10:.1f} {hy:.1f}h20l-10 16Z" fill="#c47a12" stroke="#6b3a08" stroke-width="2"/>')
            if load:
                load(doc, hx, hy + 16)
            else:
                doc.add(f'<rect x="{hx - 36:.1f}" y="{hy + 16:.1f}" width="72" height="26" rx="3" fill="#c5846a" stroke="#6a2e1e" stroke-width="3"/>')
        m.raw(cu + cv + 0.5, draw)

    # --- heaps and stacks -----------------------------------------------------------------------------------------------
    def bricks(self, u, v, c='#d4835a'):
        m = self.m
        def draw(doc):
            doc.add(poly([m.p(u - 0.05, v - 0.2, 0), m.p(u + 0.55, v - 0.2, 0), m.p(u + 0.55, v + 0.3, 0), m.p(u - 0.05, v + 0.3, 0)], '#8a5228', '#4a2810', 2))
            for i in range(3):
                for j in range(3 - i):
                    x, y = m.p(u + j * 0.16 + i * 0.08, v, 14 + i * 16)
                    doc.add(f'<rect x="{x - 16:.1f}" y="{y - 16:.1f}" width="32" height="16" rx="2" fill="{c}" stroke="{ink(c)}" stroke-width="2"/>')
        m.raw(u + v + 0.5, draw)

    def sand(self, u, v, c='#f0cf8a', shovel=True):
        m = self.m
        def draw(doc):
            x, y = m.p(u, v)
            doc.shadow(x, y, 70, 18, 0.25)
            doc.add(f'<path d="M{x - 70:.1f} {y:.1f}Q{x - 20:.1f} {y - 80:.1f} {x + 10:.1f} {y - 74:.1f}Q{x + 40:.1f} {y - 60:.1f} {x + 70:.1f} {y:.1f}Q{x:.1f} {y + 14:.1f} {x - 70:.1f} {y:.1f}Z" fill="{doc.lin(shade(c, 0.6), c, shade(c, -0.15), 0, 0, 1, 1)}" stroke="{ink(c)}" stroke-width="3"/>')
            if shovel:
                doc.add(f'<path d="M{x + 30:.1f} {y - 40:.1f}l40 -50" stroke="#6b3a08" stroke-width="5"/>')
                doc.add(f'<path d="M{x + 60:.1f} {y - 96:.1f}l16 -8l8 16l-14 6Z" fill="#8aa0b4" stroke="#2e3c52" stroke-width="2"/>')
        m.raw(u + v, draw)

    def timber(self, u, v, n=4, c='#d8a466', along='u', L=1.2):
        """A stack of planks lying along u (or v)."""
        m = self.m
        for i in range(n):
            z0 = 12 * i
            off = 0.02 * (i % 2)
            if along == 'u':
                m.box(u + off, v + 0.02 * i, L, 0.2, z0, z0 + 12, c, key=u + v + 0.3 - i * 0.001, sw=2)
            else:
                m.box(u + 0.02 * i, v + off, 0.2, L, z0, z0 + 12, c, key=u + v + 0.3 - i * 0.001, sw=2)

    def crate(self, u, v, s=0.34, z=0, c='#c98a48', key=None):
        m = self.m
        m.box(u, v, s, s, z, z + s * 150, c, key=key if key is not None else u + v + s, sw=2.5)
        def slats(doc):
            for face in ('U', 'V'):
                for t in (0.33, 0.66):
                    a = m.p(u, v + s * t, z + 4) if face == 'U' else m.p(u + s * t, v, z + 4)
                    b = m.p(u, v + s * t, z + s * 150 - 4) if face == 'U' else m.p(u + s * t, v, z + s * 150 - 4)
                    doc.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="{ink(c)}" stroke-width="2" opacity="0.6"/>')
        m.raw((key if key is not None else u + v + s) - 0.0001, slats)


# --- the boards' pictures: each draws with ip(x, y) on a unit square, y up ------------------------------------------------
def _line(doc, ip, xy, c, w):
    doc.add(f'<path d="M' + 'L'.join(f'{ip(x, y)[0]:.1f} {ip(x, y)[1]:.1f}' for x, y in xy) + f'" fill="none" stroke="{c}" stroke-width="{w}"/>')

def _shape(doc, ip, xy, c, outline=None):
    doc.add(poly([ip(x, y) for x, y in xy], c, outline or ink(c), 1.5))

def _circle(doc, ip, cx, cy, r, c, fill='none', w=3.5, n=20):
    xy = [(cx + r * math.cos(2 * math.pi * k / n), cy + r * 1.8 * math.sin(2 * math.pi * k / n)) for k in range(n)]
    if fill != 'none':
        _shape(doc, ip, xy, fill, c)
    else:
        _line(doc, ip, xy + [xy[0]], c, w)

def icon_dome(doc, ip):
    _shape(doc, ip, [(0.15, 0.05), (0.85, 0.05), (0.85, 0.4), (0.15, 0.4)], '#fbe2b4')
    _shape(doc, ip, [(0.25, 0.4)] + [(0.5 - 0.25 * math.cos(a / 10 * math.pi), 0.4 + 0.45 * math.sin(a / 10 * math.pi)) for a in range(11)], TURQ)

def icon_plate(doc, ip):
    _shape(doc, ip, [(0.1, 0.2), (0.9, 0.2), (0.8, 0.1), (0.2, 0.1)], '#c47a12')
    _shape(doc, ip, [(0.15, 0.2)] + [(0.5 - 0.35 * math.cos(a / 10 * math.pi), 0.2 + 0.5 * math.sin(a / 10 * math.pi)) for a in range(11)], '#ffd45e')
    _circle(doc, ip, 0.5, 0.8, 0.05, '#8a5a10', '#ffd45e')

def icon_parasol(doc, ip):
    _line(doc, ip, [(0.5, 0.0), (0.5, 0.7)], '#6b3a08', 3)
    _shape(doc, ip, [(0.1, 0.6), (0.5, 0.95), (0.9, 0.6)], CORAL)

def icon_tower(doc, ip):
    _shape(doc, ip, [(0.25, 0.0), (0.75, 0.0), (0.75, 0.9), (0.25, 0.9)], LAPIS)
    for y in (0.2, 0.45, 0.7):
        _line(doc, ip, [(0.33, y), (0.67, y)], '#bfe4fa', 3)

def icon_wheel(doc, ip):
    _line(doc, ip, [(0.2, 0.0), (0.5, 0.5), (0.8, 0.0)], LAPIS, 3)
    _circle(doc, ip, 0.5, 0.5, 0.25, CORAL)
    for a in range(0, 360, 60):
        _line(doc, ip, [(0.5, 0.5), (0.5 + 0.25 * math.cos(math.radians(a)), 0.5 + 0.45 * math.sin(math.radians(a)))], CORAL, 2)

def icon_swan(doc, ip):
    _shape(doc, ip, [(0.1, 0.3), (0.75, 0.3), (0.9, 0.5), (0.6, 0.45), (0.3, 0.5)], '#ffffff', '#6a8aa8')
    _line(doc, ip, [(0.72, 0.45), (0.78, 0.75), (0.7, 0.88)], '#6a8aa8', 5)
    _line(doc, ip, [(0.7, 0.88), (0.6, 0.84)], '#ff9436', 4)
    _line(doc, ip, [(0.05, 0.18), (0.95, 0.18)], TURQ, 3)

def icon_coaster(doc, ip):
    _line(doc, ip, [(0.05, 0.1), (0.3, 0.85), (0.5, 0.3), (0.7, 0.6), (0.95, 0.1)], CORAL, 4)
    for x in (0.3, 0.5, 0.7):
        _line(doc, ip, [(x, 0.0), (x, 0.8 if x == 0.3 else 0.3 if x == 0.5 else 0.55)], '#8a6a4a', 2)

def icon_tent(doc, ip):
    _shape(doc, ip, [(0.15, 0.45), (0.5, 0.95), (0.85, 0.45)], CORAL)
    _shape(doc, ip, [(0.2, 0.45), (0.8, 0.45), (0.8, 0.05), (0.2, 0.05)], '#fbe2b4')
    _line(doc, ip, [(0.5, 0.05), (0.5, 0.45)], '#c47a12', 3)

def icon_slide(doc, ip):
    _line(doc, ip, [(0.2, 0.0), (0.2, 0.9)], '#8a6a4a', 3)
    _line(doc, ip, [(0.2, 0.85), (0.55, 0.6), (0.45, 0.35), (0.85, 0.1)], BRASS, 5)
    _line(doc, ip, [(0.6, 0.05), (0.95, 0.05)], TURQ, 4)

def icon_lighthouse(doc, ip):
    _shape(doc, ip, [(0.3, 0.0), (0.7, 0.0), (0.62, 0.75), (0.38, 0.75)], '#fffaea', '#7c1c14')
    _shape(doc, ip, [(0.33, 0.25), (0.67, 0.25), (0.65, 0.45), (0.35, 0.45)], CORAL)
    _shape(doc, ip, [(0.38, 0.75), (0.62, 0.75), (0.62, 0.9), (0.38, 0.9)], BRASS)

def icon_fish(doc, ip):
    _shape(doc, ip, [(0.1, 0.5), (0.35, 0.75), (0.65, 0.7), (0.8, 0.5), (0.95, 0.75), (0.95, 0.25), (0.8, 0.5), (0.65, 0.3), (0.35, 0.25)], '#7fb6d8')
    _circle(doc, ip, 0.3, 0.52, 0.03, '#0c2c55', '#0c2c55')

def icon_boat(doc, ip):
    _shape(doc, ip, [(0.05, 0.35), (0.95, 0.35), (0.8, 0.1), (0.2, 0.1)], '#b8763c')
    _line(doc, ip, [(0.5, 0.35), (0.5, 0.95)], '#6b3a08', 3)
    _shape(doc, ip, [(0.55, 0.9), (0.9, 0.4), (0.55, 0.4)], '#fffaea', '#8a6a4a')

def icon_arches(doc, ip):
    _shape(doc, ip, [(0.05, 0.0), (0.95, 0.0), (0.95, 0.6), (0.05, 0.6)], '#e4b47a')
    for x in (0.22, 0.5, 0.78):
        _shape(doc, ip, [(x - 0.09, 0.0), (x + 0.09, 0.0), (x + 0.09, 0.3), (x, 0.45), (x - 0.09, 0.3)], LAPIS)
    _shape(doc, ip, [(0.3, 0.6), (0.5, 0.95), (0.7, 0.6)], TURQ)

def icon_portal(doc, ip):
    _shape(doc, ip, [(0.1, 0.0), (0.9, 0.0), (0.9, 0.9), (0.1, 0.9)], '#e4b47a')
    _shape(doc, ip, [(0.3, 0.0), (0.7, 0.0), (0.7, 0.5), (0.5, 0.75), (0.3, 0.5)], LAPIS)
    _line(doc, ip, [(0.12, 0.82), (0.88, 0.82)], TURQ, 3)

def icon_tea(doc, ip):
    _shape(doc, ip, [(0.3, 0.05), (0.7, 0.05), (0.78, 0.65), (0.22, 0.65)], '#e8503a', '#7c1c14')
    _shape(doc, ip, [(0.2, 0.0), (0.8, 0.0), (0.8, 0.06), (0.2, 0.06)], BRASS)
    _line(doc, ip, [(0.42, 0.75), (0.38, 0.9)], '#b8c8d8', 3)
    _line(doc, ip, [(0.58, 0.75), (0.62, 0.9)], '#b8c8d8', 3)
