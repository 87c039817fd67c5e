"""The reward chest of a large building: a brass-bound chest with four locks, one key for each part bought, on a panel that
hangs from the top of the screen by two ropes. Writes content/art/town/chest/*.svg and the rig content/rigs/town/unit-chest.json.

The chest's locks read from the right, as the parts do: the first key goes into the rightmost lock.
"""
import json
from lib import *
from paths import REPO

BR = ('#fff0a8', '#ffc93c', '#c47a12')
INKB = '#6b3a08'
WOOD = ('#d88a4a', '#a85a24', '#6e3412')
WOOD_INK = '#4a2008'

# Where the four locks sit on the chest's front, from its middle in rig pixels (y up), the first rightmost.
LOCKS = [(78, -18), (26, -18), (-26, -18), (-78, -18)]
KEY_DROP = 70


def brass(d):
    return d.lin(BR[0], BR[1], BR[2], 0, 0, 0, 1)


def panel():
    """The card that the chest stands on, with its two ropes going up past the top edge."""
    d = Doc(360, 470)
    rope = d.lin('#f4dca0', '#d9b46a', '#a67c34', 0, 0, 1, 0)
    for x in (70, 290):
        d.add(f'<rect x="{x - 7}" y="0" width="14" height="150" rx="7" fill="{rope}" stroke="#7a5318" stroke-width="3"/>')
        for y in range(12, 150, 22):
            d.add(f'<path d="M{x - 6} {y}l12 9" stroke="#8a6420" stroke-width="3" opacity="0.6"/>')
        # the ring that holds the rope to the card
        d.add(f'<circle cx="{x}" cy="150" r="17" fill="none" stroke="{INKB}" stroke-width="11"/>')
        d.add(f'<circle cx="{x}" cy="150" r="17" fill="none" stroke="{brass(d)}" stroke-width="6"/>')
    d.add('<rect x="12" y="150" width="342" height="316" rx="48" fill="#1a1030" opacity="0.22"/>')
    d.add(f'<rect x="6" y="140" width="348" height="316" rx="48" fill="{brass(d)}" stroke="{INKB}" stroke-width="5"/>')
    inner = d.lin('#fffaea', '#fdf0d4', '#fbe2b4', 0, 0, 0, 1)
    d.add(f'<rect x="20" y="154" width="320" height="288" rx="36" fill="{inner}" stroke="#c47a12" stroke-width="3"/>')
    # a turquoise sea band under the chest, where it stands
    sea = d.lin('#8cf0e8', '#3fe0d8', '#0b8f9f', 0, 0, 0, 1)
    d.add(f'<path d="M20 352H340V406Q340 442 304 442H56Q20 442 20 406Z" fill="{sea}"/>')
    d.add('<path d="M44 372q30 -10 60 0t60 0t60 0t60 0t60 0" fill="none" stroke="#e6fffb" stroke-width="5" opacity="0.8"/>')
    d.add('<path d="M60 172q120 -12 240 0" fill="none" stroke="#ffffff" stroke-width="6" opacity="0.85"/>')
    for x, y in ((40, 174), (320, 174)):
        d.add(f'<path d="M{x} {y - 9}l9 9l-9 9l-9 -9Z" fill="#3fe0d8" stroke="#07505f" stroke-width="2"/>')
    return d


def base():
    """The chest's body with its brass bands and four empty locks; the lid is apart, to open."""
    d = Doc(280, 170)
    d.shadow(140, 158, 132, 14, op=0.35)
    wood = d.lin(*WOOD, 0, 0, 0, 1)
    d.add(f'<path d="M16 20H264V132Q264 152 244 152H36Q16 152 16 132Z" fill="{wood}" stroke="{WOOD_INK}" stroke-width="6"/>')
    for y in (52, 96):
        d.add(f'<path d="M22 {y}H258" stroke="{WOOD_INK}" stroke-width="3" opacity="0.45"/>')
    d.add('<path d="M30 30H250" stroke="#f4b27a" stroke-width="5" opacity="0.6"/>')
    # brass corners and the band along the top edge
    for flip in ('', ' transform="translate(280 0) scale(-1 1)"'):
        d.add(f'<path d="M16 20h28v132h-8q-20 0 -20 -20Z"{flip} fill="{brass(d)}" stroke="{INKB}" stroke-width="4"/>')
    d.add(f'<rect x="10" y="10" width="260" height="22" rx="10" fill="{brass(d)}" stroke="{INKB}" stroke-width="4"/>')
    for x in (29, 251):
        for y in (60, 120):
            d.add(f'<circle cx="{x}" cy="{y}" r="4.5" fill="#fff6c8" stroke="{INKB}" stroke-width="2"/>')
    # the four locks: brass plates with a keyhole each
    for lx, ly in LOCKS:
        cx, cy = 140 + lx, 85 - ly
        d.add(f'<rect x="{cx - 20}" y="{cy - 24}" width="40" height="50" rx="12" fill="{brass(d)}" stroke="{INKB}" stroke-width="4"/>')
        d.add(f'<path d="M{cx - 12} {cy - 18}h14" stroke="#fffbe0" stroke-width="3" opacity="0.8"/>')
        d.add(f'<circle cx="{cx}" cy="{cy - 3}" r="7" fill="#3a1a04"/>')
        d.add(f'<path d="M{cx - 4} {cy}l-3 14h14l-3 -14Z" fill="#3a1a04"/>')
    return d


def lid():
    """The chest's rounded lid, seen from the front, with a band and a star-shaped clasp."""
    d = Doc(290, 110)
    wood = d.lin(*WOOD, 0, 0, 0, 1)
    d.add(f'<path d="M14 100V62Q14 10 145 10Q276 10 276 62V100Z" fill="{wood}" stroke="{WOOD_INK}" stroke-width="6"/>')
    d.add('<path d="M44 40Q145 14 246 40" fill="none" stroke="#f4b27a" stroke-width="7" opacity="0.7"/>')
    for x in (40, 250):
        d.add(f'<path d="M{x - 16} 100V60Q{x - 16} 26 {x} 18Q{x + 16} 26 {x + 16} 60V100Z" fill="{brass(d)}" stroke="{INKB}" stroke-width="4"/>')
    d.add(f'<rect x="6" y="86" width="278" height="20" rx="9" fill="{brass(d)}" stroke="{INKB}" stroke-width="4"/>')
    d.add(f'<path d="M145 50l9 16l18 3l-13 12l3 18l-17 -9l-17 9l3 -18l-13 -12l18 -3Z" fill="{brass(d)}" stroke="{INKB}" stroke-width="3.5"/>')
    return d


def key():
    """A brass key, its bit down, as it goes into a lock; the rig narrows it to turn it."""
    d = Doc(56, 120)
    g = d.lin(BR[0], BR[1], BR[2], 0, 0, 1, 0)
    d.add(f'<circle cx="28" cy="28" r="22" fill="{g}" stroke="{INKB}" stroke-width="5"/>')
    d.add('<circle cx="28" cy="28" r="9" fill="#6b3a08" opacity="0.85"/>')
    d.add(f'<rect x="22" y="46" width="12" height="64" rx="5" fill="{g}" stroke="{INKB}" stroke-width="4"/>')
    d.add(f'<path d="M34 84h12v9h-6v8h-6Z" fill="{g}" stroke="{INKB}" stroke-width="3.5"/>')
    d.add('<path d="M16 18q6 -8 16 -8" fill="none" stroke="#ffffff" stroke-width="4" opacity="0.85"/>')
    return d


def treasure():
    """What shines out of the open chest: gold and gems in a warm light."""
    d = Doc(260, 90)
    light = d.rad([(0, '#fffbe0', 1), (0.5, '#ffe07a', 0.8), (1, '#ffc93c', 0)])
    d.add(f'<ellipse cx="130" cy="56" rx="128" ry="40" fill="{light}"/>')
    coin = d.rad([(0, '#fff3b4', 1), (0.6, '#ffc93c', 1), (1, '#d08416', 1)], 0.35, 0.3, 0.8)
    for x, y in ((70, 62), (98, 54), (128, 60), (160, 52), (190, 62), (112, 70), (150, 72)):
        d.add(f'<ellipse cx="{x}" cy="{y}" rx="17" ry="10" fill="{coin}" stroke="{INKB}" stroke-width="3"/>')
    for x, y, c in ((86, 44, ('#ff9ad8', '#e0389a', '#8a1058')), (176, 40, ('#9ae8ff', '#28a8e0', '#0c5a8a'))):
        g = d.lin(*c, 0, 0, 0, 1)
        d.add(f'<path d="M{x} {y - 16}l14 12l-14 20l-14 -20Z" fill="{g}" stroke="{shade(c[2], -0.4)}" stroke-width="3"/>')
    return d


def rig():
    parts = {
        'glow': {'sprite': 'kit/glow', 'size': '420 300', 'move': '0 40', 'color': '#ffe07a', 'alpha': 0, 'additive': True},
        'rays': {'sprite': 'kit/rays', 'size': 520, 'move': '0 60', 'alpha': 0},
        'chest': {'move': '0 -10'},
        'treasure': {'parent': 'chest', 'sprite': 'town/chest/treasure', 'move': '0 52', 'alpha': 0},
        'base': {'parent': 'chest', 'sprite': 'town/chest/base'},
        'lid': {'parent': 'chest', 'move': '-130 94'},
        'lid-art': {'parent': 'lid', 'sprite': 'town/chest/lid', 'move': '130 26'},
    }
    for i, (x, y) in enumerate(LOCKS, 1):
        parts[f'lock{i}'] = {'parent': 'chest', 'move': f'{x} {y}'}
        parts[f'key{i}'] = {'parent': f'lock{i}', 'sprite': 'town/chest/key', 'move': '0 38', 'alpha': 0}
    bursts = {
        'click': {'sprite': 'kit/sparkle', 'count': 6, 'speed': '90..220', 'life': '0.3..0.5', 'scale': '0.25..0.45'},
        'burst': {
            'sprite': 'effects/star kit/sparkle', 'count': 28, 'speed': '420..900', 'angle': '30..150', 'gravity': 1100, 'drag': 1,
            'life': '0.8..1.3', 'scale': '0.3..0.7', 'spin': '-300..300', 'color': '#ffd23e #fff0a8 #3fe0d8 #ff7d5e',
        },
    }

    def turned(n):
        # keys 1..n stand in their locks, turned: a narrowed key reads as a key seen edge on
        clip = {}
        for i in range(1, n + 1):
            clip[f'key{i}.alpha'] = 1
            clip[f'key{i}.scale'] = '0.45 1'
        return clip

    clips = {'idle_0': {}}
    for n in (1, 2, 3):
        clips[f'idle_{n}'] = turned(n)
    for n in (1, 2, 3, 4):
        clip = turned(n - 1)
        k = f'key{n}'
        clip.update({
            'length': 1.0,
            f'{k}.alpha': '0: 0, 0.12: 1',
            f'{k}.y': f'0: {KEY_DROP}, 0.32: 0 outQuad',
            f'{k}.scale': '0.4: 1 1, 0.62: 0.45 1 inOutSine',
            'chest.scale': '0.6: 1, 0.7: 1.06 0.95 outQuad, 0.85: 1 outBack',
            'burst': f'0.62: click @lock{n}',
        })
        clips[f'key_{n}'] = clip
    opening = clips['key_4']
    opening.update({
        'length': 2.0,
        'chest.rotate': '0.85: 0, 0.95: 4, 1.05: -4, 1.15: 3, 1.25: 0',
        'lid.rotate': '1.3: 0, 1.55: 38 outBack',
        'lid.y': '1.3: 0, 1.5: 16 outQuad',
        'treasure.alpha': '1.3: 0, 1.45: 1',
        'glow.alpha': '1.3: 0, 1.5: 1, 2: 0.7',
        'rays.alpha': '1.3: 0, 1.6: 0.7',
        'rays.rotate': '1.3: 0, 2: 20',
        'burst': '0.62: click @lock4, 1.35: burst @chest',
    })
    return {'parts': parts, 'bursts': bursts, 'start': 'idle_0', 'clips': clips}


if __name__ == '__main__':
    panel().save('chest/panel')
    base().save('chest/base')
    lid().save('chest/lid')
    key().save('chest/key')
    treasure().save('chest/treasure')
    note = ('// The reward chest of a large building. "idle_0" to "idle_3" show that many keys turned in their locks (played once, they\n'
            '// hold); "key_1" to "key_4" bring the next key down into its lock and turn it, and "key_4" then opens the lid.\n'
            '// The first key goes into the rightmost lock. Written by tools/townart/chest.py.\n')
    open(f'{REPO}/content/rigs/town/unit-chest.json', 'w').write(note + json.dumps(rig(), indent=2, ensure_ascii=False) + '\n')
    print('ok')
