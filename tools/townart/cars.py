"""The town's cars: a taxi, a pickup, a van and a minibus, each drawn from two sides as a rig.

A car is a few convex bodies (a side profile drawn out across the car's width) with decals on their faces, seen from above the
town as its tiles are: a grid cell is 163.84 x 81.92 px on the screen at the world's 128 px a unit. The view "ne" is the car
driving along the grid's +x (up and to the right of the screen), "se" along -y (down and to the right); the rig's other two
headings mirror these. Each view is three pictures: what lies under the car (its shadow and the far wheels), the body, which bobs
as it drives, and the near wheels in three turns of their hubs. The rig's root is the middle of the car on the ground.

Run: python3 tools/townart/cars.py   (writes content/art/town/cars/*.svg and content/rigs/town/cars/*.json)
"""
import json, math, os
from lib import *
from paths import REPO
from unit_parts import crop

HX, HY = 163.84, 81.92              # a grid step on the screen, in px
CELL = math.hypot(HX, HY)           # the length of a grid step on the screen
LIGHT = (-0.55, 0.25, 1.0)          # from the top left of the screen
TOWARD_VIEWER = (-1.0, -1.0, 2 * HY)
RIGS = REPO + '/content/rigs/town/cars'
# The cars are modelled at the size of a small real car on a lane of 0.34 cells, then drawn a fifth larger, to read at the town's zoom.
SCALE = 1.2
SPOKE_TURN = 40                     # degrees a frame of the wheels' hubs turns: three frames make a turn of a three-spoked hub


def grid_of(view, f, s):
    """Local (forward, left) in cells to the grid's (u, v) for the car's heading."""
    return (f, s) if view == 'ne' else (s, -f)


def screen(view, f, s, z):
    u, v = grid_of(view, f, s)
    return ((u - v) * HX * SCALE, (-(u + v) * HY - z) * SCALE)


def sub(a, b):
    return tuple(x - y for x, y in zip(a, b))


def cross(a, b):
    return (a[1] * b[2] - a[2] * b[1], a[2] * b[0] - a[0] * b[2], a[0] * b[1] - a[1] * b[0])


def dot(a, b):
    return sum(x * y for x, y in zip(a, b))


def normal(points):
    """Newell's normal of a polygon of (f, s, z) points, with z scaled to cells so that the lighting sees a true shape."""
    q = [(f, s, z / CELL) for f, s, z in points]
    n = [0.0, 0.0, 0.0]
    for i, a in enumerate(q):
        b = q[(i + 1) % len(q)]
        n[0] += (a[1] - b[1]) * (a[2] + b[2])
        n[1] += (a[2] - b[2]) * (a[0] + b[0])
        n[2] += (a[0] - b[0]) * (a[1] + b[1])
    length = math.sqrt(dot(n, n)) or 1
    return tuple(c / length for c in n)


def world_normal(view, n):
    """A local normal (f, s, z) turned to the grid's (u, v, z)."""
    u, v = grid_of(view, n[0], n[1])
    return (u, v, n[2])


def faces_viewer(view, n):
    # The viewer's direction in cells: a px of height is 1/CELL of a cell.
    u, v, z = world_normal(view, n)
    return u * -1 + v * -1 + z * (2 * HY / CELL) > 1e-6


def lit(view, n, colour):
    """The face's colour in the island's light: the top brightest, the faces towards the left lit, the right ones in shade."""
    u, v, z = world_normal(view, n)
    light = dot((u, v, z), LIGHT) / math.sqrt(dot(LIGHT, LIGHT))
    return shade(colour, 0.3 * light) if light >= 0 else shade(colour, 0.55 * light)


class Body:
    """A convex solid: a side profile of (forward, height) points, anticlockwise, drawn out from side s0 to side s1."""
    def __init__(self, profile, s0, s1, colour, faces=None, outline=None):
        self.profile, self.s0, self.s1, self.colour = profile, s0, s1, colour
        self.faces = faces or {}          # an edge's index (or 'side') to a colour of its own, such as glass
        self.outline = outline

    def polygons(self):
        p, s0, s1 = self.profile, self.s0, self.s1
        right = [(f, s0, z) for f, z in p]
        left = [(f, s1, z) for f, z in reversed(p)]
        out = [('side', right), ('side', left)]
        for i, (a, b) in enumerate(zip(p, p[1:] + p[:1])):
            out.append((i, [(a[0], s0, a[1]), (a[0], s1, a[1]), (b[0], s1, b[1]), (b[0], s0, b[1])]))
        middle = (sum(f for f, _ in p) / len(p), (s0 + s1) / 2, sum(z for _, z in p) / len(p))
        for key, poly_ in out:
            n = normal(poly_)
            centre = tuple(sum(c) / len(poly_) for c in zip(*poly_))
            if dot(n, sub(centre, middle)) < 0:
                poly_.reverse()
                n = tuple(-c for c in n)
            yield key, poly_, n

    def depth(self):
        f = sum(f for f, _ in self.profile) / len(self.profile)
        return f


class Car:
    """A car's bodies, decals and wheels, drawn for one view into the three pictures of the rig."""
    def __init__(self, name, length, width, wheel_r, wheel_at, rim='#fffaea'):
        self.name, self.length, self.width = name, length, width
        self.wheel_r, self.wheel_at, self.rim = wheel_r, wheel_at, rim
        # decals are (points, (body, outward normal), fill, stroke, width): flat shapes on a body's face, drawn when it is seen
        self.bodies, self.decals, self.extras = [], [], []

    def body(self, *args, **kw):
        self.bodies.append(Body(*args, **kw))
        return self

    def extra(self, fn, order=0):
        """Something drawn over the bodies, such as a load or a sign: fn(doc, view, project)."""
        self.extras.append((order, fn))
        return self

    # -- drawing
    def draw_body(self, d, view, ox, oy):
        P = lambda f, s, z: (lambda x, y: (x + ox, y + oy))(*screen(view, f, s, z))
        # far ones first: a body further up the screen is behind (by a fifth of a cell or more, so that a cabin and the chassis
        # under it count as one place), and at one place the lower is behind the higher that stands on it
        def key(b):
            u, v = grid_of(view, b.depth(), 0)
            return (round(-(u + v) / 0.2), min(z for _, z in b.profile))
        for b in sorted(self.bodies, key=key):
            for k, poly_, n in b.polygons():
                if not faces_viewer(view, n):
                    continue
                colour = b.faces.get(k, b.colour)
                base = lit(view, n, colour)
                g = d.lin(shade(base, 0.18), base, shade(base, -0.14), 0, 0, 1, 1)
                d.add(poly([P(*q) for q in poly_], g, b.outline or ink(colour), 2.4))
            # then the decals that lie on this body's faces
            for points, (owner, n), fill, stroke, sw in self.decals:
                if owner is b and faces_viewer(view, n):
                    d.add(poly([P(*q) for q in points], lit(view, n, fill), stroke or ink(fill), sw))
        self.arches(d, view, P)
        for _, fn in sorted(self.extras, key=lambda e: e[0]):
            fn(d, view, P)

    def arches(self, d, view, P):
        """The dark arches in the near side that the near wheels sit in, so that a wheel reads as under the car."""
        r, s = self.wheel_r * 1.3, -self.width / 2 - 0.002
        for fc in self.wheel_at:
            rim = [P(fc + math.cos(math.radians(a)) * r / CELL, s, self.wheel_r + math.sin(math.radians(a)) * r) for a in range(0, 181, 15)]
            floor = min(z for b in self.bodies for _, z in b.profile)
            ends = [P(fc - r / CELL, s, floor), P(fc + r / CELL, s, floor)]
            d.add(poly([ends[1], *rim, ends[0]], '#2a2430', '#2a2430', 1.2, extra=' opacity="0.85"'))

    def wheel(self, d, view, cx, cy, frame, far=False):
        """A wheel on the car's right side (or its left, far), centred at (cx, cy) in the picture."""
        r = self.wheel_r
        def at(a, rr):
            f = math.cos(a) * rr / CELL
            z = math.sin(a) * rr
            x, y = screen(view, f, 0, z)
            return (cx + x, cy + y)
        ring = lambda rr: [at(math.radians(t), rr) for t in range(0, 360, 15)]
        tyre = '#3a3f4c'
        d.add(poly(ring(r), d.lin(shade(tyre, 0.25), tyre, shade(tyre, -0.3), 0, 0, 1, 1), ink(tyre), 2))
        if far:
            return
        rim = self.rim
        d.add(poly(ring(r * 0.56), d.lin('#ffffff', rim, shade(rim, -0.2), 0, 0, 1, 1), shade(rim, -0.5), 1.6))
        for k in range(3):
            a = math.radians(90 + k * 120 - frame * SPOKE_TURN)
            (x0, y0), (x1, y1) = at(a, r * 0.12), at(a, r * 0.5)
            d.add(f'<path d="M{x0:.1f} {y0:.1f}L{x1:.1f} {y1:.1f}" stroke="{shade(rim, -0.45)}" stroke-width="2.2"/>')
        x, y = at(0, 0)
        d.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{r * 0.14:.1f}" fill="#ffd45e" stroke="#8a5a10" stroke-width="1"/>')

    def wheel_centres(self, view, far):
        s = self.width / 2 * (1 if far else -1)
        return [screen(view, f, s, self.wheel_r) for f in self.wheel_at]

    def save(self):
        names = {}
        for view in ('ne', 'se'):
            # generous pictures, cut to what they draw
            W, H = 320, 300
            ox, oy = W / 2, H - 80
            body = Doc(W, H, anchor=(ox, oy), draft=False)
            self.draw_body(body, view, ox, oy)
            crop(body).save(f'cars/{self.name}-{view}')
            under = Doc(W, H, anchor=(ox, oy), draft=False)
            # the contact shadow: a soft ellipse along the car, a little to the lower right, away from the light
            ang = math.degrees(math.atan2(-HY, HX)) if view == 'ne' else math.degrees(math.atan2(HY, HX))
            g = under.rad([(0, '#17404a', 0.42), (0.62, '#17404a', 0.24), (1, '#17404a', 0)])
            rx = self.length / 2 * CELL * 1.18 * SCALE
            ry = self.width / 2 * CELL * 1.45 * SCALE
            under.add(f'<ellipse cx="{ox + 6:.1f}" cy="{oy + 4:.1f}" rx="{rx:.1f}" ry="{ry:.1f}" fill="{g}" '
                      f'transform="rotate({ang:.2f} {ox + 6:.1f} {oy + 4:.1f})"/>')
            for x, y in self.wheel_centres(view, far=True):
                self.wheel(under, view, ox + x, oy + y, 0, far=True)
            crop(under).save(f'cars/{self.name}-{view}-under')
            for frame in range(3):
                w = Doc(40, 40, anchor=(20, 20), draft=False)
                self.wheel(w, view, 20, 20, frame)
                w.save(f'cars/{self.name}-{view}-wheel-{frame}')
            names[view] = {
                'body': offset_of(body), 'under': offset_of(under),
                'wheels': [(x, -y) for x, y in self.wheel_centres(view, far=False)],
            }
        write_rig(self, names)


def offset_of(doc):
    """Where the picture's middle lies from its anchor, in the rig's units (y up)."""
    return (doc.w / 2 - doc.anchor[0], doc.anchor[1] - doc.h / 2)


def pair(p):
    return f'{p[0]:.1f} {p[1]:.1f}'


def write_rig(car, views):
    os.makedirs(RIGS, exist_ok=True)
    art = f'town/cars/{car.name}'
    skins = {}
    for view, v in views.items():
        near_first = sorted(range(len(v['wheels'])), key=lambda i: -v['wheels'][i][1])
        skins[view] = {
            'view': view,
            'body_offset': pair(v['body']), 'under_offset': pair(v['under']),
            'wheel_a': pair(v['wheels'][near_first[0]]), 'wheel_b': pair(v['wheels'][near_first[1]]),
        }
    frame = 1 / 15
    spin = ', '.join(f'{i * frame:.3f}: {art}-{{view}}-wheel-{i % 3}' for i in range(6))
    rig = {
        'vars': skins['se'],
        'skins': skins,
        'parts': {
            'under': {'sprite': f'{art}-{{view}}-under', 'offset': '{under_offset}'},
            'body': {'sprite': f'{art}-{{view}}', 'offset': '{body_offset}'},
            'wheel_b': {'sprite': f'{art}-{{view}}-wheel-0', 'move': '{wheel_b}'},
            'wheel_a': {'sprite': f'{art}-{{view}}-wheel-0', 'move': '{wheel_a}'},
        },
        'clips': {
            'drive': {'body.y': '0: 0, 0.2: 1.4 inOutSine, 0.4: 0 inOutSine', 'wheel_a wheel_b.sprite': spin, 'length': 0.4},
            'idle': {'body.y': '0: 1.6, 0.4: 0 outBack', 'length': 0.4},
        },
    }
    head = (f'// The {car.name} of the town\'s traffic, seen driving up-right ("ne") or down-right ("se"); the other headings mirror\n'
            '// these. "drive" loops: the body bobs on its springs and the hubs turn. "idle" settles the body and rests.\n'
            '// Written by tools/townart/cars.py.\n')
    open(os.path.join(RIGS, car.name + '.json'), 'w').write(head + json.dumps(rig, indent=2) + '\n')


# ---------------------------------------------------------------- the kinds

GLASS = '#2f6fae'


def sedan(car, L, W, colour, z0=7, belt=24, roof=41):
    """A low body with a glass cabin on it, its front sloping into a windscreen."""
    hood = [(-L / 2, z0), (L / 2, z0), (L / 2, belt - 4), (L / 2 - 0.04, belt), (-L / 2 + 0.02, belt + 1), (-L / 2, belt - 3)]
    chassis = Body(hood, -W / 2, W / 2, colour)
    car.bodies.append(chassis)
    cab = [(-L / 2 + 0.07, belt), (L / 2 - 0.17, belt), (L / 2 - 0.25, roof), (-L / 2 + 0.13, roof)]
    cabin = Body(cab, -W / 2 * 0.9, W / 2 * 0.9, colour, faces={'side': GLASS, 0: colour, 1: GLASS, 3: GLASS, 2: colour})
    car.bodies.append(cabin)
    return chassis, cabin


def side_band(car, body, f0, f1, z0, z1, fill, stroke=None):
    """A band on the car's right side (the one the viewer sees; the mirror shows it on the left)."""
    pts_ = [(f0, body.s0 - 0.001, z0), (f1, body.s0 - 0.001, z0), (f1, body.s0 - 0.001, z1), (f0, body.s0 - 0.001, z1)]
    n = (0, -1, 0)
    car.decals.append((pts_, (body, n), fill, stroke, 1.6))


def face_band(car, body, f, s0, s1, z0, z1, fill, front=True, stroke=None, sw=1.6):
    """A patch on the front (or back) face at f: lamps, grilles, plates."""
    e = 0.001 if front else -0.001
    pts_ = [(f + e, s0, z0), (f + e, s1, z0), (f + e, s1, z1), (f + e, s0, z1)]
    car.decals.append((pts_, (body, (1 if front else -1, 0, 0)), fill, stroke, sw))


def pillar(car, body, f, z0, z1, colour, half=0.007):
    """A post between two windows on the car's right side."""
    ss = body.s0 - 0.002
    pts_ = [(f - half, ss, z0), (f + half, ss, z0), (f + half, ss, z1), (f - half, ss, z1)]
    car.decals.append((pts_, (body, (0, -1, 0)), colour, None, 1.4))


def glint(car, body, f0, z0, f1, z1):
    """The one highlight: a streak of light across the glass of the right side, which is always in view."""
    def fn(d, view, P):
        ss = body.s0 - 0.003
        a, b = P(f0, ss, z0), P(f1, ss, z1)
        d.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#e8f6ff" stroke-width="2.6" opacity="0.8"/>')
    car.extra(fn, order=5)


def roof_line(car, pts3, colour):
    def fn(d, view, P):
        q = [P(*p) for p in pts3]
        d.add(f'<path d="M{pts(q)}" fill="none" stroke="{shade(colour, 0.7)}" stroke-width="2.2" opacity="0.85"/>')
    car.extra(fn, order=6)


def lamps(car, body, L, W, z0, z1, front_f=None, back_f=None):
    ff = L / 2 if front_f is None else front_f
    bf = -L / 2 if back_f is None else back_f
    for s0, s1 in ((-W / 2 + 0.015, -W / 2 + 0.06), (W / 2 - 0.06, W / 2 - 0.015)):
        face_band(car, body, ff, s0, s1, z0, z1, '#fff6c8', front=True, stroke='#c47a12', sw=1.2)
        face_band(car, body, bf, s0, s1, z0, z1, '#e8503a', front=False, stroke='#8a2414', sw=1.2)


def taxi():
    L, W = 0.5, 0.21
    car = Car('taxi', L, W, 7.5, (L / 2 - 0.1, -L / 2 + 0.1))
    body_c = '#ffc93a'
    chassis, cabin = sedan(car, L, W, body_c)
    # a checker band of lapis and cream along the side, the town's taxi colours
    n = 8
    for i in range(n):
        f0 = -L / 2 + 0.02 + i * (L - 0.04) / n
        side_band(car, chassis, f0, f0 + (L - 0.04) / n, 13, 17.5, '#24589a' if i % 2 == 0 else '#fffaea', stroke='none')
    side_band(car, chassis, -0.005, 0.005, 8, 22, ink(body_c), stroke='none')          # the door's seam
    pillar(car, cabin, -0.03, 24, 41, body_c)
    lamps(car, chassis, L, W, 15, 19)
    face_band(car, chassis, L / 2, -W / 2 + 0.075, W / 2 - 0.075, 9, 13, '#7a5a20', front=True, stroke='none')   # grille
    # the roof sign: a little cream box with a coral lamp on top
    sign = Body([(-0.045, 41), (0.03, 41), (0.025, 49), (-0.04, 49)], -0.05, 0.05, '#fffaea',
                faces={2: '#e8503a'})
    car.bodies.append(sign)
    glint(car, cabin, 0.02, 27, 0.06, 38)
    roof_line(car, [(-L / 2 + 0.13, 0.9 * W / 2, 41.5), (L / 2 - 0.25, 0.9 * W / 2, 41.5)], body_c)
    return car


def pickup():
    L, W = 0.56, 0.22
    car = Car('pickup', L, W, 8, (L / 2 - 0.1, -L / 2 + 0.11))
    c = '#2bb0d8'
    front = Body([(0.0, 7), (L / 2, 7), (L / 2, 20), (L / 2 - 0.05, 25), (0.0, 25)], -W / 2, W / 2, c)
    cab = Body([(0.0, 25), (L / 2 - 0.15, 25), (L / 2 - 0.21, 45), (0.02, 45)], -W / 2 * 0.92, W / 2 * 0.92, c,
               faces={'side': GLASS, 1: GLASS, 3: GLASS})
    bed = Body([(-L / 2, 8), (0.0, 8), (0.0, 30), (-L / 2, 30)], -W / 2, W / 2, shade(c, -0.05))
    car.bodies += [front, cab, bed]
    lamps(car, front, L, W, 14, 18)
    lamps(car, bed, L, W, 18, 24, front_f=10)
    face_band(car, front, L / 2, -W / 2 + 0.07, W / 2 - 0.07, 9, 13, '#d8e4ea', front=True, stroke='#5a6a78')   # bumper
    side_band(car, bed, -L / 2 + 0.02, -0.02, 22, 25, '#fffaea', stroke='none')
    # the load: striped watermelons and a crate of oranges, on the floor of the bed
    def load(d, view, P):
        floor = 26
        crate = [(-0.2, -0.08), (-0.08, -0.08), (-0.08, 0.07), (-0.2, 0.07)]
        lo = [P(f, s, floor) for f, s in crate]
        hi = [P(f, s, floor + 14) for f, s in crate]
        wood = '#c98a4a'
        for i in range(4):
            j = (i + 1) % 4
            q = [lo[i], lo[j], hi[j], hi[i]]
            area = sum(a[0] * b[1] - b[0] * a[1] for a, b in zip(q, q[1:] + q[:1]))
            if area < 0:
                d.add(poly(q, shade(wood, -0.15 if i % 2 else 0.05), ink(wood), 2))
        d.add(poly(hi, shade(wood, 0.25), ink(wood), 2))
        for k, (f, s) in enumerate(((-0.17, -0.04), (-0.11, 0.03), (-0.16, 0.03), (-0.11, -0.04))):
            x, y = P(f, s, floor + 17)
            d.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="4.6" fill="{d.rad([(0, "#ffd48a", 1), (1, "#e87a1a", 1)], 0.35, 0.35, 0.7)}" '
                  f'stroke="#9a4a08" stroke-width="1.3"/>')
        melon = '#3f9a3a'
        for f, s in ((-0.035, -0.05), (-0.04, 0.045), (-0.085, 0.0)):
            x, y = P(f, s, floor + 8)
            g = d.rad([(0, shade(melon, 0.45), 1), (0.55, melon, 1), (1, shade(melon, -0.4), 1)], 0.35, 0.3, 0.75)
            d.add(f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="12" ry="9" fill="{g}" stroke="{ink(melon)}" stroke-width="2"/>')
            for dx in (-5, 0, 5):
                d.add(f'<path d="M{x + dx * 1.2:.1f} {y - 8:.1f}Q{x + dx * 1.6:.1f} {y:.1f} {x + dx * 1.2:.1f} {y + 8:.1f}" '
                      f'fill="none" stroke="{shade(melon, -0.45)}" stroke-width="1.6" opacity="0.8"/>')
            d.add(f'<path d="M{x - 6:.1f} {y - 4:.1f}Q{x - 3:.1f} {y - 7:.1f} {x + 1:.1f} {y - 7:.1f}" fill="none" stroke="#e8ffd8" '
                  f'stroke-width="2" opacity="0.8"/>')
    car.extra(load, order=1)
    # the bed's floor shows through its open top, darker than the walls
    def floor(d, view, P):
        q = [P(f, s, 30) for f, s in ((-L / 2 + 0.015, -W / 2 + 0.015), (-0.015, -W / 2 + 0.015), (-0.015, W / 2 - 0.015),
                                     (-L / 2 + 0.015, W / 2 - 0.015))]
        d.add(poly(q, shade(c, -0.5), ink(c), 1.5))
    car.extra(floor, order=0)
    glint(car, cab, 0.1, 28, 0.14, 41)
    roof_line(car, [(0.02, 0.92 * W / 2, 45.5), (L / 2 - 0.21, 0.92 * W / 2, 45.5)], c)
    return car


def van():
    L, W = 0.56, 0.23
    car = Car('van', L, W, 8, (L / 2 - 0.1, -L / 2 + 0.1))
    c = '#fbe7c0'
    shell = Body([(-L / 2, 7), (L / 2, 7), (L / 2, 25), (L / 2 - 0.1, 50), (-L / 2, 52)], -W / 2, W / 2, c, faces={2: GLASS})
    car.bodies.append(shell)
    side_band(car, shell, -L / 2, L / 2, 17, 23, '#e8503a', stroke='none')
    side_band(car, shell, -L / 2, L / 2, 23, 25, '#ffd45e', stroke='none')
    side_band(car, shell, L / 2 - 0.2, L / 2 - 0.1, 30, 47, GLASS, stroke='#1c3e66')           # the cab's window
    side_band(car, shell, -0.04, -0.035, 8, 50, ink(c), stroke='none')                     # the sliding door's seam
    lamps(car, shell, L, W, 14, 20)
    face_band(car, shell, L / 2, -W / 2 + 0.07, W / 2 - 0.07, 9, 14, '#d8c8a8', front=True, stroke='#7a5a30')
    face_band(car, shell, -L / 2, -W / 2 + 0.05, W / 2 - 0.05, 26, 46, GLASS, front=False, stroke='#1c3e66')
    # a brass rack on the roof, with a rolled carpet of lapis and coral tied to it
    def rack(d, view, P):
        z = 53
        for f in (-0.2, -0.05, 0.1):
            a, b = P(f, -W / 2 + 0.02, z), P(f, W / 2 - 0.02, z)
            d.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#8a5a10" stroke-width="4.5"/>')
            d.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#ffd45e" stroke-width="2.4"/>')
        r = 6.5
        a, b = P(-0.23, 0, z + r), P(0.13, 0, z + r)
        d.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#5a1a10" stroke-width="{2 * r + 3.5:.1f}"/>')
        d.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#c8402c" stroke-width="{2 * r:.1f}"/>')
        d.add(f'<path d="M{a[0]:.1f} {a[1] - 3:.1f}L{b[0]:.1f} {b[1] - 3:.1f}" stroke="#24589a" stroke-width="3" '
              f'stroke-dasharray="5 6"/>')
        d.add(f'<path d="M{a[0]:.1f} {a[1] - 5:.1f}L{b[0]:.1f} {b[1] - 5:.1f}" stroke="#ffb8a0" stroke-width="1.6" opacity="0.8"/>')
        for f in (-0.16, 0.06):
            x, y = P(f, 0, z + r)
            d.add(f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="2.2" ry="{r + 1:.1f}" fill="#fffaea" stroke="#6b3a08" stroke-width="1"/>')
        e = P(0.13, 0, z + r)
        d.add(f'<ellipse cx="{e[0]:.1f}" cy="{e[1]:.1f}" rx="{r * 0.7:.1f}" ry="{r:.1f}" fill="#e8a070" stroke="#5a1a10" '
              f'stroke-width="1.6"/>')
    car.extra(rack, order=2)
    glint(car, shell, L / 2 - 0.18, 32, L / 2 - 0.14, 45)
    roof_line(car, [(-L / 2, -W / 2, 52.5), (L / 2 - 0.1, -W / 2, 50.5)], c)
    return car


def minibus():
    L, W = 0.66, 0.24
    car = Car('minibus', L, W, 8.5, (L / 2 - 0.11, -L / 2 + 0.12))
    lower, upper = '#22b8b8', '#fff4dc'
    skirt = Body([(-L / 2, 8), (L / 2, 8), (L / 2, 27), (-L / 2, 27)], -W / 2, W / 2, lower)
    top = Body([(-L / 2, 27), (L / 2, 27), (L / 2 - 0.06, 58), (-L / 2 + 0.01, 59)], -W / 2, W / 2, upper, faces={1: GLASS})
    car.bodies += [skirt, top]
    # a band of windows, the pillars between them in the body's cream
    side_band(car, top, -L / 2 + 0.04, L / 2 - 0.06, 33, 52, GLASS, stroke='#1c3e66')
    for k in range(1, 5):
        pillar(car, top, -L / 2 + 0.04 + k * (L - 0.1) / 5, 33, 52, upper)
    side_band(car, skirt, -L / 2, L / 2, 22, 25, '#ffd45e', stroke='none')
    side_band(car, skirt, 0.17, 0.175, 9, 27, ink(lower), stroke='none')
    lamps(car, skirt, L, W, 15, 21)
    face_band(car, skirt, L / 2, -W / 2 + 0.07, W / 2 - 0.07, 10, 15, '#0b8f9f', front=True, stroke='#0a4a50')
    face_band(car, top, -L / 2, -W / 2 + 0.04, W / 2 - 0.04, 34, 52, GLASS, front=False, stroke='#1c3e66')
    # luggage on a rack: a coral case, a lapis one, a striped beach bag
    def luggage(d, view, P):
        z = 60
        for f in (-0.26, 0.0, 0.22):
            a, b = P(f, -W / 2 + 0.02, z), P(f, W / 2 - 0.02, z)
            d.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#8a5a10" stroke-width="4"/>')
            d.add(f'<path d="M{a[0]:.1f} {a[1]:.1f}L{b[0]:.1f} {b[1]:.1f}" stroke="#ffd45e" stroke-width="2"/>')
        items = [((-0.24, -0.07), (-0.08, 0.07), 13, '#e8503a'), ((-0.04, -0.06), (0.08, 0.05), 10, '#24589a'),
                 ((0.1, -0.05), (0.2, 0.06), 8, '#ffd45e')]
        for (f0, s0), (f1, s1), h, col in items:
            for bx in (Body([(f0, z), (f1, z), (f1, z + h), (f0, z + h)], s0, s1, col),):
                for k, poly_, n in bx.polygons():
                    if faces_viewer(view, n):
                        base = lit(view, n, col)
                        d.add(poly([P(*q) for q in poly_], d.lin(shade(base, 0.18), base, shade(base, -0.14), 0, 0, 1, 1), ink(col), 2))
    car.extra(luggage, order=2)
    glint(car, top, L / 2 - 0.17, 35, L / 2 - 0.13, 50)
    roof_line(car, [(-L / 2 + 0.01, -W / 2, 59.5), (L / 2 - 0.06, -W / 2, 58.5)], upper)
    return car


def lane_block():
    """The debug view's quarter of a road tile: a white diamond that the view tints."""
    d = Doc(128, 64)
    d.add('<path d="M64 2L126 32L64 62L2 32Z" fill="#ffffff" stroke="#c8c8c8" stroke-width="3"/>')
    d.save('cars/lane-block')


if __name__ == '__main__':
    for make in (taxi, pickup, van, minibus):
        make().save()
    lane_block()
    print('ok')
