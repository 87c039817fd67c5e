"""The whole island with its zones over it, and zone 1 of a new town at zoom 10 and zoom 4."""
import os
from compose import *
import island as I

from paths import REPO, SHEETS
A, roads = load_roads()
ZONE = {1: '#ffc93c', 2: '#e8503a', 3: '#a5ee52', 4: '#b080ff'}
def zone_of(x, y):
    if A[x][y] in (11, 21, 22, 13): return 0
    return 1 if x < 60 and y < 60 else 2 if x < 72 and y > 60 else 4 if x > 60 and y < 38 else 3

SEGMENTS = [  # (unit art, origin of the building, rotation, segment origin, segment side)
    ('resort', (33, 30), 0, (32, 29), 8),
    ('restaurant', (43, 30), 0, (42, 29), 6),
    ('beach-club', (32, 48), 0, (31, 47), 6),
    ('hotel', (44, 47), 0, (43, 46), 8),
]
DECOS = [('flower-cart-0', 35, 41), ('lamp-0', 33, 44), ('lamp-0', 39, 44), ('lamp-0', 45, 44), ('bench-0', 35, 46),
         ('palm-pot-0', 30, 44), ('fountain-0', 38, 39), ('flower-bed-0', 33, 43), ('parasol-0', 30, 36), ('parasol-0', 30, 34),
         ('signpost-0', 32, 38), ('cypress-0', 40, 36), ('cypress-0', 40, 29), ('well-0', 36, 43)]

def town(sc, locked=True, overlay=False):
    ground(sc)
    place_roads(sc, roads)
    for k, (name, (bx, by), rot, (sx, sy), n) in enumerate(SEGMENTS):
        if k == 0 or not locked:
            sc.at_cell(f'buildings/{name}-{"site-" if locked else ""}{rot}', bx, by)
        else:
            wx, wy = I.to_world(sx, sy)
            sc.sprite(f'area/veil-{n}', wx, wy, sort=-1e7)
            cx, cy = I.to_world(sx + n / 2, sy + n / 2)
            sc.sprite('area/plinth', cx, cy - 0.3 + 0.3, sort=-(sx + sy + n) * 10 + 1)
            sc.sprite('area/lock-shackle', cx, cy + 1.3 + 0.2, sort=-(sx + sy + n) * 10 + 2)
            sc.sprite('area/lock-body', cx, cy + 1.3 - 0.1, sort=-(sx + sy + n) * 10 + 3)
    for name, x, y in DECOS:
        sc.at_cell(f'decorations/{name}', x, y)
    sc.at_cell('buildings/pier-station-0', 27, 40)
    if locked:
        for z in (2, 3, 4):
            sc.sprite(f'clouds/zone-{z}', 0.0, 0.0, sort=-1e9 + 1e12)

def overlay_svg():
    parts = []
    for x in range(120):
        y = 0
        while y < 120:
            z = zone_of(x, y)
            y2 = y
            while y2 + 1 < 120 and zone_of(x, y2 + 1) == z:
                y2 += 1
            c = ZONE.get(z, '#ffffff')
            pts_ = [I.to_world(x, y), I.to_world(x + 1, y), I.to_world(x + 1, y2 + 1), I.to_world(x, y2 + 1)]
            op = 0.85 if z == 0 else 0.28
            parts.append(f'<path d="M' + ' '.join(f'{px * 100:.0f} {-py * 100:.0f}' for px, py in pts_) + f'Z" fill="{c}" opacity="{op}"/>')
            y = y2 + 1
    pts = {'zone 2 target': (-18.3, 93.6), 'zone 3 target': (35.05, 81.1), 'zone 4 target': (75.4, 69.1), 'story point': (-32, 76),
           'Vadud': (-14, 46.9), 'type 153': (-7, 49), 'bird camera': (-3, 44.4), 'boat start': (-60, 34)}
    for n, (px, py) in pts.items():
        parts.append(f'<circle cx="{px * 100:.0f}" cy="{-py * 100:.0f}" r="90" fill="#ffffff" stroke="#0c2c55" stroke-width="30"/>')
    parts.append('<rect x="-6000" y="-10600" width="15500" height="7200" fill="none" stroke="#ffffff" stroke-width="40" stroke-dasharray="300 200"/>')
    return parts

if __name__ == '__main__':
    out = SHEETS + '/'
    sc = Scene(-72, 30, 104, 112)
    ground(sc)
    place_roads(sc, roads)
    svg = sc.svg()
    k = svg.rindex('</svg>')
    svg = svg[:k] + '\n'.join(overlay_svg()) + '\n</svg>'
    open(out + 'sheet-island-zones.svg', 'w').write(svg)
    import subprocess
    subprocess.run(['rsvg-convert', '-w', '1760', out + 'sheet-island-zones.svg', '-o', out + 'sheet-island-zones.png'], check=True)
    sc = Scene(-72, 30, 104, 112); town(sc); sc.render(out + 'sheet-island-new-town.png', 11)
    sc = Scene(-72, 30, 104, 112); town(sc, locked=False); sc.items = [i for i in sc.items if 'clouds' not in i[1]]; sc.render(out + 'sheet-island-built.png', 11)
    sc = Scene(-22.75, 36, 12.75, 56); town(sc); sc.render(out + 'sheet-zone1-z10.png', 54)
    sc = Scene(-22.75, 36, 12.75, 56); town(sc, locked=False); sc.render(out + 'sheet-zone1-built-z10.png', 54)
    sc = Scene(-20.1, 42, -5.9, 50); town(sc); sc.render(out + 'sheet-shore-z4.png', 135)
    sc = Scene(-6, 40, 8.2, 48); town(sc, locked=False); sc.render(out + 'sheet-resort-built-z4.png', 135)
