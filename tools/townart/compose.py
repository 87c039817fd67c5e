"""Composes town sprites into one picture in world coordinates, to look at them together."""
import re, subprocess
import island as I
from paths import REPO, SHEETS
ART = REPO + '/content/art/town/'

class Scene:
    def __init__(self, wx0, wy0, wx1, wy1, bg='#6f93b0'):
        self.win = (wx0, wy0, wx1, wy1)
        self.items = []
        self.bg = bg
        self.k = 0

    def sprite(self, name, wx, wy, flip=False, sort=None, path=None):
        """Puts the sprite's anchor at world point (wx, wy)."""
        self.items.append((sort if sort is not None else -wy, name, wx, wy, flip, path))

    def at_cell(self, name, x, y, flip=False, lift=0):
        wx, wy = I.to_world(x, y)
        self.sprite(name, wx, wy, flip, sort=-(x + y) * 10 + lift)

    def svg(self):
        wx0, wy0, wx1, wy1 = self.win
        parts = [f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="{wx0 * 100:.0f} {-wy1 * 100:.0f} {(wx1 - wx0) * 100:.0f} {(wy1 - wy0) * 100:.0f}">',
                 f'<rect x="{wx0 * 100 - 10}" y="{-wy1 * 100 - 10}" width="{(wx1 - wx0) * 100 + 20}" height="{(wy1 - wy0) * 100 + 20}" fill="{self.bg}"/>']
        for _, name, wx, wy, flip, path in sorted(self.items, key=lambda t: t[0]):
            src = open(path or ART + name + '.svg').read()
            m = re.search(r'viewBox="([^"]+)"', src)
            vx, vy, vw, vh = map(float, m.group(1).split())
            a = re.search(r'data-anchor="([^"]+)"', src)
            ax, ay = map(float, a.group(1).split()) if a else (vw / 2, vh)
            self.k += 1
            p = f'p{self.k}_'
            inner = src[src.index('>', src.index('<svg')) + 1: src.rindex('</svg>')]
            inner = re.sub(r'id="([^"]+)"', lambda m: f'id="{p}{m.group(1)}"', inner)
            inner = re.sub(r'url\(#([^)]+)\)', lambda m: f'url(#{p}{m.group(1)})', inner)
            inner = re.sub(r'href="#([^"]+)"', lambda m: f'href="#{p}{m.group(1)}"', inner)
            x, y = wx * 100 - ax, -wy * 100 - ay
            t = f'translate({x:.1f} {y:.1f})'
            if flip:
                t = f'translate({wx * 100 + ax:.1f} {y:.1f}) scale(-1 1)'
            parts.append(f'<g transform="{t}"><svg x="0" y="0" width="{vw}" height="{vh}" viewBox="{vx} {vy} {vw} {vh}" overflow="visible">{inner}</svg></g>')
        parts.append('</svg>')
        return '\n'.join(parts)

    def render(self, out, ppu):
        svgp = out.replace('.png', '.svg')
        open(svgp, 'w').write(self.svg())
        wx0, wy0, wx1, wy1 = self.win
        subprocess.run(['rsvg-convert', '-w', str(int((wx1 - wx0) * ppu)), svgp, '-o', out], check=True)
        return out

def ground(scene):
    from island_art import X0, Y1
    scene.sprite('island/ground', 0.0, 0.0, sort=-1e9)

def road_masks(roads, x, y):
    s = roads.get((x, y))
    m = 0
    for bit, (dx, dy) in ((1, (1, 0)), (2, (0, 1)), (4, (-1, 0)), (8, (0, -1))):
        if roads.get((x + dx, y + dy)) == s:
            m |= bit
    return m

def load_roads():
    A = [[ord(c) - 97 for c in r] for r in re.findall(r'<Row>([a-z]+)</Row>', open(REPO + '/content/MetaGame/WorldMap/access-map.xml').read())]
    roads = {}
    for line in open(REPO + '/content/MetaGame/WorldMap/GroundMap.txt').read().split('\n'):
        f = line.strip().split(' ')
        if len(f) >= 6 and f[0] == 'Road':
            s, x1, y1, x2, y2 = map(int, f[1:6])
            for x in range(min(x1, x2), max(x1, x2) + 1):
                for y in range(min(y1, y2), max(y1, y2) + 1):
                    roads[(x, y)] = s
    for x in range(120):
        for y in range(120):
            if A[x][y] in (10, 21): roads.setdefault((x, y), 0)
    for x in range(120):
        for y in range(120):
            if A[x][y] in (10, 22): roads.pop((x, y), None)
    for line in open(REPO + '/content/MetaGame/WorldMap/DefaultRoads.txt').read().split('\n'):
        f = line.split()
        if len(f) == 4 and not f[0].startswith('#'):
            x1, y1, x2, y2 = map(int, f)
            for x in range(min(x1, x2), max(x1, x2) + 1):
                for y in range(min(y1, y2), max(y1, y2) + 1):
                    roads[(x, y)] = 1
    return A, roads

def place_roads(scene, roads):
    for (x, y), s in roads.items():
        scene.at_cell(f'roads/{"car" if s == 0 else "walk"}-{road_masks(roads, x, y):02d}', x, y, lift=-5)
