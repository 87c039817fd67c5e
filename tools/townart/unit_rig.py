"""The rig of the large buildings: a skin for each building and turn whose pictures are drawn, placing them by their anchors.

The site picture shows while every part is locked ("locked"), the base once building has begun ("idle"). Each of the four parts has
a bone of its own that shows nothing until the clip of one of its styles, "unit_P_V", plays on the part's track and swaps its picture
in; the parts are listed in the order that they are bought, so a later one lies over an earlier. Run it again after drawing a
building: a building whose pictures are missing gets no skin, and the town's content check names it.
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
            site, base = f'{unit}-site-{turn}', f'{unit}-base-{turn}'
            pieces = {(p, v): f'{unit}-{p}-{v}-{turn}' for p in range(1, PARTS + 1) for v in range(1, VARIATIONS + 1)}
            if not all((ART / f'{name}.svg').exists() for name in [site, base, *pieces.values()]):
                continue
            look = {'site': f'town/buildings/{site}', 'siteAt': offset(site), 'base': f'town/buildings/{base}', 'baseAt': offset(base)}
            for p in range(1, PARTS + 1):
                # a part's styles are cut alike, so one offset places them all
                places = {offset(pieces[p, v]) for v in range(1, VARIATIONS + 1)}
                if len(places) != 1:
                    raise ValueError(f'the styles of {unit}\'s part {p} at {turn} are cut differently: {places}')
                look[f'part{p}At'] = places.pop()
                for v in range(1, VARIATIONS + 1):
                    look[f'part{p}_{v}'] = f'town/buildings/{pieces[p, v]}'
            yield f'{unit}-{turn}', look


def rig():
    all_skins = dict(skins())
    first = next(iter(all_skins.values()))
    parts = {
        'body': {},
        'site': {'parent': 'body', 'sprite': '{site}', 'offset': '{siteAt}'},
        'base': {'parent': 'body', 'sprite': '{base}', 'offset': '{baseAt}', 'alpha': 0},
    }
    # A part shows nothing at rest: only the clip of one of its styles, on the part's own track, gives it a picture.
    for p in range(1, PARTS + 1):
        parts[f'part{p}'] = {'parent': 'body', 'offset': f'{{part{p}At}}'}
    clips = {
        'locked': {'site.alpha': 1, 'base.alpha': 0},
        'idle': {'site.alpha': 0, 'base.alpha': 1},
        'unit_fade': {'body.alpha': '0: 1, 0.3: 0.45 outQuad'},
        'unit_up': {'body.move': '0: 0 0, 0.12: 0 36 outQuad', 'body.scale': '0: 1, 0.12: 1.02 outQuad'},
        'unit_down': {'body.move': '0: 0 36, 0.1: 0 0 inQuad', 'body.scale': '0: 1.02, 0.1: 1 0.97 inQuad, 0.22: 1 outBack'},
    }
    for p in range(1, PARTS + 1):
        for v in range(1, VARIATIONS + 1):
            clips[f'unit_{p}_{v}'] = {f'part{p}.sprite': f'{{part{p}_{v}}}'}
    return {'vars': first, 'skins': all_skins, 'start': 'locked', 'parts': parts, 'clips': clips}


HEADER = ('// The large buildings of the town, written by tools/townart/unit_rig.py. Lengths are at 100 px a world unit, like the town\n'
          '// art; the root is the footprint\'s bottom corner. One skin a building and turn: "resort-0", "resort-180", ...\n')

if __name__ == '__main__':
    out = Path(REPO) / 'content/rigs/town/unit.json'
    out.write_text(HEADER + json.dumps(rig(), indent=2, ensure_ascii=False) + '\n')
    print(out)
