"""The rig of the large buildings: a skin for each building and turn whose pictures are drawn, placing them by their anchors.

The site picture shows while every part is locked ("locked"), the built one once a part is bought ("idle"). Run it again after
drawing a building: a building whose pictures are missing gets no skin, and the town's content check names it.
"""
import json, re
from pathlib import Path
from paths import REPO

UNITS = ['resort', 'restaurant', 'beach-club', 'hotel', 'ferris-wheel', 'swan-boats', 'roller-coaster', 'carousel',
         'water-slide', 'lighthouse-cafe', 'fish-market', 'boatyard', 'bazaar', 'caravanserai', 'tea-house']
ART = Path(REPO) / 'content/art/town/buildings'
PARTS, VARIATIONS = 4, 3


def offset(name):
    """The shift from a picture's centre to its anchor, in rig pixels with y up, so that the anchor lands on the root."""
    head = (ART / f'{name}.svg').read_text().split('>', 1)[0]
    _, _, w, h = map(float, re.search(r'viewBox="([^"]*)"', head).group(1).split())
    ax, ay = map(float, re.search(r'data-anchor="([^"]*)"', head).group(1).split())
    return f'{w / 2 - ax:g} {ay - h / 2:g}'


def skins():
    for unit in UNITS:
        for turn in (0, 180):
            names = (f'{unit}-{turn}', f'{unit}-site-{turn}')
            if all((ART / f'{name}.svg').exists() for name in names):
                yield f'{unit}-{turn}', {'art': f'town/buildings/{names[0]}', 'artAt': offset(names[0]),
                                         'site': f'town/buildings/{names[1]}', 'siteAt': offset(names[1])}


def rig():
    all_skins = dict(skins())
    first = next(iter(all_skins.values()))
    variations = ', '.join(f'{p}_{v}' for p in range(1, PARTS + 1) for v in range(1, VARIATIONS + 1))
    return {
        'vars': first,
        'skins': all_skins,
        'start': 'locked',
        'parts': {
            'body': {},
            'site': {'parent': 'body', 'sprite': '{site}', 'offset': '{siteAt}'},
            'built': {'parent': 'body', 'sprite': '{art}', 'offset': '{artAt}', 'alpha': 0},
        },
        'clips': {
            'locked': {'site.alpha': 1, 'built.alpha': 0},
            'idle': {'site.alpha': 0, 'built.alpha': 1},
            'unit_fade': {'body.alpha': '0: 1, 0.3: 0.45 outQuad'},
            'unit_up': {'body.move': '0: 0 0, 0.12: 0 36 outQuad', 'body.scale': '0: 1, 0.12: 1.02 outQuad'},
            'unit_down': {'body.move': '0: 0 36, 0.1: 0 0 inQuad', 'body.scale': '0: 1.02, 0.1: 1 0.97 inQuad, 0.22: 1 outBack'},
            # A part's variation plays on the part's own track; the pictures show the building whole, so they key nothing yet.
            'unit_{n}': {'n': variations},
        },
    }


HEADER = ('// The large buildings of the town, written by tools/townart/unit_rig.py. Lengths are at 100 px a world unit, like the town\n'
          '// art; the root is the footprint\'s bottom corner. One skin a building and turn: "resort-0", "resort-180", ...\n')

if __name__ == '__main__':
    out = Path(REPO) / 'content/rigs/town/unit.json'
    out.write_text(HEADER + json.dumps(rig(), indent=2, ensure_ascii=False) + '\n')
    print(out)
