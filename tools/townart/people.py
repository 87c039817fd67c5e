"""The town's walking figures: twelve people built from one skeleton and one set of clips, each from a handful of parameters.

Every figure is drawn from four sides, one skin each: "s" (towards the viewer), "se" (down and to the right of the screen), "ne" (up and to
the right) and "n" (away); the game mirrors them for the left of the screen. The pictures are small pieces hung on the shared skeleton of
content/rigs/shared/town-person.json: a head and a torso for each side, shoes for each side, and limbs that are stretched between their
joints, so that the feet can be held still on the ground while the body walks over them.

Who wears what (skin, hair, headwear, the garment and its colours) comes from cast.py, the table that the dialog portraits draw from too;
`figure` below turns a character of it into the parameters that this tool draws with.

Lengths are rig pixels, 128 a world unit; y is up in the rig and down in the pictures. The rig's root is the ground between the feet.
Run it again after changing a person: it writes content/art/town/people/<tag>/*.svg and content/rigs/town/people/<tag>.json, and the
shared rig with the clips.
"""
import json, math, os, sys
from lib import Doc, shade, ink, mix, fmt
from paths import REPO
from cast import CAST, SKIN, look

ART = os.path.join(REPO, 'content/art/town/people')
RIGS = os.path.join(REPO, 'content/rigs')
VIEWS = ('s', 'se', 'ne', 'n')

# --- the skeleton --------------------------------------------------------------------------------------------------------------------

SPEED = 0.6 * 128          # the walkers' speed, rig pixels a second
WALK = 1.2                 # seconds a stride cycle: two steps
STANCE = {'s': 0.5, 'se': 0.6, 'ne': 0.6, 'n': 0.5}   # the share of a cycle that a foot is on the ground
HIP = 72                   # the hip joint over the ground, standing
THIGH, SHIN = 37, 37
UPPER, FORE = 24, 23
NECK = 55                  # the neck over the hip joint
SHOULDER = 48              # the shoulders over the hip joint
SEAT = 54                  # a bench's seat over the ground (the town's benches are 0.42 units high)
# The pictures are drawn a little larger than the town shows them: a grown-up stands 1.08 units, beside doors of 0.8 to 1.7.
BUILD = 0.8

# The way a walker goes on the screen, seen from each side (y up): the feet must slide back along it at the walking speed.
WAY = {'s': (0, -1), 'se': (0.894, -0.447), 'ne': (0.894, 0.447), 'n': (0, 1)}
# The walker's right side on the screen, drawn flatter than the ground's projection so that shoulders stay almost level.
RIGHT = {'s': (-1, 0), 'se': (-0.9, -0.22), 'ne': (0.9, -0.22), 'n': (1, 0)}
# In front of the body, as a hand reaches forward.
FRONT = {'s': (0, -0.3), 'se': (0.95, -0.25), 'ne': (0.95, 0.2), 'n': (0, 0.3)}


def add(*vs):
    return tuple(sum(c) for c in zip(*vs))


def mul(v, k):
    return tuple(c * k for c in v)


def lerp(a, b, t):
    return tuple(x + (y - x) * t for x, y in zip(a, b))


def ik(start, end, a, b, bend):
    """The middle joint of a limb of lengths a and b from start to end, bent to the given side (+1 anticlockwise); 0 for the midpoint."""
    dx, dy = end[0] - start[0], end[1] - start[1]
    d = math.hypot(dx, dy)
    if bend == 0 or d < 1e-6:
        return lerp(start, end, 0.5)
    d = min(max(d, abs(a - b) + 0.01), a + b - 0.01)
    angle = math.acos((a * a + d * d - b * b) / (2 * a * d))
    base = math.atan2(dy, dx) + bend * angle
    return (start[0] + a * math.cos(base), start[1] + a * math.sin(base))


class Frame:
    """Where the joints are at one moment, seen from one side: the hip and feet in the body's space, the hands in the torso's."""

    def __init__(self, view):
        self.view = view
        r = RIGHT[view]
        self.hip = (0.0, float(HIP))
        self.lean = 0.0          # the torso's turn, degrees anticlockwise
        self.nod = 0.0           # the head's turn
        self.breath = 1.0        # the torso's height
        self.foot = {'N': mul(r, 8), 'F': mul(r, -8)}
        self.hand = {'N': add(mul(r, 19), (0, 4)), 'F': add(mul(r, -19), (0, 4))}
        self.phone = 0.0
        self.lap = 0.0           # the thighs seen end on, as a sitter shows them from the front
        self.knee = {'N': None, 'F': None}   # set where a pose places the knees itself

    def shoulder(self, side):
        return add((0, SHOULDER), mul(RIGHT[self.view], 16 if side == 'N' else -16))

    def hip_joint(self, side):
        return mul(RIGHT[self.view], 8 if side == 'N' else -8)

    def copy(self):
        f = Frame(self.view)
        f.__dict__.update({k: (dict(v) if isinstance(v, dict) else v) for k, v in self.__dict__.items()})
        return f


def knee_bend(view):
    # Knees point the way the figure faces; seen from the front or the back they stay between hip and foot.
    return {'se': 1, 'ne': 1}.get(view, 0)


def elbow_bend(view, side):
    if view in ('se', 'ne'):
        return -1
    outward_left = RIGHT[view][0] < 0   # that side of the figure is on the screen's left
    left = outward_left if side == 'N' else not outward_left
    return -1 if left else 1


def solve(f):
    """The channel values of a frame: moves of the hip, knees, feet, elbows and hands, and the turns."""
    out = {'hip.move': f.hip, 'torso.rotate': f.lean, 'head.rotate': f.nod, 'torso.scale': (1, f.breath), 'phone.alpha': f.phone,
           'lap.alpha': f.lap}
    c, s = math.cos(math.radians(f.lean)), math.sin(math.radians(f.lean))
    for side in 'NF':
        hj = add(f.hip, f.hip_joint(side))
        foot = f.foot[side]
        out[f'foot{side}.move'] = foot
        out[f'knee{side}.move'] = f.knee[side] or ik(hj, foot, THIGH, SHIN, knee_bend(f.view))
        sh = f.shoulder(side)
        hand = (f.hand[side][0] - sh[0], f.hand[side][1] - sh[1])
        out[f'hand{side}.move'] = hand
        out[f'elbow{side}.move'] = ik((0, 0), hand, UPPER, FORE, elbow_bend(f.view, side))
    return out


REST = {v: solve(Frame(v)) for v in VIEWS}


# --- the clips -----------------------------------------------------------------------------------------------------------------------

def walk(view, t, scale=BUILD, cycles=1, stoop=0):
    """The stride; a small body takes more, shorter strides in the same clip."""
    period = WALK / cycles
    f = Frame(view)
    way, beta = WAY[view], STANCE[view]
    travel = SPEED * period / scale          # body pixels that the ground moves by in a cycle
    reach = travel * beta / 2
    for side, phase in (('N', 0.0), ('F', 0.5)):
        p = (t / period + phase) % 1
        if p < beta:                        # on the ground, sliding back under the walker at its speed
            k = reach - travel * p
            lift = 0
        else:                               # swinging forward through the air
            q = (p - beta) / (1 - beta)
            e = 0.5 - 0.5 * math.cos(math.pi * q)
            k = -reach + 2 * reach * e
            lift = 9 * math.sin(math.pi * q)
        f.foot[side] = add(f.foot[side], mul(way, k), (0, lift))
        # the arm swings against the leg of its side
        swing = -math.cos(2 * math.pi * (t / period + phase - beta / 2)) * 9
        f.hand[side] = add(f.hand[side], mul(FRONT[view], swing), (0, abs(swing) * 0.25))
    bob = math.cos(4 * math.pi * (t / period - STANCE[view] / 2))
    f.hip = (0, HIP - 1.2 + 1.6 * bob)
    f.lean = {'se': -4 + stoop, 'ne': -4 + stoop}.get(view, 0)
    f.nod = 1.2 * math.sin(4 * math.pi * t / period)
    return f


def breathe(view, t, temper='calm', stoop=0):
    """The idle, in the person's temper: calm, lively (a bounce on the toes), grumpy (arms folded), still (hands clasped, hardly a
    breath), dreamy (hands at the heart, the head swaying) or bent (hands behind the back, leaning on)."""
    f = Frame(view)
    r = RIGHT[view]
    turned = view in ('se', 'ne')
    w = math.sin(2 * math.pi * t / 3.0)
    f.breath = 1 + 0.018 * (w + 1) / 2
    f.nod = 1.5 * math.sin(2 * math.pi * t / 6.0)
    for side in 'NF':
        f.hand[side] = add(f.hand[side], (0, 0.8 * w))
    if temper == 'lively':
        hop = abs(math.sin(2 * math.pi * t / 1.5))
        f.hip = (0, HIP + 2.5 * hop)
        f.nod = 4 * math.sin(2 * math.pi * t / 1.5)
        f.lean = 2 * math.sin(2 * math.pi * t / 3.0)
        for side, k in (('N', 1), ('F', -1)):
            f.hand[side] = add(f.hand[side], mul(r, 3 * k), (0, 2 * hop))
    elif temper == 'grumpy':
        chest = (0, 30)
        f.hand['N'] = add(chest, mul(FRONT[view], 9), mul(r, -7))
        f.hand['F'] = add(chest, mul(FRONT[view], 7), mul(r, 8), (0, -3))
        # now and then a shake of the head
        f.nod = 5 * math.sin(2 * math.pi * t / 1.0) * max(0, math.sin(2 * math.pi * t / 6.0)) ** 4
        f.breath = 1 + 0.028 * (w + 1) / 2
    elif temper == 'still':
        belt = add((0, 10), mul(FRONT[view], 8))
        f.hand['N'] = add(belt, mul(r, 3))
        f.hand['F'] = add(belt, mul(r, -3), (0, -1))
        f.nod = 0
        f.breath = 1 + 0.008 * (w + 1) / 2
    elif temper == 'dreamy':
        heart = add((0, 33), mul(FRONT[view], 9))
        f.hand['N'] = add(heart, mul(r, 3))
        f.hand['F'] = add(heart, mul(r, -3), (0, 2))
        f.nod = 7 * math.sin(2 * math.pi * t / 3.0) + (3 if view == 's' else 0)
        f.lean = 2 * math.sin(2 * math.pi * t / 3.0)
    elif temper == 'bent' and view != 's':
        back = add((0, 6), mul(FRONT[view], -9))
        f.hand['N'] = add(back, mul(r, 4))
        f.hand['F'] = add(back, mul(r, -4))
    if turned:
        f.lean += stoop
    return f


def clap(view, t):
    f = Frame(view)
    r = RIGHT[view]
    meet = add((0, 36), mul(FRONT[view], 14))
    up = min(1, t / 0.25, (3.7 - t) / 0.3) if t < 3.7 else 0
    up = max(0, up)
    beat = 0.5 + 0.5 * math.cos(2 * math.pi * max(0, t - 0.25) / 0.32)
    gap = 3 + 7 * beat
    for side, k in (('N', 1), ('F', -1)):
        target = add(meet, mul(r, gap * k))
        f.hand[side] = lerp(f.hand[side], target, up)
    f.nod = 3 * up * math.sin(2 * math.pi * t / 1.2)
    f.hip = (0, HIP + 1.0 * up * beat)
    return f


def handshake(view, t):
    f = Frame(view)
    r = RIGHT[view]
    out = min(1, t / 0.5, (6 - t) / 0.5)
    out = 0.5 - 0.5 * math.cos(math.pi * max(0, out))
    shake = 3.5 * math.sin(2 * math.pi * t * 2.2) if 0.6 < t < 5.4 else 0
    reach = add((0, 22 + shake), mul(FRONT[view], 24), mul(r, 6))
    f.hand['N'] = lerp(f.hand['N'], reach, out)
    f.lean = out * {'se': -5, 'ne': -5}.get(view, 0)
    f.nod = out * (-4 if view in ('se', 'ne') else 0) + 1.5 * math.sin(2 * math.pi * t / 1.5)
    return f


def phone(view, t):
    f = Frame(view)
    r = RIGHT[view]
    ear = add((0, NECK + 15), mul(r, 13), mul(FRONT[view], 2))
    f.hand['N'] = ear
    f.phone = 1
    w = math.sin(2 * math.pi * t / 4.0)
    f.nod = 7 * ({'s': -1, 'n': 1}.get(view, 1)) + 3 * w
    f.lean = 1.5 * w
    # the other hand talks a little
    g = max(0, math.sin(2 * math.pi * t / 2.0))
    f.hand['F'] = add(f.hand['F'], mul(FRONT[view], 10 * g), (0, 14 * g))
    return f


def talk(view, t):
    f = Frame(view)
    r = RIGHT[view]
    a = max(0, math.sin(2 * math.pi * t / 2.4))
    b = max(0, math.sin(2 * math.pi * t / 2.4 + math.pi))
    f.hand['N'] = add(f.hand['N'], mul(FRONT[view], 12 * a), (0, 24 * a), mul(r, 4 * a))
    f.hand['F'] = add(f.hand['F'], mul(FRONT[view], 12 * b), (0, 24 * b), mul(r, -4 * b))
    f.nod = 4 * math.sin(2 * math.pi * t / 1.2)
    f.lean = 1.5 * math.sin(2 * math.pi * t / 2.4)
    return f


def seated(view, t=0.0, scale=BUILD):
    f = Frame(view)
    r = RIGHT[view]
    # the seat is the bench's, whatever the body's size: a small one's feet hang
    f.hip = (0, (SEAT + 3) / scale)
    hip = f.hip[1]
    for side, k in (('N', 1), ('F', -1)):
        lat = mul(r, 8 * k)
        # the thighs lie level and forward, seen foreshortened, and the shins hang from the knees: a bench's seat is higher than a
        # cartoon person's knees, so the feet swing a little over the ground
        if view in ('se', 'ne'):
            knee = add(lat, (0, hip), mul(WAY[view], 28), (0, -4))
            foot = add(knee, (-1, -38))
        elif view == 's':
            knee = add(mul(lat, 1.5), (0, hip - 17))
            foot = add(knee, (0, -33))
            f.lap = 1
        else:
            knee = add(lat, (0, hip + 9))
            foot = add(knee, (0, -33))
        f.knee[side], f.foot[side] = knee, foot
        f.hand[side] = add((0, -8), mul(r, 11 * k)) if view == 's' else add((0, 8), mul(FRONT[view], 14), mul(r, 9 * k))
    f.lean = {'se': 5, 'ne': 5}.get(view, 0)
    f.breath = 1 + 0.012 * (math.sin(2 * math.pi * t / 3.4) + 1) / 2
    f.nod = 1.5 * math.sin(2 * math.pi * t / 6.8)
    return f


def mixed(a, b, t):
    """Two solved poses blended, channel by channel."""
    return {ch: (lerp(a[ch], b[ch], t) if isinstance(a[ch], tuple) else a[ch] + (b[ch] - a[ch]) * t) for ch in a}


def smooth(t):
    return t * t * (3 - 2 * t)


def stand_to_sit(view, t, scale=BUILD, standing=None):
    """From the person's standing pose down onto the seat."""
    k = smooth(min(1, t / 0.9))
    out = mixed(solve(standing or Frame(view)), solve(seated(view, 0, scale)), k)
    # the body bends forward on the way down and settles back
    out['torso.rotate'] += {'se': -10, 'ne': -10}.get(view, 0) * math.sin(math.pi * k)
    return out


def sit_to_stand(view, t, scale=BUILD, standing=None):
    """Up from the seat into the first pose of the person's standing."""
    k = smooth(min(1, t / 1.1))
    out = mixed(solve(seated(view, 0, scale)), solve(standing or Frame(view)), k)
    out['torso.rotate'] += {'se': -14, 'ne': -14}.get(view, 0) * math.sin(math.pi * k)
    return out


# When the eyes close, a tenth of a second each time: a person who blinks on a beat looks wound up, so the moments are uneven.
BLINKS = {'stand': (1.7, 4.6, 5.1), 'clap': (2.2,), 'handshake': (1.4, 4.3), 'sit': (2.1, 5.6), 'phone': (2.7,), 'talk': (1.9,),
          'walk': (), 'stand_to_sit': (), 'sit_to_stand': ()}
BLINK = 0.1


# Words as (start, end, syllables a second) within a clip: the mouth opens and shuts on each syllable.
WORDS = {'talk': ((0.1, 0.95, 6), (1.25, 2.15, 5)), 'phone': ((0.2, 1.3, 6), (2.5, 3.4, 5))}


def speech(view, clip):
    if view in ('ne', 'n') or clip not in WORDS:
        return '0'
    keys = ['0: 0']
    for start, end, rate in WORDS[clip]:
        t = start
        while t + 0.5 / rate <= end + 1e-6:
            keys.append(f'{num(t, 3)}: 1 step, {num(t + 0.5 / rate, 3)}: 0 step')
            t += 1 / rate
    return ', '.join(keys)


def blinks(view, clip, who):
    # behind dark glasses nobody sees a blink
    if view in ('ne', 'n') or who.get('sunglasses') or not BLINKS[clip]:
        return '0'
    return ', '.join(['0: 0'] + [f'{num(t, 3)}: 1 step, {num(t + BLINK, 3)}: 0 step' for t in BLINKS[clip]])


# clip: (pose, length, keys a second); looping clips end where they start
SCALED = ('walk', 'sit', 'stand_to_sit', 'sit_to_stand')
CLIPS = {
    'stand': (breathe, 6.0, 12),
    'walk': (walk, WALK, 20),
    'clap': (clap, 3.7, 25),
    'handshake': (handshake, 6.0, 20),
    'sit': (seated, 6.8, 4),
    'stand_to_sit': (stand_to_sit, 0.9, 20),
    'sit_to_stand': (sit_to_stand, 1.1, 20),
    'phone': (phone, 4.0, 8),
    'talk': (talk, 2.4, 15),
}


def num(v, places=2):
    text = f'{round(v, places) + 0.0:.{places}f}'.rstrip('0').rstrip('.')
    return '0' if text == '-0' else text


def value(v):
    # a tenth of a pixel is finer than any screen shows the town; turns and scales keep more
    return ' '.join(num(c, 1) for c in v) if isinstance(v, tuple) else num(v)


def minus(a, b):
    return tuple(x - y for x, y in zip(a, b)) if isinstance(a, tuple) else a - b


def keys(view, name, who=None):
    """Each channel of a clip seen from a side, as the text of its keys, relative to the rest pose; for a person of its own build,
    strides, temper and stoop, given as in PEOPLE."""
    who = who or {}
    scale = who.get('scale', BUILD)
    pose, length, rate = CLIPS[name]
    n = max(2, round(length * rate))
    times = [length * i / n for i in range(n + 1)]
    if name == 'walk':
        frames = [walk(view, t, scale, who.get('strides', 1), who.get('stoop', 0)) for t in times]
    elif name == 'stand':
        frames = [breathe(view, t, who.get('temper', 'calm'), who.get('stoop', 0)) for t in times]
    elif name in ('stand_to_sit', 'sit_to_stand'):
        standing = breathe(view, 0, who.get('temper', 'calm'), who.get('stoop', 0))
        frames = [pose(view, t, scale, standing) for t in times]
    elif name in SCALED:
        frames = [pose(view, t, scale) for t in times]
    else:
        frames = [pose(view, t) for t in times]
    frames = [f if isinstance(f, dict) else solve(f) for f in frames]
    out = {}
    for channel in frames[0]:
        rest = REST[view][channel]
        if channel in ('torso.scale',):
            vals = [value(f[channel]) for f in frames]
        elif channel in ('phone.alpha', 'lap.alpha'):
            vals = [value(f[channel]) for f in frames]
        else:
            vals = [value(minus(f[channel], rest)) for f in frames]
        if len(set(vals)) == 1:
            out[channel] = vals[0]
        else:
            out[channel] = ', '.join(f'{num(t, 3)}: {v}' for t, v in zip(times, vals))
    out['lids.alpha'] = blinks(view, name, who)
    out['mouth.alpha'] = speech(view, name)
    return out


def var_name(clip, channel):
    return f'{clip}-{channel.replace(".", "-")}'


# --- drawing ------------------------------------------------------------------------------------------------------------------------

class Sprite:
    """A picture drawn around its pivot (0, 0), in a box that it is cut to."""

    def __init__(self, x0, y0, x1, y1):
        self.box = (x0, y0, x1, y1)
        self.doc = Doc(x1 - x0, y1 - y0, draft=False)
        self.body = []

    def add(self, s):
        self.body.append(s)

    def lin(self, *a, **k):
        return self.doc.lin(*a, **k)

    def rad(self, *a, **k):
        return self.doc.rad(*a, **k)

    @property
    def offset(self):
        x0, y0, x1, y1 = self.box
        return f'{fmt((x0 + x1) / 2)} {fmt(-(y0 + y1) / 2)}'

    def save(self, name):
        x0, y0, _, _ = self.box
        self.doc.body = [f'<g transform="translate({fmt(-x0)} {fmt(-y0)})">'] + self.body + ['</g>']
        path = os.path.join(ART, name + '.svg')
        os.makedirs(os.path.dirname(path), exist_ok=True)
        open(path, 'w').write(self.doc.svg())


def P(points):
    return 'M' + 'L'.join(f'{x:.1f} {y:.1f}' for x, y in points) + 'Z'


def fill3(sp, c, vertical=False):
    """The three-stop gradient of a lit form: light at the top left."""
    return sp.lin(shade(c, 0.28), c, shade(c, -0.22), 0, 0, 0.6 if not vertical else 0, 1)


def beam(name, c, thick, stripe=None):
    """A limb's piece, drawn pointing right, to be stretched between two joints: lit side below, which a hanging limb turns left."""
    sp = Sprite(0, -thick / 2 - 1.5, 40, thick / 2 + 1.5)
    h = thick / 2
    g = sp.lin(shade(c, -0.2), c, shade(c, 0.25), 0, 0, 0, 1)
    sp.add(f'<rect x="0" y="{-h:.1f}" width="40" height="{thick:.1f}" fill="{g}"/>')
    if stripe:
        sp.add(f'<rect x="0" y="{-h * 0.35:.1f}" width="40" height="{thick * 0.3:.1f}" fill="{stripe}" opacity="0.9"/>')
    sp.add(f'<path d="M0 {-h:.1f}H40M0 {h:.1f}H40" stroke="{ink(c)}" stroke-width="2.6"/>')
    sp.add(f'<path d="M2 {h * 0.45:.1f}H38" stroke="{shade(c, 0.55)}" stroke-width="1.6" opacity="0.55"/>')
    sp.save(name)


def disc(name, c, r, skin=False):
    sp = Sprite(-r - 2, -r - 2, r + 2, r + 2)
    g = sp.rad([(0, shade(c, 0.35), 1), (0.6, c, 1), (1, shade(c, -0.2), 1)], 0.35, 0.35, 0.75)
    sp.add(f'<circle r="{r:.1f}" fill="{g}" stroke="{ink(c)}" stroke-width="2.4"/>')
    if skin:
        sp.add(f'<path d="M{-r * 0.5:.1f} {-r * 0.35:.1f}q{r * 0.3:.1f} {-r * 0.35:.1f} {r * 0.7:.1f} {-r * 0.25:.1f}" fill="none" '
               f'stroke="#ffffff" stroke-width="1.6" opacity="0.55"/>')
    sp.save(name)


def shoe(name, c, view, sandal=False):
    sp = Sprite(-12, -12, 14, 5)
    g = fill3(sp, c)
    o = ink(c)
    if view == 's':
        sp.add(f'<path d="M-7 -8h14q3 0 3 4v3q0 3 -4 3h-12q-4 0 -4 -3v-3q0 -4 3 -4Z" fill="{g}" stroke="{o}" stroke-width="2.2"/>')
        sp.add(f'<path d="M-5 -5h6" stroke="{shade(c, 0.6)}" stroke-width="1.6" opacity="0.7"/>')
    elif view == 'n':
        sp.add(f'<path d="M-7 -9h14q3 0 3 4v3q0 3 -4 3h-12q-4 0 -4 -3v-3q0 -4 3 -4Z" fill="{g}" stroke="{o}" stroke-width="2.2"/>')
        sp.add(f'<path d="M-6 -2h12" stroke="{shade(c, -0.4)}" stroke-width="2"/>')
    else:
        toe = 11 if view == 'se' else 9
        lift = 0 if view == 'se' else -1.5
        sp.add(f'<path d="M-7 -9h6q{toe - 2} 1 {toe + 1} 6q1 4 -3 4h-12q-3 0 -3 -3v-3q0 -4 3 -4Z" transform="translate(0 {lift})" '
               f'fill="{g}" stroke="{o}" stroke-width="2.2"/>')
        sp.add(f'<path d="M-5 -6h5" stroke="{shade(c, 0.6)}" stroke-width="1.6" opacity="0.7" transform="translate(0 {lift})"/>')
    sp.save(name)


def shadow():
    sp = Sprite(-34, -12, 34, 12)
    g = sp.rad([(0, '#17404a', 0.36), (0.6, '#17404a', 0.2), (1, '#17404a', 0)])
    sp.add(f'<ellipse rx="32" ry="11" fill="{g}"/>')
    sp.save('shadow')


def phone_art():
    sp = Sprite(-6, -11, 6, 11)
    sp.add(f'<rect x="-4.5" y="-9.5" width="9" height="19" rx="2.5" fill="{sp.lin("#5a6a86", "#2a3450", "#141a2c", 0, 0, 1, 1)}" '
           f'stroke="#0c1224" stroke-width="1.8"/>')
    sp.add('<rect x="-3" y="-7" width="6" height="12" rx="1" fill="#3fe0d8" opacity="0.85"/>')
    sp.add('<path d="M-2 -5.5l3 0" stroke="#e8fffb" stroke-width="1.2"/>')
    sp.save('phone')


# --- the people ---------------------------------------------------------------------------------------------------------------------

def torso(sp, p, view):
    """The upper body in its clothes, from the hip joint (0, 0) up to the neck: a coat, a shirt or a tunic."""
    w = p.get('width', 1.0)
    top_w = (19 if view in ('s', 'n') else 16) * w
    bot_w = (17 if view in ('s', 'n') else 14.5) * w * p.get('hips', 1.0)
    hem = p.get('hem', 8)                      # how far below the hip joint the garment reaches
    neck_y = -NECK + 2
    sh_y = -SHOULDER - 3
    c = p['top']
    shift = {'s': 0, 'se': 4, 'ne': -4, 'n': 0}[view] * w
    # the belly of a stout man
    belly = p.get('belly', 0)
    bx = {'s': 0, 'se': 1, 'ne': 0.3, 'n': 0}[view]
    path = (f'M{-bot_w:.1f} {hem:.1f}'
            f'Q{-bot_w - 1 - belly * (1 - bx) * 0.6:.1f} {-20:.1f} {-top_w:.1f} {sh_y + 6:.1f}'
            f'Q{-top_w:.1f} {sh_y - 2:.1f} {-top_w + 7:.1f} {sh_y - 3:.1f}'
            f'L{top_w - 7:.1f} {sh_y - 3:.1f}'
            f'Q{top_w:.1f} {sh_y - 2:.1f} {top_w:.1f} {sh_y + 6:.1f}'
            f'Q{bot_w + 1 + belly * bx:.1f} {-20:.1f} {bot_w:.1f} {hem:.1f}'
            f'Q0 {hem + 3:.1f} {-bot_w:.1f} {hem:.1f}Z')
    sp.add(f'<path d="{path}" fill="{sp.lin(shade(c, 0.3), c, shade(c, -0.25), 0, 0, 1, 0.6)}" stroke="{ink(c)}" stroke-width="2.6"/>')
    if p.get('bands'):
        # a sailor's shirt: stripes round the body, cut to its outline
        clip = sp.doc.gid('c')
        sp.doc.defs.append(f'<clipPath id="{clip}"><path d="{path}"/></clipPath>')
        bands = ''.join(f'M{-top_w - 4:.1f} {y:.1f}H{top_w + 4:.1f}' for y in range(int(sh_y + 4), int(hem), 7))
        sp.add(f'<path d="{bands}" stroke="{p["bands"]}" stroke-width="3" clip-path="url(#{clip})"/>')
        sp.add(f'<path d="{path}" fill="none" stroke="{ink(c)}" stroke-width="2.6"/>')
    for key, step, width in (('pinstripe', 5, 1.2), ('side_stripes', None, 3)):
        if p.get(key):
            # stripes down a jersey's sides or a tweed's weave, cut to the body's outline
            clip = sp.doc.gid('c')
            sp.doc.defs.append(f'<clipPath id="{clip}"><path d="{path}"/></clipPath>')
            xs = range(int(-top_w), int(top_w) + 1, step) if step else (-top_w + 3, top_w - 3)
            lines = ''.join(f'M{x:.1f} {sh_y:.1f}L{x * 0.92:.1f} {hem:.1f}' for x in xs)
            sp.add(f'<path d="{lines}" stroke="{p[key]}" stroke-width="{width}" clip-path="url(#{clip})"/>')
    # the trim, collar and buttons of the front
    trim = p.get('trim')
    if view in ('s', 'se'):
        if p.get('vest'):
            vc = p['vest']
            vp = (f'M{-top_w + 4 + shift * 0.3:.1f} {sh_y:.1f}L{shift - 4:.1f} {sh_y + 20:.1f}L{shift - 3:.1f} {hem - 2:.1f}'
                  f'L{-bot_w + 1:.1f} {hem - 1:.1f}Q{-bot_w - 1:.1f} -20 {-top_w + 1:.1f} {sh_y + 6:.1f}Z')
            vp2 = (f'M{top_w - 4 + shift * 0.3:.1f} {sh_y:.1f}L{shift + 4:.1f} {sh_y + 20:.1f}L{shift + 3:.1f} {hem - 2:.1f}'
                   f'L{bot_w - 1:.1f} {hem - 1:.1f}Q{bot_w + 1:.1f} -20 {top_w - 1:.1f} {sh_y + 6:.1f}Z')
            for q in (vp, vp2):
                sp.add(f'<path d="{q}" fill="{sp.lin(shade(vc, 0.25), vc, shade(vc, -0.25), 0, 0, 1, 0.6)}" stroke="{ink(vc)}" stroke-width="2"/>')
            if p.get('stripes'):
                for yy in (-14, -26):
                    sp.add(f'<path d="M{-bot_w + 1:.1f} {yy}H{shift - 4:.1f}M{shift + 4:.1f} {yy}H{bot_w - 1:.1f}" stroke="{p["stripes"]}" stroke-width="3.2"/>')
        collar = p.get('collar', shade(c, 0.55))
        sp.add(f'<path d="M{shift - 7:.1f} {neck_y + 1:.1f}L{shift:.1f} {neck_y + 10:.1f}L{shift + 7:.1f} {neck_y + 1:.1f}" '
               f'fill="{collar}" stroke="{ink(c)}" stroke-width="2"/>')
        if p.get('buttons'):
            for yy in range(int(neck_y + 16), int(hem - 6), 9):
                sp.add(f'<circle cx="{shift:.1f}" cy="{yy}" r="1.7" fill="{p["buttons"]}" stroke="{ink(p["buttons"])}" stroke-width="0.8"/>')
        if trim:
            sp.add(f'<path d="M{shift:.1f} {neck_y + 10:.1f}V{hem:.1f}" stroke="{trim}" stroke-width="2.4"/>')
        if p.get('tie'):
            tc = p['tie']
            sp.add(f'<path d="M{shift - 2.5:.1f} {neck_y + 9:.1f}h5l2 18l-4.5 5l-4.5 -5Z" fill="{tc}" stroke="{ink(tc)}" stroke-width="1.6"/>')
        if p.get('badge'):
            bc = p['badge']
            x = shift + (-9 if view == 's' else -5) * w
            sp.add(f'<circle cx="{x:.1f}" cy="{sh_y + 14:.1f}" r="3.2" fill="#ffd45e" stroke="#8a5a10" stroke-width="1.4"/>')
        if p.get('print'):
            pc = p['print']
            for (dx, dy) in ((-8, -34), (6, -26), (-3, -16), (9, -40), (-10, -6), (4, -4)):
                if abs(dx + shift * 0.5) < top_w - 3:
                    sp.add(f'<circle cx="{dx + shift * 0.5:.1f}" cy="{dy}" r="2.6" fill="{pc}" opacity="0.9"/>')
        if p.get('print_centre'):
            for (dx, dy) in ((-8, -34), (6, -26), (-3, -16), (9, -40), (-10, -6), (4, -4)):
                if abs(dx + shift * 0.5) < top_w - 3:
                    sp.add(f'<circle cx="{dx + shift * 0.5:.1f}" cy="{dy}" r="1.1" fill="{p["print_centre"]}"/>')
        if p.get('splashes'):
            # dabs of paint on a painter's smock
            for (dx, dy), pc in zip(((-9, -36), (7, -28), (-4, -18), (10, -42), (-11, -8), (5, -5)), p['splashes']):
                if abs(dx + shift * 0.5) < top_w - 3:
                    x = dx + shift * 0.5
                    sp.add(f'<path d="M{x - 3:.1f} {dy}q0 -3 3 -3q3.5 0 3.5 3q0 3 -3.5 3q-3 0 -3 -3Z" fill="{pc}" stroke="{ink(pc)}" '
                           f'stroke-width="0.8"/>')
        if p.get('star'):
            sc = p['star']
            x, y, k = shift * 0.6, -26, 7
            pts = ' '.join(f'{x + k * (1 if i % 2 == 0 else 0.45) * math.sin(math.pi * i / 5):.1f},'
                           f'{y - k * (1 if i % 2 == 0 else 0.45) * math.cos(math.pi * i / 5):.1f}' for i in range(10))
            sp.add(f'<polygon points="{pts}" fill="{sc}" stroke="{ink(sc)}" stroke-width="1.2"/>')
        if p.get('straps'):
            # an apron's straps from the shoulders down, and its bib's buckle
            st = p['straps']
            for k in (-1, 1):
                x0 = shift + k * (top_w - 6)
                sp.add(f'<path d="M{x0 - 2:.1f} {sh_y + 1:.1f}L{x0 + 2:.1f} {sh_y + 1:.1f}L{shift + k * 7 + 2:.1f} {hem - 2:.1f}'
                       f'L{shift + k * 7 - 2:.1f} {hem - 2:.1f}Z" fill="{st}" stroke="{ink(st)}" stroke-width="1"/>')
        if p.get('lapels'):
            lc = p['lapels']
            for k in (-1, 1):
                sp.add(f'<path d="M{shift + k * 7:.1f} {neck_y + 1:.1f}L{shift + k * 12:.1f} {neck_y + 14:.1f}L{shift + k * 3:.1f} '
                       f'{neck_y + 16:.1f}Z" fill="{lc}" stroke="{ink(lc)}" stroke-width="1.2"/>')
        if p.get('whistle'):
            sp.add(f'<path d="M{shift - 6:.1f} {neck_y + 3:.1f}Q{shift:.1f} {neck_y + 22:.1f} {shift + 6:.1f} {neck_y + 3:.1f}" fill="none" stroke="#e8503a" stroke-width="1.6"/>')
            sp.add(f'<rect x="{shift - 2:.1f}" y="{neck_y + 15:.1f}" width="5" height="4" rx="1.5" fill="#ffd45e" stroke="#8a5a10" stroke-width="1"/>')
    else:
        if p.get('vest'):
            # the back of the waistcoat, from below the collar down to the hem, the shirt's shoulders beside it
            vc = p['vest']
            vb = (f'M{-top_w + 5:.1f} {sh_y + 1:.1f}Q0 {sh_y + 4:.1f} {top_w - 5:.1f} {sh_y + 1:.1f}'
                  f'Q{top_w - 1:.1f} {sh_y + 10:.1f} {top_w - 1:.1f} {sh_y + 16:.1f}Q{bot_w + 1:.1f} -20 {bot_w - 1:.1f} {hem - 1:.1f}'
                  f'Q0 {hem + 2:.1f} {-bot_w + 1:.1f} {hem - 1:.1f}Q{-bot_w - 1:.1f} -20 {-top_w + 1:.1f} {sh_y + 16:.1f}'
                  f'Q{-top_w + 1:.1f} {sh_y + 10:.1f} {-top_w + 5:.1f} {sh_y + 1:.1f}Z')
            sp.add(f'<path d="{vb}" fill="{sp.lin(shade(vc, 0.25), vc, shade(vc, -0.25), 0, 0, 1, 0.6)}" stroke="{ink(vc)}" stroke-width="2"/>')
        if p.get('vest') and p.get('stripes'):
            for yy in (-14, -26):
                sp.add(f'<path d="M{-bot_w + 1:.1f} {yy}H{bot_w - 1:.1f}" stroke="{p["stripes"]}" stroke-width="3.2"/>')
        if view == 'n' and p.get('seam', True):
            sp.add(f'<path d="M0 {neck_y + 6:.1f}V{hem - 2:.1f}" stroke="{shade(c, -0.3)}" stroke-width="1.6" opacity="0.6"/>')
    # a band at the hem, and a belt
    if p.get('hemband'):
        hb = p['hemband']
        sp.add(f'<path d="M{-bot_w + 0.5:.1f} {hem - 4:.1f}Q0 {hem - 1:.1f} {bot_w - 0.5:.1f} {hem - 4:.1f}" fill="none" stroke="{hb}" stroke-width="3.4"/>')
        if view in ('s', 'se'):
            for x in range(int(-bot_w + 4), int(bot_w - 2), 6):
                sp.add(f'<path d="M{x} {hem - 4.5:.1f}l2 -2l2 2l-2 2Z" fill="#fffaea" opacity="0.9"/>')
    if p.get('belt'):
        bc = p['belt']
        sp.add(f'<path d="M{-bot_w - 0.5:.1f} -3Q0 0 {bot_w + 0.5:.1f} -3" fill="none" stroke="{bc}" stroke-width="4"/>')
    # one highlight down the lit side
    sp.add(f'<path d="M{-top_w + 4:.1f} {sh_y + 8:.1f}Q{-top_w + 3:.1f} {-18:.1f} {-bot_w + 4:.1f} {hem - 6:.1f}" fill="none" '
           f'stroke="#ffffff" stroke-width="2.2" opacity="0.4"/>')


def face(sp, p, view, cx, cy, r):
    """Eyes, brows, nose, mouth and whiskers, turned towards the side that the figure faces."""
    if view in ('ne', 'n'):
        return
    turn = 0 if view == 's' else 1
    ex = [cx - r * 0.36, cx + r * 0.36] if not turn else [cx + r * 0.02, cx + r * 0.58]
    ey = cy + r * 0.02
    skin = p['skin']
    cheek = mix(skin, '#ff6f6f', 0.35 if p.get('blush') else 0.2)
    for i, x in enumerate(ex):
        w = 1 if not turn or i == 0 else 0.8
        sp.add(f'<ellipse cx="{x - (0.5 if turn else 0):.1f}" cy="{ey + r * 0.42:.1f}" rx="{r * 0.17 * w:.1f}" ry="{r * 0.1:.1f}" fill="{cheek}" opacity="0.7"/>')
    lids = getattr(sp, 'lids', None)
    if lids is not None:
        for i, x in enumerate(ex):
            w = 1 if not turn or i == 0 else 0.8
            lids.add(f'<ellipse cx="{x:.1f}" cy="{ey:.1f}" rx="{r * 0.15 * w:.1f}" ry="{r * 0.19:.1f}" fill="{shade(skin, -0.04)}"/>')
            lids.add(f'<path d="M{x - r * 0.14 * w:.1f} {ey + r * 0.02:.1f}Q{x:.1f} {ey + r * 0.1:.1f} {x + r * 0.14 * w:.1f} {ey + r * 0.02:.1f}" '
                     f'fill="none" stroke="#2a1608" stroke-width="1.4"/>')
    if p.get('sunglasses'):
        gc = p['sunglasses']
        for i, x in enumerate(ex):
            w = 1 if not turn or i == 0 else 0.75
            sp.add(f'<rect x="{x - r * 0.22 * w:.1f}" y="{ey - r * 0.13:.1f}" width="{r * 0.44 * w:.1f}" height="{r * 0.26:.1f}" rx="2.5" '
                   f'fill="{sp.lin(shade(gc, 0.3), gc, shade(gc, -0.4), 0, 0, 1, 1)}" stroke="#101418" stroke-width="1.4"/>')
        sp.add(f'<path d="M{ex[0] + r * 0.2:.1f} {ey - r * 0.05:.1f}L{ex[1] - r * 0.2:.1f} {ey - r * 0.05:.1f}" stroke="#101418" stroke-width="1.4"/>')
        sp.add(f'<path d="M{ex[0] - r * 0.12:.1f} {ey - r * 0.06:.1f}l{r * 0.1:.1f} 0" stroke="#ffffff" stroke-width="1.2" opacity="0.8"/>')
    else:
        for i, x in enumerate(ex):
            w = 1 if not turn or i == 0 else 0.8
            sp.add(f'<ellipse cx="{x:.1f}" cy="{ey:.1f}" rx="{r * 0.1 * w:.1f}" ry="{r * 0.15:.1f}" fill="#2a1608"/>')
            sp.add(f'<circle cx="{x - r * 0.03:.1f}" cy="{ey - r * 0.06:.1f}" r="{r * 0.045:.1f}" fill="#ffffff"/>')
            if p.get('lashes'):
                sp.add(f'<path d="M{x - r * 0.12 * w:.1f} {ey - r * 0.12:.1f}l{-r * 0.08:.1f} {-r * 0.06:.1f}" stroke="#2a1608" stroke-width="1.3"/>')
        if p.get('glasses'):
            for x in ex:
                sp.add(f'<circle cx="{x:.1f}" cy="{ey:.1f}" r="{r * 0.2:.1f}" fill="#e8fffb" fill-opacity="0.25" stroke="{p["glasses"]}" stroke-width="1.5"/>')
            sp.add(f'<path d="M{ex[0] + r * 0.2:.1f} {ey:.1f}L{ex[1] - r * 0.2:.1f} {ey:.1f}" stroke="{p["glasses"]}" stroke-width="1.3"/>')
    # brows: their slant tells the temper
    bc = p.get('brow', shade(p.get('hair', '#3a2412'), -0.2))
    mood = p.get('mood', 'kind')
    for i, x in enumerate(ex):
        w = 1 if not turn or i == 0 else 0.75
        inner = (1 if i == 0 else -1) if not turn else (1 if i == 0 else -1)
        y0 = ey - r * 0.3
        if mood == 'grumpy':
            a, b = (y0 - r * 0.08, y0 + r * 0.08) if inner > 0 else (y0 + r * 0.08, y0 - r * 0.08)
            sp.add(f'<path d="M{x - r * 0.2 * w:.1f} {a:.1f}L{x + r * 0.2 * w:.1f} {b:.1f}" stroke="{bc}" stroke-width="{r * 0.14:.1f}"/>')
        elif mood == 'flat':
            sp.add(f'<path d="M{x - r * 0.18 * w:.1f} {y0:.1f}L{x + r * 0.18 * w:.1f} {y0:.1f}" stroke="{bc}" stroke-width="{r * 0.1:.1f}"/>')
        else:
            lift = r * (0.1 if mood == 'dreamy' else 0.06)
            y0 -= r * 0.05 if mood == 'dreamy' else 0
            sp.add(f'<path d="M{x - r * 0.17 * w:.1f} {y0 + lift * 0.4:.1f}Q{x:.1f} {y0 - lift:.1f} {x + r * 0.17 * w:.1f} {y0 + lift * 0.4:.1f}" '
                   f'fill="none" stroke="{bc}" stroke-width="{r * 0.09:.1f}"/>')
    # nose
    nx = (ex[0] + ex[1]) / 2 + (r * 0.12 if turn else 0)
    if turn:
        sp.add(f'<path d="M{nx:.1f} {ey + r * 0.1:.1f}q{r * 0.16:.1f} {r * 0.14:.1f} {-r * 0.02:.1f} {r * 0.22:.1f}" fill="none" stroke="{shade(skin, -0.35)}" stroke-width="1.5"/>')
    else:
        sp.add(f'<path d="M{nx - r * 0.06:.1f} {ey + r * 0.28:.1f}q{r * 0.06:.1f} {r * 0.05:.1f} {r * 0.12:.1f} 0" fill="none" stroke="{shade(skin, -0.35)}" stroke-width="1.5"/>')
    # mouth
    mx, my = (ex[0] + ex[1]) / 2 + (r * 0.05 if turn else 0), ey + r * 0.5
    mw = r * (0.2 if turn else 0.24)
    if p.get('beard'):
        bd = p['beard']
        # a long beard reaches down over the collar
        ln = 1.5 if p.get('long_beard') else 1.12
        sp.add(f'<path d="M{cx - r * 0.8 + turn * r * 0.35:.1f} {cy + r * 0.1:.1f}Q{cx - r * 0.7 + turn * r * 0.4:.1f} {cy + r * (ln + 0.03):.1f} '
               f'{mx:.1f} {cy + r * ln:.1f}Q{cx + r * 0.8:.1f} {cy + r * (ln - 0.12):.1f} {cx + r * 0.82:.1f} {cy + r * 0.1:.1f}'
               f'Q{mx:.1f} {my + r * 0.1:.1f} {cx - r * 0.8 + turn * r * 0.35:.1f} {cy + r * 0.1:.1f}Z" fill="{sp.lin(shade(bd, 0.2), bd, shade(bd, -0.3), 0, 0, 0, 1)}" stroke="{ink(bd)}" stroke-width="1.6"/>')
    if mood == 'grumpy':
        sp.add(f'<path d="M{mx - mw:.1f} {my + r * 0.06:.1f}Q{mx:.1f} {my - r * 0.1:.1f} {mx + mw:.1f} {my + r * 0.06:.1f}" fill="none" stroke="#6b2a10" stroke-width="1.8"/>')
    elif mood == 'flat':
        sp.add(f'<path d="M{mx - mw * 0.8:.1f} {my:.1f}H{mx + mw * 0.8:.1f}" stroke="#6b2a10" stroke-width="1.8"/>')
    elif mood == 'beam':
        sp.add(f'<path d="M{mx - mw:.1f} {my - r * 0.04:.1f}Q{mx:.1f} {my + r * 0.32:.1f} {mx + mw:.1f} {my - r * 0.04:.1f}Z" fill="#9a2a1a" stroke="#6b2a10" stroke-width="1.4"/>')
        sp.add(f'<path d="M{mx - mw * 0.7:.1f} {my:.1f}H{mx + mw * 0.7:.1f}" stroke="#ffffff" stroke-width="1.6"/>')
    else:
        sp.add(f'<path d="M{mx - mw:.1f} {my - r * 0.02:.1f}Q{mx:.1f} {my + r * 0.2:.1f} {mx + mw:.1f} {my - r * 0.02:.1f}" fill="none" stroke="#8a2a1a" stroke-width="1.8"/>')
    if p.get('lips'):
        sp.add(f'<path d="M{mx - mw * 0.6:.1f} {my + r * 0.02:.1f}Q{mx:.1f} {my + r * 0.16:.1f} {mx + mw * 0.6:.1f} {my + r * 0.02:.1f}" fill="none" stroke="{p["lips"]}" stroke-width="2.4"/>')
    moustache(sp, p, mx, my, mw, r)
    speaking = getattr(sp, 'mouth', None)
    if speaking is not None:
        # the mouth open on a word, over the closed one, under the whiskers
        speaking.add(f'<ellipse cx="{mx:.1f}" cy="{my + r * 0.07:.1f}" rx="{mw * 1.05:.1f}" ry="{r * 0.15:.1f}" fill="#7a1e14" stroke="#4a1208" stroke-width="1.4"/>')
        speaking.add(f'<ellipse cx="{mx:.1f}" cy="{my + r * 0.15:.1f}" rx="{mw * 0.55:.1f}" ry="{r * 0.06:.1f}" fill="#e8605a"/>')
        speaking.add(f'<path d="M{mx - mw * 0.7:.1f} {my - r * 0.03:.1f}H{mx + mw * 0.7:.1f}" stroke="#ffffff" stroke-width="1.5"/>')
        moustache(speaking, p, mx, my, mw, r)


def moustache(sp, p, mx, my, mw, r):
    if p.get('moustache'):
        mc = p['moustache']
        big = p.get('big_moustache', False)
        s_ = 1.4 if big else 1
        sp.add(f'<path d="M{mx - mw * 1.3 * s_:.1f} {my - r * 0.02:.1f}Q{mx - mw * 0.6:.1f} {my - r * 0.3 * s_:.1f} {mx:.1f} {my - r * 0.16:.1f}'
               f'Q{mx + mw * 0.6:.1f} {my - r * 0.3 * s_:.1f} {mx + mw * 1.3 * s_:.1f} {my - r * 0.02:.1f}Q{mx:.1f} {my - r * 0.1:.1f} {mx - mw * 1.3 * s_:.1f} {my - r * 0.02:.1f}Z" '
               f'fill="{mc}" stroke="{ink(mc)}" stroke-width="1.3"/>')


def head(sp, p, view):
    """The head on its neck at (0, 0): hair or scarf behind, the face, hair or scarf in front, and a hat."""
    r = 19 * p.get('head', 1.0)
    cx, cy = 0, -r - 4
    skin = p['skin']
    hair = p.get('hair', '#3a2412')
    style = p.get('style', 'short')
    turn = {'s': 0, 'se': 1, 'ne': -1, 'n': 0}[view]
    # the neck
    sp.add(f'<rect x="-5.5" y="{-8:.1f}" width="11" height="10" fill="{shade(skin, -0.18)}" stroke="{ink(skin)}" stroke-width="2"/>')
    scarf = p.get('scarf')
    if scarf:
        # the scarf falls behind the head onto the shoulders
        g = sp.lin(shade(scarf, 0.3), scarf, shade(scarf, -0.3), 0, 0, 1, 1)
        drop = 2 if view in ('s', 'se') else 6
        sp.add(f'<path d="M{cx - r * 1.12:.1f} {cy - r * 0.1:.1f}Q{cx - r * 1.25:.1f} {cy + r * 1.2:.1f} {cx - r * 1.2:.1f} {drop + 4:.1f}'
               f'L{cx + r * 1.2:.1f} {drop + 4:.1f}Q{cx + r * 1.25:.1f} {cy + r * 1.2:.1f} {cx + r * 1.12:.1f} {cy - r * 0.1:.1f}Z" '
               f'fill="{g}" stroke="{ink(scarf)}" stroke-width="2.4"/>')
    elif style == 'long':
        g = sp.lin(shade(hair, 0.25), hair, shade(hair, -0.3), 0, 0, 1, 1)
        sp.add(f'<path d="M{cx - r * 1.05:.1f} {cy:.1f}Q{cx - r * 1.25:.1f} {cy + r * 1.4:.1f} {cx - r * 0.9:.1f} {cy + r * 2.1:.1f}'
               f'L{cx + r * 0.9:.1f} {cy + r * 2.1:.1f}Q{cx + r * 1.25:.1f} {cy + r * 1.4:.1f} {cx + r * 1.05:.1f} {cy:.1f}Z" '
               f'fill="{g}" stroke="{ink(hair)}" stroke-width="2.4"/>')
        if p.get('curls'):
            # curls all down the fall of the hair, to the shoulders
            for k in range(5):
                y = cy + r * (0.35 + 0.42 * k)
                for sx in (-1, 1):
                    x = cx + sx * r * (1.08 - 0.05 * k)
                    sp.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{r * 0.26:.1f}" fill="{g}" stroke="{ink(hair)}" stroke-width="1.6"/>')
    # the ears (seen beside the face, or one behind it from a turned side)
    ears = {'s': (-1, 1), 'n': (-1, 1), 'se': (-0.32,), 'ne': (0.32,)}[view]
    if not scarf:
        for e in ears:
            ex = cx + e * r * (0.98 if abs(e) == 1 else 1)
            sp.add(f'<ellipse cx="{ex:.1f}" cy="{cy + r * 0.1:.1f}" rx="{r * 0.2:.1f}" ry="{r * 0.26:.1f}" fill="{shade(skin, -0.05)}" stroke="{ink(skin)}" stroke-width="2"/>')
    # the face or the back of the head
    g = sp.rad([(0, shade(skin, 0.3), 1), (0.55, skin, 1), (1, shade(skin, -0.2), 1)], 0.38, 0.35, 0.75)
    sp.add(f'<ellipse cx="{cx:.1f}" cy="{cy:.1f}" rx="{r:.1f}" ry="{r * 1.02:.1f}" fill="{g}" stroke="{ink(skin)}" stroke-width="2.5"/>')
    if not scarf and view in ('se', 'ne'):
        # the ear in front of the face's edge
        e = ears[0]
        ex = cx + e * r
        sp.add(f'<ellipse cx="{ex:.1f}" cy="{cy + r * 0.12:.1f}" rx="{r * 0.16:.1f}" ry="{r * 0.24:.1f}" fill="{shade(skin, -0.05)}" stroke="{ink(skin)}" stroke-width="1.8"/>')
    face(sp, p, view, cx + (r * 0.0 if view == 's' else 0), cy, r)
    hair_front(sp, p, view, cx, cy, r, hair, style, turn)
    if scarf:
        scarf_front(sp, p, view, cx, cy, r, scarf, turn)
    if p.get('flower') and view in ('s', 'se'):
        flower(sp, p, view, cx, cy, r)
    hat(sp, p, view, cx, cy, r, turn)
    # one highlight on the crown
    if not p.get('hat') and not scarf:
        sp.add(f'<path d="M{cx - r * 0.62:.1f} {cy - r * 0.55:.1f}Q{cx - r * 0.4:.1f} {cy - r * 0.88:.1f} {cx - r * 0.05:.1f} {cy - r * 0.93:.1f}" '
               f'fill="none" stroke="#ffffff" stroke-width="2.2" opacity="0.45"/>')


def locks(x0, x1, y, n, depth):
    """The path of a ragged edge of hair from x0 to x1 along y: n locks, each hanging in a curve."""
    out = ''
    for i in range(n):
        a = x0 + (x1 - x0) * i / n
        b = x0 + (x1 - x0) * (i + 1) / n
        out += f'Q{(a + b) / 2:.1f} {y + depth:.1f} {b:.1f} {y:.1f}'
    return out


def hair_front(sp, p, view, cx, cy, r, hair, style, turn):
    g = sp.lin(shade(hair, 0.3), hair, shade(hair, -0.3), 0, 0, 1, 1)
    o = ink(hair)
    back = view in ('ne', 'n')
    if style == 'bald':
        # a fringe round the back and the sides, none on top
        if back:
            sp.add(f'<path d="M{cx - r * 0.98:.1f} {cy - r * 0.1:.1f}Q{cx:.1f} {cy + r * 0.45:.1f} {cx + r * 0.98:.1f} {cy - r * 0.1:.1f}'
                   f'L{cx + r * 0.9:.1f} {cy + r * 0.5:.1f}{locks(cx + r * 0.9, cx - r * 0.9, cy + r * 0.62, 5, r * 0.16)}Z" '
                   f'fill="{g}" stroke="{o}" stroke-width="2"/>')
        else:
            for s in ((-1, 1) if view == 's' else (-1,)):
                x0 = cx + s * r * 0.98
                sp.add(f'<path d="M{x0:.1f} {cy - r * 0.25:.1f}q{-s * r * 0.18:.1f} {r * 0.4:.1f} {s * r * 0.1:.1f} {r * 0.62:.1f}q{s * r * 0.1:.1f} {-r * 0.3:.1f} {s * r * 0.12:.1f} {-r * 0.64:.1f}Z" '
                       f'fill="{g}" stroke="{o}" stroke-width="1.8"/>')
        return
    if style in ('none',):
        return
    if back:
        # the back of the head is all hair; from the turned side a little cheek shows at the right
        edge = 0.55 if view == 'ne' else 1.0
        low = {'long': 1.05, 'curly': 0.8, 'kid': 0.55}.get(style, 0.5)
        sp.add(f'<path d="M{cx - r * 1.02:.1f} {cy + r * low:.1f}Q{cx - r * 1.12:.1f} {cy - r * 1.1:.1f} {cx:.1f} {cy - r * 1.1:.1f}'
               f'Q{cx + r * (0.75 + 0.3 * edge):.1f} {cy - r * 1.05:.1f} {cx + r * (0.4 + 0.6 * edge):.1f} {cy + r * low * edge:.1f}'
               f'{locks(cx + r * (0.4 + 0.6 * edge), cx - r * 1.02, cy + r * (low + 0.12), 5, r * 0.14)}Z" fill="{g}" stroke="{o}" stroke-width="2.4"/>')
        if style == 'curly':
            for k in range(5):
                x = cx - r * 0.7 + k * r * 0.35
                sp.add(f'<circle cx="{x:.1f}" cy="{cy + r * 0.65:.1f}" r="{r * 0.22:.1f}" fill="{hair}" stroke="{o}" stroke-width="1.6"/>')
        sp.add(f'<path d="M{cx - r * 0.55:.1f} {cy - r * 0.7:.1f}Q{cx - r * 0.2:.1f} {cy - r * 0.95:.1f} {cx + r * 0.2:.1f} {cy - r * 0.92:.1f}" fill="none" stroke="#ffffff" stroke-width="2" opacity="0.35"/>')
        return
    t = 0 if view == 's' else 1
    if style in ('short', 'kid', 'slick', 'curly', 'long'):
        part = {'slick': 0.35, 'long': 0.1, 'curly': 0, 'kid': -0.2}.get(style, 0.25)
        low = {'long': 0.15, 'curly': -0.05, 'slick': -0.2}.get(style, -0.15)
        # a cap of hair over the brow, drawn towards the side faced
        x_back = cx - r * 1.02
        x_front = cx + r * (1.02 if not t else 0.98)
        fr = cx + r * (0.45 + 0.25 * t)
        path = (f'M{x_back:.1f} {cy + r * (0.35 if style == "long" else 0.1):.1f}'
                f'Q{cx - r * 1.15:.1f} {cy - r * 1.2:.1f} {cx + r * 0.1:.1f} {cy - r * 1.12:.1f}'
                f'Q{cx + r * 1.1:.1f} {cy - r * 1.05:.1f} {x_front:.1f} {cy + r * (low if t else 0.1):.1f}'
                f'Q{fr:.1f} {cy - r * 0.5:.1f} {cx + r * part:.1f} {cy - r * 0.6:.1f}'
                f'Q{cx - r * 0.4:.1f} {cy - r * 0.4:.1f} {cx - r * (0.75 if not t else 0.3):.1f} {cy - r * 0.15:.1f}'
                f'L{x_back + r * 0.15:.1f} {cy + r * 0.15:.1f}Z')
        if t and style != 'long':
            # from the side the hair reaches down behind the ear
            path = (f'M{x_back:.1f} {cy + r * 0.35:.1f}'
                    f'Q{cx - r * 1.15:.1f} {cy - r * 1.2:.1f} {cx + r * 0.1:.1f} {cy - r * 1.12:.1f}'
                    f'Q{cx + r * 1.1:.1f} {cy - r * 1.05:.1f} {x_front:.1f} {cy + r * low:.1f}'
                    f'Q{cx + r * 0.6:.1f} {cy - r * 0.55:.1f} {cx - r * 0.05:.1f} {cy - r * 0.5:.1f}'
                    f'Q{cx - r * 0.45:.1f} {cy - r * 0.2:.1f} {cx - r * 0.55:.1f} {cy + r * 0.2:.1f}Z')
        sp.add(f'<path d="{path}" fill="{g}" stroke="{o}" stroke-width="2.4"/>')
        if style == 'curly':
            for k in range(4):
                x = cx - r * 0.75 + k * r * 0.45 + t * r * 0.15
                sp.add(f'<circle cx="{x:.1f}" cy="{cy - r * 0.82 + (k % 2) * r * 0.1:.1f}" r="{r * 0.26:.1f}" fill="{hair}" stroke="{o}" stroke-width="1.6"/>')
        if style == 'long' and not t and not p.get('scarf'):
            sp.add(f'<path d="M{cx + r * 0.95:.1f} {cy - r * 0.1:.1f}Q{cx + r * 1.1:.1f} {cy + r * 0.9:.1f} {cx + r * 0.75:.1f} {cy + r * 1.6:.1f}" fill="none" stroke="{o}" stroke-width="1.6"/>')
        sp.add(f'<path d="M{cx - r * 0.6:.1f} {cy - r * 0.78:.1f}Q{cx - r * 0.25:.1f} {cy - r * 1.0:.1f} {cx + r * 0.15:.1f} {cy - r * 0.98:.1f}" fill="none" stroke="#ffffff" stroke-width="2" opacity="0.4"/>')


def flower(sp, p, view, cx, cy, r):
    """A flower pinned over the ear, on the hair or the scarf."""
    fc = p['flower']
    fx = cx + (-r * 0.78 if view == 's' else -r * 0.45)
    fy = cy - r * 0.5
    for a in range(5):
        ang = a * 2 * math.pi / 5
        sp.add(f'<circle cx="{fx + math.cos(ang) * 3.6:.1f}" cy="{fy + math.sin(ang) * 3.6:.1f}" r="3" fill="{fc}" stroke="{ink("#ff8ab0")}" stroke-width="1"/>')
    sp.add(f'<circle cx="{fx:.1f}" cy="{fy:.1f}" r="2.4" fill="#ffd45e" stroke="#c47a12" stroke-width="0.8"/>')


def scarf_front(sp, p, view, cx, cy, r, c, turn):
    g = sp.lin(shade(c, 0.35), c, shade(c, -0.25), 0, 0, 1, 1)
    o = ink(c)
    hair = p.get('hair', '#3a2412')
    if view in ('ne', 'n'):
        # from behind the scarf is one cloth from the crown down over the shoulders, with a fold down the back
        low = 10
        sp.add(f'<path d="M{cx - r * 1.22:.1f} {low:.1f}Q{cx - r * 1.28:.1f} {cy + r * 0.4:.1f} {cx - r * 1.1:.1f} {cy - r * 0.5:.1f}'
               f'Q{cx - r * 0.85:.1f} {cy - r * 1.3:.1f} {cx:.1f} {cy - r * 1.26:.1f}Q{cx + r * 0.85:.1f} {cy - r * 1.3:.1f} {cx + r * 1.1:.1f} {cy - r * 0.5:.1f}'
               f'Q{cx + r * 1.28:.1f} {cy + r * 0.4:.1f} {cx + r * 1.22:.1f} {low:.1f}Q{cx:.1f} {low + 5:.1f} {cx - r * 1.22:.1f} {low:.1f}Z" '
               f'fill="{g}" stroke="{o}" stroke-width="2.4"/>')
        fold = cx + (r * 0.35 if view == 'ne' else 0)
        sp.add(f'<path d="M{fold:.1f} {cy + r * 0.2:.1f}Q{fold - r * 0.1:.1f} {cy + r * 1.0:.1f} {fold + r * 0.05:.1f} {low - 2:.1f}" fill="none" '
               f'stroke="{shade(c, -0.3)}" stroke-width="1.8" opacity="0.7"/>')
        if p.get('scarf_pattern'):
            for k, (dx, dy) in enumerate(((-0.55, -0.2), (0.1, -0.6), (0.6, 0.1), (-0.35, 0.7), (0.45, 0.95))):
                sp.add(f'<circle cx="{cx + r * dx:.1f}" cy="{cy + r * dy:.1f}" r="2.3" fill="{p["scarf_pattern"]}"/>')
        sp.add(f'<path d="M{cx - r * 0.8:.1f} {cy - r * 0.55:.1f}Q{cx - r * 0.45:.1f} {cy - r * 1.08:.1f} {cx + r * 0.1:.1f} {cy - r * 1.08:.1f}" fill="none" stroke="#ffffff" stroke-width="2.2" opacity="0.45"/>')
        return
    t = 0 if view == 's' else 1
    # a fringe of hair under the scarf's edge, then the scarf framing the face and tied under the chin
    fx = cx + r * 0.25 * t
    sp.add(f'<path d="M{fx - r * 0.75:.1f} {cy - r * 0.5:.1f}Q{fx:.1f} {cy - r * 0.95:.1f} {fx + r * 0.7:.1f} {cy - r * 0.5:.1f}'
           f'Q{fx + r * 0.2:.1f} {cy - r * 0.55:.1f} {fx - r * 0.05:.1f} {cy - r * 0.3:.1f}Q{fx - r * 0.35:.1f} {cy - r * 0.55:.1f} {fx - r * 0.75:.1f} {cy - r * 0.5:.1f}Z" '
           f'fill="{sp.lin(shade(hair, 0.3), hair, shade(hair, -0.3), 0, 0, 1, 1)}" stroke="{ink(hair)}" stroke-width="1.6"/>')
    if not t:
        path = (f'M{cx - r * 1.15:.1f} {cy + r * 0.6:.1f}Q{cx - r * 1.25:.1f} {cy - r * 1.3:.1f} {cx:.1f} {cy - r * 1.25:.1f}'
                f'Q{cx + r * 1.25:.1f} {cy - r * 1.3:.1f} {cx + r * 1.15:.1f} {cy + r * 0.6:.1f}L{cx + r * 0.85:.1f} {cy + r * 0.55:.1f}'
                f'Q{cx + r * 0.85:.1f} {cy - r * 0.75:.1f} {cx:.1f} {cy - r * 0.82:.1f}Q{cx - r * 0.85:.1f} {cy - r * 0.75:.1f} {cx - r * 0.85:.1f} {cy + r * 0.55:.1f}Z')
        sp.add(f'<path d="{path}" fill="{g}" stroke="{o}" stroke-width="2.4"/>')
        sp.add(f'<path d="M{cx - r * 1.1:.1f} {cy + r * 0.55:.1f}Q{cx:.1f} {cy + r * 1.5:.1f} {cx + r * 1.1:.1f} {cy + r * 0.55:.1f}L{cx + r * 0.6:.1f} {cy + r * 1.25:.1f}'
               f'Q{cx:.1f} {cy + r * 1.45:.1f} {cx - r * 0.6:.1f} {cy + r * 1.25:.1f}Z" fill="{g}" stroke="{o}" stroke-width="2.2"/>')
    else:
        path = (f'M{cx - r * 1.18:.1f} {cy + r * 0.9:.1f}Q{cx - r * 1.3:.1f} {cy - r * 1.3:.1f} {cx + r * 0.1:.1f} {cy - r * 1.25:.1f}'
                f'Q{cx + r * 1.15:.1f} {cy - r * 1.15:.1f} {cx + r * 1.08:.1f} {cy - r * 0.1:.1f}L{cx + r * 0.85:.1f} {cy - r * 0.35:.1f}'
                f'Q{cx + r * 0.5:.1f} {cy - r * 0.85:.1f} {cx - r * 0.2:.1f} {cy - r * 0.6:.1f}Q{cx - r * 0.55:.1f} {cy + r * 0.2:.1f} {cx - r * 0.2:.1f} {cy + r * 1.05:.1f}Z')
        sp.add(f'<path d="{path}" fill="{g}" stroke="{o}" stroke-width="2.4"/>')
        sp.add(f'<path d="M{cx - r * 0.4:.1f} {cy + r * 0.7:.1f}Q{cx + r * 0.3:.1f} {cy + r * 1.5:.1f} {cx + r * 0.9:.1f} {cy + r * 0.8:.1f}L{cx + r * 0.5:.1f} {cy + r * 1.3:.1f}'
               f'Q{cx:.1f} {cy + r * 1.5:.1f} {cx - r * 0.5:.1f} {cy + r * 1.2:.1f}Z" fill="{g}" stroke="{o}" stroke-width="2.2"/>')
    if p.get('scarf_pattern'):
        pc = p['scarf_pattern']
        for a in (-0.95, -0.55, 0.55, 0.95) if not t else (-0.95, -0.55):
            sp.add(f'<circle cx="{cx + r * a:.1f}" cy="{cy - r * 0.35 + abs(a) * r * 0.45:.1f}" r="2.2" fill="{pc}"/>')
    sp.add(f'<path d="M{cx - r * 0.95:.1f} {cy - r * 0.3:.1f}Q{cx - r * 0.8:.1f} {cy - r * 0.95:.1f} {cx - r * 0.2:.1f} {cy - r * 1.1:.1f}" fill="none" stroke="#ffffff" stroke-width="2.2" opacity="0.45"/>')


def hat(sp, p, view, cx, cy, r, turn):
    kind = p.get('hat')
    if not kind:
        return
    c = p.get('hat_colour', '#ffc93c')
    g = sp.lin(shade(c, 0.4), c, shade(c, -0.28), 0, 0, 1, 1)
    o = ink(c)
    if kind == 'helmet':
        # a builder's hard hat with a brim and a ridge
        sp.add(f'<path d="M{cx - r * 1.0:.1f} {cy - r * 0.3:.1f}Q{cx - r * 1.05:.1f} {cy - r * 1.45:.1f} {cx:.1f} {cy - r * 1.42:.1f}'
               f'Q{cx + r * 1.05:.1f} {cy - r * 1.45:.1f} {cx + r * 1.0:.1f} {cy - r * 0.3:.1f}Z" fill="{g}" stroke="{o}" stroke-width="2.4"/>')
        bx = turn * r * 0.35
        sp.add(f'<path d="M{cx - r * 1.22 + bx:.1f} {cy - r * 0.32:.1f}Q{cx + bx:.1f} {cy - r * 0.5:.1f} {cx + r * 1.22 + bx:.1f} {cy - r * 0.32:.1f}'
               f'Q{cx + bx:.1f} {cy - r * 0.05:.1f} {cx - r * 1.22 + bx:.1f} {cy - r * 0.32:.1f}Z" fill="{shade(c, -0.08)}" stroke="{o}" stroke-width="2.2"/>')
        sp.add(f'<path d="M{cx + turn * r * 0.3:.1f} {cy - r * 1.4:.1f}Q{cx + turn * r * 0.35:.1f} {cy - r * 0.9:.1f} {cx + turn * r * 0.3:.1f} {cy - r * 0.42:.1f}" fill="none" stroke="{shade(c, 0.5)}" stroke-width="4"/>')
        sp.add(f'<path d="M{cx - r * 0.7:.1f} {cy - r * 0.7:.1f}Q{cx - r * 0.55:.1f} {cy - r * 1.15:.1f} {cx - r * 0.15:.1f} {cy - r * 1.3:.1f}" fill="none" stroke="#ffffff" stroke-width="2.4" opacity="0.6"/>')
    elif kind in ('cap', 'flatcap'):
        flat = kind == 'flatcap'
        h = 0.85 if flat else 1.2
        sp.add(f'<path d="M{cx - r * 1.02:.1f} {cy - r * 0.35:.1f}Q{cx - r * 1.0:.1f} {cy - r * h - 0.2 * r:.1f} {cx:.1f} {cy - r * (h + 0.05):.1f}'
               f'Q{cx + r * 1.05:.1f} {cy - r * h - 0.2 * r:.1f} {cx + r * 1.02:.1f} {cy - r * 0.35:.1f}Q{cx:.1f} {cy - r * 0.5:.1f} {cx - r * 1.02:.1f} {cy - r * 0.35:.1f}Z" '
               f'fill="{g}" stroke="{o}" stroke-width="2.4"/>')
        # the peak: towards the viewer, to the side, or hidden behind
        if view == 's':
            sp.add(f'<path d="M{cx - r * 0.8:.1f} {cy - r * 0.4:.1f}Q{cx:.1f} {cy - r * 0.05:.1f} {cx + r * 0.8:.1f} {cy - r * 0.4:.1f}Q{cx:.1f} {cy - r * 0.55:.1f} {cx - r * 0.8:.1f} {cy - r * 0.4:.1f}Z" '
                   f'fill="{shade(c, -0.15)}" stroke="{o}" stroke-width="2"/>')
        elif view == 'se':
            sp.add(f'<path d="M{cx + r * 0.5:.1f} {cy - r * 0.45:.1f}Q{cx + r * 1.3:.1f} {cy - r * 0.45:.1f} {cx + r * 1.55:.1f} {cy - r * 0.25:.1f}Q{cx + r * 1.1:.1f} {cy - r * 0.15:.1f} {cx + r * 0.5:.1f} {cy - r * 0.3:.1f}Z" '
                   f'fill="{shade(c, -0.15)}" stroke="{o}" stroke-width="2"/>')
        elif view == 'ne':
            sp.add(f'<path d="M{cx + r * 0.75:.1f} {cy - r * 0.55:.1f}Q{cx + r * 1.3:.1f} {cy - r * 0.6:.1f} {cx + r * 1.45:.1f} {cy - r * 0.45:.1f}Q{cx + r * 1.1:.1f} {cy - r * 0.35:.1f} {cx + r * 0.75:.1f} {cy - r * 0.4:.1f}Z" '
                   f'fill="{shade(c, -0.15)}" stroke="{o}" stroke-width="2"/>')
        if not flat:
            sp.add(f'<circle cx="{cx:.1f}" cy="{cy - r * 1.22:.1f}" r="2.2" fill="{shade(c, 0.4)}" stroke="{o}" stroke-width="1"/>')
        if p.get('hat_band'):
            sp.add(f'<path d="M{cx - r * 1.0:.1f} {cy - r * 0.5:.1f}Q{cx:.1f} {cy - r * 0.68:.1f} {cx + r * 1.0:.1f} {cy - r * 0.5:.1f}" fill="none" stroke="{p["hat_band"]}" stroke-width="3"/>')
        sp.add(f'<path d="M{cx - r * 0.65:.1f} {cy - r * 0.6:.1f}Q{cx - r * 0.5:.1f} {cy - r * 0.95:.1f} {cx - r * 0.1:.1f} {cy - r * 1.0:.1f}" fill="none" stroke="#ffffff" stroke-width="2" opacity="0.5"/>')
    elif kind == 'turban':
        sp.add(f'<path d="M{cx - r * 1.1:.1f} {cy - r * 0.3:.1f}Q{cx - r * 1.25:.1f} {cy - r * 1.6:.1f} {cx:.1f} {cy - r * 1.62:.1f}'
               f'Q{cx + r * 1.25:.1f} {cy - r * 1.6:.1f} {cx + r * 1.1:.1f} {cy - r * 0.3:.1f}Q{cx:.1f} {cy - r * 0.6:.1f} {cx - r * 1.1:.1f} {cy - r * 0.3:.1f}Z" '
               f'fill="{g}" stroke="{o}" stroke-width="2.4"/>')
        for k in range(3):
            y = cy - r * (0.55 + k * 0.32)
            sp.add(f'<path d="M{cx - r * (1.05 - k * 0.12):.1f} {y:.1f}Q{cx + turn * r * 0.3:.1f} {y - r * 0.35:.1f} {cx + r * (1.05 - k * 0.12):.1f} {y - r * 0.1:.1f}" fill="none" stroke="{shade(c, -0.3)}" stroke-width="1.6"/>')
        if view in ('s', 'se'):
            jx = cx + turn * r * 0.4
            sp.add(f'<path d="M{jx:.1f} {cy - r * 1.3:.1f}l-3.5 5l3.5 5l3.5 -5Z" fill="#3fe0d8" stroke="#0b6f7f" stroke-width="1.2"/>')
        sp.add(f'<path d="M{cx - r * 0.75:.1f} {cy - r * 0.8:.1f}Q{cx - r * 0.55:.1f} {cy - r * 1.3:.1f} {cx - r * 0.1:.1f} {cy - r * 1.45:.1f}" fill="none" stroke="#ffffff" stroke-width="2.2" opacity="0.5"/>')
    elif kind == 'beanie':
        # a knitted cap pulled down to the brows, with a turned-up rim and a bobble
        sp.add(f'<path d="M{cx - r * 1.04:.1f} {cy - r * 0.3:.1f}Q{cx - r * 1.1:.1f} {cy - r * 1.5:.1f} {cx:.1f} {cy - r * 1.45:.1f}'
               f'Q{cx + r * 1.1:.1f} {cy - r * 1.5:.1f} {cx + r * 1.04:.1f} {cy - r * 0.3:.1f}Z" fill="{g}" stroke="{o}" stroke-width="2.4"/>')
        sp.add(f'<path d="M{cx - r * 1.1:.1f} {cy - r * 0.62:.1f}Q{cx:.1f} {cy - r * 0.8:.1f} {cx + r * 1.1:.1f} {cy - r * 0.62:.1f}'
               f'L{cx + r * 1.08:.1f} {cy - r * 0.28:.1f}Q{cx:.1f} {cy - r * 0.44:.1f} {cx - r * 1.08:.1f} {cy - r * 0.28:.1f}Z" '
               f'fill="{shade(c, -0.1)}" stroke="{o}" stroke-width="2"/>')
        for k in range(-4, 5):
            x = cx + k * r * 0.24
            sp.add(f'<path d="M{x:.1f} {cy - r * 0.7:.1f}V{cy - r * 0.38:.1f}" stroke="{shade(c, -0.35)}" stroke-width="1"/>')
        sp.add(f'<circle cx="{cx + turn * r * 0.15:.1f}" cy="{cy - r * 1.5:.1f}" r="{r * 0.24:.1f}" fill="#fffaea" stroke="#b8a888" stroke-width="1.4"/>')
        sp.add(f'<path d="M{cx - r * 0.7:.1f} {cy - r * 0.9:.1f}Q{cx - r * 0.55:.1f} {cy - r * 1.25:.1f} {cx - r * 0.15:.1f} {cy - r * 1.32:.1f}" fill="none" stroke="#ffffff" stroke-width="2" opacity="0.45"/>')
    elif kind == 'beret':
        # a painter's beret worn aslant, with its stalk
        sp.add(f'<path d="M{cx - r * 1.2:.1f} {cy - r * 0.55:.1f}Q{cx - r * 1.3:.1f} {cy - r * 1.45:.1f} {cx + r * 0.15:.1f} {cy - r * 1.42:.1f}'
               f'Q{cx + r * 1.35:.1f} {cy - r * 1.35:.1f} {cx + r * 1.15:.1f} {cy - r * 0.6:.1f}Q{cx:.1f} {cy - r * 0.4:.1f} {cx - r * 1.2:.1f} {cy - r * 0.55:.1f}Z" '
               f'fill="{g}" stroke="{o}" stroke-width="2.4"/>')
        sp.add(f'<path d="M{cx + r * 0.1:.1f} {cy - r * 1.42:.1f}q{r * 0.05:.1f} {-r * 0.25:.1f} {r * 0.2:.1f} {-r * 0.28:.1f}" fill="none" stroke="{o}" stroke-width="2.4"/>')
        sp.add(f'<path d="M{cx - r * 0.8:.1f} {cy - r * 0.85:.1f}Q{cx - r * 0.6:.1f} {cy - r * 1.25:.1f} {cx - r * 0.1:.1f} {cy - r * 1.3:.1f}" fill="none" stroke="#ffffff" stroke-width="2" opacity="0.45"/>')
    elif kind == 'toque':
        # a cook's tall white hat: a band round the head and the puffed crown over it
        sp.add(f'<path d="M{cx - r * 0.85:.1f} {cy - r * 0.85:.1f}Q{cx - r * 1.3:.1f} {cy - r * 1.2:.1f} {cx - r * 0.8:.1f} {cy - r * 1.75:.1f}'
               f'Q{cx - r * 0.45:.1f} {cy - r * 2.3:.1f} {cx + r * 0.1:.1f} {cy - r * 2.0:.1f}Q{cx + r * 0.65:.1f} {cy - r * 2.35:.1f} {cx + r * 0.95:.1f} {cy - r * 1.7:.1f}'
               f'Q{cx + r * 1.35:.1f} {cy - r * 1.2:.1f} {cx + r * 0.85:.1f} {cy - r * 0.85:.1f}Z" '
               f'fill="{sp.lin("#ffffff", "#f6f8fa", "#d8e0e8", 0, 0, 1, 1)}" stroke="#8a98a8" stroke-width="2.2"/>')
        sp.add(f'<path d="M{cx - r * 0.3:.1f} {cy - r * 1.85:.1f}Q{cx - r * 0.25:.1f} {cy - r * 1.3:.1f} {cx - r * 0.2:.1f} {cy - r * 0.95:.1f}'
               f'M{cx + r * 0.4:.1f} {cy - r * 1.9:.1f}Q{cx + r * 0.38:.1f} {cy - r * 1.35:.1f} {cx + r * 0.35:.1f} {cy - r * 0.95:.1f}" fill="none" stroke="#c8d2dc" stroke-width="1.6"/>')
        sp.add(f'<path d="M{cx - r * 1.0:.1f} {cy - r * 0.4:.1f}Q{cx:.1f} {cy - r * 0.56:.1f} {cx + r * 1.0:.1f} {cy - r * 0.4:.1f}'
               f'L{cx + r * 0.95:.1f} {cy - r * 0.95:.1f}Q{cx:.1f} {cy - r * 1.08:.1f} {cx - r * 0.95:.1f} {cy - r * 0.95:.1f}Z" '
               f'fill="{sp.lin("#ffffff", "#f0f3f6", "#d0d8e0", 0, 0, 0, 1)}" stroke="#8a98a8" stroke-width="2"/>')
    elif kind == 'headband':
        # a sweatband round the brow, its knot's ends flying at the back
        sp.add(f'<path d="M{cx - r * 1.02:.1f} {cy - r * 0.42:.1f}Q{cx:.1f} {cy - r * 0.7:.1f} {cx + r * 1.02:.1f} {cy - r * 0.42:.1f}'
               f'L{cx + r * 1.0:.1f} {cy - r * 0.12:.1f}Q{cx:.1f} {cy - r * 0.4:.1f} {cx - r * 1.0:.1f} {cy - r * 0.12:.1f}Z" '
               f'fill="{g}" stroke="{o}" stroke-width="2"/>')
        if view != 's':
            kx = cx - r * 0.95 if view in ('se', 'ne') else cx
            sp.add(f'<path d="M{kx:.1f} {cy - r * 0.3:.1f}l{-r * 0.55:.1f} {-r * 0.2:.1f}l{r * 0.1:.1f} {r * 0.35:.1f}Z'
                   f'M{kx:.1f} {cy - r * 0.25:.1f}l{-r * 0.5:.1f} {r * 0.3:.1f}l{r * 0.2:.1f} {r * 0.15:.1f}Z" fill="{g}" stroke="{o}" stroke-width="1.6"/>')
    elif kind == 'sunhat':
        sp.add(f'<ellipse cx="{cx + turn * 2:.1f}" cy="{cy - r * 0.55:.1f}" rx="{r * 1.55:.1f}" ry="{r * 0.42:.1f}" fill="{shade(c, -0.05)}" stroke="{o}" stroke-width="2.2"/>')
        sp.add(f'<path d="M{cx - r * 0.85:.1f} {cy - r * 0.6:.1f}Q{cx - r * 0.85:.1f} {cy - r * 1.45:.1f} {cx:.1f} {cy - r * 1.45:.1f}Q{cx + r * 0.85:.1f} {cy - r * 1.45:.1f} {cx + r * 0.85:.1f} {cy - r * 0.6:.1f}Z" '
               f'fill="{g}" stroke="{o}" stroke-width="2.2"/>')
        if p.get('hat_band'):
            sp.add(f'<path d="M{cx - r * 0.85:.1f} {cy - r * 0.75:.1f}Q{cx:.1f} {cy - r * 0.9:.1f} {cx + r * 0.85:.1f} {cy - r * 0.75:.1f}" fill="none" stroke="{p["hat_band"]}" stroke-width="3.4"/>')


def prop_art(kind, c):
    """What a person carries in the far hand, hung from the hand at (0, 0)."""
    if kind == 'clipboard':
        sp = Sprite(-11, -8, 11, 24)
        sp.add(f'<rect x="-9" y="-2" width="18" height="24" rx="2" fill="{sp.lin("#e0a866", "#b8763c", "#86522c", 0, 0, 1, 1)}" stroke="#4a2810" stroke-width="2"/>')
        sp.add('<rect x="-6.5" y="2" width="13" height="17" fill="#fffaea" stroke="#c8b89a" stroke-width="1"/>')
        for y in (6, 10, 14):
            sp.add(f'<path d="M-4.5 {y}h9" stroke="#24589a" stroke-width="1.4"/>')
        sp.add('<rect x="-4" y="-4" width="8" height="5" rx="1.5" fill="#ffd45e" stroke="#8a5a10" stroke-width="1.2"/>')
    elif kind == 'plans':
        sp = Sprite(-8, -30, 8, 12)
        sp.add(f'<rect x="-5" y="-28" width="10" height="38" rx="5" fill="{sp.lin("#8ac8ff", "#3a7ed0", "#24589a", 0, 0, 1, 0)}" stroke="#0c2c55" stroke-width="2"/>')
        sp.add('<ellipse cx="0" cy="-24" rx="4.5" ry="2.4" fill="#d8ecff" stroke="#0c2c55" stroke-width="1.4"/>')
        sp.add('<path d="M-5 -6h10M-5 2h10" stroke="#fffaea" stroke-width="1.6"/>')
    elif kind == 'bag':
        sp = Sprite(-13, -6, 13, 28)
        sp.add(f'<path d="M-6 6Q-6 -3 0 -3Q6 -3 6 6" fill="none" stroke="{ink(c)}" stroke-width="2.4"/>')
        sp.add(f'<path d="M-11 6h22l-2 18q0 2 -2 2h-14q-2 0 -2 -2Z" fill="{sp.lin(shade(c, 0.3), c, shade(c, -0.3), 0, 0, 1, 1)}" stroke="{ink(c)}" stroke-width="2.2"/>')
        sp.add('<path d="M-8 12h16" stroke="#ffd45e" stroke-width="2.2"/>')
        sp.add('<circle cx="-4" cy="2" r="4" fill="#a5ee52" stroke="#35a524" stroke-width="1.4"/><circle cx="4" cy="1" r="3.5" fill="#e8503a" stroke="#8a2010" stroke-width="1.4"/>')
    elif kind == 'palette':
        # a painter's palette with its dabs of colour, held flat by the thumb hole
        sp = Sprite(-14, -10, 14, 14)
        sp.add(f'<path d="M-12 2Q-13 -8 0 -8Q13 -8 12 2Q11 10 2 11Q-2 11 -1 7Q0 4 -4 5Q-11 8 -12 2Z" '
               f'fill="{sp.lin("#f0c890", "#d8a060", "#a87038", 0, 0, 1, 1)}" stroke="#6a4018" stroke-width="1.8"/>')
        for (x, y), pc in zip(((-7, -2), (-2, -5), (4, -4), (8, 1)), ('#e8503a', '#ffc93c', '#3fe0d8', '#24589a')):
            sp.add(f'<circle cx="{x}" cy="{y}" r="2.2" fill="{pc}"/>')
    elif kind == 'balloon':
        # on a string long enough to float over a child's head
        sp = Sprite(-16, -150, 16, 4)
        sp.add('<path d="M0 0Q-7 -36 3 -70Q9 -96 0 -118" fill="none" stroke="#fffaea" stroke-width="1.5"/>')
        sp.add(f'<ellipse cx="0" cy="-131" rx="12" ry="13.5" fill="{sp.rad([(0, shade(c, 0.5), 1), (0.5, c, 1), (1, shade(c, -0.3), 1)], 0.35, 0.3, 0.8)}" stroke="{ink(c)}" stroke-width="2"/>')
        sp.add(f'<path d="M-2.5 -117l2.5 -2.5l2.5 2.5Z" fill="{c}" stroke="{ink(c)}" stroke-width="1.2"/>')
        sp.add('<path d="M-6.5 -138q2 -4.5 6.5 -5.5" fill="none" stroke="#ffffff" stroke-width="2.4" opacity="0.7"/>')
    elif kind == 'paper':
        sp = Sprite(-6, -20, 6, 8)
        sp.add(f'<rect x="-4" y="-18" width="8" height="24" rx="3" fill="{sp.lin("#fffaea", "#efe2c4", "#c8b89a", 0, 0, 1, 0)}" stroke="#7a6a4a" stroke-width="1.8"/>')
        sp.add('<path d="M-4 -10h8M-4 -4h8" stroke="#7a6a4a" stroke-width="1"/>')
    else:
        raise ValueError(kind)
    return sp


# How the garments of cast.py show on a figure this small: its pattern, and the collar or neckerchief at the neck.
PATTERN = {
    'tunic': lambda c: dict(buttons=c['trim'], hemband=c['trim']),
    'striped': lambda c: dict(bands=c['stripe']),
    'vest': lambda c: dict(vest=c['vest'], collar='#ffffff'),
    'worker': lambda c: dict(vest=c['hivis'], stripes='#eef2f4'),
    'dress': lambda c: dict(print=c['scarf2'] if c.get('scarf2') else '#fff0f5'),
    'jacket': lambda c: dict(collar='#fffaea', lapels=shade(c['cloth'], -0.15), pinstripe=shade(c['cloth'], -0.12)),
    'floral': lambda c: dict(print='#fffaea', print_centre='#ffc93c'),
    'tee': lambda c: dict(star='#e8503a'),
    'smock': lambda c: dict(splashes=('#e8503a', '#3fe0d8', '#ffc93c', '#24589a', '#a5ee52', '#ff7fae')),
    'suit': lambda c: dict(collar='#ffffff', lapels=shade(c['cloth'], 0.12)),
    'chef': lambda c: dict(buttons='#ffe07a', straps=c['straps']),
    'jersey': lambda c: dict(collar=c['stripe'], side_stripes=c['stripe']),
}


def figure(tag):
    """A person of cast.py as this tool draws them: skin and hair, headwear, the garment and its pattern, the face's whiskers."""
    c = look(tag, 'figure')
    p = {k: v for k, v in c.items() if k not in ('skin', 'hat', 'hatc', 'scarf', 'scarf2', 'cloth', 'neck', 'beard', 'stache',
                                                  'glasses', 'flower', 'outfit', 'trim', 'stripe', 'vest', 'hivis', 'straps')}
    p['skin'] = SKIN[c['skin']]
    p['top'] = c['cloth']
    kind = c['hat']
    if kind == 'scarf':
        p.update(scarf=c['scarf'], scarf_pattern=c['scarf2'])
    elif kind in ('bald', 'slick'):
        p['style'] = kind
    else:
        p.update(hat=kind, hat_colour=c['hatc'])
    p.update(PATTERN[c['outfit']](c))
    if c.get('trim') and c['outfit'] != 'tunic':
        p['trim'] = c['trim']
    if c.get('tie'):
        p['tie'] = c['tie']
    if c.get('neck'):
        p['collar'] = c['neck']
    hair = c['hair']
    # light hair gets whiskers and brows a shade darker than itself, as the portraits draw them
    light = sum(int(hair[i:i + 2], 16) for i in (1, 3, 5)) > 400
    if c.get('beard'):
        p['beard'] = shade(hair, -0.08) if light else hair
        p['long_beard'] = c['beard'] == 'long'
    if c.get('stache'):
        p['moustache'] = hair if c['stache'] == 'white' else shade(hair, -0.1) if light else hair
        p['big_moustache'] = c['stache'] == 'big'
    p['brow'] = shade(hair, -0.25) if light else hair
    if c.get('glasses'):
        p['glasses'] = '#3a2a1a'
    if c.get('flower'):
        p['flower'] = '#fff0f5'
    if c.get('curls'):
        p['style'] = 'long'
    return p


PEOPLE = {tag: figure(tag) for tag in CAST}


LAP = Sprite(-24, -6, 24, 28)


def lap(p):
    """The thighs of a sitter seen end on, knees towards the viewer, under the hem of a long coat."""
    sp = Sprite(*LAP.box)
    c = p['legs']
    for x in (-9, 9):
        sp.add(f'<ellipse cx="{x * 1.15:.1f}" cy="10" rx="11" ry="9" fill="{sp.rad([(0, shade(c, 0.35), 1), (0.6, c, 1), (1, shade(c, -0.25), 1)], 0.4, 0.3, 0.8)}" '
               f'stroke="{ink(c)}" stroke-width="2.4"/>')
    if p.get('hem', 8) >= 16:
        t = p['top']
        sp.add(f'<path d="M-19 0Q-20 12 -15 16Q0 19 15 16Q20 12 19 0Z" fill="{sp.lin(shade(t, 0.3), t, shade(t, -0.25), 0, 0, 1, 0.6)}" '
               f'stroke="{ink(t)}" stroke-width="2.4"/>')
        if p.get('hemband'):
            sp.add(f'<path d="M-16.5 13.5Q0 17 16.5 13.5" fill="none" stroke="{p["hemband"]}" stroke-width="3.2"/>')
    sp.add('<path d="M-14 7q4 -3 8 -1" fill="none" stroke="#ffffff" stroke-width="2" opacity="0.5"/>')
    return sp


def draw_person(tag, p):
    folder = tag
    for view in VIEWS:
        sp = Sprite(-34, -78, 34, 30)
        torso(sp, p, view)
        sp.save(f'{folder}/{view}-torso')
        sp = Sprite(-44, -72, 44, 36)
        sp.lids = Sprite(-44, -72, 44, 36)
        sp.mouth = Sprite(-44, -72, 44, 36)
        head(sp, p, view)
        sp.save(f'{folder}/{view}-head')
        if view in ('s', 'se'):
            sp.lids.save(f'{folder}/{view}-lids')
            sp.mouth.save(f'{folder}/{view}-mouth')
        shoe(f'{folder}/{view}-shoe', p['shoes'], view)
    lap(p).save(f'{folder}/lap')
    top = p['top']
    sleeve = top
    skin = p['skin']
    beam(f'{folder}/upper', sleeve, 11.5)
    forearm = skin if p.get('arms_bare') else sleeve
    beam(f'{folder}/fore', forearm, 10.5)
    disc(f'{folder}/elbow', forearm if p.get('arms_bare') else sleeve, 5.4)
    disc(f'{folder}/hand', skin, 5.6, skin=True)
    legs = p['legs']
    beam(f'{folder}/thigh', legs, 15)
    shins = skin if p.get('shins') == 'skin' else legs
    beam(f'{folder}/shin', shins, 13)
    disc(f'{folder}/knee', shins if p.get('shins') == 'skin' else legs, 7)
    if p.get('prop'):
        prop_art(p['prop'], p.get('prop_colour', '#24589a')).save(f'{folder}/prop')


# --- the rigs -----------------------------------------------------------------------------------------------------------------------

Z = {
    # far arm, far leg, near leg, torso, head, near arm; the head goes last from behind, where the hands go under it
    's':  dict(armF=2, legF=-5, legN=-4, torso=0, head=1, armN=2.5),
    'se': dict(armF=-6, legF=-5, legN=-4, torso=0, head=1, armN=2),
    'ne': dict(armF=-6, legF=-5, legN=-4, torso=0, head=1, armN=2),
    'n':  dict(armF=-6, legF=-5, legN=-4, torso=0, head=3, armN=-5.5),
}


def shared_rig():
    """The skeleton, the skins of the four sides and the clips, which every person includes."""
    parts = {
        'body': {'scale': '{build}'},
        'shadow': {'parent': 'body', 'sprite': 'town/people/shadow', 'z': -20},
        'hip': {'parent': 'body', 'move': '0 {hip}'},
        'torso': {'parent': 'hip', 'sprite': 'town/people/{tag}/{view}-torso', 'offset': '{torso-at}', 'z': '{z-torso}'},
        'head': {'parent': 'torso', 'move': f'0 {NECK}', 'sprite': 'town/people/{tag}/{view}-head', 'offset': '{head-at}',
                 'z': '{z-head}'},
        # the thighs of a sitter seen from the front, over the hem of the coat
        'lap': {'parent': 'hip', 'sprite': 'town/people/{tag}/lap', 'offset': '{lap-at}', 'alpha': 0, 'z': '{z-lap}'},
        # the mouth open on a word, for those who speak
        'mouth': {'parent': 'head', 'sprite': '{mouth}', 'offset': '{head-at}', 'alpha': 0, 'z': '{z-mouth}'},
        # the eyelids, shown for the blink of an eye; a side that shows no eyes keeps them hidden
        'lids': {'parent': 'head', 'sprite': '{lids}', 'offset': '{head-at}', 'alpha': 0, 'z': '{z-lids}'},
    }
    for side in 'FN':
        leg = {'z': f'{{z-leg{side}}}'}
        parts[f'hip{side}'] = {'parent': 'hip', 'move': f'{{hip{side}}}'}
        parts[f'thigh{side}'] = {'parent': f'hip{side}', 'sprite': 'town/people/{tag}/thigh', 'beam': f'knee{side}', **leg}
        parts[f'knee{side}'] = {'parent': 'body', 'move': f'{{knee{side}}}', 'sprite': 'town/people/{tag}/knee', **leg}
        parts[f'shin{side}'] = {'parent': f'knee{side}', 'sprite': 'town/people/{tag}/shin', 'beam': f'foot{side}', **leg}
        parts[f'foot{side}'] = {'parent': 'body', 'move': f'{{foot{side}}}', 'sprite': 'town/people/{tag}/{view}-shoe',
                                'offset': '{shoe-at}', **leg}
    for side in 'FN':
        arm = {'z': f'{{z-arm{side}}}'}
        parts[f'shoulder{side}'] = {'parent': 'torso', 'move': f'{{shoulder{side}}}'}
        parts[f'upper{side}'] = {'parent': f'shoulder{side}', 'sprite': 'town/people/{tag}/upper', 'beam': f'elbow{side}', **arm}
        parts[f'elbow{side}'] = {'parent': f'shoulder{side}', 'move': f'{{elbow{side}}}', 'sprite': 'town/people/{tag}/elbow', **arm}
        parts[f'fore{side}'] = {'parent': f'elbow{side}', 'sprite': 'town/people/{tag}/fore', 'beam': f'hand{side}', **arm}
        parts[f'hand{side}'] = {'parent': f'shoulder{side}', 'move': f'{{hand{side}}}', 'sprite': 'town/people/{tag}/hand', **arm}
        if side == 'F':
            parts['prop'] = {'parent': 'handF', 'sprite': '{prop}', 'offset': '{prop-at}', 'alpha': '{prop-alpha}',
                             'z': '{z-prop}'}
        else:
            parts['phone'] = {'parent': 'handN', 'sprite': 'town/people/phone', 'move': '{phone-at}', 'alpha': 0, 'z': '{z-phone}'}
    skins = {}
    for view in VIEWS:
        rest = REST[view]
        f = Frame(view)
        v = {'view': view, 'hip': num(HIP), 'lids': 'town/people/{tag}/' + ('s' if view == 's' else 'se') + '-lids',
             'mouth': 'town/people/{tag}/' + ('s' if view == 's' else 'se') + '-mouth'}
        for side in 'NF':
            v[f'hip{side}'] = value(f.hip_joint(side))
            v[f'knee{side}'] = value(rest[f'knee{side}.move'])
            v[f'foot{side}'] = value(rest[f'foot{side}.move'])
            v[f'shoulder{side}'] = value(f.shoulder(side))
            v[f'elbow{side}'] = value(rest[f'elbow{side}.move'])
            v[f'hand{side}'] = value(rest[f'hand{side}.move'])
        z = Z[view]
        v.update({'z-torso': num(z['torso']), 'z-head': num(z['head']), 'z-legN': num(z['legN']), 'z-legF': num(z['legF']),
                  'z-armN': num(z['armN']), 'z-armF': num(z['armF']), 'z-prop': num(z['armF'] + 0.1 if view != 's' else 2.6),
                  'z-phone': num(z['armN'] + 0.1), 'z-lids': num(z['head'] + 0.05), 'z-mouth': num(z['head'] + 0.04), 'z-lap': num(z['torso'] + 0.5)})
        v['phone-at'] = value(add(mul(FRONT[view], 3), (0, 2)))
        for clip in CLIPS:
            for channel, text in keys(view, clip).items():
                v[var_name(clip, channel)] = text
        skins[view] = v
    clips = {}
    for clip in CLIPS:
        clips[clip] = {channel: f'{{{var_name(clip, channel)}}}' for channel in keys('se', clip)}
    clips['stand']['length'] = num(CLIPS['stand'][1])
    # the rig's own look, for a rig shown with no side chosen, is the side seen most: down and to the right
    base = {'build': num(BUILD), 'prop': 'town/people/phone', 'prop-alpha': '0', 'prop-at': '0 0', 'torso-at': '0 0', 'head-at': '0 0',
            'shoe-at': '0 0', **skins['se']}
    return {'vars': base, 'skins': skins, 'parts': parts, 'clips': clips}


def person_rig(tag, p, offsets):
    v = {'tag': tag, **offsets}
    if p.get('prop'):
        v.update({'prop': f'town/people/{tag}/prop', 'prop-alpha': '1'})
    rig = {'include': ['shared/town-person'], 'vars': v}
    scale = p.get('scale', BUILD)
    if scale != BUILD:
        v['build'] = num(scale)
    # A person's own build, strides, temper or stoop changes the numbers of some clips, never which clips there are: a smaller body
    # takes shorter strides in the world, so its feet travel further on its own scale to keep up with its speed, and it sits on the same
    # benches, higher up its own body.
    skins = {}
    for view in VIEWS:
        own = {}
        for clip in CLIPS:
            mine, shared = keys(view, clip, p), keys(view, clip)
            own.update({var_name(clip, ch): text for ch, text in mine.items() if text != shared[ch]})
        if own:
            skins[view] = own
    if skins:
        rig['skins'] = skins
    return rig


HEADER = ('// {what}, written by tools/townart/people.py: lengths in rig pixels (128 a world unit), the root on the ground between the feet.\n')


def main():
    only = sys.argv[1:]
    shadow()
    phone_art()
    offsets = {'lap-at': LAP.offset, 'torso-at': Sprite(-34, -78, 34, 30).offset, 'head-at': Sprite(-44, -72, 44, 36).offset,
               'shoe-at': Sprite(-12, -12, 14, 5).offset}
    for tag, p in PEOPLE.items():
        if only and tag not in only:
            continue
        draw_person(tag, p)
        o = dict(offsets)
        if p.get('prop'):
            o['prop-at'] = prop_art(p['prop'], p.get('prop_colour', '#24589a')).offset
        path = os.path.join(RIGS, 'town/people', tag + '.json')
        os.makedirs(os.path.dirname(path), exist_ok=True)
        open(path, 'w').write(HEADER.format(what=f'The walking figure of "{tag}"') + json.dumps(person_rig(tag, p, o), indent=2) + '\n')
    path = os.path.join(RIGS, 'shared/town-person.json')
    open(path, 'w').write(HEADER.format(what="The skeleton and the clips of the town's people, one skin a side seen")
                          + json.dumps(shared_rig(), indent=1) + '\n')
    print('ok')


if __name__ == '__main__':
    main()
