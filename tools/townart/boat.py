"""The boat that brings a new player to the island: a small coral-and-cream sailing boat with a turquoise stripe, seen from the
sea's side as it heads up-right for the pier, lit from the upper left like the rest of the town. Writes content/art/town/boat/*.svg,
the tutorials' pointing hand content/art/town/tutorial/pointer.svg, and the rig content/rigs/town/boat.json, whose "coming" clip sails it in from the lower left to the pier and "idle" rocks it there.
"""
import json
from lib import *
from paths import REPO

CORAL = ('#ff8a70', '#e8503a', '#a8281c')
CREAM = ('#ffffff', '#fffaea', '#e8d8b4')
TURQ = '#3fe0d8'
WOOD = ('#e0a060', '#b8763c', '#7a4a1c')
INK = '#4a1c10'
SAIL_INK = '#8a7a5a'

# Where the boat starts, from its place at the pier, in rig pixels (100 a world unit): in view at the sea's lower-left corner.
START = (-1760, -230)
COMING = 10.5


def boat():
    """Hull, deck, mast, a full sail and a pennant; the anchor is the waterline's middle."""
    d = Doc(300, 330, anchor=(150, 290))
    d.shadow(150, 296, 128, 18, op=0.28, color='#0b5f70')
    hull = d.lin(*CORAL, 0, 0, 0, 1)
    d.add(f'<path d="M22 232Q40 300 150 302Q252 300 286 220L262 224Q150 244 40 228Z" fill="{hull}" stroke="{INK}" stroke-width="5"/>')
    d.add(f'<path d="M34 248Q150 270 276 238" fill="none" stroke="{TURQ}" stroke-width="9"/>')
    d.add(f'<path d="M34 248Q150 270 276 238" fill="none" stroke="#0b8f9f" stroke-width="2" opacity="0.6"/>')
    deck = d.lin(*WOOD, 0, 0, 0, 1)
    d.add(f'<path d="M40 228Q150 244 262 224L250 214Q150 228 52 216Z" fill="{deck}" stroke="{INK}" stroke-width="4"/>')
    for x in (70, 110, 150, 190, 230):
        d.add(f'<circle cx="{x}" cy="{258 - abs(x - 150) * 0.1:.1f}" r="6" fill="#fffaea" stroke="{INK}" stroke-width="2.5"/>')
    d.add('<path d="M44 238Q120 254 200 246" fill="none" stroke="#ffc0b0" stroke-width="4" opacity="0.7"/>')
    # the mast, the boom and the sail, which catches the light on its left
    mast = d.lin('#f4c890', WOOD[1], WOOD[2], 0, 0, 1, 0)
    d.add(f'<rect x="144" y="28" width="12" height="196" rx="5" fill="{mast}" stroke="{INK}" stroke-width="3"/>')
    d.add(f'<path d="M150 198H250" stroke="{INK}" stroke-width="9"/><path d="M150 198H250" stroke="{WOOD[1]}" stroke-width="5"/>')
    sail = d.lin(*CREAM, 0, 0, 1, 0.6)
    d.add(f'<path d="M160 40Q236 112 246 190H160Z" fill="{sail}" stroke="{SAIL_INK}" stroke-width="4"/>')
    d.add(f'<path d="M140 52Q80 130 70 196H140Z" fill="{sail}" stroke="{SAIL_INK}" stroke-width="4"/>')
    for y in (88, 130, 168):
        d.add(f'<path d="M162 {y}Q{200 + (y - 88) * 0.4:.0f} {y + 4} {214 + (y - 88) * 0.35:.0f} {y + 2}" fill="none" '
              f'stroke="#d8c8a0" stroke-width="2.5" opacity="0.8"/>')
    d.add(f'<path d="M160 120Q214 130 238 150" fill="none" stroke="{TURQ}" stroke-width="7" opacity="0.85"/>')
    d.add(f'<path d="M156 28l36 10l-36 10Z" fill="{CORAL[1]}" stroke="{INK}" stroke-width="3"/>')
    d.add('<circle cx="150" cy="26" r="7" fill="#ffc93c" stroke="#6b3a08" stroke-width="3"/>')
    return d


def wake():
    """The white water that the bow throws and the ripples behind the stern."""
    d = Doc(340, 90, anchor=(170, 45))
    for i, (x, w, op) in enumerate(((60, 90, 0.9), (150, 120, 0.75), (250, 90, 0.6))):
        d.add(f'<path d="M{x - w / 2:.0f} {48 + i * 4}q{w / 4:.0f} -12 {w / 2:.0f} 0t{w / 2:.0f} 0" fill="none" stroke="#e6fffb" '
              f'stroke-width="{8 - i * 2}" opacity="{op}"/>')
    d.add('<ellipse cx="300" cy="44" rx="30" ry="10" fill="#ffffff" opacity="0.8"/>')
    return d


def pointer():
    """The tutorials' pointing hand, its fingertip at the top middle, used where a tutorial has not drawn its own."""
    d = Doc(110, 110)
    skin = d.lin('#fff0dc', '#ffd2a8', '#d88a5a', 0, 0, 1, 1)
    d.add('<path d="M47 104Q30 100 28 80L24 56Q22 48 30 48Q36 48 38 58L40 66V16Q40 6 50 6Q60 6 60 16V50Q62 42 70 44Q77 46 77 54'
          'Q80 48 87 51Q93 54 92 62V82Q92 100 74 104Z" fill="#1a1030" opacity="0.25" transform="translate(4 4)"/>')
    d.add(f'<path d="M47 104Q30 100 28 80L24 56Q22 48 30 48Q36 48 38 58L40 66V16Q40 6 50 6Q60 6 60 16V50Q62 42 70 44Q77 46 77 54'
          f'Q80 48 87 51Q93 54 92 62V82Q92 100 74 104Z" fill="{skin}" stroke="{INK}" stroke-width="4"/>')
    d.add('<path d="M46 14V44" stroke="#ffffff" stroke-width="4" opacity="0.7"/>')
    d.add(f'<rect x="44" y="92" width="36" height="14" rx="5" fill="{TURQ}" stroke="#07505f" stroke-width="3"/>')
    return d


def rig():
    sx, sy = START
    parts = {
        'wake': {'sprite': 'town/boat/wake', 'move': '-40 -6', 'alpha': 0.8},
        'hull': {'sprite': 'town/boat/boat', 'offset': '0 140'},
    }
    clips = {
        'coming': {
            'length': COMING + 0.6,
            'hull wake.move': f'0: {sx} {sy}, {COMING}: 0 0 inOutSine',
            'hull.rotate': f'0: -3, 1.2: 2 inOutSine, 2.4: -3 inOutSine, 3.6: 2 inOutSine, 4.8: -3 inOutSine, 6: 2 inOutSine, '
                           f'7.2: -3 inOutSine, 8.4: 2 inOutSine, 9.6: -2 inOutSine, {COMING}: 0 inOutSine, {COMING + 0.6}: 1 outSine',
            'wake.alpha': f'0: 0.9, {COMING - 1.5}: 0.8, {COMING}: 0',
            'wake.scale': f'0: 1, {COMING}: 0.5 inQuad',
        },
        'idle': {
            'length': 4,
            'hull.rotate': '0: 1, 2: -1.5 inOutSine, 4: 1 inOutSine',
            'hull.y': '0: 0, 1: -4 inOutSine, 2: 0 inOutSine, 3: -3 inOutSine, 4: 0 inOutSine',
            'wake.alpha': 0,
        },
    }
    return {'parts': parts, 'clips': clips}


if __name__ == '__main__':
    boat().save('boat/boat')
    wake().save('boat/wake')
    pointer().save('tutorial/pointer')
    note = ('// The boat that brings a new player: "coming" sails it in from the sea\'s lower-left corner to the pier over about ten\n'
            '// seconds, "idle" rocks it there. Written by tools/townart/boat.py.\n')
    open(f'{REPO}/content/rigs/town/boat.json', 'w').write(note + json.dumps(rig(), indent=2, ensure_ascii=False) + '\n')
    print('ok')
