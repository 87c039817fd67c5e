"""Small helpers for writing the town's SVGs."""
import math, os

from paths import REPO, SHEETS
OUT = REPO + '/content/art/town'

def hex2rgb(h):
    h = h.lstrip('#')
    return tuple(int(h[i:i + 2], 16) for i in (0, 2, 4))

def rgb2hex(c):
    return '#%02x%02x%02x' % tuple(max(0, min(255, round(v))) for v in c)

def mix(a, b, t):
    a, b = hex2rgb(a), hex2rgb(b)
    return rgb2hex([a[i] + (b[i] - a[i]) * t for i in range(3)])

def shade(c, t):
    """t > 0 lightens toward white, t < 0 darkens toward a deep shade of the same hue."""
    if t >= 0:
        return mix(c, '#ffffff', t)
    r, g, b = hex2rgb(c)
    # darken while keeping the hue: scale, and push saturation a little
    k = 1 + t
    return rgb2hex((r * k * 0.95, g * k * 0.92, b * k))

def ink(c):
    """The outline colour of a fill: a dark shade of its own hue, never black."""
    return shade(c, -0.62)

class Doc:
    def __init__(self, w, h, anchor=None, footprint=None, slice_=None, draft=True):
        # draft=False for a picture that is never wanted before it has been painted for its place, such as a part of a moving figure
        # or of a dialog's portrait: the window then keeps no draft of it for good, painted ahead (data-draft="none")
        self.w, self.h = w, h
        self.anchor, self.footprint, self.slice, self.draft = anchor, footprint, slice_, draft
        self.defs = []
        self.body = []
        self.n = 0
        self.cache = {}

    def gid(self, prefix='g'):
        self.n += 1
        return f'{prefix}{self.n}'

    def lin(self, c0, c1, c2=None, x1=0, y1=0, x2=0.7, y2=1, ops=None):
        stops = [c0, c1, c2] if c2 else [c0, c1]
        key = ('l', tuple(stops), x1, y1, x2, y2, ops)
        if key in self.cache:
            return self.cache[key]
        i = self.gid()
        offs = [0, 0.5, 1] if c2 else [0, 1]
        ops = ops or [1] * len(stops)
        s = ''.join(f'<stop offset="{o}" stop-color="{c}"' + (f' stop-opacity="{p}"' if p != 1 else '') + '/>'
                    for o, c, p in zip(offs, stops, ops))
        self.defs.append(f'<linearGradient id="{i}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}">{s}</linearGradient>')
        self.cache[key] = f'url(#{i})'
        return self.cache[key]

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None):
        key = ('r', tuple(map(tuple, stops)), cx, cy, r, fx, fy)
        if key in self.cache:
            return self.cache[key]
        i = self.gid()
        f = (f' fx="{fx}" fy="{fy}"' if fx is not None else '')
        s = ''.join(f'<stop offset="{o}" stop-color="{c}"' + (f' stop-opacity="{p}"' if p != 1 else '') + '/>' for o, c, p in stops)
        self.defs.append(f'<radialGradient id="{i}" cx="{cx}" cy="{cy}" r="{r}"{f}>{s}</radialGradient>')
        self.cache[key] = f'url(#{i})'
        return self.cache[key]

    def shadow(self, cx, cy, rx, ry, op=0.32, color='#1a3a4a'):
        g = self.rad([(0, color, op), (0.6, color, op * 0.55), (1, color, 0)])
        self.add(f'<ellipse cx="{cx:.1f}" cy="{cy:.1f}" rx="{rx:.1f}" ry="{ry:.1f}" fill="{g}"/>')

    def add(self, s):
        self.body.append(s)

    def svg(self):
        attrs = f'xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {fmt(self.w)} {fmt(self.h)}"'
        if self.slice:
            attrs += f' data-slice="{self.slice}"'
        if self.anchor:
            attrs += f' data-anchor="{fmt(self.anchor[0])} {fmt(self.anchor[1])}"'
        if self.footprint:
            attrs += f' data-footprint="{self.footprint[0]} {self.footprint[1]}"'
        if not self.draft:
            attrs += ' data-draft="none"'
        attrs += ' stroke-linejoin="round" stroke-linecap="round"'
        return (f'<svg {attrs}>\n  <defs>\n    ' + '\n    '.join(self.defs) + '\n  </defs>\n  '
                + '\n  '.join(self.body) + '\n</svg>\n')

    def save(self, name, fit=False, trim=True):
        """Writes content/art/town/NAME.svg; with fit, first widens the picture wherever its drawing reaches past an edge."""
        if fit:
            self.fit(trim=trim)
        path = os.path.join(OUT, name + '.svg')
        os.makedirs(os.path.dirname(path), exist_ok=True)
        open(path, 'w').write(self.svg())
        return path

    def fit(self, margin=6, trim=False):
        """Grows the picture to hold all it draws, moving the drawing (and the anchor with it) rather than the view box;
        with trim, also cuts the empty sky above it."""
        import subprocess, tempfile
        M, z = 600, 0.25
        with tempfile.TemporaryDirectory() as tmp:
            big = self.svg().replace(f'viewBox="0 0 {fmt(self.w)} {fmt(self.h)}"', f'viewBox="{-M} {-M} {fmt(self.w + 2 * M)} {fmt(self.h + 2 * M)}"', 1)
            open(tmp + '/a.svg', 'w').write(big)
            subprocess.run(['rsvg-convert', '-z', str(z), tmp + '/a.svg', '-o', tmp + '/a.png'], check=True)
            box = subprocess.run(['convert', tmp + '/a.png', '-alpha', 'extract', '-threshold', '3%', '-format', '%@', 'info:'],
                                 capture_output=True, text=True, check=True).stdout.strip()
        bw, bh, bx, by = map(int, box.replace('x', '+').split('+'))
        x0, y0 = bx / z - M, by / z - M
        x1, y1 = x0 + bw / z, y0 + bh / z
        grow = [max(0, math.ceil((margin - x0) / 2) * 2), max(0, math.ceil((margin - y0) / 2) * 2),
                max(0, math.ceil((x1 + margin - self.w) / 2) * 2), max(0, math.ceil((y1 + margin - self.h) / 2) * 2)]
        left, top, right, bottom = grow
        if trim and y0 > margin + 2:
            top = -(int(y0 - margin) // 2 * 2)
        left = right = max(left, right)   # keeps a square footprint's anchor in the middle
        if not any((left, top, right, bottom)):
            return
        self.body = [f'<g transform="translate({left} {top})">'] + self.body + ['</g>']
        self.w, self.h = self.w + left + right, self.h + top + bottom
        if self.anchor:
            self.anchor = (self.anchor[0] + left, self.anchor[1] + top)

def fmt(v):
    if isinstance(v, int):
        return str(v)
    s = f'{v:.1f}'
    return s[:-2] if s.endswith('.0') else s

def pts(points):
    return ' '.join(f'{fmt(x)} {fmt(y)}' for x, y in points)

def poly(points, fill, stroke=None, sw=3, extra=''):
    st = f' stroke="{stroke}" stroke-width="{fmt(sw)}"' if stroke else ''
    return f'<path d="M{pts(points)}Z" fill="{fill}"{st}{extra}/>'

class Iso:
    """Projects local cell coordinates (u along +x, v along +y, h up in px) to the picture, from the footprint's bottom corner."""
    def __init__(self, ax, ay, swap=False):
        self.ax, self.ay, self.swap = ax, ay, swap

    def p(self, u, v, h=0):
        if self.swap:
            u, v = v, u
        return (self.ax + (u - v) * 128, self.ay - (u + v) * 64 - h)


def save_zone(buildings, decos):
    """Writes a zone's pictures: each building whole, taken apart and as its site, and each decoration, in both rotations; with names
    on the command line, only those buildings (and no decorations)."""
    import sys
    from unit_parts import save_pieces
    for name, (_, full, site) in buildings.items():
        if sys.argv[1:] and name not in sys.argv[1:]:
            continue
        for rot, swap in ((0, False), (180, True)):
            whole = full(swap)
            save_pieces(name, whole, rot)
            whole.save(f'buildings/{name}-{rot}', fit=True)
            site(swap).save(f'buildings/{name}-site-{rot}', fit=True)
    for name, fn in decos.items() if not sys.argv[1:] else ():
        for rot, swap in ((0, False), (180, True)):
            fn(swap).save(f'decorations/{name}-{rot}', fit=True)
    print('ok')
