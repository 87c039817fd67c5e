"""A review sheet of the cars on the town's roads, at three times the world's size: each kind in its four headings, in its lane.

Run after cars.py: python3 tools/townart/sheet_cars.py   (writes cars.png to the sheets folder)
"""
import json, os, re, subprocess
from paths import REPO, SHEETS

ART = REPO + '/content/art/town'
HX, HY = 163.84, 81.92
ROAD_SCALE = 1.28          # the road tiles are drawn at 100 px a unit, the cars at 128
LANE = 0.17
n = 0


def inline(name, x, y, scale=1.0, flip=False):
    """The picture placed with its anchor at (x, y)."""
    global n
    n += 1
    text = open(f'{ART}/{name}.svg').read()
    vb = re.search(r'viewBox="([\d. -]+)"', text)[1].split()
    w, h = float(vb[2]), float(vb[3])
    an = re.search(r'data-anchor="([\d.-]+) ([\d.-]+)"', text)
    ax, ay = (float(an[1]), float(an[2])) if an else (w / 2, h / 2)
    inner = re.sub(r'^<svg[^>]*>', '', text.strip()).rsplit('</svg>', 1)[0]
    inner = re.sub(r'id="([^"]+)"', rf'id="p{n}\1"', inner)
    inner = re.sub(r'url\(#([^)]+)\)', rf'url(#p{n}\1)', inner)
    sx = -scale if flip else scale
    return f'<g transform="translate({x:.1f} {y:.1f}) scale({sx} {scale}) translate({-ax:.1f} {-ay:.1f})">{inner}</g>'


def car(kind, view, flip, x, y):
    rig = json.loads(re.sub(r'^//.*$', '', open(f'{REPO}/content/rigs/town/cars/{kind}.json').read(), flags=re.M))
    v = rig['skins'][view]
    out = []
    # a picture's anchor is where its part's bone is: the rig's root for the under side and the body, a wheel's hub for a wheel
    for part, name in (('under', f'{kind}-{view}-under'), ('body', f'{kind}-{view}'), ('wheel_b', f'{kind}-{view}-wheel-0'),
                       ('wheel_a', f'{kind}-{view}-wheel-0')):
        mx, my = map(float, v[part].split()) if part.startswith('wheel') else (0, 0)
        out.append(inline(f'cars/{name}', x + (-mx if flip else mx), y - my, flip=flip))
    return out


def grid(u, v):
    return ((u - v) * HX, -(u + v) * HY)


def main():
    kinds = ['taxi', 'pickup', 'van', 'minibus']
    body = []
    W, H = 4 * 900, 1100
    for k, kind in enumerate(kinds):
        ox, oy = 450 + k * 900, 600
        # a crossing with an arm of two tiles each way
        cells = [(0, 0), (1, 0), (2, 0), (-1, 0), (-2, 0), (0, 1), (0, 2), (0, -1), (0, -2)]
        for cu, cv in sorted(cells, key=lambda c: -(c[0] + c[1])):
            mask = 0
            for bit, (du, dv) in ((1, (1, 0)), (2, (0, 1)), (4, (-1, 0)), (8, (0, -1))):
                if (cu + du, cv + dv) in cells:
                    mask |= bit
            x, y = grid(cu, cv)
            body.append(inline(f'roads/car-{mask:02d}', ox + x, oy + y, scale=ROAD_SCALE))
        # four cars, one per heading, each in the middle of its lane, drawn back to front
        placed = [
            ((1.5, 0.5 - LANE), 'ne', False),     # +x
            ((-1.5, 0.5 + LANE), 'se', True),     # -x
            ((0.5 + LANE, 1.5), 'ne', True),      # +y
            ((0.5 - LANE, -1.5), 'se', False),    # -y
        ]
        for (u, v), view, flip in sorted(placed, key=lambda p: -(p[0][0] + p[0][1])):
            x, y = grid(u, v)
            body += car(kind, view, flip, ox + x, oy + y)
    svg = (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {W} {H}" width="{W}" height="{H}">'
           f'<rect width="{W}" height="{H}" fill="#9ccf6a"/>' + ''.join(body) + '</svg>')
    src = os.path.join(SHEETS, 'cars.svg')
    open(src, 'w').write(svg)
    subprocess.run(['rsvg-convert', src, '-o', os.path.join(SHEETS, 'cars.png')], check=True)
    print(os.path.join(SHEETS, 'cars.png'))


if __name__ == '__main__':
    main()
