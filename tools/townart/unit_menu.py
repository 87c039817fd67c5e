"""The unit menu's pictures: its bar, the frames of the styles, the mark of the chosen style, and for every part of every large
building a tab icon (in colour once bought, dimmed before) and a card for each of its three styles (dimmed while the part's level is
not won). Names follow the building's art and the part: unit-menu/resort-pool-on, -off, resort-pool-2, resort-pool-2-off.

Run it again after adding a building or a part to content/config/town-buildings.json: it reads the parts from there.
"""
import json, re
from lib import Doc, shade, ink
from paths import REPO

BR = ('#fff3b4', '#ffc93c', '#c47a12')
INKB = '#6b3a08'
CREAM = ('#fffaea', '#fdf0d4', '#fbe2b4')
TURQ = ('#8ff5ee', '#3fe0d8', '#0b8f9f')
LAPIS = ('#5a8fd0', '#24589a', '#0c2c55')
CORAL = ('#ffb09a', '#e8503a', '#a8301e')
GREEN = ('#d8ffa0', '#a5ee52', '#35a524')
GREY = ('#e4e8ee', '#b4bcc8', '#7a8496')
DIM = ('#f4f6f8', '#dde2e8', '#b8c0cc')
WATER = ('#c8fbf6', '#3fe0d8', '#0b8f9f')

# The three styles of every part: the card's colours and the glyph's. The buildings' own styles follow the same order.
STYLES = {
    1: dict(card=TURQ, glyph=CREAM, accent=BR),
    2: dict(card=CORAL, glyph=CREAM, accent=TURQ),
    3: dict(card=LAPIS, glyph=BR, accent=CORAL),
}

# Which glyph draws a part, by the part's name; a name missing here is drawn as a building.
GLYPHS = {
    'lobby': 'house', 'rooms': 'house', 'station': 'house', 'workshop': 'house', 'cafe': 'cup', 'bar': 'cup', 'samovar': 'cup',
    'pool': 'water', 'ice': 'water', 'cabanas': 'hut', 'kiosk': 'hut', 'garden': 'palm', 'courtyard': 'palm', 'kitchen': 'pot',
    'terrace': 'seat', 'loungers': 'seat', 'carpet': 'seat', 'awning': 'awning', 'canopy': 'awning', 'stalls': 'awning',
    'sign': 'sign', 'deck': 'planks', 'jetty': 'planks', 'floor': 'planks', 'stage': 'note', 'organ': 'note', 'roof': 'roof',
    'dome': 'dome', 'tower': 'tower', 'base': 'tower', 'crane': 'tower', 'wheel': 'wheel', 'loop': 'wheel', 'horses': 'wheel',
    'cabins': 'cup', 'lights': 'lamp', 'lanterns': 'lamp', 'lamp': 'lamp', 'boats': 'boat', 'hull': 'boat', 'slip': 'track',
    'track': 'track', 'slides': 'track', 'cars': 'car', 'scales': 'scales', 'arch': 'arch', 'gate': 'arch',
}


def units():
    text = open(REPO + '/content/config/town-buildings.json').read()
    design = json.loads(re.sub(r'^\s*//.*$', '', text, flags=re.M))
    for unit in design['units']:
        art = unit.get('art', 'buildings/' + unit['name']).split('/', 1)[1]
        yield art, [part['name'] for part in unit['parts']], [len(part['variations']) for part in unit['parts']]


def glyph(d, kind, cx, cy, s, main, accent):
    """Draws a part's glyph in a box of side s around (cx, cy): main fills it, accent picks out a detail; outlines are main's ink."""
    f = d.lin(*main, 0, 0, 0.6, 1)
    a = d.lin(*accent, 0, 0, 0.6, 1)
    k = ink(main[2])
    w = max(3, s * 0.045)
    u = s / 100

    def P(*xy):
        return ' '.join(f'{cx + x * u:.1f} {cy + y * u:.1f}' for x, y in zip(xy[::2], xy[1::2]))

    def path(dd, fill, sw=w):
        d.add(f'<path d="{dd}" fill="{fill}" stroke="{k}" stroke-width="{sw:.1f}"/>')

    if kind == 'house':
        path(f'M{P(-34, 40, -34, -6, 34, -6, 34, 40)}Z', f)
        path(f'M{P(-44, -4, 0, -42, 44, -4)}Z', a)
        for x in (-20, 6):
            path(f'M{P(x, 6, x + 14, 6, x + 14, 20, x, 20)}Z', a, w * 0.7)
        path(f'M{P(-6, 40, -6, 24, 8, 24, 8, 40)}Z', a, w * 0.7)
    elif kind == 'water':
        path(f'M{P(-44, -10, 44, -10, 38, 34, -38, 34)}Z', a)
        path(f'M{P(-36, -2, 36, -2, 32, 26, -32, 26)}Z', d.lin(*(GREY if main == DIM else WATER), 0, 0, 0.6, 1), w * 0.7)
        for y in (6, 18):
            d.add(f'<path d="M{P(-24, y)}q{6 * u:.1f} {-6 * u:.1f} {12 * u:.1f} 0t{12 * u:.1f} 0t{12 * u:.1f} 0t{12 * u:.1f} 0" '
                  f'fill="none" stroke="#ffffff" stroke-width="{w * 0.8:.1f}" opacity="0.85"/>')
    elif kind == 'hut':
        path(f'M{P(-26, 38, -26, 0, 26, 0, 26, 38)}Z', f)
        path(f'M{P(-46, 6, 0, -40, 46, 6)}Z', a)
        path(f'M{P(-8, 38, -8, 16, 8, 16, 8, 38)}Z', a, w * 0.7)
    elif kind == 'palm':
        path(f'M{P(-4, 42, 0, -10, 8, -10, 8, 42)}Z', a)
        for dx, dy in ((-40, 4), (40, 4), (-30, -26), (30, -26), (0, -40)):
            path(f'M{P(4, -14)}Q{P(dx * 0.5, dy - 14)} {P(dx, dy)}Q{P(dx * 0.4, dy * 0.3 - 6)} {P(4, -14)}Z', f, w * 0.8)
    elif kind == 'pot':
        path(f'M{P(-36, -6, 36, -6, 30, 32, -30, 32)}Z', f)
        path(f'M{P(-42, -14, 42, -14, 42, -4, -42, -4)}Z', a)
        path(f'M{P(-8, -24, 8, -24, 8, -14, -8, -14)}Z', a, w * 0.7)
        for x in (-12, 4):
            d.add(f'<path d="M{P(x, -30)}q{-6 * u:.1f} {-8 * u:.1f} 0 {-16 * u:.1f}" fill="none" stroke="{k}" '
                  f'stroke-width="{w * 0.7:.1f}" opacity="0.6"/>')
    elif kind == 'seat':
        path(f'M{P(-40, 6, 40, 6, 40, 16, -40, 16)}Z', f)
        path(f'M{P(-40, -30, -28, -30, -28, 8, -40, 8)}Z', f)
        path(f'M{P(-34, 16, -26, 16, -26, 40, -34, 40)}Z', a, w * 0.7)
        path(f'M{P(26, 16, 34, 16, 34, 40, 26, 40)}Z', a, w * 0.7)
        path(f'M{P(-20, -8, 30, -8, 30, 0, -20, 0)}Z', a, w * 0.7)
    elif kind == 'awning':
        path(f'M{P(-40, 40, -40, -2, 40, -2, 40, 40)}Z', f)
        stripes = ''.join(f'<path d="M{P(x, -34, x + 16, -34, x + 16, 0)}a{8 * u:.1f} {8 * u:.1f} 0 0 1 {-16 * u:.1f} 0Z" '
                          f'fill="{a if i % 2 == 0 else f}" stroke="{k}" stroke-width="{w * 0.7:.1f}"/>'
                          for i, x in enumerate(range(-48, 48, 16)))
        d.add(stripes)
        path(f'M{P(-14, 40, -14, 14, 14, 14, 14, 40)}Z', a, w * 0.7)
    elif kind == 'sign':
        path(f'M{P(-4, 42, -4, 0, 4, 0, 4, 42)}Z', a)
        path(f'M{P(-44, -36, 44, -36, 44, 4, -44, 4)}Z', f)
        path(f'M{P(-30, -22, 30, -22, 30, -10, -30, -10)}Z', a, w * 0.6)
    elif kind == 'planks':
        for i, y in enumerate((-26, -6, 14)):
            path(f'M{P(-44, y, 44, y, 44, y + 16, -44, y + 16)}Z', f if i % 2 == 0 else a)
        for x in (-30, 30):
            path(f'M{P(x - 4, 30, x + 4, 30, x + 4, 44, x - 4, 44)}Z', a, w * 0.7)
    elif kind == 'cup':
        path(f'M{P(-30, -20, 30, -20, 24, 30, -24, 30)}Z', f)
        d.add(f'<path d="M{P(30, -10)}q{18 * u:.1f} {2 * u:.1f} {14 * u:.1f} {18 * u:.1f}q{-4 * u:.1f} {10 * u:.1f} {-18 * u:.1f} '
              f'{10 * u:.1f}" fill="none" stroke="{k}" stroke-width="{w * 1.4:.1f}"/>')
        path(f'M{P(-40, 30, 40, 30, 36, 40, -36, 40)}Z', a, w * 0.8)
        path(f'M{P(-22, -12, 22, -12, 20, -2, -20, -2)}Z', a, w * 0.6)
    elif kind == 'note':
        path(f'M{P(-16, 26)}a{14 * u:.1f} {11 * u:.1f} 0 1 1 {-0.1 * u:.1f} 0Z', f)
        path(f'M{P(30, 18)}a{14 * u:.1f} {11 * u:.1f} 0 1 1 {-0.1 * u:.1f} 0Z', f)
        path(f'M{P(-10, 24, -10, -34, 36, -42, 36, 16, 30, 16, 30, -28, -4, -22, -4, 24)}Z', a)
    elif kind == 'roof':
        path(f'M{P(-46, 10, 0, -36, 46, 10, 46, 22, -46, 22)}Z', f)
        for x in (-24, 0, 24):
            d.add(f'<path d="M{P(x, -10)}L{P(x * 1.6, 20)}" stroke="{k}" stroke-width="{w * 0.6:.1f}" opacity="0.6"/>')
        path(f'M{P(-34, 22, 34, 22, 34, 40, -34, 40)}Z', a)
    elif kind == 'dome':
        path(f'M{P(-40, 20)}a{40 * u:.1f} {46 * u:.1f} 0 0 1 {80 * u:.1f} 0Z', f)
        path(f'M{P(-46, 20, 46, 20, 46, 36, -46, 36)}Z', a)
        path(f'M{P(-4, -26, 4, -26, 4, -42, -4, -42)}Z', a, w * 0.7)
    elif kind == 'tower':
        path(f'M{P(-20, 42, -12, -24, 12, -24, 20, 42)}Z', f)
        path(f'M{P(-24, -24, 24, -24, 24, -36, -24, -36)}Z', a)
        path(f'M{P(-6, 42, -6, 24, 6, 24, 6, 42)}Z', a, w * 0.7)
        path(f'M{P(-5, 0, 5, 0, 5, -12, -5, -12)}Z', a, w * 0.6)
    elif kind == 'wheel':
        d.add(f'<circle cx="{cx:.1f}" cy="{cy - 4 * u:.1f}" r="{36 * u:.1f}" fill="none" stroke="{k}" stroke-width="{w * 2.2:.1f}"/>')
        d.add(f'<circle cx="{cx:.1f}" cy="{cy - 4 * u:.1f}" r="{36 * u:.1f}" fill="none" stroke="{f}" stroke-width="{w * 1.2:.1f}"/>')
        for i in range(6):
            import math
            t = math.radians(i * 60)
            x, y = 36 * math.cos(t), -4 + 36 * math.sin(t)
            d.add(f'<path d="M{P(0, -4)}L{P(x, y)}" stroke="{k}" stroke-width="{w * 0.7:.1f}"/>')
            d.add(f'<circle cx="{cx + x * u:.1f}" cy="{cy + y * u:.1f}" r="{8 * u:.1f}" fill="{a}" stroke="{k}" stroke-width="{w * 0.6:.1f}"/>')
        path(f'M{P(-6, -4, -24, 44, 24, 44, 6, -4)}Z', f, w * 0.8)
        d.add(f'<circle cx="{cx:.1f}" cy="{cy - 4 * u:.1f}" r="{9 * u:.1f}" fill="{a}" stroke="{k}" stroke-width="{w * 0.7:.1f}"/>')
    elif kind == 'lamp':
        path(f'M{P(-3, 44, -3, 14, 3, 14, 3, 44)}Z', a, w * 0.6)
        path(f'M{P(-22, 14, -16, -24, 16, -24, 22, 14)}Z', f)
        path(f'M{P(-26, -24, 0, -42, 26, -24)}Z', a)
        d.add(f'<circle cx="{cx:.1f}" cy="{cy - 6 * u:.1f}" r="{9 * u:.1f}" fill="#fff6c0" opacity="0.9"/>')
    elif kind == 'boat':
        path(f'M{P(-46, 6, 46, 6, 30, 34, -30, 34)}Z', f)
        path(f'M{P(-2, 6, -2, -42, 34, 0)}Z', a)
        d.add(f'<path d="M{P(-40, 42)}q{10 * u:.1f} {-6 * u:.1f} {20 * u:.1f} 0t{20 * u:.1f} 0t{20 * u:.1f} 0t{20 * u:.1f} 0" '
              f'fill="none" stroke="{k}" stroke-width="{w * 0.7:.1f}" opacity="0.6"/>')
    elif kind == 'track':
        d.add(f'<path d="M{P(-44, 34)}Q{P(-10, -60)} {P(44, 10)}" fill="none" stroke="{k}" stroke-width="{w * 3.4:.1f}"/>')
        d.add(f'<path d="M{P(-44, 34)}Q{P(-10, -60)} {P(44, 10)}" fill="none" stroke="{f}" stroke-width="{w * 2:.1f}"/>')
        for x in (-30, -10, 14, 34):
            path(f'M{P(x - 3, 12, x + 3, 12, x + 3, 44, x - 3, 44)}Z', a, w * 0.6)
    elif kind == 'car':
        path(f'M{P(-40, -6, 40, -6, 36, 24, -36, 24)}Z', f)
        path(f'M{P(-30, -6, -22, -24, 22, -24, 30, -6)}Z', a)
        for x in (-22, 22):
            d.add(f'<circle cx="{cx + x * u:.1f}" cy="{cy + 28 * u:.1f}" r="{10 * u:.1f}" fill="{a}" stroke="{k}" stroke-width="{w:.1f}"/>')
    elif kind == 'scales':
        path(f'M{P(-3, 40, -3, -30, 3, -30, 3, 40)}Z', a, w * 0.6)
        path(f'M{P(-40, -24, 40, -24, 40, -16, -40, -16)}Z', a, w * 0.7)
        for x in (-30, 30):
            path(f'M{P(x - 18, 4)}a{18 * u:.1f} {12 * u:.1f} 0 0 0 {36 * u:.1f} 0Z', f)
            d.add(f'<path d="M{P(x - 16, 4)}L{P(x, -18)}L{P(x + 16, 4)}" fill="none" stroke="{k}" stroke-width="{w * 0.5:.1f}"/>')
        path(f'M{P(-20, 40, 20, 40, 14, 32, -14, 32)}Z', f, w * 0.7)
    elif kind == 'arch':
        path(f'M{P(-44, 42, -44, -8)}a{44 * u:.1f} {36 * u:.1f} 0 0 1 {88 * u:.1f} 0V{cy + 42 * u:.1f}H{cx + 24 * u:.1f}V{cy - 2 * u:.1f}'
             f'a{24 * u:.1f} {22 * u:.1f} 0 0 0 {-48 * u:.1f} 0V{cy + 42 * u:.1f}Z', f)
        path(f'M{P(-6, -40, 6, -40, 6, -28, -6, -28)}Z', a, w * 0.7)
    # one highlight, top left, on every glyph
    d.add(f'<path d="M{P(-30, -30)}q{8 * u:.1f} {-8 * u:.1f} {18 * u:.1f} {-10 * u:.1f}" fill="none" stroke="#ffffff" '
          f'stroke-width="{w:.1f}" opacity="0.7"/>')


def icon(kind, active):
    """A tab's icon: the part's glyph on a round medallion, brass once bought, a cool grey before."""
    d = Doc(120, 120)
    rim = BR if active else GREY
    face = TURQ if active else ('#cdd5df', '#a2adbb', '#6f7b8c')
    d.shadow(60, 110, 44, 8, op=0.3)
    d.add(f'<circle cx="60" cy="58" r="54" fill="{d.rad([(0, rim[0], 1), (0.55, rim[1], 1), (1, rim[2], 1)], 0.35, 0.3, 0.8)}" '
          f'stroke="{ink(rim[2])}" stroke-width="5"/>')
    d.add(f'<circle cx="60" cy="58" r="42" fill="{d.rad([(0, face[0], 1), (0.6, face[1], 1), (1, face[2], 1)], 0.35, 0.3, 0.8)}" '
          f'stroke="{ink(face[2])}" stroke-width="3"/>')
    glyph(d, kind, 60, 60, 72, CREAM if active else DIM, BR if active else GREY)
    d.add('<path d="M24 34q14 -22 40 -26" fill="none" stroke="#ffffff" stroke-width="6" opacity="0.75"/>')
    return d


def style_card(kind, style, active):
    """A style's card: the part's glyph in the style's colours on a rounded card of its own; dimmed while its level is not won."""
    d = Doc(168, 168)
    colours = STYLES[style]
    card = colours['card'] if active else GREY
    main = colours['glyph'] if active else DIM
    accent = colours['accent'] if active else ('#c8ced8', '#9aa4b2', '#6f7b8c')
    d.shadow(84, 158, 70, 9, op=0.3)
    d.add(f'<rect x="8" y="6" width="152" height="148" rx="30" fill="{d.lin(*BR, 0, 0, 0, 1) if active else d.lin(*GREY, 0, 0, 0, 1)}" '
          f'stroke="{INKB if active else ink(GREY[2])}" stroke-width="5"/>')
    d.add(f'<rect x="18" y="16" width="132" height="128" rx="22" '
          f'fill="{d.rad([(0, card[0], 1), (0.6, card[1], 1), (1, card[2], 1)], 0.35, 0.3, 0.9)}" stroke="{ink(card[2])}" stroke-width="3"/>')
    glyph(d, kind, 84, 82, 104, main, accent)
    d.add('<path d="M32 34q16 -14 40 -16" fill="none" stroke="#ffffff" stroke-width="6" opacity="0.7"/>')
    return d


def panel():
    d = Doc(640, 250, slice_='70 70 70 70')
    d.add('<rect x="8" y="18" width="628" height="230" rx="52" fill="#1a1030" opacity="0.22"/>')
    d.add(f'<rect x="4" y="6" width="632" height="234" rx="52" fill="{d.lin(*BR, 0, 0, 0, 1)}" stroke="{INKB}" stroke-width="5"/>')
    d.add(f'<rect x="18" y="20" width="604" height="206" rx="40" fill="{d.lin("#3fb8c8", "#178a9f", "#0c5a70", 0, 0, 0, 1)}" '
          'stroke="#07404f" stroke-width="4"/>')
    d.add('<path d="M60 32q260 -12 520 0" fill="none" stroke="#aef4f0" stroke-width="6" opacity="0.7"/>')
    for x, y in ((40, 40), (600, 40), (40, 206), (600, 206)):
        d.add(f'<path d="M{x} {y - 9}l9 9l-9 9l-9 -9Z" fill="#fff0a8" stroke="#8a4d06" stroke-width="2"/>')
    return d


def frame(open_):
    d = Doc(300, 214, slice_='60 60 60 60')
    if open_:
        d.add(f'<rect x="2" y="2" width="296" height="210" rx="46" fill="{d.rad([(0, "#eaffc0", 0.0), (0.8, "#c8ff7a", 0.5), (1, "#a5ee52", 0)])}"/>')
        d.add(f'<rect x="10" y="10" width="280" height="194" rx="38" fill="none" stroke="{d.lin(*GREEN, 0, 0, 0, 1)}" stroke-width="10"/>')
        d.add('<rect x="10" y="10" width="280" height="194" rx="38" fill="none" stroke="#1c6312" stroke-width="3"/>')
        d.add('<path d="M50 16q100 -8 200 0" fill="none" stroke="#ffffff" stroke-width="5" opacity="0.8"/>')
    else:
        d.add(f'<rect x="6" y="6" width="288" height="202" rx="40" fill="{d.lin("#0c5a70", "#0e6b80", "#137c90", 0, 0, 0, 1)}" '
              'stroke="#07404f" stroke-width="4"/>')
        d.add('<path d="M46 200q104 8 208 0" fill="none" stroke="#5fd6e0" stroke-width="4" opacity="0.5"/>')
    return d


def chosen():
    d = Doc(80, 80)
    d.shadow(40, 74, 28, 5, op=0.3)
    d.add(f'<circle cx="40" cy="38" r="32" fill="{d.rad([(0, GREEN[0], 1), (0.55, GREEN[1], 1), (1, GREEN[2], 1)], 0.35, 0.3, 0.8)}" '
          'stroke="#1c6312" stroke-width="5"/>')
    d.add('<path d="M24 40l11 11l22 -24" fill="none" stroke="#1c6312" stroke-width="13"/>')
    d.add('<path d="M24 40l11 11l22 -24" fill="none" stroke="#ffffff" stroke-width="7"/>')
    d.add('<path d="M18 26q8 -10 20 -12" fill="none" stroke="#ffffff" stroke-width="4" opacity="0.8"/>')
    return d


if __name__ == '__main__':
    panel().save('unit-menu/panel')
    frame(False).save('unit-menu/frame')
    frame(True).save('unit-menu/frame-open')
    chosen().save('unit-menu/chosen')
    count = 4
    for art, parts, styles in units():
        for part, n in zip(parts, styles):
            kind = GLYPHS.get(part, 'house')
            for active in (True, False):
                icon(kind, active).save(f'unit-menu/{art}-{part}-{"on" if active else "off"}')
                for style in range(1, n + 1):
                    style_card(kind, (style - 1) % 3 + 1, active).save(f'unit-menu/{art}-{part}-{style}{"" if active else "-off"}')
            count += 2 + 2 * n
    print(f'{count} pictures')
