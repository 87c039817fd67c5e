import json, re, subprocess
from compose import *
from paths import REPO, SHEETS
r = json.loads(re.sub(r'^//.*$', '', open(REPO + '/content/rigs/town/shore.json').read(), flags=re.M))
sc = Scene(-40, 36, -4.5, 56)
town = __import__('sheet_town')
town.town(sc)
svg = sc.svg()
src = open(REPO + '/content/art/town/island/surf.svg').read()
inner = src[src.index('>', src.index('<svg')) + 1: src.rindex('</svg>')]
extra = []
for name, p in r['parts'].items():
    if not name.startswith('b'):
        continue
    k = int(name[1:])
    x, y = map(float, p['move'].split())
    a = p['rotate']
    t = 1.0 - (k % 3) * 0.9
    op = max(0.15, min(0.95, 1 - abs(t - 0.9)))
    dy = -45 + 57 * max(0, min(1, t / 2.6))
    extra.append(f'<g transform="translate({x:.0f} {-y:.0f}) rotate({-a}) translate(0 {-dy:.0f}) translate(-160 -35)" opacity="{op:.2f}">{inner}</g>')
k = svg.rindex('</svg>')
svg = svg[:k] + '\n'.join(extra) + '</svg>'
open(SHEETS + '/sheet-shore-surf-z10.svg', 'w').write(svg)
subprocess.run(['rsvg-convert', '-w', '1917', SHEETS + '/sheet-shore-surf-z10.svg', '-o', SHEETS + '/sheet-shore-surf-z10.png'], check=True)
