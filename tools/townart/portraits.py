"""The named characters' dialog portraits (busts, a UI rig each with its mood clips) and their quest-button pictures.

How each character looks (skin, hair, headwear, clothes and their colours) is in cast.py, which the walking figures of the town
(people.py, town/people/<tag>) read too, so that both pictures show one person.

Writes content/art/town/portraits/<tag>/*.svg, the shared face parts content/art/town/portraits/face/*.svg and fx/*.svg,
content/rigs/town/portraits/<tag>.json and content/art/town/people/buttons/<tag>.svg. Run: python3 tools/townart/portraits.py
"""
import json, math, os

from lib import Doc, shade, ink, mix, fmt
from paths import REPO
import cast
from cast import SKIN

LIPS = '#9e3b38'
EYE = '#4a2a14'

# Who they are and what they wear, shared with the walking figures: `hat` the headwear, `outfit` the clothes on the bust.
CAST = {tag: cast.look(tag, 'bust') for tag in cast.CAST}

OUT = REPO + '/content/art/town/portraits'
RIGS = REPO + '/content/rigs/town/portraits'
BUTTONS = REPO + '/content/art/town/people/buttons'

# The portrait's frame: x right, y down, the bust's bottom centre at 0 0. The rig's bones, in the same frame (the rig flips y).
NECK = (0, -250)
FACE = (0, -402)
EYES = (0, -406)
BROWS = (44, -452)
MOUTH = (0, -330)
STACHE = (0, -348)

# Each sprite's box in the frame: (x0, y0, x1, y1).
BOX = {
    'back': (-190, -620, 190, -180), 'body': (-236, -300, 236, 0), 'head': (-200, -700, 200, -240),
    'eyes': (-84, -446, 84, -366), 'lids': (-84, -446, 84, -366), 'brow': (-30, -14, 30, 14),
    'mouth': (-54, -362, 54, -298), 'stache': (-84, -380, 84, -318), 'blush': (-110, -380, 110, -320),
    'flush': (-120, -560, 120, -340), 'hand-chin': (-70, -330, 70, -180), 'hand-thumb': (60, -230, 236, -40),
    'hand-wave': (100, -420, 250, -160),
}


def doc_for(box):
    x0, y0, x1, y1 = box
    d = Doc(x1 - x0, y1 - y0, draft=False)
    d.add(f'<g transform="translate({fmt(-x0)} {fmt(-y0)})">')
    return d


def close(d):
    d.add('</g>')
    return d


def save(d, path):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    open(path, 'w').write(close(d).svg())


def grad(d, c, lit=0.3, dark=-0.18, x2=0.6, y2=1):
    """The house finish: a three-stop gradient from the light at the top left."""
    return d.lin(shade(c, lit), c, shade(c, dark), x1=0.1, y1=0, x2=x2, y2=y2)


def path(d, p, fill, stroke=None, sw=5, extra=''):
    st = f' stroke="{stroke}" stroke-width="{fmt(sw)}"' if stroke else ''
    d.add(f'<path d="{p}" fill="{fill}"{st}{extra}/>')


def ellipse(d, cx, cy, rx, ry, fill, stroke=None, sw=4, extra=''):
    st = f' stroke="{stroke}" stroke-width="{fmt(sw)}"' if stroke else ''
    d.add(f'<ellipse cx="{fmt(cx)}" cy="{fmt(cy)}" rx="{fmt(rx)}" ry="{fmt(ry)}" fill="{fill}"{st}{extra}/>')


def shine(d, p, op=0.45):
    d.add(f'<path d="{p}" fill="#ffffff" opacity="{op}"/>')


# ----------------------------------------------------------------------------------------------------------------------------
# The head: back hair or scarf, face, ears, nose, cheeks, beard, hair and headwear. Eyes, brows and mouth are parts of their own.

FACE_PATH = ('M-114 -414C-114 -500 -64 -540 0 -540C64 -540 114 -500 114 -414C114 -340 66 -274 0 -274'
             'C-66 -274 -114 -340 -114 -414Z')
KID_FACE = ('M-118 -410C-118 -496 -66 -532 0 -532C66 -532 118 -496 118 -410C118 -340 70 -282 0 -282'
            'C-70 -282 -118 -340 -118 -410Z')


def face_path(c):
    return KID_FACE if c.get('kid') else FACE_PATH


def draw_back(d, c):
    """What lies behind the head and shoulders: a scarf's fall, long curls."""
    if c['hat'] == 'scarf':
        s = c['scarf']
        path(d, 'M-150 -420C-166 -560 -80 -610 0 -610C80 -610 166 -560 150 -420C146 -330 170 -260 178 -190L-178 -190'
                'C-170 -260 -146 -330 -150 -420Z', grad(d, s, 0.2, -0.3), ink(s), 6)
    if c.get('curls'):
        h = c['hair']
        bob = 'M-150 -420C-170 -540 -80 -590 0 -590C80 -590 170 -540 150 -420'
        for k in range(6):
            y = -400 + k * 28
            bob += f'C{164 + k % 2 * 10} {y + 6} {150 + k % 2 * 10} {y + 24} {150 - k * 2} {y + 28}'
        bob += 'L-160 -232'
        for k in range(6):
            y = -232 - k * 28
            bob += f'C{-150 - k % 2 * 10 - 14} {y - 4} {-160 - k % 2 * 10} {y - 22} {-150 + k * 0} {y - 28}'
        path(d, bob + 'Z', grad(d, h, 0.25, -0.3), ink(h), 5)
        for x, y in ((-128, -300), (128, -310), (-136, -370), (136, -380)):
            path(d, f'M{x - 14} {y}C{x - 10} {y - 18} {x + 10} {y - 18} {x + 14} {y}', 'none', shade(h, -0.3), 3.5)


def draw_head(d, c):
    skin = SKIN[c['skin']]
    hat = c['hat']
    sk = grad(d, skin, 0.28, -0.12, x2=0.8)
    wide = c.get('wide', 1)
    if hat == 'scarf':
        s = c['scarf']
        # the scarf's hood around the face
        path(d, 'M-140 -410C-150 -540 -76 -598 0 -598C76 -598 150 -540 140 -410C136 -340 110 -290 80 -262L-80 -262'
                'C-110 -290 -136 -340 -140 -410Z', grad(d, s, 0.25, -0.22), ink(s), 6)
    elif hat != 'bald' and hat != 'helmet':
        # hair at the back of the head, showing around the ears
        h = c['hair']
        path(d, 'M-122 -420C-130 -520 -70 -566 0 -566C70 -566 130 -520 122 -420L118 -360L-118 -360Z', grad(d, h, 0.2, -0.3),
             ink(h), 5)
    if hat != 'scarf':
        for sx in (-1, 1):
            ellipse(d, sx * 114 * wide, -404, 20, 28, sk, ink(skin), 4.5)
            ellipse(d, sx * 116 * wide, -404, 9, 14, shade(skin, -0.14))
    path(d, face_path(c), sk, ink(skin), 5.5, f' transform="scale({wide} 1)"' if wide != 1 else '')
    # the shade under the chin's rim and the light on the brow
    shine(d, 'M-70 -500C-40 -522 10 -526 40 -512C10 -508 -30 -500 -56 -484Z', 0.35)
    nose = c.get('nose', 1)
    ellipse(d, 0, -374, 14 * nose, 11 * nose, shade(skin, -0.1))
    path(d, 'M-10 -368C-4 -362 4 -362 10 -368', 'none', ink(skin), 3.5)
    shine(d, 'M-6 -384C-2 -388 4 -388 6 -384C4 -380 -2 -380 -6 -384Z', 0.55)
    blush = d.rad([(0, '#ff7c84', 0.45), (1, '#ff7c84', 0)])
    for sx in (-1, 1):
        ellipse(d, sx * 72, -350, 26, 16, blush)
    if c.get('freckles'):
        for x, y in ((-80, -360), (-66, -352), (-74, -344), (80, -360), (66, -352), (74, -344)):
            ellipse(d, x, y, 3, 3, shade(skin, -0.35))
    if c.get('age'):
        for sx in (-1, 1):
            path(d, f'M{sx * 86} -396C{sx * 92} -400 {sx * 96} -406 {sx * 98} -414', 'none', shade(skin, -0.3), 3)
    if c.get('beard'):
        draw_beard(d, c)
    draw_hair(d, c)
    if c.get('glasses'):
        for sx in (-1, 1):
            d.add(f'<rect x="{sx * 44 - 28}" y="-430" width="56" height="48" rx="14" fill="#bfe8ff" fill-opacity="0.18" '
                  f'stroke="#3a2a1a" stroke-width="5"/>')
        path(d, 'M-16 -410Q0 -418 16 -410', 'none', '#3a2a1a', 5)
        for sx in (-1, 1):
            path(d, f'M{sx * 72} -414L{sx * 112} -420', 'none', '#3a2a1a', 5)


def draw_beard(d, c):
    h = c['hair']
    if c['beard'] == 'short':
        path(d, 'M-108 -380C-104 -320 -60 -270 0 -268C60 -270 104 -320 108 -380C96 -344 70 -322 40 -316C20 -326 -20 -326 -40 -316'
                'C-70 -322 -96 -344 -108 -380Z', grad(d, h, 0.2, -0.25), ink(h), 4.5)
    else:
        path(d, 'M-110 -384C-112 -300 -70 -226 0 -208C70 -226 112 -300 110 -384C100 -346 76 -324 44 -314C20 -324 -20 -324 -44 -314'
                'C-76 -324 -100 -346 -110 -384Z', grad(d, h, 0.3, -0.2), ink(h), 4.5)
        for x in (-40, 0, 40):
            path(d, f'M{x - 6} -290Q{x} -256 {x + 4} -236', 'none', shade(h, -0.2), 3)


def draw_hair(d, c):
    h, hat = c['hair'], c['hat']
    hg = grad(d, h, 0.25, -0.3)
    if hat == 'scarf':
        s, s2 = c['scarf'], c['scarf2']
        # a fringe of hair, then the scarf's front fold framing the face, with its band of pattern
        if c.get('lashes') and not c.get('age'):
            # worn loose, as the young do: a swept fringe and locks at the temples
            path(d, 'M-100 -496C-80 -556 60 -566 104 -500C70 -520 30 -516 0 -500C-20 -478 -60 -470 -100 -496Z', hg, ink(h), 4)
            for sx in (-1, 1):
                path(d, f'M{sx * 92} -500C{sx * 126} -470 {sx * 126} -400 {sx * 112} -352C{sx * 102} -386 {sx * 98} -440 {sx * 84} -476Z',
                     hg, ink(h), 4)
        else:
            path(d, 'M-90 -500C-60 -540 40 -546 92 -500C60 -514 30 -506 6 -490C-20 -510 -60 -512 -90 -500Z', hg, ink(h), 4)
        path(d, 'M-124 -430C-128 -520 -70 -572 0 -572C70 -572 128 -520 124 -430L112 -438C108 -510 62 -548 0 -548'
                'C-62 -548 -108 -510 -112 -438Z', grad(d, s, 0.35, -0.15), ink(s), 5)
        for i in range(7):
            a = math.pi * (0.12 + 0.76 * i / 6)
            x, y = -118 * math.cos(a), -432 - 118 * math.sin(a) * 0.98
            ellipse(d, x, y, 7, 7, s2, ink(s2), 2.5)
        if c.get('flower'):
            for k in range(5):
                a = k * 72
                ellipse(d, 104 + 14 * math.cos(math.radians(a)), -520 + 14 * math.sin(math.radians(a)), 12, 12, '#fff0f5',
                        '#c24a7a', 3)
            ellipse(d, 104, -520, 8, 8, '#ffc93c', '#c47a12', 2.5)
        return
    if hat == 'bald':
        # a shining crown with a fringe of hair at the sides
        for sx in (-1, 1):
            path(d, f'M{sx * 112} -456C{sx * 126} -430 {sx * 126} -400 {sx * 116} -376L{sx * 100} -396C{sx * 104} -420 {sx * 104} -440'
                    f' {sx * 96} -462Z', hg, ink(h), 4)
        shine(d, 'M-40 -526C-10 -540 30 -538 50 -526C26 -520 -10 -518 -40 -526Z', 0.7)
        return
    if hat in ('slick', 'headband', 'cap', 'beanie', 'flatcap', 'beret', 'toque'):
        # short hair over the brow, parted on the side for the slick one
        if hat == 'slick':
            path(d, 'M-118 -430C-126 -530 -60 -566 10 -562C80 -558 126 -520 120 -430C110 -470 86 -500 40 -508'
                    'C0 -486 -60 -478 -100 -470C-108 -456 -114 -444 -118 -430Z', hg, ink(h), 5)
            shine(d, 'M-60 -530C-20 -548 40 -546 70 -530C30 -530 -20 -524 -60 -530Z', 0.35)
        else:
            path(d, 'M-118 -432C-124 -528 -60 -560 0 -560C60 -560 124 -528 118 -432C104 -470 80 -490 54 -494'
                    'C30 -478 -10 -476 -40 -492C-70 -486 -100 -470 -118 -432Z', hg, ink(h), 5)
    if hat == 'beanie':
        k = c['hatc']
        path(d, 'M-124 -470C-128 -570 -64 -610 0 -610C64 -610 128 -570 124 -470Z', grad(d, k, 0.25, -0.25), ink(k), 5)
        d.add(f'<rect x="-130" y="-494" width="260" height="42" rx="20" fill="{grad(d, shade(k, -0.1), 0.2, -0.2)}" '
              f'stroke="{ink(k)}" stroke-width="5"/>')
        for x in range(-110, 120, 22):
            path(d, f'M{x} -488L{x} -458', 'none', shade(k, -0.35), 3)
        ellipse(d, 0, -614, 22, 18, grad(d, '#fffaea', 0.2, -0.15), ink('#e8dcc0'), 4)
    elif hat == 'helmet':
        k = c['hatc']
        h2 = c['hair']
        for sx in (-1, 1):
            path(d, f'M{sx * 112} -450C{sx * 120} -430 {sx * 120} -410 {sx * 114} -392L{sx * 100} -410L{sx * 100} -450Z',
                 grad(d, h2, 0.2, -0.3), ink(h2), 4)
        path(d, 'M-124 -468C-124 -580 -66 -624 0 -624C66 -624 124 -580 124 -468Z', grad(d, k, 0.35, -0.25), ink(k), 6)
        path(d, 'M-18 -622L-14 -470L14 -470L18 -622Z', shade(k, -0.15), None)
        d.add(f'<rect x="-152" y="-484" width="304" height="26" rx="13" fill="{grad(d, shade(k, -0.05), 0.2, -0.25)}" '
              f'stroke="{ink(k)}" stroke-width="5"/>')
        shine(d, 'M-92 -560C-70 -596 -30 -608 -6 -606C-30 -590 -60 -572 -80 -544Z', 0.55)
    elif hat == 'flatcap':
        k = c['hatc']
        path(d, 'M-126 -474C-130 -552 -60 -588 10 -584C84 -580 134 -540 128 -474Z', grad(d, k, 0.25, -0.25), ink(k), 5)
        path(d, 'M-20 -480C40 -500 120 -496 168 -470C150 -452 90 -450 -20 -462Z', grad(d, shade(k, -0.12), 0.2, -0.25), ink(k), 5)
        for x in range(-100, 110, 28):
            path(d, f'M{x} -570L{x + 8} -480', 'none', shade(k, -0.2), 2.5)
    elif hat == 'cap':
        k = c['hatc']
        path(d, 'M-122 -470C-124 -572 -60 -606 0 -606C60 -606 124 -572 122 -470Z', grad(d, k, 0.3, -0.25), ink(k), 5)
        path(d, 'M-30 -476C20 -500 110 -500 170 -468C150 -446 60 -448 -30 -462Z', grad(d, shade(k, -0.15), 0.2, -0.2), ink(k), 5)
        ellipse(d, 0, -606, 12, 9, shade(k, -0.1), ink(k), 3)
        ellipse(d, -40, -540, 26, 22, grad(d, '#fffaea', 0.1, -0.1), ink('#e8dcc0'), 3)
        path(d, 'M-50 -540L-40 -552L-30 -540L-40 -528Z', '#ffc93c', '#c47a12', 2)
        shine(d, 'M-90 -540C-76 -574 -40 -592 -20 -592C-40 -576 -64 -556 -76 -530Z', 0.4)
    elif hat == 'beret':
        k = c['hatc']
        path(d, 'M-140 -490C-150 -560 -70 -606 20 -600C110 -594 156 -548 138 -494C100 -476 -100 -474 -140 -490Z',
             grad(d, k, 0.3, -0.25), ink(k), 5)
        path(d, 'M8 -598Q14 -622 26 -624', 'none', ink(k), 6)
        shine(d, 'M-100 -540C-70 -578 -20 -592 10 -590C-20 -574 -60 -556 -86 -526Z', 0.35)
        # a brush tucked behind the ear
        path(d, 'M108 -472L160 -578', 'none', '#8a5a2a', 9)
        path(d, 'M154 -566L172 -604L166 -568Z', '#e8503a', ink('#e8503a'), 3)
    elif hat == 'toque':
        k = c['hatc']
        path(d, 'M-96 -486C-130 -520 -120 -600 -70 -600C-60 -650 20 -662 40 -620C90 -650 140 -600 110 -550C130 -520 110 -494 96 -486Z',
             grad(d, k, 0.1, -0.12), '#a8b4c0', 5)
        d.add(f'<rect x="-104" y="-504" width="208" height="40" rx="10" fill="{grad(d, "#f4f6f8", 0.1, -0.1)}" '
              f'stroke="#a8b4c0" stroke-width="5"/>')
        path(d, 'M-40 -600C-36 -570 -30 -540 -26 -506M30 -620C28 -580 26 -540 24 -506', 'none', '#d0d8e0', 4)
    elif hat == 'headband':
        k = c['hatc']
        path(d, 'M-120 -470C-80 -490 80 -490 120 -470L118 -440C80 -458 -80 -458 -118 -440Z', grad(d, k, 0.3, -0.2), ink(k), 4.5)
        path(d, 'M112 -470L150 -488L142 -446L116 -452Z', grad(d, k, 0.2, -0.2), ink(k), 4)
        path(d, 'M-60 -466L-40 -470', 'none', '#ffffff', 5)


def draw_stache(d, c):
    kind = c.get('stache')
    h = c['hair']
    col = {'grey': shade(h, -0.1), 'white': h}.get(kind, h)
    g = grad(d, col, 0.25, -0.3)
    if kind == 'big':
        path(d, 'M0 -358C-20 -372 -56 -372 -74 -356C-84 -346 -82 -326 -66 -324C-56 -340 -30 -340 -6 -336Z'
                'M0 -358C20 -372 56 -372 74 -356C84 -346 82 -326 66 -324C56 -340 30 -340 6 -336Z', g, ink(col), 4)
    elif kind == 'thin':
        path(d, 'M-2 -352C-20 -360 -44 -358 -56 -344C-40 -348 -22 -346 -2 -340ZM2 -352C20 -360 44 -358 56 -344'
                'C40 -348 22 -346 2 -340Z', g, ink(col), 3)
    else:
        path(d, 'M0 -356C-20 -368 -50 -366 -62 -350C-52 -344 -30 -342 -4 -340ZM0 -356C20 -368 50 -366 62 -350'
                'C52 -344 30 -342 4 -340Z', g, ink(col), 3.5)


# ----------------------------------------------------------------------------------------------------------------------------
# The bust.

TORSO = ('M-44 -240C-90 -232 -160 -220 -196 -186C-222 -160 -230 -110 -232 -40L-232 0L232 0L232 -40C230 -110 222 -160 196 -186'
         'C160 -220 90 -232 44 -240Z')
KID_TORSO = ('M-40 -246C-80 -236 -130 -224 -160 -196C-184 -170 -190 -120 -192 -50L-192 0L192 0L192 -50C190 -120 184 -170 160 -196'
             'C130 -224 80 -236 40 -246Z')


def draw_body(d, c):
    skin = SKIN[c['skin']]
    cl = c['cloth']
    torso = KID_TORSO if c.get('kid') else TORSO
    d.shadow(0, -4, 200, 18, 0.22)
    d.add(f'<rect x="-38" y="-310" width="76" height="90" rx="20" fill="{grad(d, shade(skin, -0.12), 0.1, -0.1)}" '
          f'stroke="{ink(skin)}" stroke-width="5"/>')
    path(d, 'M-38 -286C-20 -272 20 -272 38 -286L38 -262C20 -250 -20 -250 -38 -262Z', shade(skin, -0.25), None, extra=' opacity="0.6"')
    clip = d.gid('t')
    d.defs.append(f'<clipPath id="{clip}"><path d="{torso}"/></clipPath>')
    path(d, torso, grad(d, cl, 0.3, -0.2, x2=0.9), ink(cl), 6)
    d.add(f'<g clip-path="url(#{clip})">')
    o = c['outfit']
    if o == 'tunic':
        path(d, 'M-44 -240L0 -170L44 -240L60 -236L0 -150L-60 -236Z', grad(d, c['trim'], 0.3, -0.2), ink(c['trim']), 4)
        for y in (-110, -60, -10):
            ellipse(d, 0, y, 8, 8, grad(d, c['trim'], 0.4, -0.2), ink(c['trim']), 3)
        path(d, 'M-232 -30L232 -30L232 0L-232 0Z', shade(cl, -0.15))
        for x in range(-220, 230, 40):
            path(d, f'M{x} -18L{x + 10} -28L{x + 20} -18L{x + 10} -8Z', c['trim'], ink(c['trim']), 2)
    elif o == 'striped':
        for y in range(-230, 0, 36):
            path(d, f'M-240 {y}L240 {y}L240 {y + 16}L-240 {y + 16}Z', grad(d, c['stripe'], 0.2, -0.2))
        n = c['neck']
        path(d, 'M-64 -242C-30 -216 30 -216 64 -242L40 -190L0 -150L-40 -190Z', grad(d, n, 0.3, -0.2), ink(n), 4)
        path(d, 'M-10 -170L-40 -110L-14 -116L0 -150ZM10 -170L40 -110L14 -116L0 -150Z', grad(d, n, 0.2, -0.25), ink(n), 4)
    elif o == 'vest':
        v = c['vest']
        path(d, 'M-240 -220L-40 -240L-8 -150L-14 0L-240 0Z', grad(d, v, 0.25, -0.25), ink(v), 5)
        path(d, 'M240 -220L40 -240L8 -150L14 0L240 0Z', grad(d, v, 0.25, -0.25), ink(v), 5)
        path(d, 'M-40 -240L0 -200L40 -240L30 -250L0 -222L-30 -250Z', '#ffffff', ink(cl), 4)
        for y in (-120, -70, -20):
            ellipse(d, 16, y, 7, 7, '#ffe07a', '#c47a12', 2.5)
        d.add(f'<rect x="-130" y="-150" width="50" height="10" rx="4" fill="{shade(v, -0.3)}"/>')
        path(d, 'M-120 -150L-118 -186L-110 -186L-108 -150Z', '#2f6bb0', ink('#2f6bb0'), 2.5)
    elif o == 'worker':
        hv = c['hivis']
        path(d, 'M-240 -210L-50 -238L-30 0L-240 0Z', grad(d, hv, 0.3, -0.2), ink(hv), 5)
        path(d, 'M240 -210L50 -238L30 0L240 0Z', grad(d, hv, 0.3, -0.2), ink(hv), 5)
        for y in (-120, -60):
            path(d, f'M-240 {y}L-34 {y - 4}L-33 {y + 14}L-240 {y + 18}ZM240 {y}L34 {y - 4}L33 {y + 14}L240 {y + 18}Z', '#eef2f4',
                 '#9aa4ac', 2.5)
        path(d, 'M-44 -240L0 -196L44 -240', 'none', ink(cl), 5)
        d.add('<rect x="-150" y="-190" width="40" height="50" rx="6" fill="#fffaea" stroke="#a89a7a" stroke-width="3"/>')
        path(d, 'M-142 -176L-118 -176M-142 -164L-122 -164', 'none', '#2f6bb0', 3)
    elif o == 'dress':
        path(d, 'M-50 -240C-30 -200 30 -200 50 -240', 'none', shade(cl, -0.3), 5)
        for x, y in ((-150, -120), (-90, -60), (120, -140), (160, -50), (40, -80), (-30, -20)):
            ellipse(d, x, y, 9, 9, '#fff0f5', None)
    elif o == 'jacket':
        path(d, 'M-44 -240L0 -170L44 -240Z', '#fffaea', '#c8b890', 4)
        path(d, 'M-240 -216L-44 -240L-4 -150L-8 0L-240 0Z', grad(d, cl, 0.2, -0.25), ink(cl), 5)
        path(d, 'M240 -216L44 -240L4 -150L8 0L240 0Z', grad(d, cl, 0.2, -0.25), ink(cl), 5)
        path(d, 'M-44 -240L-70 -180L-30 -176ZM44 -240L70 -180L30 -176Z', shade(cl, -0.15), ink(cl), 4)
        for x in range(-220, 230, 24):
            path(d, f'M{x} -230L{x + 12} 0', 'none', shade(cl, -0.12), 2)
    elif o == 'floral':
        for x, y in ((-160, -150), (-100, -70), (-40, -180), (60, -120), (140, -180), (170, -60), (0, -40), (-190, -30)):
            for k in range(5):
                a = math.radians(k * 72)
                ellipse(d, x + 11 * math.cos(a), y + 11 * math.sin(a), 8, 8, '#fffaea', None)
            ellipse(d, x, y, 6, 6, '#ffc93c', None)
    elif o == 'tee':
        path(d, 'M-40 -246C-24 -220 24 -220 40 -246', 'none', shade(cl, -0.3), 6)
        path(d, 'M0 -160L14 -126L50 -124L22 -102L32 -66L0 -86L-32 -66L-22 -102L-50 -124L-14 -126Z', grad(d, '#e8503a', 0.3, -0.2),
             ink('#e8503a'), 4)
    elif o == 'smock':
        for x, y, col in ((-130, -120, '#e8503a'), (-60, -60, '#3fe0d8'), (90, -150, '#ffc93c'), (140, -70, '#24589a'),
                          (20, -30, '#a5ee52'), (-170, -40, '#ff7fae')):
            path(d, f'M{x - 14} {y}C{x - 16} {y - 14} {x + 6} {y - 18} {x + 14} {y - 6}C{x + 20} {y + 8} {x + 2} {y + 16} {x - 8} {y + 10}Z',
                 col, ink(col), 2.5)
        n = c['neck']
        path(d, 'M-60 -242C-30 -214 30 -214 60 -242L36 -196L0 -168L-36 -196Z', grad(d, n, 0.3, -0.2), ink(n), 4)
        path(d, 'M0 -176L-22 -120L6 -130ZM0 -176L26 -122L-2 -130Z', grad(d, n, 0.2, -0.25), ink(n), 4)
    elif o == 'suit':
        path(d, 'M-46 -240L0 -150L46 -240Z', '#ffffff', '#b8c4d0', 4)
        t = c['tie']
        path(d, 'M-12 -222L12 -222L8 -206L22 -100L0 -76L-22 -100L-8 -206Z', grad(d, t, 0.3, -0.2), ink(t), 4)
        path(d, 'M-240 -214L-46 -240L-8 -90L-8 0L-240 0Z', grad(d, cl, 0.25, -0.25), ink(cl), 5)
        path(d, 'M240 -214L46 -240L8 -90L8 0L240 0Z', grad(d, cl, 0.25, -0.25), ink(cl), 5)
        path(d, 'M-46 -240L-80 -170L-40 -166ZM46 -240L80 -170L40 -166Z', shade(cl, 0.12), ink(cl), 4)
        path(d, 'M-170 -150L-130 -154L-132 -146L-168 -142Z', '#ffffff', None)
        for y in (-50, -16):
            ellipse(d, -20, y, 6, 6, shade(cl, -0.4), None)
    elif o == 'chef':
        path(d, 'M-44 -240L40 -110', 'none', shade(cl, -0.12), 5)
        for x, y in ((-10, -150), (40, -150), (-10, -90), (40, -90), (-10, -30), (40, -30)):
            ellipse(d, x, y, 8, 8, '#ffe07a', '#c47a12', 2.5)
        st = c['straps']
        path(d, 'M-200 -206L-150 -220L-110 0L-160 0ZM200 -206L150 -220L110 0L160 0Z', grad(d, st, 0.25, -0.25), ink(st), 4)
        ellipse(d, -140, -110, 10, 8, '#ffe07a', '#c47a12', 2.5)
        n = c['neck']
        path(d, 'M-60 -242C-30 -214 30 -214 60 -242L36 -200L0 -176L-36 -200Z', grad(d, n, 0.3, -0.2), ink(n), 4)
    elif o == 'jersey':
        s = c['stripe']
        path(d, 'M-50 -242L0 -180L50 -242L64 -236L0 -160L-64 -236Z', s, '#c8d0d8', 3)
        for sx in (-1, 1):
            path(d, f'M{sx * 200} -196L{sx * 184} -206L{sx * 220} -40L{sx * 236} -40Z', s, None)
        path(d, 'M-30 -130L30 -130L0 -50', 'none', s, 14)
        path(d, 'M-30 -130L30 -130L0 -50', 'none', shade(c['cloth'], -0.45), 3, ' opacity="0.5"')
    d.add('</g>')
    # the rim light on the shoulders, and the scarf's drape in front for those who wear one
    shine(d, 'M-180 -184C-150 -214 -100 -226 -60 -232C-110 -214 -150 -196 -170 -170Z', 0.4)
    if c['hat'] == 'scarf':
        s = c['scarf']
        for sx in (-1, 1):
            path(d, f'M{sx * 80} -262C{sx * 120} -250 {sx * 150} -230 {sx * 160} -190C{sx * 150} -140 {sx * 120} -110 {sx * 96} -90'
                    f'C{sx * 80} -140 {sx * 70} -200 {sx * 50} -240Z', grad(d, s, 0.25, -0.25), ink(s), 5)
    if c.get('plans'):
        # the rolled plans under the arm
        d.add('<g transform="rotate(-24 170 -120)">')
        d.add(f'<rect x="110" y="-150" width="130" height="44" rx="20" fill="{grad(d, "#7fc0ff", 0.3, -0.25)}" stroke="#1b4a86" '
              'stroke-width="5"/>')
        ellipse(d, 236, -128, 14, 22, '#e8f4ff', '#1b4a86', 4)
        ellipse(d, 236, -128, 5, 8, '#1b4a86')
        path(d, 'M140 -150L140 -106M180 -150L180 -106', 'none', '#ffffff', 3)
        d.add('</g>')


# ----------------------------------------------------------------------------------------------------------------------------
# Face parts shared by all: eyes in every look, lids for blinking (one per skin), mouths.

def eye_white(d, x, cy, rx, ry, top=None):
    """An eye's white; `top` cuts its upper edge with a line from its inner to its outer corner (heights above the centre)."""
    if top is None:
        ellipse(d, x, cy, rx, ry, '#ffffff', EYE, 4)
        return
    inner, outer = top
    sx = 1 if x > 0 else -1
    clip = d.gid('e')
    xi, xo = x - sx * (rx + 4), x + sx * (rx + 4)
    d.defs.append(f'<clipPath id="{clip}"><path d="M{xi} {cy - inner}L{xo} {cy - outer}L{xo} {cy + ry + 6}L{xi} {cy + ry + 6}Z"/>'
                  '</clipPath>')
    d.add(f'<g clip-path="url(#{clip})">')
    ellipse(d, x, cy, rx, ry, '#ffffff', EYE, 4)
    d.add('</g>')
    path(d, f'M{xi + sx * 2} {cy - inner + 1}L{xo - sx * 2} {cy - outer + 1}', 'none', EYE, 6)


def pupil(d, x, y, r=13, heart=False):
    if heart:
        path(d, f'M{x} {y + 12}C{x - 22} {y - 2} {x - 16} {y - 20} {x} {y - 8}C{x + 16} {y - 20} {x + 22} {y - 2} {x} {y + 12}Z',
             grad(d, '#ff4f7a', 0.3, -0.2), '#a81e44', 3)
        return
    ellipse(d, x, y, r, r * 1.15, d.rad([(0, '#7a4a24', 1), (0.7, EYE, 1), (1, '#2a1608', 1)]))
    ellipse(d, x - r * 0.35, y - r * 0.45, r * 0.38, r * 0.38, '#ffffff')


def eyes(d, look, lashes=False):
    y = EYES[1]
    for sx in (-1, 1):
        x = sx * 44
        if look == 'open':
            eye_white(d, x, y, 20, 24)
            pupil(d, x + 2, y + 3)
        elif look == 'side':
            eye_white(d, x, y, 20, 24)
            pupil(d, x - 6, y + 4)
        elif look == 'up':
            eye_white(d, x, y, 20, 24)
            pupil(d, x + 6, y - 8)
        elif look == 'wide':
            eye_white(d, x, y - 2, 24, 30)
            pupil(d, x, y, 10)
        elif look == 'heart':
            eye_white(d, x, y, 20, 24)
            pupil(d, x, y + 2, heart=True)
        elif look == 'sad':
            eye_white(d, x, y + 2, 20, 22, top=(14, 2))
            pupil(d, x, y + 8, 12)
        elif look == 'half':
            eye_white(d, x, y + 4, 20, 20, top=(2, 2))
            pupil(d, x, y + 10, 12)
        elif look == 'angry':
            eye_white(d, x, y + 2, 20, 22, top=(2, 16))
            pupil(d, x - sx * 2, y + 8, 12)
        elif look == 'happy':
            path(d, f'M{x - 20} {y + 6}C{x - 12} {y - 14} {x + 12} {y - 14} {x + 20} {y + 6}', 'none', EYE, 7)
        elif look == 'closed':
            path(d, f'M{x - 20} {y}C{x - 10} {y + 12} {x + 10} {y + 12} {x + 20} {y}', 'none', EYE, 7)
        elif look == 'tight':
            path(d, f'M{x - 20} {y - 6}L{x + 4 * sx} {y + 2}L{x - 20} {y + 10}' if sx > 0 else
                 f'M{x + 20} {y - 6}L{x - 4} {y + 2}L{x + 20} {y + 10}', 'none', EYE, 7)
        if lashes and look in ('open', 'side', 'up', 'wide', 'heart', 'sad', 'half'):
            top = y - (28 if look == 'wide' else 20)
            path(d, f'M{x + sx * 16} {top + 2}L{x + sx * 28} {top - 6}', 'none', EYE, 5)


def lids(d, skin):
    y = EYES[1]
    s = SKIN[skin]
    for sx in (-1, 1):
        x = sx * 44
        ellipse(d, x, y, 24, 28, grad(d, s, 0.1, -0.1))
        path(d, f'M{x - 20} {y + 2}C{x - 10} {y + 12} {x + 10} {y + 12} {x + 20} {y + 2}', 'none', EYE, 6)


def brow(d, hair, thick=False):
    w = 9 if thick else 6
    path(d, f'M-24 {w / 2}C-14 {-w} 14 {-w} 24 {w / 2}C14 {-w / 3} -14 {-w / 3} -24 {w / 2}Z', grad(d, hair, 0.2, -0.3), ink(hair), w)


def mouth(d, kind):
    x, y = MOUTH
    inner = d.lin('#5a1418', '#8a2424', '#5a1418', x2=0, y2=1)
    if kind == 'smile':
        path(d, f'M{x - 30} {y - 6}C{x - 14} {y + 14} {x + 14} {y + 14} {x + 30} {y - 6}', 'none', LIPS, 6)
    elif kind == 'grin':
        path(d, f'M{x - 36} {y - 12}C{x - 20} {y - 8} {x + 20} {y - 8} {x + 36} {y - 12}C{x + 30} {y + 22} {x - 30} {y + 22} {x - 36} {y - 12}Z',
             inner, LIPS, 5)
        path(d, f'M{x - 28} {y - 9}C{x - 10} {y - 6} {x + 10} {y - 6} {x + 28} {y - 9}L{x + 24} {y}C{x + 8} {y + 2} {x - 8} {y + 2} {x - 24} {y}Z',
             '#ffffff')
        ellipse(d, x, y + 12, 14, 6, '#e8707a')
    elif kind == 'frown':
        path(d, f'M{x - 26} {y + 10}C{x - 12} {y - 8} {x + 12} {y - 8} {x + 26} {y + 10}', 'none', LIPS, 6)
    elif kind == 'flat':
        path(d, f'M{x - 24} {y + 2}L{x + 24} {y + 2}', 'none', LIPS, 6)
    elif kind == 'smirk':
        path(d, f'M{x - 24} {y + 2}C{x - 4} {y + 6} {x + 16} {y + 4} {x + 30} {y - 10}', 'none', LIPS, 6)
    elif kind == 'o':
        ellipse(d, x, y + 2, 12, 15, inner, LIPS, 5)
    elif kind == 'open':
        path(d, f'M{x - 26} {y - 6}C{x - 14} {y - 10} {x + 14} {y - 10} {x + 26} {y - 6}C{x + 22} {y + 20} {x - 22} {y + 20} {x - 26} {y - 6}Z',
             inner, LIPS, 5)
        ellipse(d, x, y + 9, 12, 5, '#e8707a')
    elif kind == 'wide':
        ellipse(d, x, y + 4, 22, 24, inner, LIPS, 5)
        ellipse(d, x, y + 18, 12, 6, '#e8707a')
    elif kind == 'wobble':
        path(d, f'M{x - 28} {y + 10}C{x - 22} {y - 8} {x - 12} {y - 2} {x - 6} {y - 8}C{x} {y - 2} {x + 6} {y - 8} {x + 12} {y - 2}'
                f'C{x + 18} {y - 8} {x + 24} {y} {x + 28} {y + 10}C{x + 10} {y + 20} {x - 10} {y + 20} {x - 28} {y + 10}Z', inner, LIPS, 5)


def blush(d):
    g = d.rad([(0, '#ff5a78', 0.75), (0.6, '#ff5a78', 0.35), (1, '#ff5a78', 0)])
    for sx in (-1, 1):
        ellipse(d, sx * 70, -350, 36, 22, g)
        for k in range(3):
            path(d, f'M{sx * 70 - 16 + k * 12} -358L{sx * 70 - 22 + k * 12} -344', 'none', '#e83a5a', 3, ' opacity="0.7"')


def flush(d):
    d.add(f'<path d="M-110 -420C-110 -500 -60 -540 0 -540C60 -540 110 -500 110 -420C80 -400 -80 -400 -110 -420Z" '
          f'fill="{d.lin("#e8203a", "#e8203a", "#e8203a", x2=0, y2=1, ops=(0.55, 0.35, 0))}"/>')


# ----------------------------------------------------------------------------------------------------------------------------
# Hands: under the chin (thinking), a thumb up (confirm), a wave (the popup's greeting). Sleeve in the clothes' colour.

def sleeve_colour(c):
    return {'vest': c['cloth'], 'worker': c['cloth'], 'jacket': c['cloth'], 'suit': c['cloth']}.get(c['outfit'], c['cloth'])


def sleeve(d, c, p):
    """A sleeve along the path, striped where the shirt is."""
    sl = sleeve_colour(c)
    path(d, p, grad(d, sl, 0.25, -0.25), ink(sl) if c['outfit'] != 'striped' else ink(c['stripe']), 5)
    if c['outfit'] == 'striped':
        clip = d.gid('s')
        d.defs.append(f'<clipPath id="{clip}"><path d="{p}"/></clipPath>')
        d.add(f'<g clip-path="url(#{clip})">')
        for y in range(-420, 0, 36):
            path(d, f'M-300 {y}L300 {y}L300 {y + 16}L-300 {y + 16}Z', grad(d, c['stripe'], 0.2, -0.2))
        d.add('</g>')


def hand(d, c, kind):
    skin = SKIN[c['skin']]
    sk = grad(d, skin, 0.3, -0.12)
    if kind == 'chin':
        sleeve(d, c, 'M-40 -180C-44 -220 -30 -250 -10 -262L30 -262C44 -240 46 -210 40 -180Z')
        path(d, 'M-36 -262C-46 -284 -40 -310 -18 -318C6 -326 36 -316 44 -294C50 -276 40 -258 24 -254L-20 -254Z', sk, ink(skin), 4.5)
        for x in (-14, 6, 24):
            path(d, f'M{x} -318C{x + 2} -308 {x + 2} -298 {x} -290', 'none', ink(skin), 3)
    elif kind == 'thumb':
        sleeve(d, c, 'M80 -40C90 -100 120 -140 160 -150L200 -120C180 -96 150 -70 140 -40Z')
        path(d, 'M150 -176C146 -150 160 -130 184 -126C208 -122 226 -138 222 -162C218 -180 204 -186 192 -184L194 -216'
                'C194 -232 172 -232 170 -214L168 -186Z', sk, ink(skin), 4.5)
        for y in (-168, -154, -140):
            path(d, f'M186 {y}L214 {y + 2}', 'none', ink(skin), 3)
    elif kind == 'wave':
        sleeve(d, c, 'M150 -160C160 -214 176 -256 190 -282L226 -264C216 -226 210 -190 214 -160Z')
        path(d, 'M180 -290C164 -300 160 -330 168 -350L172 -392C174 -404 188 -404 190 -392L192 -360L196 -404C198 -416 212 -416 214 -404'
                'L214 -360L222 -398C224 -410 238 -408 238 -396L234 -352L244 -376C248 -386 260 -382 258 -370L246 -320'
                'C240 -296 218 -280 196 -282Z', sk, ink(skin), 4.5)


# ----------------------------------------------------------------------------------------------------------------------------
# Small effects that the moods show: notes, hearts, a tear, a surprise mark, an anger mark, a sparkle.

def fx_sprites():
    out = {}
    d = Doc(60, 80, draft=False)
    path(d, 'M40 8L40 54', 'none', '#24589a', 6)
    path(d, 'M40 8C48 14 56 18 56 30C52 24 46 22 40 22Z', '#24589a', '#0c2c55', 3)
    ellipse(d, 28, 58, 14, 11, grad(d, '#2f6bb0', 0.3, -0.2), '#0c2c55', 3.5, ' transform="rotate(-20 28 58)"')
    out['note'] = d
    d = Doc(80, 72, draft=False)
    path(d, 'M40 66C10 46 2 30 6 18C10 4 30 0 40 16C50 0 70 4 74 18C78 30 70 46 40 66Z', grad(d, '#ff5a7a', 0.35, -0.2), '#a81e44', 4)
    shine(d, 'M16 18C18 10 26 8 30 12C24 14 20 18 18 24Z', 0.7)
    out['heart'] = d
    d = Doc(36, 52, draft=False)
    path(d, 'M18 4C26 20 32 28 32 36C32 44 26 50 18 50C10 50 4 44 4 36C4 28 10 20 18 4Z', grad(d, '#8fe8ff', 0.4, -0.15), '#2a8ab0', 3)
    shine(d, 'M12 34C12 28 14 24 16 22C16 28 16 32 14 38Z', 0.8)
    out['tear'] = d
    d = Doc(50, 110, draft=False)
    path(d, 'M12 6L38 6L32 72L18 72Z', grad(d, '#ffc93c', 0.4, -0.2), '#a85a0a', 4)
    ellipse(d, 25, 92, 12, 12, grad(d, '#ffc93c', 0.4, -0.2), '#a85a0a', 4)
    out['exclaim'] = d
    d = Doc(80, 80, draft=False)
    for a in (45, 135, 225, 315):
        d.add(f'<g transform="rotate({a} 40 40)">')
        path(d, 'M30 10C34 22 46 22 50 10L46 30C42 34 38 34 34 30Z', grad(d, '#e8203a', 0.3, -0.2), '#8a0a1a', 3.5)
        d.add('</g>')
    out['anger'] = d
    d = Doc(60, 60, draft=False)
    path(d, 'M30 2C33 20 40 27 58 30C40 33 33 40 30 58C27 40 20 33 2 30C20 27 27 20 30 2Z', grad(d, '#fff0a8', 0.4, -0.1), '#c47a12', 3)
    out['sparkle'] = d
    return out


# ----------------------------------------------------------------------------------------------------------------------------
# The rig.

EYE_LOOKS = ['open', 'side', 'up', 'wide', 'heart', 'sad', 'half', 'angry', 'happy', 'closed', 'tight']
MOUTHS = ['smile', 'grin', 'frown', 'flat', 'smirk', 'o', 'open', 'wide', 'wobble']


def centre(box):
    x0, y0, x1, y1 = box
    return ((x0 + x1) / 2, (y0 + y1) / 2)


def rig_point(p):
    return f'{fmt(p[0])} {fmt(-p[1])}'


def part(sprite, parent, bone, box, **extra):
    """A part whose bone stands at `bone` (frame), drawing `sprite` over `box` (frame), relative to its parent's bone."""
    cx, cy = centre(box)
    out = {'parent': parent, 'sprite': sprite, 'offset': f'{fmt(cx - bone[0])} {fmt(bone[1] - cy)}'}
    out.update(extra)
    return out


def flaps(length, start=0.15, rest=None, beat=0.16):
    """The talking mouth: open and shut in syllables, with a breath (`rest`, from, to) where it stays shut; ends shut."""
    keys, t, open_ = ['0: 0'], start, True
    pattern = [1.0, 0.8, 1.3, 0.9, 1.1, 0.7, 1.4]
    i = 0
    while t < length - beat:
        if rest and rest[0] <= t < rest[1]:
            t = rest[1]
            continue
        keys.append(f'{t:.2f}: {1 if open_ else 0} step')
        t += beat * pattern[i % len(pattern)]
        open_ = not open_
        i += 1
    keys.append(f'{length - 0.04:.2f}: 0 step')
    return ', '.join(keys)


def blink(at):
    return f'0: 0, {at:.2f}: 1 step, {at + 0.14:.2f}: 0 step'


def mood_clips(tag, c):
    base = f'town/portraits/{tag}'
    face = 'town/portraits/face'

    def clip(length, eyes='open', mouth_='smile', talk='open', rest=None, brows=(0, 0, 0, 0), head=None, body=None, extra=None,
             blink_at=None, beat=0.16):
        bl_y, bl_r, br_y, br_r = brows
        out = {
            'length': length,
            'eyes.sprite': f'{face}/eyes-{eyes}' + ('-lashes' if c.get('lashes') else ''),
            'mouth.sprite': f'{face}/mouth-{mouth_}',
            'talk.sprite': f'{face}/mouth-{talk}',
            'talk.alpha': flaps(length, rest=rest, beat=beat),
            'brow-l.move': f'0 {bl_y}', 'brow-l.rotate': f'{bl_r}', 'brow-r.move': f'0 {br_y}', 'brow-r.rotate': f'{br_r}',
            'body.scale': f'0: 1, {length / 2:.2f}: 1 1.012 inOutSine, {length:.2f}: 1 inOutSine',
        }
        out['mouth.alpha'] = ', '.join(
            f'{k.split(":")[0]}: {1 - int(k.split(":")[1].split()[0])}' + (' step' if 'step' in k else '') for k in out['talk.alpha'].split(', '))
        if blink_at is not None:
            out['lids.alpha'] = blink(blink_at)
        if head:
            out['head.rotate'] = head
        if body:
            out['body.y'] = body
        out.update(extra or {})
        return out

    L = 3.2
    # the face at rest: a smile for most; the grumpy and the poker-faced keep a straight mouth
    calm = c.get('calm', 'smile')
    calm_brows = c.get('calm_brows', (0, 0, 0, 0))
    clips = {
        'normal': clip(L, 'open', calm, head=f'0: 0, {L / 2}: 2 inOutSine, {L}: 0 inOutSine', blink_at=2.3, rest=(1.4, 1.8),
                       brows=calm_brows),
        'happy': clip(1.6, 'happy', 'grin', 'open', brows=(6, 0, 6, 0),
                      body='0: 0, 0.2: 10 outQuad, 0.4: 0 inQuad, 0.8: 0, 1.0: 8 outQuad, 1.2: 0 inQuad, 1.6: 0',
                      head='0: 0, 0.4: -3 inOutSine, 0.8: 0 inOutSine, 1.2: 3 inOutSine, 1.6: 0 inOutSine'),
        'thinking': clip(3.6, 'up', 'flat', 'o', rest=(1.0, 2.4), brows=(-2, -6, 10, -12), beat=0.2,
                         head='0: 6, 1.8: 8 inOutSine, 3.6: 6 inOutSine', blink_at=2.8,
                         extra={'hand-chin.alpha': 1, 'fx.sprite': 'town/portraits/fx/sparkle',
                                'fx.move': '150 120', 'fx.alpha': '0: 0, 1.2: 0, 1.5: 1, 2.6: 1, 3.0: 0',
                                'fx.scale': '0: 0.6, 1.2: 0.6, 1.5: 1 outBack, 3.6: 1'}),
        'sad': clip(3.6, 'sad', 'frown', 'open', rest=(1.6, 2.2), brows=(4, 16, 4, -16), beat=0.22,
                    head='0: -3, 1.8: -5 inOutSine, 3.6: -3 inOutSine', body='0: -4, 3.6: -4', blink_at=3.0),
        'sad2': clip(2.4, 'tight', 'frown', 'wobble', brows=(6, 20, 6, -20), beat=0.12,
                     head='0: 0, 0.1: 2, 0.2: -2, 0.3: 2, 0.4: 0, 2.4: 0',
                     extra={'tear-l.alpha': '0: 0, 0.2: 1, 1.6: 1, 2.0: 0', 'tear-l.move': '0: 0 0, 0.2: 0 0, 2.0: -6 -90 inQuad',
                            'tear-r.alpha': '0: 0, 1.0: 0, 1.2: 1, 2.2: 1, 2.4: 0',
                            'tear-r.move': '0: 0 0, 1.2: 0 0, 2.4: 6 -70 inQuad'}),
        'singing': clip(2.0, 'closed', 'smile', 'wide', beat=0.25, brows=(8, 6, 8, -6),
                        head='0: -6, 1.0: 6 inOutSine, 2.0: -6 inOutSine',
                        extra={'burst': '0.1: notes @fx-left, 1.1: notes @fx-right'}),
        'romantic': clip(3.0, 'closed', 'smile', 'open', rest=(0.8, 2.0), brows=(6, 6, 6, -6),
                         head='0: 7, 1.5: 9 inOutSine, 3.0: 7 inOutSine',
                         extra={'blush.alpha': '0: 0.7, 1.5: 1 inOutSine, 3.0: 0.7 inOutSine', 'burst': '0.4: hearts @fx-right'}),
        'proud': clip(2.8, 'closed', 'smirk', 'open', rest=(0.9, 1.9), brows=(10, -4, 10, 4), body='0: 4, 2.8: 4',
                      head='0: -4, 1.4: -5 inOutSine, 2.8: -4 inOutSine',
                      extra={'body.scale': '0: 1.02 1.03, 1.4: 1.03 1.045 inOutSine, 2.8: 1.02 1.03 inOutSine',
                             'fx.sprite': 'town/portraits/fx/sparkle', 'fx.move': '-150 130', 'fx.alpha': '0: 0, 0.3: 1, 1.2: 0, 2.8: 0',
                             'fx.rotate': '0: 0, 1.2: 90', 'fx.scale': '0: 0.4, 0.3: 1 outBack, 1.2: 0.6'}),
        'surprise': clip(2.4, 'wide', 'o', 'wide', rest=(0.0, 0.6), brows=(16, 0, 16, 0),
                         body='0: 0, 0.12: 20 outQuad, 0.32: 0 inQuad, 2.4: 0', head='0: 0, 0.12: -4, 0.4: 0 inOutSine',
                         blink_at=1.9,
                         extra={'fx.sprite': 'town/portraits/fx/exclaim', 'fx.move': '150 150',
                                'fx.scale': '0: 0, 0.2: 1.2 outBack, 0.4: 1, 2.4: 1', 'fx.alpha': '0: 1, 1.8: 1, 2.2: 0, 2.4: 0',
                                'fx.rotate': '0: -20, 0.3: 10 outBack, 0.6: 0'}),
        'confirm': clip(1.8, 'open', 'grin', 'open', rest=(0.2, 1.0), brows=(6, 0, 6, 0),
                        head='0: 0, 0.25: -6 inOutSine, 0.5: 0 inOutSine, 0.75: -6 inOutSine, 1.0: 0 inOutSine, 1.8: 0',
                        extra={'hand-thumb.alpha': 1, 'hand-thumb.rotate': '0: 0, 0.3: 8 inOutSine, 0.6: 0 inOutSine, 1.8: 0'}),
        'idle_Character_1': clip(3.6, 'open', calm, 'open', rest=(0, 3.6), blink_at=2.6, brows=calm_brows,
                                 head='0: 0, 1.8: 2 inOutSine, 3.6: 0 inOutSine'),
        'idle_Character_4': clip(2.4, 'happy', 'grin', 'open', rest=(0, 2.4), brows=(6, 0, 6, 0),
                                 body='0: 0, 0.2: 8 outQuad, 0.4: 0 inQuad, 2.4: 0', head='0: 0, 0.6: 4 inOutSine, 1.8: 4, 2.4: 0 inOutSine',
                                 extra={'hand-wave.alpha': '0: 0, 0.15: 1, 2.1: 1, 2.4: 0',
                                        'hand-wave.rotate': '0: 0, 0.3: 14 inOutSine, 0.6: -10 inOutSine, 0.9: 14 inOutSine, '
                                                            '1.2: -10 inOutSine, 1.5: 14 inOutSine, 1.8: 0 inOutSine, 2.4: 0'}),
    }
    if tag == 'abdu':
        clips['angry'] = clip(1.6, 'angry', 'frown', 'open', brows=(-6, -20, -6, 20), beat=0.12,
                              head='0: 0, 0.1: 3, 0.2: -3, 0.3: 3, 0.4: 0, 1.6: 0',
                              extra={'flush.alpha': '0: 0.6, 0.8: 0.9 inOutSine, 1.6: 0.6 inOutSine',
                                     'fx.sprite': 'town/portraits/fx/anger', 'fx.move': '-70 270',
                                     'fx.scale': '0: 0.8, 0.2: 1.15 outBack, 0.4: 0.9, 0.8: 1.1, 1.2: 0.9, 1.6: 0.8', 'fx.alpha': 1})
    if tag == 'shirin':
        clips['love'] = clip(2.4, 'heart', 'grin', 'open', rest=(0.6, 1.8), brows=(10, 6, 10, -6),
                             head='0: -6, 1.2: 6 inOutSine, 2.4: -6 inOutSine', body='0: 0, 0.6: 6 inOutSine, 1.2: 0 inOutSine, 1.8: 6 inOutSine, 2.4: 0 inOutSine',
                             extra={'blush.alpha': 1, 'burst': '0.1: hearts @fx-left, 1.3: hearts @fx-right'})
    if tag == 'mehrdad':
        clips['pokerface'] = clip(3.6, 'half', 'flat', 'open', rest=(0.6, 3.0), blink_at=3.1,
                                  extra={'brow-r.move': '0: 0 0, 2.2: 0 0, 2.4: 0 10 outBack, 2.9: 0 10, 3.1: 0 0 inOutSine'})
    clips['no_talk'] = {
        'length': 3.0,
        'talk.alpha': 0,
        'mouth.alpha': 1,
        'neck.rotate': '0: -3, 1.5: -4.5 inOutSine, 3: -3 inOutSine',
    }
    return clips


def write_rig(tag, c):
    base = f'town/portraits/{tag}'
    face = 'town/portraits/face'
    bust = (0, 0)
    # the eyes turn and grow about their own middle
    eye_bone = {'move': rig_point((EYES[0] - NECK[0], EYES[1] - NECK[1])), 'scale': c.get('eyes', 1)}
    parts = {
        'body': {'move': '0 0'},
        'back': part(f'{base}/back', 'neck', NECK, BOX['back'], z=-1) if has_back(c) else None,
        'bust': part(f'{base}/body', 'body', bust, BOX['body']),
        'neck': {'parent': 'body', 'move': rig_point(NECK)},
        'head': part(f'{base}/head', 'neck', NECK, BOX['head'], move='0 0'),
        'blush': part(f'{face}/blush', 'head', NECK, BOX['blush'], alpha=0),
        'flush': part(f'{face}/flush', 'head', NECK, BOX['flush'], alpha=0),
        'eyes': part(f'{face}/eyes-open' + ('-lashes' if c.get('lashes') else ''), 'head', EYES, BOX['eyes'], **eye_bone),
        'lids': part(f'{face}/lids-{c["skin"]}', 'head', EYES, BOX['lids'], alpha=0, **eye_bone),
        'brow-l': {'parent': 'head', 'sprite': f'{base}/brow', 'move': rig_point((-BROWS[0] - NECK[0], BROWS[1] - NECK[1])),
                   },
        'brow-r': {'parent': 'head', 'sprite': f'{base}/brow', 'move': rig_point((BROWS[0] - NECK[0], BROWS[1] - NECK[1]))},
        'mouth': part(f'{face}/mouth-smile', 'head', NECK, BOX['mouth']),
        'talk': part(f'{face}/mouth-open', 'head', NECK, BOX['mouth'], alpha=0),
        'stache': part(f'{base}/stache', 'head', NECK, BOX['stache']) if c.get('stache') else None,
        'tear-l': {'parent': 'head', 'sprite': 'town/portraits/fx/tear', 'move': rig_point((-50 - NECK[0], -380 - NECK[1])),
                   'alpha': 0},
        'tear-r': {'parent': 'head', 'sprite': 'town/portraits/fx/tear', 'move': rig_point((50 - NECK[0], -380 - NECK[1])),
                   'alpha': 0},
        'hand-chin': part(f'{base}/hand-chin', 'body', bust, BOX['hand-chin'], alpha=0),
        'hand-thumb': part(f'{base}/hand-thumb', 'body', bust, BOX['hand-thumb'], alpha=0),
        'hand-wave': part(f'{base}/hand-wave', 'body', (170, -170), BOX['hand-wave'], alpha=0, move='170 170'),
        'fx': {'parent': 'head', 'sprite': 'town/portraits/fx/sparkle', 'alpha': 0, 'z': 2},
        'fx-left': {'parent': 'head', 'move': '-150 200'},
        'fx-right': {'parent': 'head', 'move': '150 200'},
    }
    parts = {k: v for k, v in parts.items() if v is not None}
    bursts = {
        'notes': {'sprite': 'town/portraits/fx/note', 'count': 2, 'speed': '90..150', 'angle': '70..110', 'drag': 0.8,
                  'life': '1.2..1.6', 'scale': '0.7..1', 'endScale': 1.2, 'rotate': '-20..20', 'spin': '-30..30', 'fade': 0.5},
        'hearts': {'sprite': 'town/portraits/fx/heart', 'count': 3, 'speed': '80..150', 'angle': '60..120', 'drag': 0.8,
                   'life': '1.2..1.8', 'scale': '0.4..0.7', 'endScale': 1.3, 'fade': 0.5},
    }
    clips = mood_clips(tag, c)
    rig = {'parts': parts, 'bursts': bursts, 'clips': clips}
    os.makedirs(RIGS, exist_ok=True)
    order = ', '.join(k for k in clips if k != 'no_talk')
    open(f'{RIGS}/{tag}.json', 'w').write(
        f'// The dialog portrait of {c["who"]}: a bust whose root is its bottom centre, about 470 by 700 px.\n'
        f'// Moods on track 0, looping, the mouth moving as it speaks: {order}.\n'
        '// "no_talk" on track 1 over a mood shuts the mouth and tilts the head to listen.\n'
        + json.dumps(rig, indent=1, ensure_ascii=False) + '\n')


def brow_colour(c):
    """Light hair gets brows a shade darker, so that they read on the face."""
    h = c['hair']
    return shade(h, -0.25) if sum(int(h[i:i + 2], 16) for i in (1, 3, 5)) > 400 else h


def has_back(c):
    return c['hat'] == 'scarf' or c.get('curls')


def write_character(tag, c):
    folder = f'{OUT}/{tag}'
    if has_back(c):
        d = doc_for(BOX['back'])
        draw_back(d, c)
        save(d, f'{folder}/back.svg')
    d = doc_for(BOX['body'])
    draw_body(d, c)
    save(d, f'{folder}/body.svg')
    d = doc_for(BOX['head'])
    draw_head(d, c)
    save(d, f'{folder}/head.svg')
    d = doc_for(BOX['brow'])
    brow(d, brow_colour(c), c.get('brows') == 'thick')
    save(d, f'{folder}/brow.svg')
    if c.get('stache'):
        d = doc_for(BOX['stache'])
        draw_stache(d, c)
        save(d, f'{folder}/stache.svg')
    for kind in ('chin', 'thumb', 'wave'):
        d = doc_for(BOX[f'hand-{kind}'])
        hand(d, c, kind)
        save(d, f'{folder}/hand-{kind}.svg')
    write_rig(tag, c)
    write_button(tag, c)


def write_face():
    folder = f'{OUT}/face'
    for look in EYE_LOOKS:
        for lashes in (False, True):
            d = doc_for(BOX['eyes'])
            eyes(d, look, lashes)
            save(d, f'{folder}/eyes-{look}' + ('-lashes' if lashes else '') + '.svg')
    for skin in SKIN:
        d = doc_for(BOX['lids'])
        lids(d, skin)
        save(d, f'{folder}/lids-{skin}.svg')
    for kind in MOUTHS:
        d = doc_for(BOX['mouth'])
        mouth(d, kind)
        save(d, f'{folder}/mouth-{kind}.svg')
    d = doc_for(BOX['blush'])
    blush(d)
    save(d, f'{folder}/blush.svg')
    d = doc_for(BOX['flush'])
    flush(d)
    save(d, f'{folder}/flush.svg')
    for name, d in fx_sprites().items():
        os.makedirs(f'{OUT}/fx', exist_ok=True)
        open(f'{OUT}/fx/{name}.svg', 'w').write(d.svg())


def write_button(tag, c):
    """The quest button's picture: the character's head and shoulders in a round brass-rimmed medallion."""
    x0, y0, S = -230, -700, 460
    d = Doc(S + 40, S + 40)
    cx = cy = (S + 40) / 2
    clip = d.gid('b')
    d.defs.append(f'<clipPath id="{clip}"><circle cx="{cx}" cy="{cy}" r="{S / 2 - 14}"/></clipPath>')
    d.shadow(cx, cy + S / 2 - 6, S / 2 - 30, 18, 0.3)
    d.add(f'<circle cx="{cx}" cy="{cy}" r="{S / 2}" fill="{d.lin("#fff0a8", "#f2b632", "#c47a12", x1=0.2, y1=0, x2=0.7, y2=1)}" '
          f'stroke="#8a5208" stroke-width="6"/>')
    d.add(f'<circle cx="{cx}" cy="{cy}" r="{S / 2 - 14}" fill="{d.rad([(0, "#9ff3ec", 1), (0.6, "#3fe0d8", 1), (1, "#0b8f9f", 1)], cy=0.35)}"/>')
    d.add(f'<g clip-path="url(#{clip})"><g transform="translate({cx} {cy + 262}) scale(0.7)">')
    if has_back(c):
        draw_back(d, c)
    draw_body(d, c)
    draw_head(d, c)
    d.add(f'<g transform="translate(0 0)">')
    d.add(f'<g transform="translate(0 {EYES[1]}) scale({c.get("eyes", 1)}) translate(0 {-EYES[1]})">')
    eyes(d, 'open', c.get('lashes'))
    d.add('</g>')
    for sx in (-1, 1):
        d.add(f'<g transform="translate({sx * BROWS[0]} {BROWS[1]}) scale({sx} 1)">')
        brow(d, brow_colour(c), c.get('brows') == 'thick')
        d.add('</g>')
    mouth(d, 'grin' if c['outfit'] != 'suit' else 'smirk')
    if c.get('stache'):
        draw_stache(d, c)
    d.add('</g></g></g>')
    d.add(f'<circle cx="{cx}" cy="{cy}" r="{S / 2 - 14}" fill="none" stroke="#8a5208" stroke-width="5"/>')
    shine(d, f'M{cx - 150} {cy - 120}C{cx - 110} {cy - 190} {cx - 30} {cy - 216} {cx + 30} {cy - 212}'
             f'C{cx - 40} {cy - 190} {cx - 110} {cy - 150} {cx - 136} {cy - 90}Z', 0.3)
    os.makedirs(BUTTONS, exist_ok=True)
    open(f'{BUTTONS}/{tag}.svg', 'w').write(d.svg())




def preview(looks=(('open', 'smile'),)):
    """Review sheets: each character whole, in the given eyes and mouths, drawn as the rig lays its parts at rest."""
    import subprocess
    from paths import SHEETS
    files = []
    for tag, c in CAST.items():
        for eyes_, mouth_ in looks:
            d = Doc(520, 760)
            d.add('<rect width="520" height="760" fill="#1b477e"/><g transform="translate(260 740)">')
            if has_back(c):
                draw_back(d, c)
            draw_body(d, c)
            draw_head(d, c)
            d.add(f'<g transform="translate(0 {EYES[1]}) scale({c.get("eyes", 1)}) translate(0 {-EYES[1]})">')
            eyes(d, eyes_, c.get('lashes'))
            d.add('</g>')
            for sx in (-1, 1):
                d.add(f'<g transform="translate({sx * BROWS[0]} {BROWS[1]})">')
                brow(d, brow_colour(c), c.get('brows') == 'thick')
                d.add('</g>')
            mouth(d, mouth_)
            if c.get('stache'):
                draw_stache(d, c)
            d.add('</g>')
            f = f'{SHEETS}/portrait-{tag}-{eyes_}-{mouth_}.svg'
            open(f, 'w').write(d.svg())
            subprocess.run(['rsvg-convert', f, '-o', f[:-4] + '.png'], check=True)
            files.append(f[:-4] + '.png')
    sheet = f'{SHEETS}/portraits.png'
    subprocess.run(['montage', *files, '-tile', '6x', '-geometry', '+4+4', '-background', '#10305a', sheet], check=True)
    print(sheet)


if __name__ == '__main__':
    import sys
    if sys.argv[1:] == ['--preview']:
        preview()
    else:
        write_face()
        for tag, c in CAST.items():
            write_character(tag, c)
        print('ok')
