"""The town's two birds, Ruzo and Zide: their parts' pictures for each side that they are seen from, and their rigs.

Ruzo is a hoopoe, cinnamon with a black-and-white barred wing and a crest that he raises when he has something to say; Zide is a
gull, white and grey with a yellow bill and a cowlick that never lies flat, who wears a turquoise scarf. Each side, "se" (down and to the right of the screen), "ne" (up
and to the right), "s" (towards the viewer) and "n" (away), is a skin of the bird's rig that swaps the parts' pictures and moves their
bones; the clips are shared, with the flap of each wing a variable of the skin, since a wing that hangs back beside the body lifts the
other way round from one that hangs at the side. Lengths are rig pixels, 128 a world unit, y up, with the root at the bird's feet.
Every part is drawn in a square picture centred on its bone, so a sprite needs no offset.

Run: python3 tools/townart/birds.py (writes content/art/town/birds/** and content/rigs/town/birds/*.json)
"""
import json, math, os
from lib import Doc, shade, ink, mix, fmt
from paths import REPO

VIEWS = ('se', 'ne', 's', 'n')
SW = 2.2   # the outline, a little finer than the buildings' at the birds' size

BIRDS = {
    'ruzo': dict(
        body='#f2a66a', belly='#fbd9b4', wing='#2b2a36', bar='#fff4e2', tail='#2b2a36', head='#f2a66a', beak='#4a3430',
        legs='#7a6660', crest='#f2a66a', crestTip='#2b2a36', eye='#2a1a12', lid=0.38, beakLen=17, beakCurve=3, scarf=None),
    'zide': dict(
        body='#ffffff', belly='#f4f8fb', wing='#a9bfd2', bar='#ffffff', tail='#ffffff', head='#ffffff', beak='#ffc93c',
        legs='#ffab3c', crest=None, crestTip=None, eye='#1c2a3a', lid=0.0, beakLen=12, beakCurve=-1, scarf='#3fe0d8',
        tip='#2e3e52', spot='#e8503a'),
}


def doc(r):
    d = Doc(2 * r, 2 * r, draft=False)
    d.r = r
    return d


def save(d, bird, name):
    # centre the drawing on the bone: the picture's middle is (0, 0) of the part's own space
    r = d.r
    d.body = [f'<g transform="translate({r} {r})">'] + d.body + ['</g>']
    d.save(f'birds/{bird}/{name}')
    return f'town/birds/{bird}/{name}'


def P(points):
    return ' '.join(f'{fmt(x)} {fmt(y)}' for x, y in points)


def eye(d, x, y, c, s=1.0, lid=0.0, look=1):
    """A round eye with a bright ring, its pupil turned the way the bird looks; a lid over its top for a knowing look."""
    d.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{4.2 * s:.1f}" fill="#ffffff" stroke="{ink("#c8b8a8")}" stroke-width="1.2"/>')
    d.add(f'<circle cx="{x + look * 1.1 * s:.1f}" cy="{y + 0.3 * s:.1f}" r="{2.5 * s:.1f}" fill="{c}"/>')
    d.add(f'<circle cx="{x + look * 1.7 * s:.1f}" cy="{y - 0.7 * s:.1f}" r="{0.9 * s:.1f}" fill="#ffffff"/>')
    if lid:
        h = 8.4 * s * lid
        d.add(f'<path d="M{x - 4.4 * s:.1f} {y - 4.4 * s + h:.1f}Q{x:.1f} {y - 4.4 * s + h + 1.4:.1f} {x + 4.4 * s:.1f} {y - 4.4 * s + h:.1f}'
              f'A{4.4 * s:.1f} {4.4 * s:.1f} 0 0 0 {x - 4.4 * s:.1f} {y - 4.4 * s + h:.1f}Z" fill="{shade("#f2a66a", -0.12)}" '
              f'stroke="{ink("#f2a66a")}" stroke-width="1.2"/>')


# --- the parts, drawn in the part's own space with y down and the bone at (0, 0) -----------------------------------------------

def body(b, view):
    d = doc(30)
    c = b['body']
    g = d.lin(shade(c, 0.35), c, shade(c, -0.22), 0.1, 0, 0.8, 1)
    if view in ('se', 'ne'):
        # a plump egg, its tail end low and to the left
        path = 'M-20 -10C-22 -24 -4 -30 10 -26C22 -22 24 -6 14 2C4 8 -12 6 -20 -10Z'
        d.add(f'<path d="{path}" fill="{g}" stroke="{ink(c)}" stroke-width="{SW}"/>')
        if view == 'se':
            bg = d.lin(shade(b['belly'], 0.4), b['belly'], None, 0, 0, 0, 1)
            d.add(f'<path d="M16 -20C22 -10 18 0 8 3C-2 6 -10 2 -12 -4C-2 -2 8 -8 16 -20Z" fill="{bg}"/>')
    else:
        d.add(f'<ellipse cx="0" cy="-12" rx="16" ry="17" fill="{g}" stroke="{ink(c)}" stroke-width="{SW}"/>')
        if view == 's':
            bg = d.lin(shade(b['belly'], 0.4), b['belly'], None, 0, 0, 0, 1)
            d.add(f'<ellipse cx="0" cy="-8" rx="10" ry="12" fill="{bg}"/>')
    return d


def head(b, view):
    d = doc(30)
    c = b['head']
    g = d.rad([(0, shade(c, 0.45), 1), (0.6, c, 1), (1, shade(c, -0.2), 1)], 0.38, 0.3, 0.7)
    stroke = f'stroke="{ink(c)}" stroke-width="{SW}"'
    L, k = b['beakLen'], b['beakCurve']
    if view in ('se', 'ne'):
        up = -5 if view == 'ne' else 0
        # the bill first, so that the head's outline covers its root
        bc = b['beak']
        d.add(f'<path d="M6 {-13 + up}Q{8 + L / 2:.1f} {-12 + up + k:.1f} {8 + L} {-8 + up + k * 1.6:.1f}Q{6 + L / 2:.1f} {-7 + up:.1f} 6 {-7 + up}Z" '
              f'fill="{d.lin(shade(bc, 0.35), bc, shade(bc, -0.3), 0, 0, 0, 1)}" stroke="{ink(bc)}" stroke-width="1.6"/>')
        if b.get('spot'):
            d.add(f'<circle cx="{6 + L * 0.72:.1f}" cy="{-8.4 + up:.1f}" r="1.6" fill="{b["spot"]}"/>')
        d.add(f'<circle cx="0" cy="-12" r="10.5" fill="{g}" {stroke}/>')
        if view == 'se':
            eye(d, 3.6, -13.5, b['eye'], 1.0, b['lid'])
        else:
            # seen from behind, only the far edge of the eye shows
            d.add(f'<path d="M7.5 -17.5Q10.4 -15 8.6 -12" fill="none" stroke="{b["eye"]}" stroke-width="2.2"/>')
        if b['scarf']:
            d.add(f'<path d="M-9 -4Q0 2 9 -4L8 1Q0 6 -8 1Z" fill="{b["scarf"]}" stroke="{ink(b["scarf"])}" stroke-width="1.4"/>')
    else:
        if view == 's':
            bc = b['beak']
            d.add(f'<circle cx="0" cy="-12" r="10.5" fill="{g}" {stroke}/>')
            eye(d, -4.4, -14, b['eye'], 0.9, b['lid'], look=0)
            eye(d, 4.4, -14, b['eye'], 0.9, b['lid'], look=0)
            d.add(f'<path d="M-3.4 -9.5L3.4 -9.5L0 {-9.5 + L * 0.45:.1f}Z" fill="{bc}" stroke="{ink(bc)}" stroke-width="1.5"/>')
            if b.get('spot'):
                d.add(f'<circle cx="0" cy="{-9.5 + L * 0.3:.1f}" r="1.2" fill="{b["spot"]}"/>')
        else:
            d.add(f'<circle cx="0" cy="-12" r="10.5" fill="{d.lin(c, shade(c, -0.18), None, 0, 0, 0, 1)}" {stroke}/>')
        if b['scarf']:
            d.add(f'<path d="M-10 -4Q0 3 10 -4L9 1Q0 7 -9 1Z" fill="{b["scarf"]}" stroke="{ink(b["scarf"])}" stroke-width="1.4"/>')
            if view == 'n':
                d.add(f'<path d="M-2 2L-7 12L1 8Z" fill="{b["scarf"]}" stroke="{ink(b["scarf"])}" stroke-width="1.4"/>')
    return d


def wing(b, view, far=False):
    """A folded wing from its shoulder: back along the body for a side, down along the flank for the front and back."""
    d = doc(34)
    c = shade(b['wing'], -0.28) if far else b['wing']
    g = d.lin(shade(c, 0.3), c, shade(c, -0.25), 0, 0, 1, 1)
    stroke = f'stroke="{ink(c)}" stroke-width="{SW}"'
    if view in ('se', 'ne'):
        length = 30 if view == 'se' else 33
        d.add(f'<path d="M4 -2C2 -9 -14 -9 {-length} 4C-16 6 -4 8 4 -2Z" fill="{g}" {stroke}/>')
        bars, tip = b['bar'], b.get('tip')
        if tip:
            d.add(f'<path d="M{-length + 10} 1.6L{-length} 4L{-length + 8} 5.2Z" fill="{tip}"/>')
        for i in range(3 if b['crest'] else 1):
            x = -8 - i * 6.5
            d.add(f'<path d="M{x} -4.6Q{x - 2} 0 {x + 1} 4.4" fill="none" stroke="{bars}" stroke-width="2.3" opacity="{0.95 if b["crest"] else 0.7}"/>')
    elif view == 's':
        side = -1 if far else 1
        d.add(f'<path d="M0 0C{side * 8} 2 {side * 9} 14 {side * 4} 24C{side * -1} 16 {side * -2} 6 0 0Z" fill="{g}" {stroke}/>')
        for i in range(3 if b['crest'] else 0):
            y = 7 + i * 5
            d.add(f'<path d="M{side * 1} {y}L{side * 6.5} {y + 1.6}" stroke="{b["bar"]}" stroke-width="2"/>')
        if b.get('tip'):
            d.add(f'<path d="M{side * 3} 19L{side * 4} 24L{side * 6} 18Z" fill="{b["tip"]}"/>')
    else:
        # from behind, the folded wings cover the back and meet down its middle
        side = 1 if far else -1
        d.add(f'<path d="M0 0C{side * 4} -2 {side * 9} -1 {side * 10.5} 2L{side * 10.5} 20C{side * 7} 21 {side * 2} 17 {side * -1.5} 10'
              f'C{side * -2} 6 {side * -1.5} 2 0 0Z" fill="{g}" {stroke}/>')
        for i in range(3 if b['crest'] else 0):
            y = 6 + i * 4.6
            d.add(f'<path d="M{side * 0.5} {y}Q{side * 5} {y - 1.2} {side * 9.5} {y + 0.4}" fill="none" stroke="{b["bar"]}" stroke-width="2"/>')
        if b.get('tip'):
            d.add(f'<path d="M{side * 6} 19.5L{side * 10.5} 20L{side * 10.5} 14Z" fill="{b["tip"]}"/>')
    return d


def tail(b, view):
    d = doc(26)
    c = b['tail']
    g = d.lin(shade(c, 0.25), c, shade(c, -0.25), 0, 0, 1, 1)
    stroke = f'stroke="{ink(c)}" stroke-width="{SW}"'
    if view in ('se', 'ne'):
        d.add(f'<path d="M4 -4L-18 4L-16 9L3 3Z" fill="{g}" {stroke}/>')
        if b['crest']:
            d.add(f'<path d="M-11 1.6L-10 6.8" stroke="{b["bar"]}" stroke-width="2.4"/>')
    elif view == 'n':
        # a fan of feathers that points down at the viewer
        d.add(f'<path d="M-5 0L5 0L8.5 9Q4 11.5 0 10Q-4 11.5 -8.5 9Z" fill="{g}" {stroke}/>')
        d.add(f'<path d="M-2.6 1.4L-4 9M2.6 1.4L4 9" stroke="{shade(c, -0.3)}" stroke-width="1.1"/>')
        if b['crest']:
            d.add(f'<path d="M-7.2 5.6Q0 7.2 7.2 5.6" fill="none" stroke="{b["bar"]}" stroke-width="2.2"/>')
    else:
        d.add(f'<path d="M-6 0L6 0L7 8L-7 8Z" fill="{g}" {stroke}/>')
    return d


def legs(b, view):
    d = doc(14)
    c = b['legs']
    stroke = f'stroke="{ink(c)}" stroke-width="1.4"'
    xs = (-3.5, 3.5) if view in ('s', 'n') else (-3, 3)
    for x in xs:
        d.add(f'<path d="M{x - 0.9:.1f} -11H{x + 0.9:.1f}V-1.2H{x - 0.9:.1f}Z" fill="{c}" {stroke}/>')
        foot = 'M{0} -1.2l4.4 1.4M{0} -1.2l-3 1.4M{0} -1.2l1 1.8' if view in ('se', 'ne') else 'M{0} -1.2l2.6 1.6M{0} -1.2l-2.6 1.6M{0} -1.2v2'
        d.add(f'<path d="{foot.format(f"{x:.1f}")}" fill="none" stroke="{c}" stroke-width="1.8"/>')
    return d


def crest(b, view):
    """Ruzo's fan of feathers, each tipped black; Zide has none."""
    d = doc(22)
    if not b['crest']:
        # Zide's cowlick: three feathers that never lie flat
        c = b['head']
        for a, l in ((-30, 8), (-8, 10), (14, 7)):
            r = math.radians(a - 90)
            x, y = l * math.cos(r), l * math.sin(r)
            d.add(f'<path d="M-1.6 1Q{x * 0.4 - 3:.1f} {y * 0.6:.1f} {x:.1f} {y:.1f}Q{x * 0.5 + 2:.1f} {y * 0.5:.1f} 1.6 1Z" '
                  f'fill="{shade(c, -0.06)}" stroke="{ink("#a9bfd2")}" stroke-width="1.2"/>')
        return d
    c, t = b['crest'], b['crestTip']
    spread = (-62, -40, -18, 4) if view in ('se', 'ne') else (-40, -14, 14, 40)
    if view in ('se', 'ne'):
        spread = tuple(-a - 40 for a in spread)   # leans back over the nape
    for a in spread:
        r = math.radians(a - 90)
        x, y = 17 * math.cos(r), 17 * math.sin(r)
        nx, ny = -math.sin(r) * 3, math.cos(r) * 3
        d.add(f'<path d="M{-nx * 0.5:.1f} {-ny * 0.5:.1f}L{x - nx:.1f} {y - ny:.1f}Q{x * 1.12:.1f} {y * 1.12:.1f} {x + nx:.1f} {y + ny:.1f}'
              f'L{nx * 0.5:.1f} {ny * 0.5:.1f}Z" fill="{c}" stroke="{ink(c)}" stroke-width="1.3"/>')
        d.add(f'<path d="M{x * 0.8 - nx:.1f} {y * 0.8 - ny:.1f}L{x * 1.06:.1f} {y * 1.06:.1f}L{x * 0.8 + nx:.1f} {y * 0.8 + ny:.1f}Z" fill="{t}"/>')
    return d


def phone(b, view):
    d = doc(10)
    d.add(f'<rect x="-3.4" y="-6" width="6.8" height="12" rx="1.6" fill="#3a4a5a" stroke="#1a2430" stroke-width="1.2"/>')
    d.add(f'<rect x="-2.4" y="-4.6" width="4.8" height="8" rx="0.8" fill="{d.lin("#bff4ff", "#3fb8e0", None, 0, 0, 1, 1)}"/>')
    return d


# --- the rig ------------------------------------------------------------------------------------------------------------------

# Bones per side, y up: the hips above the feet, and the rest from the hips.
PLACES = {
# For a call the phone comes up at the ear, and the near wing folds short and turns so that its tip holds it there: phoneWing is the
# turn and phoneScale the fold.
    'se': dict(body='0 11', head='11 19', crest='-3 13', wing='6 17', farWing='9 19', tail='-16 6', phone='-6 11',
               tailZ=-2, farZ=-3, wingUp=-105, wingDown=25, farUp=-90, farDown=20, phoneWing=-80, phoneScale=0.6),
    'ne': dict(body='0 11', head='11 21', crest='-3 13', wing='6 18', farWing='9 20', tail='-16 6', phone='-6 12',
               tailZ=-2, farZ=-3, wingUp=-105, wingDown=25, farUp=-90, farDown=20, phoneWing=-80, phoneScale=0.6),
    's': dict(body='0 11', head='0 21', crest='0 14', wing='12 17', farWing='-12 17', tail='0 2', phone='10 11',
              tailZ=-2, farZ=1, wingUp=115, wingDown=-15, farUp=-115, farDown=15, phoneWing=181, phoneScale=0.67),
    'n': dict(body='0 11', head='0 21', crest='0 14', wing='10.5 20', farWing='-10.5 20', tail='0 -2', phone='9 10',
              tailZ=5, farZ=1, wingUp=115, wingDown=-15, farUp=-115, farDown=15, phoneWing=-146, phoneScale=0.58),
}

PARTS = ('legs', 'body', 'tail', 'farWing', 'wing', 'head', 'crest', 'phone')


def skin(name, bird, view):
    art = {'legs': legs, 'body': body, 'tail': tail, 'head': head, 'crest': crest, 'phone': phone,
           'wing': lambda b, v: wing(b, v), 'farWing': lambda b, v: wing(b, v, far=True)}
    look = {part: save(art[part](bird, view), name, f'{part.replace("farWing", "far-wing")}-{view}') for part in PARTS}
    place = PLACES[view]
    return {**{f'{p}Art': look[p] for p in PARTS}, **{f'{k}At' if isinstance(v, str) else k: str(v) for k, v in place.items()}}


def rig(name):
    skins = {view: skin(name, BIRDS[name], view) for view in VIEWS}
    parts = {
        'legs': {'sprite': '{legsArt}', 'move': '0 11'},
        'body': {'sprite': '{bodyArt}', 'move': '{bodyAt}'},
        'tail': {'parent': 'body', 'sprite': '{tailArt}', 'move': '{tailAt}', 'z': '{tailZ}'},
        'farWing': {'parent': 'body', 'sprite': '{farWingArt}', 'move': '{farWingAt}', 'z': '{farZ}'},
        'wing': {'parent': 'body', 'sprite': '{wingArt}', 'move': '{wingAt}', 'z': 3},
        'head': {'parent': 'body', 'sprite': '{headArt}', 'move': '{headAt}', 'z': 4},
        'crest': {'parent': 'head', 'sprite': '{crestArt}', 'move': '{crestAt}', 'z': -1},
        'phone': {'parent': 'head', 'sprite': '{phoneArt}', 'move': '{phoneAt}', 'alpha': 0, 'z': 5},
    }
    # the legs' picture stands on the feet, while the part's bone is the hips', so the whole bird shares one origin
    parts['legs'] = {'sprite': '{legsArt}', 'move': '0 0'}
    flap = '0: {wingDown}, 0.14: {wingUp} inOutSine, 0.36: {wingDown} inOutSine'
    far = '0: {farDown}, 0.14: {farUp} inOutSine, 0.36: {farDown} inOutSine'
    clips = {
        '_breathe': {
            'body.scale': '0: 1 1, 1.2: 1.03 0.97 inOutSine, 2.4: 1 1 inOutSine',
            'tail.rotate': '0: 0, 1.2: 4 inOutSine, 2.4: 0 inOutSine',
        },
        # looking about, and now and then the crest goes up
        'idle': {
            'like': '_breathe',
            'head.rotate': '0: 0, 0.5: 6 inOutSine, 1.3: 6, 1.7: -4 inOutSine, 2.4: 0 inOutSine',
            'crest.rotate': '0: 0, 1.4: 0, 1.6: -14 outBack, 2.1: -14, 2.4: 0 inOutSine',
            'crest.scale': '0: 1, 1.4: 1, 1.6: 1.15 outBack, 2.1: 1.15, 2.4: 1 inOutSine',
        },
        # a crouch, the wings open, and the first beats lift it off the perch
        'take_off': {
            'root.y': '0: 0, 0.5: -3 inOutSine, 1.0: 4 outQuad, 2.0: 24 inOutSine',
            'body.scale': '0: 1 1, 0.5: 1.08 0.88 inOutSine, 0.8: 0.96 1.06 outQuad, 1.1: 1 1',
            'body.rotate': '0: 0, 0.5: -6 inOutSine, 1.2: -10, 2.0: -12',
            'wing.rotate': '0: 0, 0.5: {wingUp}, 0.8: {wingDown} inOutSine, 1.1: {wingUp} inOutSine, 1.4: {wingDown} inOutSine, 1.7: {wingUp} inOutSine, 2.0: {wingDown} inOutSine',
            'farWing.rotate': '0: 0, 0.5: {farUp}, 0.8: {farDown} inOutSine, 1.1: {farUp} inOutSine, 1.4: {farDown} inOutSine, 1.7: {farUp} inOutSine, 2.0: {farDown} inOutSine',
            'legs.y': '0: 0, 1.0: 0, 1.4: 5 inOutSine',
            'crest.rotate': '0: 0, 0.5: 12 inOutSine',
            'length': 2,
        },
        # steady beats with the legs tucked and the crest laid back, a little bob with each
        'fly': {
            'root.y': '0: 24, 0.14: 27 inOutSine, 0.36: 24 inOutSine',
            'body.rotate': -12,
            'wing.rotate': flap,
            'farWing.rotate': far,
            'legs.y': 5,
            'legs.scale': '1 0.6',
            'crest.rotate': 12,
            'tail.rotate': '0: 2, 0.14: -4 inOutSine, 0.36: 2 inOutSine',
            'length': 0.36,
        },
        # beats that slow as it comes down, legs out, a little bounce on touching, and the wings fold
        'landing': {
            'root.y': '0: 24, 1.4: 4 inOutSine, 1.6: 0 inQuad',
            'body.rotate': '0: -12, 1.2: 4 inOutSine, 1.6: 0 inOutSine',
            'body.scale': '0: 1 1, 1.6: 1 1, 1.72: 1.08 0.9 outQuad, 2.0: 1 1 inOutSine',
            'wing.rotate': '0: {wingDown}, 0.2: {wingUp} inOutSine, 0.5: {wingDown} inOutSine, 0.75: {wingUp} inOutSine, 1.1: {wingDown} inOutSine, 1.4: {wingUp} inOutSine, 2.0: 0 inOutSine',
            'farWing.rotate': '0: {farDown}, 0.2: {farUp} inOutSine, 0.5: {farDown} inOutSine, 0.75: {farUp} inOutSine, 1.1: {farDown} inOutSine, 1.4: {farUp} inOutSine, 2.0: 0 inOutSine',
            'legs.y': '0: 5, 1.2: 0 inOutSine',
            'crest.rotate': '0: 12, 1.6: 12, 1.9: -10 outBack, 2.0: 0',
            'length': 2,
        },
        # two pecks at the perch
        'tap': {
            'body.rotate': '0: 0, 0.15: -18 inQuad, 0.25: -10 outQuad, 0.4: -20 inQuad, 0.55: -8 outQuad, 0.8: 0 inOutSine',
            'head.rotate': '0: 0, 0.15: -22 inQuad, 0.25: -8 outQuad, 0.4: -24 inQuad, 0.55: -6 outQuad, 0.8: 0 inOutSine',
            'tail.rotate': '0: 0, 0.4: 10 inOutSine, 0.8: 0 inOutSine',
            'length': 0.8,
        },
        # a wing up to the ear with the phone in it, a few nods of a call, and the phone away again
        'phone': {
            'like': '_breathe',
            'phone.alpha': '0: 0, 0.3: 0, 0.35: 1, 2.85: 1, 2.9: 0',
            'wing.rotate': '0: 0, 0.35: {phoneWing} outBack, 2.8: {phoneWing}, 3.2: 0 inOutSine',
            'wing.scale': '0: 1, 0.35: {phoneScale} outQuad, 2.8: {phoneScale}, 3.2: 1 inOutSine',
            'head.rotate': '0: 0, 0.4: 10 inOutSine, 0.9: 4 inOutSine, 1.3: 12 inOutSine, 1.8: 3 inOutSine, 2.3: 10 inOutSine, 2.8: 6, 3.2: 0 inOutSine',
            'crest.rotate': '0: 0, 0.9: -10 outBack, 1.8: 0 inOutSine, 2.3: -10 outBack, 3.2: 0 inOutSine',
            'length': 3.2,
        },
    }
    # the parts' bones where the se side has them; every skin moves them to its own
    data = {'vars': skins['se'], 'skins': skins, 'start': 'idle', 'parts': parts, 'clips': clips}
    head = (f'// {name.capitalize()}, one of the town\'s two birds, written by tools/townart/birds.py. Rig pixels, 128 a world unit, y up,\n'
            '// the root at the feet. A skin for each side seen: "se", "ne", "s", "n".\n')
    path = os.path.join(REPO, 'content/rigs/town/birds', f'{name}.json')
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, 'w') as out:
        out.write(head + json.dumps(data, indent=2, ensure_ascii=False) + '\n')


if __name__ == '__main__':
    for name in BIRDS:
        rig(name)
    print('ok')
