"""A tiny isometric modeller: boxes, faces with windows, domes, roofs; lit from the top left, drawn back to front."""
import math
from lib import *
import props

PAD = 40

class Model:
    def __init__(self, w, d, up, swap=False, name=''):
        """w x d cells (rotation 0); up = room above the footprint in px."""
        self.w, self.d, self.swap = w, d, swap
        fw, fd = (d, w) if swap else (w, d)
        W = (fw + fd) * 128 + 2 * PAD
        H = (fw + fd) * 64 + up + 2 * PAD
        ax, ay = PAD + fd * 128, H - PAD
        self.frame = (W, H, (ax, ay), (fw, fd))
        self.doc = Doc(W, H, anchor=(ax, ay), footprint=(fw, fd))
        self.iso = Iso(ax, ay, swap)
        self.ops = []
        self.layer = 1
        # What is drawn from here on belongs to this piece of the building: 0 the base, 1 to 4 the parts that are bought in turn.
        self.part = 0
        # Parts whose blues are water, which a style only deepens or greens rather than turning warm.
        self.water = set()
        # Parts drawn only above a line of points (u, v, z), for what stands behind a wall that an earlier part builds.
        self.behind = {}

    def p(self, u, v, z=0):
        return self.iso.p(u, v, z)

    def at(self, key, fn):
        self.ops.append((self.layer, key, len(self.ops), fn, self.part))

    def render(self, part=None):
        """The whole building; or, given a part, only what belongs to it, on a picture of its own the size of the whole."""
        whole = self.doc
        if part is not None:
            W, H, anchor, footprint = self.frame
            self.doc = Doc(W, H, anchor=anchor, footprint=footprint)
        doc = self.doc
        if part in self.behind:
            line = [self.p(*q) for q in self.behind[part]]
            big = 1e4
            outline = [(-big, line[0][1]), *line, (big, line[-1][1]), (big, -big), (-big, -big)]
            clip = doc.gid('c')
            doc.defs.append(f'<clipPath id="{clip}"><path d="M{pts(outline)}Z"/></clipPath>')
            doc.add(f'<g clip-path="url(#{clip})">')
        for _, _, _, fn, own in sorted(self.ops, key=lambda o: (o[0], -o[1], o[2])):
            if part is None or own == part:
                fn(doc)
        if part in self.behind:
            doc.add('</g>')
        self.doc = whole
        doc.model = self
        return doc

    # faces: 'L' is the face at low u (lit, lower-left on screen unless swapped), 'R' the face at low v
    def lit(self, face):
        left = (face == 'U') != self.swap   # face of constant u
        return left

    def face_fill(self, c, face):
        d = self.doc
        if face == 'top':
            return d.lin(shade(c, 0.35), shade(c, 0.15), c, 0, 0, 1, 1)
        if self.lit(face):
            return d.lin(shade(c, 0.12), c, shade(c, -0.1), 0, 0, 1, 1)
        return d.lin(shade(c, -0.16), shade(c, -0.26), shade(c, -0.34), 0, 0, 1, 1)

    def box(self, u0, v0, w, dd, z0, z1, c, key=None, top=None, outline=None, sw=3, top_only=False):
        ol = outline or ink(c)
        def draw(d):
            p = self.p
            fu = [p(u0, v0, z0), p(u0, v0 + dd, z0), p(u0, v0 + dd, z1), p(u0, v0, z1)]
            fv = [p(u0, v0, z0), p(u0 + w, v0, z0), p(u0 + w, v0, z1), p(u0, v0, z1)]
            tp = [p(u0, v0, z1), p(u0 + w, v0, z1), p(u0 + w, v0 + dd, z1), p(u0, v0 + dd, z1)]
            if not top_only:
                d.add(poly(fu, self.face_fill(c, 'U'), ol, sw))
                d.add(poly(fv, self.face_fill(c, 'V'), ol, sw))
            d.add(poly(tp, self.face_fill(top or c, 'top'), ol, sw))
        self.at(key if key is not None else u0 + v0 + (w + dd) / 2 * 0.5, draw)

    def shadow(self, key=1e6):
        w, dd = self.w, self.d
        def draw(d):
            g = d.rad([(0, '#17404a', 0.34), (0.7, '#17404a', 0.2), (1, '#17404a', 0)])
            cx, cy = self.p(w / 2, dd / 2)
            pts_ = [self.p(-0.25, -0.25), self.p(w + 0.25, -0.25), self.p(w + 0.25, dd + 0.25), self.p(-0.25, dd + 0.25)]
            clip = d.gid('c')
            d.defs.append(f'<clipPath id="{clip}"><path d="M{pts(pts_)}Z"/></clipPath>')
            W = (w + dd) * 128 * 0.62
            d.add(f'<ellipse cx="{cx:.1f}" cy="{cy + 6:.1f}" rx="{W:.1f}" ry="{W / 2:.1f}" fill="{g}" clip-path="url(#{clip})"/>')
        self.at(key, draw)

    def on_face(self, face, u0, v0, length, fn_pts, key):
        """Maps face coordinates (s along the face, t up in px) to the picture."""
        def mp(s, t):
            if face == 'U':
                return self.p(u0, v0 + s, t)
            return self.p(u0 + s, v0, t)
        return mp

    def windows(self, face, u0, v0, length, z0, z1, n, c_frame='#24589a', c_glass=None, key=None, arch=True, wfrac=0.5, shutters=None):
        """n arched windows spaced along a face, each from z0 to z1."""
        mp = self.on_face(face, u0, v0, length, None, None)
        lit = self.lit(face)
        glass = c_glass or ('#2a6aa8' if lit else '#1c4e84')
        def draw(d):
            g = d.lin(shade(glass, 0.35), glass, shade(glass, -0.3), 0, 0, 0, 1)
            step = length / n
            for i in range(n):
                s0 = step * (i + 0.5) - step * wfrac / 2
                s1 = s0 + step * wfrac
                sm = (s0 + s1) / 2
                h = z1 - z0
                top = z1 + (step * wfrac * 40 if arch else 0)
                a, b, c, e = mp(s0, z0), mp(s1, z0), mp(s1, z1), mp(s0, z1)
                tip = mp(sm, top)
                c1, c2 = mp(s1, z1 + (top - z1) * 0.6), mp(s0, z1 + (top - z1) * 0.6)
                path = (f'M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}L{c[0]:.1f} {c[1]:.1f}'
                        f'Q{c1[0]:.1f} {c1[1]:.1f} {tip[0]:.1f} {tip[1]:.1f}Q{c2[0]:.1f} {c2[1]:.1f} {e[0]:.1f} {e[1]:.1f}Z')
                d.add(f'<path d="{path}" fill="{g}" stroke="{c_frame}" stroke-width="4"/>')
                # a glint on the glass, and the sill
                g1, g2 = mp(s0 + (s1 - s0) * 0.25, z0 + h * 0.35), mp(s0 + (s1 - s0) * 0.25, z1)
                d.add(f'<path d="M{g1[0]:.1f} {g1[1]:.1f}L{g2[0]:.1f} {g2[1]:.1f}" stroke="#d8f4ff" stroke-width="3" opacity="0.7"/>')
                s_a, s_b = mp(s0 - 0.04, z0 - 3), mp(s1 + 0.04, z0 - 3)
                d.add(f'<path d="M{s_a[0]:.1f} {s_a[1]:.1f}L{s_b[0]:.1f} {s_b[1]:.1f}" stroke="#fffaea" stroke-width="6"/>')
                if shutters:
                    for ss0, ss1 in ((s0 - (s1 - s0) * 0.42, s0 - 0.01), (s1 + 0.01, s1 + (s1 - s0) * 0.42)):
                        q = [mp(ss0, z0), mp(ss1, z0), mp(ss1, z1), mp(ss0, z1)]
                        d.add(poly(q, shutters if lit else shade(shutters, -0.2), ink(shutters), 2.5))
        self.at(key, draw)

    def band(self, face, u0, v0, length, z0, z1, c, key, pattern=True):
        """A tiled band along a face: lapis with turquoise diamonds."""
        mp = self.on_face(face, u0, v0, length, None, None)
        lit = self.lit(face)
        def draw(d):
            q = [mp(0, z0), mp(length, z0), mp(length, z1), mp(0, z1)]
            d.add(poly(q, c if lit else shade(c, -0.22), ink(c), 2.5))
            if pattern:
                n = max(2, int(length * 5))
                for i in range(n):
                    s = (i + 0.5) * length / n
                    zc = (z0 + z1) / 2
                    hz = (z1 - z0) * 0.32
                    a, b, c2, e = mp(s, zc - hz), mp(s + length / n * 0.3, zc), mp(s, zc + hz), mp(s - length / n * 0.3, zc)
                    d.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}L{c2[0]:.1f} {c2[1]:.1f}L{e[0]:.1f} {e[1]:.1f}Z" fill="{"#3fe0d8" if lit else "#24b8b8"}"/>')
        self.at(key, draw)

    def door(self, face, u0, v0, s0, s1, z1, c='#24589a', key=None, wood='#b8763c'):
        mp = self.on_face(face, u0, v0, 0, None, None)
        def draw(d):
            sm = (s0 + s1) / 2
            top = z1 + (s1 - s0) * 70
            a, b, c1, e = mp(s0 - 0.06, 0), mp(s1 + 0.06, 0), mp(s1 + 0.06, z1 + 6), mp(s0 - 0.06, z1 + 6)
            tip = mp(sm, top + 14)
            q1, q2 = mp(s1 + 0.06, z1 + (top - z1) * 0.7), mp(s0 - 0.06, z1 + (top - z1) * 0.7)
            d.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}L{c1[0]:.1f} {c1[1]:.1f}Q{q1[0]:.1f} {q1[1]:.1f} {tip[0]:.1f} {tip[1]:.1f}Q{q2[0]:.1f} {q2[1]:.1f} {e[0]:.1f} {e[1]:.1f}Z" fill="{c}" stroke="{ink(c)}" stroke-width="3"/>')
            a, b, c1, e = mp(s0, 0), mp(s1, 0), mp(s1, z1), mp(s0, z1)
            tip = mp(sm, top)
            q1, q2 = mp(s1, z1 + (top - z1) * 0.7), mp(s0, z1 + (top - z1) * 0.7)
            g = d.lin(shade(wood, 0.2), wood, shade(wood, -0.3), 0, 0, 0, 1)
            d.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}L{c1[0]:.1f} {c1[1]:.1f}Q{q1[0]:.1f} {q1[1]:.1f} {tip[0]:.1f} {tip[1]:.1f}Q{q2[0]:.1f} {q2[1]:.1f} {e[0]:.1f} {e[1]:.1f}Z" fill="{g}" stroke="{ink(wood)}" stroke-width="3"/>')
            m0, m1 = mp(sm, 0), mp(sm, z1 + (top - z1) * 0.8)
            d.add(f'<path d="M{m0[0]:.1f} {m0[1]:.1f}L{m1[0]:.1f} {m1[1]:.1f}" stroke="{ink(wood)}" stroke-width="2.5"/>')
            k = mp(sm + (s1 - s0) * 0.18, z1 * 0.45)
            d.add(f'<circle cx="{k[0]:.1f}" cy="{k[1]:.1f}" r="4" fill="#ffd45e" stroke="#8a5a10" stroke-width="1.5"/>')
        self.at(key, draw)

    def dome(self, u, v, z, r, c='#3fe0d8', key=None, onion=True):
        def draw(d):
            x, y = self.p(u, v, z)
            g = d.rad([(0, shade(c, 0.55), 1), (0.45, c, 1), (1, shade(c, -0.45), 1)], 0.32, 0.3, 0.8)
            # drum
            dg = d.lin('#fffaea', '#fbe2b4', '#e0bc86', 0, 0, 1, 0)
            d.add(f'<path d="M{x - r * 0.86:.1f} {y:.1f}v{-r * 0.32:.1f}h{r * 1.72:.1f}v{r * 0.32:.1f}Q{x:.1f} {y + r * 0.3:.1f} {x - r * 0.86:.1f} {y:.1f}Z" fill="{dg}" stroke="#8a5a30" stroke-width="3"/>')
            for i in range(7):
                ax_ = x - r * 0.7 + i * r * 1.4 / 6
                d.add(f'<path d="M{ax_:.1f} {y - r * 0.04:.1f}v{-r * 0.18:.1f}" stroke="#24589a" stroke-width="{max(3, r * 0.07):.1f}"/>')
            yb = y - r * 0.32
            if onion:
                path = (f'M{x - r:.1f} {yb:.1f}C{x - r * 1.05:.1f} {yb - r * 0.9:.1f} {x - r * 0.2:.1f} {yb - r * 1.1:.1f} {x:.1f} {yb - r * 1.62:.1f}'
                        f'C{x + r * 0.2:.1f} {yb - r * 1.1:.1f} {x + r * 1.05:.1f} {yb - r * 0.9:.1f} {x + r:.1f} {yb:.1f}Q{x:.1f} {yb + r * 0.28:.1f} {x - r:.1f} {yb:.1f}Z')
            else:
                path = f'M{x - r:.1f} {yb:.1f}A{r:.1f} {r:.1f} 0 0 1 {x + r:.1f} {yb:.1f}Q{x:.1f} {yb + r * 0.28:.1f} {x - r:.1f} {yb:.1f}Z'
            d.add(f'<path d="{path}" fill="{g}" stroke="{ink(c)}" stroke-width="3.5"/>')
            # ribs and a highlight
            for k in (-0.5, 0, 0.5):
                d.add(f'<path d="M{x + k * r:.1f} {yb + r * 0.08:.1f}Q{x + k * r * 0.75:.1f} {yb - r * 0.9:.1f} {x:.1f} {yb - r * (1.55 if onion else 1):.1f}" fill="none" stroke="{shade(c, -0.3)}" stroke-width="2" opacity="0.5"/>')
            d.add(f'<path d="M{x - r * 0.62:.1f} {yb - r * 0.25:.1f}Q{x - r * 0.62:.1f} {yb - r * 0.8:.1f} {x - r * 0.22:.1f} {yb - r * 1.05:.1f}" fill="none" stroke="#ffffff" stroke-width="{max(4, r * 0.1):.1f}" opacity="0.75"/>')
            # brass finial
            ty = yb - r * (1.62 if onion else 1)
            d.add(f'<path d="M{x:.1f} {ty:.1f}v{-r * 0.3:.1f}" stroke="#c47a12" stroke-width="{max(3, r * 0.06):.1f}"/>')
            d.add(f'<circle cx="{x:.1f}" cy="{ty - r * 0.12:.1f}" r="{max(4, r * 0.08):.1f}" fill="#ffd45e" stroke="#8a5a10" stroke-width="2"/>')
            d.add(f'<circle cx="{x:.1f}" cy="{ty - r * 0.32:.1f}" r="{max(3, r * 0.05):.1f}" fill="#ffd45e" stroke="#8a5a10" stroke-width="2"/>')
        self.at(key if key is not None else u + v, draw)

    def pyramid(self, u0, v0, w, dd, z0, h, c, key=None, stripes=None):
        def draw(d):
            p = self.p
            apex = p(u0 + w / 2, v0 + dd / 2, z0 + h)
            a, b, cc, e = p(u0, v0, z0), p(u0 + w, v0, z0), p(u0 + w, v0 + dd, z0), p(u0, v0 + dd, z0)
            fu = [a, e, apex]
            fv = [a, b, apex]
            d.add(poly([e, cc, apex], shade(c, 0.1), ink(c), 3))
            d.add(poly([b, cc, apex], shade(c, -0.2), ink(c), 3))
            d.add(poly(fu, self.face_fill(c, 'U'), ink(c), 3.5))
            d.add(poly(fv, self.face_fill(c, 'V'), ink(c), 3.5))
            if stripes:
                for t in (0.33, 0.66):
                    for q0, q1 in ((a, e), (a, b)):
                        m0 = (q0[0] + (apex[0] - q0[0]) * t, q0[1] + (apex[1] - q0[1]) * t)
                        m1 = (q1[0] + (apex[0] - q1[0]) * t, q1[1] + (apex[1] - q1[1]) * t)
                        d.add(f'<path d="M{m0[0]:.1f} {m0[1]:.1f}L{m1[0]:.1f} {m1[1]:.1f}" stroke="{stripes}" stroke-width="5" opacity="0.8"/>')
            d.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{apex[0]:.1f} {apex[1]:.1f}" stroke="#ffffff" stroke-width="3" opacity="0.45"/>')
        self.at(key if key is not None else u0 + v0 + (w + dd) / 2, draw)

    def awning(self, face, u0, v0, s0, s1, z_top, depth, drop, c='#e8503a', key=None):
        """A striped awning on a face, sloping out by depth cells."""
        def draw(d):
            def q(s, out, z):
                if face == 'U':
                    return self.p(u0 - out, v0 + s, z)
                return self.p(u0 + s, v0 - out, z)
            n = max(3, int((s1 - s0) * 6))
            for i in range(n):
                a0 = s0 + (s1 - s0) * i / n
                a1 = s0 + (s1 - s0) * (i + 1) / n
                col = c if i % 2 == 0 else '#fffaea'
                lit = self.lit(face)
                col2 = col if lit else shade(col, -0.15)
                d.add(poly([q(a0, 0, z_top), q(a1, 0, z_top), q(a1, depth, z_top - drop), q(a0, depth, z_top - drop)], col2, ink(c), 2.5))
                # scalloped valance
                b0, b1 = q(a0, depth, z_top - drop), q(a1, depth, z_top - drop)
                mid = q((a0 + a1) / 2, depth, z_top - drop - 22)
                d.add(f'<path d="M{b0[0]:.1f} {b0[1]:.1f}Q{mid[0]:.1f} {mid[1]:.1f} {b1[0]:.1f} {b1[1]:.1f}Z" fill="{col2}" stroke="{ink(c)}" stroke-width="2.5"/>')
        self.at(key, draw)

    def palm(self, u, v, h=230, key=None, seed=0, scale=1.0):
        def draw(d):
            x, y = self.p(u, v)
            props.palm(d, x, y, h=h, lean=-16 if self.swap else 16, seed=seed, scale=scale)
        self.at(key if key is not None else u + v, draw)

    def parasol(self, u, v, z=0, r=62, c='#e8503a', key=None, pole=120):
        def draw(d):
            x, y = self.p(u, v, z)
            d.shadow(x + 10, y + 2, r * 0.8, r * 0.3, 0.28)
            d.add(f'<path d="M{x:.1f} {y:.1f}v{-pole:.1f}" stroke="#8a5228" stroke-width="5"/>')
            top = y - pole
            for i in range(6):
                a0 = math.pi * i / 6
                a1 = math.pi * (i + 1) / 6
                col = c if i % 2 == 0 else '#fffaea'
                x0, y0 = x - math.cos(a0) * r, top + 12 + math.sin(a0) * 0.0
                x1 = x - math.cos(a1) * r
                d.add(f'<path d="M{x:.1f} {top - r * 0.42:.1f}L{x0:.1f} {top + 10:.1f}Q{(x0 + x1) / 2:.1f} {top + 22:.1f} {x1:.1f} {top + 10:.1f}Z" fill="{col}" stroke="{ink(c)}" stroke-width="2.5"/>')
            d.add(f'<path d="M{x - r * 0.7:.1f} {top - 2:.1f}Q{x - r * 0.4:.1f} {top - r * 0.32:.1f} {x - 6:.1f} {top - r * 0.38:.1f}" fill="none" stroke="#ffffff" stroke-width="4" opacity="0.6"/>')
            d.add(f'<circle cx="{x:.1f}" cy="{top - r * 0.44:.1f}" r="5" fill="#ffd45e" stroke="#8a5a10" stroke-width="1.5"/>')
        self.at(key if key is not None else u + v - 0.2, draw)

    def lounger(self, u, v, key=None, c='#3fe0d8'):
        def draw(d):
            # a lounger lying along u (or v when swapped), seen as a slanted slab
            l = 0.7
            a, b, e, f = self.p(u, v, 14), self.p(u + l, v, 14), self.p(u + l, v + 0.3, 14), self.p(u, v + 0.3, 14)
            d.shadow((a[0] + e[0]) / 2, (a[1] + e[1]) / 2 + 14, 50, 14, 0.25)
            for q in ((u + 0.05, v + 0.04), (u + l - 0.05, v + 0.04), (u + 0.05, v + 0.26), (u + l - 0.05, v + 0.26)):
                x0, y0 = self.p(*q, 0)
                d.add(f'<path d="M{x0:.1f} {y0:.1f}v-14" stroke="#6b3a08" stroke-width="4"/>')
            d.add(poly([a, b, e, f], '#f0c890', '#6b3a08', 2.5))
            bb, ee = self.p(u + l, v, 44), self.p(u + l, v + 0.3, 44)
            d.add(poly([self.p(u + l * 0.62, v, 14), bb, ee, self.p(u + l * 0.62, v + 0.3, 14)], '#e0a866', '#6b3a08', 2.5))
            g0, g1, g2, g3 = self.p(u + 0.06, v + 0.05, 17), self.p(u + l * 0.6, v + 0.05, 17), self.p(u + l * 0.6, v + 0.25, 17), self.p(u + 0.06, v + 0.25, 17)
            d.add(poly([g0, g1, g2, g3], c, ink(c), 2))
        self.at(key if key is not None else u + v, draw)


    # round things: ellipses on the ground are circles of r cells, rx = 181 r, ry = 90.5 r
    def ell(self, u, v, z, r):
        x, y = self.p(u, v, z)
        return x, y, r * 181.0, r * 90.5

    def cyl(self, u, v, r, z0, z1, c, key=None, top=None, taper=1.0, sw=3, stripes=(), outline=None, lid=True):
        """An upright cylinder (or a frustum, with taper < 1), lit from the left; stripes are (z0, z1, colour) bands on it."""
        ol = outline or ink(c)
        def body(d, za, zb, col, rb, rt, lid_):
            x, y, rx, ry = self.ell(u, v, za, rb)
            xt, yt, rxt, ryt = self.ell(u, v, zb, rt)
            g = d.lin(shade(col, 0.3), col, shade(col, -0.32), 0, 0, 1, 0)
            d.add(f'<path d="M{x - rx:.1f} {y:.1f}A{rx:.1f} {ry:.1f} 0 0 0 {x + rx:.1f} {y:.1f}L{xt + rxt:.1f} {yt:.1f}'
                  f'A{rxt:.1f} {ryt:.1f} 0 0 1 {xt - rxt:.1f} {yt:.1f}Z" fill="{g}" stroke="{ol}" stroke-width="{fmt(sw)}"/>')
            if lid_:
                tc = top or shade(col, 0.18)
                d.add(f'<ellipse cx="{xt:.1f}" cy="{yt:.1f}" rx="{rxt:.1f}" ry="{ryt:.1f}" fill="{d.lin(shade(tc, 0.3), tc, shade(tc, -0.12), 0, 0, 1, 1)}" stroke="{ol}" stroke-width="{fmt(sw)}"/>')
        def draw(d):
            rad = lambda z: r * (1 - (1 - taper) * (z - z0) / max(1, z1 - z0))
            body(d, z0, z1, c, r, r * taper, False)
            for za, zb, col in stripes:
                body(d, za, zb, col, rad(za), rad(zb), False)
            if lid:
                body(d, z1, z1, c, r * taper, r * taper, True)
            # one highlight down the lit side
            x0, y0 = self.p(u, v, z0)
            x1, y1 = self.p(u, v, z1)
            hx0, hx1 = x0 - r * 181 * 0.55, x1 - r * taper * 181 * 0.55
            d.add(f'<path d="M{hx0:.1f} {y0 + r * 40:.1f}L{hx1:.1f} {y1 + r * taper * 40:.1f}" stroke="#ffffff" stroke-width="{max(2.5, r * 14):.1f}" opacity="0.35"/>')
        self.at(key if key is not None else u + v, draw)

    def cone(self, u, v, r, z0, h, c, key=None, stripes=None, n=10, scallop=0):
        """A cone roof over a circle of r cells; stripes alternate with c; scallop px hangs a valance."""
        def draw(d):
            x, y, rx, ry = self.ell(u, v, z0, r)
            ax, ay = self.p(u, v, z0 + h)
            if scallop:
                for i in range(n):
                    f0, f1 = math.pi * i / n, math.pi * (i + 1) / n
                    a = (x + rx * math.cos(f0), y + ry * math.sin(f0))
                    b = (x + rx * math.cos(f1), y + ry * math.sin(f1))
                    fm = (f0 + f1) / 2
                    mx, my = x + rx * math.cos(fm), y + ry * math.sin(fm) + scallop * 1.9
                    col = c if (i % 2 == 0 or not stripes) else stripes
                    d.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}Q{mx:.1f} {my:.1f} {b[0]:.1f} {b[1]:.1f}Z" fill="{shade(col, 0.1 * math.cos(fm))}" stroke="{ink(c)}" stroke-width="2.5"/>')
            g = d.lin(shade(c, 0.3), c, shade(c, -0.3), 0, 0, 1, 0)
            d.add(f'<path d="M{x - rx:.1f} {y:.1f}L{ax:.1f} {ay:.1f}L{x + rx:.1f} {y:.1f}A{rx:.1f} {ry:.1f} 0 0 1 {x - rx:.1f} {y:.1f}Z" fill="{g}" stroke="{ink(c)}" stroke-width="3.5"/>')
            if stripes:
                g2 = d.lin(shade(stripes, 0.25), stripes, shade(stripes, -0.28), 0, 0, 1, 0)
                for i in range(1, n, 2):
                    f0, f1 = math.pi * i / n, math.pi * (i + 1) / n
                    a = (x + rx * math.cos(f0), y + ry * math.sin(f0))
                    b = (x + rx * math.cos(f1), y + ry * math.sin(f1))
                    d.add(f'<path d="M{ax:.1f} {ay:.1f}L{a[0]:.1f} {a[1]:.1f}A{rx:.1f} {ry:.1f} 0 0 1 {b[0]:.1f} {b[1]:.1f}Z" fill="{g2}" stroke="{ink(c)}" stroke-width="2"/>')
            d.add(f'<path d="M{x - rx * 0.72:.1f} {y - ry * 0.2:.1f}L{ax - 4:.1f} {ay + 14:.1f}" stroke="#ffffff" stroke-width="5" opacity="0.5"/>')
        self.at(key if key is not None else u + v, draw)

    def gable(self, u0, v0, w, dd, z0, h, c, key=None, end='#fffaea', over=0.12, tiles=True, along='u'):
        """A pitched roof over the box u0..u0+w, v0..v0+dd: eaves at z0, the ridge h higher, running along u (or v)."""
        if along == 'u':
            q = lambda a, b, z: self.p(a, b, z)
            a0_, la, b0_, lb, endface, nearface = u0, w, v0, dd, 'U', 'V'
        else:
            q = lambda a, b, z: self.p(b, a, z)
            a0_, la, b0_, lb, endface, nearface = v0, dd, u0, w, 'V', 'U'
        def draw(d):
            a0, a1 = a0_ - over, a0_ + la + over
            b0, b1, bm = b0_ - over, b0_ + lb + over, b0_ + lb / 2
            far = [q(a0, bm, z0 + h), q(a1, bm, z0 + h), q(a1, b1, z0), q(a0, b1, z0)]
            near = [q(a0, bm, z0 + h), q(a1, bm, z0 + h), q(a1, b0, z0), q(a0, b0, z0)]
            d.add(poly(far, shade(c, 0.22), ink(c), 3))
            fill = self.face_fill(c, 'top') if self.lit(nearface) else d.lin(shade(c, 0.04), shade(c, -0.08), shade(c, -0.2), 0, 0, 1, 1)
            d.add(poly(near, fill, ink(c), 3))
            if tiles:
                for t in (0.34, 0.67):
                    r0, r1 = q(a0, bm + (b0 - bm) * t, z0 + h * (1 - t)), q(a1, bm + (b0 - bm) * t, z0 + h * (1 - t))
                    d.add(f'<path d="M{r0[0]:.1f} {r0[1]:.1f}L{r1[0]:.1f} {r1[1]:.1f}" stroke="{shade(c, 0.25)}" stroke-width="3" opacity="0.6"/>')
                n = max(3, int(la * 4))
                for k in range(1, n):
                    s = a0 + (a1 - a0) * k / n
                    r0, r1 = q(s, bm, z0 + h), q(s, b0, z0)
                    d.add(f'<path d="M{r0[0]:.1f} {r0[1]:.1f}L{r1[0]:.1f} {r1[1]:.1f}" stroke="{shade(c, -0.3)}" stroke-width="2.5" opacity="0.55"/>')
            tri = [q(a0_, b0_, z0), q(a0_, b0_ + lb, z0), q(a0_, bm, z0 + h)]
            d.add(poly(tri, self.face_fill(end, endface), ink(end), 3))
            edge = [q(a0, b0, z0), q(a0, bm, z0 + h), q(a0, b1, z0)]
            d.add(f'<path d="M{pts(edge)}" fill="none" stroke="{ink(c)}" stroke-width="9"/>')
            d.add(f'<path d="M{pts(edge)}" fill="none" stroke="{shade(c, 0.2)}" stroke-width="5"/>')
            r0, r1 = q(a0, bm, z0 + h), q(a1, bm, z0 + h)
            d.add(f'<path d="M{r0[0]:.1f} {r0[1]:.1f}L{r1[0]:.1f} {r1[1]:.1f}" stroke="#ffffff" stroke-width="3" opacity="0.5"/>')
        self.at(key if key is not None else u0 + v0 + (w + dd) / 2, draw)

    def stroke3(self, d, points, colour, width, outline=True, hi=True):
        """A chunky line through points (u, v, z): a dark edge of its own hue, the colour, a thin highlight."""
        q = [self.p(*t) for t in points]
        path = 'M' + 'L'.join(f'{x:.1f} {y:.1f}' for x, y in q)
        if outline:
            d.add(f'<path d="{path}" fill="none" stroke="{ink(colour)}" stroke-width="{fmt(width + 5)}"/>')
        d.add(f'<path d="{path}" fill="none" stroke="{colour}" stroke-width="{fmt(width)}"/>')
        if hi:
            d.add(f'<path d="{path}" fill="none" stroke="{shade(colour, 0.55)}" stroke-width="{fmt(max(1.5, width * 0.25))}" opacity="0.8" transform="translate(0 {-width * 0.25:.1f})"/>')

    def raw(self, key, fn):
        self.at(key, fn)
